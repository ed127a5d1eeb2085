using System.Globalization;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Performance;

/// <summary>
/// The first stages of a seeded championship, played from the main menu at triple speed, always
/// end the same way: the same points for every car, the same times for the player, the same money
/// and stage counter. Work on the engine's speed must leave every one of these figures as it is.
/// </summary>
public class CampeonatoRepetibleTests
{
    private static T Uno<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();

    private static void Esperar(HeadlessHost host, string escena, int frames, Action? cadaFrame = null)
    {
        for (int i = 0; i < frames && host.World.CurrentSceneName != escena; i++)
        {
            host.RunFrames(1);
            cadaFrame?.Invoke();
        }
        Assert.Equal(escena, host.World.CurrentSceneName);
        host.RunFrames(1);
    }

    /// <summary>
    /// One stage from the main menu back to it. At the stage's first checkpoint the player accepts
    /// the strategy menu (a pit stop); at the others the menu is cancelled.
    /// </summary>
    private static string Etapa(GameTestHost g, int etapa)
    {
        var host = g.Host;
        host.Tap(Uno<LogicaEscenaMenuInicio>().boton_continuar_campeonato!);
        Esperar(host, "EscenaPreviaPartida", 120);
        var previa = Uno<LogicaEscenaPreviaPartida>();
        string escena = VariablesGlobales.EtapaACargar();
        host.Tap(previa.boton_continuar);
        host.Tap(previa.boton_iniciar_rally);
        Esperar(host, escena, 120);
        Time.TimeScale = 3;
        var menu = GameObject.Find("GameLogic")!.GetComponent<MenuEstrategia>()!;
        var player = GameObject.FindWithTag("Player")!.GetComponent<Coche>()!;
        int menus = 0;
        Esperar(host, "EscenaResultadoPartida", 200000, () =>
        {
            if (host.World.CurrentSceneName != escena || !menu.GetMenuAbierto()) return;
            host.Tap(menus++ == 0 ? menu.boton_aceptar : menu.boton_cancelar);
            Time.TimeScale = 3;
        });

        var inv = CultureInfo.InvariantCulture;
        var puntos = Enumerable.Range(0, 10).Select(c => g.Store.GetInt(ClavesPreferencias.Puntuacion(c, etapa), -1).ToString(inv));
        string linea = string.Format(inv, "stage {0}: points {1}; place {2}; stops {3}; time {4}; record {5}; money {6}; counter {7}",
            etapa, string.Join(",", puntos), VariablesGlobales.posicion_player_ultima_carrera, player.GetNumeroParadas(),
            VariablesGlobales.tiempo_player_ultima_carrera.ToString("R", inv),
            g.Store.GetFloat(ClavesPreferencias.RecordEtapa(etapa), -1f).ToString("R", inv),
            VariablesGlobales.GetDinero(), VariablesGlobales.GetEtapaActual());

        host.Tap(Uno<LogicaEscenaResultadoEtapa>().boton_menu_principal);
        Esperar(host, "EscenaIntermediaIntersticial", 120);
        Esperar(host, "EscenaMenuPrincipal", 600);
        return linea;
    }

    [Fact]
    public void Four_seeded_stages_end_with_the_same_points_times_and_money()
    {
        using var g = new GameTestHost(seed: 4242);
        SceneCatalog.RegisterAll(g.Host.World);
        g.Store.SetInt("ConsejosMostrados", 3);
        g.Store.SetString("AvisoCookiesAceptado", "true");
        g.Host.LoadScene("EscenaMenuPrincipal");

        var visto = Enumerable.Range(0, 4).Select(e => Etapa(g, e)).ToArray();

        string[] esperado =
        [
            "stage 0: points 6,25,8,18,10,4,15,2,1,0; place 6; stops 1; time 178.70001; record 178.70001; money 53000; counter 1",
            "stage 1: points 18,25,15,4,10,2,6,8,1,0; place 2; stops 1; time 264.20004; record 264.20004; money 61000; counter 2",
            "stage 2: points 8,15,25,18,4,10,6,1,2,0; place 5; stops 1; time 214.50003; record 214.50003; money 69000; counter 3",
            "stage 3: points 25,18,15,8,10,6,4,1,2,0; place 1; stops 1; time 199.40002; record 199.40002; money 74000; counter 4",
        ];
        Assert.Equal(esperado, visto);
    }
}
