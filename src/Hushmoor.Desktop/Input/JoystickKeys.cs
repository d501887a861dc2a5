using Hushmoor.Engine;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// The movement joystick's direction as the held key the highlights listen for: I up, K down,
/// J left, L right, and Y, P, O, U for up-left, up-right, down-left and down-right, in eight
/// 45° sectors. The sides pair up with the highlight objects 0 (up), 1 (right), 2 (left), 3 (down).
/// </summary>
public static class JoystickKeys
{
    public const float DeadZone = 0.2f;

    /// <summary>The keys this facility owns; the keyboard's own letters for them are not reported.</summary>
    public static readonly KeyCode[] All = { KeyCode.P, KeyCode.O, KeyCode.Y, KeyCode.U, KeyCode.I, KeyCode.J, KeyCode.K, KeyCode.L };

    // Counter-clockwise from "right", one key per 45° sector.
    static readonly KeyCode[] BySector = { KeyCode.L, KeyCode.P, KeyCode.I, KeyCode.Y, KeyCode.J, KeyCode.O, KeyCode.K, KeyCode.U };

    /// <summary>The key for a push of (x right, y up), or <see cref="KeyCode.None"/> inside the dead zone.</summary>
    public static KeyCode For(float x, float y)
    {
        if (x * x + y * y < DeadZone * DeadZone) return KeyCode.None;
        var angle = MathF.Atan2(y, x);
        var sector = (int)MathF.Round(angle / (MathF.PI / 4f));
        return BySector[(sector + 8) % 8];
    }
}
