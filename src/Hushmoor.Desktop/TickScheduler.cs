namespace Hushmoor.Desktop;

/// <summary>
/// Turns real time into whole engine ticks of 1/60 s: as many as the elapsed time asks for, at
/// most <see cref="MaxTicksPerFrame"/> per frame. Time beyond the cap is dropped, so a stall
/// (a slow frame, a dragged window) slows the game down instead of fast-forwarding it. The cap
/// covers a frame at the window's lowest rate (<see cref="FrameRate.Background"/>), so the game
/// keeps real time while drawn slowly.
/// </summary>
public sealed class TickScheduler
{
    public const double TickSeconds = 1.0 / 60.0;
    public const int MaxTicksPerFrame = 8;

    double _owed;

    public int TicksFor(double elapsedSeconds)
    {
        _owed += Math.Max(0.0, elapsedSeconds);
        var ticks = (int)Math.Floor(_owed / TickSeconds + 1e-9);
        if (ticks > MaxTicksPerFrame)
        {
            _owed = 0.0;
            return MaxTicksPerFrame;
        }
        _owed -= ticks * TickSeconds;
        return ticks;
    }
}
