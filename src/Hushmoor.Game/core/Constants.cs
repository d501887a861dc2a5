namespace Hushmoor.Game;

/// <summary>The one preference key the settings screens keep outside <see cref="GameConstants"/>.</summary>
public static class Constants
{
    public const string Quality = "Quality";
}
