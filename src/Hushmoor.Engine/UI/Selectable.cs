namespace Hushmoor.Engine;

/// <summary>A UI element the pointer can hover, press and use; the desktop draws its states.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;
    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }

    /// <summary>The pointer was released over the element (a click), at this point in reference units.</summary>
    internal abstract void PointerClick(System.Numerics.Vector2 point);

    /// <summary>The pointer is held and moved over the element (sliders follow it).</summary>
    internal virtual void PointerDrag(System.Numerics.Vector2 point) { }
}
