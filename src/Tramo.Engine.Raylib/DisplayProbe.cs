using System.Runtime.InteropServices;

namespace Tramo.Engine.Raylib;

/// <summary>
/// Whether the X display named by DISPLAY accepts this program, asked of the X library before
/// Raylib tries: Raylib does not survive a display it could not open (a server that is not
/// running, a garbled name, a server that refuses this user).
/// </summary>
internal static partial class DisplayProbe
{
    private static bool? answer;

    /// <summary>True when the display can be opened, or when there is no X library to ask (Raylib then reports for itself).</summary>
    public static bool X11DisplayOpens()
    {
        if (answer is bool known) return known;
        bool opens;
        try
        {
            nint display = XOpenDisplay(0);
            opens = display != 0;
            if (opens) XCloseDisplay(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { opens = true; }
        answer = opens;
        return opens;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
