using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// Walks, turns, looks, crouches and jumps the player's body against the world's solid boxes.
/// The body's origin is at its feet. Movement is resolved axis by axis with a swept box, so the
/// body stops at a wall and slides along it; a body that catches the end of a wall or a door
/// jamb by no more than <see cref="CornerSlip"/> is eased round it instead of snagging; a low
/// edge (up to <see cref="StepHeight"/>) is stepped over. An enemy's body is a standing capsule
/// the player is pushed round, so he slides along it rather than through it. Crouch is a
/// toggle, or held with <see cref="HoldToCrouch"/>; either way it
/// stays down while there is no room to stand.
/// </summary>
public sealed class FPSWalker : Behaviour
{
    const float Skin = 1e-3f;

    public float WalkSpeed = 4f;
    public float CrouchSpeed = 1.8f;
    public float JumpSpeed = 4.2f;
    public float LookDegreesPerUnit = 1f;
    public float Radius = 0.3f;
    public float StandHeight = 1.8f;
    public float CrouchHeight = 1.0f;
    public float StandEyeHeight = 1.65f;
    public float CrouchEyeHeight = 0.85f;
    public float StepHeight = 0.35f;
    /// <summary>How far the body may overlap the end of what stops it and still be eased round that end.</summary>
    public float CornerSlip = 0.2f;
    public float Gravity = 9.81f;
    public Transform? Eye;
    public BoxCollider? Body;

    /// <summary>Crouch while the control is held, and stand when it is let go (as soon as there is room).</summary>
    public bool HoldToCrouch;

    readonly List<Collider> _nearby = new(64);
    readonly List<Collider> _bodies = new(8);
    float _pitch;

    /// <summary>Held in place (hiding): the player still looks about but does not move or fall.</summary>
    public bool Frozen { get; set; }

    public bool IsCrouching { get; private set; }
    public bool IsGrounded { get; private set; }
    public float VerticalSpeed { get; private set; }
    public float Height => IsCrouching ? CrouchHeight : StandHeight;

    protected override void Awake()
    {
        Body ??= GetComponent<BoxCollider>();
        ApplyHeight();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Look();
        if (Frozen) return;
        if (HoldToCrouch) SetCrouching(Input.GetButton(Input.Crouch));
        else if (Input.GetButtonDown(Input.Crouch)) SetCrouching(!IsCrouching);
        if (IsGrounded && Input.GetButtonDown(Input.Jump)) VerticalSpeed = JumpSpeed;
        Move(WishVelocity() * dt, dt);
    }

    /// <summary>Crouches or stands up; standing waits until there is headroom.</summary>
    public bool SetCrouching(bool crouch)
    {
        if (crouch == IsCrouching) return true;
        if (!crouch && Blocked(Transform.Position, StandHeight)) return false;
        IsCrouching = crouch;
        ApplyHeight();
        return true;
    }

    void ApplyHeight()
    {
        if (Body is not null)
        {
            Body.Size = new Vector3(Radius * 2f, Height, Radius * 2f);
            Body.Center = new Vector3(0f, Height / 2f, 0f);
        }
        if (Eye is not null) Eye.LocalPosition = new Vector3(0f, _eyeHeld ?? (IsCrouching ? CrouchEyeHeight : StandEyeHeight), 0f);
    }

    /// <summary>Holds the eye at a height of its own (lying under a bed), or gives it back to the stance.</summary>
    internal void HoldEye(float? height)
    {
        _eyeHeld = height;
        ApplyHeight();
    }

    float? _eyeHeld;

    void Look()
    {
        var yaw = Input.GetAxis(Input.LookX) * LookDegreesPerUnit;
        var pitch = Input.GetAxis(Input.LookY) * LookDegreesPerUnit;
        if (yaw != 0f) Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * EulerMath.DegToRad) * Transform.LocalRotation;
        if (pitch == 0f || Eye is null) return;
        _pitch = Math.Clamp(_pitch - pitch, -85f, 85f);
        Eye.LocalEulerAngles = new Vector3(_pitch, 0f, 0f);
    }

    Vector3 WishVelocity()
    {
        var input = new Vector2(Input.GetAxis(Input.MoveX), Input.GetAxis(Input.MoveY));
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        var forward = Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return (right * input.X + forward * input.Y) * (IsCrouching ? CrouchSpeed : WalkSpeed);
    }

    /// <summary>Moves the body by a horizontal displacement this tick, with gravity, steps and collisions.</summary>
    void Move(Vector3 horizontal, float dt)
    {
        VerticalSpeed -= Gravity * dt;
        var position = Transform.Position;
        var start = position;
        position = SlipRound(position, 0, horizontal.X, horizontal.Z);
        position = SlipRound(position, 2, horizontal.Z, horizontal.X);
        var wanted = new Vector2(horizontal.X, horizontal.Z);
        var got = new Vector2(position.X - start.X, position.Z - start.Z);
        if (IsGrounded && wanted.LengthSquared() > 0f && (wanted - got).LengthSquared() > 1e-8f)
            position = TryStep(start, horizontal, position);
        position = OutOfBodies(position);

        var fall = VerticalSpeed * dt;
        var afterFall = Sweep(position, 1, fall, out var blocked);
        if (blocked)
        {
            if (fall < 0f) IsGrounded = true;
            VerticalSpeed = 0f;
        }
        else IsGrounded = false;
        Transform.Position = afterFall;
    }

    /// <summary>Pushes the body out of any enemy's round body it walked into, round its side and never into a wall.</summary>
    Vector3 OutOfBodies(Vector3 position)
    {
        _bodies.Clear();
        var reach = new Vector3(Radius * 4f, 0f, Radius * 4f);
        GameObject.World.Physics.OverlapBox(position - reach, position + reach + Vector3.UnitY * Height, _bodies, includeTriggers: true);
        foreach (var c in _bodies)
        {
            if (c.AttachedRigidbody?.GetComponent<NPCAI>() is null) continue;
            var (min, max) = c.WorldBounds;
            var centre = new Vector2((min.X + max.X) / 2f, (min.Z + max.Z) / 2f);
            var keep = MathF.Min(max.X - min.X, max.Z - min.Z) / 2f + Radius;
            var off = new Vector2(position.X, position.Z) - centre;
            var distance = off.Length();
            if (distance >= keep) continue;
            var away = distance > 1e-4f ? off / distance : Vector2.UnitX;
            var push = away * (keep - distance + Skin);
            position = Slide(Slide(position, 0, push.X), 2, push.Y);
        }
        return position;
    }

    Vector3 TryStep(Vector3 start, Vector3 horizontal, Vector3 flat)
    {
        var up = Sweep(start, 1, StepHeight, out _);
        var moved = Slide(Slide(up, 0, horizontal.X), 2, horizontal.Z);
        var down = Sweep(moved, 1, -(up.Y - start.Y), out _);
        var stepped = new Vector2(down.X - start.X, down.Z - start.Z).LengthSquared();
        var plain = new Vector2(flat.X - start.X, flat.Z - start.Z).LengthSquared();
        return stepped > plain + 1e-8f ? down : flat;
    }

    Vector3 Slide(Vector3 position, int axis, float delta) => delta == 0f ? position : Sweep(position, axis, delta, out _);

    /// <summary>
    /// Moves along one axis; stopped by a box whose end the body overlaps only a little across
    /// the way, it steps sideways towards that end, by no more than the way it was denied, and
    /// goes on. Over a few ticks a player walking at a jamb is carried round it into the doorway.
    /// It never steps against the way the player is walking across (<paramref name="acrossWish"/>),
    /// which would undo his own slide along the thing.
    /// </summary>
    Vector3 SlipRound(Vector3 position, int axis, float delta, float acrossWish)
    {
        if (delta == 0f) return position;
        var after = Sweep(position, axis, delta, out var blocked, out var stop);
        var denied = delta - (after[axis] - position[axis]);
        if (!blocked || MathF.Abs(denied) < Skin) return after;
        var across = axis == 0 ? 2 : 0;
        var (min, max) = Box(after, Height);
        var toLow = max[across] - stop.Min[across];
        var toHigh = stop.Max[across] - min[across];
        var shift = toLow < toHigh ? -(toLow + 2f * Skin) : toHigh + 2f * Skin;
        if (MathF.Abs(shift) > CornerSlip || shift * acrossWish < 0f) return after;
        var step = MathF.Sign(shift) * MathF.Min(MathF.Abs(shift), MathF.Abs(denied));
        var aside = Sweep(after, across, step, out var sideBlocked);
        return sideBlocked ? after : Sweep(aside, axis, denied, out _);
    }

    Vector3 Sweep(Vector3 position, int axis, float delta, out bool blocked) => Sweep(position, axis, delta, out blocked, out _);

    /// <summary>Moves along one axis until the first solid box ahead, which is <paramref name="stop"/>.</summary>
    Vector3 Sweep(Vector3 position, int axis, float delta, out bool blocked, out (Vector3 Min, Vector3 Max) stop)
    {
        blocked = false;
        stop = default;
        if (delta == 0f) return position;
        var (min, max) = Box(position, Height);
        var sweptMin = min;
        var sweptMax = max;
        if (delta > 0f) sweptMax[axis] += delta;
        else sweptMin[axis] += delta;
        Gather(sweptMin, sweptMax);
        var moved = delta;
        foreach (var c in _nearby)
        {
            var (oMin, oMax) = c.WorldBounds;
            if (!BoxSweep.Limit(min, max, oMin, oMax, axis, delta, Skin, ref moved)) continue;
            blocked = true;
            stop = (oMin, oMax);
        }
        position[axis] += moved;
        return position;
    }

    bool Blocked(Vector3 position, float height)
    {
        var (min, max) = Box(position, height);
        min += new Vector3(Skin);
        max -= new Vector3(Skin);
        Gather(min, max);
        return _nearby.Count > 0;
    }

    (Vector3 Min, Vector3 Max) Box(Vector3 feet, float height) =>
        (feet - new Vector3(Radius, 0f, Radius), feet + new Vector3(Radius, height, Radius));

    /// <summary>The solid boxes that stop the player: world geometry and held (kinematic) pieces, never itself.</summary>
    void Gather(Vector3 min, Vector3 max)
    {
        _nearby.Clear();
        GameObject.World.Physics.OverlapBox(min, max, _nearby);
        var kept = 0;
        for (var i = 0; i < _nearby.Count; i++)
            if (!Ignored(_nearby[i])) _nearby[kept++] = _nearby[i];
        _nearby.RemoveRange(kept, _nearby.Count - kept);
    }

    bool Ignored(Collider c)
    {
        var body = c.AttachedRigidbody;
        return body is not null && (!body.IsKinematic || body.GameObject == GameObject || body.GetComponent<NPCAI>() is not null);
    }
}
