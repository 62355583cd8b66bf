using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Tests;

/// <summary>Hands played out on the table model alone, every seat bidding 3 and playing its first legal card.</summary>
public static class PlayedHands
{
    public static readonly TableSettings Classic = new(Variant.Classic, 1000, -150, 150);

    /// <summary>The first hand of a seeded game, its last trick taken and the hand not yet scored.</summary>
    public static TableGame FirstHand(int dealSeed, TableSettings settings = null)
    {
        var game = new TableGame(settings ?? Classic, dealSeed, gameNumber: 1);
        game.Deal();
        while (game.Phase == GamePhase.Bidding) game.Bid(game.Turn!.Value, 3);
        while (game.Phase == GamePhase.Playing)
        {
            if (game.TrickIsFull) game.CollectTrick();
            else game.Play(game.Turn!.Value, game.LegalCards(game.Turn!.Value)[0]);
        }
        return game;
    }
}
