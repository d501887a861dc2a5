using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The level complete screen: resets the lives, pays the level's reward, counts the earned coins
/// and the balance up, and leaves through Next (the following level, no scene load), Restart or Home.
/// </summary>
public class LevelCompleteMenuUIHandler : ScreenUIHandler
{
    public Button NextBtn = null!;
    public Button RestartBtn = null!;
    public Button HomeBtn = null!;
    public Text CoinsEarned = null!;
    public Text TotalCoinEarned = null!;
    public GameObject[] GameCompleteTexts = [];

    public bool isNext;
    public bool isRestart;
    public bool isHome;

    static StoreManager Store => StoreManager.storeManager;

    protected override void OnEnable()
    {
        GameConstants.PlayerLifes = 0;
        ShowOneOf(GameCompleteTexts);
        StartCoroutine(ShowScore());
        Store.SetTotalEarnedCoins(StoreManager.Sum(Store.GetRewardOfLevel(GameConstants.CurrentLevel), Store.GetTotalEarnedCoins()));
        NextBtn.OnClick.Add(Next);
        RestartBtn.OnClick.Add(Restart);
        HomeBtn.OnClick.Add(Home);
    }

    // One step per tick: the waits are shorter than a tick on purpose.
    IEnumerator ShowScore()
    {
        for (var i = 0; i <= Store.GetRewardOfLevel(GameConstants.CurrentLevel); i++)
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

    void Next()
    {
        PlayButtonSound();
        ClearLevelFlags();
        isNext = true;
        StartCoroutine(UnScrollNow());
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
        else if (isNext)
        {
            isNext = false;
            LoadingHandler.CreateLoadingScreen();
            DestroyCurrentLevel();
            NextLevelOrMenu();
        }
    }

    static void NextLevelOrMenu()
    {
        if (GameConstants.CurrentLevel + 1 < GameConstants.TotalLevelsInGame)
        {
            GameConstants.CurrentLevel++;
            Gameplay.SpawnLevel();
        }
        else MenuHandler.menuHandler.DisplayMainMenu();
    }
}
