using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>A collision shape. Solid colliders block bodies and rays; triggers report enter/stay/exit.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds { get; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    protected internal override void OnEnable() => GameObject.World.Physics.Add(this);
    protected internal override void OnDisable() => GameObject.World.Physics.Remove(this);
}
