using Hushmoor.Engine;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// What play input does while a popup is up. Its shade lies over the play screen as on a phone,
/// so the game gets only the pointer (for the popup's button) and Back; the confirm keys (Enter,
/// the jump and use keys, the pad's A) press the popup's button instead of jumping or using.
/// </summary>
public static class PopupInput
{
    /// <summary>Applies the rule to one tick's mapped input; true when a popup was up.</summary>
    public static bool Apply(UISystem ui, RawInput into, bool confirmPressed)
    {
        if (!PopupStack.IsUp(ui)) return false;
        var back = into.Keys.Contains(KeyCode.Escape);
        into.Clear();
        if (back) into.Keys.Add(KeyCode.Escape);
        if (confirmPressed) PopupStack.Confirm(ui);
        return true;
    }
}
