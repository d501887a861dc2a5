/*
 * Checks which HUD objects the play screen draws, as against which ones the game has active.
 * IsHidden gives the screen's choice and ActiveSelf or ActiveInHierarchy the game's, and the tests
 * compare the two to show that hiding leaves the objects active. The choice is refreshed by
 * PlayScreen.Update, so a change to an object or a preference shows only after a RunFor on the
 * session or a direct call to Update.
 */
using Hushmoor.Content;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>The play screen on the desktop: one hint box, the phone's touch controls drawn only when turned on, and the story kept under the pause screen.</summary>
public class PlayScreenTests
{
    [Fact]
    public void One_hint_box_shows_the_newest_hint_and_the_older_one_returns_when_it_goes()
    {
        using var s = new PlaySession();
        var door = s.Gameplay.MainDoorEnterText;
        var padlock = s.Gameplay.PadLockDoorTriggerText;
        door.SetActive(true);
        // The screen must update between the two hints: it learns which is newer by seeing them
        // appear in turn.
        s.RunFor(0.1f);
        padlock.SetActive(true);
        s.RunFor(0.1f);
        Assert.False(s.Screen.IsHidden(padlock));
        Assert.True(s.Screen.IsHidden(door));

        padlock.SetActive(false);
        s.RunFor(0.1f);
        Assert.False(s.Screen.IsHidden(door));
        Assert.Same(door, s.Screen.Hints.Current);
    }

    [Fact]
    public void Touch_controls_are_not_drawn_by_default_and_are_drawn_when_turned_on_while_the_crosshair_always_is()
    {
        using var s = new PlaySession();
        var menu = MenuHandler.menuHandler;
        var crosshair = menu.Player.Crosshair!;
        // The crosshair is listed among cfButtons but is no touch control, so it is taken out and
        // checked separately.
        var touch = menu.cfButtons.Where(b => b != crosshair).Concat(s.Gameplay.gpButtons).ToArray();
        Assert.All(touch, c => Assert.True(c.ActiveSelf, $"{c.Name} is shown by the level"));
        Assert.All(touch, c => Assert.True(s.Screen.IsHidden(c), $"{c.Name} is drawn"));
        Assert.False(s.Screen.IsHidden(crosshair));

        s.World.Prefs.SetInt(TouchControlsShown.PreferenceKey, 1);
        s.RunFor(0.1f);
        Assert.All(touch, c => Assert.False(s.Screen.IsHidden(c), $"{c.Name} is not drawn"));
    }

    [Fact]
    public void The_opening_story_is_not_drawn_through_the_pause_screen_and_comes_back_on_resuming_as_it_runs()
    {
        // PlaySession returns only once the player has control, so this test drives the host
        // itself to stop as the story appears.
        using var host = new HeadlessHost(HushmoorContent.Register);
        var screen = new PlayScreen();
        host.Boot(SceneIndex.Splash);
        host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 10f, "main menu");
        GameConstants.CurrentLevel = 0;
        GameConstants.PlayerLifes = 0;
        MenuHandler.menuHandler.StartGameplay();
        var gameplay = MenuHandler.menuHandler.gameplayHandler!;
        host.RunUntil(() => gameplay.StoryOfTheGameText.ActiveInHierarchy, 30f, "the opening story");
        var story = gameplay.StoryOfTheGameText;
        var seen = new List<(string When, bool Shown, bool Drawn)>();
        void Look(string when)
        {
            // Host.RunFor does not update this screen, so it is brought up to date before each
            // reading.
            screen.Update(host.World);
            seen.Add((when, story.ActiveInHierarchy, !screen.IsHidden(story)));
        }

        Look("telling");
        gameplay.PauseGame();
        host.RunFor(1f);
        Look("paused");
        Component.FindObjectOfType<PauseMenuUIHandler>()!.ResumeBtn.Click();
        host.RunFor(1.5f);
        Look("resumed");
        // While paused the story is still active in the game and only its drawing is withheld, so
        // it can come back on resuming.
        Assert.Equal([("telling", true, true), ("paused", true, false), ("resumed", true, true)], seen);
    }
}
