using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>Registers the game's three scenes by build index and the templates loaded by resource name.</summary>
public static class HushmoorContent
{
    public static void Register(World world)
    {
        world.Scenes.Register(SceneIndex.Splash, SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(SceneIndex.Main, MainScene.Name, () => MainScene.Build(LevelCatalog.All()));
        world.Scenes.Register(SceneIndex.Loader, LoaderSceneBuilder.Name, LoaderSceneBuilder.Build);
        world.Scenes.RegisterResource(LoadingScreenTemplate.Build());
        world.Scenes.RegisterResource(DialougPopupTemplate.Build());
    }
}
