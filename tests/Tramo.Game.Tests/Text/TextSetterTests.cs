/*
 * Checks that the text setters of the game's screens put the right Spanish and English captions on
 * their labels. Most tests build a table of label names and expected texts and pass it to
 * Comprobar, which loads a fixture scene, switches the language, refreshes, reloads and compares
 * the labels with the table after each step. Two tests build the scene themselves, one to pass
 * stage numbers to the setter and one to shorten a list. The language is static state that matters
 * when a setter runs, not afterwards: Comprobar ends by selecting Spanish, yet the scene it
 * returns still holds the English captions of its last reload, and the assertions that follow it
 * rely on that.
 */
using Tramo.Engine;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;
using Xunit;
using static Tramo.Game.Tests.Text.ComprobacionSetters;

namespace Tramo.Game.Tests.Text;

public sealed class TextSetterTests
{
    [Fact]
    public void MainMenuFillsItsCaptionsAndHelp()
    {
        // The table has to name each single label field of the setter, because Comprobar fails on
        // one that is missing, so a new caption field needs a line here too. The lambda at the end
        // is the refresh step: it runs once the language is English and must rewrite the labels
        // without a reload.
        Comprobar<TextoEscenaMenuPrincipal>(
        [
            L("guitext_informacion_escena", TextoJuego.array_informacion_menu_principal),
            L("guitext_boton_cerrar_panel", TextoJuego.array_boton_cerrar),
            L("guitext_boton_continuar_campeonato_del_mundo", TextoJuego.array_boton_continuar_mundial),
            L("guitext_boton_pilotos", TextoJuego.array_piloto),
            L("guitext_boton_copilotos", TextoJuego.array_copiloto),
            L("guitext_boton_ingenieros", TextoJuego.array_ingeniero),
            L("guitext_boton_desarrollo_coche", TextoJuego.array_boton_desarrollo_coche),
            L("guitext_boton_desarrollo_sede", TextoJuego.array_boton_desarrollo_sede),
            L("guitext_boton_clasificacion", TextoJuego.array_boton_clasificacion_mundial),
            L("guitext_boton_patrocinadores", TextoJuego.array_boton_patrocinadores),
            L("guitext_boton_opciones", TextoJuego.array_boton_opciones),
            L("guitext_boton_informacion_etapas_rally", TextoJuego.array_boton_informacion_etapas),
            L("guitext_boton_logros", TextoJuego.array_boton_logros),
            L("guitext_boton_trofeos", TextoJuego.array_boton_trofeos),
        ], s => s.EstablecerTexto());
    }

    [Fact]
    public void OptionsShowTheMainMenuInTheNewLanguageAndFixedLanguageNames()
    {
        // The two language names ignore the index they are given, so the same words are expected
        // before and after the switch. Only the menu caption changes.
        var escena = Comprobar<TextoEscenaIdiomas>(
        [
            L("guitext_boton_menu_principal", TextoJuego.array_boton_menu_principal),
            L("guitext_boton_spanish", _ => "Spanish"),
            L("guitext_boton_english", _ => "English"),
        ], s => s.EstablecerTexto());
        // The literal pins the wording itself; the table takes its expected text from TextoJuego
        // and would follow a change made there.
        Assert.Equal("Main Menu", escena.Texto("guitext_boton_menu_principal"));
    }

    [Fact]
    public void ScreensWithOnlyAMainMenuButtonFillIt()
    {
        (string, Func<int, string>)[] tabla = [L("guitext_boton_menu_principal", TextoJuego.array_boton_menu_principal)];
        // One table serves the four setters because the menu button is the only single label field
        // they may have; another one on any of them would fail the coverage check. Each call
        // creates its own host and scene and leaves the language Spanish, so their order does not
        // matter.
        Comprobar<TextoEscenaClasificacion>(tabla, s => s.EstablecerTexto());
        Comprobar<TextoEscenaConfiguracionManager>(tabla, s => s.EstablecerTexto());
        Comprobar<TextoEscenaResultadoPartida>(tabla, s => s.EstablecerTexto());
        Comprobar<TextoEscenaTrofeos>(tabla, s => s.EstablecerTexto());
    }

    [Fact]
    public void CalendarNumbersEveryStageButtonFromOne()
    {
        var tabla = new List<(string, Func<int, string>)> { L("guitext_boton_menu_principal", TextoJuego.array_boton_menu_principal) };
        // The fixture puts 34 labels in each list field, so the expected texts run from 1 to 34:
        // the setter has to number the whole list it is handed.
        for (int i = 0; i < EscenaDeEtiquetas<TextoEscenaInformacionCampeonato>.LongitudListas; i++)
        {
            // The lambda below runs only after the loop has ended, when the shared loop variable
            // is already 34. This copy belongs to one pass, so entry 0 keeps 1 and entry 31 keeps
            // 32.
            int n = i + 1;
            tabla.Add(L($"array_guitext_numero_etapa[{i}]", l => TextoJuego.array_titulo_etapa[l] + " " + n));
        }
        // With no refresh step, Comprobar goes straight from the unchanged Spanish labels to the
        // reload, so English is checked only on entering the screen again.
        var escena = Comprobar<TextoEscenaInformacionCampeonato>([.. tabla], refrescar: null);
        Assert.Equal("Stage 1", escena.Texto("array_guitext_numero_etapa[0]"));
        Assert.Equal("Stage 32", escena.Texto("array_guitext_numero_etapa[31]"));
    }

    [Fact]
    public void StageInformationPanelShowsTheStageAskedFor()
    {
        // Comprobar does not fit here: it expects the captions as soon as the scene loads, while
        // this setter writes them only when it is called with a stage.
        using var juego = new GameTestHost();
        var host = juego.Host;
        var escena = new EscenaDeEtiquetas<TextoPanelInformacionEtapa>(host);
        Assert.All(escena.Etiquetas.Values, e => Assert.Equal("", e.Text));
        var panel = escena.Setter;

        // The argument counts from zero and the caption from one, so 0 gives "Etapa 1" and 4 gives
        // "Etapa 5".
        panel.EstablecerTextoInformacionEtapa(0);
        Assert.Equal("Distancia :\nClima :\nTrazado :\nDesnivel :\nMejor Tiempo :", escena.Texto("guitext_titulo_informacion_etapa"));
        Assert.Equal("Etapa 1", escena.Texto("guitext_numero_informacion_etapa"));
        Assert.Equal("Rally Australia", escena.Texto("guitext_pais_informacion_etapa"));
        // Compared with the current text instead of a literal, which works because the language is
        // still Spanish at this point.
        Assert.Equal(TextoJuego.valor_informacion_etapa_0, escena.Texto("guitext_valor_informacion_etapa"));
        Assert.Equal("Cerrar", escena.Texto("guitext_boton_cerrar_panel"));

        panel.EstablecerTextoInformacionEtapa(4);
        Assert.Equal("Etapa 5", escena.Texto("guitext_numero_informacion_etapa"));
        Assert.Equal("Rally Portugal", escena.Texto("guitext_pais_informacion_etapa"));

        // Switching the language changes nothing until the panel is given a stage again.
        TextoJuego.EstablecerIdioma(1);
        Assert.Equal("Etapa 5", escena.Texto("guitext_numero_informacion_etapa"));
        // 31 is the last index that has a country and a value. This call also leaves the English
        // texts that the out-of-range calls below must not touch.
        panel.EstablecerTextoInformacionEtapa(31);
        Assert.Equal("Stage 32", escena.Texto("guitext_numero_informacion_etapa"));
        Assert.Equal("Rally España", escena.Texto("guitext_pais_informacion_etapa"));
        Assert.Equal("In next update", escena.Texto("guitext_valor_informacion_etapa"));
        Assert.Equal("Distance :\nWeather :\nLayout :\nDip :\nYour best time :", escena.Texto("guitext_titulo_informacion_etapa"));
        Assert.Equal("Close", escena.Texto("guitext_boton_cerrar_panel"));

        // Past the last stage only the number, headings and close caption change.
        TextoJuego.EstablecerIdioma(0);
        // The number is still index plus one, hence 33. The value label keeps "In next update"
        // from the previous call although the language is now Spanish, which shows that it was not
        // written again.
        panel.EstablecerTextoInformacionEtapa(32);
        Assert.Equal("Etapa 33", escena.Texto("guitext_numero_informacion_etapa"));
        Assert.Equal("Cerrar", escena.Texto("guitext_boton_cerrar_panel"));
        Assert.Equal("Rally España", escena.Texto("guitext_pais_informacion_etapa"));
        Assert.Equal("In next update", escena.Texto("guitext_valor_informacion_etapa"));
        // 2147483647 plus one does not fit in an int and would wrap to a negative number, so the
        // caption has to be computed in a wider type to read 2147483648.
        panel.EstablecerTextoInformacionEtapa(int.MaxValue);
        Assert.Equal("Etapa 2147483648", escena.Texto("guitext_numero_informacion_etapa"));
        // A negative index is accepted in the same way: -1 plus one gives 0, and the country stays
        // as it was.
        panel.EstablecerTextoInformacionEtapa(-1);
        Assert.Equal("Etapa 0", escena.Texto("guitext_numero_informacion_etapa"));
        Assert.Equal("Rally España", escena.Texto("guitext_pais_informacion_etapa"));
    }

    [Fact]
    public void StageStrategyMenuFillsItsCaptionsAndTheRetireButton()
    {
        // The shared lists are spread into the table because the coverage check needs the map,
        // gearing and tyre labels in the same table as this screen's own captions.
        var escena = Comprobar<TextoEscenasJugables>(
        [
            L("guitext_titulo_seleccion_neumaticos_proxima_parada", TextoJuego.array_titulo_seleccion_neumaticos_proxima_parada),
            L("guitext_titulo_seleccion_reglajes_transmision", TextoJuego.array_titulo_seleccion_reglajes_transmision),
            L("guitext_titulo_seleccion_mapa_motor", TextoJuego.array_titulo_seleccion_mapa_motor),
            L("guitext_titulo_estado_actual_coche", TextoJuego.array_titulo_estado_actual_coche),
            .. BotonesMapaYReglajes,
            .. Neumaticos,
            L("guitext_boton_cancelar", TextoJuego.array_boton_cancelar),
            L("guitext_boton_continuar", TextoJuego.array_boton_continuar),
            L("guitext_boton_retirarse", TextoJuego.array_boton_abandonar),
        ], s => s.EstablecerTexto());
        // The label is named retirarse but takes its text from the boton_abandonar pair, so the
        // wording is checked on its own.
        Assert.Equal("Retire", escena.Texto("guitext_boton_retirarse"));
    }

    [Fact]
    public void CarDevelopmentFillsTheHubAndEveryPanel()
    {
        // Six gear changes are expected while the fixture list has 34 labels. Entries 6 to 33 are
        // not in the table, so Comprobar requires them to stay empty.
        string[] sufijos = [" 1 - 2", " 2 - 3", " 3 - 4", " 4 - 5", " 5 - 6", " 6 - 7"];
        // Each suffix brings its own leading space, so entry 0 reads "Gear change" followed by " 1
        // - 2" in English.
        var marchas = sufijos.Select((s, k) => L($"guitext_info_cambio_de_marcha[{k}]", l => TextoJuego.array_info_cambio_de_marcha[l] + s));
        var escena = Comprobar<TextoEscenaDesarrolloCoche>(
        [
            L("guitext_boton_ver_video", TextoJuego.array_info_ver_video_mantenimiento),
            L("guitext_mejoras_motor", TextoJuego.array_boton_mejoras_motor),
            L("guitext_mejoras_transmision", TextoJuego.array_boton_mejoras_transmision),
            L("guitext_mejoras_neumaticos", TextoJuego.array_boton_mejoras_neumaticos),
            L("guitext_mejoras_suspension", TextoJuego.array_boton_mejoras_suspension),
            L("guitext_mejoras_aerodinamica", TextoJuego.array_boton_mejoras_aerodinamica),
            L("guitext_mejoras_gasolina", TextoJuego.array_boton_mejoras_gasolina),
            L("guitext_mejoras_escape", TextoJuego.array_boton_mejoras_escape),
            L("guitext_mejoras_frenos", TextoJuego.array_boton_mejoras_frenos),
            L("guitext_boton_reglajes_caja_cambios", TextoJuego.array_boton_reglajes_caja_cambios),
            L("guitext_boton_ajustes_suspension", TextoJuego.array_boton_ajustes_suspension),
            L("guitext_ajustes_frenos", TextoJuego.array_boton_ajustes_frenos),
            L("guitext_mantenimiento", TextoJuego.array_boton_mantenimiento),
            L("guitext_boton_menu_principal", TextoJuego.array_boton_menu_principal),
            L("guitext_boton_cerrar_paneles_configuracion", TextoJuego.array_boton_atras),
            L("guitext_informacion_escena", TextoJuego.array_informacion_escena_configuracion_coche),
            L("guitext_informacion_dinero_insuficiente", TextoJuego.array_informacion_dinero_insuficiente),
            L("guitext_boton_cerrar_panel", TextoJuego.array_boton_cerrar),
            L("guitext_titulo_panel_mantenimiento", TextoJuego.array_info_mantenimiento_del_vehiculo),
            L("guitext_informacion_panel_mantenimiento", TextoJuego.array_info_detallada_mantenimiento_del_vehiculo),
            L("guitext_info_estado_motor", TextoJuego.array_info_estado_motor),
            L("guitext_info_estado_suspension", TextoJuego.array_info_estado_suspension),
            L("guitext_info_estado_frenos", TextoJuego.array_info_estado_frenos),
            L("guitext_info_estado_carroceria", TextoJuego.array_info_estado_carroceria),
            L("guitext_info_estado_aceite", TextoJuego.array_info_estado_aceite),
            L("guitext_titulo_panel_suspension", TextoJuego.array_info_ajustes_suspension),
            L("guitext_informacion_panel_suspension", TextoJuego.array_info_personalizar_configuracion_suspension),
            L("guitext_info_altura_suspension_delantera", TextoJuego.array_info_altura_suspension_delantera),
            L("guitext_info_altura_suspension_trasera", TextoJuego.array_info_altura_suspension_trasera),
            L("guitext_info_dureza_suspension_delantera", TextoJuego.array_info_dureza_suspension_delantera),
            L("guitext_info_dureza_suspension_trasera", TextoJuego.array_info_dureza_suspension_trasera),
            L("guitext_info_angulo_caida_suspension_delantera", TextoJuego.array_info_angulo_caida_suspension_delantera),
            L("guitext_info_angulo_caida_suspension_trasera", TextoJuego.array_info_angulo_caida_suspension_trasera),
            L("guitext_titulo_panel_caja_cambios", TextoJuego.array_info_reglajes_caja_cambios),
            L("guitext_informacion_panel_caja_cambios", TextoJuego.array_info_personalizar_configuracion_caja_cambios),
            .. marchas,
            L("guitext_titulo_panel_frenos", TextoJuego.array_info_ajustes_frenos),
            L("guitext_informacion_panel_frenos", TextoJuego.array_info_personalizar_configuracion_frenos),
            L("guitext_info_presion_frenos_delanteros", TextoJuego.array_info_presion_frenos_delanteros),
            L("guitext_info_presion_frenos_traseros", TextoJuego.array_info_presion_frenos_traseros),
            L("guitext_info_presion_general_frenos", TextoJuego.array_info_presion_general_frenos),
        ], s => s.EstablecerTexto());
        Assert.Equal("Gear change 1 - 2", escena.Texto("guitext_info_cambio_de_marcha[0]"));
        Assert.Equal("Gear change 6 - 7", escena.Texto("guitext_info_cambio_de_marcha[5]"));
    }

    [Fact]
    public void CarDevelopmentWithAShortGearListFillsWhatItHas()
    {
        using var juego = new GameTestHost();
        var host = juego.Host;
        // The lambda runs before the setter joins the scene, so the setter only ever sees the
        // first three gear labels. The other 31 still exist in the scene and can be read by name.
        var escena = new EscenaDeEtiquetas<TextoEscenaDesarrolloCoche>(host,
            s => s.guitext_info_cambio_de_marcha = s.guitext_info_cambio_de_marcha[..3]);
        // Index 2 is the last label the setter holds, and index 3 must stay empty. The brake
        // caption shows that running out of gear labels does not keep the setter from filling
        // labels outside the list.
        Assert.Equal("Cambio de marcha 3 - 4", escena.Texto("guitext_info_cambio_de_marcha[2]"));
        Assert.Equal("", escena.Texto("guitext_info_cambio_de_marcha[3]"));
        Assert.Equal("Presion general", escena.Texto("guitext_info_presion_general_frenos"));
    }

    [Fact]
    public void AchievementsScreenListsThe32TitlesAndDescriptions()
    {
        var tabla = new List<(string, Func<int, string>)> { L("guitext_boton_menu_principal", TextoJuego.array_boton_menu_principal) };
        for (int i = 0; i < 32; i++)
        {
            // Par looks the pair up by field name as the table is built, so a missing
            // array_titulo_logro_ or array_descripcion_logro_ number fails here, before any scene
            // is loaded. List entries 32 and 33 have no row and must stay empty.
            tabla.Add(L($"array_titulos_logros[{i}]", Par($"array_titulo_logro_{i}")));
            tabla.Add(L($"array_descripcion_logros[{i}]", Par($"array_descripcion_logro_{i}")));
        }
        var escena = Comprobar<TextoEscenaLogros>([.. tabla], s => s.EstablecerTexto());
        // Comprobar has put the language back to Spanish but the labels still read English. This
        // call rewrites them, which is why the literals below are Spanish.
        escena.Setter.EstablecerTexto();
        Assert.Equal("Gana Todas las etapas\nen el mismo campeonato", escena.Texto("array_descripcion_logros[12]"));
        Assert.Equal("4 ETAPAS ESPAÑA", escena.Texto("array_titulos_logros[31]"));
    }

    [Fact]
    public void SponsorsScreenFillsItsSlotHeadings()
    {
        // The headings are labelled por_carrera and por_objetivo on the screen, while their pairs
        // are named array_patrocinadores_ plus the same ending.
        Comprobar<TextoEscenaPatrocinadores>(
        [
            L("guitext_boton_menu_principal", TextoJuego.array_boton_menu_principal),
            L("guitext_titulo_slot_por_carrera", TextoJuego.array_patrocinadores_por_carrera),
            L("guitext_titulo_slot_por_objetivo", TextoJuego.array_patrocinadores_por_objetivo),
        ], s => s.EstablecerTexto());
    }
}
