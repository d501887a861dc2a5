using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Euler angles in degrees (x pitch, y yaw, z roll) to and from quaternions, in the order Z, X, Y
/// about the parent's axes. Angles read back lie in [0, 360).
/// </summary>
public static class EulerMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Vector3 ToEuler(Quaternion q)
    {
        // Column-vector rotation matrix entries of Qy·Qx·Qz.
        var m12 = 2f * (q.Y * q.Z - q.W * q.X);
        var sinX = Math.Clamp(-m12, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            var m02 = 2f * (q.X * q.Z + q.W * q.Y);
            var m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            var m10 = 2f * (q.X * q.Y + q.W * q.Z);
            var m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            var m20 = 2f * (q.X * q.Z - q.W * q.Y);
            var m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }
        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 359.9995f ? 0f : d;
    }
}
