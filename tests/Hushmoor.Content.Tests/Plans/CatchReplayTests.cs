using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Plans;

/// <summary>The replay after a catch tells what the killer's senses took in, and shows both paths as they were walked.</summary>
public class CatchReplayTests
{
    static LevelManager Level => MenuHandler.menuHandler.gameplayHandler!.CurrentSpawnedLevel();

    [Fact]
    public void A_catch_in_level_one_is_replayed_from_the_killers_own_record_of_the_last_twenty_seconds()
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, Walkthroughs.Losing(1));
        // Watched from outside, tick by tick: where the player was, when the killer saw him and when he gave chase.
        var walked = new Dictionary<double, Vector3>();
        var seen = new List<double>();
        var chases = new List<double>();
        var wasChasing = false;
        NPCAI? killer = null;
        host.RunUntil(() =>
        {
            var player = Component.IsLive(MenuHandler.menuHandler) ? MenuHandler.menuHandler.Player : null;
            if (player is null || MenuHandler.menuHandler.gameplayHandler is not { IsDestroyed: false, SpawnedLevel: not null }) return false;
            var now = host.World.Clock.ScaledTime;
            walked[now] = player.Transform.Position;
            if (player.IsDead) return true;
            killer = Level.MournwickNPC.GetComponent<NPCAI>();
            if (killer!.SeesPlayer) seen.Add(now);
            if (killer.IsChasing && !wasChasing) chases.Add(now);
            wasChasing = killer.IsChasing;
            return false;
        }, 300f, "the first catch");
        host.Step();
        var replay = Component.FindObjectOfType<RunRecorder>()!.LastCatch;
        Assert.NotNull(replay);

        // The events are his record over the replay's span, in order, each with its line.
        var record = new List<SenseEntry>();
        killer!.Senses.CopySince(replay.To - RunTrail.Seconds, record);
        Assert.Equal(record, replay.Events.Select(e => e.Sense));
        Assert.All(replay.Events, e => Assert.Equal(ReplayLines.For(e.Sense), e.Line));
        Assert.Contains(replay.Events, e => e.Kind == SenseKind.Saw);

        // What his record says happened did happen when it says.
        var from = replay.To - RunTrail.Seconds;
        Assert.Equal(chases.Where(t => t >= from), replay.Events.Where(e => e.Kind == SenseKind.ChaseBegan).Select(e => e.At));
        // He looks ten times a second, and what a look saw stands until the next.
        foreach (var t in seen.Where(t => t >= from))
            Assert.Contains(replay.Events, e => e.Kind == SenseKind.Saw && e.At <= t + 1e-9 && t <= e.Sense.Until + 0.1 + 1e-9);
        foreach (var sighting in replay.Events.Where(e => e.Kind == SenseKind.Saw && e.At >= from))
            Assert.Contains(sighting.At, seen);

        // The player's path is the one he walked, up to where he fell.
        Assert.InRange(replay.Length, RunTrail.Seconds - 0.05, RunTrail.Seconds + 1e-9);
        foreach (var sample in replay.Samples)
            Assert.Equal(walked[sample.At], sample.Player);
        Assert.True(Vector3.Distance(replay.Samples[^1].Player, replay.CaughtAt) < 0.2f);
        Assert.True(replay.Samples[^1].KillerHere);
        Assert.InRange(Vector3.Distance(replay.Samples[^1].Killer, replay.CaughtAt), 0f, 2f);
    }
}
