/*
 * Supplies the predictable parts that LobbyRig plugs into the lobby: a scripted random source,
 * online services that record their calls, and an empty scene. Tests queue draws or set the
 * service flags first, then read the recorded calls and scores.
 */
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Tests.Lobby;

/// <summary>Whole numbers handed out from a queue the test fills, then a fallback; floats are the low end.</summary>
internal sealed class QueueRandom : IRandom
{
    private readonly Queue<int> _queue = new();

    public int Fallback { get; set; } = 9;

    public QueueRandom Then(params int[] values)
    {
        foreach (var v in values) _queue.Enqueue(v);
        return this;
    }

    public void Clear() => _queue.Clear();

    /// <summary>
    /// Values leave the queue in the order they are asked for, whoever asks. Both bounds are
    /// inclusive: with an empty queue, Range(0, 3) turns the fallback 9 into 3.
    /// </summary>
    public int Range(int min, int max) => Math.Clamp(_queue.Count > 0 ? _queue.Dequeue() : Fallback, min, max);

    public float Range(float min, float max) => min;

    public double NextUnit() => 0;
}

internal sealed class FakeServices : IOnlineServices
{
    public bool IsSignedIn { get; set; }
    public bool IsPlayGamesInstalled { get; set; }
    public bool HasMoreGames { get; set; }
    public List<string> Calls { get; } = new();
    public List<long> Scores { get; } = new();

    public ILobbyWindow ShowLeaderboard()
    {
        Calls.Add("leaderboard");
        return null;
    }
    public void ReportScore(long chips) => Scores.Add(chips);
    public void SyncCloudSave() => Calls.Add("sync");
    public void OpenMoreGames(Node parent) => Calls.Add("moregames");
    public void ShowInterstitial() => Calls.Add("interstitial");
    public void HideBanner(bool destroy) => Calls.Add(destroy ? "banner:destroy" : "banner:hide");
}

internal sealed class StubScene : Scene
{
    public StubScene(string name) : base(name) { }
    public override void Start() { }
}
