using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>
/// The settings window's two robot rows: how well the partner plays and how well the opponents play, each
/// "Standard" or "Expert". A press switches the level and stores it at once; the next table seats it.
/// </summary>
public sealed class RobotLevelRows
{
    public const string PartnerKey = "partner";
    public const string OpponentsKey = "opponents";
    public const string PartnerCaption = "Partner";
    public const string OpponentsCaption = "Opponents";

    public Button PartnerButton { get; }
    public Button OpponentsButton { get; }

    public RobotLevelRows(Node card, float y, float rowGap, Action<string> onButton)
    {
        PartnerButton = Row(card, PartnerCaption, PartnerKey, y, onButton);
        OpponentsButton = Row(card, OpponentsCaption, OpponentsKey, y + rowGap, onButton);
    }

    /// <summary>Shows the stored levels on the buttons.</summary>
    public void Show()
    {
        PartnerButton.Caption.Text = Name(RobotLevels.Partner);
        OpponentsButton.Caption.Text = Name(RobotLevels.Opponents);
    }

    /// <summary>Switches the level a button stands for; any other key changes nothing.</summary>
    public void OnButton(string key)
    {
        if (key == PartnerKey) RobotLevels.Partner = Other(RobotLevels.Partner);
        else if (key == OpponentsKey) RobotLevels.Opponents = Other(RobotLevels.Opponents);
        Show();
    }

    public static string Name(RobotLevel level) => level == RobotLevel.Expert ? "Expert" : "Standard";

    private static RobotLevel Other(RobotLevel level) => level == RobotLevel.Expert ? RobotLevel.Standard : RobotLevel.Expert;

    private static Button Row(Node card, string caption, string key, float y, Action<string> onButton)
    {
        Ui.Text(card, caption, new Vector2(-200, y), 42, Theme.Text, new Vector2(400, 60), TextAlign.Left);
        return Ui.Button(card, Name(RobotLevel.Standard), key, new Vector2(230, y), new Vector2(260, 96), onButton, Ui.Style.Secondary, 38, key);
    }
}
