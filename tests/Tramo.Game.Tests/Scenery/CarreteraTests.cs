using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Tests.Race;
using Xunit;

namespace Tramo.Game.Tests.Scenery;

public class CarreteraTests
{
    /// <summary>
    /// The carriageway draws before the ground and hides it, so its part of the road texture must
    /// be solid on every surface; the verges draw after the ground, over which they fade out, and
    /// share the road's material so that rain darkens them with it.
    /// </summary>
    [Theory]
    [InlineData("EscenaJuego_0")]
    [InlineData("EscenaJuego_12")]
    [InlineData("EscenaJuego_8")]
    public void The_carriageway_is_solid_and_drawn_before_the_ground_and_the_verges_fade_over_it_afterwards(string escena)
    {
        using var f = new RaceFixture(conResultado: false);
        f.Cargar(escena);
        var renderers = f.Host.World.MeshRenderers.ToList();
        var carretera = RaceFixture.Objeto("Carretera").GetComponent<MeshRenderer>()!;
        var suelo = RaceFixture.Objeto("Terreno").GetComponent<MeshRenderer>()!;
        var arcenes = RaceFixture.Objeto("Arcenes").GetComponent<MeshRenderer>()!;
        Assert.True(renderers.IndexOf(carretera) < renderers.IndexOf(suelo));
        Assert.True(renderers.IndexOf(suelo) < renderers.IndexOf(arcenes));
        Assert.Same(carretera.DrawnMaterial, arcenes.DrawnMaterial);

        var textura = carretera.DrawnMaterial.MainTexture!;
        var pixeles = textura.GetPixels();
        int desde = (int)MathF.Floor(ArteEscenario.ParteArcen * textura.Width), hasta = textura.Width - desde;
        for (int y = 0; y < textura.Height; y++)
        {
            for (int x = desde; x < hasta; x++) Assert.Equal(255, pixeles[(y * textura.Width + x) * 4 + 3]);
            Assert.InRange(pixeles[(y * textura.Width) * 4 + 3], 0, 32);
        }
    }
}
