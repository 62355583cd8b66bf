using Spades.Game;
using Spades.Bidding;
using Spades.Core;
using Spades.Platform;

namespace Spades.Tests.Bidding;

public class RobotMovePropertyTests
{
    private static readonly string[] Deck =
        (from suit in "LSFK" from rank in Enumerable.Range(2, 13) select $"{suit}-{rank}").ToArray();

    /// <summary>
    /// Whole hands played by robots in every seat from seeded deals with random bids (nil often), so the
    /// robots meet every kind of trick: each choice must be a card of the hand, legal, and leave the hand alone.
    /// </summary>
    [Fact]
    public void Every_choice_is_a_legal_card_from_the_hand()
    {
        for (int seed = 0; seed < 500; seed++)
        {
            var rng = new Random(seed);
            var variant = (Varient)(seed % 5);
            string[] shuffled = Deck.OrderBy(_ => rng.Next()).ToArray();
            var seats = Enumerable.Range(0, 4).Select(s => Cards.Seat(
                string.Join(" ", shuffled.Skip(13 * s).Take(13)
                    .OrderBy(n => "LSFK".IndexOf(n[0])).ThenBy(n => int.Parse(n[2..]))),
                bid: rng.Next(0, 5))).ToArray();
            var table = new FakeTrickTable(variant, seats);
            var robot = new RobotMove(table, new SystemRandom(seed));

            int leader = rng.Next(4);
            for (int trick = 0; trick < 13; trick++)
            {
                for (int k = 0; k < 4; k++)
                {
                    int seat = (leader + k) % 4;
                    List<CARD> hand = seats[seat].player_cards;
                    string before = Cards.Names(hand);
                    CARD card = robot.RobotChooseCard(seat);

                    string state = $"seed {seed} {variant} seat {seat} hand [{before}] trick [{Cards.Names(table.FourDeckCardList)}] " +
                                   $"broken {table.isSpadesBroken} chose {card?.card_name}";
                    Assert.True(hand.Any(c => ReferenceEquals(c, card)), state);
                    Assert.True(LegalPlay.IsLegal(hand, card, table.FourDeckCardList, table.isSpadesBroken), state);
                    Assert.Equal(before, Cards.Names(hand));
                    table.Play(seat, card);
                }

                leader = table.FourDeckCardList.Single(c => c.isHigh)._deckindex;
                seats[leader].handDetail.Made++;
                table.FourDeckCardList.Clear();
            }
        }
    }
}
