using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>The lobby: the player's picture, name and balance, and a table to sit down at.</summary>
public sealed class DashboardScene : Scene
{
    public DashboardScene() : base(GS.DashboardScene) { }

    public Label Balance { get; private set; }
    public Label PlayerName { get; private set; }
    public Button PlayButton { get; private set; }

    public override void Start()
    {
        var gs = GS.Inst;
        gs.fromSplash = false;
        gs.isLossgame = false;
        Preloader.Inst?.PreloaderOnOff(false);
        Root.Add(new Picture { Name = "felt", Size = Layout.DesignSize, Tint = Theme.Felt, GradientBottom = Theme.FeltDark });
        var card = Ui.Panel(Root, new Vector2(-560, -360), new Vector2(680, 220), name: "profile");
        card.Add(new Picture { Name = "avatar", Sprite = gs.profilePic, Size = new Vector2(160, 160), Position = new Vector2(-220, 0), Circle = true, Outline = Theme.Gold, OutlineWidth = 4 });
        PlayerName = Ui.Text(card, gs.myProfile.myInfo.username, new Vector2(90, -40), 48, Theme.Text, new Vector2(420, 64), TextAlign.Left, true, "playerName");
        Balance = Ui.Text(card, GS.FormatNumber(gs.myProfile.myInfo.chip), new Vector2(90, 40), 52, Theme.Gold, new Vector2(420, 64), TextAlign.Left, true, "balance");
        Ui.Text(Root, "SPADES", new Vector2(0, -110), 120, Theme.Gold, new Vector2(900, 150), bold: true).Shadow = true;
        PlayButton = Ui.Button(Root, "Play Classic", "play", new Vector2(0, 120), new Vector2(520, 140), OnButton, Ui.Style.Primary, 56, "playClassic");
        Ui.Text(Root, $"Stake {GS.FormatNumber(gs._BetValues[0])} · target {gs._MaxValues[2]} points", new Vector2(0, 230), 36, Theme.TextDim, new Vector2(900, 50));
    }

    private void OnButton(string key)
    {
        var gs = GS.Inst;
        gs.PlaySFX(0);
        if (key != "play") return;
        if (gs.myProfile.myInfo.chip < gs._BetValues[0])
        {
            gs.ShowToastMsg("You do not have enough chips for this table.", 2);
            return;
        }
        gs._tableInfo._varient = Varient.Classic;
        gs._betIndex = 0;
        gs._minIndex = 2;
        gs._maxIndex = 2;
        gs.LoadGameWithTableInfo();
    }
}
