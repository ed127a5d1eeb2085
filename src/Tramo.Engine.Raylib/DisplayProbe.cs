using System.Runtime.InteropServices;

namespace Tramo.Engine.Raylib;

/// <summary>
/// Whether the X display named by DISPLAY accepts this program, asked of the X library before
/// Raylib tries: Raylib does not survive a display it could not open (a server that is not
/// running, a garbled name, a server that refuses this user).
/// </summary>
/// <remarks>
/// The connection the question opens is kept for as long as the program runs. An X server resets
/// itself whenever its last client leaves (a virtual one under xvfb-run does, every time), and a
/// window asked for in that moment finds no display and takes Raylib down with it. Closing the
/// probe's connection just before the window opens made exactly that moment, and so did closing
/// one window just before the next; while this connection stays, the server always has a client.
/// A display that refuses at first is asked again a few times, as another program leaving the same
/// server may have caught it resetting.
/// </remarks>
internal static partial class DisplayProbe
{
    private static readonly int[] RetryWaitsMs = [50, 100, 200];
    private static readonly Lock Gate = new();
    private static bool? answer;
    private static nint held;

    /// <summary>True when the display can be opened, or when there is no X library to ask (Raylib then reports for itself).</summary>
    public static bool X11DisplayOpens()
    {
        lock (Gate)
        {
            if (answer is bool known) return known;
            bool opens;
            try { opens = OpenAndHold(); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { opens = true; }
            answer = opens;
            return opens;
        }
    }

    private static bool OpenAndHold()
    {
        for (int attempt = 0; ; attempt++)
        {
            held = XOpenDisplay(0);
            if (held != 0) return true;
            if (attempt == RetryWaitsMs.Length) return false;
            Thread.Sleep(RetryWaitsMs[attempt]);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
