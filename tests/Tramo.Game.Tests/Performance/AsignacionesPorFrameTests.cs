using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Performance;

/// <summary>
/// Once a screen has loaded, its frames make no garbage: not the ordinary ones, and not the ones
/// where something happens (a co-driver call-out fading, a pit stop, a rival's pit-stop notice).
/// Allocation counts on one thread are exact, so these are plain equalities, not timings. Each
/// screen is visited once before it is measured, as a player's second visit: what the program
/// sets up once for good (tables made on first use) is not a frame's cost. The taps that leave a
/// screen count too: their press and release frames allocate nothing either.
/// </summary>
public class AsignacionesPorFrameTests
{
    private const int FramesDeCarga = 30;

    /// <summary>Runs frames one at a time and keeps the ones that allocated, with their bytes.</summary>
    private sealed class Contador(HeadlessHost host)
    {
        public readonly List<string> Culpables = new();
        public bool Midiendo;
        private int frame;

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Frame();
        }

        public void Frame()
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            long b = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (Midiendo && b != 0) Culpables.Add($"frame {frame} of {host.World.CurrentSceneName}: {b} bytes");
            frame++;
        }
    }

    [Theory]
    [InlineData("EscenaMenuPrincipal")]
    [InlineData("EscenaPreviaPartida")]
    [InlineData("EscenaResultadoPartida")]
    public void A_screen_allocates_nothing_per_frame_once_loaded(string escena)
    {
        using var g = new GameTestHost();
        g.Host.Audio.Record = false;   // the test host's sound log is not the game's
        SceneCatalog.RegisterAll(g.Host.World);
        g.Store.SetInt("ConsejosMostrados", 3);
        g.Store.SetString("AvisoCookiesAceptado", "true");
        VariablesGlobales.SetKilometrosRealizados(1000);   // several achievements at once: the later ones queue
        var contador = new Contador(g.Host);
        foreach (bool medir in new[] { false, true })
        {
            // Locked again, the achievements are announced on the measured visit too: the stage
            // result's pop-ups show, queue and fade in it.
            for (int n = 0; n < TitulosLogros.NumeroLogros; n++) g.Store.DeleteKey(ClavesPreferencias.prefijo_logro + n + ClavesPreferencias.sufijo_logro);
            g.Host.LoadScene(escena);
            g.Host.RunFrames(FramesDeCarga);
            Assert.Equal(escena, g.Host.World.CurrentSceneName);
            contador.Midiendo = medir;
            contador.Frames(600);
            // The taps that leave the screen, as a player's: their press and release frames.
            foreach (var boton in Botones(escena))
            {
                var r = boton.GetScreenRect().Normalized();
                g.Host.Press(new System.Numerics.Vector2(r.CenterX, r.CenterY));
                contador.Frame();
                g.Host.Release();
                contador.Frame();
            }
            contador.Midiendo = false;
            Assert.True(g.Host.RunUntil(() => g.Host.World.CurrentSceneName != escena, 600), "the taps did not leave " + escena);
        }
        Assert.Empty(contador.Culpables);
    }

    private static GuiTexture[] Botones(string escena)
    {
        T Uno<T>() where T : Component => World.Current!.FindObjectsOfType<T>()[0];
        return escena switch
        {
            "EscenaMenuPrincipal" => [Uno<LogicaEscenaMenuInicio>().boton_continuar_campeonato!],
            "EscenaPreviaPartida" => [Uno<LogicaEscenaPreviaPartida>().boton_continuar, Uno<LogicaEscenaPreviaPartida>().boton_iniciar_rally],
            _ => [Uno<LogicaEscenaResultadoEtapa>().boton_menu_principal],
        };
    }

    [Fact]
    public void A_stage_allocates_nothing_per_frame_through_call_outs_and_pit_stops()
    {
        using var g = new GameTestHost(seed: 99);
        var host = g.Host;
        host.Audio.Record = false;
        TextoJuego.EstablecerIdioma(0);
        StageScene.RegistrarTodas(host.World);
        host.RegisterScene("EscenaResultadoPartida", () => new GameObject("Resultado"));
        VariablesGlobales.neumaticos_seleccionados = (int)TipoNeumatico.tierra_medio;
        var contador = new Contador(host);
        Etapa(host, contador, medir: false);
        var (fundido, parada, aviso_rival) = Etapa(host, contador, medir: true);

        Assert.True(fundido && parada && aviso_rival, $"call-out faded {fundido}, pit stop {parada}, rival notice {aviso_rival}");
        Assert.Empty(contador.Culpables);
    }

    [Fact]
    public void A_stage_gives_its_hidden_texts_at_load_the_size_they_show_at()
    {
        // The window makes the glyphs of every text's size as the scene loads: a text that took
        // another size when first shown (the pit-stop timer) would have them made mid-race.
        using var g = new GameTestHost();
        StageScene.RegistrarTodas(g.Host.World);
        g.Host.LoadScene("EscenaJuego_0");
        int ocultos = 0;
        foreach (var go in g.Host.World.Objects)
        {
            var (t, p) = (go.GetComponent<GuiText>(), go.GetComponent<ParametrosGUIText>());
            if (t == null || p == null) continue;
            if (!go.ActiveInHierarchy) ocultos++;
            Assert.True((int)(p.size_fuente * Screen.Width) == t.FontSize, $"{go.Name} is {t.FontSize} px at load, {(int)(p.size_fuente * Screen.Width)} px when shown");
        }
        Assert.True(ocultos > 0);
    }

    /// <summary>
    /// The stage from its load to the finish line, and when measured on to the request for the
    /// result screen: the finish, where the result is stored, and the wait before the standings
    /// are frames of the race too. The player's tank
    /// starts nearly dry, so the co-driver calls it out early; at the first checkpoint the player
    /// calls a pit stop, later menus are cancelled.
    /// </summary>
    private static (bool fundido, bool parada, bool aviso_rival) Etapa(HeadlessHost host, Contador contador, bool medir)
    {
        host.LoadScene("EscenaJuego_0");
        var logica = GameObject.Find("GameLogic")!;
        var carrera = logica.GetComponent<GameLogic>()!;
        var menu = logica.GetComponent<MenuEstrategia>()!;
        var copiloto = logica.GetComponent<GestionadorMensajesCopiloto>()!;
        var gui = logica.GetComponent<GUICarrera>()!;
        var player = carrera.array_scripts_coches_carrera[0];
        player.script_deposito_gasolina!.estado_deposito_gasolina = 15f;
        Time.TimeScale = 3;
        host.RunFrames(FramesDeCarga);

        contador.Midiendo = medir;
        bool fundido = false, parada = false, aviso_rival = false;
        for (int i = 0; i < 100000 && !player.GetEtapaCompletada(); i++)
        {
            contador.Frame();
            fundido |= copiloto.disminuir_alpha;
            parada |= player.GetEnParada();
            aviso_rival |= gui.mostrando_mensaje;
            if (!menu.GetMenuAbierto()) continue;
            var boton = parada ? menu.boton_cancelar : menu.boton_aceptar;
            var r = boton.GetScreenRect().Normalized();
            host.Press(new System.Numerics.Vector2(r.CenterX, r.CenterY));
            contador.Frame();
            host.Release();
            contador.Frame();
            Time.TimeScale = 3;
        }
        Assert.True(player.GetEtapaCompletada());
        if (medir)
        {
            for (int i = 0; i < 1000 && host.World.PendingSceneLoad == null; i++) contador.Frame();
            Assert.True(carrera.final_etapa);
            Assert.Equal(GameLogic.EscenaResultado, host.World.PendingSceneLoad);
        }
        contador.Midiendo = false;
        return (fundido, parada, aviso_rival);
    }
}
