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

    /// <summary>Up to five game counts the horizontal axis is labelled at, from 0 (the start) to the last game.</summary>
    public static IReadOnlyList<int> GameTicks(int games) =>
        Enumerable.Range(0, 5).Select(k => (int)Math.Round(games * k / 4.0)).Distinct().ToList();
}
