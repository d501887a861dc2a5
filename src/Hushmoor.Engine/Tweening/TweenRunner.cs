namespace Hushmoor.Engine;

/// <summary>
/// Advances tweens once per tick on scaled time. A new tween on the same property of the same
/// object replaces the running one; tweens die with their object's deactivation or destruction.
/// </summary>
public sealed class TweenRunner
{
    readonly List<Tween> _running = new(64);

    public IReadOnlyList<Tween> Running => _running;

    internal Tween Add(Tween tween)
    {
        foreach (var t in _running)
            if (t.Target == tween.Target && t.Property == tween.Property) t.IsDone = true;
        _running.Add(tween);
        return tween;
    }

    internal void KillFor(GameObject obj)
    {
        foreach (var t in _running)
            if (t.Target.GameObject == obj) t.IsDone = true;
    }

    internal void Tick(float dt)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _running[i];
            if (t.IsDone) continue;
            if (t.Target.GameObject.IsDestroyed) { t.IsDone = true; continue; }
            t.Advance(dt);
            if (!t.IsDone || t.OnComplete is null) continue;
            try
            {
                t.OnComplete();
            }
            catch (Exception e)
            {
                t.Target.GameObject.World.ReportException(t.Target.GameObject, e);
            }
        }
        _running.RemoveAll(static t => t.IsDone);
    }
}
