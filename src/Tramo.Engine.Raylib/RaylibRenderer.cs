using System.Numerics;
using System.Reflection;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Tramo.Engine.Raylib;

/// <summary>
/// Draws a world into the window: the 3D scene through the main camera, then the screen images
/// and texts by depth, then the immediate-mode labels, then the engine's overlays (on-screen
/// keyboard, adverts). Textures and meshes are uploaded the first time they are drawn and kept
/// on the engine object's backend handle; a scene's art goes up before its first frame is drawn
/// (<see cref="Preload"/>).
///
/// The game's world is left-handed (x right, y up, z forward); the GPU's is right-handed. The
/// one conversion is <see cref="Mirror"/>: z is negated for every model matrix, the camera and
/// the light directions, and nowhere else. The game's screen origin is the bottom-left corner;
/// the window's is the top-left: <see cref="TopOf"/> turns one into the other.
/// </summary>
internal sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private const int MaxLights = 4;

    private sealed class TextureHandle(RaylibRenderer owner, RlTexture texture, Texture2D art)
    {
        public readonly RaylibRenderer Owner = owner;
        public RlTexture Texture = texture;
        public readonly string Name = art.Name;
        public bool Mipmapped;
        /// <summary>Every texel fully opaque: drawn over nothing it needs to blend with.</summary>
        public bool Opaque;
        /// <summary>The scene load that last found it in use (see <see cref="ReleaseUnused"/>).</summary>
        public int Load;
        /// <summary>The game's texture, held weakly: the window's copy must not keep it alive.</summary>
        public readonly WeakReference<Texture2D> Art = new(art);
    }

    private sealed class MeshHandle(RaylibRenderer owner, RlMesh mesh, MeshData? small, Mesh art)
    {
        public readonly RaylibRenderer Owner = owner;
        public RlMesh Mesh = mesh;
        /// <summary>No corner colour lets anything through.</summary>
        public bool Opaque = true;
        /// <summary>Set for a small mesh: it is drawn through the batch instead of on its own.</summary>
        public readonly MeshData? Small = small;
        /// <summary>Set for a long uploaded mesh: the bounds of its runs of triangles, so those out of view are not sent.</summary>
        public MeshRuns? Runs;
        /// <summary>The vertex data an uploaded mesh holds on the GPU.</summary>
        public long Bytes;
        public int Load;
        public readonly WeakReference<Mesh>? Art = small == null ? new(art) : null;
    }

    // A mesh this small costs more as a draw call of its own than as vertices in the batch. Every
    // batched vertex is placed and lit on the CPU each frame, so a roadside grove of a few hundred
    // corners is already cheaper as a draw call (measured side by side on a forest stage).
    private const int SmallMeshIndices = 240;
    private const int SmallMeshVertices = 1024;

    private readonly FontSystem fonts;
    private readonly List<TextureHandle> textures = new();
    private readonly List<MeshHandle> meshes = new();
    private readonly List<(string label, Rect rect)> keys = new();
    private readonly string[] countdown = new string[100];
    private int keysW, keysH;
    private Shader lit, batch;
    private int bFogOn, bFogStart, bFogEnd, bFogColor, bViewPos;
    private readonly Vector3[] lightDirs = new Vector3[MaxLights], lightCols = new Vector3[MaxLights];
    private int lightCount;
    private Vector3 ambient, eyeNow;
    private readonly Vector3[] scratchPos = new Vector3[SmallMeshVertices];
    private readonly RlColor[] scratchCol = new RlColor[SmallMeshVertices];
    private RlMaterial material;
    private RlTexture white, dot, streak;
    private int locAmbient, locLightCount, locLightDir, locLightColor, locLit, locFogOn, locFogStart, locFogEnd, locFogColor, locViewPos;
    private int screenH;
    private int preloaded = -1;
    private int culling;

    public RaylibRenderer(FontSystem fonts)
    {
        this.fonts = fonts;
        fonts.Counts = Counts;
        for (int i = 0; i < countdown.Length; i++) countdown[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lit = Rl.LoadShaderFromMemory(Shaders.LitVertex, Shaders.Fragment);
        locAmbient = Rl.GetShaderLocation(lit, "ambient");
        locLightCount = Rl.GetShaderLocation(lit, "lightCount");
        locLightDir = Rl.GetShaderLocation(lit, "lightDir");
        locLightColor = Rl.GetShaderLocation(lit, "lightColor");
        locLit = Rl.GetShaderLocation(lit, "lit");
        locFogOn = Rl.GetShaderLocation(lit, "fogOn");
        locFogStart = Rl.GetShaderLocation(lit, "fogStart");
        locFogEnd = Rl.GetShaderLocation(lit, "fogEnd");
        locFogColor = Rl.GetShaderLocation(lit, "fogColor");
        locViewPos = Rl.GetShaderLocation(lit, "viewPos");
        batch = Rl.LoadShaderFromMemory(Shaders.BatchVertex, Shaders.Fragment);
        bFogOn = Rl.GetShaderLocation(batch, "fogOn");
        bFogStart = Rl.GetShaderLocation(batch, "fogStart");
        bFogEnd = Rl.GetShaderLocation(batch, "fogEnd");
        bFogColor = Rl.GetShaderLocation(batch, "fogColor");
        bViewPos = Rl.GetShaderLocation(batch, "viewPos");
        material = Rl.LoadMaterialDefault();
        material.Shader = lit;
        white = MakeTexture(1, 1, [255, 255, 255, 255], false);
        dot = MakeDot();
        streak = MakeStreak();
    }

    public void Render(World world)
    {
        screenH = Rl.GetScreenHeight();
        // Reset first: the counts hold the last frame's pictures, which a new scene's load may let go.
        Counts.Reset();
        if (world.ScenesLoaded != preloaded) Preload(world);
        Draw3D(world);
        DrawScreenElements(world);
        DrawLabels(world);
        DrawKeyboard();
        DrawAdvert();
    }

    // ------------------------------------------------------------------ conversions

    /// <summary>The handedness conversion: the game's left-handed frame into the GPU's.</summary>
    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static readonly Matrix4x4 MirrorMatrix = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The window y of the top of a rectangle measured from the bottom-left corner.</summary>
    private float TopOf(float bottom, float height) => screenH - (bottom + height);

    internal static RlColor ToRl(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    // ------------------------------------------------------------------ uploads

    private static RlTexture MakeTexture(int w, int h, byte[] rgba, bool smooth, bool repeat = false)
    {
        RlTexture t;
        unsafe
        {
            fixed (byte* p = rgba)
            {
                var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t = Rl.LoadTextureFromImage(img);
            }
        }
        Rl.SetTextureFilter(t, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(t, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return t;
    }

    private static RlTexture MakeDot()
    {
        const int n = 32;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * n + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(MathF.Sqrt(a) * 255f);
            }
        return MakeTexture(n, n, px, true);
    }

    /// <summary>A streak's look: soft across, fading in from its tail to a bright head.</summary>
    private static RlTexture MakeStreak()
    {
        const int w = 8, h = 32;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float across = 1f - MathF.Abs((x + 0.5f) / w * 2f - 1f);
                float along = (y + 0.5f) / h;
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(MathF.Sqrt(across) * along * 255f);
            }
        return MakeTexture(w, h, px, true);
    }

    /// <summary>
    /// The uploaded texture. A texture drawn on a mesh gets mipmaps (calm on distant ground);
    /// screen images, drawn near the size they were made, are spared that cost.
    /// </summary>
    private RlTexture TextureOf(Texture2D t, bool onMesh = false)
    {
        if (t.BackendHandle is not TextureHandle h || h.Owner != this)
        {
            var px = t.GetPixels();
            var tex = px.Length == t.Width * t.Height * 4 && t.Width > 0 && t.Height > 0
                ? MakeTexture(t.Width, t.Height, px, t.Smooth, t.Repeat)
                : white;
            h = new TextureHandle(this, tex, t) { Opaque = tex.Id == white.Id || AllOpaque(px) };
            t.BackendHandle = h;
            if (tex.Id != white.Id) textures.Add(h);
            // The window keeps its own copy now.
            t.ReleasePixels();
        }
        if (onMesh && !h.Mipmapped && t.Smooth && h.Texture.Id != white.Id && t.Width > 1 && t.Height > 1)
        {
            h.Mipmapped = true;
            Rl.GenTextureMipmaps(ref h.Texture);
            Rl.SetTextureFilter(h.Texture, TextureFilter.Trilinear);
        }
        h.Load = preloaded;
        return h.Texture;
    }

    /// <summary>
    /// Uploads a newly loaded scene's art before its first frame is drawn: every mesh, material
    /// and picture its components hold, on objects shown yet or not (a menu that opens later, the
    /// icons a race display swaps in as tyres wear), and the font sizes and layouts of its texts. No frame of
    /// the scene then stops to paint and upload something the first time it shows. The garbage
    /// of building the scene, then that of painting its art, is collected and its memory handed
    /// back: the scene plays on the heap it keeps, not on the one its loading needed.
    /// </summary>
    private void Preload(World world)
    {
        preloaded = world.ScenesLoaded;
        // The shared page starts again with the new scene's pictures: what it held of the scenes
        // before would otherwise keep their pictures alive and its room taken for good.
        atlas?.StartAgain();
        // The art of the scenes before goes first (what this one holds too stays), then what
        // building the scene left behind, so the new art is painted and uploaded into that room.
        VisitArt(world, ArtPass.MarkInUse);
        ReleaseUnused();
        CollectGarbage();
        HeapTrim.Now();
        Atlas.Holding = true;
        // The meshes and their textures first: a picture already drawn on a mesh (a livery a race
        // display also holds) shows on screen from that texture too, and takes no room in the shared page.
        try { VisitArt(world, ArtPass.Meshes); VisitArt(world, ArtPass.Pictures); }
        finally { Atlas.Holding = false; }
        CollectGarbage();
    }

    /// <summary>What a walk over a scene's art does with it.</summary>
    private enum ArtPass
    {
        /// <summary>Only marks what is uploaded already as still in use.</summary>
        MarkInUse,
        /// <summary>Uploads the meshes and materials.</summary>
        Meshes,
        /// <summary>Uploads the pictures, and prepares the texts' sizes and layouts.</summary>
        Pictures,
    }

    /// <summary>Walks the art every component of the world holds (see <see cref="Preload"/>).</summary>
    private void VisitArt(World world, ArtPass pass)
    {
        long paintedSince = GC.GetAllocatedBytesForCurrentThread();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed) continue;
            var components = go.ComponentList;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component.IsDestroyed) continue;
                if (pass == ArtPass.MarkInUse)
                {
                    foreach (var field in ArtFields.Of(component.GetType())) MarkInUse(field.GetValue(component));
                    continue;
                }
                bool pictures = pass == ArtPass.Pictures;
                if (pictures && component is GuiText text)
                {
                    fonts.Prepare(text.FontSize);
                    _ = text.Layout;   // its buffers, made now rather than when it first shows
                }
                foreach (var field in ArtFields.Of(component.GetType())) PreloadValue(field.GetValue(component), pictures);
                // The pixels painted are in the window now: their arrays (and the painting's scraps)
                // are handed back as they pile up, so the load never holds all of them at once.
                if (GC.GetAllocatedBytesForCurrentThread() - paintedSince > PreloadCollectBytes)
                {
                    CollectGarbage();
                    paintedSince = GC.GetAllocatedBytesForCurrentThread();
                }
            }
        }
    }

    private void MarkInUse(object? value)
    {
        switch (value)
        {
            case Texture2D t: if (t.BackendHandle is TextureHandle th && th.Owner == this) th.Load = preloaded; break;
            case Material m: if (m.MainTexture != null) MarkInUse(m.MainTexture); break;
            case Mesh m: if (m.BackendHandle is MeshHandle mh && mh.Owner == this) mh.Load = preloaded; break;
            case Array a: foreach (var item in a) MarkInUse(item); break;
        }
    }

    /// <summary>
    /// Lets go of the window's copies of the textures and meshes the scene being loaded does not
    /// hold: a championship loads stage after stage and menu after menu in one window, and
    /// without this every stage's ground, road and scenery, and every menu's pictures the game
    /// keeps for later, would stay uploaded to the end. Art shown again later is uploaded again
    /// when its scene loads (or, if no component holds it, when it is first drawn).
    /// </summary>
    private void ReleaseUnused()
    {
        textures.RemoveAll(h =>
        {
            if (h.Load == preloaded) return false;
            Rl.UnloadTexture(h.Texture);
            if (h.Art.TryGetTarget(out var art) && art.BackendHandle == h) art.BackendHandle = null;
            return true;
        });
        meshes.RemoveAll(h =>
        {
            if (h.Load == preloaded) return false;
            Rl.UnloadMesh(h.Mesh);
            if (h.Art!.TryGetTarget(out var art) && art.BackendHandle == h) art.BackendHandle = null;
            return true;
        });
    }

    // How much a scene's loading paints between two collections.
    private const long PreloadCollectBytes = 4L << 20;

    /// <summary>A full collection that also hands the freed memory back (a few milliseconds, at a scene's load only).</summary>
    private static void CollectGarbage() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private void PreloadValue(object? value, bool pictures)
    {
        switch (value)
        {
            // Pictures components hold are shown on screen: from the shared page, or from the texture a mesh already has.
            case Texture2D t when pictures: if (t.BackendHandle is not TextureHandle h || h.Owner != this) PreloadScreenImage(t); break;
            case Material m when !pictures: if (m.MainTexture != null) TextureOf(m.MainTexture, onMesh: true); break;
            case Mesh m when !pictures: MeshOf(m); break;
            case Array a: foreach (var item in a) PreloadValue(item, pictures); break;
        }
    }

    /// <summary>The fields of a component type that hold art (meshes, materials, pictures, or arrays of them), found once per type.</summary>
    private static class ArtFields
    {
        private static readonly Dictionary<Type, FieldInfo[]> byType = new();

        public static FieldInfo[] Of(Type type)
        {
            if (byType.TryGetValue(type, out var fields)) return fields;
            var found = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var ft = f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType;
                    if (ft == typeof(Texture2D) || ft == typeof(Material) || ft == typeof(Mesh)) found.Add(f);
                }
            return byType[type] = found.ToArray();
        }
    }

    private MeshHandle? MeshOf(Mesh m)
    {
        if (m.BackendHandle is MeshHandle h && h.Owner == this) { h.Load = preloaded; return h; }
        var d = m.Data;
        if (d.Vertices.Length == 0 || d.Indices.Length < 3) return null;
        if (d.Indices.Length <= SmallMeshIndices && d.Vertices.Length <= SmallMeshVertices)
            h = new MeshHandle(this, default, d, m);
        else
        {
            h = new MeshHandle(this, Upload(d, out long bytes), null, m) { Opaque = OpaqueCorners(d), Runs = MeshRuns.Of(d), Bytes = bytes };
            meshes.Add(h);
            // Drawn from its uploaded copy from now on (small meshes keep theirs: they are placed on the CPU).
            m.ReleaseData();
        }
        h.Load = preloaded;
        m.BackendHandle = h;
        return h;
    }

    private static unsafe RlMesh Upload(MeshData d, out long bytes)
    {
        // Indices are 16-bit on the GPU side; a bigger mesh is sent as plain triangles.
        bool indexed = d.Vertices.Length <= ushort.MaxValue;
        int tris = d.Indices.Length / 3;
        int vcount = indexed ? d.Vertices.Length : tris * 3;
        var mesh = new RlMesh { VertexCount = vcount, TriangleCount = tris };
        mesh.Vertices = (float*)Rl.MemAlloc((uint)(vcount * 3 * sizeof(float)));
        mesh.Normals = (float*)Rl.MemAlloc((uint)(vcount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Rl.MemAlloc((uint)(vcount * 2 * sizeof(float)));
        bool colours = d.Colors != null && d.Colors.Length == d.Vertices.Length;
        if (colours) mesh.Colors = (byte*)Rl.MemAlloc((uint)(vcount * 4));
        if (indexed) mesh.Indices = (ushort*)Rl.MemAlloc((uint)(tris * 3 * sizeof(ushort)));
        for (int i = 0; i < vcount; i++)
        {
            int src = indexed ? i : d.Indices[i];
            if ((uint)src >= (uint)d.Vertices.Length) src = 0;
            var v = d.Vertices[src];
            mesh.Vertices[i * 3] = v.X; mesh.Vertices[i * 3 + 1] = v.Y; mesh.Vertices[i * 3 + 2] = v.Z;
            var n = src < d.Normals.Length ? d.Normals[src] : Vector3.UnitY;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            var uv = src < d.Uvs.Length ? d.Uvs[src] : Vector2.Zero;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
            if (colours)
            {
                var c = ToRl(d.Colors![src]);
                mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        if (indexed)
            for (int i = 0; i < tris * 3; i++)
            {
                int idx = d.Indices[i];
                mesh.Indices[i] = (ushort)((uint)idx < (uint)d.Vertices.Length ? idx : 0);
            }
        Rl.UploadMesh(ref mesh, false);
        bytes = (long)vcount * (3 + 3 + 2) * sizeof(float) + (colours ? vcount * 4L : 0) + (indexed ? tris * 3L * sizeof(ushort) : 0);
        // The GPU holds the mesh now: its arrays on this side go. The draw call tells an indexed
        // mesh from plain triangles by its index pointer alone (without one it would read the
        // indexed corners as plain triangles), so an indexed mesh keeps a one-entry stand-in;
        // unloading the mesh frees it with the rest.
        Rl.MemFree(mesh.Vertices); mesh.Vertices = null;
        Rl.MemFree(mesh.Normals); mesh.Normals = null;
        Rl.MemFree(mesh.TexCoords); mesh.TexCoords = null;
        if (colours) { Rl.MemFree(mesh.Colors); mesh.Colors = null; }
        if (indexed)
        {
            Rl.MemFree(mesh.Indices);
            mesh.Indices = (ushort*)Rl.MemAlloc(sizeof(ushort));
        }
        return mesh;
    }

    /// <summary>
    /// What the window holds, for a reader: the textures uploaded (in total and the biggest by
    /// name), the meshes' vertex bytes and the glyph pages. Made when asked, never per frame.
    /// </summary>
    /// <summary>How many textures of their own and whole meshes the window holds uploaded.</summary>
    internal (int textures, int meshes) UploadsHeld => (textures.Count, meshes.Count);

    public string DescribeUploads(int biggest = 10)
    {
        static long Bytes(RlTexture t, bool mipmapped) => (long)t.Width * t.Height * 4 * (mipmapped ? 4 : 3) / 3;
        static string K(long b) => (b / 1024.0).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " KB";
        var list = new List<(string name, int w, int h, bool mip, long bytes)>();
        long total = 0;
        foreach (var t in textures)
        {
            long b = Bytes(t.Texture, t.Mipmapped);
            total += b;
            list.Add((t.Name, t.Texture.Width, t.Texture.Height, t.Mipmapped, b));
        }
        list.Sort((a, b) => b.bytes.CompareTo(a.bytes));
        long vertexBytes = 0;
        int vertices = 0;
        foreach (var m in meshes)
        {
            vertexBytes += m.Bytes;
            vertices += m.Mesh.VertexCount;
        }
        var sb = new System.Text.StringBuilder();
        sb.Append($"uploaded textures: {textures.Count}, {K(total)} (the shared screen page: {(atlas != null ? K(Bytes(atlas.Page, false)) + ", " + atlas.Describe() : "none")})\n");
        for (int i = 0; i < Math.Min(biggest, list.Count); i++)
            sb.Append($"  {list[i].name} {list[i].w}x{list[i].h}{(list[i].mip ? " mipmapped" : "")}: {K(list[i].bytes)}\n");
        sb.Append($"uploaded meshes: {meshes.Count} of {vertices} vertices, {K(vertexBytes)} of vertex data on the GPU (none kept on this side)\n");
        sb.Append(fonts.DescribePages());
        return sb.ToString();
    }

    public void Dispose()
    {
        foreach (var t in textures) Rl.UnloadTexture(t.Texture);
        textures.Clear();
        foreach (var m in meshes) Rl.UnloadMesh(m.Mesh);
        meshes.Clear();
        atlas?.Dispose();
        Rl.UnloadTexture(white);
        Rl.UnloadTexture(dot);
        Rl.UnloadTexture(streak);
        Rl.UnloadShader(lit);
        Rl.UnloadShader(batch);
    }
}
