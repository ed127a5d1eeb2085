using System.Diagnostics;
using System.Numerics;
using Tramo.Engine;
using Tramo.Engine.Raylib;
using Tramo.Game.Race;
using Tramo.Game.State;

namespace Tramo.Tour;

/// <summary>
/// Shoots every screen of the game, some of their panels, and a stage at the lights, racing, at
/// a checkpoint's strategy menu, in the pause menu and in the rain, in both languages at 16:9 and
/// 4:3, into one folder, so a whole look pass can be seen in one sitting. Each size and language
/// runs in its own process, so no window or career state carries from one to the next.
/// </summary>
internal static class Gallery
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768)];
    public static readonly string[] Languages = ["es", "en"];

    /// <summary>The stage the race pictures are taken on.</summary>
    private const string Stage = "EscenaJuego_0";
    private const int SettleFrames = 90;

    /// <summary>Screens shot again after a tap on one of their buttons.</summary>
    private static readonly (string Scene, string Button)[] Panels =
    [
        ("EscenaPreviaPartida", "BotonEstrategia"), ("EscenaDesarrolloCoche", "BotonMantenimiento"),
        ("EscenaDesarrolloCoche", "BotonReglajesCajaCambios"), ("EscenaDesarrolloCoche", "BotonAjustesSuspension"),
        ("EscenaDesarrolloCoche", "BotonAjustesFrenos"), ("EscenaDesarrolloCoche", "BotonResumenGlobalCoche"),
        ("EscenaDesarrolloCoche", "BotonInformacion"), ("EscenaCampeonatoRally", "BotonInfoEtapa_0"),
        ("EscenaPilotos", "BotonContratar1"),
    ];

    private sealed record Shot(string Name, string Scene, Func<Driver, IEnumerator<bool>> Script, bool Rain = false, bool Tips = true);

    /// <summary>Runs one process per size and language, each writing its pictures into <paramref name="outDir"/>.</summary>
    public static int RunAll(string outDir, string[] languages, (int, int)[] sizes)
    {
        Directory.CreateDirectory(outDir);
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("the tour cannot find its own executable.");
        int failed = 0;
        foreach (var (w, h) in sizes)
            foreach (var lang in languages)
            {
                var psi = new ProcessStartInfo(self) { UseShellExecute = false };
                // Run through the dotnet host when the tour itself was started as a library.
                if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(Gallery).Assembly.Location);
                foreach (var a in new[] { "--gallery-one", "--out", outDir, "--size", $"{w}x{h}", "--lang", lang }) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi)!;
                p.WaitForExit();
                if (p.ExitCode != 0) { failed++; Console.Error.WriteLine($"Tramo.Tour: the gallery at {w}x{h} in '{lang}' ended with code {p.ExitCode}."); }
            }
        Console.WriteLine($"gallery: {Directory.GetFiles(outDir, "*.png").Length} picture(s) in {Path.GetFullPath(outDir)}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Shoots every picture at one size in one language (already set as the device's).</summary>
    public static int RunOne(string outDir, int width, int height, string lang, Action<World> register, Action confirmLanguage)
    {
        Directory.CreateDirectory(outDir);
        using var host = new RaylibHost(PreferenceStore.InMemory(), width, height, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        register(host.World);
        confirmLanguage();
        var driver = new Driver();
        host.ScriptedInput = driver.Feed;

        int n = 0, saved = 0, failed = 0;
        foreach (var shot in Shots(host.World))
        {
            n++;
            Time.TimeScale = 1;
            SetWeather(shot.Rain);
            // Three tips seen is a returning player's menu; none, a first visit's.
            VariablesGlobales.SetConsejosMostrados(shot.Tips ? 0 : 3);
            host.World.LoadScene(shot.Scene);
            host.RunFrame();
            var script = shot.Script(driver);
            bool ready = false;
            for (int f = 0; f < 6000 && !host.ShouldClose; f++)
            {
                if (!script.MoveNext()) break;
                if (script.Current) { ready = true; break; }
                host.RunFrame();
            }
            string file = $"{n:00}-{shot.Name}-{lang}-{width}x{height}.png";
            if (!ready) { failed++; Console.Error.WriteLine($"Tramo.Tour: {file}: the screen never reached the state to shoot."); continue; }
            host.RunFrame(h =>
            {
                if (h.SaveScreenshot(Path.Combine(outDir, file))) saved++;
                else failed++;
            });
            if (host.ShouldClose) break;
        }
        Time.TimeScale = 1;
        Console.WriteLine($"gallery {width}x{height} {lang}: {saved} picture(s) saved, {failed} failed.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Every screen once after it settles, then the stage's moments.</summary>
    private static IEnumerable<Shot> Shots(World world)
    {
        foreach (var name in world.SceneNames.Order(StringComparer.Ordinal))
        {
            if (name.StartsWith("EscenaJuego_", StringComparison.Ordinal) || name.StartsWith("Tour", StringComparison.Ordinal)) continue;
            yield return new Shot(name, name, d => d.Frames(SettleFrames));
        }
        // Panels and sub-screens, opened by a tap on their button.
        foreach (var (scene, button) in Panels)
            yield return new Shot(scene + "-" + button, scene, d => d.Then(d.Frames(SettleFrames), d.Tap(button), d.Frames(SettleFrames)));
        // The main menu as a returning player sees it, without the first-visit tips.
        yield return new Shot("menu-without-tips", "EscenaMenuPrincipal", d => d.Frames(SettleFrames), Tips: false);
        yield return new Shot("stage-lights", Stage, d => d.Until(() => Lit(4)));
        yield return new Shot("stage-racing", Stage, d => d.Then(d.Until(Started), d.Frames(600)));
        yield return new Shot("stage-checkpoint-menu", Stage, d => d.Then(d.Until(Started), d.Frames(120), d.Do(() => Logic<MenuEstrategia>().SetAbrirMenuEstrategia(true)), d.Frames(10)));
        yield return new Shot("stage-pause-menu", Stage, d => d.Then(d.Until(Started), d.Frames(120), d.Tap("boton_salir"), d.Frames(10)));
        yield return new Shot("stage-rain", Stage, d => d.Then(d.Until(Started), d.Frames(600)), Rain: true);
    }

    /// <summary>Rain from the start for the rain picture; every other picture races in the sun.</summary>
    private static void SetWeather(bool rain)
    {
        VariablesGlobales.clima = rain ? Clima.lluvioso : Clima.soleado;
        VariablesGlobales.lloviendo = rain;
        VariablesGlobales.tiempo_inicio_lluvia = rain ? 0 : 90;
        VariablesGlobales.duracion_lluvia = rain ? 600 : 0;
        VariablesGlobales.abandonar_carrera = false;
    }

    private static T Logic<T>() where T : Component => GameObject.Find("GameLogic")!.GetComponent<T>()!;
    private static bool Started() => Logic<GestionadorSalida>().GetSalidaPermitida();
    private static bool Lit(int n) => Logic<GestionadorSalida>() is var s && n switch
    {
        1 => s.semaforo_1_desactivado, 2 => s.semaforo_2_desactivado, 3 => s.semaforo_3_desactivado,
        4 => s.semaforo_4_desactivado, _ => s.semaforo_5_desactivado,
    };

    /// <summary>Small steps a picture's script is made of: each yields false per frame to run, true when ready.</summary>
    private sealed class Driver
    {
        private Vector2? tapAt;
        private int tapPhase;

        public void Feed(int frame, InputState input)
        {
            if (tapAt is not Vector2 p) return;
            input.Touches.Add(new Touch(0, p, tapPhase == 0 ? TouchPhase.Began : TouchPhase.Ended));
            if (++tapPhase == 2) tapAt = null;
        }

        public IEnumerator<bool> Frames(int n)
        {
            for (int i = 0; i < n; i++) yield return false;
            yield return true;
        }

        public IEnumerator<bool> Until(Func<bool> condition)
        {
            while (!condition()) yield return false;
            yield return true;
        }

        public IEnumerator<bool> Do(System.Action action)
        {
            action();
            yield return true;
        }

        public IEnumerator<bool> Tap(string objectName)
        {
            var e = GameObject.Find(objectName)?.GetComponent<ScreenElement>();
            if (e == null)
            {
                Console.Error.WriteLine($"Tramo.Tour: no shown element '{objectName}' to tap.");
                yield break;
            }
            var r = e.GetScreenRect().Normalized();
            tapAt = new Vector2(r.CenterX, r.CenterY);
            tapPhase = 0;
            while (tapAt != null) yield return false;
            yield return true;
        }

        /// <summary>Runs the steps one after another; ready when the last is.</summary>
        public IEnumerator<bool> Then(params IEnumerator<bool>[] steps)
        {
            foreach (var s in steps)
                while (s.MoveNext() && !s.Current) yield return false;
            yield return true;
        }
    }
}
