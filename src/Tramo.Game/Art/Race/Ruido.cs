namespace Tramo.Game.Art.Race;

/// <summary>
/// Smooth value noise that tiles: the same at x and x + periodo, so a ground or road texture
/// repeats without a seam. Several octaves give the grain of soil, gravel and snow.
/// </summary>
internal static class Ruido
{
    private static float Rejilla(int x, int y, int semilla)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + semilla * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>Noise in [0, 1] at (x, y), with cells of one unit, repeating every <paramref name="periodo"/> cells.</summary>
    public static float Valor(float x, float y, int periodo, int semilla)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx); fy = fy * fy * (3 - 2 * fy);
        int Envolver(int v) => ((v % periodo) + periodo) % periodo;
        int xa = Envolver(x0), xb = Envolver(x0 + 1), ya = Envolver(y0), yb = Envolver(y0 + 1);
        float a = Rejilla(xa, ya, semilla), b = Rejilla(xb, ya, semilla), c = Rejilla(xa, yb, semilla), d = Rejilla(xb, yb, semilla);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>
    /// Octaves of noise over a square texture of <paramref name="lado"/> pixels, the coarsest with
    /// <paramref name="celdas"/> cells across; in [0, 1], tiling with the texture.
    /// </summary>
    public static float Fractal(int px, int py, int lado, int celdas, int octavas, int semilla)
    {
        float suma = 0, peso = 1, total = 0;
        for (int o = 0; o < octavas; o++)
        {
            int c = celdas << o;
            suma += Valor(px * c / (float)lado, py * c / (float)lado, c, semilla + o * 101) * peso;
            total += peso;
            peso *= 0.5f;
        }
        return suma / total;
    }

    /// <summary>A repeatable random number in [0, 1) for a pixel (speckles, pebbles).</summary>
    public static float Azar(int x, int y, int semilla) => Rejilla(x, y, semilla + 7777);
}
