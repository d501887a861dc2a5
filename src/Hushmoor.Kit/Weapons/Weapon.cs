using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// One weapon of the player's weapon order. Its object is the view model in front of the
/// camera, shown while the weapon is held. A swing hits the first enemy within
/// <see cref="Reach"/> in front of the player for <see cref="Damage"/>.
/// </summary>
public sealed class Weapon : Component
{
    public string WeaponName { get; set; } = "";
    public bool Owned { get; set; }
    public float Damage { get; set; } = 1f;
    public float Reach { get; set; } = 2f;
    public float SwingSeconds { get; set; } = 0.6f;
    public AudioClip? SwingSound { get; set; }
}
