/*
 * Reads just enough of a PNG or JPEG to tell its kind and size, so a picture can be judged before
 * it is decoded. TryRead recognises the format by its opening bytes; PNG has its size at a fixed
 * place, while JPEG needs the walk in TryReadJpeg.
 */
using System.Buffers.Binary;

namespace Spades.Services;

public enum ImageKind { Unknown, Png, Jpeg }

/// <summary>The kind and size of a picture, read from its first bytes without decoding it.</summary>
public static class ImageHeader
{
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>
    /// True only when both sides are above zero. On false the outputs may be partly filled: a PNG
    /// of zero width still reports its kind.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out ImageKind kind, out int width, out int height)
    {
        kind = ImageKind.Unknown;
        width = height = 0;
        if (data.Length >= 24 && data[..8].SequenceEqual(PngSignature) && data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            kind = ImageKind.Png;
            // Capped because a side above int.MaxValue would turn negative in the cast and pass a
            // caller's upper limit.
            width = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(data.Slice(16, 4)));
            height = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(data.Slice(20, 4)));
            return width > 0 && height > 0;
        }
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8)
            return TryReadJpeg(data, out kind, out width, out height);
        return false;
    }

    // Walks the marker segments up to the first start-of-frame, which holds the size.
    private static bool TryReadJpeg(ReadOnlySpan<byte> data, out ImageKind kind, out int width, out int height)
    {
        kind = ImageKind.Unknown;
        width = height = 0;
        int i = 2;
        while (i + 4 <= data.Length)
        {
            if (data[i] != 0xFF) return false;
            byte marker = data[i + 1];
            // Extra 0xFF bytes may pad a marker, so step one byte and look again.
            if (marker == 0xFF) { i++; continue; }
            // These markers carry no length field.
            if (marker == 0xD8 || marker is >= 0xD0 and <= 0xD7 || marker == 0x01) { i += 2; continue; }
            if (marker is 0xD9 or 0xDA) return false;
            int length = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 2, 2));
            // The length counts its own two bytes, so less than 2 is malformed.
            if (length < 2) return false;
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (startOfFrame)
            {
                if (i + 9 > data.Length) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 7, 2));
                kind = ImageKind.Jpeg;
                return width > 0 && height > 0;
            }
            // A segment at 2 with length 16 leads to 2 + 2 + 16 = 20.
            i += 2 + length;
        }
        return false;
    }
}
