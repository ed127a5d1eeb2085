/*
 * Drives the tuning and maintenance panels of the car development hub in a headless run and checks
 * that the bar, the caption and the stored value agree. AbrirPanel loads the hub and taps the
 * button of one panel; the tests then hold or tap controls and compare the screen with
 * VariablesGlobales. The fixture has to exist first, because the lookup helpers search
 * World.Current. Starting values are stored before the hub loads, so that the panel opens with
 * them.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.CarDevelopment;

/// <summary>The hub's gearing, suspension and brake panels, and its maintenance panel.</summary>
public class PanelesAjustesTests
{
    private const string Hub = "EscenaDesarrolloCoche";

    /// <summary>
    /// Loads the hub afresh on each call, with the language set back to 0 and three seconds run, so
    /// a second call in one test counts as a new visit.
    /// </summary>
    private static void AbrirPanel(PantallasCoche p, string boton)
    {
        p.Abrir(Hub);
        p.Host.Tap(PantallasCoche.Imagen(boton));
        // The panel needs these frames to become active: PantallasCoche.Imagen and Texto skip
        // inactive objects and throw when nothing matches.
        p.Host.RunFrames(2);
    }

    [Fact]
    public void UnaMarchaPorDefectoSubeAlSueloAlPrimerToque()
    {
        using var p = new PantallasCoche();
        AbrirPanel(p, "BotonReglajesCajaCambios");
        var texto = PantallasCoche.Texto("PanelReglajesCajaCambios", "TextoValor0");
        var pista = PantallasCoche.Imagen("PanelReglajesCajaCambios", "Pista0");
        var barra = PantallasCoche.Imagen("PanelReglajesCajaCambios", "Barra0");
        // The stored default, shown as it is: slightly below the 90 % floor.
        Assert.Equal("107", texto.Text);
        // The gear scale spans 120 units over the track, so 107 fills 107/120 = 89.2 % of it,
        // while the floor lies at 108/120 = 90 %.
        Assert.Equal(107f * pista.PixelInset.Width / 120f, barra.PixelInset.Width, 2);

        // The minus button is held, yet the value rises from 107 to 108: any move clamps the bar
        // to the floor, 0.9 × 120 = 108.
        p.Mantener(PantallasCoche.Imagen("PanelReglajesCajaCambios", "BotonMenos0"), 1);
        Assert.Equal(0.9f * pista.PixelInset.Width, barra.PixelInset.Width, 2);
        Assert.Equal("108", texto.Text);
        Assert.Equal(108, VariablesGlobales.GetReglajesMarchas(0));
    }

    [Fact]
    public void SostenerMasMueveLaBarraCienPixelesPorSegundoYLoGuarda()
    {
        using var p = new PantallasCoche();
        AbrirPanel(p, "BotonAjustesSuspension");
        var pista = PantallasCoche.Imagen("PanelAjustesSuspension", "Pista2");
        var barra = PantallasCoche.Imagen("PanelAjustesSuspension", "Barra2");
        // Pixels per unit: the suspension scale has 100 units across the whole track.
        float porUnidad = pista.PixelInset.Width / 100f;
        // Held for 30 frames, lifted in the 31st: every frame with the finger on it moves the bar.
        p.Mantener(PantallasCoche.Imagen("PanelAjustesSuspension", "BotonMas2"), 30);
        // The bar starts at 50 units and gains 31 × 100/60 = 51.67 pixels. On a track 200 pixels
        // wide that would be 100 + 51.67 = 151.67 pixels.
        float esperado = 50f * porUnidad + 31 * 100f / 60f;
        Assert.Equal(esperado, barra.PixelInset.Width, 1);
        // Caption and store hold the value rounded down: at 2 pixels per unit, 151.67 pixels give
        // 75.83 and so 75.
        int valor = (int)MathF.Floor(esperado / porUnidad);
        Assert.Equal(valor.ToString(), PantallasCoche.Texto("PanelAjustesSuspension", "TextoValor2").Text);
        Assert.Equal(valor, VariablesGlobales.GetAjustesSuspension(2));
        // The neighbouring setting keeps its 50, so the held button moves its own bar alone.
        Assert.Equal(50, VariablesGlobales.GetAjustesSuspension(1));

        // The next visit shows the stored value.
        AbrirPanel(p, "BotonAjustesSuspension");
        Assert.Equal(valor.ToString(), PantallasCoche.Texto("PanelAjustesSuspension", "TextoValor2").Text);
    }

    [Theory]
    [InlineData("BotonMas0", 100, 100)]
    [InlineData("BotonMenos1", 0, 0)]
    public void LosFrenosNoSalenDeCeroACien(string boton, int guardado, int esperado)
    {
        using var p = new PantallasCoche();
        // The last character of the button's name is the index of the bar, so '1' - '0' gives 1.
        // This works for single digits only.
        int i = boton[^1] - '0';
        VariablesGlobales.SetAjustesFrenos(i, guardado);
        AbrirPanel(p, "BotonAjustesFrenos");
        var pista = PantallasCoche.Imagen("PanelAjustesFrenos", "Pista" + i);
        // The value already sits at its limit and the button pushes outwards, so any movement at
        // all would show as a wrong width, store or caption.
        p.Mantener(PantallasCoche.Imagen("PanelAjustesFrenos", boton), 20);
        Assert.Equal(esperado / 100f * pista.PixelInset.Width, PantallasCoche.Imagen("PanelAjustesFrenos", "Barra" + i).PixelInset.Width, 2);
        Assert.Equal(esperado, VariablesGlobales.GetAjustesFrenos(i));
        Assert.Equal(esperado.ToString(), PantallasCoche.Texto("PanelAjustesFrenos", "TextoValor" + i).Text);
    }

    [Fact]
    public void DosDedosMuevenDosBarrasALaVez()
    {
        using var p = new PantallasCoche();
        AbrirPanel(p, "BotonAjustesSuspension");
        // Fingers 0 and 1 go down before any frame runs, so both buttons are held over the same 60
        // frames.
        p.Host.Press(PantallasCoche.Centro(PantallasCoche.Imagen("PanelAjustesSuspension", "BotonMas0")), 0);
        p.Host.Press(PantallasCoche.Centro(PantallasCoche.Imagen("PanelAjustesSuspension", "BotonMenos5")), 1);
        p.Host.RunFrames(60);
        p.Host.Release(0);
        p.Host.Release(1);
        p.Host.RunFrames(1);
        // The bounds are loose because the units gained in 60 frames depend on the width of the
        // track.
        Assert.True(VariablesGlobales.GetAjustesSuspension(0) > 60);
        Assert.True(VariablesGlobales.GetAjustesSuspension(5) < 40);
        var mas = PantallasCoche.Imagen("PanelAjustesSuspension", "BotonMas0");
        Assert.Equal(0.5f, mas.Color.A);
    }

    [Fact]
    public void UnaReparacionCuestaMilAunqueNoHayaDinero()
    {
        using var p = new PantallasCoche();
        VariablesGlobales.SetDinero(500);
        VariablesGlobales.SetEstadoMantenimiento(0, 60f);
        AbrirPanel(p, "BotonMantenimiento");
        Assert.Equal("60 %", PantallasCoche.Texto("PanelMantenimiento", "TextoValor0").Text);
        var reparar = PantallasCoche.Imagen("PanelMantenimiento", "BotonReparar0");
        p.Host.Tap(reparar);
        // The price of 1000 is taken from a balance of 500, so the balance goes below zero and the
        // repair still happens.
        Assert.Equal(-500, VariablesGlobales.GetDinero());
        Assert.Equal(100f, VariablesGlobales.GetEstadoMantenimiento(0));
        Assert.Equal("100 %", PantallasCoche.Texto("PanelMantenimiento", "TextoValor0").Text);
        var dinero = PantallasCoche.Texto("TextoDinero");
        Assert.Equal("$-500", dinero.Text);
        Assert.Equal(Paleta.Aviso, dinero.Color);

        // A part at 100 % ignores its button: the second repair is not charged.
        p.Host.Tap(reparar);
        p.Host.RunFrames(2);
        Assert.Equal(-500, VariablesGlobales.GetDinero());
        Assert.Equal(0.5f, reparar.Color.A);
    }

    [Fact]
    public void ElAvisoSeVaSoloConTodasLasPiezasAlCien()
    {
        using var p = new PantallasCoche();
        VariablesGlobales.SetEstadoMantenimiento(0, 50f);
        VariablesGlobales.SetEstadoMantenimiento(3, 70f);
        p.Abrir(Hub);
        // Keeps the object itself, so its state can still be read after the icon has been switched
        // off.
        var aviso = p.Host.Element<GuiTexture>("IconoAtencionMantenimiento")!.GameObject;
        Assert.True(aviso.ActiveSelf);
        p.Host.Tap(PantallasCoche.Imagen("BotonMantenimiento"));
        p.Host.RunFrames(2);
        p.Host.Tap(PantallasCoche.Imagen("PanelMantenimiento", "BotonReparar0"));
        // Part 3 is still at 70, so one repair is not enough to hide the icon.
        Assert.True(aviso.ActiveSelf);
        p.Host.Tap(PantallasCoche.Imagen("PanelMantenimiento", "BotonReparar3"));
        Assert.False(aviso.ActiveSelf);
        Assert.Equal(50000 - 2000, VariablesGlobales.GetDinero());
    }

    [Fact]
    public void LaReparacionGratuitaLlegaAunqueElPanelNoSeHayaAbierto()
    {
        using var p = new PantallasCoche();
        VariablesGlobales.SetEstadoMantenimiento(0, 40f);
        VariablesGlobales.SetEstadoMantenimiento(2, 75f);
        p.Abrir(Hub);
        var aviso = p.Host.Element<GuiTexture>("IconoAtencionMantenimiento")!.GameObject;
        Assert.True(aviso.ActiveSelf);
        // The rewarded video's reward, as the adverts send it.
        var panel = p.Host.Element<GuiTexture>("BotonVerVideo")!.GameObject.Transform.Parent!.GameObject;
        // The method is found by name at run time, so renaming RepararTodo means changing this
        // string too; the compiler will not point it out.
        panel.SendMessage("RepararTodo");
        p.Host.RunFrames(1);
        for (int i = 0; i < 5; i++) Assert.Equal(100f, VariablesGlobales.GetEstadoMantenimiento(i));
        Assert.Equal(50000, VariablesGlobales.GetDinero());
        Assert.False(aviso.ActiveSelf);
        Assert.Contains(p.Host.Audio.History, h => h.Clip == "compra_mejora");

        p.Host.Tap(PantallasCoche.Imagen("BotonMantenimiento"));
        p.Host.RunFrames(2);
        for (int i = 0; i < 5; i++) Assert.Equal("100 %", PantallasCoche.Texto("PanelMantenimiento", "TextoValor" + i).Text);
    }

    [Fact]
    public void LaReparacionGratuitaSinNadaQueReparar()
    {
        using var p = new PantallasCoche();
        AbrirPanel(p, "BotonMantenimiento");
        var panel = PantallasCoche.Buscar<GestionadorPanelMantenimiento>();
        // Counts the sound beforehand, so the check below measures only what RepararTodo adds.
        int antes = p.Host.Audio.History.Count(h => h.Clip == "compra_mejora");
        panel.RepararTodo();
        p.Host.RunFrames(1);
        // The sound plays once even when no part needed repair, and the balance stays as it was.
        Assert.Equal(antes + 1, p.Host.Audio.History.Count(h => h.Clip == "compra_mejora"));
        Assert.Equal(50000, VariablesGlobales.GetDinero());
    }
}
