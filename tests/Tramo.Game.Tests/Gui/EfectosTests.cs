/*
 * Runs the on-screen effects (growing, landing, pulsing, gliding, cycling, tinting) on a headless
 * host and compares their values with ones worked out by hand. A test passes a builder to Escena,
 * which loads it as a scene and hands back the host and the component under test; the test then
 * steps frames and reads sizes, positions and alphas. Loading already runs the first frame, so
 * frame counts start at one. Frames last 1/60 s, and the expected pixels assume a 1280 × 720
 * screen.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Gui;

public class EfectosTests
{
    /// <summary>
    /// The builder runs inside LoadScene, not when the scene is registered, so efecto holds its
    /// null placeholder until then and is only read afterwards. The host passes to the caller,
    /// which disposes it.
    /// </summary>
    private static (GameTestHost juego, T efecto) Escena<T>(Func<T> construir) where T : Component
    {
        var juego = new GameTestHost();
        T efecto = null!;
        juego.Host.RegisterScene("Efecto", () => efecto = construir());
        juego.Host.LoadScene("Efecto");
        return (juego, efecto);
    }

    private static AudioSource Impacto(GameObject go) => go.AddComponent(new AudioSource { Clip = SonidosUi.Impacto() });

    [Fact]
    public void UnTextoQueAterrizaBajaDe60A20EnUnMedioSegundoYSuenaUnaVez()
    {
        var (juego, efecto) = Escena(() =>
        {
            // The fraction 20 / 1280 is a share of the screen width, so the resting size is 20 px.
            // The alpha starts at 0, so the later check that it reached 1 proves the effect raised
            // it.
            var t = KitPantalla.Texto("T", null, "¡Hola!", 0.5f, 0.5f, 20f / 1280f, 5);
            t.Color = t.Color.WithAlpha(0f);
            return t.GameObject.AddComponent(new EfectoTextoProgresivoDesc { smooth = 80f, sonido_texto_impacto_final = Impacto(t.GameObject) });
        });
        using var _ = juego;
        var texto = efecto.gui_text!;
        Assert.Equal(58, texto.FontSize); // first frame: 60 − 80/60 truncated
        // Starts at 1 because loading the scene has already run one frame, the one that took the
        // size from 60 to 58.
        int frames = 1;
        while (efecto.iniciar_progresion) { juego.Host.RunFrames(1); frames++; }
        Assert.Equal(20, texto.FontSize);
        // Shrinking from 60 to 20 at 80 per second takes 0.5 s, or 30 frames. The range accepts 29
        // frames (0.483 s) and 30 (0.5 s) but not 31 (0.517 s).
        Assert.InRange(frames / 60f, 0.47f, 0.51f);
        Assert.Single(juego.Host.Audio.History, h => h.Clip == "impacto");
        // Runs on after the landing, giving the alpha time to finish its own rise, which the loop
        // above does not wait for.
        juego.Host.RunSeconds(2f);
        Assert.True(texto.Color.A >= 1f);
        // Reactivating replays it.
        texto.GameObject.SetActive(false);
        texto.GameObject.SetActive(true);
        // No frame has run since the reactivation, so the size is the full 60 and not the 58 seen
        // after a first frame.
        Assert.Equal(60, texto.FontSize);
    }

    /// <summary>
    /// At 48 per second a text needs 0.5 s, or 30 frames, to grow to 24, and the first case allows
    /// 31. A text of size 0 has nowhere to grow and must be finished within the loading frame. The
    /// count is an upper limit: finishing sooner also passes.
    /// </summary>
    [Theory]
    [InlineData(24.01f / 1280f, 24, 31)]
    [InlineData(0f, 0, 1)]
    public void UnTextoQueCreceLlegaASuTamano(float fraccion, int final, int frames)
    {
        var (juego, efecto) = Escena(() =>
        {
            var t = KitPantalla.Texto("T", null, "Texto", 0.5f, 0.5f, fraccion, 5);
            return t.GameObject.AddComponent(new EfectoTextoProgresivoAsc { smooth = 48f });
        });
        using var _ = juego;
        // One frame fewer, since loading ran the first; for the zero-size case this runs none at
        // all.
        juego.Host.RunFrames(frames - 1);
        Assert.Equal(final, efecto.gui_text!.FontSize);
        Assert.False(efecto.iniciar_progresion);
    }

    [Fact]
    public void UnaImagenQueAterrizaEmpiezaCuadruplicadaYCentradaYAcabaConSuAlto()
    {
        var (juego, efecto) = Escena(() =>
        {
            // The position fixes the lower left corner, not the centre: the 50 px image rests at X
            // = 640, Y = 360, with its centre at X = 665.
            var g = KitPantalla.Imagen("I", null, IconosUi.Logros(), 0.5f, 0.5f, 50f / 1280f, 50f / 1280f, 5);
            // A rate this close to zero keeps the first frame from shrinking the image noticeably,
            // so the starting rectangle can be read after loading.
            return g.GameObject.AddComponent(new EfectoGuitextureProgresivoDesc { smooth = 1e-3f });
        });
        using var _ = juego;
        var r = efecto.gui_texture!.PixelInset;
        Assert.Equal(200f, r.Width, 1);
        // The image starts 4 × 50 = 200 px wide around the resting centre, so its left edge lies
        // half the extra width, (200 − 50) / 2 = 75 px, left of 640.
        Assert.Equal(640f - 75f, r.X, 1);
        // The rate is raised only now, once the starting rectangle has been checked, so that the
        // image can land within the next second.
        efecto.smooth = 300f;
        juego.Host.RunSeconds(1f);
        r = efecto.gui_texture.PixelInset;
        Assert.Equal(50f, r.Width);
        Assert.Equal(50f, r.Height);
        Assert.Equal(360f, r.Y);
    }

    [Fact]
    public void ElPaseDeImagenesCambiaCadaCuartoDeSegundo()
    {
        var texturas = new[] { IconosUi.Piloto(), IconosUi.Copiloto(), IconosUi.Ingeniero(), IconosUi.Coche() };
        var (juego, efecto) = Escena(() =>
        {
            // Built without a texture, so the first sample also proves that the effect itself puts
            // up the first image.
            var g = KitPantalla.Imagen("I", null, null, 0.5f, 0.5f, 0.1f, 0.1f, 5);
            return g.GameObject.AddComponent(new EfectoAnimacionGUITexture { array_texturas = texturas, retardo_animacion = 0.25f });
        });
        using var _ = juego;
        var vistas = new List<Texture2D?>();
        // Shifts the samples to 0.1, 0.35, 0.6, 0.85 and 1.1 s, well away from the changes at
        // multiples of 0.25 s, where one frame more or less would alter the result. The fifth
        // sample shows the wrap back to the first image.
        juego.Host.RunSeconds(0.1f);
        for (int i = 0; i < 5; i++) { vistas.Add(efecto.este_guitexture!.Texture); juego.Host.RunSeconds(0.25f); }
        Assert.Equal([texturas[0], texturas[1], texturas[2], texturas[3], texturas[0]], vistas);
    }

    [Fact]
    public void ElPulsoOscilaAlrededorDeSuAlfaYElApagadoLlegaASuHora()
    {
        var (juego, efecto) = Escena(() =>
        {
            var g = KitPantalla.Imagen("I", null, null, 0.5f, 0.5f, 0.1f, 0.1f, 5);
            // The 130 frames below last about 2.17 s, just past these 2.15 s, so the object must
            // be off when the loop ends.
            g.GameObject.AddComponent(new DesactivarPorTiempo { tiempo = 2.15f });
            return g.GameObject.AddComponent(new IluminacionPeriodicaGUITexture { velocidad = 3f, rango = 0.5f });
        });
        using var _ = juego;
        // Each starts at the opposite extreme, so the first sample replaces both.
        float min = 1, max = 0;
        for (int i = 0; i < 130; i++)
        {
            var a = efecto.este_guitexture!.Color.A;
            min = MathF.Min(min, a); max = MathF.Max(max, a);
            juego.Host.RunFrames(1);
        }
        // A range of 0.5 around a middle alpha of 0.5 swings between about 0 and 1; the small
        // margins allow for sampling once per frame.
        Assert.InRange(min, -0.01f, 0.1f);
        Assert.InRange(max, 0.9f, 1.01f);
        Assert.False(efecto.GameObject.ActiveSelf);
    }

    [Fact]
    public void LosSeguidoresSuavesLleganASusObjetivos()
    {
        GuiTexture objetivo = null!;
        var (juego, imagen) = Escena(() =>
        {
            // Assigned inside the builder because the target must belong to the loaded scene; the
            // test keeps the reference to move it later.
            objetivo = KitPantalla.Imagen("Objetivo", null, null, 0.5f, 0.5f, 60f / 1280f, 60f / 1280f, 5);
            var g = KitPantalla.Imagen("Imagen", null, null, 0.1f, 0.1f, 100f / 1280f, 100f / 1280f, 5);
            return g.GameObject.AddComponent(new PosicionadorSmoothGUITexture { objetivo_guitexture_smooth = objetivo, smooth = 5f, diferencia_escala = true });
        });
        using var _ = juego;
        juego.Host.RunSeconds(0.25f);
        Assert.False(imagen.posicionar_guitexture);
        juego.Host.RunSeconds(4f);
        // With diferencia_escala on, the centres meet rather than the corners: the follower is 100
        // px and the target 60 px, so it stops (100 − 60) / 2 = 20 px left of and below the
        // target's corner at (640, 360).
        Assert.Equal(640f - 20f, imagen.guitexture!.PixelInset.X, 1);
        Assert.Equal(360f - 20f, imagen.guitexture.PixelInset.Y, 1);
        // Inactive, it does not move; active again, it goes on from where it was.
        imagen.GameObject.SetActive(false);
        objetivo.PixelInset = objetivo.PixelInset with { X = 100f };
        juego.Host.RunFrames(10);
        Assert.Equal(620f, imagen.guitexture.PixelInset.X, 1);
        imagen.GameObject.SetActive(true);
        juego.Host.RunFrames(1);
        // The target now lies to the left, so a single frame is enough to show that the follower
        // has resumed; how far it moves is left open.
        Assert.True(imagen.guitexture.PixelInset.X < 620f);
    }

    [Fact]
    public void ElTextoSuaveSubeSuAlfaHastaUnoYLaLlegadaSinDiferenciaCaeEnLaEsquina()
    {
        GuiText objetivo = null!;
        var (juego, texto) = Escena(() =>
        {
            objetivo = KitPantalla.Texto("Objetivo", null, "Meta", 0.5f, 0.5f, 0.02f, 5);
            var t = KitPantalla.Texto("Texto", null, "Meta", 0.1f, 0.1f, 0.02f, 5);
            t.Color = t.Color.WithAlpha(0.5f);
            // diferencia_escala is not set here, so the text should end on the target's own X,
            // with no centring offset.
            return t.GameObject.AddComponent(new PosicionadorSmoothGUIText { objetivo_guitext_smooth = objetivo, smooth = 5f });
        });
        using var _ = juego;
        juego.Host.RunSeconds(0.6f);
        // The alpha has to climb from 0.5 to 1 within 0.6 s, after which aumentar_alpha must be
        // cleared.
        Assert.True(texto.este_guitext!.Color.A >= 1f);
        Assert.False(texto.aumentar_alpha);
        juego.Host.RunSeconds(4f);
        Assert.Equal(objetivo.PixelOffset.X, texto.este_guitext.PixelOffset.X, 1);
    }

    [Fact]
    public void ElConfiguradorPintaLosFondosActivosPorSuEtiqueta()
    {
        GuiTexture activo = null!, inactivo = null!, otro = null!;
        var color = new Color(0.2f, 0.3f, 0.4f, 0.45f);
        var (juego, _) = Escena(() =>
        {
            activo = KitPantalla.Imagen("A", null, null, 0f, 0f, 0.1f, 0.1f, 1, tag: "FondoPanel");
            inactivo = KitPantalla.Imagen("B", null, null, 0f, 0f, 0.1f, 0.1f, 1, tag: "FondoPanel");
            // Switched off before the configurator is added, so it is already inactive when the
            // colours are handed out and must keep its neutral colour despite sharing the tag of
            // the first image.
            inactivo.GameObject.SetActive(false);
            otro = KitPantalla.Imagen("C", null, null, 0f, 0f, 0.1f, 0.1f, 1, tag: "FondoElemento_1");
            // Two fields with different colours show that the tag decides which one an image
            // receives.
            return new GameObject("Colores").AddComponent(new ConfiguradorColorGUITexturesEscena
            {
                color_guitextures_fondo_panel = color,
                color_guitextures_fondo_generico_1 = Color.Black,
            });
        });
        using var __ = juego;
        Assert.Equal(color, activo.Color);
        Assert.Equal(Paleta.Neutro, inactivo.Color);
        Assert.Equal(Color.Black, otro.Color);
    }

    [Fact]
    public void ElContadorDeImagenesNoCambiaConElTiempoParado()
    {
        var (juego, fps) = Escena(() => new GameObject("FPS").AddComponent(new MostrarFPS()));
        using var _ = juego;
        juego.Host.RunSeconds(0.6f);
        Assert.Equal("60.00", fps.Frames);
        Time.TimeScale = 0f;
        // A marker the counter would never write itself: if it survives, the value was not
        // refreshed while time stood still.
        fps.Frames = "quieto";
        juego.Host.RunSeconds(2f);
        Assert.Equal("quieto", fps.Frames);
        // Only the measurement stops with the time scale; the label must still be drawn.
        Assert.Contains(World.Current!.Gui.Labels, l => l.Text.StartsWith("FPS : "));
    }
}
