using Tramo.Engine;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>
/// A careless player on every screen: random taps, drags, holds, cancelled touches, two fingers
/// and odd typing, replayed from a fixed seed. A longer run is tools/Tramo.Monkey.
/// </summary>
public class MonoTests
{
    [Fact]
    public void Random_touches_on_every_screen_throw_nothing()
    {
        using var juego = RecorridoEscenas.Juego();
        var mono = new HeadlessMonkey(juego.Host, seed: 1414);
        foreach (var escena in RecorridoEscenas.Todas(juego.Host.World))
        {
            juego.Host.LoadScene(escena);
            for (int i = 0; i < 25; i++) mono.Step();
        }
        Assert.True(mono.Gestures > 0);
    }
}
