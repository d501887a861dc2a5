/*
 * Runs real play sessions to see when the house plan is shown, with its two settings on and off,
 * and checks the replay's playhead by itself. The session's screen works out what the plan shows
 * when it is updated, so the tests keep the game running and read Plan afterwards. Settings are
 * written before the catch or the pause they affect.
 */
using Hushmoor.Desktop.Plan;
using Hushmoor.Desktop.Settings;
using Hushmoor.Desktop.Tests.Play;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.PlanChecks;

/// <summary>When the house's plan is up: beside the pause screen, and after a catch on the respawn's loading screen.</summary>
public class PlanScreenTests
{
    /// <summary>
    /// Looked up on each use, because a respawn loads the scene again and a kept reference would be
    /// to the old player.
    /// </summary>
    static FPSPlayer Player => MenuHandler.menuHandler.Player;

    static void Until(PlaySession s, Func<bool> condition, float seconds, string what) =>
        s.Host.RunUntil(() =>
        {
            // The screen is updated before each check, so the condition sees the loading line and
            // plan of the present frame.
            s.Screen.Update(s.World);
            return condition();
        }, seconds, what);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_replay_of_a_catch_covers_the_respawns_loading_screen_once_unless_turned_off(bool on)
    {
        using var s = new PlaySession(level: 0);
        DesktopSettings.CatchReplay.Write(s.World.Prefs, on ? 1f : 0f);
        var killer = s.Gameplay.CurrentSpawnedLevel().MournwickNPC;
        killer.SetActive(true);
        // With Y set to zero the offset is level, which puts the killer about a metre behind the
        // player at the same height.
        killer.Transform.Position = Player.Transform.Position - Player.Transform.Forward with { Y = 0f } * 1f;
        Player.ApplyDamage(Player.MaxHealth);
        Until(s, () => s.Screen.LoadingLine is not null, 5f, "the respawn's loading screen");
        Assert.Equal(on ? PlanShown.Respawn : PlanShown.None, s.Screen.Plan.Shown);
        if (!on) return;
        // Made at the catch, it outlived the scene load that respawned the player.
        Assert.NotNull(s.Screen.Plan.Catch);
        Assert.Equal(PlanScreen.RespawnSpeed, s.Screen.Plan.Playhead!.Speed);
        // The loading screen's own title has to give way while the plan covers it.
        Assert.True(s.Screen.Plan.Hides(s.World.Objects.First(o => o.Name == "Title" && o.Transform.Parent?.GameObject.GetComponent<LoadingHandler>() is not null)));
        Until(s, () => s.Screen.LoadingLine is null, 5f, "the loading screen gone");
        Assert.Equal(PlanShown.None, s.Screen.Plan.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_map_stands_beside_the_pause_screen_unless_turned_off(bool on)
    {
        using var s = new PlaySession(level: 0);
        DesktopSettings.PauseMap.Write(s.World.Prefs, on ? 1f : 0f);
        s.Gameplay.PauseGame();
        s.RunFor(0.1f);
        Assert.Equal(on ? PlanShown.Map : PlanShown.None, s.Screen.Plan.Shown);
        Assert.Equal(on, s.Screen.Plan.Card(s.World.UI.CanvasSize) is not null);
        // Holds with the setting off too: visits are recorded whether or not the map is shown.
        Assert.True(s.Screen.Plan.Visits.Seen(0));
    }

    [Theory]
    // speed, real seconds run, then a step (0 for none) and a second more: where it stands and whether it holds there
    [InlineData(8f, 1.0, 0.0, 16.0, false)]
    [InlineData(8f, 5.0, 0.0, 20.0, false)]
    [InlineData(8f, 5.0, -3.0, 17.0, true)]
    [InlineData(4f, 1.0, -6.0, 0.0, true)]
    [InlineData(4f, 1.0, 30.0, 20.0, true)]
    public void The_playhead_runs_at_speed_to_the_end_and_a_step_holds_it_where_it_was_put(float speed, double run, double step, double at, bool held)
    {
        var head = new ReplayPlayhead(20, speed);
        head.Advance(run);
        if (step != 0) head.Step(step);
        // The last second shows whether the head is held. At speed 8 it goes from 8 to 16; after 5
        // s it has stopped at the end, 20, and a step of -3 leaves it at 17. Steps stay within the
        // replay, so 4 - 6 gives 0 and 4 + 30 gives 20. Reaching the end by running does not count
        // as held.
        head.Advance(1);
        Assert.Equal(at, head.At, 6);
        Assert.Equal(held, head.Held);
    }
}
