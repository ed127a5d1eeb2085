using System.Diagnostics;
using System.Globalization;
using Tramo.Engine;
using Tramo.Engine.Raylib;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;

namespace Tramo.RaceBench;

/// <summary>
/// Races a stage and measures it. Headless (the default): as fast as the machine goes, printing
/// simulated seconds per wall second and the bytes allocated per frame once the race is under
/// way. With --window: the same stage in the real window (run under xvfb-run -a), printing the
/// window's work per frame. --stages lists every stage with its length and checkpoints.
/// </summary>
public static class Program
{
    private const string Usage = """
        Tramo.RaceBench: races a stage and prints how fast it runs.

        usage: Tramo.RaceBench [scene] [--speed N] [--rain] [--window [frames] | --whole] [--shot F:FILE.png] [--stages]
          scene         a stage scene name (default EscenaJuego_0); with --window, any other screen of the
                        game too (EscenaMenuPrincipal, EscenaPreviaPartida, ...), whose frames it measures
          --speed N     time scale of the race, 1 to 3 (default 3)
          --rain        the stage starts in rain
          --window [F]  run F frames (default 1200) in the window instead and time its work,
                        then list what the window holds: textures, meshes, glyph pages
          --whole       in the window, race the stage from its first frame to the result screen
                        (start lights, checkpoint menus, a pit stop, the finish and its standings) and
                        print the bytes allocated per frame over all of it, and which frames allocated
          --shot F:FILE in the window, save a screenshot when measured frame F is drawn
                        (saving it raises the peak working set: measure memory without one)
          --hide NAME   in the window, deactivate the object NAME after loading (to see what the drawing costs)
          --stages      list the 32 stages: surface, waypoints, length, checkpoint distances
        """;

    public static int Main(string[] args)
    {
        string escena = "EscenaJuego_0";
        float velocidad = 3f;
        int ventana = -1;
        bool entera = false;
        var capturas = new List<(int frame, string path)>();
        var ocultos = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "-h" or "--help": Console.WriteLine(Usage); return 0;
                case "--stages": return Etapas();
                case "--whole": entera = true; break;
                case "--hide":
                    if (i + 1 >= args.Length) { Console.Error.WriteLine("--hide takes an object name."); return 2; }
                    ocultos.Add(args[++i]);
                    break;
                case "--rain":
                    VariablesGlobales.clima = Clima.lluvioso;
                    VariablesGlobales.lloviendo = true;
                    VariablesGlobales.duracion_lluvia = 600;
                    break;
                case "--shot":
                    var partes = i + 1 < args.Length ? args[++i].Split(':', 2) : [];
                    if (partes.Length != 2 || !int.TryParse(partes[0], NumberStyles.None, CultureInfo.InvariantCulture, out int fs) || !partes[1].EndsWith(".png", StringComparison.Ordinal))
                    {
                        Console.Error.WriteLine("--shot takes FRAME:FILE.png.");
                        return 2;
                    }
                    capturas.Add((fs, partes[1]));
                    break;
                case "--speed":
                    if (i + 1 >= args.Length || !float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out velocidad) || velocidad < 1 || velocidad > 3)
                    {
                        Console.Error.WriteLine("--speed takes a number from 1 to 3.");
                        return 2;
                    }
                    break;
                case "--window":
                    ventana = 1200;
                    if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) { ventana = Math.Max(60, n); i++; }
                    break;
                default:
                    if (args[i].StartsWith('-')) { Console.Error.WriteLine($"unknown option '{args[i]}'.\n{Usage}"); return 2; }
                    escena = args[i];
                    break;
            }
        }
        int etapa = StageData.EtapaDeEscena(escena);
        if (etapa < 0 && ventana > 0 && !entera) return Pantalla(escena, ventana);
        if (etapa < 0)
        {
            Console.Error.WriteLine($"'{escena}' is not a stage scene (EscenaJuego_0 ... EscenaJuego_15_1).");
            return 2;
        }
        if (entera) return EtapaEntera(escena, etapa, velocidad);
        return ventana > 0 ? Ventana(escena, etapa, ventana, velocidad, capturas, ocultos) : SinVentana(escena, etapa, velocidad);
    }

    private static void Preparar(World world, int etapa)
    {
        StageScene.RegistrarTodas(world);
        world.RegisterScene(GameLogic.EscenaResultado, () => new GameObject("Resultado"));
        // A dry tyre of the stage's own surface, as the pre-race screen would offer.
        VariablesGlobales.neumaticos_seleccionados = (int)(VariablesGlobales.GetTerrenoEtapa(etapa) switch
        {
            TipoTerreno.asfalto => TipoNeumatico.asfalto_medio,
            TipoTerreno.tierra => TipoNeumatico.tierra_medio,
            _ => TipoNeumatico.nieve_polvo,
        });
    }

    private static int SinVentana(string escena, int etapa, float velocidad)
    {
        using var host = new HeadlessHost(1280, 720, seed: 2024);
        Preparar(host.World, etapa);
        var reloj = Stopwatch.StartNew();
        host.LoadScene(escena);
        double carga = reloj.Elapsed.TotalMilliseconds;
        var logica = GameObject.Find("GameLogic")!.GetComponent<GameLogic>()!;
        Time.TimeScale = velocidad;
        // Warm up past the start and the first HUD refreshes, then measure until the finish.
        host.RunUntil(() => logica.crono_iniciado, 100000);
        host.RunFrames(300);
        float simInicio = Time.GameTime;
        int frames = 0;
        var asignaciones = new Asignaciones(100_000);
        long antes = GC.GetAllocatedBytesForCurrentThread();
        int gcAntes = GC.CollectionCount(0);
        reloj.Restart();
        var menu = logica.GetComponent<MenuEstrategia>()!;
        while (!logica.final_etapa && frames < 1_000_000)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            asignaciones.Anotar(GC.GetAllocatedBytesForCurrentThread() - b0);
            frames++;
            // At each checkpoint the strategy menu opens and pauses the race: the player accepts it (a pit stop).
            if (menu.GetMenuAbierto())
            {
                b0 = GC.GetAllocatedBytesForCurrentThread();
                host.Tap(menu.boton_aceptar);
                asignaciones.Anotar(GC.GetAllocatedBytesForCurrentThread() - b0);
                frames += 2;
                Time.TimeScale = velocidad;
            }
        }
        double segundos = reloj.Elapsed.TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - antes;
        float simulados = Time.GameTime - simInicio;
        string F(double v, string f = "0.00") => v.ToString(f, CultureInfo.InvariantCulture);
        Console.WriteLine($"{escena}: {F(logica.GetDistanciaEtapa(), "0")} m, scene built and started in {F(carga, "0.0")} ms");
        Console.WriteLine($"raced {frames} frames at x{F(velocidad, "0.#")} ({F(simulados, "0.0")} s of race) in {F(segundos, "0.000")} s of wall time");
        Console.WriteLine($"simulated seconds per wall second: {F(simulados / Math.Max(segundos, 1e-9), "0")}");
        Console.WriteLine($"wall time per frame: {F(segundos * 1000.0 / Math.Max(frames, 1), "0.000")} ms");
        Console.WriteLine($"bytes allocated per frame in steady state: {F(bytes / (double)Math.Max(frames, 1), "0.0")} ({bytes} bytes in {frames} frames, {GC.CollectionCount(0) - gcAntes} gen-0 collections)");
        asignaciones.Escribir();
        Console.WriteLine($"player finished {logica.array_scripts_coches_carrera[0].GetPosicion() + 1} in {logica.script_cronometro.TiempoCronoTextoExacto()}");
        return 0;
    }

    private static int Ventana(string escena, int etapa, int frames, float velocidad, List<(int frame, string path)> capturas, List<string> ocultos)
    {
        var trabajo = new double[frames];
        var asignaciones = new Asignaciones(frames);
        var dibujado = new ConteoDibujo();
        double asignados;
        using (var host = new RaylibHost(PreferenceStore.InMemory(), 1280, 720, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f })
        {
            Preparar(host.World, etapa);
            host.World.LoadScene(escena);
            host.RunFrame();
            foreach (var nombre in ocultos) GameObject.Find(nombre)?.SetActive(false);
            Time.TimeScale = velocidad;
            for (int i = 0; i < 480; i++) host.RunFrame();
            var menu = GameObject.Find("GameLogic")!.GetComponent<MenuEstrategia>()!;
            long antes = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame(Captura(capturas, i));
                asignaciones.Anotar(GC.GetAllocatedBytesForCurrentThread() - b0);
                trabajo[i] = host.LastWorkSeconds * 1000.0;
                dibujado.Sumar(host.LastFrameCounts);
                // A checkpoint's strategy menu would pause the race: close it as a player would, with Cancel.
                if (menu.GetMenuAbierto()) host.World.Post(() => { menu.menu_estrategia.SetActive(false); Time.TimeScale = velocidad; });
            }
            asignados = (GC.GetAllocatedBytesForCurrentThread() - antes) / (double)frames;
            Console.Write(host.DescribeUploads());
        }
        Array.Sort(trabajo);
        string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"{escena} in the window at 1280x720, x{velocidad.ToString("0.#", CultureInfo.InvariantCulture)}, {frames} frames after 8 s of warm-up");
        Console.WriteLine($"window work per frame (ms): mean {F(trabajo.Average())}  median {F(trabajo[frames / 2])}  p95 {F(trabajo[(int)(frames * 0.95)])}  max {F(trabajo[^1])}");
        Console.WriteLine($"frames per second the work allows (median): {F(1000.0 / Math.Max(trabajo[frames / 2], 1e-6))}");
        Console.WriteLine($"bytes allocated per window frame: {asignados.ToString("0.0", CultureInfo.InvariantCulture)}");
        asignaciones.Escribir();
        dibujado.Escribir(frames);
        Console.WriteLine($"peak working set: {(PicoMemoria() / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)} MiB");
        return 0;
    }

    /// <summary>
    /// The process's peak working set in bytes. On Linux it is read from the kernel's own line
    /// for it, so the bench loads no process library of its own into the memory it measures.
    /// </summary>
    private static long PicoMemoria()
    {
        if (OperatingSystem.IsLinux())
            foreach (var linea in File.ReadLines("/proc/self/status"))
                if (linea.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(linea.AsSpan(6).Trim().TrimEnd("kB").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
                    return kb * 1024;
        return PicoProceso();
    }

    // Apart, so the process library is loaded only where it is called.
    private static long PicoProceso()
    {
        using var proceso = Process.GetCurrentProcess();
        return proceso.PeakWorkingSet64;
    }

    /// <summary>
    /// A screen other than a race in the window: loaded as the game loads it, given two seconds,
    /// then measured frame by frame, as a player looks at it without touching.
    /// </summary>
    private static int Pantalla(string escena, int frames)
    {
        var asignaciones = new Asignaciones(frames);
        using (var host = new RaylibHost(PreferenceStore.InMemory(), 1280, 720, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f })
        {
            SceneCatalog.RegisterAll(host.World);
            if (!host.World.HasScene(escena))
            {
                Console.Error.WriteLine($"'{escena}' is not a scene of the game.");
                return 2;
            }
            // The first-run notices (tips, cookies) are behind the player already.
            host.World.Preferences.SetInt("ConsejosMostrados", 3);
            host.World.Preferences.SetString("AvisoCookiesAceptado", "true");
            host.World.LoadScene(escena);
            for (int i = 0; i < 120; i++) host.RunFrame();
            for (int i = 0; i < frames; i++)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame();
                asignaciones.Anotar(GC.GetAllocatedBytesForCurrentThread() - b0);
            }
            Console.WriteLine($"{host.World.CurrentSceneName} in the window at 1280x720, {frames} frames after 2 s");
        }
        Console.WriteLine($"bytes allocated per window frame: {(asignaciones.Total / (double)frames).ToString("0.00", CultureInfo.InvariantCulture)} ({asignaciones.Total} bytes)");
        asignaciones.Escribir();
        return 0;
    }

    /// <summary>
    /// A whole stage in the window, as a player races it at <paramref name="velocidad"/>: every
    /// frame from the one after the load to the one before the result screen loads is measured.
    /// At the first checkpoint the player taps Accept (a pit stop), at later ones Cancel.
    /// </summary>
    private static int EtapaEntera(string escena, int etapa, float velocidad)
    {
        const int MaxFrames = 200_000;
        var asignaciones = new Asignaciones(MaxFrames);
        var dedo = new Dedo();
        int paradas = 0, menus = 0;
        using (var host = new RaylibHost(PreferenceStore.InMemory(), 1280, 720, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f })
        {
            Preparar(host.World, etapa);
            host.ScriptedInput = dedo.Alimentar;
            host.World.LoadScene(escena);
            host.RunFrame();
            var logica = GameObject.Find("GameLogic")!.GetComponent<GameLogic>()!;
            var menu = logica.GetComponent<MenuEstrategia>()!;
            Time.TimeScale = velocidad;
            bool abierto = false;
            for (int i = 0; i < MaxFrames && host.World.PendingSceneLoad == null; i++)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame();
                asignaciones.Anotar(GC.GetAllocatedBytesForCurrentThread() - b0);
                if (menu.GetMenuAbierto() && !abierto)
                {
                    dedo.Tocar(menus++ == 0 ? menu.boton_aceptar : menu.boton_cancelar);
                    abierto = true;
                }
                else if (abierto && !menu.GetMenuAbierto())
                {
                    abierto = false;
                    if (!logica.final_etapa) Time.TimeScale = velocidad;
                }
                if (logica.array_scripts_coches_carrera[0].GetEnParada()) paradas = Math.Max(paradas, 1);
            }
            Console.WriteLine($"{escena} in the window at 1280x720, x{velocidad.ToString("0.#", CultureInfo.InvariantCulture)}, from the start to the result screen: " +
                $"{asignaciones.Frames} frames, {menus} checkpoint menus, {(paradas > 0 ? "a pit stop" : "no pit stop")}, player finished {logica.array_scripts_coches_carrera[0].GetPosicion() + 1}");
        }
        Console.WriteLine($"bytes allocated per window frame over the whole stage: {(asignaciones.Total / (double)Math.Max(asignaciones.Frames, 1)).ToString("0.00", CultureInfo.InvariantCulture)} ({asignaciones.Total} bytes)");
        asignaciones.Escribir();
        return 0;
    }

    /// <summary>A finger for the window: taps an element, pressing in one frame and lifting in the next.</summary>
    private sealed class Dedo
    {
        private System.Numerics.Vector2 donde;
        private int fase;   // 0 idle, 1 press due, 2 lift due

        public void Tocar(ScreenElement e)
        {
            var r = e.GetScreenRect().Normalized();
            donde = new System.Numerics.Vector2(r.CenterX, r.CenterY);
            fase = 1;
        }

        public void Alimentar(int frame, InputState input)
        {
            if (fase == 0) return;
            input.Touches.Add(new Touch(0, donde, fase == 1 ? TouchPhase.Began : TouchPhase.Ended));
            fase = fase == 1 ? 2 : 0;
        }
    }

    /// <summary>The bytes each measured frame allocated, kept without allocating, then listed: the frames that allocated, with their bytes.</summary>
    private sealed class Asignaciones(int capacidad)
    {
        private readonly long[] porFrame = new long[capacidad];

        public int Frames { get; private set; }
        public long Total { get; private set; }

        public void Anotar(long bytes)
        {
            if (Frames < porFrame.Length) porFrame[Frames] = bytes;
            Frames++;
            Total += bytes;
        }

        public void Escribir()
        {
            const int Mostrados = 30;
            var culpables = new List<string>();
            int cuantos = 0;
            for (int i = 0; i < Math.Min(Frames, porFrame.Length); i++)
            {
                if (porFrame[i] == 0) continue;
                if (++cuantos <= Mostrados) culpables.Add($"{i}: {porFrame[i]}");
            }
            Console.WriteLine(cuantos == 0 ? "frames that allocated: none"
                : $"frames that allocated: {cuantos} (frame: bytes) {string.Join(", ", culpables)}{(cuantos > Mostrados ? ", ..." : "")}");
        }
    }

    /// <summary>
    /// What to do once measured frame <paramref name="f"/> is drawn: save the screenshots asked
    /// for it, or nothing (null: an ordinary frame makes no closure, so the bench counts only the game's bytes).
    /// </summary>
    private static Action<RaylibHost>? Captura(List<(int frame, string path)> capturas, int f)
    {
        bool foto = false;
        foreach (var c in capturas) foto |= c.frame == f;
        return foto ? Fotos(capturas, f) : null;
    }

    // Apart from the check above: the values a lambda captures are boxed when its method starts,
    // so a method that makes it only sometimes would still pay for them on every frame.
    private static Action<RaylibHost> Fotos(List<(int frame, string path)> capturas, int f) => h =>
    {
        foreach (var c in capturas)
            if (c.frame == f && h.SaveScreenshot(c.path)) Console.WriteLine($"frame {f}: {Path.GetFullPath(c.path)}");
    };

    /// <summary>What the measured frames drew, summed frame by frame (no allocation in the loop).</summary>
    private sealed class ConteoDibujo
    {
        private const int MaxPixelesLetra = 192;
        private long mallas, triangulos, lote, trianguloslote, imagenes, texturas, filas, letras, cambios;
        private double pixeles;
        private int cielo;
        private bool niebla;
        private float nieblaDesde, nieblaHasta;
        private readonly bool[] tamanos = new bool[MaxPixelesLetra + 1];

        public void Sumar(FrameDrawCounts c)
        {
            mallas += c.Meshes; triangulos += c.MeshTriangles;
            lote += c.BatchedMeshes; trianguloslote += c.BatchedTriangles;
            imagenes += c.Images; pixeles += c.ImagePixels; texturas += c.ImageTextures;
            filas += c.TextRows; letras += c.Glyphs; cambios += c.ScreenTextureSwitches;
            if (c.SkyDrawn) cielo++;
            niebla = RenderSettings.Fog; nieblaDesde = RenderSettings.FogStartDistance; nieblaHasta = RenderSettings.FogEndDistance;
            for (int px = 1; px <= MaxPixelesLetra; px++) tamanos[px] |= c.UsedFontPixels(px);
        }

        /// <summary>Prints the means per frame, for a reader and (the "counted per frame" line) for a script.</summary>
        public void Escribir(int frames)
        {
            long M(long total) => (total + frames / 2) / frames;
            string area = (pixeles / frames / (1280.0 * 720.0)).ToString("0.000", CultureInfo.InvariantCulture);
            var px = new List<string>();
            for (int i = 1; i <= MaxPixelesLetra; i++) if (tamanos[i]) px.Add(i.ToString(CultureInfo.InvariantCulture));
            string letra = px.Count > 0 ? string.Join(",", px) : "-";
            bool conCielo = cielo * 2 >= frames;
            string F(float v) => v.ToString("0", CultureInfo.InvariantCulture);
            Console.WriteLine($"drawn per frame (means): {M(mallas)} meshes of {M(triangulos)} triangles, {M(lote)} small meshes batched ({M(trianguloslote)} triangles), " +
                $"{(conCielo ? "sky" : "no sky")}, {M(imagenes)} images over {area} of the window from {M(texturas)} textures, " +
                $"{M(filas)} text rows of {M(letras)} glyphs at {letra} px; the screen pass changes texture {M(cambios)} times");
            Console.WriteLine($"counted per frame: meshes={M(mallas)} mesh-tris={M(triangulos)} batched={M(lote)} batched-tris={M(trianguloslote)} " +
                $"sky={(conCielo ? 1 : 0)} images={M(imagenes)} image-area={area} image-textures={M(texturas)} texts={M(filas)} glyphs={M(letras)} " +
                $"font-px={letra} screen-switches={M(cambios)} fog={(niebla ? 1 : 0)} fog-start={F(nieblaDesde)} fog-end={F(nieblaHasta)}");
        }
    }

    private static int Etapas()
    {
        var store = PreferenceStore.InMemory();
        using var host = new HeadlessHost(1280, 720, store: store);
        for (int e = 0; e < 32; e++)
        {
            var d = StageData.De(e);
            Console.WriteLine($"{e,2} {d.Nombre,-17} {d.Pais.Nombre,-10} {d.Terreno,-7} {d.Puntos.Length,3} waypoints {d.Longitud,7:0} m  checkpoints at {string.Join(", ", d.PuntosDeControl)}");
        }
        return 0;
    }
}
