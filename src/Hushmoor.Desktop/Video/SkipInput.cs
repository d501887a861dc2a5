using Raylib_cs;

namespace Hushmoor.Desktop.Video;

/// <summary>What skips a playing video: any key (Back included), any mouse button, any gamepad button.</summary>
public static class SkipInput
{
    static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();
    static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();

    public static bool Pressed() =>
        Keys.Any(k => Raylib.IsKeyPressed(k))
        || Buttons.Any(b => Raylib.IsMouseButtonPressed(b))
        || (Raylib.IsGamepadAvailable(0) && PadButtons.Any(b => Raylib.IsGamepadButtonPressed(0, b)));
}
