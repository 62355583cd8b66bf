/*
 * Accumulates the totals of a headless run and turns them into one JSON text. The runner feeds
 * AddHand after each scored hand and AddGame after each paid game, and sets ElapsedSeconds once
 * the last game is done. Only sums are kept, so ToJson derives the means and the rate from them
 * when it is called.
 */
using System.Text.Json;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>The runner's figures, printed as one JSON object.</summary>
public sealed class SimulationStats
{
    public int Games { get; private set; }
    public int Hands { get; private set; }
    public double ElapsedSeconds { get; set; }
    private readonly long[] _bidSum = new long[4];
    private readonly long[] _madeSum = new long[4];
    /// <summary>
    /// Two counters by team for a partnership variant; eight for Solo, first places by seat in 0 to
    /// 3 and second places in 4 to 7.
    /// </summary>
    private readonly Dictionary<Variant, long[]> _wins = new();

    public void AddHand(IReadOnlyList<SeatRecord> seats)
    {
        Hands++;
        for (int s = 0; s < 4; s++)
        {
            _bidSum[s] += seats[s].handDetail.Bid;
            _madeSum[s] += seats[s].handDetail.Made;
        }
    }

    /// <summary>Partnership games count wins per team; Solo games count first and second places per seat.</summary>
    public void AddGame(Variant variant, PayoutResult result)
    {
        Games++;
        if (!_wins.TryGetValue(variant, out var wins)) _wins[variant] = wins = new long[variant == Variant.Solo ? 8 : 2];
        if (variant == Variant.Solo)
        {
            // With seat 2 first and seat 0 second, wins[2] and wins[4] go up; a negative seat
            // counts for nobody.
            if (result.FirstSeat >= 0) wins[result.FirstSeat]++;
            if (result.SecondSeat >= 0) wins[4 + result.SecondSeat]++;
        }
        else if (result.WinningTeam >= 0) wins[result.WinningTeam]++;
    }

    public string ToJson()
    {
        var wins = new Dictionary<string, object>();
        foreach (var (variant, w) in _wins.OrderBy(kv => kv.Key))
        {
            wins[variant.ToString()] = variant == Variant.Solo
                ? new Dictionary<string, long[]> { ["first"] = w[..4], ["second"] = w[4..] }
                : new Dictionary<string, long> { ["team0"] = w[0], ["team1"] = w[1] };
        }
        // The values are typed as object, so the type of each must be registered on SimulationJson
        // or serializing throws.
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["games"] = Games,
            ["hands"] = Hands,
            ["wins"] = wins,
            ["meanBid"] = _bidSum.Select(b => Hands == 0 ? 0 : Math.Round(b / (double)Hands, 3)).ToArray(),
            ["meanMade"] = _madeSum.Select(m => Hands == 0 ? 0 : Math.Round(m / (double)Hands, 3)).ToArray(),
            ["elapsedSeconds"] = Math.Round(ElapsedSeconds, 3),
            ["handsPerSecond"] = ElapsedSeconds > 0 ? Math.Round(Hands / ElapsedSeconds, 1) : 0,
        }, SimulationJson.Default.DictionaryStringObject);
    }
}
