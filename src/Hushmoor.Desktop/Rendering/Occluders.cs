using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// The fixed opaque boxes big enough to hide something (walls, floors, ceilings, tall
/// furniture), and each frame the ones that look big from the eye, drawn into the occlusion
/// picture. When those together would cover too little of the view to hide anything, nothing is
/// drawn and every test answers "seen" at once.
/// </summary>
public sealed class Occluders
{
    /// <summary>A box must be at least this wide across its two bigger sides, in metres.</summary>
    public const float MinSide = 0.8f;

    const int MaxPerFrame = 64;

    /// <summary>A box whose rough outline is smaller than this many pixels of the picture is left out.</summary>
    const float MinPixels = 12f;

    /// <summary>Below this share of the picture, the chosen boxes' rough outlines together are not worth drawing.</summary>
    const float MinShare = 0.08f;

    readonly List<(Matrix4x4 Transform, Vector3 Min, Vector3 Max, float Area)> _boxes = new();
    readonly List<(float Pixels, int Index)> _chosen = new();

    public int Count => _boxes.Count;

    public void Clear() => _boxes.Clear();

    /// <summary>Keeps a box (the unit cube moved by <paramref name="transform"/>, row vectors) when it is big enough.</summary>
    public void Add(Matrix4x4 transform)
    {
        Span<float> sides = [new Vector3(transform.M11, transform.M12, transform.M13).Length(),
            new Vector3(transform.M21, transform.M22, transform.M23).Length(), new Vector3(transform.M31, transform.M32, transform.M33).Length()];
        sides.Sort();
        if (sides[1] < MinSide) return;
        var (min, max) = HiddenFaces.Bounds(new StaticBatcher.Piece(Engine.MeshShape.Box, transform, 0u));
        _boxes.Add((transform, min, max, sides[1] * sides[2]));
    }

    /// <summary>
    /// Draws the boxes that look big from <paramref name="eye"/> into the picture;
    /// <paramref name="pixelsPerArea"/> turns a square metre at one metre into pixels of it.
    /// </summary>
    public void Draw(OcclusionPicture picture, in Frustum frustum, Vector3 eye, float pixelsPerArea)
    {
        _chosen.Clear();
        var total = 0f;
        for (var i = 0; i < _boxes.Count; i++)
        {
            var (_, min, max, area) = _boxes[i];
            var distance = Vector3.DistanceSquared(Vector3.Clamp(eye, min, max), eye);
            var pixels = area * pixelsPerArea / Math.Max(distance, 0.25f);
            if (pixels < MinPixels || !frustum.Intersects(min, max)) continue;
            _chosen.Add((pixels, i));
            total += Math.Min(pixels, OcclusionPicture.Width * OcclusionPicture.Height);
        }
        if (total < MinShare * OcclusionPicture.Width * OcclusionPicture.Height) return;
        _chosen.Sort(static (a, b) => b.Pixels.CompareTo(a.Pixels));
        for (var i = 0; i < Math.Min(MaxPerFrame, _chosen.Count); i++) picture.AddBox(_boxes[_chosen[i].Index].Transform, eye);
    }
}
