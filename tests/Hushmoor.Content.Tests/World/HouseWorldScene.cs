using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.WorldChecks;

/// <summary>
/// The world alone in a headless process, with the kit's player walked through it by steering
/// toward points and pushing the move axis, as a player's stick would. Every walk is bounded.
/// </summary>
sealed class HouseWorldScene : IDisposable
{
    const float Arrived = 0.15f;

    public HouseWorldScene()
    {
        Host = new HeadlessHost();
        HouseWorld.Parts? parts = null;
        Host.World.Build(() => parts = HouseWorld.Build(new GameObject(HouseWorld.Name)));
        Parts = parts!;
    }

    public HeadlessHost Host { get; }
    public HouseWorld.Parts Parts { get; }
    public FPSPlayer? Player { get; private set; }
    public Vector3 Feet => Player!.Transform.Position;

    public static PhysicsWorld Physics => Hushmoor.Engine.World.Current.Physics;

    public FPSPlayer PlacePlayer(Vector3 at)
    {
        var root = new GameObject("Player");
        root.Transform.Position = at;
        var names = Enumerable.Range(0, WeaponSlots.Count).Select(i => "Slot" + i).ToArray();
        Player = PlayerRig.Build(root, names, new GameObject("Crosshair"));
        Host.Step(2);
        return Player;
    }

    /// <summary>Walks straight at each point in turn; false when the body stops short of one.</summary>
    public bool WalkThrough(params Vector3[] points)
    {
        foreach (var p in points)
            if (!WalkTo(p)) return false;
        return true;
    }

    public bool WalkTo(Vector3 target, float limitSeconds = 15f)
    {
        var ticks = (int)(limitSeconds * 60f);
        var stuck = 0;
        for (var i = 0; i < ticks && stuck < 60; i++)
        {
            var to = Flat(target - Feet);
            if (to.Length() <= Arrived) break;
            Player!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
            Host.Input.SetAxis(Input.MoveY, Math.Clamp(to.Length() * 3f, 0.25f, 1f));
            var before = Feet;
            Host.Step();
            stuck = Flat(Feet - before).Length() < 1e-4f ? stuck + 1 : 0;
        }
        Host.Input.SetAxis(Input.MoveY, 0f);
        Host.Step();
        return Flat(target - Feet).Length() <= Arrived + 0.05f;
    }

    public void Crouch(bool down)
    {
        if (Player!.Walker!.IsCrouching == down) return;
        Host.Press(Input.Crouch);
        Host.Step();
    }

    /// <summary>The top of the first fixed solid box straight below <paramref name="p"/>, looking from a little above it.</summary>
    public static RaycastHit? Below(Vector3 p, float from = 0.3f) =>
        Physics.Raycast(p + Vector3.UnitY * from, -Vector3.UnitY, from + 1f, accept: c => !c.IsTrigger && c.AttachedRigidbody is null);

    public static List<Collider> SolidsIn(Vector3 min, Vector3 max)
    {
        var found = new List<Collider>();
        Physics.OverlapBox(min, max, found);
        return found;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public void Dispose() => Host.Dispose();
}
