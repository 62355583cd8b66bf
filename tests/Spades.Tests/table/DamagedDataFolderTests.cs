using Spades.Core;
using Spades.Rules.Game;
using Spades.Platform;
using Spades.Table;

namespace Spades.Tests.Table;

/// <summary>
/// A data folder the game cannot fully use: the player is told, once, the game plays on, and nothing already
/// kept is lost; every later save point tries again.
/// </summary>
public sealed class DamagedDataFolderTests : IDisposable
{
    private readonly DataFolderRuns _runs = new();
    private static GameState Gs => GameState.Inst;
    private int Boot => Gs._tableInfo.boot_amount;

    public void Dispose() => _runs.Dispose();

    /// <summary>Each file the game writes during play, and the save point after which it is written again.</summary>
    public static TheoryData<string> WrittenFiles => new() { FilePreferences.FileName, GameInProgressFile.FileName, MatchHistory.FileName };

    [Theory]
    [MemberData(nameof(WrittenFiles))]
    public void A_file_that_cannot_be_written_tells_the_player_once_and_is_written_at_the_next_save_point_once_it_can_be(string file)
    {
        _runs.Start();
        var table = _runs.SitDown();
        // A folder, not empty, where the save's temporary file goes: neither creating it nor renaming over it can work.
        var blocker = Directory.CreateDirectory(Path.Combine(_runs.Folder, file + ".tmp")).FullName;
        File.WriteAllText(Path.Combine(blocker, "keep"), "");
        var path = Path.Combine(_runs.Folder, file);
        var before = File.Exists(path) ? File.ReadAllText(path) : null;

        _runs.PlayUntil(() => table.Game.HandNumber == 1 && table.Game.Phase == GamePhase.Playing);
        Gs.SaveData();

        var notice = Assert.Single(NoticesShown());
        Assert.StartsWith(Spades.Platform.SaveNotices.ProgressText(_runs.Folder, ""), notice);
        Assert.Equal(before, File.Exists(path) ? File.ReadAllText(path) : null);

        Directory.Delete(blocker, recursive: true);
        int cards = 0;
        table.Game.CardPlayed += (_, _) => cards++;
        _runs.PlayUntil(() => cards > 0 && (file != MatchHistory.FileName || table.Game.HandNumber == 2));
        Gs.SaveData();

        Assert.Single(NoticesShown());
        Assert.True(File.Exists(path), $"{file} was not written once it could be");
        Assert.Equal(GameState.INITIALCHIP - Boot, _runs.StoredBalance());
    }

    [Fact]
    public void A_folder_where_the_saved_game_belongs_is_set_aside_with_the_notice_and_the_stake_stays_paid()
    {
        _runs.Start();
        var table = _runs.SitDown();
        _runs.PlayUntil(() => table.Game.Phase == GamePhase.Playing);
        int boot = Boot;
        File.Delete(_runs.GamePath);
        Directory.CreateDirectory(_runs.GamePath);
        File.WriteAllText(Path.Combine(_runs.GamePath, "inside"), "kept");

        _runs.Start();

        Assert.Null(_runs.Offer());
        Assert.Contains(GameInProgressStore.SetAsideNotice, _runs.Toasts.Shown);
        Assert.False(Path.Exists(_runs.GamePath));
        var aside = Assert.Single(Directory.GetDirectories(_runs.Folder, GameInProgressFile.FileName + ".unreadable-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        Assert.Equal(GameState.INITIALCHIP - boot, _runs.StoredBalance());
    }

    private static List<string> NoticesShown() =>
        Engine.Overlay.Children.Where(d => d.Name == "dialog" && !d.IsDestroyed && ((Label)d.Find("dialogTitle")).Text == Spades.Platform.SaveNotices.Title)
            .Select(d => ((Label)d.Find("dialogMsg")).Text).ToList();
}
