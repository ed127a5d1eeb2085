using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;
using Xunit.Abstractions;

namespace Tramo.Game.Tests.Race;

public class StageRaceTests(ITestOutputHelper output)
{
    [Fact]
    public void Explora()
    {
        using var f = new RaceFixture();
        f.Cargar("EscenaJuego_0");
        Time.TimeScale = 3;
        int frames = 0;
        bool ok = f.Host.RunUntil(() => f.Logica.final_etapa, 200000);
        frames = Time.FrameCount;
        output.WriteLine($"ok={ok} frames={frames} t={Time.GameTime} len={f.Logica.distancia_etapa} crono={f.Logica.script_cronometro.TiempoCronoNumerico()} pos={f.Coches[0].GetPosicion()}");
        foreach (var c in f.Coches) output.WriteLine($"{c.Name} d={c.GetDistanciaRecorrida()} v={c.GetVelocidad()} base={c.GetVelocidadBase()} pos={c.GetPosicion()} done={c.GetEtapaCompletada()} stops={c.GetNumeroParadas()}");
        Assert.True(ok);
    }
}
