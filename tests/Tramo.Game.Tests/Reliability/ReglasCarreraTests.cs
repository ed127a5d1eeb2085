using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Tests.Race;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>Rules of the race that a small change would break without any other test seeing it.</summary>
public class ReglasCarreraTests
{
    [Theory]
    [InlineData(59.999f, "00:59:99")]
    [InlineData(119.996f, "01:59:99")]
    [InlineData(0.009f, "00:00:00")]
    [InlineData(61.257f, "01:01:25")]
    public void The_chronometer_cuts_its_seconds_and_hundredths_instead_of_rounding(float t, string texto)
    {
        using var juego = new Support.GameTestHost();
        var crono = new GameObject("Crono").AddComponent<Cronometro>();
        Assert.Equal(texto, crono.EstablecerFormatoTiempo(t));
        crono.tiempo_crono = t;
        Assert.Equal(texto, crono.TiempoCronoTextoExacto());
    }

    private static Coche Coche(string nombre, float distancia, int posicion, bool terminada)
    {
        var o = new GameObject(nombre);
        o.SetActive(false);   // a bare car: no hook of its own runs
        var c = o.AddComponent<Coche>();
        c.SetDistanciaRecorrida(distancia);
        c.SetPosicion(posicion);
        c.etapa_completada = terminada;
        return c;
    }

    [Fact]
    public void A_finished_car_that_holds_its_place_by_distance_is_left_where_the_pass_has_put_it()
    {
        using var juego = new Support.GameTestHost();
        var lista = new GameObject("Lista").AddComponent<ListaOrdenadaCoches>();
        // Both have finished; each holds the place its distance gives it, but sits in the other's slot.
        var a = Coche("A", 100f, 1, true);
        var b = Coche("B", 200f, 0, true);
        lista.array_scripts_coches = [a, b];
        lista.OrdenarCochesPorDistanciaRecorrida();
        Assert.Equal([a, b], lista.array_scripts_coches);
        Assert.Equal(0, a.GetPosicion());
        Assert.Equal(1, b.GetPosicion());

        // Cars still racing are put in order of distance.
        var c = Coche("C", 100f, 1, false);
        var d = Coche("D", 200f, 0, false);
        lista.array_scripts_coches = [c, d];
        lista.OrdenarCochesPorDistanciaRecorrida();
        Assert.Equal([d, c], lista.array_scripts_coches);
    }

    [Fact]
    public void Gaps_follow_the_distance_behind_at_75_metres_a_second_and_a_finished_car_keeps_its_gap()
    {
        using var f = new RaceFixture(conResultado: false);
        f.CargarRutaPequena(invertida: false);
        var coches = f.Coches;
        var logica = f.Logica;
        for (int i = 0; i < 10; i++)
        {
            coches[i].SetDistanciaRecorrida(2000f - 75f * i);
            coches[i].velocidad = 25f;
            logica.array_diferencias_tiempos_coches[i] = 0f;
        }
        logica.CalcularPosiciones();
        float paso = Time.DeltaTime * 0.5f;
        Assert.True(paso > 0f);
        for (int i = 1; i < 10; i++) Assert.Equal(i * paso, logica.GetDiferenciaTiempoCoche(i), 5);

        // The leader has finished: the others' gaps follow the distance they had left at that moment
        // over their own speed, and a car that has finished too keeps the gap it had.
        coches[0].etapa_completada = true;
        coches[4].etapa_completada = true;
        float antes4 = logica.GetDiferenciaTiempoCoche(4), antes6 = logica.GetDiferenciaTiempoCoche(6);
        logica.CalcularPosiciones();
        Assert.Equal(antes4, logica.GetDiferenciaTiempoCoche(4));
        Assert.Equal(antes6 + (6 * 75f / 25f - antes6) * paso, logica.GetDiferenciaTiempoCoche(6), 5);
    }

    [Theory]
    [InlineData(30f, -10f)]
    [InlineData(30.5f, -20f)]
    [InlineData(20f, -5f)]
    [InlineData(20.5f, -10f)]
    [InlineData(10f, 0f)]
    [InlineData(10.5f, -5f)]
    public void A_car_near_a_turn_slows_by_steps_of_its_angle_each_step_beginning_past_its_threshold(float angulo, float reduccion)
    {
        using var f = new RaceFixture(conResultado: false);
        f.CargarRutaPequena(invertida: false);
        Assert.True(f.Host.RunUntil(() => f.Salida.GetSalidaPermitida(), 1200));
        f.Host.RunFrames(2);
        var coche = f.Coches[0];
        var w = coche.waypoint_activo;
        w.SetAnguloCurva(angulo);
        var destino = w.Transform.Position;
        var desde = coche.Transform.Position - destino;
        desde.Y = 0;
        // 12 m short of the waypoint: inside the slow-down distance, outside the reach distance.
        coche.Transform.Position = destino + Vector3.Normalize(desde) * 12f;
        f.Host.RunFrames(1);
        Assert.Equal(reduccion, coche.reduccion_velocidad_curva);
    }
}
