/*
 * Drives the car development hub through simulated touches and reads the outcome from named
 * objects, button colours and the current scene. Each test creates its own PantallasCoche, writes
 * any stored progress to VariablesGlobales, opens the hub, then taps or presses and runs frames
 * before asserting. Panels are expected to open inside the hub scene, while the other buttons load
 * another scene. Visibility is mostly judged by GameObject.Find, which these tests expect to
 * return null for hidden objects.
 */
using Tramo.Engine;
using Tramo.Game.CarDevelopment;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.CarDevelopment;

/// <summary>The car development hub: counters, warning icon, panels opening in place and the ways out.</summary>
public class DesarrolloCocheTests
{
    private const string Hub = "EscenaDesarrolloCoche";

    /// <summary>
    /// The counters that run out of 5, one per improvement type; technical advances run out of 9
    /// and are checked separately.
    /// </summary>
    private static readonly string[] Contadores =
    [
        "ContadorMejorasMotor", "ContadorMejorasTransmision", "ContadorMejorasNeumaticos", "ContadorMejorasSuspension",
        "ContadorMejorasAerodinamica", "ContadorMejorasGasolina", "ContadorMejorasEscape", "ContadorMejorasFrenos",
    ];

    [Fact]
    public void LosContadoresCuentanLoComprado()
    {
        using var p = new PantallasCoche();
        p.Abrir(Hub);
        foreach (var c in Contadores) Assert.Equal("0/5", PantallasCoche.Texto(c).Text);
        Assert.Equal("0/9", PantallasCoche.Texto("ContadorAvancesTecnologicos").Text);

        // Slots 1 and 3 leave gaps on purpose: the expected "2/5" shows that the counter adds up
        // purchases and does not report the highest slot reached.
        VariablesGlobales.SetMejorasMotorDesbloqueadas(1);
        VariablesGlobales.SetMejorasMotorDesbloqueadas(3);
        for (int i = 0; i < 5; i++) VariablesGlobales.SetMejorasFrenosDesbloqueadas(i);
        for (int i = 0; i < 9; i++) VariablesGlobales.SetMejoras_i_mas_d_Desbloqueadas(i);
        // Opens the hub again so that the counters are built from the purchases just stored.
        p.Abrir(Hub);
        Assert.Equal("2/5", PantallasCoche.Texto("ContadorMejorasMotor").Text);
        Assert.Equal("5/5", PantallasCoche.Texto("ContadorMejorasFrenos").Text);
        Assert.Equal("0/5", PantallasCoche.Texto("ContadorMejorasEscape").Text);
        Assert.Equal("9/9", PantallasCoche.Texto("ContadorAvancesTecnologicos").Text);
    }

    /// <summary>
    /// Piece 0 shows the warning at 79 and not at 80, which pins the limit from both sides. Pieces
    /// 1 and 4 give no warning even at 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 79f, true)]
    [InlineData(0, 80f, false)]
    [InlineData(1, 10f, false)]
    [InlineData(4, 0f, false)]
    public void ElAvisoDeMantenimientoMiraSoloElMotor(int pieza, float estado, bool aviso)
    {
        using var p = new PantallasCoche();
        VariablesGlobales.SetEstadoMantenimiento(pieza, estado);
        p.Abrir(Hub);
        // Takes the icon through Element and reads its active flag, so the rows expecting no
        // warning still require the icon to exist.
        Assert.Equal(aviso, p.Host.Element<GuiTexture>("IconoAtencionMantenimiento")!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("BotonMantenimiento", "PanelMantenimiento")]
    [InlineData("BotonReglajesCajaCambios", "PanelReglajesCajaCambios")]
    [InlineData("BotonAjustesSuspension", "PanelAjustesSuspension")]
    [InlineData("BotonAjustesFrenos", "PanelAjustesFrenos")]
    [InlineData("BotonResumenGlobalCoche", "PanelResumenGlobalCoche")]
    public void UnPanelSeAbreEnSuSitioYAtrasVuelveALaVistaPrincipal(string boton, string panel)
    {
        using var p = new PantallasCoche();
        p.Abrir(Hub);
        // Keeps the motor button's reference while it is visible, because its position is needed
        // below once the panel has hidden it.
        var motor = PantallasCoche.Imagen("BotonEscenaMejorasMotor");
        p.Host.Tap(PantallasCoche.Imagen(boton));
        p.Host.RunSeconds(0.5f);
        Assert.NotNull(GameObject.Find(panel));
        // Opening a panel hides the status display, the improvement buttons and the main menu
        // button, leaving the close button as the way back.
        Assert.Null(GameObject.Find("HUDEstadoCoche"));
        Assert.Null(GameObject.Find("BotonesMejorasCoche"));
        Assert.Null(GameObject.Find("BotonMenuPrincipal"));
        Assert.NotNull(GameObject.Find("TextoBotonCerrarPanelesConfiguracion"));

        // A hidden button cannot be pressed: the motor screen is not loaded.
        p.Host.Tap(PantallasCoche.Centro(motor));
        p.Host.RunSeconds(0.5f);
        Assert.Equal(Hub, p.Escena);

        p.Host.Tap(PantallasCoche.Imagen("BotonCerrarPanelesConfiguracion"));
        p.Host.RunFrames(2);
        Assert.Null(GameObject.Find(panel));
        Assert.NotNull(GameObject.Find("HUDEstadoCoche"));
        Assert.NotNull(GameObject.Find("BotonesMejorasCoche"));
        Assert.NotNull(GameObject.Find("BotonesConfiguracionCoche"));
        Assert.NotNull(GameObject.Find("BotonMenuPrincipal"));
        // The close button belongs to the open panel state and must vanish with it.
        Assert.Null(GameObject.Find("BotonCerrarPanelesConfiguracion"));
    }

    [Theory]
    [InlineData("BotonMenuPrincipal", "EscenaIntermediaIntersticial")]
    [InlineData("BotonIMasD", "EscenaAvancesTecnologicos")]
    [InlineData("BotonEscenaMejorasMotor", "EscenaMejorasMotor")]
    [InlineData("BotonEscenaMejorasTransmision", "EscenaMejorasTransmision")]
    [InlineData("BotonEscenaMejorasNeumaticos", "EscenaMejorasNeumaticos")]
    [InlineData("BotonEscenaMejorasSuspension", "EscenaMejorasSuspension")]
    [InlineData("BotonEscenaMejorasAerodinamica", "EscenaMejorasAerodinamica")]
    [InlineData("BotonEscenaMejorasGasolina", "EscenaMejorasGasolina")]
    [InlineData("BotonEscenaMejorasEscape", "EscenaMejorasEscape")]
    [InlineData("BotonEscenaMejorasFrenos", "EscenaMejorasFrenos")]
    public void CadaBotonDeEscenaLlevaASuPantalla(string boton, string escena)
    {
        using var p = new PantallasCoche();
        p.Abrir(Hub);
        var b = PantallasCoche.Imagen(boton);
        p.Host.Press(PantallasCoche.Centro(b));
        p.Host.RunFrames(1);
        // Alpha shows the touch state: 0.3 while held, back to 0.5 once released. The button
        // reference is taken beforehand so the same object is read both times.
        Assert.Equal(0.3f, b.Color.A);
        p.Host.Release();
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, b.Color.A);
        // The change of scene takes time after the release, so the test polls with a limit instead
        // of asserting at once.
        Assert.True(p.Host.RunUntil(() => p.Escena == escena, 60));
    }

    [Fact]
    public void DuranteUnCambioDeEscenaNoSePulsaNada()
    {
        using var p = new PantallasCoche();
        p.Abrir(Hub);
        var logica = PantallasCoche.Buscar<LogicaEscenaDesarrolloCoche>();
        p.Host.Tap(PantallasCoche.Imagen("BotonEscenaMejorasMotor"));
        // The flag is already up when Tap returns, so the press that follows surely falls within
        // the scene change.
        Assert.True(logica.cargando_escena);
        p.Host.Press(PantallasCoche.Centro(PantallasCoche.Imagen("BotonMenuPrincipal")));
        p.Host.RunFrames(1);
        // The second press must not even mark its button as held, and the scene chosen first must
        // still be the one that loads.
        Assert.False(logica.boton_menu_principal_pulsado);
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMejorasMotor", 60));
    }

    [Fact]
    public void DeslizarFueraDelBotonNoActuaYVolverSobreElSi()
    {
        using var p = new PantallasCoche();
        p.Abrir(Hub);
        var b = PantallasCoche.Imagen("BotonMantenimiento");
        // The finger is moved onto another live button, so the release also proves that a button
        // acts only if the touch began on it: the motor screen must not load.
        var fuera = PantallasCoche.Centro(PantallasCoche.Imagen("BotonEscenaMejorasMotor"));
        p.Host.Press(PantallasCoche.Centro(b));
        p.Host.RunFrames(1);
        p.Host.Move(fuera);
        p.Host.RunFrames(1);
        // The highlight goes as soon as the finger leaves, though it is still down.
        Assert.Equal(0.5f, b.Color.A);
        p.Host.Release();
        p.Host.RunFrames(2);
        Assert.Null(GameObject.Find("PanelMantenimiento"));
        Assert.Equal(Hub, p.Escena);

        // Same slide, but the finger returns before the release: leaving a button suspends the
        // press and does not cancel it.
        p.Host.Press(PantallasCoche.Centro(b));
        p.Host.RunFrames(1);
        p.Host.Move(fuera);
        p.Host.RunFrames(1);
        p.Host.Move(PantallasCoche.Centro(b));
        p.Host.RunFrames(1);
        p.Host.Release();
        p.Host.RunFrames(2);
        Assert.NotNull(GameObject.Find("PanelMantenimiento"));
    }

    [Fact]
    public void LasBarrasCrecenAunqueUnPanelSeAbraDuranteSuEspera()
    {
        using var p = new PantallasCoche();
        // With zero seconds the test gets in before the bars have grown, so the panel hides them
        // during their initial wait.
        p.Abrir(Hub, segundos: 0f);
        p.Host.Tap(PantallasCoche.Imagen("BotonMantenimiento"));
        p.Host.RunSeconds(1f);
        p.Host.Tap(PantallasCoche.Imagen("BotonCerrarPanelesConfiguracion"));
        p.Host.RunSeconds(5f);
        // Picks the instance that is active after the panel closes, as a hidden one would not show
        // what the player sees.
        var barras = World.Current!.FindObjectsOfType<BarrasEstadoCoche>().First(b => b.GameObject.ActiveInHierarchy);
        // The last argument rounds both widths to whole pixels, so 149.6 and 150.4 count as equal.
        Assert.Equal(barras.fondo_barra_velocidad_maxima_coche!.PixelInset.Width * 0.5f, barras.barra_velocidad_maxima_coche!.PixelInset.Width, 0);
    }
}
