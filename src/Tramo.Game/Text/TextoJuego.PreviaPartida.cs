/*
 * Provides the texts for preparing a race and for browsing the championship, whose 8 rallies of 4
 * stages give 32 stage entries numbered 0 to 31. The rally names and stage values are separate
 * numbered fields with matching properties, not arrays indexed by rally or stage.
 * AplicarPreviaPartida fills the properties from the pairs for one language, and until then they
 * are empty. The numbers in the names are therefore the only link between a stage and its rally,
 * and they must keep the same order in the pairs, the properties and the assignments.
 */
namespace Tramo.Game.Text;

// Pre-race screen, championship calendar and stage-information panel.
// Each pair is { Spanish, English }; the current text is one of the two.
public static partial class TextoJuego
{
    // Pre-race screen
    public static readonly string[] array_info_ver_video_mas_potencia = ["Vea un Video y aumente la potencia del motor\nen un 5% para esta carrera", "Watch a video and increase the engine power\nby 5% for this race"];
    public static readonly string[] array_boton_configurar_coche = ["Configurar coche", "Configure car"];
    /// <summary>
    /// General advice that does not depend on the tyres or the set-up chosen, so it needs no
    /// refresh when the player changes either. The blank line, written as \n\n, separates the
    /// instruction from the reminder.
    /// </summary>
    public static readonly string[] array_informacion_escena_precarga = ["Selecciona tu estrategia antes de cada carrera.\nElige con que neumaticos empiezas cada etapa\ny el tipo de reglajes.\n\nRecuerda que cada neumatico tiene\nun desgaste y rendimiento diferentes.", "Select your strategy before each race.\nMake sure that you start each stage\nand the type of set-up.\n\nRemember that each tire has\ndifferent wear and performance."];
    public static readonly string[] array_titulo_configuracion_selecciona = ["CONFIGURACION SELECCIONADA", "SELECTED SETTING"];  // pair of titulo_configuracion_seleccionada
    public static readonly string[] array_titulo_neumaticos_seleccionados_inicio_carrera = ["NEUMATICOS SELECCIONADOS", "SELECTED TIRES: "];

    // Championship calendar and stage-information panel (rally r holds stages 4r to 4r + 3)
    public static readonly string[] array_titulo_etapa = ["Etapa", "Stage"];
    /// <summary>
    /// Five labels in one string, one to a line: distance, weather, layout, height difference and
    /// best time. A value text set beside it lines up only if it uses the same line order and the
    /// same line spacing. Adding or moving a label therefore affects every stage value shown next
    /// to it, in both languages.
    /// </summary>
    public static readonly string[] array_titulo_informacion_etapa = ["Distancia :\nClima :\nTrazado :\nDesnivel :\nMejor Tiempo :", "Distance :\nWeather :\nLayout :\nDip :\nYour best time :"];
    /// <summary>
    /// The number is that of the rally, not of the stage, although the name says etapa. Integer
    /// division gives it from a stage: stage 13 belongs to rally 13 / 4 = 3, Rally Montecarlo, and
    /// 13 % 4 = 1 makes it the second stage there. Swapping two names here would move four stages
    /// each to another rally on screen.
    /// </summary>
    public static readonly string[] array_pais_informacion_etapa_0 = ["Rally Australia", "Rally Australia"];
    public static readonly string[] array_pais_informacion_etapa_1 = ["Rally Portugal", "Rally Portugal"];
    public static readonly string[] array_pais_informacion_etapa_2 = ["Rally Mexico", "Rally Mexico"];
    public static readonly string[] array_pais_informacion_etapa_3 = ["Rally Montecarlo", "Rally Montecarlo"];
    public static readonly string[] array_pais_informacion_etapa_4 = ["Rally Finlandia", "Rally Finlandia"];
    public static readonly string[] array_pais_informacion_etapa_5 = ["Rally Argentina", "Rally Argentina"];
    public static readonly string[] array_pais_informacion_etapa_6 = ["Rally Suecia", "Rally Suecia"];
    /// <summary>
    /// The last rally, which holds stages 28 to 31. The English version also contains ñ, so the
    /// font needs that letter whichever language is chosen.
    /// </summary>
    public static readonly string[] array_pais_informacion_etapa_7 = ["Rally España", "Rally España"];

    // Stage-information values, one per stage
    public static readonly string[] array_valor_informacion_etapa_0 = ["En proxima actualizacion", "In next update"];
    /// <summary>
    /// Stages 0 to 3 belong to Rally Australia. The number counts through the whole championship
    /// and does not restart at each rally, so the second stage of rally 2 is 4 * 2 + 1 = 9, not 1.
    /// </summary>
    public static readonly string[] array_valor_informacion_etapa_1 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_2 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_3 = ["En proxima actualizacion", "In next update"];
    /// <summary>
    /// Stages 4 to 7 belong to rally 1, Portugal. A new stage cannot be put in the middle of a
    /// rally without renumbering those after it, because the group size of four is what ties them
    /// to their rally.
    /// </summary>
    public static readonly string[] array_valor_informacion_etapa_4 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_5 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_6 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_7 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_8 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_9 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_10 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_11 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_12 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_13 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_14 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_15 = ["En proxima actualizacion", "In next update"];
    /// <summary>
    /// Stages 16 to 19 belong to rally 4, Finlandia, and open the second half of the championship.
    /// </summary>
    public static readonly string[] array_valor_informacion_etapa_16 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_17 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_18 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_19 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_20 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_21 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_22 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_23 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_24 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_25 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_26 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_27 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_28 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_29 = ["En proxima actualizacion", "In next update"];
    public static readonly string[] array_valor_informacion_etapa_30 = ["En proxima actualizacion", "In next update"];
    /// <summary>
    /// The highest stage number: rally 7 ends at 4 * 7 + 3 = 31. A ninth rally would need a pais
    /// field numbered 8 and four value fields numbered 32 to 35, each with a property and an
    /// assignment.
    /// </summary>
    public static readonly string[] array_valor_informacion_etapa_31 = ["En proxima actualizacion", "In next update"];

    // Current texts
    public static string info_ver_video_mas_potencia { get; private set; } = "";
    /// <summary>
    /// Outside the class these properties can only be read. The pairs are less protected: readonly
    /// fixes the array reference but not its elements, so code that writes to an element changes
    /// the text that the next copy will publish.
    /// </summary>
    public static string boton_configurar_coche { get; private set; } = "";
    public static string informacion_escena_precarga { get; private set; } = "";
    /// <summary>
    /// Its pair is named array_titulo_configuracion_selecciona, with a shorter ending, so searching
    /// for this property name with the array_ prefix does not find it.
    /// </summary>
    public static string titulo_configuracion_seleccionada { get; private set; } = "";
    public static string titulo_neumaticos_seleccionados_inicio_carrera { get; private set; } = "";
    /// <summary>
    /// Has the same words as etapa in the result list but comes from its own pair, so a change to
    /// one leaves the other alone.
    /// </summary>
    public static string titulo_etapa { get; private set; } = "";
    public static string titulo_informacion_etapa { get; private set; } = "";
    /// <summary>
    /// Pick the property with the stage number divided by four, dropping the remainder: stages 20
    /// to 23 all give 5, Rally Argentina. There is no indexer, so the caller needs its own mapping
    /// from the number to the property, covering 0 to 7.
    /// </summary>
    public static string pais_informacion_etapa_0 { get; private set; } = "";
    public static string pais_informacion_etapa_1 { get; private set; } = "";
    public static string pais_informacion_etapa_2 { get; private set; } = "";
    public static string pais_informacion_etapa_3 { get; private set; } = "";
    public static string pais_informacion_etapa_4 { get; private set; } = "";
    public static string pais_informacion_etapa_5 { get; private set; } = "";
    public static string pais_informacion_etapa_6 { get; private set; } = "";
    public static string pais_informacion_etapa_7 { get; private set; } = "";
    /// <summary>
    /// The number is the stage number itself, from 0 to 31. A caller that counts stages from 1 must
    /// subtract one first, or it will show the next stage's text and find no property for the last
    /// one.
    /// </summary>
    public static string valor_informacion_etapa_0 { get; private set; } = "";
    public static string valor_informacion_etapa_1 { get; private set; } = "";
    public static string valor_informacion_etapa_2 { get; private set; } = "";
    public static string valor_informacion_etapa_3 { get; private set; } = "";
    public static string valor_informacion_etapa_4 { get; private set; } = "";
    public static string valor_informacion_etapa_5 { get; private set; } = "";
    public static string valor_informacion_etapa_6 { get; private set; } = "";
    public static string valor_informacion_etapa_7 { get; private set; } = "";
    public static string valor_informacion_etapa_8 { get; private set; } = "";
    public static string valor_informacion_etapa_9 { get; private set; } = "";
    public static string valor_informacion_etapa_10 { get; private set; } = "";
    public static string valor_informacion_etapa_11 { get; private set; } = "";
    public static string valor_informacion_etapa_12 { get; private set; } = "";
    public static string valor_informacion_etapa_13 { get; private set; } = "";
    public static string valor_informacion_etapa_14 { get; private set; } = "";
    public static string valor_informacion_etapa_15 { get; private set; } = "";
    public static string valor_informacion_etapa_16 { get; private set; } = "";
    public static string valor_informacion_etapa_17 { get; private set; } = "";
    public static string valor_informacion_etapa_18 { get; private set; } = "";
    public static string valor_informacion_etapa_19 { get; private set; } = "";
    public static string valor_informacion_etapa_20 { get; private set; } = "";
    public static string valor_informacion_etapa_21 { get; private set; } = "";
    public static string valor_informacion_etapa_22 { get; private set; } = "";
    public static string valor_informacion_etapa_23 { get; private set; } = "";
    public static string valor_informacion_etapa_24 { get; private set; } = "";
    public static string valor_informacion_etapa_25 { get; private set; } = "";
    public static string valor_informacion_etapa_26 { get; private set; } = "";
    public static string valor_informacion_etapa_27 { get; private set; } = "";
    public static string valor_informacion_etapa_28 { get; private set; } = "";
    public static string valor_informacion_etapa_29 { get; private set; } = "";
    public static string valor_informacion_etapa_30 { get; private set; } = "";
    public static string valor_informacion_etapa_31 { get; private set; } = "";

    /// <summary>
    /// Publishes the version at index i, 0 for Spanish or 1 for English, for the race preparation,
    /// calendar and stage panel. It always fills all 8 rallies and 32 stages, not just the selected
    /// one, so moving through the calendar needs no new call. An index out of range throws on the
    /// first assignment, before anything is changed. If a pair further down had only one element, i
    /// = 1 would throw midway and leave English above it and the old texts below.
    /// </summary>
    private static void AplicarPreviaPartida(int i)
    {
        info_ver_video_mas_potencia = array_info_ver_video_mas_potencia[i];
        boton_configurar_coche = array_boton_configurar_coche[i];
        informacion_escena_precarga = array_informacion_escena_precarga[i];
        // The one assignment here where the two names differ by more than the array_ prefix.
        // Replacing this list with a lookup that builds the field name from the property name
        // would miss it.
        titulo_configuracion_seleccionada = array_titulo_configuracion_selecciona[i];
        titulo_neumaticos_seleccionados_inicio_carrera = array_titulo_neumaticos_seleccionados_inicio_carrera[i];
        titulo_etapa = array_titulo_etapa[i];
        titulo_informacion_etapa = array_titulo_informacion_etapa[i];
        // The rally names are copied even though several read the same in both languages, so that
        // the properties stop being empty whichever language comes first.
        pais_informacion_etapa_0 = array_pais_informacion_etapa_0[i];
        pais_informacion_etapa_1 = array_pais_informacion_etapa_1[i];
        pais_informacion_etapa_2 = array_pais_informacion_etapa_2[i];
        pais_informacion_etapa_3 = array_pais_informacion_etapa_3[i];
        pais_informacion_etapa_4 = array_pais_informacion_etapa_4[i];
        pais_informacion_etapa_5 = array_pais_informacion_etapa_5[i];
        pais_informacion_etapa_6 = array_pais_informacion_etapa_6[i];
        pais_informacion_etapa_7 = array_pais_informacion_etapa_7[i];
        // Each line must carry the same number on both sides. A mismatch still compiles, because
        // every pair has the same type, and would show one stage's information under another
        // stage.
        valor_informacion_etapa_0 = array_valor_informacion_etapa_0[i];
        valor_informacion_etapa_1 = array_valor_informacion_etapa_1[i];
        valor_informacion_etapa_2 = array_valor_informacion_etapa_2[i];
        valor_informacion_etapa_3 = array_valor_informacion_etapa_3[i];
        valor_informacion_etapa_4 = array_valor_informacion_etapa_4[i];
        valor_informacion_etapa_5 = array_valor_informacion_etapa_5[i];
        valor_informacion_etapa_6 = array_valor_informacion_etapa_6[i];
        valor_informacion_etapa_7 = array_valor_informacion_etapa_7[i];
        valor_informacion_etapa_8 = array_valor_informacion_etapa_8[i];
        valor_informacion_etapa_9 = array_valor_informacion_etapa_9[i];
        valor_informacion_etapa_10 = array_valor_informacion_etapa_10[i];
        valor_informacion_etapa_11 = array_valor_informacion_etapa_11[i];
        valor_informacion_etapa_12 = array_valor_informacion_etapa_12[i];
        valor_informacion_etapa_13 = array_valor_informacion_etapa_13[i];
        valor_informacion_etapa_14 = array_valor_informacion_etapa_14[i];
        valor_informacion_etapa_15 = array_valor_informacion_etapa_15[i];
        valor_informacion_etapa_16 = array_valor_informacion_etapa_16[i];
        valor_informacion_etapa_17 = array_valor_informacion_etapa_17[i];
        valor_informacion_etapa_18 = array_valor_informacion_etapa_18[i];
        valor_informacion_etapa_19 = array_valor_informacion_etapa_19[i];
        valor_informacion_etapa_20 = array_valor_informacion_etapa_20[i];
        valor_informacion_etapa_21 = array_valor_informacion_etapa_21[i];
        valor_informacion_etapa_22 = array_valor_informacion_etapa_22[i];
        valor_informacion_etapa_23 = array_valor_informacion_etapa_23[i];
        valor_informacion_etapa_24 = array_valor_informacion_etapa_24[i];
        valor_informacion_etapa_25 = array_valor_informacion_etapa_25[i];
        valor_informacion_etapa_26 = array_valor_informacion_etapa_26[i];
        valor_informacion_etapa_27 = array_valor_informacion_etapa_27[i];
        valor_informacion_etapa_28 = array_valor_informacion_etapa_28[i];
        valor_informacion_etapa_29 = array_valor_informacion_etapa_29[i];
        valor_informacion_etapa_30 = array_valor_informacion_etapa_30[i];
        // Last of the 32 stage values. Further stages continue the list from here, and one that is
        // declared but not copied would show an empty panel without raising an error.
        valor_informacion_etapa_31 = array_valor_informacion_etapa_31[i];
    }
}
