using System.Diagnostics;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// Splits one frame's wall time into its phases: <see cref="Begin"/> at the top of the loop,
/// <see cref="Lap"/> after each phase, <see cref="Finish"/> once the frame is presented. Bytes
/// allocated on the main thread are counted in two parts that cover the whole frame: up to the end
/// of the update (reading the devices and ticking the world), and from there to the end of the
/// frame (the drawing's own).
/// </summary>
public sealed class FrameClock
{
    readonly long[] _phases = new long[Enum.GetValues<FramePhase>().Length];
    long _last;
    long _allocatedAtBegin;
    long _allocatedAtDraw;
    long _frame;

    public void Begin()
    {
        Array.Clear(_phases);
        _allocatedAtBegin = GC.GetAllocatedBytesForCurrentThread();
        _allocatedAtDraw = _allocatedAtBegin;
        _last = Stopwatch.GetTimestamp();
    }

    public void Lap(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _phases[(int)phase] += now - _last;
        _last = now;
        if (phase == FramePhase.Update) _allocatedAtDraw = GC.GetAllocatedBytesForCurrentThread();
    }

    public FrameSample Finish(bool anchor, bool inPlay, int drawCalls, int triangles) =>
        new(_frame++, anchor, inPlay, Ms(FramePhase.Input), Ms(FramePhase.Update), Ms(FramePhase.World), Ms(FramePhase.UI), Ms(FramePhase.Present),
            drawCalls, triangles, GC.GetAllocatedBytesForCurrentThread() - _allocatedAtDraw, _allocatedAtDraw - _allocatedAtBegin);

    float Ms(FramePhase phase) => (float)(_phases[(int)phase] * 1000.0 / Stopwatch.Frequency);
}
