/*
 * Flips a boolean on each click while interactable, through the IsOn setter, so listeners are told
 * as if code had set it.
 */
using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>An on/off box; a real change raises <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Selectable
{
    bool _isOn;

    public string Label { get; set; } = "";
    public ActionList<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn) return;
            // Stored before the callbacks, so a handler reading IsOn sees the new state.
            _isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    internal override void PointerClick(Vector2 point)
    {
        if (Interactable) IsOn = !IsOn;
    }
}
