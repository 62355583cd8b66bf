using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Review;

/// <summary>
/// A seat's bid and cards of one finished hand, each set beside what a judging robot would have chosen
/// from the very view the seat had then. The hand is played again through a table dealt as it was, so each
/// view holds only what the seat could see at that moment; a blind nil, bid before looking, is not judged.
/// </summary>
public sealed class HandReview
{
    private HandReview(IReadOnlyList<ReviewedDecision> decisions)
    {
        Decisions = decisions;
        TotalCost = decisions.Sum(d => d.Cost);
        Biggest = decisions.Where(d => d.Cost > 0).MaxBy(d => d.Cost);
    }

    /// <summary>The seat's decisions in the order it made them: its bid first, then its card of each trick.</summary>
    public IReadOnlyList<ReviewedDecision> Decisions { get; }

    /// <summary>Points on average the seat's choices cost over the hand.</summary>
    public double TotalCost { get; }

    /// <summary>The costliest choice; null when every choice was the judge's own.</summary>
    public ReviewedDecision? Biggest { get; }

    /// <exception cref="ArgumentException">The replay does not hold a hand the rules allow.</exception>
    public static HandReview Of(HandReplay hand, IChoiceJudge judge, int seat = 0)
    {
        var game = TableGame.AtDeal(hand.Settings, hand.HandNumber, hand.Dealer, hand.Dealt, hand.TotalPoints, hand.TotalBags);
        var decisions = new List<ReviewedDecision>(14);
        while (game.Phase == GamePhase.Bidding)
        {
            int turn = game.Turn!.Value;
            if (turn == seat && !hand.BlindNil[turn]) decisions.Add(JudgeBid(game.ViewFor(seat), hand.Bids[turn], judge));
            Require(game.Bid(turn, hand.Bids[turn], hand.BlindNil[turn]));
        }
        int next = 0;
        while (game.Phase == GamePhase.Playing)
        {
            if (game.TrickIsFull) { Require(game.CollectTrick()); continue; }
            int turn = game.Turn!.Value;
            if (next >= hand.Plays.Count) throw new ArgumentException("the replay stops before the hand is played out", nameof(hand));
            var card = hand.Plays[next++];
            if (turn == seat) decisions.Add(JudgeCard(game.ViewFor(seat), card, game.Tricks.Count + 1, judge));
            Require(game.Play(turn, card));
        }
        return new HandReview(decisions);
    }

    private static ReviewedDecision JudgeBid(SeatView view, int chosen, IChoiceJudge judge)
    {
        var options = view.AllowedBids;
        var (best, cost) = Compare(options.Count == 1 ? new double[1] : judge.ValueBids(view), IndexOf(options, chosen));
        return new ReviewedDecision
        {
            Trick = 0, Hand = view.Hand, OnTable = Array.Empty<CardPlay>(),
            ChosenBid = chosen, BestBid = options[best], Cost = cost, Forced = options.Count == 1,
        };
    }

    private static ReviewedDecision JudgeCard(SeatView view, Card chosen, int trick, IChoiceJudge judge)
    {
        var legal = view.LegalCards();
        var (best, cost) = Compare(legal.Count == 1 ? new double[1] : judge.ValueCards(view), legal.IndexOf(chosen));
        return new ReviewedDecision
        {
            Trick = trick, Hand = view.Hand, OnTable = view.Trick,
            ChosenCard = chosen, BestCard = legal[best], Cost = cost, Forced = legal.Count == 1,
        };
    }

    /// <summary>The judge's choice and what the seat's own gave away against it; a choice worth as much counts as the judge's.</summary>
    private static (int Best, double Cost) Compare(IReadOnlyList<double> values, int chosen)
    {
        if (chosen < 0) throw new ArgumentException("the replay holds a choice the rules did not allow");
        int best = 0;
        for (int i = 1; i < values.Count; i++)
            if (values[i] > values[best])
                best = i;
        double cost = values[best] - values[chosen];
        return cost > 1e-9 ? (best, cost) : (chosen, 0);
    }

    private static int IndexOf(IReadOnlyList<int> options, int bid)
    {
        for (int i = 0; i < options.Count; i++)
            if (options[i] == bid)
                return i;
        return -1;
    }

    private static void Require(ActionResult result)
    {
        if (!result.IsAccepted) throw new ArgumentException("the replay holds a move the table refuses: " + result.Refusal);
    }
}
