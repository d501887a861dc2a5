using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// A box in the object's local space (centre and size), bounded in world space by its corners.
/// The bounds are cached against the transform's version, since most boxes never move.
/// </summary>
public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;
    int _cachedVersion = -1;
    (Vector3 Min, Vector3 Max) _cached;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; _cachedVersion = -1; }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; _cachedVersion = -1; }
    }

    public override (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            if (_cachedVersion == Transform.Version) return _cached;
            var m = Transform.LocalToWorld;
            var half = _size * 0.5f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = _center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            _cached = (min, max);
            _cachedVersion = Transform.Version;
            return _cached;
        }
    }
}
