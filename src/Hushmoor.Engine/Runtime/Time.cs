namespace Hushmoor.Engine;

/// <summary>
/// The engine's clock. Time advances only in whole ticks of 1/60 s of unscaled time; scaled time
/// advances by <see cref="TimeScale"/> of a tick. Nothing in the game reads the wall clock.
/// </summary>
public static class Time
{
    public const float FixedDeltaTime = 1f / 60f;

    static Clock C => World.Current.Clock;

    public static float DeltaTime => FixedDeltaTime * C.TimeScale;
    public static float UnscaledDeltaTime => FixedDeltaTime;
    public static float time => (float)C.ScaledTime;
    public static float UnscaledTime => (float)C.UnscaledTime;
    public static int FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }
}

/// <summary>Tick counter and scaled-time accumulator behind <see cref="Time"/>.</summary>
public sealed class Clock
{
    public int FrameCount { get; private set; }
    public double ScaledTime { get; private set; }
    public double UnscaledTime => FrameCount / 60.0;
    public float TimeScale { get; set; } = 1f;

    internal void Advance()
    {
        FrameCount++;
        ScaledTime += (double)Time.FixedDeltaTime * TimeScale;
    }
}
