using System.Numerics;
using System.Runtime.InteropServices;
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
    // Glyph pages up to this pixel height go into the screen pass's shared page; bigger ones keep their own.
    private const int MaxSharedSize = 40;
    // The space left around each glyph in a page: enough for smooth sampling at its edge (the glyphs land where they would with more).
    private const int GlyphPadding = 2;
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? path;
    /// <summary>The glyphs loaded per pixel size; a shared one lies in the atlas page of the generation noted.</summary>
    private readonly Dictionary<int, (Font font, bool shared, int generation)> bySize = new();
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

    /// <summary>The page the glyphs of small sizes are placed in, shared with the screen images; null: each size has its own.</summary>
    internal ScreenAtlas? Atlas { get; set; }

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

    /// <summary>Rasterises the glyphs of a font size now (a scene's load), so its first text of that size does not.</summary>
    public void Prepare(int fontSize)
    {
        if (fontSize <= 0) return;
        preparing = true;
        try { FontFor(fontSize, out _, out _); }
        finally { preparing = false; }
    }

    private bool preparing;

    private Font FontFor(int fontSize, out float drawSize, out int px)
    {
        if (fallback)
        {
            drawSize = px = fontSize;
            return defaultFont;
        }
        px = Math.Clamp((int)MathF.Round(fontSize * pixelHeightPerEm), 1, MaxRasterSize);
        bool known = bySize.TryGetValue(px, out var e);
        // A size not made with the scene is at first taken for one a text passes through (a
        // figure that pops and shrinks back) and drawn scaled from the nearest size made; only
        // a text that stays at it for a while has it rasterised.
        if (!known && !preparing && !Settled(px) && Nearest(px, out var near, out int nearPx))
        {
            drawSize = fontSize * pixelHeightPerEm;
            px = nearPx;
            return near;
        }
        if (!known || (e.shared && e.generation != Atlas?.Generation))
        {
            // A size placed in a page that has been started again since is placed anew.
            if (e.shared) Unload(e);
            e = Load(px);
            bySize[px] = e;
        }
        // Above the largest raster size the glyphs are scaled up from it.
        drawSize = MathF.Max(px, fontSize * pixelHeightPerEm);
        return e.font;
    }

    private const int SettleFrames = 30;
    private readonly int[] askedSince = new int[MaxRasterSize + 1], askedLast = new int[MaxRasterSize + 1];

    /// <summary>Whether a size not made yet has been asked for on every frame for the last half second or so.</summary>
    private bool Settled(int px)
    {
        int now = Time.FrameCount;
        if (now - askedLast[px] > 1) askedSince[px] = now;
        askedLast[px] = now;
        return now - askedSince[px] >= SettleFrames;
    }

    /// <summary>The smallest size made that is at least <paramref name="px"/> (drawn smaller, it stays sharp), else the largest.</summary>
    private bool Nearest(int px, out Font font, out int nearPx)
    {
        nearPx = 0;
        foreach (var (size, e) in bySize)
        {
            if (e.shared && e.generation != Atlas?.Generation) continue;
            bool better = nearPx == 0 || (size >= px ? nearPx < px || size < nearPx : nearPx < px && size > nearPx);
            if (better) nearPx = size;
        }
        font = nearPx > 0 ? bySize[nearPx].font : default;
        return nearPx > 0;
    }

    /// <summary>
    /// Rasterises one size once and places its glyph page: into the shared page when the size is
    /// small and there is room, else into a page of its own, cut to the part the glyphs fill.
    /// Either way the glyphs are packed the same, so text looks the same wherever they lie.
    /// </summary>
    private unsafe (Font, bool, int) Load(int px)
    {
        if (!TryRasterise(px, out var glyphs, out var recs, out var page, out int usedW, out int usedH))
        {
            var font = Raylib_cs.Raylib.LoadFontEx(path!, px, Codepoints, Codepoints.Length);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return (font, false, 0);
        }
        int x = 0, y = 0;
        // Only the part of the glyph page the glyphs fill goes into the shared page.
        bool shared = Atlas is { } atlas && px <= MaxSharedSize && page.Format == PixelFormat.UncompressedGrayAlpha
            && atlas.TryPlace(usedW, usedH, (byte*)page.Data, out x, out y, stride: page.Width, greyAlpha: true);
        var texture = Atlas?.Page ?? default;
        if (shared)
            for (int i = 0; i < Codepoints.Length; i++) { recs[i].X += x; recs[i].Y += y; }
        else
        {
            if (!TryLoadCoverage(page, usedW, usedH, out texture))
            {
                if (usedW < page.Width || usedH < page.Height)
                    Raylib_cs.Raylib.ImageCrop(&page, new Rectangle(0, 0, usedW, usedH));
                texture = Raylib_cs.Raylib.LoadTextureFromImage(page);
                Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            }
        }
        Raylib_cs.Raylib.UnloadImage(page);
        var loaded = new Font { BaseSize = px, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        return (loaded, shared, shared ? Atlas!.Generation : 0);
    }

    /// <summary>
    /// The font file, read again for each size rasterised (a scene's load, the shared page's
    /// restart): the game does not keep its three quarters of a megabyte between times. Read
    /// outside the managed heap, so rasterising a size mid-race adds nothing to it.
    /// </summary>
    private unsafe bool ReadFontFile(out byte* data, out int length)
    {
        data = null; length = 0;
        if (path == null) return false;
        try
        {
            using var file = File.OpenHandle(path);
            long size = RandomAccess.GetLength(file);
            if (size <= 0 || size > int.MaxValue) return false;
            length = (int)size;
            data = (byte*)NativeMemory.Alloc((nuint)length);
            int read = 0, n;
            while (read < length && (n = RandomAccess.Read(file, new Span<byte>(data + read, length - read), read)) > 0) read += n;
            if (read == length) return true;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        NativeMemory.Free(data);
        data = null;
        return false;
    }

    /// <summary>
    /// A page of its own for a size, one byte a pixel: only the coverage of the part of the glyph
    /// page the glyphs fill (the grey is white throughout).
    /// </summary>
    private static unsafe bool TryLoadCoverage(Image page, int usedW, int usedH, out Raylib_cs.Texture2D texture)
    {
        texture = default;
        if (page.Format != PixelFormat.UncompressedGrayAlpha) return false;
        // Outside the managed heap, like the font file: a size rasterised mid-race adds nothing to it.
        var coverage = (byte*)NativeMemory.Alloc((nuint)(usedW * usedH));
        try
        {
            var src = (byte*)page.Data;
            for (int y = 0; y < usedH; y++)
                for (int x = 0; x < usedW; x++)
                    coverage[y * usedW + x] = src[(y * page.Width + x) * 2 + 1];
            return CoverageTexture.TryLoad(coverage, usedW, usedH, out texture);
        }
        finally { NativeMemory.Free(coverage); }
    }

    /// <summary>
    /// The glyphs of one size packed into a page (grey and coverage), as a font loaded on its own
    /// would be, with the size of the part of the page they fill. The glyphs' own images are dropped.
    /// </summary>
    private unsafe bool TryRasterise(int px, out GlyphInfo* glyphs, out Rectangle* recs, out Image page, out int usedW, out int usedH)
    {
        glyphs = null; recs = null; page = default; usedW = usedH = 1;
        if (!ReadFontFile(out byte* data, out int length)) return false;
        try
        {
            fixed (int* cps = Codepoints)
                glyphs = Raylib_cs.Raylib.LoadFontData(data, length, px, cps, Codepoints.Length, FontType.Default);
        }
        finally { NativeMemory.Free(data); }
        if (glyphs == null) return false;
        Rectangle* r = null;
        page = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &r, Codepoints.Length, px, GlyphPadding, 0);
        recs = r;
        // The glyphs' own images are not drawn from: only the page is.
        for (int i = 0; i < Codepoints.Length; i++)
        {
            Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        for (int i = 0; i < Codepoints.Length; i++)
        {
            usedW = Math.Max(usedW, (int)MathF.Ceiling(r[i].X + r[i].Width) + GlyphPadding);
            usedH = Math.Max(usedH, (int)MathF.Ceiling(r[i].Y + r[i].Height) + GlyphPadding);
        }
        usedW = Math.Min(usedW, page.Width);
        usedH = Math.Min(usedH, page.Height);
        return true;
    }

    private static unsafe void Unload((Font font, bool shared, int generation) e)
    {
        if (!e.shared) { Raylib_cs.Raylib.UnloadFont(e.font); return; }
        // The page is the atlas's: only the glyph tables are this font's.
        Raylib_cs.Raylib.UnloadFontData(e.font.Glyphs, e.font.GlyphCount);
        Raylib_cs.Raylib.MemFree(e.font.Recs);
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
        int drawn = 0;
        foreach (char c in chars)
        {
            if (c >= 32 && c != 127)
            {
                int cp = c < 256 ? c : '?';
                if (cp != ' ' && cp != 160)
                {
                    Raylib_cs.Raylib.DrawTextCodepoint(font, cp, new Vector2(MathF.Round(x), y), drawSize, color);
                    drawn++;
                }
            }
            x += Advance(c) * fontSize;
        }
        counts?.GlyphRun(drawn, font.Texture.Id);
        return x;
    }

    /// <summary>The glyph pages loaded, one line: each size in pixels, in the shared page or with its own page and size.</summary>
    public string DescribePages()
    {
        var sizes = new List<int>(bySize.Keys);
        sizes.Sort();
        long own = 0;
        var parts = new List<string>();
        foreach (int px in sizes)
        {
            var e = bySize[px];
            if (e.shared) { parts.Add($"{px} shared"); continue; }
            var t = e.font.Texture;
            int bpp = t.Format switch { PixelFormat.UncompressedGrayscale => 1, PixelFormat.UncompressedGrayAlpha => 2, _ => 4 };
            own += (long)t.Width * t.Height * bpp;
            parts.Add($"{px} {t.Width}x{t.Height}{(bpp == 4 ? "" : $" {bpp} B/px")}");
        }
        return $"glyph pages: {sizes.Count} sizes, {own / 1024} KB in pages of their own ({string.Join(", ", parts)})\n";
    }

    public void Dispose()
    {
        foreach (var e in bySize.Values) Unload(e);
        bySize.Clear();
    }
}
