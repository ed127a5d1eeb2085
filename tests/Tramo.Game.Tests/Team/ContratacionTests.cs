/*
 * Exercises the three hiring screens (drivers, co-drivers and engineers) by touching them through
 * a headless host. A test builds an EquipoFixture, prepares money or the hired candidate before
 * opening the scene, then usually calls AbrirValidacion to reach a candidate's confirmation panel.
 * From there it confirms or cancels, and checks the career state, the stored keys and which panels
 * are active. The remaining tests cover labels, skill bars, carousel paging and layout. Waits
 * matter, because panels glide and the main interface returns after a delay.
 */
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Xunit;

namespace Tramo.Game.Tests.Team;

/// <summary>
/// Candidates are numbered 0 to 8, three to a carousel page, and element names carry the candidate
/// number, as in "BotonContratar3". The helpers below build those names, so renaming an element in
/// the scene breaks the lookups.
/// </summary>
public class ContratacionTests
{
    public static TheoryData<string, TipoElementoContratado> Escenas() => new()
    {
        { EscenaContratacion.Pilotos, TipoElementoContratado.piloto },
        { EscenaContratacion.Copilotos, TipoElementoContratado.copiloto },
        { EscenaContratacion.Ingenieros, TipoElementoContratado.ingeniero },
    };

    /// <summary>
    /// Reads the hired candidate for the role under test; the last arm serves the engineer.
    /// </summary>
    private static int Contratado(TipoElementoContratado rol) => rol switch
    {
        TipoElementoContratado.piloto => VariablesGlobales.GetPilotoContratado(),
        TipoElementoContratado.copiloto => VariablesGlobales.GetCopilotoContratado(),
        _ => VariablesGlobales.GetIngenieroContratado(),
    };

    /// <summary>
    /// The button is hidden through its parent object, so the parent's own flag is read. ActiveSelf
    /// ignores ancestors, which lets a test check a button while the whole carousel is switched
    /// off.
    /// </summary>
    private static bool BotonVisible(EquipoFixture f, int i) => f.Imagen("BotonContratar" + i).GameObject.Transform.Parent!.GameObject.ActiveSelf;

    private static bool PanelContratadoVisible(EquipoFixture f, int i) => GameObjectDe(f, "FondoPanelContratado" + i).Transform.Parent!.GameObject.ActiveSelf;

    private static GameObject GameObjectDe(EquipoFixture f, string imagen) => f.Imagen(imagen).GameObject;

    /// <summary>
    /// Returns the group that holds the whole confirmation panel, the parent of its background
    /// image.
    /// </summary>
    private static GameObject Validacion(EquipoFixture f, int i) => GameObjectDe(f, "FondoPanelValidacion" + i).Transform.Parent!.GameObject;

    /// <summary>Turns the carousel to the page of candidate i and opens its confirmation panel.</summary>
    private static void AbrirValidacion(EquipoFixture f, int i)
    {
        // Whole-number division gives the page: candidates 0 to 2 need no turn, and candidate 3
        // needs one because 3 / 3 = 1.
        for (int p = 0; p < i / 3; p++)
        {
            f.Tocar("BotonDerecha");
            f.Host.RunFrames(1);
        }
        // The carousel must come to rest before the tap, which aims at the button's current
        // position; the later wait lets the confirmation panel finish gliding in.
        f.Host.RunSeconds(3f);
        f.Tocar("BotonContratar" + i);
        f.Host.RunSeconds(2f);
    }

    [Theory]
    [MemberData(nameof(Escenas))]
    public void UnaCarreraNuevaTieneContratadoAlCandidatoCero(string escena, TipoElementoContratado rol)
    {
        using var f = new EquipoFixture();
        f.Abrir(escena);
        Assert.Equal(rol, EquipoFixture.Buscar<LogicaEscenasMenusContratacion>().tipo_elemento);
        // Candidate 0 is hired from the start, so its button is hidden and its hired panel shown,
        // the reverse of the other eight.
        Assert.False(BotonVisible(f, 0));
        for (int i = 1; i < 9; i++) Assert.True(BotonVisible(f, i));
        Assert.True(PanelContratadoVisible(f, 0));
        for (int i = 1; i < 9; i++) Assert.False(PanelContratadoVisible(f, i));
        for (int i = 0; i < 9; i++) Assert.False(Validacion(f, i).ActiveSelf);
        // A touch on the hidden button's area marks nothing.
        var logica = EquipoFixture.Buscar<LogicaEscenasMenusContratacion>();
        // The touch is held for a frame so that the marks can be read while it is down; a release
        // would clear the evidence.
        f.Host.Press(EquipoFixture.Centro(f.Imagen("BotonContratar0")));
        f.Host.RunFrames(1);
        Assert.DoesNotContain(true, logica.array_botones_contratar_pulsados);
        f.Host.Release();
        f.Host.RunFrames(1);
    }

    [Theory]
    [MemberData(nameof(Escenas))]
    public void ContratarTrasConfirmarPagaYCambiaElContratado(string escena, TipoElementoContratado rol)
    {
        using var f = new EquipoFixture();
        // Starting with candidate 5 hired lets the test see the old one lose its place as well as
        // candidate 3 gain it. This comes before the scene opens, so that the screen starts from
        // it.
        switch (rol)
        {
            case TipoElementoContratado.piloto: VariablesGlobales.SetPilotoContratado(5); break;
            case TipoElementoContratado.copiloto: VariablesGlobales.SetCopilotoContratado(5); break;
            default: VariablesGlobales.SetIngenieroContratado(5); break;
        }
        f.Abrir(escena);
        var logica = EquipoFixture.Buscar<LogicaEscenasMenusContratacion>();
        AbrirValidacion(f, 3);
        Assert.True(Validacion(f, 3).ActiveSelf);
        Assert.False(logica.paneles_elementos_carrousel!.ActiveSelf);
        Assert.False(logica.barra_superior!.ActiveSelf);
        Assert.Equal(3, logica.GetElementoSeleccionado());
        // The panel has glided in to its designed place.
        Assert.Equal(0.22f * 1280, f.Imagen("FondoPanelValidacion3").PixelInset.X, 1);

        f.Tocar("BotonContratarValidacion3");
        // A new career has 50000, and the price of candidate 3 is 16000, which leaves the 34000
        // looked for at the end of the test.
        Assert.Equal(50000 - EscenaContratacion.Precios[3], VariablesGlobales.GetDinero());
        Assert.Equal(3, Contratado(rol));
        string prefijo = rol switch { TipoElementoContratado.piloto => "PilotoContratado", TipoElementoContratado.copiloto => "CopilotoContratado", _ => "IngenieroContratado" };
        // The store keeps one flag per candidate: key 3 holds 1 and the others 0. The -1 fallback
        // proves that the zeros were really written, including the one that clears candidate 5.
        for (int i = 0; i < 9; i++) Assert.Equal(i == 3 ? 1 : 0, f.Store.GetInt(prefijo + i, -1));
        // Hiring a driver also stores the candidate's number under "NombrePiloto"; the other two
        // roles must leave that key absent.
        if (rol == TipoElementoContratado.piloto) Assert.Equal(3, f.Store.GetInt("NombrePiloto", -1));
        else Assert.False(f.Store.HasKey("NombrePiloto"));
        // Buttons and hired panels refreshed at once; the main interface back 0.3 s later.
        Assert.False(BotonVisible(f, 3));
        Assert.True(BotonVisible(f, 5));
        Assert.True(PanelContratadoVisible(f, 3));
        Assert.False(PanelContratadoVisible(f, 5));
        Assert.True(Validacion(f, 3).ActiveSelf);
        // Just past the 0.3 s delay, so the confirmation panel has closed and the carousel and top
        // bar are back.
        f.Host.RunSeconds(0.32f);
        Assert.False(Validacion(f, 3).ActiveSelf);
        Assert.True(logica.paneles_elementos_carrousel.ActiveSelf);
        Assert.True(logica.barra_superior.ActiveSelf);
        // The money display may still be counting down at this moment, so either a running count
        // or the final amount is accepted.
        Assert.True(EquipoFixture.Buscar<HUDDineroBarraSuperior>().iniciar_progresion || f.Texto("TextoDinero").Text == "$34,000");
    }

    /// <summary>
    /// Candidate 2 costs 12000. With 11999 the hire is refused and the money stays; with exactly
    /// 12000 it goes through and leaves 0, so the comparison includes equality.
    /// </summary>
    [Theory]
    [InlineData(11999, false)]
    [InlineData(12000, true)]
    public void ElPrecioDelPanelDecideLaContratacion(int dinero, bool contrata)
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetDinero(dinero);
        f.Abrir(EscenaContratacion.Copilotos);
        AbrirValidacion(f, 2);
        // Clears the sounds made while opening the panel, so the history checked below starts at
        // the confirming tap.
        f.Host.Audio.History.Clear();
        f.Tocar("BotonContratarValidacion2");
        // Longer than the 0.3 s closing delay, so a panel still active afterwards was really kept
        // open.
        f.Host.RunSeconds(0.5f);
        Assert.Equal(contrata ? 0 : dinero, VariablesGlobales.GetDinero());
        Assert.Equal(contrata ? 2 : 0, VariablesGlobales.GetCopilotoContratado());
        var aviso = f.Host.Element<GuiText>("TextoDineroInsuficiente")!;
        Assert.Equal(!contrata, aviso.IsShown);
        // A refusal keeps the confirmation panel on screen, over the information panel's veil.
        Assert.Equal(!contrata, Validacion(f, 2).ActiveSelf);
        if (!contrata)
        {
            // A refusal plays the button click and then the slide, in that order and with nothing
            // else.
            Assert.Equal(["click_boton", "deslizamiento"], f.Host.Audio.History.Select(h => h.Clip).ToArray());
            Assert.True(f.Imagen("BotonContratarValidacion2").IsShown);
        }
    }

    [Fact]
    public void CancelarNoCambiaNadaYElPanelVuelveAEntrarPorLaIzquierda()
    {
        using var f = new EquipoFixture();
        f.Abrir(EscenaContratacion.Ingenieros);
        var logica = EquipoFixture.Buscar<LogicaEscenasMenusContratacion>();
        AbrirValidacion(f, 1);
        f.Tocar("BotonCancelarValidacion1");
        f.Host.RunFrames(2);
        // The panel leaves towards the right: two frames after cancelling, its X is already beyond
        // the resting place at 281.6.
        Assert.True(f.Imagen("FondoPanelValidacion1").PixelInset.X > 0.22f * 1280);
        f.Host.RunSeconds(0.3f);
        Assert.False(Validacion(f, 1).ActiveSelf);
        Assert.True(logica.panel_elemento_activo_actual!.ActiveSelf);
        Assert.Equal(50000, VariablesGlobales.GetDinero());
        Assert.Equal(0, VariablesGlobales.GetIngenieroContratado());
        // Cancelling closes the panel but keeps the selection on candidate 1.
        Assert.Equal(1, logica.GetElementoSeleccionado());
        // Parked one screen width to the left, it glides in again when reopened.
        Assert.Equal(0.22f * 1280 - 1280, f.Imagen("FondoPanelValidacion1").PixelInset.X, 1);
        f.Tocar("BotonContratar1");
        // Read straight after the tap, before the glide has run its course: the panel must still
        // be over 100 pixels left of its place, which shows that it enters from the left.
        Assert.True(f.Imagen("FondoPanelValidacion1").PixelInset.X < 0.22f * 1280 - 100);
    }

    [Fact]
    public void UnBotonSoltadoFueraNoAbreNadaYMenuGanaLaLiberacion()
    {
        using var f = new EquipoFixture();
        f.Abrir(EscenaContratacion.Pilotos);
        var boton = f.Imagen("BotonContratar1");
        f.Host.Press(EquipoFixture.Centro(boton));
        f.Host.RunFrames(1);
        // A held button drops to 0.3 opacity and goes back to 0.5 once released.
        Assert.Equal(0.3f, boton.Color.A);
        // The finger is lifted near the corner of the screen, away from the button, so the press
        // must be dropped.
        f.Host.Release(0, new System.Numerics.Vector2(5, 5));
        f.Host.RunFrames(2);
        Assert.Equal(0.5f, boton.Color.A);
        Assert.False(Validacion(f, 1).ActiveSelf);
        // With the main-menu button marked, a release over a hire button is the menu button's.
        f.Host.Press(EquipoFixture.Centro(f.Imagen("BotonMenuPrincipal")));
        f.Host.RunFrames(1);
        f.Host.Release(0, EquipoFixture.Centro(boton));
        f.Host.RunFrames(2);
        Assert.False(Validacion(f, 1).ActiveSelf);
        // The release was not over the menu button either, so the scene stays; the full tap that
        // follows does leave it.
        Assert.Equal(EscenaContratacion.Pilotos, f.Escena);
        f.Tocar("BotonMenuPrincipal");
        Assert.True(f.Host.RunUntil(() => f.Escena == "EscenaMenuPrincipal", 30));
    }

    /// <summary>
    /// The first two texts are the first and fourth improvements of candidate 0, which differ by
    /// role. The skill name is read from candidate 4's card.
    /// </summary>
    [Theory]
    [InlineData(EscenaContratacion.Pilotos, "Velocidad maxima + 1%", "Integridad del vehiculo + 2.2%", "Piloto", "Carisma")]
    [InlineData(EscenaContratacion.Copilotos, "Velocidad maxima + 1.3%", "Estabilidad del vehiculo + 2.2%", "Copiloto", "Inteligencia")]
    [InlineData(EscenaContratacion.Ingenieros, "I + D + i : 2", "Fiabilidad del vehiculo + 2.2%", "Ingeniero Jefe", "Inteligencia")]
    public void LasEtiquetasDeCadaPanelLlevanSusValores(string escena, string mejora0, string mejora3, string rol, string habilidad0)
    {
        using var f = new EquipoFixture();
        f.Abrir(escena);
        Assert.Equal(mejora0, f.Texto("Mejora0Contratado0").Text);
        Assert.Equal(mejora3, f.Texto("Mejora3Contratado0").Text);
        Assert.Equal(mejora0, f.Texto("MejoraValidacion0_0").Text);
        Assert.Equal(rol, f.Texto("RolContratado0").Text);
        Assert.Equal(rol, f.Texto("RolValidacion0").Text);
        Assert.Equal(habilidad0, f.Texto("TextoBarra0_Carta4").Text);
        Assert.Equal("Contratar", f.Texto("TextoBotonContratar4").Text);
        Assert.Equal("Cancelar", f.Texto("TextoCancelarValidacion4").Text);
        // The cost is the same in the three rows because the roles share one price list.
        Assert.Equal("Coste contratacion: $20000", f.Texto("CosteValidacion4").Text);
        Assert.Equal("Menu Principal", f.Texto("TextoBotonMenuPrincipal").Text);
        // Names, faces and values are the same on the three panels of a candidate.
        string nombre = f.Texto("Nombre7").Text;
        Assert.Equal(nombre, f.Texto("NombreContratado7").Text);
        Assert.Equal(nombre, f.Texto("NombreValidacion7").Text);
        // Compares references: both panels must use the very same texture object. The next check,
        // against candidate 6, rules out one face being shared by everybody.
        Assert.Same(f.Imagen("Cara7").Texture, f.Imagen("CaraValidacion7").Texture);
        Assert.NotSame(f.Imagen("Cara7").Texture, f.Imagen("Cara6").Texture);
        Assert.Equal(f.Texto("ValorBarra1_Carta7").Text, f.Texto("ValorBarra1_Validacion7").Text);
    }

    /// <summary>
    /// A skill value is a score out of ten, so a bar is value * background width * 0.1 wide: a
    /// value of 2.2 fills 22% of its background.
    /// </summary>
    [Fact]
    public void LasBarrasMidenElValorSobreDiezDelAnchoDeSuFondo()
    {
        using var f = new EquipoFixture();
        f.Abrir(EscenaContratacion.Pilotos);
        foreach (var n in new[] { "Carta", "Contratado", "Validacion" })
        {
            // Candidate 8's background also serves to measure candidate 0's bar below, so the test
            // relies on both backgrounds having the same width.
            float fondo = f.Imagen("FondoBarra0_" + n + "8").PixelInset.Width;
            Assert.Equal(VariablesGlobales.array_valores_barras_0_pilotos[8] * fondo * 0.1f, f.Imagen("Barra0_" + n + "8").PixelInset.Width, 2);
            Assert.Equal(VariablesGlobales.array_valores_barras_2_pilotos[0] * fondo * 0.1f, f.Imagen("Barra2_" + n + "0").PixelInset.Width, 2);
        }
        // Values are shown with a decimal point, and a whole number has no decimals: "3", not
        // "3.0".
        Assert.Equal("2.2", f.Texto("ValorBarra0_Carta0").Text);
        Assert.Equal("3", f.Texto("ValorBarra1_Contratado0").Text);
    }

    [Fact]
    public void LasCartasSiguenLaPaginaDelCarrusel()
    {
        using var f = new EquipoFixture();
        f.Abrir(EscenaContratacion.Pilotos);
        var cartaPagina1 = f.Imagen("FondoCarta3");
        // Cards 0 and 3 are the first of their pages and share this designed X of 550.4. Before
        // the turn, card 3 waits one screen width to the right, at 1830.4.
        float disenada = 0.43f * 1280;
        Assert.Equal(disenada + 1280, cartaPagina1.PixelInset.X, 1);
        Assert.False(cartaPagina1.IsShown);
        f.Tocar("BotonDerecha");
        f.Host.RunSeconds(4f);
        // A pixel of tolerance is allowed on either side, as the glide need not end exactly on its
        // target.
        Assert.InRange(cartaPagina1.PixelInset.X, disenada - 1f, disenada + 1f);
        Assert.True(cartaPagina1.IsShown);
        var cartaPagina0 = f.Imagen("FondoCarta0");
        Assert.InRange(cartaPagina0.PixelInset.X, disenada - 1281f, disenada - 1279f);
        Assert.False(cartaPagina0.IsShown);
    }

    /// <summary>
    /// The same height in a wide and a narrower format, since the panels must hold together in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void LosPanelesQuedanEnteros(int w, int h)
    {
        using var f = new EquipoFixture(w, h);
        f.Abrir(EscenaContratacion.Copilotos);
        var carta = f.Imagen("FondoCarta1").PixelInset;
        foreach (var e in new[] { "Cara1", "FondoBarra0_Carta1", "FondoBarra2_Carta1", "BotonContratar1", "FondoPrecio1" })
        {
            var r = f.Imagen(e).PixelInset;
            // Y grows upwards, so Y is the lower edge and Y plus height the upper one. Half a
            // pixel is allowed at the top, and the element's name is passed so that a failure says
            // which one stuck out.
            Assert.True(r.Y >= carta.Y && r.Y + r.Height <= carta.Y + carta.Height + 0.5f, e);
        }
        // The name is placed between the lower edges of the hire button and of the third skill
        // bar.
        Assert.InRange(f.Texto("Nombre1").PixelOffset.Y, f.Imagen("BotonContratar1").PixelInset.Y, f.Imagen("FondoBarra2_Carta1").PixelInset.Y);
        // The hired panel's face is centred on the panel; its skill names sit inside their boxes.
        var panel = f.Imagen("FondoPanelContratado0").PixelInset;
        var cara = f.Imagen("CaraContratado0").PixelInset;
        Assert.Equal(panel.Y + (panel.Height - cara.Height) * 0.5f, cara.Y, 2);
        var caja = f.Imagen("FondoBarra1_Contratado0").PixelInset;
        Assert.InRange(f.Texto("TextoBarra1_Contratado0").PixelOffset.Y, caja.Y, caja.Y + caja.Height);
        // A skill's name and its value must sit on the same line.
        Assert.Equal(f.Texto("TextoBarra1_Contratado0").PixelOffset.Y, f.Texto("ValorBarra1_Contratado0").PixelOffset.Y);
        // The confirmation panel is centred and its rows stay inside it.
        var v = f.Imagen("FondoPanelValidacion0").PixelInset;
        Assert.Equal((h - v.Height) * 0.5f, v.Y, 2);
        foreach (var e in new[] { "FondoBarra0_Validacion0", "FondoNombreValidacion0", "FondoCosteValidacion0", "FondoMejora3Validacion0", "BotonCancelarValidacion0" })
        {
            var r = f.Imagen(e).PixelInset;
            Assert.True(r.Y >= v.Y && r.Y + r.Height <= v.Y + v.Height, e);
        }
        var coste = f.Imagen("FondoCosteValidacion0").PixelInset;
        Assert.InRange(f.Texto("CosteValidacion0").PixelOffset.Y, coste.Y, coste.Y + coste.Height);
    }
}
