namespace Hushmoor.Desktop.Settings;

/// <summary>
/// When leaving the window (focus lost or minimised) pauses the level: once each time away, on
/// the first frame away that a level is in play and may be paused. So a level that reaches play
/// while the window is away (minimised during a loading screen or a cutscene) pauses too, and a
/// pause already up is never pressed again (that would resume it).
/// </summary>
public sealed class LeavePause
{
    bool _pressed;

    /// <summary>True on the frame Back should be pressed.</summary>
    public bool Due(bool focused, bool pausable)
    {
        if (focused) return _pressed = false;
        if (_pressed || !pausable) return false;
        return _pressed = true;
    }
}
