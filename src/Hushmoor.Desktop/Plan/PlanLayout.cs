using System.Numerics;
using Hushmoor.Content;

namespace Hushmoor.Desktop.Plan;

/// <summary>
/// Where a floor's world metres fall on its picture: north up, west to the left, a margin of
/// paper round the floor's area, <see cref="PixelsPerMetre"/> to the metre.
/// </summary>
public readonly record struct PlanLayout(PlanRect Area, float PixelsPerMetre, float Margin)
{
    public int Width => (int)MathF.Ceiling(Area.Width * PixelsPerMetre + 2f * Margin);
    public int Height => (int)MathF.Ceiling(Area.Depth * PixelsPerMetre + 2f * Margin);

    public Vector2 ToPixel(float x, float z) => new(Margin + (x - Area.X0) * PixelsPerMetre, Margin + (Area.Z1 - z) * PixelsPerMetre);

    public Vector2 ToPixel(Vector3 world) => ToPixel(world.X, world.Z);

    public static PlanLayout For(int floor, float pixelsPerMetre) => new(PlanFloors.Area(floor), pixelsPerMetre, 0.6f * pixelsPerMetre);
}
