using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The rooms of the house and its grounds, to the centre lines of their walls, so a doorway
/// belongs to a room on either side. The yard comes last: it is what is left inside the fence.
/// </summary>
public static class HouseRooms
{
    public const int Ground = 0;
    public const int Basement = 1;

    public static readonly PlanRoom[] All = Number(
    [
        new(0, "hall", Ground, new PlanRect(West, HallSouthLine, HallEastLine, North)),
        new(0, "living room", Ground, new PlanRect(HallEastLine, HallSouthLine, KitchenWestLine, North)),
        new(0, "kitchen", Ground, new PlanRect(KitchenWestLine, HallSouthLine, East, North)),
        new(0, "corridor", Ground, new PlanRect(West, CorridorSouthLine, East, HallSouthLine)),
        new(0, "bathroom", Ground, new PlanRect(West, South, BathroomEastLine, CorridorSouthLine)),
        new(0, "study", Ground, new PlanRect(BathroomEastLine, South, StudyEastLine, CorridorSouthLine)),
        new(0, "storage room", Ground, new PlanRect(StudyEastLine, South, StorageEastLine, CorridorSouthLine)),
        new(0, "pantry", Ground, new PlanRect(StorageEastLine, South, PantryEastLine, CorridorSouthLine)),
        new(0, "stairs", Ground, new PlanRect(PantryEastLine, South, East, CorridorSouthLine)),
        new(0, "garage", Ground, new PlanRect(East, GarageSouth, GarageEast, GarageNorth)),
        new(0, "shed", Ground, new PlanRect(ShedWest, ShedSouth, ShedEast, ShedNorth)),
        new(0, "yard", Ground, PlanFloors.GroundArea, Outdoors: true),
        new(0, "basement", Basement, new PlanRect(BasementWest, South, East, CellSouthLine)),
        new(0, "cell", Basement, new PlanRect(PassageEastLine, CellSouthLine, East, North)),
        new(0, "passage", Basement, new PlanRect(BasementWest, CellSouthLine, PassageEastLine, North)),
        new(0, "bulkhead", Basement, new PlanRect(Bulkhead.X0, Bulkhead.TopEdgeZ, Bulkhead.X1, South)),
    ]);

    /// <summary>The first room of the floor that holds the point (the yard only when no room of the house does), or null.</summary>
    public static PlanRoom? At(float x, float z, int floor)
    {
        foreach (var room in All)
            if (room.Floor == floor && room.Area.Contains(x, z)) return room;
        return null;
    }

    /// <summary>The room an objective names (the last one it names), or null when it names none.</summary>
    public static PlanRoom? Named(string? objective)
    {
        if (objective is null) return null;
        PlanRoom? named = null;
        var at = -1;
        foreach (var room in All)
        {
            var i = objective.LastIndexOf(room.Name, StringComparison.OrdinalIgnoreCase);
            if (i > at && Whole(objective, i, room.Name.Length)) (named, at) = (room, i);
        }
        return named;
    }

    static bool Whole(string text, int i, int length) =>
        (i == 0 || !char.IsLetter(text[i - 1])) && (i + length == text.Length || !char.IsLetter(text[i + length]));

    static PlanRoom[] Number(PlanRoom[] rooms) => rooms.Select((r, i) => r with { Index = i }).ToArray();
}
