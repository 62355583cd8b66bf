/*
 * Switches between the statistics pages and fills those that come from the game history. ShowPage
 * answers a click: it has SelectPage set the final state at once and then plays the underline's
 * way there. FillHistory writes into the nodes the layouts have already made, hiding the ones it
 * has no data for instead of adding or removing any. The history list ends with the latest game,
 * so FillGames and ReviewGame both count rows back from its end and must keep doing so in the same
 * way.
 */
using System.Globalization;
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Table;

namespace Spades.Lobby;

public sealed partial class ProfileUI
{
    public const float PageSeconds = 0.25f;

    /// <summary>The page on show, by <see cref="ProfilePagesLayout.Keys"/>.</summary>
    public string Page { get; private set; } = ProfilePagesLayout.Keys[0];

    /// <summary>Shows one page of statistics after the click sound; the underline slides to its tab.</summary>
    public void ShowPage(string key)
    {
        int index = Array.IndexOf(ProfilePagesLayout.Keys, key);
        // An unknown key changes nothing and makes no sound.
        if (index < 0) return;
        GameState.Inst.PlaySFX(0);
        var underline = View.Pages.Underline;
        // Taken before SelectPage, which puts the underline straight at its target. Setting it
        // back afterwards lets the slide start from where it was seen, even halfway through an
        // earlier slide.
        var from = underline.Position;
        SelectPage(index);
        underline.Position = from;
        underline.MoveTo(ProfilePagesLayout.UnderlineAt(ProfileLayout.PagesX, index), PageSeconds);
    }

    /// <summary>
    /// Sets the page without sound or motion. The index must be valid for Keys, whose order the
    /// page nodes and captions share.
    /// </summary>
    private void SelectPage(int index)
    {
        Page = ProfilePagesLayout.Keys[index];
        var pages = View.Pages;
        for (int i = 0; i < pages.Pages.Length; i++)
        {
            pages.Pages[i].Active = i == index;
            pages.TabCaptions[i].Color = i == index ? Theme.Text : Theme.TextDim;
        }
        // A slide still running would carry the underline off the position set next.
        Engine.Tweens.Kill(pages.Underline);
        pages.Underline.Position = ProfilePagesLayout.UnderlineAt(ProfileLayout.PagesX, index);
    }

    /// <summary>Fills the pages that come from the game history.</summary>
    private void FillHistory()
    {
        var history = GameState.Inst.History;
        FillVariants(history);
        FillBalance(history.Games);
        FillGames(history.Games);
    }

    /// <summary>
    /// Writes one column per variant, in the order of VariantStatsLayout.Variants.
    /// </summary>
    private void FillVariants(MatchHistory history)
    {
        var cells = View.Pages.Variants.Cells;
        for (int c = 0; c < VariantStatsLayout.Variants.Length; c++)
        {
            var t = history.TotalsOf(VariantStatsLayout.Variants[c]);
            var h = t.hands;
            // The place in this array is the row in the table, so the order must match the
            // layout's row captions. The biggest win shows a dash unless it is above zero.
            string[] figures =
            {
                Num(t.games), Num(t.wins), RateOrDash(t.wins, t.games), RateOrDash(h.bidsMade, h.played),
                RateOrDash(h.nilsMade, h.nilBids), RateOrDash(h.blindNilsMade, h.blindNilBids),
                BagsPerHand(h), t.biggestWin > 0 ? TextFormat.FormatNumber(t.biggestWin) : "-",
            };
            for (int r = 0; r < figures.Length; r++) cells[r, c].Text = figures[r];
        }
        // Added up over the variants in the table; at zero the note is blank, and only exactly one
        // game takes the singular.
        int byHouseRules = VariantStatsLayout.Variants.Sum(v => history.TotalsOf(v).houseRuleGames);
        View.Pages.Variants.HouseRulesNote.Text = byHouseRules == 0 ? ""
            : $"The figures include {Num(byHouseRules)} game{(byHouseRules == 1 ? "" : "s")} played by house rules.";
    }

    // A variant never played, or a bid never made, has no rate: "0%" would read as always failing.
    private static string RateOrDash(int got, int from) => from > 0 ? Calculaterate(got, from) : "-";

    /// <summary>Round bags per hand to two places; no hands have none to show.</summary>
    private static string BagsPerHand(HandTally hands) =>
        hands.played == 0 ? "-" : ((double)hands.bags / hands.played).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Draws the balance line with its grid and labels. The balances hold one entry more than the
    /// games drawn, since the line starts with the balance before the first of them: 6 balances
    /// make 5 games.
    /// </summary>
    private void FillBalance(IReadOnlyList<PlayedGame> games)
    {
        var chart = View.Pages.Balance;
        var balances = BalanceChart.Balances(games);
        // Held at zero for an empty list, which would otherwise give -1.
        int shown = Math.Max(0, balances.Count - 1);
        chart.Heading.Text = shown == 0 ? "Your balance after each game"
            : shown == 1 ? "Your balance before and after your last game" : $"Your balance over your last {shown} games";
        chart.Empty.Active = shown == 0;
        chart.Line.Active = chart.LastPoint.Active = shown > 0;
        // Without games the axis spans zero and the present chips, so the grid still has values;
        // Min and Max would throw on an empty list.
        var axis = shown == 0 ? ChartAxis.Around(0, GameState.Inst.myProfile.myInfo.chip) : ChartAxis.Around(balances.Min(), balances.Max());
        var ticks = axis.Ticks;
        var size = BalanceChartLayout.PlotSize;
        for (int i = 0; i < BalanceChartLayout.MaxValueTicks; i++)
        {
            bool used = i < ticks.Count;
            chart.GridLines[i].Active = chart.ValueLabels[i].Active = used;
            if (!used) continue;
            // Turns a share of the axis into a height with y growing downwards: 0 gives size.Y /
            // 2, the bottom edge, and 1 gives -size.Y / 2, the top.
            float y = size.Y / 2 - size.Y * (float)axis.Fraction(ticks[i]);
            chart.GridLines[i].Position = new Vector2(0, y);
            chart.ValueLabels[i].Position = BalanceChartLayout.ValueLabelAt(y);
            chart.ValueLabels[i].Text = TextFormat.FormatNumber((long)Math.Round(ticks[i]));
        }
        var gameTicks = shown == 0 ? Array.Empty<int>() : BalanceChart.GameTicks(shown);
        for (int i = 0; i < BalanceChartLayout.MaxGameTicks; i++)
        {
            bool used = i < gameTicks.Count;
            chart.GameLabels[i].Active = used;
            if (!used) continue;
            // The width is a float and is multiplied first, so no fraction is lost: game 5 of 20
            // lands a quarter of the way along, at -size.X / 4. There is no division by zero, as
            // without games there are no ticks.
            chart.GameLabels[i].Position = BalanceChartLayout.GameLabelAt(-size.X / 2 + size.X * gameTicks[i] / shown);
            chart.GameLabels[i].Text = Num(gameTicks[i]);
        }
        // The line and its end point are already hidden, so there is nothing to place.
        if (shown == 0) return;
        var points = BalanceChart.Points(balances, axis, size);
        chart.Line.Points = points;
        chart.LastPoint.Position = points[^1];
    }

    private void FillGames(IReadOnlyList<PlayedGame> games)
    {
        var list = View.Pages.Games;
        list.Empty.Active = games.Count == 0;
        // Looks only at the games that fit in the rows, so the note explaining the asterisk does
        // not appear for a game no longer listed.
        list.HouseRulesNote.Active = games.Skip(Math.Max(0, games.Count - RecentGamesLayout.Rows)).Any(g => g.rules != null);
        for (int r = 0; r < RecentGamesLayout.Rows; r++)
        {
            bool used = r < games.Count;
            list.RowNodes[r].Active = used;
            if (!used) continue;
            // Newest first: with 12 games, row 0 shows games[11] and row 2 shows games[9].
            var game = games[games.Count - 1 - r];
            string[] texts =
            {
                game.date.ToString("d MMM yyyy  HH:mm", CultureInfo.InvariantCulture), game.variant + (game.rules == null ? "" : " *"),
                TextFormat.FormatNumber(game.stake), Num(game.finalScore), SignedChips(game.chips),
            };
            for (int c = 0; c < texts.Length; c++) list.Cells[r, c].Text = texts[c];
            // Column 4 is the chips, the last of the texts above; a game that ended at zero takes
            // the won colour.
            list.Cells[r, 4].Color = game.chips >= 0 ? RecentGamesLayout.WonColor : RecentGamesLayout.LostColor;
            // The pattern also fails on null, so a game without kept replays gets no button.
            list.ReviewButtons[r].Active = game.replays is { Count: > 0 };
        }
    }

    /// <summary>A row's Review button: the expert's review of that game's hands, from its first.</summary>
    private void ReviewGame(string key)
    {
        GameState.Inst.PlaySFX(0);
        var games = GameState.Inst.History.Games;
        // The key is ReviewKey followed by the row number, counted from 0; the row is then turned
        // into a game just as FillGames does.
        int row = int.Parse(key[RecentGamesLayout.ReviewKey.Length..], CultureInfo.InvariantCulture);
        if (row >= games.Count) return;
        var hands = games[games.Count - 1 - row].Replays();
        if (hands.Count == 0) return;
        // Made at the first review and used again for later ones.
        HandReview ??= new HandReviewUI(_layer, ReviewJudge.Strongest);
        HandReview.Open(hands, 0);
    }

    /// <summary>Chips won with a plus, chips lost with a minus sign.</summary>
    public static string SignedChips(long chips) =>
        chips > 0 ? "+" + TextFormat.FormatNumber(chips) : chips < 0 ? "-" + TextFormat.FormatNumber(-chips) : "0";
}
