using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class EstructurasTests
{
    /// <summary>
    /// A route of <paramref name="n"/> waypoints 50 m apart: north to waypoint 7, a right turn
    /// east to 14, a left turn north again; checkpoints at 4 (straight), 7 (right) and 14 (left).
    /// </summary>
    private static void Ruta(int n, bool corregir)
    {
        var raiz = new GameObject("Waypoints");
        var w = new Waypoint[n];
        var p = new Vector3(0, 0.6f, 0);
        for (int i = 0; i < n; i++)
        {
            var o = new GameObject("Waypoint_" + i, raiz.Transform);
            o.Transform.Position = p;
            p += i < 7 || i >= 14 ? new Vector3(0, 0, 50) : new Vector3(50, 0, 0);
            w[i] = new Waypoint { punto_de_control = i is 4 or 7 or 14, final_etapa = i == n - 1 };
        }
        for (int i = 0; i < n; i++)
        {
            w[i].next = i + 1 < n ? w[i + 1] : null;
            raiz.Transform.GetChild(i).GameObject.AddComponent(w[i]);
        }
        StageEntorno.CrearEstructuras(StageData.De(0));
        GameObject.Find("EstructurasEscena")!.GetComponent<EstructurasEscena>()!.corregir_angulo_estructuras = corregir;
    }

    /// <summary>The copies of a structure standing in the scene (made and shown).</summary>
    private static List<GameObject> Copias(string nombre) =>
        World.Current!.Objects.Where(o => o.Name == nombre && !o.IsDestroyed && o.ActiveInHierarchy).ToList();

    [Theory]
    [InlineData(15, new int[0])]
    [InlineData(16, new[] { 10 })]
    [InlineData(21, new[] { 10 })]
    [InlineData(22, new[] { 10, 16 })]
    public void Flags_stand_from_the_first_frame_on_every_sixth_waypoint_from_the_tenth_and_none_on_the_last_five(int n, int[] conBanderas)
    {
        using var g = new GameTestHost();
        g.Host.RegisterScene("Ruta", () => Ruta(n, false));
        g.Host.LoadScene("Ruta");
        var banderas = Copias("BanderasVerticales");
        Assert.Equal(conBanderas.Select(i => GameObject.Find("Waypoint_" + i)!.Transform.Position), banderas.Select(b => b.Transform.Position));
    }

    [Fact]
    public void Arches_come_one_second_of_race_time_after_the_start_on_every_checkpoint_turned_toward_the_arriving_road()
    {
        using var g = new GameTestHost();
        g.Host.RegisterScene("Ruta", () => Ruta(22, true));
        g.Host.LoadScene("Ruta");
        Time.TimeScale = 0;
        g.Host.RunFrames(200);
        Assert.Empty(Copias("ArcoCheckPoint"));
        Time.TimeScale = 1;
        g.Host.RunSeconds(0.9f);
        Assert.Empty(Copias("ArcoCheckPoint"));
        g.Host.RunSeconds(0.2f);

        var arcos = Copias("ArcoCheckPoint");
        Assert.Equal(3, arcos.Count);
        float Rumbo(Transform t) => MathX.ToEuler(t.Rotation).Y;
        var rumbos = new[] { 4, 7, 14 }.Select(i => arcos.Single(a => a.Transform.Position == GameObject.Find("Waypoint_" + i)!.Transform.Position)).Select(a => Rumbo(a.Transform)).ToArray();
        // Straight at 4 (heading north, 0); right turn of 90 at 7 (the waypoint faces east, the
        // arch 90 less); left turn of 90 at 14 (the waypoint faces north, the arch 90 more).
        Assert.Equal(0f, MathX.DeltaAngle(0f, rumbos[0]), 2);
        Assert.Equal(0f, MathX.DeltaAngle(0f, rumbos[1]), 2);
        Assert.Equal(0f, MathX.DeltaAngle(90f, rumbos[2]), 2);
    }

    [Fact]
    public void Without_the_correction_every_arch_has_its_waypoints_rotation()
    {
        using var g = new GameTestHost();
        g.Host.RegisterScene("Ruta", () => Ruta(22, false));
        g.Host.LoadScene("Ruta");
        g.Host.RunSeconds(1.1f);
        foreach (var a in Copias("ArcoCheckPoint"))
        {
            var w = GameObject.FindGameObjectsWithTag("PuntoControl").Single(o => o.Transform.Position == a.Transform.Position);
            Assert.True(Quaternion.Dot(w.Transform.Rotation, a.Transform.Rotation) > 0.9999f);
        }
        Assert.Equal(3, Copias("ArcoCheckPoint").Count);
    }
}
