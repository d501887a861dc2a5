using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// The small parts the campaign's levels are made of: marker points, trigger volumes, pieces
/// held by kinematic bodies until a breaker or lock lets them go, animated lock parts, hidden
/// camera rigs and door leaves on hinge posts. Positions are world positions; a level stands at
/// the origin.
/// </summary>
public static class LevelPieces
{
    const float PostWidth = 0.1f;
    const float LeafThickness = 0.07f;
    const float KnobHeight = 1f;
    static readonly Color Brass = Color.FromHex(0x8A7442);

    public static Transform Point(GameObject parent, string name, Vector3 at)
    {
        var point = new GameObject(name, parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>A trigger volume standing on the floor at <paramref name="feet"/>, turned to <paramref name="yaw"/>.</summary>
    public static GameObject Volume(GameObject parent, string name, Vector3 feet, Vector3 size, float yaw = 0f)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = feet;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        o.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, size.Y / 2f, 0f), Size = size });
        return o;
    }

    /// <summary>
    /// A box that moves or hides during play; solid unless told. One that <paramref name="stays"/>
    /// as built for the whole level is static, so it merges with the house instead of costing a
    /// draw call of its own.
    /// </summary>
    public static GameObject Box(GameObject parent, string name, Vector3 centre, Vector3 size, Color colour,
        SurfacePattern pattern = SurfacePattern.Flat, bool solid = true, bool emissive = false, bool stays = false)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Color = colour, Pattern = WorldMaterials.Of(colour, pattern), Emissive = emissive, Static = stays });
        if (solid) o.AddComponent(new BoxCollider());
        return o;
    }

    /// <summary>A solid piece held in place by a kinematic body until something lets it go.</summary>
    public static GameObject Piece(GameObject parent, string name, Vector3 centre, Vector3 size, Color colour, float mass,
        SurfacePattern pattern = SurfacePattern.Flat)
    {
        var o = Box(parent, name, centre, size, colour, pattern);
        o.AddComponent(new Rigidbody { IsKinematic = true, Mass = mass });
        return o;
    }

    /// <summary>A lock part whose designed animation (a move and a turn) waits, disabled, until the lock plays it.</summary>
    public static GameObject Animated(GameObject parent, string name, Vector3 centre, Vector3 size, Vector3 move, Vector3 turn)
    {
        var o = Box(parent, name, centre, size, WorldPalette.Metal, solid: false);
        o.AddComponent(new Animator { LocalOffset = move, LocalTurn = turn, Seconds = 0.4f, Enabled = false });
        return o;
    }

    /// <summary>A hidden cutscene camera that draws above the player's view while it is shown.</summary>
    public static GameObject Rig(GameObject parent, string name, Vector3 position, Vector3 euler, float depth = 5f)
    {
        var rig = new GameObject(name, parent);
        rig.Transform.Position = position;
        rig.Transform.EulerAngles = euler;
        rig.AddComponent(new Camera { Depth = depth, FieldOfView = 55f, Flashlight = true });
        rig.SetActive(false);
        return rig;
    }

    /// <summary>
    /// A door leaf on a hinge post: the post stands at <paramref name="hinge"/> (the leaf's lower
    /// end at <paramref name="bottom"/> above it) and carries the solid leaf along
    /// <paramref name="span"/>, a horizontal vector such as (1.2, 0, 0). Turning the post swings
    /// the leaf; a trigger volume for a lock goes on the post with <see cref="VolumeOnLeaf"/>. A
    /// leaf <paramref name="shut"/> for good never turns, so post and leaf are static.
    /// </summary>
    public static GameObject Leaf(GameObject parent, string name, Vector3 hinge, Vector3 span, float bottom, float height, Color colour,
        MeshMaterial? post = null, bool shut = false)
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = hinge + new Vector3(0f, bottom + height / 2f, 0f);
        var scale = new Vector3(PostWidth, height, PostWidth);
        root.Transform.LocalScale = scale;
        root.AddComponent(new MeshRenderer { Material = post ?? new MeshMaterial(WorldPalette.DarkWood), Static = shut });
        var leaf = new GameObject("Leaf", root);
        var size = new Vector3(MathF.Max(MathF.Abs(span.X), LeafThickness), height, MathF.Max(MathF.Abs(span.Z), LeafThickness));
        leaf.Transform.LocalPosition = span / 2f / scale;
        leaf.Transform.LocalScale = size / scale;
        leaf.AddComponent(new MeshRenderer { Color = colour, Pattern = SurfacePattern.Planks, Static = shut });
        leaf.AddComponent(new BoxCollider());
        return root;
    }

    /// <summary>
    /// A knob through a door leaf hung by <see cref="Leaf"/> with <paramref name="span"/>,
    /// <paramref name="bottom"/> and <paramref name="height"/>: one piece standing out on both
    /// faces near the leaf's free edge, at hand height or just above the leaf's foot. On a leaf
    /// that is <paramref name="shut"/> for good it is static, and in the wood of the door frames
    /// it sits among, so it merges with them instead of costing a draw call of its own.
    /// </summary>
    public static void Knob(GameObject leaf, Vector3 span, float bottom, float height, bool shut = false)
    {
        var knob = new GameObject("Knob", leaf);
        var scale = leaf.Transform.LocalScale;
        var through = LeafThickness + 0.12f;
        var size = MathF.Abs(span.X) > MathF.Abs(span.Z) ? new Vector3(0.06f, 0.06f, through) : new Vector3(through, 0.06f, 0.06f);
        var up = MathF.Max(KnobHeight, bottom + 0.12f) - bottom - height / 2f;
        knob.Transform.LocalPosition = (span * 0.9f + Vector3.UnitY * up) / scale;
        knob.Transform.LocalScale = size / scale;
        knob.AddComponent(new MeshRenderer { Color = Brass, Pattern = SurfacePattern.Wood, Static = shut });
    }

    /// <summary>A trigger volume carried by a door leaf's post, given in world metres from the hinge at floor height.</summary>
    public static BoxCollider VolumeOnLeaf(GameObject leaf, Vector3 hingeFoot, Vector3 centre, Vector3 size)
    {
        var scale = leaf.Transform.LocalScale;
        var local = (hingeFoot + centre - leaf.Transform.Position) / scale;
        return leaf.AddComponent(new BoxCollider { IsTrigger = true, Center = local, Size = size / scale });
    }
}
