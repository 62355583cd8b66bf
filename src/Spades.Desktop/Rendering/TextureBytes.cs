using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>What a texture holds in memory with all its mipmap levels (a software renderer keeps it in main memory).</summary>
public static class TextureBytes
{
    public static long Of(Texture2D texture)
    {
        long bytes = 0;
        int w = texture.Width, h = texture.Height;
        for (int level = 0; level < Math.Max(1, texture.Mipmaps); level++)
        {
            bytes += Raylib.GetPixelDataSize(Math.Max(1, w), Math.Max(1, h), texture.Format);
            w /= 2;
            h /= 2;
        }
        return bytes;
    }
}
