using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>The doors of a level: the main door, plain doors, the three locks, and what closes the openings a design leaves alone.</summary>
public sealed partial class CampaignLevel
{
    const float LeafHeight = 2.15f;
    static readonly Color Iron = Color.FromHex(0x4E5258);
    static readonly Color Lit = Color.FromHex(0x3CE86A);
    static readonly Color Unlit = Color.FromHex(0x8A1010);

    /// <summary>
    /// The main door stands open with its hint outside; with <paramref name="entrance"/> the
    /// entrance cutscene waits inside. Unless told it is not <paramref name="wayIn"/>, going in by
    /// it is a step of the level.
    /// </summary>
    public void OpenMainDoor(bool entrance, bool wayIn = true)
    {
        var o = HouseLayout.MainDoor;
        var door = Leaf(o, "MainDoor", +1, WorldPalette.DarkWood);
        door.Tag = Tags.Usable;
        var open = new HingedDoor { StartsOpen = true };
        door.Transform.EulerAngles = new Vector3(0f, open.OpenDegrees, 0f);
        door.AddComponent(open);
        LevelPieces.Volume(_root, "DoorTriggerText", WorldAnchors.MainDoor.Front, new Vector3(1.8f, 2f, 2.2f)).AddComponent<DoorTriggerText>();
        if (entrance) EntranceCutScene();
        if (!wayIn) return;
        WayIn(new Vector3(West - 2.2f, FloorY, o.Z + 1.5f), WestPathLamp);
        // Light from inside falls out of the open doorway, the way in at a glance.
        WorldBoxes.Lamp(_root, "DoorwayLight", o.Side(1.3f) + Vector3.UnitY * 1.9f, WorldPalette.Lamp, 4.5f, 1.1f, bulb: 0.1f);
        Step("Go in by the front door: round the corner past the lamp post, on the west side of the house.", () => PlayerInside);
    }

    /// <summary>A shut door that the use action opens.</summary>
    public GameObject PlainDoor(WallOpening o)
    {
        var door = Leaf(o, o.Name, +1, WorldPalette.Wood);
        door.Tag = Tags.Usable;
        door.AddComponent(new HingedDoor());
        return door;
    }

    /// <summary>A door shut and locked for this level; nothing opens it.</summary>
    public void ShutDoor(WallOpening o) => Leaf(o, o.Name, +1, WorldPalette.Wood, shut: true);

    /// <summary>A chained door: the axe drops the chain, the lock parts play and the door swings into the room.</summary>
    public void ChainLock(DoorSpot spot)
    {
        var o = spot.Gap;
        var door = Leaf(o, o.Name, +1, WorldPalette.Wood);
        var face = o.Centre + o.Normal * (o.Thickness / 2f + 0.06f) * MathF.Sign(spot.FrontOffset);
        var y = Vector3.UnitY;
        var along = o.Tangent;
        var chain = LevelPieces.Piece(_root, "Chain", face + y * 1.05f, Size(o, 1.1f, 0.05f), WorldPalette.Metal, 2f);
        LevelPieces.Volume(_root, "CustomChainLock", spot.Front - o.Normal * 0.2f * MathF.Sign(spot.FrontOffset), new Vector3(1.6f, 2f, 1.4f))
            .AddComponent(new CustomChainLockManager
            {
                Chain = chain,
                ChainLock = LevelPieces.Piece(_root, "ChainLock", face + y * 0.98f, new Vector3(0.09f, 0.12f, 0.09f), WorldPalette.Metal, 1f),
                PadLock = LevelPieces.Piece(_root, "PadLock", face + y * 0.85f + along * 0.1f, new Vector3(0.1f, 0.14f, 0.07f), Iron, 1f),
                CarrierLock = LevelPieces.Animated(_root, "CarrierLock", face + y * 1.25f + along * 0.4f, new Vector3(0.08f, 0.2f, 0.08f), along * 0.1f, Vector3.Zero),
                RedLockBolt = LevelPieces.Animated(_root, "RedLockBolt", face + y * 1.1f + along * 0.4f, Size(o, 0.2f, 0.05f), along * 0.15f, Vector3.Zero),
                RingButton = LevelPieces.Animated(_root, "RingButton", face + y * 1.2f + along * 0.3f, new Vector3(0.06f), Vector3.Zero, new Vector3(0f, 0f, 90f)),
                MidLockBolts = LevelPieces.Animated(_root, "MidLockBolts", face + y * 0.95f + along * 0.4f, Size(o, 0.2f, 0.05f), along * 0.15f, Vector3.Zero),
                DoorKey = LevelPieces.Animated(_root, "DoorKey", face + y * 1.02f + along * 0.3f, new Vector3(0.03f, 0.1f, 0.03f), Vector3.Zero, new Vector3(0f, 0f, 90f)),
                Door = door,
            });
        _filled.Add(o);
        Step($"Cut the chain on the {RoomName(spot.Back)} door in {Places.Room(spot.Front)}: swing the axe at it.", () => LetGo(chain));
    }

    /// <summary>A door whose handle is padlocked: the axe breaks the padlock and the door swings into the room.</summary>
    public void HandleLock(DoorSpot spot)
    {
        var o = spot.Gap;
        var door = Leaf(o, o.Name, -1, WorldPalette.Wood);
        var side = MathF.Sign(spot.FrontOffset);
        var hinge = o.Centre + o.Tangent * (o.Width / 2f);
        LevelPieces.VolumeOnLeaf(door, hinge, -o.Tangent * (o.Width / 2f) + Vector3.UnitY + o.Normal * 0.9f * side, new Vector3(1.6f, 2f, 1.4f));
        var handle = o.Centre - o.Tangent * 0.45f + o.Normal * (o.Thickness / 2f + 0.05f) * side;
        var padlock = door.AddComponent(new CustomHandleLockManager
        {
            PadLock = LevelPieces.Piece(_root, "HandlePadLock", handle + Vector3.UnitY * 0.9f, new Vector3(0.1f, 0.14f, 0.07f), Iron, 1f),
            LockPadLock = LevelPieces.Piece(_root, "HandlePadLockShackle", handle + Vector3.UnitY * 1.02f, new Vector3(0.08f, 0.06f, 0.03f), Iron, 0.5f),
            Handle = LevelPieces.Animated(_root, "Handle", handle + Vector3.UnitY * 1.0f, Size(o, 0.16f, 0.04f), Vector3.Zero, new Vector3(-45f, 0f, 0f)),
        });
        _filled.Add(o);
        Step($"Break the padlock on the {RoomName(spot.Back)} door in {Places.Room(spot.Front)}: swing the axe at it.", () => padlock.LockBreak);
    }

    /// <summary>The bunker door with its cut cables: it opens for a player who stands at it with a cable collected.</summary>
    public void Bunker()
    {
        var o = HouseLayout.BunkerDoor;
        var door = Leaf(o, "BunkerDoor", +1, Iron, new MeshMaterial(Iron, SurfacePattern.Metal));
        var hinge = o.Centre - o.Tangent * (o.Width / 2f);
        // Its first box collider must be this volume: the opening switches it off.
        var standAt = LevelPieces.VolumeOnLeaf(door, hinge, o.Tangent * (o.Width / 2f) + Vector3.UnitY - o.Normal * 0.9f, new Vector3(1.6f, 2f, 1.4f));
        var wall = o.Centre - o.Normal * (o.Thickness / 2f + 0.03f);
        // The indicator is a small lamp: a bulb in a metal cage on the wall beside the door.
        var light = LevelPieces.Box(_root, "CheckElectricLuzVerde", wall + o.Tangent * 0.95f + Vector3.UnitY * 2.05f, new Vector3(0.09f), Unlit,
            solid: false, emissive: true);
        light.GetComponent<MeshRenderer>()!.Shape = MeshShape.Sphere;
        LevelPieces.Box(_root, "IndicatorHousing", wall + o.Tangent * 0.95f + Vector3.UnitY * 2.05f + o.Normal * 0.01f, Size(o, 0.14f, 0.05f) with { Y = 0.14f },
            Iron, solid: false, stays: true);
        GameObject[] cut =
        [
            LevelPieces.Box(_root, "CableCutA", wall + o.Tangent * 1.25f + Vector3.UnitY * 1.6f, Size(o, 0.5f, 0.05f), Color.Black, solid: false),
            LevelPieces.Box(_root, "CableCutB", wall + o.Tangent * 1.9f + Vector3.UnitY * 1.55f, Size(o, 0.4f, 0.05f), Color.Black, solid: false),
        ];
        var joined = LevelPieces.Box(_root, "Cable", wall + o.Tangent * 1.55f + Vector3.UnitY * 1.6f, Size(o, 1.1f, 0.05f), Color.FromHex(0xC87533), solid: false);
        joined.SetActive(false);
        door.AddComponent(new BunkerDoorLockManager
        {
            Cable = [joined],
            CableCut = cut,
            CheckElectricLuzVerde = light,
            Verde1 = new MeshMaterial(Lit, Emissive: true),
        });
        _filled.Add(o);
        // Opening switches the volume off.
        Step("Bring the cable to the bunker door in the basement and stand at it.", () => !standAt.Enabled);
    }

    /// <summary>Closes an opening for this level with a wall of its kind.</summary>
    public void Seal(WallOpening o)
    {
        var (min, max) = o.Gap();
        var bricks = o.Floor < FloorY;
        LevelPieces.Box(_root, o.Name + " Sealed", (min + max) / 2f, max - min, bricks ? WorldPalette.Brick : WorldPalette.Plaster,
            bricks ? SurfacePattern.Bricks : SurfacePattern.Flat, stays: true);
        _filled.Add(o);
    }

    /// <summary>Leaves an opening that is closed unless a level says otherwise open for this level.</summary>
    public void Leave(WallOpening o) => _filled.Add(o);

    /// <summary>
    /// A leaf in opening <paramref name="o"/>, hinged at one jamb: <paramref name="hand"/> +1 hangs
    /// it on the low jamb with the leaf along +X (or +Z), −1 on the high jamb along −X (or −Z).
    /// </summary>
    GameObject Leaf(WallOpening o, string name, int hand, Color colour, MeshMaterial? post = null, bool shut = false)
    {
        var hinge = o.Centre - o.Tangent * (o.Width / 2f) * hand;
        _filled.Add(o);
        var leaf = LevelPieces.Leaf(_root, name, hinge, o.Tangent * o.Width * hand, 0f, LeafHeight, colour, post, shut);
        LevelPieces.Knob(leaf, o.Tangent * o.Width * hand, 0f, LeafHeight, shut);
        if (shut) leaf.AddComponent(new ShutDoor());
        return leaf;
    }

    // "storage room" for a door into the storage room.
    static string RoomName(Vector3 behind) => Places.Room(behind)["the ".Length..];

    static Vector3 Size(WallOpening o, float along, float across) =>
        o.Axis == WallAxis.AlongX ? new Vector3(along, across, across) : new Vector3(across, across, along);

    // Every door left alone is shut for good, the windows keep their panes and boards, the
    // basement's wall stays whole and the bulkhead stays covered.
    void FillOpenings()
    {
        if (!_filled.Contains(HouseLayout.MainDoor)) Boards(HouseLayout.MainDoor);
        foreach (var o in new[] { HouseLayout.MainDoor, HouseLayout.StudyDoor, HouseLayout.StorageDoor, HouseLayout.PantryDoor, HouseLayout.GarageDoor })
            if (!_filled.Contains(o)) Leaf(o, o.Name, +1, o == HouseLayout.MainDoor ? WorldPalette.DarkWood : WorldPalette.Wood, shut: true);
        if (!_filled.Contains(HouseLayout.BunkerDoor)) Leaf(HouseLayout.BunkerDoor, "BunkerDoor", +1, Iron, shut: true);
        if (!_filled.Contains(HouseLayout.BathroomPane)) Pane();
        if (!_filled.Contains(HouseLayout.GarageWindow)) Boards(HouseLayout.GarageWindow, solid: true);
        if (!_filled.Contains(HouseLayout.BrickPassage)) Seal(HouseLayout.BrickPassage);
        if (!_hatchBuilt) Hatch(openable: false);
    }

    // Planks nailed across an opening, on its outer (front) face.
    void Boards(WallOpening o, bool solid = false)
    {
        var face = o.Centre - o.Normal * (o.Thickness / 2f + 0.04f);
        for (var i = 0; i < 2; i++)
        {
            var board = LevelPieces.Box(_root, $"{o.Name} Board {i}", face + Vector3.UnitY * (o.Sill + o.Height * (0.3f + 0.4f * i)),
                Size(o, o.Width + 0.3f, 0.06f) with { Y = 0.16f }, WorldPalette.FenceWood, SurfacePattern.Planks, solid: false, stays: true);
            board.Transform.Rotation = Quaternion.CreateFromAxisAngle(o.Normal, (i == 0 ? 12f : -9f) * EulerMath.DegToRad);
        }
        if (!solid) return;
        var (min, max) = o.Gap();
        LevelPieces.Box(_root, o.Name + " Boarded", (min + max) / 2f, max - min, WorldPalette.DarkWood, SurfacePattern.Planks, stays: true);
        _filled.Add(o);
    }
}
