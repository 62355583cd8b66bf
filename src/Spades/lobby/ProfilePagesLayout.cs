using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Lobby;

/// <summary>
/// The pages of the profile window's right side and the bar that picks one: the overview of the
/// partnership and solo counters, the figures per variant, the balance chart and the last games.
/// </summary>
public sealed class ProfilePagesLayout
{
    public static readonly string[] Keys = { "overview", "variants", "balance", "games" };
    public static readonly string[] Captions = { "Overview", "Variants", "Balance", "Last games" };

    public static readonly Vector2 TabSize = new(250, 64);
    public const float BarY = -330;
    /// <summary>The pages' centre, down the card.</summary>
    public const float AreaY = 60;
    private const float TabGap = 262;

    public Button[] Tabs { get; } = new Button[Keys.Length];
    public Label[] TabCaptions { get; } = new Label[Keys.Length];
    /// <summary>The gold bar under the caption of the page shown.</summary>
    public Picture Underline { get; }
    /// <summary>By the order of <see cref="Keys"/>.</summary>
    public Node[] Pages { get; }
    public VariantStatsLayout Variants { get; }
    public BalanceChartLayout Balance { get; }
    public RecentGamesLayout Games { get; }

    /// <param name="overview">The page that already holds the partnership and solo counters.</param>
    /// <param name="onButton">Told the keys of the buttons on the pages (a game's review).</param>
    public ProfilePagesLayout(Node card, float centreX, Node overview, Action<string> onPage, Action<string> onButton)
    {
        card.Add(new Picture { Name = "pageBarLine", Position = new Vector2(centreX, BarY + TabSize.Y / 2 + 4), Size = new Vector2(TabGap * Keys.Length, 2), Tint = Rgba.Bytes(255, 255, 255, 40) });
        for (int i = 0; i < Keys.Length; i++)
        {
            var tab = Tabs[i] = card.Add(new Button
            {
                Name = Keys[i] + "Page", ActionKey = Keys[i], Position = TabAt(centreX, i), Size = TabSize, Tint = Rgba.Clear, OnAction = onPage,
            });
            TabCaptions[i] = tab.Add(new Label { Name = Keys[i] + "PageTxt", Text = Captions[i], Size = TabSize, FontSize = 34, Bold = true, Color = Theme.TextDim });
        }
        Underline = card.Add(new Picture { Name = "pageUnderline", Position = UnderlineAt(centreX, 0), Size = new Vector2(TabSize.X - 40, 6), Tint = Theme.Gold, CornerRadius = 3 });
        var area = new Vector2(centreX, AreaY);
        Variants = new VariantStatsLayout(card, area);
        Balance = new BalanceChartLayout(card, area);
        Games = new RecentGamesLayout(card, area, onButton);
        Pages = new[] { overview, Variants.Page, Balance.Page, Games.Page };
    }

    public static Vector2 TabAt(float centreX, int index) => new(centreX + (index - (Keys.Length - 1) / 2f) * TabGap, BarY);

    public static Vector2 UnderlineAt(float centreX, int index) => TabAt(centreX, index) + new Vector2(0, TabSize.Y / 2 + 4);
}
