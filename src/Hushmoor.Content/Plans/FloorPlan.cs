namespace Hushmoor.Content;

/// <summary>One floor's plan: its walls, doorways, stairs, hiding places and rooms, in world metres.</summary>
public sealed class FloorPlan(int floor)
{
    public int Floor { get; } = floor;
    public string Name => PlanFloors.Names[Floor];
    public PlanRect Area => PlanFloors.Area(Floor);
    public List<PlanWall> Walls { get; } = new();
    public List<PlanDoor> Doors { get; } = new();
    public List<WallOpening> Windows { get; } = new();
    public List<PlanRect> HidingPlaces { get; } = new();
    public List<StairFlight> Stairs { get; } = new();
    public IEnumerable<PlanRoom> Rooms => HouseRooms.All.Where(r => r.Floor == Floor);
}
