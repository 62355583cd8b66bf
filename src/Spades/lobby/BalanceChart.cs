using System.Numerics;
using Spades.Core;

namespace Spades.Lobby;

/// <summary>The figures of the profile's balance chart: the balance before the last hundred games and after each.</summary>
public static class BalanceChart
{
    public const int GamesShown = 100;

    /// <summary>The balance the first shown game started from, then the balance after each shown game; empty before any game.</summary>
    public static IReadOnlyList<long> Balances(IReadOnlyList<PlayedGame> games)
    {
        var shown = games.Skip(Math.Max(0, games.Count - GamesShown)).ToList();
        if (shown.Count == 0) return Array.Empty<long>();
        var balances = new List<long>(shown.Count + 1) { Math.Max(0, shown[0].balance - shown[0].chips) };
        balances.AddRange(shown.Select(g => g.balance));
        return balances;
    }

    /// <summary>
    /// Each balance as a point of a plot of <paramref name="size"/> about its centre: the first at the left
    /// edge, the last at the right, the axis' low end at the bottom and its high end at the top.
    /// </summary>
    public static Vector2[] Points(IReadOnlyList<long> balances, ChartAxis axis, Vector2 size)
    {
        var points = new Vector2[balances.Count];
        for (int i = 0; i < points.Length; i++)
        {
            float x = balances.Count == 1 ? 0 : -size.X / 2 + size.X * i / (balances.Count - 1);
            float y = size.Y / 2 - size.Y * (float)axis.Fraction(balances[i]);
            points[i] = new Vector2(x, y);
        }
        return points;
    }

    /// <summary>At most this many steps between the horizontal axis' labels.</summary>
    public const int MaxGameSteps = 5;

    /// <summary>
    /// The game counts the horizontal axis is labelled at: 0 (the start) and every step after it up to the
    /// last game, the step the smallest of 1, 2, 5, 10, 20, 50, ... that needs no more than five of them, so
    /// the labels run evenly (0, 2, 4, 6 for seven games).
    /// </summary>
    public static IReadOnlyList<int> GameTicks(int games)
    {
        int step = GameStep(games);
        return Enumerable.Range(0, games / step + 1).Select(k => k * step).ToList();
    }

    private static int GameStep(int games)
    {
        for (int power = 1; ; power *= 10)
            foreach (int multiple in new[] { 1, 2, 5 })
                if (games <= multiple * power * MaxGameSteps) return multiple * power;
    }
}
