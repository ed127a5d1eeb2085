/*
 * Builds the headquarters screen by creating its GUI objects and wiring them into the components
 * that position, label and run it. Construir starts from the base made by KitEquipo, calls
 * Categoria four times and Resultado twice, and passes the returned references to two layout
 * components, a text component and a logic component. Purchases are not handled here: the price,
 * tiles, buttons and sounds are handed to the logic. Order matters, because each component
 * receives objects that must already exist, and since the text and logic components refer to each
 * other, one of those links is set at the very end.
 */
using Tramo.Engine;
using Tramo.Game.Art.Team;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Team;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;
using E = Tramo.Game.Scenes.KitEquipo;

namespace Tramo.Game.Scenes;

/// <summary>
/// Headquarters: two columns of two categories (engineering and aerodynamics on the left, the two
/// training categories on the right), each a row of sixteen tiles with its buy button, and below
/// them the infrastructure level and the checkpoint stop time with how each is made up.
/// </summary>
public static class EscenaDesarrolloInfraestructura
{
    public const string Nombre = "EscenaDesarrolloInfraestructura";
    public const int Coste = 20000;

    // Heights in screen widths from the centre (see KitPantalla.YCentro).
    private const float Columna = -0.07f, AltoColumna = 0.25f, AltoFila = 0.072f, AnchoColumna = 0.47f;
    /// <summary>
    /// Heights are bottom edges, stacked upwards. G is 0.025, so the low row sits at -0.07 + 0.025
    /// = -0.045 and the high one at -0.045 + 0.072 + 0.075 = 0.102. The high row ends at 0.174 and
    /// the column at 0.18, which leaves 0.006 to spare before a taller row or a larger G sticks
    /// out.
    /// </summary>
    private const float G = 0.1f * AltoColumna;
    private const float FilaBaja = Columna + G, FilaAlta = FilaBaja + AltoFila + 3f * G;
    /// <summary>
    /// The results panel spans -0.24 to -0.08, leaving 0.01 under the columns. With G2 at 0.0068,
    /// Parada is -0.2332 and Nivel -0.1584; the upper box ends at -0.0904, still inside the panel.
    /// </summary>
    private const float Generico = -0.24f, AltoGenerico = 0.16f, AltoResultado = 0.068f, G2 = 0.1f * AltoResultado;
    private const float Parada = Generico + G2, Nivel = Parada + AltoResultado + G2;

    public static void Construir()
    {
        var b = E.Construir(IconosUi.Infraestructura());
        var gui = b.Gui.Transform;

        var izquierda = E.Caja("FondoGenericoIzquierda", gui, EstiloCaja.Panel, 0.02f, Columna, AnchoColumna, AltoColumna, K.Capas.Panel, "FondoPanelGeneral");
        var derecha = E.Caja("FondoGenericoDerecha", gui, EstiloCaja.Panel, 0.51f, Columna, AnchoColumna, AltoColumna, K.Capas.Panel, "FondoPanelGeneral");

        var ingenieria = Categoria("Ingenieria", gui, 0.02f, FilaAlta, IconosUi.Ingeniero());
        var aerodinamica = Categoria("Aerodinamica", gui, 0.02f, FilaBaja, ArteEquipo.Aerodinamica());
        var formacionIngenieros = Categoria("FormacionIngenieros", gui, 0.51f, FilaAlta, ArteEquipo.IMasD());
        var formacionMecanicos = Categoria("FormacionMecanicos", gui, 0.51f, FilaBaja, ArteEquipo.Mecanica());

        var fondoResultados = E.Caja("FondoResultados", gui, EstiloCaja.Panel, 0.02f, Generico, 0.96f, AltoGenerico, K.Capas.Panel, "FondoPanelGeneral");
        var (fondoNivel, iconoNivel, tituloNivel, infoNivel) = Resultado("NivelInfraestructura", gui, Nivel, IconosUi.Infraestructura());
        var (fondoParada, iconoParada, tituloParada, infoParada) = Resultado("TiempoParada", gui, Parada, IconosUi.Coche());

        var layout = new GameObject("Disposicion");
        // The numbered slots begin with the right-hand column: 0 and 1 are the training rows, 2
        // and 3 the left-hand ones. A row's background and title must share a number; the slots
        // take the same types, so a mix-up still compiles.
        layout.AddComponent(new PosicionadorBarrasProgresoInfraestructura
        {
            fondo_generico_derecha = derecha,
            fondo_generico_izquierda = izquierda,
            fondo_0 = formacionIngenieros.Fondo,
            fondo_1 = formacionMecanicos.Fondo,
            fondo_2 = ingenieria.Fondo,
            fondo_3 = aerodinamica.Fondo,
            texto_0 = formacionIngenieros.Titulo,
            texto_1 = formacionMecanicos.Titulo,
            texto_2 = ingenieria.Titulo,
            texto_3 = aerodinamica.Titulo,
        });
        layout.AddComponent(new PosicionadorPanelesInformacionInfraestructura
        {
            fondo_generico = fondoResultados,
            fondo_nivel_infraestructura = fondoNivel,
            fondo_tiempo_parada_checkpoint = fondoParada,
            icono_nivel_infraestructura = iconoNivel,
            icono_tiempo_parada_checkpoint = iconoParada,
            titulo_nivel_Infraestructura = tituloNivel,
            titulo_tiempo_parada = tituloParada,
        });

        var panel = KitPanelInformacion.Construir(b.Gui, null, b.Click);
        // Opened only by a refused purchase: hidden from the start.
        panel.Objeto.SetActive(false);

        var logicaGo = new GameObject("LogicaEscenaDesarrolloInfraestructura");
        // Receives the same title objects as the two layout components, so a title has to be one
        // shared instance. It is created before the logic because the logic takes it as a
        // reference.
        var textos = logicaGo.AddComponent(new TextoEscenaDesarrolloInfraestructura
        {
            guitext_titulo_nivel_ingenieria = ingenieria.Titulo,
            guitext_titulo_nivel_aerodinamica = aerodinamica.Titulo,
            guitext_titulo_formacion_ingenieros = formacionIngenieros.Titulo,
            guitext_titulo_formacion_mecanicos = formacionMecanicos.Titulo,
            guitext_titulo_nivel_infraestructura = tituloNivel,
            guitext_titulo_tiempo_parada_checkpoint = tituloParada,
            guitext_informacion_nivel_infraestructura = infoNivel,
            guitext_informacion_tiempo_parada_checkpoint = infoParada,
            guitext_informacion_dinero_insuficiente = panel.Mensaje1,
            guitext_boton_cerrar_panel = panel.RotuloCerrar,
            guitext_boton_menu_principal = b.TextoMenu,
        });
        // Each category's tiles and button must come from the same Fila, or a button would be
        // paired with another row's tiles. The single price in Coste is passed once for the four
        // categories.
        var logica = logicaGo.AddComponent(new LogicaEscenaDesarrolloInfraestructura
        {
            boton_menu_principal = b.BotonMenu,
            array_hud_desarrollo_ingenieria = ingenieria.Casillas,
            array_hud_desarrollo_aerodinamica = aerodinamica.Casillas,
            array_hud_desarrollo_formacion_ingenieros = formacionIngenieros.Casillas,
            array_hud_desarrollo_formacion_mecanicos = formacionMecanicos.Casillas,
            boton_mejorar_ingenieria = ingenieria.Boton,
            boton_mejorar_aerodinamica = aerodinamica.Boton,
            boton_mejorar_formacion_ingenieros = formacionIngenieros.Boton,
            boton_mejorar_formacion_mecanicos = formacionMecanicos.Boton,
            costes_mejora_sede = Coste,
            panel_informacion = panel.Objeto,
            script_logica_panel_informacion = panel.Logica,
            script_texto_escena_desarrollo_infraestructura = textos,
            color_mejorado = E.Tinte(Paleta.Acento),
            color_no_mejorado = E.Tinte(Color.FromBytes(0x4a, 0x50, 0x59)),
            sonido_boton = b.Click,
            sonido_comprar_mejora = b.Compra,
            sonido_desplazamiento_botones = b.Desliza,
            script_hud_dinero = b.Dinero,
        });
        // Closes the circular reference: the logic did not exist yet when the text component was
        // initialised, so this link cannot go in its initialiser.
        textos.script_logica_escena_desarrollo_infraestructura = logica;
    }

    /// <summary>
    /// The parts of a row that Construir wires into other components. The button's icon and "+"
    /// label are left out because they hang from the button's own transform.
    /// </summary>
    private sealed record Fila(GuiTexture Fondo, GuiText Titulo, GuiTexture[] Casillas, GuiTexture Boton);

    /// <summary>A category's row in a column: title (placed by the layout), sixteen tiles and the buy button.</summary>
    private static Fila Categoria(string nombre, Transform gui, float columna_x, float d, Texture2D icono)
    {
        float x = columna_x + 0.01f, ancho = AnchoColumna - 0.02f;
        var fondo = E.Caja("Fondo" + nombre, gui, EstiloCaja.PanelInterior, x, d, ancho, AltoFila, K.Capas.Panel + 1, "FondoElemento");
        var titulo = E.Texto("Titulo" + nombre, gui, "", x + 0.012f, d, K.Medidas.FuenteTexto, K.Capas.Rotulo);
        // The tile count comes from the logic class, so the array matches what that class
        // declares, but the spacing is fixed. With sixteen tiles the last starts at 0.012 + 15 *
        // 0.0205 = 0.3195 and ends at 0.336, short of the button at 0.355; a seventeenth would end
        // at 0.3565 and overlap it.
        var casillas = new GuiTexture[LogicaEscenaDesarrolloInfraestructura.MejorasPorCategoria];
        for (int k = 0; k < casillas.Length; k++)
            casillas[k] = E.Imagen($"Casilla{nombre}_{k}", gui, ArteEquipo.Casilla(), x + 0.012f + k * 0.0205f, d + 0.012f, 0.0165f, 0.03f, K.Capas.Boton);
        var boton = E.Caja("BotonMejorar" + nombre, gui, EstiloCaja.Principal, x + 0.355f, d + 0.008f, 0.085f, 0.042f, K.Capas.Boton);
        K.ImagenEnFondo("IconoMejorar" + nombre, boton.Transform, icono, boton, x + 0.36f, 0.032f, 0.032f, K.Capas.Icono);
        K.Rotulo("TextoMejorar" + nombre, boton.Transform, boton, x + 0.413f, "+", 0.022f, K.Capas.Rotulo);
        return new Fila(fondo, titulo, casillas, boton);
    }

    /// <summary>A result panel: background, icon, title (placed by the layout) and how it is made up.</summary>
    private static (GuiTexture, GuiTexture, GuiText, GuiText) Resultado(string nombre, Transform gui, float d, Texture2D icono)
    {
        var fondo = E.Caja("Fondo" + nombre, gui, EstiloCaja.PanelInterior, 0.03f, d, 0.94f, AltoResultado, K.Capas.Panel + 1, "FondoElemento");
        var ic = E.Imagen("Icono" + nombre, gui, icono, 0.045f, d, 0.048f, 0.048f, K.Capas.Icono);
        var titulo = E.Texto("Titulo" + nombre, gui, "", 0.11f, d, 0.0155f, K.Capas.Rotulo, TextAnchor.LowerLeft);
        // Centred on the box's height rather than on its bottom edge: for Nivel that is -0.1584 +
        // 0.034 = -0.1244. The caller unpacks the result by position as background, icon, title
        // and information, and neighbouring elements share a type, so keep that order.
        var info = E.Texto("Informacion" + nombre, gui, "", 0.56f, d + AltoResultado * 0.5f, 0.0112f, K.Capas.Rotulo, color: Paleta.TextoSuave);
        return (fondo, ic, titulo, info);
    }
}
