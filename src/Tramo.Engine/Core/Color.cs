/*
 * Holds a colour as four floats and converts to it from bytes, hex text or a blend of two others.
 * Values are immutable, so each operation returns a new colour. The 0 to 1 range is a convention:
 * the constructor and WithAlpha store what they are given.
 */
namespace Tramo.Engine;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The neutral tint of a screen image: drawn colour = texture × tint × 2.</summary>
    public static readonly Color NeutralTint = new(0.5f, 0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; false when the text is not such a colour.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        // A failed parse leaves white in the result, since the parsed bytes are only used once
        // every digit has been accepted.
        color = White;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        Span<byte> b = stackalloc byte[4];
        // Six digits fill only the first three bytes, so alpha stays opaque: "ff8000" gives 255,
        // 128, 0, 255. The leading # is optional.
        b[3] = 255;
        for (int i = 0; i < hex.Length / 2; i++)
        {
            int hi = HexValue(hex[2 * i]), lo = HexValue(hex[2 * i + 1]);
            if (hi < 0 || lo < 0) return false;
            b[i] = (byte)(hi * 16 + lo);
        }
        color = FromBytes(b[0], b[1], b[2], b[3]);
        return true;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the blend between the two ends: a t of 1.5 returns b, not a colour beyond it.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
