using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>The loader scene's one job: mark a restart and load the main scene, which then replays the level.</summary>
public class LoaderScene : Behaviour
{
    protected override void Start()
    {
        GameConstants.Restart = 1;
        SceneManager.LoadScene(SceneIndex.Main);
    }
}
