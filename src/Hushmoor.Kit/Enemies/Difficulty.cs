namespace Hushmoor.Kit;

/// <summary>How hard the enemies are: Practice has no killer to fear, Normal is the game as designed.</summary>
public enum Difficulty
{
    Practice,
    Easy,
    Normal,
    Hard,
}
