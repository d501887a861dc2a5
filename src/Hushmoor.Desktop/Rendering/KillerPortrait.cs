using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// For the README's pictures: moves the view, for the last frame only, to where a player three
/// metres from the killer would stand (the first spot round him with nothing solid in between)
/// and turns it to him, so every level's picture shows him in his room.
/// </summary>
public static class KillerPortrait
{
    const string Killer = "MournwickNPC";
    const float Distance = 3.2f;
    const float Eye = 1.55f;

    public static bool Frame(World world)
    {
        if (world.Rendering.ActiveCamera is not { } camera) return false;
        var killer = world.Objects.FirstOrDefault(o => o.Name == Killer && o.ActiveInHierarchy && !o.IsDestroyed);
        if (killer is null) return false;
        var feet = killer.Transform.Position;
        var chest = feet + Vector3.UnitY * 1.3f;
        var facing = killer.Transform.Forward;
        var baseYaw = MathF.Atan2(facing.X, facing.Z);
        foreach (var turn in new[] { 0f, 30f, -30f, 60f, -60f, 90f, -90f, 130f, -130f, 180f })
        {
            var yaw = baseYaw + turn * EulerMath.DegToRad;
            var spot = feet + new Vector3(MathF.Sin(yaw) * Distance, Eye, MathF.Cos(yaw) * Distance);
            var toSpot = spot - chest;
            if (world.Physics.Raycast(chest, Vector3.Normalize(toSpot), toSpot.Length() + 0.4f, accept: static c => !c.IsTrigger) is not null) continue;
            var look = chest - spot;
            var t = camera.GameObject.Transform;
            t.Position = spot;
            t.EulerAngles = new Vector3(-MathF.Atan2(look.Y, new Vector2(look.X, look.Z).Length()) * EulerMath.RadToDeg, MathF.Atan2(look.X, look.Z) * EulerMath.RadToDeg, 0f);
            return true;
        }
        return false;
    }
}
