/*
 * Measures what one frame of a scene costs in milliseconds and allocated bytes, first in a real
 * window and then in a headless host. Run times the window and closes it before the headless host
 * starts, giving both the same registration, scene, warm-up and frame count. The difference
 * between the two means is reported as the share spent on drawing. Build creates the default
 * scene, whose Turner and Bobber components keep boxes and images changing every frame, and Shapes
 * supplies the images' texture.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tramo.Engine;
using Tramo.Engine.Raylib;

namespace Tramo.Tour;

/// <summary>
/// Times the window's work per frame (input, the engine's frame, drawing and presenting, without
/// the frame-rate wait) for a busy scene of a few hundred objects, and the same scene's frame
/// without a window, so the two can be compared.
/// </summary>
internal static class Bench
{
    /// <summary>
    /// The "Tour" prefix matters: Gallery.Shots skips scene names starting with it, so this scene
    /// stays out of the pictures.
    /// </summary>
    public const string SceneName = "TourBench";
    /// <summary>
    /// With the camera, sun, ground and smoke, Build makes 364 objects.
    /// </summary>
    private const int Boxes = 240, Images = 80, Texts = 40;

    public static void Register(World world) => world.RegisterScene(SceneName, Build);

    /// <param name="scene">The scene to time (the bench's own by default).</param>
    /// <param name="register">Registers every scene in a world.</param>
    public static int Run(int frames, int width, int height, string scene, Action<World> register)
    {
        // Frames run before any measuring, so first-call costs such as JIT compilation stay out of
        // the figures. frames must be at least 1, because Average throws on an empty array.
        const int warmUp = 60;
        var work = new double[frames];
        double allocated;
        using (var host = new RaylibHost(PreferenceStore.InMemory(), width, height, sound: false) { UseMouse = false, Uncapped = true, FixedFrameTime = 1f / 60f })
        {
            register(host.World);
            if (!host.World.HasScene(scene)) { Console.Error.WriteLine($"Tramo.Tour: no scene is registered as '{scene}'."); return 2; }
            host.World.LoadScene(scene);
            for (int i = 0; i < warmUp; i++) host.RunFrame();
            // Counts this thread's allocations only; work is allocated earlier and so is not
            // included.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                host.RunFrame();
                work[i] = host.LastWorkSeconds * 1000.0;
            }
            allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
            Console.WriteLine($"objects in the scene: {host.World.Objects.Count}");
        }

        double headless, headlessAllocated;
        using (var hh = new HeadlessHost(width, height))
        {
            register(hh.World);
            hh.LoadScene(scene);
            hh.RunFrames(warmUp);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Times the whole batch by wall clock, so the headless side has a mean but no median
            // or percentiles.
            var sw = Stopwatch.StartNew();
            hh.RunFrames(frames);
            headless = sw.Elapsed.TotalMilliseconds / frames;
            headlessAllocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        }

        // Sorting turns indexes into ranks: with 200 frames the median is work[100], p95 is
        // work[190] and the maximum work[199].
        Array.Sort(work);
        double mean = work.Average();
        string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        Console.WriteLine($"{scene}: window {width}x{height}, {frames} frames after {warmUp} to warm up");
        Console.WriteLine($"window work per frame (ms): mean {F(mean)}  median {F(work[frames / 2])}  p95 {F(work[(int)(frames * 0.95)])}  max {F(work[^1])}");
        Console.WriteLine($"bytes allocated per window frame: {allocated.ToString("0.#", CultureInfo.InvariantCulture)}");
        Console.WriteLine($"same scene headless, per frame (ms): {F(headless)}, bytes allocated: {headlessAllocated.ToString("0.#", CultureInfo.InvariantCulture)}");
        // A window mean of 4 ms against 1 ms headless gives 75 %. Max holds the share at zero when
        // the headless run is the slower one.
        Console.WriteLine($"drawing share of the window's frame: {F(Math.Max(0, mean - headless) / mean * 100)} %");
        return 0;
    }

    private static void Build()
    {
        var cam = new GameObject("Main Camera", "MainCamera");
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 18, -40);
        cam.Transform.LookAt(new Vector3(0, 0, 10));
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = MathX.Euler(45, 30, 0);
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 30;
        RenderSettings.FogEndDistance = 120;

        var ground = new GameObject("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = TestCard.Plane, Material = new Material(new Color(0.4f, 0.4f, 0.42f)) });
        ground.Transform.LocalScale = new Vector3(300, 1, 300);

        for (int i = 0; i < Boxes; i++)
        {
            var go = new GameObject("Box " + i);
            float hue = i / (float)Boxes;
            go.AddComponent(new MeshRenderer { Mesh = TestCard.Box, Material = new Material(new Color(0.3f + 0.7f * hue, 0.5f, 1f - hue)) });
            // Rows of 20, 3 apart in x and 4 in z: box 0 sits at (-30, 0.6, 0) and box 239 at (27,
            // 0.6, 44). The integer division i / 20 picks the row.
            go.Transform.Position = new Vector3((i % 20 - 10) * 3f, 0.6f, (i / 20) * 4f);
            go.AddComponent<Turner>().Speed = 20 + i % 50;
        }
        var smoke = new GameObject("Smoke");
        smoke.AddComponent(new ParticleEmitter { Rate = 40, MaxParticles = 96, StartColor = new Color(1, 1, 1, 0.6f) });

        // Read while the scene is built, so the layout follows the size of the host that loads it.
        float w = Screen.Width, h = Screen.Height;
        for (int i = 0; i < Images; i++)
        {
            var go = new GameObject("Image " + i);
            // Four rows of 20 from the h - 40 line, 36 apart. At 1280x720, image 45 gets x = 5 *
            // 1280 / 20 = 320 and y = 720 - 40 - 72 = 608.
            go.AddComponent(new GuiTexture { Texture = Shapes.Tile, PixelInset = new Rect(i % 20 * w / 20, h - 40 - i / 20 * 36, w / 22, 30), Depth = i });
            go.AddComponent<Bobber>().Phase = i;
        }
        for (int i = 0; i < Texts; i++)
        {
            var go = new GameObject("Text " + i);
            // Text 13 reads "Tramo 14: 81.3 s Ñandú" with the time in a colour tag, since 13 * 37
            // % 100 is 81. Depths start at 100, clear of the images' 0 to 79.
            go.AddComponent(new GuiText
            {
                Text = $"Tramo {i + 1}: <color=#ffff00>{(i * 37) % 100}.{i % 10} s</color> Ñandú",
                FontSize = 14 + i % 6, PixelOffset = new Vector2(20 + i % 4 * w / 4, h * 0.6f - i / 4 * 24), Depth = 100 + i,
            });
        }
    }

    private sealed class Turner : Component
    {
        public float Speed;
        protected override void Update() => Transform.Rotate(0, Speed * Time.DeltaTime, 0);
    }

    private sealed class Bobber : Component
    {
        public float Phase;
        private GuiTexture? img;
        private Rect rest;
        /// <summary>
        /// Needs a GuiTexture on the same object, with its inset already set, as Build does.
        /// </summary>
        protected override void Start() { img = GetComponent<GuiTexture>(); rest = img!.PixelInset; }
        protected override void Update()
        {
            // Starts from the stored rest inset, not last frame's, so the sine moves the image at
            // most 4 either way and never drifts.
            var r = rest;
            r.Y += MathF.Sin(Time.GameTime * 3f + Phase) * 4f;
            img!.PixelInset = r;
        }
    }
}

/// <summary>Plain shapes for the tour's own scenes.</summary>
internal static class Shapes
{
    public static readonly Texture2D Tile = new("tour tile", 16, 16, static t =>
    {
        var px = new byte[t.Width * t.Height * 4];
        for (int i = 0; i < t.Width * t.Height; i++)
        {
            // Pixel i is column i % 16, row i / 16, so the literal 16s must match the texture's
            // size. Pixel 17 is column 1, row 1: interior, with its four bytes starting at 68.
            bool edge = i % 16 == 0 || i % 16 == 15 || i / 16 == 0 || i / 16 == 15;
            px[i * 4] = edge ? (byte)230 : (byte)70; px[i * 4 + 1] = edge ? (byte)230 : (byte)80;
            px[i * 4 + 2] = edge ? (byte)230 : (byte)95; px[i * 4 + 3] = 255;
        }
        return px;
    });
}
