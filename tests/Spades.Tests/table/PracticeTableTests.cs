using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;
using Spades.Rules.Game;
using Spades.Rules.Records;
using Spades.Table;
using Spades.Tests.Lobby;

namespace Spades.Tests.Table;

/// <summary>The practice table: undo, all hands and the same deal again, played for nothing.</summary>
public class PracticeTableTests
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    // Everything a game could move: the balance, the statistics, the quests, the history and the stored preferences.
    private static string Stores(TestHost host)
    {
        var gs = GameState.Inst;
        var quests = QuestManager.Inst.DailyQuests.Concat(QuestManager.Inst.mileStoneQuests);
        return string.Join(" | ", gs.myProfile.myInfo.chip, JsonSerializer.Serialize(gs.myProfile.statistics, WithFields),
            JsonSerializer.Serialize(quests, WithFields), gs.History.Games.Count, host.Prefs.SaveCount, string.Join(",", host.Prefs.Keys.Order()));
    }

    private static PlayScene Table => Engine.Scenes.Current as PlayScene;

    // The autopilot plays the player's seat until the condition holds; it makes no input once it does.
    private static void PlayUntil(TestHost host, Autopilot pilot, Func<bool> done) =>
        host.RunUntil(() => done() || (pilot.Act() && false), timeoutSeconds: 600);

    [Fact]
    public void Undo_all_hands_and_the_same_deal_work_and_a_whole_practice_game_moves_no_chip_quest_or_statistic()
    {
        var host = new TestHost(seed: 7);
        QuestManager.Create().StartUp(GameState.Inst);
        LobbyScenes.Register(new LobbyServices { Random = host.Random });
        Engine.Scenes.Register(SceneChange.DashboardScene, () => new StubScene(SceneChange.DashboardScene));
        GameState.Inst.aids.Speed = GameSpeed.Instant;
        var before = Stores(host);
        var pilot = new Autopilot(PlayerKind.Standard, host.Random);

        Assert.True(GameState.Inst.SeatTable());
        PracticeTable.Inst.Start(new TableSettings(Variant.Classic, 500, -150, 150), host.Random);
        PlayUntil(host, pilot, () => Table is { IsPractice: true, Deal.isMyTurn: true } t && t.Game.Seats[0].Hand.Count == 11);

        // Ctrl+Z takes back the second card: the robots play again up to the player's turn.
        var first = Table;
        Assert.True(first.Practice.UndoButton.Interactable);
        Engine.Scenes.Key(Key.Undo);
        host.RunUntil(() => Table != first && Table.Deal.isMyTurn);
        Assert.Equal(12, Table.Game.Seats[0].Hand.Count);
        Assert.Single(Table.Game.Tricks);
        Assert.Equal(12, Table.Deal.UserCards.Count);

        // The undo button takes back the first card, then the bid.
        var second = Table;
        Assert.True(second.Practice.UndoButton.Click());
        host.RunUntil(() => Table != second && Table.Deal.isMyTurn);
        Assert.Equal((13, 0), (Table.Game.Seats[0].Hand.Count, Table.Game.Tricks.Count));
        var third = Table;
        Assert.True(third.Practice.UndoButton.Click());
        host.RunUntil(() => Table != third && Table.Bids.IsPanelOpen);
        Assert.Equal((GamePhase.Bidding, (int?)null), (Table.Game.Phase, Table.Game.Seats[0].Bid));

        PlayUntil(host, pilot, () => Table.Score.IsOpen && Table.Game.Phase != GamePhase.Playing);
        var scored = Table;
        // Its review may show the other hands, as the hand is over; a staked table's never does.
        Assert.True(scored.HandReview.RevealsAllHands);
        var dealt = scored.Game.Seats.Select(s => string.Join(",", s.Dealt)).ToList();
        Assert.True(scored.Practice.AllHandsButton.Click());
        Assert.Equal(4, scored.Practice.AllHands.FirstCards.Count);
        host.RunFor(20);
        Assert.True(scored.Practice.AllHands.IsOpen);
        Assert.Same(scored, Table);
        Engine.Scenes.Back();
        Assert.False(scored.Practice.AllHands.IsOpen);

        Assert.True(scored.Practice.SameDealButton.Click());
        host.RunUntil(() => Table != scored);
        Assert.Equal((1, GamePhase.Bidding), (Table.Game.HandNumber, Table.Game.Phase));
        Assert.Equal(dealt, Table.Game.Seats.Select(s => string.Join(",", s.Dealt)));

        PlayUntil(host, pilot, () => Engine.Scenes.Current?.Name == SceneChange.DashboardScene);
        Assert.Equal(before, Stores(host));
    }
}
