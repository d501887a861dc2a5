using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>Who and what a level places: the killer on his round, the chicken-head enemy, and the hammer, axe and cable.</summary>
public sealed partial class CampaignLevel
{
    static readonly Color ToolHandle = Color.FromHex(0xB58A55);
    static readonly Color AxeSteel = Color.FromHex(0x8E969E);
    static readonly Color AxeEdge = Color.FromHex(0xE4E8EC);

    /// <summary>The hammer, where it lies until lost lives move it to the fixed poses in the house.</summary>
    public GameObject Hammer(Vector3 at)
    {
        if (at == WorldAnchors.ShedBenchTop) WayIn(WorldAnchors.WestStrip, WestPathLamp);
        var hammer = PlaceHammer(at);
        TakeStep(hammer, "hammer", WeaponSlots.Hammer);
        return hammer;
    }

    // The hammer every level has for the lives table to move, whether or not the design asks for it.
    GameObject PlaceHammer(Vector3 at)
    {
        var hammer = Weapon("Hammer_PickUp", at, WeaponSlots.Hammer);
        Part(hammer, "Handle", new Vector3(0f, 0.03f, 0f), new Vector3(0.05f, 0.05f, 0.42f), ToolHandle);
        Part(hammer, "Head", new Vector3(0f, 0.05f, 0.2f), new Vector3(0.16f, 0.08f, 0.08f), WorldPalette.Metal);
        _manager.Hammer_PickUp = hammer;
        return hammer;
    }

    /// <summary>
    /// The axe lying on its side at an angle to the furniture: a pale handle, a dark head and a
    /// wide blade with a bright edge, so its shape reads at a glance and not as a slab.
    /// </summary>
    public GameObject Axe(Vector3 at)
    {
        var axe = Weapon("Axe_PickUp", at, WeaponSlots.Axe);
        axe.Transform.EulerAngles = new Vector3(0f, 28f, 0f);
        Part(axe, "Handle", new Vector3(0f, 0.025f, -0.04f), new Vector3(0.045f, 0.045f, 0.74f), ToolHandle);
        Part(axe, "Head", new Vector3(0f, 0.035f, 0.3f), new Vector3(0.09f, 0.065f, 0.11f), WorldPalette.Metal);
        Part(axe, "Blade", new Vector3(0.12f, 0.03f, 0.3f), new Vector3(0.16f, 0.025f, 0.17f), AxeSteel);
        Part(axe, "Edge", new Vector3(0.205f, 0.03f, 0.3f), new Vector3(0.02f, 0.03f, 0.22f), AxeEdge);
        TakeStep(axe, "axe", WeaponSlots.Axe);
        return axe;
    }

    /// <summary>A cable for the bunker door; collecting it may show an objective.</summary>
    public GameObject Cable(Vector3 at, int? objective = null)
    {
        var item = new GameObject("CablePickup", _root);
        item.Transform.Position = at + Vector3.UnitY * 0.05f;
        item.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.6f, 0.3f, 0.6f) });
        var coil = Part(item, "Coil", Vector3.Zero, new Vector3(0.35f, 0.08f, 0.35f), Color.FromHex(0xC87533));
        coil.GetComponent<MeshRenderer>()!.Shape = MeshShape.Cylinder;
        var pickup = new SimplePickup { pickupSound = new AudioClip("CablePickup", 0.4f, "pickup") };
        if (objective is { } index) pickup.Pickup.Add(() => _manager.ShowSecondaryObjectives(index));
        item.AddComponent(pickup);
        _guide.Add(() => Gone(item), () => $"Take the cable: it lies {Places.Where(at)}.");
        _guide.AddItem("cable", item, -1);
        return item;
    }

    /// <summary>
    /// Mournwick with his lantern, walking <paramref name="route"/> with pauses and turns drawn
    /// from the world's seeded random, on whichever floor it lies. He sees and hears what the
    /// player gives away, so a careful player slips past and a careless one is caught. The family
    /// scene's hunt starts with his roar and sets out for the family's room; a player who gets
    /// out of his sight then he runs to cut off at the gate.
    /// </summary>
    public GameObject Killer(Vector3[] route)
    {
        var points = route.Select((p, i) => LevelPieces.Point(_root, $"KillerWaypoint{i}", p)).ToArray();
        var killer = new GameObject("MournwickNPC", _root);
        killer.Transform.Position = route[0];
        var ai = new NPCAI
        {
            Waypoints = points,
            WalkSpeed = 1.1f,
            RunSpeed = 2.6f,
            SightRange = 7f,
            PauseUpTo = 3f,
            TurnBackChance = 0.25f,
            Killable = false,
            HuntFrom = _familyRoom?.Transform.Position,
            CutOff = WorldAnchors.GateInside.Position,
        };
        Enemy(killer, Figures.Mournwick, ai);
        ai.Roar = killer.AddComponent(new AudioSource { Clip = new AudioClip("MournwickRoar", 1.6f, "roar"), SpatialBlend = 1f, MaxDistance = 60f });
        ai.Voice = killer.AddComponent(new AudioSource { Clip = new AudioClip("MournwickHum", 3f, "hum"), SpatialBlend = 1f, Volume = 0.5f, MaxDistance = 25f });
        _manager.MournwickNPC = killer;
        // Practice is the house without him.
        if (DifficultyChoice.Current == Difficulty.Practice) killer.SetActive(false);
        return killer;
    }

    /// <summary>
    /// The chicken-head enemy standing guard at <paramref name="at"/>. Killed, it leaves remains
    /// that bring it back once a run as a hunter who takes the killer's place.
    /// </summary>
    public GameObject ChickenHead(Vector3 at, float yaw, Vector3[]? route = null)
    {
        var hunter = new Template("ChickenHeadNPC", root =>
            Enemy(root, Figures.ChickenHead, new NPCAI { HuntPlayer = true, Patrol = false, MaxHealth = 2f, RunSpeed = 2.2f, WalkSpeed = 1f }));
        var remains = new Template("ChickenHeadDead", root =>
        {
            Part(root, "Body", new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.3f, 1.6f), Figures.ChickenHead.Coat);
            Part(root, "Mask", new Vector3(0f, 0.2f, 0.95f), new Vector3(0.36f, 0.36f, 0.36f), Figures.ChickenHead.Hair);
            root.AddComponent(new ChickenHeadDeath { ChickenHeadNPC = hunter });
        });
        var guard = new GameObject("ChickenHead", _root);
        guard.Transform.Position = at;
        guard.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var points = (route ?? []).Select((p, i) => LevelPieces.Point(_root, $"ChickenHeadWaypoint{i}", p)).ToArray();
        Enemy(guard, Figures.ChickenHead, new NPCAI { Waypoints = points, Patrol = points.Length > 0, WalkSpeed = 0.9f, SightRange = 3f, MaxHealth = 1f, DeathObject = remains });
        return guard;
    }

    static void Enemy(GameObject enemy, FigureLook look, NPCAI ai)
    {
        DifficultyTuning.Apply(ai, DifficultyChoice.Current);
        Figures.Build(enemy, "Figure", look);
        enemy.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, look.Height / 2f, 0f), Size = new Vector3(0.6f, look.Height, 0.6f) });
        enemy.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        enemy.AddComponent(new HeavySteps { Source = enemy.AddComponent(new AudioSource { SpatialBlend = 1f, Volume = 0.6f }) });
        ai.Growl = enemy.AddComponent(new AudioSource { Clip = new AudioClip(enemy.Name + "Growl", 1.2f, "scream"), SpatialBlend = 1f });
        enemy.AddComponent(ai);
    }

    GameObject Weapon(string name, Vector3 at, int slot)
    {
        var item = new GameObject(name, _root);
        item.Transform.Position = at + Vector3.UnitY * 0.05f;
        item.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 0.3f, 0.8f) });
        item.AddComponent(new WeaponPickup { Slot = slot, PickupSound = new AudioClip(name + "Sound", 0.4f, "pickup") });
        return item;
    }

    static GameObject Part(GameObject parent, string name, Vector3 local, Vector3 size, Color colour)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = local;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Color = colour });
        return part;
    }
}
