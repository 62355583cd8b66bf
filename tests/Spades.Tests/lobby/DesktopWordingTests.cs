using System.Reflection;
using System.Text.RegularExpressions;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;

namespace Spades.Tests.Lobby;

/// <summary>No text of the game names a phone platform's service: the desktop stand-ins have their own names.</summary>
public partial class DesktopWordingTests
{
    private readonly LobbyRig _rig = new();

    [GeneratedRegex("google|android|iphone|apple|play store|app store|vibrat", RegexOptions.IgnoreCase)]
    private static partial Regex PhoneServices();

    [Fact]
    public void No_text_constant_of_the_game_names_a_phone_service()
    {
        var texts = typeof(GS).Assembly.GetTypes()
            .Where(t => t != typeof(PrefKeys)) // stored key names, never shown, never renamed
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}: {f.GetRawConstantValue()}");

        Assert.DoesNotContain(texts, t => PhoneServices().IsMatch(t));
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
        Assert.DoesNotContain(shown, t => PhoneServices().IsMatch(t));
    }

    private static IEnumerable<string> Labels(Node node) =>
        (node is Label { Text.Length: > 0 } label ? new[] { label.Text } : Array.Empty<string>())
            .Concat(node.Children.SelectMany(Labels));
}
