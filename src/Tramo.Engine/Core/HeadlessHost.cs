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
    // Fingers on the glass, in finger order: where each is and the phase it shows next frame.
    private readonly List<(int id, Vector2 pos, TouchPhase next)> fingers = new();
    private readonly List<Key> pendingUp = new(), pendingDown = new(), held = new();
    private readonly System.Text.StringBuilder pendingTyped = new();

    public HeadlessHost(int width = 1280, int height = 720, int seed = 12345, PreferenceStore? store = null)
    {
        Audio = new SilentAudio { Record = true };
        World = new World(store ?? PreferenceStore.InMemory(), Audio);
        World.MakeCurrent();
        Screen.SetSize(width, height);
        Rng.Seed(seed);
        ScreenKeyboard.Reset();
        AdOverlay.Reset();
        if (Ads.Client is LocalAdClient) Ads.Client = new LocalAdClient();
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
        for (int i = 0; i < fingers.Count; i++)
        {
            var (id, pos, phase) = fingers[i];
            input.Touches.Add(new Touch(id, pos, phase));
        }
        // Ended and cancelled touches are listed once; the others rest where they are.
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            var (id, pos, phase) = fingers[i];
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.RemoveAt(i);
            else fingers[i] = (id, pos, TouchPhase.Stationary);
        }
        input.KeysDown.AddRange(pendingDown);
        foreach (var k in pendingDown) if (!held.Contains(k)) held.Add(k);
        pendingDown.Clear();
        input.KeysUp.AddRange(pendingUp);
        foreach (var k in pendingUp) held.Remove(k);
        pendingUp.Clear();
        input.KeysHeld.AddRange(held);
        input.Typed.Append(pendingTyped); pendingTyped.Clear();
        World.Frame(FrameTime, input);
    }

    // ------------------------------------------------------------------ touches

    private int FingerIndex(int finger)
    {
        for (int i = 0; i < fingers.Count; i++) if (fingers[i].id == finger) return i;
        return -1;
    }

    private void SetFinger(int finger, Vector2 pos, TouchPhase next)
    {
        int i = FingerIndex(finger);
        if (i >= 0) { fingers[i] = (finger, pos, next); return; }
        int at = 0;
        while (at < fingers.Count && fingers[at].id < finger) at++;
        fingers.Insert(at, (finger, pos, next));
    }

    /// <summary>A finger goes down at the next frame (phase began), then rests there.</summary>
    public void Press(Vector2 pos, int finger = 0) => SetFinger(finger, pos, TouchPhase.Began);

    /// <summary>The finger moves at the next frame.</summary>
    public void Move(Vector2 pos, int finger = 0) => SetFinger(finger, pos, TouchPhase.Moved);

    /// <summary>The finger lifts at the next frame, where it is or at a new position.</summary>
    public void Release(int finger = 0, Vector2? pos = null)
    {
        int i = FingerIndex(finger);
        var p = pos ?? (i >= 0 ? fingers[i].pos : Vector2.Zero);
        SetFinger(finger, p, TouchPhase.Ended);
    }

    /// <summary>The system takes the finger away at the next frame (phase cancelled: not a release).</summary>
    public void Cancel(int finger = 0)
    {
        int i = FingerIndex(finger);
        SetFinger(finger, i >= 0 ? fingers[i].pos : Vector2.Zero, TouchPhase.Canceled);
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

    // ------------------------------------------------------------------ reading the screen

    /// <summary>The first live screen element of a type on an object with this name, active or not; null when none.</summary>
    public T? Element<T>(string objectName) where T : ScreenElement
    {
        foreach (var e in World.ScreenElements)
            if (e is T t && !e.IsDestroyed && !e.GameObject.IsDestroyed && e.GameObject.Name == objectName) return t;
        return null;
    }

    /// <summary>The texts shown this frame (drawing switch on, object active), in draw order.</summary>
    public IEnumerable<GuiText> ShownTexts()
    {
        foreach (var e in World.ScreenElements)
            if (e is GuiText t && t.IsShown) yield return t;
    }

    /// <summary>The images shown this frame, in draw order.</summary>
    public IEnumerable<GuiTexture> ShownImages()
    {
        foreach (var e in World.ScreenElements)
            if (e is GuiTexture t && t.IsShown) yield return t;
    }

    /// <summary>A key is released at the next frame (it reads as released in that frame only).</summary>
    public void KeyUp(Key k) => pendingUp.Add(k);

    /// <summary>A key goes down at the next frame and reads as held until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key k) => pendingDown.Add(k);

    /// <summary>Characters typed during the next frame ('\b' deletes, '\n' ends the on-screen keyboard).</summary>
    public void Type(string text) => pendingTyped.Append(text);

    public void Dispose()
    {
        World.Shutdown();
    }
}
