using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// Runs a world without a window: a virtual screen, a fixed frame time, injected touches, keys
/// and typing, an in-memory store, a seeded random source and a silent mixer that records what
/// played. Tests drive scenes through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly InputState input = new();
    private readonly Dictionary<int, (Vector2 pos, TouchPhase next)> fingers = new();
    private readonly List<Key> pendingUp = new(), pendingDown = new();
    private readonly System.Text.StringBuilder pendingTyped = new();
    private readonly List<int> finished = new();

    public HeadlessHost(int width = 1280, int height = 720, int seed = 12345, PreferenceStore? store = null)
    {
        Audio = new SilentAudio { Record = true };
        World = new World(store ?? PreferenceStore.InMemory(), Audio);
        World.MakeCurrent();
        Screen.SetSize(width, height);
        Rng.Seed(seed);
        ScreenKeyboard.Reset();
        AdOverlay.Reset();
        Application.SystemLanguage = SystemLanguage.Spanish;
    }

    public World World { get; }
    public SilentAudio Audio { get; }

    /// <summary>Real seconds per frame (60 frames per second by default).</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void Resize(int width, int height) => Screen.SetSize(width, height);

    public void RegisterScene(string name, Action builder) => World.RegisterScene(name, builder);

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void LoadScene(string name)
    {
        World.LoadScene(name);
        RunFrames(1);
    }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Step();
    }

    /// <summary>Runs frames until the condition holds; false when the frame limit came first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames for a number of real seconds.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    private void Step()
    {
        input.Clear();
        finished.Clear();
        foreach (var (id, (pos, phase)) in fingers)
        {
            input.Touches.Add(new Touch(id, pos, phase));
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) finished.Add(id);
        }
        foreach (var id in finished) fingers.Remove(id);
        foreach (var id in fingers.Keys.ToArray()) fingers[id] = (fingers[id].pos, TouchPhase.Stationary);
        input.KeysDown.AddRange(pendingDown); pendingDown.Clear();
        input.KeysUp.AddRange(pendingUp); pendingUp.Clear();
        input.Typed.Append(pendingTyped); pendingTyped.Clear();
        World.Frame(FrameTime, input);
    }

    // ------------------------------------------------------------------ touches

    /// <summary>A finger goes down at the next frame (phase began), then rests there.</summary>
    public void Press(Vector2 pos, int finger = 0) => fingers[finger] = (pos, TouchPhase.Began);

    /// <summary>The finger moves at the next frame.</summary>
    public void Move(Vector2 pos, int finger = 0) => fingers[finger] = (pos, TouchPhase.Moved);

    /// <summary>The finger lifts at the next frame, where it is or at a new position.</summary>
    public void Release(int finger = 0, Vector2? pos = null)
    {
        var p = pos ?? (fingers.TryGetValue(finger, out var f) ? f.pos : Vector2.Zero);
        fingers[finger] = (p, TouchPhase.Ended);
    }

    public void Cancel(int finger = 0)
    {
        var p = fingers.TryGetValue(finger, out var f) ? f.pos : Vector2.Zero;
        fingers[finger] = (p, TouchPhase.Canceled);
    }

    /// <summary>Press and release at a point over two frames.</summary>
    public void Tap(Vector2 pos, int finger = 0)
    {
        Press(pos, finger);
        RunFrames(1);
        Release(finger);
        RunFrames(1);
    }

    /// <summary>Taps the centre of an element's screen rectangle.</summary>
    public void Tap(ScreenElement element, int finger = 0)
    {
        var r = element.GetScreenRect().Normalized();
        Tap(new Vector2(r.CenterX, r.CenterY), finger);
    }

    public void KeyUp(Key k) => pendingUp.Add(k);
    public void KeyDown(Key k) => pendingDown.Add(k);
    public void Type(string text) => pendingTyped.Append(text);

    public void Dispose()
    {
        World.Shutdown();
    }
}
