namespace Tramo.Engine;

/// <summary>
/// The game's one source of randomness. Seedable, so that a test can replay a race exactly;
/// the generator is our own (xorshift128+), so a seed gives the same sequence on every runtime.
/// </summary>
public static class Rng
{
    private static ulong s0 = 0x9E3779B97F4A7C15UL, s1 = 0xD1B54A32D192ED03UL;

    public static void Seed(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    /// <summary>Seeds from the clock (the game's normal start).</summary>
    public static void SeedFromClock() => Seed(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks);

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong r = z;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
        return r ^ (r >> 31);
    }

    private static ulong Next()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>A whole number in the half-open range [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A decimal in the closed range [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A decimal in [0, 1].</summary>
    public static float Value => (float)((Next() >> 40) / (double)((1UL << 24) - 1));
}
