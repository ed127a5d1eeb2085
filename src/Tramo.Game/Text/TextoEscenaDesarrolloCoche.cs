/*
 * Writes the captions of the car development screen from TextoJuego when it starts: first the
 * buttons and messages, then the maintenance, suspension, gearbox and brakes panels in turn.
 * EstablecerTexto does it all in one pass and keeps no state, so calling it again rereads the
 * texts, for instance after a change of language. Apart from the gear-change rows, each label is a
 * field of its own that must be assigned beforehand.
 */
using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>
/// Car development screen: the improvement and set-up buttons, the screen's messages and the
/// titles, explanations and row labels of its maintenance, suspension, gearbox and brakes panels
/// (panels that start hidden are filled all the same).
/// </summary>
public sealed class TextoEscenaDesarrolloCoche : Component
{
    // Gear-change rows read the caption followed by these, in either language.
    private static readonly string[] SufijosCambioMarcha = [" 1 - 2", " 2 - 3", " 3 - 4", " 4 - 5", " 5 - 6", " 6 - 7"];

    /// <summary>
    /// These labels are declared null! and used without a check. One left unassigned throws in
    /// EstablecerTexto, and the labels after it in that method keep their old text.
    /// </summary>
    public GuiText guitext_mejoras_motor = null!;
    public GuiText guitext_mejoras_transmision = null!;
    public GuiText guitext_mejoras_neumaticos = null!;
    public GuiText guitext_mejoras_suspension = null!;
    public GuiText guitext_mejoras_aerodinamica = null!;
    public GuiText guitext_mejoras_gasolina = null!;
    public GuiText guitext_mejoras_escape = null!;
    public GuiText guitext_mejoras_frenos = null!;
    public GuiText guitext_boton_reglajes_caja_cambios = null!;
    public GuiText guitext_boton_ajustes_suspension = null!;
    public GuiText guitext_ajustes_frenos = null!;
    public GuiText guitext_mantenimiento = null!;
    public GuiText guitext_boton_menu_principal = null!;
    /// <summary>
    /// Receives the "back" caption, whereas guitext_boton_cerrar_panel below receives the "close"
    /// one; the two names are easy to swap.
    /// </summary>
    public GuiText guitext_boton_cerrar_paneles_configuracion = null!;
    public GuiText guitext_boton_cerrar_panel = null!;
    public GuiText guitext_boton_ver_video = null!;

    public GuiText guitext_informacion_escena = null!;
    public GuiText guitext_informacion_dinero_insuficiente = null!;

    /// <summary>
    /// Maintenance panel: title, explanation and one row label for each state. Only the labels are
    /// written here, not the state values.
    /// </summary>
    public GuiText guitext_titulo_panel_mantenimiento = null!;
    public GuiText guitext_informacion_panel_mantenimiento = null!;
    public GuiText guitext_info_estado_motor = null!;
    public GuiText guitext_info_estado_suspension = null!;
    public GuiText guitext_info_estado_frenos = null!;
    public GuiText guitext_info_estado_carroceria = null!;
    public GuiText guitext_info_estado_aceite = null!;

    /// <summary>
    /// Suspension panel: height, stiffness and camber rows, each with a front (delantera) and a
    /// rear (trasera) label that take separate texts.
    /// </summary>
    public GuiText guitext_titulo_panel_suspension = null!;
    public GuiText guitext_informacion_panel_suspension = null!;
    public GuiText guitext_info_altura_suspension_delantera = null!;
    public GuiText guitext_info_altura_suspension_trasera = null!;
    public GuiText guitext_info_dureza_suspension_delantera = null!;
    public GuiText guitext_info_dureza_suspension_trasera = null!;
    public GuiText guitext_info_angulo_caida_suspension_delantera = null!;
    public GuiText guitext_info_angulo_caida_suspension_trasera = null!;

    /// <summary>
    /// Gearbox panel: its rows are in an array because they share one caption and differ only in
    /// the gear pair added to it.
    /// </summary>
    public GuiText guitext_titulo_panel_caja_cambios = null!;
    public GuiText guitext_informacion_panel_caja_cambios = null!;
    /// <summary>One label per gear change, at least six; only the first six are filled.</summary>
    public GuiText[] guitext_info_cambio_de_marcha = [];

    /// <summary>
    /// Brakes panel: front, rear and general pressure rows, each with its own text.
    /// </summary>
    public GuiText guitext_titulo_panel_frenos = null!;
    public GuiText guitext_informacion_panel_frenos = null!;
    public GuiText guitext_info_presion_frenos_delanteros = null!;
    public GuiText guitext_info_presion_frenos_traseros = null!;
    public GuiText guitext_info_presion_general_frenos = null!;

    protected override void Start() => EstablecerTexto();

    /// <summary>
    /// Order matters only when something fails: the assignments are independent of one another, but
    /// an exception in one leaves all later ones undone. A new label needs a field, a text in
    /// TextoJuego and a line here.
    /// </summary>
    public void EstablecerTexto()
    {
        guitext_boton_ver_video.Text = TextoJuego.info_ver_video_mantenimiento;
        guitext_mejoras_motor.Text = TextoJuego.boton_mejoras_motor;
        guitext_mejoras_transmision.Text = TextoJuego.boton_mejoras_transmision;
        guitext_mejoras_neumaticos.Text = TextoJuego.boton_mejoras_neumaticos;
        guitext_mejoras_suspension.Text = TextoJuego.boton_mejoras_suspension;
        guitext_mejoras_aerodinamica.Text = TextoJuego.boton_mejoras_aerodinamica;
        guitext_mejoras_gasolina.Text = TextoJuego.boton_mejoras_gasolina;
        guitext_mejoras_escape.Text = TextoJuego.boton_mejoras_escape;
        guitext_mejoras_frenos.Text = TextoJuego.boton_mejoras_frenos;
        guitext_boton_reglajes_caja_cambios.Text = TextoJuego.boton_reglajes_caja_cambios;
        guitext_boton_ajustes_suspension.Text = TextoJuego.boton_ajustes_suspension;
        guitext_ajustes_frenos.Text = TextoJuego.boton_ajustes_frenos;
        guitext_mantenimiento.Text = TextoJuego.boton_mantenimiento;
        guitext_boton_menu_principal.Text = TextoJuego.boton_menu_principal;
        // Uses boton_atras, the "back" text, as this button closes the set-up panels; boton_cerrar
        // goes to guitext_boton_cerrar_panel a few lines on.
        guitext_boton_cerrar_paneles_configuracion.Text = TextoJuego.boton_atras;
        guitext_informacion_escena.Text = TextoJuego.informacion_escena_configuracion_coche;
        guitext_informacion_dinero_insuficiente.Text = TextoJuego.informacion_dinero_insuficiente;
        guitext_boton_cerrar_panel.Text = TextoJuego.boton_cerrar;

        // The panel's labels are reached through their fields and not by searching the scene, so
        // this does not depend on the panel being shown.
        guitext_titulo_panel_mantenimiento.Text = TextoJuego.info_mantenimiento_del_vehiculo;
        guitext_informacion_panel_mantenimiento.Text = TextoJuego.info_detallada_mantenimiento_del_vehiculo;
        guitext_info_estado_motor.Text = TextoJuego.info_estado_motor;
        guitext_info_estado_suspension.Text = TextoJuego.info_estado_suspension;
        guitext_info_estado_frenos.Text = TextoJuego.info_estado_frenos;
        guitext_info_estado_carroceria.Text = TextoJuego.info_estado_carroceria;
        guitext_info_estado_aceite.Text = TextoJuego.info_estado_aceite;

        // Front and rear alternate in the same order as the fields, which makes a crossed pair
        // easy to spot when editing.
        guitext_titulo_panel_suspension.Text = TextoJuego.info_ajustes_suspension;
        guitext_informacion_panel_suspension.Text = TextoJuego.info_personalizar_configuracion_suspension;
        guitext_info_altura_suspension_delantera.Text = TextoJuego.info_altura_suspension_delantera;
        guitext_info_altura_suspension_trasera.Text = TextoJuego.info_altura_suspension_trasera;
        guitext_info_dureza_suspension_delantera.Text = TextoJuego.info_dureza_suspension_delantera;
        guitext_info_dureza_suspension_trasera.Text = TextoJuego.info_dureza_suspension_trasera;
        guitext_info_angulo_caida_suspension_delantera.Text = TextoJuego.info_angulo_caida_suspension_delantera;
        guitext_info_angulo_caida_suspension_trasera.Text = TextoJuego.info_angulo_caida_suspension_trasera;

        guitext_titulo_panel_caja_cambios.Text = TextoJuego.info_reglajes_caja_cambios;
        guitext_informacion_panel_caja_cambios.Text = TextoJuego.info_personalizar_configuracion_caja_cambios;
        // A designer list shorter than six fills what it has rather than failing the screen.
        int filas = Math.Min(SufijosCambioMarcha.Length, guitext_info_cambio_de_marcha.Length);
        // With four labels the rows run from " 1 - 2" to " 4 - 5"; with eight, six are filled and
        // the last two keep their text; with an empty array nothing is written. A null array or a
        // null entry would still throw.
        for (int k = 0; k < filas; k++)
            guitext_info_cambio_de_marcha[k].Text = TextoJuego.info_cambio_de_marcha + SufijosCambioMarcha[k];

        // Comes last, so a missing label anywhere above also leaves the brakes panel without its
        // texts.
        guitext_titulo_panel_frenos.Text = TextoJuego.info_ajustes_frenos;
        guitext_informacion_panel_frenos.Text = TextoJuego.info_personalizar_configuracion_frenos;
        guitext_info_presion_frenos_delanteros.Text = TextoJuego.info_presion_frenos_delanteros;
        guitext_info_presion_frenos_traseros.Text = TextoJuego.info_presion_frenos_traseros;
        guitext_info_presion_general_frenos.Text = TextoJuego.info_presion_general_frenos;
    }
}
