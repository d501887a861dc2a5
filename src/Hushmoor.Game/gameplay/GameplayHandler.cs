using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The gameplay canvas: spawns the current level, offers the pause button and the Back key,
/// and turns the level complete and level failed requests raised by level objects into their
/// end screens, with the unlock of the next level, the level-over ad and the analytics events.
/// It also holds the hint texts, the fade image and the hearts that level objects show and hide.
/// </summary>
public class GameplayHandler : Behaviour
{
    public Button PauseBtn = null!;
    public Template PauseMenu = null!;
    public Template LevelFailMenu = null!;
    public Template LevelCompleteMenu = null!;
    [MinLength(GameConstants.TotalLevelsInGame)]
    public Template[] Levels = [];
    [MinLength(1)]
    public GameObject[] gpButtons = [];
    public Image FadeImage = null!;
    public GameObject ChickenHeadFreeze_Text = null!;
    public GameObject PadLockDoorTriggerText = null!;
    public GameObject LeaveHouseText = null!;
    public GameObject StoryOfTheGameText = null!;
    public GameObject BunkerDoorLockText = null!;
    public GameObject BreakableObjectsText = null!;
    public GameObject MainDoorEnterText = null!;
    [MinLength(3)]
    public GameObject[] PlayerLifesHeart = [];

    [RunTimeState]
    public GameObject? SpawnedLevel;
    public bool isLevelComplete;
    public bool isLevelFailed;
    GameObject? _pauseScreen;
    GameObject? _endScreen;
    ControlGroup? _buttons;

    /// <summary>The gameplay buttons as a group, so the pause screen can hold them.</summary>
    public ControlGroup Buttons => _buttons ??= new ControlGroup(() => gpButtons);

    protected override void OnEnable()
    {
        PauseBtn.OnClick.Add(PauseGame);
        MenuHandler.menuHandler.gameplayHandler = this;
        SpawnLevel();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) BackKey();
        if (isLevelComplete)
        {
            isLevelComplete = false;
            ShowLevelComplete();
        }
        if (isLevelFailed)
        {
            isLevelFailed = false;
            ShowLevelFailed();
        }
    }

    // Back on an open pause screen resumes instead of stacking another one; while an end
    // screen or a loading screen is up it does nothing.
    void BackKey()
    {
        if (IsLive(_pauseScreen)) _pauseScreen!.GetComponentInChildren<PauseMenuUIHandler>()!.Resume();
        else if (!IsLive(_endScreen) && !GameManager.gameManager.isLoading) PauseGame();
    }

    public void SpawnLevel() => SpawnedLevel = Instantiate(Levels[GameConstants.CurrentLevel], Vector3.Zero, Quaternion.Identity);

    public LevelManager CurrentSpawnedLevel() => SpawnedLevel!.GetComponent<LevelManager>()!;

    // The controls are held, not just hidden: what a cutscene or a break hid when the pause
    // opened stays hidden after Resume, and what it shows meanwhile comes back with Resume.
    public void PauseGame()
    {
        SoundManager.soundManager.PlayButtonSound();
        MenuHandler.menuHandler.TouchControls.Hold();
        Buttons.Hold();
        MenuHandler.menuHandler.SpawnMenuCamera();
        GameManager.gameManager.ChangeGameState(GameState.LevelPaused);
        _pauseScreen = Instantiate(PauseMenu, Vector3.Zero, Quaternion.Identity);
    }

    // The screen pays the level's coins as it opens; they and the next level's unlock reach
    // storage in one write, so a kill in between cannot keep the one without the other.
    public void ShowLevelComplete()
    {
        if (isLevelComplete) return;
        using var oneWrite = Prefs.OneWrite();
        SoundManager.soundManager.StopMusic();
        SoundManager.soundManager.PlayLevelCompleteMusic();
        _endScreen = Instantiate(LevelCompleteMenu, Vector3.Zero, Quaternion.Identity);
        GameManager.gameManager.ChangeGameState(GameState.LevelComplete);
        UnlockNextLevel();
        AdsManager.Instance!.UnityLogs("User Completed Level: " + GameConstants.CurrentLevel);
        AdsManager.Instance!.LogFacebookAnalytics("Level Complete", "User Completed Level:" + GameConstants.CurrentLevel);
    }

    // Only finishing the furthest unlocked level opens a new one.
    static void UnlockNextLevel()
    {
        var unlocked = Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, GameConstants.TotalLevelsUnlocked);
        if (unlocked == GameConstants.CurrentLevel + 1 && unlocked < GameConstants.TotalLevelsInGame)
            GameConstants.SavePrefsData(GameConstants.LevelsUnlockedPrefs, unlocked + 1);
    }

    public void ShowLevelFailed()
    {
        if (isLevelFailed) return;
        _endScreen = Instantiate(LevelFailMenu, Vector3.Zero, Quaternion.Identity);
        SoundManager.soundManager.PlayLevelFailMusic();
        GameManager.gameManager.ChangeGameState(GameState.LevelFailed);
        AdsManager.Instance!.UnityLogs("User Failed Level: " + GameConstants.CurrentLevel);
        AdsManager.Instance!.LogFacebookAnalytics("Level Failed", "User Failed Level:" + GameConstants.CurrentLevel);
    }

    /// <summary>Hides every hint text, as the canvas is made.</summary>
    public void HideHints()
    {
        foreach (var hint in new[] { MainDoorEnterText, BreakableObjectsText, PadLockDoorTriggerText, BunkerDoorLockText, LeaveHouseText, ChickenHeadFreeze_Text, StoryOfTheGameText })
            hint.SetActive(false);
    }

    public void GPhideButtons() => Buttons.Hide();

    public void GPshowButtons() => Buttons.Show();

    /// <summary>Gives back the controls the pause screen held.</summary>
    public void ReleaseControls()
    {
        MenuHandler.menuHandler.TouchControls.Release();
        Buttons.Release();
    }
}
