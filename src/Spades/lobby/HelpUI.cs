using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// The help window: eight pages of rules and one of the keys, turned by a swipe of more than 200 units or by
/// the arrows, and a button that starts a Classic game.
/// </summary>
public sealed class HelpUI : ILobbyWindow, IRulesWindow
{
    public const float SwipeDistance = 200;
    public const float TurnSeconds = 0.2f;

    public static HelpUI Inst { get; private set; }

    public HelpLayout View { get; }
    /// <summary>The last page's number: with nine pages, 8.</summary>
    public float noOfPage { get; }
    /// <summary>The page shown, 0 to <see cref="noOfPage"/>.</summary>
    public float page { get; private set; }
    /// <summary>Where the pages stand, 0 (first) to 1 (last); it slides after every turn.</summary>
    public float ScrollValue { get; private set; }

    private float _pressX;

    private HelpUI(Node parent)
    {
        Inst = this;
        View = new HelpLayout(parent, LobbyScope.Bind(OnButton));
        noOfPage = View.PageNodes.Length - 1;
        var scope = Engine.CurrentScope;
        View.SwipeArea.OnPress = e => _pressX = e.Position.X;
        View.SwipeArea.OnRelease = e => Engine.RunInScope(scope, () => OnSwipe(e.Position.X - _pressX));
        View.Frame.Root.Destroyed += () => { if (Inst == this) Inst = null; };
        SetScroll(0);
        ColourDots();
    }

    /// <param name="atTable">Opened from a table: there is no game to start from it, so it has no play-now button.</param>
    /// <param name="firstPage">The page it opens on: at a table, the rules of the variant being played.</param>
    public static HelpUI Open(Node parent, bool atTable = false, int firstPage = 0)
    {
        var window = new HelpUI(parent);
        window.View.PlayNowButton.Active = !atTable;
        window.page = Math.Clamp(firstPage, 0, (int)window.noOfPage);
        window.SetScroll(window.page / window.noOfPage);
        window.ColourDots();
        DashboardUI.Inst?.Track(window);
        window.View.Frame.PlayQuickOpening(0.6, panelLater: true);
        return window;
    }

    public bool IsOpen => View.Frame.IsOpen;

    public event Action Closed
    {
        add => View.Frame.Root.Destroyed += value;
        remove => View.Frame.Root.Destroyed -= value;
    }

    /// <summary>A swipe of <paramref name="dx"/> units: left turns to the next page, right to the previous one.</summary>
    public void OnSwipe(float dx)
    {
        if (noOfPage == 0) return;
        if (dx < -SwipeDistance && page < noOfPage) page += 1;
        else if (dx > SwipeDistance && page > 0) page -= 1;
        Turn();
    }

    private void OnButton(string key)
    {
        switch (key)
        {
            case "close": onHelpClose(); break;
            case "playnow": OnPlaynowBtnClick(); break;
            case "next": GameState.Inst.PlaySFX(0); OnSwipe(-SwipeDistance - 1); break;
            case "prev": GameState.Inst.PlaySFX(0); OnSwipe(SwipeDistance + 1); break;
        }
    }

    private void Turn()
    {
        float from = ScrollValue;
        float to = Math.Min(page / noOfPage, 1f);
        Engine.Tweens.Kill(this);
        Engine.Tweens.Add(this, TurnSeconds, p => SetScroll(from + (to - from) * p)).SetEase(Ease.OutQuad);
        ColourDots();
    }

    /// <summary>Each page slides with the scroll value and is seen only near its own place.</summary>
    private void SetScroll(float value)
    {
        ScrollValue = value;
        float at = value * noOfPage;
        for (int i = 0; i < View.PageNodes.Length; i++)
        {
            float offset = i - at;
            View.PageNodes[i].X = offset * HelpLayout.PageShift;
            View.PageNodes[i].Opacity = Math.Clamp(1f - Math.Abs(offset) * 1.5f, 0f, 1f);
        }
        View.PrevButton.Interactable = page > 0;
        View.NextButton.Interactable = page < noOfPage;
    }

    private void ColourDots()
    {
        for (int i = 0; i < View.Rounds.Length; i++)
            View.Rounds[i].Tint = i == (int)page ? Rgba.White : Rgba.Black;
    }

    public void OnPlaynowBtnClick()
    {
        GameState.Inst.PlaySFX(0);
        DashboardUI.Inst?.PlayGAME(Variant.Classic);
    }

    public void onHelpClose()
    {
        GameState.Inst.PlaySFX(0);
        View.Frame.Close();
    }

    public void Close() => onHelpClose();
}
