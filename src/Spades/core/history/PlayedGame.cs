using System.Text.Json.Serialization;
using Spades.Rules.Records;
using Spades.Rules.Review;

namespace Spades.Core;

/// <summary>One finished game as the history keeps it. The member names are the stored names.</summary>
public sealed class PlayedGame
{
    /// <summary>The game's number in the player's run of games, as the store's stake mark counts them; 0 in histories written before it was kept.</summary>
    public int game { get; set; }
    /// <summary>When the result was paid out, local time.</summary>
    public DateTime date { get; set; }
    public Variant variant { get; set; }
    public int stake { get; set; }
    /// <summary>The player's running score (the team's, in a partnership) at the end.</summary>
    public int finalScore { get; set; }
    /// <summary>Chips won, or lost when negative: what the result paid the player, less the stake.</summary>
    public long chips { get; set; }
    /// <summary>The balance once the result was paid.</summary>
    public long balance { get; set; }
    public bool won { get; set; }
    public HandTally hands { get; set; } = new();
    /// <summary>The house rules the game was played by where they are not the game's own, as a rule list; absent otherwise.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string rules { get; set; }
    /// <summary>Its hands as they can be played again for a review; kept for the last few games only, absent otherwise.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<ReplayedHand> replays { get; set; }

    /// <summary>The hands a review can play again, in order; empty where none were kept.</summary>
    public IReadOnlyList<HandReplay> Replays() =>
        replays?.Select(h => h?.ToReplay(variant, stake)).Where(r => r != null).ToArray() ?? Array.Empty<HandReplay>();
}

/// <summary>What the player did over a number of hands: bids made, nils, bags.</summary>
public sealed class HandTally
{
    public int played { get; set; }
    /// <summary>Hands whose bid the player made: no trick on a nil, at least the bid otherwise.</summary>
    public int bidsMade { get; set; }
    public int nilBids { get; set; }
    public int nilsMade { get; set; }
    public int blindNilBids { get; set; }
    public int blindNilsMade { get; set; }
    /// <summary>The round bags of the player's side, summed.</summary>
    public int bags { get; set; }

    /// <summary>Counts one scored hand of the player.</summary>
    public void Add(SeatRecord player)
    {
        var hand = player.handDetail;
        bool nil = hand.Bid == 0;
        played++;
        if (nil ? hand.Made == 0 : hand.Made >= hand.Bid) bidsMade++;
        if (nil && player.isBidnil)
        {
            blindNilBids++;
            if (hand.Made == 0) blindNilsMade++;
        }
        else if (nil)
        {
            nilBids++;
            if (hand.Made == 0) nilsMade++;
        }
        bags += Math.Max(0, hand.RoundBags);
    }

    public void Add(HandTally other)
    {
        played += other.played;
        bidsMade += other.bidsMade;
        nilBids += other.nilBids;
        nilsMade += other.nilsMade;
        blindNilBids += other.blindNilBids;
        blindNilsMade += other.blindNilsMade;
        bags += other.bags;
    }
}

/// <summary>Every game of one variant the history has seen, also those it no longer keeps one by one.</summary>
public sealed class VariantTotals
{
    public Variant variant { get; set; }
    public int games { get; set; }
    public int wins { get; set; }
    /// <summary>The most chips one game has won; 0 before the first win.</summary>
    public long biggestWin { get; set; }
    public HandTally hands { get; set; } = new();
    /// <summary>How many of <see cref="games"/> were played by house rules rather than the game's own.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int houseRuleGames { get; set; }

    public void Add(PlayedGame game)
    {
        games++;
        if (game.rules != null) houseRuleGames++;
        if (game.won) wins++;
        biggestWin = Math.Max(biggestWin, game.chips);
        hands.Add(game.hands);
    }
}
