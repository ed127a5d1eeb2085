/*
 * Checks the page carousel: swipes, arrows, page dots, and the panels that slide in and out.
 * PanelPaginaPrueba is a small panel that records the page numbers it is told, and the nested
 * Escena builds four of them with dots, arrows and a touch zone around one GestionCarrouselLogros.
 * A gesture changes the carousel's contador, the carousel passes it to the panels through
 * SetContador, and their Update moves them towards that page. Positions assume a 1280 by 720
 * screen.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Gui;

/// <summary>A page panel as the carousel screens build theirs: a background and a caption.</summary>
public sealed class PanelPaginaPrueba : Component, IPanelCarrusel
{
    public GuiTexture fondo = null!;
    public GuiText texto = null!;
    /// <summary>
    /// The panel's own page index, from 0. It sets how many screen widths to the right the panel
    /// starts.
    /// </summary>
    public int grupo_panel;
    public int contador;
    public float smooth = 2f;
    /// <summary>
    /// Target x by element and page, in pixels, without the panel's own offset. Each page further
    /// on lies one screen width further left.
    /// </summary>
    public float[,] matriz_posiciones_finales_x = new float[0, 0];
    /// <summary>
    /// Keeps repeated values too, so a test can tell a page that was announced again from one that
    /// was not announced.
    /// </summary>
    public readonly List<int> recibidos = new();
    private ScreenElement[] elementos = [];

    /// <summary>
    /// Panels read rectangles that the layout components write, so they have to run after them even
    /// when they were created earlier.
    /// </summary>
    public override int ExecutionOrder => OrdenEjecucion.PanelesYEfectos;

    protected override void Awake()
    {
        // Both elements must be assigned by now. DisposicionTests sets them after AddComponent but
        // still inside the scene builder, which works because Awake comes after the builder has
        // finished.
        elementos = [fondo, texto];
        // Must come before the shift in Start, because the offset is added separately in Update; a
        // table taken from shifted positions would count it twice.
        matriz_posiciones_finales_x = Deslizamiento.TablaPaginas(elementos, 4);
    }

    protected override void Start()
    {
        // Panel 2, whose background is at 256, starts at 256 + 2 · 1280 = 2816. When contador is 2
        // its target is 256 − 2560 + 2560 = 256, the middle of the screen.
        foreach (var e in elementos) ElementoPantalla.SetX(e, ElementoPantalla.GetX(e) + grupo_panel * Screen.Width);
    }

    public void SetContador(int c) { contador = c; recibidos.Add(c); }

    protected override void Update()
    {
        Deslizamiento.PosicionarEjeX(elementos, matriz_posiciones_finales_x, contador, smooth, grupo_panel * Screen.Width);
        // Runs after the move, so the decision to draw rests on this frame's position. The other
        // way round, drawing would lag a frame behind and the check in
        // LosPanelesFueraDePantallaNoSeDibujanYEntranDeslizandose would fail.
        Deslizamiento.MejorarRendimiento(elementos, fondo);
    }
}

public class CarruselTests
{
    /// <summary>
    /// Builds and loads the scene in its constructor, so a test starts with the panels already told
    /// page 0.
    /// </summary>
    private sealed class Escena : IDisposable
    {
        private readonly GameTestHost juego = new();
        public GestionCarrouselLogros Carrusel = null!;
        public PanelPaginaPrueba[] Paneles = [];

        public Escena()
        {
            juego.Host.RegisterScene("Carrusel", () =>
            {
                var paneles = new PanelPaginaPrueba[4];
                for (int i = 0; i < 4; i++)
                {
                    var fondo = KitPantalla.Caja($"Fondo{i}", null, EstiloCaja.Panel, 0.2f, 0.2f, 0.6f, 0.3f, 10);
                    var texto = KitPantalla.Texto($"Texto{i}", null, $"Pagina {i}", 0.5f, 0.5f, 0.02f, 20);
                    paneles[i] = new GameObject($"Panel{i}").AddComponent(new PanelPaginaPrueba { fondo = fondo, texto = texto, grupo_panel = i });
                }
                var puntos = new GuiTexture[4];
                for (int i = 0; i < 4; i++) puntos[i] = KitPantalla.Imagen($"Punto{i}", null, TexturasUi.Punto(), 0.46f + i * 0.02f, 0f, 0.012f, 0.012f, 30);
                var inferior = KitPantalla.Caja("BotonInferior", null, EstiloCaja.Boton, 0.4f, 0f, 0.2f, 0.05f, 20);
                new GameObject("Puntos").AddComponent(new PosicionadorIndicadoresCarousel { array_indicadores = puntos, boton_inferior = inferior });
                // The zone spans x from 128 to 1152 and starts at y 108. Swipes at y 300 fall
                // inside it, the arrows lie to either side.
                var zona = KitPantalla.Imagen("Zona", null, TexturasUi.Transparente(), 0.1f, 0.15f, 0.8f, 0.4f, 5);
                var der = KitPantalla.Imagen("Derecha", null, IconosUi.FlechaDerecha(), 0.92f, 0.45f, 0.06f, 0.06f, 30);
                var izq = KitPantalla.Imagen("Izquierda", null, IconosUi.FlechaIzquierda(), 0.02f, 0.45f, 0.06f, 0.06f, 30);
                Carrusel = new GameObject("Carrusel").AddComponent(new GestionCarrouselLogros
                {
                    array_scripts_posicionadores_paneles_logros = paneles,
                    array_indicadores_carrousel = puntos,
                    zona_touch_carrousel = zona,
                    boton_derecha = der,
                    boton_izquierda = izq,
                });
                Paneles = paneles;
            });
            juego.Host.LoadScene("Carrusel");
        }

        public HeadlessHost Host => juego.Host;

        /// <summary>
        /// Drags one finger from one x to another by way of the midpoint, with a frame after each
        /// step so that the carousel sees press, move and release apart. A smaller hastaX goes to
        /// the next page, a larger one to the previous.
        /// </summary>
        public void Deslizar(float desdeX, float hastaX, float y = 300f)
        {
            Host.Press(new Vector2(desdeX, y));
            Host.RunFrames(1);
            Host.Move(new Vector2((desdeX + hastaX) * 0.5f, y));
            Host.RunFrames(1);
            Host.Release(0, new Vector2(hastaX, y));
            Host.RunFrames(2);
        }

        public void Dispose() => juego.Dispose();
    }

    [Fact]
    public void EnLaPrimeraPaginaLaFlechaIzquierdaSeOcultaYNoSePasaDeLaPrimeraNiDeLaUltima()
    {
        using var e = new Escena();
        // Loading tells the panels page 0 exactly once; the lists below build on that first entry.
        Assert.All(e.Paneles, p => Assert.Equal([0], p.recibidos));
        Assert.False(e.Carrusel.boton_izquierda!.GameObject.ActiveSelf);
        Assert.True(e.Carrusel.boton_derecha!.GameObject.ActiveSelf);
        // A swipe to the previous page keeps page 0 and tells the panels again.
        e.Deslizar(300, 600);
        Assert.Equal(0, e.Carrusel.contador);
        Assert.All(e.Paneles, p => Assert.Equal([0, 0], p.recibidos));
        Assert.False(e.Carrusel.boton_izquierda.GameObject.ActiveSelf);

        // Four swipes for three remaining pages: the contador goes 1, 2, 3 and then stays at 3.
        for (int i = 0; i < 4; i++) e.Deslizar(900, 300);
        Assert.Equal(3, e.Carrusel.contador);
        Assert.False(e.Carrusel.boton_derecha.GameObject.ActiveSelf);
        Assert.True(e.Carrusel.boton_izquierda.GameObject.ActiveSelf);
        // The whole list is 0, 0, 1, 2, 3, 3. Skip drops the entry from loading, the next 0 is the
        // swipe back, and the second 3 is the swipe past the end, announced although nothing
        // changed.
        Assert.Equal([0, 1, 2, 3, 3], e.Paneles[2].recibidos.Skip(1));
    }

    /// <summary>
    /// The limit is strict: 50 pixels do nothing, 51 turn the page. The negative case is a swipe to
    /// the right, which cannot go below page 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 0)]
    [InlineData(51f, 1)]
    [InlineData(-51f, 0)]
    public void UnDeslizamientoDebeSuperar50Pixeles(float distancia, int pagina)
    {
        using var e = new Escena();
        e.Deslizar(640, 640 - distancia);
        Assert.Equal(pagina, e.Carrusel.contador);
    }

    [Fact]
    public void UnDeslizamientoQueAcabaFueraDeLaZonaNoCuenta()
    {
        using var e = new Escena();
        e.Host.Press(new Vector2(900, 300));
        e.Host.RunFrames(1);
        // The finger travels 600 pixels sideways, far over the limit, so it is the end point at y
        // 700, above the zone, that cancels the swipe.
        e.Host.Release(0, new Vector2(300, 700));
        e.Host.RunFrames(2);
        Assert.Equal(0, e.Carrusel.contador);
    }

    [Fact]
    public void UnaFlechaActuaCuandoNoQuedaNingunDedoYLosPuntosMarcanLaPagina()
    {
        using var e = new Escena();
        var der = PanelCentro(e.Carrusel.boton_derecha!);
        // Finger 1 rests near the bottom edge, below the touch zone, so it takes no part in a
        // swipe and merely counts as a finger on the screen.
        e.Host.Press(new Vector2(640, 20), 1);
        e.Host.RunFrames(1);
        e.Host.Press(der, 0);
        e.Host.RunFrames(1);
        e.Host.Release(0);
        e.Host.RunFrames(3);
        // A second finger still on the screen holds the page back.
        Assert.Equal(0, e.Carrusel.contador);
        e.Host.Release(1);
        // The arrow's request outlives its own finger and takes effect on the second frame after
        // the last one lifts, hence a check after each frame.
        e.Host.RunFrames(1);
        Assert.Equal(0, e.Carrusel.contador);
        e.Host.RunFrames(1);
        Assert.Equal(1, e.Carrusel.contador);
        e.Host.Tap(e.Carrusel.boton_derecha!);
        e.Host.RunFrames(1);
        Assert.Equal(2, e.Carrusel.contador);
        var alfas = e.Carrusel.array_indicadores_carrousel.Select(d => d.Color.A).ToArray();
        // Pages count from 0, so page 2 lights the third dot at 0.5 and leaves the others at 0.2.
        Assert.Equal([0.2f, 0.2f, 0.5f, 0.2f], alfas);
        // No click and no dimming for the arrows.
        Assert.DoesNotContain(e.Host.Audio.History, h => h.Clip == "click_boton");
        Assert.Equal(0.5f, e.Carrusel.boton_derecha!.Color.A);
    }

    [Fact]
    public void LosPanelesFueraDePantallaNoSeDibujanYEntranDeslizandose()
    {
        using var e = new Escena();
        e.Host.RunFrames(2);
        var p2 = e.Paneles[2];
        Assert.False(p2.fondo.Enabled);
        Assert.False(p2.texto.Enabled);
        Assert.True(e.Paneles[0].fondo.Enabled);
        e.Deslizar(900, 300);
        e.Host.RunSeconds(2f);
        // On page 1 the target of panel 2 is 256 + 1280 = 1536, still beyond the right edge at
        // 1280, so it stays undrawn even after settling.
        Assert.False(p2.fondo.Enabled);
        e.Deslizar(900, 300);
        // Drawn from the frame in which its background's x comes down to the screen width.
        bool visto = false;
        // At most 120 frames, so a panel that never comes in fails the check on visto instead of
        // looping on.
        for (int i = 0; i < 120; i++)
        {
            e.Host.RunFrames(1);
            if (p2.fondo.Enabled) { visto = true; Assert.True(p2.fondo.PixelInset.X <= Screen.Width); break; }
            Assert.True(p2.fondo.PixelInset.X > Screen.Width);
        }
        Assert.True(visto);
        e.Host.RunSeconds(4f);
        // Precision 0 compares whole pixels, since the slide may still be a fraction short of 256
        // after 4 s.
        Assert.Equal(0.2f * 1280f, p2.fondo.PixelInset.X, 0);
        Assert.False(e.Paneles[0].fondo.Enabled);
    }

    private static Vector2 PanelCentro(GuiTexture g) => new(g.PixelInset.CenterX, g.PixelInset.CenterY);
}
