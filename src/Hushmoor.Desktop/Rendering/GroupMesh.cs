using System.Numerics;
using System.Runtime.InteropServices;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// One group's parts as one mesh, laid again every frame it is seen: the parts are gathered with
/// rough bounds first, so a group out of sight costs no vertices, then laid; the vertices move in
/// place on the GPU, and the mesh is made anew only when the group's parts change (one added, one
/// gone, one turned inside out).
/// </summary>
public sealed class GroupMesh : IDisposable
{
    readonly MeshData _data = new();
    readonly List<(MeshData Shape, Matrix4x4 Transform, uint Colour)> _pending = new();
    readonly List<(MeshData Shape, bool Mirrored)> _parts = new();
    readonly List<(MeshData Shape, bool Mirrored)> _uploadedParts = new();
    GpuMesh? _gpu;
    int _vertices;

    public long Frame { get; private set; } = -1;

    /// <summary>The parts as laid by <see cref="Lay"/>, in the world's space.</summary>
    public MeshData Data => _data;

    /// <summary>A box round every part gathered this frame (each part's sphere), for culling before laying.</summary>
    public Vector3 Min { get; private set; } = new(float.MaxValue);

    public Vector3 Max { get; private set; } = new(float.MinValue);

    /// <summary>
    /// How far the group looks from the eye (<see cref="RoundDetail.Apparent"/>), for how finely its
    /// round parts are cut: the distance to its nearest point last frame, kept until that changes by
    /// more than a twentieth nearer or a tenth farther, so a figure swaying at the edge of a step is
    /// not made anew every frame.
    /// </summary>
    public float DetailDistance { get; private set; }

    public GpuMesh Gpu => _gpu ?? throw new InvalidOperationException("The group's mesh is not uploaded yet");

    /// <param name="eye">Where the view is, in Raylib's space; without one every part is cut in full.</param>
    public void Begin(long frame, Vector3? eye = null, float fieldOfView = 60f)
    {
        Frame = frame;
        if (eye is not { } e || Min.X > Max.X) DetailDistance = 0f;
        else
        {
            var distance = RoundDetail.Apparent(Vector3.Distance(Vector3.Clamp(e, Min, Max), e), fieldOfView);
            if (distance < DetailDistance * 0.95f || distance > DetailDistance * 1.1f) DetailDistance = distance;
        }
        _pending.Clear();
        _vertices = 0;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
    }

    /// <param name="centre">The part's centre, and <paramref name="reach"/> the radius that holds it.</param>
    public void Add(MeshData unitShape, Matrix4x4 transform, uint colour, Vector3 centre, float reach)
    {
        if (_vertices + unitShape.VertexCount > MeshData.MaxVertices) return;
        _vertices += unitShape.VertexCount;
        _pending.Add((unitShape, transform, colour));
        Min = Vector3.Min(Min, centre - new Vector3(reach));
        Max = Vector3.Max(Max, centre + new Vector3(reach));
    }

    /// <summary>Lays this frame's parts into <see cref="Data"/>.</summary>
    public void Lay()
    {
        _data.Clear();
        _parts.Clear();
        foreach (var (shape, transform, colour) in _pending)
        {
            _parts.Add((shape, transform.GetDeterminant() < 0f));
            _data.Append(shape, transform, colour);
        }
    }

    /// <summary>Lays this frame's parts and moves them onto the GPU.</summary>
    public void Upload()
    {
        Lay();
        if (_gpu is not null && CollectionsMarshal.AsSpan(_parts).SequenceEqual(CollectionsMarshal.AsSpan(_uploadedParts)))
        {
            _gpu.Refill(_data);
            return;
        }
        _gpu?.Dispose();
        _gpu = new GpuMesh(_data, dynamic: true);
        _uploadedParts.Clear();
        _uploadedParts.AddRange(_parts);
    }

    public void Dispose() => _gpu?.Dispose();
}
