/*
 * Feeds the game values outside its normal ranges (a stage counter, a sponsor index, driver object
 * names, money at the limits of int) and checks that each is brought back into range or ignored.
 * The screen tests write the bad value into the fixture's store before they load the scene that
 * reads it, then check the statics, the store and the elements on show. The others call the code
 * directly on a bare host. The last test is about input instead: two touches in one frame must
 * lead to a single contract.
 */
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Tramo.Game.Tests.Road;
using Tramo.Game.Tests.Team;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>Stored values no screen of the game would write, met where they are used.</summary>
public class ValoresGuardadosTests
{
    [Theory]
    [InlineData(-5)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(40)]
    public void A_stage_counter_outside_the_championship_starts_a_new_one_on_the_pre_race_screen(int etapa)
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("NumeroEtapaActual", etapa);
        // A leftover score from a late race. Reading it back as 0 shows that the whole
        // championship was reset, not just the counter.
        f.Store.SetInt("PUNTUACION_PLAYER_0_CIRCUITO_4", 25);
        f.Host.LoadScene(EscenaPreviaPartidaBuilder.Nombre);
        var l = RoadFixture.Componente<LogicaEscenaPreviaPartida>(EscenaPreviaPartidaBuilder.Nombre);
        Assert.Equal(0, VariablesGlobales.GetEtapaActual());
        Assert.Equal(0, f.Store.GetInt("PUNTUACION_PLAYER_0_CIRCUITO_4"));
        Assert.True(l.array_mapas[0].ActiveSelf);
        Assert.Same(l.array_texturas_iconos_paises[0], l.iconos_pais_menu.Texture);
        f.Host.Tap(l.boton_continuar);
        f.Host.Tap(l.boton_iniciar_rally);
        // The result of the wait is not checked here: on a timeout the scene is still the pre-race
        // one, and the next line fails on its name.
        f.Host.RunUntil(() => f.Escena != EscenaPreviaPartidaBuilder.Nombre, 120);
        Assert.Equal("EscenaJuego_0", f.Escena);
    }

    [Theory]
    [InlineData(999)]
    [InlineData(int.MaxValue)]
    [InlineData(-7)]
    public void A_sponsor_index_outside_the_table_shows_the_nearest_sponsor(int patrocinador)
    {
        using var f = new EquipoFixture();
        f.Store.SetInt("PatrocinadorSlot_0", patrocinador);
        f.Abrir(EscenaPatrocinadores.Nombre);
        var slot = EquipoFixture.Todos<GestionadorSlotPatrocinadores>().Single(g => g.indice_slot == 0);
        // Negative indexes fall to 0 and large ones to 5, so -7 gives 0 and 999 gives 5. The
        // expression only suits rows outside the table: an index of 3 would also come out as 5.
        int cercano = patrocinador < 0 ? 0 : 5;
        Assert.Same(slot.array_texturas_iconos_patrocinadores[cercano], slot.guitexture_icono_patrocinador!.Texture);
        Assert.Equal(HUDDineroBarraSuperior.FormatoDinero(VariablesGlobales.GetAdelanto(0, cercano)), slot.guitext_valor_adelanto!.Text);
    }

    [Theory]
    [InlineData("PlayerIA_0", true)]
    [InlineData("PlayerIA_8", true)]
    [InlineData("PlayerIA_9", false)]
    [InlineData("PlayerIA_X", false)]
    [InlineData("PlayerIA_10", false)]
    public void Only_the_nine_computer_drivers_take_a_name_from_the_roster(string objeto, bool nombrado)
    {
        using var juego = new Support.GameTestHost();
        var piloto = new GameObject(objeto).AddComponent<Piloto>();
        // The last character gives the roster index, so PlayerIA_8 expects entry 8. It is read
        // only for the named rows, so the X never becomes an index. PlayerIA_10 ends in a valid
        // digit and would catch code that looks at that digit alone.
        Assert.Equal(nombrado ? VariablesGlobales.array_nombres_pilotos_ia[objeto[^1] - '0'] : null, piloto.GetNombrePiloto());
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 5000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 10, -500, int.MinValue)]
    [InlineData(int.MinValue, int.MinValue, int.MinValue)]
    [InlineData(-300, 1000, 700)]
    public void Money_stops_at_the_largest_and_smallest_amounts_instead_of_wrapping(int dinero, int cambio, int final)
    {
        using var juego = new Support.GameTestHost();
        VariablesGlobales.SetDinero(dinero);
        VariablesGlobales.SumarDinero(cambio);
        Assert.Equal(final, VariablesGlobales.GetDinero());
        // The sum above has changed the money, so the starting amount is set again before the same
        // change is made as a subtraction.
        VariablesGlobales.SetDinero(dinero);
        // Subtracting the negated change must equal adding it. The smallest int has no positive
        // counterpart, so int.MaxValue is subtracted in its place, which still ends at the lower
        // limit.
        VariablesGlobales.RestarDinero(cambio == int.MinValue ? int.MaxValue : -cambio);
        Assert.Equal(cambio == int.MinValue ? int.MinValue : final, VariablesGlobales.GetDinero());
    }

    [Fact]
    public void A_prize_on_the_largest_amount_of_money_keeps_it_there_on_screen_and_in_the_save()
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("Money", int.MaxValue);
        f.Store.SetInt("NumeroEtapaActual", 3);
        VariablesGlobales.posicion_player_ultima_carrera = 1;
        VariablesGlobales.tiempo_player_ultima_carrera = 100f;
        f.Host.LoadScene(EscenaResultadoPartidaBuilder.Nombre);
        var l = RoadFixture.Componente<LogicaEscenaResultadoEtapa>(EscenaResultadoPartidaBuilder.Nombre);
        // Without a prize above zero the two checks below would pass with nothing added.
        Assert.True(l.dinero_conseguido_etapa > 0);
        Assert.Equal(int.MaxValue, f.Store.GetInt("Money"));
        Assert.Equal("$2,147,483,647", l.guitext_valor_dinero_total.Text);
    }

    [Fact]
    public void Two_fingers_lifted_together_over_both_offers_sign_one_of_them()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetReseteoCicloPatrocinadores(30);
        f.Abrir(EscenaPatrocinadores.Nombre);
        f.Tocar("BotonVerOfertas2");
        var panel = EquipoFixture.Todos<GestionadorOfertasDisponiblesPatrocinadores>().Single();
        // Both fingers go down before one frame and come up before the next, so the panel meets
        // the two presses, and then the two releases, together.
        f.Host.Press(EquipoFixture.Centro(f.Imagen("BotonContratarOferta0")), 0);
        f.Host.Press(EquipoFixture.Centro(f.Imagen("BotonContratarOferta1")), 1);
        f.Host.RunFrames(1);
        f.Host.Release(0);
        f.Host.Release(1);
        f.Host.RunFrames(1);
        int firmado = VariablesGlobales.GetPatrocinadorActualSlot(2);
        // Either offer may win, so the sponsor is read back from the slot. The total allows for
        // one advance on top of 50000; a second signing would add another.
        Assert.Equal(50000 + VariablesGlobales.GetAdelanto(2, firmado), VariablesGlobales.GetDinero());
        Assert.Equal(2, VariablesGlobales.GetEstadoSlot(2));

        // The panel keeps neither button held from that gesture for its next opening.
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.boton_contratar_0_pulsado || panel.boton_contratar_1_pulsado);
    }
}
