using System.Runtime.InteropServices;

namespace Tramo.Engine.Raylib;

/// <summary>
/// The Linux sound library prints a few dozen lines of its own on a machine without a sound
/// card while the audio device is looked for; the game says once, in its own words, that it runs
/// silent. This hands the library a message handler that prints nothing.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux()) return;
        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        // The handler is declared with variable arguments; on the Linux calling conventions a
        // function with the fixed ones reads them the same way and ignores the rest.
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
