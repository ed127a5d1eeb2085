using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.State;

namespace Tramo.Game.Art.Championship;

/// <summary>
/// Pictures, sounds and models of the championship screens: the pre-race screen (rally maps,
/// country badges, stage icons by surface, weather icons, tyres), the stage result and the
/// trophies. Everything is made once, on first use, and painted only when first drawn.
/// </summary>
public static class ArteCampeonato
{
    public static readonly Color Grafito = Paleta.FondoAbajo;
    public static readonly Color Borde = Paleta.Borde;
    public static readonly Color Resaltado = Paleta.Resaltado;

    private static readonly Dictionary<string, Texture2D> texturas = new();

    private static Texture2D Textura(string nombre, int w, int h, Action<Canvas> pintar)
    {
        lock (texturas)
        {
            if (!texturas.TryGetValue(nombre, out var t)) texturas[nombre] = t = Canvas.Lazy(nombre, w, h, pintar);
            return t;
        }
    }

    // ------------------------------------------------------------------ shared shapes

    /// <summary>An opaque message plate with a light rim, for captions over a 3D backdrop.</summary>
    public static Texture2D Placa(float aspecto)
    {
        aspecto = Math.Clamp(MathF.Round(aspecto * 10f) / 10f, 0.5f, 16f);
        int h = 64, w = (int)MathF.Round(h * aspecto);
        return Textura("champ_placa_" + aspecto.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), w, h, c =>
            c.RoundedRect(0.5f, 0.5f, w - 1, h - 1, 10, Color.FromBytes(0x1c, 0x1f, 0x25), Color.FromBytes(0x9a, 0xa3, 0xae), 2f));
    }

    /// <summary>A white option plate: the strategy menu tints it plain or chosen.</summary>
    public static Texture2D Opcion => Textura("champ_opcion", 256, 64, c =>
        c.RoundedRect(1, 1, 254, 62, 14, new Color(1f, 1f, 1f, 1f), new Color(1f, 1f, 1f, 1f), 2));

    /// <summary>A pointing hand hint: a disc with an arrow towards the strategy button.</summary>
    public static Texture2D Mano => Textura("champ_mano", 64, 64, c =>
    {
        c.Disc(32, 24, 20, new Color(1f, 0.85f, 0.2f, 0.95f));
        c.Polygon([(20f, 38f), (44f, 38f), (32f, 62f)], new Color(1f, 0.85f, 0.2f, 0.95f));
        c.Disc(32, 24, 9, new Color(0.2f, 0.2f, 0.2f, 0.9f));
    });

    // ------------------------------------------------------------------ rally maps and badges

    private static readonly Color[][] colores_paises =
    [
        [new(0.0f, 0.2f, 0.55f), new(0.9f, 0.1f, 0.15f), new(1f, 1f, 1f)],       // Australia
        [new(0.0f, 0.45f, 0.2f), new(0.85f, 0.1f, 0.1f), new(1f, 0.85f, 0.1f)],   // Portugal
        [new(0.0f, 0.45f, 0.25f), new(1f, 1f, 1f), new(0.8f, 0.1f, 0.15f)],       // Mexico
        [new(0.85f, 0.1f, 0.15f), new(1f, 1f, 1f), new(0.85f, 0.1f, 0.15f)],      // Montecarlo
        [new(1f, 1f, 1f), new(0.0f, 0.25f, 0.6f), new(1f, 1f, 1f)],               // Finlandia
        [new(0.45f, 0.7f, 0.9f), new(1f, 1f, 1f), new(0.45f, 0.7f, 0.9f)],        // Argentina
        [new(0.0f, 0.35f, 0.65f), new(1f, 0.8f, 0.0f), new(0.0f, 0.35f, 0.65f)],  // Suecia
        [new(0.75f, 0.05f, 0.1f), new(1f, 0.8f, 0.0f), new(0.75f, 0.05f, 0.1f)],  // España
    ];

    /// <summary>The badge of rally r: the country's flag in flat shapes inside a rounded frame.</summary>
    public static Texture2D IconoPais(int r) => Textura("champ_pais_" + r, 96, 64, c =>
    {
        var col = colores_paises[r];
        const float x = 4, y = 4, w = 88, h = 56;
        switch (r)
        {
            case 0: // blue field, a small cross in the corner, white stars
                c.FillRect(x, y, w, h, col[0]);
                c.FillRect(x, y + 11, 40, 6, col[2]); c.FillRect(x + 17, y, 6, 28, col[2]);
                c.FillRect(x, y + 12.5f, 40, 3, col[1]); c.FillRect(x + 18.5f, y, 3, 28, col[1]);
                c.Disc(x + 20, y + 44, 5, col[2]); c.Disc(x + 66, y + 14, 3, col[2]); c.Disc(x + 58, y + 30, 3, col[2]);
                c.Disc(x + 74, y + 26, 3, col[2]); c.Disc(x + 66, y + 46, 3, col[2]);
                break;
            case 1: // green and red, a yellow ring on the seam
                c.FillRect(x, y, w * 0.4f, h, col[0]); c.FillRect(x + w * 0.4f, y, w * 0.6f, h, col[1]);
                c.Ring(x + w * 0.4f, y + h * 0.5f, 12, 4, col[2]);
                break;
            case 2: // green, white, red with an emblem
                c.FillRect(x, y, w / 3f, h, col[0]); c.FillRect(x + w / 3f, y, w / 3f + 0.5f, h, col[1]); c.FillRect(x + 2 * w / 3f, y, w / 3f, h, col[2]);
                c.Disc(x + w * 0.5f, y + h * 0.5f, 8, new Color(0.55f, 0.4f, 0.2f, 1f));
                break;
            case 3: // red over white
                c.FillRect(x, y, w, h * 0.5f, col[0]); c.FillRect(x, y + h * 0.5f, w, h * 0.5f, col[1]);
                break;
            case 4: // white with a blue cross
            case 6: // blue with a yellow cross
                c.FillRect(x, y, w, h, col[0]);
                c.FillRect(x, y + h * 0.5f - 7, w, 14, col[1]); c.FillRect(x + 24, y, 14, h, col[1]);
                break;
            case 5: // light blue, white, light blue with a sun
                c.FillRect(x, y, w, h / 3f, col[0]); c.FillRect(x, y + h / 3f, w, h / 3f + 0.5f, col[1]); c.FillRect(x, y + 2 * h / 3f, w, h / 3f, col[2]);
                c.Disc(x + w * 0.5f, y + h * 0.5f, 6, new Color(1f, 0.8f, 0.1f, 1f));
                break;
            default: // red, a double yellow band, red
                c.FillRect(x, y, w, h * 0.25f, col[0]); c.FillRect(x, y + h * 0.25f, w, h * 0.5f, col[1]); c.FillRect(x, y + h * 0.75f, w, h * 0.25f, col[2]);
                break;
        }
        c.RoundedRect(1, 1, 94, 62, 8, Color.Clear, Borde, 3);
    });

    /// <summary>A stylised map of rally r: a land mass of its own shape on a dark sea, and its route.</summary>
    public static Texture2D Mapa(int r) => Textura("champ_mapa_" + r, 384, 256, c =>
    {
        c.RoundedRect(0, 0, 384, 256, 20, new Color(0.08f, 0.16f, 0.24f, 1f), Borde, 2);
        var rng = new Random(1000 + r);
        const int n = 14;
        Span<(float x, float y)> p = stackalloc (float, float)[n];
        for (int i = 0; i < n; i++)
        {
            float a = i / (float)n * MathF.PI * 2f;
            float rad = 85f + rng.Next(0, 40);
            p[i] = (192 + MathF.Cos(a) * rad * 1.45f, 128 + MathF.Sin(a) * rad * 0.9f);
        }
        var tierra = Color.Lerp(new Color(0.30f, 0.45f, 0.25f, 1f), colores_paises[r][0], 0.25f);
        c.Polygon(p, tierra);
        c.Noise(r + 20, 0.02f);
        for (int i = 0; i < PuntosRuta.Length - 1; i++)
            c.Line(PuntosRuta[i].X * 384, PuntosRuta[i].Y * 256, PuntosRuta[i + 1].X * 384, PuntosRuta[i + 1].Y * 256, 4, new Color(0.95f, 0.9f, 0.7f, 0.8f));
    });

    /// <summary>Where the four stages of a rally sit on its map (fractions of the map, y down).</summary>
    public static readonly Vector2[] PuntosRuta = [new(0.22f, 0.62f), new(0.40f, 0.36f), new(0.60f, 0.62f), new(0.78f, 0.38f)];

    // ------------------------------------------------------------------ stage icons

    private static Color ColorTerreno(TipoTerreno t) => t switch
    {
        TipoTerreno.asfalto => new Color(0.45f, 0.47f, 0.50f, 1f),
        TipoTerreno.tierra => new Color(0.62f, 0.42f, 0.22f, 1f),
        _ => new Color(0.92f, 0.95f, 1f, 1f),
    };

    /// <summary>A stage badge: a disc in the surface's colour; pending ones carry a flag, completed ones a tick.</summary>
    public static Texture2D IconoEtapa(TipoTerreno t, bool completada) => Textura("champ_etapa_" + (int)t + (completada ? "_ok" : ""), 64, 64, c =>
    {
        var col = ColorTerreno(t);
        if (completada) col = Color.Lerp(col, Grafito, 0.45f);
        c.Disc(32, 32, 28, col);
        c.Ring(32, 32, 28, 3, completada ? new Color(0.3f, 0.85f, 0.4f, 1f) : Color.White);
        var marca = t == TipoTerreno.nieve ? new Color(0.15f, 0.2f, 0.3f, 1f) : Color.White;
        if (completada)
        {
            c.Line(19, 33, 28, 42, 6, new Color(0.3f, 0.95f, 0.45f, 1f));
            c.Line(28, 42, 46, 22, 6, new Color(0.3f, 0.95f, 0.45f, 1f));
        }
        else
        {
            c.FillRect(24, 16, 3, 32, marca);
            c.Polygon([(27f, 16f), (44f, 22f), (27f, 29f)], marca);
        }
    });

    // ------------------------------------------------------------------ weather

    public static Texture2D Sol => Textura("champ_sol", 96, 96, c =>
    {
        var amarillo = new Color(1f, 0.82f, 0.15f, 1f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            c.Line(48 + MathF.Cos(a) * 28, 48 + MathF.Sin(a) * 28, 48 + MathF.Cos(a) * 42, 48 + MathF.Sin(a) * 42, 6, amarillo);
        }
        c.Disc(48, 48, 22, amarillo);
    });

    private static void PintarNube(Canvas c, Color col, float dy)
    {
        c.Disc(34, 50 + dy, 16, col);
        c.Disc(54, 42 + dy, 20, col);
        c.Disc(70, 54 + dy, 14, col);
        c.FillRect(30, 52 + dy, 44, 16, col);
    }

    public static Texture2D Nube => Textura("champ_nube", 96, 96, c => PintarNube(c, new Color(0.85f, 0.87f, 0.9f, 1f), 0));

    public static Texture2D Lluvia => Textura("champ_lluvia", 96, 96, c =>
    {
        PintarNube(c, new Color(0.55f, 0.58f, 0.64f, 1f), -12);
        var gota = new Color(0.35f, 0.6f, 1f, 1f);
        for (int i = 0; i < 4; i++) c.Line(34 + i * 11, 68, 30 + i * 11, 84, 4, gota);
    });

    // ------------------------------------------------------------------ tyres

    /// <summary>Band colour of a tyre compound (by tyre type).</summary>
    public static Color ColorNeumatico(int tipo) => (TipoNeumatico)tipo switch
    {
        TipoNeumatico.asfalto_superblando or TipoNeumatico.tierra_superblando => new Color(0.9f, 0.2f, 0.9f, 1f),
        TipoNeumatico.asfalto_blando or TipoNeumatico.tierra_blando => new Color(0.95f, 0.2f, 0.2f, 1f),
        TipoNeumatico.asfalto_medio or TipoNeumatico.tierra_medio => new Color(1f, 0.85f, 0.1f, 1f),
        TipoNeumatico.asfalto_duro or TipoNeumatico.tierra_duro => new Color(0.95f, 0.95f, 0.95f, 1f),
        TipoNeumatico.asfalto_lluvia_intermedio or TipoNeumatico.tierra_lluvia_intermedio => new Color(0.2f, 0.8f, 0.3f, 1f),
        TipoNeumatico.asfalto_lluvia_extrema or TipoNeumatico.tierra_lluvia_extrema => new Color(0.2f, 0.5f, 1f, 1f),
        TipoNeumatico.nieve_polvo => new Color(0.6f, 0.9f, 1f, 1f),
        _ => new Color(0.3f, 0.95f, 0.95f, 1f),
    };

    /// <summary>The tyre picture: a black tyre with the compound's band; gravel and snow tread marks.</summary>
    public static Texture2D Neumatico(int tipo) => Textura("champ_neumatico_" + tipo, 96, 96, c =>
    {
        c.Disc(48, 48, 44, new Color(0.08f, 0.08f, 0.09f, 1f));
        c.Ring(48, 48, 36, 4, ColorNeumatico(tipo));
        c.Disc(48, 48, 22, new Color(0.55f, 0.57f, 0.6f, 1f));
        c.Disc(48, 48, 8, new Color(0.25f, 0.26f, 0.28f, 1f));
        bool taco = tipo is 3 or 4 or 5 or 6 or 10 or 11 or 12 or 13;
        if (taco)
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.PI / 8f;
                c.Line(48 + MathF.Cos(a) * 40, 48 + MathF.Sin(a) * 40, 48 + MathF.Cos(a) * 45, 48 + MathF.Sin(a) * 45, 4, new Color(0.22f, 0.22f, 0.24f, 1f));
            }
    });

    // ------------------------------------------------------------------ trophies

    private static Mesh? copa, peana;

    /// <summary>A championship cup turned on a lathe: foot, stem, bowl and rim.</summary>
    public static Mesh Copa => copa ??= new Mesh("champ_copa", () => Torno(
    [
        (0.00f, 0.00f), (0.45f, 0.00f), (0.45f, 0.08f), (0.30f, 0.14f), (0.10f, 0.22f), (0.08f, 0.55f),
        (0.14f, 0.65f), (0.38f, 0.78f), (0.50f, 1.00f), (0.55f, 1.25f), (0.58f, 1.45f), (0.52f, 1.47f),
        (0.00f, 1.05f),
    ], 28));

    /// <summary>A square plinth for a cup.</summary>
    public static Mesh Peana => peana ??= new Mesh("champ_peana", () => Torno([(0f, 0f), (0.6f, 0f), (0.6f, 0.3f), (0.52f, 0.35f), (0f, 0.35f)], 4));

    /// <summary>A surface of revolution round the y axis from a (radius, height) profile.</summary>
    private static MeshData Torno((float r, float y)[] perfil, int lados)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        for (int k = 0; k < perfil.Length - 1; k++)
        {
            var (r0, y0) = perfil[k];
            var (r1, y1) = perfil[k + 1];
            var dir = new Vector2(y1 - y0, -(r1 - r0));
            if (dir.LengthSquared() > 0) dir = Vector2.Normalize(dir);
            for (int s = 0; s < lados; s++)
            {
                float a0 = s / (float)lados * MathF.PI * 2f, a1 = (s + 1) / (float)lados * MathF.PI * 2f;
                int b = v.Count;
                v.Add(new Vector3(MathF.Cos(a0) * r0, y0, MathF.Sin(a0) * r0));
                v.Add(new Vector3(MathF.Cos(a1) * r0, y0, MathF.Sin(a1) * r0));
                v.Add(new Vector3(MathF.Cos(a1) * r1, y1, MathF.Sin(a1) * r1));
                v.Add(new Vector3(MathF.Cos(a0) * r1, y1, MathF.Sin(a0) * r1));
                float am = (a0 + a1) * 0.5f;
                var nn = new Vector3(MathF.Cos(am) * dir.X, dir.Y, MathF.Sin(am) * dir.X);
                for (int q = 0; q < 4; q++) { n.Add(nn); uv.Add(new Vector2(s / (float)lados, k / (float)perfil.Length)); }
                idx.AddRange([b, b + 2, b + 1, b, b + 3, b + 2]);
                idx.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
            }
        }
        return new MeshData { Vertices = v.ToArray(), Normals = n.ToArray(), Uvs = uv.ToArray(), Indices = idx.ToArray() };
    }

    /// <summary>The cup's metal: gold for the first titles, then silver and bronze tones in turn.</summary>
    public static Color ColorTrofeo(int i) => (i % 3) switch
    {
        0 => new Color(1f, 0.8f, 0.25f, 1f),
        1 => new Color(0.85f, 0.87f, 0.92f, 1f),
        _ => new Color(0.85f, 0.55f, 0.3f, 1f),
    };
}
