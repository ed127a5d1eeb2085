using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class HerramientasRutaTests
{
    private static Vector2 EnPantalla(Vector3 mundo)
    {
        var p = Camera.Main!.WorldToScreenPoint(mundo);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Clicks_on_the_road_place_chained_waypoints_and_a_click_off_it_places_none()
    {
        using var g = new GameTestHost();
        var host = g.Host;
        EscenasEdicionRuta.Registrar(host.World);
        host.LoadScene(EscenasEdicionRuta.Edicion);
        host.RunFrames(30);
        var creador = GameObject.Find("CreadorWaypoints")!.GetComponent<CreadorWaypoints>()!;
        var camara = GameObject.Find("ContenedorCamara")!.GetComponent<SmoothFollow>()!;
        var d = StageData.De(0);
        var inicio = d.Puntos[0];
        var dir = Vector3.Normalize(d.Puntos[1] - inicio);
        var der = new Vector3(dir.Z, 0, -dir.X);

        // Off the road, on the open ground beside it: nothing is placed or counted.
        host.Tap(EnPantalla(inicio - der * 45f));
        Assert.Equal(0, creador.contador);
        Assert.Equal(0, GameObject.Find("Waypoints")!.Transform.ChildCount);

        for (int k = 0; k < 3; k++)
        {
            host.Tap(EnPantalla(new Vector3(inicio.X, 0, inicio.Z) + dir * (15f * k)));
            host.RunFrames(5);
        }

        var hijos = GameObject.Find("Waypoints")!.Transform;
        Assert.Equal(3, hijos.ChildCount);
        var w = Enumerable.Range(0, 3).Select(i => hijos.GetChild(i).GameObject.GetComponent<Waypoint>()!).ToArray();
        for (int i = 0; i < 3; i++) Assert.Equal("Waypoint_" + i, w[i].Name);
        Assert.Same(w[1], w[0].GetNext());
        Assert.Same(w[2], w[1].GetNext());
        Assert.Null(w[2].GetNext());
        Assert.Same(w[2].Transform, camara.target);
        // The route is drawn as the editor shows it: a green line from each waypoint to its successor.
        var gizmos = GameObject.Find("GizmosRuta")!.GetComponent<GizmosRuta>()!;
        Assert.Equal(2, gizmos.LineasDibujadas);
        Assert.Equal(GizmosRuta.ColorLinea, gizmos.Lineas[1].Material.Color);
    }

    [Fact]
    public void Reversing_a_route_renames_it_from_the_far_end_and_turns_its_links_around()
    {
        using var g = new GameTestHost();
        g.Host.RegisterScene("CuatroWaypoints", () =>
        {
            var raiz = new GameObject("Waypoints");
            var w = new Waypoint[4];
            for (int i = 0; i < 4; i++)
            {
                var o = new GameObject("ABCD"[i].ToString(), raiz.Transform);
                o.Transform.Position = new Vector3(0, 0.6f, 50 * i);
                w[i] = o.AddComponent(new Waypoint());
            }
            for (int i = 0; i < 3; i++) w[i].next = w[i + 1];
            new GameObject("Invertir").AddComponent(new InvertirWaypointsEscena { waypoints = raiz });
        });
        g.Host.LoadScene("CuatroWaypoints");

        var hijos = GameObject.Find("Waypoints")!.Transform;
        Waypoint W(int i) => hijos.GetChild(i).GameObject.GetComponent<Waypoint>()!;
        // Children stay in order A, B, C, D: D is now "Waypoint_0" and the links run D → C → B → A.
        Assert.Equal(["Waypoint_3", "Waypoint_2", "Waypoint_1", "Waypoint_0"], Enumerable.Range(0, 4).Select(i => W(i).Name));
        Assert.Same(W(2), W(3).GetNext());
        Assert.Same(W(1), W(2).GetNext());
        Assert.Same(W(0), W(1).GetNext());
        Assert.Same(W(1), W(0).GetNext());
    }

    [Fact]
    public void The_reversed_route_scene_marks_each_checkpoint_with_its_icon_high_above_the_road()
    {
        using var g = new GameTestHost();
        EscenasEdicionRuta.Registrar(g.Host.World);
        g.Host.LoadScene(EscenasEdicionRuta.Invertida);
        g.Host.RunFrames(2);

        var gizmos = GameObject.Find("GizmosRuta")!.GetComponent<GizmosRuta>()!;
        var n = StageData.De(0).Puntos.Length;
        // After the turn every waypoint has a successor (the first child keeps its own), and the
        // new start draws its line twice, the second time red as the selected one.
        Assert.Equal(n + 1, gizmos.LineasDibujadas);
        Assert.Equal(5, gizmos.IconosDibujados);
        Assert.Equal(5, g.Host.World.FindObjectsOfType<IndicadorCheckPoint>().Count);
        var iconos = g.Host.World.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "IconoCheckPoint" && r.Enabled).ToList();
        Assert.All(iconos, r => Assert.Equal(IndicadorCheckPoint.AlturaIcono, r.Transform.Position.Y));
    }
}
