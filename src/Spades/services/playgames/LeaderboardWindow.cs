/*
 * Builds the leaderboard panel from a list of scores and runs its life from fade-in to removal.
 * Open constructs the whole window in one go, so scores reported later don't appear until another
 * window is opened. Close marks it closed first and destroys the nodes only after the fade-out, so
 * for a quarter of a second a closed window is still on screen.
 */
using System.Globalization;
using System.Numerics;
using Spades.Core;
using Spades.Lobby;
using Spades.Platform;

namespace Spades.Services;

/// <summary>The leaderboard screen: the player's best balances, highest first, each with its date.</summary>
public sealed class LeaderboardWindow : ILobbyWindow
{
    private const float RowHeight = 56;

    private LeaderboardWindow(Node parent, IReadOnlyList<LeaderboardEntry> scores)
    {
        Root = parent.Add(new FadeGroup { Name = "leaderboard", Size = Layout.DesignSize, BlocksRaycasts = true, Opacity = 0 });
        Ui.Backdrop(Root, 0.7f);
        var panel = Ui.Panel(Root, Vector2.Zero, new Vector2(1000, 860), Theme.Panel.WithAlpha(1f), name: "leaderboardPanel");
        Ui.Text(panel, "Leaderboard", new Vector2(0, -370), 60, Theme.Gold, new Vector2(900, 80), bold: true);
        Ui.Text(panel, "Your best chip balances", new Vector2(0, -305), 34, Theme.TextDim, new Vector2(900, 50));
        Rows = new List<Label>();
        float y = -230;
        // Rows keep the order of the list, so it must arrive sorted highest first; y grows
        // downwards, and a tenth row lands at -230 + 9 * 56 = 274, above the Close button at 350.
        for (int i = 0; i < scores.Count; i++, y += RowHeight)
        {
            var e = scores[i];
            var text = $"{i + 1}.   {TextFormat.FormatNumber(e.score)}";
            Rows.Add(Ui.Text(panel, text, new Vector2(-120, y), 40, i == 0 ? Theme.Gold : Theme.Text, new Vector2(500, RowHeight), TextAlign.Left, i == 0, "score" + i));
            Ui.Text(panel, e.date.ToString("d MMM yyyy", CultureInfo.InvariantCulture), new Vector2(250, y), 34, Theme.TextDim, new Vector2(300, RowHeight), TextAlign.Right);
        }
        if (scores.Count == 0)
            Ui.Text(panel, "No balance reported yet. Play a game!", new Vector2(0, -40), 40, Theme.TextDim, new Vector2(900, 60), name: "noScores");
        CloseButton = Ui.Button(panel, "Close", "close", new Vector2(0, 350), new Vector2(300, 96), _ => Close(), Ui.Style.Secondary, name: "leaderboardClose");
        Root.FocusScope = FocusScope.Window(() => CloseButton, CloseButton, () => IsOpen);
        Root.FadeTo(1, 0.25f).SetRealTime();
    }

    public FadeGroup Root { get; }
    public List<Label> Rows { get; }
    public Button CloseButton { get; }
    public bool IsClosed { get; private set; }
    /// <summary>
    /// Turns false as soon as Close starts, before Root is gone, and also when Root is destroyed
    /// without Close.
    /// </summary>
    public bool IsOpen => !IsClosed && !Root.IsDestroyed;

    public static LeaderboardWindow Open(Node parent, IReadOnlyList<LeaderboardEntry> scores)
    {
        LeaderboardWindow window = null;
        // The return below relies on the action having run by the time RunGlobal comes back;
        // otherwise it would hand out null.
        Engine.RunGlobal(() => window = new LeaderboardWindow(parent, scores));
        return window;
    }

    public void Close()
    {
        // A second call during the fade stops here, so the sound and the fade-out don't start
        // twice.
        if (IsClosed) return;
        IsClosed = true;
        GameState.Inst?.PlaySFX(0);
        Engine.RunGlobal(() => Root.FadeTo(0, 0.25f).SetRealTime().OnComplete(Root.Destroy));
    }
}
