/*
 * Builds an overlay from the game's seats each time it is opened and destroys it on closing, so
 * nothing drawn is reused between hands. Open lays out a backdrop, a panel and one row per seat,
 * then hands the keyboard focus to the overlay; the X button and the focus scope's Back both lead
 * to Close. The root node is the only open or closed state, and IsOpen reads it.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Records;

namespace Spades.Table;

/// <summary>The four hands of the deal just played, face up, one row a seat, over the scorecard; X, Escape or a click closes it.</summary>
public sealed class AllHandsUI
{
    public static readonly Vector2 PanelSize = new(1500, 900);
    private static readonly Vector2 CardSize = CardCell.CardSize * 0.62f;

    private readonly Node _parent;
    private readonly TableGame _game;
    private readonly Func<int, string> _seatName;
    private FadeGroup _root;

    public AllHandsUI(Node parent, TableGame game, Func<int, string> seatName)
    {
        _parent = parent;
        _game = game;
        _seatName = seatName;
    }

    /// <summary>
    /// Also false when the node was destroyed other than through Close, so Open can then build a
    /// new one.
    /// </summary>
    public bool IsOpen => _root is { IsDestroyed: false };

    /// <summary>The first card shown of each seat's row, by seat: what a test or a screenshot looks for.</summary>
    public IReadOnlyList<Picture> FirstCards { get; private set; } = Array.Empty<Picture>();

    /// <summary>
    /// Does nothing when already open or before the first hand, while HandNumber is 0.
    /// </summary>
    public void Open()
    {
        if (IsOpen || _game.HandNumber == 0) return;
        _root = _parent.Add(new FadeGroup { Name = "allHands", Size = Layout.DesignSize });
        Ui.Backdrop(_root, 0.7f, "allHandsBackdrop");
        var panel = Ui.Panel(_root, Vector2.Zero, PanelSize, Theme.Panel, 32, "allHandsPanel");
        Ui.Text(panel, "All hands of hand " + _game.HandNumber, new Vector2(0, -400), 44, Theme.Gold, new Vector2(1000, 60), bold: true);
        var close = Ui.Button(panel, "X", "close", new Vector2(PanelSize.X / 2 - 70, -PanelSize.Y / 2 + 62), new Vector2(84, 84), _ => Close(), Ui.Style.Danger, 44, "allHandsClose");
        // Keyed by the card parsed from each sprite's name, so two sprites naming the same card
        // would throw here.
        var faces = GameState.Inst.CardFaces.ToDictionary(sprite => Card.Parse(sprite.name));
        var first = new List<Picture>();
        for (int s = 0; s < Seats.Count; s++)
        {
            // Rows sit 175 apart, at -250, -75, 100 and 275 from the panel's centre.
            float y = -250 + s * 175;
            var seat = _game.Seats[s];
            Ui.Text(panel, _seatName(s), new Vector2(-600, y), 32, Theme.Text, new Vector2(260, 44), TextAlign.Left, true, "allHandsSeat" + s);
            Ui.Text(panel, "bid " + (seat.BlindNil ? "00" : seat.Bid?.ToString() ?? "-") + ", took " + seat.Made, new Vector2(-600, y + 40), 26, Theme.TextDim, new Vector2(260, 36), TextAlign.Left);
            var cards = CardOrder.Arrange(seat.Dealt, GameState.Inst.aids);
            for (int i = 0; i < cards.Count; i++)
            {
                var card = panel.Add(new Picture
                {
                    Name = $"allHands{s}-{cards[i].Name}", Sprite = faces[cards[i]], Size = CardSize, CornerRadius = 8, Shadow = true,
                    Position = new Vector2(-380 + i * 72, y),
                });
                // A seat with no dealt cards adds nothing, and later seats then move down an
                // index.
                if (i == 0) first.Add(card);
            }
        }
        FirstCards = first;
        _root.FocusScope = new FocusScope { Main = () => close, Back = Close, IsOpen = () => IsOpen };
        _root.Opacity = 0;
        _root.FadeTo(1, 0.25f);
        Engine.Log.Info($"all hands of hand {_game.HandNumber} are shown");
    }

    public void Close()
    {
        if (!IsOpen) return;
        _root.Destroy();
        _root = null;
    }
}
