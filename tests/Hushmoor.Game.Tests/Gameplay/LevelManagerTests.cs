/*
 * Tests what LevelManager does with lives lost: where the player and the hammer start, when the
 * opening cutscene plays, and whether a death respawns or fails the level.
 * GameConstants.PlayerLifes counts deaths from 0 and survives a scene load, so a respawn is a
 * reload of Main that reads the count again. Tests reach a later life by setting the count and
 * loading Main themselves. The timing tests check just before and just after a deadline, so they
 * depend on the length of the loading screen.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class LevelManagerTests
{
    /// <summary>
    /// Entry lives - 1 is the hammer's place after that many deaths, paired with the same entry of
    /// HammerEulers.
    /// </summary>
    static readonly Vector3[] HammerPositions =
    [
        new(2.736635f, -0.351f, -28.984f),
        new(-3.284f, -0.466f, -38.745f),
        new(13.465f, -0.424f, -17.224f),
    ];

    static readonly Vector3[] HammerEulers =
    [
        new(0f, -90f, -33.335f),
        new(-0.329f, -188.127f, 87.69901f),
        new(0f, -90f, -19.695f),
    ];

    /// <summary>
    /// Compares by distance, since positions passed through transforms need not match to the last
    /// bit of a float.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // The test scene has no floor, so the player falls: only where it stands counts.
    static Vector3 PlayerPosition => TestGame.Menu.Player.Transform.Position with { Y = 0f };

    /// <summary>
    /// Flattens an expected point in the same way as PlayerPosition, so the two can be compared.
    /// </summary>
    static Vector3 Ground(Vector3 p) => p with { Y = 0f };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Lost_lives_hide_hearts_move_the_hammer_and_the_player_and_skip_the_cutscene(int lives)
    {
        using var game = new TestGame(s => s.CutScene = true);
        game.BootToMenu();
        GameConstants.PlayerLifes = lives;
        // A first life starts from the menu. With deaths counted, loading Main is enough, because
        // the game goes straight back into the level as it does after a real death.
        if (lives == 0) TestGame.Menu.StartGameplay();
        else SceneManager.LoadScene(SceneIndex.Main);
        game.Step(2);

        var level = TestGame.Level;
        // Hearts go out from the left: with one life lost the expected row is false, true, true.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i >= lives), TestGame.Gameplay.PlayerLifesHeart.Select(h => h.ActiveSelf));
        Near(Ground(lives == 0 ? TestScenes.SpawnPoint : TestScenes.RespawnPoints[lives - 1]), PlayerPosition);
        if (lives == 0)
        {
            Near(TestScenes.HammerStart, level.Hammer_PickUp.Transform.Position);
            Assert.True(level.ContainsCutScene);
            return;
        }
        Near(HammerPositions[lives - 1], level.Hammer_PickUp.Transform.Position);
        var expected = EulerMath.FromEuler(HammerEulers[lives - 1]);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, level.Hammer_PickUp.Transform.Rotation)) > 0.9999f);
        Assert.False(level.ContainsCutScene);
        // The cutscene would show after 2.5 s, so 4 s is long enough to prove that it was skipped.
        game.RunFor(4f);
        Assert.False(level.StartCutScene.ActiveSelf);
    }

    [Fact]
    public void The_opening_cutscene_shows_after_2_5_s_and_control_comes_delay_plus_2_s_later()
    {
        using var game = new TestGame(s => { s.CutScene = true; s.CutSceneDelay = 5f; });
        game.BootToMenu();
        TestGame.Menu.StartGameplay();
        game.Step();
        var level = TestGame.Level;

        // Time is now 2.4 s, just short of the 2.5 s mark; the next 0.2 s crosses it.
        game.RunFor(2.4f);
        Assert.False(level.StartCutScene.ActiveSelf);
        game.RunFor(0.2f);
        Assert.True(level.StartCutScene.ActiveSelf);
        Assert.True(TestGame.Gameplay.StoryOfTheGameText.ActiveSelf);

        // At 7.6 s the delay of 5 s has passed, so the story text is gone and the fade has begun.
        game.RunFor(5f);
        Assert.False(TestGame.Gameplay.StoryOfTheGameText.ActiveSelf);
        Assert.True(TestGame.Gameplay.FadeImage.GameObject.ActiveSelf);
        // Control is due at 2.5 + 5 + 2 = 9.5 s. This check falls at 9.4 s and the next one at 9.6
        // s.
        game.RunFor(1.8f);
        Assert.False(TestGame.ControlsShown);
        game.RunFor(0.2f);
        Assert.True(TestGame.ControlsShown);
        Assert.True(TestGame.Menu.MainGate.ActiveSelf);
        Assert.False(TestGame.Gameplay.FadeImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second case has a cutscene configured but one life lost, so it must follow the same
    /// timing as a level without one.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Without_a_cutscene_control_comes_when_the_loading_screen_ends(bool cutScene, int lives)
    {
        using var game = new TestGame(s => s.CutScene = cutScene);
        game.BootToMenu();
        GameConstants.PlayerLifes = lives;
        if (lives == 0) TestGame.Menu.StartGameplay();
        else SceneManager.LoadScene(SceneIndex.Main);
        game.Step();

        game.RunFor(2.4f);
        Assert.False(TestGame.ControlsShown);
        // Brings the time to 2.55 s, just past the 2.5 s loading screen.
        game.RunFor(0.15f);
        Assert.True(TestGame.ControlsShown);
    }

    [Fact]
    public void The_first_death_fades_out_and_respawns_the_player_at_the_first_respawn_point()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(2);
        var loads = game.ScenesLoaded;

        TestGame.Menu.Player.Die();
        Assert.Equal(1, GameConstants.PlayerLifes);
        Assert.False(TestGame.Menu.Player.CrosshairEnabled);
        Assert.False(TestGame.Menu.cfButtons[0].ActiveSelf);
        Assert.False(TestGame.Gameplay.gpButtons[0].ActiveSelf);
        var fade = TestGame.Gameplay.FadeImage;
        Assert.True(fade.GameObject.ActiveSelf);
        // The fade lasts about two seconds, so after one it is near half; the range allows for the
        // tick length.
        game.RunFor(1f);
        Assert.InRange(fade.Opacity, 0.4f, 0.6f);

        game.Host.RunUntil(() => game.ScenesLoaded == loads + 1, 1.1f, "the respawn's scene load");
        // The load has only just been counted; a tick lets the new scene spawn its level before it
        // is inspected.
        game.Step();
        Assert.Equal("Level2", TestGame.Gameplay.SpawnedLevel!.Name);
        Near(Ground(TestScenes.RespawnPoints[0]), PlayerPosition);
        Assert.False(TestGame.Gameplay.PlayerLifesHeart[0].ActiveSelf);
        Near(HammerPositions[0], TestGame.Level.Hammer_PickUp.Transform.Position);
        game.WaitForControls(3f);
    }

    [Fact]
    public void The_fourth_death_fails_the_level_without_a_reload_and_hides_the_killer_a_tick_later()
    {
        using var game = new TestGame();
        game.BootToMenu();
        // Three lives are already lost, so the next death is the fourth, and there is no respawn
        // point left for it.
        GameConstants.PlayerLifes = 3;
        SceneManager.LoadScene(SceneIndex.Main);
        game.Step();
        game.WaitForControls();
        // Taken after the set-up load of Main, so that one is not counted against the death.
        var loads = game.ScenesLoaded;
        var killer = TestGame.Level.MournwickNPC;

        TestGame.Menu.Player.Die();
        // Stops just short of the two seconds between the death and its result.
        game.RunFor(1.95f);
        Assert.Null(TestGame.Find<LevelFailMenuUIHandler>());

        // Stops on the tick that raises the flag. The screen opens and the killer vanishes on the
        // following tick, which is why the killer is checked on both sides of the Step.
        game.Host.RunUntil(() => TestGame.Gameplay.isLevelFailed, 0.2f, "the level failed request");
        Assert.True(killer.ActiveSelf);
        game.Step();
        Assert.NotNull(TestGame.Find<LevelFailMenuUIHandler>());
        Assert.False(killer.ActiveSelf);
        Assert.Equal(loads, game.ScenesLoaded);
        Assert.Equal(0, GameConstants.PlayerLifes);
    }

    [Fact]
    public void An_objective_shows_its_text_under_the_level_objective_heading()
    {
        using var game = new TestGame();
        game.BootToMenu();
        game.StartLevel(0);

        // Objectives are counted from 0, so 1 picks the second text of the default settings.
        TestGame.Level.ShowSecondaryObjectives(1);

        var popup = TestGame.Find<DialougPopupHandler>()!;
        Assert.Equal(("Level Objective", "Open the cellar."), (popup.HeadingText.Value, popup.MessageText.Value));
    }
}
