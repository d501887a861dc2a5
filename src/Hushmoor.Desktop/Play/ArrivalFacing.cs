using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// When a level hands the player control for the first time (after its opening, or after a
/// respawn), he is turned to face the way on: the front door when he stands near it, else the
/// house. Inside the house he is left as he is. The level places the player; only which way
/// the view looks at that moment is the desktop's.
/// </summary>
public sealed class ArrivalFacing
{
    const float NearTheDoor = 14f;
    static readonly Vector3 HouseMiddle = new((HouseLayout.West + HouseLayout.East) / 2f, HouseLayout.FloorY, (HouseLayout.North + HouseLayout.South) / 2f);

    LevelManager? _faced;

    public void Update(bool inPlay, LevelManager? level, FPSPlayer? player)
    {
        if (!inPlay || level is null || level == _faced || player is null) return;
        _faced = level;
        if (Target(player.Transform.Position) is { } target) Face(player.Transform, target);
    }

    /// <summary>The point the player should face on arriving at <paramref name="at"/>, or null inside the house.</summary>
    public static Vector3? Target(Vector3 at)
    {
        var inside = at.X > HouseLayout.West && at.X < HouseLayout.East && at.Z > HouseLayout.South && at.Z < HouseLayout.North;
        if (inside) return null;
        var door = WorldAnchors.MainDoor.Front;
        return Vector3.Distance(Flat(at), Flat(door)) <= NearTheDoor ? door : HouseMiddle;
    }

    static void Face(Transform body, Vector3 point)
    {
        var to = Flat(point - body.Position);
        if (to.LengthSquared() < 1e-4f) return;
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
