using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tramo.Engine.Raylib;

/// <summary>
/// The desktop window: a resizable window whose size is the screen the game lays itself out on.
/// Each frame reads the mouse (finger 0), the keys and typed characters, runs the world's frame
/// and draws it. The frame's own work is timed apart from the wait that holds the frame rate at
/// <see cref="Application.TargetFrameRate"/>, and the game's frame time is the real time between
/// frames.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private static readonly (Key key, KeyboardKey rl)[] KeyMap = BuildKeyMap();

    private readonly InputState input = new();
    private readonly MouseTouchTracker mouse = new();
    private readonly FontSystem fonts;
    private readonly RaylibRenderer renderer;
    private readonly RaylibAudio? audio;
    private double lastStart = -1;
    private bool disposed;

    /// <param name="store">The preference store the game reads and writes.</param>
    /// <param name="width">Window width in pixels.</param>
    /// <param name="height">Window height in pixels.</param>
    /// <param name="sound">False keeps the game silent without opening the audio device.</param>
    public RaylibHost(PreferenceStore store, int width = DefaultWidth, int height = DefaultHeight, bool sound = true)
    {
        // Raylib does not survive a window it could not open, so a missing or unusable display is caught first.
        if (OperatingSystem.IsLinux() && !HasDisplaySet)
            throw new InvalidOperationException("There is no display to open the window on (DISPLAY is not set); run under xvfb-run -a.");
        if (OperatingSystem.IsLinux() && !HasDisplay)
            throw new InvalidOperationException($"The display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened (no X server there, or it refuses this user); run under xvfb-run -a.");
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(Math.Max(1, width), Math.Max(1, height), "Tramo");
        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened.");
        Rl.SetWindowMinSize(160, 120);
        Rl.SetExitKey(KeyboardKey.Null);
        BindNativeCalls();

        audio = sound ? RaylibAudio.TryOpen() : null;
        fonts = new FontSystem(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        TextMetrics.Current = fonts;
        renderer = new RaylibRenderer(fonts);

        World = new World(store, audio != null ? audio : new SilentAudio());
        World.MakeCurrent();
        ScreenKeyboard.Reset();
        AdOverlay.Reset();
        Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    private static bool nativeCallsBound;

    /// <summary>
    /// Binds every native call of the Raylib binding, once per process, as the first window opens
    /// (about a tenth of a second). The runtime binds a native call, and builds the stub that
    /// converts its arguments, the first time it is made, and each time it allocates a string
    /// with the library's name. A call the compiler placed in a branch it had seen rarely taken
    /// goes through that stub even when the ordinary path is bound already, so the first
    /// see-through car of a race, or a menu's first showing, would allocate mid-frame.
    /// </summary>
    private static void BindNativeCalls()
    {
        if (nativeCallsBound) return;
        nativeCallsBound = true;
        foreach (var type in new[] { typeof(Rl), typeof(Rlgl) })
            foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if ((m.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
                // A few declarations name functions this build of the library no longer has; nothing calls them.
                try { Marshal.Prelink(m); }
                catch (EntryPointNotFoundException) { }
            }
    }

    /// <summary>Whether a window can be opened: on Linux a Wayland display is set, or an X11 display that opens.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() ||
        (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? HasDisplaySet
            : DisplayProbe.X11DisplayOpens());

    private static bool HasDisplaySet =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public World World { get; }

    /// <summary>Whether the mouse drives finger 0 (a scripted run turns it off).</summary>
    public bool UseMouse { get; set; } = true;

    /// <summary>Adds scripted input to a frame: called with the frame number (from 1) and the frame's input.</summary>
    public Action<int, InputState>? ScriptedInput { get; set; }

    /// <summary>A fixed frame time for scripted runs (seconds); 0 uses the real time between frames.</summary>
    public float FixedFrameTime { get; set; }

    /// <summary>Runs frames back to back, ignoring the target frame rate (scripted runs and benchmarks).</summary>
    public bool Uncapped { get; set; }

    /// <summary>Frames run so far.</summary>
    public int FrameNumber { get; private set; }

    /// <summary>Seconds of work in the last frame: input, the world's frame, drawing and presenting, without the frame-rate wait.</summary>
    public double LastWorkSeconds { get; private set; }

    public bool UsingFallbackFont => fonts.UsingFallback;

    /// <summary>What the last frame drew: meshes, triangles, images, text rows, glyphs (read it after <see cref="RunFrame"/>).</summary>
    public FrameDrawCounts LastFrameCounts => renderer.Counts;

    /// <summary>What the window holds (textures, meshes, glyph pages), for a bench to print; made when asked.</summary>
    public string DescribeUploads() => renderer.DescribeUploads();
    internal (int textures, int meshes) UploadsHeld => renderer.UploadsHeld;

    /// <summary>
    /// The smallest size the player can drag the window to (the game sets it so its smallest
    /// text stays legible). A window opened smaller than it grows to it.
    /// </summary>
    public void SetMinimumSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        Rl.SetWindowMinSize(width, height);
        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        if (w < width || h < height)
        {
            Rl.SetWindowSize(Math.Max(w, width), Math.Max(h, height));
            Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        }
    }

    /// <summary>The window was closed or the game asked to quit.</summary>
    public bool ShouldClose => Rl.WindowShouldClose() || Application.QuitRequested;

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (!ShouldClose) RunFrame();
    }

    /// <summary>
    /// Runs one frame. <paramref name="beforePresent"/> runs when the frame is drawn and not yet
    /// shown: the moment to read the screen back.
    /// </summary>
    public void RunFrame(Action<RaylibHost>? beforePresent = null)
    {
        double start = Rl.GetTime();
        long t0 = Stopwatch.GetTimestamp();
        float dt = FixedFrameTime > 0 ? FixedFrameTime : lastStart < 0 ? 1f / 60f : (float)(start - lastStart);
        lastStart = start;
        FrameNumber++;

        ReadInput();
        Rl.BeginDrawing();
        World.Frame(dt, input, renderer);
        beforePresent?.Invoke(this);
        Rl.EndDrawing();
        LastWorkSeconds = Stopwatch.GetElapsedTime(t0).TotalSeconds;

        int fps = Application.TargetFrameRate;
        if (fps > 0 && !Uncapped)
        {
            double left = 1.0 / fps - (Rl.GetTime() - start);
            if (left > 0) Rl.WaitTime(left);
        }
    }

    private void ReadInput()
    {
        input.Clear();
        bool minimised = Rl.IsWindowMinimized();
        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        // A minimised or zero-size window keeps the last size the game laid itself out on.
        if (!minimised) Screen.SetSize(w, h);

        if (UseMouse)
        {
            var m = Rl.GetMousePosition();
            mouse.Track(Rl.IsMouseButtonDown(MouseButton.Left), new Vector2(m.X, h - m.Y), input.Touches, cancel: minimised);
        }
        foreach (var (key, rl) in KeyMap)
        {
            if (Rl.IsKeyPressed(rl)) input.KeysDown.Add(key);
            if (Rl.IsKeyReleased(rl)) input.KeysUp.Add(key);
            if (Rl.IsKeyDown(rl)) input.KeysHeld.Add(key);
        }
        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            if (c >= 32 && c <= 0xFFFF && c != 127) input.Typed.Append((char)c);
        if (Rl.IsKeyPressed(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.Typed.Append('\b');
        if (Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter)) input.Typed.Append('\n');

        ScriptedInput?.Invoke(FrameNumber, input);
    }

    // ------------------------------------------------------------------ screen capture

    /// <summary>The drawn screen as RGBA rows from the top; call from a frame's beforePresent.</summary>
    public unsafe (byte[] Rgba, int Width, int Height) CaptureScreen()
    {
        // What is still queued in the draw batch must reach the screen before it is read.
        Rlgl.DrawRenderBatchActive();
        var img = Rl.LoadImageFromScreen();
        try
        {
            if (img.Format != PixelFormat.UncompressedR8G8B8A8) Rl.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[img.Width * img.Height * 4];
            new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
            return (bytes, img.Width, img.Height);
        }
        finally { Rl.UnloadImage(img); }
    }

    /// <summary>Saves the drawn screen as a PNG (the folder is created); call from a frame's beforePresent.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var img = Rl.LoadImageFromScreen();
        try
        {
            bool ok = Rl.ExportImage(img, full);
            if (!ok) Log.Warning($"Could not write the screenshot '{full}'.");
            return ok;
        }
        finally { Rl.UnloadImage(img); }
    }

    // ------------------------------------------------------------------ keys

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Plus, KeyboardKey.KpAdd),
            (Key.Minus, KeyboardKey.Minus), (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2),
        };
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        return list.ToArray();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        World.Shutdown();
        renderer.Dispose();
        fonts.Dispose();
        audio?.Dispose();
        TextMetrics.Current = new ApproximateFontMetrics();
        Rl.CloseWindow();
    }
}
