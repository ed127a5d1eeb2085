/*
 * Fills the captions of the technical-advance screen when it starts. EstablecerTexto writes the
 * single texts and the current research level, and EstablecerValoresMejoras writes one card per
 * advance from TextoJuego, the value tables in VariablesGlobales and the costs and levels given by
 * the screen's logic script. Both overwrite whatever was there, so they can be called again when
 * the language or the figures change.
 */
using System.Globalization;
using Tramo.Engine;
using Tramo.Game.CarDevelopment;
using Tramo.Game.State;

namespace Tramo.Game.Text;

/// <summary>
/// Technical-advance screen: the titles, the two values, the price, the research level needed and
/// the buy caption of every advance, the explanation with the current research level at the top,
/// the back caption and the information panel's three messages and close caption.
/// </summary>
public sealed class TextoEscenaAvancesTecnologicos : Component
{
    /// <summary>
    /// Holds functions rather than strings so that each title is read when it is needed; plain
    /// strings would keep the text found when the class was initialised.
    /// </summary>
    private static readonly Func<string>[] Titulos =
    [
        () => TextoJuego.titulo_avance_tecnologico_0, () => TextoJuego.titulo_avance_tecnologico_1, () => TextoJuego.titulo_avance_tecnologico_2,
        () => TextoJuego.titulo_avance_tecnologico_3, () => TextoJuego.titulo_avance_tecnologico_4, () => TextoJuego.titulo_avance_tecnologico_5,
        () => TextoJuego.titulo_avance_tecnologico_6, () => TextoJuego.titulo_avance_tecnologico_7, () => TextoJuego.titulo_avance_tecnologico_8,
    ];

    public GuiText[] array_guitext_titulos_carrousel = [];
    public GuiText[] array_guitext_mejora_0_carrousel = [];
    public GuiText[] array_guitext_mejora_1_carrousel = [];
    public GuiText[] array_guitext_costes_mejoras = [];
    public GuiText[] array_guitext_nivel_i_mas_d_necesario_mejoras = [];
    public GuiText[] array_guitext_boton_adquirir_carrousel = [];
    public GuiText? texto_explicativo_panel_superior;
    public GuiText? guitext_boton_atras;
    /// <summary>
    /// Bounds the loop in EstablecerValoresMejoras. It may not exceed the nine entries of Titulos
    /// or the length of any label or value array, or the loop throws partway.
    /// </summary>
    public int numero_elementos = 9;
    public GuiText? guitext_informacion_escena;
    public GuiText? guitext_informacion_dinero_insuficiente;
    public GuiText? guitext_informacion_i_mas_d_insuficiente;
    public GuiText? guitext_boton_cerrar_panel;
    public LogicaEscenaAvancesTecnologicos? script_avances_tecnologicos;

    protected override void Start()
    {
        EstablecerTexto();
        EstablecerValoresMejoras();
    }

    public void EstablecerTexto()
    {
        guitext_boton_atras!.Text = TextoJuego.boton_atras;
        guitext_boton_cerrar_panel!.Text = TextoJuego.boton_cerrar;
        // The level is read once per call, so a later rise shows only after calling this again.
        // The color tags are part of the text and mark the number in yellow.
        texto_explicativo_panel_superior!.Text = TextoJuego.texto_explicativo_avances_tecnologicos + "\n\nI + D + i : <color=#ffff00>"
            + MejorasCoche.Entero(VariablesGlobales.GetNivelIMasD()) + "</color>";
        guitext_informacion_escena!.Text = TextoJuego.informacion_escena_avances_tecnologicos;
        guitext_informacion_dinero_insuficiente!.Text = TextoJuego.informacion_dinero_insuficiente;
        guitext_informacion_i_mas_d_insuficiente!.Text = TextoJuego.informacion_i_mas_d_insuficiente;
    }

    public void EstablecerValoresMejoras()
    {
        for (int i = 0; i < numero_elementos; i++)
        {
            array_guitext_titulos_carrousel[i].Text = Titulos[i]();
            array_guitext_mejora_0_carrousel[i].Text = TextoJuego.velocidad_maxima + " + "
                + MejorasCoche.Decimal(VariablesGlobales.array_valores_mejora_0_avances_tecnologicos[i]) + "%";
            array_guitext_mejora_1_carrousel[i].Text = TextoJuego.aceleracion + " + "
                + MejorasCoche.Decimal(VariablesGlobales.array_valores_mejora_1_avances_tecnologicos[i]) + "%";
            array_guitext_boton_adquirir_carrousel[i].Text = TextoJuego.texto_boton_aplicar_mejora;
            // The invariant culture keeps the figure the same on every device: 1500 reads $1500.
            array_guitext_costes_mejoras[i].Text = "$" + script_avances_tecnologicos!.GetCosteMejora(i).ToString(CultureInfo.InvariantCulture);
            // Written like the current level in the top panel, so that the player can compare the
            // two.
            array_guitext_nivel_i_mas_d_necesario_mejoras[i].Text = "I + D + i : <color=#ffff00>"
                + MejorasCoche.Entero(script_avances_tecnologicos.GetIMasDNecesario(i)) + "</color>";
        }
    }
}
