using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// The outcome of a finished game: who won and how many chips each seat is credited from the
/// pot of four boots. Nothing is paid until <see cref="Payout.Apply"/> is called.
/// </summary>
public sealed class PayoutResult
{
    internal PayoutResult(Variant varient, long boot, long[] credits, int[] paidSeats,
        long[] chipLabels, int winningTeam, int firstSeat, int secondSeat)
    {
        Variant = varient;
        Boot = boot;
        Credits = credits;
        PaidSeats = paidSeats;
        ChipLabels = chipLabels;
        WinningTeam = winningTeam;
        FirstSeat = firstSeat;
        SecondSeat = secondSeat;
    }

    public Variant Variant { get; }
    public long Boot { get; }

    /// <summary>Chips added to each seat, in seat order; 0 for a seat that is not paid.</summary>
    public IReadOnlyList<long> Credits { get; }

    /// <summary>The paid seats in the order they are paid, which is also the order robots move to the back of the roster.</summary>
    public IReadOnlyList<int> PaidSeats { get; }

    /// <summary>
    /// The amount each chip label of the result panel shows: winners their credit, the rest -boot.
    /// Partnership labels are grouped by team (0 and 1 the human's team, 2 and 3 the other);
    /// Solo labels are in seat order.
    /// </summary>
    public IReadOnlyList<long> ChipLabels { get; }

    /// <summary>Partnership: 0 for the human's team, 1 for the other; -1 in Solo.</summary>
    public int WinningTeam { get; }

    /// <summary>Solo: the seat with the trophy (paid 3 x boot); -1 in partnerships.</summary>
    public int FirstSeat { get; }

    /// <summary>Solo: the seat paid 1 x boot; -1 in partnerships.</summary>
    public int SecondSeat { get; }

    /// <summary>Four boots, what the table put in at the first hand.</summary>
    public long Pot => Seats.Count * Boot;

    public long TotalPaid => Credits.Sum();

    /// <summary>The human was paid: a team win, or first or second place in Solo; this counts as a won game.</summary>
    public bool HumanWon => PaidSeats.Contains(0);
}
