using System.Collections;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// Where the family is held: the first time the player comes in, the family scene with the
/// player plays for five seconds; then the killer hunts the player for good, the main gate
/// becomes usable and the hint to leave the house shows for ten seconds.
/// </summary>
public class FamilyCutSceneWithPlayer : Behaviour
{
    public bool Enter;

    static MenuHandler Menu => MenuHandler.menuHandler;
    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || Enter) return;
        var level = Gameplay.CurrentSpawnedLevel();
        level.FamilyMembers.SetActive(false);
        level.FamilyCutSceneWithPlayer.SetActive(true);
        Menu.CFhideButtons();
        Gameplay.GPhideButtons();
        StartCoroutine(FamilyScene());
    }

    IEnumerator FamilyScene()
    {
        yield return Wait.Seconds(5f);
        Enter = true;
        var level = Gameplay.CurrentSpawnedLevel();
        level.FamilyCutSceneWithPlayer.SetActive(false);
        Menu.CFshowButtons();
        Gameplay.GPshowButtons();
        Menu.MainGate.Tag = Tags.Usable;
        var killer = level.MournwickNPC.GetComponent<NPCAI>()!;
        killer.HuntPlayer = true;
        killer.Patrol = false;
        Gameplay.LeaveHouseText.SetActive(true);
        yield return Wait.Seconds(10f);
        Gameplay.LeaveHouseText.SetActive(false);
        Destroy(GameObject);
    }
}
