using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>A clickable button; a click runs <see cref="OnClick"/> when the button is interactable and shown.</summary>
public sealed class Button : Selectable
{
    public ActionList OnClick { get; } = new();

    /// <summary>Clicks the button as the pointer does; tests use this too.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    internal override void PointerClick(Vector2 point) => Click();
}
