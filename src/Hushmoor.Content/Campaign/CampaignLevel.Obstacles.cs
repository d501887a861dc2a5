using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The breakable obstacles of a level, each with its volume at the obstacle's front facing the
/// way its pieces fly, the point the player is moved to, and the short shot's camera rig; the
/// bulkhead hatch; and the plain pane the bathroom keeps when nothing breaks it.
/// </summary>
public sealed partial class CampaignLevel
{
    static readonly Color Glass = Color.FromHex(0x9FC4D6, 0.45f);
    bool _hatchBuilt;

    /// <summary>The bathroom's back pane, broken from outside by a crouching player, who is then inside.</summary>
    public void GlassPane()
    {
        var spot = WorldAnchors.BathroomPane;
        var intact = Pane();
        var shattered = new GameObject("BreakAbleGlass", _root);
        for (var i = 0; i < 5; i++)
            LevelPieces.Box(shattered, $"Shard{i}", spot.Back + new Vector3(-0.5f + 0.25f * i, 0.02f, -0.6f + 0.13f * (i % 3)), new Vector3(0.18f, 0.02f, 0.14f),
                Glass, SurfacePattern.Glass, solid: false);
        shattered.SetActive(false);
        var mount = Mount("GlassCamMount", new Vector3(-1.98f, FloorY + 1f, -40.76f));
        var pane = Breaker(spot).AddComponent(new GlassBreakToEnterHouse
        {
            SimpeGlass = intact,
            BreakAbleGlass = shattered,
            SpawnPoint = LevelPieces.Point(_root, "GlassSpawnPoint", spot.Back),
            CameraToMove = LevelPieces.Rig(mount, "GlassCam", spot.Front + new Vector3(0f, 0.8f, -0.3f), Vector3.Zero),
        });
        WayIn(WorldAnchors.WestStrip, WestPathLamp);
        Step("Go round the back of the house to the bathroom's low window pane: crouch at it and break it.", () => pane.BreakGlass || PlayerInside);
    }

    /// <summary>The garage's window frame, knocked in with the hammer; the player is then in the garage.</summary>
    public void WindowFrame()
    {
        var spot = WorldAnchors.GarageWindow;
        var o = spot.Gap;
        var (min, max) = o.Gap();
        var frame = LevelPieces.Box(_root, "WindowFrame", new Vector3(o.X, max.Y + 0.04f, o.Z), Size(o, o.Width + 0.2f, 0.08f) with { Y = 0.08f },
            WorldPalette.DarkWood, solid: false);
        var cell = LevelPieces.Piece(_root, "WindowCell", (min + max) / 2f, (max - min) with { Z = 0.1f }, WorldPalette.Wood, 1f, SurfacePattern.Planks);
        var mount = Mount("WindowCamMount", new Vector3(21.98f, FloorY + 1.23f, -25.76f));
        var window = Breaker(spot).AddComponent(new WindowFrameBreak
        {
            Door = frame,
            WindowCell = cell,
            PlayerNewPosition = LevelPieces.Point(_root, "WindowNewPosition", spot.Back),
            CameraToMove = LevelPieces.Rig(mount, "WindowCam", spot.Front + new Vector3(0f, 1f, -1.4f), new Vector3(8f, 0f, 0f)),
        });
        _filled.Add(o);
        Step("Knock in the garage's back window frame with the hammer: it faces the back yard.", () => window.BreakWindowCell || PlayerInside);
    }

    /// <summary>The pantry door, whose lower half a crouching player breaks with the hammer; the upper half then opens with the use action.</summary>
    public void PantryLowerDoor()
    {
        var spot = WorldAnchors.PantryDoor;
        var o = spot.Gap;
        var hinge = o.Centre - o.Tangent * (o.Width / 2f);
        var door = LevelPieces.Leaf(_root, "PantryDoor", hinge, o.Tangent * o.Width, 1.1f, LeafHeight - 1.1f, WorldPalette.Wood);
        LevelPieces.Knob(door, o.Tangent * o.Width, 1.1f, LeafHeight - 1.1f);
        door.AddComponent(new Kit.HingedDoor());
        GameObject[] lower =
        [
            LevelPieces.Piece(_root, "LowerPartA", o.Centre + o.Tangent * -0.3f + Vector3.UnitY * 0.55f, Size(o, 0.6f, 0.07f) with { Y = 1.1f }, WorldPalette.Wood, 20f, SurfacePattern.Planks),
            LevelPieces.Piece(_root, "LowerPartB", o.Centre + o.Tangent * 0.3f + Vector3.UnitY * 0.55f, Size(o, 0.6f, 0.07f) with { Y = 1.1f }, WorldPalette.Wood, 20f, SurfacePattern.Planks),
        ];
        var mount = Mount("PantryCamMount", new Vector3(10.45f, FloorY + 1.6f, -29.64f));
        var rotten = Breaker(spot).AddComponent(new Door_LowerPart_Break
        {
            Door = door,
            DoorLowerParts = lower,
            PlayerNewPosition = LevelPieces.Point(_root, "PantryNewPosition", spot.Back),
            CameraToMove = LevelPieces.Rig(mount, "PantryCam", spot.Front + new Vector3(0f, 1.6f, 0.4f), new Vector3(20f, 180f, 0f)),
        });
        _filled.Add(o);
        Step("Break the pantry door's rotten lower half: crouch at it and swing the hammer.", () => rotten.BreakDoor);
    }

    /// <summary>The brick wall across the basement passage, knocked through by a crouching player with the hammer.</summary>
    public void BrickWall()
    {
        var spot = WorldAnchors.BrickPassage;
        var o = spot.Gap;
        var arch = LevelPieces.Box(_root, "BrickArch", o.Centre + Vector3.UnitY * (o.Height + 0.05f), Size(o, o.Width + 0.3f, 0.26f) with { Y = 0.1f },
            WorldPalette.Stone, solid: false);
        var bricks = new List<GameObject>();
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 2; column++)
                bricks.Add(LevelPieces.Piece(_root, $"Brick{row}{column}", o.Centre + o.Tangent * (column * 0.6f - 0.3f) + Vector3.UnitY * (0.275f + row * 0.55f),
                    Size(o, 0.6f, 0.18f) with { Y = 0.55f }, WorldPalette.Brick, 250f, SurfacePattern.Bricks));
        var mount = Mount("BricksCamMount", spot.Front + new Vector3(0f, 1.3f, -0.4f));
        var wall = Breaker(spot).AddComponent(new BricksWall_Break
        {
            Door = arch,
            Bricks = bricks.ToArray(),
            PlayerNewPosition = LevelPieces.Point(_root, "BricksNewPosition", spot.Back),
            CameraToMove = LevelPieces.Rig(mount, "BricksCam", mount.Transform.Position, Vector3.Zero),
        });
        _filled.Add(o);
        Step("Break the brick wall across the basement passage: crouch at it and swing the hammer.", () => wall.BreakBricks);
    }

    /// <summary>
    /// The hatch over the bulkhead steps. An openable one goes when a relay hides it; its
    /// enable relay then shows the flaps lying open beside the pit.
    /// </summary>
    public GameObject Hatch(bool openable)
    {
        _hatchBuilt = true;
        var hatch = new GameObject("Hatch", _root);
        var z0 = Bulkhead.TopEdgeZ;
        var mid = (Bulkhead.X0 + Bulkhead.X1) / 2f;
        foreach (var (name, x0, x1) in new[] { ("Flap West", Bulkhead.X0, mid), ("Flap East", mid, Bulkhead.X1) })
            LevelPieces.Box(hatch, name, new Vector3((x0 + x1) / 2f, FloorY + 0.02f, (z0 + South) / 2f), new Vector3(x1 - x0 - 0.02f, 0.1f, South - z0),
                WorldPalette.Rust, SurfacePattern.Planks, stays: !openable);
        if (!openable) return hatch;
        var open = new GameObject("Hatch Open", _root);
        LevelPieces.Box(open, "Flap West Open", new Vector3(Bulkhead.X0 - 0.35f, FloorY + 0.4f, (z0 + South) / 2f), new Vector3(0.1f, 0.8f, South - z0), WorldPalette.Rust,
            SurfacePattern.Planks, solid: false);
        LevelPieces.Box(open, "Flap East Open", new Vector3(Bulkhead.X1 + 0.35f, FloorY + 0.4f, (z0 + South) / 2f), new Vector3(0.1f, 0.8f, South - z0), WorldPalette.Rust,
            SurfacePattern.Planks, solid: false);
        var relay = new OnEnable_DisableHandler();
        relay.onEnableActions.Add(() => open.SetActive(false));
        relay.onDisableActions.Add(() => open.SetActive(true));
        hatch.AddComponent(relay);
        return hatch;
    }

    // The bathroom pane as it is when nothing has broken it.
    GameObject Pane()
    {
        var o = HouseLayout.BathroomPane;
        var (min, max) = o.Gap();
        _filled.Add(o);
        return LevelPieces.Box(_root, "SimpeGlass", (min + max) / 2f, (max - min) with { Z = 0.05f }, Glass, SurfacePattern.Glass);
    }

    // The breaker's volume stands at the obstacle's front and faces through it.
    GameObject Breaker(DoorSpot spot)
    {
        var through = spot.Back - spot.Front;
        var yaw = MathF.Atan2(through.X, through.Z) * EulerMath.RadToDeg;
        return LevelPieces.Volume(_root, spot.Gap.Name + " Breaker", spot.Front, new Vector3(1.6f, 2f, 1.6f), yaw);
    }

    GameObject Mount(string name, Vector3 at)
    {
        var mount = new GameObject(name, _root);
        mount.Transform.Position = at;
        return mount;
    }
}
