using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// What turns the house's plain blocks into fittings: the fireplace's firebox with embers and a
/// mantel, the stove's oven and rings, the fridge's doors, the hollows of the bath, the basin and
/// the toilet with its cistern, a tap. Decoration only, laid on blocks that keep their colliders,
/// each part in a surface its room already draws, so it merges into a mesh that is drawn anyway.
/// </summary>
public static class HouseFittings
{
    static readonly Color Soot = Color.FromHex(0x0E0C0A);
    static readonly Color Ember = Color.FromHex(0xB4441C);
    static readonly Color Char = Color.FromHex(0x241A14);
    static readonly Color Enamel = Color.FromHex(0x2A2C30);
    static readonly Color Hollowed = Color.FromHex(0x6E706A);
    // Not the metal palette colour, which would take the metal surface: the bathroom draws no other metal.
    static readonly Color Chrome = Color.FromHex(0x8A8E92);

    /// <summary>The fireplace whose front looks into the room along −X: a sooty firebox, a bed of embers under two charred logs, a hearth and a mantel.</summary>
    public static void Fireplace(GameObject room, Vector3 min, Vector3 max)
    {
        var front = -Vector3.UnitX;
        var width = max.Z - min.Z;
        var (a0, a1) = (width / 2f - 0.45f, width / 2f + 0.45f);
        Cabinetry.OnFace(room, "Firebox", min, max, front, a0, a1, 0.1f, 0.72f, -0.01f, 0.004f, Soot, SurfacePattern.Bricks);
        Cabinetry.OnFace(room, "Embers", min, max, front, a0 + 0.1f, a1 - 0.1f, 0.1f, 0.16f, 0.004f, 0.12f, Ember, emissive: true);
        Cabinetry.OnFace(room, "Log A", min, max, front, a0 + 0.15f, a1 - 0.2f, 0.16f, 0.24f, 0.02f, 0.1f, Char, SurfacePattern.Wood);
        Cabinetry.OnFace(room, "Log B", min, max, front, a0 + 0.25f, a1 - 0.12f, 0.24f, 0.31f, 0.03f, 0.09f, Char, SurfacePattern.Wood);
        Cabinetry.OnFace(room, "Hearth", min, max, front, a0 - 0.15f, a1 + 0.15f, 0f, 0.04f, 0f, 0.35f, WorldPalette.Stone, SurfacePattern.Bricks);
        Cabinetry.OnFace(room, "Mantel", min, max, front, -0.08f, width + 0.08f, max.Y - min.Y, max.Y - min.Y + 0.06f, -(max.X - min.X), 0.1f, WorldPalette.DarkWood,
            SurfacePattern.Wood);
    }

    /// <summary>The stove: an oven door with its rail, four rings on the hob.</summary>
    public static void Stove(GameObject room, Vector3 min, Vector3 max, Vector3 front)
    {
        var width = MathF.Abs(front.Z) > 0.5f ? max.X - min.X : max.Z - min.Z;
        Cabinetry.OnFace(room, "Oven Door", min, max, front, 0.06f, width - 0.06f, 0.1f, 0.62f, 0f, 0.012f, Enamel, SurfacePattern.Metal);
        Cabinetry.Handle(room, "Oven Rail", min, max, front, width / 2f, 0.68f, width - 0.2f, upright: false, SurfacePattern.Metal);
        var centre = (min + max) / 2f;
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            WorldBoxes.Shape(room, "Ring", MeshShape.Cylinder, new Vector3(centre.X + dx * 0.15f, max.Y + 0.006f, centre.Z + dz * 0.16f), new Vector3(0.17f, 0.012f, 0.17f),
                Soot, pattern: SurfacePattern.Metal);
    }

    /// <summary>The fridge: the freezer's door over the fridge's, each with an upright handle.</summary>
    public static void Fridge(GameObject room, Vector3 min, Vector3 max, Vector3 front)
    {
        var width = MathF.Abs(front.Z) > 0.5f ? max.X - min.X : max.Z - min.Z;
        Cabinetry.OnFace(room, "Fridge Seam", min, max, front, 0.02f, width - 0.02f, 1.28f, 1.3f, 0f, 0.006f, Enamel);
        Cabinetry.Handle(room, "Freezer Handle", min, max, front, width - 0.08f, 1.5f, 0.22f, upright: true, SurfacePattern.Flat);
        Cabinetry.Handle(room, "Fridge Handle", min, max, front, width - 0.08f, 0.95f, 0.4f, upright: true, SurfacePattern.Flat);
    }

    /// <summary>A basin's or a bath's hollow: its inside, in shadow, within a rim of <paramref name="rim"/>.</summary>
    public static void Hollow(GameObject room, string name, Vector3 min, Vector3 max, float rim) =>
        WorldBoxes.Decor(room, name + " Hollow", new Vector3(min.X + rim, max.Y - 0.01f, min.Z + rim), new Vector3(max.X - rim, max.Y + 0.004f, max.Z - rim), Hollowed);

    /// <summary>A toilet against a wall on its +X side: the bowl's hollow and the cistern behind it.</summary>
    public static void Toilet(GameObject room, Vector3 min, Vector3 max)
    {
        Hollow(room, "Toilet", min with { X = min.X + 0.02f }, max with { X = max.X - 0.2f }, 0.07f);
        WorldBoxes.Decor(room, "Cistern", new Vector3(max.X - 0.18f, max.Y, min.Z + 0.04f), new Vector3(max.X, max.Y + 0.4f, max.Z - 0.04f), WorldPalette.Porcelain);
    }

    /// <summary>A tap standing at <paramref name="at"/> with its spout over the basin along <paramref name="over"/>.</summary>
    public static void Tap(GameObject room, Vector3 at, Vector3 over)
    {
        WorldBoxes.Shape(room, "Tap", MeshShape.Cylinder, at + Vector3.UnitY * 0.07f, new Vector3(0.03f, 0.14f, 0.03f), Chrome);
        WorldBoxes.Shape(room, "Spout", MeshShape.Box, at + Vector3.UnitY * 0.13f + over * 0.05f, new Vector3(0.025f, 0.025f, 0.025f) + new Vector3(MathF.Abs(over.X), 0f, MathF.Abs(over.Z)) * 0.08f,
            Chrome);
    }
}
