/*
 * Builds the car development hub in one pass of Construir: first the visible elements, then the
 * components that work on them. PanelAjustes makes the four panels with rows and returns each one
 * as a Panel record, whose arrays Construir shares out among the logic, the managers and the text
 * component. PanelResumen wires its own bars and returns only its root object. The elements are
 * linked by array position, so the order of NombresMejoras, of the rows and of the counters must
 * agree with the indices used in the wiring. Many elements start at height 0 and carry a
 * positioner that follows a background image. The five panels are hidden at the end, once their
 * components are attached.
 */
using Tramo.Engine;
using Tramo.Game.Art.CarDevelopment;
using Tramo.Game.Art.Ui;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using Tramo.Game.Publicidad;
using Tramo.Game.State;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;
using D = Tramo.Game.Scenes.KitDesarrolloCoche;

namespace Tramo.Game.Scenes;

/// <summary>
/// The car development hub: the top bar with the money, the information button and the main-menu
/// button (the back button in its place while a panel is open); the eight improvement screens in
/// two columns, each with its n/5 counter; the car and its performance panel in the centre; along
/// the bottom the maintenance, gearing, suspension and brake panels, the car summary and the
/// technical advances with its n/9 counter. The five panels open in place over the centre.
/// </summary>
public static class EscenaDesarrolloCoche
{
    public const string Nombre = "EscenaDesarrolloCoche";

    /// <summary>
    /// The columns mirror each other: the left one spans 0.015 to 0.245 and the right one 0.755 to
    /// 0.985, with the same margin at either edge.
    /// </summary>
    private const float AnchoColumna = 0.23f, AltoColumna = 0.07f, XIzquierda = 0.015f, XDerecha = 0.755f;
    /// <summary>
    /// Measured up from the bottom of the screen, unlike the heights passed to the kit, which go
    /// through D.Y first.
    /// </summary>
    private const float YFilaInferior = 0.015f, AltoFilaInferior = 0.06f;

    /// <summary>Category pictures and improvement buttons: left column motor to suspension, right aerodynamics to brakes.</summary>
    private static readonly string[] NombresMejoras = ["Motor", "Transmision", "Neumaticos", "Suspension", "Aerodinamica", "Gasolina", "Escape", "Frenos"];

    /// <summary>
    /// Call order matters within it: the money display, the logic and the panels have to exist
    /// before the managers that refer to them, and the text component comes late because it
    /// collects captions from nearly every block.
    /// </summary>
    public static void Construir()
    {
        FondoMenu3D.Construir();
        var sonidos = D.CrearSonidos();

        var guiGo = new GameObject("GUI");
        var gui = guiGo.Transform;
        K.VeloFondo3D(gui);

        var barra = K.BarraSuperior(gui);
        // Kept because the maintenance manager, which sells repairs, needs the same display.
        var hud_dinero = K.Dinero(gui, barra, 0.02f);
        var (menu, textoMenu) = K.BotonVolver("MenuPrincipal", gui, barra);
        // Made by the same call as the menu button on the same bar, so the two occupy one place
        // and only one of them should be shown at a time.
        var (cerrar, textoCerrar) = K.BotonVolver("CerrarPanelesConfiguracion", gui, barra);
        // The button and its caption are separate objects, so both have to be hidden.
        cerrar.GameObject.SetActive(false);
        textoCerrar.GameObject.SetActive(false);

        // The improvement screens, in two columns stacked upwards from their bottom buttons.
        var grupoMejoras = new GameObject("BotonesMejorasCoche", gui).Transform;
        // Four buttons and three gaps, each gap 2% of the screen's height. With D.Alto at 0.5625
        // that is 0.28 + 0.03375 = 0.31375.
        float altoColumna = 4 * AltoColumna + 3 * 0.02f * D.Alto;
        // The free strip between the bottom row and the top bar; its lower end is 0.015 + 0.06 +
        // 0.015 = 0.09.
        float franjaAbajo = YFilaInferior + AltoFilaInferior + 0.015f, franjaArriba = D.Alto - K.Medidas.AltoBarra - 0.01f;
        // Centres the column in the strip. On a wide, low screen the spare height turns negative,
        // and the Max then holds the column at the lower end, so it grows towards the top bar
        // instead of over the bottom row.
        float yColumna = franjaAbajo + MathF.Max(0f, (franjaArriba - franjaAbajo - altoColumna) * 0.5f);
        var botonesMejoras = new GuiTexture[8];
        var textosMejoras = new GuiText[8];
        // One more than the buttons: 0 to 7 follow the improvement screens, and 8 is the technical
        // advances counter, made with its button further down.
        var contadores = new GuiText[9];
        for (int c = 0; c < 8; c++)
        {
            // Indices 0 to 3 go left and 4 to 7 right, which relies on the order of
            // NombresMejoras.
            float x = c < 4 ? XIzquierda : XDerecha;
            // The four buttons of a column are created at the same height; the positioner added to
            // the logic object receives them bottom first to stack them.
            var b = K.Caja("BotonEscenaMejoras" + NombresMejoras[c], grupoMejoras, EstiloCaja.Boton, x, D.Y(yColumna), AnchoColumna, AltoColumna, K.Capas.Boton);
            K.ImagenEnFondo("IconoMejoras" + NombresMejoras[c], grupoMejoras, IconosCoche.Categoria(c), b, x + 0.008f, 0.05f, 0.05f, K.Capas.Icono);
            textosMejoras[c] = K.Rotulo("TextoMejoras" + NombresMejoras[c], grupoMejoras, b, x + 0.12f, "", 0.0118f, K.Capas.Rotulo);
            // Ends 0.008 inside the button's right edge, the same margin that the icon keeps on
            // the left.
            contadores[c] = Contador("ContadorMejoras" + NombresMejoras[c], grupoMejoras, b, x + AnchoColumna - 0.008f);
            botonesMejoras[c] = b;
        }

        // The performance panel in the centre, the car above it.
        var hud = new GameObject("HUDEstadoCoche", gui);
        // Sits between the columns with 0.02 on each side: 0.245 + 0.02 = 0.265, and 0.265 + 0.47
        // = 0.735.
        const float xHud = 0.265f, anchoHud = 0.47f, altoHud = 0.11f;
        D.PanelEstadoCoche(hud.Transform, xHud, anchoHud, altoHud);
        // The sum comes to the screen's height less three panel heights plus 0.034; with D.Alto at
        // 0.5625 it is 0.2665. It repeats the panel's placing by hand, so a change to that placing
        // has to be made here too.
        float arribaHud = D.Alto - 4f * altoHud + altoHud + 0.034f;
        // The car shrinks when the gap between the performance panel and the top strip is small,
        // and stops growing at 0.16.
        float lado = MathF.Min(0.16f, franjaArriba - arribaHud - 0.01f);
        // Half of the sum less the side leaves equal space above and below the car.
        K.Imagen("ImagenCoche", hud.Transform, IconosUi.Coche(), 0.5f - lado * 0.5f, D.Y((arribaHud + franjaArriba - lado) * 0.5f), lado, lado, K.Capas.Icono);

        // The panel buttons along the bottom.
        var grupoConfiguracion = new GameObject("BotonesConfiguracionCoche", gui).Transform;
        // The row runs from 0.015 to 0.985 with gaps of 0.01, matching the outer edges of the
        // columns: 0.015 + 0.2 + 0.01 = 0.225, and so on. Widening one button means moving those
        // to its right.
        var (mantenimiento, textoMantenimiento) = BotonInferior("Mantenimiento", grupoConfiguracion, 0.015f, 0.2f, IconosCoche.Mantenimiento());
        var (reglajes, textoReglajes) = BotonInferior("ReglajesCajaCambios", grupoConfiguracion, 0.225f, 0.2f, IconosCoche.Reglajes());
        var (suspension, textoSuspension) = BotonInferior("AjustesSuspension", grupoConfiguracion, 0.435f, 0.2f, IconosCoche.Suspension());
        var (frenos, textoFrenos) = BotonInferior("AjustesFrenos", grupoConfiguracion, 0.645f, 0.17f, IconosCoche.Frenos());
        // Built without a caption, so the second value is null and is dropped.
        var (resumen, _) = BotonInferior("ResumenGlobalCoche", grupoConfiguracion, 0.825f, 0.07f, IconosCoche.Resumen(), false);
        var (i_mas_d, _) = BotonInferior("IMasD", grupoConfiguracion, 0.905f, 0.08f, IconosCoche.IMasD(), false);
        // Completes the array in its last place; the logic receives the nine counters together.
        contadores[8] = Contador("ContadorAvancesTecnologicos", grupoConfiguracion, i_mas_d, 0.905f + 0.08f - 0.006f);
        // Its right end meets the right end of the maintenance button: 0.015 + 0.2 = 0.215. The
        // positioner below takes care of the height, given here as 0.
        var alerta = K.Imagen("IconoAtencionMantenimiento", grupoConfiguracion, IconosUi.Alerta(), 0.015f + 0.2f - 0.024f, 0f, 0.024f, 0.024f, K.Capas.Rotulo + 1);
        alerta.GameObject.AddComponent(new PosicionadorIconoAlerta { fondo_guitexture = mantenimiento });
        // Starts hidden; the scene's logic receives it as its maintenance warning icon.
        alerta.GameObject.SetActive(false);

        var info = D.BotonRedondo("BotonInformacion", null, barra, 0.735f, IconosUi.Informacion());

        // The five panels, hidden until their buttons open them.
        var gear = PanelAjustes("PanelReglajesCajaCambios", gui, TipoPanelConfiguracionCoche.reglajes_marchas, 6, IconosCoche.Reglajes());
        // The row count fixes how many captions exist. The text component reads Rotulos 0 to 5 for
        // the suspension, so fewer rows would make the build fail there with an index out of
        // range.
        var susp = PanelAjustes("PanelAjustesSuspension", gui, TipoPanelConfiguracionCoche.ajustes_suspension, 6, IconosCoche.Suspension());
        // Three rows, read as captions 0 to 2 below; with fewer rows PanelAjustes also spaces them
        // wider.
        var fren = PanelAjustes("PanelAjustesFrenos", gui, TipoPanelConfiguracionCoche.ajustes_frenos, 3, IconosCoche.Frenos());
        var mant = PanelAjustes("PanelMantenimiento", gui, TipoPanelConfiguracionCoche.mantenimiento, 5, IconosCoche.Mantenimiento());
        var panelResumen = PanelResumen(gui);

        // Given the information button's object as well, and its first message is used for this
        // screen's explanation; the second is the one for insufficient money.
        var panel = KitPanelInformacion.Construir(guiGo, info.GameObject, sonidos.Click);
        new GameObject("LogicaBotonInformacion").AddComponent(new LogicaBotonInformacion
        {
            panel_informacion = panel.Objeto,
            boton_informacion = info,
            sonido_boton = sonidos.Click,
            sonido_desplazamiento_botones = sonidos.Desliza,
            script_logica_panel_informacion = panel.Logica,
        });

        var logicaGo = new GameObject("LogicaEscenaDesarrolloCoche");
        // Takes the improvement buttons one by one, so index and field must agree with
        // NombresMejoras: 0 is the engine, 7 the brakes. The variable is kept because the
        // maintenance manager refers back to this component.
        var logica = logicaGo.AddComponent(new LogicaEscenaDesarrolloCoche
        {
            array_guitex_hud_numerico_mejoras = contadores,
            icono_atencion_mantenimiento = alerta,
            boton_menu_principal = menu,
            boton_mantenimiento = mantenimiento,
            boton_reglajes_caja_cambios = reglajes,
            boton_ajustes_suspension = suspension,
            boton_ajustes_frenos = frenos,
            boton_resumen_global_coche = resumen,
            boton_i_mas_d = i_mas_d,
            boton_cerrar_paneles_configuracion = cerrar,
            boton_escena_mejoras_motor = botonesMejoras[0],
            boton_escena_mejoras_transmision = botonesMejoras[1],
            boton_escena_mejoras_neumaticos = botonesMejoras[2],
            boton_escena_mejoras_suspension = botonesMejoras[3],
            boton_escena_mejoras_aerodinamica = botonesMejoras[4],
            boton_escena_mejoras_gasolina = botonesMejoras[5],
            boton_escena_mejoras_escape = botonesMejoras[6],
            boton_escena_mejoras_frenos = botonesMejoras[7],
            guitext_boton_cerrar_paneles_configuracion = textoCerrar,
            guitext_boton_menu_principal = textoMenu,
            panel_reglajes_caja_cambios = gear.Objeto,
            panel_ajustes_suspension = susp.Objeto,
            panel_ajustes_frenos = fren.Objeto,
            panel_mantenimiento = mant.Objeto,
            panel_resumen_global_coche = panelResumen,
            botones_mejoras_coche = grupoMejoras.GameObject,
            botones_configuracion_coche = grupoConfiguracion.GameObject,
            hud_estado_coche = hud,
            sonido_boton = sonidos.Click,
        });
        // Bottom button first in each column.
        logicaGo.AddComponent(new PosicionadorBotonesEscenaDesarrolloCoche
        {
            fondo_botones_izquierda = [botonesMejoras[3], botonesMejoras[2], botonesMejoras[1], botonesMejoras[0]],
            fondo_botones_derecha = [botonesMejoras[7], botonesMejoras[6], botonesMejoras[5], botonesMejoras[4]],
        });

        // The set-up panels' bars and buttons, and the maintenance panel's repairs.
        foreach (var p in new[] { gear, susp, fren })
        {
            // One kind of manager serves the three set-up panels, told apart by their type. A
            // single track is enough as the background because PanelAjustes gives the tracks of a
            // panel the same width. Maintenance stays out of this loop, having no minus buttons.
            p.Objeto.AddComponent(new GestionadorPanelAjustesCoche
            {
                tipo_panel_configuracion = p.Tipo,
                fondo_barra = p.Pistas[0],
                array_barras_ajustes = p.Barras,
                array_botones_aumentar_barras_ajustes = p.Mas,
                array_botones_disminuir_barras_ajustes = p.Menos,
                array_valores_texto = p.Valores,
            });
        }
        // Here Mas holds the repair buttons, one per row. This component has to be added before
        // the advert call below, which fetches it from the panel with GetComponent.
        mant.Objeto.AddComponent(new GestionadorPanelMantenimiento
        {
            fondo_barra = mant.Pistas[0],
            array_barras_ajustes = mant.Barras,
            array_botones_reparar = mant.Mas,
            array_valores_texto = mant.Valores,
            script_hud_dinero = hud_dinero,
            script_logica_escena_desarrollo_coche = logica,
            sonido_boton = sonidos.Click,
            sonido_comprar_mejora = sonidos.Compra,
        });
        // The watch-a-video button of the free repair (mant.BotonVideo, "BotonVerVideo") sits in
        // the maintenance panel; the rewarded video's manager for it, on its own shown object,
        // belongs to the adverts and repairs through the panel (mant.Objeto).
        DisenoPublicidad.VideoMantenimiento(mant.BotonVideo!, mant.Objeto.GetComponent<GestionadorPanelMantenimiento>()!);

        // Collects captions that were created empty. The null-forgiving marks hold because those
        // four bottom buttons are built with a caption and the maintenance panel is the one that
        // gets a video button. Indices follow the rows from the top down; the gear panel passes
        // its whole array.
        new GameObject("TextoEscenaDesarrolloCoche").AddComponent(new TextoEscenaDesarrolloCoche
        {
            guitext_mejoras_motor = textosMejoras[0],
            guitext_mejoras_transmision = textosMejoras[1],
            guitext_mejoras_neumaticos = textosMejoras[2],
            guitext_mejoras_suspension = textosMejoras[3],
            guitext_mejoras_aerodinamica = textosMejoras[4],
            guitext_mejoras_gasolina = textosMejoras[5],
            guitext_mejoras_escape = textosMejoras[6],
            guitext_mejoras_frenos = textosMejoras[7],
            guitext_boton_reglajes_caja_cambios = textoReglajes!,
            guitext_boton_ajustes_suspension = textoSuspension!,
            guitext_ajustes_frenos = textoFrenos!,
            guitext_mantenimiento = textoMantenimiento!,
            guitext_boton_menu_principal = textoMenu,
            guitext_boton_cerrar_paneles_configuracion = textoCerrar,
            guitext_boton_cerrar_panel = panel.RotuloCerrar,
            guitext_boton_ver_video = mant.RotuloVideo!,
            guitext_informacion_escena = panel.Mensaje0,
            guitext_informacion_dinero_insuficiente = panel.Mensaje1,
            guitext_titulo_panel_mantenimiento = mant.Titulo,
            guitext_informacion_panel_mantenimiento = mant.Informacion,
            guitext_info_estado_motor = mant.Rotulos[0],
            guitext_info_estado_suspension = mant.Rotulos[1],
            guitext_info_estado_frenos = mant.Rotulos[2],
            guitext_info_estado_carroceria = mant.Rotulos[3],
            guitext_info_estado_aceite = mant.Rotulos[4],
            guitext_titulo_panel_suspension = susp.Titulo,
            guitext_informacion_panel_suspension = susp.Informacion,
            guitext_info_altura_suspension_delantera = susp.Rotulos[0],
            guitext_info_altura_suspension_trasera = susp.Rotulos[1],
            guitext_info_dureza_suspension_delantera = susp.Rotulos[2],
            guitext_info_dureza_suspension_trasera = susp.Rotulos[3],
            guitext_info_angulo_caida_suspension_delantera = susp.Rotulos[4],
            guitext_info_angulo_caida_suspension_trasera = susp.Rotulos[5],
            guitext_titulo_panel_caja_cambios = gear.Titulo,
            guitext_informacion_panel_caja_cambios = gear.Informacion,
            guitext_info_cambio_de_marcha = gear.Rotulos,
            guitext_titulo_panel_frenos = fren.Titulo,
            guitext_informacion_panel_frenos = fren.Informacion,
            guitext_info_presion_frenos_delanteros = fren.Rotulos[0],
            guitext_info_presion_frenos_traseros = fren.Rotulos[1],
            guitext_info_presion_general_frenos = fren.Rotulos[2],
        });

        // Hidden only now, after the managers, the advert call and the texts have used the panels.
        // Each one starts closed, matching the hidden close button.
        gear.Objeto.SetActive(false);
        susp.Objeto.SetActive(false);
        fren.Objeto.SetActive(false);
        mant.Objeto.SetActive(false);
        panelResumen.SetActive(false);
    }

    /// <summary>A counter in the highlight colour at the right end of a button.</summary>
    private static GuiText Contador(string nombre, Transform padre, GuiTexture boton, float derecha)
    {
        // The height is 0 because the positioner attached next takes it from the button.
        var t = K.Texto(nombre, padre, "", derecha, 0f, 0.0145f, K.Capas.Rotulo, TextAnchor.MiddleRight, TextAlignment.Right, Paleta.Resaltado);
        t.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = boton });
        return t;
    }

    /// <summary>
    /// The caption returned is null when conRotulo is false, so a caller that asks for none must
    /// not use it.
    /// </summary>
    private static (GuiTexture boton, GuiText? rotulo) BotonInferior(string nombre, Transform padre, float x, float ancho, Texture2D icono, bool conRotulo = true)
    {
        var b = K.Caja("Boton" + nombre, padre, EstiloCaja.Boton, x, D.Y(YFilaInferior), ancho, AltoFilaInferior, K.Capas.Boton);
        float lado = 0.042f;
        // With a caption the icon sits at the left, otherwise in the middle: 0.825 + (0.07 -
        // 0.042) / 2 = 0.839 for the summary. IMasD goes 0.012 further left to make room for its
        // counter, which gives 0.905 + 0.019 - 0.012 = 0.912. The test is on the name, so renaming
        // that button loses the shift.
        float xi = conRotulo ? x + 0.008f : x + (ancho - lado) * 0.5f - (nombre == "IMasD" ? 0.012f : 0f);
        K.ImagenEnFondo("Icono" + nombre, padre, icono, b, xi, lado, lado, K.Capas.Icono);
        // Centred in what remains after 0.05 kept for the icon: the maintenance button's caption
        // lies at 0.015 + 0.05 + 0.075 = 0.14.
        var t = conRotulo ? K.Rotulo("TextoBoton" + nombre, padre, b, x + 0.05f + (ancho - 0.05f) * 0.5f, "", 0.0128f, K.Capas.Rotulo) : null;
        return (b, t);
    }

    /// <summary>
    /// Arrays are indexed by row, row 0 at the top. In a maintenance panel Mas holds the repair
    /// buttons and the entries of Menos stay null; the video button and its caption are null in the
    /// set-up panels.
    /// </summary>
    private sealed record Panel(GameObject Objeto, TipoPanelConfiguracionCoche Tipo, GuiTexture[] Pistas, GuiTexture[] Barras, GuiTexture[] Mas,
        GuiTexture[] Menos, GuiText[] Valores, GuiText[] Rotulos, GuiText Titulo, GuiText Informacion, GuiTexture? BotonVideo, GuiText? RotuloVideo);

    /// <summary>
    /// A set-up or maintenance panel: icon and explanation on the left, the rows on the right
    /// (caption and value above a bar between − and +, or a bar and a repair button), its title
    /// bar above. Bars and buttons follow their row's track; the panel's positioner places the rest.
    /// </summary>
    private static Panel PanelAjustes(string nombre, Transform gui, TipoPanelConfiguracionCoche tipo, int filas, Texture2D icono)
    {
        var go = new GameObject(nombre, gui);
        var t = go.Transform;
        const float x = 0.03f, ancho = 0.94f, alto = 0.36f;
        int z = K.Capas.Panel + 5;
        // Decides the panel's form: repair buttons and a video button, or a minus and a plus on
        // each row.
        bool mantenimiento = tipo == TipoPanelConfiguracionCoche.mantenimiento;
        // Leaves 30% of the free height below the panel and 70% above, where the title bar needs
        // its room. With D.Alto at 0.5625 this is 0.2025 × 0.3 = 0.06075.
        float y = (D.Alto - alto) * 0.3f;
        // Row spacing by row count: 0.0576 for five maintenance rows, 0.0864 for three brake rows,
        // 0.0486 for six. The top track then lies 0.288, 0.2592 or 0.2916 above the panel's foot,
        // inside its 0.36; adding rows means lowering the factor.
        float sep = alto * (mantenimiento ? 0.16f : tipo == TipoPanelConfiguracionCoche.ajustes_frenos ? 0.24f : 0.135f);
        // Captions and values lie 0.0288 above their track, less than the smallest row spacing, so
        // they stay clear of the row above.
        float elevacion = alto * 0.08f;

        var fondo = K.Caja("FondoPanel", t, EstiloCaja.Panel, x, D.Y(y), ancho, alto, z, "FondoPanel");
        // Stands just outside the panel, above its top edge by 2% of its height.
        var fondoTitulo = K.Caja("FondoTitulo", t, EstiloCaja.PanelInterior, x, D.Y(y + 1.02f * alto), ancho, 0.04f, z, "FondoElemento");
        var titulo = K.Rotulo("TextoTitulo", t, fondoTitulo, 0.5f, "", 0.017f, K.Capas.Rotulo, Paleta.Acento);
        const float ladoIcono = 0.085f;
        // Centred on x = 0.195, as the explanation is, with its top a tenth of its side below the
        // panel's top.
        var imagen = K.Imagen("IconoPanel", t, icono, 0.195f - ladoIcono * 0.5f, D.Y(y + alto - 1.1f * ladoIcono), ladoIcono, ladoIcono, z + 2);
        var informacion = K.Texto("TextoInformacionPanel", t, "", 0.195f, D.Y(y + 0.65f * alto), 0.0122f, K.Capas.Rotulo,
            TextAnchor.MiddleCenter, TextAlignment.Center, Paleta.TextoSuave);

        // Both stay null for the set-up panels, and the positioner and the Panel record receive
        // them as they are.
        GuiTexture? video = null;
        GuiText? rotuloVideo = null;
        if (mantenimiento)
        {
            video = K.Caja("BotonVerVideo", t, EstiloCaja.Principal, 0.05f, D.Y(y + 0.2f * sep), 0.29f, 0.07f, z + 3);
            K.ImagenEnFondo("IconoVerVideo", t, IconosCoche.Video(), video, 0.058f, 0.045f, 0.045f, z + 4);
            // Centred in the space to the right of the icon: 0.105 + 0.1175 = 0.2225.
            rotuloVideo = K.Rotulo("TextoBotonVerVideo", t, video, 0.05f + 0.055f + (0.29f - 0.055f) * 0.5f, "", 0.0118f, K.Capas.Rotulo);
        }

        // Rows: caption and value a little above the track; − track + (or track and repair).
        float xRotulo = 0.39f, xDerecha = 0.955f;
        // Leaves room for the buttons. Maintenance tracks run from 0.39 to 0.80, with the repair
        // button from 0.82; set-up tracks run from 0.445 to 0.895, between a minus ending at 0.435
        // and a plus starting at 0.905.
        float xPista = mantenimiento ? 0.39f : 0.445f, anchoPista = mantenimiento ? 0.41f : 0.45f;
        const float altoPista = 0.014f, altoBoton = 0.028f;
        var pistas = new GuiTexture[filas];
        var barras = new GuiTexture[filas];
        var mas = new GuiTexture[filas];
        var menos = new GuiTexture[filas];
        var valores = new GuiText[filas];
        var rotulos = new GuiText[filas];
        var relleno = mantenimiento ? IconosCoche.Relleno("mantenimiento", Color.FromBytes(0x3c, 0xb8, 0x6a)) : IconosCoche.Relleno("ajuste", Paleta.Acento);
        for (int i = 0; i < filas; i++)
        {
            // Row 0 is the highest: with five rows it lies five spacings above the panel's foot,
            // and row 4 lies one.
            float fila = y + sep * (filas - i);
            var pista = K.Imagen("Pista" + i, t, IconosCoche.Pista(), xPista, D.Y(fila), anchoPista, altoPista, z + 1);
            // Covers its track exactly and is drawn one layer above it, so it starts as a full
            // bar.
            var barra = K.Imagen("Barra" + i, t, relleno, xPista, D.Y(fila), anchoPista, altoPista, z + 2);
            barra.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = pista });
            rotulos[i] = K.Texto("TextoInfo" + i, t, "", xRotulo, D.Y(fila + elevacion), 0.0125f, K.Capas.Rotulo, TextAnchor.MiddleLeft, TextAlignment.Left);
            // In maintenance the value ends with the track at 0.80, so that it does not run over
            // the repair button; elsewhere it uses the panel's right margin.
            float xValor = mantenimiento ? xPista + anchoPista : xDerecha;
            valores[i] = K.Texto("TextoValor" + i, t, "", xValor, D.Y(fila + elevacion), 0.0135f, K.Capas.Rotulo, TextAnchor.MiddleRight,
                TextAlignment.Right, Paleta.Resaltado);
            if (mantenimiento)
            {
                var reparar = K.Caja("BotonReparar" + i, t, EstiloCaja.Boton, 0.82f, D.Y(fila), 0.135f, 0.034f, z + 3);
                // Placed before its icon and price, which then centre on it (same layer, creation order).
                reparar.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = pista });
                var icono_reparar = K.Imagen("IconoReparar" + i, reparar.Transform, IconosCoche.Mantenimiento(), 0.826f, D.Y(fila), 0.026f, 0.026f, z + 4);
                icono_reparar.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = reparar });
                // The price comes from the manager's constant, so each row shows the same amount,
                // and a new price needs no change here.
                var precio = K.Texto("TextoReparar" + i, reparar.Transform, "$" + GestionadorPanelMantenimiento.PrecioReparacion, 0.9f, D.Y(fila), 0.0125f,
                    K.Capas.Rotulo, TextAnchor.MiddleCenter, TextAlignment.Center);
                precio.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = reparar });
                // Stored as the row's plus button, since Panel has no separate array for repairs;
                // the maintenance manager reads it from there.
                mas[i] = reparar;
            }
            else
            {
                menos[i] = BotonAjuste("BotonMenos" + i, t, xRotulo, fila, altoPista, altoBoton, pista, IconosCoche.Menos(), z + 3);
                // The 0.01 gap equals the one between the minus button and the track: 0.435 to
                // 0.445.
                mas[i] = BotonAjuste("BotonMas" + i, t, xPista + anchoPista + 0.01f, fila, altoPista, altoBoton, pista, IconosCoche.Mas(), z + 3);
            }
            pistas[i] = pista;
            barras[i] = barra;
        }

        // Receives the tracks, captions and values but not the bars or buttons, which carry
        // positioners of their own tied to the track.
        go.AddComponent(new PosicionadorPanelAjustesCoche
        {
            tipo_panel_configuracion = tipo,
            fondo_panel = fondo,
            fondo_titulo = fondoTitulo,
            array_textos_info = rotulos,
            array_textos_valor = valores,
            array_fondos_barras = pistas,
            boton_mantenimiento = video,
            icono_panel = imagen,
            texto_informacion_panel = informacion,
        });
        return new Panel(go, tipo, pistas, barras, mas, menos, valores, rotulos, titulo, informacion, video, rotuloVideo);
    }

    /// <summary>
    /// Shared by minus and plus. The returned button goes into the panel's arrays, and its icon is
    /// its child.
    /// </summary>
    private static GuiTexture BotonAjuste(string nombre, Transform t, float x, float fila, float altoPista, float alto, GuiTexture pista, Texture2D icono, int z)
    {
        const float ancho = 0.045f;
        // The button is taller than the track, so it is lowered by half the difference to share
        // its centre: (0.014 - 0.028) / 2 = -0.007.
        var b = K.Caja(nombre, t, EstiloCaja.Boton, x, D.Y(fila + (altoPista - alto) * 0.5f), ancho, alto, z);
        b.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = pista });
        float lado = alto * 0.8f;
        var i = K.Imagen("Icono", b.Transform, icono, x + (ancho - lado) * 0.5f, 0f, lado, lado, z + 1);
        // Follows the track and not the button, so button and icon take the same reference and do
        // not depend on which is placed first.
        i.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = pista });
        return b;
    }

    /// <summary>The car summary: the four performance bars in rows under a title bar with the car.</summary>
    private static GameObject PanelResumen(Transform gui)
    {
        var go = new GameObject("PanelResumenGlobalCoche", gui);
        var t = go.Transform;
        // The panel is centred: 0.2 + 0.6 / 2 = 0.5. The heights must fit together: four rows and
        // the title bar take 0.265 of the 0.34, and the rest goes on margins and gaps.
        const float x = 0.2f, ancho = 0.6f, alto = 0.34f, altoFila = 0.055f, altoTitulo = 0.045f;
        int z = K.Capas.Panel + 5;
        float y = (D.Alto - alto) / 3.2f;
        // Rounds the gap down to whole pixels and turns it back into screen widths. At 1280 pixels
        // wide, 0.34 × 1280 × 0.02 = 8.704 becomes 8, or 0.00625. The cast to float keeps the
        // division from being an integer one, which would give 0.
        float sep = (int)(alto * Screen.Width * 0.02f) / (float)Screen.Width;
        var fondo = K.Caja("FondoPanel", t, EstiloCaja.Panel, x, D.Y(y), ancho, alto, z, "FondoPanel");
        // Hangs one gap below the panel's top edge. With that gap at 0.00625 its foot is 0.28875
        // above the panel's foot, and the top row ends at 0.28275, so there is little height to
        // spare.
        var titulo = K.Caja("FondoTitulo", t, EstiloCaja.PanelInterior, x + 0.01f, D.Y(y + alto - altoTitulo - sep), ancho - 0.02f, altoTitulo, z + 1, "FondoElemento");
        K.ImagenEnFondo("IconoCoche", t, IconosUi.Coche(), titulo, 0.5f - altoTitulo * 0.5f, altoTitulo, altoTitulo, z + 2);

        // Rows from the bottom up: braking, grip, acceleration, top speed.
        Texture2D[] iconos = [IconosCoche.Frenada(), IconosCoche.Agarre(), IconosCoche.Aceleracion(), IconosCoche.Velocidad()];
        (string, Color)[] rellenos = [("frenada", Paleta.Aviso), ("agarre", Color.FromBytes(0x3c, 0xb8, 0x6a)), ("aceleracion", Color.FromBytes(0x3f, 0x8c, 0xe8)), ("velocidad", Paleta.Acento)];
        var filas = new GuiTexture[4];
        var barras = new GuiTexture[4];
        var textos = new GuiText[4];
        var pistas = new GuiTexture[4];
        // The first row starts 0.044 above the panel's foot, and the loop climbs from there, so k
        // = 0 is the lowest row.
        float yFila = y + 0.8f * altoFila;
        for (int k = 0; k < 4; k++)
        {
            var f = K.Caja("FondoParametro" + k, t, EstiloCaja.PanelInterior, x + 0.02f, D.Y(yFila), ancho - 0.04f, altoFila, z + 1, "FondoElemento");
            K.ImagenEnFondo("IconoParametro" + k, t, iconos[k], f, x + 0.035f, 0.036f, 0.036f, z + 2);
            // Created at height 0; the positioner on the next line ties it to the row's box, as it
            // does for the bar and the value.
            var pista = K.Imagen("PistaParametro" + k, t, IconosCoche.Pista(), x + 0.09f, 0f, 0.33f, 0.016f, z + 2);
            pista.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = f });
            // The same x, width and height as the track, one layer above it. Name and colour come
            // from rellenos, whose order has to match iconos.
            var barra = K.Imagen("BarraParametro" + k, t, IconosCoche.Relleno(rellenos[k].Item1, rellenos[k].Item2), x + 0.09f, 0f, 0.33f, 0.016f, z + 3);
            barra.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = f });
            // Right-aligned at 0.765, just inside the row's box, which ends at 0.78.
            var texto = K.Texto("TextoParametro" + k, t, "", x + ancho - 0.035f, 0f, 0.016f, K.Capas.Rotulo, TextAnchor.MiddleRight, TextAlignment.Right, Paleta.Resaltado);
            texto.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = f });
            filas[k] = f; barras[k] = barra; textos[k] = texto; pistas[k] = pista;
            yFila += altoFila + sep;
        }
        // Rows were built from the bottom up, but the values are listed from the top down, so the
        // indices run backwards: 3 is top speed and 0 braking. One track serves as the reference,
        // since the four are equally wide. Changing the order of iconos means changing these
        // indices as well.
        go.AddComponent(new BarrasEstadoCoche
        {
            array_guitex_hud_numerico_barras_estado = [textos[3], textos[2], textos[1], textos[0]],
            fondo_barra_velocidad_maxima_coche = pistas[3],
            barra_velocidad_maxima_coche = barras[3],
            barra_aceleracion_coche = barras[2],
            barra_agarre_coche = barras[1],
            barra_frenada_coche = barras[0],
            smooth = 2f,
        });
        // On the panel itself: it lays the panel out when the panel is first shown, with its elements.
        go.AddComponent(new PosicionadorPanelResumenGlobalCoche { fondo = fondo, fondo_titulo = titulo, array_fondos_parametros = filas });
        // The root is enough for the caller, which only shows or hides the panel; its bars and
        // values are already wired here.
        return go;
    }
}
