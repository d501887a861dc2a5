using System.Collections;
using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The level selection panel of the main menu: one button per level, playable once unlocked in
/// order, and a rewarded video that unlocks one more. Back hides the panel so the menu can open
/// it again; the all-unlocked watch runs whenever it is shown.
/// </summary>
public class LevelSelectionUIHandler : Behaviour
{
    // Settings
    public Button BackBtn = null!;
    public Button RewardedBtn = null!;
    [MinLength(GameConstants.TotalLevelsInGame)]
    public Button[] Levels = [];

    protected override void OnEnable() => StartCoroutine(CheckLevelsUnlockedState());

    protected override void Start()
    {
        BackBtn.OnClick.Add(Back);
        InitLevelSelection();
    }

    public void PlayLevel(int Level)
    {
        GameConstants.CurrentLevel = Level;
        MenuHandler.menuHandler.StartGameplay();
        MenuScreen.Close(this);
    }

    /// <summary>The reward of <see cref="RewardedBtn"/>: one more unlocked level, never more than the game has.</summary>
    public void UnlockNextLevel()
    {
        if (GameConstants.TotalLevelsUnlocked >= GameConstants.TotalLevelsInGame) return;
        GameConstants.TotalLevelsUnlocked += 1;
        GameConstants.SavePrefsData(GameConstants.LevelsUnlockedPrefs, GameConstants.TotalLevelsUnlocked);
        MenuHandler.menuHandler.InitLevelSelection();
    }

    void InitLevelSelection() => MenuHandler.menuHandler.InitLevelSelection();

    void Back()
    {
        SoundManager.soundManager.PlayButtonSound();
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        Transform.Parent?.GameObject.SetActive(false);
    }

    IEnumerator CheckLevelsUnlockedState()
    {
        yield return Wait.Until(() =>
            GameConstants.ReturnIntPrefsData(GameConstants.LevelsUnlockedPrefs, GameConstants.TotalLevelsUnlocked) == GameConstants.TotalLevelsInGame);
        RewardedBtn.GameObject.SetActive(false);
    }
}
