using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Race;
using Tramo.Game.Tests.Race;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class RecorteEntornoTests
{
    [Fact]
    public void Flags_arches_and_props_are_drawn_only_in_front_of_the_camera_and_within_its_reach_and_stay_in_place()
    {
        using var f = new RaceFixture(conResultado: false);
        // What is drawn is chosen only for a window; stand in for one.
        f.Host.World.DrawnHeadless = true;
        RaceFixture.NeumaticosPropios(0);
        f.Cargar("EscenaJuego_0");
        Time.TimeScale = 3;
        // Past the arches' arrival, well into the route.
        f.Host.RunUntil(() => f.Logica.crono_iniciado, 20000);
        f.Host.RunFrames(600);

        var objetos = f.Host.World.Objects.Where(o => !o.IsDestroyed && o.GetComponent<ObjetoRecortable>() != null).ToList();
        var nombres = objetos.Select(o => o.Name).ToHashSet();
        Assert.Contains("BanderasVerticales", nombres);
        Assert.Contains("ArcoCheckPoint", nombres);
        Assert.Contains("HelicopteroSalida", nombres);
        Assert.True(objetos.Count(o => o.Name == "ArcoCheckPoint") >= 3);

        var cam = Camera.Main!.Transform;
        int vistos = 0, ocultos = 0;
        foreach (var o in objetos)
        {
            var d = o.Transform.Position - cam.Position;
            float radio = o.GetComponent<ObjetoRecortable>()!.radio;
            bool ver = Vector3.Dot(d, cam.Forward) > -radio && d.Length() < 650f + radio;
            var renderers = Renderers(o.Transform).ToList();
            Assert.NotEmpty(renderers);
            Assert.All(renderers, r => Assert.Equal(ver, r.Enabled));
            Assert.True(o.ActiveSelf);
            if (ver) vistos++; else ocultos++;
        }
        Assert.True(vistos > 0 && ocultos > 0, $"{vistos} drawn, {ocultos} not");
    }

    private static IEnumerable<MeshRenderer> Renderers(Transform t)
    {
        if (t.GameObject.GetComponent<MeshRenderer>() is { } r) yield return r;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var h in Renderers(t.GetChild(i))) yield return h;
    }
}
