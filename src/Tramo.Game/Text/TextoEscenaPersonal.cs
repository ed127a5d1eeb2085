/*
 * Labels the pilot, co-pilot and engineer hiring screens with one component, tipo_elemento
 * choosing the wording and the value tables. Start works in two passes: EstablecerTexto assigns
 * every caption, then EstablecerValoresMejoras appends the figures to the improvement lines. The
 * order matters, because the first pass overwrites whole lines and would erase figures already
 * added. Each candidate is one index, used alike in the label arrays, the value tables in
 * VariablesGlobales and the cost lookup of the logic script.
 */
using System.Collections.Immutable;
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Team;

namespace Tramo.Game.Text;

/// <summary>
/// Hiring screens: the scene's captions and, for every candidate, the skill names, the role label,
/// the four improvement lines with their values, the hire and cancel captions and the price.
/// </summary>
public sealed class TextoEscenaPersonal : Component
{
    public TipoElementoContratado tipo_elemento;
    /// <summary>
    /// The label arrays below come in three groups, told apart by suffix: contratado, carrousel and
    /// validacion. Each must hold at least numero_elementos labels, in the same candidate order.
    /// </summary>
    public GuiText[] array_guitext_texto_barra_0_contratado = [];
    public GuiText[] array_guitext_texto_barra_1_contratado = [];
    public GuiText[] array_guitext_texto_barra_2_contratado = [];
    public GuiText[] array_parametro_especial_contratado = [];
    public GuiText[] array_guitext_mejora_0_contratado = [];
    public GuiText[] array_guitext_mejora_1_contratado = [];
    public GuiText[] array_guitext_mejora_2_contratado = [];
    public GuiText[] array_guitext_mejora_3_contratado = [];
    public GuiText[] array_guitext_texto_barra_0_carrousel = [];
    public GuiText[] array_guitext_texto_barra_1_carrousel = [];
    public GuiText[] array_guitext_texto_barra_2_carrousel = [];
    public GuiText[] array_guitext_boton_contratar_carrousel = [];
    public GuiText[] array_guitext_texto_barra_0_validacion = [];
    public GuiText[] array_guitext_texto_barra_1_validacion = [];
    public GuiText[] array_guitext_texto_barra_2_validacion = [];
    public GuiText[] array_parametro_especial_validacion = [];
    public GuiText[] array_parametro_coste_validacion = [];
    public GuiText[] array_guitext_mejora_0_validacion = [];
    public GuiText[] array_guitext_mejora_1_validacion = [];
    public GuiText[] array_guitext_mejora_2_validacion = [];
    public GuiText[] array_guitext_mejora_3_validacion = [];
    public GuiText[] array_guitext_boton_contratar_validacion = [];
    public GuiText[] array_guitext_boton_cancelar_validacion = [];
    public GuiText? guitext_informacion_dinero_insuficiente;
    public GuiText? guitext_boton_cerrar_panel;
    public GuiText? guitext_boton_menu_principal;
    /// <summary>
    /// Bounds both passes. Raising it requires longer label arrays, longer value tables and a cost
    /// for each new index; a label array or value table that is too short throws part way through.
    /// </summary>
    public int numero_elementos = 9;
    /// <summary>
    /// Used only for the price, so it may stay null when the type is not one of the three roles or
    /// there are no candidates.
    /// </summary>
    public LogicaEscenasMenusContratacion? script_logica_menu_contratacion;

    /// <summary>
    /// Both passes test this first, because their final switch arms treat any type other than pilot
    /// or co-pilot as an engineer.
    /// </summary>
    private bool Valido => tipo_elemento is TipoElementoContratado.piloto or TipoElementoContratado.copiloto or TipoElementoContratado.ingeniero;

    protected override void Start()
    {
        EstablecerTexto();
        EstablecerValoresMejoras();
    }

    /// <summary>
    /// Run alone after Start, this leaves the improvement lines without their figures, so
    /// EstablecerValoresMejoras has to follow it.
    /// </summary>
    public void EstablecerTexto()
    {
        guitext_boton_cerrar_panel!.Text = TextoJuego.boton_cerrar;
        guitext_informacion_dinero_insuficiente!.Text = TextoJuego.informacion_dinero_insuficiente;
        guitext_boton_menu_principal!.Text = TextoJuego.boton_menu_principal;
        // The three shared captions above are set even when there are no candidates to label.
        if (!Valido || numero_elementos < 1) return;

        // Picks the wording once for all candidates: three skill names, the role, then four
        // improvement names. The position of m0 to m3 must match the k used in Mejora, or a figure
        // would end up beside the wrong name. The last arm can only be the engineer, as the check
        // above has removed other types.
        var (b0, b1, b2, rol, m0, m1, m2, m3) = tipo_elemento switch
        {
            TipoElementoContratado.piloto => (TextoJuego.personal_parametro_carisma, TextoJuego.personal_parametro_agresividad, TextoJuego.personal_parametro_experiencia,
                TextoJuego.piloto, TextoJuego.personal_parametro_velocidad_maxima, TextoJuego.personal_parametro_toma_curvas,
                TextoJuego.personal_parametro_desgaste_neumaticos, TextoJuego.personal_parametro_integridad_vehiculo),
            TipoElementoContratado.copiloto => (TextoJuego.personal_parametro_inteligencia, TextoJuego.personal_parametro_experiencia, TextoJuego.personal_parametro_reflejos,
                TextoJuego.copiloto, TextoJuego.personal_parametro_velocidad_maxima, TextoJuego.personal_parametro_toma_curvas,
                TextoJuego.personal_parametro_toma_decisiones, TextoJuego.personal_parametro_estabilidad_vehiculo),
            _ => (TextoJuego.personal_parametro_inteligencia, TextoJuego.personal_parametro_creatividad, TextoJuego.personal_parametro_experiencia,
                TextoJuego.ingeniero, TextoJuego.personal_parametro_i_mas_d, TextoJuego.personal_parametro_mecanica_general,
                TextoJuego.personal_parametro_aerodinamica_general, TextoJuego.personal_parametro_fiabilidad_vehiculo),
        };

        for (int i = 0; i < numero_elementos; i++)
        {
            // The skill names go to all three groups, while the role and the improvement lines go
            // only to contratado and validacion.
            array_guitext_texto_barra_0_contratado[i].Text = b0;
            array_guitext_texto_barra_1_contratado[i].Text = b1;
            array_guitext_texto_barra_2_contratado[i].Text = b2;
            array_guitext_texto_barra_0_carrousel[i].Text = b0;
            array_guitext_texto_barra_1_carrousel[i].Text = b1;
            array_guitext_texto_barra_2_carrousel[i].Text = b2;
            array_guitext_texto_barra_0_validacion[i].Text = b0;
            array_guitext_texto_barra_1_validacion[i].Text = b1;
            array_guitext_texto_barra_2_validacion[i].Text = b2;
            array_parametro_especial_contratado[i].Text = rol;
            array_parametro_especial_validacion[i].Text = rol;
            array_guitext_mejora_0_contratado[i].Text = m0;
            array_guitext_mejora_1_contratado[i].Text = m1;
            array_guitext_mejora_2_contratado[i].Text = m2;
            array_guitext_mejora_3_contratado[i].Text = m3;
            array_guitext_mejora_0_validacion[i].Text = m0;
            array_guitext_mejora_1_validacion[i].Text = m1;
            array_guitext_mejora_2_validacion[i].Text = m2;
            array_guitext_mejora_3_validacion[i].Text = m3;
            array_guitext_boton_contratar_carrousel[i].Text = TextoJuego.boton_contratar;
            array_guitext_boton_contratar_validacion[i].Text = TextoJuego.boton_contratar;
            array_guitext_boton_cancelar_validacion[i].Text = TextoJuego.boton_cancelar;
            // The cost is asked for by candidate index and read once here, so a later change of
            // price shows only after another run.
            array_parametro_coste_validacion[i].Text = TextoJuego.coste_contratacion + "$" + FormatoEquipo.Entero(script_logica_menu_contratacion!.GetCosteContratacion(i));
        }
    }

    /// <summary>Appends each improvement's value to its line (the engineer's research as a whole number).</summary>
    public void EstablecerValoresMejoras()
    {
        // The same test as in EstablecerTexto, so figures are never appended to lines that pass
        // left unassigned.
        if (!Valido || numero_elementos < 1) return;
        for (int i = 0; i < numero_elementos; i++)
        {
            for (int k = 0; k < 4; k++)
            {
                string sufijo = tipo_elemento == TipoElementoContratado.ingeniero && k == 0
                    ? " : " + FormatoEquipo.Entero(VariablesGlobales.array_valores_mejora_0_ingenieros[i])
                    : " + " + FormatoEquipo.Decimal(Mejora(k)[i]) + "%";
                var contratado = LineasContratado(k)[i];
                // Appends to the text already there, so a second run without EstablecerTexto in
                // between doubles the figure: " : 5" becomes " : 5 : 5".
                contratado.Text += sufijo;
                var validacion = LineasValidacion(k)[i];
                validacion.Text += sufijo;
            }
        }
    }

    /// <summary>
    /// Chooses the value table for the current role and line. Pilots and co-pilots are matched
    /// first, so the arms starting with _ stand for the engineer. Do not call it for an engineer
    /// with k = 0: that pair falls to the last arm and returns table 3.
    /// </summary>
    private ImmutableArray<float> Mejora(int k) => (tipo_elemento, k) switch
    {
        (TipoElementoContratado.piloto, 0) => VariablesGlobales.array_valores_mejora_0_pilotos,
        (TipoElementoContratado.piloto, 1) => VariablesGlobales.array_valores_mejora_1_pilotos,
        (TipoElementoContratado.piloto, 2) => VariablesGlobales.array_valores_mejora_2_pilotos,
        (TipoElementoContratado.piloto, _) => VariablesGlobales.array_valores_mejora_3_pilotos,
        (TipoElementoContratado.copiloto, 0) => VariablesGlobales.array_valores_mejora_0_copilotos,
        (TipoElementoContratado.copiloto, 1) => VariablesGlobales.array_valores_mejora_1_copilotos,
        (TipoElementoContratado.copiloto, 2) => VariablesGlobales.array_valores_mejora_2_copilotos,
        (TipoElementoContratado.copiloto, _) => VariablesGlobales.array_valores_mejora_3_copilotos,
        (_, 1) => VariablesGlobales.array_valores_mejora_1_ingenieros,
        (_, 2) => VariablesGlobales.array_valores_mejora_2_ingenieros,
        _ => VariablesGlobales.array_valores_mejora_3_ingenieros,
    };

    /// <summary>
    /// Maps line k to its label array; 3 is the default arm, so k has to stay within 0 to 3.
    /// </summary>
    private GuiText[] LineasContratado(int k) => k switch
    {
        0 => array_guitext_mejora_0_contratado,
        1 => array_guitext_mejora_1_contratado,
        2 => array_guitext_mejora_2_contratado,
        _ => array_guitext_mejora_3_contratado,
    };

    /// <summary>
    /// Must list its arrays in the same order as LineasContratado, since the same suffix is added
    /// to line k of both.
    /// </summary>
    private GuiText[] LineasValidacion(int k) => k switch
    {
        0 => array_guitext_mejora_0_validacion,
        1 => array_guitext_mejora_1_validacion,
        2 => array_guitext_mejora_2_validacion,
        _ => array_guitext_mejora_3_validacion,
    };
}
