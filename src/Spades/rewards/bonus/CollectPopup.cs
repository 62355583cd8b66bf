using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Rewards;

/// <summary>
/// "You got N chips!" after a bonus or a quest claim, with one of four tips. The lobby opens it once its
/// coin flight has landed; closing it may bring an interstitial (5 in 10).
/// </summary>
public sealed class CollectPopup
{
    public const float FadeInSeconds = 0.3f;
    public const float FadeOutSeconds = 0.2f;
    public const double CloseDelay = 0.4;
    public static readonly Vector2 PanelSize = new(940, 560);
    /// <summary>The OK button's place, from the panel's centre at the centre of the window.</summary>
    public static readonly Vector2 OkPlace = new(0, 200);

    public static readonly string[] Tips =
    {
        "Watch a rewarded video to get more chips!",
        "Play for a high stake for the chance of a big WIN!",
        "Come back every day to claim the daily quests!",
        "Collect the time bonus whenever it is ready!",
    };

    public FadeGroup Root { get; }
    public Picture Panel { get; }
    public Label Message { get; }
    public Button CloseButton { get; }
    public bool IsClosed { get; private set; }

    /// <summary>Raised once the popup has gone.</summary>
    public event Action Closed;

    private bool _closing;
    private Action _requestInterstitial;
    private IRandom _random;

    private CollectPopup(Node parent)
    {
        Root = parent.Add(new FadeGroup { Name = "collectPopup", Size = Layout.DesignSize, BlocksRaycasts = true, Opacity = 0 });
        Root.Add(new Picture { Name = "dim", Size = Layout.DesignSize, Tint = Theme.Backdrop.WithAlpha(0.7f) });
        Panel = Ui.Panel(Root, Vector2.Zero, PanelSize, Theme.Panel, 36, "collectPanel");
        Panel.GradientBottom = Rgba.Bytes(170, 176, 196);
        Ui.Text(Panel, "CONGRATULATIONS", new Vector2(0, -222), 54, Theme.Gold, new Vector2(860, 70), bold: true).Shadow = true;
        Panel.Add(new Picture { Name = "coin", Sprite = Engine.Assets?.Load("Misc/", "coin"), Size = new Vector2(130, 130), Position = new Vector2(0, -100) });
        // The message carries its own <size=20> headline: drawn at twice its units, it reads as 40 px
        // beside 32 px tips.
        Message = Panel.Add(new Label { Name = "collectMsg", Position = new Vector2(0, 60), Size = new Vector2(420, 90), FontSize = 16, Color = Theme.Text, Wrap = true, UniformScale = 2f });
        CloseButton = Ui.Button(Panel, "OK", "submit", OkPlace, new Vector2(320, 96), OnrateUsClick, name: "collectOk");
        Root.FocusScope = FocusScope.Window(() => CloseButton, CloseButton);
    }

    /// <summary>
    /// Shows the popup over <paramref name="parent"/> for a credit of <paramref name="amount"/> chips;
    /// <paramref name="random"/> picks the tip and whether <paramref name="requestInterstitial"/> asks the advert
    /// service for an interstitial as it closes.
    /// </summary>
    public static CollectPopup Show(Node parent, long amount, IRandom random, Action requestInterstitial = null)
    {
        var popup = new CollectPopup(parent) { _requestInterstitial = requestInterstitial, _random = random };
        popup.Init(amount);
        popup.Root.FadeTo(1f, FadeInSeconds).SetRealTime();
        popup.Panel.UniformScale = 0.85f;
        popup.Panel.ScaleTo(1f, FadeInSeconds + 0.1f, Ease.OutBack).SetRealTime();
        return popup;
    }

    public void Init(long _chips)
    {
        Message.Text = "<size=20>You got " + TextFormat.FormatNumber(_chips) + " chips!</size>\n" + Tips[_random.Range(0, Tips.Length - 1)];
    }

    /// <summary>The close control sends "submit"; anything else is ignored.</summary>
    public void OnrateUsClick(string str)
    {
        if (str != "submit" || _closing) return;
        _closing = true;
        GameState.Inst?.PlaySFX(0);
        Root.Interactable = false;
        Root.FadeTo(0f, FadeOutSeconds).SetRealTime();
        Engine.Scheduler.After(TimeKind.Real, CloseDelay, Close, Scope.Global);
    }

    private void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Root.Destroy();
        if (_random.Range(0, 9) <= 4) _requestInterstitial?.Invoke();
        Closed?.Invoke();
    }
}
