using System.Runtime.InteropServices;

namespace Tramo.Engine.Raylib;

/// <summary>
/// Hands the C heap's free memory back to the system. The graphics driver keeps a stage's
/// textures, buffers and compiled drawing code on that heap; when a new stage has been loaded
/// and the old one's let go, the room they took is free but stays in the process unless it is
/// handed back (Linux's C library; elsewhere nothing happens).
/// </summary>
internal static unsafe class HeapTrim
{
    private static delegate* unmanaged<nuint, int> trim;
    private static bool looked;

    public static void Now()
    {
        if (!looked)
        {
            looked = true;
            if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var lib)
                && NativeLibrary.TryGetExport(lib, "malloc_trim", out var f))
                trim = (delegate* unmanaged<nuint, int>)f;
        }
        if (trim != null) trim(0);
    }
}
