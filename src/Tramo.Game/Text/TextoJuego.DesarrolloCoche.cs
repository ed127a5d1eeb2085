/*
 * Keeps the Spanish and English texts of the car development screen and its panels, and the
 * current choice between them. The pairs are filled with literals when the class is initialised,
 * and AplicarDesarrolloCoche copies the element for one language into the properties. Screens read
 * the properties, so that method has to run first, and the labels have to be filled again after
 * each change of language. It covers only the texts declared beside it: the stage texts have their
 * own method, AplicarCarrera, and both need the same index for the two groups to agree.
 */
namespace Tramo.Game.Text;

// Car development screen and its set-up and maintenance panels.
// Each pair is { Spanish, English }; the current text is one of the two.
public static partial class TextoJuego
{
    // Buttons and messages of the car development screen
    public static readonly string[] array_boton_mejoras_motor = ["Mejoras\nMotor", "Engine\nimprovements"];
    /// <summary>
    /// The reference is readonly but the elements are not, and the array is public, so other code
    /// could replace a text in it. Such a change would reach the property only at the next
    /// AplicarDesarrolloCoche.
    /// </summary>
    public static readonly string[] array_boton_mejoras_transmision = ["Mejoras\nTransmision", "Transmission\nimprovements"];
    public static readonly string[] array_boton_mejoras_neumaticos = ["Mejoras\nNeumaticos", "Tyres\nimprovements"];
    public static readonly string[] array_boton_mejoras_suspension = ["Mejoras\nSuspension", "Suspension\nimprovements"];
    public static readonly string[] array_boton_mejoras_aerodinamica = ["Mejoras\nAerodinamica", "Aerodinamic\nimprovements"];
    public static readonly string[] array_boton_mejoras_gasolina = ["Mejoras\nGasolina", "Gasoline\nimprovements"];
    public static readonly string[] array_boton_mejoras_escape = ["Mejoras\nSistema Escape", "Exhaust system\nimprovements"];
    public static readonly string[] array_boton_mejoras_frenos = ["Mejoras\nSistema Frenos", "Brakes\nimprovements"];
    /// <summary>
    /// The button and the title of the panel use separate pairs, this one and
    /// array_info_reglajes_caja_cambios. Their words are equal, but an edit to one does not reach
    /// the other.
    /// </summary>
    public static readonly string[] array_boton_reglajes_caja_cambios = ["Reglajes C. Cambios", "Gear box setting"];
    public static readonly string[] array_boton_ajustes_suspension = ["Ajustes suspension", "Suspension settings"];
    public static readonly string[] array_boton_ajustes_frenos = ["Ajustes frenos", "Brake settings"];
    public static readonly string[] array_boton_mantenimiento = ["Mantenimiento", "Maintenance"];
    /// <summary>
    /// The plus sign joins two literals into the single Spanish element, so the array still has two
    /// elements. With a comma in its place there would be three, and index 1 would pick the second
    /// half of the Spanish text instead of the English one. The number 49 is written into both
    /// languages and is not computed, so a change in the number of improvements means editing both
    /// by hand.
    /// </summary>
    public static readonly string[] array_informacion_escena_configuracion_coche = ["Consigue fondos participando en el campeonato de rally\ny realiza mejoras en tu coche.\n\n" + "Hay 49 mejoras posibles que haran aumentar\nel rendimiento del coche.", "Get funds participating in the rally championship\nand performs improvements in your car.\n\nThere are 49 possible improvements that will increase\nthe performance of the car."];
    public static readonly string[] array_info_ver_video_mantenimiento = ["Vea un Video y obtenga\nel mantenimiento gratis", "Watch a Video and get\nthe free maintenance"];

    // Titles, explanations and row labels of the maintenance, suspension, gearbox and brakes panels
    public static readonly string[] array_info_mantenimiento_del_vehiculo = ["Mantenimiento", "Maintenance"];
    /// <summary>
    /// The break splits the explanation into two lines in each language. The text does not wrap
    /// itself here, so a longer translation needs its own breaks.
    /// </summary>
    public static readonly string[] array_info_detallada_mantenimiento_del_vehiculo = ["El mantenimiento afecta directamente\nal rendimiento el coche", "Maintenance directly affects\nthe performance of the car"];
    public static readonly string[] array_info_estado_motor = ["Estado del motor", "Engine status"];
    public static readonly string[] array_info_estado_suspension = ["Estado de la suspension", "Suspension status"];
    public static readonly string[] array_info_estado_frenos = ["Estado de los frenos", "Brakes status"];
    public static readonly string[] array_info_estado_carroceria = ["Estado de la carroceria", "Body status"];
    public static readonly string[] array_info_estado_aceite = ["Nivel de aceite", "Oil status"];
    public static readonly string[] array_info_ajustes_suspension = ["Ajustes suspension", "Suspension settings"];
    /// <summary>
    /// Spanish takes two lines here and English one, so the label has to look right with either
    /// height. The gearbox explanation below has two lines in both languages.
    /// </summary>
    public static readonly string[] array_info_personalizar_configuracion_suspension = ["Personaliza la configuracion\nde la suspension", "Customize your suspension"];
    /// <summary>
    /// Front and rear have a pair each instead of a shared text with a word filled in, because the
    /// word order differs: "delantera" comes last in Spanish and "Front" comes first in English.
    /// </summary>
    public static readonly string[] array_info_altura_suspension_delantera = ["Altura suspension delantera", "Front suspension height"];
    public static readonly string[] array_info_altura_suspension_trasera = ["Altura suspension trasera", "Rear suspension height"];
    public static readonly string[] array_info_dureza_suspension_delantera = ["Dureza suspension delantera", "Front suspension hardness"];
    public static readonly string[] array_info_dureza_suspension_trasera = ["Dureza suspension trasera", "Rear suspension hardness"];
    public static readonly string[] array_info_angulo_caida_suspension_delantera = ["Angulo caida delantero", "Front drop angle"];
    public static readonly string[] array_info_angulo_caida_suspension_trasera = ["Angulo caida trasero", "Rear drop angle"];
    public static readonly string[] array_info_reglajes_caja_cambios = ["Reglajes C. Cambios", "Gear box setting"];
    public static readonly string[] array_info_personalizar_configuracion_caja_cambios = ["Personaliza la configuracion\nde la caja de cambios", "Customize your\ngearbox settings"];
    public static readonly string[] array_info_cambio_de_marcha = ["Cambio de marcha", "Gear change"];
    /// <summary>
    /// The Spanish title equals that of array_boton_ajustes_frenos, while the English one differs
    /// by a letter: "Brakes settings" here, "Brake settings" on the button. Code that compares or
    /// looks up texts cannot treat the two as the same.
    /// </summary>
    public static readonly string[] array_info_ajustes_frenos = ["Ajustes frenos", "Brakes settings"];
    public static readonly string[] array_info_personalizar_configuracion_frenos = ["Personaliza la configuracion\nde los frenos", "Customize your brakes"];
    public static readonly string[] array_info_presion_frenos_delanteros = ["Presion frenos delanteros", "Front brake pressure"];
    public static readonly string[] array_info_presion_frenos_traseros = ["Presion frenos traseros", "Rear brake pressure"];
    public static readonly string[] array_info_presion_general_frenos = ["Presion general", "General pressure"];

    // Current texts
    public static string boton_mejoras_motor { get; private set; } = "";
    /// <summary>
    /// Until AplicarDesarrolloCoche has run, this property and the others below hold their initial
    /// value and not a text in either language.
    /// </summary>
    public static string boton_mejoras_transmision { get; private set; } = "";
    public static string boton_mejoras_neumaticos { get; private set; } = "";
    public static string boton_mejoras_suspension { get; private set; } = "";
    public static string boton_mejoras_aerodinamica { get; private set; } = "";
    public static string boton_mejoras_gasolina { get; private set; } = "";
    public static string boton_mejoras_escape { get; private set; } = "";
    public static string boton_mejoras_frenos { get; private set; } = "";
    public static string boton_reglajes_caja_cambios { get; private set; } = "";
    public static string boton_ajustes_suspension { get; private set; } = "";
    public static string boton_ajustes_frenos { get; private set; } = "";
    public static string boton_mantenimiento { get; private set; } = "";
    /// <summary>
    /// Carries its line breaks with it, including the empty line between its two paragraphs, so it
    /// needs a label of several lines: five in both languages.
    /// </summary>
    public static string informacion_escena_configuracion_coche { get; private set; } = "";
    public static string info_ver_video_mantenimiento { get; private set; } = "";
    public static string info_mantenimiento_del_vehiculo { get; private set; } = "";
    public static string info_detallada_mantenimiento_del_vehiculo { get; private set; } = "";
    public static string info_estado_motor { get; private set; } = "";
    public static string info_estado_suspension { get; private set; } = "";
    public static string info_estado_frenos { get; private set; } = "";
    public static string info_estado_carroceria { get; private set; } = "";
    public static string info_estado_aceite { get; private set; } = "";
    public static string info_ajustes_suspension { get; private set; } = "";
    public static string info_personalizar_configuracion_suspension { get; private set; } = "";
    public static string info_altura_suspension_delantera { get; private set; } = "";
    public static string info_altura_suspension_trasera { get; private set; } = "";
    public static string info_dureza_suspension_delantera { get; private set; } = "";
    public static string info_dureza_suspension_trasera { get; private set; } = "";
    public static string info_angulo_caida_suspension_delantera { get; private set; } = "";
    public static string info_angulo_caida_suspension_trasera { get; private set; } = "";
    public static string info_reglajes_caja_cambios { get; private set; } = "";
    public static string info_personalizar_configuracion_caja_cambios { get; private set; } = "";
    public static string info_cambio_de_marcha { get; private set; } = "";
    public static string info_ajustes_frenos { get; private set; } = "";
    public static string info_personalizar_configuracion_frenos { get; private set; } = "";
    public static string info_presion_frenos_delanteros { get; private set; } = "";
    public static string info_presion_frenos_traseros { get; private set; } = "";
    public static string info_presion_general_frenos { get; private set; } = "";

    /// <summary>
    /// Sets all the development texts to the language of index i, 0 for Spanish and 1 for English.
    /// It is private, so only code inside TextoJuego can call it, and it changes neither the stage
    /// texts nor any label. A text added above needs its own line here, or its property will not
    /// follow the language.
    /// </summary>
    private static void AplicarDesarrolloCoche(int i)
    {
        // This first read also checks the index: with 2, for example, it throws before any
        // assignment, and the development texts stay as they were.
        boton_mejoras_motor = array_boton_mejoras_motor[i];
        boton_mejoras_transmision = array_boton_mejoras_transmision[i];
        boton_mejoras_neumaticos = array_boton_mejoras_neumaticos[i];
        boton_mejoras_suspension = array_boton_mejoras_suspension[i];
        boton_mejoras_aerodinamica = array_boton_mejoras_aerodinamica[i];
        boton_mejoras_gasolina = array_boton_mejoras_gasolina[i];
        boton_mejoras_escape = array_boton_mejoras_escape[i];
        boton_mejoras_frenos = array_boton_mejoras_frenos[i];
        boton_reglajes_caja_cambios = array_boton_reglajes_caja_cambios[i];
        boton_ajustes_suspension = array_boton_ajustes_suspension[i];
        boton_ajustes_frenos = array_boton_ajustes_frenos[i];
        boton_mantenimiento = array_boton_mantenimiento[i];
        // Should a pair have only one element, index 0 would work and index 1 would throw at its
        // line. The copies above that line would then be in English and those below it still in
        // the earlier language, so both elements have to be present in each pair.
        informacion_escena_configuracion_coche = array_informacion_escena_configuracion_coche[i];
        info_ver_video_mantenimiento = array_info_ver_video_mantenimiento[i];
        info_mantenimiento_del_vehiculo = array_info_mantenimiento_del_vehiculo[i];
        info_detallada_mantenimiento_del_vehiculo = array_info_detallada_mantenimiento_del_vehiculo[i];
        info_estado_motor = array_info_estado_motor[i];
        info_estado_suspension = array_info_estado_suspension[i];
        info_estado_frenos = array_info_estado_frenos[i];
        info_estado_carroceria = array_info_estado_carroceria[i];
        info_estado_aceite = array_info_estado_aceite[i];
        // From here on the copies serve the panel titles and rows, not the buttons. The button and
        // title pairs with equal Spanish words are easy to confuse, and a swap would go unnoticed
        // until their wording differs.
        info_ajustes_suspension = array_info_ajustes_suspension[i];
        info_personalizar_configuracion_suspension = array_info_personalizar_configuracion_suspension[i];
        info_altura_suspension_delantera = array_info_altura_suspension_delantera[i];
        info_altura_suspension_trasera = array_info_altura_suspension_trasera[i];
        info_dureza_suspension_delantera = array_info_dureza_suspension_delantera[i];
        info_dureza_suspension_trasera = array_info_dureza_suspension_trasera[i];
        info_angulo_caida_suspension_delantera = array_info_angulo_caida_suspension_delantera[i];
        info_angulo_caida_suspension_trasera = array_info_angulo_caida_suspension_trasera[i];
        info_reglajes_caja_cambios = array_info_reglajes_caja_cambios[i];
        info_personalizar_configuracion_caja_cambios = array_info_personalizar_configuracion_caja_cambios[i];
        info_cambio_de_marcha = array_info_cambio_de_marcha[i];
        info_ajustes_frenos = array_info_ajustes_frenos[i];
        info_personalizar_configuracion_frenos = array_info_personalizar_configuracion_frenos[i];
        info_presion_frenos_delanteros = array_info_presion_frenos_delanteros[i];
        info_presion_frenos_traseros = array_info_presion_frenos_traseros[i];
        // The last copy matches the last pair and the last property, since the three lists run in
        // the same order. Keeping that order lets a missing line be found by comparing them side
        // by side.
        info_presion_general_frenos = array_info_presion_general_frenos[i];
    }
}
