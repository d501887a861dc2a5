using System.Numerics;
using System.Runtime.InteropServices;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// One group's parts as one mesh, laid again every frame: the vertices move in place on the GPU,
/// and the mesh is made anew only when the group's parts change (one added, one gone, one turned inside out).
/// </summary>
public sealed class GroupMesh : IDisposable
{
    readonly MeshData _data = new();
    readonly List<(MeshData Shape, bool Mirrored)> _parts = new();
    readonly List<(MeshData Shape, bool Mirrored)> _uploadedParts = new();
    GpuMesh? _gpu;

    public long Frame { get; private set; } = -1;

    /// <summary>The parts as laid this frame, in the world's space.</summary>
    public MeshData Data => _data;

    public GpuMesh Gpu => _gpu ?? throw new InvalidOperationException("The group's mesh is not uploaded yet");

    public void Begin(long frame)
    {
        Frame = frame;
        _data.Clear();
        _parts.Clear();
    }

    public void Add(MeshData unitShape, Matrix4x4 transform, uint colour)
    {
        if (!_data.Fits(unitShape.VertexCount)) return;
        _parts.Add((unitShape, transform.GetDeterminant() < 0f));
        _data.Append(unitShape, transform, colour);
    }

    public void Upload()
    {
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
