using System.Numerics;
using Spades.Platform;

namespace Spades.Core;

/// <summary>
/// An alert over the current screen: a title, a message and the buttons its caller shows. Each button sends
/// a fixed text to <see cref="OnAlertBtnClick"/>; what a button does beyond closing the alert (leaving, free
/// chips, signing in, quitting) its caller does on <see cref="Answered"/>. One instance per alert on screen.
/// </summary>
public sealed class AlertUI
{
    /// <summary>The text each button index sends, and its caption.</summary>
    public static readonly (string Sends, string Caption)[] ButtonRoles =
    {
        ("no", "OK"), ("no", "Stay"), ("leave", "Leave"), ("freechip", "Free Chips"), ("", ""),
        ("gsign", "Sign In"), ("gcancel", "Later"), ("gsign", "Sign In"), ("no", "Close"), ("resume", "Resume"),
        ("quit", "Quit"),
    };

    public const int Ok = 0, Stay = 1, Leave = 2, FreeChip = 3, SignIn = 5, Later = 6, LeaderboardSignIn = 7, Close = 8, Resume = 9, Quit = 10;

    public static readonly Vector2 PanelSize = new(1000, 560);
    public static readonly Vector2 ButtonSize = new(300, 100);
    private const float ButtonY = 190, ButtonGap = 340;

    /// <summary>Where the button in <paramref name="slot"/> of <paramref name="count"/> shown stands, from the panel's centre.</summary>
    public static Vector2 ButtonPlace(int slot, int count) => new((slot - (count - 1) / 2f) * ButtonGap, ButtonY);

    public Node Root { get; }
    public Picture _rect { get; }
    public FadeGroup _blurBG { get; }
    public Label alertTitle { get; }
    public Label alertMsg { get; }
    public Picture _rewardImgObj { get; }
    public Button[] ButtonObjs { get; }
    public bool IsClosed { get; private set; }

    /// <summary>Told of each button pressed, by the text it sends, before the alert acts on it.</summary>
    public event Action<string> Answered;

    private AlertUI(Node parent)
    {
        Root = parent.Add(new Node { Name = "alert", Size = Layout.DesignSize });
        _blurBG = Ui.Backdrop(Root, 0f);
        _rect = Ui.Panel(Root, Vector2.Zero, PanelSize, name: "alertPanel");
        _rect.UniformScale = 0f;
        alertTitle = Ui.Text(_rect, "", new Vector2(0, -210), 56, Theme.Gold, new Vector2(900, 80), bold: true, name: "alertTitle");
        alertMsg = Ui.Text(_rect, "", new Vector2(0, -40), 38, Theme.Text, new Vector2(880, 240), name: "alertMsg");
        alertMsg.Wrap = true;
        _rewardImgObj = _rect.Add(new Picture { Name = "rewardImg", Position = new Vector2(380, -200), Size = new Vector2(110, 110), Active = false });
        _rewardImgObj.Sprite = Engine.Assets?.Load("Misc/", "coin");
        ButtonObjs = new Button[ButtonRoles.Length];
        for (int i = 0; i < ButtonRoles.Length; i++)
        {
            var (sends, caption) = ButtonRoles[i];
            var style = sends is "leave" or "quit" ? Ui.Style.Danger : sends is "no" or "gcancel" ? Ui.Style.Secondary : Ui.Style.Primary;
            ButtonObjs[i] = Ui.Button(_rect, caption, sends, ButtonPlace(0, 1), ButtonSize, OnAlertBtnClick, style, name: "alertButton" + i);
            ButtonObjs[i].Active = false;
        }
    }

    /// <summary>Creates an alert over <paramref name="parent"/>, sets its texts and shows the given buttons side by side.</summary>
    public static AlertUI Show(Node parent, string title, string msg, params int[] buttons)
    {
        Engine.Log.Info($"alert: {title}");
        var alert = new AlertUI(parent);
        alert.Init(title, msg);
        alert.ShowButtons(buttons);
        alert.Appear().Forget();
        return alert;
    }

    public void Init(string _title, string _msg)
    {
        alertTitle.Text = _title;
        alertMsg.Text = _msg;
    }

    public void ShowButtons(params int[] indices)
    {
        // It opens on its first button (Stay on the leave alert); Escape answers as its cancelling button does.
        var cancel = indices.Select(i => ButtonObjs[i]).FirstOrDefault(b => b.ActionKey is "no" or "gcancel");
        _opensOn = indices.Length > 0 ? ButtonObjs[indices[0]] : null;
        Root.FocusScope = FocusScope.Window(() => _opensOn, cancel, () => !IsClosed);
        for (int slot = 0; slot < indices.Length; slot++)
        {
            ButtonObjs[indices[slot]].Active = true;
            ButtonObjs[indices[slot]].Position = ButtonPlace(slot, indices.Length);
        }
    }

    private Button _opensOn;

    /// <summary>Opens on another of its buttons than the first: the harmless one, where Enter on the first would cost the player.</summary>
    public void OpenOn(int button) => _opensOn = ButtonObjs[button];

    private async Routine Appear()
    {
        await Wait.Real(0.2);
        _blurBG.FadeTo(0.7f, 0.3f).SetRealTime();
        _rect.ScaleTo(1f, 0.5f, Ease.OutBack).SetRealTime();
    }

    public void OnAlertBtnClick(string str)
    {
        GameState.Inst.PlaySFX(0);
        Answered?.Invoke(str);
        switch (str)
        {
            case "no":
            case "resume":
            case "freechip":
            case "gsign":
            case "quit":
                CloseAlert();
                break;
            case "gcancel":
                Engine.Prefs.SetInt(PrefKeys.PlayGames, 0);
                Engine.Prefs.Save();
                CloseAlert();
                break;
        }
    }

    public void CloseAlert()
    {
        // The flag is set before the animation starts, so a second call during those 0.3 seconds
        // does not begin another shrink and Destroy.
        if (IsClosed) return;
        IsClosed = true;
        _blurBG.FadeTo(0f, 0.3f).SetRealTime();
        _rect.ScaleTo(0f, 0.3f, Ease.InQuad).SetRealTime().OnComplete(Root.Destroy);
    }
}
