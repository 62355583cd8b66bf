using Spades.Core;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>How a game paid out at the table is recorded in the history: at its payout, or at the next start when the run ended in between.</summary>
public static class PaidGame
{
    public static void Record(MatchHistory history, TableGame game, long balance)
    {
        var result = game.Result;
        history.GameFinished(game.Variant, game.Settings.Boot, game.Seats[0].Record.handDetail.TotalPoints,
            result.Credits[0] - result.Boot, balance, result.HumanWon, DateTime.Now, HouseRulesOf(game));
    }

    /// <summary>The house rules a game is marked with in the history; null for the game's own rules.</summary>
    public static string HouseRulesOf(TableGame game) => HouseRuleList.ListOf(game.Settings.Rules, game.Variant);
}
