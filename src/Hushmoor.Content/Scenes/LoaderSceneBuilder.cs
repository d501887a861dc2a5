using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>Build index 2: a black screen whose one component marks a restart and reloads the main scene.</summary>
public static class LoaderSceneBuilder
{
    public const string Name = "Loader";

    public static void Build()
    {
        var canvas = new GameObject("LoaderCanvas");
        Ui.Canvas(canvas, sortOrder: 0);
        Ui.FullScreenImage(canvas, "Black", Palette.Night);
        new GameObject("LoaderScene").AddComponent<LoaderScene>();
    }
}
