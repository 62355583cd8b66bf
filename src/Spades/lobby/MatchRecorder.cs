using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Table;

namespace Spades.Lobby;

/// <summary>
/// Fills the history the profile window shows from the tables the player sits at: a game counts once its
/// stake is paid, each scored hand is tallied, and the game is recorded when its result is paid out, or as
/// lost when the table is left before that. Practice games are not recorded.
/// </summary>
public static class MatchRecorder
{
    public static void Listen() => Engine.Scenes.SceneStarted += OnSceneStarted;

    private static void OnSceneStarted(Scene scene)
    {
        if (scene is not PlayScene table || table.IsPractice) return;
        var history = GameState.Inst.History;
        var game = table.Game;
        table.Deal.BootCollecting += () =>
            history.StakePaid(GameInProgressStore.NewGameId(), game.Variant, game.Settings.Boot, ChipBalance.Clamp(GameState.Inst.myProfile.myInfo.chip - game.Settings.Boot),
                DateTime.Now, PaidGame.HouseRulesOf(game));
        game.HandScored += () => history.HandScored(game.Seats[0].Record, table.LastHand.Replay);
        table.Win.GamePaid += _ => PaidGame.Record(history, game, GameState.Inst.myProfile.myInfo.chip);
        table.Root.Destroyed += () => history.GameLeft(GameState.Inst.myProfile.myInfo.chip);
    }
}
