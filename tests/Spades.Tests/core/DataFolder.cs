using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Tests.Core;

/// <summary>
/// A private data folder: the real card, avatar and misc pictures linked in, with our own roster.json and
/// config.json, or placeholder pictures in the numbers a test needs. <see cref="Start"/> builds the engine and
/// the game state over it the way <see cref="TestHost"/> does over the real folder.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private static readonly string RealData = FolderAssets.Locate();

    public DataFolder(string roster = null, int? robotPictures = null, int? userPictures = null, int? cards = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "spades-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        if (cards is { } c) Placeholders("Cards", RealCardNames().Take(c));
        else Link("Cards");
        if (robotPictures is { } n) Placeholders("Avatar", Enumerable.Range(1, n).Select(i => "U_" + i));
        else Link("Avatar");
        if (userPictures is { } u) Placeholders("UserAvatar", Enumerable.Range(1, u).Select(i => "user_" + i));
        else Link("UserAvatar");
        Link("Misc");
        File.WriteAllText(Path.Combine(Root, "config.json"), "{ \"gameName\": \"hv_spades\", \"rosterFile\": \"roster.json\" }");
        if (roster != null) File.WriteAllText(Path.Combine(Root, "roster.json"), roster);
        else File.Copy(Path.Combine(RealData, "roster.json"), Path.Combine(Root, "roster.json"));
    }

    public string Root { get; }

    public MemoryLog Log { get; } = new();
    public SilentSound Sound { get; } = new();
    public MemoryPreferences Prefs { get; private set; }

    /// <summary>A fresh engine and game state over this folder.</summary>
    public GameState Start(int seed = 1, IRandom random = null, MemoryPreferences prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        Engine.ThrowOnError = true;
        Engine.Start(new EngineParts
        {
            Prefs = Prefs, Log = Log, Sound = Sound,
            Device = new FixedDevice(), Assets = new FolderAssets(Root),
        });
        Engine.Services.Toast = new OverlayToast(Engine.Overlay);
        Engine.Services.Dialog = new OverlayDialog(Engine.Overlay);
        var gs = GameState.Create(GameConfig.Parse(Engine.Assets.ReadText("config.json")), random ?? new SystemRandom(seed));
        Preloader.Create(Engine.Overlay);
        gs.StartUp();
        return gs;
    }

    /// <summary>A roster of robots with the given balances, ids from 1.</summary>
    public static string RosterOf(params long[] chips) =>
        "[" + string.Join(",", chips.Select((c, i) => $"{{\"id\":{i + 1},\"un\":\"Robot {i + 1}\",\"chip\":{c}}}")) + "]";

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    private void Link(string folder)
    {
        var real = Path.Combine(RealData, folder);
        if (Directory.Exists(real)) Directory.CreateSymbolicLink(Path.Combine(Root, folder), real);
    }

    private void Placeholders(string folder, IEnumerable<string> names)
    {
        var dir = Directory.CreateDirectory(Path.Combine(Root, folder)).FullName;
        foreach (var name in names) File.WriteAllBytes(Path.Combine(dir, name + ".png"), Array.Empty<byte>());
    }

    private static IEnumerable<string> RealCardNames() =>
        from suit in new[] { "L", "S", "F", "K" } from rank in Enumerable.Range(2, 13) select $"{suit}-{rank}";
}

/// <summary>Every range answers its top end (or its bottom end), to pin both ends of a draw.</summary>
internal sealed class EdgeRandom : IRandom
{
    private readonly bool _top;

    public EdgeRandom(bool top) { _top = top; }

    public int Range(int min, int max) => _top ? max : min;
    public float Range(float min, float max) => _top ? max : min;
    public double NextUnit() => _top ? 0.999999 : 0.0;
}
