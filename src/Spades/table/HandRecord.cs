using System.Text.Json;
using Spades.Core;

namespace Spades.Table;

/// <summary>What one hand's log line holds, filled in as the hand is played.</summary>
internal sealed class HandRecord
{
    private readonly int _dealer;
    private readonly int _first;
    private readonly string[][] _dealt;
    private readonly int[] _bids = new int[4];
    private readonly bool[] _blindNil = new bool[4];
    private readonly List<(int Leader, List<(int Seat, string Card)> Plays, int Winner)> _tricks = new();

    public HandRecord(PlayUI play, DistributUI deal)
    {
        _dealer = play.Dealer;
        _first = deal.First_Turn;
        _dealt = play.PlayersData.Select(s => s.player_cards.Select(c => c.card_name).ToArray()).ToArray();
    }

    public void Bid(int seat, TableUserData record)
    {
        _bids[seat] = record.handDetail.Bid;
        _blindNil[seat] = record.isBidnil;
    }

    public void Play(int seat, CARD card, bool leads)
    {
        if (leads) _tricks.Add((seat, new List<(int, string)>(), -1));
        _tricks[^1].Plays.Add((seat, card.card_name));
    }

    public void Won(int winner)
    {
        var last = _tricks[^1];
        _tricks[^1] = (last.Leader, last.Plays, winner);
    }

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
        foreach (var (leader, plays, winner) in _tricks)
        {
            w.WriteStartObject();
            w.WriteNumber("leader", leader);
            w.WriteStartArray("plays");
            foreach (var (seat, card) in plays)
            {
                w.WriteStartArray();
                w.WriteNumberValue(seat);
                w.WriteStringValue(card);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteNumber("winner", winner);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
