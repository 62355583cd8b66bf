using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Robots;
using Spades.Rules.Robots.Expert;

namespace Spades.Table;

/// <summary>A small tag on each robot's seat panel that says how well that robot plays.</summary>
public static class RobotLevelTags
{
    public static readonly Vector2 TagSize = new(106, 32);
    /// <summary>In the panel's top left corner, inside its top edge: the top seat's panel meets the window's edge.</summary>
    public static readonly Vector2 TagPlace = new(-76, -107);

    /// <summary>Tags the panels of seats 1 to 3 by the players that decide for them; a player of no level gets no tag.</summary>
    public static void Show(PlayLayout view, IReadOnlyList<ISeatPlayer> players)
    {
        for (int s = 1; s < players.Count; s++)
        {
            if (RobotPlayers.LevelOf(players[s]) is not RobotLevel level) continue;
            bool strong = level >= RobotLevel.Expert;
            var tag = view.seatPanels[s].Add(new Picture
            {
                Name = "level" + s, Size = TagSize, Position = TagPlace, CornerRadius = 16,
                Tint = level == RobotLevel.Master ? Rgba.Bytes(150, 60, 200) : strong ? Theme.Gold : Rgba.Bytes(12, 14, 22, 220),
                Outline = Theme.PanelEdge, OutlineWidth = 2,
            });
            tag.Add(new Label
            {
                Name = "levelText" + s, Text = level.ToString(), Size = tag.Size, FontSize = 21, Bold = true,
                Color = level == RobotLevel.Master ? Theme.Text : strong ? Rgba.Bytes(60, 40, 10) : Theme.TextDim,
            });
        }
    }
}
