using System.Collections;
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The ending by the car: the killer is gone, the car drives off under the ending camera, and
/// 8.2 s after the player arrived the level is marked complete for the gameplay handler.
/// </summary>
public class GameCompleteCutScene : Behaviour
{
    public GameObject CutSceneCam = null!;
    public GameObject SUV = null!;

    static MenuHandler Menu => MenuHandler.menuHandler;
    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Menu.CFhideButtons();
        Gameplay.GPhideButtons();
        var level = Gameplay.CurrentSpawnedLevel();
        level.MournwickNPC.SetActive(false);
        level.GameEndCutScene.SetActive(true);
        CutSceneSoundManager.CSSM.PlayCarSound();
        StartCoroutine(Ending());
    }

    IEnumerator Ending()
    {
        // 0
        yield return Wait.Seconds(0.5f);
        // 1: the car pulls away; the camera turns to the road.
        SUV.GetComponent<Animator>()!.Enabled = true;
        Tween.RotateWorld(CutSceneCam.Transform, new Vector3(0f, 90f, 0f), 2f, Ease.InSine);
        yield return Wait.Seconds(2.7f);
        // 2
        Tween.MoveLocal(CutSceneCam.Transform, new Vector3(-17.5f, 0.578f, -11.79f), 3f, Ease.Linear);
        yield return Wait.Seconds(5f);
        // 3
        CutSceneSoundManager.CSSM.CutSceneSoundsAudioSource.Stop();
        Gameplay.isLevelComplete = true;
    }
}
