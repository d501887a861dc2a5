using Hushmoor.Desktop.Audio;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Hands the saved desktop settings to the parts of the window that use them, once a frame: what
/// only changes how the game looks and sounds. What the game's objects take (the player's comfort,
/// the hints' size) goes in after every tick, with the settings pages.
/// </summary>
public static class FrameSettings
{
    public static void Apply(PreferenceStore prefs, RaylibInputSource input, WorldRenderer renderer, RaylibAudioBackend audio, UIPainter painter)
    {
        input.Look = LookSettings.From(prefs);
        renderer.Gamma = DesktopSettings.Brightness.Read(prefs);
        renderer.ReduceFlicker = DesktopSettings.ReduceFlicker.IsOn(prefs);
        audio.ScareVolume = DesktopSettings.ScareVolume.Read(prefs);
        audio.Mono = DesktopSettings.Mono.IsOn(prefs);
        painter.TextScale = TextScale.Of(prefs);
    }
}
