using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Virtual controls computed once per tick from the raw device state: down this tick, held, up
/// this tick, axes and held keys. A control tied to an on-screen object answers only while that
/// object is shown, so hiding the touch controls takes them away on every device.
/// </summary>
public sealed class InputState
{
    static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    readonly IInputSource _source;
    RawInput _now = new();
    RawInput _before = new();
    readonly Dictionary<string, GameObject> _boundControls = new();
    readonly Dictionary<KeyCode, GameObject> _boundKeys = new();
    readonly HashSet<KeyCode> _taken = new();

    public InputState(IInputSource source) => _source = source;

    public IInputSource Source => _source;
    public Vector2? Pointer => _now.Pointer;
    public bool PointerHeld => _now.PointerHeld;
    public bool PointerDown => _now.PointerHeld && !_before.PointerHeld;
    public bool PointerUp => !_now.PointerHeld && _before.PointerHeld;
    public Vector2 CanvasSize => _now.CanvasSize;
    public UINavigation Navigation => _now.Navigation;

    internal void BeginTick()
    {
        (_before, _now) = (_now, _before);
        _source.Poll(_now);
        HideTakenKeys();
    }

    /// <summary>
    /// The menus used this key's press (Escape pressing a screen's Back): the game does not see it,
    /// this tick or while it stays held, so it cannot act a second time beneath that screen.
    /// </summary>
    internal void Take(KeyCode key)
    {
        if (_now.Keys.Remove(key)) _taken.Add(key);
    }

    /// <summary>A key press for this tick only, as if the device had sent it (the pad's B as Back).</summary>
    internal void InjectKey(KeyCode key) => _now.Keys.Add(key);

    void HideTakenKeys()
    {
        if (_taken.Count == 0) return;
        foreach (var key in AllKeys)
            if (_taken.Contains(key) && !_now.Keys.Remove(key)) _taken.Remove(key);
    }

    internal void Inject(string button) => _now.Buttons.Add(button);

    internal void InjectAxis(string axis, float value) => _now.Axes[axis] = value;

    /// <summary>
    /// Reports the stick's direction as held keys, whatever device moved it: diagonals P (up-right),
    /// O (down-left), Y (up-left), U (down-right); sides I (up), J (left), K (down), L (right).
    /// </summary>
    internal void DeriveJoystickKeys()
    {
        var x = _now.Axes.GetValueOrDefault(Input.MoveX);
        var y = _now.Axes.GetValueOrDefault(Input.MoveY);
        if (MathF.Abs(x) < StickDeadZone && MathF.Abs(y) < StickDeadZone) return;
        var sector = (int)MathF.Round(MathF.Atan2(y, x) / (MathF.PI / 4f));
        var key = sector switch
        {
            0 => KeyCode.L,
            1 => KeyCode.P,
            2 => KeyCode.I,
            3 => KeyCode.Y,
            -1 => KeyCode.U,
            -2 => KeyCode.K,
            -3 => KeyCode.O,
            _ => KeyCode.J,
        };
        _now.Keys.Add(key);
    }

    const float StickDeadZone = 0.2f;

    /// <summary>Ties a virtual button or axis name to an on-screen control.</summary>
    public void Bind(string control, GameObject onScreen) => _boundControls[control] = onScreen;

    public void Bind(KeyCode key, GameObject onScreen) => _boundKeys[key] = onScreen;

    public void Unbind(string control) => _boundControls.Remove(control);

    bool Allowed(string control) =>
        !_boundControls.TryGetValue(control, out var o) || (!o.IsDestroyed && o.ActiveInHierarchy);

    bool Allowed(KeyCode key) =>
        !_boundKeys.TryGetValue(key, out var o) || (!o.IsDestroyed && o.ActiveInHierarchy);

    /// <summary>Whether <paramref name="control"/> is tied to an on-screen object that is shown now (in play, not in menus).</summary>
    public bool IsBoundAndShown(string control) =>
        _boundControls.TryGetValue(control, out var o) && !o.IsDestroyed && o.ActiveInHierarchy;

    public bool GetButton(string name) => Allowed(name) && _now.Buttons.Contains(name);
    public bool GetButtonDown(string name) => Allowed(name) && _now.Buttons.Contains(name) && !_before.Buttons.Contains(name);
    public bool GetButtonUp(string name) => Allowed(name) && !_now.Buttons.Contains(name) && _before.Buttons.Contains(name);
    public float GetAxis(string name) => Allowed(name) && _now.Axes.TryGetValue(name, out var v) ? v : 0f;
    public bool GetKey(KeyCode key) => Allowed(key) && _now.Keys.Contains(key);
    public bool GetKeyDown(KeyCode key) => Allowed(key) && _now.Keys.Contains(key) && !_before.Keys.Contains(key);
    public bool GetKeyUp(KeyCode key) => Allowed(key) && !_now.Keys.Contains(key) && _before.Keys.Contains(key);
}
