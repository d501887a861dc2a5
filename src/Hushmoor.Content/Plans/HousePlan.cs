using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The floor plans of the house as a level has it, made once when the level is in place: walls
/// are the world's fixed solid boxes that stand tall and thin on a floor (a fence is a low one),
/// doorways are the house's openings with their state read live, hiding places are the solid
/// boxes of the hiding places, and the stairs join the two floors.
/// </summary>
public sealed class HousePlan
{
    const float Thin = 0.36f;
    const float Shortest = 0.08f;
    const float LowWall = 1.2f;
    const float FullWall = 2f;

    public FloorPlan[] Floors { get; } = [new(HouseRooms.Ground), new(HouseRooms.Basement)];

    public static HousePlan Build(World world)
    {
        var plan = new HousePlan();
        var root = world.Objects.FirstOrDefault(o => o.Name == HouseWorld.Name && o.Transform.Parent is null && !o.IsDestroyed)
            ?? throw new InvalidOperationException("no world to draw a plan of");
        var hiding = new HashSet<Collider>();
        foreach (var place in root.GetComponentsInChildren<HidingPlace>())
            if (place.GetComponent<Collider>() is { } box)
            {
                hiding.Add(box);
                var (min, max) = box.WorldBounds;
                plan.Floors[PlanFloors.Of(min.Y)].HidingPlaces.Add(PlanRect.Of(min, max));
            }
        foreach (var c in root.GetComponentsInChildren<Collider>())
            if (!c.IsTrigger && c.AttachedRigidbody is null && !hiding.Contains(c)) plan.AddWall(c);
        foreach (var o in HouseLayout.Openings)
        {
            var floor = PlanFloors.Of(o.Floor);
            plan.Floors[floor].Doors.Add(new PlanDoor(o, floor, PlanDoor.Clear(world.Physics, o)));
        }
        foreach (var o in HouseLayout.Windows) plan.Floors[HouseRooms.Ground].Windows.Add(o);
        foreach (var floor in plan.Floors) floor.Stairs.AddRange([HouseLayout.Stairs, HouseLayout.Bulkhead]);
        return plan;
    }

    void AddWall(Collider c)
    {
        var (min, max) = c.WorldBounds;
        var across = MathF.Min(max.X - min.X, max.Z - min.Z);
        var along = MathF.Max(max.X - min.X, max.Z - min.Z);
        if (across > Thin || along < Shortest) return;
        foreach (var floor in Floors)
        {
            var y = PlanFloors.Heights[floor.Floor];
            if (min.Y > y + 0.3f || max.Y < y + LowWall) continue;
            var area = PlanRect.Of(min, max);
            if (!area.Overlaps(floor.Area)) continue;
            floor.Walls.Add(new PlanWall(area.Clip(floor.Area), max.Y < y + FullWall));
        }
    }
}
