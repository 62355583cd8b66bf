using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The settings window: sound, turn flash and sign-in toggles, the robots' levels, the house adverts, and the version.</summary>
public sealed class SettingLayout
{
    public static readonly Vector2 WindowSize = new(1720, 880);

    /// <summary>The vibration setting of a phone, as a desktop has it: the window calls the player back.</summary>
    public const string AttentionCaption = "Flash on my turn";

    public const string HouseAdvertsCaption = "House adverts between games";

    public WindowFrame Frame { get; }
    public Button SoundButton { get; }
    public Button VibrateButton { get; }
    public Button GplusButton { get; }
    public Button HouseAdvertsButton { get; }
    /// <summary>Shown while the house's adverts between games are on.</summary>
    public Node HouseAdvertsOnOff { get; }
    /// <summary>Shown while sound is on.</summary>
    public Node SoundOnOff { get; }
    /// <summary>Shown while the turn flash is on.</summary>
    public Node VibrateOnOff { get; }
    /// <summary>The sign-in button's look: signed out, then signed in.</summary>
    public Node[] _gplusSprite { get; } = new Node[2];
    public Label VersionText { get; }
    public RobotLevelRows RobotLevels { get; }
    public SettingAidsLayout Aids { get; }

    public SettingLayout(Node parent, Action<string> onButton)
    {
        Frame = new WindowFrame(parent, "settingWindow", "Settings", WindowSize, onButton);
        // The general settings and the robots' levels on the left half, the table aids on the right.
        var card = Frame.Card.Add(new Node { Name = "general", Position = new Vector2(-400, -40) });
        SoundButton = Toggle(card, "Sound", "sound", -190, onButton, out var soundOn);
        SoundOnOff = soundOn;
        VibrateButton = Toggle(card, AttentionCaption, "vibrate", -80, onButton, out var vibrateOn);
        VibrateOnOff = vibrateOn;

        Ui.Text(card, StandInNames.PlayGames, new Vector2(-200, 30), 42, Theme.Text, new Vector2(400, 60), TextAlign.Left);
        GplusButton = Ui.Button(card, "", "gplus", new Vector2(230, 30), new Vector2(260, 96), onButton, Ui.Style.Secondary, 36, "gplus");
        _gplusSprite[0] = GplusButton.Add(new Label { Name = "signedOut", Text = "Sign in", Size = GplusButton.Size, FontSize = 36, Bold = true });
        _gplusSprite[1] = GplusButton.Add(new Label { Name = "signedIn", Text = "\u2713 Signed in", Size = GplusButton.Size, FontSize = 34, Bold = true, Color = Theme.Gold, Active = false });

        RobotLevels = new RobotLevelRows(card, 140, 110, onButton);
        HouseAdvertsButton = Toggle(card, HouseAdvertsCaption, "houseAdverts", 360, onButton, out var advertsOn, 34);
        HouseAdvertsOnOff = advertsOn;

        VersionText = Ui.Text(card, "", new Vector2(0, 440), 32, Theme.TextDim, new Vector2(600, 44), name: "version");
        Aids = new SettingAidsLayout(Frame.Card, onButton);
    }

    private static Button Toggle(Node card, string caption, string key, float y, Action<string> onButton, out Node onMark, float captionSize = 42)
    {
        Ui.Text(card, caption, new Vector2(-200, y), captionSize, Theme.Text, new Vector2(400, 96), TextAlign.Left).Wrap = true;
        var button = Ui.Button(card, "OFF", key, new Vector2(230, y), new Vector2(260, 96), onButton, Ui.Style.Secondary, 38, key + "Toggle");
        onMark = button.Add(new Picture { Name = key + "On", Size = button.Size, Tint = Theme.Primary, GradientBottom = Theme.PrimaryBottom, CornerRadius = 24 });
        onMark.Add(new Label { Text = "ON", Size = button.Size, FontSize = 38, Bold = true, Shadow = true });
        return button;
    }
}
