using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// The bunker door (this object), opened by reconnecting its cut cables with a collected cable.
/// One stay in the volume is handled until something leaves it: without the cable the hint
/// shows; with it the cables join, the indicator takes the door's own material and the door
/// swings open, its volume switched off. <see cref="CablePick"/> lives for the whole process.
/// Without the cable it says it is locked; with it, it opens on its own.
/// </summary>
public class BunkerDoorLockManager : Behaviour, IVolumePrompting
{
    public GameObject[] Cable = [];
    public GameObject[] CableCut = [];
    public GameObject CheckElectricLuzVerde = null!;
    public MeshMaterial Verde1;

    public static bool CablePick;

    bool stay;

    static BunkerDoorLockManager() => GameProcess.RegisterStaticReset(() => CablePick = false);

    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    // Its volume is switched off once it opens.
    public UsePrompt? PromptFor(FPSPlayer player) => CablePick || GetComponent<BoxCollider>() is not { Enabled: true } ? null : UsePrompt.Locked;

    public bool IsAimedAt(GameObject? firstSolid) => IVolumePrompting.IsPartOf(firstSolid, GameObject);

    public UsePrompt? PromptFromOutside(FPSPlayer player) => PromptFor(player) is null ? null : UsePrompt.Locked;

    protected override void OnTriggerStay(Collider other)
    {
        if (stay) return;
        if (other.CompareTag(Tags.Player))
        {
            if (CablePick) StartCoroutine(Open());
            else Gameplay.BunkerDoorLockText.SetActive(true);
        }
        stay = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        Gameplay.BunkerDoorLockText.SetActive(false);
        stay = false;
    }

    IEnumerator Open()
    {
        CablePick = false;
        Verde1 = GetComponent<MeshRenderer>()!.Material;
        foreach (var cut in CableCut) cut.SetActive(false);
        foreach (var cable in Cable) cable.SetActive(true);
        CheckElectricLuzVerde.GetComponent<MeshRenderer>()!.Material = Verde1;
        yield return Wait.Seconds(0.7f);
        Tween.RotateWorld(Transform, new Vector3(0f, -130f, 0f), 1.5f, Ease.OutSine);
        GetComponent<BoxCollider>()!.Enabled = false;
    }
}
