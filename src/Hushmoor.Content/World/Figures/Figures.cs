/*
 * Turns a FigureLook (colours, height, build, one extra, a resting pose) into a tree of game
 * objects. Build works outward from the hips: each Joint call hangs an unscaled object on its
 * parent joint and files its transform in one shared array, while Torso, Head, Eyes and Lantern
 * add the visible shapes through Part. The filled array goes to the FigureAnimator at the end, so
 * a new joint has to be made before that step. Shapes are leaves that carry their own scale, and
 * turning a joint carries along whatever hangs below it.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// People built of parts that hang from joints, origin at the feet, facing +Z: hips, spine,
/// neck and head, shoulders, elbows, hips and knees, so an animator can pose them by turning
/// joints. Each of the cast has its own silhouette: the killer tall in a long coat, wide hat and
/// pale mask with a lantern in hand; the chicken-head masked; the family and the playable
/// characters in their own clothes and hair. They move, so nothing here is static; each figure is
/// a mesh group, drawn as one.
/// </summary>
public static class Figures
{
    static readonly Color Skin = Color.FromHex(0xB08A70);
    static readonly Color PaleSkin = Color.FromHex(0x9A948A);
    static readonly Color Mask = Color.FromHex(0xCEC6B6);
    static readonly Color MaskShade = Color.FromHex(0xB4AC9C);
    /// <summary>
    /// Also colours the hands of a look with the Lantern extra, which reads as dark gloves.
    /// </summary>
    static readonly Color Boots = Color.FromHex(0x1A1816);

    /// <summary>
    /// FigureExtra.Lantern brings more than the lamp: it also selects the masked head with the wide
    /// hat and the dark hands. Height 2.05 gives s = 2.05 / 1.8, about 1.14, and Build 1.12 takes w
    /// to about 1.28.
    /// </summary>
    public static readonly FigureLook Mournwick = new("Mournwick", Color.FromHex(0x1E1C20), Color.FromHex(0x16161A), PaleSkin,
        Color.FromHex(0x101010), 2.05f, FigureExtra.Lantern, LongCoat: true, Build: 1.12f, Rest: FigurePose.Search);
    /// <summary>
    /// Head draws no hair for this extra; it paints the big round mask in the look's hair colour
    /// instead.
    /// </summary>
    public static readonly FigureLook ChickenHead = new("Chicken Head", Color.FromHex(0x5A5040), Color.FromHex(0x3C3830), Skin,
        Color.FromHex(0xE8E2D0), 1.85f, FigureExtra.ChickenMask, Build: 1.1f);
    public static readonly FigureLook Rescuer = new("Rescuer", Color.FromHex(0x4A5A6E), Color.FromHex(0x2E3038), Skin, Color.FromHex(0x3A2A1C), 1.78f);
    public static readonly FigureLook[] Family =
    [
        new("Father", Color.FromHex(0x3E4A5C), Color.FromHex(0x2C2C34), Skin, Color.FromHex(0x3A2A1C), 1.82f, Build: 1.05f, Rest: FigurePose.Bound),
        new("Mother", Color.FromHex(0x6A3C48), Color.FromHex(0x2E2A30), Skin, Color.FromHex(0x5A3A22), 1.68f, FigureExtra.LongHair, Build: 0.92f, Rest: FigurePose.Bound),
        new("Daughter", Color.FromHex(0x4C6A4A), Color.FromHex(0x3A3440), Skin, Color.FromHex(0x7A5230), 1.3f, FigureExtra.LongHair, Build: 0.85f, Rest: FigurePose.Cower),
    ];

    /// <summary>A figure of <paramref name="look"/> under <paramref name="parent"/>, with its animator.</summary>
    public static GameObject Build(GameObject parent, string name, FigureLook look)
    {
        var figure = new GameObject(name, parent);
        figure.AddComponent(new MeshGroup());
        // Lengths below are metres for a figure about 1.8 m tall, and s stretches them to the
        // look's height: the daughter, at 1.3, gets about 0.72.
        var s = look.Height / 1.8f;
        // Only widths and depths of torso and limbs, and how far the limbs stand apart, use w, so
        // a stout build never makes a figure taller. The head and neck keep to s.
        var w = s * look.Build;
        // Indexed by the number of the FigureJoint, not by the order of creation, so the calls to
        // Joint may be reordered as long as a parent comes before its child.
        var joints = new Transform[JointLimits.Count];
        // The height has to match the leg chain: 0.92 - 0.02 to the hip, - 0.45 to the knee, -
        // 0.455 to the sole leaves -0.005, so the boots just touch the origin. Lengthen a leg
        // without raising this and the feet sink into the floor.
        var hips = Joint(figure, joints, FigureJoint.Hips, new Vector3(0f, 0.92f * s, 0f));
        // Sits at the same point as the hips but on its own joint: turning it bends the upper body
        // while the legs, which hang from the hips, stay put.
        var spine = Joint(hips, joints, FigureJoint.Spine, Vector3.Zero);
        Torso(spine, look, s, w);
        var neck = Joint(spine, joints, FigureJoint.Neck, new Vector3(0f, 0.6f * s, 0f));
        Part(neck, "Neck", new Vector3(0f, 0.04f * s, 0f), new Vector3(0.09f, 0.1f, 0.09f) * s, look.Skin, MeshShape.Cylinder);
        Head(neck, look, s);
        // Side is the sign of X, so one set of numbers builds both mirrored arms.
        foreach (var (side, shoulder, elbow) in new[] { (-1f, FigureJoint.ShoulderLeft, FigureJoint.ElbowLeft), (1f, FigureJoint.ShoulderRight, FigureJoint.ElbowRight) })
        {
            // The offset uses w, as the chest does: the chest ends at 0.21w and the arm begins at
            // 0.175w, so they overlap at any build.
            var arm = Joint(spine, joints, shoulder, new Vector3(side * 0.23f * w, 0.54f * s, 0f));
            Part(arm, "Upper Arm", new Vector3(0f, -0.15f * s, 0f), new Vector3(0.11f * w, 0.32f * s, 0.12f * w), look.Coat);
            // The elbow lies exactly at the lower end of the upper arm (-0.15 - 0.16 = -0.31), and
            // the forearm starts 0.01 above it, which keeps the joint closed.
            var fore = Joint(arm, joints, elbow, new Vector3(0f, -0.31f * s, 0f));
            Part(fore, "Forearm", new Vector3(0f, -0.13f * s, 0f), new Vector3(0.095f * w, 0.28f * s, 0.1f * w), look.Coat);
            Part(fore, "Hand", new Vector3(0f, -0.3f * s, 0.01f), new Vector3(0.08f, 0.1f, 0.05f) * s, look.Extra == FigureExtra.Lantern ? Boots : look.Skin);
            // Hung from the right forearm, so the lamp and its light swing with that elbow.
            if (side > 0f && look.Extra == FigureExtra.Lantern) Lantern(fore, new Vector3(0f, -0.48f * s, 0.04f));
        }
        foreach (var (side, hip, knee) in new[] { (-1f, FigureJoint.HipLeft, FigureJoint.KneeLeft), (1f, FigureJoint.HipRight, FigureJoint.KneeRight) })
        {
            // The legs hang from the hips and not the spine, so leaning forward does not drag them
            // along.
            var leg = Joint(hips, joints, hip, new Vector3(side * 0.1f * w, -0.02f * s, 0f));
            Part(leg, "Thigh", new Vector3(0f, -0.22f * s, 0f), new Vector3(0.15f * w, 0.46f * s, 0.17f * w), look.Trousers);
            var shin = Joint(leg, joints, knee, new Vector3(0f, -0.45f * s, 0f));
            Part(shin, "Shin", new Vector3(0f, -0.2f * s, 0f), new Vector3(0.12f * w, 0.42f * s, 0.13f * w), look.Trousers);
            // Pushed forward by 0.04s, so the toe reaches 0.17s ahead of the shin's axis and the
            // heel only 0.09s behind it.
            Part(shin, "Boot", new Vector3(0f, -0.42f * s, 0.04f * s), new Vector3(0.12f * w, 0.07f * s, 0.26f * s), Boots);
        }
        // The animator receives the array itself, with its slots already filled by the Joint calls
        // above.
        figure.AddComponent(new FigureAnimator { Joints = joints, Rest = look.Rest });
        return figure;
    }

    /// <summary>
    /// Chest and waist overlap by 0.02s (0.23 to 0.25 above the spine) so no seam shows. The long
    /// coat replaces the belt, its skirt reaching from the waist to about 0.19s above the ground.
    /// </summary>
    static void Torso(GameObject spine, FigureLook look, float s, float w)
    {
        Part(spine, "Chest", new Vector3(0f, 0.4f * s, 0f), new Vector3(0.42f * w, 0.34f * s, 0.24f * w), look.Coat);
        Part(spine, "Waist", new Vector3(0f, 0.13f * s, 0f), new Vector3(0.36f * w, 0.24f * s, 0.21f * w), look.Coat);
        if (look.LongCoat)
        {
            // The coat's skirt hangs from the spine, so it stays with the body and reads from afar as his outline.
            Part(spine, "Coat Skirt", new Vector3(0f, -0.36f * s, -0.01f), new Vector3(0.46f * w, 0.74f * s, 0.3f * w), look.Coat);
            // On the spine rather than the neck, so the collar stays still when the head turns.
            Part(spine, "Collar", new Vector3(0f, 0.6f * s, -0.03f), new Vector3(0.34f * w, 0.12f * s, 0.2f * w), look.Coat);
        }
        else Part(spine, "Belt", new Vector3(0f, 0.01f, 0f), new Vector3(0.37f * w, 0.05f * s, 0.22f * w), look.Trousers);
    }

    /// <summary>
    /// Hangs everything on the neck joint, so the head turns as one. The chicken mask and Lantern
    /// extras draw a complete head and return; the others share the plain head, nose and eyes and
    /// then add their own headgear or hair.
    /// </summary>
    static void Head(GameObject neck, FigureLook look, float s)
    {
        // Already scaled by s, which is why the offsets below multiply only their own vector
        // before it is added.
        var head = new Vector3(0f, 0.17f * s, 0f);
        switch (look.Extra)
        {
            case FigureExtra.ChickenMask:
                Part(neck, "Mask", head + new Vector3(0f, 0.05f, 0f) * s, new Vector3(0.34f, 0.38f, 0.36f) * s, look.Hair, MeshShape.Sphere);
                Part(neck, "Comb", head + new Vector3(0f, 0.28f, 0.02f) * s, new Vector3(0.06f, 0.14f, 0.22f) * s, Color.FromHex(0x9A1E1A));
                Part(neck, "Beak", head + new Vector3(0f, 0.04f, 0.2f) * s, new Vector3(0.1f, 0.07f, 0.14f) * s, Color.FromHex(0xC88A2A));
                Part(neck, "Wattle", head + new Vector3(0f, -0.06f, 0.17f) * s, new Vector3(0.05f, 0.1f, 0.04f) * s, Color.FromHex(0x9A1E1A));
                Eyes(neck, head + new Vector3(0f, 0.12f, 0.16f) * s, 0.08f * s, Color.Black);
                return;
            case FigureExtra.Lantern:
                Part(neck, "Head", head, new Vector3(0.22f, 0.27f, 0.23f) * s, look.Skin, MeshShape.Sphere);
                // A rounded face, so light falls across it and shades its edges, with a ridge down
                // the nose and deep holes for eyes: it reads as a face from across a room.
                Part(neck, "Pale Mask", head + new Vector3(0f, -0.01f, 0.06f) * s, new Vector3(0.19f, 0.26f, 0.14f) * s, Mask, MeshShape.Sphere);
                // The mask's front lies at 0.06 + 0.07 = 0.13, the centre of this box, so half of
                // the ridge stands out from the face.
                Part(neck, "Mask Nose", head + new Vector3(0f, -0.005f, 0.13f) * s, new Vector3(0.03f, 0.08f, 0.03f) * s, MaskShade);
                Eyes(neck, head + new Vector3(0f, 0.035f, 0.115f) * s, 0.042f * s, Color.Black, 1.6f);
                Part(neck, "Mouth Slit", head + new Vector3(0f, -0.075f, 0.118f) * s, new Vector3(0.07f, 0.014f, 0.02f) * s, Color.Black);
                Part(neck, "Hat Brim", head + new Vector3(0f, 0.12f, 0f) * s, new Vector3(0.56f, 0.025f, 0.56f) * s, look.Hair, MeshShape.Cylinder);
                Part(neck, "Hat Crown", head + new Vector3(0f, 0.22f, 0f) * s, new Vector3(0.26f, 0.2f, 0.26f) * s, look.Hair, MeshShape.Cylinder);
                return;
        }
        Part(neck, "Head", head, new Vector3(0.21f, 0.25f, 0.22f) * s, look.Skin, MeshShape.Sphere);
        Part(neck, "Nose", head + new Vector3(0f, -0.01f, 0.11f) * s, new Vector3(0.03f, 0.05f, 0.03f) * s, look.Skin);
        Eyes(neck, head + new Vector3(0f, 0.03f, 0.1f) * s, 0.035f * s, Color.FromHex(0x201812));
        switch (look.Extra)
        {
            case FigureExtra.Cap:
                Part(neck, "Cap", head + new Vector3(0f, 0.1f, 0f) * s, new Vector3(0.23f, 0.08f, 0.24f) * s, look.Coat, MeshShape.Sphere);
                Part(neck, "Peak", head + new Vector3(0f, 0.09f, 0.14f) * s, new Vector3(0.2f, 0.02f, 0.1f) * s, look.Coat);
                break;
            case FigureExtra.Hood:
                Part(neck, "Hood", head + new Vector3(0f, 0.02f, -0.03f) * s, new Vector3(0.27f, 0.31f, 0.27f) * s, look.Coat, MeshShape.Sphere);
                break;
            case FigureExtra.Hat:
                Part(neck, "Hat Brim", head + new Vector3(0f, 0.11f, 0f) * s, new Vector3(0.36f, 0.02f, 0.36f) * s, look.Hair, MeshShape.Cylinder);
                Part(neck, "Hat Crown", head + new Vector3(0f, 0.16f, 0f) * s, new Vector3(0.21f, 0.1f, 0.21f) * s, look.Hair, MeshShape.Cylinder);
                break;
            // LongHair has no case of its own and lands here too: it gets this crown of hair first
            // and the length down the back after the switch.
            default:
                Part(neck, "Hair", head + new Vector3(0f, 0.07f, -0.02f) * s, new Vector3(0.23f, 0.15f, 0.23f) * s, look.Hair, MeshShape.Sphere);
                break;
        }
        if (look.Extra == FigureExtra.LongHair)
            Part(neck, "Long Hair", head + new Vector3(0f, -0.12f, -0.09f) * s, new Vector3(0.21f, 0.32f, 0.07f) * s, look.Hair);
    }

    /// <summary>
    /// Places two boxes either side of a midpoint. Apart is half the distance between their
    /// centres, and the size follows from it: the killer's 0.042s with scale 1.6 gives eyes about
    /// 0.04s wide, while scale leaves their spacing alone.
    /// </summary>
    static void Eyes(GameObject neck, Vector3 between, float apart, Color colour, float scale = 1f)
    {
        var size = new Vector3(apart * 0.6f, apart * 0.5f, apart * 0.3f) * scale;
        Part(neck, "Eye Left", between - new Vector3(apart, 0f, 0f), size, colour);
        Part(neck, "Eye Right", between + new Vector3(apart, 0f, 0f), size, colour);
    }

    // The lantern hangs from the killer's hand: a glowing glass in a metal frame, its light
    // reaching well past him, and the glow shows through the fog from afar.
    static void Lantern(GameObject hand, Vector3 at)
    {
        // Left unscaled, and the sizes below take no s: the lamp keeps its size in metres whatever
        // the height of its bearer.
        var lantern = new GameObject("Lantern", hand);
        lantern.Transform.LocalPosition = at;
        // Sits at the lantern's own origin, which is also the centre of the glass, so the light
        // comes from the part that glows.
        lantern.AddComponent(new PointLight { Color = WorldPalette.Candle, Range = 6.5f, Intensity = 1.2f, Flicker = true });
        Part(lantern, "Handle", new Vector3(0f, 0.14f, 0f), new Vector3(0.02f, 0.08f, 0.1f), WorldPalette.Metal);
        Part(lantern, "Cap", new Vector3(0f, 0.1f, 0f), new Vector3(0.15f, 0.04f, 0.15f), WorldPalette.Metal);
        Part(lantern, "Glass", Vector3.Zero, new Vector3(0.12f, 0.16f, 0.12f), WorldPalette.Candle, emissive: true);
        Part(lantern, "Base", new Vector3(0f, -0.1f, 0f), new Vector3(0.15f, 0.04f, 0.15f), WorldPalette.Metal);
    }

    /// <summary>
    /// Never sets a scale: one set here would stretch the limbs below it and shift their offsets.
    /// </summary>
    static GameObject Joint(GameObject parent, Transform[] joints, FigureJoint joint, Vector3 at)
    {
        var o = new GameObject(joint.ToString(), parent);
        o.Transform.LocalPosition = at;
        joints[(int)joint] = o.Transform;
        return o;
    }

    /// <summary>
    /// Centre is relative to the joint, and size becomes the object's scale, so nothing should be
    /// parented to a part; it returns nothing to hang things on.
    /// </summary>
    static void Part(GameObject parent, string name, Vector3 centre, Vector3 size, Color colour, MeshShape shape = MeshShape.Box, bool emissive = false)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Shape = shape, Color = colour, Emissive = emissive });
    }
}
