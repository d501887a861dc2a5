namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Every desktop-only setting the Controls and Accessibility pages write. Other parts of the
/// desktop read them from here (or by key) with these defaults, so a fresh data folder plays as
/// before.
/// </summary>
public static class DesktopSettings
{
    // Look
    public static readonly DesktopSetting MouseSensitivityX = DesktopSetting.Level("mouse-sensitivity-x", 1f, 0.1f, 4f);
    public static readonly DesktopSetting MouseSensitivityY = DesktopSetting.Level("mouse-sensitivity-y", 1f, 0.1f, 4f);
    public static readonly DesktopSetting InvertY = DesktopSetting.Switch("invert-y", false);
    public static readonly DesktopSetting StickSensitivity = DesktopSetting.Level("stick-sensitivity", 1f, 0.2f, 3f);
    public static readonly DesktopSetting StickDeadZone = DesktopSetting.Level("stick-dead-zone", 0.2f, 0.05f, 0.5f);

    // Comfort
    public static readonly DesktopSetting FieldOfView = DesktopSetting.Choice("field-of-view", 60, 100) with { Min = 60f };
    public static readonly DesktopSetting HeadBob = DesktopSetting.Switch("head-bob", true);
    public static readonly DesktopSetting CameraShake = DesktopSetting.Switch("camera-shake", true);
    /// <summary>0 crouch is a toggle (a press crouches, the next stands), 1 crouch while held.</summary>
    public static readonly DesktopSetting CrouchHold = DesktopSetting.Switch("crouch-hold", false);

    // Hearing and sight
    public static readonly DesktopSetting ScareVolume = DesktopSetting.Level("scare-volume", 1f, 0f, 1f);
    public static readonly DesktopSetting Mono = DesktopSetting.Switch("mono", false);
    public static readonly DesktopSetting ReduceFlicker = DesktopSetting.Switch("reduce-flicker", false);
    /// <summary>An index into <see cref="TextScale.Steps"/>, for every text.</summary>
    public static readonly DesktopSetting TextSize = DesktopSetting.Choice("text-scale", 1, TextScale.Steps.Length - 1);
    public static readonly DesktopSetting Captions = DesktopSetting.Switch("captions", true);
    public static readonly DesktopSetting Indicator = DesktopSetting.Switch("indicator", true);
    public static readonly DesktopSetting OnscreenControls = DesktopSetting.Switch("onscreen-controls", false);
    /// <summary>0 Practice, 1 Easy, 2 Normal, 3 Hard.</summary>
    public static readonly DesktopSetting Difficulty = DesktopSetting.Choice("difficulty", 2, 3);

    /// <summary>The gamma the world is drawn with: above 1 brightens the dark, below 1 darkens it.</summary>
    public static readonly DesktopSetting Brightness = DesktopSetting.Level("brightness", 1f, 0.5f, 2.5f);

    // The house's plan
    public static readonly DesktopSetting PauseMap = DesktopSetting.Switch("pause-map", true);
    public static readonly DesktopSetting CatchReplay = DesktopSetting.Switch("catch-replay", true);

    // Window
    /// <summary>0 a plain window, 1 borderless full screen (F11 switches it too).</summary>
    public static readonly DesktopSetting FullScreen = DesktopSetting.Switch("fullscreen", false);
    /// <summary>An index into <see cref="DisplayMode.Sizes"/>: the plain window's size last chosen on the Display page.</summary>
    public static readonly DesktopSetting WindowSize = DesktopSetting.Choice("window-size", 0, DisplayMode.Sizes.Length - 1);
    /// <summary>An index into <see cref="FrameRate.Caps"/>; at first 144 frames a second, as before there was a choice.</summary>
    public static readonly DesktopSetting FrameCap = DesktopSetting.Choice("frame-cap", 4, FrameRate.Caps.Length - 1);
    public static readonly DesktopSetting VSync = DesktopSetting.Switch("vsync", true);
    public static readonly DesktopSetting PauseOnFocusLoss = DesktopSetting.Switch("pause-on-focus-loss", true);
}
