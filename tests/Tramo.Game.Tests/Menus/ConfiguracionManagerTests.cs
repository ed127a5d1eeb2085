/*
 * Exercises the screen where the player names the team and manager and picks the car's colour and
 * emblem. Two saving rules run through the tests: names follow the on-screen keyboard in their
 * labels and reach the store only when the main-menu button is tapped, while a colour or emblem is
 * stored at its own tap. Abrir loads the scene, Logica and Coche find its components, and two
 * tests load the scene again to see what the stored values bring back. Typed text reaches a label
 * on the next frame, hence the RunFrames call after typing.
 */
using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Art.Race;
using Tramo.Game.Championship;
using Tramo.Game.State;
using Tramo.Game.Tests.Championship;
using Xunit;

namespace Tramo.Game.Tests.Menus;

public class ConfiguracionManagerTests
{
    /// <summary>
    /// The caller disposes the host. Tests that need stored values before the load create
    /// PantallasMenu themselves instead.
    /// </summary>
    private static PantallasMenu Abrir()
    {
        var p = new PantallasMenu();
        p.Host.LoadScene("EscenaConfiguracionManager");
        return p;
    }

    /// <summary>
    /// Looked up at each access: after a reload this gives the new scene's object, while a local
    /// kept from before still points at the old one.
    /// </summary>
    private static LogicaEscenaConfiguracionManager Logica => PantallasMenu.Buscar<LogicaEscenaConfiguracionManager>();
    private static ModificacionesEsteticasCoche Coche => PantallasMenu.Buscar<ModificacionesEsteticasCoche>();

    [Fact]
    public void LaPrimeraVisitaMuestraGuionesYElCochePorDefecto()
    {
        using var p = Abrir();
        var l = Logica;
        // Eleven dashes are the placeholder, as long as the longest name the label takes.
        Assert.Equal("-----------", l.guitext_equipo!.Text);
        Assert.Equal("-----------", l.guitext_manager!.Text);
        Assert.All(l.array_bordes_seleccion_colores, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.All(l.array_bordes_seleccion_iconos, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Equal(10, l.array_bordes_seleccion_colores.Length);
        // With nothing stored the car wears livery 6 and emblem 0.
        Assert.Same(ArteCoches.TexturasCarrocerias[6], Coche.material_carroceria!.MainTexture);
        Assert.Same(ArteMenus.IconosEquipo[0], Coche.icono_carroceria_coche!.MainTexture);
        Assert.Equal("Menu Principal", PantallasMenu.Texto("TextoBotonMenuPrincipal").Text);
    }

    [Fact]
    public void LosNombresSeEscribenConElTecladoHastaOnceCaracteresYSeGuardanAlSalir()
    {
        using var p = Abrir();
        var l = Logica;

        p.Host.Tap(l.boton_escribir_nombre_equipo!);
        var teclado = ScreenKeyboard.Current;
        Assert.NotNull(teclado);
        Assert.Same(teclado, l.keyboard);
        Assert.Equal("", teclado!.Text);
        Assert.True(teclado.Alert);
        Assert.False(teclado.Autocorrection || teclado.Multiline || teclado.Secure);
        Assert.Equal(KeyboardLayout.Default, teclado.Layout);
        Assert.True(l.editar_nombre_equipo);
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "click_boton");

        p.Host.Type("Tramo Rally");
        p.Host.RunFrames(1);
        Assert.Equal("Tramo Rally", l.guitext_equipo!.Text);
        // A twelfth character: the label keeps the eleven; deleting it lets the label follow again.
        p.Host.Type("X");
        p.Host.RunFrames(1);
        Assert.Equal("Tramo RallyX", teclado.Text);
        Assert.Equal("Tramo Rally", l.guitext_equipo.Text);
        // Two backspaces take the 12 characters to 10, under the limit, so the label follows again
        // and loses its final y.
        p.Host.Type("\b\b");
        p.Host.RunFrames(1);
        Assert.Equal("Tramo Rall", l.guitext_equipo.Text);
        // Nothing is stored while typing.
        Assert.Equal("-----------", VariablesGlobales.GetNombreEquipo());

        // The other name's button switches the label and opens the keyboard again, empty.
        p.Host.Tap(l.boton_escribir_nombre_manager!);
        // Opening a second keyboard ends the first, so only one name is being edited at a time.
        Assert.NotSame(teclado, l.keyboard);
        Assert.True(teclado.Done);
        Assert.Equal("", l.keyboard!.Text);
        Assert.True(l.editar_nombre_manager);
        Assert.False(l.editar_nombre_equipo);
        p.Host.Type("Ana");
        p.Host.RunFrames(1);
        Assert.Equal("Ana", l.guitext_manager!.Text);
        Assert.Equal("Tramo Rall", l.guitext_equipo.Text);

        // Done: neither label follows any more.
        p.Host.Type("\n");
        p.Host.RunFrames(1);
        // The line break finishes the keyboard, and the frame after it clears both editing flags.
        Assert.True(l.keyboard.Done);
        Assert.False(l.editar_nombre_equipo || l.editar_nombre_manager);

        p.Host.Tap(l.boton_menu_principal!);
        Assert.Equal("Tramo Rall", VariablesGlobales.GetNombreEquipo());
        Assert.Equal("Ana", VariablesGlobales.GetNombreManager());
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 30));

        // Coming back shows the stored names.
        p.Host.LoadScene("EscenaConfiguracionManager");
        // Logica is read again because l belongs to the scene that was replaced.
        Assert.Equal("Tramo Rall", Logica.guitext_equipo!.Text);
        Assert.Equal("Ana", Logica.guitext_manager!.Text);
    }

    [Fact]
    public void SalirSinEscribirGuardaLosNombresComoSeVenYUnTextoVacioDaUnNombreVacio()
    {
        using (var p = Abrir())
        {
            p.Host.Tap(Logica.boton_menu_principal!);
            Assert.True(p.Store.HasKey("NombreEquipo"));
            // The fallback x would come back if nothing were stored, so getting dashes proves that
            // the placeholder itself was saved.
            Assert.Equal("-----------", p.Store.GetString("NombreEquipo", "x"));
            Assert.Equal("-----------", p.Store.GetString("NombreManager", "x"));
        }
        using (var p = Abrir())
        {
            var l = Logica;
            p.Host.Tap(l.boton_escribir_nombre_manager!);
            // The keyboard opens empty and the label follows it at once.
            Assert.Equal("", l.guitext_manager!.Text);
            // The label, already emptied by the keyboard, is what gets saved, so the name becomes
            // empty rather than going back to dashes.
            p.Host.Tap(l.boton_menu_principal!);
            Assert.Equal("", VariablesGlobales.GetNombreManager());
        }
    }

    [Fact]
    public void ColorYEmblemaSeGuardanAlMomento()
    {
        using var p = Abrir();
        var l = Logica;
        var coche = Coche;

        p.Host.Tap(l.array_bordes_seleccion_colores[2]);
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "click_boton");
        Assert.True(l.array_bordes_seleccion_colores[2].GameObject.ActiveSelf);
        // The check above would also pass with two borders lit; this one rules that out.
        Assert.Single(l.array_bordes_seleccion_colores, b => b.GameObject.ActiveSelf);
        Assert.Same(ArteCoches.TexturasCarrocerias[2], coche.material_carroceria!.MainTexture);
        Assert.Equal(2, VariablesGlobales.GetTexturaCocheEscenaJuego());
        // One index chooses both the livery texture and the colour saved for the menu car, which
        // is taken from the HUD colours.
        Assert.Equal(ArteCoches.ColoresHud()[2], VariablesGlobales.GetColorMaterialCocheMenu());

        p.Host.Tap(l.array_bordes_seleccion_iconos[5]);
        Assert.Equal(5, VariablesGlobales.GetIconoEquipo());
        Assert.Same(ArteMenus.IconosEquipo[5], coche.icono_carroceria_coche!.MainTexture);
        Assert.True(l.array_bordes_seleccion_iconos[5].GameObject.ActiveSelf);
        Assert.Single(l.array_bordes_seleccion_iconos, b => b.GameObject.ActiveSelf);
        // The colour choice stays shown.
        Assert.True(l.array_bordes_seleccion_colores[2].GameObject.ActiveSelf);

        // Begins on one border and slides to another before the release: nothing changes.
        p.Host.Press(PantallasMenu.Centro(l.array_bordes_seleccion_colores[7]));
        p.Host.RunFrames(1);
        p.Host.Release(0, PantallasMenu.Centro(l.array_bordes_seleccion_colores[8]));
        p.Host.RunFrames(1);
        Assert.Equal(2, VariablesGlobales.GetTexturaCocheEscenaJuego());
        // The abandoned border is also reset: its flag clears and its alpha returns to 0.5.
        Assert.False(l.array_bordes_seleccion_colores_pulsados[7]);
        Assert.Equal(0.5f, l.array_bordes_seleccion_colores[7].Color.A);

        // The next visit dresses the car with the stored look but highlights nothing.
        p.Host.LoadScene("EscenaConfiguracionManager");
        Assert.Same(ArteCoches.TexturasCarrocerias[2], Coche.material_carroceria!.MainTexture);
        Assert.Same(ArteMenus.IconosEquipo[5], Coche.icono_carroceria_coche!.MainTexture);
        Assert.All(Logica.array_bordes_seleccion_colores, b => Assert.False(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void ElColorYElEmblemaGuardadosSeMarcanDesdeLaLlegadaYLaMarcaSigueCadaEleccion()
    {
        using var p = new PantallasMenu();
        // Stored before the load, so the first marks must come from the store and not from a tap.
        VariablesGlobales.SetTexturaCocheEscenaJuego(2);
        VariablesGlobales.SetIconoEquipo(4);
        p.Host.LoadScene("EscenaConfiguracionManager");
        p.Host.RunFrames(2);
        var m = PantallasMenu.Buscar<MarcadorEleccionesCoche>();
        var l = Logica;

        // Y grows upwards, so the mark's top edge must lie between 0 and 20 pixels below the
        // option's bottom edge: for an option at Y 200, between 180 and 200. The X comparison
        // allows 0.01.
        static void Debajo(GuiTexture marca, GuiTexture opcion)
        {
            Assert.True(marca.IsShown);
            Assert.Equal(opcion.PixelInset.X, marca.PixelInset.X, 0.01f);
            Assert.InRange(marca.PixelInset.YMax, opcion.PixelInset.Y - 20f, opcion.PixelInset.Y);
        }
        // No border yet (none is shown until the player chooses), but the marks tell the stored choices.
        Assert.All(l.array_bordes_seleccion_colores, b => Assert.False(b.GameObject.ActiveSelf));
        Debajo(m.marca_color, m.array_opciones_colores[2]);
        Debajo(m.marca_icono, m.array_opciones_iconos[4]);

        // The borders are inactive until chosen but still give the place to tap; the marks are
        // measured against the options themselves.
        p.Host.Tap(l.array_bordes_seleccion_colores[7]);
        p.Host.Tap(l.array_bordes_seleccion_iconos[1]);
        p.Host.RunFrames(1);
        Debajo(m.marca_color, m.array_opciones_colores[7]);
        Debajo(m.marca_icono, m.array_opciones_iconos[1]);
    }

    /// <summary>
    /// Both indexes are out of range in each row, including the nearest misses for the ten colours,
    /// -1 and 10.
    /// </summary>
    [Theory]
    [InlineData(99, -3)]
    [InlineData(-1, 8)]
    [InlineData(10, 1000)]
    public void UnIndiceGuardadoFueraDeLaTablaNoRompeLaPantalla(int libreia, int icono)
    {
        using var p = new PantallasMenu();
        VariablesGlobales.SetTexturaCocheEscenaJuego(libreia);
        VariablesGlobales.SetIconoEquipo(icono);
        p.Host.LoadScene("EscenaConfiguracionManager");
        p.Host.RunFrames(2);
        Assert.Equal("EscenaConfiguracionManager", p.Escena);
        // The car falls back to the look of a first visit instead of indexing the tables with the
        // stored values.
        Assert.Same(ArteCoches.TexturasCarrocerias[6], Coche.material_carroceria!.MainTexture);
        Assert.Same(ArteMenus.IconosEquipo[0], Coche.icono_carroceria_coche!.MainTexture);
        // Nothing stored can be marked: no mark is drawn.
        var m = PantallasMenu.Buscar<MarcadorEleccionesCoche>();
        Assert.False(m.marca_color.IsShown);
        Assert.False(m.marca_icono.IsShown);
    }

    /// <summary>
    /// The name is never confirmed with a line break; the tap on the main-menu button alone must
    /// save it, and the keyboard must be gone once the next scene is up.
    /// </summary>
    [Fact]
    public void SalirConElTecladoAbiertoLoCierraYGuardaLoEscrito()
    {
        using var p = Abrir();
        var l = Logica;
        p.Host.Tap(l.boton_escribir_nombre_equipo!);
        p.Host.Type("Lobos");
        p.Host.RunFrames(1);
        // The pattern also fails on null, so it proves that a keyboard exists and is active.
        Assert.True(ScreenKeyboard.Current is { Active: true });
        // The main-menu button in the top bar stays clear of the keyboard.
        p.Host.Tap(l.boton_menu_principal!);
        Assert.Equal("Lobos", VariablesGlobales.GetNombreEquipo());
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 30));
        Assert.Null(ScreenKeyboard.Current);
    }

    /// <summary>
    /// Once cargando_escena is set the name button must be ignored; otherwise a keyboard would open
    /// over a scene that is going away, after its names were stored.
    /// </summary>
    [Fact]
    public void LosBotonesDeNombreNoActuanDuranteLaSalida()
    {
        using var p = Abrir();
        var l = Logica;
        p.Host.Tap(l.boton_menu_principal!);
        Assert.True(l.cargando_escena);
        p.Host.Tap(l.boton_escribir_nombre_equipo!);
        Assert.Null(l.keyboard);
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 30));
    }
}
