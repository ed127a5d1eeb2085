using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Race;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Race;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class VegetacionTests
{
    /// <summary>The small fixture route (22 waypoints) with a pool of 12 objects a side, so the window holds 6 waypoints.</summary>
    private static RaceFixture RutaConDoce()
    {
        var f = new RaceFixture(conResultado: false);
        var r = RaceFixture.RutaPequena(RaceFixture.Fixture);
        var datos = new StageData(RaceFixture.Fixture, 0, r.PuntoInicio, r.Puntos, r.PuntosDeControl) { ObjetosVegetacionPorLado = 12 };
        f.Host.RegisterScene(RaceFixture.Fixture, () => StageScene.Construir(datos));
        f.Host.LoadScene(RaceFixture.Fixture);
        return f;
    }

    private static VegetacionEscenario Vegetacion => GameObject.Find("VegetacionEscena")!.GetComponent<VegetacionEscenario>()!;

    [Fact]
    public void The_pool_leaps_ahead_with_the_car_as_a_ring_four_objects_at_a_time_and_stops_at_the_route_end()
    {
        using var f = RutaConDoce();
        // What is drawn is chosen only for a window; stand in for one.
        f.Host.World.DrawnHeadless = true;
        var v = Vegetacion;
        var ventana = v.grupo_waypoints_activar_vegetacion;
        Assert.Equal(6, ventana.Length);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Waypoint_" + i), ventana.Select(w => w.Name));

        var objetos = v.array_vegetacion_derecha.Concat(v.array_vegetacion_izquierda).ToArray();
        var antes = objetos.Select(o => o.Transform.Position).ToArray();
        var indices = new List<int>();
        var objetivosAlSaltar = new List<string>();
        var coche = f.Coches[0];
        RaceFixture.NeumaticosPropios(0);
        Time.TimeScale = 3;
        bool terminado = f.Host.RunUntil(() =>
        {
            var ahora = objetos.Select(o => o.Transform.Position).ToArray();
            var movidos = Enumerable.Range(0, objetos.Length).Where(i => ahora[i] != antes[i]).ToArray();
            if (movidos.Length > 0)
            {
                // One leap in this frame: the pair at the ring index, on both sides.
                Assert.Equal(4, movidos.Length);
                int p = indices.Count == 0 ? 0 : indices[^1];
                Assert.Equal([p, p + 1, 12 + p, 12 + p + 1], movidos);
                indices.Add(v.indice_vegetacion_movimiento);
                objetivosAlSaltar.Add(coche.GetWaypointActivo().Name);
                // Near and far of one side share their jitter: they differ only across the road.
                var frente = ventana[^1].Transform;
                foreach (int k in new[] { p, 12 + p })
                {
                    var entre = ahora[movidos[k == p ? 1 : 3]] - ahora[k];
                    Assert.True(MathF.Abs(Vector3.Dot(new Vector3(entre.X, 0, entre.Z), frente.Forward)) < 1e-3f);
                }
                Assert.True(v.variacion_x == MathF.Round(v.variacion_x) && v.variacion_x is >= -15 and <= 14);
                Assert.True(v.variacion_z == MathF.Round(v.variacion_z) && v.variacion_z is >= -15 and <= 14);
            }
            antes = ahora;
            return coche.GetEtapaCompletada();
        }, 4000);
        Assert.True(terminado);
        f.Host.RunFrames(30);

        // The first leap comes when the car drives to the sixth waypoint; the ring runs 0, 2, …, 10, 0.
        Assert.Equal("Waypoint_5", objetivosAlSaltar[0]);
        Assert.Equal([2, 4, 6, 8, 10, 0, 2], indices.Take(7));
        // 22 waypoints: leaps for the targets 5 to 20; with the front on the route's last waypoint, none more.
        Assert.Equal(16, indices.Count);
        Assert.Equal("Waypoint_21", ventana[^1].Name);

        // Only what stands in front of the camera is drawn; the pool itself stays as it is.
        var cam = Camera.Main!.Transform;
        foreach (var o in objetos.Where(o => o.ActiveSelf))
        {
            bool delante = Vector3.Dot(o.Transform.Position - cam.Position, cam.Forward) > 12f;
            bool detras = Vector3.Dot(o.Transform.Position - cam.Position, cam.Forward) < -12f;
            if (delante) Assert.True(o.GetComponent<MeshRenderer>()!.Enabled);
            if (detras) Assert.False(o.GetComponent<MeshRenderer>()!.Enabled);
        }
        Assert.Contains(objetos, o => !o.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void An_object_dropped_over_the_road_keeps_its_height_and_one_over_the_ground_lands_with_its_shadow_flat()
    {
        using var f = RutaConDoce();
        var o = Vegetacion.array_vegetacion_derecha[1];
        var altura = o.GetComponent<PosicionadorAlturaArbol>()!;
        var w = RaceFixture.Objeto("Waypoint_3").Transform.Position;

        o.Transform.Position = new Vector3(w.X, 5f, w.Z);
        altura.PosicionarAlturaArbol();
        Assert.Equal(5f, o.Transform.Position.Y);

        o.Transform.Position = new Vector3(w.X + 40f, 5f, w.Z);
        altura.sombra_arbol!.Transform.Rotation = Quaternion.Identity;
        altura.PosicionarAlturaArbol();
        Assert.Equal(0f, o.Transform.Position.Y, 3);
        var atras = Vector3.Transform(-Vector3.UnitZ, altura.sombra_arbol.Transform.Rotation);
        Assert.True(Vector3.Distance(Vector3.UnitY, atras) < 1e-4f);
    }

    [Theory]
    [InlineData("EscenaJuego_12_1", true)]
    [InlineData("EscenaJuego_8", false)]
    public void Snow_stages_dress_the_bushes_in_snow_and_use_only_the_far_band(string escena, bool nieve)
    {
        using var f = new RaceFixture(conResultado: false);
        f.Cargar(escena);
        var gestor = GameObject.Find("GestionadorVegetacion")!.GetComponent<GestionadorVegetacionEscena>()!;
        Assert.Same(nieve ? gestor.textura_arbusto_nieve_0 : gestor.textura_arbusto_0, gestor.material_arbusto_0.MainTexture);
        Assert.Same(nieve ? gestor.textura_arbusto_nieve_1 : gestor.textura_arbusto_1, gestor.material_arbusto_1.MainTexture);

        var v = gestor.script_vegetacion_escenario;
        var cercanos = v.array_vegetacion_derecha.Concat(v.array_vegetacion_izquierda).Where((_, i) => i % 2 == 0).ToArray();
        var lejanos = v.array_vegetacion_derecha.Concat(v.array_vegetacion_izquierda).Where((_, i) => i % 2 == 1).ToArray();
        Assert.All(cercanos, o => Assert.Equal(!nieve, o.ActiveSelf));
        var cerca0 = cercanos.Select(o => o.Transform.Position).ToArray();
        var lejos0 = lejanos.Select(o => o.Transform.Position).ToArray();

        RaceFixture.NeumaticosPropios(StageData.EtapaDeEscena(escena));
        Time.TimeScale = 3;
        f.Host.RunUntil(() => v.indice_vegetacion_movimiento >= 4, 3000);
        Assert.True(v.indice_vegetacion_movimiento >= 4);
        Assert.NotEqual(lejos0, lejanos.Select(o => o.Transform.Position));
        if (nieve) Assert.Equal(cerca0, cercanos.Select(o => o.Transform.Position));
        else Assert.NotEqual(cerca0, cercanos.Select(o => o.Transform.Position));
    }

    /// <summary>
    /// A grove draws its trunks through its bush material: the texture must be plain white at the
    /// trunks' point, in summer and in snow, and the crowns' points (corner and middle) must not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bush_textures_keep_a_white_point_for_the_trunks_away_from_where_the_crowns_sample(bool nieve)
    {
        foreach (var pais in ArteEscenario.Paises)
            for (int variante = 0; variante < 2; variante++)
            {
                var t = ArteEntornoEtapa.Arbusto(pais.Follaje, variante, nieve);
                var px = t.GetPixels();
                byte Rojo(int x, int y) => px[(((y % t.Height) + t.Height) % t.Height * t.Width + ((x % t.Width) + t.Width) % t.Width) * 4];
                // The four texels around a sampling point, read either way up.
                IEnumerable<byte> Alrededor(System.Numerics.Vector2 uv)
                {
                    int x = (int)(uv.X * t.Width), y = (int)(uv.Y * t.Height);
                    foreach (int yy in new[] { y, t.Height - y })
                        for (int dy = -1; dy <= 0; dy++)
                            for (int dx = -1; dx <= 0; dx++) yield return Rojo(x + dx, yy + dy);
                }
                Assert.All(Alrededor(ArteEntornoEtapa.UvTronco), r => Assert.Equal(255, r));
                Assert.All(Alrededor(new(0.5f, 0.5f)).Concat(Alrededor(System.Numerics.Vector2.Zero)), r => Assert.True(r < 250));
            }
    }
}
