/*
 * Plays a level on the headless engine and checks what the player sees between a deadly blow and
 * the respawn. Most tests place MournwickNPC beside the player, deal MaxHealth of damage, run some
 * frames, then read the hearts, the eye or the loading line. Player is reached through the static
 * MenuHandler, so a PlaySession must be open before it or the helper is used. PlaySession.RunFor
 * updates the play screen once, at the end of its span; tests that need the screen kept up tick by
 * tick call Update inside the condition they give to Host.RunUntil.
 */
using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>A catch the player can read: the heart that is lost breaks at the blow, the view turns to him, the respawn says what happened.</summary>
public class CatchTests
{
    static FPSPlayer Player => MenuHandler.menuHandler.Player;

    /// <summary>The killer stands right behind the player and his blow lands.</summary>
    static Vector3 CaughtFromBehind(PlaySession s)
    {
        var killer = s.Gameplay.CurrentSpawnedLevel().MournwickNPC;
        killer.SetActive(true);
        // The "with" binds before the multiplication, so the height is dropped from the direction
        // first and he stands level with the player, up to 1 m behind.
        var behind = Player.Transform.Position - Player.Transform.Forward with { Y = 0f } * 1f;
        killer.Transform.Position = behind;
        Player.ApplyDamage(Player.MaxHealth);
        // One tick is enough for the play screen to see the blow, and short enough that the heart
        // is still breaking when the caller looks.
        s.RunFor(1f / 60f);
        return behind;
    }

    [Fact]
    public void The_lost_heart_breaks_on_screen_at_the_blow_while_its_object_stays_as_the_lives_table_says()
    {
        using var s = new PlaySession(level: 1);
        var hearts = s.Gameplay.PlayerLifesHeart;
        // Both kinds of heart state are compared with this start: IsHidden is the screen's choice
        // of what to draw, ActiveSelf is the object's own state. The blow must change only the
        // first of them for heart 0.
        Assert.All(hearts, h => Assert.False(s.Screen.IsHidden(h)));

        CaughtFromBehind(s);

        // PlayerLifes counts lives lost, not lives left: the session starts it at 0 and one catch
        // makes it 1. The heart that breaks is therefore index 0.
        Assert.Equal(1, GameConstants.PlayerLifes);
        Assert.Equal(0, s.Screen.Catch.BrokenHeart);
        Assert.True(s.Screen.IsHidden(hearts[0]), "the whole heart is not drawn while it breaks");
        Assert.True(hearts[0].ActiveSelf, "the heart object stays shown until the respawn");
        Assert.False(s.Screen.IsHidden(hearts[1]));
        Assert.NotNull(s.Screen.BrokenHeartRect);
        Assert.True(s.Screen.Catch.Flash > 0f);
    }

    [Fact]
    public void Caught_from_behind_the_view_turns_to_him_before_the_fade()
    {
        using var s = new PlaySession(level: 1);
        CaughtFromBehind(s);
        s.RunFor(0.4f);
        var eye = Player.Eye!;
        var face = CatchPresentation.FaceOf(s.Gameplay.CurrentSpawnedLevel().MournwickNPC.GetComponent<NPCAI>()!);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // above 0.9 means his face is within about 26 degrees of the view's centre.
        Assert.True(Vector3.Dot(eye.Forward, Vector3.Normalize(face - eye.Position)) > 0.9f, $"looks {eye.Forward}");
        Assert.True(s.Gameplay.FadeImage.Opacity < 0.5f, "the view has turned while the fade is under half way");
    }

    public enum Stand { FacingHim, BackToHim, BackToAWall }

    [Theory]
    [InlineData(Stand.FacingHim)]
    [InlineData(Stand.BackToHim)]
    [InlineData(Stand.BackToAWall)]
    public void The_struck_view_sinks_back_from_him_short_of_any_wall_and_looks_at_his_face(Stand stand)
    {
        using var s = new PlaySession(level: 1);
        var killer = s.Gameplay.CurrentSpawnedLevel().MournwickNPC;
        killer.SetActive(true);
        // He stands over the fallen player, as after his own blow.
        var ai = killer.GetComponent<NPCAI>()!;
        // With hunting and patrol off he is not sent after the player, so the distances below are
        // taken from the place this test chose.
        ai.HuntPlayer = ai.Patrol = false;
        // An unrotated body looks along a world axis, which lets the unrotated wall below face it
        // squarely with its thin side.
        Player.Transform.Rotation = Quaternion.Identity;
        var ahead = Player.Transform.Forward with { Y = 0f };
        var feet = Player.Transform.Position;
        // Only BackToHim puts him behind the player. With a wall he stands in front, so sinking
        // back from him drives the view towards the wall.
        killer.Transform.Position = feet + (stand == Stand.BackToHim ? -ahead : ahead) * 0.7f;
        var wallAt = 1.2f;
        if (stand == Stand.BackToAWall)
        {
            var wall = new GameObject("Wall behind");
            // The centre lies 1.3 m from him and the box is 0.2 m thick, so its near face is 1.2 m
            // from him, which is wallAt. The player stands at 0.7 m, leaving 0.5 m to the wall.
            wall.Transform.Position = killer.Transform.Position - ahead * (wallAt + 0.1f) + Vector3.UnitY * 1.5f;
            wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 3f, 0.2f) });
        }
        var at = killer.Transform.Position;
        Player.ApplyDamage(Player.MaxHealth);
        s.RunFor(1f / 60f);
        s.RunFor(0.8f);

        var eye = Player.Eye!;
        var back = new Vector2(eye.Position.X - at.X, eye.Position.Z - at.Z).Length();
        // The view must stop at least 0.2 m short of the wall's face: between 0.6 and 1.0 m from
        // him. Distance is measured on the floor plane, so the view's change of height does not
        // count.
        if (stand == Stand.BackToAWall) Assert.InRange(back, 0.6f, wallAt - 0.2f);
        else Assert.InRange(back, CatchPresentation.ViewBack - 0.1f, CatchPresentation.ViewBack + 0.1f);
        var face = CatchPresentation.FaceOf(killer.GetComponent<NPCAI>()!);
        Assert.True(Vector3.Dot(eye.Forward, Vector3.Normalize(face - eye.Position)) > 0.99f, $"looks {eye.Forward}, his face is at {face}");
        // Only the eye sinks back; the body stays exactly where it was struck.
        Assert.Equal(feet, Player.Transform.Position);
    }

    /// <summary>
    /// A player can walk on into him as he winds up, up against his body. Through the wind-up,
    /// the blow and the view sinking back, no part of his figure comes near enough to the view to
    /// cross its near clip: the figure steps back to arm's length instead.
    /// </summary>
    [Fact]
    public void Walking_into_him_through_his_strike_keeps_every_part_of_his_figure_well_beyond_the_near_clip()
    {
        using var s = new PlaySession(level: 1);
        var killer = s.Gameplay.CurrentSpawnedLevel().MournwickNPC;
        killer.SetActive(true);
        Player.Transform.Rotation = Quaternion.Identity;
        killer.Transform.Position = Player.Transform.Position + Player.Transform.Forward with { Y = 0f } * 2.5f;
        killer.GetComponent<NPCAI>()!.Alarm(Player.Transform.Position);
        var figure = killer.GetComponentInChildren<FigureAnimator>()!;
        Transform[] parts = [.. figure.GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Transform)];
        var view = Player.Eye!.GameObject.GetComponent<Camera>()!;
        var (nearest, walkedIn) = (float.MaxValue, float.MaxValue);
        // Forward is held for the whole run, so the player keeps pressing into him during the
        // wind-up.
        s.Host.Input.SetAxis(Engine.Input.MoveY, 1f);
        // Host.RunUntil does not update the play screen, so the condition does it before
        // measuring. Both minimums cover the whole approach, where a single reading at the end
        // could miss the closest moment.
        s.Host.RunUntil(() =>
        {
            s.Screen.Update(s.World);
            nearest = MathF.Min(nearest, FigureClearance.Nearest(parts, view.Transform.Position).Distance);
            walkedIn = MathF.Min(walkedIn, Vector2.Distance(new(Player.Transform.Position.X, Player.Transform.Position.Z), new(killer.Transform.Position.X, killer.Transform.Position.Z)));
            return s.Screen.Catch.HeartProgress >= 0.9f;
        }, 10f, "his blow and the view sinking back");

        // Proves that the player really walked up against him. Without it the clearance check
        // below could pass because the two never met.
        Assert.True(walkedIn < 0.7f, $"the player came no nearer than {walkedIn} m to his feet");
        Assert.True(nearest >= 4f * view.NearClip, $"a part of him came {nearest} m from the view");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_blow_shakes_the_view_only_as_far_as_the_camera_shake_setting_allows(int setting, bool shakes)
    {
        using var s = new PlaySession(level: 1);
        // The setting is stored before the blow so that it already holds when the shake would
        // start.
        s.World.Prefs.SetInt(CatchPresentation.CameraShakeKey, setting);
        var killer = s.Gameplay.CurrentSpawnedLevel().MournwickNPC;
        killer.SetActive(true);
        // He stands straight ahead, so turning to him does not swing the view sideways and pass
        // for a shake.
        killer.Transform.Position = Player.Transform.Position + Player.Transform.Forward with { Y = 0f } * 1f;
        var before = Player.Eye!.LocalRotation;
        Player.ApplyDamage(Player.MaxHealth);
        s.RunFor(0.1f);
        // The dot product of two rotations is the cosine of half the angle between them, so
        // 0.99999 puts the limit near half a degree.
        Assert.Equal(shakes, Quaternion.Dot(before, Player.Eye.LocalRotation) < 0.99999f);
    }

    [Fact]
    public void The_respawns_loading_screen_says_the_player_was_caught_and_how_many_lives_are_left()
    {
        using var s = new PlaySession(level: 1);
        CaughtFromBehind(s);
        s.Host.RunUntil(() => { s.Screen.Update(s.World); return s.Screen.LoadingLine is not null; }, 5f, "the respawn's loading screen");
        Assert.Equal("Caught. 2 lives left.", s.Screen.LoadingLine);

        // RespawnLine takes lives lost: 1 gives two left, 2 gives one, 3 gives the last chance,
        // and 0 gives no line since nobody was caught.
        Assert.Equal("Caught. 1 life left.", PlayScreen.RespawnLine(2));
        Assert.Equal("Caught. No lives left: this is your last chance.", PlayScreen.RespawnLine(3));
        Assert.Null(PlayScreen.RespawnLine(0));
    }
}
