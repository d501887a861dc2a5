/*
 * Runs iterator-based sequences against the world's clock. Start runs a sequence to its first wait
 * and parks it in _added; Tick moves those into _running, resumes the ones whose wait is over and
 * sweeps out the done ones. Advance stores what a yield waits for in the coroutine's own fields,
 * and Ready tests them on later ticks. Stopping only sets IsDone, which is checked before each
 * step.
 */
using System.Collections;

namespace Hushmoor.Engine;

/// <summary>
/// Steps every running sequence once per tick after Update. A sequence started during a tick
/// runs to its first yield at once and is not resumed again in that tick. A sequence may yield
/// null, a wait, another sequence (resumed when that one is done), a background load, or a nested
/// iterator (run in place); any other value is logged as a warning once per kind and waits one
/// tick. An exception stops only that sequence and is logged with its owner's name.
/// </summary>
public sealed class CoroutineRunner
{
    readonly World _world;
    readonly List<Coroutine> _running = new(128);
    /// <summary>
    /// Kept apart from _running because a sequence stepped by Tick may itself call Start; newcomers
    /// join at the next Tick.
    /// </summary>
    readonly List<Coroutine> _added = new(16);
    readonly HashSet<Type> _unknownYields = new();

    internal CoroutineRunner(World world) => _world = world;

    public int Count => _running.Count + _added.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // The coroutine returned here is already done, so a sequence that yields it goes straight
        // on.
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            co.IsDone = true;
            _world.Log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            return co;
        }
        // Stamped before the first step, so a Tick later in the same frame skips it.
        co.LastTick = _world.Clock.FrameCount;
        Advance(co);
        if (!co.IsDone) _added.Add(co);
        return co;
    }

    /// <summary>
    /// A sequence that stops itself still runs to its next yield, and a listed one stays in Count
    /// until Tick sweeps it.
    /// </summary>
    internal void Stop(Coroutine co) => co.IsDone = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in _running) if (c.Owner == owner) c.IsDone = true;
        foreach (var c in _added) if (c.Owner == owner) c.IsDone = true;
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var c in _running) if (c.Owner.GameObject == obj) c.IsDone = true;
        foreach (var c in _added) if (c.Owner.GameObject == obj) c.IsDone = true;
    }

    internal void Tick()
    {
        var tick = _world.Clock.FrameCount;
        _running.AddRange(_added);
        _added.Clear();
        for (var i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            // IsDone is tested here because a sequence stepped earlier in this loop may have
            // stopped this one.
            if (co.IsDone || co.LastTick == tick || !Ready(co)) continue;
            co.LastTick = tick;
            Advance(co);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    void WarnUnknown(Coroutine co, object value)
    {
        if (_unknownYields.Add(value.GetType()))
            _world.Log.Warning($"A sequence of '{co.Owner.Name}' yielded a {value.GetType().Name}, which is no wait; it waits one tick");
    }

    /// <summary>
    /// At most one kind of wait is pending, as Advance returns right after setting one. A met
    /// condition, sequence or load is cleared so it can't hold back the next wait.
    /// </summary>
    bool Ready(Coroutine co)
    {
        if (co.Until is not null)
        {
            if (!Guard(co, co.Until)) return false;
            co.Until = null;
            return true;
        }
        if (co.Awaited is not null)
        {
            if (!co.Awaited.IsDone) return false;
            co.Awaited = null;
            return true;
        }
        if (co.AwaitedLoad is not null)
        {
            if (!co.AwaitedLoad.IsDone) return false;
            co.AwaitedLoad = null;
            return true;
        }
        // With no timed wait both times are negative infinity, so a null yield resumes on the next
        // tick. The slack absorbs rounding in the clock: a resume time of 2.0 is met at
        // 1.9999999995.
        return _world.Clock.ScaledTime >= co.ResumeScaled - 1e-9 && _world.Clock.UnscaledTime >= co.ResumeUnscaled - 1e-9;
    }

    /// <summary>
    /// A condition that throws ends its sequence and counts as not met, so the other sequences
    /// still get their step.
    /// </summary>
    bool Guard(Coroutine co, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            co.IsDone = true;
            _world.ReportException(co.Owner.GameObject, e);
            return false;
        }
    }

    void Advance(Coroutine co)
    {
        co.ResumeScaled = double.NegativeInfinity;
        co.ResumeUnscaled = double.NegativeInfinity;
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                co.IsDone = true;
                _world.ReportException(co.Owner.GameObject, e);
                return;
            }
            if (!moved)
            {
                // The parent goes on in the same tick: if a nested iterator ends on tick 8, the
                // outer one resumes on tick 8.
                co.Stack.Pop();
                if (co.Stack.Count == 0) co.IsDone = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    // A wait of 0 still resumes only on the next tick, because LastTick blocks
                    // this one.
                    co.ResumeScaled = _world.Clock.ScaledTime + w.Seconds;
                    return;
                case WaitForRealSeconds r:
                    co.ResumeUnscaled = _world.Clock.UnscaledTime + r.Seconds;
                    return;
                case WaitUntil u:
                    if (Guard(co, u.Condition)) continue;
                    co.Until = u.Condition;
                    return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    co.Awaited = other;
                    return;
                case AsyncOperation load:
                    if (load.IsDone) continue;
                    co.AwaitedLoad = load;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                default:
                    WarnUnknown(co, top.Current);
                    return;
            }
        }
    }
}
