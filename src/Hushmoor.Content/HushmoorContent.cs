using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>Registers the game's three scenes by build index and the templates loaded by resource name.</summary>
public static class HushmoorContent
{
    public static void Register(World world) => Register(world, LevelCatalog.All);

    /// <summary>The game with <paramref name="levels"/> as its level list (tests play other lists).</summary>
    public static void Register(World world, Func<Template[]> levels)
    {
        world.Scenes.Register(SceneIndex.Splash, SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(SceneIndex.Main, MainScene.Name, () => MainScene.Build(levels()));
        world.Scenes.Register(SceneIndex.Loader, LoaderSceneBuilder.Name, LoaderSceneBuilder.Build);
        world.Scenes.RegisterResource(LoadingScreenTemplate.Build());
        world.Scenes.RegisterResource(DialougPopupTemplate.Build());
    }
}
