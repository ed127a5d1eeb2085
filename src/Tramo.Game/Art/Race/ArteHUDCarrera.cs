using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Art.Race;

/// <summary>
/// The race HUD's pictures, flat shapes in the game's graphite-and-yellow look: panels, tyre
/// icons by compound, the 101 wear icons, fuel, weather, track state, warnings, start lights and
/// the drivers' portraits. Every picture is painted only when the window first draws it.
/// </summary>
public static class ArteHUDCarrera
{
    public static readonly Color Grafito = new(0.13f, 0.14f, 0.16f, 0.88f);
    public static readonly Color GrafitoClaro = new(0.22f, 0.23f, 0.26f, 0.92f);
    public static readonly Color Borde = new(0.75f, 0.77f, 0.80f, 0.9f);
    public static readonly Color Amarillo = new(1f, 1f, 0f, 1f);

    private static readonly Dictionary<string, Texture2D> cache = new();

    private static Texture2D Una(string nombre, int w, int h, Action<Canvas> pintar)
    {
        if (!cache.TryGetValue(nombre, out var t)) cache[nombre] = t = Canvas.Lazy(nombre, w, h, pintar);
        return t;
    }

    /// <summary>A plain white picture, tinted by its image's colour (colour swatches, bars).</summary>
    public static Texture2D Blanco => Una("blanco", 4, 4, c => c.Clear(Color.White));

    /// <summary>A rounded graphite panel with a light border.</summary>
    public static Texture2D Panel => Una("panel", 64, 32, c => c.RoundedRect(0.5f, 0.5f, 63, 31, 7, Grafito, Borde, 1.5f));

    /// <summary>
    /// The standings column: the graphite panel painted at the column's own shape (about as wide
    /// as it is tall), so its corners stay small and the last row sits on the panel, not in a
    /// corner stretched out of a wide picture.
    /// </summary>
    public static Texture2D Columna => Una("columna", 93, 100, c => c.RoundedRect(0.5f, 0.5f, 92, 99, 5, Grafito, Borde, 1.5f));

    /// <summary>A panel without a border (rows, backgrounds behind others).</summary>
    public static Texture2D PanelLiso => Una("panel_liso", 64, 32, c => c.RoundedRect(0, 0, 64, 32, 6, Grafito));

    /// <summary>
    /// The highlighted row of the player in the standings: a deep amber with a yellow edge, dark
    /// and opaque enough that the row's white name and yellow gap read over any ground.
    /// </summary>
    public static Texture2D FilaPlayer => Una("fila_player", 64, 16, c => c.RoundedRect(0.5f, 0.5f, 63, 15, 4, new Color(0.44f, 0.33f, 0.02f, 0.96f), new Color(1f, 0.85f, 0.15f, 1f), 1.2f));

    /// <summary>A rounded button.</summary>
    public static Texture2D Boton => Una("boton", 96, 48, c =>
    {
        c.VerticalGradient(new Color(0, 0, 0, 0), new Color(0, 0, 0, 0));
        c.RoundedRect(1, 1, 94, 46, 12, new Color(0.26f, 0.28f, 0.32f, 0.95f), new Color(0.85f, 0.87f, 0.90f, 1f), 2f);
    });

    // Band colour of each compound, by tyre type value.
    private static Color ColorCompuesto(TipoNeumatico t) => t switch
    {
        TipoNeumatico.asfalto_superblando or TipoNeumatico.tierra_superblando => new(0.90f, 0.15f, 0.15f),
        TipoNeumatico.asfalto_blando or TipoNeumatico.tierra_blando => new(1.00f, 0.85f, 0.10f),
        TipoNeumatico.asfalto_medio or TipoNeumatico.tierra_medio => new(0.95f, 0.95f, 0.95f),
        TipoNeumatico.asfalto_duro or TipoNeumatico.tierra_duro => new(0.95f, 0.55f, 0.10f),
        TipoNeumatico.asfalto_lluvia_intermedio or TipoNeumatico.tierra_lluvia_intermedio => new(0.20f, 0.80f, 0.25f),
        TipoNeumatico.asfalto_lluvia_extrema or TipoNeumatico.tierra_lluvia_extrema => new(0.20f, 0.50f, 1.00f),
        TipoNeumatico.nieve_polvo => new(0.92f, 0.95f, 1.00f),
        _ => new(0.45f, 0.90f, 1.00f),
    };

    private static Color ColorSuperficie(TipoNeumatico t) => (int)t switch
    {
        0 or 1 or 2 or 7 or 8 or 9 => new(0.45f, 0.46f, 0.50f),
        3 or 4 or 5 or 10 or 11 or 12 => new(0.55f, 0.38f, 0.20f),
        _ => new(0.85f, 0.90f, 0.98f),
    };

    /// <summary>The icon of one tyre type: a tyre with the compound's band, the hub in the surface's colour, a drop on rain tyres.</summary>
    public static Texture2D Neumatico(TipoNeumatico t) => Una("neumatico_" + (int)t, 64, 64, c =>
    {
        c.Disc(32, 32, 30, new Color(0.07f, 0.07f, 0.08f));
        c.Ring(32, 32, 24, 5, ColorCompuesto(t));
        c.Disc(32, 32, 15, ColorSuperficie(t));
        c.Ring(32, 32, 15, 2, new Color(0.2f, 0.2f, 0.22f));
        if (EsLluvia(t))
        {
            c.Disc(32, 36, 6, new Color(0.25f, 0.55f, 1f));
            c.Polygon([(26f, 35f), (38f, 35f), (32f, 23f)], new Color(0.25f, 0.55f, 1f));
        }
        if (t is TipoNeumatico.nieve_polvo or TipoNeumatico.nieve_hielo)
        {
            c.Line(24, 32, 40, 32, 2, new Color(0.3f, 0.45f, 0.7f));
            c.Line(28, 25, 36, 39, 2, new Color(0.3f, 0.45f, 0.7f));
            c.Line(28, 39, 36, 25, 2, new Color(0.3f, 0.45f, 0.7f));
        }
    });

    private static bool EsLluvia(TipoNeumatico t) =>
        t is TipoNeumatico.asfalto_lluvia_intermedio or TipoNeumatico.asfalto_lluvia_extrema
          or TipoNeumatico.tierra_lluvia_intermedio or TipoNeumatico.tierra_lluvia_extrema;

    /// <summary>The 14 tyre icons indexed by tyre type value.</summary>
    public static Texture2D[] NeumaticosPorTipo()
    {
        var a = new Texture2D[14];
        for (int i = 0; i < 14; i++) a[i] = Neumatico((TipoNeumatico)i);
        return a;
    }

    /// <summary>The same icons in surface order (asphalt six, gravel six, powder snow, ice), for the computer cars' notices.</summary>
    public static Texture2D[] NeumaticosPorSuperficie()
    {
        int[] orden = [0, 1, 2, 7, 8, 9, 3, 4, 5, 10, 11, 12, 6, 13];
        var a = new Texture2D[14];
        for (int i = 0; i < 14; i++) a[i] = Neumatico((TipoNeumatico)orden[i]);
        return a;
    }

    private static Texture2D[]? desgaste;

    /// <summary>The wear icons: index 0 tyres at 100 %, index 100 tyres at 0 %. A bar that empties from green to red.</summary>
    public static Texture2D[] Desgaste()
    {
        if (desgaste != null) return desgaste;
        desgaste = new Texture2D[101];
        for (int i = 0; i <= 100; i++)
        {
            float queda = (100 - i) / 100f;
            desgaste[i] = Canvas.Lazy("desgaste_" + i, 16, 64, c =>
            {
                c.RoundedRect(1, 1, 14, 62, 4, new Color(0.05f, 0.05f, 0.06f, 0.9f), Borde, 1f);
                float h = 58 * queda;
                var col = queda > 0.5f ? Color.Lerp(new Color(1f, 0.85f, 0.1f), new Color(0.2f, 0.85f, 0.25f), (queda - 0.5f) * 2f)
                                       : Color.Lerp(new Color(0.9f, 0.1f, 0.1f), new Color(1f, 0.85f, 0.1f), queda * 2f);
                if (h > 0) c.FillRect(3, 61 - h, 10, h, col);
            });
        }
        return desgaste;
    }

    public static Texture2D Gasolina => Una("gasolina", 64, 64, c =>
    {
        c.RoundedRect(14, 14, 26, 42, 4, new Color(0.95f, 0.8f, 0.1f));
        c.FillRect(18, 20, 18, 12, new Color(0.15f, 0.15f, 0.15f));
        c.Line(40, 22, 50, 30, 3, new Color(0.95f, 0.8f, 0.1f));
        c.Line(50, 30, 50, 50, 3, new Color(0.95f, 0.8f, 0.1f));
        c.FillRect(10, 54, 34, 4, new Color(0.95f, 0.8f, 0.1f));
    });

    public static Texture2D Atencion => Una("atencion", 64, 64, c =>
    {
        c.Polygon([(32f, 5f), (60f, 57f), (4f, 57f)], new Color(1f, 0.8f, 0.05f));
        c.Polygon([(32f, 13f), (53f, 52f), (11f, 52f)], new Color(0.1f, 0.1f, 0.1f));
        c.Line(32, 24, 32, 40, 5, new Color(1f, 0.8f, 0.05f));
        c.Disc(32, 46, 3, new Color(1f, 0.8f, 0.05f));
    });

    /// <summary>The dim look of a warning icon that is off.</summary>
    public static Texture2D Vacio => Una("vacio", 64, 64, c => c.RoundedRect(4, 4, 56, 56, 10, new Color(0.3f, 0.3f, 0.33f, 0.45f)));

    public static Texture2D AtencionNeumaticos => Una("aviso_neumaticos", 64, 64, c =>
    {
        c.Disc(32, 32, 26, new Color(0.9f, 0.15f, 0.1f));
        c.Ring(32, 32, 18, 6, new Color(0.08f, 0.08f, 0.08f));
    });

    public static Texture2D AtencionGasolina => Una("aviso_gasolina", 64, 64, c =>
    {
        c.Disc(32, 32, 28, new Color(0.9f, 0.15f, 0.1f));
        c.RoundedRect(21, 18, 18, 28, 3, new Color(0.08f, 0.08f, 0.08f));
        c.Line(39, 24, 45, 30, 3, new Color(0.08f, 0.08f, 0.08f));
    });

    public static Texture2D Sol => Una("tiempo_sol", 64, 64, c =>
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.Line(32 + MathF.Cos(a) * 18, 32 + MathF.Sin(a) * 18, 32 + MathF.Cos(a) * 28, 32 + MathF.Sin(a) * 28, 4, new Color(1f, 0.8f, 0.1f));
        }
        c.Disc(32, 32, 14, new Color(1f, 0.85f, 0.15f));
    });

    private static void Nube(Canvas c, float dy, Color col)
    {
        c.Disc(22, 34 + dy, 11, col);
        c.Disc(36, 28 + dy, 14, col);
        c.Disc(47, 36 + dy, 10, col);
        c.FillRect(20, 34 + dy, 28, 12, col);
    }

    public static Texture2D Nubes => Una("tiempo_nubes", 64, 64, c =>
    {
        c.Disc(44, 20, 10, new Color(1f, 0.85f, 0.15f));
        Nube(c, 4, new Color(0.82f, 0.84f, 0.88f));
    });

    public static Texture2D Lluvia => Una("tiempo_lluvia", 64, 64, c =>
    {
        Nube(c, -6, new Color(0.62f, 0.65f, 0.72f));
        for (int i = 0; i < 4; i++) c.Line(18 + i * 9, 46, 14 + i * 9, 58, 3, new Color(0.3f, 0.6f, 1f));
    });

    public static Texture2D PistaSeca => Una("pista_seca", 64, 64, c =>
    {
        c.Polygon([(22f, 4f), (42f, 4f), (60f, 60f), (4f, 60f)], new Color(0.42f, 0.43f, 0.46f));
        for (int i = 0; i < 3; i++) c.FillRect(30, 8 + i * 18, 4, 10, Color.White);
    });

    public static Texture2D PistaMojada => Una("pista_mojada", 64, 64, c =>
    {
        c.Polygon([(22f, 4f), (42f, 4f), (60f, 60f), (4f, 60f)], new Color(0.25f, 0.30f, 0.40f));
        for (int i = 0; i < 3; i++) c.FillRect(30, 8 + i * 18, 4, 10, new Color(0.8f, 0.85f, 0.9f));
        c.Disc(16, 44, 5, new Color(0.35f, 0.65f, 1f));
        c.Disc(48, 30, 4, new Color(0.35f, 0.65f, 1f));
    });

    public static Texture2D PistaNieve => Una("pista_nieve", 64, 64, c =>
    {
        c.Polygon([(22f, 4f), (42f, 4f), (60f, 60f), (4f, 60f)], new Color(0.90f, 0.93f, 0.98f));
        c.Line(32, 20, 32, 44, 3, new Color(0.35f, 0.55f, 0.85f));
        c.Line(21, 26, 43, 38, 3, new Color(0.35f, 0.55f, 0.85f));
        c.Line(21, 38, 43, 26, 3, new Color(0.35f, 0.55f, 0.85f));
    });

    /// <summary>A start light: a red lamp in its dark housing.</summary>
    public static Texture2D Semaforo => Una("semaforo", 64, 64, c =>
    {
        c.RoundedRect(2, 2, 60, 60, 10, new Color(0.08f, 0.08f, 0.09f, 0.95f), Borde, 1.5f);
        c.Disc(32, 32, 22, new Color(0.95f, 0.08f, 0.05f));
        c.Disc(26, 26, 7, new Color(1f, 0.55f, 0.5f, 0.7f));
    });

    /// <summary>A portrait: background, helmet in the driver's colour, face and visor.</summary>
    public static Texture2D Retrato(string familia, int i)
    {
        float h = (i * 0.137f + (familia == "ia" ? 0.5f : familia == "copiloto" ? 0.25f : 0f)) % 1f;
        var casco = Hsv(h, 0.75f, 0.9f);
        var piel = Hsv(0.07f, 0.35f + 0.08f * (i % 3), 0.95f - 0.12f * (i % 4));
        return Una("retrato_" + familia + "_" + i, 64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 8, new Color(0.2f, 0.22f, 0.26f));
            c.Disc(32, 36, 22, casco);
            c.FillRect(12, 36, 40, 26, casco);
            c.RoundedRect(18, 28, 28, 26, 8, piel);
            c.FillRect(18, 30, 28, 8, new Color(0.1f, 0.12f, 0.18f));
            c.FillRect(10, 58, 44, 6, Hsv(h, 0.5f, 0.5f));
        });
    }

    public static Texture2D[] Retratos(string familia)
    {
        var a = new Texture2D[9];
        for (int i = 0; i < 9; i++) a[i] = Retrato(familia, i);
        return a;
    }

    private static Color Hsv(float h, float s, float v)
    {
        float r = Math.Clamp(MathF.Abs(h * 6 - 3) - 1, 0, 1), g = Math.Clamp(2 - MathF.Abs(h * 6 - 2), 0, 1), b = Math.Clamp(2 - MathF.Abs(h * 6 - 4), 0, 1);
        return new Color((1 + (r - 1) * s) * v, (1 + (g - 1) * s) * v, (1 + (b - 1) * s) * v);
    }
}
