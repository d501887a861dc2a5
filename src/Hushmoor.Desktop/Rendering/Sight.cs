using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// What the camera can see this frame: inside the view's frustum and not wholly behind the big
/// fixed boxes of <see cref="Occluders"/>.
/// </summary>
public sealed class Sight
{
    /// <summary>Under this share of the picture covered, testing would hide too little to pay for itself.</summary>
    const float MinCovered = 0.05f;

    readonly OcclusionPicture _picture = new();
    Frustum _frustum;
    bool _occluding;

    public Occluders Occluders { get; } = new();

    /// <summary>Skipped because hidden behind occluders, this frame.</summary>
    public int Hidden { get; private set; }

    /// <param name="view">The view matrix, from <see cref="Matrix4x4.CreateLookAt"/>.</param>
    /// <param name="projection">A centred perspective, <paramref name="fieldOfView"/> (radians) high.</param>
    public void Begin(Vector3 eye, Matrix4x4 view, Matrix4x4 projection, float near, float fieldOfView)
    {
        _frustum = new Frustum(view * projection);
        _picture.Begin(view, projection, near);
        Hidden = 0;
        var tan = MathF.Tan(fieldOfView / 2f);
        var pixelsPerArea = OcclusionPicture.Height * OcclusionPicture.Height / (4f * tan * tan);
        Occluders.Draw(_picture, _frustum, eye, pixelsPerArea);
        _occluding = _picture.Covered >= MinCovered * OcclusionPicture.Width * OcclusionPicture.Height;
    }

    public bool Sees(Vector3 min, Vector3 max)
    {
        if (!_frustum.Intersects(min, max)) return false;
        if (!_occluding || !_picture.Hides(min, max)) return true;
        Hidden++;
        return false;
    }
}
