/*
 * Builds the table-aid column inside the settings card, one Row call per aid, and exposes the
 * buttons. A press sends the row's key to the shared onButton callback, from where SettingUI
 * passes it to SettingAidsUI. That class also writes the captions, which start empty.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The settings window's column of table aids: one caption and one button per aid, the button naming the choice.</summary>
public sealed class SettingAidsLayout
{
    public const float ColumnX = 380;
    /// <summary>
    /// Row 0 sits at -140 and row 6 at -140 + 6 * 84 = 364.
    /// </summary>
    public const float FirstRowY = -140, RowStep = 84;

    public Button SpeedButton { get; }
    public Button FourColourButton { get; }
    public Button SpadesButton { get; }
    public Button OrderButton { get; }
    public Button ForcedCardButton { get; }
    public Button OneClickButton { get; }
    public Button NextHandButton { get; }

    /// <summary>
    /// The key strings must match the cases in SettingAidsUI.OnButton; a key without a case there
    /// changes no aid.
    /// </summary>
    public SettingAidsLayout(Node card, Action<string> onButton)
    {
        Ui.Text(card, "At the table", new Vector2(ColumnX, -215), 40, Theme.Gold, new Vector2(600, 56), bold: true);
        SpeedButton = Row(card, "Game speed", "aidSpeed", 0, onButton);
        FourColourButton = Row(card, "Four-colour deck", "aidFourColour", 1, onButton);
        SpadesButton = Row(card, "Spades in hand", "aidSpades", 2, onButton);
        OrderButton = Row(card, "Card order", "aidOrder", 3, onButton);
        ForcedCardButton = Row(card, "Play a forced card", "aidForced", 4, onButton);
        OneClickButton = Row(card, "One-click play", "aidOneClick", 5, onButton);
        NextHandButton = Row(card, "Next hand", "aidNextHand", 6, onButton);
    }

    private static Button Row(Node card, string caption, string key, int row, Action<string> onButton)
    {
        float y = FirstRowY + row * RowStep;
        Ui.Text(card, caption, new Vector2(ColumnX - 150, y), 34, Theme.Text, new Vector2(340, 50), TextAlign.Left);
        // The key doubles as the stem of the node's name, so "aidSpeed" gives "aidSpeedToggle".
        return Ui.Button(card, "", key, new Vector2(ColumnX + 180, y), new Vector2(260, 72), onButton, Ui.Style.Secondary, 32, key + "Toggle");
    }
}
