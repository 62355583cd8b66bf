using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Table;

/// <summary>
/// The table's widgets, laid out landscape in the 1920 x 1080 design space (origin at the centre, y down):
/// the human's hand along the bottom, robots left, top and right, the four spots where cards land.
/// </summary>
public sealed class PlayLayout
{
    public static readonly Vector2[] SeatPlaces = { new(0, 430), new(-800, -60), new(0, -410), new(800, -60) };
    public static readonly Vector2[] TableSpots = { new(0, 95), new(-190, -45), new(0, -185), new(190, -45) };
    public static readonly Vector2 DeckPlace = new(0, -45);
    /// <summary>Seat 2's panel without a banner and with one: moved left of the banner at the top right, clear of the table values.</summary>
    public static readonly Vector2[] Player2Refs = { new(0, -410), new(-150, -410) };
    /// <summary>Where a robot's dealt, thrown and taken cards meet its panel: beside it, on the table's side, so they never cover its name or balance.</summary>
    public static readonly Vector2[] SeatCardOffsets = { Vector2.Zero, new(195, 0), new(195, 0), new(-195, 0) };
    public const string NotBidYet = "not bid yet";
    public const float HandY = 395;
    public const float HandSlotGap = 100;

    /// <summary>Where card <paramref name="i"/> of a hand of <paramref name="count"/> stands along the row: the hand is centred, whatever its size.</summary>
    public static float HandX(int i, int count) => (i - (count - 1) / 2f) * HandSlotGap;
    /// <summary>The table values and the running score stand in one column at the top left, right of the leave button.</summary>
    public const float InfoX = -580;
    public static readonly Vector2 RulesLinePlace = new(700, -372);

    public Picture table;
    public readonly Rgba[] tableDim = { Theme.Felt, Rgba.Lerp(Theme.Felt, Theme.FeltDark, 0.55f) };
    public Node player2Pos;
    public readonly Picture[] PlayerBack = new Picture[4];
    public readonly Label[] player_name = new Label[4];
    public readonly Label[] player_chip = new Label[4];
    public readonly Picture[] player_profile = new Picture[4];
    public readonly Label[] player_bid = new Label[4];
    public readonly Node[] DealerTag = new Node[4];
    public readonly Picture[] glowimages = new Picture[4];
    public readonly Node[] seatPanels = new Node[4];
    public Label TableBootvalue, TablePointvalue, Mode;
    /// <summary>The house rules the table plays by, or nothing for the game's own.</summary>
    public Label RulesLine;
    public Node GameStartLabel;
    public Label GameStartTime;
    public Button BackButton, ScoreButton;
    /// <summary>The scorecard button, bottom right beneath the aids.</summary>
    public static readonly Vector2 ScorePlace = new(860, 470);
    public Node betCoinRef;

    // Layers, bottom to top.
    public Node DeckcardParent, UserCardParent, TempCardParent, BannerLayer, PanelLayer;
    /// <summary>On the felt, under every card: the trump mark.</summary>
    public Node TrumpLayer;
    /// <summary>The table values, the mode and the running score.</summary>
    public Node InfoLayer;
    /// <summary>Over the trick played, under the table's buttons, seats and hand: a finished trick held at the Instant pace.</summary>
    public Node TrickLayer;
    public readonly Node[] userCardRef = new Node[13];
    public readonly Node[] deckCardRef = new Node[4];
    /// <summary>
    /// Entry 0 is the deck and entry s + 1 is seat s, so the top seat is entry 3.
    /// </summary>
    public readonly Node[] backCardRef = new Node[5];
    public readonly Picture[] deckCard = new Picture[3];
    public Picture deck;
    public Node _brokenRef;

    public PlayLayout(Node root, Action<string> onButton)
    {
        table = root.Add(new Picture { Name = "table", Size = Layout.DesignSize, Tint = tableDim[0], GradientBottom = Theme.FeltDark });
        root.Add(new Picture { Name = "tableRing", Size = new Vector2(1180, 700), Position = new Vector2(0, -40), Tint = Rgba.Bytes(255, 255, 255, 16), CornerRadius = 340, Outline = Rgba.Bytes(255, 240, 200, 40), OutlineWidth = 4 });
        TrumpLayer = root.Add(new Node { Name = "trump" });
        BuildAnchors(root);
        BuildDeck(root);
        DeckcardParent = root.Add(new Node { Name = "deckCards" });
        TrickLayer = root.Add(new Node { Name = "trickHoldLayer" });
        InfoLayer = root.Add(new Node { Name = "info" });
        BuildInfo(InfoLayer, onButton);
        for (int s = 0; s < 4; s++) BuildSeat(root, s);
        UserCardParent = root.Add(new Node { Name = "hand", Position = new Vector2(0, HandY) });
        for (int i = 0; i < 13; i++)
            userCardRef[i] = UserCardParent.Add(new Node { Name = "slot" + i, Position = new Vector2(HandX(i, 13), 0) });
        TempCardParent = root.Add(new Node { Name = "flying" });
        BannerLayer = root.Add(new Node { Name = "banners" });
        _brokenRef = root.Add(new Node { Name = "brokenRef", Position = new Vector2(560, -300) });
        BuildGameStartLabel(root);
        PanelLayer = root.Add(new Node { Name = "panels" });
    }

    /// <summary>Names, balances and pictures of the four seats.</summary>
    public void ShowSeats(IReadOnlyList<TablePlayerUIInfo> seats)
    {
        for (int i = 0; i < 4 && i < seats.Count; i++)
        {
            player_name[i].Text = TextFormat.FilterTxt(seats[i].detail.username);
            player_chip[i].Text = TextFormat.FormatNumber(seats[i].detail.chip);
            player_profile[i].Sprite = seats[i].pp;
        }
    }

    /// <summary>The table's points range, the losing limit then the winning target, and the pot.</summary>
    public void ShowTableInfo(TableSettings table, long pot)
    {
        TablePointvalue.Text = table.LowerLimit + " / " + table.UpperLimit;
        RulesLine.Text = HouseRulesText.Line(table) ?? "";
        TableBootvalue.Text = pot.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A seat's counter: tricks made over tricks bid once it has bid, else plainly that it has not bid yet.</summary>
    public void ShowBidCounter(int seat, string madeOverBid)
    {
        player_bid[seat].Text = madeOverBid ?? NotBidYet;
        player_bid[seat].FontSize = madeOverBid == null ? 24 : 30;
        player_bid[seat].Color = madeOverBid == null ? Theme.TextDim : Theme.Text;
    }

    /// <summary>Seat 2's panel, with the cards that meet it, to its place for the banner being up or not.</summary>
    public void PlaceSeat2(bool bannerUp) => player2Pos.Position = Player2Refs[bannerUp ? 1 : 0];

    /// <summary>Shows the turn glow of one seat; any other value hides all four.</summary>
    public void TurnIndicatorObj(int seat)
    {
        // Exactly one glow can be lit, because each is set on every call; -1, for example, matches
        // no seat and clears them all.
        for (int s = 0; s < 4; s++) glowimages[s].Active = s == seat;
    }

    private void BuildAnchors(Node root)
    {
        for (int s = 0; s < 4; s++)
        {
            deckCardRef[s] = root.Add(new Node { Name = "spot" + s, Position = TableSpots[s] });
            root.Add(new Picture { Name = "spotMark" + s, Position = TableSpots[s], Size = CardCell.CardSize * 0.8f, CornerRadius = 12, Tint = Rgba.Bytes(255, 255, 255, 18), Outline = Rgba.Bytes(255, 255, 255, 40), OutlineWidth = 2 });
        }
        backCardRef[0] = root.Add(new Node { Name = "deckRef", Position = DeckPlace });
        backCardRef[1] = root.Add(new Node { Name = "seatRef0", Position = SeatPlaces[0] });
        betCoinRef = root.Add(new Node { Name = "pot", Position = new Vector2(InfoX - 140, -452) });
    }

    private void BuildDeck(Node root)
    {
        for (int i = 0; i < 3; i++)
            deckCard[i] = root.Add(new Picture { Name = "deckLayer" + i, Sprite = GameState.Inst.cardBack, Size = CardCell.CardSize * 0.8f, Position = DeckPlace + new Vector2(-6 + i * 3, -6 + i * 3), CornerRadius = 10, Shadow = true, Active = false });
        deck = root.Add(new Picture { Name = "deck", Sprite = GameState.Inst.cardBack, Size = CardCell.CardSize * 0.8f, Position = DeckPlace + new Vector2(3, 3), CornerRadius = 10, Shadow = true, Active = false });
    }

    private void BuildInfo(Node root, Action<string> onButton)
    {
        var info = Ui.Panel(root, new Vector2(InfoX, -470), new Vector2(440, 110), Theme.Panel.WithAlpha(0.85f), 20, "tableInfo");
        Ui.Text(info, "POT", new Vector2(-140, -22), 26, Theme.TextDim, new Vector2(120, 34));
        TableBootvalue = Ui.Text(info, "0", new Vector2(-140, 18), 36, Theme.Gold, new Vector2(160, 44), bold: true, name: "pot");
        Ui.Text(info, "POINTS", new Vector2(80, -22), 26, Theme.TextDim, new Vector2(200, 34));
        TablePointvalue = Ui.Text(info, "", new Vector2(80, 18), 34, Theme.Text, new Vector2(240, 44), bold: true, name: "points");
        Mode = Ui.Text(root, "", new Vector2(InfoX, -385), 40, Theme.Gold, new Vector2(440, 56), bold: true, name: "mode");
        // Top right, under the advert strip: the left column under the limits holds the running score.
        RulesLine = Ui.Text(root, "", RulesLinePlace, 24, Theme.TextDim, new Vector2(480, 90), name: "houseRules");
        RulesLine.Wrap = true;
        BackButton = Ui.Button(root, "Leave", "back", new Vector2(-870, -470), new Vector2(130, 90), onButton, Ui.Style.Danger, 30);
        ScoreButton = Ui.Button(root, "Score", "score", ScorePlace, new Vector2(170, 80), onButton, Ui.Style.Secondary, 34);
    }

    private void BuildSeat(Node root, int s)
    {
        var panelPos = s == 0 ? new Vector2(-800, 300) : SeatPlaces[s];
        var panel = root.Add(new Node { Name = "seat" + s, Position = panelPos, Size = new Vector2(250, 250) });
        seatPanels[s] = panel;
        if (s == 2) player2Pos = panel;
        if (s > 0) backCardRef[s + 1] = panel.Add(new Node { Name = "seatRef" + s, Position = SeatCardOffsets[s] });
        glowimages[s] = panel.Add(new Picture { Name = "glow" + s, Size = new Vector2(268, 268), CornerRadius = 36, Tint = Rgba.Bytes(255, 214, 90, 170), Active = false });
        PlayerBack[s] = panel.Add(new Picture { Name = "back" + s, Size = new Vector2(250, 250), CornerRadius = 30, Tint = Theme.Panel.WithAlpha(0.9f), Outline = Theme.PanelEdge, OutlineWidth = 3, Shadow = true });
        player_profile[s] = panel.Add(new Picture { Name = "pic" + s, Size = new Vector2(120, 120), Position = new Vector2(0, -50), Circle = true, Outline = Theme.Gold, OutlineWidth = 3 });
        player_name[s] = Ui.Text(panel, "", new Vector2(0, 32), 32, Theme.Text, new Vector2(240, 40), bold: true, name: "name" + s);
        player_chip[s] = Ui.Text(panel, "", new Vector2(0, 70), 30, Theme.Gold, new Vector2(240, 36), name: "chip" + s);
        var bidPill = panel.Add(new Picture { Name = "bidPill" + s, Size = new Vector2(170, 50), Position = new Vector2(0, 118), CornerRadius = 25, Tint = Rgba.Bytes(12, 14, 22, 230), Outline = Theme.Gold, OutlineWidth = 2 });
        player_bid[s] = bidPill.Add(new Label { Name = "bid" + s, Size = bidPill.Size, Color = Theme.Text, Bold = true });
        ShowBidCounter(s, null);
        var tag = panel.Add(new Picture { Name = "dealer" + s, Size = new Vector2(56, 56), Position = new Vector2(105, -97), CornerRadius = 28, Tint = Theme.Gold, Outline = Rgba.White, OutlineWidth = 2, Shadow = true });
        tag.Add(new Label { Text = "D", Size = tag.Size, FontSize = 32, Bold = true, Color = Rgba.Bytes(60, 40, 10) });
        tag.UniformScale = 0;
        DealerTag[s] = tag;
    }

    /// <summary>
    /// Starts at scale zero like the dealer tags. It is centred on the deck's place and built after
    /// the banner layer, so it covers both the deck and the banners.
    /// </summary>
    private void BuildGameStartLabel(Node root)
    {
        GameStartLabel = Ui.Panel(root, new Vector2(0, -45), new Vector2(720, 110), Theme.Panel.WithAlpha(0.92f), 30, "gameStart");
        GameStartTime = GameStartLabel.Add(new Label { Text = "", Size = new Vector2(700, 100), FontSize = 44, Color = Theme.Text, Bold = true });
        GameStartLabel.UniformScale = 0;
    }
}
