using System.Text;
using System.Text.Json;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>
/// Appends one JSON line per finished hand and per finished game, written from the table's own events as
/// they happen. Other tools read these lines: the field names and their order stay as they are.
/// </summary>
public sealed class HandLog : IDisposable
{
    private readonly TextWriter _out;
    private int _game;
    private HandRecord _hand;
    private long[] _chipsBefore = new long[4];
    private InputWay _way;

    /// <param name="firstWay">How seat 0 is played until the player's first bid or card says otherwise: the autopilot's when it plays the seat.</param>
    public HandLog(string path, InputWay firstWay = InputWay.Mouse)
        : this(new StreamWriter(path, append: true, new UTF8Encoding(false)) { AutoFlush = true }, firstWay)
    {
    }

    public HandLog(TextWriter writer, InputWay firstWay = InputWay.Mouse)
    {
        _out = writer;
        _way = firstWay;
    }

    /// <summary>Listens to a freshly started table: the game itself, its boot collection and its payout.</summary>
    public void Attach(TableGame game, TrickFlowUI deal, BidSelectUI bids, WinUI win)
    {
        // A game taken up again paid its boot in an earlier run; the hand in play is logged from where it stands.
        if (game.HandNumber > 0)
        {
            StartGame(game.Settings.Boot);
            if (game.Phase is GamePhase.Bidding or GamePhase.Playing or GamePhase.HandOver) _hand = HandRecord.AsItStands(game);
        }
        deal.BootCollecting += () => StartGame(0);
        game.HandDealt += () => _hand = new HandRecord(game);
        game.BidPlaced += seat => _hand?.Bid(seat, game.Seats[seat]);
        bids.HumanBid += way => _hand?.HumanBid(Follow(way));
        deal.HumanCardPlayed += way => _hand?.HumanPlayed(Follow(way));
        game.TrickWon += trick => _hand?.Won(trick);
        game.HandScored += () => WriteHand(game);
        win.GamePaid += result => WriteGame(game, result);
    }

    // A bid or card that made itself (a forced bid, the lone card left, the forced-card aid) is put down to the
    // way the player was playing: that of their last bid or card at any table of the run. Only in a hand being
    // logged can the player act at all.
    private InputWay Follow(InputWay? way) => _way = way ?? _way;

    private void StartGame(long bootPaid)
    {
        _game++;
        for (int s = 0; s < 4; s++) _chipsBefore[s] = GameState.Inst._playersUIInfo[s].detail.chip + bootPaid;
    }

    private void WriteHand(TableGame game)
    {
        if (_hand == null) return;
        var table = game.Settings;
        using var json = new MemoryStream();
        using (var w = new Utf8JsonWriter(json))
        {
            w.WriteStartObject();
            w.WriteString("type", "hand");
            w.WriteNumber("game", _game);
            w.WriteNumber("hand", game.HandNumber);
            w.WriteString("variant", table.Variant.ToString());
            w.WriteNumber("boot", table.Boot);
            w.WriteStartArray("limits"); w.WriteNumberValue(table.LowerLimit); w.WriteNumberValue(table.UpperLimit); w.WriteEndArray();
            WriteRules(w, table);
            _hand.WriteBody(w);
            w.WriteStartArray("score");
            foreach (var seat in game.Seats) WriteLine(w, seat.Line);
            w.WriteEndArray();
            w.WriteBoolean("gameOver", game.IsGameOver);
            _hand.WriteHumanInput(w);
            w.WriteEndObject();
        }
        _out.WriteLine(Encoding.UTF8.GetString(json.ToArray()));
        _hand = null;
    }

    private void WriteGame(TableGame game, PayoutResult result)
    {
        var gs = GameState.Inst;
        using var json = new MemoryStream();
        using (var w = new Utf8JsonWriter(json))
        {
            w.WriteStartObject();
            w.WriteString("type", "game");
            w.WriteNumber("game", _game);
            w.WriteString("variant", game.Variant.ToString());
            w.WriteNumber("boot", game.Settings.Boot);
            WriteRules(w, game.Settings);
            w.WriteStartArray("chipsBefore"); foreach (var c in _chipsBefore) w.WriteNumberValue(c); w.WriteEndArray();
            w.WriteStartArray("chipsAfter"); foreach (var p in gs._playersUIInfo) w.WriteNumberValue(p.detail.chip); w.WriteEndArray();
            w.WriteStartArray("totals"); foreach (var s in game.Seats) w.WriteNumberValue(s.Line.TotalPoints); w.WriteEndArray();
            w.WriteStartArray("winners"); foreach (var s in result.PaidSeats) w.WriteNumberValue(s); w.WriteEndArray();
            w.WriteEndObject();
        }
        _out.WriteLine(Encoding.UTF8.GetString(json.ToArray()));
    }

    /// <summary>The rules that differ from the defaults, by their --rules names; nothing at all for a default table.</summary>
    private static void WriteRules(Utf8JsonWriter w, TableSettings table)
    {
        var differences = HouseRuleList.Differences(table);
        if (differences.Count == 0) return;
        w.WriteStartObject("rules");
        foreach (var (name, value) in differences)
        {
            if (value is int number) w.WriteNumber(name, number);
            else w.WriteString(name, (string)value);
        }
        w.WriteEndObject();
    }

    private static void WriteLine(Utf8JsonWriter w, ScoreLine h)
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
