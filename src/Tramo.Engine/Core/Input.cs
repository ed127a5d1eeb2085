using System.Numerics;

namespace Tramo.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger on the screen: position in pixels from the bottom-left corner, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

public enum Key
{
    None, Escape, Enter, Space, Backspace, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    PageUp, PageDown, Plus, Minus, F1, F2,
}

/// <summary>What the host read from the device for one frame.</summary>
public sealed class InputState
{
    // Room for more fingers and keys than a frame brings, so the first tap or key press of a
    // session does not grow them.
    public readonly List<Touch> Touches = new(16);
    public readonly List<Key> KeysDown = new(16);
    public readonly List<Key> KeysUp = new(16);
    public readonly List<Key> KeysHeld = new(16);
    /// <summary>Characters typed this frame (for the on-screen keyboard's text).</summary>
    public readonly System.Text.StringBuilder Typed = new();

    public void Clear()
    {
        Touches.Clear(); KeysDown.Clear(); KeysUp.Clear(); KeysHeld.Clear(); Typed.Clear();
    }
}

/// <summary>The input snapshot of the current frame: one touch list for every component.</summary>
public static class Input
{
    private static readonly Touch[] touches = new Touch[16];
    private static readonly List<Key> down = new(), up = new(), held = new();
    private static readonly System.Text.StringBuilder typed = new();

    public static int TouchCount { get; private set; }

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    public static bool GetKeyUp(Key k) => up.Contains(k);
    public static bool GetKeyDown(Key k) => down.Contains(k);
    public static bool GetKey(Key k) => held.Contains(k);

    /// <summary>Characters typed during this frame ('\b' for a backspace).</summary>
    public static string TypedText => typed.Length == 0 ? "" : typed.ToString();
    internal static System.Text.StringBuilder TypedBuffer => typed;

    internal static void Snapshot(InputState s)
    {
        TouchCount = Math.Min(s.Touches.Count, touches.Length);
        for (int i = 0; i < TouchCount; i++) touches[i] = s.Touches[i];
        down.Clear(); down.AddRange(s.KeysDown);
        up.Clear(); up.AddRange(s.KeysUp);
        held.Clear(); held.AddRange(s.KeysHeld);
        typed.Clear(); typed.Append(s.Typed);
    }

    /// <summary>Hides the touches of this frame from the game (an overlay took them).</summary>
    internal static void Swallow() => TouchCount = 0;

    /// <summary>Hides one touch of this frame from the game; the later ones move up one place.</summary>
    internal static void RemoveTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) return;
        Array.Copy(touches, index + 1, touches, index, TouchCount - index - 1);
        TouchCount--;
    }

    internal static void Reset()
    {
        TouchCount = 0; down.Clear(); up.Clear(); held.Clear(); typed.Clear();
    }
}

/// <summary>
/// Turns the mouse into finger 0, the one place where the desktop becomes a touch screen:
/// a press begins the touch, a held button moves or rests it, a release ends it (listed in the
/// frame it ends); losing the window while pressed cancels it.
/// </summary>
public sealed class MouseTouchTracker
{
    private bool down;
    private bool endNext;
    private Vector2 last;

    /// <summary>
    /// The same, also given whether the button went down and came up since the last frame: a click
    /// so quick that both fall between two frames still makes a touch (began in this frame, ended
    /// in the next), so no tap is lost on a slow frame.
    /// </summary>
    public void Track(bool buttonHeld, bool pressedThisFrame, bool releasedThisFrame, Vector2 position, List<Touch> into, bool cancel = false)
    {
        if (endNext)
        {
            endNext = false;
            down = false;
            into.Add(new Touch(0, cancel ? last : position, cancel ? TouchPhase.Canceled : TouchPhase.Ended));
            last = position;
            return;
        }
        if (!down && !buttonHeld && pressedThisFrame && releasedThisFrame && !cancel)
        {
            down = true;
            endNext = true;
            last = position;
            into.Add(new Touch(0, position, TouchPhase.Began));
            return;
        }
        Track(buttonHeld, position, into, cancel);
    }

    /// <summary>Adds finger 0's touch for this frame, if any, to <paramref name="into"/>.</summary>
    public void Track(bool buttonHeld, Vector2 position, List<Touch> into, bool cancel = false)
    {
        if (cancel && down)
        {
            down = false;
            into.Add(new Touch(0, last, TouchPhase.Canceled));
            return;
        }
        if (buttonHeld && !down)
        {
            down = true;
            last = position;
            into.Add(new Touch(0, position, TouchPhase.Began));
        }
        else if (buttonHeld)
        {
            var phase = position == last ? TouchPhase.Stationary : TouchPhase.Moved;
            last = position;
            into.Add(new Touch(0, position, phase));
        }
        else if (down)
        {
            down = false;
            last = position;
            into.Add(new Touch(0, position, TouchPhase.Ended));
        }
    }
}
