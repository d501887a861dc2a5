/*
 * Drives the game for the tests by joining a HeadlessHost, the test scenes and the headless ad
 * networks. A test creates it, calls BootToMenu, usually StartLevel, and then advances time by
 * ticks or seconds. The static shortcuts read the game's singletons on each access, so they follow
 * a scene reload, but they are of use only once the scene that creates the singleton has loaded.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

/// <summary>
/// A headless game built from <see cref="TestScenes"/>, with the steps a player takes written
/// as helpers. Every wait is bounded.
/// </summary>
public sealed class TestGame : IDisposable
{
    public TestGame(Action<TestSettings>? configure = null)
    {
        // Settings are adjusted before the host exists, because the scene builders registered with
        // it read them.
        configure?.Invoke(Settings);
        Host = new HeadlessHost(world => TestScenes.Register(world, Settings));
        Ads = HeadlessAdNetworks.Install();
    }

    public TestSettings Settings { get; } = new();
    public HeadlessHost Host { get; }
    public HeadlessAdNetworks Ads { get; private set; }
    public World World => Host.World;

    public static MenuHandler Menu => MenuHandler.menuHandler;
    public static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;
    public static LevelManager Level => Gameplay.CurrentSpawnedLevel();
    public static GameManager State => GameManager.gameManager;
    public static StoreManager Store => StoreManager.storeManager;
    public int ScenesLoaded => World.Scenes.LoadCount;

    /// <summary>A restart of the application: statics reset, saved preferences kept.</summary>
    public void Relaunch()
    {
        // The new process comes first and the ad networks are installed into it, so an Ads
        // reference taken earlier is out of date.
        Host.NewProcess();
        Ads = HeadlessAdNetworks.Install();
    }

    public void BootToMenu()
    {
        Host.Boot(SceneIndex.Splash);
        // Main can be the active scene while the loading screen is still up, so both conditions
        // are needed.
        Host.RunUntil(() => World.Scenes.ActiveBuildIndex == SceneIndex.Main && !State.isLoading, 5f, "main menu after the splash");
    }

    /// <summary>
    /// Control means both halves are visible: the joystick from the menu handler and the pause
    /// button from the gameplay canvas.
    /// </summary>
    public static bool ControlsShown => Menu.cfButtons[0].ActiveSelf && Gameplay.gpButtons[0].ActiveSelf;

    public void StartLevel(int index)
    {
        // The index is set first because starting gameplay spawns the level it names.
        GameConstants.CurrentLevel = index;
        Menu.StartGameplay();
        WaitForControls();
    }

    /// <summary>
    /// The default limit leaves room for the default cutscene: 2.5 s of loading, 5 s of delay and 2
    /// s of fade make 9.5 s.
    /// </summary>
    public void WaitForControls(float limit = 10f) => Host.RunUntil(() => ControlsShown, limit, "the player has control");

    public void WaitForMenu() => Host.RunUntil(() => IsLive(Menu.SpawnedMainMenu) && !State.isLoading, 5f, "main menu shown");

    /// <summary>A pause or end screen closes one second after its button, with its hide animations.</summary>
    public void WaitForScreenToClose(Component screen) => Host.RunUntil(() => screen.IsDestroyed, 1.1f, "the screen closed");

    public static bool IsLive(GameObject? o) => Component.IsLive(o);

    public static T? Find<T>() where T : class => Component.FindObjectOfType<T>();

    public void Click(Button button) => Host.Click(button);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public void Step(int ticks = 1) => Host.Step(ticks);

    public void Dispose() => Host.Dispose();
}
