/*
 * Turns key presses into changes of the aids held by GameState, then saves them and rewrites the
 * captions. SettingUI offers each press here first and handles it itself only when OnButton
 * returns false. No copy of the settings is kept, so Show reads them afresh each time.
 */
using Spades.Core;

namespace Spades.Lobby;

/// <summary>The table aids in the settings window: each press steps one aid to its next choice and stores it at once.</summary>
public sealed class SettingAidsUI
{
    private readonly SettingAidsLayout _view;

    public SettingAidsUI(SettingAidsLayout view)
    {
        _view = view;
        // The layout creates the buttons with empty captions, so they are filled before the window
        // is first shown.
        Show();
    }

    /// <summary>True when the key was one of the aids' buttons.</summary>
    public bool OnButton(string key)
    {
        var aids = GameState.Inst.aids;
        switch (key)
        {
            // Steps through the speeds and wraps from InstantHeld to 0, as (n + 1) % (n + 1) is 0.
            // This relies on InstantHeld being the highest value of an enum numbered from 0
            // without gaps.
            case "aidSpeed": aids.Speed = (GameSpeed)(((int)aids.Speed + 1) % (int)(GameSpeed.InstantHeld + 1)); break;
            case "aidFourColour": aids.FourColourDeck = !aids.FourColourDeck; break;
            case "aidSpades": aids.SpadesFirst = !aids.SpadesFirst; break;
            case "aidOrder": aids.Descending = !aids.Descending; break;
            case "aidForced": aids.ForcedCard = !aids.ForcedCard; break;
            case "aidOneClick": aids.OneClickPlay = !aids.OneClickPlay; break;
            case "aidNextHand": aids.NextHandOnContinue = !aids.NextHandOnContinue; break;
            // Leaves before the save and the caption update, as no aid has changed.
            default: return false;
        }
        aids.Save();
        Show();
        return true;
    }

    private void Show()
    {
        var aids = GameState.Inst.aids;
        _view.SpeedButton.Caption.Text = aids.SpeedCaption;
        _view.FourColourButton.Caption.Text = OnOff(aids.FourColourDeck);
        _view.SpadesButton.Caption.Text = aids.SpadesFirst ? "First" : "Last";
        _view.OrderButton.Caption.Text = aids.Descending ? "Descending" : "Ascending";
        _view.ForcedCardButton.Caption.Text = OnOff(aids.ForcedCard);
        _view.OneClickButton.Caption.Text = OnOff(aids.OneClickPlay);
        _view.NextHandButton.Caption.Text = aids.NextHandOnContinue ? NextHandOnContinueCaption : NextHandCountdownCaption;
    }

    public const string NextHandCountdownCaption = "Countdown", NextHandOnContinueCaption = "On Continue";

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
