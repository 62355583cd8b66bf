/*
 * Checks that ImageHeader reads the kind and size of a picture from its first bytes, and that
 * IconDownloader.Check takes or refuses the picture. PngHeader and JpegHeader build just enough
 * bytes for that, with no pixel data. MoreGamesTests also uses PngHeader, to serve icons that must
 * be refused.
 */
using Spades.Services;

namespace Spades.Tests.Services;

public class ImageHeaderTests
{
    /// <summary>A PNG header claiming the given size (the pixels do not matter to the check).</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores its numbers high byte first. The width starts at byte 16, after the signature
        // and the start of the IHDR chunk, and the height follows at byte 20.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>A JPEG start with an application segment before the frame header.</summary>
    public static byte[] JpegHeader(int width, int height) => new byte[]
    {
        0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', (byte)'I', (byte)'F',
        0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03,
    };

    /// <summary>
    /// A side of 1024 is still taken and 1025 is not. One long side is enough for a refusal, as
    /// 1025 x 10 and 20 x 2000 show.
    /// </summary>
    [Theory]
    [InlineData("png 64", ImageKind.Png, 64, 64, true)]
    [InlineData("png 1024", ImageKind.Png, 1024, 1024, true)]
    [InlineData("png 1025 wide", ImageKind.Png, 1025, 10, false)]
    [InlineData("jpeg 300x200", ImageKind.Jpeg, 300, 200, true)]
    [InlineData("jpeg 2000 high", ImageKind.Jpeg, 20, 2000, false)]
    public void Only_pictures_up_to_1024_square_are_taken(string what, ImageKind kind, int w, int h, bool taken)
    {
        var bytes = kind == ImageKind.Png ? PngHeader(w, h) : JpegHeader(w, h);
        // TryRead has to succeed for the oversized pictures too: it only reports the size, and the
        // limit is applied by Check.
        Assert.True(ImageHeader.TryRead(bytes, out var read, out int rw, out int rh), what);
        Assert.Equal((kind, w, h), (read, rw, rh));
        if (taken) Assert.Equal(kind, IconDownloader.Check(bytes));
        else Assert.Throws<IconRefusedException>(() => IconDownloader.Check(bytes));
    }

    /// <summary>
    /// The cases are another picture format, a PNG signature cut short, a JPEG without a frame
    /// header, and no bytes at all.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { (byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', 1, 0, 1, 0 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xD9 })]
    [InlineData(new byte[0])]
    public void Anything_else_is_refused(byte[] bytes)
    {
        Assert.Throws<IconRefusedException>(() => IconDownloader.Check(bytes));
    }
}
