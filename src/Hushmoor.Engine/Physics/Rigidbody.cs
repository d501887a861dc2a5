using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// A moving body. Kinematic bodies are moved by code and only count for trigger contacts;
/// dynamic ones fall under gravity, take forces, collide with every solid collider that is not
/// itself on a dynamic body, and fall asleep once they have come to rest. A sleeping body wakes
/// when pushed, given a velocity, released from kinematic, or when a collider leaves the world
/// (it may have been its support).
/// </summary>
public sealed class Rigidbody : Component
{
    bool _isKinematic;
    Vector3 _velocity;

    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1f;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (value) _velocity = Vector3.Zero;
            WakeUp();
        }
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    public bool IsSleeping { get; private set; }

    /// <summary>Touching something below on the last step.</summary>
    public bool IsGrounded { get; internal set; }

    internal int RestingSteps { get; set; }

    /// <summary>A push in the default continuous mode: velocity changes by force × fixed step / mass.</summary>
    public void AddForce(Vector3 force)
    {
        if (_isKinematic) return;
        Velocity += force * Time.FixedDeltaTime / Mass;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        RestingSteps = 0;
    }

    internal void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
    }

    /// <summary>Sets the velocity from the physics step without waking the body.</summary>
    internal void SetVelocityFromStep(Vector3 v) => _velocity = v;

    protected internal override void OnEnable() => GameObject.World.Physics.Add(this);
    protected internal override void OnDisable() => GameObject.World.Physics.Remove(this);
}
