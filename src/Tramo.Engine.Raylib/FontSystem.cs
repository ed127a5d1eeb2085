using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Tramo.Engine.Raylib;

/// <summary>
/// The game's one font. Glyphs are rasterised once per pixel size, on demand, so text is crisp
/// at every size; advances come from the font file itself (in em units), so what the layouts
/// measure is exactly where the glyphs are drawn. A font size is the em size in pixels.
/// Without the font file the backend logs one line and falls back to the built-in font.
/// </summary>
internal sealed class FontSystem : IFontMetrics, IDisposable
{
    // Bigger glyphs are scaled up from this pixel height: above it an atlas grows past 2048 pixels.
    private const int MaxRasterSize = 160;
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? path;
    private readonly Dictionary<int, Font> bySize = new();
    private readonly float[] advanceEm = new float[256];
    private readonly float ascentEm, lineEm, pixelHeightPerEm;
    private readonly bool fallback;
    private Font defaultFont;

    public FontSystem(string fontPath)
    {
        float[]? advances = null;
        if (File.Exists(fontPath))
        {
            try
            {
                var data = File.ReadAllBytes(fontPath);
                if (TrueTypeMetrics.TryRead(data, out var m))
                {
                    advances = m.Advances;
                    ascentEm = m.Ascent;
                    pixelHeightPerEm = m.Ascent - m.Descent;
                    lineEm = pixelHeightPerEm + m.LineGap;
                }
            }
            catch (IOException) { advances = null; }
        }
        if (advances != null)
        {
            path = fontPath;
            Array.Copy(advances, advanceEm, 256);
        }
        else
        {
            Log.Warning($"Font '{fontPath}' is missing or unreadable; texts use the built-in font.");
            fallback = true;
            defaultFont = Raylib_cs.Raylib.GetFontDefault();
            // The built-in font is 10 pixels high with a 1 pixel gap between letters.
            pixelHeightPerEm = 1f; ascentEm = 0.8f; lineEm = 1.2f;
            for (int c = 0; c < 256; c++)
            {
                int gi = Raylib_cs.Raylib.GetGlyphIndex(defaultFont, c < 32 ? '?' : c);
                float w;
                unsafe
                {
                    var glyph = defaultFont.Glyphs[gi];
                    w = glyph.AdvanceX > 0 ? glyph.AdvanceX : defaultFont.Recs[gi].Width;
                }
                advanceEm[c] = (w + 1f) / defaultFont.BaseSize;
            }
        }
    }

    public bool UsingFallback => fallback;

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        return list.ToArray();
    }

    // ------------------------------------------------------------------ metrics

    public float MeasureWidth(ReadOnlySpan<char> chars, int fontSize)
    {
        if (fontSize <= 0) return 0;
        float em = 0;
        foreach (char c in chars) em += Advance(c);
        return em * fontSize;
    }

    public float LineHeight(int fontSize) => fontSize <= 0 ? 0 : lineEm * fontSize;

    private float Advance(char c) => c < 256 ? advanceEm[c] : advanceEm['?'];

    // ------------------------------------------------------------------ drawing

    private Font FontFor(int fontSize, out float drawSize)
    {
        if (fallback)
        {
            drawSize = fontSize;
            return defaultFont;
        }
        int px = Math.Clamp((int)MathF.Round(fontSize * pixelHeightPerEm), 1, MaxRasterSize);
        if (!bySize.TryGetValue(px, out var font))
        {
            font = Raylib_cs.Raylib.LoadFontEx(path!, px, Codepoints, Codepoints.Length);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            bySize[px] = font;
        }
        // Above the largest raster size the glyphs are scaled up from it.
        drawSize = MathF.Max(px, fontSize * pixelHeightPerEm);
        return font;
    }

    /// <summary>
    /// Draws characters on one line, left edge at <paramref name="x"/>, line top at
    /// <paramref name="top"/> (window pixels, y down); returns the x after the last character.
    /// Control characters draw nothing; characters beyond Latin-1 draw as '?'.
    /// </summary>
    public float DrawRun(ReadOnlySpan<char> chars, float x, float top, int fontSize, RlColor color)
    {
        if (fontSize <= 0 || chars.Length == 0 || color.A == 0) return x;
        var font = FontFor(fontSize, out float drawSize);
        float y = MathF.Round(top);
        foreach (char c in chars)
        {
            if (c >= 32 && c != 127)
            {
                int cp = c < 256 ? c : '?';
                if (cp != ' ' && cp != 160)
                    Raylib_cs.Raylib.DrawTextCodepoint(font, cp, new Vector2(MathF.Round(x), y), drawSize, color);
            }
            x += Advance(c) * fontSize;
        }
        return x;
    }

    public void Dispose()
    {
        foreach (var f in bySize.Values) Raylib_cs.Raylib.UnloadFont(f);
        bySize.Clear();
    }
}

/// <summary>Reads what text layout needs from a TrueType file: advances of Latin-1 and the vertical metrics.</summary>
internal static class TrueTypeMetrics
{
    public sealed record Result(float[] Advances, float Ascent, float Descent, float LineGap);

    public static bool TryRead(byte[] data, out Result result)
    {
        result = null!;
        try
        {
            var span = data.AsSpan();
            int numTables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
            int head = -1, hhea = -1, hmtx = -1, cmap = -1;
            for (int i = 0; i < numTables; i++)
            {
                var rec = span.Slice(12 + i * 16, 16);
                string tag = System.Text.Encoding.ASCII.GetString(rec[..4]);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                switch (tag)
                {
                    case "head": head = offset; break;
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmap = offset; break;
                }
            }
            if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) return false;
            float upem = BinaryPrimitives.ReadUInt16BigEndian(span[(head + 18)..]);
            if (upem <= 0) return false;
            short ascent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
            short descent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
            short gap = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 8)..]);
            int hMetrics = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
            if (hMetrics == 0) return false;

            int sub = FindUnicodeFormat4(span, cmap);
            if (sub < 0) return false;
            var adv = new float[256];
            for (int c = 0; c < 256; c++)
            {
                int glyph = GlyphIndex(span, sub, c);
                int m = Math.Min(glyph, hMetrics - 1);
                adv[c] = BinaryPrimitives.ReadUInt16BigEndian(span[(hmtx + m * 4)..]) / upem;
            }
            for (int c = 0; c < 32; c++) adv[c] = 0;
            result = new Result(adv, ascent / upem, descent / upem, gap / upem);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static int FindUnicodeFormat4(ReadOnlySpan<byte> s, int cmap)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(s[(cmap + 2)..]);
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(s[rec..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(s[(rec + 2)..]);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(s[(rec + 4)..]);
            bool unicode = platform == 0 || (platform == 3 && encoding == 1);
            if (unicode && BinaryPrimitives.ReadUInt16BigEndian(s[offset..]) == 4) return offset;
        }
        return -1;
    }

    private static int GlyphIndex(ReadOnlySpan<byte> s, int sub, int c)
    {
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(s[(sub + 6)..]);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2; i += 2)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(s[(ends + i)..]);
            if (c > end) continue;
            int start = BinaryPrimitives.ReadUInt16BigEndian(s[(starts + i)..]);
            if (c < start) return 0;
            int delta = BinaryPrimitives.ReadInt16BigEndian(s[(deltas + i)..]);
            int range = BinaryPrimitives.ReadUInt16BigEndian(s[(ranges + i)..]);
            if (range == 0) return (c + delta) & 0xFFFF;
            int at = ranges + i + range + (c - start) * 2;
            int g = BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }
}
