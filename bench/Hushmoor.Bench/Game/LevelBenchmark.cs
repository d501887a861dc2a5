using BenchmarkDotNet.Attributes;
using Hushmoor.Content;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Bench.Game;

/// <summary>
/// A campaign level in play: one game tick with the player in control (budget 0.5 ms, nothing
/// allocated in steady state), and spawning the level template (budget 50 ms).
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmark
{
    HeadlessHost _host = null!;

    [Params(1, 10)]
    public int Level { get; set; }

    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(HushmoorContent.Register) { AllowErrors = true };
        // The window's audio keeps no record of what played; the headless one would grow its list with every step he takes.
        _host.Audio.Records = false;
        _host.Boot(SceneIndex.Splash);
        _host.RunUntil(() => _host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 15f, "main menu");
        while (_host.Dialogs.Top is not null) _host.Dialogs.Press(_host.Dialogs.Top.Buttons[0].Label);
        GameConstants.CurrentLevel = Level - 1;
        MenuHandler.menuHandler.StartGameplay();
        _host.RunUntil(() => MenuHandler.menuHandler.cfButtons[0].ActiveSelf, 40f, "player in control");
        // Let the level settle: popups closed, enemies on their rounds.
        _host.RunFor(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Tick() => _host.World.Tick();

    [Benchmark]
    public void Spawn()
    {
        Component.Destroy(Gameplay.SpawnedLevel);
        _host.World.Tick();
        Gameplay.SpawnLevel();
    }
}
