using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Lobby;

/// <summary>
/// The hint that the game cards are there to be picked: the row sways and a caption shows. It always plays
/// on the very first lobby, then now and then until it has played five times; never on a small machine.
/// </summary>
public sealed class DashboardScroll
{
    public const long MinimumMemoryMB = 2200;
    public const int MaxShows = 4;
    public const float SwaySeconds = 0.6f;

    private readonly DashboardLayout _view;
    private readonly IRandom _random;

    public DashboardScroll(DashboardLayout view, IRandom random)
    {
        _view = view;
        _random = random;
    }

    public bool IsPlaying { get; private set; }

    public void Start() => Decide().Forget();

    private async Routine Decide()
    {
        await Wait.Real(_random.Range(0.5f, 1.0f));
        var prefs = Engine.Prefs;
        int shown = prefs.GetInt(PrefKeys.Firsttt, 0);
        if (shown == 0)
        {
            prefs.SetInt(PrefKeys.Firsttt, 1);
            prefs.Save();
        }
        else if (_random.Range(0, 9) < 6 || shown > MaxShows)
        {
            return;
        }
        if (Engine.Device.SystemMemoryMB > MinimumMemoryMB) Play().Forget();
    }

    private async Routine Play()
    {
        IsPlaying = true;
        var row = _view.CardRow;
        float home = row.X;
        _view.HintHand.Active = true;
        _view.HintHand.Opacity = 0f;
        _view.HintHand.FadeTo(1f, 0.3f);
        for (int i = 0; i < 2; i++)
        {
            row.MoveX(home - 90, SwaySeconds, Ease.OutQuad);
            await Wait.Game(SwaySeconds);
            row.MoveX(home + 90, SwaySeconds * 2, Ease.OutQuad);
            await Wait.Game(SwaySeconds * 2);
            row.MoveX(home, SwaySeconds, Ease.OutBack);
            await Wait.Game(SwaySeconds);
        }
        _view.HintHand.FadeTo(0f, 0.3f);
        await Wait.Game(0.3);
        DisableAnimator();
    }

    /// <summary>The hint has played to its end: count it and switch it off.</summary>
    public void DisableAnimator()
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(PrefKeys.Firsttt, prefs.GetInt(PrefKeys.Firsttt, 0) + 1);
        prefs.Save();
        _view.HintHand.Active = false;
        IsPlaying = false;
    }
}
