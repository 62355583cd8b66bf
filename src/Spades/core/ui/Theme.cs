/*
 * Keeps the shared colours as read-only fields, set once when the class initialises. Ui takes its
 * default tints, outlines and button gradients from here, so changing a value restyles the widgets
 * built with it.
 */
using Spades.Platform;

namespace Spades.Core;

/// <summary>The one palette of the game's panels, buttons and texts.</summary>
public static class Theme
{
    public static readonly Rgba Felt = Rgba.Bytes(22, 96, 62);
    public static readonly Rgba FeltDark = Rgba.Bytes(10, 52, 34);
    public static readonly Rgba Panel = Rgba.Bytes(28, 34, 52, 240);
    /// <summary>The bottom of the large panels' gradient.</summary>
    public static readonly Rgba PanelBottom = Rgba.Bytes(14, 18, 30, 245);
    public static readonly Rgba PanelLight = Rgba.Bytes(44, 54, 80, 245);
    public static readonly Rgba PanelEdge = Rgba.Bytes(214, 176, 92);
    public static readonly Rgba Gold = Rgba.Bytes(246, 200, 80);
    public static readonly Rgba Text = Rgba.Bytes(245, 242, 232);
    public static readonly Rgba TextDim = Rgba.Bytes(180, 186, 200);
    /// <summary>
    /// Ui.Button uses this as the top of a gradient ending in PrimaryBottom; change such pairs
    /// together.
    /// </summary>
    public static readonly Rgba Primary = Rgba.Bytes(232, 150, 40);
    public static readonly Rgba PrimaryBottom = Rgba.Bytes(196, 98, 20);
    public static readonly Rgba Secondary = Rgba.Bytes(62, 120, 196);
    public static readonly Rgba SecondaryBottom = Rgba.Bytes(36, 76, 150);
    public static readonly Rgba Danger = Rgba.Bytes(196, 64, 56);
    public static readonly Rgba DangerBottom = Rgba.Bytes(140, 36, 32);
    /// <summary>
    /// Alpha stays full because Ui.Backdrop sets the dimming through its group's Opacity.
    /// </summary>
    public static readonly Rgba Backdrop = Rgba.Bytes(0, 0, 0, 255);
}
