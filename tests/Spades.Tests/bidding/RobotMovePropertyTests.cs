/*
 * Plays 500 seeded hands to the last card on a FakeTrickTable, with the standard robot choosing
 * for all four seats, and checks each card against LegalPlay. The seed sets the variant, deal,
 * bids and first leader, so the seed in a failure message is enough to replay it.
 */
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Robots.Standard;

namespace Spades.Tests.Bidding;

public class RobotMovePropertyTests
{
    private static readonly string[] Deck =
        (from suit in "LSFK" from rank in Enumerable.Range(2, 13) select $"{suit}-{rank}").ToArray();

    /// <summary>
    /// Whole hands played by robots in every seat from seeded deals with random bids (nil often), so the
    /// robots meet every kind of trick: each choice must be a legal card of the hand.
    /// </summary>
    [Fact]
    public void Every_choice_is_a_legal_card_from_the_hand()
    {
        for (int seed = 0; seed < 500; seed++)
        {
            var rng = new Random(seed);
            var variant = (Variant)(seed % 5);
            // The array fixes one shuffle; left lazy, each seat's Skip would shuffle again and
            // cards could turn up in two hands.
            string[] shuffled = Deck.OrderBy(_ => rng.Next()).ToArray();
            var seats = Enumerable.Range(0, 4).Select(s => Cards.Seat(
                string.Join(" ", shuffled.Skip(13 * s).Take(13)
                    .OrderBy(n => "LSFK".IndexOf(n[0])).ThenBy(n => int.Parse(n[2..]))),
                bid: rng.Next(0, 5))).ToArray();
            var table = new FakeTrickTable(variant, seats);
            var robot = new RobotMove(new SystemRandom(seed));

            int leader = rng.Next(4);
            for (int trick = 0; trick < 13; trick++)
            {
                for (int k = 0; k < 4; k++)
                {
                    int seat = (leader + k) % 4;
                    var hand = table.Hand(seat);
                    Card card = robot.RobotChooseCard(table.ViewFor(seat), table);

                    string state = $"seed {seed} {variant} seat {seat} hand [{Cards.Names(hand)}] trick [{Cards.Names(table.Trick.Select(p => p.Card))}] " +
                                   $"broken {table.isSpadesBroken} chose {card}";
                    // Legality is judged before Play, which removes the card and may break spades.
                    Assert.True(LegalPlay.IsLegal(hand, card, table.Trick, table.isSpadesBroken), state);
                    table.Play(seat, card);
                }

                // The winner must be read before the trick is cleared. Counting it in Made lets
                // later views show a nil that has failed.
                leader = LegalPlay.Winning(table.Trick)!.Value.Seat;
                table.Seats[leader].handDetail.Made++;
                table.Trick.Clear();
            }
        }
    }
}
