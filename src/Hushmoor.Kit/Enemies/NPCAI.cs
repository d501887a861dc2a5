using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// An enemy that knows only what he perceives. While <see cref="Patrol"/> is on he walks his
/// route (pausing and turning back as the world's seeded random draws), sees in a cone whose
/// reach depends on light and stance, and hears the noises on the world's bus, muffled by walls
/// and floors. What he notices raises his <see cref="Suspicion"/>, which moves him through
/// <see cref="Awareness"/>: suspicious, investigating, chasing what he saw, searching where he
/// lost it, and back to the route. Switching <see cref="HuntPlayer"/> on starts a hunt: he roars,
/// waits a moment, goes where he left his prey and hunts with sharper senses, still by what he
/// sees and hears. He walks the walk grids of every floor and the links between them. In reach
/// he winds up and strikes, never unheard and unseen; a strike that lands costs the player
/// <see cref="AttackDamage"/> health (by default all of it, one life); one that strikes him down
/// holds the killer where he struck until the player is back. At no health he leaves
/// <see cref="DeathObject"/> in his place.
/// </summary>
public sealed partial class NPCAI : Behaviour
{
    const float Arrived = 0.15f;
    const float RepathSeconds = 0.5f;
    const float ReachHeight = 1.5f;

    public Transform[] Waypoints = [];
    public float WalkSpeed = 1.4f;
    public float RunSpeed = 2.8f;
    public float AttackRange = 1.2f;
    public float AttackWindup = 0.7f;
    public float AttackCooldown = 1.5f;
    public float AttackDamage = 1000f;
    public float MaxHealth = 3f;
    public bool Killable = true;
    /// <summary>Perceives nothing and never strikes (a house to learn without him).</summary>
    public bool Harmless;
    public Template? DeathObject;
    /// <summary>The walk grid of the floor he is on; found from where he stands when not given.</summary>
    public WalkGrid? Grid;
    public AudioSource? Growl;
    /// <summary>His humming on his round, now and then.</summary>
    public AudioSource? Voice;

    public bool HuntPlayer;
    public bool Patrol = true;

    /// <summary>What his senses took in lately, for showing a player how he was found.</summary>
    public SenseLog Senses { get; } = new();

    readonly List<Vector3> _path = new(128);
    FPSPlayer? _player;
    Collider? _ownBody;
    int _pathIndex;
    Vector3 _pathGoal = new(float.NaN);
    double _nextRepath;
    double _strikeAt = double.NaN;
    double _readyAt;
    bool _holding;

    public float Health { get; private set; }
    public bool IsChasing => State == Awareness.Chase;

    /// <summary>Whether he is about at all: walking his route, hunting, or roused.</summary>
    public bool IsAwake => !Harmless && (HuntPlayer || Patrol || _provoked);
    public bool IsWindingUp => !double.IsNaN(_strikeAt);

    /// <summary>Whether he walked this tick (standing still he pauses, looks round or strikes).</summary>
    public bool IsWalking { get; private set; }

    /// <summary>Raised as a blow lands on the player, before the damage: who struck, from where he stands.</summary>
    public event Action<NPCAI>? Struck;

    protected override void Awake()
    {
        Health = MaxHealth;
        _ownBody = GetComponent<Collider>();
        _seeThrough = c => !c.IsTrigger && c != _ownBody;
    }

    protected override void Start()
    {
        FindWays();
        Grid ??= GridAt(Transform.Position) ?? FindObjectOfType<WalkGrid>();
    }

    protected override void OnDisable()
    {
        if (IsLive(_player)) _player!.Bus?.Leave(this);
        _player = null;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        // Having struck the player down, he stands where he struck until the player is back.
        if (_holding && IsLive(_player) && _player!.IsDead)
        {
            Halt();
            return;
        }
        _holding = false;
        if (!IsLive(_player))
        {
            _player = FindObjectOfType<FPSPlayer>();
            _player?.Bus?.Listen(this);
        }
        var player = _player is { IsDead: false } p && !Harmless ? p : null;
        var awake = HuntPlayer || Patrol || _provoked;
        if (player is not null && awake) Perceive(player, dt);
        else Calm(dt);
        Warn(player);
        if (IsWindingUp) { WindUp(player); return; }
        if (!awake || HoldingBack(player)) { Halt(); return; }
        Think(player, dt);
        Act(player);
    }

    // Someone on the floor above or below is never in reach, however close he stands.
    bool InReach(Vector3 target, float range) =>
        Flat(target - Transform.Position).Length() <= range && MathF.Abs(target.Y - Transform.Position.Y) < ReachHeight;

    void BeginStrike()
    {
        _strikeAt = Time.time + Math.Max(ShortestWindup, AttackWindup);
        if (Growl is not null) Growl.Play();
    }

    void WindUp(FPSPlayer? player)
    {
        IsWalking = false;
        if (Time.time < _strikeAt) return;
        _strikeAt = double.NaN;
        _readyAt = Time.time + AttackCooldown;
        if (player is null || player.IsHidden || !InReach(player.Transform.Position, AttackRange + 0.3f)) return;
        Struck?.Invoke(this);
        player.ApplyDamage(AttackDamage);
        _holding = player.IsDead;
    }

    /// <summary>
    /// Heads for <paramref name="goal"/>, planning a path when the goal moved or (with
    /// <paramref name="repath"/>) now and then; says whether he is on his way, at the path's
    /// end, or has no way there.
    /// </summary>
    Going GoTo(Vector3 goal, float speed, bool repath = false)
    {
        var moved = float.IsNaN(_pathGoal.X) || Flat(goal - _pathGoal).LengthSquared() > 0.25f;
        if (moved || ((repath || !_pathFound) && Time.time >= _nextRepath))
        {
            _nextRepath = Time.time + RepathSeconds;
            PlanTo(goal);
        }
        if (!_pathFound) { IsWalking = false; return Going.NoWay; }
        FollowPath(speed);
        return _pathIndex >= _path.Count ? Going.There : Going.OnTheWay;
    }

    enum Going { OnTheWay, There, NoWay }

    bool AtPoint(Vector3 goal) => Flat(goal - Transform.Position).Length() <= Arrived + 0.2f;

    void Halt()
    {
        _pathGoal = new Vector3(float.NaN);
        IsWalking = false;
    }

    void FollowPath(float speed)
    {
        var step = speed * Time.DeltaTime;
        var moved = false;
        // Speed is over the ground; on a flight of stairs he climbs or drops as he goes.
        while (step > 0f && _pathIndex < _path.Count)
        {
            var next = _path[_pathIndex];
            var at = Transform.Position;
            var to = Flat(next - at);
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
                var part = step / distance;
                Transform.Position = at + to * part + Vector3.UnitY * ((next.Y - at.Y) * part);
                step = 0f;
            }
            moved = true;
        }
        IsWalking = moved;
    }

    void Face(Vector3 point)
    {
        var to = Flat(point - Transform.Position);
        if (to.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }

    void Turn(float degrees) =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * EulerMath.DegToRad) * Transform.Rotation;

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public void ApplyDamage(float amount)
    {
        if (!Killable || Health <= 0f || amount <= 0f) return;
        Health = Math.Max(0f, Health - amount);
        if (Health > 0f)
        {
            if (IsLive(_player)) Alarm(_player!.Transform.Position);
            return;
        }
        if (DeathObject is not null) Instantiate(DeathObject, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}
