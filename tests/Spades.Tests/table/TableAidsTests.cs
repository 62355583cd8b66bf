using System.Numerics;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>The aids at a played table: the last trick, the hint, the rules, the forced card, the deck and the hand's order.</summary>
public class TableAidsTests
{
    /// <summary>Plays the human's first legal card at every turn until a trick has been taken and it is the human's turn again.</summary>
    private static void RunUntilATrickIsTaken(TableFixture t)
    {
        t.RunUntilMyTurn();
        // The human plays once in each trick, so by the time the turn comes back the trick played
        // into has been taken.
        while (t.Scene.Game.Tricks.Count == 0)
        {
            t.Hand.First(c => c.Interactable).ThrowCard(InputWay.Mouse);
            t.Host.RunUntil(() => t.Scene.Deal.isMyTurn);
        }
    }

    [Fact]
    public void L_shows_the_last_trick_with_who_played_what_and_who_won_until_it_is_dismissed()
    {
        var t = new TableFixture();
        // With no trick taken yet there is nothing to review, so the button starts disabled.
        Assert.False(t.Scene.Aids.View.LastTrickButton.Interactable);
        RunUntilATrickIsTaken(t);
        var trick = t.Scene.Game.Tricks[^1];
        var review = t.Scene.Review;
        Assert.True(t.Scene.Aids.View.LastTrickButton.Interactable);

        t.Scene.OnKey(Key.L);
        Assert.True(review.IsOpen);
        Assert.Equal("Last trick", review.View.Title.Text);
        foreach (var play in trick.Plays)
        {
            // The review's cards and names are indexed by seat, not by order of play. Only the
            // winner's name is gold.
            Assert.Equal(play.Card.Name, review.View.Cards[play.Seat].Sprite.name);
            Assert.Equal(t.Scene.Play.View.player_name[play.Seat].Text, review.View.Names[play.Seat].Text);
            Assert.Equal(play.Seat == trick.Winner, review.View.Names[play.Seat].Color == Theme.Gold);
        }
        Assert.Equal($"{t.Scene.Play.View.player_name[trick.Leader].Text} led, {t.Scene.Play.View.player_name[trick.Winner].Text} won", review.View.Caption.Text);
        Assert.False(review.View.PrevButton.Active);

        // It stays until dismissed, and dismissing it asks nothing about leaving the table.
        t.Host.RunFor(5);
        Assert.True(review.IsOpen);
        // Back closes the review and goes no further: the leave alert must not have been created.
        t.Scene.OnBack();
        Assert.False(review.IsOpen);
        Assert.Null(t.Scene.Play.LeaveAlert);

        t.Scene.Aids.View.LastTrickButton.Click();
        Assert.True(review.IsOpen);
        // The key toggles: L opened the review earlier and closes it here, even though the button
        // opened it this time.
        t.Scene.OnKey(Key.L);
        Assert.False(review.IsOpen);

        // Under the leave alert the key leaves the table alone.
        t.Scene.OnBack();
        t.Scene.OnKey(Key.L);
        Assert.False(review.IsOpen);
    }

    [Fact]
    public void The_hint_rings_the_card_the_advisor_would_play_from_the_players_view_and_plays_nothing()
    {
        var t = new TableFixture();
        t.RunUntilMyTurn();
        var view = t.Scene.Game.ViewFor(0);
        // The expected card comes from a separately built TableServices given the same view of
        // seat 0, taken before the key is pressed.
        var advised = new TableServices { Random = t.Host.Random }.AdvisorFor(view).ChooseCard(view);

        t.Scene.OnKey(Key.H);
        var ringed = Assert.IsType<CardCell>(t.Scene.Hint.Marked);
        Assert.Equal(advised, ringed.Card);
        Assert.NotNull(ringed.Find("hintBadge"));
        Assert.Equal(HintUI.Ring, ringed.Outline);
        t.Host.RunFor(3);
        Assert.True(t.Scene.Deal.isMyTurn);
        // Three seconds later the hand is still whole and the turn still open, so the hint has
        // only marked the card.
        Assert.Equal(13, t.Hand.Count);

        // Playing the marked card must clear both the mark and the ring.
        ringed.ThrowCard(InputWay.Mouse);
        Assert.Null(t.Scene.Hint.Marked);
        Assert.NotEqual(HintUI.Ring, ringed.Outline);
    }

    [Fact]
    public void On_the_blind_nil_question_the_hint_rings_see_cards_until_it_is_answered()
    {
        var t = new TableFixture();
        var panel = t.Scene.Bids.View;
        // Being active is not enough: the test waits until the question has slid to its shown
        // position before asking for a hint.
        t.Host.RunUntil(() => panel.Bid_Option.Active && panel.Bid_Option.X == BidLayout.ShownX);
        t.Scene.OnKey(Key.H);
        Assert.Same(panel.SeeButton, t.Scene.Hint.Marked);
        panel.SeeButton.Click();
        Assert.Null(t.Scene.Hint.Marked);
        Assert.NotEqual(HintUI.Ring, panel.SeeButton.Outline);
    }

    /// <summary>
    /// Answers with the last allowed bid or legal card, a choice that is easy to predict and so
    /// shows that the hint came from this advisor.
    /// </summary>
    private sealed class LastLegalCard : ISeatPlayer
    {
        public int ChooseBid(SeatView view) => view.AllowedBids[^1];
        public Card ChooseCard(SeatView view) => view.LegalCards()[^1];
    }

    [Fact]
    public void The_hint_asks_whoever_the_table_names_as_its_advisor_for_bids_too()
    {
        SeatView asked = null;
        // The factory keeps the view it was handed, so the test can check afterwards for which
        // seat the advice was asked.
        var t = new TableFixture(services: r => new TableServices { Random = r, HintAdvisor = v => { asked = v; return new LastLegalCard(); } });
        t.RunUntilDealing();
        // During the deal there is no decision to advise on, and the button is disabled.
        Assert.False(t.Scene.Aids.View.HintButton.Interactable);
        t.RunUntilBidPanel();
        t.Host.RunFor(0.6);
        Assert.True(t.Scene.Aids.View.HintButton.Interactable);
        t.Scene.Aids.View.HintButton.Click();
        var allowed = t.Scene.Game.AllowedBids(0);
        // The bid buttons are indexed by the bid itself, so the advised number picks the button
        // directly.
        Assert.Same(t.Scene.Bids.View.bidButtons[allowed[^1]], t.Scene.Hint.Marked);
        // Named "Hint", as on a card, so that it is never taken for the focus ring.
        Assert.Equal("Hint", Assert.IsType<Label>(t.Scene.Hint.Marked.Find("hintBadge").Children[0]).Text);
        // The advisor saw seat 0's view, and the bid is still open: a hint on a bid marks it
        // without making it.
        Assert.Equal(0, asked.Seat);
        Assert.Equal(GamePhase.Bidding, t.Scene.Game.Phase);
        Assert.Null(t.Scene.Game.Seats[0].Bid);
    }

    /// <summary>
    /// Reduces the banner calls to one flag; hiding and destroying both count as not shown.
    /// </summary>
    private sealed class BannerRecorder : ITableAdverts
    {
        public bool Shown { get; private set; }
        public void ShowBanner() => Shown = true;
        public void HideBanner() => Shown = false;
        public void DestroyBanner() => Shown = false;
        public void ShowInterstitial() { }
        public bool IsFullScreenAdOpen => false;
    }

    [Fact]
    public void F1_opens_the_rules_over_the_table_without_a_play_button_or_the_banner_and_Escape_closes_them_first()
    {
        var banner = new BannerRecorder();
        // The services supply the opener, and its atTable argument is what the missing play button
        // below is checked against.
        var t = new TableFixture(services: r => new TableServices { Random = r, Adverts = banner, OpenRules = (parent, variant) => HelpUI.Open(parent, atTable: true, HelpPages.PageOf(variant)) });
        t.RunUntilDealing();
        Assert.True(banner.Shown);
        t.Scene.OnKey(Key.F1);
        var help = Assert.IsType<HelpUI>(t.Scene.Aids.Help);
        Assert.True(help.IsOpen);
        Assert.False(help.View.PlayNowButton.Active);
        Assert.False(banner.Shown);
        t.Host.RunFor(1);
        // Back closes the rules first, brings the banner back and leaves the leave alert
        // uncreated.
        t.Scene.OnBack();
        t.Host.RunFor(1);
        Assert.False(help.IsOpen);
        Assert.True(banner.Shown);
        Assert.Null(t.Scene.Play.LeaveAlert);
        t.Scene.Aids.View.HelpButton.Click();
        Assert.True(t.Scene.Aids.Help.IsOpen);
    }

    /// <summary>Plays the human's first legal card until a turn where exactly one of several cards may be played.</summary>
    private static CardCell RunUntilOneLegalCard(TableFixture t)
    {
        t.RunUntilMyTurn();
        while (true)
        {
            var legal = t.Hand.Where(c => c.Interactable).ToList();
            // A last remaining card is ruled out because it plays itself whatever the aid says, so
            // it would prove nothing about the setting.
            if (legal.Count == 1 && t.Hand.Count > 1) return legal[0];
            legal[0].ThrowCard(InputWay.Mouse);
            // The wait also ends when the hand does; otherwise, after the last card, it would wait
            // for a turn that this hand no longer has.
            t.Host.RunUntil(() => t.Scene.Deal.isMyTurn || t.Scene.Game.Phase != GamePhase.Playing);
            if (t.Scene.Game.Phase != GamePhase.Playing) throw new InvalidOperationException("the hand ended without a forced card");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lone_legal_card_plays_itself_after_a_short_pause_only_with_the_forced_card_aid(bool forced)
    {
        // The deal depends on the seed, and this one must lead to a forced card, or the helper
        // throws.
        var t = new TableFixture(seed: 5, arrange: gs => gs.aids.ForcedCard = forced);
        var lone = RunUntilOneLegalCard(t);
        // Checks both sides of the pause: 0.1 seconds before it ends the card is still held, and
        // 0.1 seconds after it the card is gone only if the aid is on.
        t.Host.RunFor(TrickFlowUI.ForcedCardPause - 0.1);
        Assert.Contains(lone, t.Hand);
        t.Host.RunFor(0.2);
        Assert.Equal(!forced, t.Hand.Contains(lone));
        Assert.Equal(!forced, t.Scene.Deal.isMyTurn);
    }

    [Fact]
    public void The_four_colour_deck_shows_its_own_faces_in_the_players_order()
    {
        // The aids are set through arrange, which runs before the table is built.
        var t = new TableFixture(arrange: gs => { gs.aids.FourColourDeck = true; gs.aids.SpadesFirst = true; gs.aids.Descending = true; });
        t.RunUntilMyTurn();
        var gs = GameState.Inst;
        Assert.All(t.Hand, c => Assert.Contains(c._card.card_sprite, gs.FourColourCard));
        Assert.Equal(CardOrder.Arrange(t.Scene.Game.Seats[0].Hand, gs.aids), t.Hand.Select(c => c.Card));
        // A hand without spades cannot begin with one, so that case is let through.
        Assert.True(t.Hand[0].Card.IsSpade || t.Hand.All(c => !c.Card.IsSpade));

        // Green is the clubs' colour in this deck: the spades are marked with a tint no suit uses.
        t.Hand.First(c => c.Interactable).ThrowCard(InputWay.Mouse);
        t.Host.RunFor(1);
        var spades = t.Hand.Where(c => c.Card.IsSpade && c.Interactable && !c.isCardUp).ToList();
        // Without this the check below would pass on an empty list and prove nothing.
        Assert.NotEmpty(spades);
        Assert.All(spades, c => Assert.Equal(TextFormat.HexToColor(gs.card_colors.TrumpFourColour), c.Tint));
    }

    /// <summary>
    /// K is the spade suit, and its group alone moves between the ends; L, S and F keep their
    /// order. Descending turns only the ranks within a suit: "L-2 L-14" becomes "L-14 L-2".
    /// </summary>
    [Theory]
    [InlineData(false, false, "L-2 L-14 S-9 F-3 K-5 K-12")]
    [InlineData(false, true, "L-14 L-2 S-9 F-3 K-12 K-5")]
    [InlineData(true, false, "K-5 K-12 L-2 L-14 S-9 F-3")]
    [InlineData(true, true, "K-12 K-5 L-14 L-2 S-9 F-3")]
    public void The_hand_shows_spades_last_or_first_and_each_suit_rising_or_falling(bool spadesFirst, bool descending, string shown)
    {
        var hand = "K-12 L-14 F-3 S-9 K-5 L-2".Split(' ').Select(Card.Parse);
        var aids = new TableAids { SpadesFirst = spadesFirst, Descending = descending };
        Assert.Equal(shown, string.Join(' ', CardOrder.Arrange(hand, aids)));
    }

    [Fact]
    public void A_disabled_bid_says_why_while_the_pointer_is_on_it()
    {
        var t = new TableFixture();
        t.RunUntilBidPanel();
        t.Host.RunFor(0.6);
        var bids = t.Scene.Bids;
        // The index found is also the bid it stands for and is passed to BidRefusal.Why as such.
        // It is -1 when no bid is disabled, hence the assert.
        int off = Array.FindIndex(bids.View.bidButtons, b => !b.Interactable);
        Assert.True(off >= 0, "the first hand's panel has a disabled bid");
        Engine.Input.Move(bids.View.bidButtons[off].WorldPosition);
        Assert.True(bids.View.WhyPanel.Active);
        // Seats 0 and 2 are the player and the partner, whose records the reason is worked out
        // from; the variant matches the fixture's default.
        Assert.Equal(BidRefusal.Why(Variant.Classic, t.Scene.Game.Records[0], t.Scene.Game.Records[2], off), bids.View.WhyText.Text);
        // Moving the pointer off the button must hide the reason again.
        Engine.Input.Move(Layout.Center + new Vector2(0, -400));
        Assert.False(bids.View.WhyPanel.Active);
    }
}
