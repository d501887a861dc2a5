using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed space (Y up, Z forward) becomes Raylib's
/// right-handed one: z is mirrored. A pose is conjugated by the mirror (S·M·S), which keeps it a
/// proper rotation, so the built-in meshes (all symmetric in z) keep Raylib's winding as they are.
/// </summary>
public static class CoordinateConversion
{
    public static Vector3 Position(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    public static Quaternion Rotation(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// An engine local-to-world matrix (row vectors, System.Numerics) as the matrix Raylib's draw
    /// calls take (column vectors, so transposed).
    /// </summary>
    public static Matrix4x4 Transform(Matrix4x4 m)
    {
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        m.M43 = -m.M43;
        return Matrix4x4.Transpose(m);
    }
}
