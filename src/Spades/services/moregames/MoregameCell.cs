using System.Numerics;
using Spades.Core;
using Spades.Platform;

namespace Spades.Services;

/// <summary>One row of the catalogue window: icon, name, and a tap that opens the game's page.</summary>
public sealed class MoregameCell
{
    public static readonly Vector2 Size = new(1000, 150);

    /// <param name="http">The requests the game's icon is fetched with.</param>
    public MoregameCell(Node parent, MoreGames entry, Vector2 position, IReadOnlyList<Sprite> icons, ServiceHttp http)
    {
        this.entry = entry;
        _icons = icons ?? Array.Empty<Sprite>();
        Root = parent.Add(new Button
        {
            Name = "moreGameRow", Position = position, Size = Size, Tint = Theme.PanelLight, GradientBottom = Theme.Panel,
            CornerRadius = 24, Outline = Rgba.Bytes(255, 255, 255, 50), OutlineWidth = 2, Shadow = true, OnAction = _ => OnAppBtnClick(),
        });
        loader = new IMGLoader(Root, new Vector2(-410, 0), new Vector2(116, 116), _icons.Count > 0 ? _icons[0] : null, http);
        nameLabel = Ui.Text(Root, "", new Vector2(60, 0), 44, Theme.Text, new Vector2(700, 70), TextAlign.Left, true, "moreGameName");
        // Another server's text: its "<b>" is letters, never the game's own styling, and it stays in its row.
        nameLabel.Markup = false;
        nameLabel.Clip = true;
        Ui.Text(Root, "Play", new Vector2(400, 0), 34, Theme.Gold, new Vector2(140, 50), bold: true);
    }

    public Button Root { get; }
    public IMGLoader loader { get; }
    public Label nameLabel { get; }
    public MoreGames entry { get; }
    public IReadOnlyList<Sprite> _icons { get; }

    public void Init()
    {
        loader.LoadIMG(entry.AppIconUrl);
        nameLabel.Text = entry.Appname;
    }

    /// <summary>Opens the game's page; an address that is not a web address is never handed to the system.</summary>
    public void OnAppBtnClick()
    {
        GameState.Inst?.PlaySFX(0);
        if (!SafeUrl.IsWeb(entry.AppUrl))
        {
            Engine.Log.Warning($"the catalogue link of {entry.Appname} is not an http or https address; it is not opened");
            return;
        }
        PageLinks.Open(entry.AppUrl, $"the catalogue link of {entry.Appname}");
    }
}
