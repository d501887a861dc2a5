namespace Hushmoor.Engine;

/// <summary>Tag names the engine and the kit rely on.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Usable = "Usable";
    public const string MainCamera = "MainCamera";
}
