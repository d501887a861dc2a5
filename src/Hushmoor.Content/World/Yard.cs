/*
 * Builds the grounds around the house: ground slabs, road, fence, crates, trees and the main gate.
 * Build creates one parent object, passes it to a builder for each part, and returns the gate,
 * which is inactive at that point. The fence constants are shared: the fence runs are drawn from
 * them, and WorldWalkGrids spans the ground floor's grid between the outer ones. GateGap ties the
 * gate to the fence, giving the opening in the front run and the place where posts are left out.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// Everything outside the walls: the ground around the house (open over the bulkhead pit), the
/// fence around the yard with the main gate in its west front, the crate steps up to the
/// woodpile ledge, the road to the west and the trees beyond the fence.
/// </summary>
public static class Yard
{
    /// <summary>
    /// The same 1.3 as the height of GateGap, so the opening reaches the top of the fence with
    /// nothing over the gate. Change the two together.
    /// </summary>
    public const float FenceTop = FloorY + 1.3f;
    public const float FrontFenceX = -7f;
    /// <summary>
    /// South of JogZ the fence stands this far out; north of it, at FrontFenceX. The ground walk
    /// grid starts from this line, so it also takes in the strip outside the front fence. Keep this
    /// and SouthFenceZ on whole or half metres, or the grid's cell centres drift off them.
    /// </summary>
    public const float WestFenceX = -10f;
    public const float JogZ = -13.2f;
    public const float NorthFenceZ = -4f;
    public const float SouthFenceZ = -52f;
    public const float EastFenceX = 26f;
    /// <summary>
    /// The gap runs from z -12.4 to -10.6 and has to stay between JogZ and NorthFenceZ, the ends of
    /// the front run.
    /// </summary>
    public const float GateZ = -11.5f;
    public const float GateWidth = 1.8f;
    public const float GateClosedYaw = 83f;
    public const float RoadWest = -17f;
    public const float RoadEast = -11f;

    static readonly WallOpening GateGap = new("Gate", WallAxis.AlongZ, FrontFenceX, GateZ, FloorY, GateWidth, 0f, 1.3f, 0.1f);

    public static GameObject Build(GameObject root)
    {
        var yard = new GameObject("Yard", root);
        Ground(yard);
        Road(yard);
        Fence(yard);
        Ledge(yard);
        Trees(yard);
        return MainGate(yard);
    }

    static void Ground(GameObject yard)
    {
        // The pit is left open wider than the bulkhead flight by one outer wall thickness on each
        // side.
        var pitW = Bulkhead.X0 - Outer;
        var pitE = Bulkhead.X1 + Outer;
        (string Name, float X0, float Z0, float X1, float Z1)[] pieces =
        [
            ("Ground West", -45f, -85f, West, 25f),
            ("Ground East", East, -85f, 55f, 25f),
            ("Ground North", West, North, East, 25f),
            ("Ground South West", West, -85f, pitW, South),
            ("Ground South East", pitE, -85f, East, South),
            ("Ground Behind Pit", pitW, -85f, pitE, Bulkhead.TopEdgeZ),
        ];
        // The slabs meet edge to edge and leave two holes: the house's footprint, and the pit
        // between Bulkhead.TopEdgeZ and South. Their tops lie at FloorY, level with the ground
        // floor.
        foreach (var p in pieces)
            WorldBoxes.Solid(yard, p.Name, new Vector3(p.X0, SlabBottom, p.Z0), new Vector3(p.X1, FloorY, p.Z1), WorldPalette.Grass, SurfacePattern.Grass);
        FloorCoverings.Lay(yard, "Path");
        FloorCoverings.Lay(yard, "Path West");
        FloorCoverings.Lay(yard, "Path Corner");
        FloorCoverings.Lay(yard, "Path Gate");
    }

    static void Road(GameObject yard)
    {
        FloorCoverings.Lay(yard, "Road");
        var centre = (RoadWest + RoadEast) / 2f;
        // Eight dashes of 3 m with 4 m between them, starting at z -40 and ending with the one at
        // 9; 16 is already past the limit.
        for (var z = -40f; z < 16f; z += 7f)
            WorldBoxes.Decor(yard, $"Road Line {z}", new Vector3(centre - 0.08f, FloorY + 0.02f, z), new Vector3(centre + 0.08f, FloorY + 0.03f, z + 3f), WorldPalette.RoadPaint);
        WorldBoxes.Decor(yard, "Verge", new Vector3(RoadEast, FloorY, -85f), new Vector3(RoadEast + 0.3f, FloorY + 0.08f, 25f), WorldPalette.Stone);
    }

    static void Fence(GameObject yard)
    {
        var fence = new GameObject("Fence", yard);
        var wood = WorldPalette.FenceWood;
        // The runs form a closed loop by sharing their end constants, so moving one line moves the
        // neighbours' ends too. Each goes from its lower to its higher coordinate, which Posts
        // relies on for a positive length.
        WallRun[] runs =
        [
            new("Fence Front", WallAxis.AlongZ, FrontFenceX, JogZ, NorthFenceZ, 0.1f, FloorY, FenceTop, wood, SurfacePattern.Planks, GateGap),
            new("Fence Jog", WallAxis.AlongX, JogZ, WestFenceX, FrontFenceX, 0.1f, FloorY, FenceTop, wood, SurfacePattern.Planks),
            new("Fence West", WallAxis.AlongZ, WestFenceX, SouthFenceZ, JogZ, 0.1f, FloorY, FenceTop, wood, SurfacePattern.Planks),
            new("Fence South", WallAxis.AlongX, SouthFenceZ, WestFenceX, EastFenceX, 0.1f, FloorY, FenceTop, wood, SurfacePattern.Planks),
            new("Fence East", WallAxis.AlongZ, EastFenceX, SouthFenceZ, NorthFenceZ, 0.1f, FloorY, FenceTop, wood, SurfacePattern.Planks),
            new("Fence North", WallAxis.AlongX, NorthFenceZ, FrontFenceX, EastFenceX, 0.1f, FloorY, FenceTop, wood, SurfacePattern.Planks),
        ];
        foreach (var run in runs)
        {
            WorldBoxes.Wall(fence, run, WorldPalette.PaneDark, WorldPalette.PaneLit);
            Posts(fence, run);
        }
    }

    static void Posts(GameObject fence, WallRun run)
    {
        var length = run.To - run.From;
        // Rounds to the number of bays nearest 5 m each, with at least one, so posts stand at both
        // ends and evenly between. The front run is 9.2 long: 1.84 rounds to 2 bays of 4.6.
        var count = Math.Max(1, (int)MathF.Round(length / 5f));
        for (var i = 0; i <= count; i++)
        {
            var along = run.From + length * i / count;
            // Leaves out a post that would block the gate. The distance is measured from GateGap
            // along Z, so the test on Openings keeps it from applying to runs without a gap, where
            // the coordinate may be an X. The front posts at -13.2, -8.6 and -4 stand clear of it.
            if (MathF.Abs(along - GateGap.Along) < GateWidth / 2f && run.Openings.Length > 0) continue;
            Post(fence, $"{run.Name} Post {i}", run.Axis == WallAxis.AlongX ? new Vector3(along, 0f, run.Line) : new Vector3(run.Line, 0f, along), 1.5f);
        }
        foreach (var o in run.Openings)
        {
            // Posts are 0.16 wide, so setting their centres 0.08 beyond the gap's edge puts their
            // inner faces right on it and keeps the full 1.8 clear.
            Post(fence, $"{run.Name} {o.Name} Post A", o.Centre - o.Tangent * (o.Width / 2f + 0.08f), 1.7f);
            Post(fence, $"{run.Name} {o.Name} Post B", o.Centre + o.Tangent * (o.Width / 2f + 0.08f), 1.7f);
        }
    }

    /// <summary>
    /// Takes X and Z from the given point and ignores its Y; the post rises from FloorY.
    /// </summary>
    static void Post(GameObject fence, string name, Vector3 at, float height) =>
        WorldBoxes.Solid(fence, name, new Vector3(at.X - 0.08f, FloorY, at.Z - 0.08f), new Vector3(at.X + 0.08f, FloorY + height, at.Z + 0.08f),
            WorldPalette.DarkWood);

    // The main gate is hidden until a level starts.
    static GameObject MainGate(GameObject yard)
    {
        var gate = Gate(yard, "MainGate");
        // The door goes on the hinge object, whose origin is the pivot, so the panel and brace
        // swing with it as children.
        gate.AddComponent(new HingedDoor());
        gate.SetActive(false);
        return gate;
    }

    /// <summary>
    /// A gate in the front fence's opening, swinging about its hinge on the south post. It is
    /// shut at yaw 83, where a level's opening shot leaves the gate that shot swings.
    /// </summary>
    public static GameObject Gate(GameObject parent, string name)
    {
        var hinge = new Vector3(FrontFenceX, FloorY, GateZ - GateWidth / 2f);
        var gate = new GameObject(name, parent);
        gate.Transform.Position = hinge;
        // Turn the hinge before placing the children. They are then set in world space, so they
        // lie straight in the fence line while the hinge reads 83; turned afterwards, it would
        // carry them out of the gap.
        gate.Transform.EulerAngles = new Vector3(0f, GateClosedYaw, 0f);
        var panel = new GameObject("Gate Panel", gate);
        panel.Transform.Position = hinge + new Vector3(0f, 0.65f, GateWidth / 2f);
        panel.Transform.Rotation = Quaternion.Identity;
        // Spans 0.05 to 1.25 above the floor, and is 4 cm shorter than the gap, leaving 2 cm at
        // each end so it clears the posts.
        panel.Transform.LocalScale = new Vector3(0.08f, 1.2f, GateWidth - 0.04f);
        panel.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = WorldPalette.Wood, Pattern = SurfacePattern.Planks });
        panel.AddComponent(new BoxCollider());
        var brace = new GameObject("Gate Brace", gate);
        // Lies against the panel's west face: 0.06 is half the panel's thickness plus half the
        // brace's. Tilted 33 degrees, its 2 m cover about 1.7 along and 1.2 up, just inside the
        // panel's outline.
        brace.Transform.Position = hinge + new Vector3(-0.06f, 0.65f, GateWidth / 2f);
        brace.Transform.EulerAngles = new Vector3(-33f, 0f, 0f);
        brace.Transform.LocalScale = new Vector3(0.04f, 0.1f, 2f);
        brace.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = WorldPalette.DarkWood });
        return gate;
    }

    // Crates stepping up to a woodpile ledge in the back yard, well away from the fence.
    static void Ledge(GameObject yard)
    {
        var ledge = new GameObject("Woodpile", yard);
        var wood = WorldPalette.Wood;
        // The three boxes touch and rise eastward to 0.3, 0.6 and 0.9. Changing one height makes a
        // neighbouring step taller.
        WorldBoxes.Solid(ledge, "Crate Low", new Vector3(18.4f, FloorY, -37.5f), new Vector3(19f, FloorY + 0.3f, -36f), wood, SurfacePattern.Planks);
        WorldBoxes.Solid(ledge, "Crate High", new Vector3(19f, FloorY, -37.5f), new Vector3(19.5f, FloorY + 0.6f, -36f), wood, SurfacePattern.Planks);
        WorldBoxes.Solid(ledge, "Woodpile Ledge", new Vector3(19.5f, FloorY, -37.5f), new Vector3(22.5f, FloorY + 0.9f, -36f), WorldPalette.Bark, SurfacePattern.Planks);
    }

    static void Trees(GameObject yard)
    {
        // X and world Z, so Y is read as Z below. The spots lie outside the fence and off the
        // road, within the ground slabs.
        Vector2[] spots =
        [
            new(-22f, -30f), new(-24f, -6f), new(-21f, -52f), new(-26f, 8f), new(31f, -12f), new(33f, -34f), new(30f, -56f),
            new(6f, -60f), new(-6f, -62f), new(16f, 6f), new(-2f, 5f), new(24f, 9f),
        ];
        for (var i = 0; i < spots.Length; i++)
        {
            var p = spots[i];
            // Heights repeat as 5, 6.5 and 8 by index, so inserting a spot changes the height of
            // those after it.
            var height = 5f + i % 3 * 1.5f;
            WorldBoxes.Shape(yard, $"Tree {i} Trunk", MeshShape.Cylinder, new Vector3(p.X, FloorY + height / 2f, p.Y), new Vector3(0.5f, height, 0.5f), WorldPalette.Bark);
            // Centred on the trunk's top, hiding its end; the crown hangs 2.25 below that, so the
            // shortest trees leave 2.75 clear beneath.
            WorldBoxes.Shape(yard, $"Tree {i} Crown", MeshShape.Sphere, new Vector3(p.X, FloorY + height, p.Y), new Vector3(4f, 4.5f, 4f), WorldPalette.Leaves);
        }
    }
}
