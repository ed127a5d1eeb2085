/*
 * Exercises the pre-race screen: the weather draw and its forecast, the map and stage icons, the
 * default tyre, the strategy menu and the start of the stage. Tests that need a certain stage
 * write its counter to the store before loading the scene, since the screen builds itself from it.
 * The weather test replays the random draw on its own and compares the result with what the scene
 * stored and displayed. The menu tests work through simulated fingers, where the frame in which a
 * press or release is seen decides the outcome.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Road;

public class PreRaceTests
{
    private const string Escena = "EscenaPreviaPartida";

    /// <summary>
    /// These properties search the scene at each read instead of keeping a reference, so they stay
    /// right when a test loads the screen again, as the weather test does for each seed.
    /// </summary>
    private static LogicaEscenaPreviaPartida Logica => RoadFixture.Componente<LogicaEscenaPreviaPartida>(Escena);
    private static ClimaCarreraPrevia Sorteo => RoadFixture.Componente<ClimaCarreraPrevia>(Escena);
    private static MenuEstrategiaPrevia Menu => RoadFixture.Componente<MenuEstrategiaPrevia>(Escena);
    private static TextoEscenaPreviaPartida Textos => RoadFixture.Componente<TextoEscenaPreviaPartida>(Escena);

    /// <summary>
    /// Caso numbers the outcomes for the checks: 0 is snow, 1 a dry stage, 2 rain that comes later
    /// and 3 rain from the start.
    /// </summary>
    private record Tiempo(Clima Clima, bool Lloviendo, float Inicio, float Duracion, float NoLluvia, float Temperatura, int Caso);

    /// <summary>The draw replayed from the same seed, in the documented order (carry-over values for unwritten fields).</summary>
    private static Tiempo Repetir(int seed, TipoTerreno terreno, float inicioPrevio, float duracionPrevia)
    {
        // The random source is shared, so this replay uses up its numbers. The caller has to seed
        // it again before loading the scene.
        Rng.Seed(seed);
        // Drawn even for snow, where the value is not used. Leaving it out there would shift the
        // numbers that follow.
        int k = Rng.Range(0, 3);
        if (terreno == TipoTerreno.nieve)
        {
            // The temperature comes before the dry spell, which is drawn inside the constructor
            // call on the next line. Swapping them would give each the other's number.
            float t = Rng.Range(-10, 10);
            return new Tiempo(Clima.soleado, false, inicioPrevio, duracionPrevia, Rng.Range(180, 240), t, 0);
        }
        if (k == 2)
        {
            bool llueve = Rng.Range(0, 2) == 1;
            // Rain from the start makes no draw here, so this branch takes five numbers in that
            // case and six when the rain comes later.
            float inicio = llueve ? 0 : Rng.Range(60, 240);
            float dur = Rng.Range(240, 480);
            float temp = Rng.Range(20, 30);
            // Arguments are evaluated from left to right and the other values are already in
            // locals, so the dry spell is the last number drawn.
            return new Tiempo(Clima.lluvioso, llueve, inicio, dur, Rng.Range(180, 240), temp, llueve ? 3 : 2);
        }
        float tt = Rng.Range(25, 40);
        return new Tiempo(Clima.soleado, false, inicioPrevio, duracionPrevia, Rng.Range(200, 300), tt, 1);
    }

    [Theory]
    [InlineData(0)]   // gravel
    [InlineData(1)]   // asphalt
    [InlineData(12)]  // snow
    public void The_weather_is_drawn_in_order_from_the_seeded_source_and_shown_as_the_forecast(int etapa)
    {
        using var f = new RoadFixture(conCarreras: false);
        var terreno = VariablesGlobales.GetTerrenoEtapa(etapa);
        var casos = new HashSet<int>();
        // One seed shows one outcome. The run of 24 has to meet each outcome possible on the
        // surface, which the check on the collected cases after the loop confirms.
        for (int seed = 1; seed <= 24; seed++)
        {
            f.Store.SetInt("NumeroEtapaActual", etapa);
            // Marker values outside what a fresh load would suggest: on snow and dry stages the
            // draw leaves both rain fields alone, so 111 and 222 must still be there afterwards.
            VariablesGlobales.tiempo_inicio_lluvia = 111f;
            VariablesGlobales.duracion_lluvia = 222f;
            var esperado = Repetir(seed, terreno, 111f, 222f);
            // Puts the source back to where the replay began, so that the scene draws the same
            // numbers.
            Rng.Seed(seed);
            f.Host.LoadScene(Escena);

            Assert.Equal(terreno, Sorteo.terreno_etapa_siguiente);
            Assert.Equal(esperado.Clima, VariablesGlobales.clima);
            Assert.Equal(esperado.Lloviendo, VariablesGlobales.lloviendo);
            Assert.Equal(esperado.Temperatura, VariablesGlobales.temperatura_pista);
            Assert.Equal(esperado.NoLluvia, VariablesGlobales.duracion_no_lluvia);
            Assert.Equal(esperado.Inicio, VariablesGlobales.tiempo_inicio_lluvia);
            Assert.Equal(esperado.Duracion, VariablesGlobales.duracion_lluvia);
            casos.Add(esperado.Caso);

            // The forecast: icons, minutes (12 race seconds to a minute) and temperature.
            var (actual, previsto, t) = esperado.Caso switch
            {
                2 => (1, 2, esperado.Inicio),
                3 => (2, 1, esperado.Duracion),
                _ => (0, 0, esperado.NoLluvia),
            };
            var texturas = Sorteo.array_texturas_tiempo_meteorologico;
            Assert.Same(texturas[actual], Sorteo.hud_tiempo_actual.Texture);
            Assert.Same(texturas[previsto], Sorteo.hud_tiempo_previsto.Texture);
            // The cast drops the fraction: 200 seconds are 16.67 minutes and show as 16.
            Assert.Equal("En " + (int)(t / 60f * 5f) + " min", Sorteo.guitext_tiempo_previsto.Text);
            Assert.Equal("Temperatura pista " + (int)esperado.Temperatura + "º C", Sorteo.guitext_temperatura_pista.Text);
            switch (esperado.Caso)
            {
                // The upper bound of an integer draw is left out, so a dry spell of 180 to 239
                // seconds gives 15 to 19 minutes. The cases below follow the same way: 200 to 299
                // gives 16 to 24, 60 to 239 gives 5 to 19, and 240 to 479 gives 20 to 39.
                case 0: Assert.InRange(esperado.Temperatura, -10, 9); Assert.InRange((int)(t / 12f), 15, 19); break;
                case 1: Assert.InRange(esperado.Temperatura, 25, 39); Assert.InRange((int)(t / 12f), 16, 24); break;
                case 2: Assert.InRange(esperado.Temperatura, 20, 29); Assert.InRange((int)(t / 12f), 5, 19); break;
                case 3: Assert.InRange(esperado.Temperatura, 20, 29); Assert.InRange((int)(t / 12f), 20, 39); break;
            }
        }
        // Snow is always dry and sunny; other surfaces met dry, rain later and rain at the start.
        if (terreno == TipoTerreno.nieve) Assert.Equal([0], casos);
        else Assert.Equal([1, 2, 3], casos.Order());
    }

    /// <summary>
    /// The rows sit around whole minutes: 60 seconds are exactly 5, 61 are 5.08 and still show 5,
    /// and 239 are 19.92 and show 19, not 20.
    /// </summary>
    [Theory]
    [InlineData(61f, "En 5 min")]
    [InlineData(239f, "En 19 min")]
    [InlineData(60f, "En 5 min")]
    public void Race_seconds_show_as_game_minutes(float segundos, string texto)
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Host.LoadScene(Escena);
        // The seconds go in as one of three times and the other two are 0, so a text built from
        // the wrong one would read 0 minutes.
        Sorteo.ActualizarHUDPrevisionTiempoCarrera(Clima.lluvioso, false, false, segundos, 0, 0);
        Assert.Equal(texto, Sorteo.guitext_tiempo_previsto.Text);
        // With the rain over the forecast is cloud and cloud with the dry spell.
        Sorteo.ActualizarHUDPrevisionTiempoCarrera(Clima.lluvioso, false, true, 0, 0, segundos);
        Assert.Same(Sorteo.array_texturas_tiempo_meteorologico[1], Sorteo.hud_tiempo_previsto.Texture);
        Assert.Equal(texto, Sorteo.guitext_tiempo_previsto.Text);
    }

    [Fact]
    public void A_finished_championship_is_reset_before_the_weather_is_drawn_and_the_next_title_counts_wins_from_none()
    {
        using var f = new RoadFixture(conCarreras: false);
        // Stage indexes run from 0 to 31, so 32 stands for a championship with no stage left.
        f.Store.SetInt("NumeroEtapaActual", 32);
        f.Store.SetInt("PUNTUACION_PLAYER_3_CIRCUITO_20", 18);
        // The two win counts differ on purpose: the reset must clear the 32 of this championship
        // and keep the 40 of the whole career.
        f.Store.SetInt("CarrerasGanadasCampeonato", 32);
        f.Store.SetInt("CarrerasGanadasTotales", 40);
        VariablesGlobales.campeonato_ganado = true;
        f.Host.LoadScene(Escena);

        Assert.Equal(0, VariablesGlobales.GetEtapaActual());
        Assert.Equal(0, f.Store.GetInt("PUNTUACION_PLAYER_3_CIRCUITO_20", -1));
        Assert.False(VariablesGlobales.campeonato_ganado);
        Assert.Equal(0, VariablesGlobales.GetCarrerasGanadasCampeonato());
        Assert.Equal(40, VariablesGlobales.GetCarrerasGanadasTotales());
        // Gravel is the surface of stage 0, so the draw has used the counter as it stands after
        // the reset.
        Assert.Equal(TipoTerreno.tierra, Sorteo.terreno_etapa_siguiente);
        var l = Logica;
        Assert.True(l.array_mapas[0].ActiveSelf);
        Assert.All(l.array_mapas.Skip(1), m => Assert.False(m.ActiveSelf));
        Assert.Same(l.array_texturas_iconos_paises[0], l.iconos_pais_menu.Texture);
        Assert.All(l.array_iconos_mapas_completados, c => Assert.False(c.ActiveSelf));
        Assert.True(l.array_iconos_mapas[0].GetComponent<IluminacionPeriodicaGUITexture>()!.Enabled);
        Assert.All(l.array_iconos_mapas.Skip(1), c => Assert.False(c.GetComponent<IluminacionPeriodicaGUITexture>()!.Enabled));
    }

    /// <summary>
    /// A rally has four stages, so its index is the counter divided by four without the remainder:
    /// 8 and 11, the first and last of their group, both give 2, and 31 gives 7.
    /// </summary>
    [Theory]
    [InlineData(8, 2)]
    [InlineData(11, 2)]
    [InlineData(31, 7)]
    public void The_map_country_and_stage_icons_follow_the_stage_counter(int etapa, int rally)
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("NumeroEtapaActual", etapa);
        f.Host.LoadScene(Escena);
        var l = Logica;
        for (int r = 0; r < 8; r++) Assert.Equal(r == rally, l.array_mapas[r].ActiveSelf);
        Assert.Same(l.array_texturas_iconos_paises[rally], l.iconos_pais_menu.Texture);
        for (int i = 0; i < 32; i++)
        {
            // With the counter at 8, icons 0 to 7 are swapped for their completed versions, 8 to
            // 31 keep the normal one, and 8 alone has its periodic lighting on.
            Assert.Equal(i < etapa, l.array_iconos_mapas_completados[i].ActiveSelf);
            Assert.Equal(i >= etapa, l.array_iconos_mapas[i].ActiveSelf);
            Assert.Equal(i == etapa, l.array_iconos_mapas[i].GetComponent<IluminacionPeriodicaGUITexture>()!.Enabled);
            var terreno = VariablesGlobales.GetTerrenoEtapa(i);
            var esperada = terreno switch { TipoTerreno.asfalto => l.textura_icono_asfalto, TipoTerreno.tierra => l.textura_icono_tierra, _ => l.textura_icono_nieve };
            Assert.Same(esperada, l.array_iconos_mapas[i].GetComponent<GuiTexture>()!.Texture);
        }
    }

    /// <summary>
    /// The surface picks the family of tyre, and only rain already falling changes the choice
    /// within it: a rainy forecast on a track still dry keeps the medium tyre. Snow takes its one
    /// tyre whatever the weather.
    /// </summary>
    [Theory]
    [InlineData(1, Clima.soleado, false, TipoNeumatico.asfalto_medio)]
    [InlineData(1, Clima.lluvioso, false, TipoNeumatico.asfalto_medio)]
    [InlineData(1, Clima.lluvioso, true, TipoNeumatico.asfalto_lluvia_extrema)]
    [InlineData(0, Clima.soleado, false, TipoNeumatico.tierra_medio)]
    [InlineData(0, Clima.lluvioso, false, TipoNeumatico.tierra_medio)]
    [InlineData(0, Clima.lluvioso, true, TipoNeumatico.tierra_lluvia_extrema)]
    [InlineData(12, Clima.soleado, false, TipoNeumatico.nieve_hielo)]
    [InlineData(12, Clima.lluvioso, true, TipoNeumatico.nieve_hielo)]
    public void Each_visit_takes_the_default_tyre_of_the_surface_and_weather_and_shows_it(int etapa, Clima clima, bool lloviendo, TipoNeumatico esperado)
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("NumeroEtapaActual", etapa);
        // A tyre that no row expects, so a default that was not applied would show. The driving
        // mode below is set for the opposite reason: the visit must leave it as it was.
        VariablesGlobales.neumaticos_seleccionados = (int)TipoNeumatico.asfalto_blando;
        VariablesGlobales.conduccion_seleccionada = 2;
        // Loading through the world runs no frame, which leaves a gap to replace the drawn weather
        // before the screen reads it.
        f.Host.World.LoadSceneNow(Escena);
        // The weather is set after the draw, before the first frame, where the default is chosen.
        VariablesGlobales.clima = clima;
        VariablesGlobales.lloviendo = lloviendo;
        f.Host.RunFrames(1);

        Assert.Equal((int)esperado, VariablesGlobales.neumaticos_seleccionados);
        Assert.Equal(2, VariablesGlobales.conduccion_seleccionada);
        var m = Menu;
        // Goes over all 14 backgrounds, so a second one left highlighted fails as well as a
        // missing highlight.
        for (int i = 0; i < 14; i++)
            Assert.Equal(i == (int)esperado ? m.color_seleccion : m.color_normal, m.array_fondos_base_neumaticos[i].Color);
        Assert.Equal(m.color_seleccion, m.array_botones_conduccion[2].Color);
        Assert.Same(m.array_texturas_neumaticos[(int)esperado], m.guitexture_neumatico_seleccionado.Texture);
        Assert.Contains(TextoEscenaPreviaPartida.LeyendaNeumatico((int)esperado)!, Textos.guitext_neumaticos.Text);
        Assert.Contains("Agresivo", Textos.guitext_conduccion.Text);
    }

    [Fact]
    public void The_strategy_menu_opens_chooses_on_touch_and_its_choices_reach_the_race()
    {
        using var f = new RoadFixture(seed: 99);
        f.Store.SetInt("NumeroEtapaActual", 5);
        f.Host.LoadScene(Escena);
        var m = Menu;
        Assert.False(m.menu_estrategia.ActiveSelf);
        Assert.True(m.icono_mano.ActiveInHierarchy);

        // Press the strategy button and slide off: the menu stays closed.
        f.Host.Press(RoadFixture.Centro(m.boton_estrategia));
        f.Host.RunFrames(1);
        // The button fades to an alpha of 0.3 while held and returns to 0.5 on release, even when
        // the finger has left it.
        Assert.Equal(0.3f, m.boton_estrategia.Color.A, 3);
        f.Host.Release(pos: new Vector2(5, 5));
        f.Host.RunFrames(1);
        Assert.False(m.GetMenuEstrategiaAbierto());
        Assert.Equal(0.5f, m.boton_estrategia.Color.A, 3);

        f.Host.Tap(m.boton_estrategia);
        Assert.True(m.GetMenuEstrategiaAbierto());
        Assert.False(m.gui_escena.ActiveSelf);
        Assert.False(m.boton_estrategia.GameObject.ActiveSelf);
        Assert.False(m.icono_mano.ActiveSelf);

        // A tyre is chosen when the finger lands, with a click; lifting elsewhere changes nothing.
        int clics = Clics(f);
        // The clicks were counted just before, because the audio history keeps growing and only
        // the difference belongs to this press.
        f.Host.Press(RoadFixture.Centro(m.array_fondos_base_neumaticos[(int)TipoNeumatico.tierra_blando]));
        f.Host.RunFrames(1);
        Assert.Equal((int)TipoNeumatico.tierra_blando, VariablesGlobales.neumaticos_seleccionados);
        Assert.Equal(m.color_seleccion, m.array_fondos_base_neumaticos[(int)TipoNeumatico.tierra_blando].Color);
        Assert.Equal(m.color_normal, m.array_fondos_base_neumaticos[(int)TipoNeumatico.tierra_medio].Color);
        Assert.Equal(clics + 1, Clics(f));
        f.Host.Release(pos: new Vector2(5, 5));
        f.Host.RunFrames(1);
        Assert.Equal((int)TipoNeumatico.tierra_blando, VariablesGlobales.neumaticos_seleccionados);

        // Two tyres under two fingers in one frame: the later one is chosen and is the only one drawn chosen.
        f.Host.Press(RoadFixture.Centro(m.array_fondos_base_neumaticos[(int)TipoNeumatico.tierra_superblando]), 0);
        f.Host.Press(RoadFixture.Centro(m.array_fondos_base_neumaticos[(int)TipoNeumatico.tierra_duro]), 1);
        f.Host.RunFrames(1);
        f.Host.Release(0); f.Host.Release(1);
        f.Host.RunFrames(1);
        Assert.Equal((int)TipoNeumatico.tierra_duro, VariablesGlobales.neumaticos_seleccionados);
        // The soft tyre was pressed in the same frame, so its background must have lost the
        // highlight to the later choice.
        for (int i = 0; i < 14; i++)
            Assert.Equal(i == (int)TipoNeumatico.tierra_duro ? m.color_seleccion : m.color_normal, m.array_fondos_base_neumaticos[i].Color);

        // A tyre and an engine map in the same frame: the tyre now, the engine map next frame.
        f.Host.Press(RoadFixture.Centro(m.array_fondos_base_neumaticos[(int)TipoNeumatico.tierra_medio]), 0);
        f.Host.Press(RoadFixture.Centro(m.array_botones_conduccion[(int)TipoMapaMotor.apretar]), 1);
        f.Host.RunFrames(1);
        Assert.Equal((int)TipoNeumatico.tierra_medio, VariablesGlobales.neumaticos_seleccionados);
        // The tyre took this frame, so the engine map still has its old value. Both fingers stay
        // down into the next frame, where the map gets its turn; lifting them here would change
        // what is tested.
        Assert.Equal((int)TipoMapaMotor.equilibrado, VariablesGlobales.conduccion_seleccionada);
        f.Host.RunFrames(1);
        Assert.Equal((int)TipoMapaMotor.apretar, VariablesGlobales.conduccion_seleccionada);
        f.Host.Release(0); f.Host.Release(1);
        f.Host.RunFrames(1);
        f.Host.Tap(m.array_botones_reglajes[(int)TipoReglajesTransmision.curvas]);
        Assert.Equal((int)TipoReglajesTransmision.curvas, VariablesGlobales.reglajes_transmision_seleccionados);

        // The tyre picture and the summary change on accept.
        Assert.NotSame(m.array_texturas_neumaticos[(int)TipoNeumatico.tierra_medio], m.guitexture_neumatico_seleccionado.Texture);
        f.Host.Tap(m.boton_aceptar);
        Assert.False(m.GetMenuEstrategiaAbierto());
        Assert.True(m.gui_escena.ActiveSelf);
        Assert.True(m.boton_estrategia.GameObject.ActiveSelf);
        // Accepting brings back the scene and the strategy button but not the hand, which stays
        // hidden once the menu has been opened.
        Assert.False(m.icono_mano.ActiveSelf);
        Assert.Same(m.array_texturas_neumaticos[(int)TipoNeumatico.tierra_medio], m.guitexture_neumatico_seleccionado.Texture);
        Assert.Equal("CONDUCCION: <color=#ffff00>Agresivo</color>", Textos.guitext_conduccion.Text);
        Assert.Equal("TRANSMISION: <color=#ffff00>Curvas</color>", Textos.guitext_reglajes.Text);

        // Continue shows the video offer; its start button loads the current stage, whose player car takes the choices.
        var l = Logica;
        // The start button is inactive until continue is tapped, so the tap below must have no
        // effect and the scene stays the same.
        Assert.False(l.boton_iniciar_rally.GameObject.ActiveInHierarchy);
        f.Host.Tap(l.boton_iniciar_rally);
        Assert.Equal(Escena, f.Escena);
        f.Host.Tap(l.boton_continuar);
        Assert.False(l.gui_escena.ActiveSelf);
        Assert.True(l.gui_ver_video.ActiveSelf);
        f.TocarYEsperarEscena(l.boton_iniciar_rally);
        Assert.Equal("EscenaJuego_2_1", f.Escena);
        var player = GameObject.FindWithTag("Player")!.GetComponent<Tramo.Game.Race.Coche>()!;
        // The choices were made on the other screen, so finding them on the player's car shows
        // that they outlive the change of scene.
        Assert.Equal(TipoMapaMotor.apretar, player.GetConduccionSeleccionada());
        Assert.Equal(TipoReglajesTransmision.curvas, player.GetReglajesSeleccionados());
        Assert.Equal(TipoNeumatico.tierra_medio, player.script_neumaticos.neumaticos_montados);
    }

    /// <summary>
    /// Counts over the whole audio history of the host, so callers compare a count from before an
    /// action with one from after it.
    /// </summary>
    private static int Clics(RoadFixture f) => f.Host.Audio.History.Count(p => p.Clip == "click_boton");

    [Fact]
    public void An_asked_opening_opens_the_menu_on_the_next_release_of_a_strategy_press_wherever_it_ends()
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Host.LoadScene(Escena);
        var m = Menu;
        // This call is the one difference from the slide-off in the strategy menu test, where the
        // same press and outside release leave the menu closed.
        m.SetAbrirMenuEstrategia(false);
        f.Host.Press(RoadFixture.Centro(m.boton_estrategia));
        f.Host.RunFrames(1);
        f.Host.Release(pos: new Vector2(5, 5));
        f.Host.RunFrames(1);
        Assert.True(m.GetMenuEstrategiaAbierto());
        // The request is used up by the opening, so it does not carry over to a later press.
        Assert.False(m.abrir_menu_estrategia);
    }

    [Fact]
    public void The_car_set_up_button_works_while_a_start_waits_but_the_first_scene_asked_for_is_loaded()
    {
        using var f = new RoadFixture(conCarreras: false);
        f.Store.SetInt("NumeroEtapaActual", 3);
        f.Host.LoadScene(Escena);
        var l = Logica;
        f.Host.Tap(l.boton_continuar);
        f.Host.Tap(l.boton_iniciar_rally);
        // The start has been accepted but the scene has not changed yet, and the rest of the test
        // takes place within that wait.
        Assert.True(l.cargando_escena);
        Assert.True(l.mensaje_loading.ActiveSelf);
        // Continue has hidden this part of the screen, so it is shown again by hand to put the
        // set-up button within reach of a tap.
        l.gui_escena.SetActive(true);
        f.Host.Tap(l.boton_configurar_coche);
        f.Host.RunUntil(() => f.Escena != Escena, 60);
        // The race asked for first wins; had the later tap replaced the pending load, another
        // scene would be open here.
        Assert.Equal("EscenaJuego_1_1", f.Escena);
    }
}
