using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// A collision shape. Solid colliders block bodies, the kit's walkers and rays; triggers report
/// enter/stay/exit. Disabling or destroying a collider takes it out of the world at once, which
/// sends exit for every volume it was touching.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Coulomb friction coefficient; a contact uses the mean of both sides.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds { get; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    protected internal override void OnEnable() => GameObject.World.Physics.Add(this);
    protected internal override void OnDisable() => GameObject.World.Physics.Remove(this);
}
