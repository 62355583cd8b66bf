/*
 * Builds the lobby screen in one pass: the constructor hangs the widgets under the given root and
 * keeps those that change later in get-only properties. Buttons in the two bars pass their action
 * key to onButton, while the game cards made by GameCard pass their number to onPlayOption. Many
 * labels start blank and several nodes start inactive, and nothing here fills or shows them
 * afterwards, so that is left to the holder of the layout. The two path methods read the finished
 * buttons' positions and give the control points for coin flights.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>
/// The lobby's widgets: the player bar at the top, the row of game cards, the bar of extras at the bottom,
/// and the layer the coins fly in. Buttons report their action keys to the two handlers given.
/// </summary>
public sealed class DashboardLayout
{
    /// <summary>
    /// Indexed by option id in step with the blurbs and suits below, so reordering one array means
    /// reordering all three. A name also serves as its card's action key and, behind "play", as its
    /// node name: "Classic" gives "playClassic".
    /// </summary>
    public static readonly string[] VariantNames = { "Classic", "Solo", "Suicide", "Whiz", "Mirror" };
    private static readonly string[] VariantBlurbs =
    {
        "Partners, blind nil allowed", "Every seat for itself", "One partner must bid nil",
        "Bid your spades or nil", "Your spades are your bid",
    };
    private static readonly string[] VariantSuits = { "\u2660", "\u2665", "\u2666", "\u2663", "\u2664" };

    /// <summary>
    /// The card sizes feed both the row's width and CardX, so a change here moves the cards and the
    /// row together. With RowY at -12 and y growing downwards, the cards span -232 to 208.
    /// </summary>
    public const float CardWidth = 240, CardHeight = 440, CardGap = 20, RowY = -12;
    /// <summary>
    /// GameCard has texts for ids 0 to 6. A larger count would send id 7 to its default case, which
    /// would index past the five variant names and throw.
    /// </summary>
    public const int CardCount = 7;
    /// <summary>The avatar's ring, and its width while the pointer or the focus is on the profile button.</summary>
    public const float AvatarRing = 4, AvatarRingCued = 8;

    // The controls of the top bar and of the bottom bar, from the screen's centre.
    public static readonly Vector2 ProfilePlace = new(-700, -478), QuestPlace = new(395, -478), LeaderboardPlace = new(615, -478), SettingPlace = new(835, -478);
    /// <summary>
    /// Buttons 230 wide stand 250 apart, leaving gaps of 20. From Quit at 325 the next slots are
    /// 575 and 825, the two places of the free-chips button.
    /// </summary>
    public static readonly Vector2 BonusPlace = new(-740, 455), RulesPlace = new(-425, 455), RatePlace = new(75, 455), QuitPlace = new(325, 455), FreeChipPlace = new(825, 455);

    public Picture ProfilePic { get; }
    public Label PlayerName { get; }
    public Label Balance { get; }
    public Picture ChipIcon { get; }
    public Button ProfileButton { get; }
    /// <summary>"Profile", shown under the avatar while the pointer or the focus is on its button.</summary>
    public Node ProfileTip { get; }
    public Button QuestButton { get; }
    public Picture QuestBadge { get; }
    public Label questCountText { get; }
    public Button LeaderboardButton { get; }
    public Button SettingButton { get; }
    public Node CardRow { get; }
    /// <summary>Play buttons by option id: 0 to 4 the variants, 5 the private table, 6 the practice table.</summary>
    public Button[] PlayButtons { get; } = new Button[CardCount];
    /// <summary>
    /// Starts blank, in the strip between the cards' lower edge at 208 and the bottom bar's upper
    /// edge at 390.
    /// </summary>
    public Label QuickInfo { get; }
    public Button BonusButton { get; }
    public Picture BonusGlow { get; }
    public Label BonusText { get; }
    public Label BonusCaption { get; }
    public Button RulesButton { get; }
    public Button ShareButton { get; }
    public Button RateButton { get; }
    public Button FreeChipButton { get; }
    public Button MoreGameButton { get; }
    public Button QuitButton { get; }
    /// <summary>Where the free-chips button moves when the more-games button takes its place.</summary>
    public Vector2 FreeChipAltPosition { get; } = new(575, 455);
    public Node HintHand { get; }
    public Node CoinLayer { get; }

    public DashboardLayout(Node root, Action<string> onButton, Action<int> onPlayOption)
    {
        root.Add(new Picture { Name = "felt", Size = Layout.DesignSize, Tint = Theme.Felt, GradientBottom = Theme.FeltDark });
        var top = Ui.Panel(root, new Vector2(0, -478), new Vector2(1960, 128), Theme.Panel, 0, "topBar");

        ProfileButton = root.Add(new Button { Name = "profile", ActionKey = "profile", Position = ProfilePlace, Size = new Vector2(480, 116), Tint = Rgba.Clear, OnAction = onButton });
        // A child of the root rather than of the profile button, so its position is measured from
        // the screen's centre. At x -880 it still lies within the button's span of -940 to -460.
        ProfilePic = root.Add(new Picture { Name = "avatar", Size = new Vector2(100, 100), Position = new Vector2(-880, -478), Circle = true, Outline = Theme.Gold, OutlineWidth = AvatarRing });
        PlayerName = Ui.Text(root, "", new Vector2(-625, -502), 40, Theme.Text, new Vector2(360, 52), TextAlign.Left, true, "playerName");
        ChipIcon = root.Add(new Picture { Name = "chipIcon", Size = new Vector2(40, 40), Position = new Vector2(-785, -452), Sprite = Engine.Assets.Load("Misc/", "chip"), Tint = Theme.Gold });
        // Left-aligned in a box 380 wide centred at -575, so the text begins at -765, exactly
        // where the chip icon ends. Changing the width alone would shift that start.
        Balance = Ui.Text(root, "", new Vector2(-575, -452), 42, Theme.Gold, new Vector2(380, 52), TextAlign.Left, true, "balance");

        Ui.Text(root, "\u2660 SPADES \u2660", new Vector2(0, -478), 72, Theme.Gold, new Vector2(700, 100), bold: true, name: "title").Shadow = true;
        QuestButton = Ui.Button(root, "Quests", "quest", QuestPlace, new Vector2(200, 84), onButton, Ui.Style.Secondary, 36);
        // Positioned from the quest button's centre, which puts it on the upper right corner, at
        // (100, -42). The radius of 26 is half the side, making it a disc.
        QuestBadge = QuestButton.Add(new Picture { Name = "questBadge", Size = new Vector2(52, 52), Position = new Vector2(92, -36), Tint = Theme.Danger, CornerRadius = 26, Outline = Rgba.White, OutlineWidth = 3, Active = false });
        questCountText = QuestBadge.Add(new Label { Name = "questCount", Size = QuestBadge.Size, FontSize = 30, Bold = true });
        LeaderboardButton = Ui.Button(root, "Leaders", "leaderboard", LeaderboardPlace, new Vector2(200, 84), onButton, Ui.Style.Secondary, 36);
        SettingButton = Ui.Button(root, "Settings", "setting", SettingPlace, new Vector2(200, 84), onButton, Ui.Style.Secondary, 36);

        // Seven cards of 240 and six gaps of 20 make the row 1800 wide.
        CardRow = root.Add(new Node { Name = "cardRow", Position = new Vector2(0, RowY), Size = new Vector2(CardCount * CardWidth + (CardCount - 1) * CardGap, CardHeight) });
        // The id goes through a method parameter, so each card's click handler captures its own
        // number. A lambda written in this loop would share the loop variable, and every card
        // would report 7.
        for (int id = 0; id < CardCount; id++) PlayButtons[id] = GameCard(CardRow, id, onPlayOption);
        QuickInfo = Ui.Text(root, "", new Vector2(0, 272), 34, Theme.Text, new Vector2(1400, 50), name: "quickInfo");

        Ui.Panel(root, new Vector2(0, 470), new Vector2(1960, 160), Theme.Panel, 0, "bottomBar");
        // Shares the button's centre but is 30 wider and 22 taller, so its outline stands clear of
        // the button by 15 at the sides and 11 above and below.
        BonusGlow = root.Add(new Picture { Name = "bonusGlow", Position = BonusPlace, Size = new Vector2(390, 134), Tint = Rgba.Clear, Outline = Theme.Gold, OutlineWidth = 6, CornerRadius = 44, Active = false });
        // The button's own caption stays empty because the two labels added next share its face,
        // one above the centre and one below.
        BonusButton = Ui.Button(root, "", "bonus", BonusPlace, new Vector2(360, 112), onButton, Ui.Style.Primary, 34);
        BonusCaption = BonusButton.Add(new Label { Name = "bonusCaption", Text = "TIME BONUS", Position = new Vector2(0, -24), Size = new Vector2(340, 40), FontSize = 30, Bold = true });
        BonusText = BonusButton.Add(new Label { Name = "bonusText", Position = new Vector2(0, 22), Size = new Vector2(340, 44), FontSize = 38, Bold = true, Color = Theme.Text });
        RulesButton = Ui.Button(root, "Rules", "rules", RulesPlace, new Vector2(230, 90), onButton, Ui.Style.Secondary, 36);
        ShareButton = Ui.Button(root, "Share", "share", new Vector2(-175, 455), new Vector2(230, 90), onButton, Ui.Style.Secondary, 36);
        RateButton = Ui.Button(root, "Rate \u2605", "rate", RatePlace, new Vector2(230, 90), onButton, Ui.Style.Secondary, 36);
        MoreGameButton = Ui.Button(root, "More Games", "moregame", new Vector2(825, 455), new Vector2(230, 90), onButton, Ui.Style.Secondary, 32);
        // It sits exactly where the free-chips button starts, so it begins inactive. Showing it
        // requires moving that button to FreeChipAltPosition, or the two overlap.
        MoreGameButton.Active = false;
        FreeChipButton = Ui.Button(root, "Free Chips", "freechip", FreeChipPlace, new Vector2(230, 90), onButton, Ui.Style.Primary, 34);
        // In the gap the free-chips button leaves whichever of its two places it takes.
        QuitButton = Ui.Button(root, "Quit", "quit", QuitPlace, new Vector2(230, 90), onButton, Ui.Style.Secondary, 36);

        HintHand = Ui.Text(root, "\u2190  Pick a game  \u2192", new Vector2(0, -290), 40, Theme.Gold, new Vector2(700, 60), bold: true, name: "scrollHint");
        HintHand.Active = false;
        CoinLayer = root.Add(new Node { Name = "coins", Size = Layout.DesignSize });
        // Hung on the root, centred under the avatar and just below the top bar. Full alpha keeps
        // whatever lies behind from showing through the text.
        ProfileTip = root.Add(new Picture { Name = "profileTip", Position = new Vector2(-880, -372), Size = new Vector2(150, 52), Tint = Theme.Panel.WithAlpha(1f), Outline = Theme.Gold, OutlineWidth = 2, CornerRadius = 14, Active = false });
        ProfileTip.Add(new Label { Text = "Profile", Size = ProfileTip.Size, FontSize = 30, Bold = true, Color = Theme.Text });
        // Main is a function, so the first card is looked up when the scope asks for it, not here.
        root.FocusScope = new FocusScope { Main = () => PlayButtons[0] };
    }

    /// <summary>
    /// Gives a card's centre from the row's centre, with steps of 260: id 0 is at -780, id 3 at 0
    /// and id 6 at 780. The outer cards therefore end at -900 and 900, flush with the row.
    /// </summary>
    public static float CardX(int id) => -((CardCount - 1) * (CardWidth + CardGap)) / 2 + id * (CardWidth + CardGap);

    private static Button GameCard(Node row, int id, Action<int> onPlayOption)
    {
        // The two extra tables have their own texts; ids 0 to 4 take theirs from the variant
        // arrays.
        var (key, title, mark, blurb, pillText) = id switch
        {
            5 => ("private", "Private", "\u2605", "Your stake, your limits", "SET UP"),
            6 => ("practice", "Practice", "\u2667", "No stake: undo, see all hands", "SET UP"),
            _ => (VariantNames[id], VariantNames[id], VariantSuits[id], VariantBlurbs[id], "PLAY"),
        };
        bool isVariant = id < 5;
        // The handler ignores the action key it is passed and reports the id instead. The key
        // still supplies the node name, with its first letter raised: "private" gives
        // "playPrivate".
        var card = Ui.Button(row, "", key, new Vector2(CardX(id), 0), new Vector2(CardWidth, CardHeight),
            _ => onPlayOption(id), isVariant ? Ui.Style.Primary : Ui.Style.Secondary, name: "play" + char.ToUpperInvariant(key[0]) + key[1..]);
        card.CornerRadius = 30;
        // The built-in caption is switched off because the labels below carry the card's text.
        card.Caption.Active = false;
        card.Add(new Label { Text = mark, Position = new Vector2(0, -95), Size = new Vector2(200, 170), FontSize = 150, Color = Theme.Text.WithAlpha(0.9f), Shadow = true });
        card.Add(new Label { Text = title, Position = new Vector2(0, 42), Size = new Vector2(CardWidth - 20, 60), FontSize = 46, Bold = true, Shadow = true });
        card.Add(new Label { Text = blurb, Position = new Vector2(0, 104), Size = new Vector2(CardWidth - 30, 70), FontSize = 26, Wrap = true, Color = Theme.Text });
        var pill = card.Add(new Picture { Position = new Vector2(0, 178), Size = new Vector2(180, 54), Tint = Rgba.Bytes(0, 0, 0, 90), CornerRadius = 27 });
        pill.Add(new Label { Text = pillText, Size = pill.Size, FontSize = 30, Bold = true, Color = Theme.Gold });
        return card;
    }

    /// <summary>The four points of the bonus coins' curve: from the bonus button up to the balance.</summary>
    public Vector3[] BonusPathMarkers() => Markers(BonusButton.Position, new Vector2(-300, 150), new Vector2(-980, -120), ChipIcon.Position);

    /// <summary>The four points of the quest coins' curve: from the quest button across to the balance.</summary>
    public Vector3[] QuestPathMarkers() => Markers(QuestButton.Position, new Vector2(250, -140), new Vector2(-450, -160), ChipIcon.Position);

    /// <summary>
    /// Lifts the points to z = 0 in the order given: start, two controls, end. BezierPath.AddCurve
    /// returns an empty list unless it gets exactly four. The controls pull the curve without lying
    /// on it: the bonus path's midpoint is about (-671, 12). Start and end are both root children,
    /// so their positions share one origin.
    /// </summary>
    private static Vector3[] Markers(params Vector2[] points) => points.Select(p => new Vector3(p, 0)).ToArray();
}
