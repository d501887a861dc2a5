namespace Hushmoor.Content;

/// <summary>A room of the plan: its name as the objectives write it, its floor and where it lies (to the walls' centre lines).</summary>
public sealed record PlanRoom(int Index, string Name, int Floor, PlanRect Area, bool Outdoors = false);
