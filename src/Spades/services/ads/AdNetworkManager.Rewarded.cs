using System.Text.Json.Nodes;
using Spades.Core;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Services;

public sealed partial class AdNetworkManager
{
    /// <summary>How long after its close a video may still have its reward reported and paid.</summary>
    public const double LateRewardSeconds = 10;

    /// <summary>
    /// One showing of a rewarded video. The network's answers name the advert they belong to, so an earned
    /// reward always pays the video that earned it, with the callback given when that video was shown,
    /// however late it comes and whatever video is on screen by then.
    /// </summary>
    private sealed class RewardedSession
    {
        public SimulatedRewardedAd Ad;
        public OnRewardedVideoCOMPLETE Callback;
        public bool Finished, Closed;
        public long ClosedFrame;
        public double ClosedAt;
    }

    private readonly List<RewardedSession> _sessions = new();
    private SimulatedRewardedAd _rewarded;
    private long _checkedFrame = -1;

    /// <summary>The callback of the video shown last.</summary>
    public OnRewardedVideoCOMPLETE onRewardCompletCallback;

    /// <summary>The latest video still waiting to be settled has been closed.</summary>
    public bool rewardClose => _sessions.Count > 0 && _sessions[^1].Closed;

    /// <summary>The latest video still waiting to be settled has earned its reward.</summary>
    public bool rewardFinish => _sessions.Count > 0 && _sessions[^1].Finished;

    public bool IsRewardedVideoLoaded => _rewarded != null && _rewarded.CanShowAd();

    public SimulatedRewardedAd RewardedAd => _rewarded;

    public void RequestNetworkRewardVideo()
    {
        var ad = new SimulatedRewardedAd(_network, _rewardedId);
        ad.OnAdLoaded += () => Engine.Log.Info("HandleRewardedAdLoaded event received");
        ad.OnAdFailedToLoad += message =>
        {
            Engine.Log.Warning("HandleRewardedAdFailedToLoad event received with message: " + message);
            // Callers only ever ask whether a video is ready, so a failed load would leave none for the rest
            // of the run: try again a little later.
            Engine.Scheduler.After(TimeKind.Real, RetrySeconds, () => { if (_rewarded == ad) RequestNetworkRewardVideo(); }, Scope.Global);
        };
        ad.OnAdOpening += () => Engine.Log.Info("HandleRewardedAdOpening event received");
        ad.OnAdFailedToShow += message =>
        {
            Engine.Log.Warning("HandleRewardedAdFailedToShow event received with message: " + message);
            Analytics("RewardedAdFailedToShow");
            _sessions.RemoveAll(s => s.Ad == ad);
            if (_rewarded == ad) RequestNetworkRewardVideo();
        };
        ad.OnUserEarnedReward += reward => HandleRewardedAdRewarded(ad, reward);
        ad.OnAdClosed += () => HandleRewardedAdClosed(ad);
        _rewarded = ad;
        ad.LoadAd(CreateAdRequest());
    }

    /// <summary>Seconds before a failed video load is tried again.</summary>
    public const double RetrySeconds = 15;

    public bool ShowRewardBasedVideo(OnRewardedVideoCOMPLETE callback, RewardedVideoPurpose purpose = RewardedVideoPurpose.FreeChips)
    {
        if (!IsRewardedVideoLoaded)
        {
            RequestNetworkRewardVideo();
            return false;
        }
        if (IsFullScreenAdOpen) return false;
        onRewardCompletCallback = callback;
        _sessions.Add(new RewardedSession { Ad = _rewarded, Callback = callback });
        _rewarded.Show(purpose);
        return true;
    }

    private void HandleRewardedAdRewarded(SimulatedRewardedAd ad, AdReward reward)
    {
        Engine.Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount + " " + reward.Type);
        Analytics("RewardedAdCompleted");
        Analytics("rewarded_ad_click", new JsonObject { ["count"] = 1 });
        var session = _sessions.Find(s => s.Ad == ad);
        if (session == null)
        {
            Engine.Log.Warning("a reward arrived for a video that is no longer waiting for one; nothing is paid");
            return;
        }
        session.Finished = true;
        if (session.Closed) Engine.Log.Info("the reward of a video already closed arrived late; it is paid for that video");
    }

    private void HandleRewardedAdClosed(SimulatedRewardedAd ad)
    {
        Engine.Log.Info("HandleRewardedAdClosed event received");
        Analytics("RewardedAdClosed");
        var session = _sessions.Find(s => s.Ad == ad);
        if (session is { Closed: false })
        {
            session.Closed = true;
            session.ClosedFrame = Engine.Clock.Frame;
            session.ClosedAt = Engine.Clock.RealTime;
        }
        RequestNetworkRewardVideo();
    }

    /// <summary>
    /// Once a frame: a closed video that has earned its reward is paid on the first frame after its close;
    /// one that has not waits a little for a late answer and is then given up.
    /// </summary>
    private void Update()
    {
        long frame = Engine.Clock.Frame;
        if (frame == _checkedFrame) return;
        _checkedFrame = frame;
        foreach (var session in _sessions.ToArray())
        {
            if (!session.Closed || session.ClosedFrame >= frame) continue;
            if (session.Finished)
            {
                _sessions.Remove(session);
                Pay(session);
            }
            else if (Engine.Clock.RealTime - session.ClosedAt > LateRewardSeconds)
            {
                _sessions.Remove(session);
                Engine.Log.Info("a rewarded video was closed before its end; it earns nothing");
            }
        }
    }

    private static void Pay(RewardedSession session)
    {
        QuestManager.Inst?.UpdateHitQuest(QuestType.WatchVideo, 1);
        session.Callback?.Invoke();
    }
}
