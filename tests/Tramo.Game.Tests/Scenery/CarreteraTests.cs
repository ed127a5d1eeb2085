using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.State;
using Tramo.Game.Tests.Race;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class CarreteraTests
{
    /// <summary>
    /// The carriageway draws before the ground and hides it, so its texture must be solid on every
    /// surface; the verges draw after the ground, fading out over it from the carriageway's edge,
    /// and take the road's colour (rain darkens both).
    /// </summary>
    [Theory]
    [InlineData("EscenaJuego_0")]
    [InlineData("EscenaJuego_12")]
    [InlineData("EscenaJuego_8")]
    public void The_carriageway_is_solid_and_drawn_before_the_ground_and_the_verges_fade_over_it_afterwards(string escena)
    {
        using var f = new RaceFixture(conResultado: false);
        VariablesGlobales.clima = Clima.lluvioso;
        VariablesGlobales.lloviendo = true;
        VariablesGlobales.duracion_lluvia = 600;
        f.Cargar(escena);
        var renderers = f.Host.World.MeshRenderers.ToList();
        var carretera = RaceFixture.Objeto("Carretera").GetComponent<MeshRenderer>()!;
        var suelo = RaceFixture.Objeto("Terreno").GetComponent<MeshRenderer>()!;
        var arcenes = RaceFixture.Objeto("Arcenes").GetComponent<MeshRenderer>()!;
        Assert.True(renderers.IndexOf(carretera) < renderers.IndexOf(suelo));
        Assert.True(renderers.IndexOf(suelo) < renderers.IndexOf(arcenes));

        var calzada = carretera.DrawnMaterial.MainTexture!.GetPixels();
        for (int i = 3; i < calzada.Length; i += 4) Assert.Equal(255, calzada[i]);
        var arcen = arcenes.DrawnMaterial.MainTexture!;
        var pixeles = arcen.GetPixels();
        for (int y = 0; y < arcen.Height; y++)
        {
            // Clear at both outer edges (the repeat joins them), solid in the middle where both meet the carriageway.
            Assert.InRange(pixeles[(y * arcen.Width) * 4 + 3], 0, 32);
            Assert.InRange(pixeles[(y * arcen.Width + arcen.Width - 1) * 4 + 3], 0, 32);
            Assert.Equal(255, pixeles[(y * arcen.Width + arcen.Width / 2) * 4 + 3]);
        }

        // In the rain the road is wet from the start, and the verges with it.
        f.Host.RunFrames(2);
        Assert.Equal(ArteEscenario.CarreteraMojada, carretera.DrawnMaterial.Color);
        Assert.Equal(ArteEscenario.CarreteraMojada, arcenes.DrawnMaterial.Color);
    }

    /// <summary>Trees, people, posts and the far hills are solids seen only from outside, so their far sides are left out; the road and the painted banners are seen from either side.</summary>
    [Fact]
    public void The_roadsides_solids_are_drawn_closed_and_its_flat_surfaces_are_not()
    {
        using var f = new RaceFixture(conResultado: false);
        f.Cargar("EscenaJuego_8_1");
        Mesh MallaDe(string nombre) => RaceFixture.Objeto(nombre).GetComponent<MeshRenderer>()!.Mesh!;
        var tramo = RaceFixture.Objeto("Tramo_0").Transform;
        var vegetacion = GameObject.Find("VegetacionEscena")!.GetComponent<Tramo.Game.Race.VegetacionEscenario>()!;
        Assert.True(tramo.Find("Entorno")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Closed);
        Assert.True(MallaDe("Colinas").Closed);
        Assert.All(vegetacion.array_vegetacion_derecha, o => Assert.True(o.GetComponent<MeshRenderer>()!.Mesh!.Closed));
        Assert.False(tramo.Find("Pancartas")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Closed);
        Assert.False(MallaDe("Carretera").Closed);
        Assert.False(MallaDe("Arcenes").Closed);
        Assert.False(MallaDe("Terreno").Closed);
    }
}
