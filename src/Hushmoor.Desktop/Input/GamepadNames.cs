using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>The three face-button families pads are printed in; other pads mostly follow the Xbox one.</summary>
public enum PadFamily
{
    Xbox,
    PlayStation,
    Nintendo,
}

/// <summary>
/// What a pad calls its buttons. Raylib names them by position (the bottom face button is
/// RightFaceDown on every pad), so the family, guessed from the name the pad reports, gives the
/// print: A, Cross or B for that same bottom button.
/// </summary>
public static class GamepadNames
{
    static readonly string[] PlayStationWords = ["playstation", "dualshock", "dualsense", "sony", "ps3", "ps4", "ps5"];
    static readonly string[] NintendoWords = ["nintendo", "switch", "joy-con", "pro controller"];

    public static PadFamily FamilyOf(string? padName)
    {
        var name = (padName ?? "").ToLowerInvariant();
        if (PlayStationWords.Any(name.Contains)) return PadFamily.PlayStation;
        return NintendoWords.Any(name.Contains) ? PadFamily.Nintendo : PadFamily.Xbox;
    }

    public static string Name(GamepadButton button, PadFamily family) => (button, family) switch
    {
        (GamepadButton.RightFaceDown, PadFamily.PlayStation) => "Cross",
        (GamepadButton.RightFaceDown, PadFamily.Nintendo) => "B",
        (GamepadButton.RightFaceDown, _) => "A",
        (GamepadButton.RightFaceRight, PadFamily.PlayStation) => "Circle",
        (GamepadButton.RightFaceRight, PadFamily.Nintendo) => "A",
        (GamepadButton.RightFaceRight, _) => "B",
        (GamepadButton.RightFaceLeft, PadFamily.PlayStation) => "Square",
        (GamepadButton.RightFaceLeft, PadFamily.Nintendo) => "Y",
        (GamepadButton.RightFaceLeft, _) => "X",
        (GamepadButton.RightFaceUp, PadFamily.PlayStation) => "Triangle",
        (GamepadButton.RightFaceUp, PadFamily.Nintendo) => "X",
        (GamepadButton.RightFaceUp, _) => "Y",
        (GamepadButton.MiddleRight, PadFamily.PlayStation) => "Options",
        (GamepadButton.MiddleRight, PadFamily.Nintendo) => "+",
        (GamepadButton.MiddleRight, _) => "Menu",
        _ => button.ToString(),
    };

    /// <summary>The pad's fixed layout, as the Controls page lists it.</summary>
    public static readonly (string Action, GamepadButton? Button, string Stick)[] Layout =
    [
        ("Walk", null, "Left stick"),
        ("Look", null, "Right stick"),
        ("Jump", GamepadButton.RightFaceDown, ""),
        ("Fire / swing", GamepadButton.RightFaceLeft, ""),
        ("Crouch", GamepadButton.RightFaceRight, ""),
        ("Use", GamepadButton.RightFaceUp, ""),
        ("Pause / back", GamepadButton.MiddleRight, ""),
    ];
}
