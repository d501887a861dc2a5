namespace Hushmoor.Desktop.Audio;

/// <summary>
/// Which sounds are scares and stings, for their own volume: the scream, the roar, the killer's hit and the
/// chase music, and any recipe whose name begins "scare" or "sting".
/// </summary>
public static class ScareSounds
{
    static readonly string[] Named = ["scream", "roar", "hit", "music-chase"];

    public static bool IsScare(string recipe) =>
        Named.Contains(recipe) || recipe.StartsWith("scare", StringComparison.Ordinal) || recipe.StartsWith("sting", StringComparison.Ordinal);

    /// <summary>The factor a sound plays at: the scare level for scares, 1 for the rest.</summary>
    public static float Level(string recipe, float scareVolume) => IsScare(recipe) ? Math.Clamp(scareVolume, 0f, 1f) : 1f;
}
