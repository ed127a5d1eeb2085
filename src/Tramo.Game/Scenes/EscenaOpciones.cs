/*
 * Builds the language screen: a centred panel with two flags, a selection border round each, their
 * captions and the back button. The text component is created before the logic, which keeps a
 * reference to it along with the two borders.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>Options: the language choice (two flags with their selection borders) over the menu backdrop.</summary>
public static class EscenaOpciones
{
    public const string Nombre = "EscenaOpciones";

    public static void Construir()
    {
        FondoMenu3D.Construir();

        var gui = new GameObject("GUI").Transform;
        // The panel is centred across the screen: 0.27 + 0.46 / 2 = 0.5.
        var panel = K.Caja("FondoPanelIdiomas", gui, EstiloCaja.Panel, 0.27f, K.YCentro(-0.10f), 0.46f, 0.26f, K.Capas.Panel, "FondoPanelGeneral");
        _ = panel;
        K.Imagen("IconoOpciones", gui, IconosUi.Opciones(), 0.4775f, K.YCentro(0.1025f), 0.045f, 0.045f, K.Capas.Icono);

        var banderaEs = K.Imagen("BanderaEspanol", gui, TexturasUi.BanderaEspana(), 0.31f, K.YCentro(-0.03f), 0.15f, 0.10f, K.Capas.Boton);
        var banderaEn = K.Imagen("BanderaIngles", gui, TexturasUi.BanderaReinoUnido(), 0.54f, K.YCentro(-0.03f), 0.15f, 0.10f, K.Capas.Boton);
        _ = banderaEs; _ = banderaEn;
        // Each border is 0.01 larger than its flag on all four sides, so both must be moved
        // together: the flag covers 0.31 to 0.46 and this border 0.30 to 0.47.
        var bordeEs = K.Caja("BordeSeleccionEspanol", gui, EstiloCaja.Seleccion, 0.30f, K.YCentro(-0.04f), 0.17f, 0.12f, K.Capas.Icono);
        var bordeEn = K.Caja("BordeSeleccionIngles", gui, EstiloCaja.Seleccion, 0.53f, K.YCentro(-0.04f), 0.17f, 0.12f, K.Capas.Icono);
        // Both hidden until the saved language shows its own.
        bordeEs.GameObject.SetActive(false);
        bordeEn.GameObject.SetActive(false);

        // Captions are centred under their flags, here at 0.31 + 0.075 = 0.385.
        var textoEs = K.Texto("TextoBotonSpanish", gui, "", 0.385f, K.YCentro(-0.068f), 0.017f, K.Capas.Rotulo);
        var textoEn = K.Texto("TextoBotonEnglish", gui, "", 0.615f, K.YCentro(-0.068f), 0.017f, K.Capas.Rotulo);

        // The top bar holds the back button where every screen has it.
        var barra = K.BarraSuperior(gui);
        var (botonMenu, textoMenu) = K.BotonVolver("MenuPrincipal", gui, barra);

        var textos = new GameObject("TextoEscenaIdiomas").AddComponent(new TextoEscenaIdiomas
        {
            guitext_boton_menu_principal = textoMenu,
            guitext_boton_spanish = textoEs,
            guitext_boton_english = textoEn,
        });

        var logica = new GameObject("LogicaEscenaOpciones");
        var click = K.Sonido(logica, SonidosUi.Click());
        // The border array holds Spanish at 0 and English at 1, so an index into it must use that
        // order.
        logica.AddComponent(new LogicaEscenaOpciones
        {
            boton_menu_principal = botonMenu,
            array_bordes_seleccion_idiomas = [bordeEs, bordeEn],
            script_texto_escena_idiomas = textos,
            sonido_boton = click,
        });
    }
}
