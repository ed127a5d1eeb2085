/*
 * Turns a command line into one of several runs: a gallery of screens, a frame benchmark, a scene
 * list, hand play, or a scripted tour that feeds touches to a scene and saves screenshots. Main
 * wraps Run and maps bad arguments to an exit code; Run parses everything first, then takes the
 * first mode that applies, with the scripted tour as the fallback. In the tour, actions are
 * grouped by frame number, and both the host's input callback and the frame loop read that one
 * grouping. Scenes must be registered, and the language and weather set, before the scene is
 * loaded.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tramo.Engine;
using Tramo.Engine.Raylib;
using Tramo.Game.Scenes;

namespace Tramo.Tour;

/// <summary>
/// Runs one scene in the real window with scripted touches and saves screenshots at given
/// frames. With --bench it times the window's work per frame instead.
/// </summary>
public static partial class Program
{
    private const string Usage = """
        Tramo.Tour: runs a scene in the window, plays scripted touches and saves screenshots.

        usage: Tramo.Tour <scene> [options] [actions]
               Tramo.Tour [scene] --bench [frames] [options]
               Tramo.Tour --gallery [--out DIR] [--lang es|en] [--size WxH]

        options:
          --size WxH      window size in pixels (default 1280x720)
          --out DIR       folder for the screenshots (default: screenshots)
          --lang es|en    the device language, also saved as the player's confirmed language
          --data DIR      folder of the preference store (default: TRAMO_DATA_DIR when set,
                          else a store in memory that is thrown away)
          --frames N      frames to run (default: one past the last action)
          --list          list the scenes that can be toured
          --play          play the scene in the window with the mouse as the finger, at the
                          game's own pace, until the window is closed (no scripted actions)
          --rain          a stage scene starts in rain (as the pre-race screen's weather draw can give)
          --gallery       shoot every screen, some of their panels, and a stage at the lights,
                          racing, at a checkpoint menu, in the pause menu and in the rain, in
                          both languages at 1280x720 and 1024x768 (or only the --lang and
                          --size given) into the --out folder (default: gallery)
          --bench [N]     time the window's work per frame over N frames (default 600) for
                          the scene (default: TourBench, a few hundred objects), and the same
                          scene's frame without a window
        actions (F is a frame number from 1; X,Y are game pixels from the bottom-left corner):
          tap:F:X,Y       finger down at frame F, up at frame F+1
          press:F:X,Y     finger down at frame F
          move:F:X,Y      finger moves at frame F
          release:F:X,Y   finger up at frame F
          shot:F:NAME     save DIR/NAME.png when frame F is drawn (letters, digits, - _ .)

        The scenes run with a fixed frame time of 1/60 s, as fast as the machine draws.
        Without a display, run it under xvfb-run -a.
        """;

    /// <summary>
    /// Inside this class the name Action means this record, not the System.Action delegate. Frame
    /// counts from 1, which ParseAction enforces.
    /// </summary>
    private abstract record Action(int Frame);
    private sealed record TouchAction(int Frame, TouchPhase Phase, Vector2 Position) : Action(Frame);
    private sealed record ShotAction(int Frame, string Name) : Action(Frame);

    /// <summary>
    /// Admits no slash, so a name that matches stays a plain file name when joined to the output
    /// folder. It does match "." and "..", which ParseAction refuses separately.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_.-]+$")]
    private static partial Regex SafeName();

    /// <summary>
    /// Exits with 2 for bad arguments, an unknown scene or a missing display, and with 1 when a
    /// tour screenshot could not be saved. The gallery and benchmark return their own codes.
    /// </summary>
    public static int Main(string[] args)
    {
        try { return Run(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("Tramo.Tour: " + e.Message);
            Console.Error.WriteLine("Run with --help for the usage.");
            return 2;
        }
        catch (InvalidOperationException e) when (!RaylibHost.HasDisplay)
        {
            // The filter limits this to a machine without a display. With one present, an
            // InvalidOperationException is left to propagate, so a real failure keeps its stack
            // trace.
            Console.Error.WriteLine("Tramo.Tour: " + e.Message);
            return 2;
        }
    }

    private static int Run(string[] args)
    {
        string? scene = null, outDir = "screenshots", dataDir = null, lang = null;
        // Two of these values mean "not given": frames at 0 lets the length be worked out from the
        // actions, and bench at -1 means no benchmark, since 0 is a count the user can type.
        int width = RaylibHost.DefaultWidth, height = RaylibHost.DefaultHeight, frames = 0, bench = -1;
        bool list = false, play = false, rain = false, gallery = false, galleryOne = false, outGiven = false, sizeGiven = false;
        var actions = new List<Action>();

        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value it returns is not read again as an
            // option or scene name.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            switch (a)
            {
                case "-h" or "--help": Console.WriteLine(Usage); return 0;
                case "--size": (width, height) = ParseSize(Next()); sizeGiven = true; break;
                case "--out": outDir = Next(); outGiven = true; break;
                case "--data": dataDir = Next(); break;
                case "--lang": lang = Next(); break;
                case "--frames": frames = ParseInt(Next(), "--frames"); break;
                case "--list": list = true; break;
                case "--play": play = true; break;
                case "--rain": rain = true; break;
                case "--gallery": gallery = true; break;
                case "--gallery-one": galleryOne = true; break;
                case "--bench":
                    bench = 600;
                    // The count is optional, so the next argument is consumed only if it is all
                    // digits. "--bench 300 X" times scene X for 300 frames, while "--bench X"
                    // leaves X to be read as the scene and keeps 600.
                    if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) { bench = n; i++; }
                    break;
                default:
                    // Tested before the colon, so an argument that starts with a dash is reported
                    // as an unknown option even if it contains colons.
                    if (a.StartsWith('-')) throw new ArgumentException($"unknown option '{a}'.");
                    if (a.Contains(':')) actions.AddRange(ParseAction(a));
                    else if (scene == null) scene = a;
                    else throw new ArgumentException($"a second scene name '{a}'.");
                    break;
            }
        }

        if (lang != null)
        {
            // Set before any mode starts, because ConfirmLanguage reads the language back from
            // here instead of taking it as a parameter.
            Application.SystemLanguage = lang.ToLowerInvariant() switch
            {
                "es" => SystemLanguage.Spanish,
                "en" => SystemLanguage.English,
                _ => throw new ArgumentException($"--lang takes es or en, not '{lang}'."),
            };
        }

        if (gallery)
        {
            if (scene != null || actions.Count > 0) throw new ArgumentException("--gallery takes no scene or actions.");
            // The shared defaults for folder and size can't show whether the user typed them, so
            // the two "given" flags decide between the user's values and the gallery's own.
            return Gallery.RunAll(outGiven ? outDir : "gallery",
                lang != null ? [lang.ToLowerInvariant()] : Gallery.Languages,
                sizeGiven ? [(width, height)] : Gallery.Sizes);
        }
        if (galleryOne)
            return Gallery.RunOne(outDir, width, height, lang ?? "es", RegisterScenes, ConfirmLanguage);

        // At least 10 frames are timed, so "--bench 0" runs 10.
        if (bench >= 0) return Bench.Run(Math.Max(10, bench), width, height, scene ?? Bench.SceneName, RegisterScenes);
        // Past this check a null scene is possible only with --list, which returns below; that is
        // what the later "scene!" relies on.
        if (scene == null && !list) throw new ArgumentException("name a scene (or --list).");

        if (list)
        {
            // Listing needs no window: the scenes are only registered, never built.
            using var headless = new HeadlessHost();
            RegisterScenes(headless.World);
            foreach (var name in KnownScenes(headless.World)) Console.WriteLine(name);
            return 0;
        }

        // --data wins over the environment variable, and a blank variable counts as unset. With
        // neither, preferences last only as long as the process.
        var store = dataDir != null ? PreferenceStore.Open(dataDir)
            : !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("TRAMO_DATA_DIR")) ? PreferenceStore.Open(PreferenceStore.DefaultFolder())
            : PreferenceStore.InMemory();

        if (play) return Play(store, width, height, scene!, lang != null);

        // The real mouse is turned off so that it can't mix with the scripted touches. The fixed
        // step ties game time to the frame number, not to drawing speed: 120 frames are 2 seconds
        // of game time on any machine.
        using var host = new RaylibHost(store, width, height) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        var world = host.World;
        RegisterScenes(world);

        if (lang != null) ConfirmLanguage();

        if (rain)
        {
            // The weather the pre-race screen leaves for a stage that starts in rain and keeps raining.
            Tramo.Game.State.VariablesGlobales.clima = Tramo.Game.State.Clima.lluvioso;
            Tramo.Game.State.VariablesGlobales.lloviendo = true;
            Tramo.Game.State.VariablesGlobales.duracion_lluvia = 600;
        }

        if (!world.HasScene(scene!))
        {
            Console.Error.WriteLine($"Tramo.Tour: no scene is registered as '{scene}'. Known: {string.Join(", ", KnownScenes(world))}");
            return 2;
        }

        // An explicit --frames wins, even if it stops before later actions. Otherwise one frame
        // follows the last action: "tap:10:5,5" ends its touch at frame 11, so 12 frames run. With
        // no actions, a single frame runs.
        int last = frames > 0 ? frames : actions.Count == 0 ? 1 : actions.Max(x => x.Frame) + 1;
        // A lookup gives an empty sequence for a frame without actions, so neither reader below
        // needs to check for one.
        var byFrame = actions.ToLookup(x => x.Frame);
        // Relies on the host numbering frames from 1, in step with the loop below.
        host.ScriptedInput = (frame, input) =>
        {
            foreach (var t in byFrame[frame].OfType<TouchAction>())
                input.Touches.Add(new Touch(0, t.Position, t.Phase));
            // A held finger must be reported on every frame, not only when it changes. After
            // "press:5:X,Y" and "move:9:X,Y", frames 6 to 8 get a stationary touch at the pressed
            // point.
            if (input.Touches.Count == 0 && fingerDown) input.Touches.Add(new Touch(0, fingerAt, TouchPhase.Stationary));
            foreach (var t in input.Touches)
            {
                // An ended touch clears the flag, so the next frame adds no stationary touch. If
                // one frame holds several actions, the last one decides the state.
                fingerDown = t.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
                fingerAt = t.Position;
            }
        };

        world.LoadScene(scene);
        int saved = 0, failed = 0;
        for (int f = 1; f <= last && !host.ShouldClose; f++)
        {
            var shots = byFrame[f].OfType<ShotAction>().ToList();
            // The callback is passed only on frames that have a shot. It runs inside RunFrame, so
            // the counters it changes are up to date when the loop ends.
            host.RunFrame(shots.Count == 0 ? null : h =>
            {
                foreach (var s in shots)
                {
                    var path = Path.Combine(outDir, s.Name + ".png");
                    if (h.SaveScreenshot(path)) { saved++; Console.WriteLine($"frame {f}: {Path.GetFullPath(path)}"); }
                    else failed++;
                }
            });
        }
        Console.WriteLine($"{scene}: {last} frames at {width}x{height}, {saved} screenshot(s) saved.");
        // One failed save is enough for a non-zero exit, so a calling script can notice it.
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// The game shows a language once the player has confirmed one: do that for the tour, so any
    /// screen can be shot in the device language without going through the options.
    /// </summary>
    private static void ConfirmLanguage()
    {
        // Any language other than Spanish maps to 1, the index used for English.
        int idioma = Application.SystemLanguage == SystemLanguage.Spanish ? 0 : 1;
        Tramo.Game.State.VariablesGlobales.SetIdiomaSeleccionadoGuardado(idioma);
        Tramo.Game.State.VariablesGlobales.SetIdiomaEstablecido();
        Tramo.Game.Text.TextoJuego.EstablecerIdioma(idioma);
    }

    /// <summary>Opens a scene for playing by hand: the mouse is the finger, as in the game.</summary>
    private static int Play(PreferenceStore store, int width, int height, string scene, bool idioma)
    {
        // Unlike the scripted tour, this keeps the host's default mouse, pacing and frame time.
        using var host = new RaylibHost(store, width, height);
        RegisterScenes(host.World);
        if (idioma) ConfirmLanguage();
        if (!host.World.HasScene(scene))
        {
            Console.Error.WriteLine($"Tramo.Tour: no scene is registered as '{scene}'. Known: {string.Join(", ", KnownScenes(host.World))}");
            return 2;
        }
        host.World.LoadScene(scene);
        host.Run();
        store.Flush();
        return 0;
    }

    /// <summary>
    /// Carry the finger from one input callback to the next. The position means something only
    /// while the flag is true.
    /// </summary>
    private static bool fingerDown;
    private static Vector2 fingerAt;

    /// <summary>The game's scenes and the tour's own.</summary>
    private static void RegisterScenes(World world)
    {
        // Every mode that needs scenes uses this method, called directly or handed over as a
        // delegate, so a scene name means the same in each.
        SceneCatalog.RegisterAll(world);
        TestCard.Register(world);
        Bench.Register(world);
        // The route authoring scenes: developer tools, reachable only from here.
        EscenasEdicionRuta.Registrar(world);
    }

    /// <summary>
    /// Ordinal order doesn't depend on the machine's culture; capitals sort before lower case.
    /// </summary>
    private static IEnumerable<string> KnownScenes(World world) => world.SceneNames.Order(StringComparer.Ordinal);

    /// <summary>
    /// Returns finished lists instead of yielding, so a malformed action throws while the arguments
    /// are being read, before a window opens. "tap:30:640,360" becomes a touch that begins at frame
    /// 30 and one that ends at frame 31, both at the same point.
    /// </summary>
    private static IEnumerable<Action> ParseAction(string a)
    {
        var parts = a.Split(':');
        if (parts.Length != 3) throw new ArgumentException($"'{a}' is not KIND:FRAME:VALUE.");
        int frame = ParseInt(parts[1], a);
        // ParseInt already refuses signs, so this catches frame 0.
        if (frame < 1) throw new ArgumentException($"'{a}': frames count from 1.");
        switch (parts[0])
        {
            case "shot":
                if (!SafeName().IsMatch(parts[2]) || parts[2] is "." or "..")
                    throw new ArgumentException($"'{a}': a screenshot name is letters, digits, '-', '_' and '.'.");
                return [new ShotAction(frame, parts[2])];
            case "tap":
                var p = ParsePoint(parts[2], a);
                return [new TouchAction(frame, TouchPhase.Began, p), new TouchAction(frame + 1, TouchPhase.Ended, p)];
            case "press": return [new TouchAction(frame, TouchPhase.Began, ParsePoint(parts[2], a))];
            case "move": return [new TouchAction(frame, TouchPhase.Moved, ParsePoint(parts[2], a))];
            case "release": return [new TouchAction(frame, TouchPhase.Ended, ParsePoint(parts[2], a))];
            default: throw new ArgumentException($"'{a}': unknown action '{parts[0]}'.");
        }
    }

    /// <summary>
    /// Accepts digits only: signs, spaces and separators fail, and so does a number too large for
    /// an int. The second argument only names the culprit in the message.
    /// </summary>
    private static int ParseInt(string s, string what) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException($"'{what}': '{s}' is not a whole number.");

    private static Vector2 ParsePoint(string s, string what)
    {
        // The comma separates the coordinates, so decimals use a point whatever the machine's
        // culture, as in "640.5,360". Negative and off-window values are accepted.
        var xy = s.Split(',');
        if (xy.Length != 2 ||
            !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ||
            !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            throw new ArgumentException($"'{what}': '{s}' is not X,Y.");
        return new Vector2(x, y);
    }

    private static (int, int) ParseSize(string s)
    {
        // Lower-casing first lets "1280X720" work too. Both limits are inclusive, and any failure
        // ends in the same message.
        var wh = s.ToLowerInvariant().Split('x');
        if (wh.Length == 2 &&
            int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) &&
            w >= 160 && h >= 120 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new ArgumentException($"--size takes WxH (160x120 to 8192x8192), not '{s}'.");
    }
}
