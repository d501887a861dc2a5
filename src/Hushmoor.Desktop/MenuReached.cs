using System.Diagnostics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop;

/// <summary>
/// Notes in the log, once, how long after the process started the main menu was first on screen
/// with its loading screen gone: what a player waits at every start, and what the fault suite
/// reads to see that a start got there. Game time counts from the first tick, so it leaves out
/// the process's own start-up.
/// </summary>
public sealed class MenuReached
{
    public const string Text = "Main menu shown";
    bool _said;

    public void Check(DebugLog log)
    {
        if (_said || !Shown()) return;
        _said = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        log.Info(FormattableString.Invariant($"{Text} {since.TotalSeconds:0.00} s after start, at {Time.UnscaledTime:0.00} s of game time"));
    }

    static bool Shown() =>
        Component.IsLive(GameManager.gameManager) && GameManager.gameManager.CurrentState == GameState.MainMenu && !GameManager.gameManager.isLoading
        && Component.IsLive(MenuHandler.menuHandler) && Component.IsLive(MenuHandler.menuHandler.SpawnedMainMenu);
}
