/*
 * Holds the Spanish and English texts of the stage scenes and keeps the current one of each ready
 * to read. A text exists twice: as a two-element pair that stays the same in both languages, and
 * as a property that only TextoJuego can set. AplicarCarrera copies one element of each pair into
 * its property, so it has to run before a screen reads these properties, and again after the
 * language changes. MapaMotor, ReglajesTransmision and Neumatico then turn a game value into one
 * of those properties. A label that has already received a string keeps the old language until it
 * is filled again.
 */
using Tramo.Game.State;

namespace Tramo.Game.Text;

// Stage scenes: strategy menu, race display and co-driver warnings.
// Each pair is { Spanish, English }; the current text is one of the two.
public static partial class TextoJuego
{
    // Strategy menu (race and pre-race)
    public static readonly string[] array_titulo_seleccion_neumaticos_proxima_parada = ["SELECCION DE NEUMATICOS PARA PROXIMA PARADA", "SELECTION OF TYRES FOR NEXT STOP"];
    /// <summary>
    /// The order inside the pair matters because AplicarCarrera reads all the pairs with one index:
    /// 0 takes the left text, 1 the right. A pair written the other way round would still compile,
    /// and would show the wrong language for that one text.
    /// </summary>
    public static readonly string[] array_titulo_seleccion_reglajes_transmision = ["SELECCION DEL TIPO DE REGLAJES DE LA TRANSMISION", "SELECTION OF THE TYPE OF ADJUSTMENTS OF THE TRANSMISSION"];
    public static readonly string[] array_titulo_seleccion_mapa_motor = ["SELECCION DEL MAPA MOTOR", "SELECTION OF THE MAP ENGINE"];
    public static readonly string[] array_titulo_estado_actual_coche = ["ESTADO ACTUAL COCHE", "CAR STATUS"];
    /// <summary>
    /// The line break is part of the text, so the caption takes two lines on its button. The
    /// one-line name of the same map is a separate pair, array_info_mapa_motor_conservador, so a
    /// change of wording has to be made in both places.
    /// </summary>
    public static readonly string[] array_boton_mapa_motor_conservador = ["Mapa Motor\nConservador", "Map Engine\nConservative"];
    public static readonly string[] array_boton_mapa_motor_equilibrado = ["Mapa Motor\nEquilibrado", "Map Engine\nBalanced"];
    public static readonly string[] array_boton_mapa_motor_agresivo = ["Mapa Motor\nAgresivo", "Map Engine\nAggressive"];
    /// <summary>
    /// In the three gearing captions the English first line is shortened to "A. Transmission",
    /// while the Spanish one spells out both words. In both languages it is the second line that
    /// tells the buttons apart.
    /// </summary>
    public static readonly string[] array_boton_reglajes_transmision_rectas = ["Reglajes Transmision\nRectas", "A. Transmission\nStraight"];
    public static readonly string[] array_boton_reglajes_transmision_equilibrado = ["Reglajes Transmision\nEquilibrado", "A. Transmission\nBalanced"];
    public static readonly string[] array_boton_reglajes_transmision_curvas = ["Reglajes Transmision\nCurvas", "A. Transmission\nCurves"];
    public static readonly string[] array_boton_estrategia = ["Estrategia", "Strategy"];
    public static readonly string[] array_info_condiciones_climaticas_actuales = ["Condiciones\nactuales", "Current\nconditions"];
    /// <summary>
    /// TextoEscenasJugables puts this text on guitext_boton_retirarse, so the name here says
    /// abandonar while the label and the Spanish wording say retirarse. Searching for only one of
    /// the two words misses half of the path.
    /// </summary>
    public static readonly string[] array_boton_abandonar = ["Retirarse", "Retire"];

    // Tyre-button captions, one per tyre type
    public static readonly string[] array_boton_neumaticos_asfalto_super_blandos = ["Asfalto\nSuper Blandos\n\nMas rapidos\nMenor duracion", "Asphalt\nSuper Soft\n\nMore fast\nLess duration"];  // asfalto_superblando (0)
    /// <summary>
    /// The asphalt captions follow a five-line layout: surface, compound, an empty line, then two
    /// lines of traits. Here that gives "Asfalto", "Blandos", an empty line, "Rapidos" and "Algo
    /// mas de duracion". Dropping a break while editing would move the traits up in this caption
    /// and not in the others.
    /// </summary>
    public static readonly string[] array_boton_neumaticos_asfalto_blandos = ["Asfalto\nBlandos\n\nRapidos\nAlgo mas de duracion", "Asphalt\nSoft\n\nFast\nLess duration"];  // asfalto_blando (1)
    /// <summary>
    /// There is one trait to show here, so two empty lines come before it instead of one. The
    /// caption therefore still has five lines, like the other asphalt captions.
    /// </summary>
    public static readonly string[] array_boton_neumaticos_asfalto_medios = ["Asfalto\nMedios\n\n\nRendimiento Standard", "Asphalt\nMedium\n\n\nStandard performance"];  // asfalto_medio (2)
    /// <summary>
    /// The number noted after a tyre pair is not its position in this list. The list goes by
    /// surface, so asphalt runs 0, 1, 2, 7, 8, 9, gravel runs 3, 4, 5, 10, 11, 12, and snow has 6
    /// and 13. Code that needs the text of a tyre has to go by its type, as Neumatico does, and not
    /// by counting declarations.
    /// </summary>
    public static readonly string[] array_boton_neumaticos_asfalto_duros = ["Asfalto\nDuros\n\nMas lentos\nMayor duracion", "Asphalt\nHard\n\nMore slow\nMore duration"];  // asfalto_duro (7)
    public static readonly string[] array_boton_neumaticos_asfalto_lluvia_intermedios = ["Asfalto\nLluvia Intermedios\n\nAgarre en lluvia y seco\nMayor desgaste en seco", "Asphalt\nIntermediate\n\nGrip in rain and dry\nMost wear in dry"];  // asfalto_lluvia_intermedio (8)
    public static readonly string[] array_boton_neumaticos_asfalto_lluvia_extrema = ["Asfalto\nLluvia extrema\n\nAgarre solo en lluvia\nMucho desgaste en seco", "Asphalt\nWet\n\nGrip only in rain\nMuch wear in dry"];  // asfalto_lluvia_extrema (9)
    public static readonly string[] array_boton_neumaticos_tierra_super_blandos = ["Tierra\nSuper Blandos\n\nMas rapidos\nMenor duracion", "Gravel\nSuper Soft\n\nMore fast\nLess duration"];  // tierra_superblando (3)
    public static readonly string[] array_boton_neumaticos_tierra_blandos = ["Tierra\nBlandos\n\nRapidos\nAlgo mas de duracion", "Gravel\nSoft\n\nFast\nLess duration"];  // tierra_blando (4)
    public static readonly string[] array_boton_neumaticos_tierra_medios = ["Tierra\nMedios\n\n\nRendimiento Standard", "Gravel\nMedium\n\n\nStandard performance"];  // tierra_medio (5)
    public static readonly string[] array_boton_neumaticos_tierra_duros = ["Tierra\nDuros\n\nMas lentos\nMayor duracion", "Gravel\nHard\n\nMore slow\nMore duration"];  // tierra_duro (10)
    public static readonly string[] array_boton_neumaticos_tierra_lluvia_intermedios = ["Tierra\nLluvia Intermedios\n\n+ Agarre en lluvia y seco\n+ Desgaste en seco", "Gravel\nIntermediate\n\nGrip in rain and dry\nMost wear in dry"];  // tierra_lluvia_intermedio (11)
    public static readonly string[] array_boton_neumaticos_tierra_lluvia_extrema = ["Tierra\nLluvia extrema\n\n+ Agarre solo en lluvia\n+ Desgaste en seco", "Gravel\nWet\n\nGrip only in rain\nMuch wear in dry"];  // tierra_lluvia_extrema (12)
    /// <summary>
    /// The English caption has four lines and the Spanish one five, because "Powder Snow" puts in
    /// one line what Spanish splits into "Nieve" and "Polvo". A label for this tyre has to fit both
    /// heights.
    /// </summary>
    public static readonly string[] array_boton_neumaticos_nieve_polvo = ["Nieve\nPolvo\n\n+ Agarre en nieve polvo\n- Agarre en nieve hielo", "Powder Snow\n\nGrip in rain and dry\nMost wear in dry"];  // nieve_polvo (6)
    public static readonly string[] array_boton_neumaticos_nieve_hielo = ["Nieve\nHielo\n\n+ Agarre en nieve hielo\n- Agarre en nieve polvo", "Ice snow\n\nGrip only in rain\nMuch wear in dry"];  // nieve_hielo (13)

    // Race display
    public static readonly string[] array_tiempo_record_etapa = ["Record etapa", "Score time"];
    public static readonly string[] array_tiempo_actual_crono = ["Tiempo actual", "Current time"];
    /// <summary>
    /// The colon and the space after it belong to the text, so a value can be joined on directly:
    /// "DRIVING: " followed by "Balanced" reads "DRIVING: Balanced". The gearing and tyre titles
    /// below end the same way; trimming the space would run title and value together.
    /// </summary>
    public static readonly string[] array_titulo_mapa_motor = ["CONDUCCION: ", "DRIVING: "];
    public static readonly string[] array_info_mapa_motor_conservador = ["Conservador", "Conservative"];
    public static readonly string[] array_info_mapa_motor_equilibrado = ["Equilibrado", "Balanced"];
    /// <summary>
    /// The enum calls this map apretar: MapaMotor answers TipoMapaMotor.apretar with this name.
    /// After AplicarCarrera(1) that call returns "Aggressive".
    /// </summary>
    public static readonly string[] array_info_mapa_motor_agresivo = ["Agresivo", "Aggressive"];
    public static readonly string[] array_titulo_reglajes = ["TRANSMISION: ", "A. TRANSMISSION: "];
    public static readonly string[] array_info_reglajes_transmision_rectas = ["Rectas", "Straight"];
    /// <summary>
    /// The words are the same as in array_info_mapa_motor_equilibrado, but the pair is separate, so
    /// the balanced gearing can be reworded without touching the balanced engine map.
    /// </summary>
    public static readonly string[] array_info_reglajes_transmision_equilibrado = ["Equilibrado", "Balanced"];
    public static readonly string[] array_info_reglajes_transmision_curvas = ["Curvas", "Curves"];
    public static readonly string[] array_titulo_neumaticos = ["NEUMATICOS: ", "TIRES: "];
    public static readonly string[] array_en = ["En", "In"];
    public static readonly string[] array_temperatura_pista = ["Temperatura pista", "Tarck temp"];

    // Tyre names on the race display, one per tyre type
    public static readonly string[] array_info_neumaticos_asfalto_super_blandos = ["Asfalto Super Blandos", "Asphalt Super Soft"];  // asfalto_superblando (0)
    /// <summary>
    /// Names on the race display have no line breaks and no traits, unlike the button captions, and
    /// these are the ones Neumatico returns. Both groups have fourteen pairs, one per tyre type, so
    /// a new type needs a pair in each group and an arm in Neumatico.
    /// </summary>
    public static readonly string[] array_info_neumaticos_asfalto_blandos = ["Asfalto Blandos", "Asphalt Soft"];  // asfalto_blando (1)
    public static readonly string[] array_info_neumaticos_asfalto_medios = ["Asfalto Medios", "Asphalt Medium"];  // asfalto_medio (2)
    public static readonly string[] array_info_neumaticos_asfalto_duros = ["Asfalto Duros", "Asphalt Hard"];  // asfalto_duro (7)
    public static readonly string[] array_info_neumaticos_asfalto_lluvia_intermedios = ["Asfalto Lluvia Intermedios", "Asphalt Intermediate"];  // asfalto_lluvia_intermedio (8)
    public static readonly string[] array_info_neumaticos_asfalto_lluvia_extrema = ["Asfalto Lluvia Extrema", "Asphalt Wet"];  // asfalto_lluvia_extrema (9)
    public static readonly string[] array_info_neumaticos_tierra_super_blandos = ["Tierra Super Blandos", "Gravel Super Soft"];  // tierra_superblando (3)
    public static readonly string[] array_info_neumaticos_tierra_blandos = ["Tierra Blandos", "Gravel Soft"];  // tierra_blando (4)
    public static readonly string[] array_info_neumaticos_tierra_medios = ["Tierra Medios", "Gravel Medium"];  // tierra_medio (5)
    public static readonly string[] array_info_neumaticos_tierra_duros = ["Tierra Duros", "Gravel Hard"];  // tierra_duro (10)
    public static readonly string[] array_info_neumaticos_tierra_lluvia_intermedios = ["Tierra Lluvia Intermedios", "Gravel Intermediate"];  // tierra_lluvia_intermedio (11)
    public static readonly string[] array_info_neumaticos_tierra_lluvia_extrema = ["Tierra Lluvia Extrema", "Gravel Wet"];  // tierra_lluvia_extrema (12)
    public static readonly string[] array_info_neumaticos_nieve_polvo = ["Nieve Polvo", "Powder Snow"];  // nieve_polvo (6)
    public static readonly string[] array_info_neumaticos_nieve_hielo = ["Nieve Hielo", "Ice Snow"];  // nieve_hielo (13)

    // Co-driver warnings
    public static readonly string[] array_neumaticos_mal_estado = ["Neumaticos en mal estado", "The tires are in poor\ncondition"];
    /// <summary>
    /// A warning is a whole sentence, with no number or name to be filled in, so it can be shown
    /// just as it is read from its property.
    /// </summary>
    public static readonly string[] array_poca_gasolina = ["Queda poca gasolina", "Very low gasoline level"];

    // Current texts
    public static string titulo_seleccion_neumaticos_proxima_parada { get; private set; } = "";
    /// <summary>
    /// The private setter leaves TextoJuego as the only writer. A reader gets the string that is
    /// current at that moment; a later AplicarCarrera gives the property another string and does
    /// not alter the one already handed out.
    /// </summary>
    public static string titulo_seleccion_reglajes_transmision { get; private set; } = "";
    public static string titulo_seleccion_mapa_motor { get; private set; } = "";
    public static string titulo_estado_actual_coche { get; private set; } = "";
    public static string boton_mapa_motor_conservador { get; private set; } = "";
    public static string boton_mapa_motor_equilibrado { get; private set; } = "";
    public static string boton_mapa_motor_agresivo { get; private set; } = "";
    public static string boton_reglajes_transmision_rectas { get; private set; } = "";
    public static string boton_reglajes_transmision_equilibrado { get; private set; } = "";
    public static string boton_reglajes_transmision_curvas { get; private set; } = "";
    public static string boton_estrategia { get; private set; } = "";
    public static string info_condiciones_climaticas_actuales { get; private set; } = "";
    public static string boton_abandonar { get; private set; } = "";
    public static string boton_neumaticos_asfalto_super_blandos { get; private set; } = "";
    public static string boton_neumaticos_asfalto_blandos { get; private set; } = "";
    public static string boton_neumaticos_asfalto_medios { get; private set; } = "";
    public static string boton_neumaticos_asfalto_duros { get; private set; } = "";
    public static string boton_neumaticos_asfalto_lluvia_intermedios { get; private set; } = "";
    public static string boton_neumaticos_asfalto_lluvia_extrema { get; private set; } = "";
    public static string boton_neumaticos_tierra_super_blandos { get; private set; } = "";
    public static string boton_neumaticos_tierra_blandos { get; private set; } = "";
    public static string boton_neumaticos_tierra_medios { get; private set; } = "";
    public static string boton_neumaticos_tierra_duros { get; private set; } = "";
    public static string boton_neumaticos_tierra_lluvia_intermedios { get; private set; } = "";
    public static string boton_neumaticos_tierra_lluvia_extrema { get; private set; } = "";
    public static string boton_neumaticos_nieve_polvo { get; private set; } = "";
    public static string boton_neumaticos_nieve_hielo { get; private set; } = "";
    public static string tiempo_record_etapa { get; private set; } = "";
    public static string tiempo_actual_crono { get; private set; } = "";
    public static string titulo_mapa_motor { get; private set; } = "";
    public static string info_mapa_motor_conservador { get; private set; } = "";
    /// <summary>
    /// MapaMotor reads this property on each call, so its answer follows the last AplicarCarrera:
    /// "Equilibrado" after index 0, "Balanced" after index 1. A value outside the three maps gives
    /// null rather than a default name, so the caller has to decide what to show then.
    /// </summary>
    public static string info_mapa_motor_equilibrado { get; private set; } = "";
    public static string info_mapa_motor_agresivo { get; private set; } = "";
    public static string titulo_reglajes { get; private set; } = "";
    /// <summary>
    /// ReglajesTransmision returns this for TipoReglajesTransmision.recta; the enum uses the
    /// singular and the texts the plural. Like MapaMotor, it gives null for a value it does not
    /// list.
    /// </summary>
    public static string info_reglajes_transmision_rectas { get; private set; } = "";
    public static string info_reglajes_transmision_equilibrado { get; private set; } = "";
    public static string info_reglajes_transmision_curvas { get; private set; } = "";
    public static string titulo_neumaticos { get; private set; } = "";
    public static string en { get; private set; } = "";
    public static string temperatura_pista { get; private set; } = "";
    /// <summary>
    /// Neumatico picks among this property and the thirteen names below it, and its result is not
    /// nullable, so a caller needs no null check, in contrast to MapaMotor and ReglajesTransmision.
    /// </summary>
    public static string info_neumaticos_asfalto_super_blandos { get; private set; } = "";
    public static string info_neumaticos_asfalto_blandos { get; private set; } = "";
    public static string info_neumaticos_asfalto_medios { get; private set; } = "";
    public static string info_neumaticos_asfalto_duros { get; private set; } = "";
    public static string info_neumaticos_asfalto_lluvia_intermedios { get; private set; } = "";
    public static string info_neumaticos_asfalto_lluvia_extrema { get; private set; } = "";
    public static string info_neumaticos_tierra_super_blandos { get; private set; } = "";
    public static string info_neumaticos_tierra_blandos { get; private set; } = "";
    public static string info_neumaticos_tierra_medios { get; private set; } = "";
    public static string info_neumaticos_tierra_duros { get; private set; } = "";
    public static string info_neumaticos_tierra_lluvia_intermedios { get; private set; } = "";
    public static string info_neumaticos_tierra_lluvia_extrema { get; private set; } = "";
    public static string info_neumaticos_nieve_polvo { get; private set; } = "";
    /// <summary>
    /// This is the answer of the last arm of Neumatico, which names no type. Type 13, nieve_hielo,
    /// arrives there, and so does any value without an arm of its own. A tyre type added to the
    /// enum without a new arm would therefore be shown under this name, with no exception to reveal
    /// it.
    /// </summary>
    public static string info_neumaticos_nieve_hielo { get; private set; } = "";
    /// <summary>
    /// The English value breaks after "poor" and takes two lines, while the Spanish one is a single
    /// line, so the place that shows it needs room for two.
    /// </summary>
    public static string neumaticos_mal_estado { get; private set; } = "";
    public static string poca_gasolina { get; private set; } = "";

    /// <summary>The current name of an engine map, as the pre-race screen and the race display show it; null for none of the three.</summary>
    public static string? MapaMotor(TipoMapaMotor mapa) => mapa switch
    {
        TipoMapaMotor.conservador => info_mapa_motor_conservador,
        TipoMapaMotor.equilibrado => info_mapa_motor_equilibrado,
        TipoMapaMotor.apretar => info_mapa_motor_agresivo,
        _ => null,
    };

    /// <summary>The current name of a gearing set-up, as the pre-race screen and the race display show it; null for none of the three.</summary>
    public static string? ReglajesTransmision(TipoReglajesTransmision reglajes) => reglajes switch
    {
        TipoReglajesTransmision.recta => info_reglajes_transmision_rectas,
        TipoReglajesTransmision.equilibrado => info_reglajes_transmision_equilibrado,
        TipoReglajesTransmision.curvas => info_reglajes_transmision_curvas,
        _ => null,
    };

    /// <summary>The current name of a tyre type, as the race display shows it.</summary>
    public static string Neumatico(TipoNeumatico tipo) => tipo switch
    {
        TipoNeumatico.asfalto_superblando => info_neumaticos_asfalto_super_blandos,
        TipoNeumatico.asfalto_blando => info_neumaticos_asfalto_blandos,
        TipoNeumatico.asfalto_medio => info_neumaticos_asfalto_medios,
        TipoNeumatico.tierra_superblando => info_neumaticos_tierra_super_blandos,
        TipoNeumatico.tierra_blando => info_neumaticos_tierra_blandos,
        TipoNeumatico.tierra_medio => info_neumaticos_tierra_medios,
        TipoNeumatico.nieve_polvo => info_neumaticos_nieve_polvo,
        TipoNeumatico.asfalto_duro => info_neumaticos_asfalto_duros,
        TipoNeumatico.asfalto_lluvia_intermedio => info_neumaticos_asfalto_lluvia_intermedios,
        TipoNeumatico.asfalto_lluvia_extrema => info_neumaticos_asfalto_lluvia_extrema,
        TipoNeumatico.tierra_duro => info_neumaticos_tierra_duros,
        TipoNeumatico.tierra_lluvia_intermedio => info_neumaticos_tierra_lluvia_intermedios,
        TipoNeumatico.tierra_lluvia_extrema => info_neumaticos_tierra_lluvia_extrema,
        _ => info_neumaticos_nieve_hielo,
    };

    /// <summary>
    /// Makes one language current for the stage texts by copying element i of each pair into the
    /// property of the same name without the array_ prefix. The index must be 0 or 1, as the pairs
    /// have two elements. Running it again with the same index gives the same texts. It does not
    /// touch any label, so screens have to read the properties afterwards. A new text needs three
    /// edits: the pair, the property and a line here. Without that line the code compiles and the
    /// property keeps its initial value.
    /// </summary>
    private static void AplicarCarrera(int i)
    {
        // An index outside 0 and 1 throws IndexOutOfRangeException on this first read, before
        // anything has been assigned, so the previous stage texts all stay in place.
        titulo_seleccion_neumaticos_proxima_parada = array_titulo_seleccion_neumaticos_proxima_parada[i];
        titulo_seleccion_reglajes_transmision = array_titulo_seleccion_reglajes_transmision[i];
        titulo_seleccion_mapa_motor = array_titulo_seleccion_mapa_motor[i];
        titulo_estado_actual_coche = array_titulo_estado_actual_coche[i];
        // Both sides of these copies are plain strings and string arrays, so the compiler cannot
        // notice a crossed name. The boton_ properties must take the boton_ pairs: the info_ pair
        // of the same map would compile here and give "Conservador" without the "Mapa Motor" line.
        boton_mapa_motor_conservador = array_boton_mapa_motor_conservador[i];
        boton_mapa_motor_equilibrado = array_boton_mapa_motor_equilibrado[i];
        boton_mapa_motor_agresivo = array_boton_mapa_motor_agresivo[i];
        boton_reglajes_transmision_rectas = array_boton_reglajes_transmision_rectas[i];
        boton_reglajes_transmision_equilibrado = array_boton_reglajes_transmision_equilibrado[i];
        boton_reglajes_transmision_curvas = array_boton_reglajes_transmision_curvas[i];
        boton_estrategia = array_boton_estrategia[i];
        info_condiciones_climaticas_actuales = array_info_condiciones_climaticas_actuales[i];
        boton_abandonar = array_boton_abandonar[i];
        // The fourteen tyre captions are copied in the order of their declarations, which makes it
        // easy to check that none is missing. The order has no effect on the result, because no
        // copy reads a property set by another.
        boton_neumaticos_asfalto_super_blandos = array_boton_neumaticos_asfalto_super_blandos[i];
        boton_neumaticos_asfalto_blandos = array_boton_neumaticos_asfalto_blandos[i];
        boton_neumaticos_asfalto_medios = array_boton_neumaticos_asfalto_medios[i];
        boton_neumaticos_asfalto_duros = array_boton_neumaticos_asfalto_duros[i];
        boton_neumaticos_asfalto_lluvia_intermedios = array_boton_neumaticos_asfalto_lluvia_intermedios[i];
        boton_neumaticos_asfalto_lluvia_extrema = array_boton_neumaticos_asfalto_lluvia_extrema[i];
        boton_neumaticos_tierra_super_blandos = array_boton_neumaticos_tierra_super_blandos[i];
        boton_neumaticos_tierra_blandos = array_boton_neumaticos_tierra_blandos[i];
        boton_neumaticos_tierra_medios = array_boton_neumaticos_tierra_medios[i];
        boton_neumaticos_tierra_duros = array_boton_neumaticos_tierra_duros[i];
        boton_neumaticos_tierra_lluvia_intermedios = array_boton_neumaticos_tierra_lluvia_intermedios[i];
        boton_neumaticos_tierra_lluvia_extrema = array_boton_neumaticos_tierra_lluvia_extrema[i];
        boton_neumaticos_nieve_polvo = array_boton_neumaticos_nieve_polvo[i];
        boton_neumaticos_nieve_hielo = array_boton_neumaticos_nieve_hielo[i];
        tiempo_record_etapa = array_tiempo_record_etapa[i];
        tiempo_actual_crono = array_tiempo_actual_crono[i];
        titulo_mapa_motor = array_titulo_mapa_motor[i];
        // From here the short names are renewed, which is what changes the answers of MapaMotor.
        // That method keeps nothing of its own, so there is no stored result to clear after a
        // change of language.
        info_mapa_motor_conservador = array_info_mapa_motor_conservador[i];
        info_mapa_motor_equilibrado = array_info_mapa_motor_equilibrado[i];
        info_mapa_motor_agresivo = array_info_mapa_motor_agresivo[i];
        titulo_reglajes = array_titulo_reglajes[i];
        info_reglajes_transmision_rectas = array_info_reglajes_transmision_rectas[i];
        info_reglajes_transmision_equilibrado = array_info_reglajes_transmision_equilibrado[i];
        info_reglajes_transmision_curvas = array_info_reglajes_transmision_curvas[i];
        titulo_neumaticos = array_titulo_neumaticos[i];
        en = array_en[i];
        temperatura_pista = array_temperatura_pista[i];
        // These fourteen copies feed Neumatico. If one were left out, that tyre would keep its
        // earlier text while its neighbours changed language.
        info_neumaticos_asfalto_super_blandos = array_info_neumaticos_asfalto_super_blandos[i];
        info_neumaticos_asfalto_blandos = array_info_neumaticos_asfalto_blandos[i];
        info_neumaticos_asfalto_medios = array_info_neumaticos_asfalto_medios[i];
        info_neumaticos_asfalto_duros = array_info_neumaticos_asfalto_duros[i];
        info_neumaticos_asfalto_lluvia_intermedios = array_info_neumaticos_asfalto_lluvia_intermedios[i];
        info_neumaticos_asfalto_lluvia_extrema = array_info_neumaticos_asfalto_lluvia_extrema[i];
        info_neumaticos_tierra_super_blandos = array_info_neumaticos_tierra_super_blandos[i];
        info_neumaticos_tierra_blandos = array_info_neumaticos_tierra_blandos[i];
        info_neumaticos_tierra_medios = array_info_neumaticos_tierra_medios[i];
        info_neumaticos_tierra_duros = array_info_neumaticos_tierra_duros[i];
        info_neumaticos_tierra_lluvia_intermedios = array_info_neumaticos_tierra_lluvia_intermedios[i];
        info_neumaticos_tierra_lluvia_extrema = array_info_neumaticos_tierra_lluvia_extrema[i];
        info_neumaticos_nieve_polvo = array_info_neumaticos_nieve_polvo[i];
        info_neumaticos_nieve_hielo = array_info_neumaticos_nieve_hielo[i];
        neumaticos_mal_estado = array_neumaticos_mal_estado[i];
        // Once this last copy is done, all the stage texts come from the same index, so reads made
        // after the method returns do not mix languages.
        poca_gasolina = array_poca_gasolina[i];
    }
}
