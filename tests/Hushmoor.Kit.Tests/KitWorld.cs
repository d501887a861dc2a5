/*
 * Sets up the world that the tests share in form but not in state: each test class makes its own
 * and disposes it, which disposes the host. The constructor starts the host before laying the
 * floor. The placing helpers are static and take no host, so create a KitWorld before calling
 * them.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>A headless process with a floor, and helpers to place walls, the player and enemies.</summary>
public sealed class KitWorld : IDisposable
{
    public static readonly string[] WeaponNames = Enumerable.Range(0, WeaponSlots.Count)
        .Select(i => i switch { WeaponSlots.Axe => "Axe", WeaponSlots.Hammer => "Hammer", _ => "Weapon " + i }).ToArray();

    public KitWorld()
    {
        Host = new HeadlessHost();
        // Centred at -0.1 and 0.2 thick, the floor has its top at exactly y = 0, the height that
        // tests use for feet.
        Box("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 60f));
    }

    public HeadlessHost Host { get; }

    public static BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var o = new GameObject(name);
        o.Transform.Position = centre;
        return o.AddComponent(new BoxCollider { Size = size });
    }

    public static FPSPlayer Player(Vector3 at, float yaw = 0f)
    {
        var root = new GameObject("Player");
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var crosshair = new GameObject("Crosshair");
        return PlayerRig.Build(root, WeaponNames, crosshair, new AudioClip("death", 1f, "scream"));
    }

    public static NPCAI Enemy(Vector3 at, Action<NPCAI>? setup = null)
    {
        var o = new GameObject("Enemy");
        o.Transform.Position = at;
        // A trigger from the feet up to 1.9 m, 0.6 m wide.
        o.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.95f, 0f), Size = new Vector3(0.6f, 1.9f, 0.6f) });
        o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var ai = new NPCAI { Growl = o.AddComponent(new AudioSource { Clip = new AudioClip("Growl", 1.2f, "scream"), SpatialBlend = 1f }) };
        // Setup runs before the component is added, so its settings are in place when the NPCAI
        // joins the object.
        setup?.Invoke(ai);
        return o.AddComponent(ai);
    }

    public static WalkGrid Grid(Vector3 corner, int width, int depth)
    {
        var o = new GameObject("Walk Grid");
        o.Transform.Position = corner;
        return o.AddComponent(new WalkGrid { Width = width, Depth = depth });
    }

    public void Dispose() => Host.Dispose();
}
