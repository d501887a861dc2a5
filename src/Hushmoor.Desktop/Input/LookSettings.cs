using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Input;

/// <summary>How the mouse, the right stick and the look keys turn the view.</summary>
public readonly record struct LookSettings(float MouseX, float MouseY, bool InvertY, float Stick, float DeadZone)
{
    public static readonly LookSettings Default = new(1f, 1f, false, 1f, 0.2f);

    public static LookSettings From(PreferenceStore prefs) => new(
        DesktopSettings.MouseSensitivityX.Read(prefs),
        DesktopSettings.MouseSensitivityY.Read(prefs),
        DesktopSettings.InvertY.IsOn(prefs),
        DesktopSettings.StickSensitivity.Read(prefs),
        DesktopSettings.StickDeadZone.Read(prefs));
}
