using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// What the pause and end screens share: a panel and a header with designed hide animations,
/// and the close that plays them, waits a second and destroys the screen root. The handler sits
/// on a direct child of that root and acts on the chosen exit when the destruction disables it.
/// </summary>
public abstract class ScreenUIHandler : Behaviour
{
    public GameObject DialougRef = null!;
    public GameObject Header = null!;

    protected IEnumerator UnScrollNow()
    {
        Header.GetComponent<AnimatedView>()!.Hide(animated: true);
        DialougRef.GetComponent<AnimatedView>()!.Hide(animated: true);
        yield return Wait.Seconds(1f);
        Destroy(Transform.Parent!.GameObject);
    }

    /// <summary>Shows one of the alternative texts, chosen uniformly at random.</summary>
    protected static void ShowOneOf(GameObject[] texts) => texts[RandomNumbers.Range(0, texts.Length)].SetActive(true);

    protected static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected static void ClearLevelFlags()
    {
        Gameplay.isLevelComplete = false;
        Gameplay.isLevelFailed = false;
    }

    protected static void DestroyCurrentLevel() => Destroy(Gameplay.CurrentSpawnedLevel().GameObject);

    protected static void PlayButtonSound() => SoundManager.soundManager.PlayButtonSound();
}
