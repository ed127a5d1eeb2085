/*
 * Turns a TrueType file's raw bytes into text widths and line heights. Loading reads the whole
 * file once, looks up a glyph for each of the first 256 character codes, and keeps their advances
 * and the line height as fractions of the em. After that, measuring needs only table lookups and a
 * multiplication by the font size. An I/O error, or a file the parser rejects, yields null instead
 * of an exception.
 */
using System.Buffers.Binary;

namespace Tramo.Engine;

/// <summary>
/// The metrics of a TrueType font file, without drawing anything: what the window measures its
/// texts with, so a headless run can lay texts out exactly as the window draws them.
/// </summary>
public sealed class FontFileMetrics : IFontMetrics
{
    /// <summary>
    /// Indexed by character code, always 256 entries, in em units: 0.5 at font size 20 gives 10.
    /// </summary>
    private readonly float[] advanceEm;
    private readonly float lineEm;

    private FontFileMetrics(float[] advances, float lineEm) { advanceEm = advances; this.lineEm = lineEm; }

    /// <summary>The metrics of the font file, or null when it is missing or cannot be read.</summary>
    public static FontFileMetrics? TryLoad(string path)
    {
        try
        {
            if (!File.Exists(path) || !TrueTypeMetrics.TryRead(File.ReadAllBytes(path), out var m)) return null;
            // Descent is normally negative (below the baseline), so subtracting it adds to the
            // height: 0.9 - (-0.2) + 0 = 1.1 em, or 22 at size 20.
            return new FontFileMetrics(m.Advances, m.Ascent - m.Descent + m.LineGap);
        }
        catch (IOException) { return null; }
    }

    public float MeasureWidth(ReadOnlySpan<char> chars, int fontSize)
    {
        if (fontSize <= 0) return 0;
        float em = 0;
        // The table ends at code 255, so a character beyond it takes the width of '?'.
        foreach (char c in chars) em += advanceEm[c < 256 ? c : '?'];
        return em * fontSize;
    }

    public float LineHeight(int fontSize) => fontSize <= 0 ? 0 : lineEm * fontSize;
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
                // The table directory follows a 12-byte header, with 16 bytes per record: tag
                // first, file offset at byte 8.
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
            // Font units per em; dividing by it makes the results independent of the font's own
            // scale.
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
                // Glyphs past the last full entry share its advance: with 3 entries, glyph 10
                // reads entry 2.
                int m = Math.Min(glyph, hMetrics - 1);
                adv[c] = BinaryPrimitives.ReadUInt16BigEndian(span[(hmtx + m * 4)..]) / upem;
            }
            // Control characters, line breaks included, add no width; this must follow the loop,
            // which gave them a glyph's advance.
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
            // Subtable offsets count from the start of cmap, not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(s[(rec + 4)..]);
            bool unicode = platform == 0 || (platform == 3 && encoding == 1);
            if (unicode && BinaryPrimitives.ReadUInt16BigEndian(s[offset..]) == 4) return offset;
        }
        return -1;
    }

    private static int GlyphIndex(ReadOnlySpan<byte> s, int sub, int c)
    {
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(s[(sub + 6)..]);
        // Four parallel arrays of segX2 bytes each; the extra 2 skips a padding word after the
        // first. With sub 100 and segX2 4 they start at 114, 120, 124 and 128.
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2; i += 2)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(s[(ends + i)..]);
            if (c > end) continue;
            int start = BinaryPrimitives.ReadUInt16BigEndian(s[(starts + i)..]);
            // Segments are sorted by end code, so a code below this start lies in a gap and gets
            // glyph 0, the missing glyph.
            if (c < start) return 0;
            int delta = BinaryPrimitives.ReadInt16BigEndian(s[(deltas + i)..]);
            int range = BinaryPrimitives.ReadUInt16BigEndian(s[(ranges + i)..]);
            // The mask wraps the sum to 16 bits: code 65 with delta -29 gives glyph 36.
            if (range == 0) return (c + delta) & 0xFFFF;
            // The range offset counts bytes from its own position in the array: entry at 128,
            // range 4, third code of the segment gives 128 + 4 + 2 * 2 = 136.
            int at = ranges + i + range + (c - start) * 2;
            int g = BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }
}
