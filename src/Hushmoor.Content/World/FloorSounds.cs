using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// What a foot lands on, and the step it sounds: boards, tiles, stone, grass or gravel. The
/// look down passes through every body that moves (the walker's own among them) and through
/// triggers, so it finds the floor and not the one standing on it.
/// </summary>
public static class FloorSounds
{
    const float Above = 0.3f;
    const float Reach = 1.2f;

    static readonly Predicate<Collider> Fixed = static c => !c.IsTrigger && c.AttachedRigidbody is null;

    /// <summary>The material under feet at <paramref name="feet"/>; flat where there is none.</summary>
    public static SurfacePattern Under(Vector3 feet)
    {
        if (World.Current.Physics.Raycast(feet + Vector3.UnitY * Above, -Vector3.UnitY, Reach, accept: Fixed) is not { } hit) return SurfacePattern.Flat;
        if (FloorCoverings.At(hit.Point) is { } cover) return cover.Material;
        return hit.Collider.GetComponent<MeshRenderer>()?.Pattern ?? SurfacePattern.Flat;
    }

    static readonly string[] LightSteps = ["footstep-plain", "footstep-wood", "footstep-tile", "footstep-stone", "footstep-grass", "footstep-gravel"];
    static readonly string[] HeavySteps = ["footstep", "tread-wood", "tread-tile", "tread-stone", "tread-grass", "tread-gravel"];

    /// <summary>The player's own step on <paramref name="floor"/>; none of these is captioned, they are his.</summary>
    public static string Light(SurfacePattern floor) => LightSteps[Kind(floor)];

    /// <summary>The killer's heavy tread on <paramref name="floor"/>.</summary>
    public static string Heavy(SurfacePattern floor) => HeavySteps[Kind(floor)];

    // 0 is the plain step, for a floor of no known material: the player's is his own, the killer's the captioned "footstep".
    static int Kind(SurfacePattern floor) => floor switch
    {
        SurfacePattern.Planks or SurfacePattern.Wood => 1,
        SurfacePattern.Tiles => 2,
        SurfacePattern.Concrete or SurfacePattern.Bricks or SurfacePattern.Plaster => 3,
        SurfacePattern.Grass or SurfacePattern.Fabric => 4,
        SurfacePattern.Gravel => 5,
        _ => 0,
    };
}
