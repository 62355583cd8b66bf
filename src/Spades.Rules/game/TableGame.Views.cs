/*
 * Gives out what seats may know of the game in two ways. ViewFor copies the table's lists into
 * arrays, so a view keeps its contents as play goes on, and shows held cards only for the asked
 * seat. OtherHands reads the live seats and answers narrow questions about hidden hands without
 * returning the cards.
 */
using Spades.Rules.Records;

namespace Spades.Rules.Game;

public sealed partial class TableGame
{
    /// <summary>A snapshot of what <paramref name="seat"/> can know now: its own cards and everything on the table.</summary>
    public SeatView ViewFor(int seat) => new()
    {
        Seat = seat,
        Variant = Variant,
        LowerLimit = Settings.LowerLimit,
        UpperLimit = Settings.UpperLimit,
        HandNumber = HandNumber,
        Dealer = Dealer,
        Hand = _seats[seat].Hand.ToArray(),
        Bids = _seats.Select(s => s.Bid).ToArray(),
        BlindNil = _seats.Select(s => s.BlindNil).ToArray(),
        TricksWon = _seats.Select(s => s.Made).ToArray(),
        Trick = _trick.ToArray(),
        Tricks = _tricks.ToArray(),
        SpadesBroken = SpadesBroken,
        TotalPoints = _seats.Select(s => s.Line.TotalPoints).ToArray(),
        TotalBags = _seats.Select(s => s.Line.TotalBags).ToArray(),
        Leader = Leader,
        AllowedBids = AllowedBids(seat).ToArray(),
        Rules = Settings.Rules,
    };

    private sealed class OtherHands : IOtherHands
    {
        /// <summary>
        /// Holds the game, not its seats, because Deal replaces every TableSeat; each answer looks
        /// them up afresh.
        /// </summary>
        private readonly TableGame _game;

        public OtherHands(TableGame game) => _game = game;

        /// <summary>
        /// With value 13, a king or ace of the suit still held by any other seat, partner included,
        /// gives false.
        /// </summary>
        public bool CheckHighCardGone(int seat, CardType suit, int value)
        {
            foreach (var other in _game._seats)
                if (other.Index != seat && other.Hand.Any(c => c.Suit == suit && c.Rank >= value))
                    return false;
            return true;
        }

        public bool PartnerHoldsAceOfSpades(int seat) => _game._seats[Rules.Records.Seats.Partner(seat)].Record.playerHaveK_1;

        public int PartnerEstimate(int seat, IRandom random) =>
            BidEstimate.BidSelectionNormal(_game._seats[Rules.Records.Seats.Partner(seat)].Hand, random);
    }
}
