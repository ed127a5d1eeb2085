using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Art.Race;

/// <summary>
/// The look of one rally country: ground, roadside, trees, sky and flag colours, and the light of
/// its days: the sun's colour and the haze that the distance fades into on a clear day.
/// </summary>
public sealed record PaisRally(string Nombre, Color Suelo, Color Tierra, Color Follaje, Color Tronco, Color Cielo, Color Colinas,
    Color Bandera, TipoArbol Arbol, int ArbolesPorPunto)
{
    /// <summary>The sunlight's colour.</summary>
    public Color Luz { get; init; } = Color.White;
    /// <summary>The haze of a clear day: the fog's colour, and the sky's at the horizon.</summary>
    public Color Bruma { get; init; } = new(0.72f, 0.80f, 0.88f);
    /// <summary>A second ground colour, patched into the first (dry grass, bare earth, blue snow shade).</summary>
    public Color SueloManchas { get; init; } = new(0.5f, 0.5f, 0.5f);
}

public enum TipoArbol { Pino, Copa, Eucalipto, Cactus, Arbusto }

/// <summary>
/// Stage scenery art: the ground and road textures by surface and country, the soft shadow that
/// grounds cars and trees, and the colours of the eight rally countries (Australia, Portugal,
/// Mexico, Montecarlo, Finlandia, Argentina, Suecia, España).
/// </summary>
public static class ArteEscenario
{
    public static readonly PaisRally[] Paises =
    [
        new("Australia", new(0.66f, 0.46f, 0.28f), new(0.74f, 0.44f, 0.26f), new(0.46f, 0.55f, 0.38f), new(0.86f, 0.82f, 0.76f), new(0.30f, 0.55f, 0.90f), new(0.58f, 0.38f, 0.26f), new(0.1f, 0.2f, 0.6f), TipoArbol.Eucalipto, 3)
        { Luz = new(1f, 0.90f, 0.76f), Bruma = new(0.86f, 0.78f, 0.68f), SueloManchas = new(0.60f, 0.56f, 0.34f) },
        new("Portugal", new(0.38f, 0.50f, 0.25f), new(0.64f, 0.52f, 0.36f), new(0.22f, 0.40f, 0.18f), new(0.42f, 0.30f, 0.20f), new(0.38f, 0.60f, 0.88f), new(0.30f, 0.42f, 0.24f), new(0.1f, 0.5f, 0.2f), TipoArbol.Pino, 4)
        { Luz = new(1f, 0.96f, 0.88f), Bruma = new(0.74f, 0.82f, 0.86f), SueloManchas = new(0.52f, 0.50f, 0.28f) },
        new("Mexico", new(0.82f, 0.70f, 0.48f), new(0.80f, 0.62f, 0.40f), new(0.34f, 0.54f, 0.28f), new(0.52f, 0.40f, 0.26f), new(0.35f, 0.62f, 0.95f), new(0.70f, 0.54f, 0.38f), new(0.1f, 0.55f, 0.25f), TipoArbol.Cactus, 2)
        { Luz = new(1f, 0.93f, 0.80f), Bruma = new(0.90f, 0.84f, 0.74f), SueloManchas = new(0.70f, 0.56f, 0.38f) },
        new("Montecarlo", new(0.86f, 0.89f, 0.95f), new(0.88f, 0.90f, 0.95f), new(0.16f, 0.30f, 0.20f), new(0.34f, 0.26f, 0.20f), new(0.55f, 0.65f, 0.82f), new(0.82f, 0.86f, 0.92f), new(0.85f, 0.1f, 0.15f), TipoArbol.Pino, 3)
        { Luz = new(0.90f, 0.93f, 1f), Bruma = new(0.78f, 0.82f, 0.90f), SueloManchas = new(0.70f, 0.76f, 0.88f) },
        new("Finlandia", new(0.32f, 0.46f, 0.25f), new(0.58f, 0.48f, 0.34f), new(0.12f, 0.30f, 0.14f), new(0.38f, 0.28f, 0.19f), new(0.42f, 0.62f, 0.90f), new(0.22f, 0.36f, 0.22f), new(0.1f, 0.3f, 0.75f), TipoArbol.Pino, 5)
        { Luz = new(1f, 0.95f, 0.84f), Bruma = new(0.72f, 0.80f, 0.84f), SueloManchas = new(0.44f, 0.48f, 0.26f) },
        new("Argentina", new(0.66f, 0.58f, 0.36f), new(0.68f, 0.52f, 0.32f), new(0.42f, 0.50f, 0.26f), new(0.46f, 0.36f, 0.24f), new(0.40f, 0.66f, 0.95f), new(0.56f, 0.46f, 0.32f), new(0.45f, 0.70f, 0.95f), TipoArbol.Arbusto, 3)
        { Luz = new(1f, 0.90f, 0.72f), Bruma = new(0.86f, 0.82f, 0.72f), SueloManchas = new(0.56f, 0.56f, 0.30f) },
        new("Suecia", new(0.87f, 0.90f, 0.96f), new(0.90f, 0.92f, 0.97f), new(0.14f, 0.28f, 0.18f), new(0.34f, 0.26f, 0.20f), new(0.60f, 0.70f, 0.86f), new(0.86f, 0.90f, 0.96f), new(0.1f, 0.35f, 0.75f), TipoArbol.Pino, 4)
        { Luz = new(0.92f, 0.94f, 1f), Bruma = new(0.84f, 0.88f, 0.94f), SueloManchas = new(0.72f, 0.78f, 0.90f) },
        new("España", new(0.70f, 0.60f, 0.36f), new(0.70f, 0.54f, 0.36f), new(0.36f, 0.44f, 0.22f), new(0.42f, 0.32f, 0.22f), new(0.35f, 0.60f, 0.95f), new(0.62f, 0.52f, 0.34f), new(0.85f, 0.15f, 0.1f), TipoArbol.Copa, 3)
        { Luz = new(1f, 0.92f, 0.78f), Bruma = new(0.88f, 0.82f, 0.70f), SueloManchas = new(0.56f, 0.50f, 0.30f) },
    ];

    private static readonly Dictionary<string, Texture2D> cache = new();

    private static Color Escala(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>
    /// The ground in its own colours (the material stays white), repeated every 20 m: the
    /// country's soil or snow, patched with its second colour, with fine grain and, off snow,
    /// darker tufts.
    /// </summary>
    public static Texture2D Suelo(int rally, TipoTerreno terreno)
    {
        string clave = "suelo_" + rally + "_" + (int)terreno;
        if (cache.TryGetValue(clave, out var t)) return t;
        var pais = Paises[rally];
        bool nieve = terreno == TipoTerreno.nieve;
        var baseColor = nieve ? new Color(0.82f, 0.85f, 0.92f) : pais.Suelo;
        var manchas = nieve ? new Color(0.72f, 0.78f, 0.90f) : pais.SueloManchas;
        const int lado = 128;
        t = Canvas.Lazy(clave, lado, lado, c =>
        {
            int s = rally * 31 + (int)terreno * 7;
            for (int y = 0; y < lado; y++)
                for (int x = 0; x < lado; x++)
                {
                    float grande = Ruido.Fractal(x, y, lado, 3, 3, s);
                    float fino = Ruido.Fractal(x, y, lado, 16, 2, s + 50);
                    var col = Color.Lerp(baseColor, manchas, (grande - 0.45f) * 2.2f);
                    col = Escala(col, 0.88f + fino * 0.24f);
                    if (!nieve && Ruido.Azar(x, y, s) > 0.93f) col = Escala(col, 0.78f);
                    else if (nieve && Ruido.Azar(x, y, s) > 0.985f) col = new Color(0.96f, 0.97f, 1f);
                    c.Set(x, y, col);
                }
        });
        t.Repeat = true;
        return cache[clave] = t;
    }

    /// <summary>
    /// The verges take this share of the road's whole width on each side, beside the carriageway;
    /// their outer edges fade into the ground.
    /// </summary>
    public const float ParteArcen = 0.15f;

    /// <summary>
    /// The carriageway by surface (u across, v along, repeated every 16 m), solid throughout:
    /// asphalt with edge lines, a dashed centre line and darker tyre lanes; gravel with two packed
    /// ruts and loose stones between; packed snow with icy ruts and snow banks. It is drawn
    /// before the ground it hides, so no blurred copy of it may let anything through either.
    /// </summary>
    public static Texture2D Carretera(int rally, TipoTerreno terreno) =>
        TexturaCamino("carretera_" + rally + "_" + (int)terreno, rally, terreno, 96, x => ParteArcen + (x + 0.5f) / 96f * (1f - 2f * ParteArcen));

    /// <summary>
    /// The verges of the same road: the surface spilled over the ground, thinning out (alpha)
    /// towards the outer edges at u = 0 and u = 1; both meet the carriageway at u = 0.5 (the left
    /// verge is the first half, the right one the second), so the texture's repeat never joins a
    /// clear edge to a solid one. Their own texture, so that the carriageway's stays solid at every size.
    /// </summary>
    public static Texture2D Arcen(int rally, TipoTerreno terreno) =>
        TexturaCamino("arcen_" + rally + "_" + (int)terreno, rally, terreno, 64, x => (x < 32 ? x + 0.5f : 63.5f - x) / 32f * ParteArcen);

    /// <summary>
    /// Paints part of the road's whole width (carriageway and both verges, u from 0 to 1):
    /// <paramref name="uDe"/> gives each column's place across it.
    /// </summary>
    private static Texture2D TexturaCamino(string clave, int rally, TipoTerreno terreno, int w, Func<int, float> uDe)
    {
        if (cache.TryGetValue(clave, out var t)) return t;
        var pais = Paises[rally];
        const int h = 256;
        t = Canvas.Lazy(clave, w, h, c =>
        {
            int s = rally * 13 + (int)terreno * 5;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    float u = uDe(x);
                    // The grain is laid out over the whole width, 128 texels across.
                    float xr = u * 128f - 0.5f;
                    int xi = (int)MathF.Round(xr);
                    // Across the carriageway: 0 at one edge, 1 at the other.
                    float q = (u - ParteArcen) / (1f - 2f * ParteArcen);
                    float grano = Ruido.Valor(xr / 4f, y / 4f, 64, s);
                    float borde = Ruido.Valor(xr / 8f, y / 8f, 32, s + 3);
                    float azar = Ruido.Azar(xi, y, s);
                    // How far into the verge (0 at the carriageway's edge, 1 at the ribbon's edge), with a ragged line.
                    float bruto = q < 0 ? -q * (1f - 2f * ParteArcen) / ParteArcen : q > 1 ? (q - 1) * (1f - 2f * ParteArcen) / ParteArcen : 0f;
                    float arcen = Math.Clamp(bruto + (borde - 0.5f) * 0.5f, 0f, 1f);
                    Color col = terreno switch
                    {
                        TipoTerreno.asfalto => Asfalto(q, y, grano, azar),
                        TipoTerreno.tierra => Grava(pais.Tierra, q, grano, azar),
                        _ => NievePisada(q, grano, azar),
                    };
                    if (arcen > 0f)
                    {
                        // The verge: gravel or snow spilled over the ground, thinning out outwards.
                        var derrame = terreno switch
                        {
                            TipoTerreno.asfalto => Escala(Color.Lerp(pais.Tierra, new Color(0.5f, 0.5f, 0.5f), 0.4f), 0.8f + grano * 0.3f),
                            TipoTerreno.tierra => Escala(pais.Tierra, 0.78f + grano * 0.3f),
                            _ => Escala(new Color(0.90f, 0.92f, 0.97f), 0.92f + grano * 0.08f),
                        };
                        col = Color.Lerp(col, derrame, arcen * 3f);
                        float alfa = 1f - MathF.Pow(arcen, 0.8f);
                        if (terreno != TipoTerreno.nieve && azar > 0.7f) alfa = MathF.Max(alfa, (1f - arcen) * 0.9f);
                        // The verge's first stones are solid, as the carriageway they meet; whatever
                        // the ragged line does, the ribbon's own edge is fully clear.
                        alfa = MathF.Max(alfa, Math.Clamp((0.3f - bruto) / 0.15f, 0f, 1f));
                        alfa *= Math.Clamp((1f - bruto) * 4f, 0f, 1f);
                        col = col.WithAlpha(Math.Clamp(alfa, 0f, 1f));
                    }
                    c.Set(x, y, col);
                }
        });
        t.Repeat = true;
        return cache[clave] = t;
    }

    private static Color Asfalto(float q, int y, float grano, float azar)
    {
        var col = Escala(new Color(0.27f, 0.28f, 0.30f), 0.85f + grano * 0.25f);
        if (azar > 0.9f) col = Escala(col, 1.25f);
        // Tyre lanes, polished darker.
        foreach (float rodada in new[] { 0.30f, 0.42f, 0.58f, 0.70f })
            col = Color.Lerp(col, Escala(col, 0.78f), 1f - MathF.Abs(q - rodada) / 0.05f);
        var linea = new Color(0.92f, 0.92f, 0.90f);
        if (q is > 0.02f and < 0.045f || q is > 0.955f and < 0.98f) col = Color.Lerp(col, linea, 0.9f);
        if (q is > 0.49f and < 0.51f && y % 128 < 56) col = Color.Lerp(col, linea, 0.9f);
        return col;
    }

    private static Color Grava(Color tierra, float q, float grano, float azar)
    {
        var col = Escala(tierra, 0.84f + grano * 0.28f);
        // Two packed ruts where the cars run, smoother and darker; loose stones elsewhere.
        float rodada = MathF.Max(1f - MathF.Abs(q - 0.40f) / 0.07f, 1f - MathF.Abs(q - 0.60f) / 0.07f);
        rodada = Math.Clamp(rodada, 0f, 1f);
        col = Color.Lerp(col, Escala(tierra, 0.72f + grano * 0.1f), rodada);
        if (rodada < 0.5f)
        {
            if (azar > 0.86f) col = Color.Lerp(col, new Color(0.86f, 0.82f, 0.76f), 0.55f);
            else if (azar < 0.08f) col = Escala(col, 0.7f);
        }
        return col;
    }

    private static Color NievePisada(float q, float grano, float azar)
    {
        var col = Escala(new Color(0.78f, 0.82f, 0.90f), 0.92f + grano * 0.1f);
        float rodada = MathF.Max(1f - MathF.Abs(q - 0.40f) / 0.08f, 1f - MathF.Abs(q - 0.60f) / 0.08f);
        col = Color.Lerp(col, Escala(new Color(0.62f, 0.69f, 0.80f), 0.9f + grano * 0.15f), Math.Clamp(rodada, 0f, 1f));
        if (rodada > 0.4f && azar > 0.95f) col = new Color(0.92f, 0.96f, 1f);
        // Banks of ploughed snow along the edges.
        float banco = MathF.Max(1f - q / 0.08f, 1f - (1f - q) / 0.08f);
        return Color.Lerp(col, new Color(0.92f, 0.94f, 0.98f), Math.Clamp(banco, 0f, 1f));
    }

    /// <summary>A soft round spot fading out from the middle (white: the material gives its colour): the shadow under cars and trees.</summary>
    public static Texture2D Sombra
    {
        get
        {
            if (cache.TryGetValue("sombra", out var t)) return t;
            const int n = 64;
            t = Canvas.Lazy("sombra", n, n, c =>
            {
                for (int y = 0; y < n; y++)
                    for (int x = 0; x < n; x++)
                    {
                        float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                        float r = MathF.Sqrt(dx * dx + dy * dy);
                        // A solid core that softens over its outer part.
                        float a = Math.Clamp((1f - r) / 0.4f, 0f, 1f);
                        c.Set(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
                    }
            });
            return cache["sombra"] = t;
        }
    }

    /// <summary>The material of a shadow: the blob, unlit, at the strength given (0 to 1).</summary>
    public static Material MaterialSombra(float fuerza = 0.55f) => new(new Color(0, 0, 0, fuerza), Sombra) { Lit = false };

    /// <summary>The rain streaks' colour.</summary>
    public static readonly Color ColorLluvia = new(0.78f, 0.82f, 0.90f, 0.55f);

    /// <summary>Spray thrown up by the wheels on a wet road.</summary>
    public static readonly Color ColorSalpicadura = new(0.80f, 0.82f, 0.86f, 0.42f);

    /// <summary>The sky of a rainy day, top and horizon.</summary>
    public static readonly Color CieloLluvia = new(0.46f, 0.49f, 0.54f), HorizonteLluvia = new(0.62f, 0.64f, 0.68f);

    /// <summary>The road's colour when wet: darker, a little blue from the grey sky.</summary>
    public static readonly Color CarreteraMojada = new(0.58f, 0.60f, 0.66f);
}
