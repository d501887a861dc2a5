using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The pause screen: Resume, Restart (the level from its start) and Home. The level keeps
/// running behind it; the chosen exit is acted on when the closed screen is destroyed.
/// </summary>
public class PauseMenuUIHandler : ScreenUIHandler
{
    public Button ResumeBtn = null!;
    public Button RestartBtn = null!;
    public Button HomeBtn = null!;
    public GameObject[] PauseTexts = [];

    public bool isRestart;
    public bool isHome;

    protected override void OnEnable()
    {
        ShowOneOf(PauseTexts);
        ResumeBtn.OnClick.Add(Resume);
        RestartBtn.OnClick.Add(Restart);
        HomeBtn.OnClick.Add(Home);
    }

    /// <summary>The Resume button's action; the Back key runs it too while the screen is open.</summary>
    public void Resume()
    {
        PlayButtonSound();
        StartCoroutine(UnScrollNow());
    }

    void Restart()
    {
        PlayButtonSound();
        ClearLevelFlags();
        isRestart = true;
        GameConstants.PlayerLifes = 0;
        StartCoroutine(UnScrollNow());
    }

    void Home()
    {
        PlayButtonSound();
        ClearLevelFlags();
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        isHome = true;
        GameConstants.PlayerLifes = 0;
        StartCoroutine(UnScrollNow());
    }

    protected override void OnDisable()
    {
        Destroy(MenuHandler.menuHandler.SpawnedCam);
        Gameplay.ReleaseControls();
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
            MenuHandler.menuHandler.DisplayMainMenu();
            SceneManager.LoadScene(SceneIndex.Main);
        }
    }
}
