/*
 * Keeps the help window's rules text as an ordered array of title and body pairs, and maps a
 * variant to the page that explains it. The two are tied by position alone: PageOf returns a
 * zero-based index, which LobbyScenes passes to HelpUI.Open as the page a practice table's help
 * starts on. HelpUI clamps that number to the pages it has, so an index that no longer fits opens
 * a different page and raises no error. The bodies are plain literals, so a change to a rule
 * elsewhere reaches the player only when the wording here is edited too.
 */
using Spades.Rules.Records;

namespace Spades.Lobby;

/// <summary>The rules as the help window shows them, one page per entry.</summary>
public static class HelpPages
{
    /// <summary>The page with the rules of a variant.</summary>
    public static int PageOf(Variant variant) => variant is Variant.Classic or Variant.Solo ? 2 : 3;

    /// <summary>
    /// Order matters: PageOf counts from zero, so 2 is the third entry, "Classic and Solo", and 3
    /// the fourth, "Suicide, Whiz and Mirror". Whiz, being neither Classic nor Solo, gives 3. A
    /// page inserted before these two needs the numbers in PageOf moved with it; pages added at the
    /// end leave them right. In a body, a double line break leaves a blank line between paragraphs.
    /// Some figures recur and have to be kept in step: the bag costs stand on the points page or
    /// the Solo page and again under "House rules".
    /// </summary>
    public static readonly (string Title, string Body)[] Pages =
    {
        ("The deal and the tricks",
            "Four players, 52 cards, 13 each. The player after the dealer leads the first trick and play goes round the table.\n\n" +
            "Follow the suit that was led if you can; if you cannot, play any card, a spade included.\n\n" +
            "The highest card of the led suit wins the trick, unless spades were played: then the highest spade wins.\n\n" +
            "Spades cannot be led until one has been played in the hand, unless you hold nothing but spades. The winner of a trick leads the next.\n\n" +
            "Spades are trumps: in your hand they are tinted pale green, or pale violet with the four-colour deck."),
        ("Bids and points",
            "Classic, Suicide, Whiz and Mirror are played in partnerships: you and the player opposite against the other two. Partners add their bids together.\n\n" +
            "Make your bid: 10 points for every trick bid, and 1 point for every extra trick (a bag). Fall short: minus 10 points for every trick bid.\n\n" +
            "Every 10 bags cost 100 points.\n\n" +
            "Nil (a bid of 0): +100 if you take no trick, -100 if you take one. Blind nil, bid before you see your cards: +200 or -200."),
        ("Classic and Solo",
            "Classic: bid what you like, except nil while you hold the ace of spades and 13 without it. Partners never bid more than 13 together. Before you look at your cards you may bid blind nil.\n\n" +
            "Solo: every seat plays for itself. Bids score as in Classic, but nil is worth +50 or -50 and every 5 bags cost 50 points. " +
            "The winner takes three stakes and the runner-up gets their stake back."),
        ("Suicide, Whiz and Mirror",
            "Suicide: in each partnership one player bids nil and the other bids at least 4. Bids of 1, 2 and 3 are never allowed.\n\n" +
            "Whiz: bid the number of spades in your hand, or nil as long as you do not hold the ace of spades.\n\n" +
            "Mirror: your bid is the number of spades in your hand, and it is made for you."),
        ("Winning and chips",
            "A quick game runs until a side reaches +150 points or falls to -150. At a private table you choose the stake and both limits.\n\n" +
            "Every player pays the stake into the pot when the game starts; each winning partner takes twice the stake.\n\n" +
            "Short of chips? Collect the time bonus, spin the daily wheel, claim quests or watch a video for free chips."),
        ("House rules",
            "A private table's House rules button sets how its games are played; quick games always play the rules of the other pages.\n\n" +
            "Target and losing score: as far as +1,000 and -1,000. Bags: 10 bags cost 100 (the partnership games' own rule), 5 bags cost 50 (Solo's own), or no bag penalty.\n\n" +
            "Nil: worth 100 (50 in Solo) or 50. Blind nil: allowed, only when your side is behind by 100 or more, or not offered.\n\n" +
            "Spades: led only once broken, or at any time. The deal: a dealer drawn each hand, or passing one seat to the left.\n\n" +
            "The rules a table plays by show under its name and at the foot of the scorecard."),
        ("Practice and claim",
            "The lobby's Practice card: any variant and house rules, for nothing. No chips, quests, statistics, history or adverts, and the game is not saved.\n\n" +
            "Undo (or Ctrl+Z) takes back your last card or your bid, as often as you like in the hand; the robots play again.\n\n" +
            "After the hand, the scorecard's All hands shows the four hands dealt, and Same deal plays that hand again.\n\n" +
            "Claim (or C), at every table: lit on your turn when your cards take every trick left, however the others play."),
        ("The review of your hand",
            "After a hand, the scorecard's Review steps through your bid and your cards. Beside each stands the choice the strongest robot would have made from what you could see then, and what yours cost on average.\n\n" +
            "A line sums the hand up: what your choices cost in all, and the costliest of them.\n\n" +
            "The profile's Last games reviews your recent games the same way. Left and Right step, Up and Down go from hand to hand, Escape closes."),
        ("Playing with the keyboard",
            "Tab and Shift+Tab move between the buttons and the arrow keys move along a row; Enter or Space presses the button with the ring. Escape closes the window on top, or steps back.\n\n" +
            "Bidding: Left and Right move over the bids you may make, or type the number; Enter places it.\n\n" +
            "Your turn: Left and Right raise the cards you may play, Enter raises the first of them, and Enter, Space or Up throws the raised card.\n\n" +
            "At the table: L shows the last trick, H a hint, C a claim, F1 these rules. Between hands Enter presses Continue and Space holds the countdown.\n\n" +
            "With the mouse, click a card or drag it to throw it; with one-click play off in Settings, the first click raises it."),
    };
}
