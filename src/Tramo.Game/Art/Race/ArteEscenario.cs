using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Art.Race;

/// <summary>The look of one rally country: ground, roadside, trees, sky and flag colours.</summary>
public sealed record PaisRally(string Nombre, Color Suelo, Color Tierra, Color Follaje, Color Tronco, Color Cielo, Color Colinas,
    Color Bandera, TipoArbol Arbol, int ArbolesPorPunto);

public enum TipoArbol { Pino, Copa, Eucalipto, Cactus, Arbusto }

/// <summary>
/// Stage scenery art: the ground and road textures by surface and country, and the colours of
/// the eight rally countries (Australia, Portugal, Mexico, Montecarlo, Finlandia, Argentina,
/// Suecia, España).
/// </summary>
public static class ArteEscenario
{
    public static readonly PaisRally[] Paises =
    [
        new("Australia", new(0.62f, 0.42f, 0.26f), new(0.72f, 0.40f, 0.22f), new(0.42f, 0.52f, 0.34f), new(0.78f, 0.74f, 0.68f), new(0.30f, 0.55f, 0.90f), new(0.55f, 0.36f, 0.24f), new(0.1f, 0.2f, 0.6f), TipoArbol.Eucalipto, 3),
        new("Portugal", new(0.36f, 0.48f, 0.24f), new(0.62f, 0.50f, 0.34f), new(0.20f, 0.38f, 0.16f), new(0.40f, 0.28f, 0.18f), new(0.38f, 0.60f, 0.88f), new(0.30f, 0.42f, 0.24f), new(0.1f, 0.5f, 0.2f), TipoArbol.Pino, 4),
        new("Mexico", new(0.80f, 0.68f, 0.46f), new(0.78f, 0.60f, 0.38f), new(0.30f, 0.52f, 0.26f), new(0.50f, 0.38f, 0.24f), new(0.35f, 0.62f, 0.95f), new(0.68f, 0.52f, 0.36f), new(0.1f, 0.55f, 0.25f), TipoArbol.Cactus, 2),
        new("Montecarlo", new(0.86f, 0.89f, 0.95f), new(0.88f, 0.90f, 0.95f), new(0.16f, 0.30f, 0.20f), new(0.34f, 0.26f, 0.20f), new(0.55f, 0.65f, 0.82f), new(0.82f, 0.86f, 0.92f), new(0.85f, 0.1f, 0.15f), TipoArbol.Pino, 3),
        new("Finlandia", new(0.30f, 0.44f, 0.24f), new(0.56f, 0.46f, 0.32f), new(0.12f, 0.30f, 0.14f), new(0.36f, 0.26f, 0.18f), new(0.42f, 0.62f, 0.90f), new(0.22f, 0.36f, 0.22f), new(0.1f, 0.3f, 0.75f), TipoArbol.Pino, 5),
        new("Argentina", new(0.66f, 0.56f, 0.34f), new(0.66f, 0.50f, 0.30f), new(0.40f, 0.48f, 0.24f), new(0.44f, 0.34f, 0.22f), new(0.40f, 0.66f, 0.95f), new(0.56f, 0.46f, 0.32f), new(0.45f, 0.70f, 0.95f), TipoArbol.Arbusto, 3),
        new("Suecia", new(0.87f, 0.90f, 0.96f), new(0.90f, 0.92f, 0.97f), new(0.14f, 0.28f, 0.18f), new(0.34f, 0.26f, 0.20f), new(0.60f, 0.70f, 0.86f), new(0.86f, 0.90f, 0.96f), new(0.1f, 0.35f, 0.75f), TipoArbol.Pino, 4),
        new("España", new(0.70f, 0.60f, 0.36f), new(0.68f, 0.52f, 0.34f), new(0.36f, 0.44f, 0.22f), new(0.40f, 0.30f, 0.20f), new(0.35f, 0.60f, 0.95f), new(0.60f, 0.50f, 0.32f), new(0.85f, 0.15f, 0.1f), TipoArbol.Copa, 3),
    ];

    private static readonly Dictionary<string, Texture2D> cache = new();

    /// <summary>The ground grain (repeated every 20 m), tinted by the material with the country's soil or snow.</summary>
    public static Texture2D Suelo(int rally, TipoTerreno terreno)
    {
        string clave = "suelo_" + rally + "_" + (int)terreno;
        if (cache.TryGetValue(clave, out var t)) return t;
        t = Canvas.Lazy(clave, 64, 64, c =>
        {
            c.Clear(Color.White);
            c.Noise(rally * 31 + 3, 0.10f);
            c.Noise(rally * 31 + 4, 0.05f);
        });
        t.Repeat = true;
        return cache[clave] = t;
    }

    /// <summary>The road texture by surface: grey asphalt with a centre line, gravel, or packed snow.</summary>
    public static Texture2D Carretera(int rally, TipoTerreno terreno)
    {
        string clave = "carretera_" + rally + "_" + (int)terreno;
        if (cache.TryGetValue(clave, out var t)) return t;
        var tierra = Paises[rally].Tierra;
        t = Canvas.Lazy(clave, 64, 128, c =>
        {
            switch (terreno)
            {
                case TipoTerreno.asfalto:
                    c.Clear(new Color(0.30f, 0.31f, 0.33f));
                    c.Noise(11, 0.06f);
                    c.FillRect(2, 0, 2, 128, new Color(0.9f, 0.9f, 0.9f));
                    c.FillRect(60, 0, 2, 128, new Color(0.9f, 0.9f, 0.9f));
                    c.FillRect(31, 0, 2, 64, new Color(0.95f, 0.95f, 0.95f));
                    break;
                case TipoTerreno.tierra:
                    c.Clear(tierra);
                    c.Noise(rally * 13 + 5, 0.12f);
                    c.FillRect(14, 0, 6, 128, Color.Lerp(tierra, Color.Black, 0.15f));
                    c.FillRect(44, 0, 6, 128, Color.Lerp(tierra, Color.Black, 0.15f));
                    break;
                default:
                    // Packed snow, darker than the fresh snow beside it, with icy ruts.
                    c.Clear(new Color(0.66f, 0.70f, 0.78f));
                    c.Noise(rally * 17 + 9, 0.05f);
                    c.FillRect(0, 0, 3, 128, new Color(0.90f, 0.92f, 0.96f));
                    c.FillRect(61, 0, 3, 128, new Color(0.90f, 0.92f, 0.96f));
                    c.FillRect(13, 0, 8, 128, new Color(0.52f, 0.57f, 0.66f));
                    c.FillRect(43, 0, 8, 128, new Color(0.52f, 0.57f, 0.66f));
                    break;
            }
        });
        t.Repeat = true;
        return cache[clave] = t;
    }

    /// <summary>The rain streaks' colour.</summary>
    public static readonly Color ColorLluvia = new(0.82f, 0.87f, 0.97f, 0.9f);
}
