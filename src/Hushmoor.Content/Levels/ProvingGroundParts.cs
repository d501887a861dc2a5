using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>Builders the proving ground's stations share: volumes, held pieces, hinged doors on posts, camera rigs.</summary>
public static class ProvingGroundParts
{
    const float Post = 0.12f;

    public static readonly Color Wood = Color.FromHex(0x4A3526);
    public static readonly Color Plaster = Color.FromHex(0x6E675C);
    public static readonly Color Brick = Color.FromHex(0x6B3327);
    public static readonly Color Iron = Color.FromHex(0x55585E);
    public static readonly Color Cloth = Color.FromHex(0x2B3A55);

    /// <summary>A trigger volume standing on the ground at <paramref name="feet"/>.</summary>
    public static GameObject Volume(GameObject parent, string name, Vector3 feet, Vector3? size = null)
    {
        var s = size ?? new Vector3(2f);
        var o = new GameObject(name, parent);
        o.Transform.Position = feet;
        o.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, s.Y / 2f, 0f), Size = s });
        return o;
    }

    /// <summary>A piece held in place by a kinematic body until something lets it go.</summary>
    public static GameObject Piece(GameObject parent, string name, Vector3 centre, Vector3 size, Color color, float mass, SurfacePattern pattern = SurfacePattern.Flat)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Color = color, Pattern = pattern });
        o.AddComponent(new BoxCollider());
        o.AddComponent(new Rigidbody { IsKinematic = true, Mass = mass });
        return o;
    }

    /// <summary>A small animated lock part, its animator off until the lock runs it.</summary>
    public static GameObject Animated(GameObject parent, string name, Vector3 centre, Vector3 size, Vector3 move, Vector3 turn)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Color = Iron });
        o.AddComponent(new Animator { LocalOffset = move, LocalTurn = turn, Seconds = 0.4f, Enabled = false });
        return o;
    }

    /// <summary>
    /// A door on a hinge post: the post stands at <paramref name="hinge"/> and turns the panel
    /// with it. The panel runs along +X (or +Z) of the post and is the solid part.
    /// </summary>
    public static GameObject HingedPanel(GameObject parent, string name, Vector3 hinge, float length, float bottom, float top, bool alongZ, Color color, MeshMaterial? postLook = null)
    {
        var height = top - bottom;
        var post = new GameObject(name, parent);
        post.Transform.Position = hinge + new Vector3(0f, bottom + height / 2f, 0f);
        post.Transform.LocalScale = new Vector3(Post, height, Post);
        post.AddComponent(new MeshRenderer { Material = postLook ?? new MeshMaterial(Iron) });
        var panel = new GameObject("Panel", post);
        panel.Transform.LocalPosition = alongZ ? new Vector3(0f, 0f, length / 2f / Post) : new Vector3(length / 2f / Post, 0f, 0f);
        panel.Transform.LocalScale = alongZ ? new Vector3(0.08f / Post, 1f, length / Post) : new Vector3(length / Post, 1f, 0.08f / Post);
        panel.AddComponent(new MeshRenderer { Color = color, Pattern = SurfacePattern.Planks });
        panel.AddComponent(new BoxCollider());
        return post;
    }

    /// <summary>A trigger volume carried by a hinge post, given in world metres from the hinge's foot.</summary>
    public static BoxCollider VolumeOnPost(GameObject post, Vector3 hingeFoot, Vector3 centre, Vector3 size)
    {
        var scale = post.Transform.LocalScale;
        var local = (centre - (post.Transform.Position - hingeFoot)) / scale;
        return post.AddComponent(new BoxCollider { IsTrigger = true, Center = local, Size = size / scale });
    }

    /// <summary>A hidden cutscene camera rig that draws above the player's view while shown.</summary>
    public static GameObject Rig(GameObject parent, string name, Vector3 localPosition, Vector3 euler)
    {
        var rig = new GameObject(name, parent);
        rig.Transform.LocalPosition = localPosition;
        rig.Transform.EulerAngles = euler;
        rig.AddComponent(new Camera { Depth = 5f, FieldOfView = 55f });
        rig.SetActive(false);
        return rig;
    }

    /// <summary>A standing figure: body and head.</summary>
    public static GameObject Figure(GameObject parent, string name, Vector3 feet, Color color, float height = 1.7f)
    {
        var figure = new GameObject(name, parent);
        figure.Transform.Position = feet;
        Dress(figure, color, height);
        return figure;
    }

    /// <summary>Gives an object a figure's body and head, from its feet up.</summary>
    public static void Dress(GameObject figure, Color color, float height)
    {
        var body = new GameObject("Body", figure);
        body.Transform.LocalPosition = new Vector3(0f, height * 0.42f, 0f);
        body.Transform.LocalScale = new Vector3(0.5f, height * 0.84f, 0.35f);
        body.AddComponent(new MeshRenderer { Shape = MeshShape.Cylinder, Color = color });
        var head = new GameObject("Head", figure);
        head.Transform.LocalPosition = new Vector3(0f, height * 0.92f, 0f);
        head.Transform.LocalScale = new Vector3(0.25f);
        head.AddComponent(new MeshRenderer { Shape = MeshShape.Sphere, Color = Color.FromHex(0xC9A88A) });
    }
}
