/*
 * Builds a hiring screen each time Construir is called; the role only picks the top-bar icon and
 * the tipo_elemento handed to the components, so the three public entry methods share one layout.
 * Construir first makes nine hired panels, nine cards and nine confirmation panels, held in
 * parallel arrays where index i is the same candidate throughout. It then passes slices of those
 * arrays to components on one logic object, which receive the faces, bars, values and captions
 * that the builders leave blank. The logic and the confirmation panels refer to each other, so the
 * panels are made first and their links back are set in a loop afterwards. Filas fills the skill
 * rows of the three panel kinds through their common base class.
 */
using Tramo.Engine;
using Tramo.Game.Art.Team;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Team;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;
using E = Tramo.Game.Scenes.KitEquipo;

namespace Tramo.Game.Scenes;

/// <summary>
/// The three hiring screens, one builder: the hired candidate's panel on the left, the nine
/// candidates' cards on a three-page carousel on the right, the arrows and page dots along the
/// bottom, and a confirmation panel per candidate that slides in over the screen.
/// </summary>
public static class EscenaContratacion
{
    public const string Pilotos = "EscenaPilotos", Copilotos = "EscenaCopilotos", Ingenieros = "EscenaIngenieros";
    /// <summary>
    /// Sizes the panel arrays and bounds the loops that index Precios, so Precios needs at least
    /// this many entries. Pages come from i / 3, so nine candidates use pages 0 to 2, which is why
    /// three page dots are made; a tenth would land on page 3 with no dot.
    /// </summary>
    public const int Candidatos = 9;

    /// <summary>The list price of each candidate; the confirmation panel charges the same.</summary>
    public static readonly int[] Precios = [5000, 8000, 12000, 16000, 20000, 26000, 32000, 40000, 50000];

    /// <summary>
    /// The entry methods take no arguments and differ only in the role they pass on, so a layout
    /// change in Construir reaches the three screens at once.
    /// </summary>
    public static void ConstruirPilotos() => Construir(TipoElementoContratado.piloto);
    public static void ConstruirCopilotos() => Construir(TipoElementoContratado.copiloto);
    public static void ConstruirIngenieros() => Construir(TipoElementoContratado.ingeniero);

    // Heights in screen widths from the screen's centre; x and widths in screen widths.
    private const float Fondo = -0.225f, AltoPanel = 0.42f;
    /// <summary>
    /// Shared by the cards' and the hired panel's small texts; the confirmation panel has more room
    /// and passes its own larger sizes.
    /// </summary>
    private const float FuentePequena = K.Medidas.FuenteMinima;

    /// <summary>
    /// Worked out once when the class is first used, and shared by the skill bars of the three
    /// panel kinds.
    /// </summary>
    private static readonly Color ColorBarra = E.Tinte(Paleta.Acento);

    /// <summary>
    /// What a card, a hired panel and a confirmation panel have in common. The fields start as
    /// null! because the builders and Filas assign them after construction; a new field here must
    /// be filled in each of the three builders, or the arrays built in Construir will carry nulls.
    /// </summary>
    private class Elementos
    {
        public GuiText BarraTexto0 = null!, BarraTexto1 = null!, BarraTexto2 = null!;
        public GuiText Valor0 = null!, Valor1 = null!, Valor2 = null!;
        public GuiTexture FondoBarra0 = null!, FondoBarra1 = null!, FondoBarra2 = null!;
        public GuiTexture Barra0 = null!, Barra1 = null!, Barra2 = null!;
        public GuiTexture Cara = null!;
        public GuiText Nombre = null!;
    }

    /// <summary>
    /// Adds what only a carousel card has. The price text is not kept here, because it is written
    /// once when the card is built and no later step in Construir needs it.
    /// </summary>
    private sealed class Carta : Elementos
    {
        public GuiTexture Boton = null!;
        public GuiText TextoBoton = null!;
        /// <summary>
        /// Kept so that Construir can hand the nine positioners to the carousel manager as
        /// IPanelCarrusel.
        /// </summary>
        public PosicionadorPanelCarrouselContratacion Posicionador = null!;
    }

    /// <summary>
    /// Left unsealed because Validacion extends it: both show the role and four improvements, which
    /// the cards lack.
    /// </summary>
    private class Contratado : Elementos
    {
        /// <summary>
        /// The panel's root object, which the screen's logic receives in an array by candidate
        /// index.
        /// </summary>
        public GameObject Objeto = null!;
        public GuiText Rol = null!;
        /// <summary>
        /// Four slots, indexed 0 to 3 from the top row down; the same k in Iconos is the icon of
        /// that improvement.
        /// </summary>
        public GuiText[] Mejoras = new GuiText[4];
        public GuiTexture[] Iconos = new GuiTexture[4];
    }

    private sealed class Validacion : Contratado
    {
        public GuiText Coste = null!, TextoContratar = null!, TextoCancelar = null!;
        /// <summary>
        /// Created incomplete: PanelValidacion sets its buttons, sounds, price and money display,
        /// and Construir adds the references that do not exist until later.
        /// </summary>
        public LogicaPanelValidacion Logica = null!;
    }

    /// <summary>
    /// Runs in a fixed order: base screen, panels, bottom bar, information panel, main logic, links
    /// back to that logic, and last the components that receive texts, icons and bars. Each step
    /// uses objects made by an earlier one, so moving a block up usually means reading a variable
    /// before it is assigned.
    /// </summary>
    public static void Construir(TipoElementoContratado rol)
    {
        // The last arm catches every value other than driver and co-driver, so a new role would
        // get the engineer's icon until it has an arm of its own.
        var icono = rol switch
        {
            TipoElementoContratado.piloto => IconosUi.Piloto(),
            TipoElementoContratado.copiloto => IconosUi.Copiloto(),
            _ => IconosUi.Ingeniero(),
        };
        // The returned base also carries the sounds, the money display and the menu button that
        // the logic and the confirmation panels are wired to below.
        var b = E.Construir(icono, true, true);
        var gui = b.Gui.Transform;
        var barraSuperior = b.GrupoBarra;

        // Hired panels (one per candidate; the hire's is shown).
        var activo = new GameObject("PanelElementoActivo", gui);
        // One backdrop shared by the nine hired panels. It stands 0.005 outside them on each side:
        // they span x 0.02 to 0.41 and heights -0.225 to 0.195, the backdrop 0.015 to 0.415 and
        // -0.23 to 0.2.
        var fondoActivo = E.Caja("FondoPanelElementoActivo", activo.Transform, EstiloCaja.Panel, 0.015f, Fondo - 0.005f, 0.4f, AltoPanel + 0.01f, K.Capas.Panel, "FondoPanelGeneral");
        _ = fondoActivo;
        var contratados = new Contratado[Candidatos];
        // Index i must mean the same candidate here, in cartas and in validaciones, since the
        // components below receive the three arrays side by side.
        for (int i = 0; i < Candidatos; i++) contratados[i] = PanelContratado(activo.Transform, i);

        // Carousel cards, three a page.
        var carrousel = new GameObject("PanelesElementosCarrousel", gui);
        var cartas = new Carta[Candidatos];
        for (int i = 0; i < Candidatos; i++) cartas[i] = CartaCarrousel(carrousel.Transform, i);

        // Bottom bar: arrows, page dots and the swipe zone over the cards.
        var barraInferior = new GameObject("GrupoBarraInferior", gui);
        var bi = barraInferior.Transform;
        const float lado = 0.04f;
        // The arrows line up with the outer edges of a page of cards: this one starts at 0.43 like
        // the first card, and the right one ends at 0.937 + 0.04 = 0.977, where the third card
        // ends.
        var izquierda = K.Caja("BotonIzquierda", bi, EstiloCaja.Redondo, 0.43f, K.YAbajo(0.004f), lado, lado, K.Capas.Boton);
        // The icon is centred across the button by hand: 0.43 + (0.04 - 0.028) / 2 = 0.436. The
        // right arrow's 0.943 comes from 0.937 in the same way, so moving a button means moving
        // its icon too.
        K.ImagenEnFondo("IconoIzquierda", izquierda.Transform, IconosUi.FlechaIzquierda(), izquierda, 0.436f, 0.028f, 0.028f, K.Capas.Icono);
        var derecha = K.Caja("BotonDerecha", bi, EstiloCaja.Redondo, 0.937f, K.YAbajo(0.004f), lado, lado, K.Capas.Boton);
        K.ImagenEnFondo("IconoDerecha", derecha.Transform, IconosUi.FlechaDerecha(), derecha, 0.943f, 0.028f, 0.028f, K.Capas.Icono);
        var puntos = new GuiTexture[3];
        // Spreads the dots around the middle one: p = 0, 1, 2 gives x = 0.654, 0.684, 0.714. Their
        // height is left at 0, and the positioner added next receives them together with the right
        // arrow.
        for (int p = 0; p < 3; p++)
            puntos[p] = K.Imagen("Indicador" + p, bi, TexturasUi.Punto(), 0.684f + (p - 1) * 0.03f, 0f, 0.014f, 0.014f, K.Capas.Icono);
        bi.GameObject.AddComponent(new PosicionadorIndicadoresCarousel { array_indicadores = puntos, boton_inferior = derecha });
        // Reaches from 0.42 to 0.99, a little beyond the cards' 0.43 to 0.977 on both sides, over
        // the full card height. The texture is transparent, so the zone is there for touch and is
        // not seen.
        var zona = E.Imagen("ZonaTouchCarrousel", bi, TexturasUi.Transparente(), 0.42f, Fondo, 0.57f, AltoPanel, K.Capas.Fondo + 1);

        // Confirmation panels, outside the screen's root so they stay while the information panel is open.
        var raizValidacion = new GameObject("PanelesValidacion");
        var validaciones = new Validacion[Candidatos];
        // Takes the base screen as well, because each confirmation panel needs its sounds and its
        // money display.
        for (int i = 0; i < Candidatos; i++) validaciones[i] = PanelValidacion(raizValidacion.Transform, i, b);

        // The null is the argument where a screen with an information button passes that button's
        // object; this screen has none, so the panel is built without one and hidden straight
        // away.
        var panel = KitPanelInformacion.Construir(b.Gui, null, b.Click);
        panel.Objeto.SetActive(false);

        var logicaGo = new GameObject("LogicaEscenasMenusContratacion");
        // The component is kept in a variable because the confirmation panels and the text
        // component need it afterwards. Prices are cloned so that a write to the component's array
        // cannot change the shared Precios, and Array.ConvertAll keeps the candidate order, so
        // costs, buttons and panels match by index.
        var logica = logicaGo.AddComponent(new LogicaEscenasMenusContratacion
        {
            tipo_elemento = rol,
            costes_contratacion = (int[])Precios.Clone(),
            array_botones_contratar = Array.ConvertAll(cartas, c => c.Boton),
            array_paneles_validacion = Array.ConvertAll(validaciones, v => v.Objeto),
            array_panales_elemento_contratado = Array.ConvertAll(contratados, c => c.Objeto),
            boton_menu_principal = b.BotonMenu,
            paneles_elementos_carrousel = carrousel,
            panel_elemento_activo_actual = activo,
            barra_superior = barraSuperior,
            barra_inferior = barraInferior,
            sonido_boton = b.Click,
            sonido_desplazamiento_botones = b.Desliza,
        });
        // Closes the circle: the logic needed the confirmation panels' objects to be created, and
        // the panels need the logic. Both exist only now. A reference left out here would stay
        // unset on that panel.
        for (int i = 0; i < Candidatos; i++)
        {
            var v = validaciones[i];
            v.Logica.panel_informacion = panel.Objeto;
            v.Logica.script_menu_contratacion = logica;
            v.Logica.script_logica_panel_informacion = panel.Logica;
            // The null-forgiving mark holds because PanelValidacion assigns this positioner when
            // it creates the logic component.
            v.Logica.script_posicionador_panel_validacion!.script_logica_menus_contratacion = logica;
        }

        // The cast makes the array's element type the interface instead of the concrete
        // positioner. The dots and arrows are the ones made for the bottom bar, so manager and
        // positioner work on the same objects.
        logicaGo.AddComponent(new GestionCarrouselContratacion
        {
            array_scripts_posicionadores_panel_menu = Array.ConvertAll(cartas, c => (IPanelCarrusel)c.Posicionador),
            array_indicadores_carrousel = puntos,
            zona_touch_carrousel = zona,
            boton_derecha = derecha,
            boton_izquierda = izquierda,
        });

        // Picks one field from each panel, in candidate order. IEnumerable is covariant, so arrays
        // of Carta, Contratado and Validacion are all accepted as sequences of Elementos; for the
        // same reason f sees only the base fields, and Rol, Mejoras and Iconos are selected
        // directly further down.
        GuiTexture[] Imgs(IEnumerable<Elementos> xs, Func<Elementos, GuiTexture> f) => xs.Select(f).ToArray();
        GuiText[] Txts(IEnumerable<Elementos> xs, Func<Elementos, GuiText> f) => xs.Select(f).ToArray();

        // The builders create the face images with a null texture, and here they are handed over
        // with the faces to fill them. The textures of the three roles are supplied whatever the
        // role, with tipo_elemento to tell them apart.
        logicaGo.AddComponent(new AsignadorIconosPersonal
        {
            tipo_elemento = rol,
            array_iconos_elementos_carrousel = Imgs(cartas, c => c.Cara),
            array_iconos_elementos_contratados = Imgs(contratados, c => c.Cara),
            array_iconos_paneles_validacion = Imgs(validaciones, c => c.Cara),
            array_texturas_pilotos = ArteEquipo.Caras(TipoElementoContratado.piloto),
            array_texturas_copilotos = ArteEquipo.Caras(TipoElementoContratado.copiloto),
            array_texturas_ingenieros = ArteEquipo.Caras(TipoElementoContratado.ingeniero),
        });
        // Name texts are created empty in the builders, so this component needs the three sets:
        // card, hired panel and confirmation panel.
        logicaGo.AddComponent(new AsignadorNombresMenusContratacion
        {
            tipo_elemento = rol,
            array_nombres_elementos_carrousel = Txts(cartas, c => c.Nombre),
            array_nombres_elementos_contratados = Txts(contratados, c => c.Nombre),
            array_nombres_paneles_validacion = Txts(validaciones, c => c.Nombre),
        });
        // Only candidate 0's first box is passed per panel kind as the background. That is enough
        // because Filas gives each box of a kind the same width: 0.1 on hired panels, 0.092 on
        // cards and 0.39 on confirmation panels. Rows of differing widths would break that.
        logicaGo.AddComponent(new AsignadorLongitudBarrasPersonal
        {
            tipo_elemento = rol,
            array_guitexture_barra_0_contratado = Imgs(contratados, c => c.Barra0),
            array_guitexture_barra_1_contratado = Imgs(contratados, c => c.Barra1),
            array_guitexture_barra_2_contratado = Imgs(contratados, c => c.Barra2),
            array_guitexture_barra_0_carrousel = Imgs(cartas, c => c.Barra0),
            array_guitexture_barra_1_carrousel = Imgs(cartas, c => c.Barra1),
            array_guitexture_barra_2_carrousel = Imgs(cartas, c => c.Barra2),
            array_guitexture_barra_0_validacion = Imgs(validaciones, c => c.Barra0),
            array_guitexture_barra_1_validacion = Imgs(validaciones, c => c.Barra1),
            array_guitexture_barra_2_validacion = Imgs(validaciones, c => c.Barra2),
            fondo_barra_contratado = contratados[0].FondoBarra0,
            fondo_barra_carrousel = cartas[0].FondoBarra0,
            fondo_barra_validacion = validaciones[0].FondoBarra0,
        });
        // The value texts follow the same split as the bars: three rows by three panel kinds, each
        // array ordered by candidate.
        logicaGo.AddComponent(new AsignadorValoresBarrasPersonal
        {
            tipo_elemento = rol,
            array_guitext_valores_barra_0_contratado = Txts(contratados, c => c.Valor0),
            array_guitext_valores_barra_1_contratado = Txts(contratados, c => c.Valor1),
            array_guitext_valores_barra_2_contratado = Txts(contratados, c => c.Valor2),
            array_guitext_valores_barra_0_carrousel = Txts(cartas, c => c.Valor0),
            array_guitext_valores_barra_1_carrousel = Txts(cartas, c => c.Valor1),
            array_guitext_valores_barra_2_carrousel = Txts(cartas, c => c.Valor2),
            array_guitext_valores_barra_0_validacion = Txts(validaciones, c => c.Valor0),
            array_guitext_valores_barra_1_validacion = Txts(validaciones, c => c.Valor1),
            array_guitext_valores_barra_2_validacion = Txts(validaciones, c => c.Valor2),
        });
        // Turns the grouping round: a panel holds its own four icons, whereas each array here
        // holds one slot for the nine candidates, so array 2 is Iconos[2] of candidates 0 to 8.
        // Cards are absent because they show no improvements.
        logicaGo.AddComponent(new AsignadorIconosMejorasPersonal
        {
            tipo_elemento = rol,
            array_iconos_mejoras_0_contratados = contratados.Select(c => c.Iconos[0]).ToArray(),
            array_iconos_mejoras_1_contratados = contratados.Select(c => c.Iconos[1]).ToArray(),
            array_iconos_mejoras_2_contratados = contratados.Select(c => c.Iconos[2]).ToArray(),
            array_iconos_mejoras_3_contratados = contratados.Select(c => c.Iconos[3]).ToArray(),
            array_iconos_mejoras_0_validacion = validaciones.Select(c => c.Iconos[0]).ToArray(),
            array_iconos_mejoras_1_validacion = validaciones.Select(c => c.Iconos[1]).ToArray(),
            array_iconos_mejoras_2_validacion = validaciones.Select(c => c.Iconos[2]).ToArray(),
            array_iconos_mejoras_3_validacion = validaciones.Select(c => c.Iconos[3]).ToArray(),
            icono_velocidad_maxima = ArteEquipo.VelocidadMaxima(),
            icono_toma_de_curvas = ArteEquipo.TomaDeCurvas(),
            icono_desgaste_neumaticos = ArteEquipo.DesgasteNeumaticos(),
            icono_integridad_vehiculo = ArteEquipo.IntegridadVehiculo(),
            icono_fiabilidad = ArteEquipo.Fiabilidad(),
            icono_toma_decisiones = ArteEquipo.TomaDecisiones(),
            icono_estabilidad_vehiculo = ArteEquipo.EstabilidadVehiculo(),
            icono_i_mas_d = ArteEquipo.IMasD(),
            icono_aerodinamica = ArteEquipo.Aerodinamica(),
            icono_mecanica = ArteEquipo.Mecanica(),
        });
        // Receives the texts that were created empty, plus the information panel's second message
        // and close caption. The card's price is not among them, since CartaCarrousel writes it
        // directly. It comes last because it needs logica, panel and the three panel arrays.
        logicaGo.AddComponent(new TextoEscenaPersonal
        {
            tipo_elemento = rol,
            array_guitext_texto_barra_0_contratado = Txts(contratados, c => c.BarraTexto0),
            array_guitext_texto_barra_1_contratado = Txts(contratados, c => c.BarraTexto1),
            array_guitext_texto_barra_2_contratado = Txts(contratados, c => c.BarraTexto2),
            array_parametro_especial_contratado = contratados.Select(c => c.Rol).ToArray(),
            array_guitext_mejora_0_contratado = contratados.Select(c => c.Mejoras[0]).ToArray(),
            array_guitext_mejora_1_contratado = contratados.Select(c => c.Mejoras[1]).ToArray(),
            array_guitext_mejora_2_contratado = contratados.Select(c => c.Mejoras[2]).ToArray(),
            array_guitext_mejora_3_contratado = contratados.Select(c => c.Mejoras[3]).ToArray(),
            array_guitext_texto_barra_0_carrousel = Txts(cartas, c => c.BarraTexto0),
            array_guitext_texto_barra_1_carrousel = Txts(cartas, c => c.BarraTexto1),
            array_guitext_texto_barra_2_carrousel = Txts(cartas, c => c.BarraTexto2),
            array_guitext_boton_contratar_carrousel = cartas.Select(c => c.TextoBoton).ToArray(),
            array_guitext_texto_barra_0_validacion = Txts(validaciones, c => c.BarraTexto0),
            array_guitext_texto_barra_1_validacion = Txts(validaciones, c => c.BarraTexto1),
            array_guitext_texto_barra_2_validacion = Txts(validaciones, c => c.BarraTexto2),
            array_parametro_especial_validacion = validaciones.Select(c => c.Rol).ToArray(),
            array_parametro_coste_validacion = validaciones.Select(c => c.Coste).ToArray(),
            array_guitext_mejora_0_validacion = validaciones.Select(c => c.Mejoras[0]).ToArray(),
            array_guitext_mejora_1_validacion = validaciones.Select(c => c.Mejoras[1]).ToArray(),
            array_guitext_mejora_2_validacion = validaciones.Select(c => c.Mejoras[2]).ToArray(),
            array_guitext_mejora_3_validacion = validaciones.Select(c => c.Mejoras[3]).ToArray(),
            array_guitext_boton_contratar_validacion = validaciones.Select(c => c.TextoContratar).ToArray(),
            array_guitext_boton_cancelar_validacion = validaciones.Select(c => c.TextoCancelar).ToArray(),
            guitext_informacion_dinero_insuficiente = panel.Mensaje1,
            guitext_boton_cerrar_panel = panel.RotuloCerrar,
            guitext_boton_menu_principal = b.TextoMenu,
            script_logica_menu_contratacion = logica,
        });
    }

    /// <summary>
    /// The three skill rows: a dark box per skill with the bar along its bottom edge and the skill's
    /// name and value inside it, above the bar.
    /// </summary>
    private static void Filas(Elementos e, Transform t, string n, float x, float ancho, float alto_caja, float fuente, int z)
    {
        // The box, bar and texts of a row are created at height 0; this method settles only x,
        // width and layer. The boxes go to the panel's positioner, so a caller has to pass them on
        // or the three rows stay on top of each other.
        GuiTexture Fb(int k) => E.Caja($"FondoBarra{k}_{n}", t, EstiloCaja.PanelInterior, x, 0f, ancho, alto_caja, z);
        // Starts at the full width of its box and one layer above it; the texts go one layer
        // higher still, so z to z + 2 is taken.
        GuiTexture Br(int k) => E.Imagen($"Barra{k}_{n}", t, ArteEquipo.Barra(), x, 0f, ancho, 0.011f, z + 1, ColorBarra);
        // Scales with the row: 0.0156 for the confirmation panel's 0.39 and 0.004 for the hired
        // panel's 0.1.
        float margen = ancho * 0.04f;
        GuiText Tx(int k) => E.Texto($"TextoBarra{k}_{n}", t, "", x + margen, 0f, fuente, z + 2);
        // Anchored on its right so that values of different lengths end at the same point. On the
        // confirmation panel that is 0.365 + 0.39 - 0.0156 = 0.7394.
        GuiText Vl(int k) => E.Texto($"ValorBarra{k}_{n}", t, "", x + ancho - margen, 0f, fuente, z + 2, TextAnchor.MiddleRight, TextAlignment.Right, Paleta.Resaltado);
        e.FondoBarra0 = Fb(0); e.FondoBarra1 = Fb(1); e.FondoBarra2 = Fb(2);
        e.Barra0 = Br(0); e.Barra1 = Br(1); e.Barra2 = Br(2);
        e.BarraTexto0 = Tx(0); e.BarraTexto1 = Tx(1); e.BarraTexto2 = Tx(2);
        e.Valor0 = Vl(0); e.Valor1 = Vl(1); e.Valor2 = Vl(2);
    }

    /// <summary>
    /// Builds candidate i's card on its page. The texts other than the price, and the face, stay
    /// blank for the components that Construir adds.
    /// </summary>
    private static Carta CartaCarrousel(Transform padre, int i)
    {
        const float ancho = 0.177f, cara = 0.25f;
        // The remainder picks the column, so cards 1, 4 and 7 share x = 0.615. The three pages are
        // therefore built over one another, and only grupo_panel says which page a card belongs
        // to.
        float x = 0.43f + (i % 3) * 0.185f;
        var root = new GameObject("Carta" + i, padre);
        var t = root.Transform;
        var c = new Carta();
        var fondo = E.Caja("FondoCarta" + i, t, EstiloCaja.Panel, x, Fondo, ancho, AltoPanel, K.Capas.Panel, "FondoPanel");
        // The width follows from the height and the figure's aspect, so changing cara keeps the
        // face undistorted.
        c.Cara = E.Imagen("Cara" + i, t, null, x + 0.008f, Fondo, cara * ArteEquipo.AspectoFigura, cara, K.Capas.Icono);
        // The rows take what the figure leaves: they start 0.08 in and are 0.092 wide, ending
        // 0.005 before the card's right edge.
        Filas(c, t, "Carta" + i, x + 0.08f, ancho - 0.085f, 0.06f, FuentePequena, K.Capas.Boton);
        // The hire button and the price go with the button's parent: hidden on the hire's own card.
        var grupo = new GameObject("GrupoContratar" + i, t).Transform;
        // Five per cent of the card's height above its bottom edge: -0.225 + 0.021 = -0.204.
        float by = Fondo + 0.05f * AltoPanel, bh = 0.036f;
        // Button and price share the card's foot: 0.007 to 0.087 for the button, 0.091 to 0.17 for
        // the price, which leaves 0.007 free at either side. The captions' centres, 0.047 and
        // 0.1305, are the middles of these boxes and must move with them.
        c.Boton = E.Caja("BotonContratar" + i, grupo, EstiloCaja.Principal, x + 0.007f, by, 0.08f, bh, K.Capas.Boton);
        var precio = E.Caja("FondoPrecio" + i, grupo, EstiloCaja.PanelInterior, x + 0.091f, by, 0.079f, bh, K.Capas.Boton);
        c.TextoBoton = E.Texto("TextoBotonContratar" + i, grupo, "", x + 0.047f, by, 0.0105f, K.Capas.Rotulo, TextAnchor.MiddleCenter, TextAlignment.Center);
        // Read from the same array and index as the confirmation panel's coste_contratacion, which
        // keeps the price shown and the price charged equal.
        var textoPrecio = E.Texto("TextoPrecio" + i, grupo, "$" + FormatoEquipo.Entero(Precios[i]), x + 0.1305f, by, 0.0105f, K.Capas.Rotulo,
            TextAnchor.MiddleCenter, TextAlignment.Center, Paleta.Resaltado);
        // Its parent is the card and not the group, so the name does not go when the button and
        // price are hidden.
        c.Nombre = E.Texto("Nombre" + i, t, "", x + ancho * 0.5f, by, 0.0115f, K.Capas.Rotulo, TextAnchor.MiddleCenter, TextAlignment.Center);
        // Gets each element of the card that has to move with the page. The page is the integer
        // quotient: cards 0 to 2 are page 0, and card 7 is page 2.
        c.Posicionador = root.AddComponent(new PosicionadorPanelCarrouselContratacion
        {
            fondo_panel = fondo,
            fondo_boton_contratar = c.Boton,
            fondo_precio = precio,
            icono_cara = c.Cara,
            fondo_barra_habilidad_0 = c.FondoBarra0,
            fondo_barra_habilidad_1 = c.FondoBarra1,
            fondo_barra_habilidad_2 = c.FondoBarra2,
            barra_habilidad_0 = c.Barra0,
            barra_habilidad_1 = c.Barra1,
            barra_habilidad_2 = c.Barra2,
            texto_habilidad_0 = c.BarraTexto0,
            texto_habilidad_1 = c.BarraTexto1,
            texto_habilidad_2 = c.BarraTexto2,
            texto_valor_habilidad_0 = c.Valor0,
            texto_valor_habilidad_1 = c.Valor1,
            texto_valor_habilidad_2 = c.Valor2,
            texto_boton_contratar = c.TextoBoton,
            texto_boton_precio = textoPrecio,
            texto_nombre = c.Nombre,
            grupo_panel = i / 3,
        });
        return c;
    }

    /// <summary>The hire's panel: figure and name on the left, skills in the middle, the four improvements on the right.</summary>
    private static Contratado PanelContratado(Transform padre, int i)
    {
        const float x = 0.02f, alto = AltoPanel, cara = 0.25f;
        var root = new GameObject("PanelContratado" + i, padre);
        var t = root.Transform;
        var c = new Contratado { Objeto = root };
        // Transparent, since the visible backdrop is drawn once behind the nine panels; this image
        // gives the positioner the panel's own extent.
        var fondo = E.Imagen("FondoPanelContratado" + i, t, TexturasUi.Transparente(), x, Fondo, 0.39f, alto, K.Capas.Panel);
        c.Cara = E.Imagen("CaraContratado" + i, t, null, x + 0.012f, Fondo, cara * ArteEquipo.AspectoFigura, cara, K.Capas.Icono);
        // The skills fill x + 0.098 to x + 0.198, and the improvements start at x + 0.2.
        Filas(c, t, "Contratado" + i, x + 0.098f, 0.1f, 0.052f, FuentePequena, K.Capas.Boton);
        float fila = Fondo + 0.1f * alto, hf = 0.03f;
        var fondoNombre = E.Caja("FondoNombreContratado" + i, t, EstiloCaja.PanelInterior, x + 0.005f, fila, 0.088f, hf, K.Capas.Boton);
        // Same left edge and width as the skill rows, so the role reads as the foot of that
        // column, as the name does under the figure.
        var fondoRol = E.Caja("FondoRolContratado" + i, t, EstiloCaja.PanelInterior, x + 0.098f, fila, 0.1f, hf, K.Capas.Boton);
        c.Nombre = E.Texto("NombreContratado" + i, t, "", x + 0.049f, fila + hf * 0.5f, FuentePequena, K.Capas.Rotulo, TextAnchor.MiddleCenter, TextAlignment.Center);
        c.Rol = E.Texto("RolContratado" + i, t, "", x + 0.148f, fila + hf * 0.5f, FuentePequena, K.Capas.Rotulo, TextAnchor.MiddleCenter, TextAlignment.Center, Paleta.Acento);
        // Bottom edges as fractions of the panel's height, top row first. Steps of 0.23 make
        // 0.0966, which leaves about 0.022 between boxes 0.075 high; for k = 0 the bottom edge is
        // -0.225 + 0.315 = 0.09.
        float[] filas = [0.75f, 0.52f, 0.29f, 0.06f];
        var fondos = new GuiTexture[4];
        for (int k = 0; k < 4; k++)
        {
            float y = Fondo + filas[k] * alto, h = 0.075f;
            // Wide enough for the longest improvement at the smallest font, in both languages.
            fondos[k] = E.Caja($"FondoMejora{k}Contratado{i}", t, EstiloCaja.PanelInterior, x + 0.2f, y, 0.19f, h, K.Capas.Boton);
            // Centred in its box by raising it half the spare height: (0.075 - 0.027) / 2 = 0.024.
            c.Iconos[k] = E.Imagen($"IconoMejora{k}Contratado{i}", t, null, x + 0.203f, y + (h - 0.027f) * 0.5f, 0.027f, 0.027f, K.Capas.Icono);
            c.Mejoras[k] = E.Texto($"Mejora{k}Contratado{i}", t, "", x + 0.234f, y + h * 0.5f, FuentePequena, K.Capas.Rotulo);
        }
        // The positioner receives the improvement boxes but not their icons or texts, nor the name
        // and role texts. Those take their heights from the sums above, so change filas, h or hf
        // there and box, icon and text stay aligned.
        root.AddComponent(new PosicionadorPanelContratado
        {
            fondo_panel = fondo,
            icono_cara = c.Cara,
            fondo_barra_habilidad_0 = c.FondoBarra0,
            fondo_barra_habilidad_1 = c.FondoBarra1,
            fondo_barra_habilidad_2 = c.FondoBarra2,
            barra_habilidad_0 = c.Barra0,
            barra_habilidad_1 = c.Barra1,
            barra_habilidad_2 = c.Barra2,
            texto_habilidad_0 = c.BarraTexto0,
            texto_habilidad_1 = c.BarraTexto1,
            texto_habilidad_2 = c.BarraTexto2,
            texto_valor_habilidad_0 = c.Valor0,
            texto_valor_habilidad_1 = c.Valor1,
            texto_valor_habilidad_2 = c.Valor2,
            fondo_caracteristicas_adicionales_0 = fondos[0],
            fondo_caracteristicas_adicionales_1 = fondos[1],
            fondo_caracteristicas_adicionales_2 = fondos[2],
            fondo_caracteristicas_adicionales_3 = fondos[3],
            fondo_caracteristica_especial_0 = fondoRol,
            fondo_nombre = fondoNombre,
        });
        return c;
    }

    /// <summary>Candidate i's confirmation panel, centred on the screen: figure, skills, name and role, price, improvements, hire and cancel.</summary>
    private static Validacion PanelValidacion(Transform padre, int i, E.Base b)
    {
        // Centred across, as 0.22 + 0.56 / 2 = 0.5. Heights count from the screen's centre, so the
        // bottom edge p is minus half the height, -0.24; a new width needs a new x, whereas p
        // follows alto by itself.
        const float x = 0.22f, ancho = 0.56f, alto = 0.48f, cara = 0.36f;
        const float p = -alto * 0.5f;
        // Lifts the panel forty layers over the screen's own panels. Its contents use z to z + 4,
        // the highest being the texts of Filas, which is called with z + 2.
        const int z = K.Capas.Panel + 40;
        var root = new GameObject("PanelValidacion" + i, padre);
        var t = root.Transform;
        var v = new Validacion { Objeto = root };
        var fondo = E.Caja("FondoPanelValidacion" + i, t, EstiloCaja.Panel, x, p, ancho, alto, z, "FondoPanelGeneral");
        v.Cara = E.Imagen("CaraValidacion" + i, t, null, x + 0.02f, p, cara * ArteEquipo.AspectoFigura, cara, z + 2);
        Filas(v, t, "Validacion" + i, x + 0.145f, 0.39f, 0.036f, 0.011f, z + 2);

        // Left edge of the right-hand column, 0.365. The column is 0.39 wide, either whole or as
        // two boxes of 0.19 with 0.01 between them; hence the 0.2 offsets below.
        float xd = x + 0.145f;
        // Inside this method the name Fondo means this function and hides the class constant. The
        // height fy is a fraction of the panel: 0.58 gives -0.24 + 0.2784 = 0.0384.
        GuiTexture Fondo(string n, float fx, float fy, float w, float h) => E.Caja(n, t, EstiloCaja.PanelInterior, fx, p + fy * alto, w, h, z + 1);
        // Takes the same fy and height as the box it belongs to and aims at that box's middle;
        // passing a different h would put the text off centre.
        GuiText Centrado(string n, float cx, float fy, float h, float fuente, Color? col = null) =>
            E.Texto(n, t, "", cx, p + fy * alto + h * 0.5f, fuente, z + 3, TextAnchor.MiddleCenter, TextAlignment.Center, col);

        var fondoNombre = Fondo("FondoNombreValidacion" + i, xd, 0.58f, 0.19f, 0.034f);
        var fondoRol = Fondo("FondoRolValidacion" + i, xd + 0.2f, 0.58f, 0.19f, 0.034f);
        v.Nombre = Centrado("NombreValidacion" + i, xd + 0.095f, 0.58f, 0.034f, 0.013f);
        v.Rol = Centrado("RolValidacion" + i, xd + 0.295f, 0.58f, 0.034f, 0.013f, Paleta.Acento);
        var fondoCoste = Fondo("FondoCosteValidacion" + i, xd, 0.5f, 0.39f, 0.032f);
        v.Coste = Centrado("CosteValidacion" + i, xd + 0.195f, 0.5f, 0.032f, 0.0125f, Paleta.Resaltado);
        // Steps of 0.09 are 0.0432 high, so boxes of 0.037 keep a gap of about 0.006. The first
        // ends at 0.2242 above the panel's foot, below the price box, which starts at 0.24.
        float[] filas = [0.39f, 0.30f, 0.21f, 0.12f];
        var fondos = new GuiTexture[4];
        for (int k = 0; k < 4; k++)
        {
            const float h = 0.037f;
            fondos[k] = Fondo($"FondoMejora{k}Validacion{i}", xd, filas[k], 0.39f, h);
            // Repeats the sum made in Fondo, because icon and text need the row's bottom edge too.
            float y = p + filas[k] * alto;
            v.Iconos[k] = E.Imagen($"IconoMejora{k}Validacion{i}", t, null, xd + 0.006f, y + (h - 0.03f) * 0.5f, 0.03f, 0.03f, z + 3);
            v.Mejoras[k] = E.Texto($"MejoraValidacion{k}_{i}", t, "", xd + 0.045f, y + h * 0.5f, 0.0115f, z + 3);
        }
        const float hb = 0.044f;
        // Starts 0.0096 above the panel's foot and ends at 0.0536, just under the last improvement
        // at 0.0576; a taller button would run into it.
        var contratar = E.Caja("BotonContratarValidacion" + i, t, EstiloCaja.Principal, xd, p + 0.02f * alto, 0.19f, hb, z + 1);
        var cancelar = E.Caja("BotonCancelarValidacion" + i, t, EstiloCaja.Boton, xd + 0.2f, p + 0.02f * alto, 0.19f, hb, z + 1);
        v.TextoContratar = Centrado("TextoContratarValidacion" + i, xd + 0.095f, 0.02f, hb, K.Medidas.FuenteBoton);
        v.TextoCancelar = Centrado("TextoCancelarValidacion" + i, xd + 0.295f, 0.02f, hb, K.Medidas.FuenteBoton);

        // Unlike the hired panel's positioner, this one also receives the icons and texts of each
        // row. It is kept because the logic component below refers to it.
        var pos = root.AddComponent(new PosicionadorPanelValidacion
        {
            fondo_panel = fondo,
            icono_cara = v.Cara,
            fondo_barra_habilidad_0 = v.FondoBarra0,
            fondo_barra_habilidad_1 = v.FondoBarra1,
            fondo_barra_habilidad_2 = v.FondoBarra2,
            barra_habilidad_0 = v.Barra0,
            barra_habilidad_1 = v.Barra1,
            barra_habilidad_2 = v.Barra2,
            fondo_boton_contratar = contratar,
            fondo_boton_cancelar = cancelar,
            texto_boton_contratar = v.TextoContratar,
            texto_boton_cancelar = v.TextoCancelar,
            texto_habilidad_0 = v.BarraTexto0,
            texto_habilidad_1 = v.BarraTexto1,
            texto_habilidad_2 = v.BarraTexto2,
            texto_valor_habilidad_0 = v.Valor0,
            texto_valor_habilidad_1 = v.Valor1,
            texto_valor_habilidad_2 = v.Valor2,
            fondo_caracteristicas_adicionales_0 = fondos[0],
            fondo_caracteristicas_adicionales_1 = fondos[1],
            fondo_caracteristicas_adicionales_2 = fondos[2],
            fondo_caracteristicas_adicionales_3 = fondos[3],
            icono_caracteristicas_adicionales_0 = v.Iconos[0],
            icono_caracteristicas_adicionales_1 = v.Iconos[1],
            icono_caracteristicas_adicionales_2 = v.Iconos[2],
            icono_caracteristicas_adicionales_3 = v.Iconos[3],
            texto_caracteristicas_adicionales_0 = v.Mejoras[0],
            texto_caracteristicas_adicionales_1 = v.Mejoras[1],
            texto_caracteristicas_adicionales_2 = v.Mejoras[2],
            texto_caracteristicas_adicionales_3 = v.Mejoras[3],
            fondo_caracteristica_especial_0 = fondoRol,
            texto_caracteristica_especial_0 = v.Rol,
            fondo_nombre = fondoNombre,
            texto_nombre = v.Nombre,
            fondo_coste = fondoCoste,
            texto_coste = v.Coste,
        });
        // Must come after the positioner it refers to. The information panel and the screen's
        // logic are not known yet, so three of its references, and one on the positioner, wait for
        // the loop in Construir.
        v.Logica = root.AddComponent(new LogicaPanelValidacion
        {
            boton_contratar = contratar,
            boton_cancelar = cancelar,
            sonido_boton = b.Click,
            sonido_desplazamiento_botones = b.Desliza,
            coste_contratacion = Precios[i],
            script_posicionador_panel_validacion = pos,
            script_hud_dinero = b.Dinero,
        });
        return v;
    }
}
