/*
 * Holds the shared UI colours as read-only values made from hex codes, some with an opacity as
 * second argument. Screens refer to them by name, so a change here reaches all their users at
 * once.
 */
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The colours every screen shares, so menus, popups and gameplay read as one game.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromHex(0x07080D);
    public static readonly Color Panel = Color.FromHex(0x14161F, 0.94f);
    public static readonly Color PanelEdge = Color.FromHex(0x5A1A1A);
    public static readonly Color Header = Color.FromHex(0x2A0E10, 0.96f);
    public static readonly Color Blood = Color.FromHex(0xA3161B);
    public static readonly Color Bone = Color.FromHex(0xE8E0CC);
    public static readonly Color Ash = Color.FromHex(0x9A968C);
    public static readonly Color Lantern = Color.FromHex(0xE8A33C);
    public static readonly Color Button = Color.FromHex(0x3A1215);
    /// <summary>
    /// Also backs the hint bands and the pause button, so its opacity affects how readable those
    /// are, not just how dark a screen gets behind a popup.
    /// </summary>
    public static readonly Color Shade = Color.FromHex(0x000000, 0.6f);
}
