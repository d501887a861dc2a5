using Hushmoor.Desktop.Rendering.Materials;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// The moving, plain-coloured parts under each <see cref="MeshGroup"/> (a figure), put together
/// each frame into one mesh per group in the world's space, so the whole figure is one draw with
/// its colours in the vertices. A group whose parts are all gone gives its mesh back.
/// </summary>
public sealed class MovingGroups : IDisposable
{
    readonly Dictionary<MeshShape, MeshData> _unitShapes = new();
    readonly Dictionary<MeshGroup, GroupMesh> _groups = new();
    readonly List<GroupMesh> _drawn = new();
    readonly List<MeshGroup> _gone = new();
    long _frame;

    /// <summary>This frame's groups with parts in them, their meshes up to date after <see cref="Finish"/>.</summary>
    public IReadOnlyList<GroupMesh> Drawn => _drawn;

    public void Begin()
    {
        _frame++;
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
            mesh.Begin(_frame);
            _drawn.Add(mesh);
        }
        mesh.Add(UnitShape(r.Shape), System.Numerics.Matrix4x4.Transpose(CoordinateConversion.Transform(r.GameObject.Transform.LocalToWorld)), MeshData.Pack(r.Color));
        return true;
    }

    /// <summary>Uploads this frame's meshes and lets go of the groups no part came from.</summary>
    public void Finish()
    {
        foreach (var mesh in _drawn) mesh.Upload();
        _gone.Clear();
        foreach (var (group, mesh) in _groups)
            if (mesh.Frame != _frame) _gone.Add(group);
        foreach (var group in _gone)
        {
            _groups[group].Dispose();
            _groups.Remove(group);
        }
    }

    MeshData UnitShape(MeshShape shape)
    {
        if (!_unitShapes.TryGetValue(shape, out var mesh)) _unitShapes[shape] = mesh = ShapeMeshes.Build(shape);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _groups.Values) mesh.Dispose();
        _groups.Clear();
    }
}
