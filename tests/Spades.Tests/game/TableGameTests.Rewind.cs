using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests.Game;

/// <summary>The practice table's way back: before the human's last card or bid, the hand as dealt, and the claim.</summary>
public partial class TableGameTests
{
    // Every human action of a hand, and the state just before it: taking back the last one gives exactly
    // that state, whatever the robots did after it, and the table takes it up again as it stood.
    [Fact]
    public void Taking_back_returns_the_hand_to_just_before_each_human_bid_and_card_in_turn()
    {
        var game = Dealt(seed: 9);
        var before = new List<TableGameState>();
        while (game.Phase is GamePhase.Bidding or GamePhase.Playing)
        {
            if (game.Turn == 0) before.Add(game.Snapshot());
            if (game.Phase == GamePhase.Bidding) Assert.True(game.Bid(game.Turn!.Value, game.AllowedBids(game.Turn!.Value).MinBy(b => Math.Abs(b - 3))).IsAccepted);
            else Step(game);
            if (game.Tricks.Count == 6) break;
        }
        for (int i = before.Count - 1; i >= 0; i--)
        {
            var back = game.WithoutLastHumanAction();
            Assert.Equal(Describe(before[i]), Describe(back));
            game = TableGame.Resume(back, out var problem);
            Assert.Null(problem);
            Assert.Equal(0, game.Turn);
        }
        Assert.Null(game.WithoutLastHumanAction());
    }

    [Fact]
    public void The_hand_as_dealt_after_it_is_scored_is_the_same_deal_with_the_scores_before_it()
    {
        var game = Dealt(seed: 4);
        PlayOut(game);
        Assert.True(game.FinishHand().IsAccepted);
        Assert.True(game.Deal().IsAccepted);
        var second = game.Snapshot();
        PlayOut(game);
        Assert.True(game.FinishHand().IsAccepted);

        var again = game.HandAsDealt();

        Assert.Equal(Describe(second), Describe(again));
        Assert.NotNull(TableGame.Resume(again, out _));
    }

    [Fact]
    public void A_claim_takes_every_remaining_trick_for_the_human_and_is_refused_until_certain()
    {
        var game = FirstHandWhereAClaimIsOffered();
        int lost = game.Tricks.Count - game.Seats[0].Made;
        int claimed = 0;
        game.HandClaimed += () => claimed++;

        Assert.True(game.Claim().IsAccepted);

        Assert.Equal(GamePhase.HandOver, game.Phase);
        Assert.Equal(13 - lost, game.Seats[0].Made);
        Assert.Equal(1, claimed);
        Assert.NotNull(TableGame.Resume(game.Snapshot(), out _));
        Assert.False(Dealt(seed: 9).Claim().IsAccepted);
    }

    private static TableGame FirstHandWhereAClaimIsOffered()
    {
        for (int seed = 1; ; seed++)
        {
            var game = Dealt(seed);
            BidAll(game);
            while (game.Phase == GamePhase.Playing)
            {
                if (game.ClaimOffered) return game;
                Step(game);
            }
        }
    }
}
