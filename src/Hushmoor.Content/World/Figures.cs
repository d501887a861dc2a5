/*
 * Turns a FigureLook into a small tree of GameObjects. Build makes the root and adds legs, torso
 * and arms, Head then adds the head with whatever the look wears on it, and Part makes each
 * visible piece as one scaled mesh. The pieces sit directly under the root, apart from the
 * lantern's, which hang from a group object of their own. Measures are written for a person 1.8
 * units tall and multiplied by a single scale s, so a look changes size through its Height alone.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// People built from boxes and spheres, origin at the feet, facing +Z: the killer, the
/// chicken-head, the family and the playable characters. They move, so nothing here is static.
/// </summary>
public static class Figures
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so both skin tones must stay
    /// above the looks that use them; placed below, they would still be the default Color when the
    /// looks are built.
    /// </summary>
    static readonly Color Skin = Color.FromHex(0xB08A70);
    static readonly Color PaleSkin = Color.FromHex(0x9A948A);

    /// <summary>
    /// Hair colours the hat here, because the lantern case in Head draws no hair.
    /// </summary>
    public static readonly FigureLook Mournwick = new("Mournwick", Color.FromHex(0x1E1C20), Color.FromHex(0x16161A), PaleSkin,
        Color.FromHex(0x101010), 2.05f, FigureExtra.Lantern, LongCoat: true);
    /// <summary>
    /// Hair colours the mask here. Skin does not show, since the mask case draws no bare head and
    /// the arms take the colour of the coat.
    /// </summary>
    public static readonly FigureLook ChickenHead = new("Chicken Head", Color.FromHex(0x5A5040), Color.FromHex(0x3C3830), Skin,
        Color.FromHex(0xE8E2D0), 1.85f, FigureExtra.ChickenMask);
    public static readonly FigureLook Rescuer = new("Rescuer", Color.FromHex(0x4A5A6E), Color.FromHex(0x2E3038), Skin, Color.FromHex(0x3A2A1C), 1.78f);
    public static readonly FigureLook[] Family =
    [
        new("Father", Color.FromHex(0x3E4A5C), Color.FromHex(0x2C2C34), Skin, Color.FromHex(0x3A2A1C), 1.82f),
        new("Mother", Color.FromHex(0x6A3C48), Color.FromHex(0x2E2A30), Skin, Color.FromHex(0x5A3A22), 1.68f, FigureExtra.LongHair),
        new("Daughter", Color.FromHex(0x4C6A4A), Color.FromHex(0x3A3440), Skin, Color.FromHex(0x7A5230), 1.3f, FigureExtra.LongHair),
    ];

    /// <summary>A figure of <paramref name="look"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(GameObject parent, string name, FigureLook look)
    {
        var figure = new GameObject(name, parent);
        // Mournwick at 2.05 gets s = 1.14 and the daughter at 1.3 gets 0.72. Each piece multiplies
        // both its centre and its size by s, so the pieces keep meeting and the feet stay at
        // height 0.
        var s = look.Height / 1.8f;
        Part(figure, "Leg Left", new Vector3(-0.1f, 0.43f, 0f) * s, new Vector3(0.16f, 0.86f, 0.18f) * s, look.Trousers);
        Part(figure, "Leg Right", new Vector3(0.1f, 0.43f, 0f) * s, new Vector3(0.16f, 0.86f, 0.18f) * s, look.Trousers);
        // Both variants end at 1.50, where the head begins. The body starts at 0.86, exactly on
        // top of the legs, while the coat reaches down to 0.36 and covers more than half of them.
        if (look.LongCoat) Part(figure, "Coat", new Vector3(0f, 0.93f, 0f) * s, new Vector3(0.5f, 1.14f, 0.3f) * s, look.Coat);
        else Part(figure, "Body", new Vector3(0f, 1.18f, 0f) * s, new Vector3(0.46f, 0.64f, 0.26f) * s, look.Coat);
        Part(figure, "Arm Left", new Vector3(-0.3f, 1.2f, 0f) * s, new Vector3(0.12f, 0.62f, 0.14f) * s, look.Coat);
        Part(figure, "Arm Right", new Vector3(0.3f, 1.2f, 0f) * s, new Vector3(0.12f, 0.62f, 0.14f) * s, look.Coat);
        Head(figure, look, s);
        return figure;
    }

    static void Head(GameObject figure, FigureLook look, float s)
    {
        var head = new Vector3(0f, 1.63f, 0f) * s;
        // The mask and lantern cases draw a complete head and return; the other extras leave the
        // switch and share the plain head below.
        switch (look.Extra)
        {
            case FigureExtra.ChickenMask:
                Part(figure, "Mask", head + new Vector3(0f, 0.05f, 0f) * s, new Vector3(0.36f, 0.4f, 0.36f) * s, look.Hair, MeshShape.Sphere);
                Part(figure, "Comb", head + new Vector3(0f, 0.3f, 0.02f) * s, new Vector3(0.06f, 0.14f, 0.22f) * s, Color.FromHex(0x9A1E1A));
                Part(figure, "Beak", head + new Vector3(0f, 0.04f, 0.2f) * s, new Vector3(0.1f, 0.07f, 0.14f) * s, Color.FromHex(0xC88A2A));
                Part(figure, "Eye Left", head + new Vector3(-0.08f, 0.12f, 0.16f) * s, new Vector3(0.05f) * s, Color.Black, MeshShape.Sphere);
                Part(figure, "Eye Right", head + new Vector3(0.08f, 0.12f, 0.16f) * s, new Vector3(0.05f) * s, Color.Black, MeshShape.Sphere);
                return;
            case FigureExtra.Lantern:
                Part(figure, "Head", head, new Vector3(0.22f, 0.26f, 0.22f) * s, look.Skin, MeshShape.Sphere);
                Part(figure, "Hat Brim", head + new Vector3(0f, 0.12f, 0f) * s, new Vector3(0.5f, 0.03f, 0.5f) * s, look.Hair, MeshShape.Cylinder);
                Part(figure, "Hat Crown", head + new Vector3(0f, 0.22f, 0f) * s, new Vector3(0.26f, 0.2f, 0.26f) * s, look.Hair, MeshShape.Cylinder);
                Lantern(figure, new Vector3(0.36f, 0.8f, 0.12f) * s);
                return;
        }
        Part(figure, "Head", head, new Vector3(0.22f, 0.26f, 0.22f) * s, look.Skin, MeshShape.Sphere);
        // A cap replaces the hair and takes the coat's colour. Long hair comes through the else
        // branch too, so it gets the ordinary hair first and then the panel behind the neck.
        if (look.Extra == FigureExtra.Cap) Part(figure, "Cap", head + new Vector3(0f, 0.11f, 0.04f) * s, new Vector3(0.24f, 0.07f, 0.3f) * s, look.Coat);
        else Part(figure, "Hair", head + new Vector3(0f, 0.08f, -0.02f) * s, new Vector3(0.23f, 0.14f, 0.23f) * s, look.Hair, MeshShape.Sphere);
        if (look.Extra == FigureExtra.LongHair) Part(figure, "Long Hair", head + new Vector3(0f, -0.12f, -0.1f) * s, new Vector3(0.22f, 0.3f, 0.06f) * s, look.Hair);
    }

    static void Lantern(GameObject figure, Vector3 at)
    {
        // The group object is moved but not scaled. Its position arrives already multiplied by s,
        // while the glass and cap keep fixed sizes whatever the height of the figure.
        var lantern = new GameObject("Lantern", figure);
        lantern.Transform.LocalPosition = at;
        lantern.AddComponent(new PointLight { Color = WorldPalette.Candle, Range = 4f, Intensity = 0.9f, Flicker = true });
        Part(lantern, "Glass", Vector3.Zero, new Vector3(0.12f, 0.16f, 0.12f), WorldPalette.Candle, emissive: true);
        Part(lantern, "Cap", new Vector3(0f, 0.1f, 0f), new Vector3(0.14f, 0.04f, 0.14f), WorldPalette.Metal);
    }

    static void Part(GameObject parent, string name, Vector3 centre, Vector3 size, Color colour, MeshShape shape = MeshShape.Box, bool emissive = false)
    {
        // The size goes on the piece itself and nothing is hung beneath it, because a child would
        // inherit the uneven scale and be stretched.
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Shape = shape, Color = colour, Emissive = emissive });
    }
}
