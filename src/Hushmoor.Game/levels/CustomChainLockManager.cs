using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// A door held by a chain and a bolted lock. A press of "Fire" in the volume with the axe drops
/// the chain and padlock, runs the lock parts' animations one after another and swings the door
/// open. It keeps no state: each accepted press replays the whole opening. While the chain hangs,
/// it tells a player with the axe to cut it and one without that it is locked.
/// </summary>
public class CustomChainLockManager : Behaviour, IVolumePrompting
{
    static readonly UsePrompt CutPrompt = new(PromptControl.Fire, "Cut the chain");

    public GameObject Chain = null!;
    public GameObject ChainLock = null!;
    public GameObject RingButton = null!;
    public GameObject MidLockBolts = null!;
    public GameObject RedLockBolt = null!;
    public GameObject CarrierLock = null!;
    public GameObject PadLock = null!;
    public GameObject DoorKey = null!;
    public GameObject Door = null!;

    public static CustomChainLockManager CCLM = null!;

    static CustomChainLockManager() => GameProcess.RegisterStaticReset(() => CCLM = null!);

    protected override void Start()
    {
        if (!IsLive(CCLM)) CCLM = this;
    }

    public UsePrompt? PromptFor(FPSPlayer player)
    {
        if (Chain.GetComponent<Rigidbody>() is not { IsKinematic: true }) return null;
        return player.Weapons?.Owns(WeaponSlots.Axe) ?? false ? CutPrompt : UsePrompt.Locked;
    }

    public bool IsAimedAt(GameObject? firstSolid) =>
        IVolumePrompting.IsPartOf(firstSolid, Door) || IVolumePrompting.IsPartOf(firstSolid, Chain) || IVolumePrompting.IsPartOf(firstSolid, ChainLock)
        || IVolumePrompting.IsPartOf(firstSolid, PadLock);

    public UsePrompt? PromptFromOutside(FPSPlayer player) => PromptFor(player) is null ? null : UsePrompt.Locked;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(Tags.Player) && Input.GetButtonDown(Input.Fire) && MenuHandler.menuHandler.Player.Weapons!.Owns(WeaponSlots.Axe))
            StartCoroutine(Open());
    }

    IEnumerator Open()
    {
        yield return Wait.Seconds(0.3f);
        Release(Chain);
        Release(ChainLock);
        yield return Wait.Seconds(1f);
        Release(PadLock);
        Animate(CarrierLock);
        yield return Wait.Seconds(0.5f);
        Animate(RedLockBolt);
        yield return Wait.Seconds(0.5f);
        Animate(RingButton);
        yield return Wait.Seconds(0.5f);
        Animate(MidLockBolts);
        yield return Wait.Seconds(0.5f);
        Animate(DoorKey);
        yield return Wait.Seconds(0.5f);
        Tween.RotateWorld(Door.Transform, new Vector3(0f, 90f, 0f), 1.5f, Ease.OutSine);
    }

    internal static void Release(GameObject part) => part.GetComponent<Rigidbody>()!.IsKinematic = false;

    internal static void Animate(GameObject part) => part.GetComponent<Animator>()!.Enabled = true;
}
