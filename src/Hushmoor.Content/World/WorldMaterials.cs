using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// What each surface of the world is made of. A piece that names its material keeps it; a piece
/// left plain takes the material its palette colour stands for (wood, fabric, metal, concrete,
/// plaster, wallpaper...), so every wall, floor and piece of furniture is drawn with a texture
/// without each builder repeating it. The few old shorthand uses are named properly here too:
/// "grass" on a rug is fabric, on a path gravel, on the road tarmac-grey concrete.
/// </summary>
public static class WorldMaterials
{
    static readonly Dictionary<Color, SurfacePattern> ByColour = new()
    {
        [WorldPalette.Siding] = SurfacePattern.Planks,
        [WorldPalette.Plaster] = SurfacePattern.Plaster,
        [WorldPalette.Wallpaper] = SurfacePattern.Wallpaper,
        [WorldPalette.Ceiling] = SurfacePattern.Plaster,
        [WorldPalette.FloorBoards] = SurfacePattern.Planks,
        [WorldPalette.FloorTiles] = SurfacePattern.Tiles,
        [WorldPalette.DarkWood] = SurfacePattern.Wood,
        [WorldPalette.Wood] = SurfacePattern.Wood,
        [WorldPalette.FenceWood] = SurfacePattern.Wood,
        [WorldPalette.Bark] = SurfacePattern.Wood,
        [WorldPalette.Fabric] = SurfacePattern.Fabric,
        [WorldPalette.Metal] = SurfacePattern.Metal,
        [WorldPalette.Rust] = SurfacePattern.Metal,
        [WorldPalette.Concrete] = SurfacePattern.Concrete,
        [WorldPalette.Stone] = SurfacePattern.Concrete,
        [WorldPalette.Brick] = SurfacePattern.Bricks,
        [WorldPalette.Roof] = SurfacePattern.Shingles,
        [WorldPalette.Grass] = SurfacePattern.Grass,
        [WorldPalette.Leaves] = SurfacePattern.Grass,
        [WorldPalette.Dirt] = SurfacePattern.Gravel,
        [WorldPalette.Asphalt] = SurfacePattern.Concrete,
    };

    public static SurfacePattern Of(Color colour, SurfacePattern named)
    {
        var byColour = ByColour.GetValueOrDefault(colour, SurfacePattern.Flat);
        return named switch
        {
            SurfacePattern.Flat => byColour,
            SurfacePattern.Grass when byColour is SurfacePattern.Gravel or SurfacePattern.Concrete => byColour,
            SurfacePattern.Grass when colour != WorldPalette.Grass => SurfacePattern.Fabric,
            SurfacePattern.Tiles when byColour == SurfacePattern.Concrete => SurfacePattern.Concrete,
            SurfacePattern.Planks when byColour is SurfacePattern.Shingles or SurfacePattern.Metal => byColour,
            _ => named,
        };
    }
}
