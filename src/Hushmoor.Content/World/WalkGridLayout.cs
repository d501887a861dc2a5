using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Where one floor's walk grid lies: its minimum corner at floor height, cell size and cell
/// counts along +X and +Z. The kit's <see cref="WalkGrid"/> marks the blocked cells itself from
/// the solid boxes in the band above the floor, so opened doors and broken walls open theirs.
/// </summary>
public sealed record WalkGridLayout(string Name, Vector3 Corner, float CellSize, int Width, int Depth)
{
    public Vector3 FarCorner => Corner + new Vector3(Width * CellSize, 0f, Depth * CellSize);

    public bool Contains(Vector3 p) =>
        p.X >= Corner.X && p.Z >= Corner.Z && p.X < FarCorner.X && p.Z < FarCorner.Z;

    public WalkGrid Build(GameObject parent)
    {
        var o = new GameObject(Name, parent);
        o.Transform.LocalPosition = Corner;
        return o.AddComponent(new WalkGrid { CellSize = CellSize, Width = Width, Depth = Depth });
    }
}
