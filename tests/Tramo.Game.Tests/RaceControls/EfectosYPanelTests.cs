/*
 * Checks the strategy panel's layout, the pit dial, the engine note, the dust and smoke effects
 * and the particle pool. The panel test registers a bare scene holding just the panel, built by
 * PanelSuelto, which hands the component over through the static panel field. The other scene
 * tests load the short route or a real stage and read components from GameLogic or the Player
 * object. Where a stop is wanted they wait with Host.RunUntil, because CorrerHasta would cancel
 * the menu that has to be accepted.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.RaceControls;

public class EfectosYPanelTests
{
    /// <summary>
    /// Valid only while a scene with a GameLogic object is loaded; otherwise the lookup throws.
    /// </summary>
    private static T EnLogica<T>() where T : class => ControlesFixture.Objeto("GameLogic").GetComponent<T>()!;

    // ------------------------------------------------------------------ strategy panel layout

    private static PosicionadorPanelMenuEstrategia? panel;

    /// <summary>
    /// The rectangle is set before the texture is attached, so the layout component finds known
    /// sizes to work from.
    /// </summary>
    private static GuiTexture Imagen(string nombre, float x, float y, float w, float h)
    {
        var o = new GameObject(nombre);
        return o.AddComponent(new GuiTexture { PixelInset = new Rect(x, y, w, h) });
    }

    /// <summary>
    /// Runs as the scene builder during LoadScene and leaves the new component in panel for the
    /// test to read. The car state images get Y values 1 to 9 as markers: one still holding its
    /// number afterwards has not been moved.
    /// </summary>
    private static void PanelSuelto()
    {
        // Fourteen images to a row array, with heights that differ between buttons, captions and
        // photos so each formula can be told apart. The test samples index 3 from the upper row
        // and 10 and 12 from the lower.
        GuiTexture[] Fila(string n, float h) { var a = new GuiTexture[14]; for (int i = 0; i < 14; i++) a[i] = Imagen(n + i, 10 * i, 0, 40, h); return a; }
        panel = new GameObject("panel").AddComponent(new PosicionadorPanelMenuEstrategia
        {
            fondo_general = Imagen("general", 0, 0, 1000, 600),
            fondo_titulo_seleccion_neumaticos = Imagen("titulo", 0, 0, 800, 18),
            fondo_base_neumaticos = Imagen("base", 0, 0, 800, 390),
            array_botones_neumaticos = Fila("boton", 186),
            array_fondos_texto_neumaticos = Fila("texto", 84),
            array_neumaticos = Fila("foto", 60),
            fondo_titulo_seleccion_conduccion = Imagen("tc", 0, 0, 400, 18),
            fondo_titulo_seleccion_reglajes = Imagen("tr", 0, 0, 400, 18),
            fondo_botones_conduccion = Imagen("bc", 0, 0, 400, 100),
            fondo_botones_reglajes = Imagen("br", 0, 0, 400, 100),
            fondo_titulo_estado_actual_coche = Imagen("te", 0, 1, 300, 18),
            fondo_inferior_estado_actual_coche = Imagen("ie", 0, 2, 300, 500),
            fondo_gasolina_estado_actual_coche = Imagen("ge", 0, 3, 280, 240),
            fondo_neumaticos_estado_actual_coche = Imagen("ne", 0, 4, 280, 240),
            fondo_texto_gasolina_estado_actual_coche = Imagen("tge", 0, 5, 260, 50),
            fondo_texto_neumaticos_estado_actual_coche = Imagen("tne", 0, 6, 260, 50),
            icono_gasolina_estado_actual_coche = Imagen("ig", 0, 7, 100, 100),
            icono_neumaticos_estado_actual_coche = Imagen("in", 0, 8, 100, 100),
            icono_desgaste_neumaticos_estado_actual_coche = Imagen("id", 0, 9, 20, 100),
        });
    }

    [Theory]
    [InlineData("EscenaPreviaPartida", false)]
    [InlineData("EscenaJuego_3", true)]
    public void The_strategy_panel_lays_out_its_rows_and_only_a_stage_moves_the_car_state_block(string escena, bool bloque)
    {
        using var f = new ControlesFixture();
        // Registered after the fixture has registered the real stages, so this bare panel is what
        // loads under a stage name. The name alone then separates the two cases.
        f.Host.RegisterScene(escena, PanelSuelto);
        f.Host.LoadScene(escena);
        var p = panel!;
        float H = Screen.Height, s = 6f;
        // Checked first because the later expectations are built from this gap; a wrong gap would
        // make them all fail together.
        Assert.Equal(s, p.separacion, 3);
        // The 600 high background is centred. Taking a screen 720 high as the example for the sums
        // below, its Y is 60.
        Assert.Equal((H - 600) * 0.5f, p.fondo_general.PixelInset.Y, 2);
        // Positions are worked out downwards from the top edge. On the 720 screen the title is at
        // 60 + 600 - 18 - 6 = 636, and the tyre base at 636 - 390 - 6 = 240.
        float titulo = (H - 600) * 0.5f + 600 - 18 - s;
        Assert.Equal(titulo, p.fondo_titulo_seleccion_neumaticos.PixelInset.Y, 2);
        float baseY = titulo - 390 - s;
        // In the same example: 240 + (780 - 186) * 0.333 = 437.8 for the upper row, and 437.8 -
        // 186 - 4.8 = 247 for the lower.
        float fila1 = baseY + (2 * 390 - 186) * 0.333f;
        Assert.Equal(fila1, p.array_botones_neumaticos[3].PixelInset.Y, 2);
        Assert.Equal(fila1 - 186 - 0.8f * s, p.array_botones_neumaticos[10].PixelInset.Y, 2);
        // Equal button heights: a second-row caption lies at its button's y.
        Assert.Equal(p.array_botones_neumaticos[12].PixelInset.Y, p.array_fondos_texto_neumaticos[12].PixelInset.Y, 2);
        // Upper photos hang from the top of the base, 1.15 of their height below it: 240 + 390 -
        // 69 = 561 in the example.
        Assert.Equal(baseY + 390 - 1.15f * 60, p.array_neumaticos[0].PixelInset.Y, 2);
        // The offset of 66 gaps is 396, which gives 636 - 18 - 396 = 222 for this title and 222 -
        // 100 - 6 = 116 for the driving buttons.
        Assert.Equal(titulo - 18 - 66 * s, p.fondo_titulo_seleccion_reglajes.PixelInset.Y, 2);
        Assert.Equal(titulo - 18 - 66 * s - 100 - s, p.fondo_botones_conduccion.PixelInset.Y, 2);

        var icono = p.icono_desgaste_neumaticos_estado_actual_coche!.PixelInset.Y;
        if (!bloque)
        {
            // Outside a stage the first and last markers of the block, 1 and 9, must be untouched.
            Assert.Equal(1f, p.fondo_titulo_estado_actual_coche!.PixelInset.Y);
            Assert.Equal(9f, icono);
            return;
        }
        float inferior = p.fondo_botones_reglajes.PixelInset.Y;
        Assert.Equal(titulo, p.fondo_titulo_estado_actual_coche!.PixelInset.Y, 2);
        // The tyre box stands on top of the fuel box: the 240 is the fuel box's height and 1.6
        // gaps (9.6) are added to it.
        Assert.Equal(inferior + 240 + 1.6f * s, p.fondo_neumaticos_estado_actual_coche!.PixelInset.Y, 2);
        Assert.Equal(inferior + 240 + 1.6f * s + 9 * s, icono, 2);
    }

    // ------------------------------------------------------------------ pit dial

    [Theory]
    [InlineData(3.24f, "3.2\nsec")]
    [InlineData(4.0f, "4\nsec")]
    [InlineData(0.25f, "0.2\nsec")]
    [InlineData(7.96f, "8\nsec")]
    public void The_pit_dial_writes_seconds_to_one_decimal(float segundos, string texto) =>
        Assert.Equal(texto, IndicadorProgresoCambioRuedas.TextoTiempo(segundos));

    [Fact]
    public void The_pit_dial_runs_through_its_pictures_over_the_stop_and_hides_at_a_hundredth_past_it()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        f.EsperarSalida();
        var ind = f.Player.script_indicador_progreso_cambio_ruedas!;
        Assert.True(f.Host.RunUntil(() => f.MenuAbierto, 3000));
        f.Tocar(f.Menu.boton_aceptar);
        Assert.True(ind.GameObject.ActiveSelf);
        float inicio = Time.GameTime, parada = f.Player.GetTiempoParada();
        Assert.InRange(parada, 7.5f, 8.5f);
        // The pictures are used from the end of the array: index 100 at the start of the stop,
        // about 50 half way, 0 at the end. That is 100 minus the progress, hence the window of 48
        // to 52 below.
        Assert.Same(ind.array_texturas_progreso[100], ind.guitexture_progreso!.Texture);
        f.Host.RunSeconds(parada * 0.5f);
        int mitad = Array.IndexOf(ind.array_texturas_progreso, ind.guitexture_progreso.Texture);
        Assert.InRange(mitad, 48, 52);
        Assert.True(f.CorrerHasta(() => !ind.GameObject.ActiveSelf, 1200));
        // The dial hides when progress reaches 101, which takes 1.01 times the stop. For a stop of
        // 8 s that is 8.08 s, accepted from 8.06 to 8.12 to allow for whole frames.
        Assert.InRange(Time.GameTime - inicio, 1.01f * parada - 0.02f, 1.01f * parada + 0.04f);
        Assert.Same(ind.array_texturas_progreso[0], ind.guitexture_progreso.Texture);

        // At exactly 101 the stop is over: the last picture stays rather than an index of -1.
        ind.GameObject.SetActive(true);
        // Zero speed holds the progress at the value written next, so the frame is drawn at
        // exactly 101.
        ind.velocidad_progreso = 0f;
        ind.progreso = 101f;
        f.Host.RunFrames(1);
        Assert.Same(ind.array_texturas_progreso[0], ind.guitexture_progreso.Texture);
    }

    // ------------------------------------------------------------------ car effects

    [Theory]
    [InlineData(20f, 0.5f)]
    [InlineData(40f, 1.0f)]
    [InlineData(52f, 1.3f)]
    [InlineData(80f, 1.3f)]
    public void The_engine_note_follows_speed_between_its_limits(float velocidad, float pitch)
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        var sonido = EnLogica<SonidoCochePlayer>();
        Assert.Equal(0.5f, sonido.sonido_marcha!.Pitch);
        f.EsperarSalida();
        f.Host.RunFrames(2);
        // The expected pitch is speed / 40 held between 0.5 and 1.3: 20 gives 0.5, 52 gives 1.3,
        // and 80 would give 2 but is capped. Just one frame runs, before the car's own driving can
        // pull the speed far from the value written here.
        f.Player.velocidad = velocidad;
        f.Host.RunFrames(1);
        Assert.Equal(pitch, sonido.sonido_marcha.Pitch, 3);
    }

    [Fact]
    public void Dust_trails_on_gravel_while_racing_never_on_asphalt_and_smoke_only_with_the_squeal()
    {
        // Each fixture has its own block so that the first is disposed before the second is
        // created: object lookup, time and VariablesGlobales are static and shared between them.
        using (var f = new ControlesFixture())
        {
            f.CargarRuta();
            var polvo = ControlesFixture.Objeto("Player").Transform.Find("PolvoTierra")!.GameObject;
            f.EsperarSalida();
            f.Host.RunFrames(2);
            // Confirms the car is moving fast enough before dust is demanded, so a slow start is
            // not mistaken for a missing trail.
            Assert.True(f.Player.GetVelocidad() >= 10f);
            Assert.True(polvo.ActiveSelf);
            Assert.True(f.Host.RunUntil(() => f.MenuAbierto, 3000));
            f.Tocar(f.Menu.boton_aceptar);
            f.Host.RunFrames(2);
            Assert.True(f.Player.GetEnParada());
            Assert.False(polvo.ActiveSelf);

            // The right-angle turn: the body turns into it and the squeal is heard, but gravel shows no smoke.
            var player = ControlesFixture.Objeto("Player");
            var derrape = player.GetComponent<EfectoDerrape>()!;
            var cuerpo = derrape.mesh_coche.Transform;
            float giro = 0;
            // Runs until the squeal is first unmuted, recording on the way the largest angle
            // between the body and the car's heading. The body must have turned, but by no more
            // than about 15 degrees.
            Assert.True(f.CorrerHasta(() =>
            {
                giro = Math.Max(giro, MathX.Angle(cuerpo.Forward, player.Transform.Forward));
                return !derrape.sonido_frenada!.Mute;
            }, 6000), "no squeal at the right-angle turn");
            Assert.InRange(giro, 0.5f, 15.5f);
            Assert.False(player.Transform.Find("HumoDerrape")!.GameObject.ActiveSelf);
        }
        using (var f = new ControlesFixture())
        {
            f.Host.LoadScene("EscenaJuego_0_1");
            Assert.Equal(TipoTerreno.asfalto, VariablesGlobales.GetTerrenoEtapa());
            var player = ControlesFixture.Objeto("Player");
            var polvo = player.Transform.Find("PolvoTierra")!.GameObject;
            var humo = player.Transform.Find("HumoDerrape")!.GameObject;
            var derrape = player.GetComponent<EfectoDerrape>()!;
            Time.TimeScale = 1;
            // The predicate makes its checks before every frame until 2500 units are covered.
            // Smoke requires the squeal, but a squeal without smoke is allowed.
            f.CorrerHasta(() =>
            {
                Assert.False(polvo.ActiveSelf);
                if (humo.ActiveSelf) Assert.False(derrape.sonido_frenada!.Mute);
                return f.Player.GetDistanciaRecorrida() > 2500f;
            }, 20000);
        }
    }

    [Fact]
    public void The_effect_pool_lends_its_eight_copies_in_order_and_takes_them_home_after_their_lifetime()
    {
        using var f = new ControlesFixture();
        f.CargarRuta();
        var pool = EnLogica<PoolManager>();
        var casa = pool.punto_instanciacion_particulas_0;
        Assert.Equal(8, pool.array_particulas_0.Length);
        // At home a copy is inactive and a child of the pool's own point; lending makes it a child
        // of the object it is given to.
        Assert.All(pool.array_particulas_0, c => { Assert.False(c.ActiveSelf); Assert.Same(casa.Transform, c.Transform.Parent); });
        var punto = ControlesFixture.Objeto("Player");
        for (int i = 0; i < 8; i++)
        {
            var c = pool.ActivarParticulas_0(punto)!;
            Assert.Same(pool.array_particulas_0[i], c);
            Assert.Same(punto.Transform, c.Transform.Parent);
        }
        // With all eight out, a further request gets null: no copy is created and none is taken
        // back early.
        Assert.Null(pool.ActivarParticulas_0(punto));

        // Paused, the copies stay out; running again, they go home after their lifetime.
        f.Tocar(f.Barra.boton_pausa);
        f.Host.RunSeconds(2f);
        Assert.All(pool.array_particulas_0, c => Assert.True(c.ActiveSelf));
        f.Tocar(f.Barra.boton_velocidad_0);
        // The 2 s pause is longer than this wait, yet nothing went home during it, so the lifetime
        // counts only running time and is under 1.5 s.
        f.Host.RunSeconds(1.5f);
        Assert.All(pool.array_particulas_0, c => { Assert.False(c.ActiveSelf); Assert.Same(casa.Transform, c.Transform.Parent); });
        // Once the copies are back, lending begins again at the first.
        Assert.Same(pool.array_particulas_0[0], pool.ActivarParticulas_0(punto));
    }
}
