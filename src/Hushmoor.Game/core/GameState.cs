namespace Hushmoor.Game;

/// <summary>Which screen or phase the game is in; <see cref="GameManager.ChangeGameState"/> is its only writer.</summary>
public enum GameState
{
    Initialization_VideoSplash = 0,
    Loading = 1,
    MainMenu = 2,
    GameSettings = 3,
    LevelSelection = 4,
    CharacterSelection = 5,
    Shop = 6,
    Gameplay = 7,
    LevelPaused = 8,
    LevelComplete = 9,
    LevelFailed = 10,
}
