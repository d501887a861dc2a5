using System.Numerics;

namespace Hushmoor.Content;

/// <summary>
/// The rooms the player has stood in during a run of a level and the floors he has seen, for
/// shading the map. A respawn keeps them (he remembers the house); a new run forgets them.
/// </summary>
public sealed class PlanVisits
{
    readonly bool[] _rooms = new bool[HouseRooms.All.Length];
    readonly bool[] _floors = new bool[PlanFloors.Names.Length];

    public bool Visited(PlanRoom room) => _rooms[room.Index];

    public bool Seen(int floor) => _floors[floor];

    public void Forget()
    {
        Array.Clear(_rooms);
        Array.Clear(_floors);
    }

    public void Stand(Vector3 at)
    {
        var floor = PlanFloors.Of(at.Y);
        _floors[floor] = true;
        if (HouseRooms.At(at.X, at.Z, floor) is { } room) _rooms[room.Index] = true;
    }
}
