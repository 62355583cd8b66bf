using System.Text.Json;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>What one hand's log line holds, filled in as the hand is played.</summary>
internal sealed class HandRecord
{
    private readonly int _dealer;
    private readonly int _first;
    private readonly string[][] _dealt;
    private readonly int[] _bids = new int[4];
    private readonly bool[] _blindNil = new bool[4];
    private readonly List<FinishedTrick> _tricks = new(13);
    private InputWay? _humanBid;
    private readonly List<InputWay> _humanPlays = new(13);

    public HandRecord(TableGame game)
    {
        _dealer = game.Dealer;
        _first = game.FirstSeat;
        _dealt = game.Seats.Select(s => s.Dealt.Select(c => c.Name).ToArray()).ToArray();
    }

    /// <summary>
    /// The record of the hand in play with the bids and tricks it has so far. How the player acted before the
    /// game was taken up again is not kept, so the human input starts from here.
    /// </summary>
    public static HandRecord AsItStands(TableGame game)
    {
        var record = new HandRecord(game);
        foreach (var seat in game.Seats.Where(s => s.Bid != null)) record.Bid(seat.Index, seat);
        record._tricks.AddRange(game.Tricks);
        return record;
    }

    public void Bid(int seat, TableSeat record)
    {
        _bids[seat] = record.Line.Bid;
        _blindNil[seat] = record.BlindNil;
    }

    public void HumanBid(InputWay way) => _humanBid = way;

    public void HumanPlayed(InputWay way) => _humanPlays.Add(way);

    /// <summary>How the human bid (blind nil included) and played each card, in play order.</summary>
    public void WriteHumanInput(Utf8JsonWriter w)
    {
        w.WriteStartObject("humanInput");
        if (_humanBid is { } bid) w.WriteString("bid", Name(bid));
        else w.WriteNull("bid");
        w.WriteStartArray("plays");
        foreach (var way in _humanPlays) w.WriteStringValue(Name(way));
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static string Name(InputWay way) => way switch
    {
        InputWay.Keyboard => "keyboard",
        InputWay.Autopilot => "autopilot",
        _ => "mouse",
    };

    public void Won(FinishedTrick trick) => _tricks.Add(trick);

    public void WriteBody(Utf8JsonWriter w)
    {
        w.WriteNumber("dealer", _dealer);
        w.WriteNumber("first", _first);
        w.WriteStartArray("dealt");
        foreach (var hand in _dealt)
        {
            w.WriteStartArray();
            foreach (var name in hand) w.WriteStringValue(name);
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteStartArray("bids"); foreach (var b in _bids) w.WriteNumberValue(b); w.WriteEndArray();
        w.WriteStartArray("blindNil"); foreach (var b in _blindNil) w.WriteBooleanValue(b); w.WriteEndArray();
        w.WriteStartArray("tricks");
        foreach (var trick in _tricks)
        {
            w.WriteStartObject();
            w.WriteNumber("leader", trick.Leader);
            w.WriteStartArray("plays");
            foreach (var play in trick.Plays)
            {
                w.WriteStartArray();
                w.WriteNumberValue(play.Seat);
                w.WriteStringValue(play.Card.Name);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteNumber("winner", trick.Winner);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
