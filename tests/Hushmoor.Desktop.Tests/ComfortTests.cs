/*
 * Checks the desktop's comfort and safety settings: view, crouch, bob and shake on a live player,
 * lamp flicker, window placement, pausing when the window loses focus, and the volume of scares.
 * Settings that act on the player are written to the world's prefs and then carried over by
 * PlayerComfort.Apply, so a change is followed by another Apply. The remaining tests mostly call
 * one rule directly with chosen inputs, using a headless host only where prefs are needed.
 */
using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Audio;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests;

public class ComfortTests
{
    /// <summary>
    /// The floor's top lies at height 0. The beam's underside is at 1.4 m and covers Z from 1.5 to
    /// 3.5, so a player walking forward from the origin passes beneath it and comes out beyond.
    /// </summary>
    static FPSPlayer PlayerUnderALowBeam(HeadlessHost host)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f) });
        var beam = new GameObject("Beam");
        beam.Transform.Position = new Vector3(0f, 1.5f, 2.5f);
        beam.AddComponent(new BoxCollider { Size = new Vector3(4f, 0.2f, 2f) });
        var player = PlayerRig.Build(new GameObject("Player"), ["Hands"]);
        host.Step(5);
        return player;
    }

    [Fact]
    public void Settings_reach_the_player_field_of_view_crouch_held_and_the_eye_bob()
    {
        using var host = new HeadlessHost();
        var prefs = host.World.Prefs;
        var player = PlayerUnderALowBeam(host);
        DesktopSettings.FieldOfView.Write(prefs, 92f);
        DesktopSettings.CrouchHold.Write(prefs, 1f);
        PlayerComfort.Apply(prefs, player);
        Assert.Equal(92f, player.Eye!.GameObject.GetComponent<Camera>()!.FieldOfView);

        host.Hold(Engine.Input.Crouch);
        host.Step();
        Assert.True(player.Walker!.IsCrouching);
        host.Input.SetAxis(Engine.Input.MoveY, 1f);
        host.RunFor(1.6f);
        // This range lies well inside the beam's 1.5 to 3.5, which the next part relies on: the
        // key must be let go with no headroom.
        Assert.InRange(player.Transform.Position.Z, 2f, 3.2f);
        var motion = player.Eye.GameObject.GetComponent<ViewMotion>()!;
        Assert.True(motion.Offset.Length() > 0.001f, "the eye bobs while walking");

        host.Input.SetAxis(Engine.Input.MoveY, 0f);
        host.Release(Engine.Input.Crouch);
        host.Step(3);
        // With crouch set to hold, letting go should stand him up, but the beam prevents it and
        // the wish has to be kept until there is room.
        Assert.True(player.Walker.IsCrouching, "no room to stand under the beam");
        host.Input.SetAxis(Engine.Input.MoveY, 1f);
        host.RunFor(1.5f);
        Assert.False(player.Walker.IsCrouching, "stood up once clear of the beam, the key long let go");

        DesktopSettings.HeadBob.Write(prefs, 0f);
        PlayerComfort.Apply(prefs, player);
        // The move axis is still pushed from the walk above, so a zero offset here means bobbing
        // is off, not that he has stopped.
        host.Step(10);
        Assert.Equal(Vector3.Zero, motion.Offset);
        Assert.Equal(player.Walker.StandEyeHeight, player.Eye!.LocalPosition.Y, 4);

        // With the bob already silenced, movement of the view after this hit can only come from
        // the shake.
        player.ApplyDamage(10f);
        host.Step(2);
        Assert.True(motion.Offset.Length() > 0.001f, "a hit shakes the view");
        DesktopSettings.CameraShake.Write(prefs, 0f);
        PlayerComfort.Apply(prefs, player);
        player.ApplyDamage(10f);
        host.Step(2);
        // The offset must be exactly zero, so neither the new hit nor a remainder of the first may
        // still move the view.
        Assert.Equal(Vector3.Zero, motion.Offset);
    }

    /// <summary>Opposing changes of a tenth of full strength or more, each pair a flash, counted in every second of two whole patterns.</summary>
    static int MostFlashesInASecond(Func<double, float> strength)
    {
        const int perSecond = 60;
        var ticks = (int)(LampFlicker.Period * perSecond * 2);
        var changes = new List<int>();
        float last = strength(0), extreme = last;
        var falling = false;
        for (var i = 1; i <= ticks; i++)
        {
            var v = strength(i / (double)perSecond);
            // While the strength rises, extreme holds its highest value so far; while it falls,
            // its lowest. Slow drifts are thus measured from the turning point and not from the
            // previous tick.
            if (falling ? v < extreme : v > extreme) extreme = v;
            // A turn counts once the strength has come back a tenth from the extreme. From a peak
            // of 1.0, 0.95 is ignored and 0.88 counts; the trough is then followed from 0.88.
            if (MathF.Abs(v - extreme) >= 0.1f && (falling ? v > extreme : v < extreme))
            {
                changes.Add(i);
                falling = !falling;
                extreme = v;
            }
            last = v;
        }
        var most = 0;
        // The one-second window slides tick by tick, so a burst that straddles two whole seconds
        // is still counted together.
        for (var start = 0; start + perSecond <= ticks; start++)
            most = Math.Max(most, changes.Count(c => c >= start && c < start + perSecond));
        // Two changes make a flash and an odd one is rounded up: 5 or 6 changes give 3 flashes, 7
        // give 4.
        return (most + 1) / 2;
    }

    [Fact]
    public void Lamps_flash_at_most_three_times_a_second_over_their_whole_pattern_and_not_at_all_when_reduced()
    {
        for (var seed = -40; seed < 200; seed += 7)
        {
            var s = seed;
            var flashes = MostFlashesInASecond(t => LampFlicker.At(t, s, reduced: false));
            // The lower bound matters as well: a lamp that never flickered would meet the limit of
            // three without showing anything.
            Assert.InRange(flashes, 1, 3);
            Assert.Equal(0, MostFlashesInASecond(t => LampFlicker.At(t, s, reduced: true)));
        }
        // Seven periods later the strength must be the same, which is what lets two periods stand
        // for the whole run.
        Assert.Equal(LampFlicker.At(1.3, 5, false), LampFlicker.At(1.3 + LampFlicker.Period * 7, 5, false), 4);
    }

    [Fact]
    public void The_window_place_comes_back_in_a_new_process_unless_it_was_too_small_to_use()
    {
        using var host = new HeadlessHost();
        new WindowPlacement(40, 60, 1280, 800).Save(host.World.Prefs);
        // The prefs are written out before the new process begins, so the placement read back
        // comes from what was stored.
        host.World.Prefs.Save();
        host.NewProcess();
        Assert.Equal(new WindowPlacement(40, 60, 1280, 800), WindowPlacement.Saved(host.World.Prefs));

        host.World.Prefs.SetInt("hushmoor.desktop.window-height", 12);
        Assert.Null(WindowPlacement.Saved(host.World.Prefs));
    }

    [Theory]
    [InlineData(40, 60, 1280, 700, true, true, null)]
    [InlineData(1300, 60, 1280, 700, true, true, null)]
    [InlineData(40, 60, 32768, 32768, false, false, "size 32768x32768 is more than the screens can show (2560x1440)")]
    [InlineData(40, 60, 2000, 1200, false, false, "size 2000x1200 is more than the screens can show")]
    [InlineData(99999, -5000, 1280, 700, true, false, "position 99999,-5000 is off every screen")]
    public void A_saved_window_place_is_used_only_as_far_as_the_screens_can_show_it(int x, int y, int w, int h, bool sized, bool placed, string? problem)
    {
        using var host = new HeadlessHost();
        new WindowPlacement(x, y, w, h).Save(host.World.Prefs);
        // A 1920x1080 screen and, to its right, a 2560x1440 one.
        var screens = new[] { (0, 0, 1920, 1080), (1920, 0, 2560, 1440) };
        // With the larger screen present, 2000x1200 would fit within 2560x1440. This case leaves
        // only the 1920x1080 one, so the size is too big.
        if (w == 2000) screens = [(0, 0, 1920, 1080)];

        // Size and position are judged apart: a window far off every screen keeps its size and
        // loses only its position, while an impossible size discards both.
        var (place, keepPosition, said) = WindowPlacement.OnScreens(host.World.Prefs, screens);

        Assert.Equal(sized, place is not null);
        Assert.Equal(placed, keepPosition);
        if (problem is null) Assert.Null(said);
        else Assert.Contains(problem, said);
    }

    /// <summary>
    /// Only the first row pauses. Each of the others changes one condition from it, showing that
    /// each can prevent the pause alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, true)]
    [InlineData(true, true, 1, false)]
    [InlineData(false, false, 1, false)]
    [InlineData(true, false, 0, false)]
    public void Leaving_the_window_pauses_only_mid_level_with_nothing_up_and_the_setting_on(bool inPlay, bool popupUp, int setting, bool pauses)
    {
        using var host = new HeadlessHost();
        DesktopSettings.PauseOnFocusLoss.Write(host.World.Prefs, setting);
        Assert.Equal(pauses, WindowKeeper.PausesOnLeaving(host.World.Prefs, inPlay, popupUp));
    }

    /// <summary>Frames as (window in front, a level in play that may pause), and the frames Back is pressed on.</summary>
    [Theory]
    [InlineData("focus lost mid-level", "FP fP fP fP FP", "1")]
    [InlineData("minimised during a loading screen, play begins while away", "F- f- f- fP fP", "3")]
    [InlineData("the pause screen is up, so no second press resumes it", "FP fP f- f- fP", "1")]
    [InlineData("away twice, paused each time", "fP F- FP fP fP", "0 3")]
    [InlineData("away in the menus only", "F- f- f- F-", "")]
    public void Leaving_the_window_pauses_once_each_time_away_as_soon_as_a_level_is_in_play(string what, string frames, string pressedOn)
    {
        // One rule object sees all the frames in order, since it must remember whether this
        // absence has already been paused. In "F- f- f- fP fP" it waits through frames 1 and 2,
        // fires on 3 and stays quiet on 4.
        var rule = new LeavePause();
        var pressed = frames.Split(' ').Select((f, i) => (i, Due: rule.Due(focused: f[0] == 'F', pausable: f[1] == 'P'))).Where(x => x.Due).Select(x => x.i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The query is lazy and the rule has state, so it must be enumerated just once, here; a
        // second pass would feed the frames to a used rule.
        Assert.True(string.Join(' ', pressed) == pressedOn, what);
    }

    [Fact]
    public void Pausing_on_leaving_presses_back_for_exactly_one_tick()
    {
        var input = new Input.RaylibInputSource(new UI.DesktopDialogs());
        var raw = new RawInput();
        input.PressBack();
        input.Poll(raw);
        Assert.Contains(KeyCode.Escape, raw.Keys);
        // The same RawInput is polled again, so the second poll must also clear the Escape left by
        // the first, or the key would seem held.
        input.Poll(raw);
        Assert.DoesNotContain(KeyCode.Escape, raw.Keys);
    }

    /// <summary>
    /// The two music recipes share a prefix but differ in result: the chase follows the scare
    /// volume, while the level music stays at full.
    /// </summary>
    [Theory]
    [InlineData("scream", 0.3f)]
    [InlineData("hit", 0.3f)]
    [InlineData("music-chase", 0.3f)]
    [InlineData("sting-cellar", 0.3f)]
    [InlineData("music-level", 1f)]
    [InlineData("door-open", 1f)]
    public void Scares_and_stings_follow_their_own_volume(string recipe, float level) =>
        Assert.Equal(level, ScareSounds.Level(recipe, 0.3f));
}
