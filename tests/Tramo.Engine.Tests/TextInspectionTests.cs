using Tramo.Engine;
using Tramo.Engine.Raylib;
using Xunit;

namespace Tramo.Engine.Tests;

public class TextInspectionTests
{
    [Theory]
    // A white text on a plate of a grey level and alpha, with or without a 3D scene behind.
    // Expected: the lowest contrast over whatever the backdrop may be (black window, or a 3D
    // scene that may be black or white).
    [InlineData(0f, 1f, false, 21f)]       // opaque black plate
    [InlineData(1f, 1f, false, 1f)]        // white on white
    [InlineData(-1f, 0f, false, 21f)]      // no plate: the window's black clear colour
    [InlineData(-1f, 0f, true, 1f)]        // no plate over the 3D scene: a white scene hides the text
    [InlineData(0f, 0.5f, true, 3.98f)]    // a half-clear black plate over a white scene is mid-grey
    [InlineData(0f, 0.9f, true, 17.49f)]   // a nearly opaque plate keeps it legible on any scene
    public void Contrast_is_taken_against_what_is_drawn_behind(float gris, float alpha, bool escena3D, float esperado)
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            if (escena3D) new GameObject("Camara", "MainCamera").AddComponent<Camera>();
            if (gris >= 0)
                new GameObject("Placa").AddComponent(new GuiTexture { PixelInset = new Rect(0, 0, 400, 100), Color = new Color(gris * 0.5f, gris * 0.5f, gris * 0.5f, alpha * 0.5f), Depth = 1 });
            new GameObject("Texto").AddComponent(new GuiText { Text = "Texto", FontSize = 20, PixelOffset = new(200, 50), Anchor = TextAnchor.MiddleCenter, Depth = 2 });
        });
        host.LoadScene("A");
        host.RunFrames(1);
        var t = Assert.Single(TextInspection.Collect(host.World));
        Assert.Equal(esperado, t.Contrast, 0.05f);
        Assert.Equal(!escena3D || gris >= 0 && alpha >= 1f, t.BackdropKnown);
        Assert.Equal(20, t.PixelHeight);
        Assert.Equal(gris >= 0 && alpha >= 0.3f ? new Rect(0, 0, 400, 100) : null, t.Container);
    }

    [Fact]
    public void Hidden_covered_and_off_screen_texts_are_not_shown()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            new GameObject("Visible").AddComponent(new GuiText { Text = "uno", PixelOffset = new(10, 100) });
            new GameObject("Vacio").AddComponent(new GuiText { Text = "  ", PixelOffset = new(10, 200) });
            new GameObject("Transparente").AddComponent(new GuiText { Text = "dos", PixelOffset = new(10, 300), Color = Color.White.WithAlpha(0f) });
            new GameObject("Fuera").AddComponent(new GuiText { Text = "tres", PixelOffset = new(-500, 300) });
            new GameObject("Tapado").AddComponent(new GuiText { Text = "cuatro", PixelOffset = new(600, 300), Depth = 1 });
            new GameObject("Tapa").AddComponent(new GuiTexture { PixelInset = new Rect(500, 200, 300, 200), Depth = 5 });
        });
        host.LoadScene("A");
        host.RunFrames(1);
        Assert.Equal(["uno"], TextInspection.Collect(host.World).Select(t => t.Text));
    }

    [Fact]
    public void The_font_files_metrics_are_the_windows()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");
        var archivo = FontFileMetrics.TryLoad(path);
        Assert.NotNull(archivo);
        using var ventana = new FontSystem(path);
        foreach (var s in new[] { "Menu Principal", "Etapa 32", "Reliability of the vehicle + 2.2%", "ÁÉÍÓÚ ñ ¿?" })
            Assert.Equal(ventana.MeasureWidth(s, 17), archivo.MeasureWidth(s, 17), 0.001f);
        Assert.Equal(ventana.LineHeight(12), archivo.LineHeight(12), 0.001f);
        Assert.Null(FontFileMetrics.TryLoad(Path.Combine(AppContext.BaseDirectory, "no-such-font.ttf")));
    }
}
