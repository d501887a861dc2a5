using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Thin floors laid on the solid ground without a collider of their own: the paths, the road,
/// the garage's concrete and the shed's boards. Walking meets the ground under them, so a step
/// asks here what it really lands on.
/// </summary>
public static class FloorCoverings
{
    public readonly record struct Cover(string Name, Vector3 Min, Vector3 Max, Color Colour, SurfacePattern Pattern)
    {
        public SurfacePattern Material => WorldMaterials.Of(Colour, Pattern);
    }

    const float ShedWall = 0.15f;

    public static readonly Cover[] All =
    [
        new("Path", new Vector3(-8.6f, FloorY, -20.4f), new Vector3(-6f, FloorY + 0.01f, -18.6f), WorldPalette.Dirt, SurfacePattern.Gravel),
        new("Path West", new Vector3(-8.8f, FloorY, -18.6f), new Vector3(-7f, FloorY + 0.01f, -13.4f), WorldPalette.Dirt, SurfacePattern.Gravel),
        new("Path Corner", new Vector3(Yard.FrontFenceX, FloorY, -14.8f), new Vector3(-5.6f, FloorY + 0.01f, Yard.GateZ - 0.8f), WorldPalette.Dirt, SurfacePattern.Gravel),
        new("Path Gate", new Vector3(Yard.FrontFenceX, FloorY, Yard.GateZ - 0.8f), new Vector3(-5f, FloorY + 0.01f, Yard.GateZ + 0.8f), WorldPalette.Dirt, SurfacePattern.Gravel),
        new("Road", new Vector3(Yard.RoadWest, FloorY, -85f), new Vector3(Yard.RoadEast, FloorY + 0.02f, 25f), WorldPalette.Asphalt, SurfacePattern.Concrete),
        new("Garage Floor", new Vector3(East, FloorY, GarageSouth), new Vector3(GarageEast, FloorY + 0.01f, GarageNorth), WorldPalette.Concrete, SurfacePattern.Concrete),
        new("Shed Floor", new Vector3(ShedWest + ShedWall, FloorY, ShedSouth + ShedWall), new Vector3(ShedEast - ShedWall, FloorY + 0.01f, ShedNorth - ShedWall),
            WorldPalette.FloorBoards, SurfacePattern.Planks),
    ];

    /// <summary>Draws the covering called <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static void Lay(GameObject parent, string name)
    {
        var c = All.Single(c => c.Name == name);
        WorldBoxes.Decor(parent, c.Name, c.Min, c.Max, c.Colour, c.Pattern);
    }

    /// <summary>The covering lying at <paramref name="point"/> on the ground, if any.</summary>
    public static Cover? At(Vector3 point)
    {
        foreach (var c in All)
            if (point.X >= c.Min.X && point.X <= c.Max.X && point.Z >= c.Min.Z && point.Z <= c.Max.Z && MathF.Abs(point.Y - c.Min.Y) < 0.05f) return c;
        return null;
    }
}
