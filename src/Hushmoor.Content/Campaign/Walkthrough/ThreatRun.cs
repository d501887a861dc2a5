using Hushmoor.Engine;
using Hushmoor.Game;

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
/// One headless run of a level on Normal with the world's random drawn from <c>seed</c>: the
/// careful bot, which creeps and hides, or the careless one, which walks the same way upright
/// at full pace. The run ends at the first catch.
/// </summary>
public static class ThreatRun
{
    const float Limit = 900f;

    public static ThreatOutcome Play(int level, int seed, bool careless, Action<string>? log = null)
    {
        using var host = new HeadlessHost(HushmoorContent.Register, randomSeed: seed) { AllowErrors = true };
        Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, level);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, b =>
        {
            b.Careless = careless;
            return CampaignWalkthrough.Finish(b, level);
        });
        var steps = (int)(Limit * 60f);
        // THREAT_TRACE=1 logs the player and the enemies twice a second; =hidden only while the player hides.
        var traceMode = Environment.GetEnvironmentVariable("THREAT_TRACE");
        var trace = traceMode is not null;
        var hiddenOnly = traceMode == "hidden";
        for (var i = 0; i < steps && !bot.Succeeded && !bot.Failed; i++)
        {
            host.Step();
            if (trace && i % 30 == 0 && Component.IsLive(MenuHandler.menuHandler) && (!hiddenOnly || BotDriver.Player.IsHidden))
                log?.Invoke($"{i / 60f:0.0} player {BotDriver.Player.Transform.Position} crouch {BotDriver.Player.IsCrouching} hidden {BotDriver.Player.IsHidden} | " +
                    string.Join(", ", Component.FindObjectsOfType<Kit.NPCAI>().Select(e => $"{e.GameObject.Name} {e.State} {e.Suspicion:0.00} at {e.Transform.Position} knows {e.LastKnown}")));
            if (!Caught()) continue;
            log?.Invoke($"caught{(Danger.Hunted ? " hunted" : "")} at {BotDriver.Player.Transform.Position} at {host.Clock.UnscaledTime:0.0} s by " +
                string.Join(", ", Component.FindObjectsOfType<Kit.NPCAI>().Select(e => $"{e.GameObject.Name} {e.State} at {e.Transform.Position}")));
            return ThreatOutcome.Caught;
        }
        if (bot.Succeeded && GameConstants.PlayerLifes == 0) return ThreatOutcome.Escaped;
        foreach (var entry in host.Log.Entries.TakeLast(3)) log?.Invoke(entry.Text);
        foreach (var failure in host.Failures.Take(1)) log?.Invoke(failure.InnerException?.Message ?? failure.Message);
        return Caught() ? ThreatOutcome.Caught : ThreatOutcome.Stuck;
    }

    static bool Caught() =>
        GameConstants.PlayerLifes > 0 || Component.IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.Player is { IsDead: true };
}
