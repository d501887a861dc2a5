/*
 * Names the colours that the builders share. They are more than paint: WorldMaterials uses many of
 * them as exact keys to choose a surface pattern for pieces left plain. Two keyed entries given
 * the same value would therefore share one pattern, the later one in that table.
 */
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The world's colours, chosen light enough to read under lamps, flashlight and fog at night.</summary>
public static class WorldPalette
{
    public static readonly Color Siding = Color.FromHex(0x8A7F6C);
    public static readonly Color Plaster = Color.FromHex(0x9C9282);
    public static readonly Color Wallpaper = Color.FromHex(0x6F7A5E);
    public static readonly Color Ceiling = Color.FromHex(0x7E776C);
    public static readonly Color FloorBoards = Color.FromHex(0x7A5A3C);
    public static readonly Color FloorTiles = Color.FromHex(0x8C8F8A);
    public static readonly Color DarkWood = Color.FromHex(0x4E3826);
    public static readonly Color Wood = Color.FromHex(0x74563A);
    public static readonly Color Fabric = Color.FromHex(0x5A3E3E);
    /// <summary>
    /// Has no entry in WorldMaterials, so a plain piece in this colour stays flat.
    /// </summary>
    public static readonly Color Porcelain = Color.FromHex(0xC8C8C0);
    public static readonly Color Metal = Color.FromHex(0x6A6E74);
    public static readonly Color Rust = Color.FromHex(0x6E4430);
    public static readonly Color Concrete = Color.FromHex(0x6C6A64);
    public static readonly Color Brick = Color.FromHex(0x7C3F2E);
    public static readonly Color Stone = Color.FromHex(0x5E5C58);
    public static readonly Color Roof = Color.FromHex(0x3A3438);
    public static readonly Color Grass = Color.FromHex(0x2E4226);
    /// <summary>
    /// Asked for with the grass pattern, this colour is drawn as gravel, which is how the yard's
    /// paths get their look.
    /// </summary>
    public static readonly Color Dirt = Color.FromHex(0x4A3C2C);
    public static readonly Color Asphalt = Color.FromHex(0x2C2C30);
    public static readonly Color RoadPaint = Color.FromHex(0x9A9478);
    public static readonly Color FenceWood = Color.FromHex(0x6A5238);
    public static readonly Color Bark = Color.FromHex(0x3A2C22);
    /// <summary>
    /// Leave pieces in this colour plain to have them drawn as grass; naming the grass pattern
    /// outright gives fabric.
    /// </summary>
    public static readonly Color Leaves = Color.FromHex(0x1E2E1C);
    /// <summary>
    /// Half opacity, so an unlit pane can be seen through.
    /// </summary>
    public static readonly Color PaneDark = Color.FromHex(0x506070, 0.5f);
    public static readonly Color PaneLit = Color.FromHex(0x8A6A34);
    public static readonly Color Lamp = new(1f, 0.82f, 0.55f);
    public static readonly Color ColdLamp = new(0.6f, 0.7f, 0.9f);
    public static readonly Color Candle = new(1f, 0.55f, 0.25f);
    public static readonly Color Blood = Color.FromHex(0x4A1010);
    public static readonly Color Screen = Color.FromHex(0x2A3A4A);
}
