/*
 * Builds the rating window once, in the constructor, and exposes its controls for RateUs to drive.
 * Star presses reach onStar as an index from 0 to 4, and the submit button sends the key "submit"
 * to onButton. The rating itself is not held here: RateUs.Paint colours the glyphs and switches
 * the shadows.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The rating window: five stars with their shadows and the submit button.</summary>
public sealed class RateUsLayout
{
    /// <summary>The submit button's place below the window's centre.</summary>
    public const float SubmitY = 190;

    public WindowFrame Frame { get; }
    public Button[] Stars { get; } = new Button[5];
    public Label[] StarGlyphs { get; } = new Label[5];
    public Label[] StarShadows { get; } = new Label[5];
    public Button SubmitButton { get; }

    public RateUsLayout(Node parent, Action<string> onButton, Action<int> onStar)
    {
        Frame = new WindowFrame(parent, "rateWindow", "Enjoying Spades?", new Vector2(1000, 600), onButton);
        var card = Frame.Card;
        Ui.Text(card, "Tell us how we are doing: click the stars and rate the game.", new Vector2(0, -130), 36, Theme.Text, new Vector2(860, 100), name: "rateMessage").Wrap = true;
        for (int i = 0; i < 5; i++)
        {
            // The lambda needs a copy made in this pass: it would share i with the others, and
            // after the loop each star would report 5.
            int star = i;
            // Centres run from -320 to 320, so stars 140 wide leave gaps of 20.
            Stars[i] = card.Add(new Button { Name = "star" + i, ActionKey = "star" + i, Position = new Vector2(-320 + i * 160, 10), Size = new Vector2(140, 140), Tint = Rgba.Clear, OnAction = _ => onStar(star) });
            StarShadows[i] = Stars[i].Add(new Label { Name = "starShadow" + i, Text = "\u2605", Position = new Vector2(5, 7), Size = new Vector2(140, 140), FontSize = 130, Color = Rgba.Bytes(0, 0, 0, 150), Active = false });
            StarGlyphs[i] = Stars[i].Add(new Label { Name = "starGlyph" + i, Text = "\u2605", Size = new Vector2(140, 140), FontSize = 130 });
        }
        SubmitButton = Ui.Button(card, "Submit", "submit", new Vector2(0, SubmitY), new Vector2(360, 100), onButton, Ui.Style.Primary, 46, "rateSubmit");
        Frame.Main = () => SubmitButton;
    }
}
