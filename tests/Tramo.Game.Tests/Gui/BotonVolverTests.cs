using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Scenes;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Gui;

/// <summary>On every screen with a top bar, the way back is the one back button, in its one place at the bar's right end.</summary>
public class BotonVolverTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Cada_barra_superior_lleva_el_mismo_boton_volver_en_el_mismo_sitio(int w, int h)
    {
        using var juego = new GameTestHost(w, h);
        SceneCatalog.RegisterAll(juego.Host.World);
        // After a stage and at the championship's end the main-menu button carries the career on:
        // it is those screens' main action, not a way back.
        string[] caminoAdelante = [EscenaResultadoPartidaBuilder.Nombre, EscenasTrofeosBuilder.NombreResumen];
        var escenas = juego.Host.World.SceneNames
            .Where(n => !n.StartsWith("EscenaJuego_", StringComparison.Ordinal) && !caminoAdelante.Contains(n))
            .Order(StringComparer.Ordinal).ToList();
        var textura = TexturasUi.Caja(EstiloCaja.Volver, KitPantalla.Medidas.AnchoVolver / KitPantalla.Medidas.AltoVolver);
        int vistas = 0;
        foreach (var escena in escenas)
        {
            juego.Host.LoadScene(escena);
            juego.Host.RunFrames(3);
            var barra = juego.Host.Element<GuiTexture>("BarraSuperior");
            if (barra == null || !barra.IsShown) continue;
            var volver = juego.Host.ShownImages().Where(g => g.GameObject.Name.StartsWith("BotonMenu", StringComparison.Ordinal)).ToList();
            // Some screens lead on only (the pre-race screen starts the stage).
            if (volver.Count == 0) continue;
            Assert.True(volver.Count == 1, $"{escena}: {volver.Count} back buttons shown");
            var r = volver[0].PixelInset;
            var b = barra.PixelInset;
            Assert.True(ReferenceEquals(textura, volver[0].Texture), $"{escena}: {volver[0].GameObject.Name} is drawn as {volver[0].Texture}");
            Assert.Equal((1f - KitPantalla.Medidas.MargenBarra) * w, r.XMax, 0.5f);
            Assert.Equal(KitPantalla.Medidas.AnchoVolver * w, r.Width, 0.5f);
            Assert.Equal(b.CenterY, r.CenterY, 0.5f);
            vistas++;
        }
        Assert.True(vistas >= 10, $"only {vistas} screens with a top bar");
    }
}
