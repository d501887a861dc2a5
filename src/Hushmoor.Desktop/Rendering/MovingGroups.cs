using System.Numerics;
using Hushmoor.Desktop.Rendering.Materials;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// The moving, plain-coloured parts under each <see cref="MeshGroup"/> (a figure), put together
/// each frame into one mesh per group in the world's space, so the whole figure is one draw with
/// its colours in the vertices; its round parts have as many sides as they need at its distance
/// from the view. A group whose parts are all gone gives its mesh back.
/// </summary>
public sealed class MovingGroups : IDisposable
{
    readonly Dictionary<(MeshShape, int), MeshData> _unitShapes = new();
    readonly Dictionary<MeshGroup, GroupMesh> _groups = new();
    readonly List<GroupMesh> _drawn = new();
    readonly List<MeshGroup> _gone = new();
    long _frame;
    Vector3? _eye;
    float _fieldOfView;

    /// <summary>This frame's groups with parts in them, to be uploaded where they are seen.</summary>
    public IReadOnlyList<GroupMesh> Drawn => _drawn;

    /// <summary>Starts a frame seen from <paramref name="eye"/> (in Raylib's space); without one every round part is cut in full.</summary>
    public void Begin(Vector3? eye = null, float fieldOfView = 60f)
    {
        _frame++;
        _eye = eye;
        _fieldOfView = fieldOfView;
        _drawn.Clear();
    }

    /// <summary>Takes the renderer into its group's mesh when it belongs to one; false if it is drawn on its own.</summary>
    public bool Take(MeshRenderer r)
    {
        if (r.Static || r.Emissive || SurfaceMapping.Textured(r.Pattern)) return false;
        var group = r.GameObject.GetComponentInParent<MeshGroup>();
        if (group is not { Enabled: true }) return false;
        if (!_groups.TryGetValue(group, out var mesh)) _groups[group] = mesh = new GroupMesh();
        if (mesh.Frame != _frame)
        {
            mesh.Begin(_frame, _eye, _fieldOfView);
            _drawn.Add(mesh);
        }
        var transform = r.GameObject.Transform;
        var (centre, reach) = ShapeReach.Of(transform);
        mesh.Add(UnitShape(r.Shape, transform.LossyScale, mesh.DetailDistance), Matrix4x4.Transpose(CoordinateConversion.Transform(transform.LocalToWorld)),
            MeshData.Pack(r.Color), centre, reach);
        return true;
    }

    /// <summary>Lets go of the groups no part came from this frame.</summary>
    public void Finish()
    {
        _gone.Clear();
        foreach (var (group, mesh) in _groups)
            if (mesh.Frame != _frame) _gone.Add(group);
        foreach (var group in _gone)
        {
            _groups[group].Dispose();
            _groups.Remove(group);
        }
    }

    /// <summary>The part's unit shape, a round one with as many sides as it needs at <paramref name="distance"/>.</summary>
    MeshData UnitShape(MeshShape shape, Vector3 scale, float distance)
    {
        var segments = shape is MeshShape.Sphere or MeshShape.Cylinder ? RoundDetail.Segments(shape, RoundDetail.Radius(shape, scale), distance) : 0;
        if (!_unitShapes.TryGetValue((shape, segments), out var mesh)) _unitShapes[(shape, segments)] = mesh = ShapeMeshes.Build(shape, segments);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _groups.Values) mesh.Dispose();
        _groups.Clear();
    }
}
