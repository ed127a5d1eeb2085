using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class CreadorEntornoTests
{
    /// <summary>A straight route of ten waypoints north, and the creator's car at the origin facing it.</summary>
    private static CreadorEntorno Escena(GameTestHost g, Action<CreadorEntorno> ajustar)
    {
        CreadorEntorno c = null!;
        g.Host.RegisterScene("Entorno", () =>
        {
            var raiz = new GameObject("Waypoints");
            var w = new Waypoint[10];
            for (int i = 0; i < 10; i++)
            {
                var o = new GameObject("Waypoint_" + i, raiz.Transform);
                o.Transform.Position = new Vector3(0, 0.6f, 20 + 40 * i);
                w[i] = new Waypoint();
            }
            for (int i = 0; i < 10; i++) { w[i].next = i < 9 ? w[i + 1] : null; raiz.Transform.GetChild(i).GameObject.AddComponent(w[i]); }
            var coche = new GameObject("CocheForestal");
            coche.Transform.Position = new Vector3(0, 0.6f, 0);
            Template T(string n) => new(n, () => new GameObject(n));
            c = new GameObject("CreadorEntorno").AddComponent(new CreadorEntorno
            {
                coche_forestal = coche,
                array_plantillas_grupo_arboles = [T("Grupo")],
                array_plantillas_arboles_sueltos = [T("Suelto")],
                array_plantillas_gente = [T("Gente")],
                contenedor_arboles = new GameObject("Grupos"),
                contenedor_arboles_sueltos = new GameObject("Sueltos"),
                contenedor_gente_cerca_calzada = new GameObject("Publico"),
                velocidad = 30, velocidad_rotacion = 3, distancia_minima_calzada = 10, distancia_maxima_calzada = 20,
                retardo_grupo_arboles = 0.5f, retardo_arboles_sueltos = 0.1f, retardo_gente = 0.3f,
            });
            ajustar(c);
        });
        g.Host.LoadScene("Entorno");
        return c;
    }

    private static Transform[] Hijos(string contenedor)
    {
        var t = GameObject.Find(contenedor)!.Transform;
        return Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i)).ToArray();
    }

    /// <summary>Sideways distance of a drop from the road (the route runs along z at x = 0): + right, − left.</summary>
    private static float Lado(Transform t) => t.Position.X;

    [Fact]
    public void With_every_switch_clear_the_car_still_drives_and_nothing_drops()
    {
        using var g = new GameTestHost();
        var c = Escena(g, _ => { });
        g.Host.RunFrames(60);
        Assert.True(c.coche_forestal.Transform.Position.Z > 20f);
        Assert.Empty(Hijos("Grupos").Concat(Hijos("Sueltos")).Concat(Hijos("Publico")));
    }

    [Fact]
    public void A_single_tree_due_with_a_group_waits_a_frame_and_drops_on_the_other_side()
    {
        using var g = new GameTestHost();
        Escena(g, c => { c.crear_arboles = true; c.arboles_sueltos = true; });
        Assert.Single(Hijos("Grupos"));
        Assert.Empty(Hijos("Sueltos"));
        g.Host.RunFrames(1);
        Assert.Single(Hijos("Sueltos"));
        Assert.True(Lado(Hijos("Grupos")[0]) > 0 && Lado(Hijos("Sueltos")[0]) < 0);
        // Trees keep the car's height.
        Assert.Equal(0.6f, Hijos("Grupos")[0].Position.Y, 3);
    }

    [Fact]
    public void With_no_gap_between_groups_no_single_tree_ever_drops()
    {
        using var g = new GameTestHost();
        Escena(g, c => { c.crear_arboles = true; c.arboles_sueltos = true; c.retardo_grupo_arboles = 0; });
        g.Host.RunFrames(30);
        Assert.Equal(31, Hijos("Grupos").Length);
        Assert.Empty(Hijos("Sueltos"));
    }

    [Fact]
    public void A_tree_and_a_spectator_dropped_together_go_to_opposite_sides_and_spectators_stand_at_height_two()
    {
        using var g = new GameTestHost();
        Escena(g, c => { c.crear_arboles = true; c.crear_gente = true; c.retardo_gente = 0; });
        Assert.True(Lado(Hijos("Grupos")[0]) > 0 && Lado(Hijos("Publico")[0]) < 0);
        g.Host.RunFrames(9);
        // A spectator every frame that time advanced, sides alternating with the other drops.
        Assert.Equal(10, Hijos("Publico").Length);
        Assert.All(Hijos("Publico"), p => Assert.Equal(2f, p.Position.Y));
        var rumbo = MathX.ToEuler(GameObject.Find("CocheForestal")!.Transform.Rotation).Y;
        var p0 = Hijos("Publico")[0];
        Assert.Equal(0f, MathX.DeltaAngle(rumbo - 90f, MathX.ToEuler(p0.Rotation).Y), 0);
    }

    [Fact]
    public void Past_the_last_waypoint_the_car_stands_and_nothing_more_drops()
    {
        using var g = new GameTestHost();
        var c = Escena(g, c => { c.crear_gente = true; c.retardo_gente = 0; c.velocidad = 120; });
        Assert.True(g.Host.RunUntil(() => c.waypoint_activo == null, 2000));
        g.Host.RunFrames(1);
        var donde = c.coche_forestal.Transform.Position;
        int n = Hijos("Publico").Length;
        g.Host.RunFrames(30);
        Assert.Equal(donde, c.coche_forestal.Transform.Position);
        Assert.Equal(n, Hijos("Publico").Length);
    }
}
