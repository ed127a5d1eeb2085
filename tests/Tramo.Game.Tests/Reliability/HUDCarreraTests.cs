using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Tests.Race;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>The race heads-up display: the computer cars' pit notices, the placement rules of its blocks and the pointer line.</summary>
public class HUDCarreraTests
{
    [Fact]
    public void Pit_notices_wait_their_turn_in_order_nine_at_most_and_the_tenth_waiting_is_dropped()
    {
        using var f = new RaceFixture(conResultado: false);
        f.CargarRutaPequena(invertida: false);
        var gui = f.Gui;
        // Before the start no computer car stops, so every notice here is the test's.
        for (int i = 0; i < 11; i++) gui.MostrarNuevoMensajePitStopIA("Piloto" + i, i, null, null, 0.05f);
        Assert.Equal("Piloto0", gui.guitext_nombre_piloto.Text);
        Assert.Equal(Enumerable.Range(1, 9).Select(i => "Piloto" + i), gui.MensajesEnCola.ToArray().Select(m => m.nombre_piloto));

        var mostrados = new List<string> { gui.guitext_nombre_piloto.Text };
        for (int frame = 0; frame < 60 * 60 && mostrados.Count < 11; frame++)
        {
            f.Host.RunFrames(1);
            var texto = gui.guitext_nombre_piloto.Text;
            if (gui.guitext_nombre_piloto.GameObject.ActiveSelf && texto != mostrados[^1]) mostrados.Add(texto);
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "Piloto" + i), mostrados);
        Assert.Equal(0, gui.MensajesEnCola.Length);
    }

    private static T Uno<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_race_display_blocks_sit_where_their_rules_put_them(int w, int h)
    {
        using var juego = new Support.GameTestHost(w, h);
        Tramo.Game.Scenes.StageScene.RegistrarTodas(juego.Host.World);
        juego.Host.LoadScene("EscenaJuego_0");

        // The player's strip: three of its heights below the top, its icons in a row from the left.
        var p = Uno<PosicionadorHUDPlayer>();
        float g = 0.0022f * w;
        Assert.Equal(h - 3 * p.fondo.PixelInset.Height, p.fondo.PixelInset.Y, 3);
        Assert.Equal(p.icono_player.PixelInset.X + p.icono_neumatico.PixelInset.Width + 2 * g, p.icono_neumatico.PixelInset.X, 3);
        Assert.Equal(p.icono_gasolina.PixelInset.X + p.icono_atencion.PixelInset.Width + g, p.fondo_velocidad.PixelInset.X, 3);
        Assert.Equal(p.fondo_velocidad.PixelInset.X + 0.5f * p.fondo_velocidad.PixelInset.Width, p.guitext_velocidad_player.PixelOffset.X, 3);
        Assert.Equal(p.fondo_gasolina.PixelInset.X + 12.5f * g, p.barra_gasolina.PixelInset.X, 3);
        Assert.Equal(p.fondo.PixelInset.Y + (p.fondo.PixelInset.Height - p.icono_atencion.PixelInset.Height) * 0.5f, p.icono_atencion.PixelInset.Y, 3);

        // The strategy block hangs five gaps under the strip; its set-up lines stack one gap apart.
        var e = Uno<PosicionadorHUDEstrategiaPlayer>();
        float ge = 0.0023f * w;
        Assert.Equal(e.fondo_hud_player.PixelInset.Y - e.fondo.PixelInset.Height - 5 * ge, e.fondo.PixelInset.Y, 3);
        Assert.Equal(e.fondo.PixelInset.Y + ge, e.fondo_configuracion_2.PixelInset.Y, 3);
        Assert.Equal(e.fondo_configuracion_2.PixelInset.Y + e.fondo_configuracion_1.PixelInset.Height + ge, e.fondo_configuracion_1.PixelInset.Y, 3);
        Assert.Equal(e.fondo_configuracion_0.PixelInset.X + e.fondo_configuracion_0.PixelInset.Width + ge, e.boton_estrategia.PixelInset.X, 3);
        Assert.Equal(e.boton_estrategia.PixelInset.CenterY, e.guitext_estrategia.PixelOffset.Y, 3);

        // The side list: each row 1.1 of its height under the one before; the left column ends with the last row.
        var l = Uno<PosicionadorListadoLateralPlayers>();
        for (int k = 1; k < l.array_fondos_listado.Length; k++)
            Assert.Equal(l.array_fondos_listado[k - 1].PixelInset.Y - 1.1f * l.array_fondos_listado[k].PixelInset.Height, l.array_fondos_listado[k].PixelInset.Y, 3);
        Assert.Equal(l.array_fondos_listado[9].PixelInset.Y, l.fondo_columna_izquierda.PixelInset.Y);

        // The top bar touches the top; the chronometer, track and weather sit centred in it.
        var s = Uno<PosicionadorPanelSuperiorJuego>();
        Assert.Equal(h, s.fondo_superior.PixelInset.Y + s.fondo_superior.PixelInset.Height, 3);
        Assert.Equal(s.fondo_superior.PixelInset.CenterY, s.fondo_crono.PixelInset.CenterY, 3);
        Assert.Equal(s.fondo_crono.PixelInset.Y, s.fondo_estado_clima.PixelInset.Y);

        // The pit-notice panel at 70 % of the height, its two lines measured in hundredths of its height.
        var n = Uno<PosicionadorHUDParadasIA>();
        var r = n.fondo_panel_mensajes.PixelInset;
        Assert.Equal(0.7f * h, r.Y, 3);
        Assert.Equal(r.Y + r.Height - 0.17f * r.Height, n.texto_nombre_piloto_ia.PixelOffset.Y, 3);
        Assert.Equal(n.texto_nombre_piloto_ia.PixelOffset.Y - 0.30f * r.Height, n.texto_numero_paradas_ia.PixelOffset.Y, 3);

        // The co-driver panel 1.2 of its heights above the bottom.
        var c = Uno<PosicionadorPanelMensajesCopiloto>();
        Assert.Equal(1.2f * c.fondo.PixelInset.Height, c.fondo.PixelInset.Y, 3);
    }

    [Fact]
    public void The_pointer_line_runs_from_the_cars_screen_point_to_its_marker_and_hides_behind_the_camera()
    {
        using var f = new RaceFixture(conResultado: false);
        f.CargarRutaPequena(invertida: false);
        f.Host.RunFrames(30);
        var linea = Assert.Single(World.Current!.Objects.Select(o => o.GetComponent<LineaEntreObjetoYHUD>()).OfType<LineaEntreObjetoYHUD>());
        var p = Camera.Main!.WorldToScreenPoint(linea.objetivo_3D.Transform.Position);
        var destino = linea.objetivo_hud.PixelInset;
        var r = linea.this_guitexture.PixelInset;
        Assert.True(p.Z > 0f);
        Assert.True(linea.this_guitexture.Enabled);
        Assert.Equal(p.X, r.X, 2);
        Assert.Equal(p.Y, r.Y, 2);
        Assert.Equal(destino.X - p.X, r.Width, 2);
        Assert.Equal(destino.Y - p.Y, r.Height, 2);

        // A point behind the camera has no place on the screen: no line.
        var camara = Camera.Main.Transform;
        var detras = new GameObject("Detras");
        detras.Transform.Position = camara.Position - camara.Forward * 100f;
        linea.objetivo_3D = detras;
        f.Host.RunFrames(1);
        Assert.False(linea.this_guitexture.Enabled);
    }
}
