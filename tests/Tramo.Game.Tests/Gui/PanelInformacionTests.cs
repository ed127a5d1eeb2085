/*
 * Drives the information panel through simulated touches on the main menu: opening it, choosing
 * its message, sliding it in and out and laying it out. Abrir loads the menu and collects the
 * panel's logic, its positioner and the button that opens it; the tests then tap, step frames and
 * compare positions and visibility. Opening hides the menu's GUI, and closing must bring it back
 * before the panel switches off. The last test builds the panel alone in a scene of its own, to
 * set a message before its first activation.
 */
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.Tests.Championship;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Gui;

/// <summary>The information panel and its slide, on the main menu itself.</summary>
public class PanelInformacionTests
{
    /// <summary>
    /// The panel starts switched off, and GameObject.Find does not return inactive objects, so it
    /// is reached through the references held by the information button's component.
    /// </summary>
    private static (LogicaPanelInformacion logica, PosicionadorPanelInformacion pos, GuiTexture boton) Abrir(PantallasMenu p)
    {
        p.AbrirMenuSinConsejos();
        var boton = PantallasMenu.Imagen("BotonInformacion");
        return (PantallasMenu.Buscar<LogicaBotonInformacion>().script_logica_panel_informacion!,
            World.Current!.FindObjectsOfType<LogicaBotonInformacion>()[0].script_logica_panel_informacion!.script_posicionador_panel_informacion!, boton);
    }

    [Fact]
    public void ElBotonDeInformacionAbreElMensajeCeroYOcultaLaPantalla()
    {
        using var p = new PantallasMenu();
        var (logica, pos, boton) = Abrir(p);
        var panel = logica.GameObject;
        Assert.False(panel.ActiveSelf);

        // Pressed and released off it: only its alpha comes back.
        p.Host.Press(PantallasMenu.Centro(boton));
        p.Host.RunFrames(1);
        Assert.Equal(0.3f, boton.Color.A);
        // Lifting the finger over an empty spot must cancel the press: the alpha returns from 0.3
        // to 0.5 and the panel stays closed.
        p.Host.Release(0, PantallasMenu.Vacio);
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, boton.Color.A);
        Assert.False(panel.ActiveSelf);

        p.Host.Tap(boton);
        Assert.True(panel.ActiveSelf);
        Assert.True(logica.texto_informacion_escena!.GameObject.ActiveSelf);
        Assert.False(logica.texto_informacion_dinero_insuficiente!.GameObject.ActiveSelf);
        Assert.Equal(TextoJuego.informacion_menu_principal, logica.texto_informacion_escena.Text);
        // Find returning null here means the objects are switched off, not destroyed; they are
        // found again once the panel has closed.
        Assert.Null(GameObject.Find("GUI"));
        Assert.Null(GameObject.Find("BotonInformacion"));
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "deslizamiento");
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "click_boton");

        // While the panel is open the hidden information button cannot be pressed.
        var menu = PantallasMenu.Buscar<LogicaBotonInformacion>();
        // The reference taken before opening still gives the hidden button's rectangle, so the
        // press lands exactly where it used to be.
        p.Host.Press(PantallasMenu.Centro(boton));
        p.Host.RunFrames(1);
        Assert.False(menu.boton_informacion_pulsado);
        p.Host.Release();
        p.Host.RunFrames(1);

        // Two openings in a row show only the last message chosen.
        logica.SetMensaje(2);
        logica.SetMensaje(1);
        // No frame runs between the two calls, so SetMensaje itself must switch off the message
        // chosen before.
        Assert.Equal([false, true, false], logica.array_mensajes!.Select(m => m.GameObject.ActiveSelf));
        Assert.True(pos.fondo_panel!.IsShown);
    }

    [Fact]
    public void AlCerrarLaPantallaVuelveAntesDeQueElPanelSeApagueYReabreDesdeLaIzquierda()
    {
        using var p = new PantallasMenu();
        var (logica, pos, boton) = Abrir(p);
        var fondo = pos.fondo_panel!;
        // The resting X is 19 % of the screen width, for example 243.2 px on a width of 1280.
        float disenada = 0.19f * Screen.Width;
        p.Host.Tap(boton);
        // Glides in from one screen width to the left: 1/12 of the way per frame at 60 frames a second.
        float antes = fondo.PixelInset.X;
        p.Host.RunFrames(1);
        // The step is a twelfth of the distance still left, not of the whole path: with 1200 px to
        // go a frame covers 100, and the next one about 92.
        Assert.Equal(antes + (disenada - antes) / 12f, fondo.PixelInset.X, 2);
        // After 180 frames the remaining share is (11/12)^180, less than a millionth, so the panel
        // has arrived to the nearest pixel.
        p.Host.RunSeconds(3f);
        Assert.Equal(disenada, fondo.PixelInset.X, 0);
        // The caption follows its background as it moves.
        Assert.Equal(pos.fondo_boton_cerrar!.PixelInset.CenterX, pos.texto_boton_cerrar!.PixelOffset.X, 2);

        p.Host.Tap(logica.boton_cerrar_panel!);
        float? guiVuelve = null, panelSeApaga = null;
        // Notes the game time of each event, giving up after 40 rounds, about two thirds of a
        // second. Both are looked for in the same round, so the strict comparison below requires
        // the GUI to be back at least one frame before the panel goes off.
        for (int i = 0; i < 40 && panelSeApaga == null; i++)
        {
            if (guiVuelve == null && GameObject.Find("GUI") != null) guiVuelve = Time.GameTime;
            // As long as the panel is on it may only leave towards the right; the 0.01 px absorbs
            // rounding.
            if (!logica.GameObject.ActiveSelf) panelSeApaga = Time.GameTime;
            else Assert.True(fondo.PixelInset.X >= disenada - 0.01f);
            // No frame is run once the panel is off, so the position checked afterwards is the one
            // it had on being switched off.
            if (panelSeApaga == null) p.Host.RunFrames(1);
        }
        Assert.NotNull(guiVuelve);
        Assert.NotNull(panelSeApaga);
        Assert.True(guiVuelve < panelSeApaga);
        Assert.NotNull(GameObject.Find("BotonInformacion"));
        // Switched off, it snaps back one screen width to the left.
        Assert.Equal(disenada - Screen.Width, fondo.PixelInset.X, 2);

        // Reopening starts from 0.19 − 1 = −0.81 screen widths, so a negative X right after the
        // tap shows that the slide began at the left again and not where the closing ended.
        p.Host.Tap(PantallasMenu.Imagen("BotonInformacion"));
        Assert.True(fondo.PixelInset.X < 0);
    }

    [Fact]
    public void ConElTiempoParadoElPanelQueSeCierraSeQuedaDondeEsta()
    {
        using var p = new PantallasMenu();
        var (logica, pos, boton) = Abrir(p);
        p.Host.Tap(boton);
        p.Host.RunSeconds(3f);
        p.Host.Tap(logica.boton_cerrar_panel!);
        // A few frames let the closing get under way, so that time stops in the middle of the
        // slide.
        p.Host.RunFrames(3);
        Time.TimeScale = 0f;
        float x = pos.fondo_panel!.PixelInset.X;
        p.Host.RunFrames(60);
        // Compared without tolerance: with a time scale of 0 the step must be exactly zero. The
        // panel must also stay on, since its switching off waits for game time too.
        Assert.Equal(x, pos.fondo_panel.PixelInset.X);
        Assert.True(logica.GameObject.ActiveSelf);
        // Restoring the scale must let the interrupted closing finish by itself, without another
        // tap.
        Time.TimeScale = 1f;
        p.Host.RunSeconds(0.5f);
        Assert.False(logica.GameObject.ActiveSelf);
    }

    [Fact]
    public void ElPanelSeColocaVerticalmenteSegunSuFondo()
    {
        // A 4:3 window, so the layout is checked on a shape other than 16:9. The panel is never
        // opened here: its positions must already be set while it is off.
        using var p = new PantallasMenu(960, 720);
        var (_, pos, _) = Abrir(p);
        var panel = pos.fondo_panel!.PixelInset;
        // Y grows upwards from the lower edge. A panel 400 px high would sit at (720 − 400) / 2 =
        // 160, its close button 2 % higher at 168, and a face 100 px high at 160 + 400 − 105 =
        // 455, leaving 5 px above it.
        Assert.Equal((720 - panel.Height) * 0.5f, panel.Y, 2);
        Assert.Equal(panel.Y + panel.Height * 0.02f, pos.fondo_boton_cerrar!.PixelInset.Y, 2);
        var cara = pos.icono_cara!.PixelInset;
        Assert.Equal(panel.Y + panel.Height - cara.Height * 1.05f, cara.Y, 2);
        var titulo = pos.fondo_texto_titulo!.PixelInset;
        Assert.True(titulo.Y + titulo.Height < panel.Y + panel.Height);
    }

    [Fact]
    public void SetMensajeFuncionaAunqueElPanelNoSeHayaCreadoNunca()
    {
        using var p = new PantallasMenu();
        p.Host.RegisterScene("Oculto", () =>
        {
            var gui = new GameObject("GUI");
            var sonido = gui.AddComponent(new AudioSource());
            var panel = KitPanelInformacion.Construir(gui, null, sonido);
            // Switched off inside the builder, before any frame, so the panel's start-up code has
            // not run when the test gets hold of it.
            panel.Objeto.SetActive(false);
        });
        p.Host.LoadScene("Oculto");
        // Goes through the world's object list, which includes inactive objects, because a search
        // by name would not find the panel.
        var logica = World.Current!.Objects.Select(o => o.GetComponent<LogicaPanelInformacion>()).First(l => l != null)!;
        // Confirms the precondition: the message array is filled only on activation, so SetMensaje
        // has to remember the choice without it.
        Assert.Null(logica.array_mensajes);
        logica.SetMensaje(1);
        logica.GameObject.SetActive(true);
        // The first activation must show the remembered message 1 and not fall back to message 0.
        Assert.True(logica.texto_informacion_dinero_insuficiente!.GameObject.ActiveSelf);
        Assert.False(logica.texto_informacion_escena!.GameObject.ActiveSelf);
    }
}
