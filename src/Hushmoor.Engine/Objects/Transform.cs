/*
 * Keeps a node's local position, rotation and scale as the stored truth and derives its world
 * matrix and rotation on demand. Local setters end in MarkDirty, which invalidates the node and
 * its subtree; world getters go through Refresh, which rebuilds from the parent's pose. World
 * setters convert into the parent's space and then use the local setters. SetParent and
 * DetachFromParent change Parent and the parent's child list together, since poses are read upward
 * and invalidated downward.
 */
using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with the world pose derived
/// and cached. Coordinates are metres, Y up, Z forward; Euler angles are degrees applied Z, then
/// X, then Y, so a rotation is Qy(y)·Qx(x)·Qz(z).
/// </summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Valid only while _dirty is false, so reads go through Refresh first.
    /// </summary>
    Matrix4x4 _world;
    Quaternion _worldRotation;
    bool _dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public ListView<Transform> Children => new(_children);
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Bumped on every change of this or an ancestor's pose; renderers use it to cache.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// Reads are worked out from the quaternion, not remembered: setting X to -30 reads back as
    /// about 330.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        // With an unrotated parent at (10, 0, 0) and scale 2, world (14, 0, 0) is stored as local
        // (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>
    /// Multiplies scales per component up the chain and ignores rotation.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // A target at the object's own position gives no direction, and normalising it would yield
        // NaN, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        var yaw = MathF.Atan2(dir.X, dir.Z) * EulerMath.RadToDeg;
        // Positive pitch tips forward downwards, hence the minus: a target one up and one ahead
        // gives -45.
        var pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * EulerMath.RadToDeg;
        EulerAngles = new Vector3(pitch, yaw, 0f);
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, else the local pose.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Checked before anything changes, so a refused parent leaves the tree intact; a cycle
        // would make the walks up Parent endless.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot be its own ancestor");
        // Read while the old parent is still linked, because these getters depend on it.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = scale / parentScale;
        }
        // Needed when the local pose is kept: no setter ran, yet the world pose now hangs on
        // another parent.
        MarkDirty();
        if (wasActive != GameObject.ActiveInHierarchy) GameObject.World.HierarchyActivationChanged(GameObject);
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first match at each level without backtracking: given two children "A",
            // "A/B" searches only the first.
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    void MarkDirty()
    {
        Version++;
        // Refreshing a node refreshes its ancestors first, so below a dirty node all are dirty
        // already and the walk can stop. Two moves with no read between raise this Version by two
        // but a child's by at most one.
        if (_dirty) return;
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            // Quaternions compose with the parent on the left, the matrices above with it on the
            // right; normalising stops rounding error building up down the chain.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
