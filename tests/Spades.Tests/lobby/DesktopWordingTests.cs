/*
 * Searches the game's wording for phone-service names, touch-screen words and known slips. Two
 * tests read string constants by reflection from the assembly holding GameState, one of them
 * adding popup tips and quest names. Another restarts the quests on a stored list, and the last
 * opens a lobby with several windows and gathers the label texts from its node tree. The two
 * patterns ignore case.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;
using Spades.Rewards;

namespace Spades.Tests.Lobby;

/// <summary>No text of the game names a phone platform's service: the desktop stand-ins have their own names.</summary>
public partial class DesktopWordingTests
{
    private readonly LobbyRig _rig = new();

    [GeneratedRegex("google|android|iphone|apple|play store|app store|vibrat", RegexOptions.IgnoreCase)]
    private static partial Regex PhoneServices();

    // A touch screen's words, and slips that once reached the screen or the log.
    [GeneratedRegex(@"\b(tap|taps|tapping|touch|swipe)\b|hurrey|oopps|signin\b|got more|for \d+ times|any games|===|###", RegexOptions.IgnoreCase)]
    private static partial Regex Slips();

    // Every text constant of the game (the stored key names aside: never shown, never renamed), by name.
    private static IEnumerable<(string Name, string Text)> TextConstants() => typeof(GameState).Assembly.GetTypes()
        .Where(t => t != typeof(PrefKeys))
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => ($"{f.DeclaringType!.Name}.{f.Name}", (string)f.GetRawConstantValue()!));

    [Fact]
    public void No_text_constant_of_the_game_names_a_phone_service()
    {
        // TextConstants yields const strings alone, since IsLiteral leaves out static readonly
        // fields. Name and text are matched together, so a constant named after a phone service
        // fails even if its text never mentions one.
        Assert.DoesNotContain(TextConstants(), c => PhoneServices().IsMatch(c.Name + ": " + c.Text));
    }

    [Fact]
    public void No_text_constant_tip_or_quest_speaks_of_a_touch_screen_or_keeps_an_old_slip()
    {
        var quests = QuestTables.Daily().Concat(QuestTables.Milestone()).Select(q => "quest: " + q.Name);
        // Constant names are dropped here, so an identifier containing Tap passes as long as its
        // text does not say it.
        var texts = TextConstants().Select(c => c.Text).Concat(CollectPopup.Tips).Concat(quests).ToList();

        // The touch words need a word boundary on both sides: "tap" is caught, "tape" is not.
        // Phrases such as "got more" match anywhere.
        var slips = texts.Where(t => Slips().IsMatch(t)).ToList();
        Assert.True(slips.Count == 0, string.Join("\n", slips));
    }

    [Fact]
    public void A_quest_list_stored_by_an_earlier_build_shows_todays_names_and_keeps_its_progress()
    {
        var old = QuestTables.Daily();
        var stored = old.Find(q => q.id == 6)!;
        stored.Name = "Won 10 any games";
        stored.AchievedValue = 7;
        LobbyRig.Gs.DailyQuests = old;
        LobbyRig.Gs.isFirstInQuest = false;

        // The rig's constructor has already started the quests once; this second start meets the
        // altered list, as a later launch would.
        QuestManager.Create().StartUp(LobbyRig.Gs);

        var quest = LobbyRig.Gs.DailyQuests.Find(q => q.id == 6)!;
        Assert.Equal(("Win 10 games", 7L), (quest.Name, quest.AchievedValue));
    }

    [Fact]
    public void The_sign_in_invitation_the_leaderboard_alert_and_the_settings_name_the_stand_in_and_no_phone_service()
    {
        _rig.Services.IsPlayGamesInstalled = true;
        var lobby = _rig.OpenLobby(firstVisit: true);
        lobby.OnDashboardBtnClick("leaderboard");
        lobby.OnDashboardBtnClick("setting");
        _rig.Host.RunFor(1.2);

        var shown = Labels(_rig.LobbyRoot).ToList();

        Assert.Contains(LobbyTexts.SignInTitle, shown);
        Assert.Contains(LobbyTexts.SignInInvite, shown);
        Assert.Contains(LobbyTexts.LeaderboardSignIn, shown);
        Assert.Contains(StandInNames.PlayGames, shown);
        Assert.Contains(SettingLayout.AttentionCaption, shown);
        // The Contains checks above matter to this one: without them it would also pass on a
        // screen where no window had opened.
        Assert.DoesNotContain(shown, t => PhoneServices().IsMatch(t));
    }

    /// <summary>
    /// Walks the tree depth first, a node's own text before its children's. Empty labels are
    /// skipped, but Active is not consulted, so the text of a hidden label is collected too.
    /// </summary>
    private static IEnumerable<string> Labels(Node node) =>
        (node is Label { Text.Length: > 0 } label ? new[] { label.Text } : Array.Empty<string>())
            .Concat(node.Children.SelectMany(Labels));
}
