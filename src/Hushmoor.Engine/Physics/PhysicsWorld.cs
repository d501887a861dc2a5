using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// The physics step: bodies move (gravity, velocity), then trigger contacts are judged once per
/// step and reported as enter, stay and exit. A collider that is disabled or destroyed while
/// touching a trigger leaves it (exit is sent), so no volume keeps a stale contact.
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    readonly World _world;
    readonly List<Collider> _colliders = new(256);
    readonly List<Rigidbody> _bodies = new(32);
    readonly HashSet<(Collider Trigger, Collider Other)> _contacts = new();
    readonly HashSet<(Collider Trigger, Collider Other)> _current = new();
    readonly List<(Collider Trigger, Collider Other)> _scratch = new();
    readonly List<Collider> _triggers = new();
    readonly List<Collider> _moving = new();
    int _version;
    int _setsVersion = -1;

    internal PhysicsWorld(World world) => _world = world;

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider c)
    {
        _colliders.Add(c);
        _version++;
    }

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        _version++;
        _scratch.Clear();
        foreach (var pair in _contacts)
            if (pair.Trigger == c || pair.Other == c) _scratch.Add(pair);
        foreach (var pair in _scratch)
        {
            _contacts.Remove(pair);
            SendExit(pair);
        }
    }

    internal void Add(Rigidbody b)
    {
        _bodies.Add(b);
        _version++;
    }

    internal void Remove(Rigidbody b)
    {
        _bodies.Remove(b);
        _version++;
    }

    internal void Step(float dt)
    {
        foreach (var b in _bodies)
        {
            if (b.IsKinematic) continue;
            if (b.UseGravity) b.Velocity += Gravity * dt;
            b.Transform.Position += b.Velocity * dt;
        }
        JudgeTriggers();
    }

    void RefreshSets()
    {
        if (_setsVersion == _version) return;
        _setsVersion = _version;
        _triggers.Clear();
        _moving.Clear();
        foreach (var c in _colliders)
        {
            if (c.IsTrigger) _triggers.Add(c);
            if (c.AttachedRigidbody is not null) _moving.Add(c);
        }
    }

    // A contact needs a body on at least one side, as in the common engines, so static world
    // boxes are never tested against the static trigger volumes.
    void JudgeTriggers()
    {
        RefreshSets();
        _current.Clear();
        foreach (var trigger in _triggers)
        {
            if (!trigger.Enabled) continue;
            var (tMin, tMax) = trigger.WorldBounds;
            var candidates = trigger.AttachedRigidbody is null ? _moving : _colliders;
            foreach (var other in candidates)
            {
                if (other.GameObject == trigger.GameObject) continue;
                if (other.IsTrigger && _current.Contains((other, trigger))) continue;
                var (oMin, oMax) = other.WorldBounds;
                if (Overlaps(tMin, tMax, oMin, oMax)) _current.Add((trigger, other));
            }
        }
        _scratch.Clear();
        foreach (var pair in _contacts)
            if (!_current.Contains(pair)) _scratch.Add(pair);
        foreach (var pair in _scratch)
        {
            _contacts.Remove(pair);
            SendExit(pair);
        }
        foreach (var pair in _current)
        {
            if (_contacts.Add(pair)) Send(pair, static (b, c) => b.OnTriggerEnter(c));
            else Send(pair, static (b, c) => b.OnTriggerStay(c));
        }
    }

    void SendExit((Collider Trigger, Collider Other) pair) => Send(pair, static (b, c) => b.OnTriggerExit(c));

    void Send((Collider Trigger, Collider Other) pair, Action<Behaviour, Collider> callback)
    {
        Dispatch(pair.Trigger.GameObject, pair.Other, callback);
        Dispatch(pair.Other.GameObject, pair.Trigger, callback);
    }

    void Dispatch(GameObject target, Collider other, Action<Behaviour, Collider> callback)
    {
        if (target.IsDestroyed) return;
        foreach (var c in target.Components)
        {
            if (c is not Behaviour b || !b.Live) continue;
            try
            {
                callback(b, other);
            }
            catch (Exception e)
            {
                _world.ReportException(target, e);
            }
        }
    }

    static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    /// <summary>The nearest solid collider the ray meets within <paramref name="maxDistance"/>.</summary>
    public RaycastHit? Raycast(Vector3 origin, Vector3 direction, float maxDistance, Collider? ignore = null)
    {
        direction = Vector3.Normalize(direction);
        RaycastHit? best = null;
        foreach (var c in _colliders)
        {
            if (c.IsTrigger || c == ignore) continue;
            var (min, max) = c.WorldBounds;
            if (RayBox(origin, direction, min, max, out var t) && t <= maxDistance && (best is null || t < best.Value.Distance))
                best = new RaycastHit(c, origin + direction * t, t);
        }
        return best;
    }

    static bool RayBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t)
    {
        var tMin = 0f;
        var tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            if (MathF.Abs(da) < 1e-8f)
            {
                if (oa < min[axis] || oa > max[axis]) { t = 0; return false; }
                continue;
            }
            var t1 = (min[axis] - oa) / da;
            var t2 = (max[axis] - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { t = 0; return false; }
        }
        t = tMin;
        return true;
    }
}
