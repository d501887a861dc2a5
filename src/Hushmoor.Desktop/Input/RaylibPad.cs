/*
 * Passes each question straight to Raylib's gamepad 0 when asked, keeping no state.
 */
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>The first game pad that Raylib sees.</summary>
public sealed class RaylibPad : IPad
{
    public bool Available => Raylib.IsGamepadAvailable(0);
    public bool IsDown(GamepadButton button) => Raylib.IsGamepadButtonDown(0, button);
    public bool IsPressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(0, button);
    public float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(0, axis);
    public string? Name => Available ? Raylib.GetGamepadName_(0) : null;
    /// <summary>
    /// Empty because Raylib updates the pad itself when the window polls its events.
    /// </summary>
    public void Frame(double now) { }
}
