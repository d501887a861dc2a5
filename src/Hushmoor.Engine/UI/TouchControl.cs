using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>An on-screen button that holds a virtual control (such as "Fire") while the pointer presses it.</summary>
public sealed class TouchControl : Selectable
{
    public string Control { get; set; } = "";

    internal override void PointerClick(Vector2 point) { }
}
