/*
 * Runs the hub from which car settings and improvement screens are reached, and places its button
 * columns and summary panel. Awake gathers the buttons into one array whose index is shared by the
 * constants, Marca, OrdenPulsacion and Accion, so these must change together. Start fills the
 * counters and checks the maintenance state; Update passes touches to ToquesBotones, which reports
 * a release to Soltado and so to Accion. Accion opens a panel in place, closes the panels, or
 * starts a scene change. The two placer classes work on their own, once, in Awake, in the order
 * set by ExecutionOrder.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.CarDevelopment;

/// <summary>
/// The car development hub: counters of what is bought per category and of the technical
/// advances, the maintenance warning, buttons that open the five panels in place (maintenance,
/// gearing, suspension, brakes, car summary) and buttons that load the eight improvement screens
/// and the technical advances. Its main-menu button goes back through the intermediate screen.
/// </summary>
public sealed class LogicaEscenaDesarrolloCoche : Component, IBotonesPantalla, IPantallaConCambioEscena
{
    /// <summary>
    /// Entries 0 to 7 hold the improvement categories and entry 8 the technical advances, the order
    /// MejorasCoche.Contar fills them in.
    /// </summary>
    public int[] array_hud_numerico_mejoras = new int[9];
    public GuiText[] array_guitex_hud_numerico_mejoras = [];
    public GuiTexture? icono_atencion_mantenimiento;

    public GuiTexture? boton_menu_principal;
    public GuiTexture? boton_mantenimiento;
    public GuiTexture? boton_reglajes_caja_cambios;
    public GuiTexture? boton_ajustes_suspension;
    public GuiTexture? boton_ajustes_frenos;
    public GuiTexture? boton_resumen_global_coche;
    public GuiTexture? boton_i_mas_d;
    public GuiTexture? boton_cerrar_paneles_configuracion;
    public GuiTexture? boton_escena_mejoras_motor;
    public GuiTexture? boton_escena_mejoras_transmision;
    public GuiTexture? boton_escena_mejoras_neumaticos;
    public GuiTexture? boton_escena_mejoras_suspension;
    public GuiTexture? boton_escena_mejoras_aerodinamica;
    public GuiTexture? boton_escena_mejoras_gasolina;
    public GuiTexture? boton_escena_mejoras_escape;
    public GuiTexture? boton_escena_mejoras_frenos;

    public bool boton_menu_principal_pulsado;
    public bool boton_mantenimiento_pulsado;
    public bool boton_reglajes_caja_cambios_pulsado;
    public bool boton_ajustes_suspension_pulsado;
    public bool boton_ajustes_frenos_pulsado;
    public bool boton_resumen_global_coche_pulsado;
    public bool boton_i_mas_d_pulsado;
    public bool boton_cerrar_paneles_configuracion_pulsado;
    public bool boton_escena_mejoras_motor_pulsado;
    public bool boton_escena_mejoras_transmision_pulsado;
    public bool boton_escena_mejoras_neumaticos_pulsado;
    public bool boton_escena_mejoras_suspension_pulsado;
    public bool boton_escena_mejoras_aerodinamica_pulsado;
    public bool boton_escena_mejoras_gasolina_pulsado;
    public bool boton_escena_mejoras_escape_pulsado;
    public bool boton_escena_mejoras_frenos_pulsado;

    public GuiText? guitext_boton_cerrar_paneles_configuracion;
    public GuiText? guitext_boton_menu_principal;

    public GameObject? panel_reglajes_caja_cambios;
    public GameObject? panel_ajustes_suspension;
    public GameObject? panel_ajustes_frenos;
    public GameObject? panel_mantenimiento;
    public GameObject? panel_resumen_global_coche;

    public GameObject? botones_mejoras_coche;
    public GameObject? botones_configuracion_coche;
    public GameObject? hud_estado_coche;

    public AudioSource? sonido_boton;
    public Vector2 input_position;
    public bool cargando_escena;

    /// <summary>Button indices in declared order (the release order).</summary>
    private const int MenuPrincipal = 0, Mantenimiento = 1, Reglajes = 2, Suspension = 3, Frenos = 4, Resumen = 5, IMasD = 6,
        Cerrar = 7, PrimeraMejora = 8;

    /// <summary>Press order, as indices of the declared order.</summary>
    private static readonly int[] OrdenPulsacion = [MenuPrincipal, Mantenimiento, Resumen, IMasD, Cerrar, Reglajes, Suspension, Frenos, 8, 9, 10, 11, 12, 13, 14, 15];

    /// <summary>The scenes of the eight improvement buttons, in category order.</summary>
    public static readonly string[] EscenasMejoras =
    [
        "EscenaMejorasMotor", "EscenaMejorasTransmision", "EscenaMejorasNeumaticos", "EscenaMejorasSuspension",
        "EscenaMejorasAerodinamica", "EscenaMejorasGasolina", "EscenaMejorasEscape", "EscenaMejorasFrenos",
    ];

    /// <summary>
    /// Empty until Awake, so CantidadBotones reports 0 before then.
    /// </summary>
    private GuiTexture[] botones = [];

    /// <summary>
    /// The position in this list is the button's index everywhere else: the constants name 0 to 7,
    /// and 8 to 15 must follow the order of EscenasMejoras. The array holds the references found
    /// now; assigning another texture to a button field later does not reach it.
    /// </summary>
    protected override void Awake()
    {
        botones =
        [
            boton_menu_principal!, boton_mantenimiento!, boton_reglajes_caja_cambios!, boton_ajustes_suspension!, boton_ajustes_frenos!,
            boton_resumen_global_coche!, boton_i_mas_d!, boton_cerrar_paneles_configuracion!, boton_escena_mejoras_motor!,
            boton_escena_mejoras_transmision!, boton_escena_mejoras_neumaticos!, boton_escena_mejoras_suspension!,
            boton_escena_mejoras_aerodinamica!, boton_escena_mejoras_gasolina!, boton_escena_mejoras_escape!, boton_escena_mejoras_frenos!,
        ];
    }

    /// <summary>
    /// Maps a button index to its own mark field and returns it by reference, so ToquesBotones can
    /// set and clear the field itself. The cases follow the order of the array built in Awake; the
    /// default serves index 15.
    /// </summary>
    private ref bool Marca(int i)
    {
        switch (i)
        {
            case 0: return ref boton_menu_principal_pulsado;
            case 1: return ref boton_mantenimiento_pulsado;
            case 2: return ref boton_reglajes_caja_cambios_pulsado;
            case 3: return ref boton_ajustes_suspension_pulsado;
            case 4: return ref boton_ajustes_frenos_pulsado;
            case 5: return ref boton_resumen_global_coche_pulsado;
            case 6: return ref boton_i_mas_d_pulsado;
            case 7: return ref boton_cerrar_paneles_configuracion_pulsado;
            case 8: return ref boton_escena_mejoras_motor_pulsado;
            case 9: return ref boton_escena_mejoras_transmision_pulsado;
            case 10: return ref boton_escena_mejoras_neumaticos_pulsado;
            case 11: return ref boton_escena_mejoras_suspension_pulsado;
            case 12: return ref boton_escena_mejoras_aerodinamica_pulsado;
            case 13: return ref boton_escena_mejoras_gasolina_pulsado;
            case 14: return ref boton_escena_mejoras_escape_pulsado;
            default: return ref boton_escena_mejoras_frenos_pulsado;
        }
    }

    protected override void Start()
    {
        EstablecerHUDNumericoMejoras();
        // Only a value strictly below 80 shows the icon: 79.9 does, 80 does not. Nothing is hidden
        // here in the other case; that is left to DesactivarIconoMantenimiento.
        if (VariablesGlobales.GetEstadoMantenimiento(0) < 80f) icono_atencion_mantenimiento!.GameObject.SetActive(true);
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Each touch presses the first button it finds in press order and releases the first marked
    // one in declared order.
    int IBotonesPantalla.CantidadBotones => botones.Length;

    GuiTexture IBotonesPantalla.Boton(int i) => botones[i];

    ref bool IBotonesPantalla.Pulsado(int i) => ref Marca(i);

    /// <summary>
    /// Once cargando_escena is set no button accepts a new press, so a second action cannot be
    /// begun by a press made while the scene is changing.
    /// </summary>
    bool IBotonesPantalla.PuedePulsarse(int i) => !cargando_escena && ElementoPantalla.Mostrado(botones[i]);

    /// <summary>
    /// Turns a place in the press order into a button index: k = 2 gives 5, the summary button,
    /// although index 2 is the gearing button. The table must name every button exactly once, or
    /// one of them could not be pressed.
    /// </summary>
    int IBotonesPantalla.OrdenPulsacion(int k) => OrdenPulsacion[k];

    void IBotonesPantalla.Soltado(int i) => Accion(i);

    private void Accion(int i)
    {
        switch (i)
        {
            case MenuPrincipal: cambio.Iniciar(sonido_boton, "EscenaIntermediaIntersticial"); break;
            case Mantenimiento: AbrirPanel(panel_mantenimiento!); break;
            case Reglajes: AbrirPanel(panel_reglajes_caja_cambios!); break;
            case Suspension: AbrirPanel(panel_ajustes_suspension!); break;
            case Frenos: AbrirPanel(panel_ajustes_frenos!); break;
            case Resumen: AbrirPanel(panel_resumen_global_coche!); break;
            case IMasD: cambio.Iniciar(sonido_boton, "EscenaAvancesTecnologicos"); break;
            case Cerrar: CerrarPaneles(); break;
            // Indices 8 to 15 become 0 to 7 in the scene list: button 11, suspension improvements,
            // gives 11 - 8 = 3 and loads EscenaMejorasSuspension.
            default: cambio.Iniciar(sonido_boton, EscenasMejoras[i - PrimeraMejora]); break;
        }
    }

    /// <summary>
    /// Swaps the hub for one panel: the car status, both button groups and the main-menu button
    /// with its caption give way to the close button. It does not close another panel, since the
    /// buttons that open panels are among those put away here. Whatever is hidden here has to be
    /// shown again in CerrarPaneles.
    /// </summary>
    private void AbrirPanel(GameObject panel)
    {
        panel.SetActive(true);
        hud_estado_coche!.SetActive(false);
        botones_mejoras_coche!.SetActive(false);
        botones_configuracion_coche!.SetActive(false);
        boton_menu_principal!.GameObject.SetActive(false);
        guitext_boton_menu_principal!.GameObject.SetActive(false);
        boton_cerrar_paneles_configuracion!.GameObject.SetActive(true);
        guitext_boton_cerrar_paneles_configuracion!.GameObject.SetActive(true);
        ActivarSonidoBoton();
    }

    /// <summary>
    /// Keeps no record of which panel is open, so it switches off all five and undoes the rest of
    /// AbrirPanel. A new panel must be added here as well as in Accion, or it would stay on screen
    /// after closing.
    /// </summary>
    private void CerrarPaneles()
    {
        panel_mantenimiento!.SetActive(false);
        panel_resumen_global_coche!.SetActive(false);
        panel_reglajes_caja_cambios!.SetActive(false);
        panel_ajustes_suspension!.SetActive(false);
        panel_ajustes_frenos!.SetActive(false);
        hud_estado_coche!.SetActive(true);
        botones_mejoras_coche!.SetActive(true);
        boton_cerrar_paneles_configuracion!.GameObject.SetActive(false);
        guitext_boton_cerrar_paneles_configuracion!.GameObject.SetActive(false);
        boton_menu_principal!.GameObject.SetActive(true);
        guitext_boton_menu_principal!.GameObject.SetActive(true);
        botones_configuracion_coche!.SetActive(true);
        ActivarSonidoBoton();
    }

    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    /// <summary>Recounts what is bought and rewrites the nine counters (n/5 per category, n/9 for the advances).</summary>
    public void EstablecerHUDNumericoMejoras()
    {
        array_hud_numerico_mejoras = new int[9];
        // The number of labels is also the number of indices examined for every kind. Nine labels
        // cover the nine advances; the categories have five improvements, and their indices past 4
        // count as not bought.
        MejorasCoche.Contar(array_hud_numerico_mejoras, array_guitex_hud_numerico_mejoras.Length);
        // The second limit keeps c inside the nine counters if there are more labels. Three engine
        // improvements read "3/5" at c = 0, four advances read "4/9" at c = 8.
        for (int c = 0; c < array_guitex_hud_numerico_mejoras.Length && c < 9; c++)
            array_guitex_hud_numerico_mejoras[c].Text = MejorasCoche.Entero(array_hud_numerico_mejoras[c]) + (c < 8 ? "/5" : "/9");
    }

    public void DesactivarIconoMantenimiento() => icono_atencion_mantenimiento!.GameObject.SetActive(false);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);

    private readonly CambioTrasClick cambio;

    /// <summary>
    /// CambioTrasClick needs this instance, which a field initialiser cannot name, so it is created
    /// here.
    /// </summary>
    public LogicaEscenaDesarrolloCoche() => cambio = new CambioTrasClick(this, this);

    /// <summary>
    /// Hands out the field by reference: a value written through the interface is the one
    /// PuedePulsarse tests.
    /// </summary>
    ref bool IPantallaConCambioEscena.CargandoEscena => ref cargando_escena;
}

/// <summary>
/// Stacks the hub's two button columns upwards from their bottom buttons with equal gaps of two
/// hundredths of the screen height.
/// </summary>
public sealed class PosicionadorBotonesEscenaDesarrolloCoche : Component
{
    public GuiTexture[] fondo_botones_izquierda = [];
    public GuiTexture[] fondo_botones_derecha = [];
    public float separacion;

    // Before the placers that centre captions, icons and counters on the buttons.
    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        // Must be set before the two Apilar calls, which add it to every step. A screen 1000 high
        // gives a gap of 20.
        separacion = 0.02f * Screen.Height;
        Apilar(fondo_botones_izquierda);
        Apilar(fondo_botones_derecha);
    }

    private void Apilar(GuiTexture[] columna)
    {
        // Entry 0 is the bottom button and stays where it is. Going upwards matters, because each
        // step reads the position the button below has just received; an empty or single-button
        // column is left untouched.
        for (int i = 0; i + 1 < columna.Length; i++)
        {
            var abajo = columna[i].PixelInset;
            var r = columna[i + 1].PixelInset;
            // The step is the moved button's own height, so the gap equals separacion when
            // neighbours are equally tall. With the lower one at 100, a height of 80 and a gap of
            // 20, the next goes to 200.
            columna[i + 1].PixelInset = r with { Y = abajo.Y + r.Height + separacion };
        }
    }
}

/// <summary>
/// Lays out the car summary panel: the background at a third of the free height, the rows upwards
/// from its lower part with a small gap, the title bar inside its top edge.
/// </summary>
public sealed class PosicionadorPanelResumenGlobalCoche : Component
{
    public GuiTexture? fondo;
    public GuiTexture? fondo_titulo;
    public GuiTexture[] array_fondos_parametros = [];
    public int separacion;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        var f = fondo!.PixelInset;
        // The cast drops the fraction: a background 730 high gives 14.6, stored as 14.
        separacion = (int)(f.Height * 0.02f);
        // The divisor is 3.2, slightly more than a third: a screen 1050 high and a background of
        // 730 leave 320 free, so y is 100.
        float y = (Screen.Height - f.Height) / 3.2f;
        fondo.PixelInset = f with { Y = y };
        for (int k = 0; k < array_fondos_parametros.Length; k++)
        {
            var r = array_fondos_parametros[k].PixelInset;
            // The first row starts 0.8 of its height above the background's lower edge; later rows
            // build on the previous one, already moved in this loop. Rows 50 high with y = 100 and
            // a gap of 14 land at 140, 204 and 268.
            float yk = k == 0 ? y + 0.8f * r.Height : array_fondos_parametros[k - 1].PixelInset.Y + r.Height + separacion;
            array_fondos_parametros[k].PixelInset = r with { Y = yk };
        }
        var t = fondo_titulo!.PixelInset;
        // Measured down from the top edge, with the same gap as between rows: 100 + 730 - 40 - 14
        // = 776 for a title bar 40 high.
        fondo_titulo.PixelInset = t with { Y = y + f.Height - t.Height - separacion };
    }
}
