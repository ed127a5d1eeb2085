/*
 * Loads three menu scenes at two screen sizes and in two languages and measures the rectangles of
 * their texts and images. Pantallas supplies the combinations; LosRotulosCabenEnSusFondos runs the
 * checks shared by the scenes, then passes the same open host to a helper for two of them: long
 * names on the manager screen, the calendar strip and stage panel on the championship screen. All
 * the geometry rests on Dentro and Solapan. The helpers look their components up in the loaded
 * world, so they work only after LoadScene.
 */
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Tests.Championship;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Menus;

/// <summary>Captions and labels fit where they stand, in both languages, on wide and 4:3 screens.</summary>
public class AspectoMenusTests
{
    /// <summary>
    /// Three scenes, two sizes and two languages give 12 cases; 960 by 720 is the 4:3 one, where
    /// width is scarcest.
    /// </summary>
    public static TheoryData<string, int, int, int> Pantallas()
    {
        var d = new TheoryData<string, int, int, int>();
        foreach (var escena in new[] { "EscenaConfiguracionManager", "EscenaClasificacion", "EscenaCampeonatoRally" })
            foreach (var (w, h) in new[] { (1280, 720), (960, 720) })
                for (int idioma = 0; idioma < 2; idioma++) d.Add(escena, idioma, w, h);
        return d;
    }

    /// <summary>
    /// Half a pixel of overhang passes on each side, so rounding in the layout does not fail a
    /// test: with f ending at 100, r may end at 100.5.
    /// </summary>
    private static bool Dentro(Rect r, Rect f) => r.X >= f.X - 0.5f && r.XMax <= f.XMax + 0.5f && r.Y >= f.Y - 0.5f && r.YMax <= f.YMax + 0.5f;
    /// <summary>
    /// Strict comparisons: rectangles that only share an edge, such as one ending at X 50 and the
    /// next starting at 50, do not overlap.
    /// </summary>
    private static bool Solapan(Rect a, Rect b) => a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;

    [Theory]
    [MemberData(nameof(Pantallas))]
    public void LosRotulosCabenEnSusFondos(string escena, int idioma, int w, int h)
    {
        using var p = new PantallasMenu(w, h);
        TextoJuego.EstablecerIdioma(idioma);
        p.Host.LoadScene(escena);
        p.Host.RunFrames(2);
        foreach (var go in World.Current!.Objects)
        {
            var t = go.GetComponent<GuiText>();
            var fondo = go.GetComponent<PosicionadorGUITextRelativoFondo>()?.fondo_guitexture;
            // Objects without both a text and a background, empty texts and inactive objects have
            // nothing to measure and are skipped.
            if (t == null || fondo == null || t.Text.Length == 0 || !go.ActiveInHierarchy) continue;
            Assert.True(Dentro(t.GetScreenRect(), fondo.PixelInset), $"'{t.Text}' ({t.GetScreenRect()}) does not fit {fondo.Name} ({fondo.PixelInset})");
        }
        // Every shown image stays on the screen.
        foreach (var g in p.Host.ShownImages())
            Assert.True(Dentro(g.PixelInset, new Rect(0, 0, w, h)), $"{g.Name} ({g.PixelInset}) leaves the screen");

        if (escena == "EscenaConfiguracionManager") NombresLargosCaben(p);
        if (escena == "EscenaCampeonatoRally") CalendarioLegible(p, w);
    }

    private static void NombresLargosCaben(PantallasMenu p)
    {
        var l = PantallasMenu.Buscar<LogicaEscenaConfiguracionManager>();
        // Eleven wide letters stand for the worst name, since the labels stop following the
        // keyboard at eleven characters.
        l.guitext_equipo!.Text = "WWWWWWWWWWW";
        l.guitext_manager!.Text = "MMMMMMMMMMM";
        Assert.True(Dentro(l.guitext_equipo.GetScreenRect(), l.boton_escribir_nombre_equipo!.PixelInset));
        Assert.True(Dentro(l.guitext_manager.GetScreenRect(), l.boton_escribir_nombre_manager!.PixelInset));
        // The name fields stay clear of the on-screen keyboard.
        Assert.True(l.boton_escribir_nombre_manager.PixelInset.Y > ScreenKeyboard.PanelRect.YMax);
    }

    private static void CalendarioLegible(PantallasMenu p, int w)
    {
        var pos = PantallasMenu.Buscar<PosicionadorPanelesEscenaCampeonato>();
        var tira = pos.fondo_panel!.PixelInset;
        var etiquetas = pos.array_textos_etapas.Select(t => t.GetScreenRect()).ToArray();
        for (int i = 0; i < etiquetas.Length; i++)
        {
            Assert.True(Dentro(etiquetas[i], tira), $"label {i} ({etiquetas[i]}) leaves the strip ({tira})");
            // Starting at i + 1 compares each pair once and never a label with itself.
            for (int j = i + 1; j < etiquetas.Length; j++)
                Assert.False(Solapan(etiquetas[i], etiquetas[j]), $"labels {i} and {j} overlap");
            foreach (var b in pos.array_botones_info)
                Assert.False(Solapan(etiquetas[i], b.PixelInset), $"label {i} overlaps {b.Name}");
            Assert.True(pos.array_textos_etapas[i].FontSize >= 9, $"label font {pos.array_textos_etapas[i].FontSize} at {w}");
        }
        foreach (var g in pos.array_iconos_completado.Concat(pos.array_botones_info).Append(pos.objetivo_icono!))
            Assert.True(Dentro(g.PixelInset, tira), $"{g.Name} leaves the strip");

        // The stage panel, open on the last stage: every text inside its background.
        p.Host.Tap(PantallasMenu.Buscar<LogicaEscenaCampeonato>().array_botones_info[31]);
        // The panel slides in after the tap; two seconds let it come to rest before it is
        // measured.
        p.Host.RunSeconds(2f);
        var panel = PantallasMenu.Buscar<LogicaEscenaCampeonato>().script_logica_panel_informacion_etapa!.script_posicionador_panel_informacion_etapa!;
        (GuiText t, GuiTexture f)[] pares =
        [
            (panel.texto_boton_cerrar!, panel.fondo_boton_cerrar!), (panel.texto_titulo!, panel.fondo_texto_titulo!),
            (panel.texto_etapa!, panel.fondo_texto_etapa!), (panel.texto_informacion_escena!, panel.fondo_texto_informacion!),
            (panel.texto_valor_informacion_escena!, panel.fondo_texto_informacion!),
        ];
        foreach (var (t, f) in pares)
            Assert.True(Dentro(t.GetScreenRect(), f.PixelInset), $"'{t.Text}' ({t.GetScreenRect()}) does not fit {f.Name} ({f.PixelInset})");
        // Both information texts share one background, so fitting inside it does not prove that
        // they stay apart.
        Assert.False(Solapan(panel.texto_informacion_escena!.GetScreenRect(), panel.texto_valor_informacion_escena!.GetScreenRect()));
        Assert.True(Dentro(panel.icono_cara!.PixelInset, panel.fondo_panel!.PixelInset));
        Assert.False(Solapan(panel.icono_cara.PixelInset, panel.fondo_texto_titulo!.PixelInset));
    }
}
