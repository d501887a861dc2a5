using System.Collections.Concurrent;

namespace Hushmoor.Game;

/// <summary>
/// The ad networks' notifications, held until the game's tick runs them. Network clients may
/// post from any thread; the ad manager runs them on the main thread, so its plain fields are
/// never touched from elsewhere.
/// </summary>
public sealed class AdNotifications
{
    readonly ConcurrentQueue<Action> _pending = new();

    public int Count => _pending.Count;

    public void Post(Action notification) => _pending.Enqueue(notification);

    /// <summary>Runs what was posted before this call; notifications posted while running wait for the next tick.</summary>
    public void RunPending()
    {
        for (var n = _pending.Count; n > 0 && _pending.TryDequeue(out var notification); n--) notification();
    }
}
