using System.Numerics;

namespace Hushmoor.Content;

/// <summary>The direction a wall runs in.</summary>
public enum WallAxis
{
    AlongX,
    AlongZ,
}

/// <summary>What fills a wall opening in the world itself; doors and breakable panes come with the levels.</summary>
public enum Glazing
{
    None,
    Dark,
    Lit,
}

/// <summary>
/// A gap in a wall: a doorway, a crawl-through window or a glazed window. <see cref="Centre"/> is
/// the middle of the gap at the height of the floor it opens onto; the sill and height count from
/// that floor. <see cref="Side"/> steps off the wall along its normal (+Z for walls along X,
/// +X for walls along Z).
/// </summary>
public sealed record WallOpening(string Name, WallAxis Axis, float X, float Z, float Floor, float Width, float Sill, float Height,
    float Thickness, Glazing Glazing = Glazing.None)
{
    public Vector3 Centre => new(X, Floor, Z);
    public float Along => Axis == WallAxis.AlongX ? X : Z;
    public Vector3 Normal => Axis == WallAxis.AlongX ? Vector3.UnitZ : Vector3.UnitX;
    public Vector3 Tangent => Axis == WallAxis.AlongX ? Vector3.UnitX : Vector3.UnitZ;
    public bool IsWalkable => Glazing == Glazing.None;

    public Vector3 Side(float metres) => Centre + Normal * metres;

    /// <summary>The clear space of the gap, from the sill to the lintel, through the wall's thickness.</summary>
    public (Vector3 Min, Vector3 Max) Gap(float inset = 0f)
    {
        var half = Tangent * (Width / 2f - inset) + Normal * (Thickness / 2f);
        var bottom = Vector3.UnitY * (Sill + inset);
        var top = Vector3.UnitY * (Sill + Height - inset);
        return (Centre - half + bottom, Centre + half + top);
    }
}
