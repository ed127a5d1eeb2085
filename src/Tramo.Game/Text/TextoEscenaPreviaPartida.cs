/*
 * Builds on TextoMenuEstrategia: EstablecerTexto first runs the base class's
 * EstablecerTextoMenuEstrategia, then sets this screen's own captions, and lastly calls the three
 * EstablecerHUD methods. Each of those reads one selection from VariablesGlobales, turns it into a
 * text and rebuilds its whole line, so it can be repeated or called alone after a single choice
 * changes. LeyendaNeumatico is static and internal, so other classes in the assembly can name a
 * tyre type in the same words.
 */
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Text;

/// <summary>
/// Pre-race screen and its strategy menu: every caption, then the three highlighted lines that
/// show the engine map, gearing and tyres held in the career state. The default-tyre chooser and
/// the strategy menu's accept button run <see cref="EstablecerTexto"/> again, so the lines always
/// show the current choice.
/// </summary>
public sealed class TextoEscenaPreviaPartida : TextoMenuEstrategia
{
    /// <summary>
    /// Opens the rich-text colour span; every use has to be closed with FinResaltado.
    /// </summary>
    private const string InicioResaltado = "<color=#ffff00>";
    private const string FinResaltado = "</color>";

    public GuiText guitext_boton_continuar_campeonato_del_mundo = null!;
    public GuiText guitext_boton_configurar_coche = null!;
    public GuiText guitext_informacion_escena = null!;
    public GuiText guitext_boton_cerrar_panel = null!;
    public GuiText guitext_boton_ver_video = null!;
    public GuiText guitext_titulo_configuracion_seleccionada = null!;
    public GuiText guitext_titulo_seleccion_neumaticos_seleccionados = null!;
    public GuiText guitext_conduccion = null!;
    public GuiText guitext_reglajes = null!;
    public GuiText guitext_neumaticos = null!;

    // The text last chosen for each choice line; a selection outside its range keeps it.
    public string texto_conduccion_seleccionada = "";
    /// <summary>
    /// Kept as bare text without colour tags, because the tags are added when the line is built.
    /// </summary>
    public string texto_reglajes_seleccionados = "";
    public string texto_neumaticos_seleccionados = "";

    protected override void Start() => EstablecerTexto();

    public void EstablecerTexto()
    {
        EstablecerTextoMenuEstrategia();
        guitext_boton_ver_video.Text = TextoJuego.info_ver_video_mas_potencia;
        guitext_boton_cerrar_panel.Text = TextoJuego.boton_cerrar;
        guitext_boton_continuar_campeonato_del_mundo.Text = TextoJuego.boton_continuar_mundial;
        guitext_boton_configurar_coche.Text = TextoJuego.boton_configurar_coche;
        guitext_informacion_escena.Text = TextoJuego.informacion_escena_precarga;
        guitext_titulo_configuracion_seleccionada.Text = TextoJuego.titulo_configuracion_seleccionada;
        guitext_titulo_seleccion_neumaticos_seleccionados.Text = TextoJuego.titulo_neumaticos_seleccionados_inicio_carrera;

        // These read the career state at this moment; nothing here watches it, so a later choice
        // needs another call.
        EstablecerHUDConduccionSeleccionada();
        EstablecerHUDReglajesSeleccionado();
        EstablecerHUDNeumaticosSeleccionados();
    }

    public void EstablecerHUDConduccionSeleccionada()
    {
        // The pattern matches only a non-null text, so a selection that MapaMotor does not know
        // leaves the stored one in place.
        if (TextoJuego.MapaMotor((TipoMapaMotor)VariablesGlobales.conduccion_seleccionada) is { } texto) texto_conduccion_seleccionada = texto;
        guitext_conduccion.Text = TextoJuego.titulo_mapa_motor + InicioResaltado + texto_conduccion_seleccionada + FinResaltado;
    }

    public void EstablecerHUDReglajesSeleccionado()
    {
        // Same rule as for the engine map: the stored text is replaced only when the lookup
        // returns one.
        if (TextoJuego.ReglajesTransmision((TipoReglajesTransmision)VariablesGlobales.reglajes_transmision_seleccionados) is { } texto) texto_reglajes_seleccionados = texto;
        guitext_reglajes.Text = TextoJuego.titulo_reglajes + InicioResaltado + texto_reglajes_seleccionados + FinResaltado;
    }

    /// <summary>
    /// Has no heading in its line, unlike the other two; the tyre heading sits in a label of its
    /// own, set in EstablecerTexto.
    /// </summary>
    public void EstablecerHUDNeumaticosSeleccionados()
    {
        // The number is a tyre type, not a position grouped by surface: asphalt has 0 to 2 but
        // also 7 to 9, so type 7 gives the hard asphalt caption although 6 is a snow tyre.
        // Reordering the enum would therefore mislabel tyres without any error.
        string? caption = LeyendaNeumatico((int)VariablesGlobales.neumaticos_seleccionados);
        // Type 14, for example, yields null, so the line is redrawn with the previous tyre text.
        if (caption != null) texto_neumaticos_seleccionados = caption;
        guitext_neumaticos.Text = InicioResaltado + texto_neumaticos_seleccionados + FinResaltado;
    }

    /// <summary>The tyre button caption of a tyre type, null outside 0 to 13.</summary>
    internal static string? LeyendaNeumatico(int tipo) => tipo switch
    {
        0 => TextoJuego.boton_neumaticos_asfalto_super_blandos,
        1 => TextoJuego.boton_neumaticos_asfalto_blandos,
        2 => TextoJuego.boton_neumaticos_asfalto_medios,
        3 => TextoJuego.boton_neumaticos_tierra_super_blandos,
        4 => TextoJuego.boton_neumaticos_tierra_blandos,
        5 => TextoJuego.boton_neumaticos_tierra_medios,
        6 => TextoJuego.boton_neumaticos_nieve_polvo,
        7 => TextoJuego.boton_neumaticos_asfalto_duros,
        8 => TextoJuego.boton_neumaticos_asfalto_lluvia_intermedios,
        9 => TextoJuego.boton_neumaticos_asfalto_lluvia_extrema,
        10 => TextoJuego.boton_neumaticos_tierra_duros,
        11 => TextoJuego.boton_neumaticos_tierra_lluvia_intermedios,
        12 => TextoJuego.boton_neumaticos_tierra_lluvia_extrema,
        13 => TextoJuego.boton_neumaticos_nieve_hielo,
        _ => null,
    };
}
