namespace Hushmoor.Engine;

/// <summary>
/// Graphics quality levels, 0 (lowest) to <see cref="Names"/>.Length - 1; the renderer reads the
/// current one. These are the three the settings screen offers, and a game starts on the one a
/// first settings screen chooses, so merely opening the settings never changes the picture.
/// </summary>
public static class QualitySettings
{
    public static readonly string[] Names = { "Low", "Medium", "High" };

    public const int DefaultLevel = 1;

    public static int Level => World.Current.QualityLevel;

    public static void SetQualityLevel(int level)
    {
        var world = World.Current;
        world.QualityLevel = Math.Clamp(level, 0, Names.Length - 1);
        world.Services.SetQualityLevel(world.QualityLevel);
    }
}
