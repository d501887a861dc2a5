using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Writes the saved preferences on the frame the window loses focus (minimising loses it too), so
/// what a player set survives a run that is killed after he left the window. The run's end saves
/// as well; this covers the time in between.
/// </summary>
public sealed class FocusAutosave
{
    bool _focused = true;

    /// <summary>Saves, after <paramref name="beforeSave"/>, when focus was held last frame and is gone now; true then.</summary>
    public bool Frame(bool focused, PreferenceStore prefs, Action<PreferenceStore>? beforeSave = null)
    {
        var lost = _focused && !focused;
        _focused = focused;
        if (!lost) return false;
        beforeSave?.Invoke(prefs);
        prefs.Save();
        return true;
    }
}
