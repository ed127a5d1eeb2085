namespace Tramo.Engine;

/// <summary>
/// Game time. Everything the game reads here is scaled by <see cref="TimeScale"/>: at scale 0
/// game time, frame time and every wait stand still while frames and input keep running.
/// Unscaled values are for the engine itself (audio, overlays, frame pacing).
/// </summary>
public static class Time
{
    /// <summary>Seconds of scaled time since the engine started.</summary>
    public static float GameTime
    {
        get => gameTime;
        internal set { gameTime = value; GameTimeExact = value; }
    }
    private static float gameTime;

    /// <summary>
    /// The same clock kept in double precision: waits and fixed steps are counted on it, so that
    /// a long session does not drift (a float sum of 1/60 loses frames after a few hours).
    /// </summary>
    internal static double GameTimeExact { get; private set; }

    internal static void Advance(float scaledDelta)
    {
        GameTimeExact += scaledDelta;
        gameTime = (float)GameTimeExact;
    }

    /// <summary>Scaled length of the current frame; inside a fixed step, the fixed step length.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Speed of game time: 0 freezes it, 1 is normal, 3 is triple speed.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
    private static float timeScale = 1f;

    /// <summary>Length of the fixed step in scaled seconds (50 steps per second by default).</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0.0001f ? value : 0.0001f;
    }
    private static float fixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this (unscaled seconds) counts as this long (a clamp on a long frame's delta).</summary>
    public static float MaximumDeltaTime { get; set; } = 0.25f;

    /// <summary>At most this many fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public static int MaximumFixedStepsPerFrame { get; set; } = 40;

    public static int FrameCount { get; internal set; }

    internal static float UnscaledTime { get; set; }
    internal static float UnscaledDeltaTime { get; set; }

    internal static void Reset()
    {
        GameTime = 0; DeltaTime = 0; timeScale = 1f; fixedDeltaTime = 0.02f;
        FrameCount = 0; UnscaledTime = 0; UnscaledDeltaTime = 0;
        MaximumDeltaTime = 0.25f; MaximumFixedStepsPerFrame = 40;
    }
}

/// <summary>The screen (window) size in pixels that the game lays itself out on.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;
    public static int Height { get; internal set; } = 720;

    /// <summary>Whether the screen may dim and sleep; kept as a setting, the desktop ignores it.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Sets the size, ignoring a zero or negative size (a minimised window keeps the last one).</summary>
    internal static void SetSize(int w, int h)
    {
        if (w > 0 && h > 0) { Width = w; Height = h; }
    }
}
