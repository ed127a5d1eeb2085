using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Tramo.Engine.Raylib;

// The 3D pass: sky, lit meshes, the small-mesh batch and particles.
internal sealed partial class RaylibRenderer
{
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
        culling = 0;
        blending = true;
        DrawMeshes(world, transparent: false);
        if (RenderSettings.SkyVisible) DrawSky(rc, far);
        DrawMeshes(world, transparent: true);
        DrawParticles(world, rc);
        // The screen pass draws with the window's usual culling and blending.
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Blend(true);
        Rl.EndMode3D();
    }

    private const int CullFront = 0, CullBack = 1;

    private bool blending, opaqueBound;
    private uint boundTexture;
    private Matrix4x4 viewProjection;

    /// <summary>
    /// Whether what is drawn next blends with what is behind it. A fully opaque surface is
    /// painted over the pixels without reading them back, which a software renderer does for
    /// every pixel blended.
    /// </summary>
    private void Blend(bool on)
    {
        if (on == blending) return;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        blending = on;
    }

    /// <summary>
    /// The faces the GPU leaves out: 0 none, or which of its sides for a closed mesh. A front face
    /// of the game's meshes turns round on the screen when its transform mirrors it, and the
    /// game-to-GPU conversion is itself a mirror; <paramref name="model"/> holds both.
    /// </summary>
    private void Cull(bool closed, in Matrix4x4 model)
    {
        int want = !closed ? 0 : model.GetDeterminant() < 0f ? 1 + CullFront : 1 + CullBack;
        if (want == culling) return;
        if (want == 0) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.SetCullFace(want - 1);
            if (culling == 0) Rlgl.EnableBackfaceCulling();
        }
        culling = want;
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
        Rlgl.DrawRenderBatchActive();
        Blend(topEdge.A < 255 || bottomEdge.A < 255);
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        Corner(centre - right * hx + up * hy, topEdge);
        Corner(centre - right * hx - up * hy, bottomEdge);
        Corner(centre + right * hx - up * hy, bottomEdge);
        Corner(centre + right * hx + up * hy, topEdge);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Blend(true);
        Counts.Sky();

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
        // Opaque closed solids (cars, trees) go first: the ground and road then skip the pixels
        // they cover instead of being shaded and painted over. The rest keeps the scene's order,
        // which the road's blended verges rely on (drawn over the ground).
        int rounds = transparent ? 1 : 2;
        for (int k = 0; k < rounds * renderers.Count; k++)
        {
            var mr = renderers[k % renderers.Count];
            if (!transparent && mr.Mesh != null && mr.Mesh.Closed != (k < renderers.Count)) continue;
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
            Blend(transparent || !h.Opaque || (mat.MainTexture?.BackendHandle is TextureHandle th && !th.Opaque));
            var model = ModelMatrix(mr.Transform);
            Cull(mr.Mesh!.Closed, model);
            // The GPU side reads matrices column by column.
            var gpuModel = Matrix4x4.Transpose(model);
            if (!transparent)
            {
                DrawOpaque(h.Mesh, h.Runs, material.Maps[0].Texture.Id, material.Maps[0].Color, gpuModel);
                Counts.Mesh(h.Mesh.TriangleCount);
                continue;
            }
            if (mat.Color.A < 0.999f)
            {
                // A see-through solid shows only its near side, as glass would: its depth goes in
                // first with no colour, then its colour blends where it is the nearest surface.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rl.DrawMesh(h.Mesh, material, gpuModel);
                Counts.Mesh(h.Mesh.TriangleCount);
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(true, true, true, true);
            }
            Rl.DrawMesh(h.Mesh, material, gpuModel);
            Counts.Mesh(h.Mesh.TriangleCount);
        }
        if (opaqueBound) EndOpaque();
        // The batch holds open and closed meshes alike: closed ones leave their far sides out as they go in.
        Cull(false, Matrix4x4.Identity);
        Blend(true);
        if (!anySmall) return;
        Rl.BeginShaderMode(batch);
        for (int i = 0; i < renderers.Count; i++)
        {
            var mr = renderers[i];
            if (!Drawable(mr, transparent, out var h) || h.Small == null) continue;
            Submit(h.Small, ModelMatrix(mr.Transform), mr.DrawnMaterial, mr.Mesh!.Closed);
        }
        Rl.EndShaderMode();
    }

    /// <summary>
    /// Draws an uploaded opaque mesh with the lit shader, as the library's own mesh call would,
    /// but keeps the shader, the texture and the sampler bound from one mesh to the next: the
    /// library's call binds and unbinds them around every mesh, and the software renderer then
    /// revalidates its pipeline for each (measured: a tenth of the main thread's frame).
    /// </summary>
    private unsafe void DrawOpaque(in RlMesh mesh, MeshRuns? runs, uint texture, RlColor colour, in Matrix4x4 gpuModel)
    {
        var locs = lit.Locs;
        if (!opaqueBound)
        {
            opaqueBound = true;
            Rlgl.EnableShader(lit.Id);
            int unit = 0;
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
            Rlgl.ActiveTextureSlot(0);
            boundTexture = 0;
            viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        }
        var c = new Vector4(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &c, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixModel], gpuModel);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(gpuModel)));
        var mvp = Raymath.MatrixMultiply(gpuModel, viewProjection);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        if (texture != boundTexture)
        {
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        bool indexed = mesh.VboId[RlMesh.VboIdIndexIndices] != 0;
        if (runs == null)
        {
            DrawTriangles(indexed, 0, mesh.TriangleCount);
            return;
        }
        // Only the runs of triangles that reach into the view go to the GPU, neighbours together.
        int from = -1, gap = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            if (runs.InView(r, mvp))
            {
                if (from < 0) from = r;
                gap = 0;
            }
            else if (from >= 0 && ++gap > MeshRuns.GapKept)
            {
                DrawRuns(runs, indexed, from, r - gap + 1);
                from = -1;
            }
        }
        if (from >= 0) DrawRuns(runs, indexed, from, runs.Count - gap);
    }

    private static void DrawRuns(MeshRuns runs, bool indexed, int from, int to)
    {
        int first = from * MeshRuns.Triangles;
        DrawTriangles(indexed, first, Math.Min(to * MeshRuns.Triangles, runs.TriangleCount) - first);
    }

    /// <summary>Triangles first .. first + count of the bound mesh (indexed, or laid out three corners a triangle).</summary>
    private static unsafe void DrawTriangles(bool indexed, int first, int count)
    {
        if (count <= 0) return;
        if (indexed) Rlgl.DrawVertexArrayElements(first * 3, count * 3, null);
        else Rlgl.DrawVertexArray(first * 3, count * 3);
    }

    private void EndOpaque()
    {
        opaqueBound = false;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Whether every texel of an RGBA picture is fully opaque.</summary>
    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Whether the corner colours the mesh is drawn with (none: white) let nothing through.</summary>
    private static bool OpaqueCorners(MeshData d)
    {
        if (d.Colors == null || d.Colors.Length != d.Vertices.Length) return true;
        foreach (var c in d.Colors)
            if (c.A < 1f) return false;
        return true;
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

    /// <summary>
    /// Puts a small mesh into the draw batch, placed and lit here (the same lambert as the lit
    /// shader, per vertex). A closed mesh leaves out the triangles facing away from the eye.
    /// </summary>
    private void Submit(MeshData d, Matrix4x4 model, Material mat, bool closed)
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
        Counts.Batched(tris);
        var uvs = d.Uvs;
        // Seen from the eye, a front face winds the other way round once its transform mirrors it.
        float facing = !closed ? 0f : model.GetDeterminant() < 0f ? 1f : -1f;
        for (int t = 0; t < tris; t++)
        {
            if (facing != 0f)
            {
                int a = Corner(idx[t * 3]), b = Corner(idx[t * 3 + 1]), c2 = Corner(idx[t * 3 + 2]);
                var pa = scratchPos[a];
                if (facing * Vector3.Dot(Vector3.Cross(scratchPos[b] - pa, scratchPos[c2] - pa), eyeNow - pa) >= 0f) continue;
            }
            for (int k = 0; k < 4; k++)
            {
                int v = Corner(idx[t * 3 + (k == 3 ? 2 : k)]);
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

        int Corner(int v) => (uint)v < (uint)nv ? v : 0;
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
}

/// <summary>
/// A long mesh (a road, its verges, a stage's merged roadside) cut, in the order its triangles
/// come, into runs of a few dozen with the box each run's corners fill. The software renderer
/// places and clips every triangle sent on the main thread, in view or not, so a mesh a stage
/// long is sent only where it can be seen; the runs drawn keep their order, so the picture is
/// the same.
/// </summary>
internal sealed class MeshRuns
{
    public const int Triangles = 32;
    /// <summary>Runs out of view between two in view that are sent anyway, for one draw instead of two.</summary>
    public const int GapKept = 2;
    private const int FewestRuns = 8;

    private readonly Vector3[] min, max;
    public int Count => min.Length;
    public int TriangleCount { get; }

    private MeshRuns(Vector3[] min, Vector3[] max, int triangles) { this.min = min; this.max = max; TriangleCount = triangles; }

    /// <summary>The runs of a mesh long enough to be worth cutting, or null.</summary>
    public static MeshRuns? Of(MeshData d)
    {
        int tris = d.Indices.Length / 3;
        int n = (tris + Triangles - 1) / Triangles;
        if (n < FewestRuns) return null;
        var min = new Vector3[n];
        var max = new Vector3[n];
        for (int r = 0; r < n; r++)
        {
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            int end = Math.Min((r + 1) * Triangles, tris) * 3;
            for (int i = r * Triangles * 3; i < end; i++)
            {
                int v = d.Indices[i];
                // A corner out of range is drawn at the first one (see the upload).
                var p = d.Vertices[(uint)v < (uint)d.Vertices.Length ? v : 0];
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
            min[r] = lo;
            max[r] = hi;
        }
        return new MeshRuns(min, max, tris);
    }

    /// <summary>
    /// Whether run <paramref name="r"/>'s box reaches inside all six planes of the view, given
    /// the GPU-side model-view-projection (its rows, as the GPU reads them, give the planes).
    /// </summary>
    public bool InView(int r, in Matrix4x4 mvp)
    {
        var row1 = new Vector4(mvp.M11, mvp.M12, mvp.M13, mvp.M14);
        var row2 = new Vector4(mvp.M21, mvp.M22, mvp.M23, mvp.M24);
        var row3 = new Vector4(mvp.M31, mvp.M32, mvp.M33, mvp.M34);
        var row4 = new Vector4(mvp.M41, mvp.M42, mvp.M43, mvp.M44);
        return Reaches(row4 + row1, r) && Reaches(row4 - row1, r) && Reaches(row4 + row2, r)
            && Reaches(row4 - row2, r) && Reaches(row4 + row3, r) && Reaches(row4 - row3, r);
    }

    /// <summary>Whether the box's corner furthest along the plane's normal is on its inner side.</summary>
    private bool Reaches(Vector4 plane, int r)
    {
        float x = plane.X >= 0 ? max[r].X : min[r].X;
        float y = plane.Y >= 0 ? max[r].Y : min[r].Y;
        float z = plane.Z >= 0 ? max[r].Z : min[r].Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W >= 0f;
    }
}
