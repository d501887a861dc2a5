using System.Collections;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// The mechanism every breakable obstacle shares. While the player stands in the volume, the
/// press of "Fire" that went down this frame breaks the obstacle when the member's conditions
/// hold (not yet broken, crouching, owning the hammer); otherwise a door member shows the hint.
/// Door members hide the hint when anything leaves the volume. Asked for a prompt, it says what
/// a press of "Fire" would do by those same conditions, while the player aims at one of its pieces.
/// </summary>
public abstract class ObstacleBreaker : Behaviour, IVolumePrompting
{
    static readonly UsePrompt CrouchPrompt = new(PromptControl.Crouch, "Crouch to reach it");

    public GameObject CameraToMove = null!;
    [RunTimeState]
    public FPSWalker? FPSWalkerComponent;

    protected abstract bool IsBroken { get; }
    protected abstract bool NeedsCrouching { get; }
    protected abstract bool NeedsHammer { get; }
    protected virtual bool IsDoorMember => true;

    /// <summary>What breaking it is called on the prompt, "Break the boards" and the like.</summary>
    protected abstract UsePrompt BreakPrompt { get; }

    /// <summary>Whether <paramref name="obj"/> is one of the pieces the player sees of it.</summary>
    protected abstract bool IsPiece(GameObject obj);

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

    public UsePrompt? PromptFor(FPSPlayer player)
    {
        if (IsBroken || (NeedsHammer && !(player.Weapons?.Owns(WeaponSlots.Hammer) ?? false))) return null;
        return NeedsCrouching && !(player.Walker?.IsCrouching ?? false) ? CrouchPrompt : BreakPrompt;
    }

    public bool IsAimedAt(GameObject? firstSolid)
    {
        for (var t = firstSolid?.Transform; t is not null; t = t.Parent)
            if (IsPiece(t.GameObject)) return true;
        return false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsDoorMember) Gameplay.BreakableObjectsText.SetActive(false);
    }
}
