/*
 * Main registers BenchScene.Build as a scene factory, loads that scene and drives it through a
 * headless host, reading counters before and after the measured frames. Build makes the objects
 * and hands components what they work on through public fields: ButtonLike its image, Fader its
 * text, PanelToggler its panel. From then on the work happens in the component callbacks, which
 * run as the host advances frames. The warm-up has to come before the counters are read, or
 * start-up costs would be averaged into the result.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tramo.Engine;

namespace Tramo.Bench;

/// <summary>
/// Headless engine benchmark: a scene of a few hundred objects with components that move, fade,
/// wait and draw labels every frame, run for a number of frames after a warm-up. Prints the bytes
/// allocated per frame on the frame loop's thread and the microseconds per frame.
/// Usage: Tramo.Bench [frames] [objects]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A missing, unparsable, zero or negative argument silently falls back to the default, so
        // the divisions by frames below never meet zero.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 1000;
        int count = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 300;
        Log.ToConsole = false;

        using var host = new HeadlessHost(1280, 720);
        host.RegisterScene("Bench", () => BenchScene.Build(count));
        host.LoadScene("Bench");

        // Warm-up: every path is taken and compiled, every cache filled.
        // Long enough for the runtime to finish optimising the hot code.
        host.Press(new Vector2(640, 360));
        // Half the warm-up runs with the finger down and half with it up, so both touch states are
        // exercised before measuring.
        host.RunFrames(1500);
        host.Release();
        host.RunFrames(1500);

        // This press is never released, so a touch is held through all the measured frames.
        host.Press(new Vector2(400, 200));
        var sw = new Stopwatch();
        // Read after the Stopwatch is created, so that object is not counted. The closing reading
        // likewise comes before any report text is formatted.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        int gc0 = GC.CollectionCount(0);
        sw.Start();
        for (int i = 0; i < frames; i++)
        {
            // Moves the held finger once, halfway through; with frames = 1 that is frame 0, since
            // 1 / 2 is 0.
            if (i == frames / 2) host.Move(new Vector2(420, 220));
            host.RunFrames(1);
        }
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        int gcs = GC.CollectionCount(0) - gc0;

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "objects: {0}, components: {1}, screen elements: {2}, routines: {3}",
            host.World.Objects.Count, host.World.Objects.Sum(o => o.Components.Count), host.World.ScreenElements.Count, host.World.RunningRoutines));
        Console.WriteLine(string.Format(inv, "frames: {0}", frames));
        Console.WriteLine(string.Format(inv, "bytes allocated per frame: {0:0.##} ({1} in total, {2} gen-0 collections)", bytes / (double)frames, bytes, gcs));
        Console.WriteLine(string.Format(inv, "microseconds per frame: {0:0.0}", sw.Elapsed.TotalMilliseconds * 1000.0 / frames));
        return 0;
    }
}

/// <summary>What a busy screen does: the scene builder and its components.</summary>
internal static class BenchScene
{
    public static void Build(int count)
    {
        var skin = new GuiStyle { FontSize = 14, Margin = 2, Padding = 1 };
        var root = new GameObject("Escena");
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Objeto_" + i, root.Transform, i % 3 == 0 ? "FondoElemento" : "Untagged");
            // Rows of 20 along X, stepping in Z by integer division: i = 45 lands at (5, 0, 2).
            go.Transform.LocalPosition = new Vector3(i % 20, 0, i / 20);
            go.AddComponent(new Spinner { Speed = 20 + i % 7 });
            if (i % 2 == 0)
            {
                // A 40-column grid with cells 30 wide and 40 high: i = 50 gives x = 300, y = 40.
                // Images take the even columns and the texts below the odd ones.
                var image = go.AddComponent(new GuiTexture { PixelInset = new Rect(i % 40 * 30, i / 40 * 40, 28, 36), Depth = i % 5 });
                go.AddComponent(new ButtonLike { Image = image });
            }
            else
            {
                var text = go.AddComponent(new GuiText { Text = "<color=#ffff00>" + i + "</color> km\nEtapa", FontSize = 18, PixelOffset = new Vector2(i % 40 * 30, i / 40 * 40), Anchor = TextAnchor.MiddleCenter });
                go.AddComponent(new Fader { Text = text });
            }
            // Multiples of 10 are even, so blinkers only land on objects with an image; 300
            // objects give 30 of them.
            if (i % 10 == 0) go.AddComponent(new Blinker());
        }
        new GameObject("Tabla").AddComponent(new Table { Style = skin });
        var panel = new GameObject("Panel");
        for (int i = 0; i < 10; i++) new GameObject("Fila_" + i, panel.Transform).AddComponent(new Spinner { Speed = 5 });
        // The toggler sits on an object outside the panel, so hiding the panel does not deactivate
        // the toggler itself.
        new GameObject("Interruptor").AddComponent(new PanelToggler { Panel = panel });
        new GameObject("Fisica").AddComponent<Physics50>();
    }
}

internal sealed class Spinner : Component
{
    public float Speed;
    protected override void Update() => Transform.Rotate(0, Speed * Time.DeltaTime, 0);
    /// <summary>
    /// The offset is added to the current position each frame, so it accumulates, by at most 0.001
    /// a step.
    /// </summary>
    protected override void LateUpdate() => Transform.LocalPosition += new Vector3(0, MathF.Sin(Time.GameTime) * 0.001f, 0);
}

/// <summary>The three passes of a screen button: press, over-check, release.</summary>
internal sealed class ButtonLike : Component
{
    public GuiTexture Image = null!;
    /// <summary>
    /// Kept between frames: set by a touch that begins on the image, cleared when a touch is off it
    /// or ends.
    /// </summary>
    private bool marked;

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            bool over = Image.HitTest(t.Position);
            if (t.Phase == TouchPhase.Began && over) marked = true;
            if (marked && !over) marked = false;
            if (t.Phase == TouchPhase.Ended && marked) marked = false;
        }
        Image.SetAlpha(marked ? 0.3f : 0.5f);
        var r = Image.PixelInset;
        Image.PixelInset = r with { X = r.X + MathF.Sin(Time.GameTime) * 0.01f };
    }
}

internal sealed class Fader : Component
{
    public GuiText Text = null!;
    protected override void Update()
    {
        // Alpha climbs 0.02 a frame and wraps to 0 once past 1, a cycle of about 50 frames.
        float a = Text.Color.A + 0.02f;
        Text.SetAlpha(a > 1f ? 0f : a);
        // The cast truncates towards zero, so the size is mostly 17, 18 or 19; 16 and 20 need the
        // sine to reach its very peak.
        Text.FontSize = 18 + (int)(MathF.Sin(Time.GameTime * 3f) * 2f);
    }
}

/// <summary>A routine that waits frames and seconds for ever, as the glides and blinkers do.</summary>
internal sealed class Blinker : Component
{
    /// <summary>
    /// One instance shared by all blinkers, so yielding it creates no new object.
    /// </summary>
    private static readonly WaitSeconds Short = new(0.1f);
    private int ticks;

    protected override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Short;
            ticks++;
            yield return null;
        }
    }
}

internal sealed class Table : Component
{
    public GuiStyle Style = null!;
    /// <summary>
    /// Three rows of three, stored row by row: row 1, column 2 is index 5, "00:41:07". The loops in
    /// OnGui rely on exactly nine entries.
    /// </summary>
    private readonly string[] cells = { "Pos", "Piloto", "Tiempo", "1", "Ana", "00:41:07", "2", "Íñigo", "00:41:09" };

    protected override void OnGui()
    {
        ImGui.BeginArea(40, 100, 600, 300);
        for (int row = 0; row < 3; row++)
        {
            ImGui.BeginHorizontal();
            for (int c = 0; c < 3; c++) ImGui.Label(cells[row * 3 + c], Style, 120);
            ImGui.EndHorizontal();
        }
        ImGui.EndArea();
    }
}

/// <summary>Shows and hides a panel every half second, as menus do.</summary>
internal sealed class PanelToggler : Component
{
    public GameObject Panel = null!;
    private int frames;
    protected override void Update()
    {
        // The counter is incremented first, so the first switch comes on the 30th update, not the
        // first.
        if (++frames % 30 == 0) Panel.SetActive(!Panel.ActiveSelf);
    }
}

internal sealed class Physics50 : Component
{
    private float v;
    /// <summary>
    /// The decay keeps v bounded: with a constant step it settles near 100 times that step, for
    /// example 2 for 0.02.
    /// </summary>
    protected override void FixedUpdate() => v = v * 0.99f + Time.DeltaTime;
}
