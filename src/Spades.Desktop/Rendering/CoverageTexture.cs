using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// A texture that holds only coverage, one byte a texel, and is read as white with the coverage for alpha:
/// the same picture as a white RGBA texture at a quarter of the memory, which matters because a software
/// renderer keeps every texture in main memory. Where the driver cannot read a channel as alpha, it falls
/// back to a grey and alpha pair (half the memory).
/// </summary>
public static unsafe class CoverageTexture
{
    private const int GlTexture2D = 0x0DE1, GlTextureSwizzleRgba = 0x8E46, GlOne = 1, GlRed = 0x1903;

    private static delegate* unmanaged[Cdecl]<int, int, int*, void> _texParameteriv;
    private static bool _looked;

    public static Texture2D Upload(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var swizzle = TexParameteriv();
        ReadOnlySpan<byte> texels = coverage;
        var format = PixelFormat.UncompressedGrayscale;
        if (swizzle == null)
        {
            var pairs = new byte[coverage.Length * 2];
            for (int i = 0; i < coverage.Length; i++)
            {
                pairs[2 * i] = 255;
                pairs[2 * i + 1] = coverage[i];
            }
            texels = pairs;
            format = PixelFormat.UncompressedGrayAlpha;
        }
        uint id;
        fixed (byte* p = texels) id = Rlgl.LoadTexture(p, width, height, format, 1);
        if (swizzle != null)
        {
            int* mask = stackalloc int[] { GlOne, GlOne, GlOne, GlRed };
            Rlgl.EnableTexture(id);
            swizzle(GlTexture2D, GlTextureSwizzleRgba, mask);
            Rlgl.DisableTexture();
        }
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
    }

    private static delegate* unmanaged[Cdecl]<int, int, int*, void> TexParameteriv()
    {
        if (_looked) return _texParameteriv;
        _looked = true;
        if (NativeLibrary.TryLoad("libGL.so.1", out var gl) && NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var f))
            _texParameteriv = (delegate* unmanaged[Cdecl]<int, int, int*, void>)f;
        return _texParameteriv;
    }
}
