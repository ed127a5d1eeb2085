using Tramo.Engine;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>The placement rules of the car development screens.</summary>
public class DisposicionDesarrolloCocheTests
{
    /// <summary>Every component of a type in the scene, on shown and hidden objects alike.</summary>
    private static List<T> Todos<T>() where T : class =>
        World.Current!.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<T>()).OfType<T>().ToList();

    /// <summary>Shows a panel as its button does: the panel lays itself out when it is first shown.</summary>
    private static T Mostrado<T>(T c) where T : Component
    {
        // An object counts as shown only when its ancestors are active too, so the walk goes from
        // the panel up to the root. Activating the panel alone would leave it hidden under an
        // inactive parent, with its layout not yet done.
        for (var t = c.GameObject.Transform; t != null; t = t.Parent) t.GameObject.SetActive(true);
        return c;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_hub_blocks_and_panels_sit_where_their_rules_put_them(int w, int h)
    {
        // The size is set before the scene loads, because the expected values below use this w and
        // h and the layout has to be computed from the same ones.
        using var juego = RecorridoEscenas.Juego();
        juego.Host.Resize(w, h);
        juego.Host.LoadScene(EscenaDesarrolloCoche.Nombre);

        // The car's state bars four of their heights below the top, their title right on top.
        var estado = Assert.Single(Todos<PosicionadorHUDEstadoCoche>());
        var b = estado.fondo_barras!.PixelInset;
        // Y grows upwards and marks an element's bottom edge: with a height of 720 and bars 50
        // high, the block starts at 520.
        Assert.Equal(h - 4 * b.Height, b.Y, 3);
        Assert.Equal(b.Y + b.Height, estado.fondo_texto!.PixelInset.Y, 3);

        // The two button columns climb from their bottom buttons two hundredths of the height apart.
        var botones = Assert.Single(Todos<PosicionadorBotonesEscenaDesarrolloCoche>());
        foreach (var columna in new[] { botones.fondo_botones_izquierda, botones.fondo_botones_derecha })
        {
            // A column with a single button would skip the loop below and pass without checking
            // anything.
            Assert.True(columna.Length > 1);
            // Index 0 is the bottom button. At height 720 the gap is 14.4, so a button 40 high
            // above one at 100 sits at 154.4.
            for (int i = 1; i < columna.Length; i++)
                Assert.Equal(columna[i - 1].PixelInset.Y + columna[i].PixelInset.Height + 0.02f * h, columna[i].PixelInset.Y, 3);
        }

        // The summary: at 1/3.2 of the free height, rows upwards from 0.8 of a row, the title inside its top.
        var resumen = Mostrado(Assert.Single(Todos<PosicionadorPanelResumenGlobalCoche>()));
        var f = resumen.fondo!.PixelInset;
        // The gap is cut to a whole number, as a background 365 high gives 7.3 and so 7. Keeping
        // the fraction here would break the three-decimal comparisons.
        int sep = (int)(f.Height * 0.02f);
        Assert.Equal((h - f.Height) / 3.2f, f.Y, 3);
        var filas = resumen.array_fondos_parametros;
        Assert.Equal(f.Y + 0.8f * filas[0].PixelInset.Height, filas[0].PixelInset.Y, 3);
        for (int k = 1; k < filas.Length; k++)
            Assert.Equal(filas[k - 1].PixelInset.Y + filas[k].PixelInset.Height + sep, filas[k].PixelInset.Y, 3);
        Assert.Equal(f.Y + f.Height - resumen.fondo_titulo!.PixelInset.Height - sep, resumen.fondo_titulo.PixelInset.Y, 3);

        // Each set-up panel at three tenths of the free height, its rows from the top down by its own gap.
        var paneles = Todos<PosicionadorPanelAjustesCoche>();
        Assert.Equal(4, paneles.Count);
        foreach (var p in paneles)
        {
            Mostrado(p);
            var r = p.fondo_panel!.PixelInset;
            // A switch expression binds tighter than the multiplication, so this is the panel
            // height times the fraction chosen by the panel type, not a switch on a product.
            float hueco = r.Height * p.tipo_panel_configuracion switch
            {
                TipoPanelConfiguracionCoche.mantenimiento => 0.16f,
                TipoPanelConfiguracionCoche.ajustes_frenos => 0.24f,
                _ => 0.135f,
            };
            Assert.Equal((h - r.Height) * 0.3f, r.Y, 3);
            Assert.Equal(r.Y + 1.02f * r.Height, p.fondo_titulo!.PixelInset.Y, 3);
            Assert.Equal(r.Y + 0.65f * r.Height, ElementoPantalla.GetY(p.texto_informacion_panel!), 3);
            int n = p.array_fondos_barras.Length;
            for (int i = 0; i < n; i++)
            {
                // Row 0 is the highest and the last row sits one gap above the panel's bottom.
                // With three rows, a height of 400 and a fraction of 0.24, the rows are 288, 192
                // and 96 above r.Y.
                float fila = r.Y + hueco * (n - i);
                Assert.Equal(fila, p.array_fondos_barras[i].PixelInset.Y, 3);
                // There may be fewer value texts than bars, so the index is checked before the
                // text is read.
                if (i < p.array_textos_valor.Length) Assert.Equal(fila + 0.08f * r.Height, p.array_textos_valor[i].PixelOffset.Y, 3);
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Improvement_and_technical_advance_panels_lay_their_rows_out_on_their_backgrounds(int w, int h)
    {
        using var juego = RecorridoEscenas.Juego();
        juego.Host.Resize(w, h);
        juego.Host.LoadScene(EscenaMejoras.Nombres[0]);
        // These panels are measured without Mostrado, so their layout has to be in place once the
        // scene has loaded.
        var mejoras = Todos<PosicionadorPanelCarrouselMejoraCoche>();
        Assert.Equal(5, mejoras.Count);
        foreach (var m in mejoras)
        {
            var r = m.fondo_panel!.PixelInset;
            Assert.Equal((h - r.Height) * 0.4f, r.Y, 3);
            Assert.Equal(r.Y + 0.03f * r.Height, m.fondo_boton_comprar_mejora!.PixelInset.Y, 3);
            Assert.Equal(m.fondo_boton_comprar_mejora.PixelInset.Y, m.fondo_precio!.PixelInset.Y, 3);
            Assert.Equal(m.fondo_boton_comprar_mejora.PixelInset.CenterY, m.texto_boton_comprar_mejora!.PixelOffset.Y, 3);
            Assert.Equal(r.Y + 0.92f * r.Height, m.texto_titulo!.PixelOffset.Y, 3);
            // The subtitle is scaled from the title's absolute screen position, not from the panel
            // height: a title at 500 puts it at 475.
            Assert.Equal(0.95f * m.texto_titulo.PixelOffset.Y, m.texto_subtitulo!.PixelOffset.Y, 3);
        }

        juego.Host.LoadScene(EscenaAvancesTecnologicos.Nombre);
        var avances = Todos<PosicionadorPanelCarrouselAvancesTecnologicos>();
        Assert.Equal(9, avances.Count);
        foreach (var a in avances)
        {
            var r = a.fondo_panel!.PixelInset;
            Assert.Equal(r.Y + 0.05f * r.Height, a.fondo_boton_contratar!.PixelInset.Y, 3);
            Assert.Equal(r.Y + r.Height - 1.02f * a.icono_tipo_avance!.PixelInset.Height, a.icono_tipo_avance.PixelInset.Y, 3);
            // Each icon is raised by a multiple of its own height. With both 40 high they sit 60
            // and 112 above the panel's bottom, which leaves 12 between them.
            Assert.Equal(r.Y + 1.5f * a.icono_mejora_0!.PixelInset.Height, a.icono_mejora_0.PixelInset.Y, 3);
            Assert.Equal(r.Y + 2.8f * a.icono_mejora_1!.PixelInset.Height, a.icono_mejora_1.PixelInset.Y, 3);
            // The title is measured from the hire button, itself at 0.05 of the panel height, so
            // it ends up at 0.85 of that height.
            Assert.Equal(a.fondo_boton_contratar.PixelInset.Y + 0.8f * r.Height, a.texto_titulo_avance!.PixelOffset.Y, 3);
            Assert.Equal(a.texto_mejora_completada!.PixelOffset.Y + 0.3f * a.icono_mejora_completada!.PixelInset.Height, a.icono_mejora_completada.PixelInset.Y, 3);
        }
    }
}
