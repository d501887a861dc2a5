namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>The parts of a frame, in the order the loop runs them.</summary>
public enum FramePhase
{
    Input,
    Update,
    World,
    UI,
    Present,
}

/// <summary>
/// One frame as measured: milliseconds per phase, the world's draw calls and triangles, bytes
/// allocated on the main thread while drawing and before it (input and update; a walkthrough bot's
/// own apart), whether the player was in a level, and whether the frame drew the bare cube loop
/// instead of the game (an anchor frame).
/// </summary>
public readonly record struct FrameSample(long Frame, bool Anchor, bool InPlay, float InputMs, float UpdateMs, float WorldMs, float UiMs,
    float PresentMs, int DrawCalls, int Triangles, long AllocatedBytes,
    long UpdateAllocatedBytes, long BotAllocatedBytes)
{
    public float TotalMs => InputMs + UpdateMs + WorldMs + UiMs + PresentMs;
}
