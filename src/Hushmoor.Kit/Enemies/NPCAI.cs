using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// An enemy. It walks its patrol route while <see cref="Patrol"/> is on; seeing the player close
/// by makes it chase for <see cref="ChaseSeconds"/>; with <see cref="HuntPlayer"/> on it chases
/// for good. Chasing runs along a path found on the level's <see cref="WalkGrid"/>. In reach it
/// winds up and strikes; a strike that lands costs the player <see cref="AttackDamage"/> health
/// (by default all of it, one life). At no health it leaves <see cref="DeathObject"/> in its
/// place and is removed.
/// </summary>
public sealed class NPCAI : Behaviour
{
    const float Arrived = 0.15f;
    const float RepathSeconds = 0.5f;
    const float LookSeconds = 0.2f;
    const float ReachHeight = 1.5f;

    public Transform[] Waypoints = [];
    public float WalkSpeed = 1.4f;
    public float RunSpeed = 2.8f;
    public float SightRange = 7f;
    public float ChaseSeconds = 8f;
    public float AttackRange = 1.2f;
    public float AttackWindup = 0.7f;
    public float AttackCooldown = 1.5f;
    public float AttackDamage = 1000f;
    public float MaxHealth = 3f;
    public bool Killable = true;
    public float EyeHeight = 1.6f;
    public Template? DeathObject;
    public WalkGrid? Grid;
    public AudioSource? Footsteps;
    public AudioSource? Growl;

    public bool HuntPlayer;
    public bool Patrol = true;

    readonly List<Vector3> _path = new(128);
    Predicate<Collider>? _seeThrough;
    FPSPlayer? _player;
    Collider? _ownBody;
    int _pathIndex;
    bool _wasChasing;
    int _waypoint;
    double _chaseUntil = double.NegativeInfinity;
    double _nextRepath;
    double _nextLook;
    double _strikeAt = double.NaN;
    double _readyAt;

    public float Health { get; private set; }
    public bool IsChasing => HuntPlayer || Time.time < _chaseUntil;
    public bool IsWindingUp => !double.IsNaN(_strikeAt);
    public int CurrentWaypoint => _waypoint;

    protected override void Awake()
    {
        Health = MaxHealth;
        _ownBody = GetComponent<Collider>();
        _seeThrough = c => !c.IsTrigger && c != _ownBody;
    }

    protected override void Start() => Grid ??= FindObjectOfType<WalkGrid>();

    protected override void Update()
    {
        if (Time.DeltaTime <= 0f) return;
        if (!IsLive(_player)) _player = FindObjectOfType<FPSPlayer>();
        var player = _player is { IsDead: false } p ? p : null;
        if (player is not null && Patrol && !IsChasing && Time.time >= _nextLook)
        {
            _nextLook = Time.time + LookSeconds;
            if (Sees(player)) StartChase();
        }
        if (IsWindingUp) { WindUp(player); return; }
        var chasing = player is not null && IsChasing;
        if (chasing != _wasChasing)
        {
            // A path planned for the other errand is of no use now.
            _wasChasing = chasing;
            _path.Clear();
            _pathIndex = 0;
            _nextRepath = 0;
        }
        if (chasing) Chase(player!);
        else if (Patrol && Waypoints.Length > 0) WalkRoute();
        else SetWalking(false);
    }

    void StartChase()
    {
        _chaseUntil = Time.time + ChaseSeconds;
        _nextRepath = 0;
        if (Growl is not null && !Growl.IsPlaying) Growl.Play();
    }

    bool Sees(FPSPlayer player)
    {
        var eye = Transform.Position + Vector3.UnitY * EyeHeight;
        var target = player.Transform.Position + Vector3.UnitY * 1f;
        var to = target - eye;
        if (to.Length() > SightRange) return false;
        var hit = GameObject.World.Physics.Raycast(eye, to, to.Length() + 0.5f, _ownBody, _seeThrough);
        return hit is { } h && h.Collider.GetComponentInParent<FPSPlayer>() == player;
    }

    void Chase(FPSPlayer player)
    {
        var target = player.Transform.Position;
        if (InReach(target, AttackRange))
        {
            if (Time.time >= _readyAt) BeginStrike();
            Face(target);
            SetWalking(false);
            return;
        }
        if (Time.time >= _nextRepath)
        {
            _nextRepath = Time.time + RepathSeconds;
            PlanTo(target);
        }
        FollowPath(RunSpeed);
    }

    // Someone on the floor above or below is never in reach, however close he stands.
    bool InReach(Vector3 target, float range) =>
        Flat(target - Transform.Position).Length() <= range && MathF.Abs(target.Y - Transform.Position.Y) < ReachHeight;

    void BeginStrike()
    {
        _strikeAt = Time.time + AttackWindup;
        if (Growl is not null) Growl.Play();
    }

    void WindUp(FPSPlayer? player)
    {
        SetWalking(false);
        if (Time.time < _strikeAt) return;
        _strikeAt = double.NaN;
        _readyAt = Time.time + AttackCooldown;
        if (player is not null && InReach(player.Transform.Position, AttackRange + 0.3f))
            player.ApplyDamage(AttackDamage);
    }

    void WalkRoute()
    {
        var goal = Waypoints[_waypoint].Position;
        if (Flat(goal - Transform.Position).Length() <= Arrived)
        {
            _waypoint = (_waypoint + 1) % Waypoints.Length;
            _path.Clear();
            return;
        }
        if (_pathIndex >= _path.Count) PlanTo(goal);
        FollowPath(WalkSpeed);
    }

    /// <summary>A path on the walk grid; with no grid here, straight at the goal; with no way through, none (it waits).</summary>
    void PlanTo(Vector3 goal)
    {
        _pathIndex = 0;
        if (Grid is not null && Grid.Contains(Transform.Position))
        {
            Grid.FindPath(Transform.Position, goal, _path);
            return;
        }
        _path.Clear();
        _path.Add(new Vector3(goal.X, Transform.Position.Y, goal.Z));
    }

    void FollowPath(float speed)
    {
        var step = speed * Time.DeltaTime;
        var moved = false;
        while (step > 0f && _pathIndex < _path.Count)
        {
            var next = _path[_pathIndex];
            next.Y = Transform.Position.Y;
            var to = next - Transform.Position;
            var distance = to.Length();
            if (distance <= step)
            {
                Transform.Position = next;
                step -= distance;
                _pathIndex++;
            }
            else
            {
                Face(next);
                Transform.Position += to / distance * step;
                step = 0f;
            }
            moved = true;
        }
        SetWalking(moved);
    }

    void Face(Vector3 point)
    {
        var to = Flat(point - Transform.Position);
        if (to.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }

    void SetWalking(bool walking)
    {
        if (Footsteps is null) return;
        if (walking && !Footsteps.IsPlaying) Footsteps.Play();
        else if (!walking && Footsteps.IsPlaying) Footsteps.Stop();
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public void ApplyDamage(float amount)
    {
        if (!Killable || Health <= 0f || amount <= 0f) return;
        Health = Math.Max(0f, Health - amount);
        if (Health > 0f)
        {
            StartChase();
            return;
        }
        if (DeathObject is not null) Instantiate(DeathObject, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}
