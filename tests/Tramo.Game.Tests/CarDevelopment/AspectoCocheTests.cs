/*
 * Opens each car development screen in a test host and measures its captions where they are laid
 * out. Casos crosses views, languages and widths, and the test opens one view per case, tapping a
 * button when the view names one. A first pass over World.Current has Dentro check each visible
 * caption against its own background or, failing that, the background of the panel that Contenedor
 * finds. A second pass groups captions by that same container and compares them in pairs. Stored
 * state is written before the screen opens; the button is tapped after.
 */
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.CarDevelopment;

/// <summary>
/// Every caption of the car development screens fits its box and no two captions of one panel or
/// button group overlap, in both languages, on wide and 4:3 screens, with every panel open in turn.
/// </summary>
public class AspectoCocheTests
{
    /// <summary>
    /// A view is a scene name, optionally followed by "+" and either "comprado" or the name of a
    /// button to tap. The 19 views times 2 languages times 2 widths give 76 cases.
    /// </summary>
    public static TheoryData<string, int, int> Casos()
    {
        var d = new TheoryData<string, int, int>();
        string[] vistas =
        [
            "EscenaDesarrolloCoche", "EscenaDesarrolloCoche+BotonMantenimiento", "EscenaDesarrolloCoche+BotonReglajesCajaCambios",
            "EscenaDesarrolloCoche+BotonAjustesSuspension", "EscenaDesarrolloCoche+BotonAjustesFrenos",
            "EscenaDesarrolloCoche+BotonResumenGlobalCoche", "EscenaDesarrolloCoche+BotonInformacion",
            "EscenaMejorasMotor", "EscenaMejorasTransmision", "EscenaMejorasNeumaticos", "EscenaMejorasSuspension",
            "EscenaMejorasAerodinamica", "EscenaMejorasGasolina", "EscenaMejorasEscape", "EscenaMejorasFrenos",
            "EscenaMejorasMotor+comprado", "EscenaAvancesTecnologicos", "EscenaAvancesTecnologicos+BotonInformacion",
            "EscenaAvancesTecnologicos+comprado",
        ];
        foreach (var v in vistas)
            for (int idioma = 0; idioma < 2; idioma++)
                foreach (int ancho in new[] { 1280, 960 })
                    d.Add(v, idioma, ancho);
        return d;
    }

    [Theory]
    [MemberData(nameof(Casos))]
    public void LosRotulosCabenYNoSeSolapan(string vista, int idioma, int ancho)
    {
        using var p = new PantallasCoche(ancho, 720);
        var partes = vista.Split('+');
        // Purchases go in before Abrir, so the screen is built with its bought layout rather than
        // changed afterwards.
        if (partes.Length > 1 && partes[1] == "comprado")
        {
            VariablesGlobales.SetMejorasMotorDesbloqueadas(0);
            VariablesGlobales.SetMejoras_i_mas_d_Desbloqueadas(0);
        }
        VariablesGlobales.SetEstadoMantenimiento(0, 10f);
        p.Abrir(partes[0], idioma);
        if (partes.Length > 1 && partes[1].StartsWith("Boton"))
        {
            p.Host.Tap(PantallasCoche.Imagen(partes[1]));
            p.Host.RunSeconds(3f);
        }

        int vistos = 0;
        foreach (var go in World.Current!.Objects)
        {
            var t = go.GetComponent<GuiText>();
            // Hidden or empty captions are skipped, so a closed panel is measured only in the view
            // that opens it.
            if (t == null || t.Text.Length == 0 || !go.ActiveInHierarchy) continue;
            var r = t.GetScreenRect();
            var fondo = go.GetComponent<PosicionadorGUITextRelativoFondo>()?.fondo_guitexture
                ?? go.GetComponent<PosicionadorGUITextRelativoFondoUpdate>()?.fondo;
            // A background carrying PosicionadorBarraSuperiorMenus is exempt from the fit check.
            // Such a caption is not checked against its panel either, because that needs a null
            // fondo, but it still takes part in the overlap pass.
            if (fondo != null && fondo.GetComponent<PosicionadorBarraSuperiorMenus>() == null)
            {
                Dentro(t, r, fondo);
                vistos++;
            }
            var panel = Contenedor(go);
            // A caption on its own box (a panel's title bar) is checked against that box only.
            if (fondo == null && panel?.Fondo != null)
            {
                Dentro(t, r, panel.Value.Fondo);
                vistos++;
            }
        }
        // Guards against an empty pass: if the lookups stopped matching, no fit assertion would
        // run and the test would prove nothing.
        Assert.True(vistos >= 3, $"only {vistos} captions checked");

        // Within a panel or a button group no two captions overlap.
        var grupos = World.Current.Objects
            .Where(go => go.ActiveInHierarchy && go.GetComponent<GuiText>() is { Text.Length: > 0 })
            .GroupBy(go => Contenedor(go)?.Raiz)
            .Where(g => g.Key != null);
        // Captions without a container had a null key and are already dropped, so they are
        // compared with nothing.
        foreach (var g in grupos)
        {
            var textos = g.Select(go => go.GetComponent<GuiText>()!).ToList();
            for (int a = 0; a < textos.Count; a++)
                for (int b = a + 1; b < textos.Count; b++)
                {
                    var ra = textos[a].GetScreenRect();
                    var rb = textos[b].GetScreenRect();
                    // The comparisons are strict, so boxes that only touch pass: one ending at X
                    // 100 and another starting at X 100 do not overlap.
                    bool solapa = ra.X < rb.XMax && ra.XMax > rb.X && ra.Y < rb.YMax && ra.YMax > rb.Y;
                    Assert.False(solapa, $"'{textos[a].PlainText}' ({ra}) overlaps '{textos[b].PlainText}' ({rb}) in {g.Key!.Name}");
                }
        }
    }

    /// <summary>
    /// Allows half a pixel of rounding on each side: with a box starting at X 100, a caption at
    /// 99.6 passes and one at 99.4 fails.
    /// </summary>
    private static void Dentro(GuiText t, Rect r, GuiTexture fondo)
    {
        var f = fondo.PixelInset;
        Assert.True(r.X >= f.X - 0.5f && r.XMax <= f.XMax + 0.5f && r.Y >= f.Y - 0.5f && r.YMax <= f.YMax + 0.5f,
            $"'{t.PlainText}' ({r}) does not fit {fondo.Name} of {fondo.Transform.Parent?.GameObject.Name} ({f})");
    }

    /// <summary>The nearest ancestor that is a panel (it has a "FondoPanel" child) or a button group.</summary>
    private static (GameObject Raiz, GuiTexture? Fondo)? Contenedor(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            var n = t.GameObject.Name;
            // Button groups have no shared background, so null is returned for it: their captions
            // get the overlap check but no panel fit check.
            if (n is "BotonesMejorasCoche" or "BotonesConfiguracionCoche") return (t.GameObject, null);
            foreach (var hijo in t.Children)
                if (hijo.GameObject.Name == "FondoPanel" && hijo.GameObject.GetComponent<GuiTexture>() is { } f) return (t.GameObject, f);
        }
        return null;
    }
}
