using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// An item the player collects with the use action. Whatever it stands for, collecting it marks
/// the cable as picked for the bunker door, plays its sound at the item, runs its action list and
/// (by default) removes the item.
/// </summary>
public class SimplePickup : Behaviour, IPickup
{
    public bool removeOnUse = true;
    [OptionalSetting]
    public AudioClip? pickupSound;
    public ActionList Pickup = new();

    Transform? myTransform;
    UsePrompt? _prompt;

    protected override void Start() => myTransform = Transform;

    public UsePrompt? PromptFor(FPSPlayer player) => _prompt ??= PickupPrompt.Of(GameObject);

    public void PickUpItem()
    {
        BunkerDoorLockManager.CablePick = true;
        // A designer list may collect the item before its first frame; its own transform is the same one.
        var at = (myTransform ?? Transform).Position;
        if (pickupSound is not null) OneShotSound.Play(pickupSound, at, volume: 0.75f, spatialBlend: 1f, pitch: 1f, minDistance: 1f, maxDistance: 500f);
        Pickup.Invoke();
        if (removeOnUse) Destroy(GameObject);
    }
}
