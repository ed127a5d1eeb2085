/*
 * Checks the performance readings and bars, the purchase rules of the improvement screens and
 * those of the technical advances. Tests store money, purchases or staff levels in
 * VariablesGlobales, open a scene through PantallasCoche, tap a buy button and then compare the
 * stored state with what the screen shows. AbrirAvances and ComprarAvance wrap those steps for the
 * advances. State goes in before the scene opens because the screens are expected to reflect it on
 * entry. Prices come from the scenes' own Costes tables in most tests, so the money limits follow
 * them.
 */
using Tramo.Engine;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.CarDevelopment;

/// <summary>The performance panel, the eight improvement screens and the technical advances.</summary>
public class MejorasTests
{
    /// <summary>
    /// Returns the four readings in array order: top speed, acceleration, grip and braking, the
    /// order the expected rows use.
    /// </summary>
    private static string[] Lecturas(BarrasEstadoCoche b) => b.array_guitex_hud_numerico_barras_estado.Select(t => t.Text).ToArray();

    public static TheoryData<string, string[]> Compras() => new()
    {
        { "", ["+- 220 Km/h", "4 sec", "3 t", "80 mts"] },
        { "motor0 neumaticos0", ["+- 222 Km/h", "3.94 sec", "5 t", "78.5 mts"] },
        { "todo", ["+- 288 Km/h", "1.96 sec", "33 t", "65 mts"] },
    };

    [Theory]
    [MemberData(nameof(Compras))]
    public void LasLecturasCuentanLoComprado(string compras, string[] esperadas)
    {
        using var p = new PantallasCoche();
        if (compras == "todo")
        {
            // Walks the eight improvement types by casting 0 to 7, five slots each, and adds nine
            // advances below: 49 purchases in all.
            for (int c = 0; c < 8; c++)
                for (int i = 0; i < 5; i++) MejorasCoche.Comprar((TipoMejoraCoche)c, i);
            for (int i = 0; i < 9; i++) VariablesGlobales.SetMejoras_i_mas_d_Desbloqueadas(i);
        }
        else if (compras.Length > 0)
        {
            VariablesGlobales.SetMejorasMotorDesbloqueadas(0);
            VariablesGlobales.SetMejorasNeumaticosDesbloqueadas(0);
        }
        // Any screen with the performance panel would serve; the purchases are stored first so
        // that its opening readings include them.
        p.Abrir("EscenaMejorasEscape");
        Assert.Equal(esperadas, Lecturas(PantallasCoche.Buscar<BarrasEstadoCoche>()));
    }

    [Fact]
    public void LasBarrasCrecenHastaLaEstadisticaYVuelvenAEmpezarTrasUnaCompra()
    {
        using var p = new PantallasCoche();
        // Skips the usual running time after opening, so that the bars can be caught at zero
        // before they grow.
        p.Abrir("EscenaMejorasMotor", segundos: 0f);
        p.Host.RunFrames(2);
        var barras = PantallasCoche.Buscar<BarrasEstadoCoche>();
        var pista = barras.fondo_barra_velocidad_maxima_coche!.PixelInset.Width;
        Assert.Equal(0f, barras.barra_frenada_coche!.PixelInset.Width);
        p.Host.RunSeconds(6f);
        // With nothing bought, all four bars must settle at half of the track, compared in whole
        // pixels. The speed bar's track serves as the measure for all of them.
        foreach (var b in new[] { barras.barra_velocidad_maxima_coche!, barras.barra_aceleracion_coche!, barras.barra_agarre_coche!, barras.barra_frenada_coche })
            Assert.Equal(pista * 0.5f, b.PixelInset.Width, 0);

        p.Host.Tap(PantallasCoche.Imagen("PanelMejora0", "BotonesMejora0", "BotonComprarMejora"));
        // Grip is the telling bar here: it ends at the same half width before and after the
        // purchase, so a width under a tenth of the track can only mean that the bars restarted.
        Assert.True(barras.barra_agarre_coche!.PixelInset.Width < pista * 0.1f);
        // The figure jumps to its new value at once (220 becomes 222 Km/h), while the bar still
        // has to grow.
        Assert.Equal("+- 222 Km/h", barras.array_guitex_hud_numerico_barras_estado[0].Text);
        p.Host.RunSeconds(6f);
        Assert.Equal(pista * 0.5f, barras.barra_agarre_coche.PixelInset.Width, 0);
    }

    [Theory]
    [InlineData("EscenaMejorasMotor", TipoMejoraCoche.motor, 0)]
    [InlineData("EscenaMejorasGasolina", TipoMejoraCoche.gasolina, 0)]
    [InlineData("EscenaMejorasFrenos", TipoMejoraCoche.frenos, 0)]
    public void ConElDineroJustoSeCompraYQuedaCero(string escena, TipoMejoraCoche tipo, int i)
    {
        using var p = new PantallasCoche();
        // The player gets exactly the price, the lowest sum that may buy. The enum value doubles
        // as the row index of Costes, so the order of both must agree.
        VariablesGlobales.SetDinero(Scenes.EscenaMejoras.Costes[(int)tipo][i]);
        p.Abrir(escena);
        var logica = PantallasCoche.Buscar<LogicaEscenasMejoraCoche>();
        // Confirms that the scene sells the type whose price was just used; otherwise the zero
        // balance below would mean nothing.
        Assert.Equal(tipo, logica.tipo_mejora);
        p.Host.Tap(PantallasCoche.Imagen("PanelMejora" + i, "BotonesMejora" + i, "BotonComprarMejora"));
        Assert.Equal(0, VariablesGlobales.GetDinero());
        Assert.True(MejorasCoche.Comprada(tipo, i));
        Assert.Equal("$0", PantallasCoche.Texto("TextoDinero").Text);
        // The buy buttons give way to the completed mark on the same panel, without opening the
        // scene again.
        Assert.Null(GameObject.Find("BotonesMejora" + i));
        Assert.NotNull(GameObject.Find("MejoraCompletada" + i));
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "compra_mejora");
    }

    [Fact]
    public void UnDolarMenosSeRechazaConElMensajeDeDinero()
    {
        using var p = new PantallasCoche();
        int precio = Scenes.EscenaMejoras.Costes[0][0];
        // One below the price tests the other side of the limit: money and purchase must both stay
        // as they were.
        VariablesGlobales.SetDinero(precio - 1);
        p.Abrir("EscenaMejorasMotor");
        var dinero = PantallasCoche.Texto("TextoDinero");
        // Taken before the tap, to show afterwards that the refusal leaves the money caption's
        // size unchanged.
        int tamano = dinero.FontSize;
        p.Host.Tap(PantallasCoche.Imagen("PanelMejora0", "BotonesMejora0", "BotonComprarMejora"));
        p.Host.RunFrames(2);
        Assert.Equal(precio - 1, VariablesGlobales.GetDinero());
        Assert.False(VariablesGlobales.GetMejorasMotorDesbloqueadas(0));
        Assert.Equal(tamano, dinero.FontSize);
        Assert.NotNull(GameObject.Find("PanelInformacion"));
        // The information panel is shared by several messages, so the right one must be visible
        // and the general help text hidden, with the screen's GUI hidden behind it.
        Assert.NotNull(GameObject.Find("TextoDineroInsuficiente"));
        Assert.Null(GameObject.Find("TextoInformacionEscena"));
        Assert.Null(GameObject.Find("GUI"));
        Assert.False(string.IsNullOrEmpty(p.Host.Element<GuiText>("TextoDineroInsuficiente")!.Text));

        // Closing the panel brings the screen back, with nothing bought.
        p.Host.RunSeconds(1.5f);
        p.Host.Tap(PantallasCoche.Imagen("PanelInformacion", "BotonCerrar"));
        p.Host.RunSeconds(1f);
        Assert.NotNull(GameObject.Find("GUI"));
        Assert.NotNull(GameObject.Find("BotonesMejora0"));
    }

    [Fact]
    public void CualquierMejoraSePuedeComprarEnCualquierOrden()
    {
        using var p = new PantallasCoche();
        // Slots 1 and 3 are bought while 0 is not, a state that could not arise if improvements
        // had to be bought in sequence.
        VariablesGlobales.SetMejorasSuspensionDesbloqueadas(1);
        VariablesGlobales.SetMejorasSuspensionDesbloqueadas(3);
        VariablesGlobales.SetDinero(100000);
        p.Abrir("EscenaMejorasSuspension");
        foreach (int i in new[] { 1, 3 })
        {
            Assert.Null(GameObject.Find("Mejora" + i));
            Assert.NotNull(GameObject.Find("MejoraCompletada" + i));
        }
        foreach (int i in new[] { 0, 2, 4 }) Assert.NotNull(GameObject.Find("BotonesMejora" + i));

        // Four pages to the right, then buy the last improvement before the first.
        var derecha = PantallasCoche.Imagen("BotonDerecha");
        // A frame runs between taps so that each one is handled as a separate press.
        for (int k = 0; k < 4; k++) { p.Host.Tap(derecha); p.Host.RunFrames(1); }
        // Gives the pages time to finish sliding before the button's position is read.
        p.Host.RunSeconds(4f);
        var boton = PantallasCoche.Imagen("PanelMejora4", "BotonesMejora4", "BotonComprarMejora");
        // The button must have reached the screen, otherwise the tap below would land outside it.
        Assert.InRange(boton.PixelInset.X, 0f, Screen.Width);
        p.Host.Tap(boton);
        Assert.True(VariablesGlobales.GetMejorasSuspensionDesbloqueadas(4));
        Assert.False(VariablesGlobales.GetMejorasSuspensionDesbloqueadas(0));
        // The first page's panel is now off screen and not drawn.
        Assert.False(PantallasCoche.Imagen("PanelMejora0", "FondoPanel").Enabled);
    }

    [Fact]
    public void AtrasVuelveAlTaller()
    {
        using var p = new PantallasCoche();
        p.Abrir("EscenaMejorasAerodinamica");
        p.Host.Tap(PantallasCoche.Imagen("BotonMenuDesarrolloCoche"));
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaDesarrolloCoche", 60));
    }

    // ------------------------------------------------------------------ technical advances

    private static void AbrirAvances(PantallasCoche p, int ingeniero, int infraestructura)
    {
        // Both values must be stored before the scene opens, since the I+D level is worked out on
        // entry.
        VariablesGlobales.SetIngenieroContratado(ingeniero);
        VariablesGlobales.SetNivelDesarrolloInfraestructura(infraestructura);
        p.Abrir("EscenaAvancesTecnologicos");
    }

    /// <summary>
    /// The button is found by its path because each advance has one of the same name. The tap goes
    /// to its current position, so the advance's page must be on screen.
    /// </summary>
    private static void ComprarAvance(PantallasCoche p, int i) =>
        p.Host.Tap(PantallasCoche.Imagen("PanelAvance" + i, "ElementosAvance" + i, "BotonComprarAvance"));

    [Fact]
    public void ElNivelDeIMasDSeCalculaAlEntrarYSeMuestraArriba()
    {
        using var p = new PantallasCoche();
        AbrirAvances(p, 7, 10);
        // The expected levels fit engineer plus infrastructure plus one: 7 + 10 + 1 = 18 here, and
        // 6 + 64 + 1 = 71 in the last page test.
        Assert.Equal(18, VariablesGlobales.GetNivelIMasD());
        // Only the end of the text is compared, so the wording before it may change but the label,
        // colour tag and number may not.
        Assert.EndsWith("I + D + i : <color=#ffff00>18</color>", PantallasCoche.Texto("TextoExplicativo").Text);
        Assert.Equal("$25000", PantallasCoche.Texto("PanelAvance0", "ElementosAvance0", "TextoPrecio").Text);
        Assert.Equal("Velocidad maxima + 1.3%", PantallasCoche.Texto("PanelAvance0", "ElementosAvance0", "TextoMejora0").Text);
        Assert.Equal("Aceleracion + 2.2%", PantallasCoche.Texto("PanelAvance0", "ElementosAvance0", "TextoMejora1").Text);
    }

    [Fact]
    public void SinIngenieroContratadoCuentaElPrimero()
    {
        using var p = new PantallasCoche();
        p.Abrir("EscenaAvancesTecnologicos");
        // No engineer is set here, and the level must still come out as 2 instead of failing or
        // dropping lower.
        Assert.Equal(2, VariablesGlobales.GetNivelIMasD());
    }

    /// <summary>
    /// The level is 18 and the price 25000, so each row sits on a limit or one step past it. The
    /// last row fails both and expects message 2: a missing level is reported ahead of missing
    /// money. The -1 goes with a purchase, where no message is looked up.
    /// </summary>
    [Theory]
    [InlineData(18, 25000, true, -1)]
    [InlineData(19, 25000, false, 2)]
    [InlineData(18, 24999, false, 1)]
    [InlineData(19, 24999, false, 2)]
    public void UnAvanceNecesitaDineroYNivel(int necesario, int dinero, bool comprado, int mensaje)
    {
        using var p = new PantallasCoche();
        VariablesGlobales.SetDinero(dinero);
        AbrirAvances(p, 7, 10);
        // Changes the requirement in the open scene's logic object, so it has to come after
        // AbrirAvances and before the purchase.
        PantallasCoche.Buscar<LogicaEscenaAvancesTecnologicos>().nivel_i_mas_d_necesario_mejoras[0] = necesario;
        ComprarAvance(p, 0);
        p.Host.RunFrames(1);
        Assert.Equal(comprado, VariablesGlobales.GetMejoras_i_mas_d_Desbloqueadas(0));
        Assert.Equal(comprado ? 0 : dinero, VariablesGlobales.GetDinero());
        if (comprado)
        {
            Assert.NotNull(GameObject.Find("AvanceCompletado0"));
            Assert.Null(GameObject.Find("ElementosAvance0"));
            Assert.Equal("+- 222 Km/h", PantallasCoche.Buscar<BarrasEstadoCoche>().array_guitex_hud_numerico_barras_estado[0].Text);
        }
        else
        {
            string[] mensajes = ["TextoInformacionEscena", "TextoDineroInsuficiente", "TextoIMasDInsuficiente"];
            // Exactly one of the three messages may be visible, the one whose index the row gives.
            for (int m = 0; m < 3; m++) Assert.Equal(m == mensaje, GameObject.Find(mensajes[m]) != null);
        }
    }

    [Fact]
    public void UnAvanceCompradoNoSeOfreceOtraVez()
    {
        using var p = new PantallasCoche();
        // Marks a middle advance as bought, so that its unsold neighbour 3 shows that only the
        // bought one is withdrawn.
        VariablesGlobales.SetMejoras_i_mas_d_Desbloqueadas(4);
        p.Abrir("EscenaAvancesTecnologicos");
        Assert.Null(GameObject.Find("ElementosAvance4"));
        Assert.NotNull(GameObject.Find("AvanceCompletado4"));
        Assert.NotNull(GameObject.Find("ElementosAvance3"));
        p.Host.Tap(PantallasCoche.Imagen("BotonMenuDesarrolloCoche"));
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaDesarrolloCoche", 60));
        // The hub reads the same stored purchase, hence one of nine.
        Assert.Equal("1/9", PantallasCoche.Texto("ContadorAvancesTecnologicos").Text);
    }

    [Fact]
    public void ElUltimoAvanceEstaEnLaTerceraPagina()
    {
        using var p = new PantallasCoche();
        // The exact price of advance 8, so the balance must end at zero.
        VariablesGlobales.SetDinero(Scenes.EscenaAvancesTecnologicos.Costes[8]);
        AbrirAvances(p, 6, 64);
        Assert.Equal(71, VariablesGlobales.GetNivelIMasD());
        var boton = PantallasCoche.Imagen("PanelAvance8", "ElementosAvance8", "BotonComprarAvance");
        // The button starts beyond the right edge, which proves that paging is what brings it into
        // view.
        Assert.True(boton.PixelInset.X > Screen.Width);
        var derecha = PantallasCoche.Imagen("BotonDerecha");
        // Two pages to the right lead from the first to the third.
        for (int k = 0; k < 2; k++) { p.Host.Tap(derecha); p.Host.RunFrames(1); }
        p.Host.RunSeconds(4f);
        Assert.InRange(boton.PixelInset.X, 0f, Screen.Width);
        Assert.False(PantallasCoche.Imagen("PanelAvance0", "FondoPanel").Enabled);
        p.Host.Tap(boton);
        Assert.True(VariablesGlobales.GetMejoras_i_mas_d_Desbloqueadas(8));
        Assert.Equal(0, VariablesGlobales.GetDinero());
    }

    [Fact]
    public void UnaCompraSeVeEnElTallerAlVolver()
    {
        using var p = new PantallasCoche();
        p.Abrir("EscenaDesarrolloCoche");
        p.Host.Tap(PantallasCoche.Imagen("BotonEscenaMejorasGasolina"));
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMejorasGasolina", 60));
        p.Host.RunSeconds(2f);
        // Nothing is set up for this purchase: the test relies on the money that a new
        // PantallasCoche starts with.
        p.Host.Tap(PantallasCoche.Imagen("PanelMejora0", "BotonesMejora0", "BotonComprarMejora"));
        p.Host.Tap(PantallasCoche.Imagen("BotonMenuDesarrolloCoche"));
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaDesarrolloCoche", 60));
        p.Host.RunFrames(2);
        Assert.Equal("1/5", PantallasCoche.Texto("ContadorMejorasGasolina").Text);
        // Starting from 50000, only the price of petrol improvement 0 may be gone after both scene
        // changes. Row 5 of Costes is the petrol row.
        Assert.Equal(50000 - Scenes.EscenaMejoras.Costes[5][0], VariablesGlobales.GetDinero());
    }
}
