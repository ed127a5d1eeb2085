using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.State;

namespace Tramo.Game.Art.Menus;

/// <summary>
/// The art of the career set-up, standings, calendar and showroom screens: the eight rally
/// countries' flags, the terrain marks of the stages, the championship route banner, the team
/// emblems, the paint swatches, the standings' row tiles and a few 3D pieces. Painted lazily and
/// cached, like every texture of the game.
/// </summary>
public static class ArteMenus
{
    public const int NumeroPaises = 8;
    public const int NumeroIconosEquipo = 8;

    private static readonly Dictionary<string, Texture2D> cache = new(StringComparer.Ordinal);

    private static Texture2D Cached(string key, int w, int h, Action<Canvas> pintar, bool smooth = true)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var t)) cache[key] = t = Canvas.Lazy(key, w, h, pintar, smooth);
            return t;
        }
    }

    // ------------------------------------------------------------------ flags of the rallies

    private static Texture2D[]? banderas;

    /// <summary>The flag of each rally, in championship order (Australia first, España last).</summary>
    public static Texture2D[] BanderasPaises => banderas ??= CrearBanderas();

    private static Texture2D[] CrearBanderas()
    {
        var t = new Texture2D[NumeroPaises];
        for (int i = 0; i < t.Length; i++)
        {
            int pais = i;
            t[i] = Cached("bandera_rally_" + i, 192, 128, c => PintarBandera(c, pais, 0, 0, c.Width, c.Height));
        }
        return t;
    }

    /// <summary>Paints a rally's flag into a rectangle of a canvas (simple flat versions).</summary>
    public static void PintarBandera(Canvas c, int pais, float x, float y, float w, float h)
    {
        switch (pais)
        {
            case 0: // Australia: blue, a crossed canton, white stars.
            {
                var azul = Color.FromBytes(0x01, 0x21, 0x69);
                c.FillRect(x, y, w, h, azul);
                float cw = w * 0.5f, ch = h * 0.5f;
                c.Line(x, y, x + cw, y + ch, h * 0.09f, Color.White);
                c.Line(x + cw, y, x, y + ch, h * 0.09f, Color.White);
                c.FillRect(x + cw * 0.42f, y, cw * 0.16f, ch, Color.White);
                c.FillRect(x, y + ch * 0.4f, cw, ch * 0.2f, Color.White);
                c.FillRect(x + cw * 0.46f, y, cw * 0.08f, ch, Color.FromBytes(0xe4, 0x00, 0x2b));
                c.FillRect(x, y + ch * 0.45f, cw, ch * 0.1f, Color.FromBytes(0xe4, 0x00, 0x2b));
                c.Star(x + w * 0.25f, y + h * 0.76f, h * 0.12f, h * 0.05f, Color.White);
                c.Star(x + w * 0.75f, y + h * 0.2f, h * 0.07f, h * 0.03f, Color.White);
                c.Star(x + w * 0.63f, y + h * 0.45f, h * 0.07f, h * 0.03f, Color.White);
                c.Star(x + w * 0.87f, y + h * 0.4f, h * 0.07f, h * 0.03f, Color.White);
                c.Star(x + w * 0.75f, y + h * 0.8f, h * 0.07f, h * 0.03f, Color.White);
                break;
            }
            case 1: // Portugal: green and red with the emblem on the seam.
                c.FillRect(x, y, w * 0.4f, h, Color.FromBytes(0x04, 0x6a, 0x38));
                c.FillRect(x + w * 0.4f, y, w * 0.6f, h, Color.FromBytes(0xda, 0x29, 0x1c));
                c.Disc(x + w * 0.4f, y + h * 0.5f, h * 0.2f, Color.FromBytes(0xff, 0xe9, 0x00));
                c.RoundedRect(x + w * 0.4f - h * 0.1f, y + h * 0.38f, h * 0.2f, h * 0.24f, h * 0.05f, Color.FromBytes(0xda, 0x29, 0x1c), Color.White, h * 0.025f);
                break;
            case 2: // Mexico: green, white, red; the emblem in the middle.
                c.FillRect(x, y, w / 3f, h, Color.FromBytes(0x00, 0x68, 0x47));
                c.FillRect(x + w / 3f, y, w / 3f, h, Color.White);
                c.FillRect(x + w * 2f / 3f, y, w / 3f + 1, h, Color.FromBytes(0xce, 0x11, 0x26));
                c.Disc(x + w * 0.5f, y + h * 0.5f, h * 0.14f, Color.FromBytes(0x8c, 0x5a, 0x2b));
                c.Ring(x + w * 0.5f, y + h * 0.52f, h * 0.17f, h * 0.03f, Color.FromBytes(0x00, 0x68, 0x47));
                break;
            case 3: // Montecarlo: red over white.
                c.FillRect(x, y, w, h * 0.5f, Color.FromBytes(0xce, 0x11, 0x26));
                c.FillRect(x, y + h * 0.5f, w, h * 0.5f, Color.White);
                break;
            case 4: // Finlandia: white with a blue cross.
                c.FillRect(x, y, w, h, Color.White);
                c.FillRect(x + w * 0.28f, y, w * 0.16f, h, Color.FromBytes(0x00, 0x2f, 0x6c));
                c.FillRect(x, y + h * 0.38f, w, h * 0.24f, Color.FromBytes(0x00, 0x2f, 0x6c));
                break;
            case 5: // Argentina: light blue, white, light blue, the sun.
                c.FillRect(x, y, w, h, Color.FromBytes(0x74, 0xac, 0xdf));
                c.FillRect(x, y + h / 3f, w, h / 3f, Color.White);
                c.Disc(x + w * 0.5f, y + h * 0.5f, h * 0.12f, Color.FromBytes(0xf6, 0xb4, 0x0e));
                c.Ring(x + w * 0.5f, y + h * 0.5f, h * 0.15f, h * 0.025f, Color.FromBytes(0x85, 0x34, 0x0a));
                break;
            case 6: // Suecia: blue with a yellow cross.
                c.FillRect(x, y, w, h, Color.FromBytes(0x00, 0x6a, 0xa7));
                c.FillRect(x + w * 0.3f, y, w * 0.14f, h, Color.FromBytes(0xfe, 0xcc, 0x00));
                c.FillRect(x, y + h * 0.4f, w, h * 0.2f, Color.FromBytes(0xfe, 0xcc, 0x00));
                break;
            default: // España: red, yellow twice as tall, red.
                c.FillRect(x, y, w, h * 0.25f, Color.FromBytes(0xc6, 0x0b, 0x1e));
                c.FillRect(x, y + h * 0.25f, w, h * 0.5f, Color.FromBytes(0xff, 0xc4, 0x00));
                c.FillRect(x, y + h * 0.75f, w, h * 0.25f + 1, Color.FromBytes(0xc6, 0x0b, 0x1e));
                break;
        }
    }

    // ------------------------------------------------------------------ the calendar

    /// <summary>The mark of a stage's surface: a road for asphalt, stones for gravel, a flake for snow.</summary>
    public static Texture2D IconoTerreno(TipoTerreno terreno) => terreno switch
    {
        TipoTerreno.tierra => Cached("terreno_tierra", 96, 96, c =>
        {
            c.Disc(48, 48, 45, Color.FromBytes(0x8a, 0x5f, 0x34));
            c.Ring(48, 48, 45, 4, Color.FromBytes(0xe0, 0xc0, 0x90));
            foreach (var (x, y, r) in new[] { (30f, 36f, 9f), (58f, 30f, 7f), (64f, 58f, 10f), (36f, 64f, 7f), (48f, 48f, 5f) })
                c.Disc(x, y, r, Color.FromBytes(0xd8, 0xb8, 0x84));
        }),
        TipoTerreno.nieve => Cached("terreno_nieve", 96, 96, c =>
        {
            c.Disc(48, 48, 45, Color.FromBytes(0x2c, 0x6e, 0xb8));
            c.Ring(48, 48, 45, 4, Color.White);
            for (int k = 0; k < 3; k++)
            {
                float a = k * MathF.PI / 3f;
                float dx = MathF.Cos(a) * 30f, dy = MathF.Sin(a) * 30f;
                c.Line(48 - dx, 48 - dy, 48 + dx, 48 + dy, 6, Color.White);
            }
            c.Disc(48, 48, 7, Color.White);
        }),
        _ => Cached("terreno_asfalto", 96, 96, c =>
        {
            c.Disc(48, 48, 45, Color.FromBytes(0x3a, 0x3e, 0x44));
            c.Ring(48, 48, 45, 4, Color.FromBytes(0xc9, 0xd1, 0xdb));
            c.Polygon([(38f, 12f), (58f, 12f), (74f, 86f), (22f, 86f)], Color.FromBytes(0x5e, 0x63, 0x6b));
            for (int k = 0; k < 3; k++) c.FillRect(46, 20 + k * 24, 4, 13, Color.FromBytes(0xff, 0xc8, 0x2e));
        }),
    };

    /// <summary>
    /// The championship route across the top of the calendar's strip: the eight flags, each over
    /// its rally's four stages, joined by a dotted route. Painted for the strip's aspect ratio.
    /// </summary>
    public static Texture2D RutaCampeonato(float aspecto)
    {
        aspecto = Math.Clamp(MathF.Round(aspecto * 10f) / 10f, 1f, 12f);
        int w = 1024, h = Math.Max(32, (int)(w / aspecto));
        return Cached($"ruta_campeonato_{aspecto:0.0}", w, h, c =>
        {
            float paso = w / (float)NumeroPaises;
            float fw = MathF.Min(paso * 0.8f, h * 0.5f * 1.5f), fh = fw / 1.5f;
            var puntos = new (float x, float y)[NumeroPaises];
            for (int r = 0; r < NumeroPaises; r++)
                puntos[r] = (paso * (r + 0.5f), h * ((r & 1) == 0 ? 0.36f : 0.64f));
            for (int r = 0; r + 1 < NumeroPaises; r++)
            {
                var (x0, y0) = puntos[r];
                var (x1, y1) = puntos[r + 1];
                for (float t = 0.08f; t < 0.92f; t += 0.07f)
                    c.Disc(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, MathF.Max(2f, h * 0.022f), Paleta.Acento.WithAlpha(0.85f));
            }
            for (int r = 0; r < NumeroPaises; r++)
            {
                var (x, y) = puntos[r];
                float bx = x - fw * 0.5f, by = y - fh * 0.5f;
                c.RoundedRect(bx - 4, by - 4, fw + 8, fh + 8, 6, Color.Black.WithAlpha(0.45f));
                PintarBandera(c, r, bx, by, fw, fh);
                c.RoundedRect(bx - 1, by - 1, fw + 2, fh + 2, 3, Color.Clear, Color.White.WithAlpha(0.8f), 2f);
            }
            // Under each flag a bracket over its rally's four stage columns, tied to the flag by a dotted line.
            float columna = paso / 4f, yCorchete = h * 0.94f;
            for (int r = 0; r < NumeroPaises; r++)
            {
                var (x, y) = puntos[r];
                float x0 = paso * r + columna * 0.35f, x1 = paso * (r + 1) - columna * 0.35f;
                c.FillRect(x0, yCorchete, x1 - x0, MathF.Max(2f, h * 0.012f), Paleta.Acento.WithAlpha(0.8f));
                for (int k = 0; k < 4; k++)
                    c.FillRect(paso * r + columna * (k + 0.5f) - 1.5f, yCorchete - h * 0.035f, 3f, h * 0.035f, Paleta.Acento.WithAlpha(0.8f));
                for (float yy = y + fh * 0.5f + 8f; yy < yCorchete - h * 0.05f; yy += MathF.Max(6f, h * 0.04f))
                    c.Disc(x, yy, MathF.Max(1.5f, h * 0.008f), Color.White.WithAlpha(0.35f));
            }
            for (int r = 1; r < NumeroPaises; r++)
                c.FillRect(paso * r - 1, h * 0.06f, 2, h * 0.88f, Color.White.WithAlpha(0.12f));
        });
    }

    // ------------------------------------------------------------------ the career set-up

    private static Texture2D[]? iconosEquipo;

    /// <summary>The team emblems the player can put on the car, by icon index.</summary>
    public static Texture2D[] IconosEquipo => iconosEquipo ??= CrearIconosEquipo();

    private static Texture2D[] CrearIconosEquipo()
    {
        var t = new Texture2D[NumeroIconosEquipo];
        for (int i = 0; i < t.Length; i++)
        {
            int n = i;
            t[i] = Cached("icono_equipo_" + i, 128, 128, c => PintarEmblema(c, n));
        }
        return t;
    }

    private static readonly Color[] FondosEmblema =
    [
        Color.FromBytes(0xd2, 0x35, 0x26), Color.FromBytes(0x2f, 0x6f, 0xd0), Color.FromBytes(0x1e, 0x1f, 0x22),
        Color.FromBytes(0x2e, 0x9e, 0x5a), Color.FromBytes(0xff, 0xc8, 0x2e), Color.FromBytes(0x6a, 0x2c, 0x9a),
        Color.FromBytes(0xf2, 0xf2, 0xf2), Color.FromBytes(0xf0, 0x7a, 0x12),
    ];

    private static void PintarEmblema(Canvas c, int n)
    {
        var fondo = FondosEmblema[n];
        bool claro = n is 4 or 6;
        var tinta = claro ? Color.FromBytes(0x1e, 0x1f, 0x22) : Color.White;
        c.Disc(64, 64, 62, Color.White);
        c.Disc(64, 64, 56, fondo);
        c.Ring(64, 64, 50, 3, tinta.WithAlpha(0.7f));
        switch (n)
        {
            case 0: c.Star(64, 66, 36, 15, tinta); break;
            case 1: c.Polygon([(72f, 18f), (38f, 70f), (62f, 70f), (54f, 110f), (90f, 54f), (66f, 54f)], tinta); break;
            case 2:
                for (int y = 0; y < 4; y++)
                    for (int x = 0; x < 4; x++)
                        if (((x + y) & 1) == 0) c.FillRect(36 + x * 14, 36 + y * 14, 14, 14, tinta);
                c.RoundedRect(36, 36, 56, 56, 2, Color.Clear, tinta, 2f);
                break;
            case 3: c.Polygon([(64f, 22f), (98f, 48f), (84f, 102f), (44f, 102f), (30f, 48f)], tinta); c.Disc(64, 64, 12, fondo); break;
            case 4: c.Polygon([(24f, 88f), (34f, 40f), (50f, 64f), (64f, 30f), (78f, 64f), (94f, 40f), (104f, 88f)], tinta); break;
            case 5:
                c.Polygon([(64f, 18f), (84f, 60f), (74f, 108f), (54f, 108f), (44f, 60f)], tinta);
                c.Polygon([(64f, 50f), (72f, 80f), (64f, 100f), (56f, 80f)], fondo);
                break;
            case 6: c.Ring(64, 64, 26, 8, tinta); c.Line(44, 84, 84, 44, 8, tinta); break;
            default:
                c.Polygon([(64f, 24f), (100f, 44f), (100f, 70f), (64f, 104f), (28f, 70f), (28f, 44f)], tinta);
                c.Polygon([(64f, 40f), (86f, 52f), (86f, 66f), (64f, 88f), (42f, 66f), (42f, 52f)], fondo);
                break;
        }
    }

    /// <summary>A white rounded swatch, tinted on screen with a livery's paint.</summary>
    public static Texture2D Muestra() => Cached("muestra_color", 96, 96, c =>
    {
        c.RoundedRect(4, 6, 88, 86, 18, Paleta.Sombra);
        c.RoundedRect(4, 4, 88, 86, 18, Color.White);
        c.RoundedRect(4, 4, 88, 40, 18, Color.White.WithAlpha(0.0f));
        for (int y = 8; y < 40; y++) for (int x = 10; x < 86; x++) c.Blend(x, y, Color.White, 0.08f);
    });

    /// <summary>A pen, on the name fields of the career set-up.</summary>
    public static Texture2D Lapiz() => Cached("icono_lapiz", 128, 128, c =>
    {
        c.Line(30, 98, 92, 36, 20, Paleta.Acento);
        c.Line(92, 36, 102, 26, 20, Paleta.Aviso);
        c.Polygon([(22f, 106f), (26f, 86f), (42f, 102f)], Color.FromBytes(0xe8, 0xd0, 0xa8));
        c.Disc(23, 105, 3, Color.FromBytes(0x22, 0x22, 0x22));
    });

    // ------------------------------------------------------------------ the standings

    /// <summary>The tile under each cell of the player's row.</summary>
    public static Texture2D CasillaPlayer() => Cached("casilla_player", 32, 32, c =>
    {
        c.RoundedRect(0, 0, 32, 32, 5, Color.FromBytes(0x8c, 0x1c, 0x14, 0xf0), Paleta.Acento, 1.5f);
    });

    /// <summary>The tile under each cell of a computer driver's row.</summary>
    public static Texture2D CasillaIa() => Cached("casilla_ia", 32, 32, c =>
    {
        c.RoundedRect(0, 0, 32, 32, 5, Color.FromBytes(0x22, 0x26, 0x2d, 0xe8), Color.FromBytes(0x4a, 0x52, 0x5e), 1f);
    });

    /// <summary>The tile under the header cells.</summary>
    public static Texture2D CasillaCabecera() => Cached("casilla_cabecera", 32, 32, c =>
    {
        c.RoundedRect(0, 0, 32, 32, 5, Color.FromBytes(0x14, 0x17, 0x1c, 0xf0), Color.FromBytes(0x5a, 0x62, 0x6d), 1f);
    });

    // ------------------------------------------------------------------ 3D pieces

    private static Mesh? placa, peana, copa;

    /// <summary>A thin square plate (1 × 1, 0.02 thick) that carries a team emblem on the car.</summary>
    public static Mesh Placa => placa ??= Primitives.Box(new Vector3(1f, 0.02f, 1f));

    /// <summary>A round display stand of the showroom.</summary>
    public static Mesh Peana => peana ??= Primitives.Cylinder(3.2f, 0.5f, 32);

    /// <summary>A trophy cup on its base, for the showroom.</summary>
    public static Mesh Copa => copa ??= Primitives.Cone(0.8f, 1.6f, 20);
}
