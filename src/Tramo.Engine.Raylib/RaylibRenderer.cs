using System.Numerics;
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
/// on the engine object's backend handle.
///
/// The game's world is left-handed (x right, y up, z forward); the GPU's is right-handed. The
/// one conversion is <see cref="Mirror"/>: z is negated for every model matrix, the camera and
/// the light directions, and nowhere else. The game's screen origin is the bottom-left corner;
/// the window's is the top-left: <see cref="TopOf"/> turns one into the other.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int MaxLights = 4;

    private sealed class TextureHandle(RaylibRenderer owner, RlTexture texture)
    {
        public readonly RaylibRenderer Owner = owner;
        public RlTexture Texture = texture;
        public bool Mipmapped;
    }

    private sealed class MeshHandle(RaylibRenderer owner, RlMesh mesh, MeshData? small)
    {
        public readonly RaylibRenderer Owner = owner;
        public RlMesh Mesh = mesh;
        /// <summary>Set for a small mesh: it is drawn through the batch instead of on its own.</summary>
        public readonly MeshData? Small = small;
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

    public RaylibRenderer(FontSystem fonts)
    {
        this.fonts = fonts;
        for (int i = 0; i < countdown.Length; i++) countdown[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lit = Rl.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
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
        batch = Rl.LoadShaderFromMemory(Shaders.BatchVertex, Shaders.BatchFragment);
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
            h = new TextureHandle(this, tex);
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
        return h.Texture;
    }

    private MeshHandle? MeshOf(Mesh m)
    {
        if (m.BackendHandle is MeshHandle h && h.Owner == this) return h;
        var d = m.Data;
        if (d.Vertices.Length == 0 || d.Indices.Length < 3) return null;
        if (d.Indices.Length <= SmallMeshIndices && d.Vertices.Length <= SmallMeshVertices)
            h = new MeshHandle(this, default, d);
        else
        {
            h = new MeshHandle(this, Upload(d), null);
            meshes.Add(h);
            // Drawn from its uploaded copy from now on (small meshes keep theirs: they are placed on the CPU).
            m.ReleaseData();
        }
        m.BackendHandle = h;
        return h;
    }

    private static unsafe RlMesh Upload(MeshData d)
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
        return mesh;
    }

    // ------------------------------------------------------------------ 3D

    private void Draw3D(World world)
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            Rl.ClearBackground(new RlColor(0, 0, 0, 255));
            return;
        }
        Rl.ClearBackground(ToRl(cam.Background));

        var t = cam.Transform;
        var eye = Mirror(t.Position);
        var rc = new Camera3D(eye, eye + Mirror(t.Forward), Mirror(t.Up), Math.Clamp(cam.FieldOfView, 1f, 179f), CameraProjection.Perspective);
        float far = Math.Max(cam.NearClip + 1f, cam.FarClip);
        Rlgl.SetClipPlanes(Math.Max(0.01f, cam.NearClip), far);

        SetSceneUniforms(world, eye);
        Rl.BeginMode3D(rc);
        Rlgl.DisableBackfaceCulling();
        DrawMeshes(world, transparent: false);
        if (RenderSettings.SkyVisible) DrawSky(rc, far);
        DrawMeshes(world, transparent: true);
        DrawParticles(world, rc);
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();
    }

    /// <summary>
    /// The sky: a gradient from the sky colour at the top of the window to the horizon colour at
    /// its bottom, drawn after the opaque scene as a window-filling quad just inside the far
    /// plane, so that only the pixels the scene left empty are filled (filling the whole window
    /// first costs as much as the scene under a software renderer). The quad faces the camera,
    /// so its colours run down the window exactly as a flat gradient would.
    /// </summary>
    private void DrawSky(Camera3D rc, float far)
    {
        var forward = Vector3.Normalize(rc.Target - rc.Position);
        var right = Vector3.Cross(forward, rc.Up);
        if (right.LengthSquared() < 1e-12f) return;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(right, forward);
        float d = far * 0.999f;
        float hy = d * MathF.Tan(rc.FovY * MathF.PI / 360f) * 1.02f;
        float hx = hy * Rl.GetScreenWidth() / Math.Max(1, screenH) * 1.02f;
        var centre = rc.Position + forward * d;
        var top = ToRl(RenderSettings.SkyTop);
        var horizon = ToRl(RenderSettings.SkyHorizon);
        // The quad reaches a little past the window's edges, so its edge colours are stretched to them.
        var topEdge = Lerp(horizon, top, 0.5f + 0.5f * 1.02f);
        var bottomEdge = Lerp(top, horizon, 0.5f + 0.5f * 1.02f);
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        Corner(centre - right * hx + up * hy, topEdge);
        Corner(centre - right * hx - up * hy, bottomEdge);
        Corner(centre + right * hx - up * hy, bottomEdge);
        Corner(centre + right * hx + up * hy, topEdge);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();

        static void Corner(Vector3 p, RlColor c)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    private static RlColor Lerp(RlColor a, RlColor b, float k) => new(
        (byte)Math.Clamp(a.R + (b.R - a.R) * k + 0.5f, 0f, 255f), (byte)Math.Clamp(a.G + (b.G - a.G) * k + 0.5f, 0f, 255f),
        (byte)Math.Clamp(a.B + (b.B - a.B) * k + 0.5f, 0f, 255f), (byte)Math.Clamp(a.A + (b.A - a.A) * k + 0.5f, 0f, 255f));

    private void SetSceneUniforms(World world, Vector3 eye)
    {
        int n = 0;
        // Indexed loops: the world's lists are read-only views, and enumerating them would allocate.
        var lights = world.Lights;
        for (int i = 0; i < lights.Count && n < MaxLights; i++)
        {
            var l = lights[i];
            if (!l.IsActiveAndEnabled || l.Type != LightType.Directional || l.Intensity <= 0) continue;
            lightDirs[n] = Vector3.Normalize(Mirror(l.Transform.Forward));
            lightCols[n] = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            n++;
        }
        for (int i = n; i < MaxLights; i++) { lightDirs[i] = Vector3.UnitY; lightCols[i] = Vector3.Zero; }
        lightCount = n;
        var amb = RenderSettings.AmbientLight;
        ambient = new Vector3(amb.R, amb.G, amb.B);
        eyeNow = eye;
        Rl.SetShaderValue(lit, locAmbient, ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(lit, locLightCount, n, ShaderUniformDataType.Int);
        Rl.SetShaderValueV(lit, locLightDir, lightDirs.AsSpan(), ShaderUniformDataType.Vec3, MaxLights);
        Rl.SetShaderValueV(lit, locLightColor, lightCols.AsSpan(), ShaderUniformDataType.Vec3, MaxLights);
        var fc = RenderSettings.FogColor;
        var fog = new Vector3(fc.R, fc.G, fc.B);
        int fogOn = RenderSettings.Fog ? 1 : 0;
        Rl.SetShaderValue(lit, locFogOn, fogOn, ShaderUniformDataType.Int);
        Rl.SetShaderValue(lit, locFogStart, RenderSettings.FogStartDistance, ShaderUniformDataType.Float);
        Rl.SetShaderValue(lit, locFogEnd, RenderSettings.FogEndDistance, ShaderUniformDataType.Float);
        Rl.SetShaderValue(lit, locFogColor, fog, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(lit, locViewPos, eye, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(batch, bFogOn, fogOn, ShaderUniformDataType.Int);
        Rl.SetShaderValue(batch, bFogStart, RenderSettings.FogStartDistance, ShaderUniformDataType.Float);
        Rl.SetShaderValue(batch, bFogEnd, RenderSettings.FogEndDistance, ShaderUniformDataType.Float);
        Rl.SetShaderValue(batch, bFogColor, fog, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(batch, bViewPos, eye, ShaderUniformDataType.Vec3);
    }

    private unsafe void DrawMeshes(World world, bool transparent)
    {
        int litNow = -1;
        bool anySmall = false;
        var renderers = world.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var mr = renderers[i];
            if (!Drawable(mr, transparent, out var h)) continue;
            if (h.Small != null) { anySmall = true; continue; }
            var mat = mr.DrawnMaterial;
            int wantLit = mat.Lit ? 1 : 0;
            if (wantLit != litNow)
            {
                Rl.SetShaderValue(lit, locLit, wantLit, ShaderUniformDataType.Int);
                litNow = wantLit;
            }
            material.Maps[0].Color = ToRl(mat.Color);
            material.Maps[0].Texture = mat.MainTexture != null ? TextureOf(mat.MainTexture, onMesh: true) : white;
            // The GPU side reads matrices column by column.
            var gpuModel = Matrix4x4.Transpose(ModelMatrix(mr.Transform));
            if (transparent && mat.Color.A < 0.999f)
            {
                // A see-through solid shows only its near side, as glass would: its depth goes in
                // first with no colour, then its colour blends where it is the nearest surface.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rl.DrawMesh(h.Mesh, material, gpuModel);
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(true, true, true, true);
            }
            Rl.DrawMesh(h.Mesh, material, gpuModel);
        }
        if (!anySmall) return;
        Rl.BeginShaderMode(batch);
        for (int i = 0; i < renderers.Count; i++)
        {
            var mr = renderers[i];
            if (!Drawable(mr, transparent, out var h) || h.Small == null) continue;
            Submit(h.Small, ModelMatrix(mr.Transform), mr.DrawnMaterial);
        }
        Rl.EndShaderMode();
    }

    private bool Drawable(MeshRenderer mr, bool transparent, out MeshHandle handle)
    {
        handle = null!;
        if (mr.Mesh == null || !mr.IsActiveAndEnabled || mr.GameObject.IsDestroyed) return false;
        float a = mr.DrawnMaterial.Color.A;
        if (a <= 0f || (a < 0.999f) != transparent) return false;
        var h = MeshOf(mr.Mesh);
        if (h == null) return false;
        handle = h;
        return true;
    }

    /// <summary>The object's model matrix, in the GPU's frame.</summary>
    private static Matrix4x4 ModelMatrix(Transform tr) =>
        Matrix4x4.CreateScale(tr.LossyScale) * Matrix4x4.CreateFromQuaternion(tr.Rotation)
        * Matrix4x4.CreateTranslation(tr.Position) * MirrorMatrix;

    /// <summary>Puts a small mesh into the draw batch, placed and lit here (the same lambert as the lit shader, per vertex).</summary>
    private void Submit(MeshData d, Matrix4x4 model, Material mat)
    {
        if (!Matrix4x4.Invert(model, out var inv)) return;
        var normalMatrix = Matrix4x4.Transpose(inv);
        var c = mat.Color;
        bool lighting = mat.Lit;
        bool colours = d.Colors != null && d.Colors.Length == d.Vertices.Length;
        int nv = d.Vertices.Length;
        for (int i = 0; i < nv; i++)
        {
            var p = Vector3.Transform(d.Vertices[i], model);
            scratchPos[i] = p;
            float r = c.R, g = c.G, b = c.B, a = c.A;
            if (colours)
            {
                var vc = d.Colors![i];
                r *= vc.R; g *= vc.G; b *= vc.B; a *= vc.A;
            }
            if (lighting)
            {
                var n = i < d.Normals.Length ? Vector3.TransformNormal(d.Normals[i], normalMatrix) : Vector3.UnitY;
                float len = n.Length();
                n = len > 1e-8f ? n / len : Vector3.UnitY;
                if (Vector3.Dot(n, eyeNow - p) < 0f) n = -n;
                var light = ambient;
                for (int l = 0; l < lightCount; l++)
                    light += MathF.Max(Vector3.Dot(n, -lightDirs[l]), 0f) * lightCols[l];
                r *= light.X; g *= light.Y; b *= light.Z;
            }
            scratchCol[i] = ToRl(new Color(r, g, b, a));
        }
        var tex = mat.MainTexture != null ? TextureOf(mat.MainTexture, onMesh: true) : white;
        var idx = d.Indices;
        int tris = idx.Length / 3;
        // Each triangle goes in as a quad whose last corner repeats: the batch keeps one drawing
        // mode (quads, as the rest of the batch) and switches textures the way it is made to.
        Rlgl.CheckRenderBatchLimit(tris * 4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        var uvs = d.Uvs;
        for (int t = 0; t < tris; t++)
        {
            for (int k = 0; k < 4; k++)
            {
                int v = idx[t * 3 + (k == 3 ? 2 : k)];
                if ((uint)v >= (uint)nv) v = 0;
                var col = scratchCol[v];
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                var uv = v < uvs.Length ? uvs[v] : Vector2.Zero;
                Rlgl.TexCoord2f(uv.X, uv.Y);
                var p = scratchPos[v];
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(World world, Camera3D rc)
    {
        bool any = false;
        var emitters = world.Particles;
        for (int i = 0; i < emitters.Count; i++)
        {
            var pe = emitters[i];
            if (!pe.IsActiveAndEnabled || pe.LiveCount == 0) continue;
            if (!any) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableDepthMask(); any = true; }
            var origin = pe.Transform.Position;
            bool streaks = pe.StreakLength > 0f;
            if (streaks) { Rlgl.SetTexture(streak.Id); Rlgl.Begin(DrawMode.Quads); }
            foreach (ref readonly var p in pe.Live)
            {
                float k = p.Life > 0 ? Math.Clamp(p.Age / p.Life, 0f, 1f) : 1f;
                var col = Color.Lerp(pe.StartColor, pe.EndColor, k);
                if (col.A <= 0.004f) continue;
                float size = pe.StartSize + (pe.EndSize - pe.StartSize) * k;
                var pos = pe.WorldSpace ? p.Position : origin + p.Position;
                if (streaks) Streak(rc.Position, Mirror(pos), Mirror(p.Velocity) * pe.StreakLength, size, ToRl(col));
                else Rl.DrawBillboard(rc, dot, Mirror(pos), size, ToRl(col));
            }
            if (streaks) { Rlgl.End(); Rlgl.SetTexture(0); }
        }
        if (any) { Rlgl.DrawRenderBatchActive(); Rlgl.EnableDepthMask(); }
    }

    /// <summary>
    /// One particle drawn as a streak: a quad from the particle back along its motion, as wide as
    /// the particle's size and turned about its own length to face the eye.
    /// </summary>
    private void Streak(Vector3 eye, Vector3 head, Vector3 length, float width, RlColor c)
    {
        var tail = head - length;
        var side = Vector3.Cross(length, eye - head);
        float n = side.Length();
        if (n < 1e-6f) return;
        side *= width * 0.5f / n;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(tail.X - side.X, tail.Y - side.Y, tail.Z - side.Z);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(head.X - side.X, head.Y - side.Y, head.Z - side.Z);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(head.X + side.X, head.Y + side.Y, head.Z + side.Z);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(tail.X + side.X, tail.Y + side.Y, tail.Z + side.Z);
    }

    // ------------------------------------------------------------------ screen elements

    private void DrawScreenElements(World world)
    {
        var elements = world.ScreenElements;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.IsShown) continue;
            if (e is GuiTexture img) DrawImage(img);
            else if (e is GuiText txt) DrawText(txt);
        }
    }

    private void DrawImage(GuiTexture img)
    {
        var r = img.PixelInset.Normalized();
        if (r.Width <= 0 || r.Height <= 0) return;
        var tint = ToRl(img.DrawnTint);
        if (tint.A == 0) return;
        var dest = new Rectangle(r.X, TopOf(r.Y, r.Height), r.Width, r.Height);
        if (img.Texture == null) { Rl.DrawRectangleRec(dest, tint); return; }
        var tex = TextureOf(img.Texture);
        Rl.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0f, tint);
    }

    private void DrawText(GuiText t)
    {
        if (t.FontSize <= 0 || t.Color.A <= 0f) return;
        var layout = t.Layout;
        var plain = layout.PlainChars;
        if (plain.Length == 0) return;
        var rect = t.GetScreenRect();
        float top = TopOf(rect.Y, rect.Height);
        foreach (var run in layout.Runs)
        {
            float lineW = run.Line < layout.LineWidths.Length ? layout.LineWidths[run.Line] : 0f;
            float x = t.Alignment switch
            {
                TextAlignment.Center => rect.X + (rect.Width - lineW) * 0.5f,
                TextAlignment.Right => rect.X + rect.Width - lineW,
                _ => rect.X,
            };
            // A colour span keeps the text's own alpha, so a fading text fades as a whole.
            var c = run.Color is { } rc ? rc.WithAlpha(rc.A * t.Color.A) : t.Color;
            fonts.DrawRun(plain.Slice(run.Start, run.Length), x + run.X, top + run.Line * layout.LineHeight, layout.FontSize, ToRl(c));
        }
    }

    // ------------------------------------------------------------------ immediate GUI

    private void DrawLabels(World world)
    {
        var labels = world.Gui.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            var s = l.Style;
            var box = new Rectangle(l.X, l.Y, l.Width, l.Height);
            if (s.Background != null)
            {
                var tex = TextureOf(s.Background);
                Rl.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), box, Vector2.Zero, 0f, RlColor.White);
            }
            else if (s.BackgroundColor.A > 0f) Rl.DrawRectangleRec(box, ToRl(s.BackgroundColor));
            if (s.FontSize <= 0 || string.IsNullOrEmpty(l.Text)) continue;
            var text = l.Text.AsSpan();
            float lineH = fonts.LineHeight(s.FontSize);
            float inner = l.Width - s.Padding * 2;
            float y = l.Y + s.Padding;
            var col = ToRl(s.TextColor);
            while (true)
            {
                int nl = text.IndexOf('\n');
                var line = nl < 0 ? text : text[..nl];
                float w = fonts.MeasureWidth(line, s.FontSize);
                float x = l.X + s.Padding + s.Alignment switch
                {
                    TextAlignment.Center => (inner - w) * 0.5f,
                    TextAlignment.Right => inner - w,
                    _ => 0f,
                };
                fonts.DrawRun(line, x, y, s.FontSize, col);
                if (nl < 0) break;
                text = text[(nl + 1)..];
                y += lineH;
            }
        }
    }

    // ------------------------------------------------------------------ overlays

    private static readonly RlColor PanelColour = new(24, 26, 30, 240);
    private static readonly RlColor KeyColour = new(62, 66, 74, 255);
    private static readonly RlColor KeyBorder = new(150, 156, 168, 255);
    private static readonly RlColor Hint = new(150, 150, 150, 255);

    private void DrawKeyboard()
    {
        var kb = ScreenKeyboard.Current;
        if (kb == null || !kb.Active) return;
        int w = Screen.Width, h = Screen.Height;
        if (w != keysW || h != keysH)
        {
            ScreenKeyboard.LayoutKeys(keys);
            keysW = w; keysH = h;
        }
        float panelH = h * 0.42f;
        float keyH = panelH / 5f;
        Rl.DrawRectangleRec(new Rectangle(0, screenH - panelH - keyH * 1.2f, w, panelH + keyH * 1.2f), PanelColour);

        // The text line, above the keys.
        int size = Math.Max(8, (int)(keyH * 0.45f));
        var field = new Rectangle(w * 0.05f, screenH - panelH - keyH * 1.05f, w * 0.9f, keyH * 0.9f);
        Rl.DrawRectangleRec(field, new RlColor(245, 245, 245, 255));
        float ty = field.Y + (field.Height - fonts.LineHeight(size)) * 0.5f;
        float tx = field.X + size * 0.4f;
        if (kb.Text.Length == 0)
            fonts.DrawRun(kb.Placeholder, tx, ty, size, Hint);
        else if (kb.Secure)
            for (int i = 0; i < kb.Text.Length; i++) tx = fonts.DrawRun("*", tx, ty, size, RlColor.Black);
        else
            tx = fonts.DrawRun(kb.Text, tx, ty, size, RlColor.Black);
        if (((int)(Time.UnscaledTime * 2f) & 1) == 0)
            Rl.DrawRectangleRec(new Rectangle(tx + 2, ty, Math.Max(2, size / 12), fonts.LineHeight(size)), RlColor.Black);

        foreach (var (label, r) in keys)
        {
            var kr = new Rectangle(r.X, TopOf(r.Y, r.Height), r.Width, r.Height);
            Rl.DrawRectangleRounded(kr, 0.2f, 4, KeyColour);
            Rl.DrawRectangleRoundedLinesEx(kr, 0.2f, 4, 1f, KeyBorder);
            float cx = kr.X + kr.Width * 0.5f, cy = kr.Y + kr.Height * 0.5f;
            if (label == "⌫")
            {
                // The backspace key: a left-pointing arrow.
                float a = kr.Height * 0.22f;
                Rl.DrawTriangle(new Vector2(cx - a * 1.6f, cy), new Vector2(cx - a * 0.4f, cy + a), new Vector2(cx - a * 0.4f, cy - a), RlColor.White);
                Rl.DrawRectangleRec(new Rectangle(cx - a * 0.4f, cy - a * 0.35f, a * 1.8f, a * 0.7f), RlColor.White);
                continue;
            }
            int ks = Math.Max(8, (int)(kr.Height * 0.45f));
            float lw = fonts.MeasureWidth(label, ks);
            fonts.DrawRun(label, cx - lw * 0.5f, cy - fonts.LineHeight(ks) * 0.5f, ks, RlColor.White);
        }
    }

    private void DrawAdvert()
    {
        var kind = AdOverlay.Showing;
        if (kind == AdOverlay.Kind.None) return;
        int w = Screen.Width, h = Screen.Height;
        Rl.DrawRectangleGradientV(0, 0, w, screenH, new RlColor(30, 60, 120, 255), new RlColor(10, 20, 40, 255));
        int big = Math.Max(12, h / 6);
        const string title = "AD";
        float tw = fonts.MeasureWidth(title, big);
        fonts.DrawRun(title, (w - tw) * 0.5f, screenH * 0.5f - fonts.LineHeight(big) * 0.5f, big, RlColor.White);
        if (kind == AdOverlay.Kind.Interstitial)
        {
            var c = AdOverlay.CloseButton.Normalized();
            var r = new Rectangle(c.X, TopOf(c.Y, c.Height), c.Width, c.Height);
            Rl.DrawCircle((int)(r.X + r.Width * 0.5f), (int)(r.Y + r.Height * 0.5f), r.Width * 0.5f, new RlColor(0, 0, 0, 160));
            float m = r.Width * 0.3f, th = Math.Max(2f, r.Width * 0.08f);
            Rl.DrawLineEx(new Vector2(r.X + m, r.Y + m), new Vector2(r.X + r.Width - m, r.Y + r.Height - m), th, RlColor.White);
            Rl.DrawLineEx(new Vector2(r.X + r.Width - m, r.Y + m), new Vector2(r.X + m, r.Y + r.Height - m), th, RlColor.White);
        }
        else
        {
            int left = Math.Clamp((int)MathF.Ceiling(AdOverlay.SecondsLeft), 0, countdown.Length - 1);
            int size = Math.Max(10, h / 14);
            var s = countdown[left];
            float sw = fonts.MeasureWidth(s, size);
            fonts.DrawRun(s, w - sw - size, size * 0.6f, size, RlColor.White);
        }
    }

    public void Dispose()
    {
        foreach (var t in textures) Rl.UnloadTexture(t.Texture);
        textures.Clear();
        foreach (var m in meshes) Rl.UnloadMesh(m.Mesh);
        meshes.Clear();
        Rl.UnloadTexture(white);
        Rl.UnloadTexture(dot);
        Rl.UnloadTexture(streak);
        Rl.UnloadShader(lit);
        Rl.UnloadShader(batch);
    }
}
