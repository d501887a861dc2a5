namespace Hushmoor.Engine;

/// <summary>Graphics quality levels, 0 (lowest) to <see cref="Names"/>.Length - 1; the renderer reads the current one.</summary>
public static class QualitySettings
{
    public static readonly string[] Names = { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" };

    public static int Level => World.Current.QualityLevel;

    public static void SetQualityLevel(int level)
    {
        var world = World.Current;
        world.QualityLevel = Math.Clamp(level, 0, Names.Length - 1);
        world.Services.SetQualityLevel(world.QualityLevel);
    }
}
