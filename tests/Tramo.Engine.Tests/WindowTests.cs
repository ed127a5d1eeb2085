using Tramo.Engine.Raylib;
using Xunit;

namespace Tramo.Engine.Tests;

/// <summary>A test that needs a display (a desktop session, or xvfb-run); skipped without one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!RaylibHost.HasDisplay)
            Skip = "No display: run under xvfb-run -a to open the window.";
    }
}

public class WindowTests
{
    [WindowFact]
    public void TheWindowDrawsTheTestCard()
    {
        (byte[] rgba, int w, int h) shot = ([], 0, 0);
        bool fallbackFont;
        using (var host = new RaylibHost(PreferenceStore.InMemory(), 640, 360, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f })
        {
            TestCard.Register(host.World);
            host.World.LoadScene(TestCard.SceneName);
            for (int i = 0; i < 20; i++) host.RunFrame();
            host.RunFrame(h => shot = h.CaptureScreen());
            fallbackFont = host.UsingFallbackFont;
        }

        Assert.False(fallbackFont, "the shipped font was not found beside the program");
        Assert.Equal(640, shot.w);
        Assert.Equal(360, shot.h);
        var colours = new HashSet<int>();
        for (int i = 0; i < shot.rgba.Length; i += 4 * 7)
            colours.Add(shot.rgba[i] << 16 | shot.rgba[i + 1] << 8 | shot.rgba[i + 2]);
        Assert.True(colours.Count > 50, $"the screen has only {colours.Count} colours");

        // The caption's colour span is drawn in yellow near the top of the screen, and the image
        // (white and blue squares) sits at the bottom-left.
        Assert.True(CountNear(shot, 0, shot.h / 3, 255, 255, 0) > 20, "no yellow text at the top");
        Assert.True(CountNear(shot, shot.h * 2 / 3, shot.h, 255, 255, 255, xMax: shot.w / 3) > 200, "no image at the bottom-left");
        // The red box stands in the middle of the screen, in front of the ground and the sky.
        int red = 0;
        for (int y = shot.h / 4; y < shot.h * 3 / 4; y++)
            for (int x = shot.w / 4; x < shot.w * 3 / 4; x++)
            {
                int i = (y * shot.w + x) * 4;
                if (shot.rgba[i] > 120 && shot.rgba[i + 1] < 80 && shot.rgba[i + 2] < 80) red++;
            }
        Assert.True(red > 500, $"no red box in the middle ({red} red pixels)");
        // After the window, texts are measured headless again.
        Assert.IsType<ApproximateFontMetrics>(TextMetrics.Current);
    }

    [WindowFact]
    public void Generated_art_lets_its_pixels_and_vertices_go_once_uploaded()
    {
        int made = 0, built = 0;
        var art = new Texture2D("panel", 8, 8, _ => { made++; return new byte[8 * 8 * 4]; });
        var fixedArt = new Texture2D("fixed", 1, 1, [255, 0, 0, 255]);
        // A mesh big enough to be uploaded whole (small ones stay on the CPU, placed every frame).
        var ground = new Mesh("ground", () => { built++; return Strip(400); });
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        host.World.RegisterScene("A", () =>
        {
            var cam = new GameObject("Main Camera", "MainCamera");
            cam.AddComponent<Camera>();
            cam.Transform.Position = new System.Numerics.Vector3(0f, 5f, -10f);
            new GameObject("panel").AddComponent(new GuiTexture { Texture = art, PixelInset = new Rect(0, 0, 32, 32) });
            new GameObject("dot").AddComponent(new GuiTexture { Texture = fixedArt, PixelInset = new Rect(40, 0, 8, 8) });
            new GameObject("ground").AddComponent(new MeshRenderer { Mesh = ground });
        });
        host.World.LoadScene("A");
        for (int i = 0; i < 3; i++) host.RunFrame();
        Assert.Equal(1, made);
        Assert.False(art.PixelsMade);
        Assert.True(fixedArt.PixelsMade, "pixels that cannot be made again are kept");
        Assert.Equal(1, built);
        _ = ground.Data;
        Assert.Equal(2, built);
    }

    /// <summary>Holds pictures it swaps in later, as a race display does with its wear icons.</summary>
    private sealed class Iconos : Component
    {
        public Texture2D[] juego = [];
    }

    [WindowFact]
    public void A_scene_uploads_its_art_when_it_loads_so_showing_it_later_costs_no_bytes()
    {
        int made = 0, built = 0;
        Texture2D Art(string name) => new(name, 8, 8, _ => { made++; return new byte[8 * 8 * 4]; });
        var shown = Art("shown");
        var later = Art("later");
        var swapped = new[] { Art("icon_0"), Art("icon_1") };
        var ground = new Mesh("ground", () => Strip(400));
        var ramp = new Mesh("ramp", () => { built++; return Strip(300); });
        GuiTexture icon = null!;
        GameObject hidden = null!;
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        host.World.RegisterScene("A", () =>
        {
            var cam = new GameObject("Main Camera", "MainCamera");
            cam.AddComponent<Camera>();
            cam.Transform.Position = new System.Numerics.Vector3(0f, 5f, -10f);
            new GameObject("shown").AddComponent(new GuiTexture { Texture = shown, PixelInset = new Rect(0, 0, 32, 32) });
            new GameObject("label").AddComponent(new GuiText { Text = "12:34", FontSize = 18 });
            new GameObject("ground").AddComponent(new MeshRenderer { Mesh = ground });
            icon = new GameObject("icon").AddComponent(new GuiTexture { Texture = shown, PixelInset = new Rect(40, 0, 8, 32) });
            icon.GameObject.AddComponent(new Iconos { juego = swapped });
            // A menu that opens later: an image, a text of a size nothing else uses, a mesh.
            hidden = new GameObject("menu");
            new GameObject("panel", hidden.Transform).AddComponent(new GuiTexture { Texture = later, PixelInset = new Rect(0, 40, 64, 32) });
            new GameObject("title", hidden.Transform).AddComponent(new GuiText { Text = "Pit stop", FontSize = 31 });
            new GameObject("ramp", hidden.Transform).AddComponent(new MeshRenderer { Mesh = ramp });
            hidden.SetActive(false);
        });
        host.World.LoadScene("A");
        host.RunFrame();
        Assert.Equal(4, made);
        Assert.Equal(1, built);
        for (int i = 0; i < 3; i++) host.RunFrame();

        hidden.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++)
        {
            icon.Texture = swapped[i % 2];
            host.RunFrame();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.Equal(4, made);
    }

    [WindowFact]
    public void Pictures_a_scene_draws_on_meshes_take_no_room_in_the_shared_page()
    {
        // Sixteen liveries, each on a car's mesh and all held by a display that could show them:
        // they are drawn from the cars' textures, so the shared page keeps its room for the
        // plate and the caption, and the screen pass draws both without changing texture.
        var liveries = new Texture2D[16];
        for (int i = 0; i < liveries.Length; i++) liveries[i] = new Texture2D("livery_" + i, 256, 240, _ => new byte[256 * 240 * 4]);
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        host.World.RegisterScene("A", () =>
        {
            var cam = new GameObject("Main Camera", "MainCamera");
            cam.AddComponent<Camera>();
            cam.Transform.Position = new System.Numerics.Vector3(0f, 5f, -10f);
            new GameObject("display").AddComponent(new Iconos { juego = liveries });
            foreach (var livery in liveries)
                new GameObject("car").AddComponent(new MeshRenderer { Mesh = Primitives.Box(1f, 1f, 1f), Material = new Material(Color.White, livery) });
            new GameObject("plate").AddComponent(new GuiTexture { PixelInset = new Rect(0, 0, 100, 30) });
            new GameObject("caption").AddComponent(new GuiText { Text = "P1 0:42", FontSize = 20, PixelOffset = new System.Numerics.Vector2(10, 20) });
        });
        host.World.LoadScene("A");
        for (int i = 0; i < 3; i++) host.RunFrame();
        var c = host.LastFrameCounts;
        Assert.Equal((1, 6), (c.TextRows, c.Glyphs));
        Assert.Equal(0, c.ScreenTextureSwitches);
    }

    [WindowFact]
    public void The_window_holds_only_the_art_of_the_scene_it_shows_and_art_shown_again_comes_back()
    {
        // Pictures the game keeps across scenes (as its art caches do): a small red one that goes
        // into the shared page, and a big blue one that takes a texture of its own.
        var kept = new Texture2D("kept", 8, 8, _ => Solid(8, 8, 255, 0, 0));
        var poster = new Texture2D("poster", 300, 300, _ => Solid(300, 300, 0, 0, 255));
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        void Camera()
        {
            var cam = new GameObject("Main Camera", "MainCamera");
            cam.AddComponent<Camera>();
            cam.Transform.Position = new System.Numerics.Vector3(0f, 5f, -10f);
        }
        // Each load builds its own ground and a picture too big for the shared page, as a stage does.
        host.World.RegisterScene("Stage", () =>
        {
            Camera();
            new GameObject("ground").AddComponent(new MeshRenderer { Mesh = new Mesh("ground", () => Strip(400)) });
            new GameObject("banner").AddComponent(new GuiTexture { Texture = new Texture2D("banner", 300, 300, _ => Solid(300, 300, 0, 255, 0)), PixelInset = new Rect(200, 0, 60, 60) });
            new GameObject("poster").AddComponent(new GuiTexture { Texture = poster, PixelInset = new Rect(100, 100, 60, 60) });
            // Pictures for the shared page: four loads of them fill more than one page.
            for (int i = 0; i < 8; i++)
                new GameObject("sign").AddComponent(new GuiTexture { Texture = new Texture2D("sign", 200, 200, _ => Solid(200, 200, 0, 255, 0)), PixelInset = new Rect(40 + i * 10, 100, 20, 20) });
        });
        host.World.RegisterScene("Menu", () =>
        {
            Camera();
            new GameObject("kept").AddComponent(new GuiTexture { Texture = kept, PixelInset = new Rect(0, 0, 32, 32) });
        });
        (byte[] rgba, int w, int h) shot = ([], 0, 0);
        for (int i = 0; i < 4; i++)
        {
            host.World.LoadScene("Stage");
            host.RunFrame(h => shot = h.CaptureScreen());
            Assert.Equal((2, 1), host.UploadsHeld);
            Assert.True(CountNear(shot, 20, 80, 0, 0, 255) > 2000, $"the poster does not show on load {i + 1}");
            host.World.LoadScene("Menu");
            host.RunFrame(h => shot = h.CaptureScreen());
            Assert.Equal((0, 0), host.UploadsHeld);
            Assert.True(CountNear(shot, shot.h - 32, shot.h, 255, 0, 0, xMax: 32) > 500, $"the kept picture does not show on load {i + 1}");
        }
    }

    private static byte[] Solid(int w, int h, byte r, byte g, byte b)
    {
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
        return px;
    }

    [WindowFact]
    public void Pictures_a_loading_scene_holds_beyond_the_shared_page_are_each_painted_once_and_show_without_bytes()
    {
        // Twenty pictures of the biggest size the page takes: more than it holds.
        int made = 0;
        var art = Enumerable.Range(0, 20).Select(i => new Texture2D("big_" + i, 256, 256, _ => { made++; return new byte[256 * 256 * 4]; })).ToArray();
        var images = new List<GuiTexture>();
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        host.World.RegisterScene("A", () =>
        {
            new GameObject("shown").AddComponent(new GuiTexture { Texture = art[0], PixelInset = new Rect(0, 0, 16, 16) });
            foreach (var t in art)
            {
                var o = new GameObject(t.Name);
                images.Add(o.AddComponent(new GuiTexture { Texture = t, PixelInset = new Rect(20, 0, 16, 16) }));
                o.SetActive(false);
            }
        });
        host.World.LoadScene("A");
        for (int i = 0; i < 200; i++) host.RunFrame();
        Assert.Equal(20, made);

        foreach (var img in images) img.GameObject.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) host.RunFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, made);
    }

    [WindowFact]
    public void Screen_images_show_whichever_faces_the_last_mesh_had_culled()
    {
        // A closed mesh is drawn with the faces culled that its transform's handedness turns
        // away, the front ones for some; the screen images drawn after the 3D scene must not
        // inherit that. A plain and a mirrored sphere, each with a green image in a corner.
        foreach (float escala in new[] { 1f, -1f })
        {
            var shot = Shot(160, 120, () =>
            {
                var cam = new GameObject("Main Camera", "MainCamera");
                cam.AddComponent<Camera>();
                cam.Transform.Position = new System.Numerics.Vector3(0f, 0f, -6f);
                var esfera = new GameObject("esfera");
                esfera.Transform.LocalScale = new System.Numerics.Vector3(escala, 1f, 1f);
                var bola = Primitives.Sphere(1.2f, 48, 24);
                bola.Closed = true;
                esfera.AddComponent(new MeshRenderer { Mesh = bola, Material = new Material(Color.White) { Lit = false } });
                new GameObject("placa").AddComponent(new GuiTexture { PixelInset = new Rect(0, 0, 40, 30), Color = new Color(0f, 0.5f, 0f, 0.5f) });
            });
            // The image's middle, at the window's bottom left (the capture's rows run from the top).
            int c = ((shot.h - 15) * shot.w + 20) * 4;
            Assert.True(shot.rgba[c + 1] > 200 && shot.rgba[c] < 60, $"scale {escala}: the image's middle is ({shot.rgba[c]}, {shot.rgba[c + 1]}, {shot.rgba[c + 2]}), not green");
        }
    }

    [WindowFact]
    public void Ground_is_lit_by_the_sun_near_the_eye_and_fades_into_the_fog_far_off()
    {
        // Ground long triangles reaching from behind the eye to far beyond the fog's end: a
        // small one (drawn through the batch) and a big one (drawn on its own). Lit by a sun
        // 30 degrees above the horizon with a quarter of ambient, a white ground is three
        // quarters white at the eye's feet; under the horizon it is all fog.
        foreach (int slices in new[] { 1, 200 })
        {
            var shot = Shot(160, 120, () =>
            {
                RenderSettings.Fog = true;
                RenderSettings.FogStartDistance = 5f;
                RenderSettings.FogEndDistance = 60f;
                RenderSettings.FogColor = new Color(1f, 0f, 0f, 1f);
                RenderSettings.AmbientLight = new Color(0.25f, 0.25f, 0.25f, 1f);
                var cam = new GameObject("Main Camera", "MainCamera");
                cam.AddComponent<Camera>();
                cam.Transform.Position = new System.Numerics.Vector3(0f, 2f, 0f);
                var sol = new GameObject("sol");
                sol.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, MathF.PI / 6f);
                sol.AddComponent(new Light { Intensity = 1f });
                new GameObject("suelo").AddComponent(new MeshRenderer { Mesh = new Mesh("suelo", LongGround(slices)) });
            });
            int near = ((shot.h - 2) * shot.w + shot.w / 2) * 4, far = ((shot.h / 2 + 3) * shot.w + shot.w / 2) * 4;
            for (int c = 0; c < 3; c++)
                Assert.True(Math.Abs(shot.rgba[near + c] - 191) < 12, $"{slices} slices: the ground at the eye's feet is ({shot.rgba[near]}, {shot.rgba[near + 1]}, {shot.rgba[near + 2]}), not sunlit grey");
            Assert.True(shot.rgba[far] > 220 && shot.rgba[far + 1] < 40, $"{slices} slices: the far ground is ({shot.rgba[far]}, {shot.rgba[far + 1]}, {shot.rgba[far + 2]}), not the fog's red");
        }
    }

    [WindowFact]
    public void A_closed_mesh_hides_its_far_side_and_an_open_one_shows_both()
    {
        // Green squares in a row, 10 m ahead: open, closed, and closed under a mirroring scale,
        // each once facing the eye and once turned away. The top row is small enough to go
        // through the batch, the bottom row is drawn on its own.
        var casos = new (bool closed, float mirror, bool turned, bool shown)[]
        {
            (false, 1f, false, true), (false, 1f, true, true),
            (true, 1f, false, true), (true, 1f, true, false),
            (true, -1f, false, true), (true, -1f, true, false),
        };
        var shot = Shot(320, 120, () =>
        {
            RenderSettings.SkyVisible = false;
            var cam = new GameObject("Main Camera", "MainCamera");
            cam.AddComponent<Camera>().Background = Color.Black;
            var verde = new Material(new Color(0f, 1f, 0f, 1f)) { Lit = false };
            for (int fila = 0; fila < 2; fila++)
                for (int i = 0; i < casos.Length; i++)
                {
                    var (closed, mirror, turned, _) = casos[i];
                    var cuadro = new GameObject("cuadro");
                    cuadro.Transform.Position = new System.Numerics.Vector3(-10f + 4f * i, fila == 0 ? 1.5f : -1.5f, 10f);
                    cuadro.Transform.LocalScale = new System.Numerics.Vector3(mirror, 1f, 1f);
                    if (turned) cuadro.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
                    cuadro.AddComponent(new MeshRenderer { Mesh = new Mesh("cuadro", Square(fila == 0 ? 1 : 60)) { Closed = closed }, SharedMaterial = verde });
                }
        });
        float halfH = 10f * MathF.Tan(MathF.PI / 6f), halfW = halfH * shot.w / shot.h;
        for (int fila = 0; fila < 2; fila++)
            for (int i = 0; i < casos.Length; i++)
            {
                int x = (int)(shot.w / 2f * (1f + (-10f + 4f * i) / halfW)), y = (int)(shot.h / 2f * (1f - (fila == 0 ? 1.5f : -1.5f) / halfH));
                bool green = shot.rgba[(y * shot.w + x) * 4 + 1] > 200;
                Assert.True(green == casos[i].shown, $"{(fila == 0 ? "small" : "big")} square {casos[i]}: {(green ? "drawn" : "not drawn")}");
            }
    }

    [WindowFact]
    public void A_see_through_verge_blends_over_the_ground_drawn_before_it_whatever_the_solids()
    {
        // A white ground, a closed solid off to the side, then a verge whose texture is half
        // see-through red, just in front of the ground: the verge must tint the ground pink.
        var shot = Shot(160, 120, () =>
        {
            RenderSettings.SkyVisible = false;
            var cam = new GameObject("Main Camera", "MainCamera");
            cam.AddComponent<Camera>().Background = Color.Black;
            void Cuadro(float x, float z, bool closed, Material m)
            {
                var o = new GameObject("cuadro");
                o.Transform.Position = new System.Numerics.Vector3(x, 0f, z);
                o.AddComponent(new MeshRenderer { Mesh = new Mesh("cuadro", Square(60)) { Closed = closed }, SharedMaterial = m });
            }
            Cuadro(0f, 10f, false, new Material(Color.White) { Lit = false });
            Cuadro(3f, 9f, true, new Material(new Color(0f, 1f, 0f, 1f)) { Lit = false });
            Cuadro(0f, 9.9f, false, new Material(Color.White, new Texture2D("arcen", 1, 1, [255, 0, 0, 128])) { Lit = false });
        });
        int c = (shot.h / 2 * shot.w + shot.w / 2) * 4;
        Assert.True(shot.rgba[c] > 230 && Math.Abs(shot.rgba[c + 1] - 128) < 30, $"the verge over the ground is ({shot.rgba[c]}, {shot.rgba[c + 1]}, {shot.rgba[c + 2]}), not pink");
    }

    [WindowFact]
    public void A_see_through_image_blends_over_the_opaque_scene_and_sky_under_it()
    {
        // Opaque surfaces and the sky are painted over what is behind them without blending; the
        // screen pass after them must blend again. A white square ahead with the sky around it,
        // and a half see-through red image across the whole window (a screen image's grey 0.5 shows its own colour).
        var shot = Shot(160, 120, () =>
        {
            RenderSettings.SkyVisible = true;
            RenderSettings.SkyTop = RenderSettings.SkyHorizon = new Color(0f, 0f, 1f, 1f);
            new GameObject("Main Camera", "MainCamera").AddComponent<Camera>();
            var o = new GameObject("cuadro");
            o.Transform.Position = new System.Numerics.Vector3(0f, 0f, 4f);
            o.AddComponent(new MeshRenderer { Mesh = new Mesh("cuadro", Square(60)) { Closed = true }, SharedMaterial = new Material(Color.White) { Lit = false } });
            new GameObject("velo").AddComponent(new GuiTexture { PixelInset = new Rect(0, 0, 160, 120), Color = new Color(0.5f, 0f, 0f, 0.25f) });
        });
        int square = (shot.h / 2 * shot.w + shot.w / 2) * 4, sky = (4 * shot.w + 4) * 4;
        Assert.True(shot.rgba[square] > 230 && Math.Abs(shot.rgba[square + 1] - 128) < 30, $"the image over the square is ({shot.rgba[square]}, {shot.rgba[square + 1]}, {shot.rgba[square + 2]}), not pink");
        Assert.True(Math.Abs(shot.rgba[sky] - 128) < 30 && Math.Abs(shot.rgba[sky + 2] - 128) < 30, $"the image over the sky is ({shot.rgba[sky]}, {shot.rgba[sky + 1]}, {shot.rgba[sky + 2]}), not purple");
    }

    [WindowFact]
    public void A_road_a_kilometre_long_shows_wherever_the_eye_looks_at_it()
    {
        // A long mesh is sent to the GPU only where it reaches into the view: a green road 4 m
        // wide from z = -500 to 500, seen along it both ways and across it. Each case: where the
        // eye stands, where it looks (degrees about y, 0 along +z) and two window rows
        // (from the top, in the middle column) where the road must show.
        var casos = new (System.Numerics.Vector3 eye, float yaw, int row1, int row2)[]
        {
            (new(0f, 1.5f, -20f), 0f, 115, 63),
            (new(0f, 1.5f, 300f), 180f, 115, 63),
            (new(6f, 1.5f, 100f), -90f, 88, 92),
        };
        foreach (var (eye, yaw, row1, row2) in casos)
        {
            var shot = Shot(160, 120, () =>
            {
                RenderSettings.SkyVisible = false;
                var cam = new GameObject("Main Camera", "MainCamera");
                cam.AddComponent<Camera>().Background = Color.Black;
                cam.Transform.Position = eye;
                cam.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, yaw * MathF.PI / 180f);
                var road = Sliced(1000, t => (new(-2f, 0f, -500f + 1000f * t), new(2f, 0f, -500f + 1000f * t)), System.Numerics.Vector3.UnitY);
                new GameObject("carretera").AddComponent(new MeshRenderer { Mesh = new Mesh("carretera", road), SharedMaterial = new Material(new Color(0f, 1f, 0f, 1f)) { Lit = false } });
            });
            foreach (int row in new[] { row1, row2 })
            {
                int c = (row * shot.w + shot.w / 2) * 4;
                Assert.True(shot.rgba[c + 1] > 200, $"eye at {eye} looking {yaw}°: row {row} is ({shot.rgba[c]}, {shot.rgba[c + 1]}, {shot.rgba[c + 2]}), no road");
            }
        }
    }

    [WindowFact]
    public void A_big_mesh_covers_all_its_triangles_frame_after_frame_once_uploaded()
    {
        // A square filling the view, drawn on its own frame after frame: once with 16-bit
        // indices, once with more corners than they reach (sent as plain triangles). Read
        // through the wrong layout, its triangles would leave holes across the view.
        foreach (int slices in new[] { 60, 40_000 })
        {
            var shot = Shot(160, 120, () =>
            {
                RenderSettings.SkyVisible = false;
                var cam = new GameObject("Main Camera", "MainCamera");
                cam.AddComponent<Camera>().Background = Color.Black;
                var cuadro = new GameObject("cuadro");
                cuadro.Transform.Position = new System.Numerics.Vector3(0f, 0f, 1f);
                cuadro.AddComponent(new MeshRenderer { Mesh = new Mesh("cuadro", () => Square(slices)), SharedMaterial = new Material(new Color(0f, 1f, 0f, 1f)) { Lit = false } });
            });
            int holes = 0;
            for (int y = 4; y < shot.h; y += 8)
                for (int x = 4; x < shot.w; x += 8)
                    if (shot.rgba[(y * shot.w + x) * 4 + 1] < 200) holes++;
            Assert.True(holes == 0, $"{slices} slices: {holes} of {(shot.w / 8) * (shot.h / 8)} points of the view not covered");
        }
    }

    /// <summary>What a window of <paramref name="w"/> x <paramref name="h"/> shows of a scene <paramref name="build"/> makes, a few frames after it loads.</summary>
    private static (byte[] rgba, int w, int h) Shot(int w, int h, Action build)
    {
        (byte[] rgba, int w, int h) shot = ([], 0, 0);
        using var host = new RaylibHost(PreferenceStore.InMemory(), w, h, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        host.World.RegisterScene("A", build);
        host.World.LoadScene("A");
        for (int i = 0; i < 3; i++) host.RunFrame();
        host.RunFrame(x => shot = x.CaptureScreen());
        return shot;
    }

    /// <summary>A 2 m square facing -z (towards an eye in front of it), cut into vertical slices.</summary>
    private static MeshData Square(int slices) => Sliced(slices,
        t => (new(-1f + 2f * t, -1f, 0f), new(-1f + 2f * t, 1f, 0f)), -System.Numerics.Vector3.UnitZ);

    private static MeshData LongGround(int slices) => Sliced(slices,
        t => (new(-100f + 200f * t, 0f, -40f), new(-100f + 200f * t, 0f, 400f)), System.Numerics.Vector3.UnitY);

    /// <summary>A quad cut into slices: slice edge t (0 to 1) runs between the two corners given; every normal the same.</summary>
    private static MeshData Sliced(int slices, Func<float, (System.Numerics.Vector3 a, System.Numerics.Vector3 b)> edge, System.Numerics.Vector3 normal)
    {
        var v = new System.Numerics.Vector3[(slices + 1) * 2];
        for (int i = 0; i <= slices; i++) (v[i * 2], v[i * 2 + 1]) = edge((float)i / slices);
        var idx = new int[slices * 6];
        for (int i = 0; i < slices; i++)
        {
            // Clockwise seen from the front.
            int a = i * 2;
            idx[i * 6] = a; idx[i * 6 + 1] = a + 1; idx[i * 6 + 2] = a + 3;
            idx[i * 6 + 3] = a; idx[i * 6 + 4] = a + 3; idx[i * 6 + 5] = a + 2;
        }
        var n = new System.Numerics.Vector3[v.Length];
        Array.Fill(n, normal);
        return new MeshData { Vertices = v, Normals = n, Uvs = new System.Numerics.Vector2[v.Length], Indices = idx };
    }

    [WindowFact]
    public void A_native_call_first_made_mid_race_allocates_nothing()
    {
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true };
        host.RunFrame();
        // Calls nothing in the program makes: bound as the window opened, they cost no bytes the first time.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = Raylib_cs.Rlgl.GetFramebufferWidth();
        _ = Raylib_cs.Raylib.IsWindowFocused();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [WindowFact]
    public void A_text_passing_through_sizes_draws_without_bytes_and_one_resting_at_a_new_size_gets_its_own_glyphs()
    {
        GuiText figura = null!;
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        host.World.RegisterScene("A", () => figura = new GameObject("money").AddComponent(new GuiText { Text = "$ 1.250", FontSize = 18 }));
        host.World.LoadScene("A");
        for (int i = 0; i < 3; i++) host.RunFrame();
        int Sizes() => int.Parse(System.Text.RegularExpressions.Regex.Match(host.DescribeUploads(), @"glyph pages: (\d+) size").Groups[1].Value);
        int made = Sizes();

        // A pop: three times the size, shrinking back a pixel a frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int size = 54; size >= 18; size--)
        {
            figura.FontSize = size;
            host.RunFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(made, Sizes());

        figura.FontSize = 33;
        for (int i = 0; i < 40; i++) host.RunFrame();
        Assert.Equal(made + 1, Sizes());
    }

    [WindowFact]
    public void The_window_counts_what_its_frame_drew()
    {
        using var host = new RaylibHost(PreferenceStore.InMemory(), 320, 180, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f };
        host.World.RegisterScene("A", () =>
        {
            var cam = new GameObject("Main Camera", "MainCamera");
            cam.AddComponent<Camera>();
            cam.Transform.Position = new System.Numerics.Vector3(0f, 5f, -10f);
            new GameObject("ground").AddComponent(new MeshRenderer { Mesh = new Mesh("ground", () => Strip(400)) });
            new GameObject("box").AddComponent(new MeshRenderer { Mesh = Primitives.Box(1f, 1f, 1f) });
            new GameObject("panel").AddComponent(new GuiTexture { Texture = new Texture2D("red", 1, 1, [255, 0, 0, 255]), PixelInset = new Rect(0, 0, 40, 20) });
            new GameObject("plate").AddComponent(new GuiTexture { PixelInset = new Rect(50, 0, 10, 10) });
            new GameObject("caption").AddComponent(new GuiText { Text = "a b\nc", FontSize = 20, PixelOffset = new System.Numerics.Vector2(10, 150) });
        });
        host.World.LoadScene("A");
        for (int i = 0; i < 3; i++) host.RunFrame();
        var c = host.LastFrameCounts;

        Assert.Equal((1, 400), (c.Meshes, c.MeshTriangles));
        Assert.Equal((1, 12), (c.BatchedMeshes, c.BatchedTriangles));
        Assert.True(c.SkyDrawn);
        Assert.Equal((2, 2, 40f * 20f + 10f * 10f), (c.Images, c.ImageTextures, c.ImagePixels));
        // Two lines, three letters (a space draws nothing), all from one glyph page.
        Assert.Equal((2, 3), (c.TextRows, c.Glyphs));
        Assert.Equal(1, Enumerable.Range(1, 192).Count(c.UsedFontPixels));
        // The image, the plain plate and the glyphs are drawn from one shared page: the batch never changes texture.
        Assert.Equal(0, c.ScreenTextureSwitches);
    }

    [WindowFact]
    public void Screen_images_beyond_the_shared_page_still_show_their_own_pixels()
    {
        // Twelve big images: more than the shared page holds, so it is started again once and
        // the rest keep textures of their own. Each must still show its own colour, and none is
        // made again frame after frame.
        const int n = 12;
        var made = new int[n];
        (byte[] rgba, int w, int h) shot = ([], 0, 0);
        using (var host = new RaylibHost(PreferenceStore.InMemory(), 640, 120, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f })
        {
            host.World.RegisterScene("A", () =>
            {
                for (int i = 0; i < n; i++)
                {
                    int k = i;
                    var art = new Texture2D("big_" + k, 256, 256, _ =>
                    {
                        made[k]++;
                        var px = new byte[256 * 256 * 4];
                        for (int p = 0; p < px.Length; p += 4) { px[p] = (byte)(k * 20); px[p + 1] = (byte)(255 - k * 20); px[p + 2] = 128; px[p + 3] = 255; }
                        return px;
                    });
                    new GameObject("big_" + k).AddComponent(new GuiTexture { Texture = art, PixelInset = new Rect(k * 50, 0, 40, 40) });
                }
            });
            host.World.LoadScene("A");
            for (int i = 0; i < 10; i++) host.RunFrame();
            host.RunFrame(h => shot = h.CaptureScreen());
        }
        for (int k = 0; k < n; k++)
        {
            int c = ((shot.h - 20) * shot.w + k * 50 + 20) * 4;
            Assert.True(Math.Abs(shot.rgba[c] - k * 20) <= 2 && Math.Abs(shot.rgba[c + 1] - (255 - k * 20)) <= 2,
                $"image {k} shows ({shot.rgba[c]}, {shot.rgba[c + 1]}, {shot.rgba[c + 2]})");
            Assert.InRange(made[k], 1, 2);
        }
    }

    [WindowFact]
    public void A_big_size_draws_the_last_letters_of_its_glyph_page_whole()
    {
        // 'ÿ' is the last letter packed into a size's glyph page, 'y' one of the first: drawn big
        // (a page of its own), both reach down to the same descender and 'ÿ' adds its two dots.
        var shot = Shot(320, 180, () =>
        {
            new GameObject("y").AddComponent(new GuiText { Text = "y", FontSize = 64, PixelOffset = new System.Numerics.Vector2(20, 160) });
            new GameObject("ÿ").AddComponent(new GuiText { Text = "ÿ", FontSize = 64, PixelOffset = new System.Numerics.Vector2(180, 160) });
        });
        (int ink, int top, int bottom) Ink(int x0, int x1)
        {
            int ink = 0, top = int.MaxValue, bottom = -1;
            for (int y = 0; y < shot.h; y++)
                for (int x = x0; x < x1; x++)
                    if (shot.rgba[(y * shot.w + x) * 4] > 128) { ink++; top = Math.Min(top, y); bottom = y; }
            return (ink, top, bottom);
        }
        var y = Ink(0, shot.w / 2);
        var yDots = Ink(shot.w / 2, shot.w);
        Assert.True(y.ink > 100, $"'y' drew {y.ink} pixels");
        Assert.InRange(yDots.bottom, y.bottom - 1, y.bottom + 1);
        Assert.True(yDots.top < y.top - 3 && yDots.ink > y.ink, $"'ÿ' spans rows {yDots.top}-{yDots.bottom} with {yDots.ink} pixels, 'y' {y.top}-{y.bottom} with {y.ink}");
    }

    [WindowFact]
    public void A_text_size_looks_the_same_in_the_shared_page_and_in_a_page_of_its_own()
    {
        // The same caption, once with the shared page free and once with a loading scene's
        // pictures filling it first, four rows of them (its glyphs then get a page of their own):
        // pixel for pixel the same letters.
        byte[] Caption(int pictures)
        {
            var shot = Shot(320, 120, () =>
            {
                for (int i = 0; i < pictures; i++)
                    new GameObject("foto").AddComponent(new GuiTexture { Texture = new Texture2D("foto_" + i, 256, 240, _ => new byte[256 * 240 * 4]), PixelInset = new Rect(0, 0, 1, 1) });
                new GameObject("texto").AddComponent(new GuiText { Text = "Tramo ÿ Ñ 0:42.17", FontSize = 20, PixelOffset = new System.Numerics.Vector2(10, 60) });
            });
            // The rows the caption lies on, away from the pictures' corner.
            return shot.rgba[(30 * shot.w * 4)..(100 * shot.w * 4)];
        }
        var shared = Caption(0);
        var own = Caption(16);
        Assert.True(shared.Count(b => b > 128) > 400, "the caption drew no letters");
        Assert.Equal(shared, own);
    }

    private static MeshData Strip(int triangles)
    {
        var v = new System.Numerics.Vector3[triangles + 2];
        for (int i = 0; i < v.Length; i++) v[i] = new System.Numerics.Vector3(i / 2, 0, i % 2);
        var idx = new int[triangles * 3];
        for (int t = 0; t < triangles; t++) { idx[t * 3] = t; idx[t * 3 + 1] = t + 1; idx[t * 3 + 2] = t + 2; }
        return new MeshData { Vertices = v, Normals = [], Uvs = [], Indices = idx };
    }

    private static int CountNear((byte[] rgba, int w, int h) s, int y0, int y1, int r, int g, int b, int xMax = int.MaxValue)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 0; x < Math.Min(s.w, xMax); x++)
            {
                int i = (y * s.w + x) * 4;
                if (Math.Abs(s.rgba[i] - r) < 40 && Math.Abs(s.rgba[i + 1] - g) < 40 && Math.Abs(s.rgba[i + 2] - b) < 40) n++;
            }
        return n;
    }
}

/// <summary>The shipped font's metrics, read without opening a window.</summary>
public class WindowFontTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    [Fact]
    public void TheShippedFontIsBesideTheProgramWithItsLicence()
    {
        Assert.True(File.Exists(FontPath), FontPath);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "copyright")));
    }

    [Fact]
    public void EveryLatin1LetterHasAnAdvance()
    {
        Assert.True(TrueTypeMetrics.TryRead(File.ReadAllBytes(FontPath), out var m));
        for (int c = 33; c < 256; c++)
            if (c is < 127 or > 160) Assert.True(m.Advances[c] > 0.1f && m.Advances[c] < 1.5f, $"U+{c:X4}: {m.Advances[c]}");
        Assert.Equal(m.Advances['N'], m.Advances['Ñ']);
        Assert.Equal(m.Advances['a'], m.Advances['á']);
        Assert.True(m.Advances['i'] < m.Advances['M']);
        Assert.InRange(m.Ascent - m.Descent, 1.0f, 1.3f);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 })]
    public void AFileThatIsNoFontIsRefused(byte[] data) => Assert.False(TrueTypeMetrics.TryRead(data, out _));
}
