/*
 * Supplies the wording for the menus, tips, championship end, stage results and advert notice,
 * together with buttons that are not tied to one screen. The language pairs are fixed data, and
 * AplicarMenuYComunes selects one element of each and stores it in the matching property. Screens
 * read those properties, which hold empty strings until the first call. The class is partial and
 * its other groups have their own Aplicar methods, so a language change must call them all with
 * the same index or the screens will mix languages.
 */
namespace Tramo.Game.Text;

// Menus, championship screens and the buttons many screens share.
// Each pair is { Spanish, English }; the current text is one of the two.
public static partial class TextoJuego
{
    // Common buttons and the not-enough-money message
    public static readonly string[] array_boton_menu_principal = ["Menu Principal", "Main Menu"];
    /// <summary>
    /// These short buttons are shared, so a new wording shows up wherever the property is read.
    /// Check the longest version in both languages against the narrowest button before changing
    /// one.
    /// </summary>
    public static readonly string[] array_boton_atras = ["Atras", "Back"];
    public static readonly string[] array_boton_cerrar = ["Cerrar", "Close"];
    public static readonly string[] array_boton_aceptar = ["Aceptar", "Accept"];
    public static readonly string[] array_boton_cancelar = ["Cancelar", "Cancel"];
    public static readonly string[] array_boton_continuar = ["Continuar", "Continue"];
    public static readonly string[] array_boton_contratar = ["Contratar", "Contract"];
    /// <summary>
    /// The message is fixed and mentions neither the price nor the balance, so it suits any
    /// purchase that fails for lack of money. The line breaks are written by hand, and a longer
    /// sentence needs its own \n to keep the width.
    /// </summary>
    public static readonly string[] array_informacion_dinero_insuficiente = ["Dinero insuficiente\n\nConsigue mas dinero compitiendo\nen el campeonato del mundo de rally", "Not enough money.\n\n Get more money competing\n in the world rally championship"];

    // Main menu
    public static readonly string[] array_informacion_menu_principal = ["Compite en el campeonato de rally en diferentes etapas.\nGenera ingresos participando y ganando carreras para\npoder desbloquear equipamiento y mejoras en el coche.\nContrata ingenieros, pilotos y copilotos para tu equipo\ny ser mas competitipo en cada carrera.", "Participate in the rally championship in different stages.\nIt generates revenue by participating and winning races\n to be able to unlock equipment and improvements in the car.\nHire engineers, drivers and co-drivers for your team\nand be more competitive in each race."];
    /// <summary>
    /// Kept apart from boton_continuar, which is the general button, so that the main menu can name
    /// the championship without changing the wording elsewhere.
    /// </summary>
    public static readonly string[] array_boton_continuar_mundial = ["Continuar campeonato del mundo", "Continue world championship"];
    /// <summary>
    /// The three role names are plain nouns with no person's name or rating in them; a caller that
    /// wants either must add it.
    /// </summary>
    public static readonly string[] array_piloto = ["Piloto", "Pilot"];
    public static readonly string[] array_copiloto = ["Copiloto", "Copilot"];
    public static readonly string[] array_ingeniero = ["Ingeniero Jefe", "Engineer"];
    /// <summary>
    /// The buttons with \n have the same number of lines in both languages: two here, three for
    /// boton_desarrollo_sede and two for boton_clasificacion_mundial and boton_informacion_etapas.
    /// Keeping the counts equal stops a language change from altering the height of the text.
    /// </summary>
    public static readonly string[] array_boton_desarrollo_coche = ["Desarrollo\ndel vehiculo", "Development\nof the vehicle"];
    public static readonly string[] array_boton_desarrollo_sede = ["Desarrollo\nInfraestructura\ny Equipo", "Development\nof infrastructure\nand equipment"];
    public static readonly string[] array_boton_clasificacion_mundial = ["Clasificacion\ndel campeonato", "World championship\nclassification"];
    public static readonly string[] array_boton_patrocinadores = ["Patrocinadores", "Sponsors"];
    public static readonly string[] array_boton_opciones = ["Opciones", "Options"];
    public static readonly string[] array_boton_informacion_etapas = ["Informacion\netapas del campeonato", "Information\nof the stages"];
    public static readonly string[] array_boton_logros = ["Logros", "Achievements"];
    public static readonly string[] array_boton_trofeos = ["Trofeos", "Trophies"];

    // Main-menu tips
    public static readonly string[] array_consejo_0 = ["Bienvenido al campeonato del mundo de rally.\n\nDispondras de unos fondos($) y de un patrocinador\nal inicio del campeonato.\nPero podras contratar hasta tres patrocinadores\npara aumentar tus ingresos al disputar las etapas.", "Welcome to the world rally championship.\nYou will have some funds($) and a sponsor\nat the beginning of the championship.\nBut you can hire up to three sponsors to increase\nyour income by disputing the stages."];
    /// <summary>
    /// Tips are numbered from 0 to 2 but are separate fields, so code that picks one by number has
    /// to map the number to a property. A fourth tip would need its own pair, property and
    /// assignment as well as a place in that mapping.
    /// </summary>
    public static readonly string[] array_consejo_1 = ["Recuerda realizar mejoras en tu coche.\nTus competidores tambien realizan mejoras\ncada cierto tiempo. Procura no quedarte atras\nen el rendimiento de tu vehiculo.", "Remember to make improvements in your car.\nYour competitors also make improvements\nfrom time to time. Try not to stay behind\nin the performance of your vehicle."];
    /// <summary>
    /// The figure 5 is part of the text and is not read from the stage data, so a different number
    /// of checkpoints means editing both versions. Each version takes six lines, counting the blank
    /// one.
    /// </summary>
    public static readonly string[] array_consejo_2 = ["Cada etapa dispone de 5 checkpoints\nen los que poder realizar cambios de neumaticos\ny repostaje de gasolina.\n\nRealizar los cambios con inteligencia y en el\nmomento oportuno puede marcar la diferencia.", "Each stage has 5 checkpoints\nwhere you can make tire changes\nand gasoline refueling.\n\nMaking the changes intelligently\nand at the right time can make the difference."];

    // Championship summary
    public static readonly string[] array_mensaje_final_campeonato_ganado = ["¡¡Enhorabuena!! Eres el ganador del \ncampeonato mundial de rally", "Congratulations!! You are the winner of \nthe rally world championship"];
    /// <summary>
    /// Counterpart of the winning message above it. The choice between them is left to the caller,
    /// since both are filled at the same time whatever the result was.
    /// </summary>
    public static readonly string[] array_mensaje_final_campeonato_no_ganado = ["Lo sentimos. No has ganado el campeonato.\nInténtalo de nuevo", "We are sorry. You have not won the championship. \nTry again"];

    // Stage result: headings of the result list and names of the money items
    public static readonly string[] array_etapa = ["Etapa", "Stage"];
    /// <summary>
    /// The headings are single words so that they fit over columns; the values beneath them come
    /// from the caller.
    /// </summary>
    public static readonly string[] array_posicion = ["Posicion", "Position"];
    public static readonly string[] array_tiempo = ["Tiempo", "Time"];
    public static readonly string[] array_puntuacion = ["Puntuacion", "Points"];
    /// <summary>
    /// From here to dinero_total the texts name lines of the money summary. They hold no amounts
    /// and no currency sign, so changing a bonus in the game rules does not touch them unless its
    /// condition changes too.
    /// </summary>
    public static readonly string[] array_dinero_etapa_completada = ["Prima etapa", "Bonus completed stage"];
    public static readonly string[] array_dinero_objetivo_patrocinador = ["Prima objetivos patrocinadores", "Bonus target position"];
    /// <summary>
    /// The 5 states the condition for the bonus, finishing in places 1 to 5. It is written into the
    /// text, so it must be kept equal to the limit used by the code that pays the bonus.
    /// </summary>
    public static readonly string[] array_dinero_etapa_5_primeros = ["Prima 5 primeros", "Bonus 5 top positions"];
    public static readonly string[] array_dinero_campeonato_ganado = ["Prima campeonato ganado", "Bonus Championship winner"];
    /// <summary>
    /// Labels the sum earned in the stage, while dinero_total labels the money overall. Nothing
    /// here adds the items, so the caller must pass the right amount to each label.
    /// </summary>
    public static readonly string[] array_dinero_conseguido_etapa = ["Suma total etapa", "Total money"];
    public static readonly string[] array_dinero_total = ["Dinero total", "Total money"];

    // Cookie and advert notice
    public static readonly string[] array_texto_aviso_cookies = ["En esta aplicación se usan identificadores de\ndispositivos para mostrarle publicidad relacionada\ncon sus preferencias.\n\n" + "Al usar de esta aplicación, consideramos\nque acepta el uso de estos identificadores", "In this application device identifiers\nare used to personalize the ads.\n\n" + "By using this application,\nwe consider that you accept\nthe use of these identifiers."];
    public static readonly string[] array_boton_mas_informacion = ["Más información", "More Info"];

    // Current texts
    public static string boton_menu_principal { get; private set; } = "";
    /// <summary>
    /// These initial values are set when the class is initialised, and C# does not define the order
    /// of static initialisers between the parts of a partial class. Calling an Aplicar method from
    /// such an initialiser could meet arrays that are still null, or have its result overwritten by
    /// "". A static constructor or a later call runs after all of them.
    /// </summary>
    public static string boton_atras { get; private set; } = "";
    public static string boton_cerrar { get; private set; } = "";
    public static string boton_aceptar { get; private set; } = "";
    public static string boton_cancelar { get; private set; } = "";
    public static string boton_continuar { get; private set; } = "";
    public static string boton_contratar { get; private set; } = "";
    public static string informacion_dinero_insuficiente { get; private set; } = "";
    public static string informacion_menu_principal { get; private set; } = "";
    public static string boton_continuar_mundial { get; private set; } = "";
    public static string piloto { get; private set; } = "";
    public static string copiloto { get; private set; } = "";
    public static string ingeniero { get; private set; } = "";
    public static string boton_desarrollo_coche { get; private set; } = "";
    public static string boton_desarrollo_sede { get; private set; } = "";
    public static string boton_clasificacion_mundial { get; private set; } = "";
    public static string boton_patrocinadores { get; private set; } = "";
    public static string boton_opciones { get; private set; } = "";
    public static string boton_informacion_etapas { get; private set; } = "";
    public static string boton_logros { get; private set; } = "";
    public static string boton_trofeos { get; private set; } = "";
    /// <summary>
    /// All the tips are ready at once after a copy, so moving from one to the next needs no further
    /// call.
    /// </summary>
    public static string consejo_0 { get; private set; } = "";
    public static string consejo_1 { get; private set; } = "";
    public static string consejo_2 { get; private set; } = "";
    public static string mensaje_final_campeonato_ganado { get; private set; } = "";
    public static string mensaje_final_campeonato_no_ganado { get; private set; } = "";
    public static string etapa { get; private set; } = "";
    public static string posicion { get; private set; } = "";
    public static string tiempo { get; private set; } = "";
    public static string puntuacion { get; private set; } = "";
    public static string dinero_etapa_completada { get; private set; } = "";
    public static string dinero_objetivo_patrocinador { get; private set; } = "";
    public static string dinero_etapa_5_primeros { get; private set; } = "";
    public static string dinero_campeonato_ganado { get; private set; } = "";
    public static string dinero_conseguido_etapa { get; private set; } = "";
    public static string dinero_total { get; private set; } = "";
    public static string texto_aviso_cookies { get; private set; } = "";
    public static string boton_mas_informacion { get; private set; } = "";

    /// <summary>
    /// Copies one language into the menu and shared texts, with i = 0 for Spanish and 1 for
    /// English. With i = 1, boton_atras becomes "Back" and piloto becomes "Pilot". The method keeps
    /// no record of i, so the chosen language has to be remembered elsewhere. An index outside 0
    /// and 1 throws on the first line and leaves the properties as they were. Repeating a call with
    /// the same index is harmless, because it stores the same strings again.
    /// </summary>
    private static void AplicarMenuYComunes(int i)
    {
        boton_menu_principal = array_boton_menu_principal[i];
        boton_atras = array_boton_atras[i];
        boton_cerrar = array_boton_cerrar[i];
        boton_aceptar = array_boton_aceptar[i];
        boton_cancelar = array_boton_cancelar[i];
        boton_continuar = array_boton_continuar[i];
        boton_contratar = array_boton_contratar[i];
        // Multi-line texts are copied as they stand, with their \n characters, so the control that
        // shows them must support line breaks.
        informacion_dinero_insuficiente = array_informacion_dinero_insuficiente[i];
        informacion_menu_principal = array_informacion_menu_principal[i];
        boton_continuar_mundial = array_boton_continuar_mundial[i];
        piloto = array_piloto[i];
        copiloto = array_copiloto[i];
        ingeniero = array_ingeniero[i];
        boton_desarrollo_coche = array_boton_desarrollo_coche[i];
        boton_desarrollo_sede = array_boton_desarrollo_sede[i];
        boton_clasificacion_mundial = array_boton_clasificacion_mundial[i];
        boton_patrocinadores = array_boton_patrocinadores[i];
        boton_opciones = array_boton_opciones[i];
        boton_informacion_etapas = array_boton_informacion_etapas[i];
        boton_logros = array_boton_logros[i];
        boton_trofeos = array_boton_trofeos[i];
        consejo_0 = array_consejo_0[i];
        consejo_1 = array_consejo_1[i];
        consejo_2 = array_consejo_2[i];
        mensaje_final_campeonato_ganado = array_mensaje_final_campeonato_ganado[i];
        mensaje_final_campeonato_no_ganado = array_mensaje_final_campeonato_no_ganado[i];
        // The order of the assignments does not matter, since none reads a property set by
        // another. It follows the declarations so that a gap is easy to spot.
        etapa = array_etapa[i];
        posicion = array_posicion[i];
        tiempo = array_tiempo[i];
        puntuacion = array_puntuacion[i];
        dinero_etapa_completada = array_dinero_etapa_completada[i];
        dinero_objetivo_patrocinador = array_dinero_objetivo_patrocinador[i];
        dinero_etapa_5_primeros = array_dinero_etapa_5_primeros[i];
        dinero_campeonato_ganado = array_dinero_campeonato_ganado[i];
        dinero_conseguido_etapa = array_dinero_conseguido_etapa[i];
        dinero_total = array_dinero_total[i];
        texto_aviso_cookies = array_texto_aviso_cookies[i];
        // The copy is complete only after this line. Code on another thread that reads during the
        // call could see both languages at once, so refresh the screens after the method returns.
        boton_mas_informacion = array_boton_mas_informacion[i];
    }
}
