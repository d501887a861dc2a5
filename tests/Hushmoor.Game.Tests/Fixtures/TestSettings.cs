namespace Hushmoor.Game.Tests;

/// <summary>The designer numbers a test game is built with.</summary>
public sealed class TestSettings
{
    public bool ShowNoAds { get; set; }
    public int[] RewardPerLevel { get; set; } = [100, 150, 200, 250, 300, 350, 400, 450, 500, 1000];
    public bool CutScene { get; set; }
    public float CutSceneDelay { get; set; } = 5f;
    public string[] Objectives { get; set; } = ["Find the key.", "Open the cellar.", "Run."];
}
