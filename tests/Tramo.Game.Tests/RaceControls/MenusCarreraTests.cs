/*
 * Plays the race menus by touch: the speed bar, the pause menu with its abandon button, and the
 * strategy menu opened by a checkpoint or by its own button. These menus all act on the shared
 * Time.TimeScale, so the tests follow which scale is frozen, remembered and restored as control
 * passes between them. Player choices pass through VariablesGlobales and reach the car only when a
 * menu is accepted. Most waits use Host.RunUntil, which leaves an opened strategy menu on screen
 * for the test to answer.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.RaceControls;

public class MenusCarreraTests
{
    /// <summary>
    /// Looks at Enabled and not at the object's active state: the other three buttons are only
    /// undrawn and still take touches, which the speed bar test relies on.
    /// </summary>
    private static void SoloVisible(GestionadorEstadoEscena b, GuiTexture visible)
    {
        foreach (var boton in new[] { b.boton_pausa, b.boton_velocidad_0, b.boton_velocidad_1, b.boton_velocidad_2 })
            Assert.Equal(boton == visible, boton.Enabled);
    }

    [Fact]
    public void The_speed_bar_sets_the_time_scale_shows_the_current_state_and_sounds_effects_only_at_normal_speed()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        var b = f.Barra;
        var s = f.Sonido;
        // A stage starts in state 1. The state number is also the time scale: 0 is paused and 1 to
        // 3 are the speeds.
        Assert.Equal(1, b.GetEstadoEscena());
        Assert.Equal(1f, Time.TimeScale);
        SoloVisible(b, b.boton_velocidad_0);
        Assert.Same(b.textura_velocidad_0_activado, b.boton_velocidad_0.Texture);

        // Hidden state buttons still answer a tap over their place.
        (GuiTexture boton, int estado)[] pasos = [(b.boton_velocidad_1, 2), (b.boton_velocidad_2, 3), (b.boton_pausa, 0), (b.boton_velocidad_0, 1)];
        // The order ends by going from pause to normal speed, so the volumes are seen to come back
        // after having been silenced, not just to start out right.
        foreach (var (boton, estado) in pasos)
        {
            f.Tocar(boton);
            Assert.Equal(estado, b.GetEstadoEscena());
            Assert.Equal(estado, Time.TimeScale);
            SoloVisible(b, boton);
            float esperado = estado == 1 ? 0.5f : 0f;
            Assert.Equal(esperado, s.sonido_motor_player.Volume);
            Assert.Equal(estado == 1 ? 0.6f : 0f, s.sonido_derrape_player.Volume);
            Assert.Equal(estado == 1 ? 0.8f : 0f, s.sonido_salida.Volume);
        }

        // A touch that begins on ×2 and ends on ×3 changes nothing.
        f.Host.Press(ControlesFixture.Centro(b.boton_velocidad_1));
        f.Host.RunFrames(1);
        f.Host.Release(0, ControlesFixture.Centro(b.boton_velocidad_2));
        f.Host.RunFrames(1);
        Assert.Equal(1, b.GetEstadoEscena());

        // The music switch mutes and unmutes the music and hides and shows its own picture.
        f.Tocar(b.boton_musica_fondo);
        Assert.True(s.musica_fondo.Mute);
        // Only the picture goes; the second tap lands on the same spot and still works.
        Assert.False(b.boton_musica_fondo.Enabled);
        f.Tocar(b.boton_musica_fondo);
        Assert.False(s.musica_fondo.Mute);
        Assert.True(b.boton_musica_fondo.Enabled);

        // Once the start is given, normal speed no longer brings the start sound back.
        f.EsperarSalida();
        // Leaves normal speed and comes back, since it is the return to state 1 that sets the
        // effects sounding again.
        f.Tocar(b.boton_velocidad_1);
        f.Tocar(b.boton_velocidad_0);
        Assert.False(s.sonido_salida.IsPlaying);
        Assert.Equal(0.5f, s.sonido_motor_player.Volume);
    }

    [Fact]
    public void The_pause_menu_freezes_the_race_and_continue_brings_back_the_speed_it_found()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        f.EsperarSalida();
        var b = f.Barra;
        var p = f.Pausa;
        // A speed other than 1 is chosen first; otherwise restoring the old speed could not be
        // told from resetting to normal.
        f.Tocar(b.boton_velocidad_2);
        f.Host.RunFrames(30);

        f.Tocar(p.boton_salir);
        Assert.True(p.menu_pausa.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The bar's state stays 3 although the time scale is 0. Opening the menu must not
        // overwrite it, or the speed to go back to would be lost.
        Assert.Equal(3, b.GetEstadoEscena());
        Assert.All(new[] { p.botones, p.hud_listado_informacion_players, p.hud_pitstop_ia, p.hud_central_player, p.hud_barra_progreso },
            g => Assert.False(g.ActiveSelf));
        float d = f.Player.GetDistanciaRecorrida();
        float crono = f.Game_.script_cronometro.TiempoCronoNumerico();
        // Frames still run while the scale is 0, so exact equality of distance and clock shows
        // that both depend on scaled time.
        f.Host.RunFrames(60);
        Assert.Equal(d, f.Player.GetDistanciaRecorrida());
        Assert.Equal(crono, f.Game_.script_cronometro.TiempoCronoNumerico());

        // The pause button is hidden with the race buttons, so only continue and abandon answer.
        f.Tocar(p.boton_salir);
        Assert.Equal(0f, Time.TimeScale);

        f.Tocar(p.boton_continuar);
        Assert.False(p.menu_pausa.ActiveSelf);
        Assert.Equal(3f, Time.TimeScale);
        // The race is back at ×3, and effects are heard only at normal speed, so the engine stays
        // silent.
        Assert.Equal(0f, f.Sonido.sonido_motor_player.Volume);
        Assert.All(new[] { p.botones, p.hud_listado_informacion_players, p.hud_pitstop_ia, p.hud_central_player, p.hud_barra_progreso },
            g => Assert.True(g.ActiveSelf));

        // Paused from the bar, opened and continued: still paused.
        f.Tocar(b.boton_pausa);
        f.Tocar(p.boton_salir);
        f.Tocar(p.boton_continuar);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, b.GetEstadoEscena());
    }

    [Fact]
    public void Abandon_hands_over_the_player_last_with_no_points_and_no_checkpoint_holds_the_wait()
    {
        using var f = new ControlesFixture();
        // Stored before loading, as the points keys checked below end in this stage number.
        f.Game.Store.SetInt("NumeroEtapaActual", 3);
        f.CargarRuta();
        f.EsperarSalida();
        // Abandon shortly before the first checkpoint: the car drives on through it during the wait.
        var cp = f.PuntoControl(0);
        // Stopping 40 units short leaves the checkpoint still ahead, so the car crosses it during
        // the final wait, when no menu may open.
        Assert.True(f.Host.RunUntil(() => Vector3.Distance(f.Player.Transform.Position, cp.Transform.Position) < 40f, 3000));
        f.Tocar(f.Pausa.boton_salir);
        f.Tocar(f.Pausa.boton_abandonar);

        Assert.True(VariablesGlobales.abandonar_carrera);
        Assert.True(f.Game_.final_etapa);
        Assert.False(f.Pausa.menu_pausa.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, f.Barra.GetEstadoEscena());
        Assert.Equal(10, VariablesGlobales.posicion_player_ultima_carrera);
        // The default of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, f.Game.Store.GetInt("PUNTUACION_PLAYER_0_CIRCUITO_3", -1));
        Assert.Equal(25, f.Game.Store.GetInt("PUNTUACION_PLAYER_1_CIRCUITO_3", -1));

        int frames = 0;
        // Steps frame by frame so that a menu or a change of speed in the middle of the wait is
        // caught. The wait should take about 300 frames, and the limit of 400 ends the loop if the
        // result scene never comes.
        while (!f.EnResultado && frames < 400)
        {
            Assert.False(f.MenuAbierto, "the strategy menu opened during the final wait");
            Assert.Equal(1f, Time.TimeScale);
            f.Host.RunFrames(1);
            frames++;
        }
        Assert.True(f.EnResultado);
        Assert.InRange(frames, 295, 305);
    }

    /// <summary>
    /// One choice for each of the five checkpoints, taken by index. No two are alike and none is
    /// the tierra_medio the fixture starts with, so every stop has to change the tyres.
    /// </summary>
    private static readonly TipoNeumatico[] Elegidos =
        [TipoNeumatico.asfalto_blando, TipoNeumatico.tierra_duro, TipoNeumatico.nieve_hielo, TipoNeumatico.tierra_lluvia_extrema, TipoNeumatico.tierra_superblando];

    [Fact]
    public void The_strategy_menu_opens_frozen_at_every_checkpoint_and_a_stop_accepted_there_fits_the_chosen_tyres()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        f.EsperarSalida();
        // Running at ×3 makes the restored speed recognisable: the menu must note state 3 and
        // accepting must bring back a scale of 3.
        f.Tocar(f.Barra.boton_velocidad_2);
        var m = f.Menu;
        var player = f.Player;
        var indicador = player.script_indicador_progreso_cambio_ruedas!;
        for (int k = 0; k < 5; k++)
        {
            Assert.True(f.Host.RunUntil(() => f.MenuAbierto, 20000), $"no menu at checkpoint {k}");
            var cp = f.PuntoControl(k);
            Assert.True(Vector3.Distance(player.Transform.Position, cp.Transform.Position) < 15f);
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal(3, m.estado_escena);
            Assert.False(m.botones.ActiveSelf);
            Assert.False(m.hud_listado_informacion_players.ActiveSelf);
            Assert.False(m.gameObject_boton_estrategia!.ActiveSelf);
            Assert.False(m.semaforo_salida.ActiveSelf);

            // The menu works with the race frozen: the pick is taken on the touch's beginning.
            var pos = player.Transform.Position;
            // The enum value is the index of the tyre's background, so the order of that array and
            // of TipoNeumatico must agree.
            var boton = m.array_fondos_base_neumaticos[(int)Elegidos[k]];
            f.Tocar(boton);
            f.Host.RunFrames(20);
            // The exact position after 20 frames proves that choosing tyres does not let the race
            // move on.
            Assert.Equal(pos, player.Transform.Position);
            Assert.Equal((int)Elegidos[k], VariablesGlobales.neumaticos_seleccionados);
            Assert.Equal(m.color_seleccion, boton.Color);

            f.Tocar(m.boton_aceptar);
            Assert.False(f.MenuAbierto);
            Assert.Equal(3f, Time.TimeScale);
            Assert.True(player.GetEnParada());
            Assert.True(indicador.GameObject.ActiveSelf);
            Assert.False(m.gameObject_boton_estrategia.ActiveSelf);
            Assert.True(f.Host.RunUntil(() => !player.GetEnParada(), 2000));
            // The stop was made where the menu opened.
            Assert.True(Vector3.Distance(player.Transform.Position, cp.Transform.Position) < 16f);
            Assert.Equal(Elegidos[k], player.script_neumaticos.GetNeumaticosMontados());
            // Not compared with 100, because wear may begin again as soon as the car leaves.
            Assert.True(player.script_neumaticos.GetEstadoNeumaticos() > 99f);
            Assert.Equal(k + 1, player.GetNumeroParadas());
            Assert.True(m.gameObject_boton_estrategia.ActiveSelf);
            // The dial hides itself a moment after the stop.
            Assert.True(f.Host.RunUntil(() => !indicador.GameObject.ActiveSelf, 60));
        }
        // Nothing here would answer another menu, so a sixth opening would freeze the race and
        // make this wait run out.
        Assert.True(f.Host.RunUntil(() => f.Game_.final_etapa, 20000));
        Assert.False(f.MenuAbierto);
    }

    [Fact]
    public void Cancel_makes_no_stop_keeps_the_picks_and_the_button_menu_applies_map_and_gearing_at_once()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        f.EsperarSalida();
        var m = f.Menu;
        var player = f.Player;
        Assert.True(f.Host.RunUntil(() => f.MenuAbierto, 20000));
        // Picked and then cancelled: the choice stays in VariablesGlobales for the next time the
        // menu is used, while the car goes on with equilibrado.
        f.Tocar(m.array_botones_conduccion[(int)TipoMapaMotor.apretar]);
        f.Tocar(m.boton_cancelar);
        Assert.False(f.MenuAbierto);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(m.gameObject_boton_estrategia!.ActiveSelf);
        Assert.True(m.botones.ActiveSelf);
        f.Host.RunFrames(30);
        Assert.False(player.GetEnParada());
        Assert.Equal(0, player.GetNumeroParadas());
        Assert.Equal((int)TipoMapaMotor.apretar, VariablesGlobales.conduccion_seleccionada);
        Assert.Equal(TipoMapaMotor.equilibrado, player.GetConduccionSeleccionada());

        // A touch that begins on the strategy button and ends elsewhere opens nothing.
        f.Host.Press(ControlesFixture.Centro(m.boton_estrategia));
        f.Host.RunFrames(1);
        f.Host.Release(0, new Vector2(5, 700));
        f.Host.RunFrames(1);
        Assert.False(f.MenuAbierto);
        // Half opacity again: a touch that ends elsewhere must not leave the button lit.
        Assert.Equal(0.5f, m.boton_estrategia.Color.A);

        // Opened by the button away from a checkpoint and accepted: no stop, the map applies now.
        Assert.True(f.Host.RunUntil(() => !player.menu_abierto_en_punto_control, 600));
        f.Tocar(m.boton_estrategia);
        Assert.True(f.MenuAbierto);
        Assert.Equal(0f, Time.TimeScale);
        f.Tocar(m.array_botones_reglajes[(int)TipoReglajesTransmision.curvas]);
        f.Tocar(m.boton_aceptar);
        Assert.False(player.GetEnParada());
        // The engine map was not picked again in this menu. It comes from the earlier cancelled
        // one, which shows that the kept choice is applied on acceptance.
        Assert.Equal(TipoMapaMotor.apretar, player.GetConduccionSeleccionada());
        Assert.Equal(TipoReglajesTransmision.curvas, player.GetReglajesSeleccionados());
        Assert.True(m.gameObject_boton_estrategia.ActiveSelf);
        Assert.Contains(TextoJuego.info_mapa_motor_agresivo, f.Gui.guitext_conduccion.Text);
    }

    [Fact]
    public void After_the_finish_the_pause_button_is_hidden_and_only_one_finishing_routine_runs()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        Time.TimeScale = 3;
        // The predicate cancels each checkpoint menu itself; without that the race would stay
        // frozen at the first one and never finish.
        Assert.True(f.Host.RunUntil(() =>
        {
            if (f.MenuAbierto) f.Tocar(f.Menu.boton_cancelar);
            return f.Game_.final_etapa;
        }, 20000));
        var p = f.Pausa;
        // Tests the hierarchy, since a button can be active itself and still be hidden by its
        // parent.
        Assert.False(p.boton_salir.GameObject.ActiveInHierarchy);
        Assert.False(f.Menu.boton_estrategia.GameObject.ActiveInHierarchy);
        // Taps the place where the button was. Neither the menu nor the abandon flag may react, or
        // a second finishing routine could start beside the one already running.
        f.Tocar(p.boton_salir);
        Assert.False(p.menu_pausa.ActiveSelf);
        Assert.False(VariablesGlobales.abandonar_carrera);
        // The speed bar went with the race buttons: a pause now cannot hold the result screen back.
        f.Tocar(f.Barra.boton_pausa);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(f.Host.RunUntil(() => f.EnResultado, 400));
        Assert.Equal(1, Time.TimeScale);
    }
}
