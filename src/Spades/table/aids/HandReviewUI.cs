#nullable enable
using System.Diagnostics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Review;

namespace Spades.Table;

/// <summary>
/// The review of a finished hand: the player's bid and cards one by one, each beside the choice the judging
/// robot would have made from the player's own view at that moment and what the difference cost on
/// average, with a line for the whole hand. Stepped with Left and Right or the arrows; Escape closes it.
/// </summary>
public sealed class HandReviewUI
{
    private readonly Func<int, IChoiceJudge> _judgeFor;
    private IReadOnlyList<HandReplay> _hands = Array.Empty<HandReplay>();
    private HandReplay? _replay;

    public HandReviewLayout View { get; }

    /// <summary>The review on screen, or the one shown last.</summary>
    public HandReview? Review { get; private set; }

    /// <summary>Which decision is on screen.</summary>
    public int Index { get; private set; }

    /// <summary>Which of the hands handed to <see cref="Open(IReadOnlyList{HandReplay}, int)"/> is reviewed.</summary>
    public int HandIndex { get; private set; }

    public bool IsOpen => View.Root.Active;

    /// <summary>
    /// Where the table lets a finished hand be seen whole, the review also shows the other seats' cards as
    /// they stood at each decision; everywhere else it shows only what the player could see then.
    /// </summary>
    public bool RevealsAllHands { get; set; }

    /// <param name="judgeFor">The robot that judges a hand, given the stream seed the hand's robots thought with.</param>
    public HandReviewUI(Node layer, Func<int, IChoiceJudge> judgeFor)
    {
        _judgeFor = judgeFor;
        View = new HandReviewLayout(layer, OnButton);
        // It opens with nothing focused, so that Left and Right step through the decisions; Tab reaches the buttons.
        View.Root.FocusScope = new FocusScope { HasRestingPlace = true, Back = Close, Keys = OnKey, IsOpen = () => IsOpen };
    }

    /// <summary>Reviews the hand and opens on its first decision; false, with a log line, for a hand that cannot be played again.</summary>
    public bool Open(HandReplay replay) => Open(new[] { replay }, 0);

    /// <summary>
    /// Opens on the first decision of hand <paramref name="index"/> of a game's <paramref name="hands"/>; Up and
    /// Down, or the hand buttons, go to the hand before or after. Each hand is thought through when it is first shown.
    /// </summary>
    public bool Open(IReadOnlyList<HandReplay> hands, int index)
    {
        _hands = hands;
        if (!ShowHand(index)) return false;
        View.Root.Active = true;
        View.Root.BringToFront();
        return true;
    }

    /// <summary>The hand <paramref name="by"/> hands before or after the one reviewed, where the game has one.</summary>
    public void StepHand(int by)
    {
        int next = Math.Clamp(HandIndex + by, 0, _hands.Count - 1);
        if (next != HandIndex && IsOpen) ShowHand(next);
    }

    private bool ShowHand(int index)
    {
        var replay = _hands[index];
        long start = Stopwatch.GetTimestamp();
        HandReview review;
        try
        {
            review = HandReview.Of(replay, _judgeFor(replay.RobotSeed));
        }
        catch (ArgumentException e)
        {
            Engine.Log.Warning("the hand cannot be reviewed: " + e.Message);
            return false;
        }
        Engine.Log.Info($"hand {replay.HandNumber} reviewed in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms: {ReviewText.Summary(review)}");
        if (review.Decisions.Count == 0) return false;
        Review = review;
        _replay = replay;
        HandIndex = index;
        View.Summary.Text = ReviewText.Summary(review);
        bool several = _hands.Count > 1;
        View.PrevHandButton.Active = View.NextHandButton.Active = several;
        View.PrevHandButton.Interactable = index > 0;
        View.NextHandButton.Interactable = index < _hands.Count - 1;
        Show(0);
        return true;
    }

    public void Close()
    {
        if (!IsOpen) return;
        View.Root.Active = false;
        Engine.Log.Info("hand review closed");
    }

    public void Step(int by)
    {
        if (Review == null) return;
        int next = Math.Clamp(Index + by, 0, Review.Decisions.Count - 1);
        if (next != Index) Show(next);
    }

    private void Show(int index)
    {
        Index = index;
        var decisions = Review!.Decisions;
        var d = decisions[index];
        string hand = _hands.Count > 1 ? $"Hand {_replay!.HandNumber}: " : "";
        View.Title.Text = $"{hand}{ReviewText.Moment(d)}  ({index + 1} of {decisions.Count})";
        ShowChoice(0, d, d.IsBid ? d.ChosenBid.ToString() : null, d.ChosenCard);
        ShowChoice(1, d, d.IsBid ? d.BestBid.ToString() : null, d.BestCard);
        View.Cost.Text = ReviewText.Cost(d);
        View.OnTable.Text = d.IsBid ? "" : d.OnTable.Count == 0 ? "You led" : "On the table: " + CardText.Of(d.OnTable.Select(p => p.Card));
        View.Hand.Text = "Your hand: " + CardText.Of(d.Hand);
        View.OtherHands.Text = RevealsAllHands ? OtherHands(d) : "";
        View.PrevButton.Interactable = index > 0;
        View.NextButton.Interactable = index < decisions.Count - 1;
        Engine.Log.Info($"hand review: {View.Title.Text}, {View.Cost.Text}");
    }

    private void ShowChoice(int side, ReviewedDecision d, string? bid, Rules.Records.Card card)
    {
        View.ChoiceBids[side].Active = bid != null;
        View.ChoiceBids[side].Text = bid ?? "";
        View.ChoiceCards[side].Active = bid == null;
        if (bid == null) View.ChoiceCards[side].Sprite = Array.Find(GameState.Inst.CardFaces, f => f.name == card.Name);
    }

    private string OtherHands(ReviewedDecision d)
    {
        int played = d.IsBid ? 0 : (d.Trick - 1) * 4 + d.OnTable.Count;
        var gone = _replay!.Plays.Take(played).ToHashSet();
        return string.Join("\n", Enumerable.Range(1, 3).Select(s =>
            $"{ReviewText.SeatName(s)}: {CardText.Of(_replay.Dealt[s].Where(c => !gone.Contains(c)))}"));
    }

    private bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.Left: Step(-1); return true;
            case Key.Right: Step(+1); return true;
            case Key.Up: StepHand(-1); return true;
            case Key.Down: StepHand(+1); return true;
            default: return false;
        }
    }

    private void OnButton(string key)
    {
        switch (key)
        {
            case "handreviewclose": GameState.Inst.PlaySFX(0); Close(); break;
            case "handreviewprev": GameState.Inst.PlaySFX(0); Step(-1); break;
            case "handreviewnext": GameState.Inst.PlaySFX(0); Step(+1); break;
            case "handreviewprevhand": GameState.Inst.PlaySFX(0); StepHand(-1); break;
            case "handreviewnexthand": GameState.Inst.PlaySFX(0); StepHand(+1); break;
        }
    }
}
