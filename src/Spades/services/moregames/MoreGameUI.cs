/*
 * Open builds the window with its buttons and starts Opening, a routine that fades the root in and
 * appends a MoregameCell per game to Cells. A row's page follows from its index in Cells, and
 * _page says which page is visible. ShowPage changes that page and switches the rows on or off,
 * while UpdatePaging brings the buttons and the label into line after every change. Closing sets
 * IsClosed, which also stops Opening from adding further rows.
 */
using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>
/// The window of the maker's other games: it fades in, then adds its rows one by one, four to a page.
/// </summary>
public sealed class MoreGameUI
{
    public const int RowsPerPage = 4;
    /// <summary>
    /// Distance between the centres of two rows; a row is 150 high, which leaves 20 free between
    /// neighbours.
    /// </summary>
    private const float RowGap = 170;

    private readonly Picture _panel;
    private readonly Label _pageLabel;
    private int _page;

    private MoreGameUI(Node parent)
    {
        Root = parent.Add(new FadeGroup { Name = "moreGames", Size = Layout.DesignSize, BlocksRaycasts = true, Opacity = 0 });
        Ui.Backdrop(Root, 0.7f);
        _panel = Ui.Panel(Root, Vector2.Zero, new Vector2(1160, 980), Theme.Panel.WithAlpha(1f), name: "moreGamesPanel");
        Ui.Text(_panel, "More Games", new Vector2(0, -420), 60, Theme.Gold, new Vector2(900, 80), bold: true);
        CloseButton = Ui.Button(_panel, "Close", "close", new Vector2(0, 420), new Vector2(260, 90), _ => OnMoreGameCloseClick(), Ui.Style.Secondary, name: "moreGamesClose");
        PrevButton = Ui.Button(_panel, "<", "prev", new Vector2(-400, 420), new Vector2(110, 90), _ => ShowPage(_page - 1), Ui.Style.Secondary, 48, "moreGamesPrev");
        NextButton = Ui.Button(_panel, ">", "next", new Vector2(400, 420), new Vector2(110, 90), _ => ShowPage(_page + 1), Ui.Style.Secondary, 48, "moreGamesNext");
        Root.FocusScope = FocusScope.Window(() => CloseButton, CloseButton);
        _pageLabel = Ui.Text(_panel, "", new Vector2(-250, 420), 32, Theme.TextDim, new Vector2(160, 50));
        Icons = new[] { Engine.Assets?.Load("Misc/", "chip") };
        UpdatePaging();
    }

    public FadeGroup Root { get; }
    public Button CloseButton { get; }
    public Button PrevButton { get; }
    public Button NextButton { get; }
    public List<MoregameCell> Cells { get; } = new();
    public IReadOnlyList<Sprite> Icons { get; }
    public bool IsClosed { get; private set; }

    /// <param name="http">The requests the games' icons are fetched with.</param>
    public static MoreGameUI Open(Node parent, IReadOnlyList<MoreGames> games, ServiceHttp http)
    {
        var ui = new MoreGameUI(parent);
        // The routine walks a copy because its loop spans several waits, during which the caller's
        // list might change and break the enumeration.
        ui.Opening(games.ToList(), http).Forget();
        return ui;
    }

    private async Routine Opening(List<MoreGames> games, ServiceHttp http)
    {
        Root.FadeTo(1, 0.5f).SetRealTime();
        await Wait.Real(0.5);
        foreach (var game in games)
        {
            // Checked before each row, since the window can be closed or destroyed during the
            // waits.
            if (IsClosed || Root.IsDestroyed) return;
            int index = Cells.Count;
            // The remainder picks the slot and the quotient the page: index 5 gets slot 1, at -255
            // + 170 = -85, on page 1, the second one.
            var cell = new MoregameCell(_panel, game, new Vector2(0, -255 + (index % RowsPerPage) * RowGap), Icons, http);
            cell.Root.Active = index / RowsPerPage == _page;
            Cells.Add(cell);
            cell.Init();
            UpdatePaging();
            await Wait.Real(0.2);
        }
    }

    private void ShowPage(int page)
    {
        GameState.Inst?.PlaySFX(0);
        // Rounds up to whole pages: 9 rows give (9 + 3) / 4 = 3. An empty list still counts as one
        // page, so the clamp below has a valid range.
        int pages = Math.Max(1, (Cells.Count + RowsPerPage - 1) / RowsPerPage);
        _page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < Cells.Count; i++) Cells[i].Root.Active = i / RowsPerPage == _page;
        UpdatePaging();
    }

    /// <summary>
    /// Runs after each added row too, because the fifth row creates a second page and makes the
    /// paging controls appear.
    /// </summary>
    private void UpdatePaging()
    {
        int pages = Math.Max(1, (Cells.Count + RowsPerPage - 1) / RowsPerPage);
        PrevButton.Active = NextButton.Active = _pageLabel.Active = pages > 1;
        PrevButton.Interactable = _page > 0;
        NextButton.Interactable = _page < pages - 1;
        _pageLabel.Text = $"{_page + 1} / {pages}";
    }

    public void OnMoreGameCloseClick()
    {
        // A second click during the fade would otherwise start another fade and destroy the root
        // again.
        if (IsClosed) return;
        IsClosed = true;
        GameState.Inst?.PlaySFX(0);
        Root.Interactable = false;
        Root.FadeTo(0, 0.5f).SetRealTime().OnComplete(Root.Destroy);
    }
}
