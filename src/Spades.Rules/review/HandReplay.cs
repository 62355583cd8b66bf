using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Rules.Review;

/// <summary>
/// One finished hand as it can be played again: the table it was played at, the running totals before it,
/// the deal, every seat's bid and every card in the order it was played, and the stream seed the table's
/// robots thought with (<see cref="RobotStream.SeedFor"/>). A review thinks with that same seed: asked about
/// a seat, the judge answers exactly as it would have had it played that seat, so the hand always gets the
/// same review, and a robot's own choices come out as the judge's.
/// </summary>
public sealed record HandReplay(
    TableSettings Settings,
    int RobotSeed,
    int HandNumber,
    int Dealer,
    IReadOnlyList<IReadOnlyList<Card>> Dealt,
    IReadOnlyList<int> TotalPoints,
    IReadOnlyList<int> TotalBags,
    IReadOnlyList<int> Bids,
    IReadOnlyList<bool> BlindNil,
    IReadOnlyList<Card> Plays)
{
    /// <summary>The hand a table has just played out: its last trick is taken and it is not scored yet, so the seats still carry the totals from before it.</summary>
    /// <exception cref="InvalidOperationException">The table is not between the hand's last trick and its scoring.</exception>
    public static HandReplay Of(TableGame game)
    {
        if (game.Phase != GamePhase.HandOver) throw new InvalidOperationException("a hand is replayed from its last trick, before it is scored");
        var seats = game.Seats;
        return new HandReplay(
            game.Settings, RobotStream.SeedFor(game), game.HandNumber, game.Dealer,
            seats.Select(s => (IReadOnlyList<Card>)s.Dealt.ToArray()).ToArray(),
            seats.Select(s => s.Line.TotalPoints).ToArray(),
            seats.Select(s => s.Line.TotalBags).ToArray(),
            seats.Select(s => s.Line.Bid).ToArray(),
            seats.Select(s => s.BlindNil).ToArray(),
            game.Tricks.SelectMany(t => t.Plays).Select(p => p.Card).ToArray());
    }
}
