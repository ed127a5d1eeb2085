/*
 * Keeps the team-management texts in two languages and publishes the version in use. A text is
 * held as a public array_ field with both versions and as a string property of the same name
 * without the prefix. AplicarEquipo copies element i of each pair into its property, so a screen
 * reads a plain string and need not know the language. The properties stay empty until that method
 * has run, and a later run with another index replaces them all. Adding a text takes three edits:
 * the pair, the property and the assignment.
 */
namespace Tramo.Game.Text;

// Hiring, headquarters and sponsor screens.
// Each pair is { Spanish, English }; the current text is one of the two.
public static partial class TextoJuego
{
    // Hiring screens
    public static readonly string[] array_coste_contratacion = ["Coste contratacion: ", "Recruitment cost: "];
    /// <summary>
    /// The parameter names from here to fiabilidad_vehiculo are bare labels without a colon or a
    /// value, so the code that shows a rating must supply both the number and any separator. They
    /// are independent fields, not a list, so nothing here fixes the order in which a screen shows
    /// them.
    /// </summary>
    public static readonly string[] array_personal_parametro_carisma = ["Carisma", "Charisma"];
    public static readonly string[] array_personal_parametro_agresividad = ["Agresividad", "Aggressiveness"];
    public static readonly string[] array_personal_parametro_experiencia = ["Experiencia", "Experience"];
    public static readonly string[] array_personal_parametro_reflejos = ["Reflejos", "Reflexes"];
    public static readonly string[] array_personal_parametro_creatividad = ["Creatividad", "Creativity"];
    public static readonly string[] array_personal_parametro_inteligencia = ["Inteligencia", "Inteligence"];
    public static readonly string[] array_personal_parametro_velocidad_maxima = ["Velocidad maxima", "Max Speed"];
    public static readonly string[] array_personal_parametro_toma_curvas = ["Toma de curvas", "Curve taking"];
    public static readonly string[] array_personal_parametro_desgaste_neumaticos = ["Desgaste de neumaticos", "Tire wear"];
    public static readonly string[] array_personal_parametro_integridad_vehiculo = ["Integridad del vehiculo", "Vehicle integrity"];
    public static readonly string[] array_personal_parametro_toma_decisiones = ["Toma de decisiones", "Decision making"];
    public static readonly string[] array_personal_parametro_estabilidad_vehiculo = ["Estabilidad del vehiculo", "Stability of the vehicle"];
    /// <summary>
    /// Both languages show the same characters, yet the pair still needs two elements, because
    /// AplicarEquipo indexes it with the same i as the rest and a single element would throw for
    /// English.
    /// </summary>
    public static readonly string[] array_personal_parametro_i_mas_d = ["I + D + i", "I + D + i"];
    public static readonly string[] array_personal_parametro_mecanica_general = ["Mecanica general", "General mechanics"];
    public static readonly string[] array_personal_parametro_aerodinamica_general = ["Aerodinamica general", "General aerodinamic"];
    public static readonly string[] array_personal_parametro_fiabilidad_vehiculo = ["Fiabilidad del vehiculo", "Reliability of the vehicle"];

    // Headquarters screen
    public static readonly string[] array_titulo_nivel_ingenieria = ["Nivel Ingenieria", "Engineering level"];
    /// <summary>
    /// The level titles carry no separator, unlike the infrastructure and checkpoint titles below,
    /// which end in a colon and a space.
    /// </summary>
    public static readonly string[] array_titulo_nivel_aerodinamica = ["Nivel Aerodinamica", "Aerodinamic level"];
    public static readonly string[] array_titulo_formacion_ingenieros = ["Nivel Formacion Ingenieros", "Level Training Engineers"];
    public static readonly string[] array_titulo_formacion_mecanicos = [" Nivel Formacion Mecanicos", "Level Training Mecanics"];
    /// <summary>
    /// The colon and the trailing space belong to the text, so a value can be joined straight on: a
    /// level of 12 gives "Nivel General Infraestructura: 12". Trimming the space would glue the
    /// number to the colon.
    /// </summary>
    public static readonly string[] array_titulo_nivel_infraestructura = ["Nivel General Infraestructura: ", "General level of infrastructure: "];
    public static readonly string[] array_titulo_tiempo_parada_checkpoint = ["Tiempo parada Checkpoints: ", "Stop time at Checkpoints: "];
    /// <summary>
    /// Tells the player which four levels make up the infrastructure level: engineering,
    /// aerodynamics, engineer training and mechanic training. It is only wording, and nothing here
    /// adds the levels, so a change to what counts towards the total must be repeated by hand in
    /// both versions. The \n breaks give three lines in each language.
    /// </summary>
    public static readonly string[] array_informacion_nivel_infraestructura = ["[Ingenieria + Aerodinamica +\nNivel formacion Ingenieros +\nNivel formacion mecanicos]", "[Engineering + Aerodinamics +\nLevel Training Engineers +\nLevel Training Mecanics]"];
    /// <summary>
    /// Names only the two training levels as the basis of the checkpoint stop time, so engineering
    /// and aerodynamics are deliberately absent from the wording. Like the text above it is not
    /// tied to any calculation.
    /// </summary>
    public static readonly string[] array_informacion_tiempo_parada_checkpoint = ["[Nivel formacion Ingenieros +\nNivel formacion mecanicos]", "[Level Training Engineers +\nLevel Training Mecanics"];

    // Sponsors screen and its slots
    public static readonly string[] array_patrocinadores_por_carrera = ["Por carrera", "Per race sponsor"];
    /// <summary>
    /// Labels the second of two sponsor kinds: one pays for each race, the other pays a bonus when
    /// a target is met. The texts adelanto, pago_por_carrera and prima_por_objetivo further down
    /// name the matching kinds of payment.
    /// </summary>
    public static readonly string[] array_patrocinadores_por_objetivo = ["Por objetivos", "Bonus sponsor"];
    public static readonly string[] array_boton_ver_ofertas = ["Ver ofertas", "View offers"];
    public static readonly string[] array_sin_ofertas = ["Sin ofertas", "No offers"];
    /// <summary>
    /// The accented letter here and in posicion_objetivo means that the font used for these screens
    /// needs that glyph; most labels in this group are written in plain letters.
    /// </summary>
    public static readonly string[] array_duracion_contrato = ["Duración del contrato:", "Deal length"];
    public static readonly string[] array_expira_en = ["Expira en:", "Expires in:"];
    /// <summary>
    /// Lower case and plural because it reads as a unit after a number, as in "Expira en: 5
    /// carreras" or "Expires in: 5 races". The number comes from the caller.
    /// </summary>
    public static readonly string[] array_carreras = ["carreras", "races"];
    public static readonly string[] array_adelanto = ["Adelanto", "Upfront payment"];
    public static readonly string[] array_pago_por_carrera = ["Pago por carrera", "Per race payments"];
    public static readonly string[] array_prima_por_objetivo = ["Prima por objetivo ", "Bonus payment"];
    public static readonly string[] array_posicion_objetivo = ["Posición objetivo", "Target position"];
    /// <summary>
    /// Holds only the tail of a phrase, with the position placed before it by the caller: a target
    /// of 3 reads "3 o superior" or "3 or above". Above means a better place, so a lower number
    /// also meets the target.
    /// </summary>
    public static readonly string[] array_posicion_x_o_superior = ["o superior", "or above"];

    // Current texts
    public static string coste_contratacion { get; private set; } = "";
    /// <summary>
    /// The setters are private, so only code inside TextoJuego can change these values. A screen
    /// that has already put one of these strings into a label keeps the old string after a language
    /// change and must read the property again. The empty initial value avoids null but shows as
    /// blank text if a screen is built before the first copy.
    /// </summary>
    public static string personal_parametro_carisma { get; private set; } = "";
    public static string personal_parametro_agresividad { get; private set; } = "";
    public static string personal_parametro_experiencia { get; private set; } = "";
    public static string personal_parametro_reflejos { get; private set; } = "";
    public static string personal_parametro_creatividad { get; private set; } = "";
    public static string personal_parametro_inteligencia { get; private set; } = "";
    public static string personal_parametro_velocidad_maxima { get; private set; } = "";
    public static string personal_parametro_toma_curvas { get; private set; } = "";
    public static string personal_parametro_desgaste_neumaticos { get; private set; } = "";
    public static string personal_parametro_integridad_vehiculo { get; private set; } = "";
    public static string personal_parametro_toma_decisiones { get; private set; } = "";
    public static string personal_parametro_estabilidad_vehiculo { get; private set; } = "";
    public static string personal_parametro_i_mas_d { get; private set; } = "";
    public static string personal_parametro_mecanica_general { get; private set; } = "";
    public static string personal_parametro_aerodinamica_general { get; private set; } = "";
    public static string personal_parametro_fiabilidad_vehiculo { get; private set; } = "";
    public static string titulo_nivel_ingenieria { get; private set; } = "";
    public static string titulo_nivel_aerodinamica { get; private set; } = "";
    public static string titulo_formacion_ingenieros { get; private set; } = "";
    public static string titulo_formacion_mecanicos { get; private set; } = "";
    public static string titulo_nivel_infraestructura { get; private set; } = "";
    public static string titulo_tiempo_parada_checkpoint { get; private set; } = "";
    public static string informacion_nivel_infraestructura { get; private set; } = "";
    public static string informacion_tiempo_parada_checkpoint { get; private set; } = "";
    public static string patrocinadores_por_carrera { get; private set; } = "";
    public static string patrocinadores_por_objetivo { get; private set; } = "";
    public static string boton_ver_ofertas { get; private set; } = "";
    public static string sin_ofertas { get; private set; } = "";
    public static string duracion_contrato { get; private set; } = "";
    public static string expira_en { get; private set; } = "";
    public static string carreras { get; private set; } = "";
    public static string adelanto { get; private set; } = "";
    public static string pago_por_carrera { get; private set; } = "";
    public static string prima_por_objetivo { get; private set; } = "";
    public static string posicion_objetivo { get; private set; } = "";
    public static string posicion_x_o_superior { get; private set; } = "";

    /// <summary>
    /// Switches this group of texts to language i, where 0 is Spanish and 1 is English. For
    /// example, i = 1 turns carreras into "races" and sin_ofertas into "No offers". Any other index
    /// throws IndexOutOfRangeException at the first assignment, before a property has changed, so
    /// the previous language stays whole. That holds only while the first pair has exactly two
    /// elements like the others. Being private, the method has to be called from within the class.
    /// </summary>
    private static void AplicarEquipo(int i)
    {
        coste_contratacion = array_coste_contratacion[i];
        personal_parametro_carisma = array_personal_parametro_carisma[i];
        personal_parametro_agresividad = array_personal_parametro_agresividad[i];
        personal_parametro_experiencia = array_personal_parametro_experiencia[i];
        personal_parametro_reflejos = array_personal_parametro_reflejos[i];
        personal_parametro_creatividad = array_personal_parametro_creatividad[i];
        personal_parametro_inteligencia = array_personal_parametro_inteligencia[i];
        personal_parametro_velocidad_maxima = array_personal_parametro_velocidad_maxima[i];
        personal_parametro_toma_curvas = array_personal_parametro_toma_curvas[i];
        personal_parametro_desgaste_neumaticos = array_personal_parametro_desgaste_neumaticos[i];
        personal_parametro_integridad_vehiculo = array_personal_parametro_integridad_vehiculo[i];
        personal_parametro_toma_decisiones = array_personal_parametro_toma_decisiones[i];
        personal_parametro_estabilidad_vehiculo = array_personal_parametro_estabilidad_vehiculo[i];
        personal_parametro_i_mas_d = array_personal_parametro_i_mas_d[i];
        personal_parametro_mecanica_general = array_personal_parametro_mecanica_general[i];
        personal_parametro_aerodinamica_general = array_personal_parametro_aerodinamica_general[i];
        personal_parametro_fiabilidad_vehiculo = array_personal_parametro_fiabilidad_vehiculo[i];
        // The headquarters texts are copied here without their levels or times, so a change in
        // those values needs no new call; only a language change does.
        titulo_nivel_ingenieria = array_titulo_nivel_ingenieria[i];
        titulo_nivel_aerodinamica = array_titulo_nivel_aerodinamica[i];
        titulo_formacion_ingenieros = array_titulo_formacion_ingenieros[i];
        titulo_formacion_mecanicos = array_titulo_formacion_mecanicos[i];
        titulo_nivel_infraestructura = array_titulo_nivel_infraestructura[i];
        titulo_tiempo_parada_checkpoint = array_titulo_tiempo_parada_checkpoint[i];
        informacion_nivel_infraestructura = array_informacion_nivel_infraestructura[i];
        informacion_tiempo_parada_checkpoint = array_informacion_tiempo_parada_checkpoint[i];
        patrocinadores_por_carrera = array_patrocinadores_por_carrera[i];
        patrocinadores_por_objetivo = array_patrocinadores_por_objetivo[i];
        boton_ver_ofertas = array_boton_ver_ofertas[i];
        sin_ofertas = array_sin_ofertas[i];
        duracion_contrato = array_duracion_contrato[i];
        expira_en = array_expira_en[i];
        carreras = array_carreras[i];
        adelanto = array_adelanto[i];
        pago_por_carrera = array_pago_por_carrera[i];
        prima_por_objetivo = array_prima_por_objetivo[i];
        posicion_objetivo = array_posicion_objetivo[i];
        // A property left out of this list compiles without complaint and stays empty in both
        // languages, so compare the list with the declarations after adding a text.
        posicion_x_o_superior = array_posicion_x_o_superior[i];
    }
}
