namespace Hushmoor.Engine;

/// <summary>Named easing curves (the usual Penner forms), mapping progress 0..1 to 0..1.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    OutQuart,
    InOutSine,
}

public static class Easing
{
    /// <summary>Progress 0..1 of <paramref name="elapsed"/> over <paramref name="duration"/>; a tick's rounding counts as done.</summary>
    public static float Progress(float elapsed, float duration) =>
        duration <= 0f || elapsed >= duration - 1e-4f ? 1f : Math.Max(0f, elapsed / duration);

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            _ => t,
        };
    }
}
