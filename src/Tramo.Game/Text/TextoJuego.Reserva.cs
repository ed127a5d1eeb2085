/*
 * Adds one group of two-language texts to the shared table: 31 pairs, a current text for each, and
 * the method that copies one element of each pair into its current text. Aplicar, in the main part
 * of TextoJuego, calls AplicarReserva last, after the other groups, both when the class is first
 * used and when the language changes. The three lists are tied together only by name, so a text
 * added here needs a pair, a property and an assignment. Without its assignment it would compile
 * and stay empty in both languages.
 */
namespace Tramo.Game.Text;

// Texts kept in the table that no screen shows at present.
// Each pair is { Spanish, English }; the current text is one of the two.
public static partial class TextoJuego
{
    // Texts that no screen shows at present; kept so every name still resolves
    public static readonly string[] array_boton_nuevo_mundial = ["Nuevo campeonato del mundo", "New world championship"];
    /// <summary>
    /// readonly fixes which array the field holds, not its two elements, so code that writes into a
    /// pair changes what the next AplicarReserva copies. The position in the pair is the language
    /// index itself, so swapping the two strings would show the wrong language without any error.
    /// </summary>
    public static readonly string[] array_nombre = ["Nombre", "Name"];
    public static readonly string[] array_tiempo_vuelta = ["Tiempo vuelta", "Lap time"];
    public static readonly string[] array_final_carrera = ["Final de carrera", "End of race"];
    public static readonly string[] array_puntuacion_total = ["Puntuacion total", "Total points"];
    public static readonly string[] array_aviso_mantenimiento = ["Revisa el mantenimiento de tu coche", "Check the maintenance of your car"];
    public static readonly string[] array_carreras_disputadas = ["Carreras disputadas", "Races run"];
    public static readonly string[] array_campeonatos_ganados = ["Campeonatos ganados", "Championships won"];
    public static readonly string[] array_grandes_premios_ganados = ["Grandes premios ganados", "Grands prix won"];
    public static readonly string[] array_segundos_puestos = ["Segundos puestos", "Second places"];
    public static readonly string[] array_terceros_puestos = ["Terceros puestos", "Third places"];
    public static readonly string[] array_abandonos = ["Abandonos", "Retirements"];
    public static readonly string[] array_total_puntos_conseguidos = ["Total puntos conseguidos", "Total points scored"];
    public static readonly string[] array_media_puntos_carrera = ["Media de puntos por carrera", "Average points per race"];
    public static readonly string[] array_categoria_piloto = ["Categoria piloto", "Pilot category"];
    public static readonly string[] array_informacion_estadisticas = ["Estadisticas", "Statistics"];
    public static readonly string[] array_circuito = ["Circuito", "Circuit"];
    public static readonly string[] array_cargando = ["Cargando...", "Loading..."];
    public static readonly string[] array_dinero = ["Dinero", "Money"];
    public static readonly string[] array_puntos_conseguidos = ["Puntos conseguidos", "Points scored"];
    public static readonly string[] array_restaurar_configuracion = ["Restaurar configuracion", "Restore settings"];
    public static readonly string[] array_ayuda_direccion = ["Ayuda a la direccion", "Steering assist"];
    public static readonly string[] array_marcha = ["Marcha", "Gear"];
    public static readonly string[] array_informacion_escena_resumen_gp = ["Resumen de la etapa", "Stage summary"];
    /// <summary>
    /// The line breaks are part of the text: two in each language, which gives three lines in both.
    /// Keep them when rewording, since nothing in this class wraps text, and a label laid out for
    /// one language then has the same number of lines in the other.
    /// </summary>
    public static readonly string[] array_informacion_escena_infraestructura = ["Mejora la infraestructura de tu equipo\npara reducir el tiempo de parada en los checkpoints\ny aumentar tu nivel de I + D + i.", "Improve your team's infrastructure\nto reduce the stop time at checkpoints\nand raise your I + D + i level."];
    public static readonly string[] array_titulo_objeto_nivel_ingenieria = ["Ingenieria", "Engineering"];
    public static readonly string[] array_titulo_objeto_nivel_aerodinamica = ["Aerodinamica", "Aerodynamics"];
    public static readonly string[] array_titulo_objeto_formacion_ingenieros = ["Formacion Ingenieros", "Engineer training"];
    public static readonly string[] array_titulo_objeto_formacion_mecanicos = ["Formacion Mecanicos", "Mechanic training"];
    /// <summary>
    /// The Spanish element opens with an inverted exclamation mark, which is outside ASCII: the
    /// source must stay in an encoding that keeps it, and a font that draws this title needs that
    /// glyph. The same holds for the next pair.
    /// </summary>
    public static readonly string[] array_titulo_etapa_ganada = ["¡Etapa ganada!", "Stage won!"];
    public static readonly string[] array_titulo_campeonato_ganado = ["¡Campeonato ganado!", "Championship won!"];

    // Current texts
    public static string boton_nuevo_mundial { get; private set; } = "";
    /// <summary>
    /// Callers do not see the empty initial value: using the class from outside first runs its
    /// static constructor, which applies index 0, so this already reads "Nombre". The private
    /// setter leaves writing to TextoJuego itself; other code gets the string that is current when
    /// it reads, and must read again after a language change.
    /// </summary>
    public static string nombre { get; private set; } = "";
    public static string tiempo_vuelta { get; private set; } = "";
    public static string final_carrera { get; private set; } = "";
    public static string puntuacion_total { get; private set; } = "";
    public static string aviso_mantenimiento { get; private set; } = "";
    public static string carreras_disputadas { get; private set; } = "";
    public static string campeonatos_ganados { get; private set; } = "";
    public static string grandes_premios_ganados { get; private set; } = "";
    public static string segundos_puestos { get; private set; } = "";
    public static string terceros_puestos { get; private set; } = "";
    public static string abandonos { get; private set; } = "";
    public static string total_puntos_conseguidos { get; private set; } = "";
    public static string media_puntos_carrera { get; private set; } = "";
    public static string categoria_piloto { get; private set; } = "";
    public static string informacion_estadisticas { get; private set; } = "";
    public static string circuito { get; private set; } = "";
    public static string cargando { get; private set; } = "";
    public static string dinero { get; private set; } = "";
    public static string puntos_conseguidos { get; private set; } = "";
    public static string restaurar_configuracion { get; private set; } = "";
    public static string ayuda_direccion { get; private set; } = "";
    public static string marcha { get; private set; } = "";
    public static string informacion_escena_resumen_gp { get; private set; } = "";
    public static string informacion_escena_infraestructura { get; private set; } = "";
    public static string titulo_objeto_nivel_ingenieria { get; private set; } = "";
    public static string titulo_objeto_nivel_aerodinamica { get; private set; } = "";
    public static string titulo_objeto_formacion_ingenieros { get; private set; } = "";
    public static string titulo_objeto_formacion_mecanicos { get; private set; } = "";
    public static string titulo_etapa_ganada { get; private set; } = "";
    public static string titulo_campeonato_ganado { get; private set; } = "";

    /// <summary>
    /// Expects i to be 0 or 1 and does not check it: EstablecerIdioma refuses other values before
    /// it reaches Aplicar, and the static constructor passes 0. With i = 1, nombre becomes "Name"
    /// and marcha becomes "Gear"; a later call with 0 brings back "Nombre" and "Marcha", because
    /// the pairs are only read.
    /// </summary>
    private static void AplicarReserva(int i)
    {
        // Each line indexes its own pair, so each array needs both elements. EstablecerIdioma
        // tests the index only against the length of array_boton_menu_principal; a pair here with
        // a single element would pass that test and throw at its own line, with the earlier groups
        // and the lines above already in the new language and the rest still in the old one.
        boton_nuevo_mundial = array_boton_nuevo_mundial[i];
        nombre = array_nombre[i];
        tiempo_vuelta = array_tiempo_vuelta[i];
        final_carrera = array_final_carrera[i];
        puntuacion_total = array_puntuacion_total[i];
        aviso_mantenimiento = array_aviso_mantenimiento[i];
        carreras_disputadas = array_carreras_disputadas[i];
        campeonatos_ganados = array_campeonatos_ganados[i];
        grandes_premios_ganados = array_grandes_premios_ganados[i];
        segundos_puestos = array_segundos_puestos[i];
        terceros_puestos = array_terceros_puestos[i];
        abandonos = array_abandonos[i];
        total_puntos_conseguidos = array_total_puntos_conseguidos[i];
        media_puntos_carrera = array_media_puntos_carrera[i];
        categoria_piloto = array_categoria_piloto[i];
        informacion_estadisticas = array_informacion_estadisticas[i];
        circuito = array_circuito[i];
        cargando = array_cargando[i];
        dinero = array_dinero[i];
        puntos_conseguidos = array_puntos_conseguidos[i];
        restaurar_configuracion = array_restaurar_configuracion[i];
        ayuda_direccion = array_ayuda_direccion[i];
        marcha = array_marcha[i];
        informacion_escena_resumen_gp = array_informacion_escena_resumen_gp[i];
        informacion_escena_infraestructura = array_informacion_escena_infraestructura[i];
        titulo_objeto_nivel_ingenieria = array_titulo_objeto_nivel_ingenieria[i];
        titulo_objeto_nivel_aerodinamica = array_titulo_objeto_nivel_aerodinamica[i];
        titulo_objeto_formacion_ingenieros = array_titulo_objeto_formacion_ingenieros[i];
        titulo_objeto_formacion_mecanicos = array_titulo_objeto_formacion_mecanicos[i];
        titulo_etapa_ganada = array_titulo_etapa_ganada[i];
        titulo_campeonato_ganado = array_titulo_campeonato_ganado[i];
    }
}
