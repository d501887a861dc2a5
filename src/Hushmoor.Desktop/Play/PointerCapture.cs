namespace Hushmoor.Desktop.Play;

/// <summary>
/// When the window keeps the pointer for looking: only in play (the fire control is shown),
/// with the window focused and nothing on screen that wants a click. A popup, a dialog, a house
/// ad or a video releases it; it is captured again when the last of them is gone.
/// </summary>
public static class PointerCapture
{
    public static bool Wanted(bool focused, bool inPlay, bool popupUp, bool overlayUp) =>
        focused && inPlay && !popupUp && !overlayUp;
}
