/*
 * Plays the cookie notice on the game's first scene with simulated touches and frames, and checks
 * what it stores, which scene follows and which addresses it opens. Each test builds its own
 * PantallasPublicidad, then sets the device language or stored preferences the case needs, and
 * only then loads the first scene, since the notice's window and texts are checked straight after
 * that load. The stored text under AvisoCookiesAceptado separates the two paths: waiting for the
 * player, or hiding the window and going on after three seconds. Touches and scene changes take
 * effect as frames run, so most checks follow a tap or a run of frames.
 */
using Tramo.Engine;
using Tramo.Game.Publicidad;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Publicidad;

public class AvisoCookiesTests
{
    /// <summary>
    /// Searches the current world on each use and throws unless exactly one notice exists, so it
    /// works only while the first scene is loaded. Tests that need the same notice for several
    /// steps keep it in a local.
    /// </summary>
    private static AvisoCookies Aviso => PantallasPublicidad.Unico<AvisoCookies>();

    /// <summary>
    /// The last row has a device language that is neither Spanish nor English and expects the
    /// English texts, so English is the fallback here.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Spanish, "Aceptar", "Más información", "Menu Principal")]
    [InlineData(SystemLanguage.English, "Accept", "More Info", "Main Menu")]
    [InlineData(SystemLanguage.Other, "Accept", "More Info", "Main Menu")]
    public void PrimerArranqueEnElIdiomaDelDispositivoHastaAceptarYLuegoOpciones(SystemLanguage dispositivo, string aceptar, string masInfo, string menu)
    {
        using var p = new PantallasPublicidad();
        Application.SystemLanguage = dispositivo;
        p.Host.LoadScene(SceneCatalog.FirstScene);

        // The notice waits for the player, in the device's language, and so does the whole game.
        p.Host.RunSeconds(10f);
        Assert.Equal(SceneCatalog.FirstScene, p.Escena);
        var aviso = Aviso;
        Assert.True(aviso.ventana!.ActiveInHierarchy);
        Assert.Equal(aceptar, aviso.guitext_boton_aceptar!.Text);
        Assert.Equal(masInfo, aviso.guitext_boton_mas_informacion!.Text);
        Assert.Equal(TextoJuego.texto_aviso_cookies, aviso.guitext_mensaje_cookies!.Text);
        Assert.Equal(menu, TextoJuego.boton_menu_principal);
        Assert.Contains(p.Host.ShownTexts(), t => t == aviso.guitext_mensaje_cookies);
        // Ten seconds without an answer must leave no trace in the store: silence is not recorded
        // as acceptance.
        Assert.False(p.Store.HasKey("AvisoCookiesAceptado"));

        // Accepting stores the text "true", hides the window and asks for the next screen in that frame.
        p.Host.Tap(aviso.boton_aceptar!);
        Assert.Equal("true", p.Store.GetString("AvisoCookiesAceptado", ""));
        Assert.True(aviso.aviso_cookies_aceptado);
        Assert.False(aviso.ventana.ActiveSelf);
        // The tap only requests the load; the scene changes on the next frame, which is why the
        // pending name is checked before running one more.
        Assert.Equal("EscenaOpciones", p.Host.World.PendingSceneLoad);
        Assert.Empty(p.Host.Audio.History);
        p.Host.RunFrames(1);
        Assert.Equal("EscenaOpciones", p.Escena);
    }

    /// <summary>
    /// The stored index must win over the device, which is set to English: 1 gives English, 0 gives
    /// Spanish, and 7, outside the known range, also falls back to Spanish.
    /// </summary>
    [Theory]
    [InlineData(1, "EscenaMenuPrincipal", "Continue world championship")]
    [InlineData(0, "EscenaMenuPrincipal", "Continuar campeonato del mundo")]
    [InlineData(7, "EscenaMenuPrincipal", "Continuar campeonato del mundo")]
    public void AceptadoAntesEsperaTresSegundosConElAvisoOcultoYAbreElMenuEnElIdiomaGuardado(int idioma, string escena, string continuar)
    {
        using var p = new PantallasPublicidad();
        Application.SystemLanguage = SystemLanguage.English;
        p.Store.SetString("AvisoCookiesAceptado", "true");
        // With this preference at 1 the wait leads to the main menu; the tests here that leave it
        // unset end in EscenaOpciones instead.
        p.Store.SetInt("IdiomaEstablecido", 1);
        p.Store.SetInt("Idioma", idioma);
        p.Host.LoadScene(SceneCatalog.FirstScene);

        // Checked before any frame is run, so the window has to be hidden by the load itself and
        // cannot flash up for a moment.
        Assert.False(Aviso.ventana!.ActiveSelf);
        Assert.DoesNotContain(p.Host.ShownTexts(), t => t == Aviso.guitext_mensaje_cookies);
        // Stops just short of the three-second wait; the range of 3 to 3.1 below then bounds the
        // change from the other side, so a wait that is too short or too long fails.
        p.Host.RunSeconds(2.9f);
        Assert.Equal(SceneCatalog.FirstScene, p.Escena);
        Assert.True(p.Host.RunUntil(() => p.Escena == escena, 20));
        Assert.InRange(Time.GameTime, 3f, 3.1f);
        p.Host.RunFrames(1);
        Assert.Equal(continuar, PantallasPublicidad.Unico<TextoEscenaMenuPrincipal>().guitext_boton_continuar_campeonato_del_mundo.Text);
    }

    /// <summary>
    /// The stored text is compared exactly: a capital letter, a trailing space or another way of
    /// saying yes leaves the notice open.
    /// </summary>
    [Theory]
    [InlineData("True")]
    [InlineData("false")]
    [InlineData("true ")]
    [InlineData("1")]
    public void OtroTextoGuardadoNoCuentaComoAceptado(string guardado)
    {
        using var p = new PantallasPublicidad();
        p.Store.SetString("AvisoCookiesAceptado", guardado);
        p.Host.LoadScene(SceneCatalog.FirstScene);
        // Four seconds go past the three-second wait, so still being here shows that the wait
        // never began, not that it has yet to end.
        p.Host.RunSeconds(4f);
        Assert.Equal(SceneCatalog.FirstScene, p.Escena);
        Assert.True(Aviso.ventana!.ActiveSelf);
        Assert.False(Aviso.aviso_cookies_aceptado);
    }

    [Fact]
    public void MasInformacionAbreLaPoliticaCadaVezYElAvisoSigue()
    {
        using var p = new PantallasPublicidad();
        p.Host.LoadScene(SceneCatalog.FirstScene);
        var aviso = Aviso;
        p.Host.Tap(aviso.boton_mas_informacion!);
        p.Host.Tap(aviso.boton_mas_informacion!);
        // One entry for each tap: the button has no once-only guard.
        Assert.Equal([PantallasPublicidad.Politica, PantallasPublicidad.Politica], p.Abiertas);
        // An alpha of 0.5 is the button at rest; while pressed it is 0.3.
        Assert.Equal(0.5f, aviso.boton_mas_informacion!.Color.A);
        Assert.True(aviso.ventana!.ActiveSelf);
        Assert.Null(p.Host.World.PendingSceneLoad);
        Assert.Empty(p.Host.Audio.History);

        // An address that is not a web page is never handed to the system, and the notice stays.
        Settings.Override("privacy.url", "file:///etc/passwd");
        // The changed address counts from the very next tap without reloading the scene, so it is
        // read when the button is used. Dispose removes the override afterwards.
        p.Host.Tap(aviso.boton_mas_informacion!);
        Settings.Override("privacy.url", "");
        p.Host.Tap(aviso.boton_mas_informacion!);
        // Four taps in all, but still only the two entries from the first address.
        Assert.Equal(2, p.Abiertas.Count);
        Assert.True(aviso.ventana.ActiveSelf);
        p.Host.RunFrames(5);
        Assert.Equal(SceneCatalog.FirstScene, p.Escena);
    }

    /// <summary>
    /// A button acts only when the touch that marked it also ends on it, and each finger is
    /// followed separately.
    /// </summary>
    [Fact]
    public void ToquesQueEmpiezanEnUnBotonYAcabanEnOtroYDosDedos()
    {
        using var p = new PantallasPublicidad();
        p.Host.LoadScene(SceneCatalog.FirstScene);
        var aviso = Aviso;
        var aceptar = PantallasPublicidad.Centro(aviso.boton_aceptar!);
        var info = PantallasPublicidad.Centro(aviso.boton_mas_informacion!);

        // Begun on more information, ended on accept: nothing, and more information is at rest again.
        p.Host.Press(info);
        // Input is seen by the game only when a frame runs, so each press, move and release is
        // followed by one before anything is checked.
        p.Host.RunFrames(1);
        Assert.Equal(0.3f, aviso.boton_mas_informacion!.Color.A);
        p.Host.Move(aceptar);
        p.Host.RunFrames(1);
        // Sliding off is enough to clear the mark; the finger is still down at this point.
        Assert.Equal(0.5f, aviso.boton_mas_informacion.Color.A);
        p.Host.Release(0, aceptar);
        p.Host.RunFrames(1);
        Assert.Empty(p.Abiertas);
        Assert.False(p.Store.HasKey("AvisoCookiesAceptado"));
        Assert.False(aviso.boton_aceptar!.Color.A < 0.5f);

        // Begun on accept, ended on more information: nothing either.
        p.Arrastrar(aceptar, info);
        Assert.Empty(p.Abiertas);
        Assert.False(p.Store.HasKey("AvisoCookiesAceptado"));

        // Two fingers: the first touch that ends takes the accept mark; the other's ends later.
        p.Host.Press(info, 0);
        p.Host.Press(aceptar, 1);
        p.Host.RunFrames(1);
        // Both marks are held at once, each by its own finger.
        Assert.True(aviso.boton_aceptar_pulsado && aviso.boton_mas_informacion_pulsado);
        p.Host.Release(1);
        p.Host.RunFrames(1);
        Assert.Equal("true", p.Store.GetString("AvisoCookiesAceptado", ""));
        // Finger 0 has not lifted, so its button stays marked and the policy is not opened by the
        // other finger's release.
        Assert.True(aviso.boton_mas_informacion_pulsado);
        Assert.Empty(p.Abiertas);
    }

    /// <summary>
    /// Hiding the window does not switch off its buttons: during the wait after an earlier
    /// acceptance, taps at their positions still work.
    /// </summary>
    [Fact]
    public void DuranteLaEsperaLosBotonesOcultosSiguenRespondiendo()
    {
        using var p = new PantallasPublicidad();
        p.Store.SetString("AvisoCookiesAceptado", "true");
        p.Host.LoadScene(SceneCatalog.FirstScene);
        var aviso = Aviso;
        Assert.False(aviso.ventana!.ActiveSelf);
        p.Host.Tap(aviso.boton_mas_informacion!);
        Assert.Single(p.Abiertas);
        p.Host.RunSeconds(1f);
        p.Host.Tap(aviso.boton_aceptar!);
        p.Host.RunFrames(1);
        Assert.Equal("EscenaOpciones", p.Escena);
        // Under two seconds means the tap changed the scene, since the wait alone would have
        // needed three.
        Assert.True(Time.GameTime < 2f);
        // The earlier start's wait ends with its scene: nothing loads a second time.
        p.Host.RunSeconds(3f);
        Assert.Equal("EscenaOpciones", p.Escena);
    }

    /// <summary>
    /// Covers a wide screen in both languages, a 4:3 one and a small one, because the length of the
    /// text and the shape of the panel both affect the fit. Index 0 stands for Spanish and 1 for
    /// English.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(960, 720, 0)]
    [InlineData(780, 440, 1)]
    public void ElMensajeYLosBotonesCabenEnElPanel(int ancho, int alto, int idioma)
    {
        using var p = new PantallasPublicidad(ancho, alto);
        Application.SystemLanguage = idioma == 0 ? SystemLanguage.Spanish : SystemLanguage.English;
        p.Host.LoadScene(SceneCatalog.FirstScene);
        var aviso = Aviso;
        var fondo = PantallasPublicidad.Unico<PosicionadorPanelPoliticasCookies>().fondo!.PixelInset;
        var h = fondo.Height;

        // Positions are fractions of the panel's height, measured from its lower edge. With a
        // panel at Y 100 and 400 high, the message belongs at 340 and both buttons at 140.
        Assert.Equal(fondo.Y + 0.6f * h, aviso.guitext_mensaje_cookies!.PixelOffset.Y, 3);
        Assert.Equal(fondo.Y + 0.1f * h, aviso.boton_aceptar!.PixelInset.Y, 3);
        Assert.Equal(aviso.boton_aceptar.PixelInset.Y, aviso.boton_mas_informacion!.PixelInset.Y, 3);
        Assert.True(Dentro(aviso.guitext_mensaje_cookies.GetScreenRect(), fondo), "message inside the panel");
        // Y grows upwards, so the message's lower edge must lie beyond the button's Y plus its
        // height.
        Assert.True(aviso.guitext_mensaje_cookies.GetScreenRect().Normalized().Y > aviso.boton_aceptar.PixelInset.Y + aviso.boton_aceptar.PixelInset.Height, "message above the buttons");
        Assert.True(Dentro(aviso.guitext_boton_aceptar!.GetScreenRect(), aviso.boton_aceptar.PixelInset));
        Assert.True(Dentro(aviso.guitext_boton_mas_informacion!.GetScreenRect(), aviso.boton_mas_informacion.PixelInset));
        Assert.True(aviso.boton_mas_informacion.PixelInset.XMax < aviso.boton_aceptar.PixelInset.X, "buttons side by side");
    }

    /// <summary>
    /// Tells whether a lies wholly within b; shared edges count as inside. Both are normalized
    /// first because the comparison takes X and Y as the lower edges. A span from 10 to 30 fits in
    /// one from 10 to 30, but 10 to 31 does not.
    /// </summary>
    private static bool Dentro(Rect a, Rect b)
    {
        a = a.Normalized(); b = b.Normalized();
        return a.X >= b.X && a.Y >= b.Y && a.X + a.Width <= b.X + b.Width && a.Y + a.Height <= b.Y + b.Height;
    }
}
