namespace Tramo.Engine.Raylib;

/// <summary>
/// What the window drew in its last frame, counted while it drew: meshes and their triangles,
/// small meshes placed into the draw batch, screen images, text rows and glyphs, and how often
/// the screen pass changed texture (each change ends one draw of the batch). Plain numbers,
/// reset at the start of every frame; nothing is allocated to keep them.
/// </summary>
public sealed class FrameDrawCounts
{
    // A frame showing more distinct screen images than this counts this many.
    private const int MaxDistinctTextures = 256;
    private static readonly object Plain = new();
    private const int MaxFontPixels = 192;

    private readonly object?[] images = new object?[MaxDistinctTextures];
    private readonly bool[] fontPixels = new bool[MaxFontPixels + 1];
    private uint lastScreenTexture;

    /// <summary>Meshes drawn with a draw call of their own (a see-through one counts twice: depth, then colour).</summary>
    public int Meshes { get; private set; }
    public int MeshTriangles { get; private set; }
    /// <summary>Small meshes placed on the CPU into the draw batch.</summary>
    public int BatchedMeshes { get; private set; }
    public int BatchedTriangles { get; private set; }
    public bool SkyDrawn { get; private set; }
    /// <summary>Screen images, label backgrounds and plain screen rectangles.</summary>
    public int Images { get; private set; }
    /// <summary>Window pixels the images cover (overlaps counted each time).</summary>
    public float ImagePixels { get; private set; }
    /// <summary>Distinct images among them (plain rectangles count as one), whether or not they share a texture page.</summary>
    public int ImageTextures { get; private set; }
    /// <summary>Runs of text drawn on one line each.</summary>
    public int TextRows { get; private set; }
    public int Glyphs { get; private set; }
    /// <summary>Changes of texture in the screen pass: images and glyph pages drawn one after another.</summary>
    public int ScreenTextureSwitches { get; private set; }

    /// <summary>Whether glyphs rasterised at <paramref name="pixels"/> were drawn this frame.</summary>
    public bool UsedFontPixels(int pixels) => pixels >= 0 && pixels <= MaxFontPixels && fontPixels[pixels];

    internal void Reset()
    {
        Meshes = MeshTriangles = BatchedMeshes = BatchedTriangles = 0;
        TextRows = Glyphs = ScreenTextureSwitches = 0;
        ImagePixels = 0f;
        SkyDrawn = false;
        lastScreenTexture = 0;
        Array.Clear(fontPixels);
        Array.Clear(images, 0, ImageTextures);
        Images = ImageTextures = 0;
    }

    internal void Mesh(int triangles) { Meshes++; MeshTriangles += triangles; }

    internal void Batched(int triangles) { BatchedMeshes++; BatchedTriangles += triangles; }

    internal void Sky() => SkyDrawn = true;

    /// <summary>An image from <paramref name="source"/> (null: a plain rectangle), drawn from the GPU texture <paramref name="texture"/>.</summary>
    internal void Image(object? source, uint texture, float pixels)
    {
        Images++;
        ImagePixels += pixels;
        ScreenTexture(texture);
        source ??= Plain;
        for (int i = 0; i < ImageTextures; i++)
            if (ReferenceEquals(images[i], source)) return;
        if (ImageTextures < MaxDistinctTextures) images[ImageTextures++] = source;
    }

    internal void TextRow(int pixels)
    {
        TextRows++;
        if (pixels >= 0 && pixels <= MaxFontPixels) fontPixels[pixels] = true;
    }

    /// <summary>A run's <paramref name="n"/> glyphs, all drawn from one page.</summary>
    internal void GlyphRun(int n, uint page)
    {
        if (n <= 0) return;
        Glyphs += n;
        ScreenTexture(page);
    }

    private void ScreenTexture(uint texture)
    {
        if (texture != lastScreenTexture && lastScreenTexture != 0) ScreenTextureSwitches++;
        lastScreenTexture = texture;
    }
}
