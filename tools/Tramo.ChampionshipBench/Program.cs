using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Scenes;
using Tramo.Game.State;

namespace Tramo.ChampionshipBench;

/// <summary>
/// Plays a whole championship headless, as a player would from the main menu: 32 times
/// main menu → pre-race → stage at triple speed → result → intermediate screen, with the
/// summary after the last stage. Prints the wall time, the simulated seconds per wall second,
/// the peak memory, and for each screen the bytes allocated per frame in steady state (frames
/// of a screen after its first <see cref="FramesDeCarga"/>, so scene loads are left out).
/// Usage: Tramo.ChampionshipBench [championships] [seed] [--data DIR]
/// With --data the championship is played on the save in DIR (from the stage it has reached, and
/// written as the game writes it, so a crash test can kill the bench and read the save); by
/// default on a store in memory.
/// </summary>
public static class Program
{
    private const int FramesDeCarga = 30;
    private const int FramesEnPantalla = 180;

    private sealed class Medida
    {
        public long Bytes;
        public long Frames;
        public double Tiempo;
    }

    private static HeadlessHost host = null!;
    private static readonly Dictionary<string, Medida> medidas = new(StringComparer.Ordinal);
    private static string escena_anterior = "";
    private static int frames_en_escena;
    private static double simulado;
    private static readonly Stopwatch reloj_frame = new();
    private static Medida? medida_escena;
    private static string escena_menu = "";
    private static Tramo.Game.Race.MenuEstrategia? menu_escena;

    public static int Main(string[] args)
    {
        string? carpeta = null;
        var numeros = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--data" && i + 1 < args.Length) carpeta = args[++i];
            else numeros.Add(args[i]);
        }
        int campeonatos = numeros.Count > 0 && int.TryParse(numeros[0], out var c) && c > 0 ? c : 1;
        int seed = numeros.Count > 1 && int.TryParse(numeros[1], out var s) ? s : 2024;
        Log.ToConsole = false;

        host = new HeadlessHost(1280, 720, seed, carpeta != null ? PreferenceStore.Open(carpeta) : null);
        host.Audio.Record = false;   // the host's log of the sounds played grows with every click: not the game's bytes
        // Adverts load at once instead of after a wait on a worker thread, so every run plays the same frames.
        Ads.Client = new AnunciosAlInstante();
        SceneCatalog.RegisterAll(host.World);
        PreferenceStore.Current.SetInt("ConsejosMostrados", 3);
        PreferenceStore.Current.SetString("AvisoCookiesAceptado", "true");

        var total = Stopwatch.StartNew();
        host.LoadScene("EscenaMenuPrincipal");
        // A save may be part way through a championship: it is played on from its stage.
        int hechas = Math.Clamp(VariablesGlobales.GetEtapaActual(), 0, 32) % 32;
        for (int k = 0; k < campeonatos; k++)
            for (int etapa = k == 0 ? hechas : 0; etapa < 32; etapa++) Etapa(etapa);
        total.Stop();

        var inv = CultureInfo.InvariantCulture;
        var proceso = Process.GetCurrentProcess();
        Console.WriteLine(string.Format(inv, "championships: {0}, stages: {1}, frames: {2}", campeonatos, campeonatos * 32 - hechas, medidas.Values.Sum(m => m.Frames)));
        Console.WriteLine(string.Format(inv, "wall time: {0:0.00} s", total.Elapsed.TotalSeconds));
        Console.WriteLine(string.Format(inv, "simulated time: {0:0} s, {1:0.0} simulated seconds per wall second", simulado, simulado / total.Elapsed.TotalSeconds));
        Console.WriteLine(string.Format(inv, "peak memory: {0:0.0} MB working set, {1:0.0} MB managed heap now",
            proceso.PeakWorkingSet64 / 1048576.0, GC.GetTotalMemory(false) / 1048576.0));
        int puntos = 0;
        for (int e = 0; e < 32; e++) puntos += PreferenceStore.Current.GetInt(ClavesPreferencias.Puntuacion(0, e), 0);
        // The outcome: any change to it means the simulation changed, not just its speed.
        Console.WriteLine(string.Format(inv, "championships won: {0}, money: {1}, player's points in the last championship: {2}",
            VariablesGlobales.GetCampeonatosGanados(), VariablesGlobales.GetDinero(), puntos));
        Console.WriteLine("steady-state bytes allocated per frame, by screen:");
        foreach (var (nombre, m) in medidas.OrderBy(p => p.Key, StringComparer.Ordinal))
            Console.WriteLine(string.Format(inv, "  {0,-30} {1,10:0.0} bytes/frame  {2,8:0.0} us/frame  ({3} frames)",
                nombre, m.Frames == 0 ? 0 : m.Bytes / (double)m.Frames, m.Frames == 0 ? 0 : m.Tiempo * 1e6 / m.Frames, m.Frames));
        host.Dispose();
        return 0;
    }

    private static T Uno<T>() where T : Component => World.Current!.FindObjectsOfType<T>()[0];

    private static void Etapa(int etapa)
    {
        Tocar(Uno<LogicaEscenaMenuInicio>().boton_continuar_campeonato!);
        Hasta("EscenaPreviaPartida");
        Quieto(FramesEnPantalla);
        var previa = Uno<LogicaEscenaPreviaPartida>();
        string nombre = VariablesGlobales.EtapaACargar();
        Tocar(previa.boton_continuar);
        Tocar(previa.boton_iniciar_rally);
        Hasta(nombre);
        Time.TimeScale = 3;
        Hasta("EscenaResultadoPartida");
        Quieto(FramesEnPantalla);
        Tocar(Uno<LogicaEscenaResultadoEtapa>().boton_menu_principal);
        if (etapa == 31)
        {
            Hasta("EscenaResumenCampeonato");
            Quieto(FramesEnPantalla);
            Tocar(Uno<LogicaEscenaResumenCampeonato>().boton_menu_principal);
        }
        Hasta("EscenaMenuPrincipal");
        Quieto(FramesEnPantalla);
    }

    private static void Tocar(ScreenElement e)
    {
        // The interstitial advert of the intermediate screen covers the main menu: close it first, as a player does.
        if (AdOverlay.Showing == AdOverlay.Kind.Interstitial)
        {
            var c = AdOverlay.CloseButton;
            host.Press(new Vector2(c.CenterX, c.CenterY));
            Frame();
            host.Release();
            Frame();
        }
        var r = e.GetScreenRect().Normalized();
        var p = new Vector2(r.CenterX, r.CenterY);
        host.Press(p);
        Frame();
        host.Release();
        Frame();
    }

    private static void Hasta(string escena)
    {
        for (int i = 0; i < 400000 && host.World.CurrentSceneName != escena; i++)
        {
            Frame();
            CerrarMenuCarrera();
        }
        if (host.World.CurrentSceneName != escena) throw new InvalidOperationException("never reached " + escena + ", still in " + host.World.CurrentSceneName);
    }

    /// <summary>
    /// The race's strategy menu opens by itself at each checkpoint and pauses the race: the
    /// player closes it with its cancel button and the race goes on at triple speed.
    /// </summary>
    private static void CerrarMenuCarrera()
    {
        // Looked for once per scene: a search every frame was a good part of the bench's own cost.
        string escena = host.World.CurrentSceneName;
        if (!ReferenceEquals(escena, escena_menu) || (menu_escena != null && !menu_escena.IsAlive()))
        {
            escena_menu = escena;
            menu_escena = GameObject.Find("GameLogic")?.GetComponent<Tramo.Game.Race.MenuEstrategia>();
        }
        var menu = menu_escena;
        if (menu == null || menu.menu_estrategia == null || !menu.menu_estrategia.ActiveSelf) return;
        Tocar(menu.boton_cancelar);
        for (int i = 0; i < 10 && menu.menu_estrategia.ActiveSelf; i++) Frame();
        Time.TimeScale = 3;
    }

    private static void Quieto(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>One frame, its allocations and time counted for the screen it ran in.</summary>
    private static void Frame()
    {
        string escena = host.World.CurrentSceneName;
        if (escena != escena_anterior)
        {
            escena_anterior = escena;
            frames_en_escena = 0;
            string clave = escena.StartsWith("EscenaJuego_", StringComparison.Ordinal) ? "EscenaJuego_* (stages)" : escena;
            if (!medidas.TryGetValue(clave, out medida_escena)) medidas[clave] = medida_escena = new Medida();
        }
        float t0 = Time.GameTime;
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        reloj_frame.Restart();
        host.RunFrames(1);
        reloj_frame.Stop();
        long b = GC.GetAllocatedBytesForCurrentThread() - b0;
        simulado += Math.Max(0f, Time.GameTime - t0);
        // A frame that changed the scene belongs to the load, not to either screen.
        if (host.World.CurrentSceneName != escena) return;
        if (++frames_en_escena <= FramesDeCarga) return;
        var m = medida_escena!;
        m.Bytes += b;
        m.Frames++;
        m.Tiempo += reloj_frame.Elapsed.TotalSeconds;
    }
}

/// <summary>
/// An advertising service whose interstitials are ready as soon as they are asked for and whose
/// rewarded video never loads: the championship then takes the same course however fast it runs.
/// </summary>
internal sealed class AnunciosAlInstante : IAdClient
{
    public IInterstitialAd CreateInterstitial(string adUnitId) => new Intersticial();

    public IRewardedVideo RewardedVideo { get; } = new SinVideo();

    private sealed class Intersticial : IInterstitialAd
    {
        private bool cargado, destruido;
        public void Load() => cargado = !destruido;
        public bool IsLoaded() => cargado && !destruido;
        public void Show() => cargado = false;
        public void Destroy() => destruido = true;
    }

    private sealed class SinVideo : IRewardedVideo
    {
#pragma warning disable CS0067 // a video that never loads raises none of its events
        public event EventHandler? Loaded, FailedToLoad, Opening, Started, Rewarded, Closed, LeftApplication;
#pragma warning restore CS0067
        public void Load(string adUnitId) { }
        public bool IsLoaded() => false;
        public void Show() { }
    }
}
