using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// What the pause and end screens share: a panel and a header with designed hide animations, the
/// buttons' ways out, and the close that plays the animations, waits a second and destroys the
/// screen root. The handler sits on a direct child of that root; a button only records the chosen
/// way, and the way is taken when the destruction disables the handler.
/// </summary>
public abstract class ScreenUIHandler : Behaviour
{
    public GameObject DialougRef = null!;
    public GameObject Header = null!;

    public bool isRestart;
    public bool isHome;

    /// <summary>The pause screen resets the lives when the player leaves it; the end screens already did on opening.</summary>
    protected virtual bool ResetsLivesOnExit => false;

    protected IEnumerator UnScrollNow()
    {
        Header.GetComponent<AnimatedView>()!.Hide(animated: true);
        DialougRef.GetComponent<AnimatedView>()!.Hide(animated: true);
        yield return Wait.Seconds(1f);
        Destroy(Transform.Parent!.GameObject);
    }

    protected void Restart() => Choose(ref isRestart, toMenu: false);

    protected void Home() => Choose(ref isHome, toMenu: true);

    /// <summary>A way-out button: the click sound, the level's flags cleared, the way recorded, the screen closed.</summary>
    protected void Choose(ref bool way, bool toMenu)
    {
        PlayButtonSound();
        ClearLevelFlags();
        if (toMenu) GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        way = true;
        if (ResetsLivesOnExit) GameConstants.PlayerLifes = 0;
        StartCoroutine(UnScrollNow());
    }

    /// <summary>Whether Next was chosen (clearing the choice); only the level complete screen has it.</summary>
    protected virtual bool TakeNext() => false;

    /// <summary>
    /// Takes the chosen way out, once the closed screen is destroyed. Precedence: Restart, then
    /// Home, then Next. A later press before the screen has closed therefore only wins when it is
    /// higher on that list (Next then Home goes home; Restart beats both).
    /// </summary>
    protected void TakeChosenExit()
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
            // The load lands at the end of the tick, so the menu shown now is the one the new scene opens on.
            SceneManager.LoadScene(SceneIndex.Main);
            MenuHandler.menuHandler.DisplayMainMenu();
        }
        else if (TakeNext())
        {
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

    /// <summary>
    /// The end screens' count-up: the earned coins from 0, then the balance from 0, one step a tick
    /// (the waits are shorter than a tick on purpose). Both limits are read again at every step.
    /// </summary>
    protected static IEnumerator ShowScore(Func<int> earned, Text earnedLine, Text balanceLine)
    {
        for (var i = 0; i <= earned(); i++)
        {
            yield return Wait.Seconds(0.001f);
            earnedLine.Value = "coins earned:\t\t" + i;
        }
        for (var j = 0; j <= StoreManager.storeManager.GetTotalEarnedCoins(); j++)
        {
            yield return Wait.Seconds(0.0001f);
            balanceLine.Value = "total coins:\t\t\t" + j;
        }
    }

    /// <summary>Shows one of the alternative texts, chosen uniformly at random.</summary>
    protected static void ShowOneOf(GameObject[] texts) => texts[RandomNumbers.Range(0, texts.Length)].SetActive(true);

    protected static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    static void ClearLevelFlags()
    {
        Gameplay.isLevelComplete = false;
        Gameplay.isLevelFailed = false;
    }

    static void DestroyCurrentLevel() => Destroy(Gameplay.CurrentSpawnedLevel().GameObject);

    protected static void PlayButtonSound() => SoundManager.soundManager.PlayButtonSound();
}
