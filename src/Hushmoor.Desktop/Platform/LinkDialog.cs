using Hushmoor.Engine;

namespace Hushmoor.Desktop.Platform;

/// <summary>
/// What a link does where no browser can be started (xdg-open is missing, or ran and failed): a
/// dialog that shows the address and says why, with a button that puts the address on the clipboard.
/// </summary>
public static class LinkDialog
{
    public static DialogRequest For(string url, string why, Action<string> copy) => new(
        "Open this link in your browser",
        $"No browser could be started from the game ({why}). Copy the address:\n{url}",
        [new DialogButton("Copy address", () => copy(url)), new DialogButton("Close", null)],
        OnDismiss: static () => { });
}
