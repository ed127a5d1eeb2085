/*
 * Copies current texts of TextoJuego into the 26 labels that the strategy screens have in common.
 * A derived screen inherits the public label fields and calls the protected
 * EstablecerTextoMenuEstrategia to fill them. Data goes one way, from the text table to the
 * labels, and no language is remembered here: after TextoJuego.EstablecerIdioma the method has to
 * run again before these labels change.
 */
using Tramo.Engine;

namespace Tramo.Game.Text;

/// <summary>
/// The captions of the strategy menu, shared by the pre-race screen and the stage scenes: the
/// engine map, gearing and tyre buttons with their titles, the weather line and the accept and
/// continue buttons. Each screen adds its own captions.
/// </summary>
public abstract class TextoMenuEstrategia : Component
{
    /// <summary>
    /// null! only quiets the compiler's null check; the field really starts as null, and nothing in
    /// this class assigns it. The labels declared here must all be set before
    /// EstablecerTextoMenuEstrategia runs, as it uses each one without a null test.
    /// </summary>
    public GuiText guitext_boton_continuar = null!;
    public GuiText guitext_titulo_seleccion_reglajes_transmision = null!;
    public GuiText guitext_titulo_seleccion_mapa_motor = null!;
    public GuiText guitext_boton_mapa_motor_conservador = null!;
    public GuiText guitext_boton_mapa_motor_equilibrado = null!;
    public GuiText guitext_boton_mapa_motor_agresivo = null!;
    public GuiText guitext_boton_reglajes_transmision_rectas = null!;
    public GuiText guitext_boton_reglajes_transmision_equilibrado = null!;
    public GuiText guitext_boton_reglajes_transmision_curvas = null!;
    public GuiText guitext_boton_estrategia = null!;
    /// <summary>
    /// Tyre buttons come in three sets: six for asphalt and six for earth, each with four dry
    /// compounds and two for rain, then two for snow. A further tyre needs a field here, a text in
    /// TextoJuego and a line in the method below.
    /// </summary>
    public GuiText guitext_boton_neumaticos_asfalto_superblandos = null!;
    public GuiText guitext_boton_neumaticos_asfalto_blandos = null!;
    public GuiText guitext_boton_neumaticos_asfalto_medios = null!;
    public GuiText guitext_boton_neumaticos_asfalto_duros = null!;
    public GuiText guitext_boton_neumaticos_asfalto_lluvia_intermedios = null!;
    public GuiText guitext_boton_neumaticos_asfalto_lluvia_extremos = null!;
    public GuiText guitext_boton_neumaticos_tierra_superblandos = null!;
    public GuiText guitext_boton_neumaticos_tierra_blandos = null!;
    public GuiText guitext_boton_neumaticos_tierra_medios = null!;
    public GuiText guitext_boton_neumaticos_tierra_duros = null!;
    public GuiText guitext_boton_neumaticos_tierra_lluvia_intermedios = null!;
    public GuiText guitext_boton_neumaticos_tierra_lluvia_extremos = null!;
    public GuiText guitext_boton_neumaticos_nieve_polvo = null!;
    public GuiText guitext_boton_neumaticos_nieve_hielo = null!;
    public GuiText guitext_info_condiciones_climaticas_actuales = null!;
    public GuiText guitext_boton_aceptar = null!;

    /// <summary>Writes the shared captions in the current language.</summary>
    protected void EstablecerTextoMenuEstrategia()
    {
        // The labels are written in the order of their declaration. One left null stops the method
        // at its line with a NullReferenceException: those before it have their new caption, those
        // after it keep the old one.
        guitext_boton_continuar.Text = TextoJuego.boton_continuar;
        guitext_titulo_seleccion_reglajes_transmision.Text = TextoJuego.titulo_seleccion_reglajes_transmision;
        guitext_titulo_seleccion_mapa_motor.Text = TextoJuego.titulo_seleccion_mapa_motor;
        guitext_boton_mapa_motor_conservador.Text = TextoJuego.boton_mapa_motor_conservador;
        guitext_boton_mapa_motor_equilibrado.Text = TextoJuego.boton_mapa_motor_equilibrado;
        guitext_boton_mapa_motor_agresivo.Text = TextoJuego.boton_mapa_motor_agresivo;
        guitext_boton_reglajes_transmision_rectas.Text = TextoJuego.boton_reglajes_transmision_rectas;
        guitext_boton_reglajes_transmision_equilibrado.Text = TextoJuego.boton_reglajes_transmision_equilibrado;
        guitext_boton_reglajes_transmision_curvas.Text = TextoJuego.boton_reglajes_transmision_curvas;
        guitext_boton_estrategia.Text = TextoJuego.boton_estrategia;
        // Label and text are spelled differently here (superblandos, super_blandos), as they are
        // for extreme rain (extremos, extrema), so the pairing can't be generated or checked by
        // matching names.
        guitext_boton_neumaticos_asfalto_superblandos.Text = TextoJuego.boton_neumaticos_asfalto_super_blandos;
        guitext_boton_neumaticos_asfalto_blandos.Text = TextoJuego.boton_neumaticos_asfalto_blandos;
        guitext_boton_neumaticos_asfalto_medios.Text = TextoJuego.boton_neumaticos_asfalto_medios;
        guitext_boton_neumaticos_asfalto_duros.Text = TextoJuego.boton_neumaticos_asfalto_duros;
        guitext_boton_neumaticos_asfalto_lluvia_intermedios.Text = TextoJuego.boton_neumaticos_asfalto_lluvia_intermedios;
        guitext_boton_neumaticos_asfalto_lluvia_extremos.Text = TextoJuego.boton_neumaticos_asfalto_lluvia_extrema;
        guitext_boton_neumaticos_tierra_superblandos.Text = TextoJuego.boton_neumaticos_tierra_super_blandos;
        guitext_boton_neumaticos_tierra_blandos.Text = TextoJuego.boton_neumaticos_tierra_blandos;
        guitext_boton_neumaticos_tierra_medios.Text = TextoJuego.boton_neumaticos_tierra_medios;
        guitext_boton_neumaticos_tierra_duros.Text = TextoJuego.boton_neumaticos_tierra_duros;
        guitext_boton_neumaticos_tierra_lluvia_intermedios.Text = TextoJuego.boton_neumaticos_tierra_lluvia_intermedios;
        guitext_boton_neumaticos_tierra_lluvia_extremos.Text = TextoJuego.boton_neumaticos_tierra_lluvia_extrema;
        guitext_boton_neumaticos_nieve_polvo.Text = TextoJuego.boton_neumaticos_nieve_polvo;
        guitext_boton_neumaticos_nieve_hielo.Text = TextoJuego.boton_neumaticos_nieve_hielo;
        guitext_info_condiciones_climaticas_actuales.Text = TextoJuego.info_condiciones_climaticas_actuales;
        guitext_boton_aceptar.Text = TextoJuego.boton_aceptar;
    }
}
