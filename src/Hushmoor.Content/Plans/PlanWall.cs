namespace Hushmoor.Content;

/// <summary>A wall piece of the plan; a low one (a fence, a rail) is drawn lighter.</summary>
public readonly record struct PlanWall(PlanRect Area, bool Low);
