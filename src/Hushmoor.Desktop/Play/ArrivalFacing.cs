using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// When a level hands the player control for the first time (after its opening, or after a
/// respawn) outside the house, he is turned to face the way in of the level's first objective,
/// which the level marks with a lamp. Inside the house he is left as he is. The level places the
/// player; only which way the view looks at that moment is the desktop's.
/// </summary>
public sealed class ArrivalFacing
{
    LevelManager? _faced;

    public void Update(bool inPlay, LevelManager? level, FPSPlayer? player)
    {
        if (!inPlay || level is null || level == _faced || player is null) return;
        _faced = level;
        if (Target(player.Transform.Position, level.GetComponent<LevelGuide>()) is { } target) Face(player.Transform, target);
    }

    /// <summary>The point the player arriving at <paramref name="at"/> should face, or null inside the house or in a level with no guide.</summary>
    public static Vector3? Target(Vector3 at, LevelGuide? guide) => guide is null || Places.Inside(at) ? null : guide.WayIn;

    static void Face(Hushmoor.Engine.Transform body, Vector3 point)
    {
        var to = point - body.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-4f) return;
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }
}
