using System.Collections;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// The mechanism every breakable obstacle shares. While the player stands in the volume, the
/// press of "Fire" that went down this frame breaks the obstacle when the member's conditions
/// hold (not yet broken, crouching, owning the hammer); otherwise a door member shows the hint.
/// Door members hide the hint when anything leaves the volume.
/// </summary>
public abstract class ObstacleBreaker : Behaviour
{
    public GameObject CameraToMove = null!;
    [RunTimeState]
    public FPSWalker? FPSWalkerComponent;

    protected abstract bool IsBroken { get; }
    protected abstract bool NeedsCrouching { get; }
    protected abstract bool NeedsHammer { get; }
    protected virtual bool IsDoorMember => true;

    protected static MenuHandler Menu => MenuHandler.menuHandler;
    protected static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected abstract IEnumerator BreakSequence();

    protected override void Start() => FPSWalkerComponent = Menu.Player.GetComponent<FPSWalker>();

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        var fire = Input.GetButtonDown(Input.Fire);
        if (!IsBroken && fire && (!NeedsCrouching || FPSWalkerComponent!.IsCrouching) && (!NeedsHammer || Menu.Player.Weapons!.Owns(WeaponSlots.Hammer)))
        {
            Menu.CFhideButtons();
            StartCoroutine(BreakSequence());
            return;
        }
        if (IsDoorMember && fire) Gameplay.BreakableObjectsText.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsDoorMember) Gameplay.BreakableObjectsText.SetActive(false);
    }
}
