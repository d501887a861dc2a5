using System.Collections;

namespace Hushmoor.Engine;

/// <summary>A running timed sequence, owned by a behaviour. Nested iterators run as sub-steps.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }
    internal double ResumeScaled = double.NegativeInfinity;
    internal double ResumeUnscaled = double.NegativeInfinity;
    internal Func<bool>? Until;
    internal Coroutine? Awaited;
    internal AsyncOperation? AwaitedLoad;
    internal int LastTick = -1;
}
