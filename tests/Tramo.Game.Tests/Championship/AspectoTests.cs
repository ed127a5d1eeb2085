/*
 * Loads a menu screen in a given language and size and compares the rectangle of each caption with
 * that of its background. The pairs come from the positioning components on the objects, so a new
 * caption is covered once it carries one of them. On the main menu without a tip, the tile
 * captions are also checked against the buttons and the centre badge.
 */
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Championship;

/// <summary>Every caption fits the box it sits on, in both languages and on wide and 4:3 screens.</summary>
public class AspectoTests
{
    [Theory]
    [InlineData("EscenaMenuPrincipal", 0, 1280, 720)]
    [InlineData("EscenaMenuPrincipal", 1, 1280, 720)]
    [InlineData("EscenaMenuPrincipal", 0, 960, 720)]
    [InlineData("EscenaMenuPrincipal", 1, 960, 720)]
    [InlineData("EscenaMenuPrincipal+consejo", 0, 1280, 720)]
    [InlineData("EscenaMenuPrincipal+consejo", 1, 960, 720)]
    [InlineData("EscenaOpciones", 0, 1280, 720)]
    [InlineData("EscenaOpciones", 1, 960, 720)]
    public void LosRotulosCabenEnSusFondos(string escena, int idioma, int w, int h)
    {
        using var p = new PantallasMenu(w, h);
        TextoJuego.EstablecerIdioma(idioma);
        // The suffix is a switch for the test and not part of the scene's name, so it is removed
        // before loading.
        bool consejo = escena.EndsWith("+consejo");
        escena = escena.Replace("+consejo", "");
        // The first tip is the longest message; with no tip the screen itself is checked.
        VariablesGlobales.SetConsejosMostrados(consejo ? 0 : 3);
        p.Host.LoadScene(escena);
        // The tip gets 240 frames to open and come to rest; a plain screen needs only two.
        p.Host.RunFrames(consejo ? 240 : 2);
        int vistos = 0;
        foreach (var go in World.Current!.Objects)
        {
            var t = go.GetComponent<GuiText>();
            var fondo = go.GetComponent<PosicionadorGUITextRelativoFondo>()?.fondo_guitexture
                ?? go.GetComponent<PosicionadorGUITextRelativoFondoUpdate>()?.fondo;
            if (t == null || fondo == null || t.Text.Length == 0 || !go.ActiveInHierarchy) continue;
            if (fondo.GetComponent<PosicionadorBarraSuperiorMenus>() != null) continue;
            var r = t.GetScreenRect();
            var f = fondo.PixelInset;
            Assert.True(r.X >= f.X && r.XMax <= f.XMax && r.Y >= f.Y && r.YMax <= f.YMax,
                $"'{t.Text}' ({r}) does not fit {fondo.Name} ({f})");
            vistos++;
        }
        // Guards against an empty pass: if the loop skipped every object, nothing would have been
        // checked.
        Assert.True(vistos >= (consejo ? 4 : 1));

        // Tile captions hang under their tiles without reaching another tile or the centre badge.
        if (escena != "EscenaMenuPrincipal" || consejo) return;
        var cajas = World.Current.FindObjectsOfType<GuiTexture>().Where(g => g.Name.StartsWith("Boton") || g.Name == "FondoBotonCentral").ToList();
        foreach (var nombre in new[] { "TextoBotonPilotos", "TextoBotonCopilotos", "TextoBotonIngenieros", "TextoBotonInfraestructura", "TextoBotonCoche" })
        {
            var r = PantallasMenu.Texto(nombre).GetScreenRect();
            foreach (var c in cajas)
            {
                var f = c.PixelInset;
                // The comparisons are strict, so touching edges are no overlap: a caption ending
                // at x = 100 may sit beside a box starting at 100.
                bool solapa = r.X < f.XMax && r.XMax > f.X && r.Y < f.YMax && r.YMax > f.Y;
                Assert.False(solapa, $"{nombre} ({r}) overlaps {c.Name} ({f})");
            }
            Assert.True(r.Y >= 0);
        }
    }

}
