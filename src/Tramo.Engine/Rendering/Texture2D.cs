namespace Tramo.Engine;

/// <summary>
/// A texture made in code. Its pixels (RGBA, row 0 at the top) are produced lazily, the first
/// time the window backend draws it, so headless runs never pay for them.
/// </summary>
public sealed class Texture2D
{
    private readonly Func<Texture2D, byte[]>? generator;
    private byte[]? pixels;

    public Texture2D(string name, int width, int height, Func<Texture2D, byte[]> generator)
    {
        Name = name; Width = width; Height = height; this.generator = generator;
    }

    public Texture2D(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match.");
        Name = name; Width = width; Height = height; this.pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public bool Smooth { get; set; } = true;
    public bool Repeat { get; set; }

    /// <summary>Backend-owned handle of the uploaded texture.</summary>
    internal object? BackendHandle { get; set; }
    public bool PixelsMade => pixels != null;

    public byte[] GetPixels() => pixels ??= generator!(this);

    /// <summary>
    /// Lets the pixels go once a backend holds its own copy. Only a texture that can make them
    /// again does so: a later <see cref="GetPixels"/> makes them anew.
    /// </summary>
    internal void ReleasePixels()
    {
        if (generator != null) pixels = null;
    }

    public override string ToString() => Name;
}

/// <summary>A surface look: a colour (alpha included) and an optional main texture.</summary>
public sealed class Material
{
    public Material(Color color, Texture2D? texture = null) { Color = color; MainTexture = texture; }
    public Color Color { get; set; }
    public Texture2D? MainTexture { get; set; }
    /// <summary>Lit by the scene's lights (false: drawn in its own colour, like a sky or an emissive sign).</summary>
    public bool Lit { get; set; } = true;
    public Material Copy() => new(Color, MainTexture) { Lit = Lit };
}

/// <summary>
/// A triangle mesh made in code. Its arrays are built lazily on first use.
/// Winding: triangles are clockwise seen from the front, in the game's left-handed frame.
/// </summary>
public sealed class Mesh
{
    private readonly Func<MeshData>? build;
    private MeshData? data;

    public Mesh(string name, Func<MeshData> build) { Name = name; this.build = build; }
    public Mesh(string name, MeshData data) { Name = name; this.data = data; }

    public string Name { get; }
    public MeshData Data => data ??= build!();

    /// <summary>
    /// A closed solid (a car body, a tree crown, a box): the faces turned away from the eye are
    /// hidden behind its others, so the window leaves them out. Off by default, for surfaces
    /// seen from both sides (ground, road, signs, flags).
    /// </summary>
    public bool Closed { get; set; }

    /// <summary>Lets the vertices go once a backend holds its own copy, if the mesh can build them again (a later <see cref="Data"/> does).</summary>
    internal void ReleaseData()
    {
        if (build != null) data = null;
    }
    internal object? BackendHandle { get; set; }
    public override string ToString() => Name;
}

public sealed class MeshData
{
    public required System.Numerics.Vector3[] Vertices { get; init; }
    public required System.Numerics.Vector3[] Normals { get; init; }
    public required System.Numerics.Vector2[] Uvs { get; init; }
    public Color[]? Colors { get; init; }
    public required int[] Indices { get; init; }
}
