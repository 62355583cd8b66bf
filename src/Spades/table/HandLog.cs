using System.Text;
using System.Text.Json;
using Spades.Bidding;
using Spades.Core;
using Spades.Scoring;

namespace Spades.Table;

/// <summary>
/// Appends one JSON line per finished hand and per finished game, written from the table's own events as
/// they happen. Other tools read these lines: the field names and their order stay as they are.
/// </summary>
public sealed class HandLog : IDisposable
{
    public static HandLog Current { get; set; }

    private readonly TextWriter _out;
    private int _game;
    private HandRecord _hand;
    private long[] _chipsBefore = new long[4];

    public HandLog(string path)
    {
        _out = new StreamWriter(path, append: true, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public HandLog(TextWriter writer) { _out = writer; }

    /// <summary>Listens to the controllers of a freshly started table.</summary>
    public void Attach(PlayUI play, DistributUI deal, BidSelectUI bids, ScoreUI score, WinUI win)
    {
        deal.BootCollecting += () =>
        {
            _game++;
            for (int s = 0; s < 4; s++) _chipsBefore[s] = GS.Inst._playersUIInfo[s].detail.chip;
        };
        play.HandStarted += () => _hand = new HandRecord(play, deal);
        bids.BidAnnounced += seat => _hand?.Bid(seat, play.PlayersData[seat]);
        deal.CardPlayed += (seat, card) => _hand?.Play(seat, card, deal.FourDeckCardList.Count == 1);
        deal.TrickWon += winner => _hand?.Won(winner);
        score.HandScored += () => WriteHand(play, score);
        win.GamePaid += WriteGame;
    }

    private void WriteHand(PlayUI play, ScoreUI score)
    {
        if (_hand == null) return;
        var table = GS.Inst._tableInfo;
        using var json = new MemoryStream();
        using (var w = new Utf8JsonWriter(json))
        {
            w.WriteStartObject();
            w.WriteString("type", "hand");
            w.WriteNumber("game", _game);
            w.WriteNumber("hand", score.HandCount);
            w.WriteString("variant", table._varient.ToString());
            w.WriteNumber("boot", table.boot_amount);
            w.WriteStartArray("limits"); w.WriteNumberValue(table.min_trick); w.WriteNumberValue(table.max_trick); w.WriteEndArray();
            _hand.WriteBody(w);
            w.WriteStartArray("score");
            foreach (var seat in play.PlayersData) WriteLine(w, seat.handDetail);
            w.WriteEndArray();
            w.WriteBoolean("gameOver", GameEnd.isResultDeclared(table, play.PlayersData));
            w.WriteEndObject();
        }
        _out.WriteLine(Encoding.UTF8.GetString(json.ToArray()));
        _hand = null;
    }

    private void WriteGame(PayoutResult result)
    {
        var gs = GS.Inst;
        using var json = new MemoryStream();
        using (var w = new Utf8JsonWriter(json))
        {
            w.WriteStartObject();
            w.WriteString("type", "game");
            w.WriteNumber("game", _game);
            w.WriteString("variant", gs._tableInfo._varient.ToString());
            w.WriteNumber("boot", gs._tableInfo.boot_amount);
            w.WriteStartArray("chipsBefore"); foreach (var c in _chipsBefore) w.WriteNumberValue(c); w.WriteEndArray();
            w.WriteStartArray("chipsAfter"); foreach (var p in gs._playersUIInfo) w.WriteNumberValue(p.detail.chip); w.WriteEndArray();
            w.WriteStartArray("totals"); foreach (var s in PlayUI.Inst.PlayersData) w.WriteNumberValue(s.handDetail.TotalPoints); w.WriteEndArray();
            w.WriteStartArray("winners"); foreach (var s in result.PaidSeats) w.WriteNumberValue(s); w.WriteEndArray();
            w.WriteEndObject();
        }
        _out.WriteLine(Encoding.UTF8.GetString(json.ToArray()));
    }

    private static void WriteLine(Utf8JsonWriter w, HandData h)
    {
        w.WriteStartObject();
        w.WriteNumber("Bid", h.Bid);
        w.WriteNumber("Made", h.Made);
        w.WriteNumber("RoundBags", h.RoundBags);
        w.WriteNumber("Bonus", h.Bonus);
        w.WriteNumber("RoundPoints", h.RoundPoints);
        w.WriteNumber("BagPenalty", h.BagPenalty);
        w.WriteNumber("TotalBags", h.TotalBags);
        w.WriteNumber("TotalPoints", h.TotalPoints);
        w.WriteEndObject();
    }

    public void Dispose() => _out.Dispose();
}
