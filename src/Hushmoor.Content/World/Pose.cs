using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>A world position with Euler angles in degrees, as designers write poses.</summary>
public readonly record struct Pose(Vector3 Position, Vector3 Euler)
{
    public Pose(float x, float y, float z, float yaw = 0f) : this(new Vector3(x, y, z), new Vector3(0f, yaw, 0f)) { }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(Euler));

    /// <summary>Places <paramref name="transform"/> at this pose in world space.</summary>
    public void ApplyTo(Transform transform)
    {
        transform.Position = Position;
        transform.EulerAngles = Euler;
    }
}
