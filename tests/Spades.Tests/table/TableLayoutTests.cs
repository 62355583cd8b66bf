/*
 * Measures the table's labels, banner and cards as rectangles and checks that those of different
 * owners stay apart, then checks how the hand and the trump card move. The overlap test gathers
 * Box values through TextBoxes and Around, finds clashes with Pairs, and uses Owner to let labels
 * of one panel touch each other. The motion tests sample positions part way through an animation
 * and again at its end, so both a jump and a stall would show.
 */
using System.Numerics;
using Spades.Platform;
using Spades.Services;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>The table read at a glance: nothing covers a name, a balance, a counter or the table's values, banner or not.</summary>
public class TableLayoutTests
{
    /// <summary>
    /// Having an advert service is what makes the table choose its banner layout. This one draws
    /// nothing, so the overlap test adds the banner's rectangle itself.
    /// </summary>
    private sealed class BannerAdverts : ITableAdverts
    {
        public void ShowBanner() { }
        public void HideBanner() { }
        public void DestroyBanner() { }
        public void ShowInterstitial() { }
        public bool IsFullScreenAdOpen => false;
    }

    private readonly record struct Box(string Owner, Vector2 TopLeft, Vector2 Size)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap: spans 0 to
        /// 10 and 10 to 20 fail on 10 &lt; 10.
        /// </summary>
        public bool Overlaps(Box o) =>
            TopLeft.X < o.TopLeft.X + o.Size.X && o.TopLeft.X < TopLeft.X + Size.X &&
            TopLeft.Y < o.TopLeft.Y + o.Size.Y && o.TopLeft.Y < TopLeft.Y + Size.Y;

        public override string ToString() => $"{Owner} at {TopLeft + Size / 2} ({Size.X}x{Size.Y})";
    }

    /// <summary>
    /// Lists each child before its own descendants and leaves out the starting node, which
    /// TextBoxes puts back in case it is a label itself.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(c => Descendants(c).Prepend(c));

    private static IEnumerable<Box> TextBoxes(string owner, Node node) =>
        Descendants(node).Prepend(node).OfType<Label>().Select(l => new Box(owner + " " + l.Name, l.WorldRect.TopLeft, l.WorldRect.Size));

    /// <summary>
    /// Turns a centre point into the top-left corner that Box expects: centre (50, 20) with size
    /// 40x10 starts at (30, 15).
    /// </summary>
    private static Box Around(string owner, Vector2 world, Vector2 size) => new(owner, world - size / 2, size);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_two_panels_text_boxes_overlap_and_no_robot_card_covers_a_seat_with_the_banner_up_or_down(bool bannerUp)
    {
        var t = new TableFixture(services: r => new TableServices { Random = r, Adverts = bannerUp ? new BannerAdverts() : null });
        var play = t.Scene.Play.View;
        var bids = t.Scene.Bids.View;
        // Confirms that the banner setting really picked the layout, or both runs could measure
        // the same table.
        Assert.Equal(PlayLayout.Player2Refs[bannerUp ? 1 : 0], play.player2Pos.Position);

        var panels = new List<Box>();
        for (int s = 0; s < 4; s++) panels.AddRange(TextBoxes("seat " + s, play.seatPanels[s]));
        panels.AddRange(TextBoxes("table values", play.TablePointvalue.Parent));
        panels.AddRange(TextBoxes("mode", play.Mode));
        panels.AddRange(TextBoxes("running score", t.Scene.Play.Score.Panel));
        var aids = t.Scene.Aids.View;
        foreach (var button in new[] { play.BackButton, play.ScoreButton, aids.HelpButton, aids.LastTrickButton, aids.HintButton })
            panels.AddRange(TextBoxes("button " + button.Name, button));
        // Adding Layout.Center brings the banner's place into the same coordinates as the labels'
        // world rectangles.
        if (bannerUp) panels.Add(Around("banner", BannerView.Place(AdPosition.TopRight, BannerView.StandardSize) + Layout.Center, BannerView.StandardSize));
        var bubbles = new List<Box>();
        for (int s = 0; s < 4; s++)
        {
            // Bubbles are measured at full scale, the largest the test considers, though no seat
            // has bid yet.
            bids.BidLabel[s].UniformScale = 1;
            bubbles.AddRange(TextBoxes("bid bubble " + s, bids.BidLabel[s]));
        }
        // A robot's dealt cards land, its thrown cards start and its tricks end where the table keeps its cards' meeting point.
        var robotCards = Enumerable.Range(1, 3).Select(s => Around("cards of seat " + s, play.backCardRef[s + 1].WorldPosition, CardCell.CardSize * 0.7f)).ToList();

        var texts = panels.Concat(bubbles).ToList();
        // Texts are compared with each other, but robot cards only with the panels, so a card may
        // pass over a bid bubble.
        var clashes = Pairs(texts).Concat(robotCards.SelectMany(c => panels.Where(c.Overlaps).Select(p => (c, p))))
            .Where(pair => Owner(pair.Item1) != Owner(pair.Item2))
            .Select(pair => $"{pair.Item1} overlaps {pair.Item2}").ToList();
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
        // backCardRef is indexed one above the seat, so seat 2 is entry 3.
        Assert.Equal(play.seatPanels[2].WorldPosition + PlayLayout.SeatCardOffsets[2], play.backCardRef[3].WorldPosition);
        Assert.Equal(play.seatPanels[2].Position + BidLayout.UnderSeat2, bids.BidLabel[2].Position);
    }

    /// <summary>
    /// Drops the last word, the label's name, so "seat 2 level2" belongs to "seat 2". A label name
    /// with a space would split its panel into several owners. Button boxes keep the full text.
    /// </summary>
    private static string Owner(Box box) => box.Owner.StartsWith("button", StringComparison.Ordinal) ? box.Owner : string.Join(' ', box.Owner.Split(' ').SkipLast(1));

    /// <summary>
    /// Starting j after i yields each clashing pair once and never compares a box with itself.
    /// </summary>
    private static IEnumerable<(Box, Box)> Pairs(List<Box> boxes)
    {
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                if (boxes[i].Overlaps(boxes[j])) yield return (boxes[i], boxes[j]);
    }

    [Fact]
    public void The_counters_say_not_bid_yet_until_a_seat_bids()
    {
        var t = new TableFixture();
        t.RunUntilDealing();
        Assert.All(t.Scene.Play.View.player_bid, l => Assert.Equal(PlayLayout.NotBidYet, l.Text));
        t.RunUntilMyTurn();
        var game = t.Scene.Game;
        // The text is tricks made over the bid, so a bid of 4 with none made reads 0/4. Blind nil
        // is tested first and shows 00 whatever the bid line holds.
        for (int s = 0; s < 4; s++)
            Assert.Equal($"{game.Seats[s].Made}/{(game.Seats[s].BlindNil ? "00" : game.Seats[s].Line.Bid == 0 ? "Nil" : game.Seats[s].Line.Bid)}", t.Scene.Play.View.player_bid[s].Text);
    }

    [Fact]
    public void After_a_play_the_hand_closes_up_by_sliding_not_jumping()
    {
        var t = new TableFixture();
        t.RunUntilMyTurn();
        var played = t.Hand.First(c => c.Interactable);
        int index = t.Hand.IndexOf(played);
        // Follows the first card in the hand, or the second when the first is the one thrown.
        var moving = t.Hand[index == 0 ? 1 : 0];
        float from = moving.X;
        played.ThrowCard(InputWay.Mouse);
        // Worked out after the throw, because the card's index and the hand's count have changed
        // by then.
        float to = PlayLayout.HandX(t.Hand.IndexOf(moving), t.Hand.Count);
        Assert.NotEqual(from, to);

        t.Host.Step(3);
        // Three frames in, the card must be at least one unit from both ends, which rules out a
        // jump and a standstill.
        Assert.InRange(moving.X, Math.Min(from, to) + 1, Math.Max(from, to) - 1);
        t.Host.RunFor(TrickFlowUI.CloseUpSeconds);
        Assert.Equal(to, moving.X, 2);
    }

    [Fact]
    public void The_hand_is_centred_at_every_size_and_the_robots_level_tags_stay_inside_the_window()
    {
        var t = new TableFixture(services: r => new TableServices { Random = r, Adverts = new BannerAdverts() });
        t.RunUntilMyTurn();
        for (int played = 0; played < 2; played++)
        {
            t.Host.RunFor(1);
            // The hand is centred on X = 0 when its first and last cards mirror each other. The
            // loop checks this with thirteen cards and then twelve.
            Assert.Equal(-t.Hand[0].X, t.Hand[^1].X, 2);
            t.Hand.First(c => c.Interactable).ThrowCard(InputWay.Mouse);
            t.Host.RunUntil(() => t.Scene.Deal.isMyTurn);
        }
        for (int s = 1; s < 4; s++)
        {
            var (topLeft, size) = t.Scene.Play.View.seatPanels[s].Find("level" + s).WorldRect;
            Assert.InRange(topLeft.Y, 0, Layout.DesignSize.Y - size.Y);
            Assert.InRange(topLeft.X, 0, Layout.DesignSize.X - size.X);
        }
    }

    [Fact]
    public void The_trump_card_comes_in_at_scale_8_settles_at_scale_3_in_the_centre_and_fades_away()
    {
        var host = new TestHost();
        var trump = new TrumpCard(new Node());
        Assert.Equal(TrumpCard.StartScale, trump.View.UniformScale);
        Assert.Equal(TrumpCard.From, trump.View.Position);
        host.RunFor(0.8);
        Assert.InRange(trump.View.UniformScale, TrumpCard.RestScale + 0.1f, TrumpCard.StartScale - 0.1f);
        // Shrinking ends before the move does, so at this point the scale is at rest while the
        // card is still short of the centre. The extra frame covers the rounding of time to whole
        // frames.
        host.RunFor(TrumpCard.ShrinkSeconds - 0.8 + TestHost.Frame);
        Assert.Equal(TrumpCard.RestScale, trump.View.UniformScale, 3);
        Assert.NotEqual(Vector2.Zero, trump.View.Position);
        host.RunFor(TrumpCard.MoveSeconds - TrumpCard.ShrinkSeconds + TestHost.Frame);
        Assert.Equal(Vector2.Zero, trump.View.Position);
        Assert.Equal("K-14", trump.View.Sprite.name);
        host.RunFor(TrumpCard.FadeSeconds + TestHost.Frame);
        Assert.False(trump.View.Active);
    }
}
