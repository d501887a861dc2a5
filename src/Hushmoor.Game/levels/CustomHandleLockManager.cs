/*
 * Opens a padlocked door from trigger callbacks: a stay by the player either starts the Open
 * coroutine, on a Fire press with the axe owned, or shows the hint. LockBreak is the state they
 * share: once Open sets it, the prompts return null and later stays are ignored. Open borrows
 * Release and Animate from CustomChainLockManager, so both padlock parts need a Rigidbody and the
 * handle an Animator.
 */
using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// A door (this object) whose handle is padlocked. Standing at it shows the hint; a press of
/// "Fire" with the axe drops the padlock, turns the handle and swings the door open, once.
/// </summary>
public class CustomHandleLockManager : Behaviour, IVolumePrompting
{
    static readonly UsePrompt BreakPrompt = new(PromptControl.Fire, "Break the padlock");

    public GameObject PadLock = null!;
    public GameObject LockPadLock = null!;
    public GameObject Handle = null!;
    public bool LockBreak;

    public static CustomHandleLockManager CHM = null!;

    static CustomHandleLockManager() => GameProcess.RegisterStaticReset(() => CHM = null!);

    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    protected override void Start()
    {
        // The first live instance keeps the slot; another takes it only when the held one is no
        // longer live.
        if (!IsLive(CHM)) CHM = this;
    }

    public UsePrompt? PromptFor(FPSPlayer player)
    {
        if (LockBreak) return null;
        return player.Weapons?.Owns(WeaponSlots.Axe) ?? false ? BreakPrompt : UsePrompt.Locked;
    }

    public bool IsAimedAt(GameObject? firstSolid) =>
        IVolumePrompting.IsPartOf(firstSolid, GameObject) || IVolumePrompting.IsPartOf(firstSolid, PadLock) || IVolumePrompting.IsPartOf(firstSolid, LockPadLock)
        || IVolumePrompting.IsPartOf(firstSolid, Handle);

    /// <summary>
    /// Out here even an axe owner reads Locked, because Fire is only checked inside the volume.
    /// </summary>
    public UsePrompt? PromptFromOutside(FPSPlayer player) => PromptFor(player) is null ? null : UsePrompt.Locked;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || LockBreak) return;
        if (Input.GetButtonDown(Input.Fire) && MenuHandler.menuHandler.Player.Weapons!.Owns(WeaponSlots.Axe)) StartCoroutine(Open());
        else Gameplay.PadLockDoorTriggerText.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other) => Gameplay.PadLockDoorTriggerText.SetActive(false);

    IEnumerator Open()
    {
        // Set ahead of the first wait, so a second press during the delays can't start another
        // opening.
        LockBreak = true;
        yield return Wait.Seconds(0.5f);
        CustomChainLockManager.Release(PadLock);
        CustomChainLockManager.Release(LockPadLock);
        yield return Wait.Seconds(0.5f);
        CustomChainLockManager.Animate(Handle);
        yield return Wait.Seconds(0.5f);
        // The swing starts 1.5 s into the sequence (three waits of 0.5 s) and ends at about 3 s.
        Tween.RotateWorld(Transform, new Vector3(0f, -90f, 0f), 1.5f, Ease.OutSine);
    }
}
