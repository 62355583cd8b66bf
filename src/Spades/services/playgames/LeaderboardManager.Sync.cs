using System.Globalization;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

public sealed partial class LeaderboardManager
{
    public const string RestoreNotice = "Congratulations! Your previous game has been restored.";

    /// <summary>
    /// The cloud synchronisation: open the saved game, read it, take the cloud's profile when it has more
    /// games played, then write the device's profile (which is by then the winner) back to the cloud.
    /// </summary>
    public void WriteUpdatedScore() => ReadSavedGame(saveGame, OnSavedGameOpened);

    public void ReadSavedGame(string name, Action<SavedGameRequestStatus, SavedGameMetadata> callback) =>
        _sdk.SavedGames.OpenWithAutomaticConflictResolution(name, callback);

    private void OnSavedGameOpened(SavedGameRequestStatus status, SavedGameMetadata game)
    {
        if (status != SavedGameRequestStatus.Success) return;
        Engine.Log.Info("cloud save opened: " + game.Filename);
        _sdk.SavedGames.ReadBinaryData(game, (readStatus, bytes) =>
        {
            if (readStatus != SavedGameRequestStatus.Success) return;
            OnSavedGameRead(game, bytes);
        });
    }

    private void OnSavedGameRead(SavedGameMetadata game, byte[] bytes)
    {
        var gs = GameState.Inst;
        Engine.Log.Info("cloud save read");
        try
        {
            savedCloudDetail = CloudPayload.Read(bytes);
            if (savedCloudDetail.statistics.totalPlay > gs.myProfile.statistics.totalPlay) Restore(savedCloudDetail);
        }
        catch (CloudPayloadException e)
        {
            // An empty save (the first on an account) or a damaged one: the device's profile is written over it.
            Engine.Log.Warning("the cloud save could not be read: " + e.Message);
        }
        savedCloudDetail.myInfo = gs.myProfile.myInfo;
        savedCloudDetail.statistics = gs.myProfile.statistics;
        Engine.Log.Info("writing the cloud save");
        WriteSavedGame(game, CloudPayload.Write(savedCloudDetail), (writeStatus, written) =>
            Engine.Log.Info("cloud save written: " + (written?.ToString() ?? writeStatus.ToString())));
    }

    private void Restore(SAVEDATA cloud)
    {
        var gs = GameState.Inst;
        Engine.Log.Info("the cloud save has more games played: it replaces this profile");
        ChipBalance.KeepInRange(cloud.myInfo, "the cloud copy");
        gs.myProfile.myInfo = cloud.myInfo;
        gs.myProfile.statistics = cloud.statistics;
        if (cloud.myInfo.isFBLogin)
        {
            Engine.Prefs.SetString(PrefKeys.FbLogin, "yes");
            Engine.Prefs.Save();
        }
        // Written to the store at once, so a crash before the next pause does not lose the restore.
        gs.SaveData();
        gs.RaisePlayerDetailsChanged();
        Notices.ShowToastMsg(RestoreNotice, 3);
    }

    /// <summary>
    /// Commits the bytes with a played time of the stored time's minutes part plus one minute (so it never
    /// passes an hour) and a description with the local date and time.
    /// </summary>
    public void WriteSavedGame(SavedGameMetadata game, byte[] savedData, Action<SavedGameRequestStatus, SavedGameMetadata> callback)
    {
        var update = new SavedGameMetadataUpdate
        {
            PlayedTime = NextPlayedTime(game.TotalTimePlayed),
            Description = "Saved at: " + DateTime.Now.ToString(CultureInfo.InvariantCulture),
        };
        _sdk.SavedGames.CommitUpdate(game, update, savedData, callback);
    }

    public static TimeSpan NextPlayedTime(TimeSpan stored) => TimeSpan.FromMinutes(stored.Minutes + 1);
}
