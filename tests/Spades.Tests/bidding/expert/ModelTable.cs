using Spades.Rules.Game;

namespace Spades.Tests.Bidding.Expert;

/// <summary>
/// Whole games on the table model alone, without screens or waits: every bid and card goes through the
/// model's own actions, which refuse whatever the rules forbid, and a refusal stops the game loudly.
/// </summary>
public static class ModelTable
{
    /// <param name="players">Who decides for each seat of the freshly made game.</param>
    public static TableGame PlayGame(TableSettings settings, int dealSeed, int gameNumber, Func<TableGame, int, ISeatPlayer> players)
    {
        var game = new TableGame(settings, dealSeed, gameNumber);
        var seats = Enumerable.Range(0, 4).Select(s => players(game, s)).ToArray();
        while (!game.IsGameOver)
        {
            Require(game.Deal());
            while (game.Phase == GamePhase.Bidding)
            {
                int seat = game.Turn!.Value;
                Require(game.Bid(seat, seats[seat].ChooseBid(game.ViewFor(seat))));
            }
            while (game.Phase == GamePhase.Playing)
            {
                if (game.TrickIsFull) { Require(game.CollectTrick()); continue; }
                int seat = game.Turn!.Value;
                Require(game.Play(seat, seats[seat].ChooseCard(game.ViewFor(seat))));
            }
            Require(game.FinishHand());
        }
        return game;
    }

    private static void Require(ActionResult result)
    {
        if (!result.IsAccepted) throw new InvalidOperationException("the table refused: " + result.Refusal);
    }
}
