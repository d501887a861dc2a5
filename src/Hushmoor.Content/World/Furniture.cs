/*
 * Places the ground floor's furniture room by room from fixed coordinates. Each public method
 * makes one object per room under the house and fills it through the private helpers, which take
 * x0, z0, x1, z1 and turn them into two corners resting on FloorY. The helpers pass those corners
 * to WorldBoxes for plain boxes and to FurniturePieces for tables, chairs and shelves, while
 * HouseFittings adds detail to pieces already placed. Give the lower x and z first; with negative
 * z that is the larger number without its sign.
 */
using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The furniture of the ground floor, kept clear of every doorway, the hammer's resting places
/// and the level anchors. Heights count from the floor.
/// </summary>
public static class Furniture
{
    public static void Hall(GameObject house)
    {
        var room = new GameObject("Hall", house);
        Solid(room, "Console Table", -5.7f, -22.6f, -5.3f, -21.2f, 0.8f, WorldPalette.DarkWood);
        Solid(room, "Clock", -5.7f, -26.9f, -5.25f, -26.3f, 1.9f, WorldPalette.Wood);
        // Starts at x -4.6, clear of the table and clock, whose fronts end at -5.3 and -5.25.
        Rug(room, "Hall Rug", -4.6f, -25.5f, -0.6f, -17.5f, WorldPalette.Fabric);
        WorldBoxes.Shape(room, "Coat Rack", MeshShape.Cylinder, new Vector3(-5.3f, 0.35f, -17.1f), new Vector3(0.08f, 1.7f, 0.08f), WorldPalette.DarkWood);
    }

    public static void LivingRoom(GameObject house)
    {
        var room = new GameObject("Living Room", house);
        Solid(room, "Sofa Seat", 3f, -17.8f, 7f, -16.8f, 0.45f, WorldPalette.Fabric);
        // Begins at z -16.8, where the seat ends, so the two boxes meet and the sofa faces -Z,
        // towards the television.
        Solid(room, "Sofa Back", 3f, -16.8f, 7f, -16.3f, 0.95f, WorldPalette.Fabric);
        Table(room, "Coffee Table", 4.2f, -20f, 5.8f, -19.2f, 0.45f, WorldPalette.Wood);
        Solid(room, "Armchair", 8.2f, -19.5f, 9.2f, -18.5f, 0.5f, WorldPalette.Fabric);
        Solid(room, "Armchair Back", 9.2f, -19.5f, 9.5f, -18.5f, 1f, WorldPalette.Fabric);
        // Opens towards +X, into the room. The last number seeds what stands on the boards: the
        // same seed and size give the same things on every run, and a different seed for each unit
        // keeps them from looking alike.
        Shelves(room, "Bookshelf", 1.1f, -19.6f, 1.5f, -17f, 1.7f, WorldPalette.DarkWood, Vector3.UnitX, 1);
        Solid(room, "TV Cabinet", 1.6f, -26.9f, 4.2f, -26.3f, 0.6f, WorldPalette.DarkWood);
        // Starts at 0.6, the height of the cabinet beneath, so change the two together.
        Decor(room, "TV", 2.2f, -26.65f, 3.6f, -26.55f, 0.6f, 1.4f, WorldPalette.Screen, emissive: true);
        Solid(room, "Fireplace", 9.3f, -25.8f, 9.9f, -24f, 1.1f, WorldPalette.Stone, SurfacePattern.Bricks);
        // Takes the same two corners as the solid block above, as do the other fittings here; move
        // or resize a piece in both calls.
        HouseFittings.Fireplace(room, new Vector3(9.3f, FloorY, -25.8f), new Vector3(9.9f, FloorY + 1.1f, -24f));
        Rug(room, "Living Rug", 3.4f, -21.5f, 6.6f, -18.4f, WorldPalette.Blood);
    }

    public static void Kitchen(GameObject house)
    {
        var room = new GameObject("Kitchen", house);
        Counter(room, "Counter North", 10.1f, -16.95f, 12.4f, -16.3f, -Vector3.UnitZ, 3);
        Solid(room, "Stove", 15.05f, -18.1f, 15.7f, -17.4f, 0.9f, WorldPalette.Metal);
        HouseFittings.Stove(room, new Vector3(15.05f, FloorY, -18.1f), new Vector3(15.7f, FloorY + 0.9f, -17.4f), -Vector3.UnitX);
        Solid(room, "Fridge", 15f, -24.3f, 15.7f, -23.5f, 1.9f, WorldPalette.Porcelain);
        HouseFittings.Fridge(room, new Vector3(15f, FloorY, -24.3f), new Vector3(15.7f, FloorY + 1.9f, -23.5f), -Vector3.UnitX);
        Counter(room, "Counter East", 15.1f, -26.9f, 15.7f, -24.4f, -Vector3.UnitX, 3);
        Table(room, "Kitchen Table", 11.8f, -22.8f, 13.4f, -21.8f, 0.75f, WorldPalette.Wood);
        // Centred on the table at x 12.6 and 0.2 m clear of its edge. The last argument points
        // away from the table, so the back rises on the far side.
        Chair(room, "Chair North", 12.35f, -21.6f, 12.85f, -21.1f, WorldPalette.DarkWood, Vector3.UnitZ);
        Chair(room, "Chair South", 12.35f, -23.5f, 12.85f, -23f, WorldPalette.DarkWood, -Vector3.UnitZ);
    }

    /// <summary>
    /// Gives each room its own parent object, because names repeat: Shelves West, for one, exists
    /// in both the storage and the pantry.
    /// </summary>
    public static void SouthRooms(GameObject house)
    {
        var corridor = new GameObject("Corridor", house);
        Solid(corridor, "Grandfather Clock", -5.7f, -30.8f, -5.25f, -30.1f, 1.9f, WorldPalette.DarkWood);
        Rug(corridor, "Runner", -4f, -29.6f, 13f, -28.4f, WorldPalette.Fabric);

        var bath = new GameObject("Bathroom", house);
        Solid(bath, "Bathtub", -5.7f, -34f, -4.9f, -32.2f, 0.55f, WorldPalette.Porcelain);
        HouseFittings.Hollow(bath, "Bathtub", new Vector3(-5.7f, FloorY, -34f), new Vector3(-4.9f, FloorY + 0.55f, -32.2f), 0.07f);
        Solid(bath, "Toilet", -1.7f, -35.6f, -1.1f, -35f, 0.45f, WorldPalette.Porcelain);
        HouseFittings.Toilet(bath, new Vector3(-1.7f, FloorY, -35.6f), new Vector3(-1.1f, FloorY + 0.45f, -35f));
        Solid(bath, "Sink", -1.5f, -37.3f, -1.1f, -36.6f, 0.85f, WorldPalette.Porcelain);
        HouseFittings.Hollow(bath, "Sink", new Vector3(-1.5f, FloorY, -37.3f), new Vector3(-1.1f, FloorY + 0.85f, -36.6f), 0.06f);
        // Stands on the sink's rim at 0.85, halfway along it: -36.95 is the middle of -37.3 and
        // -36.6. Moving the sink means moving this and the mirror too.
        HouseFittings.Tap(bath, new Vector3(-1.13f, FloorY + 0.85f, -36.95f), -Vector3.UnitX);
        Decor(bath, "Mirror", -1.12f, -37.3f, -1.1f, -36.6f, 1.1f, 1.8f, WorldPalette.PaneDark);

        var study = new GameObject("Study", house);
        Table(study, "Desk", 1f, -41.4f, 3f, -40.6f, 0.75f, WorldPalette.DarkWood);
        Chair(study, "Desk Chair", 1.75f, -40.4f, 2.25f, -39.9f, WorldPalette.DarkWood, Vector3.UnitZ);
        // Height 1.9 gives (int)(1.9 / 0.42) = 4 levels, so five boards with things on the lower
        // four.
        Shelves(study, "Bookshelves", -0.9f, -39f, -0.5f, -32f, 1.9f, WorldPalette.DarkWood, Vector3.UnitX, 2);
        Solid(study, "Armchair", 3.8f, -33f, 4.7f, -32f, 0.5f, WorldPalette.Fabric);
        Solid(study, "Filing Cabinet", 4.4f, -39.3f, 4.9f, -38.5f, 1f, WorldPalette.Metal);

        var storage = new GameObject("Storage", house);
        Shelves(storage, "Shelves West", 5.1f, -41f, 5.6f, -32.5f, 1.8f, WorldPalette.Wood, Vector3.UnitX, 3);
        Shelves(storage, "Shelves East", 9.4f, -41f, 9.9f, -32.5f, 1.8f, WorldPalette.Wood, -Vector3.UnitX, 4);
        Solid(storage, "Crates", 6.4f, -41.7f, 7.4f, -40.9f, 0.8f, WorldPalette.Wood, SurfacePattern.Planks);

        var pantry = new GameObject("Pantry", house);
        Shelves(pantry, "Shelves West", 10.1f, -35.6f, 10.5f, -32f, 1.8f, WorldPalette.Wood, Vector3.UnitX, 5);
        Shelves(pantry, "Shelves East", 13f, -35.6f, 13.4f, -32f, 1.8f, WorldPalette.Wood, -Vector3.UnitX, 6);
    }

    static void Solid(GameObject room, string name, float x0, float z0, float x1, float z1, float height, Color colour,
        SurfacePattern pattern = SurfacePattern.Flat) =>
        WorldBoxes.Solid(room, name, new Vector3(x0, FloorY, z0), new Vector3(x1, FloorY + height, z1), colour, pattern);

    // A kitchen counter: cupboard doors under a worktop whose lip stands out over them.
    static void Counter(GameObject room, string name, float x0, float z0, float x1, float z1, Vector3 front, int doors)
    {
        // The 0.9 here is also the upper edge of the worktop lip below; change both or the lip
        // leaves the top.
        var (min, max) = (new Vector3(x0, FloorY, z0), new Vector3(x1, FloorY + 0.9f, z1));
        WorldBoxes.Solid(room, name, min, max, WorldPalette.Wood);
        Cabinetry.Doors(room, name, min, max, front, doors);
        // The run along the face is measured on the axis across the front: Counter North faces -Z,
        // so it is 12.4 - 10.1 + 0.02 = 2.32, and Counter East faces -X, so it is 2.5 + 0.02 =
        // 2.52.
        Cabinetry.OnFace(room, name + " Worktop Lip", min, max, front, -0.02f, (MathF.Abs(front.Z) > 0.5f ? x1 - x0 : z1 - z0) + 0.02f, 0.86f, 0.9f, 0f, 0.035f,
            WorldPalette.DarkWood, SurfacePattern.Wood);
    }

    /// <summary>
    /// The collider fills the whole extent down to the floor, so nothing can walk between the legs.
    /// </summary>
    static void Table(GameObject room, string name, float x0, float z0, float x1, float z1, float height, Color colour) =>
        FurniturePieces.Table(room, name, new Vector3(x0, FloorY, z0), new Vector3(x1, FloorY + height, z1), colour);

    // Chairs keep the 0.45 m block of their seat; the back rises on the side away from the table.
    static void Chair(GameObject room, string name, float x0, float z0, float x1, float z1, Color colour, Vector3 backSide) =>
        FurniturePieces.Chair(room, name, new Vector3(x0, FloorY, z0), new Vector3(x1, FloorY + 0.45f, z1), FloorY + 0.45f, colour, backSide);

    /// <summary>
    /// Front must be a unit axis, as the open side is chosen from its sign. No store surface is
    /// passed on, so these units are drawn in wood and may hold books, in the storage and pantry
    /// too.
    /// </summary>
    static void Shelves(GameObject room, string name, float x0, float z0, float x1, float z1, float height, Color colour, Vector3 front, int seed) =>
        FurniturePieces.Shelves(room, name, new Vector3(x0, FloorY, z0), new Vector3(x1, FloorY + height, z1), colour, front, seed);

    static void Decor(GameObject room, string name, float x0, float z0, float x1, float z1, float from, float to, Color colour, bool emissive = false)
    {
        // Unlike the other helpers this one takes a lower and an upper height, for things that
        // hang or stand on something else. The box must come back with a MeshRenderer, or the next
        // line throws.
        var box = WorldBoxes.Decor(room, name, new Vector3(x0, FloorY + from, z0), new Vector3(x1, FloorY + to, z1), colour);
        box.GetComponent<MeshRenderer>()!.Emissive = emissive;
    }

    /// <summary>
    /// Only 1 cm thick and no collider, so it never blocks a step. Rugs are not listed in
    /// FloorCoverings, so a footstep on one takes its sound from the floor beneath, not from the
    /// pattern given here.
    /// </summary>
    static void Rug(GameObject room, string name, float x0, float z0, float x1, float z1, Color colour) =>
        WorldBoxes.Decor(room, name, new Vector3(x0, FloorY, z0), new Vector3(x1, FloorY + 0.01f, z1), colour, SurfacePattern.Grass);
}
