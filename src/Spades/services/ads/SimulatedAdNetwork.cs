using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Services;

public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>What an advert request carries; the test setup asks for a keyword and a background colour.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
    public Dictionary<string, string> Extras { get; } = new();
}

/// <summary>The reward a rewarded video reports when it has been watched to its end.</summary>
public sealed record AdReward(string Type, double Amount);

/// <summary>
/// The advert network of the desktop: it has no server, but it behaves like one. Loads take their time and
/// may fail, every answer arrives later on the main thread, and the adverts are drawn as overlays.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly IRandom _random;

    /// <param name="random">The run's chance: whether a load fails, at the configured rate.</param>
    public SimulatedAdNetwork(Node bannerLayer, Node fullScreenLayer, IRandom random)
    {
        BannerLayer = bannerLayer;
        FullScreenLayer = fullScreenLayer;
        _random = random;
    }

    /// <summary>Where banners are drawn: low in the overlay, under dialogs and notices.</summary>
    public Node BannerLayer { get; }

    /// <summary>Where full-window adverts are drawn: on top of everything when they open.</summary>
    public Node FullScreenLayer { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Seconds between a watched video's end and its earned-reward answer. A real network can be
    /// slow enough for that answer to come after the player has closed the video.</summary>
    public double EarnedRewardDelay { get; set; }

    public static AdsConfig Settings => GameState.Inst?.Config?.ads ?? new AdsConfig();

    public void Initialize(Action onComplete)
    {
        Raise(() =>
        {
            IsInitialized = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>Delivers an answer the way a real network does: later, on the main thread, whatever scene is up.</summary>
    internal static void Raise(Action handler, double delay = 0)
    {
        if (handler != null) Engine.Scheduler.After(TimeKind.Real, delay, handler, Scope.Global);
    }

    /// <summary>A load or show that goes wrong, at the configured rate. No draw at all when failures are off,
    /// so that adverts never move the game's random sequence.</summary>
    internal bool DrawFailure()
    {
        double rate = Settings.failureRate;
        return rate > 0 && _random.NextUnit() < rate;
    }
}

/// <summary>One advert object of the network: it loads once, is shown at most once, and can be destroyed.</summary>
public abstract class SimulatedAd
{
    private int _loadSerial;

    protected SimulatedAd(SimulatedAdNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    public SimulatedAdNetwork Network { get; }
    public string UnitId { get; }
    public bool IsLoaded { get; protected set; }
    public bool IsDestroyed { get; private set; }

    public event Action OnAdLoaded;
    public event Action<string> OnAdFailedToLoad;

    public void LoadAd(AdRequest request)
    {
        IsLoaded = false;
        int serial = ++_loadSerial;
        SimulatedAdNetwork.Raise(() =>
        {
            // A destroyed advert, or one asked to load again meanwhile, never answers the old load.
            if (IsDestroyed || serial != _loadSerial) return;
            if (Network.DrawFailure())
            {
                OnAdFailedToLoad?.Invoke("No fill");
                return;
            }
            IsLoaded = true;
            OnLoaded();
            OnAdLoaded?.Invoke();
        }, SimulatedAdNetwork.Settings.loadDelaySeconds);
    }

    protected virtual void OnLoaded() { }

    public virtual void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }
}
