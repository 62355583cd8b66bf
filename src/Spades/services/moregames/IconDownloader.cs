using System.Security.Cryptography;
using System.Text;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// Fetches a catalogue icon into the temporary cache folder. Only PNG and JPEG pictures of at most 2 MB and
/// 1024 x 1024 are taken, judged by their header bytes before anything is written; everything else is
/// refused with a reason, and the row keeps its placeholder.
/// </summary>
public static class IconDownloader
{
    public const long MaxBytes = 2 * 1024 * 1024;
    public const int MaxSide = 1024;

    /// <summary>The saved picture's path. Runs off the main thread: it touches neither the engine nor the game.</summary>
    public static async Task<string> Download(string url, string cacheFolder, ServiceHttp http, CancellationToken cancel)
    {
        if (!SafeUrl.IsWeb(url)) throw new IconRefusedException("the icon address is not a web address");
        byte[] bytes;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            bytes = await http.Fetch(request, MaxBytes, cancel).ConfigureAwait(false);
        }
        catch (HttpFailure e)
        {
            throw new IconRefusedException("the icon: " + e.Message);
        }
        var path = Path.Combine(cacheFolder, FileNameFor(url, Check(bytes)));
        cancel.ThrowIfCancellationRequested();
        AtomicFile.Write(path, bytes);
        return path;
    }

    /// <summary>The picture's kind when it is one the game takes; <see cref="IconRefusedException"/> otherwise.</summary>
    public static ImageKind Check(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes) throw new IconRefusedException($"the icon is larger than {MaxBytes} bytes");
        if (!ImageHeader.TryRead(bytes, out var kind, out int w, out int h)) throw new IconRefusedException("the icon is neither a PNG nor a JPEG picture");
        if (w > MaxSide || h > MaxSide) throw new IconRefusedException($"the icon is {w} x {h}, larger than {MaxSide} x {MaxSide}");
        return kind;
    }

    /// <summary>One file per address, named by a hash so no part of the address reaches the file system.</summary>
    public static string FileNameFor(string url, ImageKind kind)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..24];
        return "moregame_" + hash + (kind == ImageKind.Jpeg ? ".jpg" : ".png");
    }
}

public sealed class IconRefusedException : Exception
{
    public IconRefusedException(string message) : base(message) { }
}
