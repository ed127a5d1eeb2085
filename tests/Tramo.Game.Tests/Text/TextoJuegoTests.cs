using System.Reflection;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Text;

/// <summary>
/// xUnit creates a new instance for each test case, each row of a theory included, so the
/// constructor and Dispose run around every case.
/// </summary>
public sealed class TextoJuegoTests : IDisposable
{
    /// <summary>
    /// The reset comes first as well as last because other test classes also change the language,
    /// and a test here must not depend on what ran before it.
    /// </summary>
    public TextoJuegoTests() => TextoJuego.ResetForTests();
    public void Dispose() => TextoJuego.ResetForTests();

    // Every text of the table: its name, its pair and a way to read its current text.
    private static readonly (string nombre, string[] par, Func<string> actual)[] Textos = LeerTabla();

    /// <summary>
    /// Runs from a static field initializer, so a failed assertion in here does not show up as a
    /// plain test failure: it surfaces as a type initialization error in the tests of this class.
    /// Look at the inner exception for the message that names the text.
    /// </summary>
    private static (string, string[], Func<string>)[] LeerTabla()
    {
        var pares = typeof(TextoJuego).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string[]) && f.Name.StartsWith("array_", StringComparison.Ordinal))
            .ToDictionary(f => f.Name, f => (string[])f.GetValue(null)!);
        // Any public static string property counts as a text, so adding one for another purpose
        // would upset the count check below.
        var actuales = typeof(TextoJuego).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(string)).ToList();
        // The loop below goes through the properties and would not notice a pair that has none.
        // Comparing the counts first catches that case.
        Assert.Equal(pares.Count, actuales.Count);
        return actuales.Select(p =>
        {
            // The one pair whose name is not array_<name>.
            string par = p.Name == "titulo_configuracion_seleccionada" ? "array_titulo_configuracion_selecciona" : "array_" + p.Name;
            // Gives a message with both names instead of the bare missing-key error that the
            // lookup two lines further down would raise.
            Assert.True(pares.ContainsKey(par), $"no pair {par} for {p.Name}");
            // A delegate is kept instead of the value because the table is read only once: calling
            // it later returns the text of the language selected at that moment.
            var getter = p.GetGetMethod()!.CreateDelegate<Func<string>>();
            return (p.Name, pares[par], getter);
        }).ToArray();
    }

    /// <summary>
    /// Expects the given language, 0 for Spanish or 1 for English, to be current in all the texts
    /// at once, so a switch that reached only some of them fails with the name of the first one
    /// left behind.
    /// </summary>
    private static void TodosEnIdioma(int idioma)
    {
        // Comparing references is stricter than comparing text: the property has to hand out the
        // very string held in the pair, and an equal string built elsewhere would fail.
        foreach (var (nombre, par, actual) in Textos)
            Assert.True(ReferenceEquals(par[idioma], actual()), $"{nombre} is not its {(idioma == 0 ? "Spanish" : "English")} text");
    }

    [Fact]
    public void TableHoldsEveryTextInBothLanguagesWithSpanishCurrent()
    {
        // The literal count has to be raised or lowered together with the table, and NumeroTextos
        // must agree with it. Without it, losing a pair and its property together would go
        // unnoticed, since LeerTabla only compares one count with the other.
        Assert.Equal(407, Textos.Length);
        Assert.Equal(TextoJuego.NumeroTextos, Textos.Length);
        foreach (var (nombre, par, _) in Textos)
        {
            // The name is passed as the message, so a failure tells which text is wrong. The
            // length is checked before the entries are read, because index 1 needs it.
            Assert.True(par.Length == 2, nombre);
            Assert.False(string.IsNullOrEmpty(par[0]), nombre);
            Assert.False(string.IsNullOrEmpty(par[1]), nombre);
            Assert.DoesNotContain("<color", par[0]);
            Assert.DoesNotContain("<color", par[1]);
        }
        // No language has been chosen in this test, so this checks the state that the reset in the
        // constructor leaves.
        TodosEnIdioma(0);
        Assert.Equal("Menu Principal", TextoJuego.boton_menu_principal);
    }

    [Fact]
    public void SwitchingToEnglishThenSpanishSwitchesEveryText()
    {
        TextoJuego.EstablecerIdioma(1);
        TodosEnIdioma(1);
        Assert.Equal("Main Menu", TextoJuego.boton_menu_principal);
        // This is the text whose pair has an irregular name, so its wording is checked separately
        // in both languages.
        Assert.Equal("SELECTED SETTING", TextoJuego.titulo_configuracion_seleccionada);
        // Selecting the language that is already current must leave the texts as they are.
        TextoJuego.EstablecerIdioma(1);
        TodosEnIdioma(1);
        TextoJuego.EstablecerIdioma(0);
        TodosEnIdioma(0);
        Assert.Equal("CONFIGURACION SELECCIONADA", TextoJuego.titulo_configuracion_seleccionada);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void AnotherLanguageIndexFailsAndChangesNothing(int indice)
    {
        // Starting from English makes a failed call visible: if it fell back to Spanish, or
        // changed some texts before throwing, the last check would find it. From Spanish, a
        // fallback to the default would look like no change.
        TextoJuego.EstablecerIdioma(1);
        // Assert.Throws accepts this exact type only, so a range check that throws
        // ArgumentOutOfRangeException instead would break the test. The rows cover the nearest
        // values on either side, 2 and -1, and both ends of int.
        Assert.Throws<IndexOutOfRangeException>(() => TextoJuego.EstablecerIdioma(indice));
        TodosEnIdioma(1);
    }

    [Fact]
    public void ResetGoesBackToSpanish()
    {
        // English has to be selected first, because the constructor has already reset the language
        // and the call under test would otherwise have nothing to undo.
        TextoJuego.EstablecerIdioma(1);
        TextoJuego.ResetForTests();
        TodosEnIdioma(0);
    }

    // Sampled texts of each screen group, exactly as the game shows them: the first and last of
    // each group and those with accents, line breaks, leading or trailing blanks.
    public static TheoryData<string, string, string> Muestras => new()
    {
        // Menus, championship screens and common buttons
        { nameof(TextoJuego.boton_menu_principal), "Menu Principal", "Main Menu" },
        { nameof(TextoJuego.informacion_dinero_insuficiente), "Dinero insuficiente\n\nConsigue mas dinero compitiendo\nen el campeonato del mundo de rally", "Not enough money.\n\n Get more money competing\n in the world rally championship" },
        { nameof(TextoJuego.informacion_menu_principal), "Compite en el campeonato de rally en diferentes etapas.\nGenera ingresos participando y ganando carreras para\npoder desbloquear equipamiento y mejoras en el coche.\nContrata ingenieros, pilotos y copilotos para tu equipo\ny ser mas competitipo en cada carrera.", "Participate in the rally championship in different stages.\nIt generates revenue by participating and winning races\n to be able to unlock equipment and improvements in the car.\nHire engineers, drivers and co-drivers for your team\nand be more competitive in each race." },
        { nameof(TextoJuego.ingeniero), "Ingeniero Jefe", "Engineer" },
        { nameof(TextoJuego.consejo_2), "Cada etapa dispone de 5 checkpoints\nen los que poder realizar cambios de neumaticos\ny repostaje de gasolina.\n\nRealizar los cambios con inteligencia y en el\nmomento oportuno puede marcar la diferencia.", "Each stage has 5 checkpoints\nwhere you can make tire changes\nand gasoline refueling.\n\nMaking the changes intelligently\nand at the right time can make the difference." },
        { nameof(TextoJuego.mensaje_final_campeonato_ganado), "¡¡Enhorabuena!! Eres el ganador del \ncampeonato mundial de rally", "Congratulations!! You are the winner of \nthe rally world championship" },
        { nameof(TextoJuego.mensaje_final_campeonato_no_ganado), "Lo sentimos. No has ganado el campeonato.\nInténtalo de nuevo", "We are sorry. You have not won the championship. \nTry again" },
        { nameof(TextoJuego.dinero_total), "Dinero total", "Total money" },
        { nameof(TextoJuego.texto_aviso_cookies), "En esta aplicación se usan identificadores de\ndispositivos para mostrarle publicidad relacionada\ncon sus preferencias.\n\nAl usar de esta aplicación, consideramos\nque acepta el uso de estos identificadores", "In this application device identifiers\nare used to personalize the ads.\n\nBy using this application,\nwe consider that you accept\nthe use of these identifiers." },
        { nameof(TextoJuego.boton_mas_informacion), "Más información", "More Info" },
        // Pre-race screen, calendar and stage information
        { nameof(TextoJuego.info_ver_video_mas_potencia), "Vea un Video y aumente la potencia del motor\nen un 5% para esta carrera", "Watch a video and increase the engine power\nby 5% for this race" },
        { nameof(TextoJuego.titulo_configuracion_seleccionada), "CONFIGURACION SELECCIONADA", "SELECTED SETTING" },
        { nameof(TextoJuego.titulo_neumaticos_seleccionados_inicio_carrera), "NEUMATICOS SELECCIONADOS", "SELECTED TIRES: " },
        { nameof(TextoJuego.titulo_informacion_etapa), "Distancia :\nClima :\nTrazado :\nDesnivel :\nMejor Tiempo :", "Distance :\nWeather :\nLayout :\nDip :\nYour best time :" },
        { nameof(TextoJuego.pais_informacion_etapa_7), "Rally España", "Rally España" },
        { nameof(TextoJuego.valor_informacion_etapa_0), "En proxima actualizacion", "In next update" },
        { nameof(TextoJuego.valor_informacion_etapa_31), "En proxima actualizacion", "In next update" },
        // Race
        { nameof(TextoJuego.titulo_seleccion_neumaticos_proxima_parada), "SELECCION DE NEUMATICOS PARA PROXIMA PARADA", "SELECTION OF TYRES FOR NEXT STOP" },
        { nameof(TextoJuego.boton_abandonar), "Retirarse", "Retire" },
        { nameof(TextoJuego.boton_neumaticos_asfalto_medios), "Asfalto\nMedios\n\n\nRendimiento Standard", "Asphalt\nMedium\n\n\nStandard performance" },
        { nameof(TextoJuego.boton_neumaticos_tierra_lluvia_intermedios), "Tierra\nLluvia Intermedios\n\n+ Agarre en lluvia y seco\n+ Desgaste en seco", "Gravel\nIntermediate\n\nGrip in rain and dry\nMost wear in dry" },
        { nameof(TextoJuego.boton_neumaticos_nieve_polvo), "Nieve\nPolvo\n\n+ Agarre en nieve polvo\n- Agarre en nieve hielo", "Powder Snow\n\nGrip in rain and dry\nMost wear in dry" },
        { nameof(TextoJuego.boton_neumaticos_nieve_hielo), "Nieve\nHielo\n\n+ Agarre en nieve hielo\n- Agarre en nieve polvo", "Ice snow\n\nGrip only in rain\nMuch wear in dry" },
        { nameof(TextoJuego.titulo_mapa_motor), "CONDUCCION: ", "DRIVING: " },
        { nameof(TextoJuego.titulo_reglajes), "TRANSMISION: ", "A. TRANSMISSION: " },
        { nameof(TextoJuego.temperatura_pista), "Temperatura pista", "Tarck temp" },
        { nameof(TextoJuego.info_neumaticos_nieve_hielo), "Nieve Hielo", "Ice Snow" },
        { nameof(TextoJuego.neumaticos_mal_estado), "Neumaticos en mal estado", "The tires are in poor\ncondition" },
        { nameof(TextoJuego.poca_gasolina), "Queda poca gasolina", "Very low gasoline level" },
        // Car development
        { nameof(TextoJuego.boton_mejoras_motor), "Mejoras\nMotor", "Engine\nimprovements" },
        { nameof(TextoJuego.informacion_escena_configuracion_coche), "Consigue fondos participando en el campeonato de rally\ny realiza mejoras en tu coche.\n\nHay 49 mejoras posibles que haran aumentar\nel rendimiento del coche.", "Get funds participating in the rally championship\nand performs improvements in your car.\n\nThere are 49 possible improvements that will increase\nthe performance of the car." },
        { nameof(TextoJuego.info_personalizar_configuracion_caja_cambios), "Personaliza la configuracion\nde la caja de cambios", "Customize your\ngearbox settings" },
        { nameof(TextoJuego.info_presion_general_frenos), "Presion general", "General pressure" },
        // Improvements and technical advances
        { nameof(TextoJuego.titulo_mejora_motor_0), "MEJORAS BASICAS DEL MOTOR", "BASIC IMPROVEMENTS OF THE ENGINE" },
        { nameof(TextoJuego.titulo_mejora_frenos_4), "SISTEMA DE FRENOS INTELIGENTES", "SYSTEM BRAKES INTELLIGENT" },
        { nameof(TextoJuego.descripcion_mejora_escape_4), "Mejora del sistema de escape", "Improvement of the exhaust system" },
        { nameof(TextoJuego.texto_boton_aplicar_mejora), "Adquirir", "Implement" },
        { nameof(TextoJuego.titulo_avance_tecnologico_2), "KIT DE TRANSMISION\nEXPERIMENTAL I", "EXPERIMENTAL TRANSMISION\nKIT I" },
        { nameof(TextoJuego.titulo_avance_tecnologico_3), "KIT DE TRANSMISION\nEXPERIMENTAL II", "EXPERIMENTAL TRANSMISION\nKIT I" },
        { nameof(TextoJuego.informacion_i_mas_d_insuficiente), "Necesitas desarrollar I + D\npara adquirir esta mejora", "You need to develop I + D\nto get this improvement" },
        // Achievements
        { nameof(TextoJuego.titulo_logro_0), "COMPLETA 1 ETAPA", "COMPLETE ONE STAGE" },
        { nameof(TextoJuego.titulo_logro_23), "ETAPA ESPAÑA", "ESPAÑA STAGE" },
        { nameof(TextoJuego.descripcion_logro_12), "Gana Todas las etapas\nen el mismo campeonato", "Win 32 stages\nin the same championship" },
        { nameof(TextoJuego.descripcion_logro_31), "Gana las 4 etapas en España\nen el mismo campeonato", "Win 4 stages in Spain\nin a championship" },
        // Hiring, headquarters and sponsors
        { nameof(TextoJuego.coste_contratacion), "Coste contratacion: ", "Recruitment cost: " },
        { nameof(TextoJuego.titulo_formacion_mecanicos), " Nivel Formacion Mecanicos", "Level Training Mecanics" },
        { nameof(TextoJuego.titulo_nivel_infraestructura), "Nivel General Infraestructura: ", "General level of infrastructure: " },
        { nameof(TextoJuego.informacion_tiempo_parada_checkpoint), "[Nivel formacion Ingenieros +\nNivel formacion mecanicos]", "[Level Training Engineers +\nLevel Training Mecanics" },
        { nameof(TextoJuego.duracion_contrato), "Duración del contrato:", "Deal length" },
        { nameof(TextoJuego.prima_por_objetivo), "Prima por objetivo ", "Bonus payment" },
        { nameof(TextoJuego.posicion_objetivo), "Posición objetivo", "Target position" },
        { nameof(TextoJuego.posicion_x_o_superior), "o superior", "or above" },
    };

    /// <summary>
    /// Each row of Muestras becomes a separate case, so one changed wording fails alone and under
    /// its own name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Muestras))]
    public void TextReadsExactlyAsTheGameShowsIt(string nombre, string espanol, string ingles)
    {
        // Single throws if the name is not in the table or appears twice. The nameof in the rows
        // only proves that such a member exists, not that LeerTabla collected it.
        var (_, par, actual) = Textos.Single(t => t.nombre == nombre);
        // The comparison is exact, so line breaks and blanks count: " Nivel Formacion Mecanicos"
        // needs its leading space and "CONDUCCION: " its trailing one. Changing a text in the game
        // means changing its row as well.
        Assert.Equal(espanol, par[0]);
        Assert.Equal(ingles, par[1]);
        // Spanish is expected without selecting it, thanks to the reset in the constructor. The
        // same delegate is called again after the switch and must then return the English text.
        Assert.Equal(espanol, actual());
        TextoJuego.EstablecerIdioma(1);
        Assert.Equal(ingles, actual());
    }
}
