using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>A weapon lying in the level: using it makes its slot owned, puts it in hand and removes the item.</summary>
public sealed class WeaponPickup : Behaviour, IPickup
{
    public int Slot;
    public AudioClip? PickupSound;

    UsePrompt? _prompt;

    public UsePrompt? PromptFor(FPSPlayer player) => _prompt ??= PickupPrompt.Of(GameObject);

    public void PickUpItem()
    {
        var weapons = Component.FindObjectOfType<PlayerWeapons>();
        if (weapons is null) return;
        weapons.Give(Slot);
        if (PickupSound is not null) OneShotSound.Play(PickupSound, Transform.Position);
        Destroy(GameObject);
    }
}
