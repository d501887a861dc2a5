using System.Collections;
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// At the main door: the first time the player walks in, control is taken away, a camera rig
/// looks around and walks in with footsteps, the family is glimpsed for four seconds between two
/// short fades, and control comes back. The volume then removes itself, so it plays once a level.
/// </summary>
public class MainDoorEnteranceCutScene : Behaviour
{
    public GameObject Camera = null!;
    public bool Enter;

    static MenuHandler Menu => MenuHandler.menuHandler;
    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected override void Awake() => Enter = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Menu.CFhideButtons();
        Gameplay.GPhideButtons();
        Camera.SetActive(true);
        Gameplay.StoryOfTheGameText.SetActive(true);
        StartCoroutine(CutScene());
    }

    IEnumerator CutScene()
    {
        var cam = Camera.Transform;
        // 0
        yield return Wait.Seconds(0.7f);
        // 1-4: the camera looks around on the spot.
        Turn(cam, 160f, 1f);
        yield return Wait.Seconds(1.5f);
        Turn(cam, 13f, 1.5f);
        yield return Wait.Seconds(2f);
        Turn(cam, 90f, 1f);
        yield return Wait.Seconds(1f);
        Turn(cam, 180f, 1f);
        yield return Wait.Seconds(1.5f);
        // 5-6: it walks in.
        CutSceneSoundManager.CSSM.PlayFootSound();
        Tween.MoveLocal(cam, new Vector3(-8.32f, 0.542f, -19.5f), 2f, Ease.Linear);
        Turn(cam, 90f, 2f);
        yield return Wait.Seconds(2.1f);
        Tween.MoveLocal(cam, new Vector3(-4f, 0.542f, -19.5f), 2f, Ease.Linear);
        Turn(cam, 40f, 2f);
        yield return Wait.Seconds(2.1f);
        // 7
        CutSceneSoundManager.CSSM.PlayerFootAudioSource.Stop();
        yield return Wait.Seconds(0.7f);
        // 8
        FadeIn();
        yield return Wait.Seconds(0.25f);
        // 9: the family, for four seconds.
        Camera.SetActive(false);
        Gameplay.FadeImage.GameObject.SetActive(false);
        Gameplay.CurrentSpawnedLevel().FamilyCutScene.SetActive(true);
        yield return Wait.Seconds(4f);
        // 10
        FadeIn();
        yield return Wait.Seconds(0.25f);
        // 11: control comes back and the volume goes.
        Gameplay.StoryOfTheGameText.SetActive(false);
        Gameplay.CurrentSpawnedLevel().FamilyCutScene.SetActive(false);
        Gameplay.FadeImage.GameObject.SetActive(false);
        Menu.CFshowButtons();
        Gameplay.GPshowButtons();
        Destroy(GameObject);
    }

    static void FadeIn()
    {
        Gameplay.FadeImage.GameObject.SetActive(true);
        Gameplay.FadeImage.CrossFadeAlpha(0f, 3f, ignoreTimeScale: false);
    }

    static void Turn(Transform cam, float yaw, float seconds) => Tween.RotateWorld(cam, new Vector3(0f, yaw, 0f), seconds, Ease.InSine);
}
