using Hushmoor.Content;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>A level in play on the headless engine, with the desktop's play screen rules beside it.</summary>
public sealed class PlaySession : IDisposable
{
    /// <summary>Level index <paramref name="level"/>, started as a respawn after <paramref name="livesLost"/> lost lives.</summary>
    public PlaySession(int level = 1, int livesLost = 0)
    {
        Host = new HeadlessHost(HushmoorContent.Register);
        Host.Boot(SceneIndex.Splash);
        Host.RunUntil(() => Host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 10f, "main menu");
        GameConstants.CurrentLevel = level;
        GameConstants.PlayerLifes = livesLost;
        MenuHandler.menuHandler.StartGameplay();
        Host.RunUntil(() => InPlay, 30f, "control in the level");
        Screen.Update(Host.World);
    }

    public HeadlessHost Host { get; }
    public Desktop.Play.PlayScreen Screen { get; } = new();
    public World World => Host.World;
    public GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;
    public bool InPlay => World.Input.IsBoundAndShown(Engine.Input.Fire);

    /// <summary>Runs the game and the desktop's per-frame upkeep together.</summary>
    public void RunFor(float seconds)
    {
        Host.RunFor(seconds);
        Screen.Update(World);
    }

    /// <summary>The killer's blow lands; runs until the player has control again after the respawn.</summary>
    public void Caught()
    {
        MenuHandler.menuHandler.Player.ApplyDamage(MenuHandler.menuHandler.Player.MaxHealth);
        RunUntil(() => !InPlay, 5f, "the catch");
        RunUntil(() => InPlay, 30f, "control after the respawn");
    }

    /// <summary>Runs tick by tick, with the desktop's upkeep after each as the window does, until <paramref name="condition"/> holds.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds, string what)
    {
        for (var tick = 0; !condition(); tick++)
        {
            if (tick > limitSeconds * 60f) throw new TimeoutException($"{what} within {limitSeconds} s");
            Host.Step();
            Screen.Update(World);
        }
    }

    public void Dispose() => Host.Dispose();
}
