using Spades.Core;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;

namespace Spades.Lobby;

/// <summary>
/// The way in: a second's wait behind the title, the title fading in, the daily wheel when it is due, and
/// then the lobby behind the busy overlay.
/// </summary>
public sealed class SplashUI
{
    public const double WaitSeconds = 1.0;
    public const float FadeSeconds = 0.5f;

    public static SplashUI Inst { get; private set; }

    public SplashLayout View { get; }
    public bool WheelShown { get; private set; }
    private bool _completing;
    private readonly IRandom _random;

    /// <param name="random">The run's chance: the daily wheel's spin and the pause before the lobby.</param>
    public SplashUI(Node root, IRandom random)
    {
        Inst = this;
        _random = random;
        View = new SplashLayout(root);
    }

    public void Start()
    {
        View.Logo.UniformScale = 0.85f;
        View.Logo.ScaleTo(1f, 0.6f, Ease.OutBack);
        Continue().Forget();
    }

    private async Routine Continue()
    {
        await Wait.Real(WaitSeconds);
        View.LoginUI.FadeTo(1f, FadeSeconds).SetRealTime();
        if (IsWheelDue())
        {
            WheelShown = true;
            View.LoginUI.UniformScale = 0f;
            View.Logo.Active = false;
            SpinWheel.Open(View.WheelLayer, LobbyScope.Bind(LoadingComplete), _random);
            return;
        }
        LoadingComplete();
    }

    private static bool IsWheelDue()
    {
        if (TimerController.Inst != null) return TimerController.Inst.isAbleToCollect();
        Engine.Log.Warning("no bonus timer at the splash; the daily wheel is not offered");
        return false;
    }

    /// <summary>Ends the splash: busy overlay on, and the lobby 0.6 to 0.8 s later. Runs once.</summary>
    public void LoadingComplete()
    {
        if (_completing) return;
        _completing = true;
        SceneChange.ToLobby(_random);
    }
}
