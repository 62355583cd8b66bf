using System.Numerics;
using Spades.Core;
using Spades.Platform;
using Spades.Rules.Game;
using Spades.Rules.Robots.Expert;

namespace Spades.Table;

/// <summary>A small tag on each robot's seat panel that says how well that robot plays.</summary>
public static class RobotLevelTags
{
    public const string Expert = "Expert";
    public const string Standard = "Standard";

    /// <summary>Tags the panels of seats 1 to 3 by the players that decide for them.</summary>
    public static void Show(PlayLayout view, IReadOnlyList<ISeatPlayer> players)
    {
        for (int s = 1; s < players.Count; s++)
        {
            bool expert = players[s] is ExpertRobot;
            var tag = view.seatPanels[s].Add(new Picture
            {
                Name = "level" + s, Size = new Vector2(112, 36), Position = new Vector2(-70, -118), CornerRadius = 18,
                Tint = expert ? Theme.Gold : Rgba.Bytes(12, 14, 22, 220), Outline = Theme.PanelEdge, OutlineWidth = 2,
            });
            tag.Add(new Label
            {
                Name = "levelText" + s, Text = expert ? Expert : Standard, Size = tag.Size, FontSize = 22, Bold = true,
                Color = expert ? Rgba.Bytes(60, 40, 10) : Theme.TextDim,
            });
        }
    }
}
