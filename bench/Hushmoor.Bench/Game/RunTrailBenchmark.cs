using BenchmarkDotNet.Attributes;
using Hushmoor.Content;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Bench.Game;

/// <summary>
/// Keeping the trail of the last 20 s for the replay of a catch: one tick's keeping in level 1
/// with the player in control and the killer on his round, the search for the enemies (every
/// thirtieth tick) included. Budget: under 5 µs a tick, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class RunTrailBenchmark
{
    HeadlessHost _host = null!;
    RunRecorder _recorder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(HushmoorContent.Register) { AllowErrors = true };
        _host.Boot(SceneIndex.Splash);
        _host.RunUntil(() => _host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 15f, "main menu");
        while (_host.Dialogs.Top is not null) _host.Dialogs.Press(_host.Dialogs.Top.Buttons[0].Label);
        GameConstants.CurrentLevel = 0;
        MenuHandler.menuHandler.StartGameplay();
        _host.RunUntil(() => MenuHandler.menuHandler.cfButtons[0].ActiveSelf, 40f, "player in control");
        // A full ring: the oldest sample gives way at every tick measured.
        _host.RunFor(25f);
        _recorder = Component.FindObjectOfType<RunRecorder>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 30)]
    public void KeepThirtyTicks()
    {
        for (var i = 0; i < 30; i++) _recorder.Tick();
    }
}
