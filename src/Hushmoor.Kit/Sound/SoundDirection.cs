using System.Numerics;

namespace Hushmoor.Kit;

/// <summary>Where a sound is from the listener: on another floor, or around him on his own.</summary>
public enum SoundDirection
{
    Here,
    Ahead,
    Behind,
    Left,
    Right,
    Upstairs,
    Downstairs,
}

/// <summary>Works out a sound's direction from where the listener stands and looks.</summary>
public static class SoundDirections
{
    const float Floor = 2f;
    const float Close = 1.5f;

    public static SoundDirection Of(Vector3 sound, Vector3 ear, Vector3 forward)
    {
        var dy = sound.Y - ear.Y;
        if (dy > Floor) return SoundDirection.Upstairs;
        if (dy < -Floor - 0.5f) return SoundDirection.Downstairs;
        var to = new Vector2(sound.X - ear.X, sound.Z - ear.Z);
        if (to.Length() < Close) return SoundDirection.Here;
        var look = new Vector2(forward.X, forward.Z);
        if (look.LengthSquared() < 1e-6f) return SoundDirection.Ahead;
        to = Vector2.Normalize(to);
        look = Vector2.Normalize(look);
        var ahead = Vector2.Dot(to, look);
        // Left-handed, Y up: the right of a forward (x, z) is (z, -x).
        var right = Vector2.Dot(to, new Vector2(look.Y, -look.X));
        if (ahead >= 0.7071f) return SoundDirection.Ahead;
        if (ahead <= -0.7071f) return SoundDirection.Behind;
        return right > 0f ? SoundDirection.Right : SoundDirection.Left;
    }

    public static string? Word(SoundDirection d) => d switch
    {
        SoundDirection.Ahead => "ahead",
        SoundDirection.Behind => "behind",
        SoundDirection.Left => "left",
        SoundDirection.Right => "right",
        SoundDirection.Upstairs => "upstairs",
        SoundDirection.Downstairs => "downstairs",
        _ => null,
    };
}
