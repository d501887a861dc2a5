namespace Hushmoor.Engine;

/// <summary>
/// Marks an object whose moving, plain-coloured mesh renderers below it may be drawn together as
/// one mesh, rebuilt each frame: a figure of thirty parts costs one draw instead of thirty.
/// </summary>
public sealed class MeshGroup : Component
{
}
