using Tramo.Engine;
using Tramo.Game.Art.Team;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// What the team screens share: the menu backdrop and its music, the screen's root, the sounds,
/// and the top bar with the money on the left, the screen's icon in the middle and the main-menu
/// button on the right.
/// </summary>
internal static class KitEquipo
{
    public sealed record Base(GameObject Gui, AudioSource Click, AudioSource Desliza, AudioSource Compra, GuiTexture Barra,
        HUDDineroBarraSuperior? Dinero, GuiTexture BotonMenu, GuiText TextoMenu, GameObject GrupoBarra);

    /// <param name="barra_en_grupo">Puts the bar in an object of its own under the root (a screen that hides it).</param>
    public static Base Construir(Texture2D icono, bool dinero = true, bool barra_en_grupo = false)
    {
        FondoMenu3D.Construir();
        var sonidos = new GameObject("Sonidos");
        var click = K.Sonido(sonidos, SonidosUi.Click());
        var desliza = K.Sonido(sonidos, SonidosUi.Deslizamiento());
        var compra = K.Sonido(sonidos, ArteEquipo.SonidoCompra());

        var gui = new GameObject("GUI");
        K.VeloFondo3D(gui.Transform);
        var grupo = barra_en_grupo ? new GameObject("GrupoBarraSuperior", gui.Transform) : gui;
        var t = grupo.Transform;
        var barra = K.BarraSuperior(t);
        HUDDineroBarraSuperior? hud = dinero ? K.Dinero(t, barra, 0.02f) : null;
        K.ImagenEnFondo("IconoEscena", t, icono, barra, 0.48f, 0.04f, 0.04f, K.Capas.Icono);
        var (boton, texto) = K.BotonVolver("MenuPrincipal", t, barra);
        return new Base(gui, click, desliza, compra, barra, hud, boton, texto, grupo);
    }

    /// <summary>A text at a height given in screen widths from the centre.</summary>
    public static GuiText Texto(string nombre, Transform padre, string s, float x, float d, float fuente, int z,
        TextAnchor ancla = TextAnchor.MiddleLeft, TextAlignment al = TextAlignment.Left, Color? color = null) =>
        K.Texto(nombre, padre, s, x, K.YCentro(d), fuente, z, ancla, al, color);

    /// <summary>A box at a height given in screen widths from the centre (its bottom edge).</summary>
    public static GuiTexture Caja(string nombre, Transform padre, EstiloCaja estilo, float x, float d, float ancho, float alto, int z, string tag = "Untagged") =>
        K.Caja(nombre, padre, estilo, x, K.YCentro(d), ancho, alto, z, tag);

    public static GuiTexture Imagen(string nombre, Transform padre, Texture2D? tex, float x, float d, float ancho, float alto, int z, Color? color = null) =>
        K.Imagen(nombre, padre, tex, x, K.YCentro(d), ancho, alto, z, color);

    /// <summary>A painted colour for a white texture (the engine doubles a tint: 0.5 shows it as it is).</summary>
    public static Color Tinte(Color c, float alpha = 0.5f) => new(c.R * 0.5f, c.G * 0.5f, c.B * 0.5f, alpha);
}
