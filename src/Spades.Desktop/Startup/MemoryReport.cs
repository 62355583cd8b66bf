using System.Text;
using System.Text.Json;
using Spades.Desktop.Rendering;

namespace Spades.Desktop.Startup;

/// <summary>
/// The memory the game itself can account for: the managed heap, and the pictures and font atlases it handed to the graphics driver (a software renderer keeps those in main memory). The
/// start-up benchmark sets these beside the process's resident memory, so every megabyte has an owner.
/// </summary>
public sealed record MemoryReport(long ManagedHeapBytes, long ManagedCommittedBytes, int Pictures, long PictureBytes,
    int FontAtlases, long FontAtlasBytes, int FontAtlasLoads)
{
    public static MemoryReport Of(TreeRenderer renderer)
    {
        var gc = GC.GetGCMemoryInfo();
        return new MemoryReport(gc.HeapSizeBytes, gc.TotalCommittedBytes, renderer.Textures.Count, renderer.Textures.Bytes,
            renderer.Fonts.LoadedCount, renderer.Fonts.Bytes, renderer.Fonts.LoadsSoFar);
    }

    public string ToJson()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("managedHeapMB", Mb(ManagedHeapBytes));
            w.WriteNumber("managedCommittedMB", Mb(ManagedCommittedBytes));
            w.WriteNumber("pictures", Pictures);
            w.WriteNumber("picturesMB", Mb(PictureBytes));
            w.WriteNumber("fontAtlases", FontAtlases);
            w.WriteNumber("fontAtlasesMB", Mb(FontAtlasBytes));
            w.WriteNumber("fontAtlasLoads", FontAtlasLoads);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static double Mb(long bytes) => Math.Round(bytes / 1048576.0, 1);
}
