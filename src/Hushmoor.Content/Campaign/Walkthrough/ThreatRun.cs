using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>How one run of a level's bot ended.</summary>
public enum ThreatOutcome
{
    /// <summary>Reached the level complete screen without a life lost.</summary>
    Escaped,
    /// <summary>The killer struck the player down.</summary>
    Caught,
    /// <summary>Neither: the bot could not go on (the log says why).</summary>
    Stuck,
}

/// <summary>
/// One headless run of a level at a difficulty with the world's random drawn from <c>seed</c>,
/// played by a bot of one temperament. The run ends at the first catch. Beside it the player's
/// eyes and ears judge whether the catch was announced, and the enemies are watched for a chase
/// or search that gets nowhere.
/// </summary>
public static class ThreatRun
{
    const float Limit = 900f;

    public static ThreatResult Play(int level, int seed, Temperament temperament, Difficulty difficulty = Difficulty.Normal, Action<string>? log = null)
    {
        using var host = new HeadlessHost(HushmoorContent.Register, randomSeed: seed) { AllowErrors = true };
        Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, level);
        DifficultyChoice.Current = difficulty;
        host.Boot(SceneIndex.Splash);
        var feed = PerceptionSource.Attach();
        var bot = WalkthroughRunner.Begin(host.Input, b =>
        {
            b.Temperament = temperament;
            return CampaignWalkthrough.Finish(b, level);
        });
        var warning = new CatchWarning();
        var stalls = new StallWatch();
        var enemies = new List<NPCAI>();
        var steps = (int)(Limit * 60f);
        // THREAT_TRACE=1 logs the player and the enemies twice a second; =hidden only while the player hides.
        var traceMode = Environment.GetEnvironmentVariable("THREAT_TRACE");
        var trace = traceMode is not null;
        var hiddenOnly = traceMode == "hidden";
        for (var i = 0; i < steps && !bot.Succeeded && !bot.Failed; i++)
        {
            host.Step();
            var now = host.Clock.UnscaledTime;
            warning.Note(now, feed.Latest.Figures.Count > 0, feed.Latest.HearsHim);
            Component.FindObjectsOfType(enemies);
            enemies.RemoveAll(e => e.IsDestroyed || !e.GameObject.ActiveInHierarchy || !e.IsAwake);
            stalls.Note(now, enemies);
            if (trace && i % 30 == 0 && Component.IsLive(MenuHandler.menuHandler) && (!hiddenOnly || BotDriver.Player.IsHidden))
                log?.Invoke($"{i / 60f:0.0} player {BotDriver.Player.Transform.Position} crouch {BotDriver.Player.IsCrouching} hidden {BotDriver.Player.IsHidden} | " +
                    string.Join(", ", enemies.Select(e => $"{e.GameObject.Name} {e.State} {e.Suspicion:0.00} at {e.Transform.Position} knows {e.LastKnown}")) + $" | mind: {feed.Mind}");
            if (!Caught()) continue;
            var hunt = feed.Mind.ToldToLeave;
            var announced = warning.Announced(now);
            log?.Invoke($"caught{(hunt ? " in the hunt" : "")}{(announced ? "" : " unannounced")} at {BotDriver.Player.Transform.Position} at {now:0.0} s by " +
                string.Join(", ", enemies.Select(e => $"{e.GameObject.Name} {e.State} at {e.Transform.Position}")));
            return new ThreatResult(ThreatOutcome.Caught, hunt, !announced, stalls.Stalled);
        }
        if (stalls.Stalled) log?.Invoke($"an enemy stalled over {StallWatch.Longest} s in a chase or search");
        if (bot.Succeeded && GameConstants.PlayerLifes == 0) return new ThreatResult(ThreatOutcome.Escaped, Stalled: stalls.Stalled);
        foreach (var entry in host.Log.Entries.TakeLast(3)) log?.Invoke(entry.Text);
        foreach (var failure in host.Failures.Take(1)) log?.Invoke(failure.InnerException?.Message ?? failure.Message);
        return new ThreatResult(Caught() ? ThreatOutcome.Caught : ThreatOutcome.Stuck, Stalled: stalls.Stalled);
    }

    static bool Caught() =>
        GameConstants.PlayerLifes > 0 || Component.IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.Player is { IsDead: true };
}
