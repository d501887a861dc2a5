/*
 * Turns a click or drag into a value within the range. Both go through the Value setter, so
 * listeners hear of pointer changes as of any other.
 */
using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>A horizontal slider; setting a different value raises <see cref="OnValueChanged"/>.</summary>
public sealed class Slider : Selectable
{
    float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public ActionList<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            // Compared after clamping: at a maximum of 1, setting 5 again raises nothing.
            if (v == _value) return;
            _value = v;
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, MinValue, MaxValue);

    internal override void PointerClick(Vector2 point) => PointerDrag(point);

    internal override void PointerDrag(Vector2 point)
    {
        if (!Interactable || GetComponent<UIRect>() is not { } rect) return;
        var r = rect.Resolve();
        // With left edge 100 and width 200, a pointer at 150 gives k = 0.25, or 2.5 in a 0 to 10
        // range.
        var k = r.Width > 0 ? Math.Clamp((point.X - r.X) / r.Width, 0f, 1f) : 0f;
        Value = MinValue + k * (MaxValue - MinValue);
    }
}
