/*
 * Drives headless stages through ControlesFixture and checks what reaches the screen: co-driver
 * messages, warning icons, the pit notice of a computer car, the camera views and the stage
 * progress bar. Each test creates its own fixture, loads a scene, then alternates touches with
 * frames run on the host. Components hang on the GameLogic object of the loaded scene, so they can
 * only be fetched after loading. The last test replaces scripted input with seeded random touches
 * and requires the stage to reach the result scene.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.RaceControls;

public class AvisosYVistaTests
{
    /// <summary>
    /// Looked up afresh on each access, so it follows the scene now loaded; before a scene is
    /// loaded there is no GameLogic and the call throws. Tests copy the result into a local once
    /// the route is up.
    /// </summary>
    private static GestionadorMensajesCopiloto Copiloto => ControlesFixture.Objeto("GameLogic").GetComponent<GestionadorMensajesCopiloto>()!;
    private static GestionadorHUDPlayer HudPlayer => ControlesFixture.Objeto("GameLogic").GetComponent<GestionadorHUDPlayer>()!;

    [Fact]
    public void The_co_driver_calls_worn_tyres_then_low_fuel_and_the_strip_warns_until_a_stop_restores_them()
    {
        using var f = new ControlesFixture();
        // Hired before loading, because the icon is compared with picture 4 straight after the
        // scene comes up.
        VariablesGlobales.SetCopilotoContratado(4);
        f.CargarRuta();
        var c = Copiloto;
        var h = HudPlayer;
        Assert.Same(c.array_texturas_copiloto[4], c.icono_copiloto.Texture);
        Assert.False(c.mensaje.GameObject.ActiveSelf);

        // Exactly 20 % is not low: no warning icon at the 3 s checks before the start.
        var neum = f.Player.script_neumaticos;
        var tanque = f.Player.script_deposito_gasolina!;
        neum.estado_neumaticos = 20f;
        tanque.estado_deposito_gasolina = 20f;
        // With checks 3 s apart, 6.5 s holds at least two of them, so a wrong comparison at
        // exactly 20 would have shown an icon by now.
        f.Host.RunSeconds(6.5f);
        Assert.False(h.icono_neumatico.GameObject.ActiveSelf);
        Assert.False(h.icono_atencion.GameObject.ActiveSelf);
        Assert.False(c.mensaje.GameObject.ActiveSelf);

        // Both levels are now low, tyres only just (19.9), so the message that comes first shows
        // the order of the calls and not merely which level is low.
        neum.estado_neumaticos = 19.9f;
        tanque.estado_deposito_gasolina = 15f;
        Assert.True(f.CorrerHasta(() => c.mensaje.GameObject.ActiveSelf, 200));
        Assert.Equal(TextoJuego.neumaticos_mal_estado, c.mensaje.Text);
        Assert.Same(c.textura_neumatico, c.icono_mensaje.Texture);
        Assert.True(c.icono_atencion.GameObject.ActiveSelf);
        // CorrerHasta tests its condition before each frame and stops at the first one with the
        // message active, so the fade has hardly begun here. Half a second later the alpha must be
        // near the middle, and text and picture must share the same value.
        Assert.True(c.mensaje.Color.A < 0.1f);
        f.Host.RunSeconds(0.5f);
        Assert.InRange(c.mensaje.Color.A, 0.3f, 0.7f);
        Assert.Equal(c.mensaje.Color.A, c.icono_mensaje.Color.A);

        // The message object is reused for both calls, so being active is not enough: the text
        // must have changed to the fuel one as well.
        Assert.True(f.CorrerHasta(() => c.mensaje.GameObject.ActiveSelf && c.mensaje.Text == TextoJuego.poca_gasolina, 600));
        Assert.Same(c.textura_gasolina, c.icono_mensaje.Texture);
        Assert.True(h.icono_neumatico.GameObject.ActiveSelf);
        Assert.True(h.icono_gasolina.GameObject.ActiveSelf);
        Assert.True(h.icono_atencion.GameObject.ActiveSelf);
        // The warning icons stand where the player strip's layout put them, inside the strip.
        var tira = ControlesFixture.Objeto("fondo_hud_player").GetComponent<GuiTexture>()!.PixelInset;
        foreach (var icono in new[] { h.icono_neumatico, h.icono_gasolina, h.icono_atencion })
        {
            var r = icono.PixelInset;
            // One unit of slack absorbs rounding at the right, lower and upper edges; the left
            // edge gets none. The width test rejects an icon that was never laid out.
            Assert.True(r.Width > 0 && r.X >= tira.X && r.XMax <= tira.XMax + 1 && r.Y >= tira.Y - 1 && r.YMax <= tira.YMax + 1, $"{icono.Name} at {r}");
        }

        // Paused: the fade stands still.
        f.Tocar(f.Barra.boton_pausa);
        // Compared exactly, without tolerance: even one small fade step during the 60 paused
        // frames would fail.
        float a = c.mensaje.Color.A;
        f.Host.RunFrames(60);
        Assert.Equal(a, c.mensaje.Color.A);
        f.Tocar(f.Barra.boton_velocidad_0);

        neum.RestaurarEstadoNeumaticos();
        tanque.RestaurarDepositoGasolina();
        float t = Time.GameTime;
        // Waits on game time, which is why normal speed was chosen first. 3.1 s is just over one
        // check interval, so at least one check sees the restored levels and takes the icons down.
        f.CorrerHasta(() => Time.GameTime > t + 3.1f, 400);
        Assert.False(h.icono_neumatico.GameObject.ActiveSelf);
        Assert.False(h.icono_gasolina.GameObject.ActiveSelf);
        Assert.False(h.icono_atencion.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_computer_car_stopping_shows_its_notice_which_fades_in_stays_and_fades_out()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        var gui = f.Gui;
        var ia = f.Game_.array_scripts_coches_carrera[3];
        // Forces the stop instead of waiting for the car's strategy to choose one. Index 0 is the
        // player, so 3 is a computer car.
        ia.script_estrategia_ia!.efectuar_parada = true;
        f.EsperarSalida();
        Assert.True(f.CorrerHasta(() => ia.GetEnParada(), 6000));
        var nombre = gui.guitext_nombre_piloto;
        Assert.True(nombre.GameObject.ActiveSelf);
        Assert.Equal(ia.script_piloto.GetNombrePiloto(), nombre.Text);
        Assert.Equal("Stops 1", gui.guitext_numero_paradas.Text);
        // The wait ended on the first frame found with the car stopped, so a notice that appeared
        // at full strength would fail here.
        Assert.True(nombre.Color.A < 0.05f);
        float max = 0;
        // The predicate runs before every frame and doubles as a sampler: it keeps the highest
        // alpha seen while the notice is active and ends when the notice is hidden. Reaching 1
        // proves that it faded in completely before fading out.
        Assert.True(f.CorrerHasta(() =>
        {
            if (nombre.GameObject.ActiveSelf) max = Math.Max(max, nombre.Color.A);
            return !nombre.GameObject.ActiveSelf;
        }, 1200));
        Assert.True(max >= 1f);
        Assert.False(gui.guitexture_fondo_mensaje.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_camera_button_cycles_three_views_and_the_camera_settles_behind_the_car()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        var control = ControlesFixture.Objeto("GameLogic").GetComponent<ControlCamara>()!;
        var cam = control.script_camara;
        var objetivo = ControlesFixture.Objeto("ObjetivoCamara").Transform;
        Assert.Same(objetivo, cam.target);
        // The starting distance, 11, is none of the three view distances. View 0's own 10 is
        // therefore checked only after the button has come round to it.
        Assert.Equal(11f, cam.distance);
        Assert.Equal([10f, 7f, 16f], new[] { control.distancia_cam_0, control.distancia_cam_1, control.distancia_cam_2 });

        // Two touches beginning on the button in one frame switch the view once (to view 1).
        var c = ControlesFixture.Centro(control.boton_cambio_camara);
        // Both pointers go down before a frame runs, so they begin together. Counting each touch
        // would leave the state at 2 instead of 1.
        f.Host.Press(c, 0);
        f.Host.Press(c, 1);
        f.Host.RunFrames(1);
        f.Host.Release(0);
        f.Host.Release(1);
        f.Host.RunFrames(1);
        Assert.Equal(1, control.estado_camara);

        // Views 1, 2, 0 in turn; each settles behind and above the (still waiting) car.
        foreach (float v in new[] { 7f, 16f, 10f })
        {
            if (v != 7f) f.Tocar(control.boton_cambio_camara);
            Assert.Equal(v, cam.distance);
            Assert.Equal(v, cam.height);
            f.Host.RunSeconds(2f);
            var d = cam.Transform.Position - objetivo.Position;
            // Ground distance uses X and Z only, with height checked apart. Precision 0 rounds to
            // whole units, so for view 1 a distance of 6.6 passes and 6.4 fails.
            Assert.Equal(v, new Vector2(d.X, d.Z).Length(), 0);
            Assert.Equal(v, d.Y, 0);
        }
        Assert.Equal(0, control.estado_camara);

        // Paused, the camera stands still.
        f.Tocar(f.Barra.boton_pausa);
        var p = cam.Transform.Position;
        f.Host.RunFrames(30);
        Assert.Equal(p, cam.Transform.Position);
    }

    [Theory]
    [InlineData("EscenaJuego_4")]
    [InlineData("EscenaJuego_12_1")]
    public void The_progress_bar_ticks_stand_at_the_checkpoint_distances_and_the_fill_follows_the_car(string escena)
    {
        using var f = new ControlesFixture();
        f.Host.LoadScene(escena);
        var barra = ControlesFixture.Objeto("GameLogic").GetComponent<BarraProgresoEtapa>()!;
        var fondo = barra.fondo_barra_progreso.PixelInset;
        Assert.Equal(0.7f * Screen.Height, fondo.Height, 2);
        Assert.Equal(0f, barra.barra_progreso.PixelInset.Height);
        // Screen units per unit of route. For example, a bar 504 high on a 2520 long stage gives
        // 0.2, and a checkpoint at 1000 has its tick 200 above the bar's lower edge.
        float factor = fondo.Height / f.Game_.GetDistanciaEtapa();
        Assert.Equal(5, barra.array_lineas_checkpoints.Length);
        for (int k = 0; k < 5; k++)
        {
            float y = barra.array_lineas_checkpoints[k].PixelInset.Y;
            Assert.Equal(f.Game_.GetDistanciaCheckPoint(k) * factor + fondo.Y, y, 2);
            Assert.InRange(y, fondo.Y, fondo.Y + fondo.Height);
            if (k > 0) Assert.True(y > barra.array_lineas_checkpoints[k - 1].PixelInset.Y);
        }
        Time.TimeScale = 3;
        // Nothing cancels the strategy menu here. If a checkpoint freezes the race, the check
        // still holds, since the fill is compared with whatever distance the car has covered.
        f.Host.RunSeconds(15f);
        var fill = barra.barra_progreso.PixelInset;
        Assert.Equal(f.Player.GetDistanciaRecorrida() * factor, fill.Height, 1);
        var icono = barra.icono_coche.PixelInset;
        // The icon is centred on the top of the fill: with the top at 100 and an icon 20 high, its
        // Y is 90.
        Assert.Equal(fill.Y + fill.Height - icono.Height * 0.5f, icono.Y, 2);
    }

    [Fact]
    public void Random_touches_on_every_control_for_a_whole_stage_end_it_normally()
    {
        // Both the host and the touch generator have fixed seeds, so a failing run can be
        // repeated.
        using var f = new ControlesFixture(seed: 99);
        f.Host.LoadScene("EscenaJuego_0_1");
        var azar = new Random(7);
        var botones = new List<GuiTexture>();
        foreach (var e in f.Host.World.ScreenElements)
            if (e is GuiTexture g && g.GetScreenRect().Width > 10) botones.Add(g);
        int frames = 0;
        // The limit counts passes of this loop, not host frames: a pass that touches runs one to
        // three more.
        while (!f.EnResultado && frames < 120000)
        {
            // Keep the race moving: a tap on ×3 whenever it has stalled, random taps otherwise.
            if (frames % 7 == 0)
            {
                Vector2 pos = azar.Next(4) == 0
                    ? new Vector2(azar.Next(Screen.Width), azar.Next(Screen.Height))
                    : ControlesFixture.Centro(botones[azar.Next(botones.Count)]);
                // With the pause menu open, a touch that would land on abandon is moved to
                // continue two times in three. Abandoning stays possible but seldom cuts the stage
                // short.
                if (!VariablesGlobales.abandonar_carrera && f.Pausa.boton_abandonar.HitTest(pos) && f.Pausa.menu_pausa.ActiveSelf && azar.Next(3) > 0)
                    pos = ControlesFixture.Centro(f.Pausa.boton_continuar);
                f.Host.Press(pos);
                f.Host.RunFrames(1 + azar.Next(2));
                f.Host.Release();
            }
            else if (frames % 60 == 0 && Time.TimeScale < 3 && f.Host.World.CurrentSceneName != ControlesFixture.Resultado)
            {
                // An open menu has to be closed before the speed can be raised, hence this order.
                // Passes divisible by both 7 and 60, such as 420, go to the random touch instead.
                if (f.Pausa.menu_pausa.ActiveSelf) f.Tocar(f.Pausa.boton_continuar);
                else if (f.MenuAbierto) f.Tocar(f.Menu.boton_aceptar);
                else if (f.Barra.boton_velocidad_2.GameObject.ActiveInHierarchy) f.Tocar(f.Barra.boton_velocidad_2);
            }
            f.Host.RunFrames(1);
            frames++;
        }
        Assert.True(f.EnResultado, "the stage did not reach the result screen");
        Assert.Equal(1f, Time.TimeScale);
    }
}
