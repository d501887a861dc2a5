/*
 * Fills the splash scene in a fixed order: the game manager first, then the ad manager, the black
 * canvas with the title, and last the component that runs the splash video, so the managers exist
 * before it.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>Build index 0: the persistent game state manager, the ad manager and the splash video.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build()
    {
        new GameObject("GameManager").AddComponent(new GameManager { ShowNoAds = false });
        AdsManagerBuilder.Build();
        var canvas = new GameObject("SplashCanvas");
        Ui.Canvas(canvas, sortOrder: 0);
        Ui.FullScreenImage(canvas, "Black", Palette.Night);
        Ui.Label(canvas, "Title", "HUSHMOOR", Ui.At(Ui.Center, 0f, 0f, 1400f, 200f), 150f, Palette.Bone, bold: true);
        new GameObject("VideoSplashScreen").AddComponent<VideoSplashScreen>();
    }
}
