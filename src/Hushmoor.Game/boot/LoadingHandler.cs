using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The full-screen loading overlay that covers every switch between menu and gameplay. It is
/// not tied to real work: it stays 2.5 seconds with the loading flag set, then marks gameplay
/// as entered (in the Gameplay state), releases unused assets and removes itself.
/// </summary>
public class LoadingHandler : Behaviour
{
    public const string LoadingScreenResource = "Loading-Screen";

    public ProgressBar ProgressBar = null!;

    public static void CreateLoadingScreen() => Instantiate(Resources.Load(LoadingScreenResource)!);

    protected override void OnEnable()
    {
        StartCoroutine(LoadingScreen());
        ProgressBar.TargetValue = 1f;
    }

    IEnumerator LoadingScreen()
    {
        GameManager.gameManager.isLoading = true;
        yield return Wait.Seconds(2.5f);
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        GameManager.gameManager.isLoading = false;
        if (GameManager.gameManager.CurrentState == GameState.Gameplay) GameConstants.isInGameplay = true;
        Resources.UnloadUnusedAssets();
        Destroy(GameObject);
    }
}
