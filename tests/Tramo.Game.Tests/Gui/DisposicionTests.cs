/*
 * Checks how fractions of the screen become pixels. An element has an authoring half
 * (Posicionador...) and a run-time half (Parametros...) holding the same values, and special
 * placers then move it relative to the screen, a background or a 3D object.
 * LasFraccionesSeConviertenEnPixeles builds one small scene per case and reads a value back after
 * loading; the other tests cover how the halves work together and the hook order. In these scenes
 * x, width, height and font size scale with the screen's width, while y scales with its height.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Gui;

public class DisposicionTests
{
    /// <summary>An element built by hand, as a designer would: run-time and authoring halves with the same values.</summary>
    private static GuiTexture Imagen(string nombre, float x, float y, float w, float h, int z = 0)
    {
        // Nothing is placed here: the rectangle gets its pixels when the scene's hooks run, so it
        // must not be read inside the builder.
        var go = new GameObject(nombre);
        var g = go.AddComponent(new GuiTexture());
        go.AddComponent(new PosicionadorGUITexture { posicion_x = x, posicion_y = y, escala_x = w, escala_y = h, posicion_z = z });
        go.AddComponent(new ParametrosGUITexture { posicion_x = x, posicion_y = y, escala_x = w, escala_y = h, posicion_z = z });
        return g;
    }

    /// <summary>
    /// Works as Imagen does, with size_fuente as a fraction of the screen's width.
    /// </summary>
    private static GuiText Texto(string nombre, float x, float y, float size)
    {
        var go = new GameObject(nombre);
        var t = go.AddComponent(new GuiText { Text = "Texto" });
        go.AddComponent(new PosicionadorGUIText { posicion_x = x, posicion_y = y, size_fuente = size });
        go.AddComponent(new ParametrosGUIText { posicion_x = x, posicion_y = y, size_fuente = size });
        return t;
    }

    /// <summary>
    /// Each case builds a small scene and reads one value back. Placers are deliberately created
    /// before the elements they read, so only the hook order can make them right.
    /// </summary>
    public static TheoryData<string, int, int, float> Casos() => new()
    {
        { "imagen.x", 1280, 720, 128f }, { "imagen.y", 1280, 720, 360f }, { "imagen.ancho", 1280, 720, 256f }, { "imagen.alto", 1280, 720, 128f },
        { "imagen.x", 780, 480, 78f }, { "imagen.y", 780, 480, 240f }, { "imagen.ancho", 780, 480, 156f }, { "imagen.alto", 780, 480, 78f },
        { "texto.fuente", 1280, 720, 38f }, { "texto.fuente", 780, 480, 23f },
        { "texto.offset_y", 1280, 720, 180f }, { "texto.offset_y", 780, 480, 120f },
        { "centrado.y", 1280, 720, 296f }, { "centrado.y", 780, 720, 296f },
        { "barra.y", 1280, 720, 630f }, { "barra.y", 780, 720, 630f },
        { "alerta.y", 1280, 720, 270f }, { "alerta.y", 780, 720, 270f },
        { "puntos.y", 1280, 720, 107.2f }, { "puntos.y", 780, 720, 107.2f },
        { "texto_en_fondo.y", 1280, 720, 250f }, { "imagen_en_fondo.y", 1280, 720, 235f },
        { "seguidor3d.dx", 1280, 720, 64f }, { "seguidor3d.dy", 1280, 720, 25.6f }, { "seguidor3d.dx", 780, 480, 39f },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void LasFraccionesSeConviertenEnPixeles(string caso, int w, int h, float esperado)
    {
        using var juego = new GameTestHost(w, h);
        // NaN equals no expected number, so a case name that matches no branch below fails instead
        // of passing by chance.
        Func<float> leer = () => float.NaN;
        juego.Host.RegisterScene("Caso", () =>
        {
            // The part before the dot picks the scene to build, the whole name picks the value to
            // read. The builder assigns leer, so it has its real reader once the scene is loaded.
            switch (caso.Split('.')[0])
            {
                case "imagen":
                {
                    // At 1280 by 720: x is 0.1 · 1280 = 128, y is 0.5 · 720 = 360, the width 256.
                    // The height is 0.1 · 1280 = 128, not 72, so an image keeps its proportions on
                    // any screen shape.
                    var g = Imagen("I", 0.1f, 0.5f, 0.2f, 0.1f);
                    leer = caso switch
                    {
                        "imagen.x" => () => g.PixelInset.X,
                        "imagen.y" => () => g.PixelInset.Y,
                        "imagen.ancho" => () => g.PixelInset.Width,
                        _ => () => g.PixelInset.Height,
                    };
                    break;
                }
                case "texto":
                {
                    // The font size is a whole number with the fraction cut off: 0.03 · 1280 =
                    // 38.4 gives 38, and at 780 wide 23.4 gives 23. The offset is 0.25 of the
                    // height, 180 or 120.
                    var t = Texto("T", 0.1f, 0.25f, 0.03f);
                    leer = caso == "texto.fuente" ? () => t.FontSize : () => t.PixelOffset.Y;
                    break;
                }
                case "centrado":
                {
                    var placer = new GameObject("P");
                    // Dividing by Screen.Width makes the image 128 pixels high at either width.
                    // Centred it sits at (720 − 128) / 2 = 296, whatever y it was given, here 0.9.
                    var g = Imagen("I", 0f, 0.9f, 0.1f, 128f / Screen.Width);
                    g.GameObject.AddComponent(new PosicionadorGUITextureCentrado());
                    _ = placer;
                    leer = () => g.PixelInset.Y;
                    break;
                }
                case "barra":
                {
                    var pin = new GameObject("Pin");
                    // A bar 90 pixels high pinned to the top edge: 720 − 90 = 630. The y of 0.2
                    // must be overridden.
                    var barra = Imagen("Barra", 0f, 0.2f, 1f, 90f / Screen.Width);
                    pin.AddComponent(new PosicionadorBarraSuperiorMenus { fondo_barra = barra });
                    leer = () => barra.PixelInset.Y;
                    break;
                }
                case "alerta":
                {
                    var icono = Imagen("Icono", 0.5f, 0.9f, 0.03f, 30f / Screen.Width);
                    // The background runs from 200 to 300. The icon, 30 high, is aligned with its
                    // top: 300 − 30 = 270.
                    var fondo = Imagen("Fondo", 0.4f, 200f / Screen.Height, 0.2f, 100f / Screen.Width);
                    icono.GameObject.AddComponent(new PosicionadorIconoAlerta { fondo_guitexture = fondo });
                    leer = () => icono.PixelInset.Y;
                    break;
                }
                case "puntos":
                {
                    var placer = new GameObject("Placer");
                    // The expected 107.2 equals the button's height of 100 plus 0.01 · 720. It is
                    // the same at both widths, although the dots are 12.8 and 7.8 pixels high, so
                    // their size plays no part.
                    var boton = Imagen("Boton", 0.4f, 0.3f, 0.2f, 100f / Screen.Width);
                    var d0 = Imagen("D0", 0.45f, 0.9f, 0.01f, 0.01f);
                    var d1 = Imagen("D1", 0.47f, 0.1f, 0.01f, 0.01f);
                    placer.AddComponent(new PosicionadorIndicadoresCarousel { array_indicadores = [d0, d1], boton_inferior = boton });
                    // The dots start at different heights, 0.9 and 0.1, and must end level. NaN
                    // makes the case fail if they do not.
                    leer = () => d0.PixelInset.Y == d1.PixelInset.Y ? d1.PixelInset.Y : float.NaN;
                    break;
                }
                case "texto_en_fondo":
                {
                    var t = Texto("T", 0.3f, 0.9f, 0.02f);
                    // The text goes to the background's middle, 200 + 100 / 2 = 250. The reader
                    // also demands an unchanged x and gives NaN otherwise.
                    var fondo = Imagen("F", 0.2f, 200f / Screen.Height, 0.3f, 100f / Screen.Width);
                    t.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = fondo });
                    leer = () => t.PixelOffset.X == 0.3f * Screen.Width ? t.PixelOffset.Y : float.NaN;
                    break;
                }
                case "imagen_en_fondo":
                {
                    var g = Imagen("G", 0.3f, 0.9f, 0.02f, 30f / Screen.Width);
                    // Centred by its own height as well: 200 + (100 − 30) / 2 = 235.
                    var fondo = Imagen("F", 0.2f, 200f / Screen.Height, 0.3f, 100f / Screen.Width);
                    g.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = fondo });
                    leer = () => g.PixelInset.Y;
                    break;
                }
                case "seguidor3d":
                {
                    var cam = new GameObject("Cam", "MainCamera").AddComponent(new Camera());
                    var objetivo = new GameObject("Objetivo");
                    // Off the view's axis and 10 units along Z, so the projected point differs
                    // from the centre of the screen in both directions.
                    objetivo.Transform.Position = new Vector3(2f, 1f, 10f);
                    var go = new GameObject("Seguidor");
                    var g = go.AddComponent(new GuiTexture());
                    go.AddComponent(new PosicionadorGUITextureRelativoObjeto3D { target = objetivo, ancho = 0.05f, alto = 0.05f });
                    leer = () =>
                    {
                        // Subtracting the projected point leaves just the placer's own shift, so
                        // the expected values do not depend on the camera's settings. In x it
                        // equals the full width: 0.05 · 1280 = 64, or 39 at 780.
                        var p = cam.WorldToScreenPoint(objetivo.Transform.Position);
                        return caso == "seguidor3d.dx" ? g.PixelInset.X - p.X : g.PixelInset.Y - p.Y;
                    };
                    break;
                }
            }
        });
        juego.Host.LoadScene("Caso");
        Assert.Equal(esperado, leer(), 3);
    }

    [Fact]
    public void LaMitadDeAutorSeApagaAlCrearYAlEditarMueveYCopiaLosValores()
    {
        using var juego = new GameTestHost();
        GuiTexture g = null!;
        GuiText t = null!;
        juego.Host.RegisterScene("Caso", () => { g = Imagen("I", 0.1f, 0.5f, 0.2f, 0.1f, 3); t = Texto("T", 0.1f, 0.1f, 0.02f); });
        juego.Host.LoadScene("Caso");
        // The authoring half is still there after loading but switched off, so on the device it
        // does not compete with the run-time half.
        var autor = g.GetComponent<PosicionadorGUITexture>()!;
        var autorTexto = t.GetComponent<PosicionadorGUIText>()!;
        Assert.False(autor.Enabled);
        Assert.False(autorTexto.Enabled);
        Assert.Equal(3, g.Depth);

        // In the editor only the authoring half runs: a change moves the element at once and
        // reaches the run-time half, which applies the same value on the device.
        autor.posicion_x = 0.25f;
        autor.escala_y = 0.05f;
        // Switching it on stands in for the editor. The new values were set on this half alone, so
        // anything found in the run-time half afterwards was copied there.
        autor.Enabled = true;
        autorTexto.size_fuente = 0.03f;
        autorTexto.posicion_z = 7;
        autorTexto.Enabled = true;
        juego.Host.RunFrames(1);
        // 0.25 · 1280 = 320 and 0.05 · 1280 = 64; the fields left alone keep their earlier
        // results.
        Assert.Equal(320f, g.PixelInset.X);
        Assert.Equal(64f, g.PixelInset.Height);
        Assert.Equal(0.25f, g.GetComponent<ParametrosGUITexture>()!.posicion_x);
        Assert.Equal(38, t.FontSize);
        Assert.Equal(7, t.Depth);
        var runtime = g.GetComponent<ParametrosGUITexture>()!;
        // Wipes the rectangle so that the values below can come from nothing but SituarGUITexture
        // and the copied fields.
        g.PixelInset = default;
        runtime.SituarGUITexture();
        Assert.Equal(new Rect(320f, 360f, 256f, 64f), g.PixelInset);
    }

    [Fact]
    public void EfectosYPanelesLeenElRectanguloYaColocadoAunqueSeCreenAntes()
    {
        using var juego = new GameTestHost();
        EfectoGuitextureProgresivoDesc sello = null!;
        EfectoTextoProgresivoAsc crece = null!;
        PanelPaginaPrueba panel = null!;
        juego.Host.RegisterScene("Caso", () =>
        {
            // Effects and panels first, the layout components after them.
            var go = new GameObject("Sello");
            // The effect is added before the image it measures even exists on the object. Were it
            // to read the size on being added, it would find none.
            sello = go.AddComponent(new EfectoGuitextureProgresivoDesc { smooth = 1e-3f });
            go.AddComponent(new GuiTexture());
            go.AddComponent(new ParametrosGUITexture { posicion_x = 0.5f, posicion_y = 0.5f, escala_x = 0.05f, escala_y = 0.05f });
            var t = new GameObject("Crece");
            crece = t.AddComponent(new EfectoTextoProgresivoAsc());
            t.AddComponent(new GuiText { Text = "x" });
            t.AddComponent(new ParametrosGUIText { size_fuente = 0.03f });
            var p = new GameObject("Panel");
            // fondo and texto are still null when the panel is added and are filled in on the next
            // lines, so its Awake must not run before the builder ends.
            panel = p.AddComponent(new PanelPaginaPrueba());
            panel.fondo = Imagen("Fondo", 0.2f, 0.2f, 0.6f, 0.3f);
            panel.texto = Texto("Texto", 0.5f, 0.5f, 0.02f);
        });
        juego.Host.LoadScene("Caso");
        // Final sizes in pixels: 0.05 · 1280 = 64 for the stamp and 38.4 cut to 38 for the text.
        // Reading too early would have stored unplaced values.
        Assert.Equal(64f, sello.size_textura_definitiva);
        Assert.Equal(38f, crece.size_fuente_definitiva);
        Assert.Equal(256f, panel.matriz_posiciones_finales_x[0, 0]);
        // Row 0 is the background, column 2 the third page: two screen widths to the left of its
        // place at 256.
        Assert.Equal(256f - 2 * 1280f, panel.matriz_posiciones_finales_x[0, 2]);
    }
}
