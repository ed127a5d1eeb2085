using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;

namespace Tramo.Game.Tests.Reliability;

/// <summary>
/// Run as a program, this assembly is a helper for tests that need a second process:
/// <c>career-player FOLDER SEED [cut-at-result|cut-at-finish]</c> plays stage after stage on the
/// save in FOLDER, as a player would from the main menu, until it is killed. It prints "ready" once
/// the first frame has run and "result N" whenever a stage result screen opens. With
/// <c>cut-at-result</c> it kills itself in the first before-first-frame hook of the first stage
/// result screen; with <c>cut-at-finish</c>, a second after the player's car crosses the finish
/// line, while the race waits to show the result.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is 3 or 4 && args[0] == "career-player" && int.TryParse(args[2], out int seed))
        {
            string corte = args.Length == 4 ? args[3] : "";
            return new JugadorCarrera(args[1], seed, corte == "cut-at-result", corte == "cut-at-finish").Jugar();
        }
        Console.Error.WriteLine("Tramo.Game.Tests helper: career-player FOLDER SEED [cut-at-result|cut-at-finish]");
        return 2;
    }
}

/// <summary>A player that only races: it never spends money, never abandons and never opens the sponsors.</summary>
internal sealed class JugadorCarrera
{
    private readonly HeadlessHost host;
    private string escena_anterior = "";
    private int frames_en_escena;
    private readonly bool cortar_en_meta;
    private int frames_tras_meta;

    public JugadorCarrera(string carpeta, int seed, bool cortar_en_resultado, bool cortar_en_meta = false)
    {
        this.cortar_en_meta = cortar_en_meta;
        Log.ToConsole = false;
        host = new HeadlessHost(1280, 720, seed, PreferenceStore.Open(carpeta));
        VariablesGlobales.ResetForTests();
        SceneCatalog.RegisterAll(host.World);
        if (cortar_en_resultado)
            host.RegisterScene(EscenaResultadoPartidaBuilder.Nombre, () =>
            {
                EscenaResultadoPartidaBuilder.Construir();
                new GameObject("Corte").AddComponent<CorteProceso>();
            });
        PreferenceStore.Current.SetInt(ClavesPreferencias.consejos_mostrados, 3);
        PreferenceStore.Current.SetString(ClavesPreferencias.aviso_cookies_aceptado, "true");
    }

    public int Jugar()
    {
        host.LoadScene(EscenaMenuPrincipal.Nombre);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        for (; ; )
        {
            string escena = host.World.CurrentSceneName;
            if (escena != escena_anterior)
            {
                escena_anterior = escena;
                frames_en_escena = 0;
                if (escena == EscenaResultadoPartidaBuilder.Nombre)
                {
                    Console.Out.WriteLine("result " + VariablesGlobales.GetEtapasTotalesJuego());
                    Console.Out.Flush();
                }
            }
            frames_en_escena++;
            Actuar(escena);
            host.RunFrames(1);
        }
    }

    private static T? Uno<T>() where T : Component
    {
        var l = World.Current!.FindObjectsOfType<T>();
        return l.Count > 0 ? l[0] : null;
    }

    private void Actuar(string escena)
    {
        if (AdOverlay.Showing == AdOverlay.Kind.Interstitial) { Tocar(AdOverlay.CloseButton); return; }
        // Every screen gets a moment to settle, as a player's eye needs one.
        if (frames_en_escena % 20 != 10) { if (escena.StartsWith("EscenaJuego_", StringComparison.Ordinal)) EnCarrera(); return; }
        switch (escena)
        {
            case EscenaMenuPrincipal.Nombre: Tocar(Uno<LogicaEscenaMenuInicio>()?.boton_continuar_campeonato); break;
            case EscenaPreviaPartidaBuilder.Nombre:
                var previa = Uno<LogicaEscenaPreviaPartida>();
                Tocar(frames_en_escena < 20 ? previa?.boton_continuar : previa?.boton_iniciar_rally);
                break;
            case EscenaResultadoPartidaBuilder.Nombre: Tocar(Uno<LogicaEscenaResultadoEtapa>()?.boton_menu_principal); break;
            case EscenasTrofeosBuilder.NombreResumen: Tocar(Uno<LogicaEscenaResumenCampeonato>()?.boton_menu_principal); break;
        }
    }

    /// <summary>Triple speed; the strategy menu that opens at each checkpoint is closed with its cancel button.</summary>
    private void EnCarrera()
    {
        if (cortar_en_meta && GameObject.Find("GameLogic")?.GetComponent<GameLogic>() is { final_etapa: true })
        {
            // About a second of frames into the five the race waits before its result.
            if (++frames_tras_meta >= 60) System.Diagnostics.Process.GetCurrentProcess().Kill();
        }
        var menu = GameObject.Find("GameLogic")?.GetComponent<MenuEstrategia>();
        if (menu?.menu_estrategia != null && menu.menu_estrategia.ActiveSelf) { if (frames_en_escena % 4 == 0) Tocar(menu.boton_cancelar); return; }
        if (Time.TimeScale is > 0 and < 3) Time.TimeScale = 3;
    }

    private void Tocar(ScreenElement? e)
    {
        if (e != null) Tocar(e.GetScreenRect().Normalized());
    }

    private void Tocar(Rect r)
    {
        host.Press(new Vector2(r.CenterX, r.CenterY));
        host.RunFrames(1);
        host.Release();
    }
}

/// <summary>Ends the process at once, as a power cut would, before any other before-first-frame hook of its scene.</summary>
internal sealed class CorteProceso : Component
{
    public override int ExecutionOrder => int.MinValue;

    protected override void Start() => System.Diagnostics.Process.GetCurrentProcess().Kill();
}
