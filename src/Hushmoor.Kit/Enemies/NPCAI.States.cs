using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The enemy's states and what he does in each. Separate thresholds for rising and falling
/// suspicion keep him from flickering between states at a threshold.
/// </summary>
public sealed partial class NPCAI
{
    public const float SuspiciousAbove = 0.25f;
    public const float CalmBelow = 0.1f;
    public const float InvestigateAbove = 0.5f;
    const float TurnDegreesPerSecond = 90f;
    const float SawHidingWithin = 0.6f;
    const float SearchRadius = 5f;
    const float HumEvery = 17f;

    /// <summary>After losing sight of the player, how long he keeps running to where he last knew him before searching.</summary>
    public float ChaseSeconds = 4f;
    /// <summary>How fast a hunter who knows where the player is, but does not see him, strides toward him.</summary>
    public float HuntSpeed = 1.8f;
    /// <summary>For this long after losing sight he still knows which way the player went.</summary>
    public float TrackSeconds = 1f;
    /// <summary>How long he searches before he gives up and goes back to his route.</summary>
    public float SearchSeconds = 12f;
    /// <summary>Longest pause at a waypoint, seconds; each pause is drawn from the world's seeded random.</summary>
    public float PauseUpTo;
    /// <summary>Chance at each waypoint that he walks the route the other way from there.</summary>
    public float TurnBackChance;

    int _waypoint;
    int _direction = 1;
    double _pausedUntil;
    double _stateSince;
    double _searchUntil;
    double _lookUntil;
    bool _provoked;
    double _nextHum = 6;
    bool _searchPoint;
    Vector3 _searchGoal;
    HidingPlace? _sawHide;
    HidingPlace? _hideChecked;

    public Awareness State { get; private set; }
    public int CurrentWaypoint => _waypoint;

    /// <summary>+1 while he walks his route forward, −1 after he turned back.</summary>
    public int RouteDirection => _direction;

    /// <summary>Where he believes the player is (last seen, or where his tracks led).</summary>
    public Vector3 LastKnown { get; private set; }

    /// <summary>The hiding place he saw the player get into, which he is coming to open.</summary>
    public HidingPlace? Opening => _sawHide;

    /// <summary>Something hit him or called him: he knows where the player is and comes.</summary>
    public void Alarm(Vector3 at)
    {
        _provoked = true;
        Suspicion = 1f;
        Stimulus = at;
        LastKnown = at;
        _lastSeen = Time.time;
        Enter(Awareness.Chase);
    }

    void Enter(Awareness state)
    {
        if (state == State) return;
        var wasChasing = State == Awareness.Chase;
        State = state;
        _stateSince = Time.time;
        _pathGoal = new Vector3(float.NaN);
        _searchPoint = false;
        if (state == Awareness.Chase && !wasChasing && Growl is not null && !Growl.IsPlaying) Growl.Play();
        if (state == Awareness.Search)
        {
            _searchUntil = Time.time + SearchSeconds;
            _lookUntil = Time.time + 2f;
        }
    }

    void Think(FPSPlayer? player, float dt)
    {
        if (player is null)
        {
            if (State != Awareness.Patrol && Suspicion < CalmBelow) Enter(Awareness.Patrol);
            return;
        }
        WatchHiding(player);
        if (HuntPlayer) { Hunt(player); return; }
        if (_seeing && Suspicion >= 1f) Enter(Awareness.Chase);
        switch (State)
        {
            case Awareness.Patrol:
                if (Suspicion >= InvestigateAbove) Enter(Awareness.Investigate);
                else if (Suspicion >= SuspiciousAbove) Enter(Awareness.Suspicious);
                break;
            case Awareness.Suspicious:
                if (Suspicion >= InvestigateAbove) Enter(Awareness.Investigate);
                else if (Suspicion < CalmBelow) Enter(Awareness.Patrol);
                break;
            case Awareness.Investigate:
                if (AtPoint(Stimulus)) Enter(Awareness.Search);
                break;
            case Awareness.Chase:
                Pursue(player);
                break;
            case Awareness.Search:
                if (Suspicion >= InvestigateAbove && Time.time - _lastSeen > LookSeconds * 2) LastKnown = Stimulus;
                if (Time.time >= _searchUntil) GiveUp();
                break;
        }
    }

    void Hunt(FPSPlayer player)
    {
        if (player.IsHidden && player.HidingIn != _sawHide)
        {
            // Gone into hiding unseen: he searches where he lost him, and goes on hunting when he comes out.
            if (State != Awareness.Search) Enter(Awareness.Search);
            _searchUntil = Time.time + SearchSeconds;
            return;
        }
        Enter(Awareness.Chase);
        Suspicion = 1f;
        LastKnown = player.IsHidden ? _sawHide!.Transform.Position : player.Transform.Position;
    }

    void Pursue(FPSPlayer player)
    {
        var sinceSeen = Time.time - _lastSeen;
        if (_sawHide is not null)
        {
            LastKnown = _sawHide.Transform.Position;
            return;
        }
        if (!player.IsHidden && (_seeing || sinceSeen <= TrackSeconds)) LastKnown = player.Transform.Position;
        else if (sinceSeen > TrackSeconds + ChaseSeconds || AtPoint(LastKnown)) Enter(Awareness.Search);
    }

    void GiveUp()
    {
        Suspicion = Math.Min(Suspicion, CalmBelow);
        _provoked = false;
        Enter(Awareness.Patrol);
    }

    /// <summary>The moment the player slips into a hiding place: seen doing it, or not.</summary>
    void WatchHiding(FPSPlayer player)
    {
        var place = player.HidingIn;
        if (place == _hideChecked) return;
        _hideChecked = place;
        if (place is null)
        {
            _sawHide = null;
            return;
        }
        if (Time.time - _lastSeen > SawHidingWithin) return;
        _sawHide = place;
        place.MarkSpotted();
        Enter(Awareness.Chase);
    }

    void Act(FPSPlayer? player)
    {
        Hum();
        switch (State)
        {
            case Awareness.Patrol: WalkRoute(); break;
            case Awareness.Suspicious: IsWalking = false; Face(Stimulus); break;
            case Awareness.Investigate: GoTo(Stimulus, WalkSpeed * 1.2f); break;
            case Awareness.Chase: Chase(player); break;
            case Awareness.Search: Search(); break;
        }
    }

    void Chase(FPSPlayer? player)
    {
        if (player is not null && _sawHide is { } place && AtPoint(place.Transform.Position, AttackRange + 0.4f))
        {
            place.Open();
            _sawHide = null;
            _lastSeen = Time.time;
        }
        if (player is not null && !player.IsHidden && InReach(player.Transform.Position, AttackRange))
        {
            if (Time.time >= _readyAt) BeginStrike();
            Face(player.Transform.Position);
            IsWalking = false;
            return;
        }
        // A hunter who knows where the player is without seeing him strides; in sight, he runs.
        GoTo(LastKnown, HuntPlayer && !_seeing ? HuntSpeed : RunSpeed, repath: true);
    }

    void Hum()
    {
        if (Voice is null) return;
        if (State != Awareness.Patrol)
        {
            if (Voice.IsPlaying) Voice.Stop();
            return;
        }
        if (Time.time < _nextHum) return;
        _nextHum = Time.time + HumEvery;
        Voice.Play();
    }

    bool AtPoint(Vector3 goal, float within) => Flat(goal - Transform.Position).Length() <= within;

    void Search()
    {
        if (Time.time < _lookUntil)
        {
            IsWalking = false;
            Turn(TurnDegreesPerSecond * Time.DeltaTime);
            return;
        }
        if (!_searchPoint)
        {
            _searchPoint = true;
            _searchGoal = LastKnown;
            if (!AtPoint(LastKnown) || Grid is null || !Grid.TryPointNear(LastKnown, SearchRadius, GameObject.World.Random, out _searchGoal))
                _searchGoal = LastKnown;
        }
        if (AtPoint(_searchGoal))
        {
            _searchPoint = false;
            _lookUntil = Time.time + 1.5f;
            if (AtPoint(LastKnown) && Grid is null) _searchUntil = Math.Min(_searchUntil, Time.time + 1.5f);
            return;
        }
        GoTo(_searchGoal, WalkSpeed);
        // A point he has no way to (a shut room) is given up for another.
        if (_path.Count == 0) _searchPoint = false;
    }

    void WalkRoute()
    {
        if (Waypoints.Length == 0 || !Patrol && !_provoked)
        {
            IsWalking = false;
            return;
        }
        if (Time.time < _pausedUntil)
        {
            IsWalking = false;
            return;
        }
        _waypoint = Math.Clamp(_waypoint, 0, Waypoints.Length - 1);
        var goal = Waypoints[_waypoint].Position;
        if (Flat(goal - Transform.Position).Length() <= Arrived)
        {
            NextWaypoint();
            return;
        }
        GoTo(goal, WalkSpeed);
    }

    void NextWaypoint()
    {
        var random = GameObject.World.Random;
        if (PauseUpTo > 0f) _pausedUntil = Time.time + random.Range(0f, PauseUpTo);
        if (TurnBackChance > 0f && Waypoints.Length > 2 && random.Range(0f, 1f) < TurnBackChance) _direction = -_direction;
        _waypoint = ((_waypoint + _direction) % Waypoints.Length + Waypoints.Length) % Waypoints.Length;
        _pathGoal = new Vector3(float.NaN);
    }
}
