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

    /// <summary>Where the glyphs drawn are counted (the window renderer's counts), if anywhere.</summary>
    internal FrameDrawCounts? Counts { get; set; }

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

    private Font FontFor(int fontSize, out float drawSize, out int px)
    {
        if (fallback)
        {
            drawSize = px = fontSize;
            return defaultFont;
        }
        px = Math.Clamp((int)MathF.Round(fontSize * pixelHeightPerEm), 1, MaxRasterSize);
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
        var font = FontFor(fontSize, out float drawSize, out int px);
        var counts = Counts;
        counts?.TextRow(px);
        float y = MathF.Round(top);
        foreach (char c in chars)
        {
            if (c >= 32 && c != 127)
            {
                int cp = c < 256 ? c : '?';
                if (cp != ' ' && cp != 160)
                {
                    Raylib_cs.Raylib.DrawTextCodepoint(font, cp, new Vector2(MathF.Round(x), y), drawSize, color);
                    counts?.Glyph(font.Texture.Id);
                }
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
