using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The help window: the rule pages side by side, the page dots, the arrows and the play-now button.</summary>
public sealed class HelpLayout
{
    public static readonly Vector2 WindowSize = new(1540, 900);

    /// <summary>
    /// Distance between neighbouring pages at rest. HelpUI fades a page out at two thirds of a
    /// step, 240 units, so a neighbour 360 away is invisible.
    /// </summary>
    public const float PageShift = 360;

    public WindowFrame Frame { get; }
    /// <summary>The area a swipe is read over.</summary>
    public Node SwipeArea { get; }
    public Node[] PageNodes { get; }
    /// <summary>One dot per page.</summary>
    public Picture[] Rounds { get; }
    public Button PrevButton { get; }
    public Button NextButton { get; }
    public Button PlayNowButton { get; }

    public HelpLayout(Node parent, Action<string> onButton)
    {
        Frame = new WindowFrame(parent, "helpWindow", "How to play", WindowSize, onButton);
        var card = Frame.Card;
        SwipeArea = card.Add(new Node { Name = "swipeArea", Position = new Vector2(0, -10), Size = new Vector2(1300, 620), RaycastTarget = true });
        var pages = HelpPages.Pages;
        PageNodes = new Node[pages.Length];
        Rounds = new Picture[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = card.Add(new Node { Name = "page" + i, Position = new Vector2(0, -10), Size = new Vector2(1200, 620) });
            page.Add(new Label { Text = pages[i].Title, Position = new Vector2(0, -282), Size = new Vector2(1200, 64), FontSize = 48, Bold = true, Color = Theme.Gold });
            // The longest page, six paragraphs of keys, still fits under the title at this size.
            page.Add(new Label { Text = pages[i].Body, Position = new Vector2(0, 22), Size = new Vector2(1160, 540), FontSize = 30, Wrap = true, Align = TextAlign.Left });
            PageNodes[i] = page;
            Rounds[i] = card.Add(new Picture { Name = "dot" + i, Position = new Vector2((i - (pages.Length - 1) / 2f) * 44, 330), Size = new Vector2(24, 24), Circle = true, Outline = Theme.Gold, OutlineWidth = 2 });
        }
        PrevButton = Ui.Button(card, "\u2190", "prev", new Vector2(-700, -10), new Vector2(84, 120), onButton, Ui.Style.Secondary, 48, "helpPrev");
        NextButton = Ui.Button(card, "\u2192", "next", new Vector2(700, -10), new Vector2(84, 120), onButton, Ui.Style.Secondary, 48, "helpNext");
        PlayNowButton = Ui.Button(card, "Play Now", "playnow", new Vector2(0, 395), new Vector2(380, 96), onButton, Ui.Style.Primary, 44, "playNow");
        // Reading on is what the rules window is for; on the last page, playing.
        Frame.Main = () => NextButton.Interactable ? NextButton : PlayNowButton;
    }
}
