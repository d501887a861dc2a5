using System.Numerics;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The words a player knows a place by: the room a point lies in, from the house's plan, and
/// the furniture an item rests on. The objective line and the wake-up note name where things are
/// with them, so an item that moves is named where it now lies.
/// </summary>
public static class Places
{
    const float OnSurface = 0.7f;

    static readonly (Vector3 At, string Words)[] Surfaces =
    [
        (WorldAnchors.KitchenTableTop, "on the kitchen table"),
        (WorldAnchors.CoffeeTableTop, "on the living room's coffee table"),
        (WorldAnchors.ShedBenchTop, "on the bench in the tool shed out back"),
        (WorldAnchors.GarageBenchTop, "on the bench in the garage"),
        (WorldAnchors.StudyDeskTop, "on the desk in the study"),
        (WorldAnchors.WorkbenchTop, "on the workbench in the basement"),
    ];

    /// <summary>Where an item at <paramref name="at"/> lies: "on the kitchen table", else "in the corridor".</summary>
    public static string Where(Vector3 at)
    {
        foreach (var (spot, words) in Surfaces)
            if (Vector3.Distance(spot, at) < OnSurface) return words;
        return "in " + Room(at);
    }

    /// <summary>The room or part of the grounds <paramref name="at"/> lies in, with its article: "the kitchen".</summary>
    public static string Room(Vector3 at)
    {
        if (at.Y < FloorY - 1.5f) return "the basement";
        if (Inside(at)) return GroundFloorRoom(at.X, at.Z);
        if (at.X > East && at.X < GarageEast && at.Z < GarageNorth && at.Z > GarageSouth) return "the garage";
        if (at.X > ShedWest && at.X < ShedEast && at.Z < ShedNorth && at.Z > ShedSouth) return "the tool shed";
        if (at.Z > North) return "the front yard";
        return at.X < West ? "the west yard" : at.Z < South ? "the back yard" : "the east yard";
    }

    /// <summary>Within the house's walls, on the ground floor or below it.</summary>
    public static bool Inside(Vector3 at) => at.X > West && at.X < East && at.Z < North && at.Z > South;

    static string GroundFloorRoom(float x, float z)
    {
        if (z > HallSouthLine) return x < HallEastLine ? "the hall" : x < KitchenWestLine ? "the living room" : "the kitchen";
        if (z > CorridorSouthLine) return "the corridor";
        if (x < BathroomEastLine) return "the bathroom";
        if (x < StudyEastLine) return "the study";
        if (x < StorageEastLine) return "the storage room";
        return x < PantryEastLine && z > PantrySouthLine ? "the pantry" : "the stairwell";
    }
}
