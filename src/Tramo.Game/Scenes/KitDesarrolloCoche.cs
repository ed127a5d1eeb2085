using Tramo.Engine;
using Tramo.Game.Art.CarDevelopment;
using Tramo.Game.Art.Ui;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// What the car development screens share: the performance panel, the card carousels' arrows,
/// swipe zone and page dots, a captioned button in the top bar, the round information button and
/// the screens' sounds. Sizes are fractions of the screen width; heights above the bottom edge
/// are in widths too (see <see cref="Y"/>).
/// </summary>
public static class KitDesarrolloCoche
{
    public sealed record Sonidos(AudioSource Click, AudioSource Desliza, AudioSource Compra);

    /// <summary>The colours of the four performance bars: top speed, acceleration, grip, braking.</summary>
    private static readonly (string nombre, Color color)[] Rellenos =
    [
        ("velocidad", Paleta.Acento), ("aceleracion", Color.FromBytes(0x3f, 0x8c, 0xe8)),
        ("agarre", Color.FromBytes(0x3c, 0xb8, 0x6a)), ("frenada", Paleta.Aviso),
    ];

    /// <summary>The y fraction of a point <paramref name="d"/> screen widths above the bottom edge.</summary>
    public static float Y(float d) => K.YAbajo(d);

    /// <summary>The screen height in screen widths.</summary>
    public static float Alto => (float)Screen.Height / Screen.Width;

    public static Sonidos CrearSonidos()
    {
        var go = new GameObject("Sonidos");
        return new Sonidos(K.Sonido(go, SonidosUi.Click()), K.Sonido(go, SonidosUi.Deslizamiento()), K.Sonido(go, SonidosCoche.CompraMejora()));
    }

    /// <summary>
    /// A card carousel's controls: the arrows either side of the strip of cards, halfway up and
    /// <paramref name="margen"/> off its edges, the swipe zone over it and a dot a page, centred
    /// under it and <paramref name="bajoPuntos"/> below its bottom.
    /// </summary>
    public static T Carrusel<T>(Transform gui, float x, float ancho, float y0, float alto, int paginas, float margen, float bajoPuntos)
        where T : GestionCarrousel, new()
    {
        const float flecha = 0.05f;
        float yFlecha = Y(y0 + alto * 0.5f - flecha * 0.5f);
        var izquierda = K.Imagen("BotonIzquierda", gui, IconosUi.FlechaIzquierda(), x - flecha - margen, yFlecha, flecha, flecha, K.Capas.Boton);
        var derecha = K.Imagen("BotonDerecha", gui, IconosUi.FlechaDerecha(), x + ancho + margen, yFlecha, flecha, flecha, K.Capas.Boton);
        var zona = K.Imagen("ZonaTouchCarrousel", gui, TexturasUi.Transparente(), x, Y(y0), ancho, alto, K.Capas.Fondo + 1);
        var puntos = new GuiTexture[paginas];
        const float punto = 0.012f, paso = 0.022f;
        float xPuntos = x + ancho * 0.5f - paso * (paginas - 1) * 0.5f - punto * 0.5f;
        for (int p = 0; p < paginas; p++)
            puntos[p] = K.Imagen("IndicadorCarrousel" + p, gui, TexturasUi.Punto(), xPuntos + p * paso, Y(MathF.Max(0.006f, y0 - bajoPuntos)), punto, punto, K.Capas.Boton);
        return new GameObject(typeof(T).Name).AddComponent(new T
        {
            array_indicadores_carrousel = puntos,
            zona_touch_carrousel = zona,
            boton_derecha = derecha,
            boton_izquierda = izquierda,
        });
    }

    /// <summary>A round button of the top bar with its icon on it (the icon is a child: it hides with the button).</summary>
    public static GuiTexture BotonRedondo(string nombre, Transform? padre, GuiTexture barra, float x, Texture2D icono)
    {
        const float lado = 0.05f;
        var boton = K.Caja(nombre, padre, EstiloCaja.Redondo, x, 0f, lado, lado, K.Capas.Boton + 50);
        boton.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = barra });
        K.ImagenEnFondo("Icono", boton.Transform, icono, barra, x + lado * 0.15f, lado * 0.7f, lado * 0.7f, K.Capas.Boton + 51);
        return boton;
    }

    /// <summary>
    /// The performance panel: a title bar with the car on it over a background holding the four
    /// bars (icon, track, fill, read-out) in <paramref name="columnas"/> columns. The background
    /// stands four of its heights below the top edge, where its positioner puts it, and everything
    /// inside is placed against that spot.
    /// </summary>
    public static BarrasEstadoCoche PanelEstadoCoche(Transform padre, float x, float ancho, float alto, int columnas = 1)
    {
        var raiz = new GameObject("PanelEstadoCoche", padre).Transform;
        float y = Alto - 4f * alto;
        const float altoTitulo = 0.034f;
        int z = K.Capas.Panel;
        var fondo = K.Caja("FondoBarras", raiz, EstiloCaja.Panel, x, Y(y), ancho, alto, z, "FondoPanel");
        var titulo = K.Caja("FondoTitulo", raiz, EstiloCaja.PanelInterior, x, Y(y + alto), ancho, altoTitulo, z, "FondoElemento");
        float s = altoTitulo * 1.2f;
        K.Imagen("IconoCoche", raiz, IconosUi.Coche(), x + (ancho - s) * 0.5f, Y(y + alto - (s - altoTitulo) * 0.5f), s, s, K.Capas.Icono);
        fondo.GameObject.AddComponent(new PosicionadorHUDEstadoCoche { fondo_barras = fondo, fondo_texto = titulo });

        Texture2D[] iconos = [IconosCoche.Velocidad(), IconosCoche.Aceleracion(), IconosCoche.Agarre(), IconosCoche.Frenada()];
        int filas = (4 + columnas - 1) / columnas;
        float altoFila = alto / filas, anchoCelda = ancho / columnas;
        float lado = MathF.Min(altoFila * 0.8f, 0.03f);
        float anchoTexto = MathF.Min(0.095f, anchoCelda * 0.34f);
        var barras = new GuiTexture[4];
        var textos = new GuiText[4];
        GuiTexture? pista0 = null;
        for (int k = 0; k < 4; k++)
        {
            int fila = k / columnas, col = k % columnas;
            float cx = x + col * anchoCelda;
            float centro = y + alto - (fila + 0.5f) * altoFila;
            K.Imagen("IconoEstado" + k, raiz, iconos[k], cx + 0.01f, Y(centro - lado * 0.5f), lado, lado, K.Capas.Icono);
            float px = cx + 0.018f + lado, pw = anchoCelda - (px - cx) - anchoTexto - 0.012f, ph = MathF.Min(altoFila * 0.3f, 0.012f);
            var pista = K.Imagen("PistaEstado" + k, raiz, IconosCoche.Pista(), px, Y(centro - ph * 0.5f), pw, ph, z + 1);
            pista0 ??= pista;
            barras[k] = K.Imagen("BarraEstado" + k, raiz, IconosCoche.Relleno(Rellenos[k].nombre, Rellenos[k].color), px, Y(centro - ph * 0.5f), pw, ph, z + 2);
            textos[k] = K.Texto("TextoEstado" + k, raiz, "", cx + anchoCelda - 0.01f, Y(centro), K.Medidas.FuentePequena, K.Capas.Rotulo,
                TextAnchor.MiddleRight, TextAlignment.Right, Paleta.Resaltado);
        }
        return fondo.GameObject.AddComponent(new BarrasEstadoCoche
        {
            array_guitex_hud_numerico_barras_estado = textos,
            fondo_barra_velocidad_maxima_coche = pista0,
            barra_velocidad_maxima_coche = barras[0],
            barra_aceleracion_coche = barras[1],
            barra_agarre_coche = barras[2],
            barra_frenada_coche = barras[3],
            smooth = 2f,
        });
    }
}
