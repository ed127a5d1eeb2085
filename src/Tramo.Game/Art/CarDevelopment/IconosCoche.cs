/*
 * Draws icons and bar pieces from code, with no image files. Each public method passes a name and
 * a painting callback to Icono, which keeps one texture per name in a shared dictionary, so
 * repeated calls get the same object. The callback is handed to Canvas.Lazy and draws in order,
 * later shapes covering earlier ones. Categoria maps an index to one of these methods, and an
 * index outside 0 to 6, negatives included, gives the brakes. Engranaje is the shared gear painter
 * behind Transmision and Reglajes.
 */
using Tramo.Engine;
using Tramo.Game.Art.Ui;

namespace Tramo.Game.Art.CarDevelopment;

/// <summary>
/// The car development screens' pictures: one per improvement category, the panels, the
/// performance statistics, the completed mark and the bars, as flat shapes painted lazily.
/// </summary>
public static class IconosCoche
{
    /// <summary>
    /// Default side of an icon in pixels. The painters use literal coordinates on a 128 by 128
    /// grid, so changing this alone resizes the canvas without scaling the drawings.
    /// </summary>
    private const int S = 128;
    private static readonly Dictionary<string, Texture2D> cache = new(StringComparer.Ordinal);
    private static readonly Color I = Paleta.Icono;
    private static readonly Color A = Paleta.Acento;
    private static readonly Color Oscuro = Color.FromBytes(0x3a, 0x41, 0x4b);

    /// <summary>
    /// The name alone is the key: once it is stored, a later call with the same name gets the first
    /// texture, and its own painter and size are ignored. Every distinct picture therefore needs a
    /// distinct name.
    /// </summary>
    private static Texture2D Icono(string nombre, Action<Canvas> pintar, int ancho = S, int alto = S)
    {
        // Dictionary does not support concurrent writes, and holding the lock across lookup and
        // insert also stops two callers creating the same texture twice.
        lock (cache)
        {
            if (!cache.TryGetValue(nombre, out var t)) cache[nombre] = t = Canvas.Lazy("coche_" + nombre, ancho, alto, pintar);
            return t;
        }
    }

    /// <summary>The picture of an improvement category, in <c>TipoMejoraCoche</c> order.</summary>
    public static Texture2D Categoria(int c) => c switch
    {
        0 => Motor(),
        1 => Transmision(),
        2 => Neumatico(),
        3 => Suspension(),
        4 => Aerodinamica(),
        5 => Gasolina(),
        6 => Escape(),
        _ => Frenos(),
    };

    public static Texture2D Motor() => Icono("motor", c =>
    {
        c.RoundedRect(22, 40, 76, 58, 8, I);
        c.FillRect(40, 26, 40, 16, I);
        c.FillRect(30, 20, 60, 8, A);
        c.FillRect(98, 56, 18, 26, I);
        c.FillRect(8, 58, 16, 22, I);
        for (int k = 0; k < 3; k++) c.FillRect(34 + k * 20, 52, 10, 34, Oscuro);
    });

    public static Texture2D Transmision() => Icono("transmision", c =>
    {
        // The gear centres are about 58 pixels apart while the radii add up to 52, so the bodies
        // stay clear and only the teeth meet; the accent gear, drawn second, lies on top there.
        Engranaje(c, 46, 48, 30, 10, I);
        Engranaje(c, 88, 88, 22, 8, A);
    });

    public static Texture2D Neumatico() => Icono("neumatico", c =>
    {
        c.Disc(64, 64, 54, Color.FromBytes(0x1c, 0x1c, 0x1c));
        for (int k = 0; k < 16; k++)
        {
            // Steps of 22.5 degrees put 16 tread marks round the tyre, running from radius 44 out
            // to its edge at 54.
            float a = k * MathF.PI / 8f;
            c.Line(64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, 64 + MathF.Cos(a) * 54, 64 + MathF.Sin(a) * 54, 6, Color.FromBytes(0x55, 0x55, 0x55));
        }
        c.Disc(64, 64, 30, I);
        c.Disc(64, 64, 10, A);
    });

    public static Texture2D Suspension() => Icono("suspension", c =>
    {
        c.FillRect(40, 8, 48, 12, I);
        c.FillRect(40, 108, 48, 12, I);
        for (int k = 0; k < 6; k++) c.Line(42, 24 + k * 14, 86, 31 + k * 14, 8, A);
        // Drawn after the coils so that the rod covers their middle.
        c.FillRect(58, 18, 12, 92, Oscuro);
    });

    public static Texture2D Aerodinamica() => Icono("aerodinamica", c =>
    {
        c.Polygon([(10f, 60f), (118f, 44f), (118f, 62f), (10f, 72f)], I);
        c.FillRect(26, 70, 10, 34, I);
        c.FillRect(92, 60, 10, 44, I);
        c.FillRect(16, 100, 96, 8, A);
        for (int k = 0; k < 3; k++) c.Line(14, 24 + k * 10, 100, 14 + k * 10, 3, Paleta.TextoSuave);
    });

    public static Texture2D Gasolina() => Icono("gasolina", c =>
    {
        c.RoundedRect(22, 18, 62, 98, 10, Paleta.Aviso);
        c.RoundedRect(32, 30, 42, 28, 4, I);
        c.Line(84, 40, 104, 52, 8, I);
        c.Line(104, 52, 104, 96, 8, I);
        c.Disc(64, 88, 12, A);
    });

    public static Texture2D Escape() => Icono("escape", c =>
    {
        c.RoundedRect(10, 58, 64, 30, 12, I);
        c.FillRect(70, 66, 30, 14, I);
        c.Disc(104, 73, 14, Oscuro);
        c.Ring(104, 73, 14, 4, I);
        c.Disc(34, 34, 12, Paleta.TextoSuave);
        c.Disc(54, 26, 9, Paleta.TextoSuave);
        c.Disc(70, 36, 7, Paleta.TextoSuave);
    });

    public static Texture2D Frenos() => Icono("frenos", c =>
    {
        c.Disc(60, 66, 48, I);
        c.Disc(60, 66, 16, Oscuro);
        for (int k = 0; k < 6; k++)
        {
            // Six holes 60 degrees apart, at radius 32: midway between the hub's edge at 16 and
            // the disc's edge at 48.
            float a = k * MathF.PI / 3f;
            c.Disc(60 + MathF.Cos(a) * 32, 66 + MathF.Sin(a) * 32, 4, Oscuro);
        }
        c.RoundedRect(86, 30, 30, 54, 8, Paleta.Aviso);
    });

    public static Texture2D Mantenimiento() => Icono("mantenimiento", c =>
    {
        c.Line(30, 98, 84, 44, 16, I);
        c.Disc(90, 38, 24, I);
        c.Disc(100, 28, 11, Color.Clear);
        // Set writes the pixel directly, so Color.Clear cuts the spanner's open jaw out of the
        // head. The cut is a circle round (102, 26) of radius about 11.4, the root of 130, clipped
        // on the left by the loop's start at x = 92.
        for (int y = 14; y < 40; y++) for (int x = 92; x < 116; x++) if ((x - 102) * (x - 102) + (y - 26) * (y - 26) < 130) c.Set(x, y, Color.Clear);
        c.Disc(30, 98, 12, A);
    });

    public static Texture2D Reglajes() => Icono("reglajes", c => Engranaje(c, 64, 64, 40, 12, I));

    public static Texture2D Resumen() => Icono("resumen", c =>
    {
        c.RoundedRect(22, 12, 84, 106, 10, I);
        c.FillRect(44, 6, 40, 16, A);
        for (int k = 0; k < 4; k++)
        {
            // The bar beside each bullet starts 4 pixels higher and is 8 tall, which centres it on
            // the bullet: 40 to 48 for the first, at y = 44.
            c.Disc(40, 44 + k * 20, 5, A);
            c.FillRect(52, 40 + k * 20, 40, 8, Oscuro);
        }
    });

    public static Texture2D IMasD() => Icono("i_mas_d", c =>
    {
        c.FillRect(50, 10, 28, 10, I);
        c.FillRect(54, 18, 20, 30, I);
        c.Polygon([(54f, 46f), (74f, 46f), (112f, 112f), (16f, 112f)], I);
        c.Polygon([(40f, 80f), (88f, 80f), (104f, 106f), (24f, 106f)], A);
        c.Disc(56, 92, 5, I);
        c.Disc(74, 98, 4, I);
    });

    public static Texture2D Velocidad() => Icono("velocidad", c =>
    {
        c.Ring(64, 76, 50, 10, I);
        c.FillRect(0, 96, 128, 32, Color.Clear);
        // The ring reaches down to y = 126; wiping the rows from 96 leaves a dial open at the
        // bottom. This has to follow the ring, and the needle and hub stay above that row.
        for (int y = 96; y < 128; y++) for (int x = 0; x < 128; x++) c.Set(x, y, Color.Clear);
        c.Line(64, 76, 98, 42, 9, A);
        c.Disc(64, 76, 10, I);
    });

    public static Texture2D Aceleracion() => Icono("aceleracion", c =>
    {
        c.Disc(64, 70, 46, I);
        c.Disc(64, 70, 36, Oscuro);
        c.FillRect(56, 8, 16, 14, I);
        c.Line(64, 70, 64, 42, 8, A);
        c.Line(64, 70, 86, 80, 6, I);
    });

    /// <summary>
    /// Shares the tyre's cached texture, so a change to that drawing shows here too.
    /// </summary>
    public static Texture2D Agarre() => Neumatico();

    public static Texture2D Frenada() => Frenos();

    /// <summary>The completed mark: a check in a disc.</summary>
    public static Texture2D Completada() => Icono("completada", c =>
    {
        c.Disc(64, 64, 58, Color.FromBytes(0x2e, 0x9e, 0x5a));
        c.Ring(64, 64, 58, 5, I);
        c.Line(34, 66, 56, 88, 14, I);
        c.Line(56, 88, 96, 42, 14, I);
    });

    /// <summary>A play triangle on a round badge (the watch-a-video offer).</summary>
    public static Texture2D Video() => Icono("video", c =>
    {
        c.Disc(64, 64, 58, Paleta.Aviso);
        c.Polygon([(50f, 36f), (94f, 64f), (50f, 92f)], I);
    });

    public static Texture2D Mas() => Icono("mas", c =>
    {
        c.FillRect(56, 28, 16, 72, I);
        c.FillRect(28, 56, 72, 16, I);
    });

    public static Texture2D Menos() => Icono("menos", c => c.FillRect(28, 56, 72, 16, I));

    /// <summary>The dark track of a bar.</summary>
    public static Texture2D Pista() => Icono("pista", c =>
        c.RoundedRect(0, 0, 256, 16, 7, Color.FromBytes(0x0c, 0x0e, 0x12, 0xe0), Color.FromBytes(0x5a, 0x62, 0x6d), 1.5f), 256, 16);

    /// <summary>The fill of a bar: a horizontal gradient in one colour.</summary>
    public static Texture2D Relleno(string nombre, Color color) => Icono("relleno_" + nombre, c =>
    {
        // The blend runs from 70% of the colour at the left towards the full colour: column 32 of
        // 64 gives 85%, and the last column stops just short of 100%. The colour is not part of
        // the cache key, so each colour needs its own nombre.
        for (int x = 0; x < c.Width; x++)
        {
            var col = Color.Lerp(new Color(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f, 1f), color, x / (float)c.Width);
            // Two rows at the top and bottom stay unpainted, which makes the fill thinner than its
            // texture. The alpha is forced to 1 whatever the given colour carries.
            for (int y = 2; y < c.Height - 2; y++) c.Set(x, y, col.WithAlpha(1f));
        }
    }, 64, 16);

    private static void Engranaje(Canvas c, float cx, float cy, float r, float diente, Color color)
    {
        // Eight teeth, 45 degrees apart. Each starts 2 pixels inside the body so no gap shows at
        // its root; with r = 30 and diente = 10 it runs from radius 28 to 40 and is 11 wide.
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            c.Line(cx + MathF.Cos(a) * (r - 2), cy + MathF.Sin(a) * (r - 2), cx + MathF.Cos(a) * (r + diente), cy + MathF.Sin(a) * (r + diente), diente * 1.1f, color);
        }
        c.Disc(cx, cy, r, color);
        c.Disc(cx, cy, r * 0.38f, Color.Clear);
        // Opens the axle hole after the body is painted, or the body would fill it again. The
        // limit 0.14 r² means a radius of about 0.374 r, which fits in the scanned square of 0.4 r
        // each way; for r = 40 that is about 15 within 16. Anything drawn earlier under the hole
        // is erased as well.
        for (int y = (int)(cy - r * 0.4f); y <= cy + r * 0.4f; y++)
            for (int x = (int)(cx - r * 0.4f); x <= cx + r * 0.4f; x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) < r * r * 0.14f) c.Set(x, y, Color.Clear);
    }
}
