using Spades.Core;
using Spades.Platform;
using Spades.Scoring;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// Fills the history the profile window shows from the tables the player sits at: every table is a new game,
/// each scored hand is tallied, and the game is recorded when its result is paid out.
/// </summary>
public static class MatchRecorder
{
    public static void Listen() => Engine.Scenes.SceneStarted += OnSceneStarted;

    private static void OnSceneStarted(Scene scene)
    {
        if (scene is not PlayScene table) return;
        var history = GS.Inst.History;
        history.GameStarted();
        table.Game.HandScored += () => history.HandScored(table.Game.Seats[0].Record);
        table.Win.GamePaid += result => Record(history, table.Game.Seats[0].Record, result);
    }

    private static void Record(MatchHistory history, TableUserData player, PayoutResult result)
    {
        var gs = GS.Inst;
        history.GameFinished(gs._tableInfo._varient, gs._tableInfo.boot_amount, player.handDetail.TotalPoints,
            result.Credits[0] - result.Boot, gs.myProfile.myInfo.chip, result.HumanWon, DateTime.Now);
    }
}
