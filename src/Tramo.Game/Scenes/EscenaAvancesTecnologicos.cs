/*
 * Builds the technical advances scene in one pass through Construir: it creates the visible
 * elements, then hands references to them to the components that run the screen. Tarjeta makes
 * each card and returns its positioner with its two state groups, and Construir spreads these into
 * parallel arrays, one slot per advance. The carousel, the controller and the text setter share
 * those objects through the arrays, so the same index must mean the same advance in all of them.
 * The information panel has to exist before the three logic and text objects that refer to it. The
 * controller receives clones of the price and level tables, so writing to its arrays leaves the
 * static ones unchanged.
 */
using Tramo.Engine;
using Tramo.Game.Art.CarDevelopment;
using Tramo.Game.Art.Ui;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;
using D = Tramo.Game.Scenes.KitDesarrolloCoche;

namespace Tramo.Game.Scenes;

/// <summary>
/// The technical advances: the top bar with the money, the information button and the back
/// button; under it the research level explained on the left and the performance panel on the
/// right; below, nine advance cards, three to a carousel page (icon, title, what it adds, research
/// level needed, price and buy button, or the completed mark).
/// </summary>
public static class EscenaAvancesTecnologicos
{
    public const string Nombre = "EscenaAvancesTecnologicos";

    /// <summary>Prices of the nine advances, in dollars.</summary>
    public static readonly int[] Costes = [25000, 40000, 30000, 50000, 45000, 65000, 55000, 75000, 100000];

    /// <summary>The research level each advance needs.</summary>
    public static readonly int[] NivelesNecesarios = [3, 8, 5, 12, 16, 24, 30, 42, 56];

    /// <summary>The icon of each advance: engine, transmission, body, tyres.</summary>
    private static Texture2D IconoAvance(int i) => i switch
    {
        < 2 => IconosCoche.Motor(),
        < 4 => IconosCoche.Transmision(),
        < 6 => IconosCoche.Aerodinamica(),
        _ => IconosCoche.Neumatico(),
    };

    /// <summary>
    /// Three cards and two gaps take 3 × 0.26 + 2 × 0.03 = 0.84, which with XPrimera leaves 0.08
    /// free on both sides. A card's lowest position is 0.035, so its top reaches at least 0.035 +
    /// 0.245 = 0.28; the status panels must start at or above that height to stay clear of the
    /// cards.
    /// </summary>
    private const float AnchoTarjeta = 0.26f, AltoTarjeta = 0.245f, XPrimera = 0.08f, Hueco = 0.03f;
    private const float AltoEstado = 0.068f;

    public static void Construir()
    {
        FondoMenu3D.Construir();
        var sonidos = D.CrearSonidos();

        var guiGo = new GameObject("GUI");
        var gui = guiGo.Transform;
        K.VeloFondo3D(gui);
        var barra = K.BarraSuperior(gui);
        var hud_dinero = K.Dinero(gui, barra, 0.02f);
        var (atras, textoAtras) = K.BotonVolver("MenuDesarrolloCoche", gui, barra);
        // Created without a parent, unlike the back button, so it is not part of the GUI
        // hierarchy; KitPanelInformacion receives it and the GUI object separately.
        var info = D.BotonRedondo("BotonInformacion", null, barra, 0.755f, IconosUi.Informacion());

        // Under the bar: the research level on the left, the performance panel on the right.
        float yEstado = D.Alto - 4f * AltoEstado;
        // Spans 0.51 to 0.98 across, beside the explanation box that ends at 0.02 + 0.47 = 0.49.
        // The returned script goes to the controller further down.
        var barras = D.PanelEstadoCoche(gui, 0.51f, 0.47f, AltoEstado, 2);
        float altoExplicacion = AltoEstado + 0.034f;
        // Vertical positions stay in the same unit as the heights, so they can be added together,
        // and go through D.Y only when an element is created.
        var fondoExplicacion = K.Caja("FondoExplicacion", gui, EstiloCaja.Panel, 0.02f, D.Y(yEstado), 0.47f, altoExplicacion, K.Capas.Panel, "FondoPanel");
        K.ImagenEnFondo("IconoIMasD", gui, IconosCoche.IMasD(), fondoExplicacion, 0.032f, 0.05f, 0.05f, K.Capas.Icono);
        // Starts empty, as do the card texts; the text setter receives them at the end of
        // Construir.
        var explicacion = K.Texto("TextoExplicativo", gui, "", 0.28f, D.Y(yEstado + altoExplicacion * 0.5f), 0.0128f, K.Capas.Rotulo);

        // The cards, centred in the room under the panels.
        float y0 = MathF.Max(0.035f, (yEstado - AltoTarjeta) * 0.5f);
        // The nine slots match the nine entries of Costes and NivelesNecesarios. Changing the
        // number of advances means changing those tables, these sizes, the loop and
        // numero_elementos together.
        var paneles = new PosicionadorPanelCarrouselAvancesTecnologicos[9];
        var grupos = new GameObject[9];
        var completadas = new GameObject[9];
        var comprar = new GuiTexture[9];
        var valores0 = new GuiText[9];
        var valores1 = new GuiText[9];
        var precios = new GuiText[9];
        var niveles = new GuiText[9];
        var adquirir = new GuiText[9];
        var titulos = new GuiText[9];
        for (int i = 0; i < 9; i++)
        {
            // Cards of different pages are created on the same three columns: i = 4 gives column
            // 1, x = 0.08 + 0.29 = 0.37, the same place as cards 1 and 7. Their grupo_panel value
            // tells the pages apart.
            var p = Tarjeta(gui, i, XPrimera + (i % 3) * (AnchoTarjeta + Hueco), y0);
            paneles[i] = p.Posicionador;
            grupos[i] = p.Grupo;
            completadas[i] = p.Completada;
            // The null-forgiving marks here and below rely on Tarjeta filling these positioner
            // fields; a field dropped from its initializer would put a null in the array.
            comprar[i] = p.Posicionador.fondo_boton_contratar!;
            valores0[i] = p.Posicionador.texto_mejora_0!;
            valores1[i] = p.Posicionador.texto_mejora_1!;
            precios[i] = p.Posicionador.texto_boton_precio!;
            niveles[i] = p.Posicionador.texto_boton_coste_i_mas_d!;
            adquirir[i] = p.Posicionador.texto_boton_contratar!;
            titulos[i] = p.Posicionador.texto_titulo_avance!;
        }
        var carrusel = D.Carrusel<GestionCarrouselAvancesTecnologicos>(gui, XPrimera, 3 * AnchoTarjeta + 2 * Hueco, y0, AltoTarjeta, 3, 0.012f, 0.024f);
        // Position in this array is the advance's index, so the cards must stay in creation order.
        carrusel.array_scripts_posicionadores_panel_menu = paneles;

        var panel = KitPanelInformacion.Construir(guiGo, info.GameObject, sonidos.Click);
        new GameObject("LogicaBotonInformacion").AddComponent(new LogicaBotonInformacion
        {
            panel_informacion = panel.Objeto,
            boton_informacion = info,
            sonido_boton = sonidos.Click,
            sonido_desplazamiento_botones = sonidos.Desliza,
            script_logica_panel_informacion = panel.Logica,
        });

        // The controller works out the research level before the text setter writes it (creation order).
        var logica = new GameObject("LogicaEscenaAvancesTecnologicos").AddComponent(new LogicaEscenaAvancesTecnologicos
        {
            array_botones_comprar = comprar,
            boton_menu_desarrollo_coche = atras,
            array_elementos_panel = grupos,
            array_mejoras_completadas = completadas,
            costes_mejoras = (int[])Costes.Clone(),
            nivel_i_mas_d_necesario_mejoras = (int[])NivelesNecesarios.Clone(),
            panel_informacion = panel.Objeto,
            script_logica_panel_informacion = panel.Logica,
            script_hud_dinero = hud_dinero,
            script_barras_estado_coche = barras,
            sonido_boton = sonidos.Click,
            sonido_comprar_mejora = sonidos.Compra,
            sonido_desplazamiento_botones = sonidos.Desliza,
        });
        // Holds the controller itself, not the price and level tables, so it must be created after
        // it.
        new GameObject("TextoEscenaAvancesTecnologicos").AddComponent(new TextoEscenaAvancesTecnologicos
        {
            array_guitext_titulos_carrousel = titulos,
            array_guitext_mejora_0_carrousel = valores0,
            array_guitext_mejora_1_carrousel = valores1,
            array_guitext_costes_mejoras = precios,
            array_guitext_nivel_i_mas_d_necesario_mejoras = niveles,
            array_guitext_boton_adquirir_carrousel = adquirir,
            texto_explicativo_panel_superior = explicacion,
            guitext_boton_atras = textoAtras,
            numero_elementos = 9,
            guitext_informacion_escena = panel.Mensaje0,
            guitext_informacion_dinero_insuficiente = panel.Mensaje1,
            guitext_informacion_i_mas_d_insuficiente = panel.Mensaje2,
            guitext_boton_cerrar_panel = panel.RotuloCerrar,
            script_avances_tecnologicos = logica,
        });
    }

    /// <summary>
    /// The two groups travel beside the positioner because its initializer does not receive them;
    /// the controller needs them as separate arrays.
    /// </summary>
    private sealed record TarjetaConstruida(PosicionadorPanelCarrouselAvancesTecnologicos Posicionador, GameObject Grupo, GameObject Completada);

    /// <summary>
    /// One advance card, laid out where its positioner puts it: price and buy button along the
    /// bottom, the two value rows above (their icons at 1.5 and 2.8 icon heights), the research
    /// level needed, the icon in the top corner and the title beside it.
    /// </summary>
    private static TarjetaConstruida Tarjeta(Transform gui, int i, float x0, float y0)
    {
        var go = new GameObject("PanelAvance" + i, gui);
        var t = go.Transform;
        float w = AnchoTarjeta, h = AltoTarjeta;
        int z = K.Capas.Panel;
        var fondo = K.Caja("FondoPanel", t, EstiloCaja.Panel, x0, D.Y(y0), w, h, z, "FondoPanel");
        const float ladoTipo = 0.058f;
        // The icon's bottom is 1.02 of its side below the card's top edge, which leaves a gap of
        // 0.02 × 0.058, about 0.001, above it.
        var iconoTipo = K.Imagen("IconoTipoAvance", t, IconoAvance(i), x0 + 0.01f, D.Y(y0 + h - 1.02f * ladoTipo), ladoTipo, ladoTipo, z + 2);
        const float altoBoton = 0.036f;
        float yBoton = y0 + 0.05f * h;
        // The title and the type icon hang from the card itself, not from either state group, so
        // switching groups does not affect them.
        var titulo = K.Texto("TextoTituloAvance", t, "", x0 + 0.165f, D.Y(yBoton + 0.8f * h), 0.0112f, K.Capas.Rotulo, color: Paleta.Acento);

        // Shown while not bought.
        var grupo = new GameObject("ElementosAvance" + i, t).Transform;
        var fondoPrecio = K.Caja("FondoPrecio", grupo, EstiloCaja.PanelInterior, x0 + 0.01f, D.Y(yBoton), 0.1f, altoBoton, z + 1, "FondoElemento");
        var precio = K.Texto("TextoPrecio", grupo, "", x0 + 0.06f, D.Y(yBoton + altoBoton * 0.5f), 0.0135f, K.Capas.Rotulo, color: Paleta.Resaltado);
        // The price box covers 0.01 to 0.11 of the card and the button 0.12 to 0.25, inside the
        // 0.26 width. Each text sits at the middle of its box: 0.12 + 0.13 / 2 = 0.185 for the
        // button.
        var boton = K.Caja("BotonComprarAvance", grupo, EstiloCaja.Principal, x0 + 0.12f, D.Y(yBoton), 0.13f, altoBoton, z + 1);
        var rotulo = K.Texto("TextoBotonComprar", grupo, "", x0 + 0.185f, D.Y(yBoton + altoBoton * 0.5f), 0.0135f, K.Capas.Rotulo);
        const float ladoFila = 0.034f;
        var filas = new (GuiTexture fondo, GuiTexture icono, GuiText texto)[2];
        // The order ties speed to texto_mejora_0 and acceleration to texto_mejora_1; swapping it
        // would put the icons beside the wrong values.
        Texture2D[] iconos = [IconosCoche.Velocidad(), IconosCoche.Aceleracion()];
        for (int r = 0; r < 2; r++)
        {
            // Row 0 is the lower one. Its box starts at 1.5 × 0.034 - 0.002 = 0.049 above the
            // card's base, just over the button's top at 0.01225 + 0.036 = 0.04825, so a taller
            // button would overlap it.
            float yIcono = y0 + (r == 0 ? 1.5f : 2.8f) * ladoFila;
            var f = K.Caja("FondoMejora" + r, grupo, EstiloCaja.PanelInterior, x0 + 0.008f, D.Y(yIcono - 0.002f), w - 0.016f, ladoFila + 0.004f, z + 1, "FondoElemento");
            var ic = K.Imagen("IconoMejora" + r, grupo, iconos[r], x0 + 0.014f, D.Y(yIcono), ladoFila, ladoFila, z + 2);
            var tx = K.Texto("TextoMejora" + r, grupo, "", x0 + 0.056f, D.Y(yIcono + ladoFila * 0.5f), 0.0115f, K.Capas.Rotulo, TextAnchor.MiddleLeft, TextAlignment.Left);
            filas[r] = (f, ic, tx);
        }
        // Sits 0.018 above the top of the upper row's icon, at 0.0952 + 0.034 + 0.018 = 0.1472
        // from the card's base, below the title at about 0.208.
        var nivel = K.Texto("TextoCosteIMasD", grupo, "", x0 + w * 0.5f, D.Y(y0 + 2.8f * ladoFila + ladoFila + 0.018f), 0.0125f, K.Capas.Rotulo);

        // Shown once bought.
        var completada = new GameObject("AvanceCompletado" + i, t).Transform;
        const float ladoCompletada = 0.07f;
        float yCompletada = yBoton + 0.05f * h;
        var textoCompletada = K.Texto("TextoMejoraCompletada", completada, "OK", x0 + w * 0.5f, D.Y(yCompletada), 0.02f, K.Capas.Rotulo,
            color: Color.FromBytes(0x3c, 0xb8, 0x6a));
        // Centred by splitting the spare width, (0.26 - 0.07) / 2 = 0.095 on each side, and raised
        // 0.021 above the text's position.
        var iconoCompletada = K.Imagen("IconoMejoraCompletada", completada, IconosCoche.Completada(), x0 + (w - ladoCompletada) * 0.5f,
            D.Y(yCompletada + 0.3f * ladoCompletada), ladoCompletada, ladoCompletada, z + 2);

        // Added last because it needs the finished elements. Integer division gives the carousel
        // page: cards 0 to 2 get 0, 3 to 5 get 1 and 6 to 8 get 2, which must agree with the three
        // columns used in Construir.
        var pos = go.AddComponent(new PosicionadorPanelCarrouselAvancesTecnologicos
        {
            fondo_panel = fondo,
            fondo_boton_contratar = boton,
            fondo_precio = fondoPrecio,
            fondo_mejora_0 = filas[0].fondo,
            fondo_mejora_1 = filas[1].fondo,
            icono_tipo_avance = iconoTipo,
            icono_mejora_0 = filas[0].icono,
            icono_mejora_1 = filas[1].icono,
            icono_mejora_completada = iconoCompletada,
            texto_mejora_0 = filas[0].texto,
            texto_mejora_1 = filas[1].texto,
            texto_mejora_completada = textoCompletada,
            texto_boton_contratar = rotulo,
            texto_boton_precio = precio,
            texto_boton_coste_i_mas_d = nivel,
            texto_titulo_avance = titulo,
            smooth = 2f,
            grupo_panel = i / 3,
        });
        return new TarjetaConstruida(pos, grupo.GameObject, completada.GameObject);
    }
}
