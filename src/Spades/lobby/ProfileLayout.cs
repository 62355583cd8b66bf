/*
 * Builds the node tree of the profile window once, in the constructor, and hands out the parts
 * that change later as get-only properties. No profile data is read here: value labels start
 * empty, and buttons only pass their key to one of the callbacks given in. The identity and
 * statistics columns are nodes on the frame's card, so the positions inside them count from the
 * column's middle, with y growing downwards. The finished statistics column is then handed to
 * ProfilePagesLayout as its first page, beside the pages which that class adds itself.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;

namespace Spades.Lobby;

/// <summary>
/// The profile window: picture with its stepper, name with its editor and balance on the left; on the right
/// the pages of statistics, the first of them the partnership and solo views.
/// </summary>
public sealed class ProfileLayout
{
    /// <summary>
    /// Rows are 60 tall, so 72 leaves 12 between them. Seven rows from -150 put the last one at
    /// -150 + 6 * 72 = 282, with its lower edge at 312, still inside the column's half height of
    /// 350.
    /// </summary>
    public const float RowGap = 72;
    public static readonly Vector2 WindowSize = new(1700, 960);
    /// <summary>The middle of the statistics pages, across the card.</summary>
    public const float PagesX = 280;

    public WindowFrame Frame { get; }
    public Picture Picture { get; }
    /// <summary>Previous, then next picture.</summary>
    public Button[] profileBtn { get; } = new Button[2];
    public Label NameText { get; }
    public InputField UpdateName { get; }
    public Button EditButton { get; }
    /// <summary>The edit icon, then the confirm icon.</summary>
    public Label[] editName { get; } = new Label[2];
    public Label ChipText { get; }
    /// <summary>
    /// The gold plate behind the chosen tab; switching views slides it between the two places in
    /// ImgRef.
    /// </summary>
    public Picture BackImg { get; }
    /// <summary>Where the tab background sits for the partnership view, then the solo view.</summary>
    public Vector2[] ImgRef { get; } = { new(-180, -250), new(180, -250) };
    public Button PartnerTab { get; }
    public Button SoloTab { get; }
    public Label PartnerTxt { get; }
    public Label SoloTxt { get; }
    public Label Played { get; }
    public Label Won { get; }
    public Label txt_Success { get; }
    public Label Nil { get; }
    public Label BlindNilCount { get; }
    public Label NilSuccess { get; }
    public Label BlindNilSuccess { get; }
    /// <summary>
    /// The whole row, not just its value. Its X scale tells the statistics code which view is up (1
    /// partnership, 0 solo), and its position is where the nil success row goes in the solo view.
    /// </summary>
    public Node blindNil { get; }
    public Node nilSuccess { get; }
    public Node blindNilSuccess { get; }
    public ProfilePagesLayout Pages { get; }

    /// <summary>
    /// The frame, the edit button and the pages share onButton, so their keys must stay distinct.
    /// The picture arrows send "prev" and "next" to onStep, the view tabs report to onTab and the
    /// page bar to onPage.
    /// </summary>
    public ProfileLayout(Node parent, Action<string> onButton, Action<string> onStep, Action<string> onTab, Action<string> onPage)
    {
        Frame = new WindowFrame(parent, "profileWindow", "Profile", WindowSize, onButton);
        var card = Frame.Card;
        var left = card.Add(new Node { Name = "identity", Position = new Vector2(-560, 30), Size = new Vector2(520, 700) });
        Picture = left.Add(new Picture { Name = "profilePicture", Position = new Vector2(0, -150), Size = new Vector2(240, 240), Circle = true, Outline = Theme.Gold, OutlineWidth = 6 });
        profileBtn[0] = Ui.Button(left, "\u2190", "prev", new Vector2(-190, -150), new Vector2(80, 80), onStep, Ui.Style.Secondary, 44, "picturePrev");
        profileBtn[1] = Ui.Button(left, "\u2192", "next", new Vector2(190, -150), new Vector2(80, 80), onStep, Ui.Style.Secondary, 44, "pictureNext");

        NameText = Ui.Text(left, "", new Vector2(-30, 40), 46, Theme.Text, new Vector2(400, 64), bold: true, name: "profileName");
        // Lies over the name label and starts hidden; editing swaps the two, so only one of them
        // is to be active at a time.
        UpdateName = left.Add(new InputField
        {
            Name = "nameField", Position = new Vector2(-45, 40), Size = new Vector2(380, 72), CharacterLimit = PlayerName.MaxLength, FontSize = 40,
            Tint = Theme.Text, TextColor = Rgba.Black, CornerRadius = 14, Placeholder = "Your name", Active = false,
        });
        // Has no caption of its own: the two labels added next take turns as its face, while the
        // key stays "edit" for both opening and confirming.
        EditButton = Ui.Button(left, "", "edit", new Vector2(220, 40), new Vector2(110, 72), onButton, Ui.Style.Secondary, 30, "editName");
        editName[0] = EditButton.Add(new Label { Name = "editIcon", Text = "Edit", Size = EditButton.Size, FontSize = 32, Bold = true });
        editName[1] = EditButton.Add(new Label { Name = "confirmIcon", Text = "\u2713", Size = EditButton.Size, FontSize = 44, Bold = true, Active = false });
        Ui.Text(left, "letters, digits, spaces and hyphens", new Vector2(0, 100), 24, Theme.TextDim, new Vector2(500, 34));
        left.Add(new Picture { Position = new Vector2(-120, 170), Size = new Vector2(48, 48), Sprite = Engine.Assets.Load("Misc/", "chip"), Tint = Theme.Gold });
        ChipText = Ui.Text(left, "", new Vector2(60, 170), 48, Theme.Gold, new Vector2(300, 60), TextAlign.Left, true, "profileChips");

        card.Add(new Picture { Name = "divider", Position = new Vector2(-275, 40), Size = new Vector2(2, 760), Tint = Rgba.Bytes(255, 255, 255, 30) });
        var right = card.Add(new Node { Name = "statistics", Position = new Vector2(PagesX, ProfilePagesLayout.AreaY), Size = new Vector2(760, 700) });
        right.Add(new Picture { Name = "tabStrip", Position = new Vector2(0, -250), Size = new Vector2(740, 92), Tint = Rgba.Bytes(236, 214, 160, 255), CornerRadius = 46 });
        // Added after the strip and before the tabs, so it lies over the one and under the
        // captions of the others. It has the tabs' size and starts at the partnership place.
        BackImg = right.Add(new Picture { Name = "BackImg", Position = ImgRef[0], Size = new Vector2(356, 76), Tint = Theme.Gold, CornerRadius = 38, Shadow = true });
        // A property cannot be passed as an out argument, so each caption goes through a local.
        PartnerTab = Tab(right, "partnership", ImgRef[0], onTab, out var partnerTxt);
        PartnerTxt = partnerTxt;
        SoloTab = Tab(right, "solo", ImgRef[1], onTab, out var soloTxt);
        SoloTxt = soloTxt;

        // The running height of the rows: each Row call places its row here and moves it on by
        // RowGap, so the order of the calls is the order on screen.
        float y = -150;
        Played = Row(right, "Games played", ref y, out _);
        Won = Row(right, "Games won", ref y, out _);
        txt_Success = Row(right, "Win rate", ref y, out _);
        Nil = Row(right, "Nil bids", ref y, out _);
        // Only the three rows that are folded or moved between views keep their node. This one
        // lands at -150 + 4 * 72 = 138.
        BlindNilCount = Row(right, "Blind nil bids", ref y, out var blindRow);
        blindNil = blindRow;
        // Must not come before the blind nil row: at 210 it sits below it, and in the solo view it
        // moves up to 138 to close the gap.
        NilSuccess = Row(right, "Nil success", ref y, out var nilRow);
        nilSuccess = nilRow;
        BlindNilSuccess = Row(right, "Blind nil success", ref y, out var blindSuccessRow);
        blindNilSuccess = blindSuccessRow;
        // Passes the finished column in as the overview page, so switching pages hides or shows
        // all its rows and tabs together.
        Pages = new ProfilePagesLayout(card, PagesX, right, onPage, onButton);
    }

    /// <summary>
    /// A see-through button, so that the gold plate behind it shows. Any key but "solo" gets the
    /// partnership caption.
    /// </summary>
    private static Button Tab(Node parent, string key, Vector2 at, Action<string> onTab, out Label caption)
    {
        var tab = parent.Add(new Button { Name = key + "Tab", ActionKey = key, Position = at, Size = new Vector2(356, 76), Tint = Rgba.Clear, OnAction = onTab });
        caption = tab.Add(new Label { Name = key + "Txt", Text = key == "solo" ? "Solo" : "Partnership", Size = tab.Size, FontSize = 38, Bold = true });
        return tab;
    }

    /// <summary>
    /// Adds a caption and an empty value label on a faint strip, and returns the value label for
    /// the caller to fill. The row node goes out separately, because scaling or moving it takes
    /// caption, strip and value along.
    /// </summary>
    private static Label Row(Node parent, string caption, ref float y, out Node row)
    {
        row = parent.Add(new Node { Name = caption, Position = new Vector2(0, y), Size = new Vector2(700, 60) });
        row.Add(new Picture { Size = row.Size, Tint = Rgba.Bytes(255, 255, 255, 16), CornerRadius = 14 });
        row.Add(new Label { Text = caption, Position = new Vector2(-120, 0), Size = new Vector2(420, 56), FontSize = 36, Align = TextAlign.Left, Color = Theme.TextDim });
        var value = row.Add(new Label { Name = caption + " value", Position = new Vector2(230, 0), Size = new Vector2(200, 56), FontSize = 40, Bold = true, Align = TextAlign.Right });
        y += RowGap;
        return value;
    }
}
