using System.Diagnostics;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Services;

namespace Spades.Tests.Services;

/// <summary>
/// The game with its services installed over a private data folder, removed again on dispose; the lobby's
/// share of the services is in <see cref="Lobby"/>.
/// </summary>
internal sealed class ServicesHost : IDisposable
{
    public ServicesHost(int seed = 1, IRandom random = null, bool showAppOpenAd = false, Action<GameConfig> configure = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "spades-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Host = new TestHost(seed, random: random);
        Host.Device.TemporaryCachePath = Directory.CreateDirectory(Path.Combine(Folder, "cache")).FullName;
        configure?.Invoke(Gs.Config);
        Lobby = ServicesBoot.Install(new LobbyServices { Random = Host.Random }, Folder, showAppOpenAd: showAppOpenAd);
    }

    public LobbyServices Lobby { get; }

    public TestHost Host { get; }
    public string Folder { get; }
    public string CloudFolder => Path.Combine(Folder, ServicesBoot.CloudFolderName);
    public static GameState Gs => GameState.Inst;
    public MemoryLog Log => Host.Log;
    public long Chips => Gs.myProfile.myInfo.chip;

    /// <summary>Steps frames until the condition holds; for answers that come from other threads, bounded by the wall clock.</summary>
    public void PumpUntil(Func<bool> condition, double wallSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > wallSeconds) throw new TimeoutException($"condition not met within {wallSeconds} s");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
