using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// A bot's script stepped as the engine steps a sequence (a sequence it yields runs in place at
/// once; waits go to the engine), counting the bytes the script and the conditions it waits on
/// allocate, so a frame log can tell the bot's own garbage from the game's.
/// </summary>
public sealed class CountedScript(IEnumerator script) : IEnumerator
{
    readonly Stack<IEnumerator> _running = new([script]);

    public long AllocatedBytes { get; private set; }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return Step();
        }
        finally
        {
            AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    bool Step()
    {
        while (_running.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                _running.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _running.Push(nested);
                    continue;
                case WaitUntil wait:
                    Current = new WaitUntil(() => Counted(wait.Condition));
                    return true;
                default:
                    Current = top.Current;
                    return true;
            }
        }
        Current = null;
        return false;
    }

    bool Counted(Func<bool> condition)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return condition();
        }
        finally
        {
            AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    public void Reset() => throw new NotSupportedException();
}
