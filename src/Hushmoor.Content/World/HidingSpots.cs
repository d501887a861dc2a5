using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The house's hiding places: a wardrobe and cupboards in the hall, the corridor, the kitchen and the bathroom, a
/// daybed and a wardrobe in the living room, a wardrobe and a cupboard on the basement's west
/// wall between the boiler and the shelves. Each stands against a wall, clear of the doorways, with its open side to the room: the player
/// gets in from there and comes out there.
/// </summary>
public static class HidingSpots
{
    /// <summary>A hiding place: its footprint on the floor, its height, and the way its front faces.</summary>
    public readonly record struct Spot(string Name, HidingKind Kind, float X0, float Z0, float X1, float Z1, float Floor, float Height, Vector3 Front);

    public static readonly Spot[] All =
    [
        new("Hall Coat Cupboard", HidingKind.Wardrobe, -5.7f, -25.6f, -5.1f, -24.6f, FloorY, 2f, Vector3.UnitX),
        new("Hall Wardrobe", HidingKind.Wardrobe, 0.3f, -25.6f, 0.9f, -23.2f, FloorY, 2f, -Vector3.UnitX),
        new("Hall Cupboard", HidingKind.Cupboard, -1.2f, -16.8f, -0.2f, -16.3f, FloorY, 1.1f, -Vector3.UnitZ),
        new("Corridor West Cupboard", HidingKind.Cupboard, -5.6f, -27.6f, -4.6f, -27.1f, FloorY, 1.1f, -Vector3.UnitZ),
        new("Corridor East Cupboard", HidingKind.Cupboard, 13.2f, -27.6f, 14.2f, -27.1f, FloorY, 1.1f, -Vector3.UnitZ),
        new("Living Room Wardrobe", HidingKind.Wardrobe, 6.8f, -26.9f, 7.8f, -26.3f, FloorY, 2f, Vector3.UnitZ),
        new("Kitchen Larder", HidingKind.Cupboard, 10.1f, -25.9f, 10.6f, -24.9f, FloorY, 1.1f, Vector3.UnitX),
        new("Bathroom Cupboard", HidingKind.Cupboard, -5.7f, -41.6f, -4.8f, -41.1f, FloorY, 1.1f, Vector3.UnitZ),
        new("Corridor Cupboard", HidingKind.Cupboard, 4.25f, -30.9f, 5.25f, -30.4f, FloorY, 1.1f, Vector3.UnitZ),
        new("Living Room Daybed", HidingKind.Bed, 1.1f, -25.9f, 2f, -23.9f, FloorY, 0.8f, Vector3.UnitX),
        new("Kitchen Cupboard", HidingKind.Cupboard, 12.6f, -26.9f, 13.6f, -26.4f, FloorY, 1.1f, Vector3.UnitZ),
        new("Basement Wardrobe", HidingKind.Wardrobe, 5.3f, -38.9f, 5.9f, -37.9f, BasementFloorY, 2f, Vector3.UnitX),
        new("Basement Cupboard", HidingKind.Cupboard, 5.3f, -40.1f, 5.8f, -39.1f, BasementFloorY, 1.1f, Vector3.UnitX),
    ];

    public static void Build(GameObject root)
    {
        var holder = new GameObject("Hiding Places", root);
        foreach (var spot in All) Place(holder, spot);
    }

    // The daybed's legs, a headboard and a lower footboard at its ends, a blanket over it that
    // hangs a little down its long sides (never below the frame, where the player lies) and a pillow.
    static void Bed(GameObject holder, Spot spot, Vector3 min, Vector3 max)
    {
        var frame = spot.Floor + spot.Height - 0.3f;
        foreach (var (x, z) in new[] { (min.X, min.Z), (max.X - 0.08f, min.Z), (min.X, max.Z - 0.08f), (max.X - 0.08f, max.Z - 0.08f) })
            WorldBoxes.Decor(holder, spot.Name + " Leg", new Vector3(x, spot.Floor, z), new Vector3(x + 0.08f, frame, z + 0.08f), WorldPalette.DarkWood);
        WorldBoxes.Decor(holder, spot.Name + " Headboard", new Vector3(min.X, spot.Floor, min.Z - 0.06f), new Vector3(max.X, max.Y + 0.45f, min.Z), WorldPalette.DarkWood,
            SurfacePattern.Wood);
        WorldBoxes.Decor(holder, spot.Name + " Footboard", new Vector3(min.X, spot.Floor, max.Z), new Vector3(max.X, max.Y + 0.15f, max.Z + 0.05f), WorldPalette.DarkWood,
            SurfacePattern.Wood);
        WorldBoxes.Decor(holder, spot.Name + " Blanket", new Vector3(min.X - 0.03f, frame + 0.04f, min.Z + 0.5f), new Vector3(max.X + 0.03f, max.Y + 0.03f, max.Z),
            Blanket, SurfacePattern.Fabric);
        WorldBoxes.Decor(holder, spot.Name + " Pillow", new Vector3(min.X + 0.1f, max.Y, min.Z + 0.06f), new Vector3(max.X - 0.1f, max.Y + 0.1f, min.Z + 0.42f),
            Pillow, SurfacePattern.Fabric);
    }

    static readonly Color Blanket = Color.FromHex(0x3E4452);
    static readonly Color Pillow = Color.FromHex(0x8A8474);

    /// <summary>Where the player stands when he comes out of <paramref name="spot"/>.</summary>
    public static Vector3 Outside(Spot spot)
    {
        var centre = new Vector3((spot.X0 + spot.X1) / 2f, spot.Floor, (spot.Z0 + spot.Z1) / 2f);
        var depth = MathF.Abs(Vector3.Dot(new Vector3(spot.X1 - spot.X0, 0f, spot.Z1 - spot.Z0), spot.Front));
        return centre + spot.Front * (depth / 2f + 0.55f);
    }

    static void Place(GameObject holder, Spot spot)
    {
        var min = new Vector3(spot.X0, spot.Floor, spot.Z0);
        var max = new Vector3(spot.X1, spot.Floor + spot.Height, spot.Z1);
        var bed = spot.Kind == HidingKind.Bed;
        // A bed is a frame on legs: only its top is solid, so the player lies beneath it.
        var piece = bed
            ? WorldBoxes.Solid(holder, spot.Name, min with { Y = spot.Floor + spot.Height - 0.3f }, max, WorldPalette.Fabric)
            : WorldBoxes.Solid(holder, spot.Name, min, max, WorldPalette.DarkWood, SurfacePattern.Planks);
        if (bed) Bed(holder, spot, min, max);
        else Cabinetry.Doors(holder, spot.Name, min, max, spot.Front, MathF.Abs(Vector3.Dot(max - min, new Vector3(spot.Front.Z, 0f, spot.Front.X))) >= 0.8f ? 2 : 1,
            SurfacePattern.Planks);
        var centre = ((min + max) / 2f) with { Y = spot.Floor };
        var yaw = MathF.Atan2(spot.Front.X, spot.Front.Z) * EulerMath.RadToDeg;
        var inside = new GameObject(spot.Name + " Inside", piece);
        inside.Transform.Position = centre;
        inside.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var outside = new GameObject(spot.Name + " Outside", piece);
        outside.Transform.Position = Outside(spot);
        outside.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        piece.AddComponent(new HidingPlace
        {
            Kind = spot.Kind,
            Inside = inside.Transform,
            Outside = outside.Transform,
            Sound = new AudioClip(spot.Name + " Creak", 0.6f, "door-open"),
        });
    }
}
