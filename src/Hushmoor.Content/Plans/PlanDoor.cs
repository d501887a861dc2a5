using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// A doorway of the plan. Its state is read from the world whenever it is asked for, since doors
/// open, locks drop and walls break while the plan stays; <see cref="OpenAtStart"/> tells a gap
/// that was always there from one broken through.
/// </summary>
public sealed class PlanDoor(WallOpening opening, int floor, bool openAtStart)
{
    static readonly string[] Breakable = [HouseLayout.BathroomPane.Name, HouseLayout.GarageWindow.Name, HouseLayout.BrickPassage.Name, HouseLayout.PantryDoor.Name];

    readonly List<Collider> _touching = new(8);

    public WallOpening Opening { get; } = opening;
    public int Floor { get; } = floor;
    public bool OpenAtStart { get; } = openAtStart;
    public bool IsCrawl => Opening.Sill > 0f;

    public DoorState Read(PhysicsWorld physics)
    {
        var high = Blocker(physics, 0.75f);
        var low = Blocker(physics, 0.25f);
        if (high is null && low is null) return !OpenAtStart && Breakable.Contains(Opening.Name) ? DoorState.Broken : DoorState.Open;
        // A door whose lower part is gone still stands above the hole.
        if (low is null) return DoorState.Broken;
        var blocker = low;
        if (blocker.GameObject.Name.StartsWith(Opening.Name + " ", StringComparison.Ordinal)) return DoorState.Sealed;
        return blocker.GetComponentInParent<HingedDoor>() is { IsUsable: true } ? DoorState.Shut : DoorState.Locked;
    }

    /// <summary>Whether the gap is clear at all (at either height), as the plan's builder sees it at the start.</summary>
    public static bool Clear(PhysicsWorld physics, WallOpening o) => new PlanDoor(o, 0, true).Read(physics) == DoorState.Open;

    // A small box in the middle of the gap, through the wall, at a share of its height.
    Collider? Blocker(PhysicsWorld physics, float share)
    {
        var o = Opening;
        var centre = o.Centre + Vector3.UnitY * (o.Sill + o.Height * share);
        var half = o.Tangent * 0.1f + o.Normal * (o.Thickness / 2f + 0.05f) + Vector3.UnitY * 0.05f;
        _touching.Clear();
        physics.OverlapBox(centre - Vector3.Abs(half), centre + Vector3.Abs(half), _touching);
        foreach (var c in _touching)
            if (c.GetComponentInParent<FPSPlayer>() is null && c.GetComponentInParent<NPCAI>() is null) return c;
        return null;
    }
}
