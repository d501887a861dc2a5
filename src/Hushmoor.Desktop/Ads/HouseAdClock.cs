namespace Hushmoor.Desktop.Ads;

/// <summary>
/// The house-ad service's own timers, on unscaled game time so that an ad which stops the game's
/// clock still loads, counts down and closes.
/// </summary>
public sealed class HouseAdClock
{
    readonly List<(double At, Action Run)> _timers = new();

    public double Now { get; private set; }

    public void After(double seconds, Action run) => _timers.Add((Now + seconds, run));

    public void Advance(double seconds)
    {
        Now += seconds;
        // Advanced every frame; most frames nothing is due, and they make no garbage.
        if (!AnyDue()) return;
        var due = _timers.Where(t => t.At <= Now + 1e-9).ToList();
        _timers.RemoveAll(t => t.At <= Now + 1e-9);
        foreach (var timer in due) timer.Run();
    }

    bool AnyDue()
    {
        foreach (var timer in _timers)
            if (timer.At <= Now + 1e-9) return true;
        return false;
    }
}
