/*
 * Serves all the improvement categories with one component: tipo_mejora picks a row in two static
 * tables, and that row supplies the five titles and five descriptions. The tables hold functions
 * rather than strings, so a text is read from TextoJuego at the moment EstablecerTexto calls it.
 * Start makes the first call, and a later call rewrites every label with the texts then current.
 * Captions that do not depend on the category are assigned directly, and Rellenar copies each
 * statistic heading into a whole list of labels.
 */
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Text;

/// <summary>
/// One improvement screen (its category in <see cref="tipo_mejora"/>): the titles and
/// descriptions of the category's five improvements, the buy buttons, the back and close
/// captions, the not-enough-money message and the headings of the statistic bars.
/// </summary>
public sealed class TextoEscenaMejoras : Component
{
    // Titles and descriptions by category (TipoMejoraCoche order) and improvement 0 to 4.
    private static readonly Func<string>[][] Titulos =
    [
        [() => TextoJuego.titulo_mejora_motor_0, () => TextoJuego.titulo_mejora_motor_1, () => TextoJuego.titulo_mejora_motor_2, () => TextoJuego.titulo_mejora_motor_3, () => TextoJuego.titulo_mejora_motor_4],
        [() => TextoJuego.titulo_mejora_transmision_0, () => TextoJuego.titulo_mejora_transmision_1, () => TextoJuego.titulo_mejora_transmision_2, () => TextoJuego.titulo_mejora_transmision_3, () => TextoJuego.titulo_mejora_transmision_4],
        [() => TextoJuego.titulo_mejora_neumaticos_0, () => TextoJuego.titulo_mejora_neumaticos_1, () => TextoJuego.titulo_mejora_neumaticos_2, () => TextoJuego.titulo_mejora_neumaticos_3, () => TextoJuego.titulo_mejora_neumaticos_4],
        [() => TextoJuego.titulo_mejora_suspension_0, () => TextoJuego.titulo_mejora_suspension_1, () => TextoJuego.titulo_mejora_suspension_2, () => TextoJuego.titulo_mejora_suspension_3, () => TextoJuego.titulo_mejora_suspension_4],
        [() => TextoJuego.titulo_mejora_aerodinamica_0, () => TextoJuego.titulo_mejora_aerodinamica_1, () => TextoJuego.titulo_mejora_aerodinamica_2, () => TextoJuego.titulo_mejora_aerodinamica_3, () => TextoJuego.titulo_mejora_aerodinamica_4],
        [() => TextoJuego.titulo_mejora_gasolina_0, () => TextoJuego.titulo_mejora_gasolina_1, () => TextoJuego.titulo_mejora_gasolina_2, () => TextoJuego.titulo_mejora_gasolina_3, () => TextoJuego.titulo_mejora_gasolina_4],
        [() => TextoJuego.titulo_mejora_escape_0, () => TextoJuego.titulo_mejora_escape_1, () => TextoJuego.titulo_mejora_escape_2, () => TextoJuego.titulo_mejora_escape_3, () => TextoJuego.titulo_mejora_escape_4],
        [() => TextoJuego.titulo_mejora_frenos_0, () => TextoJuego.titulo_mejora_frenos_1, () => TextoJuego.titulo_mejora_frenos_2, () => TextoJuego.titulo_mejora_frenos_3, () => TextoJuego.titulo_mejora_frenos_4],
    ];

    /// <summary>
    /// Must keep the same row order and the same five columns as Titulos, because one pair of
    /// indices reads both tables and only the length of Titulos is checked. A category added to
    /// Titulos alone would show its first title and then throw on the description lookup. Storing
    /// plain strings here would freeze the texts that were current when the class was initialised.
    /// </summary>
    private static readonly Func<string>[][] Descripciones =
    [
        [() => TextoJuego.descripcion_mejora_motor_0, () => TextoJuego.descripcion_mejora_motor_1, () => TextoJuego.descripcion_mejora_motor_2, () => TextoJuego.descripcion_mejora_motor_3, () => TextoJuego.descripcion_mejora_motor_4],
        [() => TextoJuego.descripcion_mejora_transmision_0, () => TextoJuego.descripcion_mejora_transmision_1, () => TextoJuego.descripcion_mejora_transmision_2, () => TextoJuego.descripcion_mejora_transmision_3, () => TextoJuego.descripcion_mejora_transmision_4],
        [() => TextoJuego.descripcion_mejora_neumaticos_0, () => TextoJuego.descripcion_mejora_neumaticos_1, () => TextoJuego.descripcion_mejora_neumaticos_2, () => TextoJuego.descripcion_mejora_neumaticos_3, () => TextoJuego.descripcion_mejora_neumaticos_4],
        [() => TextoJuego.descripcion_mejora_suspension_0, () => TextoJuego.descripcion_mejora_suspension_1, () => TextoJuego.descripcion_mejora_suspension_2, () => TextoJuego.descripcion_mejora_suspension_3, () => TextoJuego.descripcion_mejora_suspension_4],
        [() => TextoJuego.descripcion_mejora_aerodinamica_0, () => TextoJuego.descripcion_mejora_aerodinamica_1, () => TextoJuego.descripcion_mejora_aerodinamica_2, () => TextoJuego.descripcion_mejora_aerodinamica_3, () => TextoJuego.descripcion_mejora_aerodinamica_4],
        [() => TextoJuego.descripcion_mejora_gasolina_0, () => TextoJuego.descripcion_mejora_gasolina_1, () => TextoJuego.descripcion_mejora_gasolina_2, () => TextoJuego.descripcion_mejora_gasolina_3, () => TextoJuego.descripcion_mejora_gasolina_4],
        [() => TextoJuego.descripcion_mejora_escape_0, () => TextoJuego.descripcion_mejora_escape_1, () => TextoJuego.descripcion_mejora_escape_2, () => TextoJuego.descripcion_mejora_escape_3, () => TextoJuego.descripcion_mejora_escape_4],
        [() => TextoJuego.descripcion_mejora_frenos_0, () => TextoJuego.descripcion_mejora_frenos_1, () => TextoJuego.descripcion_mejora_frenos_2, () => TextoJuego.descripcion_mejora_frenos_3, () => TextoJuego.descripcion_mejora_frenos_4],
    ];

    /// <summary>
    /// Its numeric value is the row index into both tables, so reordering the enum without
    /// reordering the rows would show another category's texts. It has to be set before Start to
    /// take effect on the first fill.
    /// </summary>
    public TipoMejoraCoche tipo_mejora;

    public GuiText guitext_boton_atras = null!;
    public GuiText guitext_titulo_mejora_0 = null!;
    public GuiText guitext_titulo_mejora_1 = null!;
    public GuiText guitext_titulo_mejora_2 = null!;
    public GuiText guitext_titulo_mejora_3 = null!;
    public GuiText guitext_titulo_mejora_4 = null!;
    public GuiText guitext_descripcion_mejora_0 = null!;
    public GuiText guitext_descripcion_mejora_1 = null!;
    public GuiText guitext_descripcion_mejora_2 = null!;
    public GuiText guitext_descripcion_mejora_3 = null!;
    public GuiText guitext_descripcion_mejora_4 = null!;
    public GuiText guitext_boton_aplicar_mejora_0 = null!;
    public GuiText guitext_boton_aplicar_mejora_1 = null!;
    public GuiText guitext_boton_aplicar_mejora_2 = null!;
    public GuiText guitext_boton_aplicar_mejora_3 = null!;
    public GuiText guitext_boton_aplicar_mejora_4 = null!;
    public GuiText guitext_informacion_dinero_insificiente = null!;
    public GuiText guitext_boton_cerrar_panel = null!;

    // Headings of the statistic bars; any length, and may be left unset.
    public GuiText[]? guitext_velocidad_maxima;
    /// <summary>
    /// Null is accepted for the list as a whole, but a null element inside it would make Rellenar
    /// throw.
    /// </summary>
    public GuiText[]? guitext_aceleracion;
    public GuiText[]? guitext_agarre;
    public GuiText[]? guitext_frenos;

    protected override void Start() => EstablecerTexto();

    /// <summary>
    /// The single-label fields have to be assigned, since they are used without a null check. An
    /// unset one throws and leaves the captions after it unwritten.
    /// </summary>
    public void EstablecerTexto()
    {
        int c = (int)tipo_mejora;
        // An enum field can hold a number with no named member, so the row is checked before use.
        // With eight rows, 0 to 7 pass; for 8 or -1 the ten title and description labels keep
        // their text while the buttons and headings below are still filled.
        if (c >= 0 && c < Titulos.Length)
        {
            // The separate fields are gathered into arrays in improvement order, so that position
            // k means the same improvement in the labels and in the table columns.
            GuiText[] titulos = [guitext_titulo_mejora_0, guitext_titulo_mejora_1, guitext_titulo_mejora_2, guitext_titulo_mejora_3, guitext_titulo_mejora_4];
            GuiText[] descripciones = [guitext_descripcion_mejora_0, guitext_descripcion_mejora_1, guitext_descripcion_mejora_2, guitext_descripcion_mejora_3, guitext_descripcion_mejora_4];
            // The 5 has to match the label arrays above and the length of every table row; a sixth
            // improvement needs a field, an array entry and a column in both tables.
            for (int k = 0; k < 5; k++)
            {
                // The trailing parentheses call the stored function, which reads the text now. For
                // category 2 and k = 0 this puts titulo_mejora_neumaticos_0 in
                // guitext_titulo_mejora_0.
                titulos[k].Text = Titulos[c][k]();
                descripciones[k].Text = Descripciones[c][k]();
            }
        }

        // All five buy buttons share one caption, whatever the category and whatever the
        // improvement.
        string adquirir = TextoJuego.texto_boton_aplicar_mejora;
        guitext_boton_aplicar_mejora_0.Text = adquirir;
        guitext_boton_aplicar_mejora_1.Text = adquirir;
        guitext_boton_aplicar_mejora_2.Text = adquirir;
        guitext_boton_aplicar_mejora_3.Text = adquirir;
        guitext_boton_aplicar_mejora_4.Text = adquirir;

        guitext_boton_atras.Text = TextoJuego.boton_atras;
        guitext_boton_cerrar_panel.Text = TextoJuego.boton_cerrar;
        guitext_informacion_dinero_insificiente.Text = TextoJuego.informacion_dinero_insuficiente;

        // These headings repeat wherever the screen draws a statistic bar, so each is a list that
        // receives the same text throughout.
        Rellenar(guitext_velocidad_maxima, TextoJuego.velocidad_maxima);
        Rellenar(guitext_aceleracion, TextoJuego.aceleracion);
        Rellenar(guitext_agarre, TextoJuego.agarre);
        Rellenar(guitext_frenos, TextoJuego.frenos);
    }

    private static void Rellenar(GuiText[]? etiquetas, string texto)
    {
        // An unset list is skipped, so a screen may leave out a statistic. An empty list needs no
        // test, as the loop then does nothing.
        if (etiquetas == null) return;
        foreach (var etiqueta in etiquetas) etiqueta.Text = texto;
    }
}
