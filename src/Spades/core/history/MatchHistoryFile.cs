using System.Text.Json;
using System.Text.Json.Serialization;
using Spades.Platform;

namespace Spades.Core;

/// <summary>The stored form of the history: a version, the per-variant totals and the kept games.</summary>
public sealed class MatchHistoryData
{
    public const int CurrentVersion = 1;

    // Every history this game writes holds these: a file without them is not one, however well it parses.
    [JsonRequired] public int version { get; set; } = CurrentVersion;
    [JsonRequired] public List<VariantTotals> totals { get; set; } = new();
    [JsonRequired] public List<PlayedGame> games { get; set; } = new();
    /// <summary>The game at the table whose stake was paid and that has not finished; null away from a table.</summary>
    public PlayedGame unfinished { get; set; }
}

/// <summary>
/// Reads and writes the history file with <see cref="AtomicFile"/>, keeping the previous good copy. A file
/// that cannot be read, or one written by a newer version of the game, is set aside with a log line and
/// the backup, or an empty history, is used instead; it never stops the game.
/// </summary>
public static class MatchHistoryFile
{
    public static MatchHistoryData Read(string path)
    {
        foreach (var file in new[] { path, AtomicFile.BackupOf(path) })
        {
            if (!Path.Exists(file)) continue;
            var (data, problem) = TryRead(file);
            if (data != null)
            {
                if (file != path) Engine.Log.Warning($"the game history was taken from its backup {file}");
                return data;
            }
            Engine.Log.Warning($"the game history {file} cannot be used ({problem}); kept it as {AtomicFile.KeepAside(file)}");
        }
        return new MatchHistoryData();
    }

    public static void Write(string path, MatchHistoryData data)
    {
        try
        {
            AtomicFile.Write(RealFileSystem.Instance, path, JsonSerializer.SerializeToUtf8Bytes(data, HistoryJson.Default.MatchHistoryData),
                old => Parse(old).Data != null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"the game history could not be written to {path}: {e.Message}");
            Engine.SaveNotices.ProgressNotSaved(path, e);
        }
    }

    private static bool IsWhole(VariantTotals t) => t?.hands != null && Enum.IsDefined(t.variant);

    private static bool IsWhole(PlayedGame g) => g?.hands != null && Enum.IsDefined(g.variant);

    private static (MatchHistoryData Data, string Problem) TryRead(string file)
    {
        try
        {
            return Parse(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private static (MatchHistoryData Data, string Problem) Parse(byte[] bytes)
    {
        try
        {
            var data = JsonSerializer.Deserialize(bytes, HistoryJson.Default.MatchHistoryData);
            if (data?.totals == null || data.games == null || !data.totals.TrueForAll(IsWhole) || !data.games.TrueForAll(IsWhole)
                || data.totals.DistinctBy(t => t.variant).Count() != data.totals.Count || (data.unfinished != null && !IsWhole(data.unfinished)))
                return (null, "it is not a game history");
            if (data.version > MatchHistoryData.CurrentVersion) return (null, $"it was written by a newer version of the game (format {data.version})");
            return (data, null);
        }
        catch (JsonException e)
        {
            return (null, e.Message);
        }
    }
}

[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.Strict, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(MatchHistoryData))]
internal sealed partial class HistoryJson : JsonSerializerContext;
