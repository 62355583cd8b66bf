/*
 * Checks the text in the eight rows of a scorecard page, for the partnership layout and the Solo
 * layout. A test sets bids and tricks through the table helper, either scores the hand or leaves
 * it open, and reads the cells of the pager's page for that hand. Rows are addressed by index,
 * from 0 for the bid to 7 for the total points, and the same index selects the matching field of a
 * seat's hand record. Seats 0 and 2 form team 1, seats 1 and 3 team 2.
 */
using Spades.Core;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Scoring.Controllers;

/// <summary>What the rows of a scorecard page read, in both layouts.</summary>
public class ScorecardRowsTests
{
    private static string[] Seats(NormalPointCell row) => row.PlayerTexts.Select(t => t.Text).ToArray();
    private static string[] Teams(NormalPointCell row) => new[] { row.team1txt.Text, row.team2txt.Text };

    [Fact]
    public void Opening_mid_hand_shows_bids_and_tricks_so_far_with_the_carried_totals()
    {
        var table = new ScoreTable(Variant.Classic);
        // The scored hand has bids 3, 4, 2, 4, all made exactly, so the teams carry 5 x 10 = 50
        // and 8 x 10 = 80 into the next one.
        table.PlayScoredHands(1);
        table.StartHand((3, 2), (4, 1), (0, 0), (2, 1));
        table.OpenScorecard();

        var rows = NormalScoreController.Inst.hands[^1].cells;
        Assert.Equal(new[] { "3", "4", "Nil", "2" }, Seats(rows[0]));
        // Team bids add the partners: 3 + 0 for seats 0 and 2, 4 + 2 for seats 1 and 3. A bid of 0
        // reads Nil in the seat's cell but counts as 0 in the sum.
        Assert.Equal(new[] { "3", "6" }, Teams(rows[0]));
        Assert.Equal(new[] { "2", "1", "0", "1" }, Seats(rows[1]));
        Assert.Equal(new[] { "2", "2" }, Teams(rows[1]));
        // Round Points stays 0 until the hand is scored; the totals are the first hand's (50 and 80).
        Assert.Equal(new[] { "0", "0" }, Teams(rows[4]));
        Assert.Equal(new[] { "50", "80" }, Teams(rows[7]));
        // From Round Points down the values belong to the team, so the per-seat part of those rows
        // is switched off.
        Assert.All(rows.Skip(4), row => Assert.False(row.PlayerPart.Active));
        Assert.True(rows[2].PlayerPart.Active);
    }

    [Fact]
    public void A_scored_hand_shows_every_partnership_field_with_team_values_from_the_partners()
    {
        var table = new ScoreTable(Variant.Classic);
        // Seat 2 makes its nil; seats 1 and 3 take 8 on 6 and carry bags into a penalty.
        var seats = table.StartHand((4, 5), (3, 4), (0, 0), (3, 4));
        // Both partners carry the same 8 bags. Taking 8 tricks on a bid of 6 adds 2, which reaches
        // 10 and brings the -100 penalty. The bags must be set before ScoreUpdate, which works out
        // the penalty.
        seats[1].handDetail.TotalBags = 8;
        seats[3].handDetail.TotalBags = 8;
        table.Score.ScoreUpdate();

        var rows = NormalScoreController.Inst.hands[^1].cells;
        Assert.Equal(new[] { "0", "0", "100", "0" }, Seats(rows[3]));
        Assert.Equal(new[] { "100", "0" }, Teams(rows[3]));
        for (int r = 2; r < 8; r++)
        {
            // The bonus row is checked above because its team value can come from either partner:
            // seat 0 shows 0 while its team shows the 100 of seat 2. In the other rows seats 0 and
            // 1 can stand for their teams.
            if (r == 3) continue;
            var expected = new[] { seats[0].handDetail.GetIndexValue(r), seats[1].handDetail.GetIndexValue(r) }.Select(v => v.ToString()).ToArray();
            Assert.Equal(expected, Teams(rows[r]));
        }
        Assert.Equal("-100", rows[5].team2txt.Text);
        // Bags have no per-seat value: the row keeps the template's placeholders rather than hiding them.
        Assert.All(Seats(rows[2]), t => Assert.Equal(NormalPointCell.Placeholder, t));
    }

    [Theory]
    [InlineData(Variant.Classic, "10-Bag Penalty")]
    [InlineData(Variant.Whiz, "10-Bag Penalty")]
    [InlineData(Variant.Solo, "5-Bag Penalty")]
    public void Row_titles_follow_the_fields_and_name_the_bag_limit_of_the_layout(Variant variant, string penaltyTitle)
    {
        var table = new ScoreTable(variant);
        table.StartHand();

        // The two layouts have different row types, so the pages are read through the base type
        // they share.
        IEnumerable<PointCell> rows = variant == Variant.Solo
            ? SoloScoreController.Inst.hands[0].cells
            : NormalScoreController.Inst.hands[0].cells;
        Assert.Equal(new[] { "Bid", "Made", "Round Bags", "Bonus", "Round Points", penaltyTitle, "Total Bags", "Total Points" },
            rows.Select(r => r.title.Text));
        // Rows 4 and 7 are Round Points and Total Points, the two set in the larger emphasis size.
        Assert.All(rows.Where(r => r.Row is 4 or 7), r => Assert.Equal(PointCell.EmphasisValueFontSize, r.ValueTexts.First().FontSize));
    }

    [Fact]
    public void Solo_rows_show_each_seat_its_own_field()
    {
        var table = new ScoreTable(Variant.Solo);
        var seats = table.StartHand((3, 5), (0, 0), (4, 2), (6, 6));
        table.Score.ScoreUpdate();

        var rows = SoloScoreController.Inst.hands[^1].cells;
        // The bid row is compared by hand because a zero bid reads Nil, whereas the loop below
        // expects the plain number of each field.
        Assert.Equal(new[] { "3", "Nil", "4", "6" }, rows[0].playerTexts.Select(t => t.Text));
        for (int r = 1; r < 8; r++)
            Assert.Equal(seats.Select(s => s.handDetail.GetIndexValue(r).ToString()), rows[r].playerTexts.Select(t => t.Text));
        // 5 tricks on a bid of 3 give 30 + 2 bags = 32, a made nil gives 50, 2 tricks on a bid of
        // 4 lose 40, and 6 on 6 give 60.
        Assert.Equal(new[] { "32", "50", "-40", "60" }, rows[4].playerTexts.Select(t => t.Text));
    }

    [Fact]
    public void A_finished_hand_keeps_its_page_when_the_next_hand_is_shown()
    {
        var table = new ScoreTable(Variant.Classic);
        table.StartHand((5, 5), (3, 3), (1, 1), (4, 4));
        table.Score.ScoreUpdate();
        table.StartHand((2, 0), (2, 0), (2, 0), (2, 0));
        table.OpenScorecard();

        var pages = NormalScoreController.Inst.hands;
        Assert.Equal(new[] { "5", "3", "1", "4" }, Seats(pages[0].cells[0]));
        // The first hand's round points, (5 + 1) x 10 and (3 + 4) x 10, must reappear as the
        // carried totals in row 7 of the second page.
        Assert.Equal(new[] { "60", "70" }, Teams(pages[0].cells[4]));
        Assert.Equal(new[] { "2", "2", "2", "2" }, Seats(pages[1].cells[0]));
        Assert.Equal(new[] { "60", "70" }, Teams(pages[1].cells[7]));
    }

    [Theory]
    [InlineData(Variant.Classic)]
    [InlineData(Variant.Solo)]
    public void The_header_shows_the_seats_short_names_and_pictures_in_seat_order(Variant variant)
    {
        var table = new ScoreTable(variant);
        // The name is changed before StartHand, which loads the scene again, so the header read
        // below belongs to the scene made after the change. The short form keeps the first ten
        // characters, giving Christophe.
        table.Gs._playersUIInfo[1].detail.username = "Christopher Robin";
        table.StartHand();

        var header = table.Score.Header;
        Assert.Same(table.Score.View.For(variant == Variant.Solo).HeaderParent, header.Parent);
        Assert.Equal(table.Gs._playersUIInfo.Select(p => TextFormat.FilterTxt(p.detail.username)), header.names.Select(n => n.Text));
        Assert.Equal("Christophe", header.names[1].Text);
        Assert.Equal(table.Gs._playersUIInfo.Select(p => p.pp), header.pictures.Select(p => p.Sprite));
    }
}
