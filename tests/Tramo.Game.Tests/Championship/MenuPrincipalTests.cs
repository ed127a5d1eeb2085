/*
 * Drives the main menu through a headless host and checks what a player sees: scene changes from
 * touches, dimming, the click sound, first-visit tips, the maintenance icon, the music, and the
 * moving backdrop. A test makes a PantallasMenu, which registers the screens, opens the menu,
 * sends touches, runs frames, and reads components found by name or type. Tips would cover the
 * menu, so tests about other things open it through AbrirMenuSinConsejos, which sets the tip
 * counter to 3 first. VariablesGlobales holds static state that outlives a scene load, so values
 * such as the counter or maintenance state must be set before the menu loads.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Championship;

public class MenuPrincipalTests
{
    /// <summary>
    /// Pairs a button's object name with the scene it must load. The scene cannot be worked out
    /// from the button: BotonEscenaCoche leads to EscenaDesarrolloCoche and
    /// BotonContinuarCampeonato to EscenaPreviaPartida. UnaPantallaQueNoExisteDejaElMenuUsable also
    /// walks these rows, so a new button belongs here to be covered by both.
    /// </summary>
    public static TheoryData<string, string> Botones() => new()
    {
        { "BotonEscenaPilotos", "EscenaPilotos" },
        { "BotonEscenaCopilotos", "EscenaCopilotos" },
        { "BotonEscenaIngenieros", "EscenaIngenieros" },
        { "BotonEscenaInfraestructura", "EscenaDesarrolloInfraestructura" },
        { "BotonEscenaCoche", "EscenaDesarrolloCoche" },
        { "BotonEscenaLogros", "EscenaLogros" },
        { "BotonEscenaTrofeos", "EscenaTrofeos" },
        { "BotonEscenaClasificacion", "EscenaClasificacion" },
        { "BotonEscenaCampeonatoRally", "EscenaCampeonatoRally" },
        { "BotonEscenaPatrocinadores", "EscenaPatrocinadores" },
        { "BotonConfiguracionManager", "EscenaConfiguracionManager" },
        { "BotonContinuarCampeonato", "EscenaPreviaPartida" },
        { "BotonEscenaOpciones", "EscenaOpciones" },
    };

    [Theory]
    [MemberData(nameof(Botones))]
    public void CadaBotonCargaSuEscenaTrasElClick(string boton, string escena)
    {
        // Holds the press and the release in separate frames, because the menu reacts to them at
        // different moments: the image dims to 0.3 on the press, and the release restores 0.5 and
        // plays the click.
        using var p = new PantallasMenu();
        p.RegistrarVacias(escena);
        p.AbrirMenuSinConsejos();
        var b = PantallasMenu.Imagen(boton);
        p.Host.Press(PantallasMenu.Centro(b));
        p.Host.RunFrames(1);
        Assert.Equal(0.3f, b.Color.A);
        p.Host.Release();
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, b.Color.A);
        Assert.Single(p.Host.Audio.History, h => h.Clip == "click_boton" && h.OneShot);
        // The change waits the click's length.
        Assert.Equal("EscenaMenuPrincipal", p.Escena);
        // The scene name is polled rather than read after a fixed number of frames, so a change in
        // the length of the wait does not break the test while it stays within the limit.
        Assert.True(p.Host.RunUntil(() => p.Escena == escena, 20));
    }

    [Fact]
    public void UnaPantallaQueNoExisteDejaElMenuUsable()
    {
        // With soloMenu the catalogue is not registered, so a target scene is present here just
        // when the test adds it by name.
        using var p = new PantallasMenu(soloMenu: true);
        p.RegistrarVacias("EscenaOpciones");
        // The world has only the menu and the options: any other screen of the menu is missing.
        string? boton = null;
        // Takes the first row whose scene is missing. With these registrations that is already the
        // first one, EscenaPilotos; searching instead of naming it keeps the test valid if the
        // table is reordered.
        foreach (var fila in Botones())
            if (!p.Host.World.HasScene((string)fila[1])) { boton = (string)fila[0]; break; }
        // Guards the test's own setup: were no screen missing, the tap below would prove nothing.
        Assert.NotNull(boton);
        p.AbrirMenuSinConsejos();
        p.Host.Tap(PantallasMenu.Imagen(boton));
        // Half a second lets the click's wait run out, so that the failed load has been tried
        // before the state is read.
        p.Host.RunSeconds(0.5f);
        Assert.Equal("EscenaMenuPrincipal", p.Escena);
        // cargando_escena must be back to false. Left at true it would block the scene buttons, as
        // it does during a normal wait, and the tap on the options button below would do nothing.
        Assert.False(PantallasMenu.Buscar<LogicaEscenaMenuInicio>().cargando_escena);
        p.Host.Tap(PantallasMenu.Imagen("BotonEscenaOpciones"));
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaOpciones", 20));
    }

    [Fact]
    public void ToquesQueNoTerminanSobreSuBotonNoActuan()
    {
        // Covers three gestures in one menu visit. The first two must leave no trace, since the
        // third starts from the state they leave behind.
        using var p = new PantallasMenu();
        p.RegistrarVacias("EscenaLogros", "EscenaTrofeos", "EscenaPilotos");
        p.AbrirMenuSinConsejos();
        var logros = PantallasMenu.Imagen("BotonEscenaLogros");
        var trofeos = PantallasMenu.Imagen("BotonEscenaTrofeos");
        var menu = PantallasMenu.Buscar<LogicaEscenaMenuInicio>();

        // Begins on A, ends on B: A's release misses, B does nothing.
        p.Host.Press(PantallasMenu.Centro(logros));
        p.Host.RunFrames(1);
        // The release is given its own position, so the finger lifts over the trophies button
        // without a move event in between.
        p.Host.Release(0, PantallasMenu.Centro(trofeos));
        p.Host.RunFrames(1);
        // Begins outside every button and ends over one.
        p.Host.Press(PantallasMenu.Vacio);
        p.Host.RunFrames(1);
        p.Host.Release(0, PantallasMenu.Centro(trofeos));
        p.Host.RunFrames(1);
        // Checks both gestures at once: no load has begun, the mark that the first press set on
        // the achievements button is cleared again, and no click was played.
        Assert.False(menu.cargando_escena);
        Assert.False(menu.boton_escena_logros_pulsado);
        Assert.DoesNotContain(p.Host.Audio.History, h => h.Clip == "click_boton");

        // Press, slide off (back to 0.5 at once), slide back (stays 0.5), release over it: it acts.
        p.Host.Press(PantallasMenu.Centro(logros));
        p.Host.RunFrames(1);
        Assert.Equal(0.3f, logros.Color.A);
        // Sliding off restores the colour but not the mark boton_escena_logros_pulsado, which is
        // why the later release still counts. The colour therefore does not tell whether a button
        // is armed: on the way back it stays at 0.5.
        p.Host.Move(PantallasMenu.Vacio);
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, logros.Color.A);
        p.Host.Move(PantallasMenu.Centro(logros));
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, logros.Color.A);
        p.Host.Release();
        p.Host.RunFrames(1);
        Assert.True(menu.cargando_escena);
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaLogros", 20));
    }

    [Fact]
    public void UnToqueCanceladoDejaSuMarcaParaLaSiguienteLiberacion()
    {
        // A cancelled touch is not handled as a release, so nothing clears the pressed mark. This
        // pins the consequence: the mark arms the button for a later finger. Compare
        // ToquesQueNoTerminanSobreSuBotonNoActuan, where the same path from Vacio to this button
        // does nothing because no mark was left.
        using var p = new PantallasMenu();
        p.RegistrarVacias("EscenaTrofeos");
        p.AbrirMenuSinConsejos();
        var trofeos = PantallasMenu.Imagen("BotonEscenaTrofeos");
        p.Host.Press(PantallasMenu.Centro(trofeos));
        p.Host.RunFrames(1);
        p.Host.Cancel();
        p.Host.RunFrames(1);
        Assert.True(PantallasMenu.Buscar<LogicaEscenaMenuInicio>().boton_escena_trofeos_pulsado);
        // The next touch that ends over the button acts, wherever it began.
        p.Host.Press(PantallasMenu.Vacio);
        p.Host.RunFrames(1);
        p.Host.Release(0, PantallasMenu.Centro(trofeos));
        p.Host.RunFrames(1);
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaTrofeos", 20));
    }

    [Fact]
    public void UnSegundoCambioDuranteLaEsperaNoCuentaPeroSalirSi()
    {
        // The first game sits in its own block so that it is disposed before the second starts.
        // World.Current and Application.QuitRequested are static, and two live games would share
        // them.
        using (var p = new PantallasMenu())
        {
            p.RegistrarVacias("EscenaPilotos", "EscenaCopilotos");
            p.AbrirMenuSinConsejos();
            var menu = PantallasMenu.Buscar<LogicaEscenaMenuInicio>();
            p.Host.Tap(PantallasMenu.Imagen("BotonEscenaPilotos"), 0);
            // During the wait another finger's scene button cannot even be pressed...
            var copilotos = PantallasMenu.Imagen("BotonEscenaCopilotos");
            p.Host.Press(PantallasMenu.Centro(copilotos), 1);
            p.Host.RunFrames(1);
            Assert.False(menu.boton_escena_copilotos_pulsado);
            p.Host.Release(1);
            // ...and a second change asked for directly ends at once.
            menu.CargarEscena("EscenaCopilotos");
            // Waits for any scene other than the menu and checks the name afterwards, so a win by
            // the second request fails with the wrong name shown instead of running out the limit.
            Assert.True(p.Host.RunUntil(() => p.Escena != "EscenaMenuPrincipal", 20));
            Assert.Equal("EscenaPilotos", p.Escena);
        }

        using var q = new PantallasMenu();
        q.RegistrarVacias("EscenaPreviaPartida");
        q.AbrirMenuSinConsejos();
        // Starts a scene change first, so that the quit button is tapped during its wait. Unlike
        // the scene buttons, quitting is not held back by a pending load.
        q.Host.Tap(PantallasMenu.Imagen("BotonContinuarCampeonato"));
        Assert.False(Application.QuitRequested);
        q.Host.Tap(PantallasMenu.Imagen("BotonSalir"));
        Assert.True(Application.QuitRequested);
        // Quitting plays no click: only the continue button's.
        Assert.Single(q.Host.Audio.History, h => h.Clip == "click_boton");
    }

    [Fact]
    public void ConSalirInactivoSuZonaNoEsUnBoton()
    {
        using var p = new PantallasMenu();
        p.RegistrarVacias("EscenaPreviaPartida");
        p.AbrirMenuSinConsejos();
        // The image is fetched while still active, because PantallasMenu.Imagen throws for an
        // object it cannot find as active. The tap then goes to the point where the button was,
        // not to the element.
        var salir = PantallasMenu.Imagen("BotonSalir");
        salir.GameObject.SetActive(false);
        p.Host.Tap(PantallasMenu.Centro(salir));
        Assert.False(Application.QuitRequested);
        Assert.False(PantallasMenu.Buscar<LogicaEscenaMenuInicio>().boton_salir_pulsado);
    }

    [Fact]
    public void LasTresPrimerasVisitasMuestranUnConsejoYLaCuartaNinguno()
    {
        using var p = new PantallasMenu();
        p.RegistrarVacias("EscenaVacia");
        // The tips in the order they must appear, one for each visit.
        string[] consejos = [TextoJuego.consejo_0, TextoJuego.consejo_1, TextoJuego.consejo_2];
        for (int visita = 0; visita < 4; visita++)
        {
            // Loads the menu directly: AbrirMenuSinConsejos would set the counter to 3 and skip
            // the tips under test.
            p.Host.LoadScene("EscenaMenuPrincipal");
            var panel = PantallasMenu.Buscar<GestionadorConsejosMenuPrincipal>().panel_informacion!;
            var textos = PantallasMenu.Buscar<TextoEscenaMenuPrincipal>();
            if (visita < 3)
            {
                Assert.True(panel.ActiveSelf);
                Assert.Equal(consejos[visita], textos.guitext_informacion_escena.Text);
                Assert.True(textos.guitext_informacion_escena.GameObject.ActiveSelf);
                // While a tip is up, the rest of the interface and the information button cannot
                // be found as active objects, so the tip stands alone.
                Assert.Null(GameObject.Find("GUI"));
                Assert.Null(GameObject.Find("BotonInformacion"));
            }
            else
            {
                Assert.False(panel.ActiveSelf);
                Assert.NotNull(GameObject.Find("GUI"));
                Assert.Equal(TextoJuego.informacion_menu_principal, textos.guitext_informacion_escena.Text);
            }
            // The counter goes 1, 2, 3 and then stays at 3, so the fourth visit does not count
            // further.
            Assert.Equal(Math.Min(visita + 1, 3), VariablesGlobales.GetConsejosMostrados());
            // Leaves the menu so that the next turn of the loop is a new visit, with its objects
            // built again.
            p.Host.LoadScene("EscenaVacia");
        }
        // A negative counter must come through a visit unchanged. Were it counted up like 0 to 2,
        // it would reach 0 and the tips would start over.
        VariablesGlobales.SetConsejosMostrados(-1);
        p.Host.LoadScene("EscenaMenuPrincipal");
        Assert.Equal(-1, VariablesGlobales.GetConsejosMostrados());
    }

    /// <summary>
    /// The limit is strict: 79.9 warns, exactly 80 does not, and neither does the full 100.
    /// </summary>
    [Theory]
    [InlineData(79.9f, true)]
    [InlineData(80f, false)]
    [InlineData(100f, false)]
    public void ElIconoDeMantenimientoAvisaPorDebajoDel80(float estado, bool visible)
    {
        using var p = new PantallasMenu();
        // Set before the menu is opened, so the value is in place when the icon's logic starts.
        VariablesGlobales.SetEstadoMantenimiento(0, estado);
        p.AbrirMenuSinConsejos();
        var icono = PantallasMenu.Buscar<LogicaIconoAlertaMenuPrincipal>().icono_atencion_mantenimiento!;
        // The icon comes with a delay. It must be hidden after 1.4 s whatever the state, and the
        // answer is read at 1.6 s, so the delay has to end between the two.
        p.Host.RunSeconds(1.4f);
        Assert.False(icono.ActiveSelf);
        p.Host.RunSeconds(0.2f);
        Assert.Equal(visible, icono.ActiveSelf);
        // A hidden icon has no position worth checking, so the cases of 80 and 100 end here.
        if (!visible) return;
        // Top-aligned in the car button.
        p.Host.RunFrames(1);
        var coche = PantallasMenu.Imagen("BotonEscenaCoche").PixelInset;
        var r = icono.GetComponent<GuiTexture>()!.PixelInset;
        // Y grows upwards and an inset's Y is its bottom edge, so equal top edges mean the icon's
        // Y is the button's top minus the icon's own height.
        Assert.Equal(coche.Y + coche.Height - r.Height, r.Y, 3);
    }

    [Fact]
    public void LaMusicaSobreviveALasCargasSinDuplicarseYCallaEnCarrera()
    {
        using var p = new PantallasMenu();
        p.RegistrarVacias("EscenaCarrera");
        p.AbrirMenuSinConsejos();
        // The object and its source are kept from the first menu, so the checks below can tell a
        // surviving player from a new one with the same settings.
        var musica = GameObject.FindWithTag(MusicaFondo.EtiquetaMusica)!;
        var fuente = musica.GetComponent<AudioSource>()!;
        Assert.True(fuente.IsPlaying);
        Assert.True(fuente.Loop);
        Assert.Equal(0.8f, fuente.Pitch);
        Assert.Equal(0.5f, fuente.Volume);

        p.Host.LoadScene("EscenaOpciones");
        p.Host.LoadScene("EscenaMenuPrincipal");
        // Returning to the menu must add no second player. The count shows there is one, Same
        // shows it is the first one, and the single history entry shows the track was not started
        // again.
        Assert.Equal(1, GameObject.CountWithTag(MusicaFondo.EtiquetaMusica));
        Assert.Same(musica, GameObject.FindWithTag(MusicaFondo.EtiquetaMusica));
        Assert.Single(p.Host.Audio.History, h => h.Clip == "musica_menu");

        // A race clears the flag: the music keeps going, muted, until a menu sets it again.
        p.Host.LoadScene("EscenaCarrera");
        // The race scene here is an empty one, so the test clears the flag itself. The frame that
        // follows lets the player read it.
        VariablesGlobales.reproducir_musica_menus = false;
        p.Host.RunFrames(1);
        Assert.True(fuente.Mute);
        Assert.True(fuente.IsPlaying);
        // Nothing here sets the flag back by hand: loading the menu has to do it.
        p.Host.LoadScene("EscenaMenuPrincipal");
        Assert.False(fuente.Mute);
    }

    [Fact]
    public void LaCamaraYLosCochesDelFondo()
    {
        using var p = new PantallasMenu();
        p.RegistrarVacias("EscenaClasificacion");
        p.AbrirMenuSinConsejos();
        var cam = Camera.Main!;
        Assert.Equal(new Vector3(0, 11, 0), cam.Transform.Position);
        var coches = PantallasMenu.Buscar<GestionadorEscenarioMenu>().coches;
        // Position is a Vector3, a value type, so this keeps the starting point while the car
        // drives on.
        var inicio = coches[0].Transform.Position;
        p.Host.RunSeconds(3f);
        // More than 20 units in 3 s in a straight line, so a car that stands still or merely
        // trembles fails.
        Assert.True(Vector3.Distance(inicio, coches[0].Transform.Position) > 20f);
        var rot = cam.Transform.Rotation;
        // The pose is kept in a static field, which is how it gets past the scene load to the next
        // camera.
        Assert.Equal(rot, VariablesGlobales.rotacion_camara_menus);

        // The next menu scene starts from the pose the last one ended with.
        p.Host.LoadScene("EscenaOpciones");
        // Compares with a tolerance, since the new camera may already have turned a little. A dot
        // product of 0.9999 allows about 1.6 degrees between the two rotations.
        Assert.True(Quaternion.Dot(rot, Camera.Main!.Transform.Rotation) > 0.9999f);
        // The list still refers to the old scene's cars. The camera's pose carries over, but the
        // cars themselves must not survive the load.
        foreach (var c in coches) Assert.True(c.IsDestroyed);
    }

    [Fact]
    public void UnCocheSobreSuWaypointSigueRectoYTomaElSiguiente()
    {
        using var p = new PantallasMenu();
        p.Host.RegisterScene("Bucle", () =>
        {
            // Two waypoints pointing at each other, A at the origin and B 30 units along X. The
            // car also starts at the origin, exactly on its active waypoint, where the direction
            // to the target has zero length.
            var a = new GameObject("A").AddComponent(new WaypointMenu());
            var b = new GameObject("B").AddComponent(new WaypointMenu());
            b.Transform.Position = new Vector3(30, 0, 0);
            a.next = b; b.next = a;
            var coche = new GameObject("Coche").AddComponent(new CocheMenu { velocidad = 6, velocidad_rotacion = 2, waypoint_activo = a });
            _ = coche;
        });
        p.Host.LoadScene("Bucle");
        var car = PantallasMenu.Buscar<CocheMenu>();
        // Reaching A hands over to B within the first frame, but the car does not yet turn to it.
        // It advances along its own forward axis, Z: 6 units a second for 1/60 s is 0.1, with X
        // still 0.
        Assert.Equal("B", car.waypoint_activo!.Name);
        Assert.Equal(0f, car.Transform.Position.X, 4);
        Assert.Equal(0.1f, car.Transform.Position.Z, 4);
    }

    [Fact]
    public void LaClasificacionEnseñaElFondoSinSusDosPrimerosCoches()
    {
        using var p = new PantallasMenu();
        // Builds the backdrop alone under this scene name, without the rest of the standings
        // screen, so the two hidden cars are the work of the backdrop's own components.
        p.Host.RegisterScene("EscenaClasificacion", () => Scenes.FondoMenu3D.Construir());
        p.Host.LoadScene("EscenaClasificacion");
        var coches = PantallasMenu.Buscar<GestionadorEscenarioMenu>().coches;
        Assert.False(coches[0].ActiveSelf);
        Assert.False(coches[1].ActiveSelf);
        Assert.All(coches.Skip(2), c => Assert.True(c.ActiveSelf));
    }
}
