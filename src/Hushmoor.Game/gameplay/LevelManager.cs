using System.Collections;
using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// Sits on the root of every level template. At level start it places the player, applies the
/// lives already lost in this run (hearts, hammer pose, respawn point), runs the opening
/// cutscene's timing and hands control to the player. It holds the level's cutscene objects and
/// the killer, and carries the player death step the kit's death operation calls.
/// </summary>
public class LevelManager : Behaviour
{
    const int MaxLivesLost = 3;

    /// <summary>The hammer's world pose after 1, 2 and 3 lost lives; the same in every level.</summary>
    static readonly (Vector3 Position, Vector3 Euler)[] HammerPoses =
    [
        (new Vector3(2.736635f, -0.351f, -28.984f), new Vector3(0f, -90f, -33.335f)),
        (new Vector3(-3.284f, -0.466f, -38.745f), new Vector3(-0.329f, -188.127f, 87.69901f)),
        (new Vector3(13.465f, -0.424f, -17.224f), new Vector3(0f, -90f, -19.695f)),
    ];

    public string[] SecondaryObjectives = [];
    public bool ContainsCutScene;
    public float CutSceneDelay;
    public ActionList OnCutSceneEndEvent = new();
    public Transform PlayerSpawnPoint = null!;
    [MinLength(3)]
    public Transform[] PlayerRespawnLocations = [];
    public GameObject Hammer_PickUp = null!;
    public GameObject StartCutScene = null!;
    public GameObject FamilyCutScene = null!;
    public GameObject FamilyCutSceneWithPlayer = null!;
    public GameObject GameEndCutScene = null!;
    public GameObject FamilyMembers = null!;
    public GameObject MournwickNPC = null!;

    [RunTimeState]
    public FPSPlayer? MyPlayer;

    static MenuHandler Menu => MenuHandler.menuHandler;
    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected override void Start() => StartCoroutine(LevelStart());

    IEnumerator LevelStart()
    {
        Menu.CFhideButtons();
        Gameplay.GPhideButtons();
        MyPlayer = Menu.Player;
        MyPlayer.DeathStep = PlayerDeath;
        MyPlayer.Transform.Position = PlayerSpawnPoint.Position;
        ClearWhatTheLevelBeforeLeft();
        var lives = GameConstants.PlayerLifes;
        if (lives is >= 1 and <= MaxLivesLost)
        {
            ApplyLostLives(lives);
            ContainsCutScene = false;
        }
        else if (ContainsCutScene)
        {
            yield return OpeningCutScene();
            yield break;
        }
        yield return Wait.Until(() => GameConstants.isInGameplay && !GameManager.gameManager.isLoading);
        StartCoroutine(GameStarter());
    }

    // Next spawns a level into the canvas and onto the player the last level played with: its
    // hearts, hints and weapons are put back as a fresh main scene has them, and the lives table
    // then hides the hearts already lost.
    void ClearWhatTheLevelBeforeLeft()
    {
        foreach (var heart in Gameplay.PlayerLifesHeart) heart.SetActive(true);
        Gameplay.HideHints();
        MyPlayer!.Weapons?.Disarm();
    }

    void ApplyLostLives(int lives)
    {
        for (var i = 0; i < lives; i++) Gameplay.PlayerLifesHeart[i].SetActive(false);
        var (position, euler) = HammerPoses[lives - 1];
        Hammer_PickUp.Transform.Position = position;
        Hammer_PickUp.Transform.Rotation = EulerMath.FromEuler(euler);
        MyPlayer!.Transform.Position = PlayerRespawnLocations[lives - 1].Position;
    }

    IEnumerator OpeningCutScene()
    {
        yield return Wait.Seconds(2.5f);
        StartCutScene.SetActive(true);
        Gameplay.StoryOfTheGameText.SetActive(true);
        yield return Wait.Seconds(CutSceneDelay);
        Gameplay.FadeImage.GameObject.SetActive(true);
        Gameplay.FadeImage.CrossFadeAlpha(0f, 3f, ignoreTimeScale: false);
        Gameplay.StoryOfTheGameText.SetActive(false);
        OnCutSceneEndEvent.Invoke();
        StartCoroutine(GameStarter());
    }

    /// <summary>Gives control to the player.</summary>
    public IEnumerator GameStarter()
    {
        if (ContainsCutScene) yield return Wait.Seconds(2f);
        Menu.MainGate.SetActive(true);
        Gameplay.FadeImage.GameObject.SetActive(false);
        Menu.CFshowButtons();
        Gameplay.GPshowButtons();
    }

    /// <summary>For designer wiring: level triggers show their objectives through it.</summary>
    public void ShowSecondaryObjectives(int index) =>
        GameManager.gameManager.CreateDialoug("Level Objective", SecondaryObjectives[index]);

    /// <summary>The game's step of the player's death: respawn after a lost life, or fail the level on the fourth.</summary>
    public void PlayerDeath()
    {
        MyPlayer!.CrosshairEnabled = false;
        Menu.TouchControls.Set(0, false);
        Gameplay.GPhideButtons();
        if (GameConstants.PlayerLifes < MaxLivesLost)
        {
            GameConstants.PlayerLifes++;
            var fade = Gameplay.FadeImage;
            fade.Opacity = 0f;
            fade.GameObject.SetActive(true);
            fade.CrossFadeAlpha(1f, 2f, ignoreTimeScale: false);
            StartCoroutine(WaitForRespawn());
        }
        else StartCoroutine(WaitForLevelFail());
    }

    IEnumerator WaitForRespawn()
    {
        yield return Wait.Seconds(2f);
        SceneManager.LoadScene(SceneIndex.Main);
    }

    IEnumerator WaitForLevelFail()
    {
        yield return Wait.Seconds(2f);
        Gameplay.isLevelFailed = true;
        yield return Wait.Seconds(0.001f);
        Gameplay.CurrentSpawnedLevel().MournwickNPC.SetActive(false);
    }
}
