/*
 * Checks what the stage result screen does to a career: money, records, counters, car wear, the
 * title, and the list of finishers. The tests seed the preference store and the static results of
 * the last race in VariablesGlobales, load the scene, and then read the store, the statics and the
 * screen's own fields. Seeding has to come before LoadScene, because the payments and counter
 * moves are asserted straight after the load, with no frames run in between. The row list, the
 * money animation and the button need time, so those tests run frames before they look.
 */
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Road;

public class StageResultTests
{
    private const string Escena = "EscenaResultadoPartida";

    /// <summary>
    /// The scene's name is also the name of the object that carries its logic. The lookup runs
    /// again at each read, so it works once the scene is loaded; tests that tap their way out keep
    /// the result in a local first.
    /// </summary>
    private static LogicaEscenaResultadoEtapa Logica => RoadFixture.Componente<LogicaEscenaResultadoEtapa>(Escena);

    /// <summary>
    /// A career with slot 0 on its starting contract (sponsor 0, pays 3000 a stage) and slot 3
    /// under contract to sponsor 0 (target 3rd place, bonus 5000), both with stage results left.
    /// </summary>
    private static void Patrocinadores(RoadFixture f, int expiracion_slot_0 = 3, int expiracion_slot_3 = 2)
    {
        // Slot 0 gets nothing but its expiry here, so its state and sponsor are whatever a new
        // career has. Slot 3 needs state, sponsor and expiry written, since its contract is built
        // from nothing.
        f.Store.SetInt("ExpiracionContratoSlot_0", expiracion_slot_0);
        f.Store.SetInt("EstadoSlot_3", 2);
        f.Store.SetInt("PatrocinadorSlot_3", 0);
        f.Store.SetInt("ExpiracionContratoSlot_3", expiracion_slot_3);
    }

    /// <summary>
    /// Puts the stage index in the store and the outcome of the race in statics, the two places the
    /// result screen reads from. Stage indices start at 0, so 6 is the seventh stage and 31 the
    /// last of 32. Call it before LoadScene.
    /// </summary>
    private static void Carrera(RoadFixture f, int etapa, int posicion, float tiempo, bool abandono = false)
    {
        f.Store.SetInt("NumeroEtapaActual", etapa);
        VariablesGlobales.posicion_player_ultima_carrera = posicion;
        VariablesGlobales.tiempo_player_ultima_carrera = tiempo;
        VariablesGlobales.abandonar_carrera = abandono;
    }

    /// <summary>
    /// The first row pays 3000 + 5000 + 5000 = 13000, so the balance ends at 63000. Third place
    /// still meets the sponsor's target, fourth misses it but keeps the top five prize, and sixth
    /// is left with the 3000. A time of 249.5 replaces a record of 250, while 300 does not. The
    /// abandoned row pays nothing and stores no time, so its record reads as the 3000 default.
    /// </summary>
    public static IEnumerable<object[]> Dinero() =>
    [
        // place, abandoned, slot 0 stages left, time, stored record (-1 none), per stage, target, top five, expected record
        [1, false, 3, 200f, -1f, 3000, 5000, 5000, 200f],
        [3, false, 3, 300f, 250f, 3000, 5000, 5000, 250f],
        [4, false, 3, 250f, 250f, 3000, 0, 5000, 250f],
        [5, false, 1, 249.5f, 250f, 3000, 0, 5000, 249.5f],
        [6, false, 3, 100f, -1f, 3000, 0, 0, 100f],
        [9, false, 3, 100f, 2999f, 3000, 0, 0, 100f],
        [10, true, 3, 100f, -1f, 0, 0, 0, 3000f],
        // A contract with no stage results left pays nothing more, though the sponsors screen has not ended it yet.
        [2, false, 0, 100f, -1f, 0, 5000, 5000, 100f],
    ];

    /// <summary>
    /// Runs one row of Dinero through the screen and follows the same total through the logic's
    /// fields, the stored balance and the three texts that show it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Dinero))]
    public void A_stage_result_pays_prizes_and_sponsors_keeps_records_and_moves_the_counters(
        int posicion, bool abandono, int expiracion_slot_0, float tiempo, float record, int etapa_completada, int objetivo, int cinco_primeros, float record_final)
    {
        using var f = new RoadFixture(conCarreras: false);
        Patrocinadores(f, expiracion_slot_0);
        // A negative record means the key is left unwritten, which is how a stage with no time yet
        // looks. The read further down then falls back to 3000 unless the screen stored a time.
        if (record >= 0) f.Store.SetFloat("SCORE_RALLY_6", record);
        // 120 is where the cycle counter wraps: a finished stage takes it to 0, whereas an unset
        // counter goes to 1 in the empty slot test. An abandoned stage leaves it at 120.
        f.Store.SetInt("ReseteoCicloPatrocinadores", 120);
        f.Store.SetInt("ContadorSlot_2", 2);
        f.Store.SetInt("EtapasTotalesJuego", 7);
        // The 25 stored for a finished stage is the same whatever the place, yet the points text
        // is expected to match the place: third must read 15. The label therefore follows the
        // finishing position and not this key.
        f.Store.SetInt("PUNTUACION_PLAYER_0_CIRCUITO_6", abandono ? 0 : 25);
        Carrera(f, 6, posicion, tiempo, abandono);
        f.Host.LoadScene(Escena);
        var l = Logica;

        int total = etapa_completada + objetivo + cinco_primeros;
        Assert.Equal(etapa_completada, l.dinero_etapa_completada);
        Assert.Equal(objetivo, l.dinero_objetivo_patrocinador);
        Assert.Equal(cinco_primeros, l.dinero_etapa_5_primeros);
        Assert.Equal(0, l.dinero_campeonato_ganado);
        Assert.Equal(total, l.dinero_conseguido_etapa);
        // The test stores no money, so 50000 is the balance a new career starts with.
        Assert.Equal(50000 + total, VariablesGlobales.GetDinero());
        Assert.Equal(HUDDineroBarraSuperior.FormatoDinero(total), l.guitext_valor_dinero_conseguido_etapa.Text);
        Assert.Equal(HUDDineroBarraSuperior.FormatoDinero(50000 + total), l.guitext_valor_dinero_total.Text);
        Assert.Equal(HUDDineroBarraSuperior.FormatoDinero(50000 + total), l.script_hud_dinero.guitext_dinero!.Text);
        // The record belongs to the stage just run, index 6, although the stage counter has
        // already moved to 7 by now.
        Assert.Equal(record_final, f.Store.GetFloat("SCORE_RALLY_6", 3000f));

        // Counters: the stage counter and stages played always move; sponsor timers only after a finished stage.
        Assert.Equal(7, VariablesGlobales.GetEtapaActual());
        Assert.Equal(8, VariablesGlobales.GetEtapasTotalesJuego());
        Assert.Equal(abandono ? 120 : 0, VariablesGlobales.GetReseteoCicloPatrocinadores());
        // The expiry stops at 0 and does not go negative. With 1 left, the stage still pays its
        // 3000 and the contract then drops to 0, so payment goes by the count before the
        // decrement.
        Assert.Equal(abandono ? expiracion_slot_0 : Math.Max(0, expiracion_slot_0 - 1), VariablesGlobales.GetExpiracionContratoSlot(0));
        Assert.Equal(abandono ? 2 : 1, VariablesGlobales.GetExpiracionContratoSlot(3));
        Assert.Equal(abandono ? 2 : 1, VariablesGlobales.GetContadorAparicionOfertasSlot(2));
        Assert.Equal(posicion == 1 ? 1 : 0, VariablesGlobales.GetCarrerasGanadasCampeonato());
        Assert.Equal(posicion == 1 ? 1 : 0, VariablesGlobales.GetCarrerasGanadasTotales());

        // What the player reads.
        Assert.Equal("Etapa: ", l.guitext_texto_etapa_mundial.Text);
        Assert.Equal("7", l.guitext_valor_etapa_mundial.Text);
        Assert.Equal(posicion + "º", l.guitext_valor_posicion.Text);
        // Points by place, first to tenth; place 3 reads index 2, which is 15.
        int[] puntos = [25, 18, 15, 10, 8, 6, 4, 2, 1, 0];
        Assert.Equal(puntos[posicion - 1].ToString(), l.guitext_valor_puntos.Text);
        Assert.Equal(LogicaEscenaResultadoEtapa.FormatearTiempo(tiempo), l.guitext_valor_tiempo_etapa_mundial.Text);

        // The button leads to the intermediate screen.
        f.TocarYEsperarEscena(l.boton_menu_principal);
        // Index 6 is not the last stage, so the button goes to the intermediate screen. After
        // index 31 the same button opens the championship summary.
        Assert.Equal("EscenaIntermediaIntersticial", f.Escena);
    }

    /// <summary>
    /// Both timers start at 3. Slot 1 has no stored state and counts as empty, so it drops to 2;
    /// slot 4 is in state 1 and stays at 3. The stage is a finished one, because an abandoned stage
    /// would move neither.
    /// </summary>
    [Fact]
    public void An_empty_slot_timer_counts_down_only_while_the_slot_is_empty()
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("ContadorSlot_1", 3);
        f.Store.SetInt("ContadorSlot_4", 3);
        f.Store.SetInt("EstadoSlot_4", 1);
        Carrera(f, 2, 7, 100f);
        f.Host.LoadScene(Escena);
        Assert.Equal(2, VariablesGlobales.GetContadorAparicionOfertasSlot(1));
        Assert.Equal(3, VariablesGlobales.GetContadorAparicionOfertasSlot(4));
        Assert.Equal(1, VariablesGlobales.GetReseteoCicloPatrocinadores());
    }

    /// <summary>
    /// 65.5 seconds is 1 minute, 5 seconds and 50 hundredths. Minutes do not roll over into hours:
    /// 3725.25 is 62 × 60 + 5.25, hence 62:05:25.
    /// </summary>
    [Theory]
    [InlineData(65.5f, "01:05:50")]
    [InlineData(0f, "00:00:00")]
    [InlineData(3725.25f, "62:05:25")]
    public void Times_read_as_minutes_seconds_and_hundredths(float t, string texto) =>
        Assert.Equal(texto, LogicaEscenaResultadoEtapa.FormatearTiempo(t));

    /// <summary>
    /// The second row is the tie, 300 against 300, which the player wins. The fourth shows that
    /// abandoning the last stage does not cost a title already earned on points.
    /// </summary>
    public static IEnumerable<object[]> Campeonato() =>
    [
        // player's total, best rival total, abandoned last stage, won
        [300, 280, false, true],
        [300, 300, false, true],
        [280, 300, false, false],
        [300, 290, true, true],
    ];

    [Theory]
    [MemberData(nameof(Campeonato))]
    public void The_last_stage_decides_the_championship_with_a_tie_for_the_top_total_winning(int total_player, int total_rival, bool abandono, bool gana)
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("CampeonatosGanados", 2);
        // The totals spread over earlier stages; the last stage's points as the race stored them.
        f.Store.SetInt("PUNTUACION_PLAYER_0_CIRCUITO_3", total_player);
        // Player and rivals have their totals under different stage indices, so the right sums
        // come out only if the screen adds up the whole season for each car.
        f.Store.SetInt("PUNTUACION_PLAYER_4_CIRCUITO_17", total_rival);
        // A second rival one point behind, with a higher car number, makes sure the player is
        // measured against the best rival and not the last one read.
        f.Store.SetInt("PUNTUACION_PLAYER_7_CIRCUITO_30", total_rival - 1);
        Carrera(f, 31, abandono ? 10 : 4, 100f, abandono);
        f.Host.LoadScene(Escena);
        var l = Logica;

        Assert.Equal(total_player, l.array_puntuaciones_totales[0]);
        Assert.Equal(gana, VariablesGlobales.campeonato_ganado);
        Assert.Equal(gana ? 3 : 2, VariablesGlobales.GetCampeonatosGanados());
        Assert.Equal(gana ? 20000 : 0, l.dinero_campeonato_ganado);
        // An abandoned stage earns no stage money, so the title prize is the whole amount. A
        // finished fourth place adds other payments, and the sum is left unchecked.
        if (abandono) Assert.Equal(20000, l.dinero_conseguido_etapa);
        // The counter runs past the last index to 32, and that value marks a season with no stages
        // left.
        Assert.Equal(32, VariablesGlobales.GetEtapaActual());

        f.TocarYEsperarEscena(l.boton_menu_principal);
        Assert.Equal("EscenaResumenCampeonato", f.Escena);
    }

    /// <summary>
    /// With the achievements locked, the win takes the season count from 31 to 32. With them
    /// unlocked it stays at 31, while the career total rises to 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 31, 32, 1)]
    [InlineData(true, 31, 31, 1)]
    public void Wins_of_a_finished_championship_stay_counted_for_the_check_after_its_last_result(bool logros_desbloqueados, int antes, int despues, int totales)
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("CarrerasGanadasCampeonato", antes);
        if (logros_desbloqueados) for (int n = 10; n <= 12; n++) VariablesGlobales.SetLogrosDesbloqueados(n);
        // The player holds 32 × 25 = 800 points and no rival has any stored, so the title is
        // certain.
        for (int e = 0; e < 32; e++) f.Store.SetInt("PUNTUACION_PLAYER_0_CIRCUITO_" + e, 25);
        Carrera(f, 31, 1, 100f);
        f.Host.LoadScene(Escena);

        Assert.True(VariablesGlobales.campeonato_ganado);
        Assert.Equal(despues, VariablesGlobales.GetCarrerasGanadasCampeonato());
        Assert.Equal(totales, VariablesGlobales.GetCarrerasGanadasTotales());
        // Still counted 3 seconds later, when the achievements are checked.
        f.Host.RunSeconds(3.2f);
        // Resetting the season's wins as soon as the title is awarded would break this, since the
        // later check would find the count gone.
        Assert.Equal(despues, VariablesGlobales.GetCarrerasGanadasCampeonato());
    }

    /// <summary>
    /// Wear applies strictly above 50: 51 drops to about 45, while exactly 50 and 20 stay put. The
    /// loss is checked as a range, 5 to 7 points for the parts at 51 and 100, so the test does not
    /// depend on an exact amount.
    /// </summary>
    [Fact]
    public void The_car_wears_above_half_condition_only_abandoned_stages_too()
    {
        using var f = new RoadFixture(conCarreras: false);
        VariablesGlobales.SetEstadoMantenimiento(0, 51);
        VariablesGlobales.SetEstadoMantenimiento(1, 50);
        VariablesGlobales.SetEstadoMantenimiento(2, 100);
        VariablesGlobales.SetEstadoMantenimiento(3, 20);
        VariablesGlobales.SetEstadoMantenimiento(4, 80.7f);
        Carrera(f, 4, 10, 100f, abandono: true);
        f.Host.LoadScene(Escena);
        Assert.InRange(VariablesGlobales.GetEstadoMantenimiento(0), 44, 46);
        Assert.Equal(50, VariablesGlobales.GetEstadoMantenimiento(1));
        Assert.InRange(VariablesGlobales.GetEstadoMantenimiento(2), 93, 95);
        Assert.Equal(20, VariablesGlobales.GetEstadoMantenimiento(3));
        Assert.InRange(VariablesGlobales.GetEstadoMantenimiento(4), 73, 75);
        Assert.Equal(5, VariablesGlobales.GetEtapaActual());
    }

    /// <summary>
    /// In the first row car 2 has 25 points and leads, car 4 follows with 18, the player's car 0 is
    /// third with 15, and car 1 with 0 closes the list.
    /// </summary>
    public static IEnumerable<object[]> Llegadas() =>
    [
        // points each car stored for the stage (car 0 the player's), abandoned, cars in the rows top first
        [new[] { 15, 0, 25, 4, 18, 1, 10, 8, 2, 6 }, false, new[] { 2, 4, 0, 6, 7, 9, 3, 8, 5, 1 }],
        // After an abandon the race places the player last, with 0 points.
        [new[] { 0, 25, 18, 15, 10, 8, 6, 4, 2, 1 }, true, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 0 }],
    ];

    [Theory]
    [MemberData(nameof(Llegadas))]
    public void The_rows_list_who_finished_where_from_the_points_stored_for_the_stage_just_run(int[] puntos, bool abandono, int[] orden)
    {
        using var f = new RoadFixture(conCarreras: false);
        for (int c = 0; c < 10; c++)
        {
            f.Store.SetInt("PUNTUACION_PLAYER_" + c + "_CIRCUITO_6", puntos[c]);
            // The next stage's keys hold other points: the list must not read them once the counter has moved on.
            f.Store.SetInt("PUNTUACION_PLAYER_" + c + "_CIRCUITO_7", 25 - c);
        }
        Carrera(f, 6, abandono ? 10 : 3, 100f, abandono);
        f.Host.LoadScene(Escena);
        // The rows are revealed over roughly two and a half seconds, and the active check below
        // fails if it runs sooner.
        f.Host.RunSeconds(3f);

        var filas = RoadFixture.Componente<AsignadorFilasResultadoEtapa>(Escena);
        for (int k = 0; k < 10; k++)
        {
            int c = orden[k];
            Assert.True(filas.array_filas[k].GameObject.ActiveInHierarchy);
            // Car 0 takes the name of the hired driver. Rivals are numbered from 1 but their names
            // from 0, hence c - 1.
            string nombre = c == 0 ? VariablesGlobales.array_nombres_pilotos[VariablesGlobales.GetPilotoContratado()] : VariablesGlobales.array_nombres_pilotos_ia[c - 1];
            Assert.Equal(nombre, filas.array_textos_nombres[k].Text);
            Assert.Equal(puntos[c].ToString(), filas.array_textos_puntos[k].Text);
            // The highlight goes with the player's car wherever it finished, the third row in the
            // first case and the last in the second.
            Assert.Equal(c == 0 ? filas.color_fila_player : filas.color_fila, filas.array_filas[k].Color);
        }
    }

    [Fact]
    public void The_rows_appear_one_by_one_then_the_money_pops_and_the_button_loads_once()
    {
        using var f = new RoadFixture(conCarreras: false);
        Carrera(f, 0, 2, 100f);
        f.Host.LoadScene(Escena);
        var lista = RoadFixture.Componente<ListadoResultados>(Escena);
        var hud = Logica.script_hud_dinero;
        Assert.False(lista.boton_informacion.ActiveSelf);
        Assert.All(lista.array_lista_elementos, e => Assert.False(e.GameObject.ActiveSelf));
        // The font size is taken before any frame runs, as the baseline for the pop checked below.
        int tamano = hud.guitext_dinero!.FontSize;

        // The times fit a step of a quarter second: one row is up after 0.26 s, and all ten after
        // 2.56 s, just past 10 × 0.25.
        f.Host.RunSeconds(0.26f);
        Assert.True(lista.array_lista_elementos[0].GameObject.ActiveSelf);
        Assert.False(lista.array_lista_elementos[1].GameObject.ActiveSelf);
        f.Host.RunSeconds(2.3f);
        Assert.All(lista.array_lista_elementos, e => Assert.True(e.GameObject.ActiveSelf));
        // The money may still be growing or may already have grown at this moment, so either sign
        // is accepted.
        Assert.True(hud.iniciar_progresion || hud.guitext_dinero.FontSize > tamano);

        // The rows sit in a centred block, top first, a tenth of a row apart.
        var fondos = RoadFixture.Componente<PosicionadorListaResultadoEtapa>(Escena).array_fondos_listado;
        float h = fondos[0].PixelInset.Height;
        // Ten rows and nine gaps of 0.1h make a block of 10.9h, centred on a height of 720. Y is
        // the lower edge of a row, so the top one sits at 360 + 5.45h - h. With h = 40 that is
        // 538, and the next row is 44 lower, at 494.
        Assert.Equal((720f + 8 * h + 0.9f * h) / 2f, fondos[0].PixelInset.Y, 2);
        for (int k = 1; k < 10; k++) Assert.Equal(fondos[k - 1].PixelInset.Y - 1.1f * h, fondos[k].PixelInset.Y, 2);
        Assert.Equal(fondos[3].PixelInset.Y, lista.array_lista_elementos[3].PixelInset.Y, 2);

        // Two releases during the click's wait load the next screen once.
        var l = Logica;
        f.Host.Tap(l.boton_menu_principal);
        f.Host.Tap(l.boton_menu_principal);
        Assert.True(f.Host.RunUntil(() => f.Escena == "EscenaIntermediaIntersticial", 60));
        // One click sound shows that the second tap was ignored, and not merely that the scene
        // ended up right.
        Assert.Equal(1, f.Host.Audio.History.Count(p => p.Clip == "click_boton"));
    }
}
