using Raylib_cs;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// What the window's loop measures about its own frames: the phase split of each one, written to
/// the frame log when asked for and shown by the F3 overlay, and, for the level bench, the bare
/// the merged-mesh yardstick (<see cref="MergedAnchor"/>) drawn instead of the game every
/// <c>anchorEvery</c>-th frame, at the window's size.
/// </summary>
public sealed class FrameProbe : IDisposable
{
    readonly FrameClock _clock = new();
    readonly FrameOverlay _overlay = new();
    readonly FrameLog? _log;
    readonly MergedAnchor? _anchor;
    readonly int _anchorEvery;
    long _frame;

    public FrameProbe(string? logPath, int anchorEvery)
    {
        _log = logPath is null ? null : new FrameLog(logPath);
        _anchorEvery = anchorEvery;
        if (anchorEvery > 0) _anchor = new MergedAnchor();
    }

    /// <summary>Whether this frame draws the anchor in place of the game.</summary>
    public bool IsAnchorFrame { get; private set; }

    public void Begin(bool mayAnchor)
    {
        IsAnchorFrame = mayAnchor && _anchor is not null && _frame % _anchorEvery == _anchorEvery - 1;
        _frame++;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) _overlay.Shown = !_overlay.Shown;
        _clock.Begin();
    }

    public void Lap(FramePhase phase) => _clock.Lap(phase);

    /// <summary>Where to read the bytes the walkthrough bot has allocated, so its garbage is not counted as the game's.</summary>
    public Func<long>? BotAllocated
    {
        set => _clock.BotAllocated = value;
    }

    public void DrawAnchor(int width, int height) => _anchor?.DrawShaded(width, height);

    public void DrawOverlay() => _overlay.Draw();

    public void End(bool inPlay, int drawCalls, int triangles)
    {
        var sample = _clock.Finish(IsAnchorFrame, inPlay, IsAnchorFrame ? 0 : drawCalls, IsAnchorFrame ? 0 : triangles);
        _log?.Write(sample);
        _overlay.Add(sample);
    }

    public void Dispose()
    {
        _log?.Dispose();
        _anchor?.Dispose();
    }
}
