namespace Hushmoor.Engine;

/// <summary>
/// A sound by name and length. <see cref="Sound"/> names the recipe the platform's synthesiser
/// makes it from ("click", "music-menu", "glass", ...), so content needs no sound files.
/// </summary>
public sealed class AudioClip(string name, float length, string sound)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public string Sound { get; } = sound;

    public override string ToString() => Name;
}
