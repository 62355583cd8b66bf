using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Rules.Review;

namespace Spades.Core;

/// <summary>
/// One hand of a kept game as the history stores it, so that it can be reviewed after a restart: the table's
/// limits and house rules, the robots' stream seed, the deal, the totals before the hand, the bids and the
/// cards in play order. The member names are the stored names.
/// </summary>
public sealed class ReplayedHand
{
    public int hand { get; set; }
    public int seed { get; set; }
    /// <summary>The losing and the winning score of the table.</summary>
    public int[] limits { get; set; }
    /// <summary>Every house rule of the table, as a rule list.</summary>
    public string rules { get; set; }
    public int dealer { get; set; }
    /// <summary>By seat, the thirteen cards dealt, by picture name.</summary>
    public string[][] dealt { get; set; }
    /// <summary>By seat, the running points and bags before the hand.</summary>
    public int[] points { get; set; }
    public int[] bags { get; set; }
    public int[] bids { get; set; }
    public bool[] blindNil { get; set; }
    /// <summary>The 52 cards in the order they were played.</summary>
    public string[] plays { get; set; }

    public static ReplayedHand From(HandReplay replay) => new()
    {
        hand = replay.HandNumber,
        seed = replay.RobotSeed,
        limits = new[] { replay.Settings.LowerLimit, replay.Settings.UpperLimit },
        rules = HouseRuleList.Spell(replay.Settings.Rules),
        dealer = replay.Dealer,
        dealt = replay.Dealt.Select(h => h.Select(c => c.Name).ToArray()).ToArray(),
        points = replay.TotalPoints.ToArray(),
        bags = replay.TotalBags.ToArray(),
        bids = replay.Bids.ToArray(),
        blindNil = replay.BlindNil.ToArray(),
        plays = replay.Plays.Select(c => c.Name).ToArray(),
    };

    /// <summary>The hand to play again at a table of <paramref name="variant"/> for <paramref name="stake"/>; null with a log line when the stored hand is not whole.</summary>
    public HandReplay ToReplay(Variant variant, int stake)
    {
        try
        {
            if (limits is not { Length: 2 } || dealt is not { Length: 4 } || points is not { Length: 4 } || bags is not { Length: 4 }
                || bids is not { Length: 4 } || blindNil is not { Length: 4 } || plays == null || rules == null)
                throw new FormatException("a member is missing");
            var settings = new TableSettings(variant, stake, limits[0], limits[1]) { Rules = HouseRuleList.Parse(rules).Rules };
            return new HandReplay(settings, seed, hand, dealer, dealt.Select(h => (IReadOnlyList<Card>)h.Select(Card.Parse).ToArray()).ToArray(),
                points, bags, bids, blindNil, plays.Select(Card.Parse).ToArray());
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            Engine.Log.Warning($"hand {hand} of the history cannot be reviewed: {e.Message}");
            return null;
        }
    }
}
