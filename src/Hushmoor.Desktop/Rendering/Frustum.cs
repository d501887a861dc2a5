using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>The six planes of a view-projection (row vectors), for skipping boxes out of view; made each frame, so held inline.</summary>
public readonly struct Frustum
{
    [System.Runtime.CompilerServices.InlineArray(6)]
    struct Planes
    {
        Vector4 _first;
    }

    readonly Planes _planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c3;
        _planes[5] = c4 - c3;
    }

    public bool Intersects(Vector3 min, Vector3 max)
    {
        foreach (var p in _planes)
        {
            // The box corner furthest along the plane's normal decides.
            var x = p.X >= 0f ? max.X : min.X;
            var y = p.Y >= 0f ? max.Y : min.Y;
            var z = p.Z >= 0f ? max.Z : min.Z;
            if (p.X * x + p.Y * y + p.Z * z + p.W < 0f) return false;
        }
        return true;
    }
}
