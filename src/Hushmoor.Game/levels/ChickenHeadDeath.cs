using System.Collections;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// On the object left where the chicken-head enemy died. The first time in a run it freezes
/// the scene with a hint, brings a hidden new enemy on the spot that becomes the level's killer,
/// and 60 s later shows it and blunts the axe to 1 point of damage. Later deaths in the same run
/// only clear the remains after 5 s.
/// </summary>
public class ChickenHeadDeath : Behaviour
{
    public Template ChickenHeadNPC = null!;

    Transform? dead;
    LevelManager _level = null!;

    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    // The remains and the enemy they bring back belong to the level that made them: they go
    // with it, so Next never meets them, nor does the next level's killer slot.
    protected override void Start()
    {
        _level = Gameplay.CurrentSpawnedLevel();
        Transform.SetParent(_level.Transform, worldPositionStays: true);
        StartCoroutine(Sequence());
    }

    IEnumerator Sequence()
    {
        var freeze = GameConstants.ChickenHeadNPCFreeze;
        if (freeze == 1)
        {
            Destroy(GameObject, 5f);
            yield break;
        }
        if (freeze != 0) yield break;
        Gameplay.ChickenHeadFreeze_Text.SetActive(true);
        yield return Wait.Seconds(10f);

        Gameplay.ChickenHeadFreeze_Text.SetActive(false);
        var enemy = Instantiate(ChickenHeadNPC, Transform.Position, Transform.Rotation, _level.Transform);
        dead = enemy.Transform;
        enemy.SetActive(false);
        _level.MournwickNPC = enemy;
        yield return Wait.Seconds(60f);

        dead.GameObject.SetActive(true);
        GameConstants.ChickenHeadNPCFreeze = 1;
        MenuHandler.menuHandler.Player.Weapons!.Slot(WeaponSlots.Axe).Damage = 1f;
        Destroy(GameObject);
    }
}
