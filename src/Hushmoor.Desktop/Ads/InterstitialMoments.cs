using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Ads;

/// <summary>
/// When the house networks fill an interstitial at all: never while the level is paused, since a
/// pause is every few minutes and the game pauses itself when the window is left or minimised (a
/// card then meets the player coming back). Level over, back to the menu and the exit dialog fill
/// as the cap allows.
/// </summary>
public static class InterstitialMoments
{
    public static bool Fills(GameState? state) => state != GameState.LevelPaused;

    /// <summary>The game's state now, or null before its game state manager is up.</summary>
    public static GameState? Current() => Component.IsLive(GameManager.gameManager) ? GameManager.gameManager.CurrentState : null;
}
