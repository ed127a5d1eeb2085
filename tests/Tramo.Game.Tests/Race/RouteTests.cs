/*
 * Checks how waypoints linked by next become a driving route: its length, checkpoint distances,
 * turn angles and sides, and tags. Two tests use the fixture's small route, whose numbers can be
 * worked out by hand; one builds a three-point hairpin of its own, and one compares real stages.
 * Route data is read after the scene is loaded, because it is filled in while the scene starts.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Race;

public class RouteTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stage_length_and_checkpoint_table_follow_the_driving_order(bool invertida)
    {
        using var f = new RaceFixture(conResultado: false);
        f.CargarRutaPequena(invertida);

        var raiz = RaceFixture.Objeto("Waypoints").Transform;
        // Reversing the children puts Waypoint_21 first in the hierarchy, yet the route array must
        // still run from 0 to 21, so it cannot rely on child order.
        Assert.Equal(invertida ? "Waypoint_21" : "Waypoint_0", raiz.GetChild(0).GameObject.Name);
        var ruta = f.Logica.array_waypoints;
        for (int i = 0; i < ruta.Length; i++) Assert.Equal("Waypoint_" + i, ruta[i].Name);
        Assert.Equal(1050, f.Logica.GetDistanciaEtapa());
        // Sections are 50 m long, so checkpoints 3, 6, 9, 14 and 17 lie at 150 to 850 m; the sixth
        // entry is the stage end, 21 × 50 = 1050.
        Assert.Equal(new float[] { 150, 300, 450, 700, 850, 1050 }, f.Logica.array_distancias_a_checkpoints);
        for (int k = 0; k < 6; k++) Assert.Equal(f.Logica.array_distancias_a_checkpoints[k], f.Logica.GetDistanciaCheckPoint(k));

        // The short route can be raced to its end by every car.
        RaceFixture.NeumaticosPropios(0);
        Time.TimeScale = 3;
        var coches = f.Coches;
        bool todos = f.Host.RunUntil(() => coches.All(c => c.GetEtapaCompletada()), 3000);
        Assert.True(todos, string.Join("; ", coches.Select(c => $"{c.Name} {c.GetDistanciaRecorrida():0} {c.GetWaypointActivo().Name} {c.Transform.Position}")));
        f.Host.RunFrames(1);
        Assert.True(f.Logica.final_etapa);
    }

    [Fact]
    public void Waypoints_know_their_distance_turn_side_and_tags()
    {
        using var f = new RaceFixture(conResultado: false);
        f.CargarRutaPequena(false);
        Waypoint W(int i) => f.Logica.array_waypoints[i].GetComponent<Waypoint>()!;

        Assert.Equal(50f, W(0).GetDistanciaNext(), 3);
        Assert.Equal(0f, W(21).GetDistanciaNext());
        Assert.Equal(0f, W(0).GetAnguloCurva());
        Assert.Equal(TipoCurva.derecha, W(0).GetDireccionCurva());
        Assert.Equal(0f, W(5).GetAnguloCurva(), 2);
        // Waypoint 11 is the corner: the route arrives along +z and leaves along +x, a right angle
        // to the right.
        Assert.Equal(90f, W(11).GetAnguloCurva(), 2);
        Assert.Equal(TipoCurva.derecha, W(11).GetDireccionCurva());
        // The waypoint after next lies exactly on the forward line: the turn counts as left.
        Assert.Equal(TipoCurva.izquierda, W(1).GetDireccionCurva());
        // The stage end keeps its orientation along the last section.
        Assert.Equal(0f, W(21).GetAnguloCurva(), 2);
        Assert.Equal("PuntoControl", W(3).Tag);
        Assert.Equal("FinalEtapa", W(21).Tag);
        Assert.Equal("Untagged", W(4).Tag);
        Assert.Same(W(1), W(0).ActivarSiguienteWaypoint());
        Assert.Same(W(1), W(0).GetNext());
    }

    [Fact]
    public void A_reversal_gets_no_turn_and_a_node_flagged_twice_is_a_checkpoint()
    {
        using var f = new RaceFixture(conResultado: false);
        f.Host.RegisterScene("Horquilla", () =>
        {
            var raiz = new GameObject("Waypoints");
            var w = new Waypoint[3];
            var pos = new[] { new Vector3(0, 0.6f, 0), new Vector3(0, 0.6f, 50), new Vector3(0, 0.6f, 0.001f) };
            for (int i = 0; i < 3; i++)
            {
                var o = new GameObject("Waypoint_" + i, raiz.Transform);
                o.Transform.Position = pos[i];
                w[i] = new Waypoint();
            }
            // The links are set before the components are added, so each waypoint already has its
            // next one when it is attached to its object.
            w[0].next = w[1]; w[1].next = w[2];
            w[2].punto_de_control = true; w[2].final_etapa = true;
            for (int i = 0; i < 3; i++) raiz.Transform.GetChild(i).GameObject.AddComponent(w[i]);
        });
        f.Host.LoadScene("Horquilla");
        var ws = RaceFixture.Objeto("Waypoints").Transform;
        // The turn is 0 although the headings compared below are 180 degrees apart: a complete
        // reversal is not counted as a curve.
        Assert.Equal(0f, ws.GetChild(1).GameObject.GetComponent<Waypoint>()!.GetAnguloCurva());
        Assert.Equal(180f, MathX.Angle(ws.GetChild(1).Forward, ws.GetChild(2).Forward), 1);
        Assert.Equal(0f, ws.GetChild(2).GameObject.GetComponent<Waypoint>()!.GetAnguloCurva(), 1);
        // Both flags are set on this node, and the checkpoint tag wins over the stage end.
        Assert.Equal("PuntoControl", ws.GetChild(2).GameObject.Tag);
    }

    [Fact]
    public void The_same_stage_always_has_the_same_route()
    {
        using var f = new RaceFixture();
        f.Cargar("EscenaJuego_9");
        var a = f.Logica.array_waypoints.Select(w => w.Transform.Position).ToArray();
        f.Cargar("EscenaJuego_9_1");
        var otra = f.Logica.array_waypoints.Select(w => w.Transform.Position).ToArray();
        f.Cargar("EscenaJuego_9");
        var b = f.Logica.array_waypoints.Select(w => w.Transform.Position).ToArray();
        Assert.Equal(a, b);
        // When the lengths differ the routes already differ, so an empty array is compared and the
        // check passes; with equal lengths the positions themselves are compared.
        Assert.NotEqual(a.Length == otra.Length ? a : [], otra);
    }
}
