using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Escape on a settings page opened over a level (from the pause screen) closes that page and
/// goes no further: the pause screen beneath would take the same press as Resume.
/// </summary>
public static class PageBackKey
{
    /// <summary>Applies the rule to one tick's mapped input; true when it took the press.</summary>
    public static bool Apply(UISystem ui, RawInput into)
    {
        if (!GameConstants.isInGameplay || !into.Keys.Contains(KeyCode.Escape) || SettingsPage.Front(ui) is not { } page) return false;
        into.Keys.Remove(KeyCode.Escape);
        if (!page.Busy()) page.Close();
        return true;
    }
}
