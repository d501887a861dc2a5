namespace Hushmoor.Engine;

/// <summary>
/// Marks a public field of a script as run-time state: the code fills it while the game runs, so
/// the content leaves it empty and the content check does not ask for it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunTimeStateAttribute : Attribute;
