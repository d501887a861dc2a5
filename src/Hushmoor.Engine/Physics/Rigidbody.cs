using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>A moving body: kinematic (moved by code) or dynamic (gravity and forces).</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1f;
    public Vector3 Velocity { get; set; }

    /// <summary>A one-off push in the default continuous mode: velocity changes by force × fixed step / mass.</summary>
    public void AddForce(Vector3 force)
    {
        if (IsKinematic) return;
        Velocity += force * Time.FixedDeltaTime / Mass;
    }

    protected internal override void OnEnable() => GameObject.World.Physics.Add(this);
    protected internal override void OnDisable() => GameObject.World.Physics.Remove(this);
}
