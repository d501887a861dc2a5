/*
 * Follows the boot from the splash scene to the main scene. The application identifier selects a
 * video, the player is asked to play it, and the main scene loads once the video has ended or
 * cannot be played. The change also needs a GameManager, because the splash hands over by changing
 * the game state. The fake player's queued answers and default answer decide which path a test
 * takes.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests;

public class VideoSplashTests
{
    /// <summary>
    /// The order of the checks decides, not the position in the text: "com.sintrel.quorvane" holds
    /// two known words and gets quorvane.mp4. Matching is case-sensitive, so "Quorvane" finds
    /// nothing and gives null.
    /// </summary>
    [Theory]
    [InlineData("com.quorvane.hushmoor", "quorvane.mp4")]
    [InlineData("com.sintrel.hushmoor", "sintrel.mp4")]
    [InlineData("com.zubgames.hushmoor", "parlow.mp4")]
    [InlineData("com.sintrel.quorvane", "quorvane.mp4")]
    [InlineData("com.Quorvane.hushmoor", null)]
    [InlineData("com.example.hushmoor", null)]
    public void The_video_is_chosen_by_the_first_publisher_word_in_the_identifier(string identifier, string? video) =>
        Assert.Equal(video, VideoSplashScreen.ChooseVideo(identifier));

    [Fact]
    public void Boot_plays_the_video_to_its_end_then_enters_the_menu_state_and_loads_the_main_scene()
    {
        using var game = new TestGame();
        // An empty main scene keeps the menu's own start out of the way, so the states checked
        // below come from the splash.
        game.World.Scenes.Register(SceneIndex.Main, "Empty main", () => { });
        // A length of 120 lasts about two seconds here: the splash is still active after 1.9 s and
        // gone after 2.1 s.
        game.Host.Video.Length = 120;
        game.Host.Boot(SceneIndex.Splash);

        game.RunFor(1.9f);
        Assert.Equal(["quorvane.mp4"], game.Host.Video.Requests);
        Assert.Equal(0, game.World.Scenes.ActiveBuildIndex);

        game.RunFor(0.2f);
        Assert.Equal(1, game.World.Scenes.ActiveBuildIndex);
        Assert.Equal(GameState.MainMenu, TestGame.State.CurrentState);
        Assert.Equal(GameState.Initialization_VideoSplash, TestGame.State.PreviousState);
    }

    [Fact]
    public void A_player_not_ready_is_asked_again_each_tick_until_it_plays()
    {
        using var game = new TestGame();
        game.Host.Video.Answers.Enqueue(VideoPlaybackResult.NotReady);
        game.Host.Video.Answers.Enqueue(VideoPlaybackResult.NotReady);
        game.Host.Boot(SceneIndex.Splash);

        game.Step(2);

        // Two requests use up the queued NotReady answers and the third gets the default answer,
        // after which the asking stops.
        Assert.Equal(3, game.Host.Video.Requests.Count);
        Assert.Equal(0, game.World.Scenes.ActiveBuildIndex);
        game.Host.RunUntil(() => game.World.Scenes.ActiveBuildIndex == SceneIndex.Main, 3f, "main scene");
    }

    [Fact]
    public void A_video_that_can_never_play_is_skipped_with_one_warning()
    {
        using var game = new TestGame();
        game.Host.Video.DefaultAnswer = VideoPlaybackResult.Unavailable;
        game.Host.Boot(SceneIndex.Splash);

        game.Step();

        // Unavailable is final, unlike NotReady, so there is no second request.
        Assert.Single(game.Host.Video.Requests);
        Assert.Equal(1, game.World.Scenes.ActiveBuildIndex);
        Assert.Single(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("quorvane.mp4"));
    }

    [Fact]
    public void Without_a_publisher_word_the_boot_waits_only_for_the_game_state_manager()
    {
        using var game = new TestGame();
        game.Host.Services.Identifier = "com.example.hushmoor";
        // Replaces the splash scene with one that has no GameManager, to separate waiting for the
        // manager from waiting for a video.
        game.World.Scenes.Register(SceneIndex.Splash, "Late manager", () =>
        {
            new GameObject("VideoSplashScreen").AddComponent<VideoSplashScreen>();
            new GameObject("AdsManager").AddComponent(new AdsManager());
        });
        game.Host.Boot(SceneIndex.Splash);
        game.Step(5);
        // There is no video to wait for, so only the missing manager can be holding the boot here.
        Assert.Equal(0, game.World.Scenes.ActiveBuildIndex);

        new GameObject("GameManager").AddComponent<GameManager>();
        game.Step(2);

        Assert.Empty(game.Host.Video.Requests);
        Assert.Equal(1, game.World.Scenes.ActiveBuildIndex);
    }
}
