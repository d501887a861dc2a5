using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// A save that fails (a full disk, a file in the way) is told to the player once a run, in a
/// dialog: what was last saved is kept, and later saves keep trying.
/// </summary>
public sealed class SaveFailureNotice
{
    public const string Title = "Progress not saved";

    bool _told;

    public void Frame(PreferenceStore prefs, DesktopDialogs dialogs)
    {
        if (_told || prefs.SaveFailure is not { } failure) return;
        _told = true;
        dialogs.Show(new DialogRequest(Title,
            $"Hushmoor could not save your progress ({failure}). What was saved before is kept, and the game keeps trying as you play.",
            [new DialogButton("OK", static () => { })], null));
    }
}
