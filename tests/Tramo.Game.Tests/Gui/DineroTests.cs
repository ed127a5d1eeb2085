/*
 * Checks the money figure of the top bar: its format, its colour, and the pop that enlarges it and
 * lets it shrink back with a cash-register sound. Escena registers a scene with the bar and the
 * HUD but leaves loading to the test, so the money can be set first. Changing VariablesGlobales
 * does not touch the shown text by itself: ActualizarHUDDinero refreshes it, and its argument says
 * whether to start a pop.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Gui;

public class DineroTests
{
    private sealed class Escena : IDisposable
    {
        private readonly GameTestHost juego = new();
        public HUDDineroBarraSuperior Hud = null!;

        public Escena(bool conSonido = true)
        {
            juego.Host.RegisterScene("Dinero", () =>
            {
                var barra = KitPantalla.BarraSuperior(null);
                Hud = KitPantalla.Dinero(null, barra, 0.02f);
                // Gives a font of exactly 20 pixels at a width of 1280, so the pop's peak is a
                // round 60.
                Hud.guitext_dinero!.GetComponent<ParametrosGUIText>()!.size_fuente = 20f / 1280f;
                if (!conSonido) Hud.sonido_cajero = null;
            });
        }

        public HeadlessHost Host => juego.Host;
        public GuiText Texto => Hud.guitext_dinero!;
        public int Cajeros => Host.Audio.History.Count(h => h.Clip == "cajero");
        public void Dispose() => juego.Dispose();
    }

    /// <summary>
    /// Null leaves the money unset and so checks the starting sum of 50,000. Zero does not count as
    /// negative, and a minus sign goes after the dollar sign.
    /// </summary>
    [Theory]
    [InlineData(null, "$50,000", false)]
    [InlineData(0, "$0", false)]
    [InlineData(-1000, "$-1,000", true)]
    [InlineData(1234567, "$1,234,567", false)]
    public void MuestraElDineroAgrupadoYEnRojoSiEsNegativo(int? dinero, string texto, bool rojo)
    {
        using var e = new Escena();
        if (dinero is int d) VariablesGlobales.SetDinero(d);
        e.Host.LoadScene("Dinero");
        Assert.Equal(texto, e.Texto.Text);
        Assert.Equal(rojo ? Paleta.Aviso : Paleta.Texto, e.Texto.Color);
    }

    [Fact]
    public void ElSaltoCreceATresVecesYAterrizaConUnSoloCajero()
    {
        using var e = new Escena();
        e.Host.LoadScene("Dinero");
        Assert.Equal(20f, e.Hud.size_fuente_definitiva);
        VariablesGlobales.SetDinero(1000);
        e.Hud.ActualizarHUDDinero(true);
        // Read before any frame has run: the call itself sets the peak size and the new text.
        Assert.Equal(60, e.Texto.FontSize);
        Assert.Equal("$1,000", e.Texto.Text);
        int frames = 0;
        // The limit of 200 frames ends the loop should the pop never finish; the frame count below
        // then fails.
        while (e.Hud.iniciar_progresion && frames < 200) { e.Host.RunFrames(1); frames++; }
        Assert.Equal(20, e.Texto.FontSize);
        // (60 − 21) / 80 s at 60 frames a second: the 30th frame brings aux below 21.
        Assert.Equal(30, frames);
        Assert.Equal(1, e.Cajeros);

        // A second pop during a pop restarts it; a plain refresh does not stop it.
        e.Hud.ActualizarHUDDinero(true);
        // Ten frames in, the size has fallen by about 13 from 60, so a return to 60 shows a real
        // restart.
        e.Host.RunFrames(10);
        e.Hud.ActualizarHUDDinero(true);
        Assert.Equal(60, e.Texto.FontSize);
        e.Host.RunFrames(5);
        VariablesGlobales.SetDinero(-5);
        e.Hud.ActualizarHUDDinero(false);
        Assert.True(e.Hud.iniciar_progresion);
        Assert.Equal("$-5", e.Texto.Text);
        Assert.Equal(Paleta.Aviso, e.Texto.Color);
        e.Host.RunFrames(40);
        Assert.Equal(20, e.Texto.FontSize);
        // Three pops were asked for so far, but the one cut short never landed and made no sound.
        Assert.Equal(2, e.Cajeros);

        // Time stopped: the figure stays enlarged.
        e.Hud.ActualizarHUDDinero(true);
        // The shrinking follows scaled time, so 100 frames, over three times a normal pop, change
        // nothing. Restoring the scale lets the same pop finish.
        Time.TimeScale = 0f;
        e.Host.RunFrames(100);
        Assert.Equal(60, e.Texto.FontSize);
        Time.TimeScale = 1f;
        e.Host.RunFrames(40);
        Assert.Equal(20, e.Texto.FontSize);
    }

    [Fact]
    public void SinCajeroElSaltoTerminaEnSilencio()
    {
        using var e = new Escena(conSonido: false);
        e.Host.LoadScene("Dinero");
        e.Hud.ActualizarHUDDinero(true);
        // Twice the 30 frames a pop takes, so it has surely landed; a missing sound must not stop
        // it from ending.
        e.Host.RunFrames(60);
        Assert.Equal(20, e.Texto.FontSize);
        Assert.Equal(0, e.Cajeros);
    }
}
