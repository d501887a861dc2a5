using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// The physics step, once per tick while the time scale is above 0: dynamic bodies move
/// (gravity, velocity, collisions with every solid collider not on a dynamic body, friction,
/// sleeping), then trigger contacts are judged once and reported as enter, stay and exit. A
/// contact needs a body on at least one side, as in the common engines. A collider that is
/// disabled or destroyed while touching a trigger leaves it (exit is sent) at once, so no volume
/// keeps a stale contact. Shapes are world-aligned boxes; collisions are resolved axis by axis
/// with a swept box, so a body never tunnels through a thin floor.
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    const float SleepSpeed = 0.05f;
    const int StepsToSleep = 30;
    const float Skin = 1e-4f;
    const float LowestY = -200f;

    readonly World _world;
    readonly List<Collider> _colliders = new(256);
    readonly List<Rigidbody> _bodies = new(32);
    readonly List<Rigidbody?> _owners = new(256);
    readonly List<int> _onBodies = new(32);
    readonly List<Collider> _obstacles = new(256);
    readonly List<(Vector3 Min, Vector3 Max)> _obstacleBounds = new(256);
    readonly HashSet<(Collider Trigger, Collider Other)> _contacts = new();
    readonly HashSet<(Collider Trigger, Collider Other)> _current = new();
    readonly List<(Collider Trigger, Collider Other)> _leaving = new();
    readonly List<(Collider Trigger, Collider Other)> _removed = new();
    bool _ownersDirty = true;

    internal PhysicsWorld(World world) => _world = world;

    public IReadOnlyList<Collider> Colliders => _colliders;
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    internal void Add(Collider c)
    {
        _colliders.Add(c);
        _ownersDirty = true;
    }

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        _ownersDirty = true;
        foreach (var b in _bodies) b.WakeUp();
        _removed.Clear();
        foreach (var pair in _contacts)
            if (pair.Trigger == c || pair.Other == c) _removed.Add(pair);
        foreach (var pair in _removed) _contacts.Remove(pair);
        // Copied out first: an exit callback may disable another collider and come back here.
        var exits = _removed.ToArray();
        foreach (var pair in exits) SendExit(pair);
    }

    internal void Add(Rigidbody b)
    {
        _bodies.Add(b);
        _ownersDirty = true;
    }

    internal void Remove(Rigidbody b)
    {
        _bodies.Remove(b);
        _ownersDirty = true;
    }

    internal void Step(float dt)
    {
        RefreshOwners();
        StepBodies(dt);
        JudgeTriggers();
    }

    void RefreshOwners()
    {
        if (!_ownersDirty) return;
        _owners.Clear();
        _onBodies.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var owner = _colliders[i].AttachedRigidbody;
            _owners.Add(owner);
            if (owner is not null) _onBodies.Add(i);
        }
        _ownersDirty = false;
    }

    // ---- bodies -------------------------------------------------------------------------------

    static bool Moves(Rigidbody b) => !b.IsKinematic && !b.IsSleeping && b.Live;

    void StepBodies(float dt)
    {
        var any = false;
        foreach (var b in _bodies) any |= Moves(b);
        if (!any) return;
        CollectObstacles();
        for (var i = 0; i < _bodies.Count; i++)
            if (Moves(_bodies[i])) StepBody(_bodies[i], dt);
    }

    void CollectObstacles()
    {
        _obstacles.Clear();
        _obstacleBounds.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsTrigger) continue;
            var owner = _owners[i];
            if (owner is not null && !owner.IsKinematic) continue;
            _obstacles.Add(c);
            _obstacleBounds.Add(c.WorldBounds);
        }
    }

    void StepBody(Rigidbody body, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity) v += Gravity * dt;
        var hasShape = ShapeOf(body, out var min, out var max, out var friction);
        var total = Vector3.Zero;
        var grounded = false;
        // Vertical first, so a body resting on the floor feels its friction before it slides.
        foreach (var axis in AxisOrder)
        {
            var delta = v[axis] * dt;
            if (delta == 0f) continue;
            var moved = delta;
            if (hasShape && Sweep(min, max, axis, delta, out moved, out var otherFriction))
            {
                var normalSpeed = MathF.Abs(v[axis]);
                v[axis] = 0f;
                v = ApplyFriction(v, axis, normalSpeed * (friction + otherFriction) * 0.5f);
                if (axis == 1 && delta < 0f) grounded = true;
            }
            min[axis] += moved;
            max[axis] += moved;
            total[axis] = moved;
        }
        body.Transform.Position += total;
        body.SetVelocityFromStep(v);
        body.IsGrounded = grounded;
        var resting = v.Length() < SleepSpeed && (grounded || !body.UseGravity);
        body.RestingSteps = resting ? body.RestingSteps + 1 : 0;
        if (body.RestingSteps >= StepsToSleep || body.Transform.Position.Y < LowestY) body.Sleep();
    }

    static readonly int[] AxisOrder = [1, 0, 2];

    /// <summary>Slows the tangential velocity by at most <paramref name="speedLoss"/> (Coulomb friction of one contact).</summary>
    static Vector3 ApplyFriction(Vector3 v, int normalAxis, float speedLoss)
    {
        var tangent = v;
        tangent[normalAxis] = 0f;
        var speed = tangent.Length();
        if (speed <= 0f) return v;
        var keep = Math.Max(0f, speed - speedLoss) / speed;
        var result = tangent * keep;
        result[normalAxis] = v[normalAxis];
        return result;
    }

    /// <summary>The union of the body's solid shapes, and their friction.</summary>
    bool ShapeOf(Rigidbody body, out Vector3 min, out Vector3 max, out float friction)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        friction = 0f;
        var found = false;
        foreach (var i in _onBodies)
        {
            var c = _colliders[i];
            if (_owners[i] != body || c.IsTrigger) continue;
            var (cMin, cMax) = c.WorldBounds;
            min = Vector3.Min(min, cMin);
            max = Vector3.Max(max, cMax);
            friction = Math.Max(friction, c.Friction);
            found = true;
        }
        return found;
    }

    /// <summary>Moves a box along one axis until the first obstacle ahead; true when one stopped it.</summary>
    bool Sweep(Vector3 min, Vector3 max, int axis, float delta, out float moved, out float friction)
    {
        moved = delta;
        friction = 0f;
        var blocked = false;
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var (oMin, oMax) = _obstacleBounds[i];
            if (!BoxSweep.Limit(min, max, oMin, oMax, axis, delta, Skin, ref moved)) continue;
            blocked = true;
            friction = _obstacles[i].Friction;
        }
        return blocked;
    }

    // ---- triggers -----------------------------------------------------------------------------

    void JudgeTriggers()
    {
        RefreshOwners();
        _current.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger) continue;
            var bounds = trigger.WorldBounds;
            if (_owners[i] is not null)
                for (var j = 0; j < _colliders.Count; j++) Judge(i, j, bounds);
            else
                foreach (var j in _onBodies) Judge(i, j, bounds);
        }
        _leaving.Clear();
        foreach (var pair in _contacts)
            if (!_current.Contains(pair)) _leaving.Add(pair);
        foreach (var pair in _leaving) _contacts.Remove(pair);
        for (var i = 0; i < _leaving.Count; i++) SendExit(_leaving[i]);
        foreach (var pair in _current)
        {
            // A callback earlier in this loop may have disabled one side: it has left already.
            if (!pair.Trigger.Live || !pair.Other.Live) continue;
            if (_contacts.Add(pair)) Send(pair, static (b, c) => b.OnTriggerEnter(c));
            else Send(pair, static (b, c) => b.OnTriggerStay(c));
        }
    }

    void Judge(int i, int j, (Vector3 Min, Vector3 Max) triggerBounds)
    {
        if (i == j) return;
        var trigger = _colliders[i];
        var other = _colliders[j];
        if (other.GameObject == trigger.GameObject) return;
        // Two triggers touching make one contact, judged from the first in the list (which always
        // visits the other: a trigger without a body visits every collider on a body).
        if (other.IsTrigger && j < i) return;
        if (_owners[i] is null && _owners[j] is null) return;
        var (oMin, oMax) = other.WorldBounds;
        if (Overlaps(triggerBounds.Min, triggerBounds.Max, oMin, oMax)) _current.Add((trigger, other));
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
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Live) continue;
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

    // ---- queries ------------------------------------------------------------------------------

    /// <summary>
    /// The nearest collider the ray meets within <paramref name="maxDistance"/>: solid colliders
    /// only, or, with <paramref name="accept"/>, every collider (trigger or solid) it accepts.
    /// </summary>
    public RaycastHit? Raycast(Vector3 origin, Vector3 direction, float maxDistance, Collider? ignore = null, Predicate<Collider>? accept = null)
    {
        direction = Vector3.Normalize(direction);
        RaycastHit? best = null;
        foreach (var c in _colliders)
        {
            if (c == ignore) continue;
            if (accept is null ? c.IsTrigger : !accept(c)) continue;
            var (min, max) = c.WorldBounds;
            if (RayBox(origin, direction, min, max, out var t) && t <= maxDistance && (best is null || t < best.Value.Distance))
                best = new RaycastHit(c, origin + direction * t, t);
        }
        return best;
    }

    /// <summary>Adds to <paramref name="into"/> every collider whose bounds overlap the box (solid ones unless asked).</summary>
    public void OverlapBox(Vector3 min, Vector3 max, List<Collider> into, bool includeTriggers = false)
    {
        foreach (var c in _colliders)
        {
            if (c.IsTrigger && !includeTriggers) continue;
            var (cMin, cMax) = c.WorldBounds;
            if (Overlaps(min, max, cMin, cMax)) into.Add(c);
        }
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
