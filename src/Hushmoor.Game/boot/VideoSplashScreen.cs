using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The splash scene's boot step: plays the publisher's intro video chosen from the application
/// identifier, waits for the game state manager, enters the main menu state and loads the main scene.
/// </summary>
public class VideoSplashScreen : Behaviour
{
    static readonly (string Word, string Video)[] PublisherVideos =
    [
        ("quorvane", "quorvane.mp4"),
        ("sintrel", "sintrel.mp4"),
        ("zub", "parlow.mp4"),
    ];

    protected override void Awake() => StartCoroutine(VideoSplash());

    /// <summary>The video of the first publisher word the identifier contains (case-sensitive), or none.</summary>
    public static string? ChooseVideo(string identifier)
    {
        foreach (var (word, video) in PublisherVideos)
            if (identifier.Contains(word, StringComparison.Ordinal)) return video;
        return null;
    }

    IEnumerator VideoSplash()
    {
        var video = ChooseVideo(AppInfo.Identifier);
        if (video is not null) yield return PlayVideo(video);
        yield return Wait.Until(() => IsLive(GameManager.gameManager));
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        SceneManager.LoadSceneAsync(SceneIndex.Main);
    }

    // A player that is only not ready yet is asked again next tick; a video that can never play
    // here (no file, no player) counts as no video, or the boot would wait forever.
    IEnumerator PlayVideo(string video)
    {
        var playback = GameObject.World.Video;
        while (true)
        {
            var result = playback.Play(video);
            if (result == VideoPlaybackResult.Played) break;
            if (result == VideoPlaybackResult.Unavailable)
            {
                Debug.LogWarning($"Splash video {video} cannot be played here; skipping it");
                yield break;
            }
            yield return null;
        }
        yield return Wait.Until(() => !playback.IsPlaying);
    }
}
