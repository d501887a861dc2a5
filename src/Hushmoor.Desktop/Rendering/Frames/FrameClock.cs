using System.Diagnostics;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// Splits one frame's wall time into its phases: <see cref="Begin"/> at the top of the loop,
/// <see cref="Lap"/> after each phase, <see cref="Finish"/> once the frame is presented. Bytes
/// allocated on the main thread are counted in two parts that cover the whole frame: up to the end
/// of the update (reading the devices and ticking the world), and from there to the end of the
/// frame (the drawing's own). A walkthrough bot's own bytes are left out of the update's and
/// counted apart: they are the bot's garbage, not the game's.
/// </summary>
public sealed class FrameClock
{
    readonly long[] _phases = new long[Enum.GetValues<FramePhase>().Length];
    long _last;
    long _allocatedAtBegin;
    long _allocatedAtDraw;
    long _botAtBegin;
    long _botBytes;
    long _frame;

    /// <summary>The bytes the bot playing has allocated so far, when one plays.</summary>
    public Func<long>? BotAllocated { get; set; }

    public void Begin()
    {
        Array.Clear(_phases);
        _allocatedAtBegin = GC.GetAllocatedBytesForCurrentThread();
        _allocatedAtDraw = _allocatedAtBegin;
        _botAtBegin = BotAllocated?.Invoke() ?? 0;
        _botBytes = 0;
        _last = Stopwatch.GetTimestamp();
    }

    public void Lap(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _phases[(int)phase] += now - _last;
        _last = now;
        if (phase != FramePhase.Update) return;
        _allocatedAtDraw = GC.GetAllocatedBytesForCurrentThread();
        _botBytes = (BotAllocated?.Invoke() ?? 0) - _botAtBegin;
    }

    public FrameSample Finish(bool anchor, bool inPlay, int drawCalls, int triangles) =>
        new(_frame++, anchor, inPlay, Ms(FramePhase.Input), Ms(FramePhase.Update), Ms(FramePhase.World), Ms(FramePhase.UI), Ms(FramePhase.Present),
            drawCalls, triangles, GC.GetAllocatedBytesForCurrentThread() - _allocatedAtDraw,
            _allocatedAtDraw - _allocatedAtBegin - _botBytes, _botBytes);

    float Ms(FramePhase phase) => (float)(_phases[(int)phase] * 1000.0 / Stopwatch.Frequency);
}
