/*
 * Drives the championship calendar through simulated touches and checks what opens, closes and
 * stays still. Most tests call Abrir, which loads the scene in a test host, then reach its
 * components through Logica and Panel and follow the sliding stage panel by advancing time: a tap
 * brings it in from the left and the close button sends it off to the right. The last test builds
 * a small scene of its own for the button that opens the current stage, read from the store. Stage
 * indexes count from 0, while the texts shown count from 1.
 */
using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Tests.Championship;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Menus;

public class CalendarioTests
{
    /// <summary>
    /// The language is set between creating the host and loading the scene, so texts fetched during
    /// the load are already in it; 0 gives the Spanish texts expected here. The caller owns the
    /// result and must dispose it.
    /// </summary>
    private static PantallasMenu Abrir(int w = 1280, int h = 720, int idioma = 0)
    {
        var p = new PantallasMenu(w, h);
        TextoJuego.EstablecerIdioma(idioma);
        p.Host.LoadScene("EscenaCampeonatoRally");
        return p;
    }

    /// <summary>
    /// Searched anew at each access, so it needs a loaded scene and follows a scene change.
    /// </summary>
    private static LogicaEscenaCampeonato Logica => PantallasMenu.Buscar<LogicaEscenaCampeonato>();
    private static GameObject Panel => Logica.panel_informacion_etapa!;

    [Fact]
    public void CadaEtapaTieneSuMarcaDeTerrenoSuBotonYSuNumero()
    {
        using var p = Abrir();
        var pos = PantallasMenu.Buscar<PosicionadorPanelesEscenaCampeonato>();
        Assert.Equal(32, pos.array_iconos_completado.Length);
        for (int i = 0; i < 32; i++)
        {
            Assert.Same(ArteMenus.IconoTerreno(VariablesGlobales.GetTerrenoEtapa(i)), pos.array_iconos_completado[i].Texture);
            Assert.Equal("Etapa " + (i + 1), pos.array_textos_etapas[i].Text);
        }
        Assert.False(Panel.ActiveSelf);
        Assert.Equal("Menu Principal", PantallasMenu.Texto("TextoBotonMenuPrincipal").Text);

        // Rows of the strip from its bottom: labels at one step, buttons at 1.3, marks at 3.6, the route at the top.
        float y = pos.fondo_panel!.PixelInset.Y, hp = pos.fondo_panel.PixelInset.Height, s = 0.08f * hp;
        Assert.Equal(s, pos.separacion, 3);
        var general = pos.fondo_general!.PixelInset;
        // The strip is centred vertically in the general background: half the spare height lies
        // below it.
        Assert.Equal(general.Y + (general.Height - hp) * 0.5f, y, 2);
        // Y is an image's bottom edge, so the icon's own height is taken off the strip's top, with
        // half a step of gap.
        Assert.Equal(y + hp - pos.objetivo_icono!.PixelInset.Height - 0.5f * s, pos.objetivo_icono.PixelInset.Y, 2);
        Assert.All(pos.array_iconos_completado, g => Assert.Equal(y + 3.6f * s, g.PixelInset.Y, 2));
        Assert.All(pos.array_botones_info, g => Assert.Equal(y + 1.3f * s, g.PixelInset.Y, 2));
        Assert.All(pos.array_textos_etapas, t => Assert.Equal(y + s, t.PixelOffset.Y, 2));

        // The top and bottom panels meet around the middle.
        var menu = PantallasMenu.Buscar<PosicionadorMenuEscenaCampeonato>();
        // Each panel keeps a gap of 2 % of the upper panel's height from the middle, 360 being
        // half of 720.
        float g2 = 0.02f * menu.fondo_panel_superior!.PixelInset.Height;
        Assert.Equal(360 + g2, menu.fondo_panel_superior.PixelInset.Y, 2);
        Assert.Equal(360 - menu.fondo_panel_inferior!.PixelInset.Height - g2, menu.fondo_panel_inferior.PixelInset.Y, 2);
    }

    /// <summary>
    /// The rows fit four stages to a rally by integer division: stage index 9 gives rally 2 and
    /// index 31 gives rally 7.
    /// </summary>
    [Theory]
    [InlineData(0, "Etapa 1", "Rally Australia", 0)]
    [InlineData(9, "Etapa 10", "Rally Mexico", 2)]
    [InlineData(31, "Etapa 32", "Rally España", 7)]
    public void UnBotonDeInformacionAbreElPanelDeSuEtapa(int etapa, string numero, string pais, int rally)
    {
        using var p = Abrir();
        var logica = Logica;
        var panel = PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!;
        var pos = PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!.script_posicionador_panel_informacion_etapa!;
        p.Host.Tap(logica.array_botones_info[etapa]);
        Assert.True(Panel.ActiveSelf);
        // While the panel is open the calendar's own interface and the information button are
        // switched off, so the calendar cannot be used beneath it.
        Assert.False(panel.gui_escena!.ActiveSelf);
        Assert.False(panel.boton_informacion!.ActiveSelf);
        Assert.Equal(numero, pos.texto_etapa!.Text);
        Assert.Equal(pais, pos.texto_titulo!.Text);
        Assert.Equal(TextoJuego.titulo_informacion_etapa, pos.texto_informacion_escena!.Text);
        Assert.Equal(TextoJuego.valor_informacion_etapa_0, pos.texto_valor_informacion_escena!.Text);
        Assert.Equal("Cerrar", pos.texto_boton_cerrar!.Text);
        Assert.Same(ArteMenus.BanderasPaises[rally], panel.icono_pais!.Texture);
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "deslizamiento");
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "click_boton");

        // It glides in from the left onto its designed place.
        float disenado = pos.matriz_posiciones_finales_x[0, 1];
        Assert.True(pos.fondo_panel!.PixelInset.X < disenado);
        p.Host.RunSeconds(2f);
        // Zero decimals: the slide only has to end within whole-pixel rounding of the designed X.
        Assert.Equal(disenado, pos.fondo_panel.PixelInset.X, 0);
    }

    /// <summary>
    /// The waits after the close tap add up: at 0.15 s the panel is moving right with the screen
    /// still hidden, at 0.30 s the screen is back but the panel is still on, and at 0.35 s the
    /// panel is off. Changing one wait shifts the checks after it.
    /// </summary>
    [Fact]
    public void CerrarDevuelveLaPantallaAntesDeApagarElPanelYReabrirEntraPorLaIzquierda()
    {
        using var p = Abrir();
        var logica = Logica;
        var panel = PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!;
        var pos = PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!.script_posicionador_panel_informacion_etapa!;
        p.Host.Tap(logica.array_botones_info[3]);
        p.Host.RunSeconds(1.5f);
        float xAbierto = pos.fondo_panel!.PixelInset.X;

        p.Host.Tap(panel.boton_cerrar_panel!);
        Assert.True(pos.desaparecer_por_derecha);
        p.Host.RunSeconds(0.15f);
        Assert.True(pos.fondo_panel.PixelInset.X > xAbierto);
        Assert.False(panel.gui_escena!.ActiveSelf);
        // At 0.3 s the screen is back; at 0.32 s the panel switches off and rests one width to the left.
        p.Host.RunSeconds(0.15f);
        Assert.True(panel.gui_escena.ActiveSelf);
        Assert.True(panel.boton_informacion!.ActiveSelf);
        Assert.True(Panel.ActiveSelf);
        p.Host.RunSeconds(0.05f);
        Assert.False(Panel.ActiveSelf);
        Assert.False(pos.desaparecer_por_derecha);
        // Column 0 of the matrix holds the resting X off to the left and column 1 the designed X,
        // so the next opening starts from column 0.
        Assert.Equal(pos.matriz_posiciones_finales_x[0, 0], pos.fondo_panel.PixelInset.X, 2);

        // The calendar works again: another stage opens from the left.
        p.Host.Tap(logica.array_botones_info[20]);
        Assert.True(Panel.ActiveSelf);
        Assert.Equal("Etapa 21", pos.texto_etapa!.Text);
        Assert.True(pos.fondo_panel.PixelInset.X < xAbierto);
    }

    /// <summary>
    /// Touch 0 holds button 4 and touch 1 holds button 12. Lifting touch 1 opens index 12, shown as
    /// Etapa 13, and clears both pressed flags, so lifting touch 0 later finds nothing to open.
    /// </summary>
    [Fact]
    public void ConDosDedosSoloAbreElBotonBajoElPrimeroEnLevantarse()
    {
        using var p = Abrir();
        var logica = Logica;
        var a = logica.array_botones_info[4];
        var b = logica.array_botones_info[12];
        p.Host.Press(PantallasMenu.Centro(a), 0);
        p.Host.Press(PantallasMenu.Centro(b), 1);
        // The touches are handled on a frame, so one must run before the pressed flags are read.
        p.Host.RunFrames(1);
        Assert.True(logica.array_botones_info_pulsados[4] && logica.array_botones_info_pulsados[12]);
        p.Host.Release(1);
        p.Host.RunFrames(1);
        Assert.False(logica.array_botones_info_pulsados[4]);
        Assert.False(logica.array_botones_info_pulsados[12]);
        Assert.True(Panel.ActiveSelf);
        Assert.Equal("Etapa 13", PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!.script_posicionador_panel_informacion_etapa!.texto_etapa!.Text);
        p.Host.Release(0);
        p.Host.RunFrames(1);
        Assert.Equal("Etapa 13", PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!.script_posicionador_panel_informacion_etapa!.texto_etapa!.Text);
    }

    [Fact]
    public void ElBotonDeVueltaNoAbreEtapasYNoSePulsaDosVeces()
    {
        using var p = Abrir();
        var logica = Logica;
        // Begins on the back button, ends on a stage button: nothing.
        p.Host.Press(PantallasMenu.Centro(logica.boton_menu_principal!));
        p.Host.RunFrames(1);
        // The release position differs from the press position, which makes this a slide from one
        // button to another.
        p.Host.Release(0, PantallasMenu.Centro(logica.array_botones_info[0]));
        p.Host.RunFrames(1);
        Assert.False(Panel.ActiveSelf);
        Assert.False(logica.cargando_escena);

        p.Host.Tap(logica.boton_menu_principal!);
        Assert.True(logica.cargando_escena);
        // cargando_escena is already true, so this second press must leave the button's flag
        // clear; the single click in the history confirms that only the first tap counted.
        p.Host.Press(PantallasMenu.Centro(logica.boton_menu_principal!));
        p.Host.RunFrames(1);
        Assert.False(logica.boton_menu_principal_pulsado);
        p.Host.Release();
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 30));
        Assert.Single(p.Host.Audio.History, h => h.Clip == "click_boton");
    }

    [Fact]
    public void ConElPanelAbiertoLosBotonesDelCalendarioNoSePulsan()
    {
        using var p = Abrir();
        var logica = Logica;
        p.Host.Tap(logica.array_botones_info[1]);
        p.Host.RunSeconds(1f);
        // The back button and the stage buttons are hidden under the panel.
        p.Host.Tap(logica.boton_menu_principal!);
        Assert.False(logica.cargando_escena);
        // Had this tap gone through, the text would read Etapa 31.
        p.Host.Tap(logica.array_botones_info[30]);
        Assert.Equal("Etapa 2", PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!.script_posicionador_panel_informacion_etapa!.texto_etapa!.Text);
    }

    [Fact]
    public void ElBotonDeLaEtapaActualAbreElPanelDeEsaEtapa()
    {
        using var juego = new Support.GameTestHost();
        var host = juego.Host;
        LogicaBotonInformacionEtapa? boton = null;
        // The callback runs when the scene is loaded, which is when boton gets its value; reading
        // it earlier would find null.
        host.RegisterScene("PruebaBotonEtapa", () =>
        {
            var click = new GameObject("Sonidos").AddComponent(new AudioSource { Clip = Art.Ui.SonidosUi.Click() });
            var gui = new GameObject("GUI");
            var imagen = KitPantalla.Imagen("BotonInformacionEtapa", null, null, 0.9f, 0.05f, 0.06f, 0.06f, 20);
            var panel = Scenes.KitPanelInformacionEtapa.Construir(gui, imagen.GameObject, click, click);
            // The same image is both the button to tap and boton_informacion, the object that goes
            // off when the panel opens and comes back when it closes.
            boton = new GameObject("LogicaBotonInformacionEtapa").AddComponent(new LogicaBotonInformacionEtapa
            {
                panel_informacion_etapa = panel.Objeto,
                boton_informacion_etapa = imagen,
                boton_informacion = imagen,
                sonido_boton = click,
                sonido_desplazamiento_botones = click,
                script_logica_panel_informacion_etapa = panel.Logica,
            });
        });
        // The counter in the store picks the stage: 9 is shown as Etapa 10 and belongs to rally 2,
        // whose flag is expected below.
        juego.Store.SetInt("NumeroEtapaActual", 9);
        host.LoadScene("PruebaBotonEtapa");
        var panelObjeto = boton!.panel_informacion_etapa!;
        Assert.False(panelObjeto.ActiveSelf);

        // Begins elsewhere and ends on the button: nothing.
        host.Press(new System.Numerics.Vector2(5, 5));
        host.RunFrames(1);
        host.Release(0, PantallasMenu.Centro(boton.boton_informacion_etapa!));
        host.RunFrames(1);
        Assert.False(panelObjeto.ActiveSelf);

        host.Tap(boton.boton_informacion_etapa!);
        Assert.True(panelObjeto.ActiveSelf);
        var pos = panelObjeto.GetComponent<PosicionadorPanelInformacionEtapa>()!;
        Assert.Equal("Etapa 10", pos.texto_etapa!.Text);
        // On this component icono_cara shows the rally's flag.
        Assert.Same(ArteMenus.BanderasPaises[2], pos.icono_cara!.Texture);
        Assert.False(boton.boton_informacion_etapa!.GameObject.ActiveSelf);

        // After the last stage the counter reads 32: the panel still opens, keeping the last flag.
        host.RunSeconds(2f);
        host.Tap(pos.script_logica_panel_informacion_etapa!.boton_cerrar_panel!);
        // Half a second exceeds the 0.32 s that closing takes, so the button is active again and
        // can be tapped.
        host.RunSeconds(0.5f);
        Assert.False(panelObjeto.ActiveSelf);
        Assert.True(boton.boton_informacion_etapa.GameObject.ActiveSelf);
        // Stage indexes end at 31, so 32 has no rally to take a flag from; flag 2 stays from the
        // previous opening.
        juego.Store.SetInt("NumeroEtapaActual", 32);
        host.Tap(boton.boton_informacion_etapa);
        Assert.True(panelObjeto.ActiveSelf);
        Assert.Same(ArteMenus.BanderasPaises[2], pos.icono_cara.Texture);
    }
}
