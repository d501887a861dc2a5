using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The level failed screen: resets the lives, places the menu camera rig, pays a quarter of the
/// level's reward, counts it and the balance up, and offers Restart and Home.
/// </summary>
public class LevelFailMenuUIHandler : ScreenUIHandler
{
    public Button RestartBtn = null!;
    public Button HomeBtn = null!;
    public Text CoinsEarned = null!;
    public Text TotalCoinEarned = null!;
    public GameObject[] GameFailTexts = [];

    public bool isRestart;
    public bool isHome;

    static StoreManager Store => StoreManager.storeManager;

    static int Consolation => Store.GetRewardOfLevel(GameConstants.CurrentLevel) / 4;

    protected override void OnEnable()
    {
        GameConstants.PlayerLifes = 0;
        MenuHandler.menuHandler.SpawnMenuCamera();
        ShowOneOf(GameFailTexts);
        StartCoroutine(ShowScore());
        Store.SetTotalEarnedCoins(StoreManager.Sum(Store.GetTotalEarnedCoins(), Consolation));
        RestartBtn.OnClick.Add(Restart);
        HomeBtn.OnClick.Add(Home);
    }

    // One step per tick: the waits are shorter than a tick on purpose.
    IEnumerator ShowScore()
    {
        for (var i = 0; i <= Consolation; i++)
        {
            yield return Wait.Seconds(0.001f);
            CoinsEarned.Value = "coins earned:\t\t" + i;
        }
        for (var j = 0; j <= Store.GetTotalEarnedCoins(); j++)
        {
            yield return Wait.Seconds(0.0001f);
            TotalCoinEarned.Value = "total coins:\t\t\t" + j;
        }
    }

    void Restart()
    {
        PlayButtonSound();
        ClearLevelFlags();
        isRestart = true;
        StartCoroutine(UnScrollNow());
    }

    void Home()
    {
        PlayButtonSound();
        ClearLevelFlags();
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        isHome = true;
        StartCoroutine(UnScrollNow());
    }

    protected override void OnDisable()
    {
        Destroy(MenuHandler.menuHandler.SpawnedCam);
        if (isRestart)
        {
            isRestart = false;
            DestroyCurrentLevel();
            SceneManager.LoadScene(SceneIndex.Loader);
        }
        else if (isHome)
        {
            isHome = false;
            LoadingHandler.CreateLoadingScreen();
            DestroyCurrentLevel();
            SceneManager.LoadScene(SceneIndex.Main);
            MenuHandler.menuHandler.DisplayMainMenu();
        }
    }
}
