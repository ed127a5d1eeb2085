using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Race;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// The stage test screen, for trying any stage outside the championship (no screen of the game
/// leads here): the top bar with the main-menu button, and one row per rally with its four stage
/// buttons, over the menu backdrop.
/// </summary>
public static class EscenaPruebasEscenasJugables
{
    public const string Nombre = "EscenaPruebasEscenasJugables";

    public static void Construir()
    {
        FondoMenu3D.Construir();
        var sonidos = new GameObject("Sonidos");
        var click = K.Sonido(sonidos, SonidosUi.Click());

        var gui = new GameObject("GUI").Transform;
        K.VeloFondo3D(gui);
        var barra = K.BarraSuperior(gui);
        K.ImagenEnFondo("IconoPruebas", gui, IconosUi.Calendario(), barra, 0.484f, 0.032f, 0.032f, K.Capas.Icono);

        var (volver, rotuloVolver) = K.BotonVolver("MenuPrincipal", gui, barra);

        // Eight rows under the bar, whatever the screen's shape: heights are planned in screen widths.
        float aspecto = (float)Screen.Height / Screen.Width;
        float arriba = aspecto - K.Medidas.AltoBarra - 0.02f, abajo = 0.02f;
        float paso = (arriba - abajo) / 8f;
        float alto = MathF.Min(0.045f, paso * 0.78f);
        const float xRally = 0.03f, anchoRally = 0.22f, xEtapas = 0.27f, anchoEtapa = 0.165f, hueco = 0.012f;

        var botones = new GuiTexture[32];
        var rotulos = new GuiText[32];
        var rallies = new GuiText[8];
        for (int r = 0; r < 8; r++)
        {
            float y = (arriba - paso * (r + 0.5f) - alto * 0.5f) / aspecto;
            var fondo = K.Caja("FondoRally_" + r, gui, EstiloCaja.Panel, xRally, y, anchoRally, alto, K.Capas.Panel);
            rallies[r] = K.Rotulo("TextoRally_" + r, gui, fondo, xRally + anchoRally * 0.5f, "", K.Medidas.FuenteBoton, K.Capas.Rotulo, Paleta.Acento);
            for (int k = 0; k < 4; k++)
            {
                int e = r * 4 + k;
                float x = xEtapas + k * (anchoEtapa + hueco);
                botones[e] = K.Caja("BotonEtapa_" + e, gui, EstiloCaja.Boton, x, y, anchoEtapa, alto, K.Capas.Boton);
                rotulos[e] = K.Rotulo("TextoBotonEtapa_" + e, gui, botones[e], x + anchoEtapa * 0.5f, "", K.Medidas.FuenteBoton, K.Capas.Rotulo);
            }
        }

        new GameObject("TextoEscenaPruebasEscenasJugables").AddComponent(new TextoEscenaPruebasEscenasJugables
        {
            guitext_boton_menu_principal = rotuloVolver,
            array_guitext_rallies = rallies,
            array_guitext_botones_etapa = rotulos,
        });
        new GameObject("LogicaPruebasEscenasJugables").AddComponent(new LogicaPruebasEscenasJugables
        {
            boton_menu_principal = volver,
            array_botones_etapa = botones,
            sonido_boton = click,
        });
    }
}
