namespace Hushmoor.Engine;

/// <summary>
/// Values a timed sequence yields. <c>yield return null</c> waits one tick; <see cref="Seconds"/>
/// waits scaled time and resumes on the first tick at or past it; <see cref="Until"/> is tested
/// once per tick.
/// </summary>
public static class Wait
{
    public static WaitForSeconds Seconds(float seconds) => new(seconds);
    public static WaitForRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
