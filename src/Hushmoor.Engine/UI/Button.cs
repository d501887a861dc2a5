using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>A clickable button; a click runs <see cref="OnClick"/> when the button is interactable and shown.</summary>
public sealed class Button : Selectable
{
    public ActionList OnClick { get; } = new();

    /// <summary>Runs the click as the pointer does. Scenario tests and bots click through the pointer instead (HeadlessHost.Click), so the hit test is part of what they prove.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    internal override void PointerClick(Vector2 point) => Click();
}
