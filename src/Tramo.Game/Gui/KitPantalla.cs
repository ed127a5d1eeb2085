using Tramo.Engine;
using Tramo.Game.Art;
using Tramo.Game.Art.Ui;

namespace Tramo.Game.Gui;

/// <summary>
/// The scene designer's toolbox for screens: every element it makes carries its fraction-layout
/// pair (authoring and run-time halves with the same values), so a builder only states fractions.
/// x and widths are fractions of the screen width, y of the height, heights and font sizes of the
/// width. Sizes of the shared look (<see cref="Medidas"/>) keep every screen consistent.
/// </summary>
public static class KitPantalla
{
    /// <summary>Shared sizes, as fractions of the screen width.</summary>
    public static class Medidas
    {
        public const float AltoBarra = 0.07f;
        public const float FuenteTitulo = 0.03f;
        public const float FuenteBoton = 0.0155f;
        public const float FuenteTexto = 0.0135f;
        public const float FuenteDinero = 0.022f;
        public const float FuentePequena = 0.012f;

        /// <summary>
        /// The smallest font any screen uses: 12 px on a 1280-wide screen, and still 10 px on the
        /// narrowest window the game opens (1024 wide).
        /// </summary>
        public const float FuenteMinima = 0.0098f;

        /// <summary>The back button, the same on every screen.</summary>
        public const float AnchoVolver = 0.17f, AltoVolver = 0.048f;

        /// <summary>The gap between the top bar's ends and the screen's edges.</summary>
        public const float MargenBarra = 0.02f;
    }

    /// <summary>Depth bands: backgrounds, panels, buttons, captions; the information panel above all.</summary>
    public static class Capas
    {
        public const int Fondo = 0;
        public const int Panel = 10;
        public const int Boton = 20;
        public const int Icono = 25;
        public const int Rotulo = 30;
        public const int PanelInformacion = 100;
    }

    /// <summary>
    /// The y fraction (of the height) of a point <paramref name="d"/> screen widths above the
    /// screen's centre: designers plan heights in widths, and this keeps a vertical layout whole
    /// on every aspect ratio, centred on the screen.
    /// </summary>
    public static float YCentro(float d) => 0.5f + d * Screen.Width / Screen.Height;

    /// <summary>The y fraction of a point <paramref name="d"/> screen widths below the top edge.</summary>
    public static float YArriba(float d) => 1f - d * Screen.Width / Screen.Height;

    /// <summary>The y fraction of a point <paramref name="d"/> screen widths above the bottom edge.</summary>
    public static float YAbajo(float d) => d * Screen.Width / Screen.Height;

    /// <summary>A screen image with its fraction layout.</summary>
    public static GuiTexture Imagen(string nombre, Transform? padre, Texture2D? textura, float x, float y, float ancho, float alto,
        int z, Color? color = null, string tag = "Untagged")
    {
        var go = new GameObject(nombre, padre, tag);
        var g = go.AddComponent(new GuiTexture { Texture = textura, Color = color ?? Paleta.Neutro, Depth = z });
        go.AddComponent(new PosicionadorGUITexture { posicion_x = x, posicion_y = y, escala_x = ancho, escala_y = alto, posicion_z = z });
        go.AddComponent(new ParametrosGUITexture { posicion_x = x, posicion_y = y, escala_x = ancho, escala_y = alto, posicion_z = z });
        // Stored with the scene as the authoring half laid it out, so an element that starts
        // hidden already has its rectangle (hit tests do not depend on being shown).
        ParametrosGUITexture.Aplicar(g, go.Transform, x, y, z, ancho, alto);
        return g;
    }

    /// <summary>A screen text with its fraction layout.</summary>
    public static GuiText Texto(string nombre, Transform? padre, string texto, float x, float y, float fuente, int z,
        TextAnchor ancla = TextAnchor.MiddleCenter, TextAlignment alineacion = TextAlignment.Center, Color? color = null)
    {
        var go = new GameObject(nombre, padre);
        var t = go.AddComponent(new GuiText { Text = texto, Anchor = ancla, Alignment = alineacion, Color = color ?? Paleta.Texto, Depth = z });
        go.AddComponent(new PosicionadorGUIText { posicion_x = x, posicion_y = y, size_fuente = fuente, posicion_z = z });
        go.AddComponent(new ParametrosGUIText { posicion_x = x, posicion_y = y, size_fuente = fuente });
        ParametrosGUIText.Aplicar(t, go.Transform, x, y, fuente);
        return t;
    }

    /// <summary>A rounded box (button, panel, text background), painted for its own shape.</summary>
    public static GuiTexture Caja(string nombre, Transform? padre, EstiloCaja estilo, float x, float y, float ancho, float alto, int z,
        string tag = "Untagged") =>
        Imagen(nombre, padre, TexturasUi.Caja(estilo, ancho / alto), x, y, ancho, alto, z, null, tag);

    /// <summary>A text centred on a box: x at the box's centre, y from the box's rectangle at creation.</summary>
    public static GuiText Rotulo(string nombre, Transform? padre, GuiTexture fondo, float centro_x, string texto, float fuente, int z,
        Color? color = null)
    {
        var t = Texto(nombre, padre, texto, centro_x, 0f, fuente, z, TextAnchor.MiddleCenter, TextAlignment.Center, color);
        t.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = fondo });
        return t;
    }

    /// <summary>An image centred vertically in a background (an icon in a bar or on a button).</summary>
    public static GuiTexture ImagenEnFondo(string nombre, Transform? padre, Texture2D textura, GuiTexture fondo, float x, float ancho, float alto, int z)
    {
        var g = Imagen(nombre, padre, textura, x, 0f, ancho, alto, z);
        g.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = fondo });
        return g;
    }

    /// <summary>
    /// A dark plate behind a caption that stands over the 3D backdrop, drawn just under it and
    /// following its block (see <see cref="PlacaRotulo"/>).
    /// </summary>
    public static GuiTexture Placa(GuiText rotulo, Transform? padre)
    {
        var go = new GameObject("Placa" + rotulo.GameObject.Name, padre);
        var g = go.AddComponent(new GuiTexture { Texture = TexturasUi.Caja(EstiloCaja.PanelInterior, 4f), Color = Paleta.Neutro.WithAlpha(0f), Depth = rotulo.Depth - 1 });
        go.AddComponent(new PlacaRotulo { rotulo = rotulo });
        return g;
    }

    /// <summary>The full-screen graphite background.</summary>
    public static GuiTexture FondoPantalla(Transform? padre, float alpha = 0.5f) =>
        Imagen("Fondo", padre, TexturasUi.Fondo(), 0f, 0f, 1f, (float)Screen.Height / Screen.Width, Capas.Fondo, Paleta.Neutro.WithAlpha(alpha));

    /// <summary>The veil between the 3D backdrop and a menu's elements.</summary>
    public static GuiTexture VeloFondo3D(Transform? padre) =>
        Imagen("Velo", padre, TexturasUi.Velo(), 0f, 0f, 1f, (float)Screen.Height / Screen.Width, Capas.Fondo);

    /// <summary>The top bar of a between-stage screen, pinned to the top edge.</summary>
    public static GuiTexture BarraSuperior(Transform? padre)
    {
        var barra = Imagen("BarraSuperior", padre, TexturasUi.BarraSuperior(), 0f, 1f, 1f, Medidas.AltoBarra, Capas.Panel);
        barra.GameObject.AddComponent(new PosicionadorBarraSuperiorMenus { fondo_barra = barra });
        return barra;
    }

    /// <summary>The money figure in the top bar, left-aligned at <paramref name="x"/>.</summary>
    public static HUDDineroBarraSuperior Dinero(Transform? padre, GuiTexture barra, float x)
    {
        ImagenEnFondo("IconoDinero", padre, IconosUi.Patrocinadores(), barra, x, 0.032f, 0.032f, Capas.Icono);
        var texto = Texto("TextoDinero", padre, "", x + 0.038f, 0f, Medidas.FuenteDinero, Capas.Rotulo, TextAnchor.MiddleLeft, TextAlignment.Left);
        texto.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = barra });
        var cajero = Sonido(texto.GameObject, SonidosUi.Cajero());
        return texto.GameObject.AddComponent(new HUDDineroBarraSuperior
        {
            guitext_dinero = texto,
            color_numeros_rojos = Paleta.Aviso,
            color_normal = Paleta.Texto,
            smooth = 80f,
            sonido_cajero = cajero,
        });
    }

    /// <summary>
    /// The back button (to the main menu, or to the screen one came from) in its one place: at the
    /// right end of the top bar, centred on the bar's height, its caption centred on it, clear of
    /// its chevron. Named "Boton" + <paramref name="nombre"/> and "TextoBoton" + <paramref name="nombre"/>.
    /// </summary>
    /// <param name="rotuloHijo">The caption is a child of the button (it hides with it).</param>
    public static (GuiTexture boton, GuiText rotulo) BotonVolver(string nombre, Transform? padre, GuiTexture barra, bool rotuloHijo = false)
    {
        const float ancho = Medidas.AnchoVolver, x = 1f - Medidas.MargenBarra - ancho;
        var boton = Caja("Boton" + nombre, padre, EstiloCaja.Volver, x, 0f, ancho, Medidas.AltoVolver, Capas.Boton + 50);
        boton.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = barra });
        var rotulo = Rotulo("TextoBoton" + nombre, rotuloHijo ? boton.Transform : padre, boton, x + ancho * 0.54f, "", Medidas.FuenteBoton, Capas.Boton + 51);
        return (boton, rotulo);
    }

    /// <summary>An audio source with a clip, for clicks and one-shots.</summary>
    public static AudioSource Sonido(GameObject host, AudioClip clip, float volumen = 1f) =>
        host.AddComponent(new AudioSource { Clip = clip, Volume = volumen });
}
