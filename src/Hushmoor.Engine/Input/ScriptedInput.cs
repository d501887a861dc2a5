using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// An input device driven by a test: hold and release buttons, keys and axes; a press holds for
/// exactly one tick. It feeds the same <see cref="InputState"/> as the window's devices.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HashSet<string> _held = new();
    readonly HashSet<string> _pressOnce = new();
    readonly HashSet<KeyCode> _keys = new();
    readonly HashSet<KeyCode> _keysOnce = new();
    readonly Dictionary<string, float> _axes = new();
    UINavigation _navigation;

    public Vector2? Pointer { get; set; }
    public bool PointerHeld { get; set; }

    /// <summary>The canvas the UI is laid out on, as a window of that shape would give it.</summary>
    public Vector2 CanvasSize { get; set; } = Canvas.ReferenceSize;

    public void Hold(string button) => _held.Add(button);
    public void Release(string button) => _held.Remove(button);
    public void Press(string button) => _pressOnce.Add(button);
    public void HoldKey(KeyCode key) => _keys.Add(key);
    public void ReleaseKey(KeyCode key) => _keys.Remove(key);
    public void PressKey(KeyCode key) => _keysOnce.Add(key);
    public void SetAxis(string axis, float value) => _axes[axis] = value;

    /// <summary>A menu move or press for the next tick only, as a key or pad press gives it.</summary>
    public void Navigate(UINavigation navigation) => _navigation |= navigation;

    /// <summary>Moves the pointer to <paramref name="point"/> and holds it down from the next tick.</summary>
    public void PressPointer(Vector2 point)
    {
        Pointer = point;
        PointerHeld = true;
    }

    public void ReleasePointer() => PointerHeld = false;

    public void Poll(RawInput into)
    {
        into.Clear();
        into.Buttons.UnionWith(_held);
        into.Buttons.UnionWith(_pressOnce);
        _pressOnce.Clear();
        into.Keys.UnionWith(_keys);
        into.Keys.UnionWith(_keysOnce);
        _keysOnce.Clear();
        foreach (var (k, v) in _axes) into.Axes[k] = v;
        into.Pointer = Pointer;
        into.PointerHeld = PointerHeld;
        into.CanvasSize = CanvasSize;
        into.Navigation = _navigation;
        _navigation = UINavigation.None;
    }
}
