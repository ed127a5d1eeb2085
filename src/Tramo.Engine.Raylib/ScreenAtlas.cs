using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Tramo.Engine.Raylib;

/// <summary>
/// One texture page shared by the screen pass: small screen images, the glyphs of the text
/// sizes in use and a white block that plain rectangles are filled from. Drawn from one page,
/// images, texts and plates that follow one another by depth stay in one draw of the batch
/// instead of ending it at every change of texture.
///
/// Pieces are placed in rows as they are first drawn, each with a border that repeats its edge
/// pixels, so a smooth image samples exactly as it would from a texture of its own. An image
/// too big, point-sampled or repeating keeps a texture of its own. When the page is full, it is
/// started again (what was drawn so far this frame is flushed first) and pieces come back as
/// they are drawn; a page that fills again within a couple of seconds is not restarted, so a
/// screen with more than the page holds sends the rest to textures of their own instead of
/// rebuilding the page every frame.
/// </summary>
internal sealed class ScreenAtlas : IDisposable
{
    // Room for the race HUD's images and the glyphs of its five text sizes, with space to spare.
    public const int PageWidth = 1024, PageHeight = 1024;
    /// <summary>Images bigger than this on either side keep a texture of their own.</summary>
    public const int MaxImageSide = 256;
    private const int Border = 2;
    private const int RestartAfterFrames = 120;

    private readonly Dictionary<Texture2D, Rectangle> placed = new(ReferenceEqualityComparer.Instance);
    private RlTexture page;
    private byte[] scratch = new byte[(MaxImageSide + Border * 2) * (MaxImageSide + Border * 2) * 4];
    private int rowX, rowY, rowH;
    // How much of the page the pieces cover since it was started, and the most rows ever filled.
    private long pieceArea;
    private int pieces, deepest;
    private int frame, restartedAt = int.MinValue / 2;

    public unsafe ScreenAtlas()
    {
        // Made on the GPU side only: every piece writes its own pixels and border, and nothing else is sampled.
        var id = Rlgl.LoadTexture(null, PageWidth, PageHeight, PixelFormat.UncompressedR8G8B8A8, 1);
        page = new RlTexture { Id = id, Width = PageWidth, Height = PageHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(page, TextureFilter.Bilinear);
        Rl.SetTextureWrap(page, TextureWrap.Clamp);
        Begin();
    }

    /// <summary>The shared page's texture.</summary>
    public RlTexture Page => page;

    /// <summary>Counts up every time the page is started again: glyphs placed before then are gone.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Set while a scene's art is loaded: a full page is then not started again (that would drop
    /// what was just placed), and what does not fit keeps a texture of its own.
    /// </summary>
    public bool Holding { get; set; }

    /// <summary>Marks a new frame (the page's restarts are spaced in frames).</summary>
    public void NextFrame() => frame++;

    /// <summary>
    /// Where <paramref name="t"/> lies in the page, placing it there on its first draw; false
    /// when it keeps a texture of its own (too big, point-sampled, repeating, or no room).
    /// </summary>
    public unsafe bool TryImage(Texture2D t, out Rectangle source)
    {
        if (placed.TryGetValue(t, out source)) return true;
        if (!t.Smooth || t.Repeat || t.Width <= 0 || t.Height <= 0 || t.Width > MaxImageSide || t.Height > MaxImageSide) return false;
        // Checked before the pixels are asked for: an image that will not go in must not be made again every frame.
        if (!HasRoom(t.Width, t.Height)) return false;
        var px = t.GetPixels();
        if (px.Length != t.Width * t.Height * 4) return false;
        int x, y;
        fixed (byte* p = px)
            if (!TryPlace(t.Width, t.Height, p, out x, out y)) return false;
        source = new Rectangle(x, y, t.Width, t.Height);
        placed[t] = source;
        // The page holds a copy now.
        t.ReleasePixels();
        return true;
    }

    /// <summary>
    /// Copies an RGBA block (rows <paramref name="stride"/> pixels apart; 0: <paramref name="w"/>)
    /// into the page with its repeated border; gives its top-left corner. A grey and coverage
    /// block (two bytes a pixel, as glyph pages are) goes in as white with that coverage. A full
    /// page is started again once, if it was not started again lately.
    /// </summary>
    public unsafe bool TryPlace(int w, int h, byte* rgba, out int x, out int y, int stride = 0, bool greyAlpha = false)
    {
        if (stride <= 0) stride = w;
        if (!TryRoom(w, h, out x, out y))
        {
            if (Holding || frame - restartedAt < RestartAfterFrames) return false;
            // What the batch holds from this frame was drawn from the old pieces: draw it before they are overwritten.
            Rlgl.DrawRenderBatchActive();
            restartedAt = frame;
            Begin();
            if (!TryRoom(w, h, out x, out y)) return false;
        }
        int bw = w + Border * 2, bh = h + Border * 2;
        // One block kept for every piece: a piece first drawn mid-race allocates nothing here.
        if (scratch.Length < bw * bh * 4) scratch = new byte[bw * bh * 4];
        var block = scratch;
        for (int by = 0; by < bh; by++)
        {
            int sy = Math.Clamp(by - Border, 0, h - 1);
            for (int bx = 0; bx < bw; bx++)
            {
                int sx = Math.Clamp(bx - Border, 0, w - 1);
                int d = (by * bw + bx) * 4;
                if (greyAlpha)
                {
                    int s = (sy * stride + sx) * 2;
                    block[d] = block[d + 1] = block[d + 2] = rgba[s];
                    block[d + 3] = rgba[s + 1];
                }
                else
                {
                    int s = (sy * stride + sx) * 4;
                    block[d] = rgba[s]; block[d + 1] = rgba[s + 1]; block[d + 2] = rgba[s + 2]; block[d + 3] = rgba[s + 3];
                }
            }
        }
        fixed (byte* b = block)
            Rl.UpdateTextureRec(page, new Rectangle(x - Border, y - Border, bw, bh), b);
        return true;
    }

    /// <summary>Whether a piece this size would go in, in the page as it is or in a page started again now.</summary>
    private bool HasRoom(int w, int h)
    {
        int bw = w + Border * 2, bh = h + Border * 2;
        if (bw > PageWidth || bh > PageHeight) return false;
        if (!Holding && frame - restartedAt >= RestartAfterFrames) return true;
        int top = rowX + bw > PageWidth ? rowY + rowH : rowY;
        return top + bh <= PageHeight;
    }

    private bool TryRoom(int w, int h, out int x, out int y)
    {
        x = y = 0;
        int bw = w + Border * 2, bh = h + Border * 2;
        if (bw > PageWidth || bh > PageHeight) return false;
        if (rowX + bw > PageWidth) { rowY += rowH; rowX = 0; rowH = 0; }
        if (rowY + bh > PageHeight) return false;
        x = rowX + Border;
        y = rowY + Border;
        rowX += bw;
        rowH = Math.Max(rowH, bh);
        pieces++;
        pieceArea += (long)bw * bh;
        deepest = Math.Max(deepest, rowY + rowH);
        return true;
    }

    /// <summary>Starts the page afresh (a new scene is loading: its pictures and glyphs take the room).</summary>
    public void StartAgain()
    {
        Rlgl.DrawRenderBatchActive();
        restartedAt = frame;
        Begin();
    }

    /// <summary>Starts the page empty but for the white block plain rectangles are filled from.</summary>
    private unsafe void Begin()
    {
        placed.Clear();
        rowX = rowY = rowH = pieces = 0;
        pieceArea = 0;
        Generation++;
        Span<byte> white = stackalloc byte[4 * 4 * 4];
        white.Fill(255);
        int x, y;
        fixed (byte* p = white)
            TryPlace(4, 4, p, out x, out y);
        // Rectangles sample the middle of the block, well away from anything else.
        Rl.SetShapesTexture(page, new Rectangle(x + 1, y + 1, 2, 2));
    }

    /// <summary>How full the page is, for a reader: its pieces, the rows they fill and the deepest fill since it was made.</summary>
    public string Describe() =>
        $"{pieces} pieces over {pieceArea * 100 / ((long)PageWidth * PageHeight)} % of it, rows filled to {rowY + rowH} of {PageHeight} px " +
        $"(deepest {deepest}), started {Generation} times";

    public void Dispose()
    {
        // Plain rectangles go back to the window's own white texture.
        Rl.SetShapesTexture(default, default);
        Rl.UnloadTexture(page);
        placed.Clear();
    }
}
