using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The pause screen: Resume, Restart (the level from its start) and Home. The level keeps
/// running behind it; the chosen way out is taken when the closed screen is destroyed.
/// </summary>
public class PauseMenuUIHandler : ScreenUIHandler
{
    public Button ResumeBtn = null!;
    public Button RestartBtn = null!;
    public Button HomeBtn = null!;
    [MinLength(1)]
    public GameObject[] PauseTexts = [];

    protected override bool ResetsLivesOnExit => true;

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

    protected override void OnDisable()
    {
        Destroy(MenuHandler.menuHandler.SpawnedCam);
        Gameplay.ReleaseControls();
        TakeChosenExit();
    }
}
