using System.Text.Json;
using System.Text.Json.Serialization;
using Spades.Rules.Records;

namespace Spades.Rules.Game;

/// <summary>
/// The format of the game left at the table: what a save holds and how it is read back. The store writes the
/// bytes atomically, so a file is always one whole save or the one before it. Reading never throws: a file
/// that is not ours, that a newer version of the game wrote, that cannot be parsed or that describes a game
/// play could not have made comes back as a problem, and the caller decides what becomes of it.
/// </summary>
public static class GameInProgressFile
{
    public const string FileName = "game.json";

    public static byte[] Serialize(GameInProgress game) =>
        JsonSerializer.SerializeToUtf8Bytes(GameInProgressData.From(game), GameInProgressJson.Default.GameInProgressData);

    /// <summary>The game the file holds, or null with the reason it cannot be taken up again.</summary>
    public static GameInProgress? Read(string path, out string? problem)
    {
        try
        {
            return Parse(File.ReadAllBytes(path), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }
    }

    public static GameInProgress? Parse(byte[] bytes, out string? problem)
    {
        GameInProgressData? data;
        try
        {
            data = JsonSerializer.Deserialize(bytes, GameInProgressJson.Default.GameInProgressData);
        }
        catch (JsonException e)
        {
            problem = "it is not readable JSON: " + e.Message;
            return null;
        }
        if (data?.format != GameInProgressData.Format)
        {
            problem = "it is not a game saved by this game";
            return null;
        }
        if (data.version > GameInProgressData.CurrentVersion)
        {
            problem = $"it was written by a newer version of the game (format {data.version})";
            return null;
        }
        var game = data.ToGame(out problem);
        if (game != null && TableGame.Resume(game.Game, out var impossible) == null) (game, problem) = (null, impossible);
        return game;
    }
}

/// <summary>The stored form of a game left at the table. The member names are the stored names.</summary>
public sealed class GameInProgressData
{
    public const string Format = "spades-game-in-progress";
    public const int CurrentVersion = 1;

    public string? format { get; set; }
    public int version { get; set; }
    public int id { get; set; }
    public Variant variant { get; set; }
    public int boot { get; set; }
    public int lowerLimit { get; set; }
    public int upperLimit { get; set; }
    public int dealSeed { get; set; }
    public int gameNumber { get; set; }
    public int hand { get; set; }
    public GamePhase phase { get; set; }
    public int dealer { get; set; }
    public List<SeatData>? seats { get; set; }
    public List<TrickData>? tricks { get; set; }
    public List<PlayData>? trick { get; set; }
    /// <summary>Every scored hand: the four seats' score lines, each in the scorecard's row order.</summary>
    public List<List<int[]>>? history { get; set; }
    /// <summary>The house rules that differ from the game's own, as a rule list; absent for a game played by the defaults.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? rules { get; set; }

    /// <param name="robot">Null at seat 0, the player's own.</param>
    public sealed record SeatData(RobotData? robot, List<string>? dealt, int? bid, bool blindNil, int[]? line);

    public sealed record RobotData(int userId, string? name, long chip, string? picture);

    public sealed record TrickData(int leader, List<PlayData>? plays, int winner);

    public sealed record PlayData(int seat, string? card);

    public static GameInProgressData From(GameInProgress saved)
    {
        var g = saved.Game;
        return new GameInProgressData
        {
            format = Format, version = CurrentVersion, id = saved.Id,
            variant = g.Settings.Variant, boot = g.Settings.Boot, lowerLimit = g.Settings.LowerLimit, upperLimit = g.Settings.UpperLimit,
            dealSeed = g.DealSeed, gameNumber = g.GameNumber, hand = g.HandNumber, phase = g.Phase, dealer = g.Dealer,
            seats = g.Seats.Select((s, i) => new SeatData(i == 0 ? null : Robot(saved.Robots[i - 1]), s.Dealt.Select(c => c.Name).ToList(), s.Bid, s.BlindNil, Line(s.Line))).ToList(),
            tricks = g.Tricks.Select(t => new TrickData(t.Leader, Plays(t.Plays), t.Winner)).ToList(),
            trick = Plays(g.Trick),
            history = g.History.Select(h => h.Select(Line).ToList()).ToList(),
            rules = HouseRuleList.ListOf(g.Settings.Rules, g.Settings.Variant),
        };
    }

    /// <summary>The game this describes, or null with the first thing in it that no save of ours could hold.</summary>
    public GameInProgress? ToGame(out string? problem)
    {
        problem = null;
        if (seats is not { Count: 4 } || tricks == null || trick == null || history == null || seats.Any(s => s == null) || tricks.Any(t => t?.plays == null))
            problem = "parts of the game are missing";
        else if (!Enum.IsDefined(variant) || !Enum.IsDefined(phase)) problem = "the variant or the phase is unknown";
        else if (seats[0].robot != null || seats.Skip(1).Any(s => s.robot?.name == null || s.robot.chip < 0)
                 || seats.Skip(1).Select(s => s.robot!.userId).Distinct().Count() != 3)
            problem = "the seats are not the player and three robots";
        else if (seats.Any(s => s.dealt == null || s.line is not { Length: 8 }) || history.Any(h => h == null || h.Any(l => l is not { Length: 8 })))
            problem = "a seat's cards or a score line are incomplete";
        if (problem != null) return null;
        // Everything the checks above found present is dereferenced from here on.
        try
        {
            var state = new TableGameState
            {
                Settings = new TableSettings(variant, boot, lowerLimit, upperLimit) { Rules = rules == null ? HouseRules.Default : HouseRuleList.Parse(rules).Rules },
                DealSeed = dealSeed, GameNumber = gameNumber, HandNumber = hand, Phase = phase, Dealer = dealer,
                Seats = seats!.Select(s => new SeatState(s.dealt!.Select(Card.Parse).ToArray(), s.bid, s.blindNil, Line(s.line!))).ToArray(),
                Tricks = tricks!.Select(t => new FinishedTrick(t.leader, Plays(t.plays!), t.winner)).ToArray(),
                Trick = Plays(trick!),
                History = history!.Select(h => (IReadOnlyList<ScoreLine>)h.Select(Line).ToArray()).ToArray(),
            };
            var robots = seats!.Skip(1).Select(s => new SeatedRobot(s.robot!.userId, s.robot.name!, s.robot.chip, s.robot.picture!)).ToArray();
            return new GameInProgress(id, state, robots);
        }
        catch (FormatException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static RobotData Robot(SeatedRobot r) => new(r.UserId, r.Name, r.Chip, r.Picture);

    private static List<PlayData> Plays(IEnumerable<CardPlay> plays) => plays.Select(p => new PlayData(p.Seat, p.Card.Name)).ToList();

    private static CardPlay[] Plays(List<PlayData> plays) =>
        plays.Select(p => p == null ? throw new FormatException("a play is missing") : new CardPlay(p.seat, Card.Parse(p.card!))).ToArray();

    private static int[] Line(ScoreLine line) => Enumerable.Range(0, 8).Select(line.GetIndexValue).ToArray();

    private static ScoreLine Line(int[] v) => new()
    {
        Bid = v[0], Made = v[1], RoundBags = v[2], Bonus = v[3], RoundPoints = v[4], BagPenalty = v[5], TotalBags = v[6], TotalPoints = v[7],
    };
}

[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.Strict, UseStringEnumConverter = true)]
[JsonSerializable(typeof(GameInProgressData))]
internal sealed partial class GameInProgressJson : JsonSerializerContext;
