using Spades.Core;
using Spades.Platform;
using Spades.Rules.Records;

namespace Spades.Lobby;

public sealed partial class DashboardUI
{
    /// <summary>Quick games are played between -150 and +150 points.</summary>
    public const int QuickLimitIndex = 2;

    public const int PrivateTableOption = 5;
    public const int PracticeTableOption = 6;

    /// <summary>A game card: 0 to 4 start a quick game of that variant, 5 opens the private table, 6 the practice table.</summary>
    public void onPlayingOptionsClick(int id)
    {
        var gs = GameState.Inst;
        if (gs.touchEnable) return;
        gs.TouchDisable();
        gs.PlaySFX(0);
        if (id >= 0 && id <= 4)
        {
            PlayGAME((Variant)id);
            return;
        }
        if (id == PracticeTableOption)
        {
            PracticeSetupUI.Open(Root, _services.Random);
            return;
        }
        if (id != PrivateTableOption) return;
        if (gs.myProfile.myInfo.chip < gs._BetValues[0])
        {
            Alert(LobbyTexts.AlertTitle, LobbyTexts.NotEnoughChipsForPrivate, AlertUI.FreeChip, AlertUI.Close);
            return;
        }
        PrivateTableUI.Open(Root, _services.Videos);
    }

    /// <summary>A quick game of the variant at the stake the balance suggests.</summary>
    public void PlayGAME(Variant variant)
    {
        var gs = GameState.Inst;
        gs._tableInfo._varient = variant;
        if (gs.myProfile.myInfo.chip < gs._BetValues[0])
        {
            Alert(LobbyTexts.AlertTitle, LobbyTexts.NotEnoughChipsToPlay, AlertUI.FreeChip, AlertUI.Close);
            return;
        }
        Preloader.Inst?.PreloaderOnOff(true);
        gs._betIndex = fetchAutoassignChipToPlay();
        gs._minIndex = QuickLimitIndex;
        gs._maxIndex = QuickLimitIndex;
        // A quick game is always played by the game's own rules, whatever the private table was set to.
        gs._tableInfo.houseRules = HouseRules.Default;
        if (!gs.LoadGameWithTableInfo())
        {
            // No table could be seated; the game state has said why. Do not leave the player behind the spinner.
            Engine.Log.Warning($"quick {variant} game not started: no table could be seated");
            Preloader.Inst?.PreloaderOnOff(false);
        }
    }

    /// <summary>The stake index for a quick game at the current balance.</summary>
    public int fetchAutoassignChipToPlay() => StakeIndexFor(GameState.Inst.myProfile.myInfo.chip);

    /// <summary>
    /// The highest stake the balance covers twenty times (up to 50,000 chips), fifteen times (up to a million)
    /// or ten times (above); the lowest stake when none is covered.
    /// </summary>
    public static int StakeIndexFor(long chips)
    {
        var ladder = GameState.BetLadder;
        int m = chips < 50001 ? 20 : chips < 1000001 ? 15 : 10;
        for (int i = ladder.Length - 1; i >= 0; i--)
            if (chips >= (long)ladder[i] * m) return i;
        return 0;
    }
}
