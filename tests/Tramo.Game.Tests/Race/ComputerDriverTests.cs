/*
 * Checks how computer cars get their base speed, their tyres and their stops, by running headless
 * stages through RaceFixture. Global settings go in after the fixture is made and before the scene
 * is loaded; values on a single car are changed after that. Frames are then run and the car's
 * scripts are read back. Index 0 in Coches is the player, so loops over the computer cars start at
 * 1.
 */
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Race;

public class ComputerDriverTests
{
    /// <summary>
    /// The rows fit a bonus of one unit per 20 stages played, held at 10: 60 stages give 3, 100
    /// give 5, and 500 would give 25 but give 10.
    /// </summary>
    [Theory]
    [InlineData(0, 50f, 0f)]
    [InlineData(100, 50f, 5f)]
    [InlineData(500, 50f, 10f)]
    [InlineData(60, 75f, 3f)]
    public void The_field_is_paced_from_the_player_one_unit_apart_plus_a_bonus_for_stages_played(int etapasJugadas, float basePlayer, float bonus)
    {
        for (int semilla = 1; semilla <= 6; semilla++)
        {
            using var f = new RaceFixture(seed: semilla);
            VariablesGlobales.SetEtapasTotalesJuego(etapasJugadas);
            // Construir stops short of the first frame, so the player's base speed can still be
            // set before the computer cars take theirs from it.
            f.Construir("EscenaJuego_0");
            f.Coches[0].SetVelocidadBase(basePlayer);
            f.Host.RunFrames(1);
            // The weakest entry (never at the cap in these cases) reveals the draw r in [0, 10).
            float r = MathF.Round(f.Coches[9].GetVelocidadBase() - bonus - basePlayer + 9);
            // With base 50, bonus 5 and the last car at 50, r is 50 - 5 - 50 + 9 = 4. Rounding
            // could hide a fractional draw, but the loop below compares to three decimals.
            Assert.InRange(r, 0, 9);
            // The cap applies both before and after the bonus: with base 75, r = 9 and bonus 3,
            // car 1 goes from 83 to 80, then to 83, and ends at 80.
            for (int i = 1; i < 10; i++)
                Assert.Equal(MathF.Min(MathF.Min(basePlayer + r - i, 80f) + bonus, 80f), f.Coches[i].GetVelocidadBase(), 3);
        }
    }

    /// <summary>
    /// Base 89 caps even the last car on the lowest draw, before a bonus is added: 89 + 0 - 9 = 80.
    /// </summary>
    [Fact]
    public void A_fast_player_puts_every_computer_car_at_the_cap()
    {
        using var f = new RaceFixture();
        VariablesGlobales.SetEtapasTotalesJuego(300);
        f.Construir("EscenaJuego_0");
        f.Coches[0].SetVelocidadBase(89f);
        f.Host.RunFrames(1);
        for (int i = 1; i < 10; i++) Assert.Equal(80f, f.Coches[i].GetVelocidadBase());
    }

    /// <summary>
    /// Rain on dry tyres, or rain tyres once the rain is over, brings a stop even at state 100.
    /// Otherwise wear decides: the rows stop at 19 and stay out at 50. Worn dry tyres are kept when
    /// tiempo_inicio_lluvia is 89 but changed when it is 90.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f, false, 50f, false, false)]
    [InlineData(false, false, false, 0f, false, 19f, true, false)]
    [InlineData(true, true, false, 0f, false, 100f, true, true)]
    [InlineData(true, true, false, 0f, true, 100f, false, false)]
    [InlineData(true, true, false, 0f, true, 10f, true, true)]
    [InlineData(true, false, true, 0f, true, 100f, true, false)]
    [InlineData(true, false, true, 0f, false, 19f, true, false)]
    [InlineData(true, false, true, 0f, false, 50f, false, false)]
    [InlineData(true, false, false, 90f, false, 19f, true, false)]
    [InlineData(true, false, false, 89f, false, 19f, false, false)]
    [InlineData(true, false, false, 200f, false, 60f, false, false)]
    public void A_computer_car_decides_about_once_a_second_whether_to_stop_and_for_which_tyres(
        bool lluvioso, bool lloviendo, bool finalizada, float inicioLluvia, bool conLluvia, float estado, bool para, bool pideLluvia)
    {
        using var f = new RaceFixture();
        f.Cargar("EscenaJuego_0_1");
        var clima = f.Clima;
        // Switching the weather component off keeps its own updates from overwriting the fields
        // set here.
        clima.Enabled = false;
        clima.clima = lluvioso ? Clima.lluvioso : Clima.soleado;
        clima.lloviendo = lloviendo;
        clima.lluvia_finalizada = finalizada;
        clima.tiempo_inicio_lluvia = inicioLluvia;
        var coche = f.Coches[4];
        var estrategia = coche.script_estrategia_ia!;
        coche.script_neumaticos.SetNeumaticosMontados((int)(conLluvia ? TipoNeumatico.asfalto_lluvia_extrema : TipoNeumatico.asfalto_blando));
        coche.script_neumaticos.estado_neumaticos = estado;
        // Zeroing the timer restarts the wait, so no decision may show at 0.9 s and one must have
        // been made by 1.1 s.
        estrategia.tiempo_ejecucion_bloque_codigo = 0f;

        f.Host.RunSeconds(0.9f);
        Assert.False(estrategia.GetEfectuarParada());
        f.Host.RunSeconds(0.2f);
        Assert.Equal(para, estrategia.GetEfectuarParada());
        if (para)
        {
            var n = estrategia.GetNeumaticosAMontarEnProximaParadaIA();
            Assert.Equal(pideLluvia, EstrategiaIA.EsNeumaticoLluvia(n));
            Assert.Contains((int)n, pideLluvia ? new[] { 8, 9 } : new[] { 0, 1, 2, 7 });
        }
    }

    /// <summary>
    /// The four sets share no number, so a tyre for the wrong weather or surface fails the row.
    /// </summary>
    [Theory]
    [InlineData("EscenaJuego_0_1", true, new[] { 8, 9 })]
    [InlineData("EscenaJuego_0_1", false, new[] { 0, 1, 2, 7 })]
    [InlineData("EscenaJuego_0", true, new[] { 11, 12 })]
    [InlineData("EscenaJuego_6", false, new[] { 6, 13 })]
    public void Computer_cars_start_on_tyres_for_the_weather_and_surface(string escena, bool lluviaAlInicio, int[] posibles)
    {
        using var f = new RaceFixture();
        if (lluviaAlInicio)
        {
            VariablesGlobales.clima = Clima.lluvioso;
            VariablesGlobales.lloviendo = true;
            VariablesGlobales.duracion_lluvia = 300;
        }
        f.Cargar(escena);
        for (int i = 1; i < 10; i++) Assert.Contains((int)f.Coches[i].script_neumaticos.GetNeumaticosMontados(), posibles);
    }

    [Fact]
    public void A_pending_stop_is_taken_at_the_next_checkpoint_with_fresh_tyres_and_a_notice()
    {
        using var f = new RaceFixture(conResultado: false);
        RaceFixture.NeumaticosPropios(0);
        f.Cargar("EscenaJuego_0");
        var coche = f.Coches[2];
        var estrategia = coche.script_estrategia_ia!;
        f.Host.RunUntil(() => f.Salida.GetSalidaPermitida());
        Time.TimeScale = 3;
        estrategia.SetEfectuarParada(true);
        estrategia.neumaticos_a_montar_en_proxima_parada = TipoNeumatico.tierra_duro;
        coche.script_neumaticos.estado_neumaticos = 30f;
        Assert.True(f.Host.RunUntil(() => coche.GetEnParada(), 20000));
        Assert.Equal(1, coche.GetNumeroParadas());
        Assert.Equal(TipoNeumatico.tierra_duro, coche.script_neumaticos.GetNeumaticosMontados());
        Assert.Equal(100f, coche.script_neumaticos.GetEstadoNeumaticos());
        Assert.False(estrategia.GetEfectuarParada());
        Assert.InRange(coche.GetTiempoParada(), 7.5f, 8.5f);
        Assert.True(f.Gui.mostrando_mensaje);
        Assert.Equal(coche.script_piloto.GetNombrePiloto(), f.Gui.guitext_nombre_piloto.Text);
        Assert.Equal("Stops 1", f.Gui.guitext_numero_paradas.Text);

        // The car must not advance while it is stopped. The duration is compared in whole seconds,
        // since each frame moves time by 3 / 60 = 0.05 s here.
        float d = coche.GetDistanciaRecorrida();
        float inicio = Time.GameTime;
        f.Host.RunUntil(() => !coche.GetEnParada(), 2000);
        Assert.Equal(d, coche.GetDistanciaRecorrida());
        Assert.Equal(coche.GetTiempoParada(), Time.GameTime - inicio, 0);
    }
}
