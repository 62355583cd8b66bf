#nullable enable
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// The pages of a game's scorecard, one per hand, and the ways to leaf through them: previous and
/// next, a horizontal swipe on the page area, and the bar and label that say which hand is shown.
/// Only the shown page is active.
/// </summary>
public abstract class ScorePager<TPage> where TPage : Node, IScorePage
{
    /// <summary>A swipe must travel further than this (design pixels) to turn a page.</summary>
    public const float SwipeDistance = 250;
    public const float ScrollSeconds = 0.2f;

    public readonly List<TPage> hands = new();
    /// <summary>Pages minus one: the index of the last page.</summary>
    public float noOfPage;
    /// <summary>The index of the shown page, 0-based.</summary>
    public float page;
    private float _pressX;

    protected ScorePager(PagerView view, TableGame game)
    {
        View = view;
        Game = game;
        view.PrevButton.OnAction = OnBtnClick;
        view.NextButton.OnAction = OnBtnClick;
        view.PageArea.OnPress = e => OnPointerDown(e.Position.X);
        view.PageArea.OnRelease = e => OnPointerUp(e.Position.X);
    }

    public PagerView View { get; }
    protected TableGame Game { get; }

    /// <summary>The bag count the table's penalty row names; 0 where bags cost nothing.</summary>
    protected int BagLimit => Game.Settings.Rules.BagPenaltyIn(Game.Variant).Limit;
    public int PageCount => hands.Count;
    public ScrollBar scrollbar => View.Scroll;
    public Label handLbl => View.HandLabel;
    public TPage? ShownPage => hands.Count == 0 ? null : hands[(int)page];

    protected abstract TPage CreatePage();

    /// <summary>Appends the page of the hand that is starting.</summary>
    protected TPage AddPage()
    {
        View.Panel.Active = true;
        var created = View.PageArea.Add(CreatePage());
        hands.Add(created);
        noOfPage = hands.Count - 1;
        View.SetPageCount(hands.Count);
        ShowPage();
        return created;
    }

    /// <summary>Refills the newest page and shows it: the end of a hand, or a look at the card mid-hand.</summary>
    public void UpdateLatestHandeDetail()
    {
        if (hands.Count == 0) return;
        hands[^1].Refresh(Game.Records);
        Engine.Tweens.Kill(scrollbar);
        scrollValue(1);
        page = hands.Count - 1;
        handLbl.Text = HandText;
        UpdateBtns();
        ShowPage();
    }

    public void UpdateBtns()
    {
        bool several = hands.Count > 1;
        View.PrevButton.Active = several && page > 0;
        View.NextButton.Active = several && page < noOfPage;
    }

    public virtual void OnBtnClick(string str)
    {
        if (str == "prev" && page > 0) page--;
        else if (str == "next" && page < noOfPage) page++;
        UpdateHandLbl();
    }

    public void OnPointerDown(float x) => _pressX = x;

    public void OnPointerUp(float x)
    {
        if (noOfPage == 0) return;
        float dx = x - _pressX;
        // A swipe to the left brings the next hand in from the right, like turning a page.
        if (dx < -SwipeDistance && page < noOfPage) page++;
        else if (dx > SwipeDistance && page > 0) page--;
        UpdateHandLbl();
    }

    public void scrollValue(float newVal) => scrollbar.Value = newVal;

    public void UpdateHandLbl()
    {
        Engine.Tweens.Kill(scrollbar);
        float target = noOfPage <= 0 ? 1 : Math.Min(1, page / noOfPage);
        NodeTweens.Value(scrollbar.Value, target, ScrollSeconds, scrollValue, Ease.OutQuad, owner: scrollbar).SetRealTime();
        handLbl.Text = HandText;
        UpdateBtns();
        ShowPage();
    }

    /// <summary>Removes every page: the game is over and the next one starts on a fresh card.</summary>
    public void DestroyPages()
    {
        Engine.Tweens.Kill(scrollbar);
        foreach (var hand in hands) hand.Destroy();
        hands.Clear();
        noOfPage = 0;
        page = 0;
        UpdateBtns();
    }

    private string HandText => "HAND " + ((int)page + 1);

    private void ShowPage()
    {
        for (int i = 0; i < hands.Count; i++)
        {
            bool shown = i == (int)page;
            if (shown && !hands[i].Active)
            {
                // A page that comes into view fades in rather than popping.
                hands[i].Opacity = 0;
                hands[i].FadeTo(1, ScrollSeconds).SetRealTime();
            }
            hands[i].Active = shown;
        }
    }
}
