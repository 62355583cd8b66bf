/*
 * Builds the aids' buttons in one column and exposes them for the table's aids to enable or
 * disable; presses all reach the one callback, told apart by key.
 */
#nullable enable
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Table;

/// <summary>The aids' buttons in the table's right column, above the scorecard button: a claim, the rules, the last trick and a hint.</summary>
public sealed class TableAidsLayout
{
    public static readonly Vector2 ButtonSize = new(170, 72);
    /// <summary>
    /// The places step 85 down from 130 to 385, so buttons 72 high keep a gap of 13.
    /// </summary>
    public static readonly Vector2 HelpPlace = new(860, 215), LastTrickPlace = new(860, 300), HintPlace = new(860, 385), ClaimPlace = new(860, 130);

    public Button HelpButton { get; }
    public Button LastTrickButton { get; }
    public Button HintButton { get; }
    public Button ClaimButton { get; }

    public TableAidsLayout(Node layer, Action<string> onButton)
    {
        // The key "help" must match a case in TableAidsUI.OnButton, as must those below; an
        // unmatched key opens nothing.
        HelpButton = Ui.Button(layer, "Rules", "help", HelpPlace, ButtonSize, onButton, Ui.Style.Secondary, 30, "helpButton");
        LastTrickButton = Ui.Button(layer, "Last trick", "lasttrick", LastTrickPlace, ButtonSize, onButton, Ui.Style.Secondary, 30, "lastTrickButton");
        HintButton = Ui.Button(layer, "Hint", "hint", HintPlace, ButtonSize, onButton, Ui.Style.Secondary, 30, "hintButton");
        ClaimButton = Ui.Button(layer, "Claim", "claim", ClaimPlace, ButtonSize, onButton, Ui.Style.Primary, 30, "claimButton");
    }
}
