using System.Runtime.InteropServices;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Tramo.Engine.Raylib;

/// <summary>
/// A texture of one byte a pixel sampled as white with that byte as its coverage: a glyph page
/// holds only coverage, so it needs a quarter of the bytes of white pixels with an alpha, and
/// half of grey with an alpha. The window's drawing library reads one-byte textures as opaque
/// grey, so the GPU is told here to read them the other way round. Where that cannot be said
/// (no such call found), there is no such texture and the caller keeps its grey-and-alpha page.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2DTarget = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;

    private static delegate* unmanaged<int, int, int*, void> texParameteriv;
    private static bool looked;

    /// <summary>
    /// Uploads <paramref name="coverage"/> (<paramref name="w"/> × <paramref name="h"/>, one byte
    /// a pixel) as a smooth texture drawn as white with that coverage; false where the GPU cannot be told so.
    /// </summary>
    public static bool TryLoad(byte* coverage, int w, int h, out RlTexture texture)
    {
        texture = default;
        var set = TexParameteriv();
        if (set == null) return false;
        uint id = Rlgl.LoadTexture(coverage, w, h, PixelFormat.UncompressedGrayscale, 1);
        if (id == 0) return false;
        int* swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(id);
        set(Texture2DTarget, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
        texture = new RlTexture { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return true;
    }

    private static delegate* unmanaged<int, int, int*, void> TexParameteriv()
    {
        if (looked) return texParameteriv;
        looked = true;
        // The window's GL is reached through the GLX library the window system already loaded.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGLX.so.0", out var glx)) return null;
        if (!NativeLibrary.TryGetExport(glx, "glXGetProcAddressARB", out var getProc)) return null;
        var name = "glTexParameteriv\0"u8;
        fixed (byte* n = name)
            texParameteriv = (delegate* unmanaged<int, int, int*, void>)((delegate* unmanaged<byte*, nint>)getProc)(n);
        return texParameteriv;
    }
}
