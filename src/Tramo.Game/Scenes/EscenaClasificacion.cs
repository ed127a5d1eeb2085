using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// The standings over the menu backdrop (shown without its first two cars): the top bar with the
/// back button, a dark panel under the table, and the table itself drawn in the immediate pass.
/// </summary>
public static class EscenaClasificacion
{
    public const string Nombre = "EscenaClasificacion";

    // Space inside each cell of the table, in pixels.
    private const float Relleno = 3f;

    public static void Construir()
    {
        FondoMenu3D.Construir();

        var sonidos = new GameObject("Sonidos");
        var click = K.Sonido(sonidos, SonidosUi.Click());

        var gui = new GameObject("GUI").Transform;
        K.VeloFondo3D(gui);
        var barra = K.BarraSuperior(gui);
        K.ImagenEnFondo("IconoClasificacion", gui, IconosUi.Clasificacion(), barra, 0.484f, 0.032f, 0.032f, K.Capas.Icono);

        var (volver, rotulo) = K.BotonVolver("MenuPrincipal", gui, barra);

        // The panel behind the table: the table's area starts 0.15 of the height from the top.
        float w = Screen.Width, h = Screen.Height;
        int fuente = (int)w / 100;
        float linea = fuente * 1.17f + 2f * Relleno;
        float tabla = linea + 4f + 10f * (linea + (int)w / 600);
        float margen = 0.012f * w;
        float alto = (tabla + 2f * margen) / w;
        K.Caja("FondoTabla", gui, EstiloCaja.Panel, 0.02f, (0.85f * h + margen - alto * w) / h, 0.96f, alto, K.Capas.Panel, "FondoPanelGeneral");

        new GameObject("TextoEscenaClasificacion").AddComponent(new TextoEscenaClasificacion { guitext_boton_menu_principal = rotulo });

        var logica = new GameObject("LogicaEscenaClasificacion");
        logica.AddComponent(new LogicaEscenaClasificacion { boton_menu_principal = volver, sonido_boton = click });
        logica.AddComponent(new LogicaListadoClasificacion
        {
            mi_skin_tabla = new GuiSkin
            {
                Label = new GuiStyle
                {
                    TextColor = Paleta.Texto, MarginLeft = 0, MarginBottom = 0, Padding = Relleno, Alignment = TextAlignment.Center,
                },
            },
            mi_skin_tabla_cabecera = new GuiSkin
            {
                Label = new GuiStyle
                {
                    TextColor = Paleta.Acento, Background = ArteMenus.CasillaCabecera(), BackgroundColor = Color.White,
                    MarginLeft = 0, MarginTop = 0, MarginBottom = 4, Padding = Relleno, Alignment = TextAlignment.Center,
                },
            },
            casilla_player = ArteMenus.CasillaPlayer(),
            casilla_ia = ArteMenus.CasillaIa(),
        });
    }
}
