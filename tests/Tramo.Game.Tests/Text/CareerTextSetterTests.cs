/*
 * Checks text setters whose output depends on career values as well as on the language. Comprobar
 * takes a table of label names and expected texts, built with L, and compares a setter's labels
 * with it; its optional arguments prepare the state or the setter. Where a test needs literal
 * texts or several calls on one setter, it builds an EscenaDeEtiquetas itself and reads labels by
 * field name. Selections and the championship result are static in VariablesGlobales, so they must
 * be set before the setter runs. Expected texts are functions of the language index, 0 for Spanish
 * and 1 for English.
 */
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;
using Xunit;
using static Tramo.Game.Tests.Text.ComprobacionSetters;

namespace Tramo.Game.Tests.Text;

/// <summary>Setters whose texts depend on the career state: summary, pre-race lines, improvement category.</summary>
public sealed class CareerTextSetterTests
{
    private const string Amarillo = "<color=#ffff00>";
    private const string FinColor = "</color>";

    /// <summary>
    /// The shadow is a separate label behind the message, so both must get the same text or the two
    /// would drift apart. The result flag picks the message and is set through preparar, ahead of
    /// the setter's run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChampionshipSummaryShowsTheFinalMessageOnLabelAndShadow(bool ganado)
    {
        var mensaje = ganado ? TextoJuego.array_mensaje_final_campeonato_ganado : TextoJuego.array_mensaje_final_campeonato_no_ganado;
        Comprobar<TextoEscenaResultadoCampeonato>(
        [
            L("guitext_mensaje_final_campeonato", mensaje),
            L("guitext_sombra_mensaje_final_campeonato", mensaje),
            L("guitext_boton_menu_principal", TextoJuego.array_boton_menu_principal),
        ], s => s.EstablecerTexto(), preparar: () => VariablesGlobales.campeonato_ganado = ganado);
    }

    /// <summary>
    /// Builds the expected choice line for a language: the prefix in plain text, then the chosen
    /// option in yellow. Nothing is put between them, so the colon and space must already be in the
    /// prefix.
    /// </summary>
    private static Func<int, string> Linea(string[] prefijo, string[] elegido) => l => prefijo[l] + Amarillo + elegido[l] + FinColor;

    /// <summary>
    /// Besides the fixed captions, this covers the three lines built from the selections. The tyre
    /// line has no prefix, which is why it is written out instead of going through Linea.
    /// </summary>
    [Fact]
    public void PreRaceScreenFillsEveryCaptionAndTheThreeChoiceLines()
    {
        // Default choices: balanced engine map, balanced gearing, asphalt super soft tyres.
        Comprobar<TextoEscenaPreviaPartida>(
        [
            L("guitext_boton_ver_video", TextoJuego.array_info_ver_video_mas_potencia),
            L("guitext_boton_cerrar_panel", TextoJuego.array_boton_cerrar),
            L("guitext_boton_continuar_campeonato_del_mundo", TextoJuego.array_boton_continuar_mundial),
            L("guitext_boton_continuar", TextoJuego.array_boton_continuar),
            L("guitext_boton_configurar_coche", TextoJuego.array_boton_configurar_coche),
            L("guitext_informacion_escena", TextoJuego.array_informacion_escena_precarga),
            L("guitext_titulo_configuracion_seleccionada", TextoJuego.array_titulo_configuracion_selecciona),
            L("guitext_titulo_seleccion_neumaticos_seleccionados", TextoJuego.array_titulo_neumaticos_seleccionados_inicio_carrera),
            L("guitext_titulo_seleccion_reglajes_transmision", TextoJuego.array_titulo_seleccion_reglajes_transmision),
            L("guitext_titulo_seleccion_mapa_motor", TextoJuego.array_titulo_seleccion_mapa_motor),
            .. BotonesMapaYReglajes,
            .. Neumaticos,
            L("guitext_conduccion", Linea(TextoJuego.array_titulo_mapa_motor, TextoJuego.array_info_mapa_motor_equilibrado)),
            L("guitext_reglajes", Linea(TextoJuego.array_titulo_reglajes, TextoJuego.array_info_reglajes_transmision_equilibrado)),
            L("guitext_neumaticos", l => Amarillo + TextoJuego.array_boton_neumaticos_asfalto_super_blandos[l] + FinColor),
        ], s => s.EstablecerTexto());
    }

    /// <summary>
    /// Runs one setter through three stages: Spanish with valid choices, English with other tyres,
    /// and then choices out of range. Using the same instance matters, because the last stage
    /// depends on what the setter remembers from the one before.
    /// </summary>
    [Fact]
    public void PreRaceChoiceLinesFollowTheCareerSelections()
    {
        using var juego = new GameTestHost();
        var host = juego.Host;
        VariablesGlobales.conduccion_seleccionada = 2;
        VariablesGlobales.reglajes_transmision_seleccionados = 0;
        VariablesGlobales.neumaticos_seleccionados = 13;
        // The texts are read right after construction, with no call to EstablecerTexto from the
        // test, so building the scene already fills the labels.
        var escena = new EscenaDeEtiquetas<TextoEscenaPreviaPartida>(host);
        Assert.Equal("CONDUCCION: <color=#ffff00>Agresivo</color>", escena.Texto("guitext_conduccion"));
        Assert.Equal("TRANSMISION: <color=#ffff00>Rectas</color>", escena.Texto("guitext_reglajes"));
        Assert.Equal("<color=#ffff00>Nieve\nHielo\n\n+ Agarre en nieve hielo\n- Agarre en nieve polvo</color>", escena.Texto("guitext_neumaticos"));

        // The strategy menu is accepted with other tyres, in English: every label follows at once.
        TextoJuego.EstablecerIdioma(1);
        // Changing the static values does not touch the labels; the explicit call below is what
        // rewrites them.
        VariablesGlobales.neumaticos_seleccionados = 9;
        escena.Setter.EstablecerTexto();
        Assert.Equal("DRIVING: <color=#ffff00>Aggressive</color>", escena.Texto("guitext_conduccion"));
        Assert.Equal("<color=#ffff00>Asphalt\nWet\n\nGrip only in rain\nMuch wear in dry</color>", escena.Texto("guitext_neumaticos"));
        Assert.Equal("Accept", escena.Texto("guitext_boton_aceptar"));

        // A selection outside its range keeps the text chosen last.
        VariablesGlobales.conduccion_seleccionada = 3;
        // Each value is one step outside its range: 2 was valid for driving and 3 is not, 0 was
        // valid for the gearing and -1 is not, 13 was valid for tyres and 14 is not.
        VariablesGlobales.reglajes_transmision_seleccionados = -1;
        VariablesGlobales.neumaticos_seleccionados = 14;
        escena.Setter.EstablecerTexto();
        Assert.Equal("DRIVING: <color=#ffff00>Aggressive</color>", escena.Texto("guitext_conduccion"));
        Assert.Equal("A. TRANSMISSION: <color=#ffff00>Straight</color>", escena.Texto("guitext_reglajes"));
        Assert.Equal("<color=#ffff00>Asphalt\nWet\n\nGrip only in rain\nMuch wear in dry</color>", escena.Texto("guitext_neumaticos"));
    }

    /// <summary>
    /// The counterpart of the previous test's last stage. The setter is new and has no earlier
    /// choice to keep, so the prefix is followed by an empty yellow section and the tyre line has
    /// nothing but the colour marks.
    /// </summary>
    [Fact]
    public void PreRaceLinesWithNoValidChoiceYetShowEmptyHighlight()
    {
        using var juego = new GameTestHost();
        var host = juego.Host;
        VariablesGlobales.conduccion_seleccionada = 7;
        VariablesGlobales.reglajes_transmision_seleccionados = 3;
        VariablesGlobales.neumaticos_seleccionados = -2;
        var escena = new EscenaDeEtiquetas<TextoEscenaPreviaPartida>(host);
        Assert.Equal("CONDUCCION: <color=#ffff00></color>", escena.Texto("guitext_conduccion"));
        Assert.Equal("TRANSMISION: <color=#ffff00></color>", escena.Texto("guitext_reglajes"));
        Assert.Equal("<color=#ffff00></color>", escena.Texto("guitext_neumaticos"));
    }

    /// <summary>
    /// Builds the expected table for the improvement screen. A null categoria means that no
    /// category matches, and sinAsignar names the label lists that the test leaves unset. Without
    /// omissions the table has 18 single labels, 3 fixed and 3 for each of 5 improvements, plus 4
    /// lists of LongitudListas entries.
    /// </summary>
    private static (string, Func<int, string>)[] TablaMejoras(string? categoria, string[]? sinAsignar = null)
    {
        var tabla = new List<(string, Func<int, string>)>
        {
            L("guitext_boton_atras", TextoJuego.array_boton_atras),
            L("guitext_boton_cerrar_panel", TextoJuego.array_boton_cerrar),
            L("guitext_informacion_dinero_insificiente", TextoJuego.array_informacion_dinero_insuficiente),
        };
        for (int k = 0; k < 5; k++)
        {
            tabla.Add(L($"guitext_boton_aplicar_mejora_{k}", TextoJuego.array_texto_boton_aplicar_mejora));
            // Without a valid category the titles and descriptions stay empty.
            string[] vacio = ["", ""];
            // Par receives the array's name as a string put together from category and index, for
            // example array_titulo_mejora_motor_0. The compiler cannot check it, so renaming such
            // an array in TextoJuego means changing this pattern too.
            tabla.Add(L($"guitext_titulo_mejora_{k}", categoria == null ? vacio : Par($"array_titulo_mejora_{categoria}_{k}")));
            tabla.Add(L($"guitext_descripcion_mejora_{k}", categoria == null ? vacio : Par($"array_descripcion_mejora_{categoria}_{k}")));
        }
        (string campo, string[] par)[] listas =
        [
            ("guitext_velocidad_maxima", TextoJuego.array_velocidad_maxima),
            ("guitext_aceleracion", TextoJuego.array_aceleracion),
            ("guitext_agarre", TextoJuego.array_agarre),
            ("guitext_frenos", TextoJuego.array_frenos),
        ];
        foreach (var (campo, par) in listas)
        {
            // An unset list has no labels to compare, so its rows are left out. A null sinAsignar
            // gives null here, not true, and so skips nothing.
            if (sinAsignar?.Contains(campo) == true) continue;
            // The elements of a list share one caption, so a setter that filled just the first
            // would fail.
            for (int i = 0; i < EscenaDeEtiquetas<TextoEscenaMejoras>.LongitudListas; i++) tabla.Add(L($"{campo}[{i}]", par));
        }
        return [.. tabla];
    }

    /// <summary>
    /// Pairs each category value with the suffix its text arrays carry. A new category needs a row
    /// here and arrays named by the same pattern.
    /// </summary>
    [Theory]
    [InlineData(TipoMejoraCoche.motor, "motor")]
    [InlineData(TipoMejoraCoche.transmision, "transmision")]
    [InlineData(TipoMejoraCoche.neumaticos, "neumaticos")]
    [InlineData(TipoMejoraCoche.suspension, "suspension")]
    [InlineData(TipoMejoraCoche.aerodinamica, "aerodinamica")]
    [InlineData(TipoMejoraCoche.gasolina, "gasolina")]
    [InlineData(TipoMejoraCoche.escape, "escape")]
    [InlineData(TipoMejoraCoche.frenos, "frenos")]
    public void ImprovementScreenShowsItsCategory(TipoMejoraCoche tipo, string categoria)
    {
        Comprobar<TextoEscenaMejoras>(TablaMejoras(categoria), s => s.EstablecerTexto(), s => s.tipo_mejora = tipo);
    }

    /// <summary>
    /// The table test takes its expected texts from TextoJuego, so a wrong entry there would pass
    /// it. This one pins the Spanish literals for the first and last titles and the description
    /// that the five improvements share.
    /// </summary>
    [Fact]
    public void ExhaustScreenShowsFiveTitlesAndTheSameDescription()
    {
        using var juego = new GameTestHost();
        var host = juego.Host;
        var escena = new EscenaDeEtiquetas<TextoEscenaMejoras>(host, s => s.tipo_mejora = TipoMejoraCoche.escape);
        Assert.Equal("MEJORAS BASICAS DEL SISTEMA DE ESCAPE", escena.Texto("guitext_titulo_mejora_0"));
        Assert.Equal("NUEVO SILENCIOSO", escena.Texto("guitext_titulo_mejora_4"));
        for (int k = 0; k < 5; k++) Assert.Equal("Mejora del sistema de escape", escena.Texto($"guitext_descripcion_mejora_{k}"));
    }

    [Fact]
    public void ImprovementScreenWithUnsetListsOrUnknownCategoryFillsTheRest()
    {
        string[] sinAsignar = ["guitext_agarre", "guitext_velocidad_maxima"];
        // The omitted names go both to the table and to Comprobar, and the two must agree: one
        // drops the expected rows, the other leaves the setter's lists unset. The acceleration and
        // brake lists must still be filled.
        Comprobar<TextoEscenaMejoras>(TablaMejoras("frenos", sinAsignar), s => s.EstablecerTexto(),
            s => s.tipo_mejora = TipoMejoraCoche.frenos, sinAsignar);
        // C# lets an enum hold undeclared numbers, so the casts reach the setter unchanged. With 8
        // and with -1, titles and descriptions stay empty while buttons and list captions are
        // still filled.
        Comprobar<TextoEscenaMejoras>(TablaMejoras(null), s => s.EstablecerTexto(), s => s.tipo_mejora = (TipoMejoraCoche)8);
        Comprobar<TextoEscenaMejoras>(TablaMejoras(null), s => s.EstablecerTexto(), s => s.tipo_mejora = (TipoMejoraCoche)(-1));
    }
}
