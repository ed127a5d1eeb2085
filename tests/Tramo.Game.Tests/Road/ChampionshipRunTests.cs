/*
 * Plays all 32 stages of a championship by tapping the buttons a player would use, from the main
 * menu through pre-race, race and result and back. After each stage it checks the stored points,
 * the counters and the money, which it carries over as the floor for the next stage. Once the last
 * stage is done it compares the trophy shelf with the titles won, then enters the pre-race screen
 * again to see the scores cleared and the titles kept.
 */
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.State;
using Tramo.Game.Team;
using Xunit;

namespace Tramo.Game.Tests.Road;

public class ChampionshipRunTests
{
    /// <summary>
    /// Single throws unless exactly one such component exists, so a lookup made on the wrong screen
    /// fails at once.
    /// </summary>
    private static T Uno<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();

    /// <summary>
    /// The frame count is a cap, not a fixed wait. The extra frame lets the new scene run before
    /// the caller looks up its components or taps its buttons.
    /// </summary>
    private static void Esperar(RoadFixture f, string escena, int frames)
    {
        Assert.True(f.Host.RunUntil(() => f.Escena == escena, frames), $"expected {escena}, still in {f.Escena}");
        f.Host.RunFrames(1);
    }

    [Fact]
    public void A_whole_championship_is_played_from_the_main_menu_and_a_new_one_starts_from_stage_0()
    {
        using var f = new RoadFixture(seed: 2024);
        f.Store.SetInt("ConsejosMostrados", 3);
        f.Store.SetString("AvisoCookiesAceptado", "true");
        f.Host.LoadScene("EscenaMenuPrincipal");
        int dinero = VariablesGlobales.GetDinero();
        // Points for each place from first to last. Sorted scores can be compared with this list
        // without knowing which car finished where.
        int[] suma_puntos = [25, 18, 15, 10, 8, 6, 4, 2, 1, 0];

        for (int etapa = 0; etapa < 32; etapa++)
        {
            // Main menu → pre-race.
            Assert.Equal("EscenaMenuPrincipal", f.Escena);
            f.Host.Tap(Uno<LogicaEscenaMenuInicio>().boton_continuar_campeonato!);
            Esperar(f, "EscenaPreviaPartida", 120);
            Assert.Equal(etapa, VariablesGlobales.GetEtapaActual());

            // Pre-race → the stage of the counter, at triple speed.
            var previa = Uno<LogicaEscenaPreviaPartida>();
            // Read before the race, because the counter has moved on to the next stage by the time
            // the result screen is up.
            string escena_etapa = VariablesGlobales.EtapaACargar();
            f.Host.Tap(previa.boton_continuar);
            f.Host.Tap(previa.boton_iniciar_rally);
            Esperar(f, escena_etapa, 120);
            Time.TimeScale = 3;
            Esperar(f, "EscenaResultadoPartida", 200000);

            // Every car's points of this stage are stored: one car for each place.
            var puntos = Enumerable.Range(0, 10).Select(c => f.Store.GetInt(ClavesPreferencias.Puntuacion(c, etapa), -1)).OrderDescending().ToArray();
            // A score that was not stored reads as -1 and two cars given the same place repeat a
            // value; either one breaks the match.
            Assert.Equal(suma_puntos, puntos);
            Assert.Equal(etapa + 1, VariablesGlobales.GetEtapaActual());
            Assert.Equal(etapa + 1, VariablesGlobales.GetEtapasTotalesJuego());
            Assert.True(VariablesGlobales.GetDinero() >= dinero, "a stage result never takes money");
            if (etapa < 3) Assert.True(VariablesGlobales.GetDinero() > dinero, "the starting sponsor pays its three stages");
            dinero = VariablesGlobales.GetDinero();

            // Result → intermediate screen → main menu (the last stage goes through the summary first).
            f.Host.Tap(Uno<LogicaEscenaResultadoEtapa>().boton_menu_principal);
            if (etapa == 31)
            {
                Esperar(f, "EscenaResumenCampeonato", 120);
                var trofeos = Uno<GestionadorTrofeosCampeonatoGanado>();
                Assert.Equal(VariablesGlobales.campeonato_ganado, trofeos.particulas.ActiveSelf);
                f.Host.Tap(Uno<LogicaEscenaResumenCampeonato>().boton_menu_principal);
            }
            Esperar(f, "EscenaIntermediaIntersticial", 120);
            Esperar(f, "EscenaMenuPrincipal", 600);
        }

        // The counter rests at 32, one past the last stage index, until the pre-race screen is
        // next opened.
        Assert.Equal(32, VariablesGlobales.GetEtapaActual());
        int titulos = VariablesGlobales.GetCampeonatosGanados();
        // The test does not demand a win: the title count must only agree with the flag, whichever
        // way the races went.
        Assert.Equal(VariablesGlobales.campeonato_ganado ? 1 : 0, titulos);

        // The trophies screen shows the title, if it was won.
        f.Host.Tap(Uno<LogicaEscenaMenuInicio>().boton_escena_trofeos!);
        Esperar(f, "EscenaTrofeos", 120);
        var estante = Uno<GestionadorTrofeosConseguidos>();
        Assert.Equal(titulos, estante.array_trofeos.Count(t => t.ActiveSelf));
        f.Host.Tap(Uno<LogicaEscenaClasificacion>().boton_menu_principal!);
        Esperar(f, "EscenaMenuPrincipal", 120);

        // The next visit to the pre-race screen opens a new championship.
        f.Host.Tap(Uno<LogicaEscenaMenuInicio>().boton_continuar_campeonato!);
        Esperar(f, "EscenaPreviaPartida", 120);
        Assert.Equal(0, VariablesGlobales.GetEtapaActual());
        Assert.False(VariablesGlobales.campeonato_ganado);
        // With -1 as the default, a deleted key would fail: the reset has to leave a stored 0 for
        // each car and stage.
        for (int c = 0; c < 10; c++)
            for (int e = 0; e < 32; e++) Assert.Equal(0, f.Store.GetInt(ClavesPreferencias.Puntuacion(c, e), -1));
        Assert.Equal(titulos, VariablesGlobales.GetCampeonatosGanados());
    }
}
