namespace Hushmoor.Kit;

/// <summary>How far the player's sounds carry in open air, in metres, before walls and floors.</summary>
public static class Loudness
{
    public const float CrouchStep = 0.8f;
    public const float Step = 6f;
    public const float Landing = 5f;
    public const float Door = 7f;
    public const float Pickup = 2.5f;
    public const float Swing = 10f;

    /// <summary>A footstep at <paramref name="speed"/> m/s: creeping is nearly silent, a brisk walk carries.</summary>
    public static float Footstep(float speed, bool crouching) =>
        crouching ? CrouchStep * Math.Clamp(speed / 1.8f, 0f, 1f) : Step * Math.Clamp(speed / 4f, 0.2f, 1.2f);
}
