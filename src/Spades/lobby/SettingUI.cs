using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>
/// The settings window. Sound mutes the effects at once; the "vibrate" setting is the desktop's turn flash (the
/// window asks for attention when the player's turn comes while it is in the background); the sign-in toggle signs the account in or out, and its look follows the account, also when a
/// sign-in finishes later.
/// </summary>
public sealed class SettingUI : ILobbyWindow
{
    public static SettingUI Inst { get; private set; }

    public SettingLayout View { get; }
    public SettingAidsUI Aids { get; }

    private readonly LobbyServices _services;

    private SettingUI(Node parent, LobbyServices services)
    {
        Inst = this;
        _services = services;
        View = new SettingLayout(parent, LobbyScope.Bind(OnSettingBtnClick));
        View.VersionText.Text = LobbyTexts.VersionPrefix + Engine.Device.VersionText;
        Aids = new SettingAidsUI(View.Aids);
        services.Online?.HideBanner(false);
        View.Frame.Root.Destroyed += () => { if (Inst == this) Inst = null; };
    }

    /// <param name="services">The online services' banner and interstitial, the play-games account and the run's chance.</param>
    public static SettingUI Open(Node parent, LobbyServices services)
    {
        var window = new SettingUI(parent, services);
        DashboardUI.Inst?.Track(window);
        window.Opening();
        return window;
    }

    public bool IsOpen => View.Frame.IsOpen;

    private void Opening()
    {
        var gs = GameState.Inst;
        View.Frame.PlayOpening();
        View.SoundOnOff.Active = gs.isSoundOn;
        View.VibrateOnOff.Active = gs.isVibrateOn;
        View.HouseAdvertsOnOff.Active = HouseAdverts.On;
        View.RobotLevels.Show();
        ShowSignIn();
        var call = Engine.Scheduler.Repeat(TimeKind.Real, 1, 1, ShowSignIn);
        View.Frame.Root.Destroyed += call.Cancel;
    }

    /// <summary>
    /// The sign-in look from the account itself: a stored "yes" from an earlier run means nothing while the
    /// account is not signed in (a launch without network).
    /// </summary>
    public void ShowSignIn()
    {
        bool signedIn = _services.PlayGames?.IsSignedIn == true;
        View._gplusSprite[0].Active = !signedIn;
        View._gplusSprite[1].Active = signedIn;
    }

    public void OnSettingBtnClick(string str)
    {
        var gs = GameState.Inst;
        gs.PlaySFX(0);
        if (Aids.OnButton(str)) return;
        switch (str)
        {
            case "sound":
                gs.isSoundOn = !gs.isSoundOn;
                View.SoundOnOff.Active = gs.isSoundOn;
                Engine.Sound.Muted = !gs.isSoundOn;
                break;
            case "vibrate":
                gs.isVibrateOn = !gs.isVibrateOn;
                View.VibrateOnOff.Active = gs.isVibrateOn;
                break;
            case "houseAdverts":
                HouseAdverts.Set(!HouseAdverts.On);
                View.HouseAdvertsOnOff.Active = HouseAdverts.On;
                break;
            case "gplus":
                if (_services.PlayGames?.IsSignedIn == true)
                {
                    Engine.Prefs.SetInt(PrefKeys.PlayGames, 0);
                    _services.PlayGames.SignOut();
                }
                else _services.SignIn();
                Engine.Prefs.Save();
                ShowSignIn();
                break;
            case "close":
                Close();
                break;
            default:
                View.RobotLevels.OnButton(str);
                break;
        }
    }

    /// <summary>Fades out; 0.3 s after the press an interstitial now and then (if the player keeps them), then the window goes.</summary>
    public void Close()
    {
        View.Frame.Close(() =>
        {
            if (_services.Random.Range(0, 9) <= 3) _services.Online?.ShowInterstitial();
        });
    }
}
