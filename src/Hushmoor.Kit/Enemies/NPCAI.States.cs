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
    const float LeadMost = 3f;
    const float Progress = 1f;
    const float StuckSeconds = 8f;

    /// <summary>After losing sight of the player, how long he keeps running to where he last knew him before searching.</summary>
    public float ChaseSeconds = 4f;
    /// <summary>His stride while he hunts and does not see the player.</summary>
    public float HuntSpeed = 1.8f;
    /// <summary>Losing sight, he runs on to where the player would be this many seconds later, going as he went.</summary>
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
    Vector3 _searchedAround;
    int _searchMisses;
    Going _going;
    bool _led;
    double _heardOnTrail = double.NegativeInfinity;
    Vector3 _progressFrom;
    double _progressAt;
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
        _led = true;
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
        _going = Going.OnTheWay;
        _cuttingOff = false;
        if (state == Awareness.Chase && !wasChasing && Growl is not null && !Growl.IsPlaying) Growl.Play();
        if (state == Awareness.Chase && !wasChasing) Senses.ChaseBegan(this);
        if (state == Awareness.Search)
        {
            _searchUntil = Time.time + SearchSeconds;
            _lookUntil = Time.time + 2f;
            _searchedAround = new Vector3(float.PositiveInfinity);
            _searchMisses = 0;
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
                if (AtPoint(Stimulus) || _going != Going.OnTheWay) Search(Stimulus);
                break;
            case Awareness.Chase:
                Pursue();
                break;
            case Awareness.Search:
                if (Suspicion >= InvestigateAbove && Time.time - _lastSeen > LookSeconds * 2) Heard();
                if (Time.time >= _searchUntil) GiveUp();
                break;
        }
        Unstick();
    }

    /// <summary>A sound while he searches: he goes straight to it and searches on round it.</summary>
    void Heard()
    {
        LastKnown = Stimulus;
        if (_lastHeard != Time.time) return;
        _searchPoint = false;
        _lookUntil = Time.time;
        _searchUntil = Math.Max(_searchUntil, Time.time + SearchSeconds / 2f);
    }

    /// <summary>To a search round <paramref name="at"/>: where a noise was, or where he lost the player.</summary>
    void Search(Vector3 at)
    {
        LastKnown = at;
        Enter(Awareness.Search);
    }

    void Pursue()
    {
        if (_sawHide is not null)
        {
            LastKnown = _sawHide.Transform.Position;
            return;
        }
        if (_seeing)
        {
            LastKnown = _seenAt;
            _led = false;
            _cuttingOff = false;
            return;
        }
        // Out of sight he follows what he hears of the player...
        var trail = Math.Max(_lastSeen, _heardOnTrail);
        if (_lastHeard == Time.time && _lastHeard - trail <= ChaseSeconds)
        {
            LastKnown = Stimulus;
            _led = true;
            _cuttingOff = false;
            _heardOnTrail = Time.time;
            return;
        }
        if (CuttingOff()) return;
        // ...else he runs on to where he saw the player last and the way he was going.
        if (!_led)
        {
            _led = true;
            _going = Going.OnTheWay;
            var ahead = _seenGoing * TrackSeconds;
            if (ahead.Length() > LeadMost) ahead = Vector3.Normalize(ahead) * LeadMost;
            LastKnown = _seenAt + ahead;
        }
        if (Time.time - trail > TrackSeconds + ChaseSeconds || AtPoint(LastKnown) || _going != Going.OnTheWay) Enter(Awareness.Search);
    }

    // A chase, a search or an investigation that has not moved him a metre for a while is over:
    // the place cannot be reached (a shut room, another floor cut off) and he tries elsewhere.
    void Unstick()
    {
        if (State is Awareness.Patrol or Awareness.Suspicious || Flat(Transform.Position - _progressFrom).Length() > Progress)
        {
            _progressFrom = Transform.Position;
            _progressAt = Time.time;
            return;
        }
        if (Time.time - _progressAt <= StuckSeconds) return;
        _progressFrom = Transform.Position;
        _progressAt = Time.time;
        if (State == Awareness.Search) GiveUp();
        else
        {
            _sawHide = null;
            Search(Transform.Position);
        }
    }

    void GiveUp()
    {
        Suspicion = Math.Min(Suspicion, CalmBelow);
        _provoked = false;
        Enter(Awareness.Patrol);
        // A hunter with no round to walk keeps searching where he is.
        if (_hunting && Waypoints.Length == 0) Search(Transform.Position);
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
        // Only getting in where he could see it gives the place away.
        if (Time.time - _lastSeen > SawHidingWithin || !InView(place)) return;
        _sawHide = place;
        place.MarkSpotted();
        Senses.SawHide(this, place.Transform.Position);
        Enter(Awareness.Chase);
    }

    void Act(FPSPlayer? player)
    {
        Hum();
        switch (State)
        {
            case Awareness.Patrol: WalkRoute(); break;
            case Awareness.Suspicious: IsWalking = false; Face(Stimulus); break;
            // Hunting, he runs to what he heard.
            case Awareness.Investigate: _going = GoTo(Stimulus, _hunting && _setOut && Suspicion >= 1f ? RunSpeed : _hunting ? HuntSpeed : WalkSpeed * 1.2f); break;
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
            _progressAt = Time.time;
            Face(player.Transform.Position);
            IsWalking = false;
            if (Time.time >= _readyAt) StrikeOrSnarl();
            return;
        }
        _going = GoTo(LastKnown, RunSpeed, repath: true);
    }

    float Stride => _hunting ? HuntSpeed : WalkSpeed;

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
            _searchGoal = NextSearchPoint();
        }
        var going = GoTo(_searchGoal, Stride);
        if (going == Going.OnTheWay && !AtPoint(_searchGoal)) return;
        _searchPoint = false;
        // A point he has no way to (a shut room) is given up for another.
        if (going == Going.NoWay)
        {
            _searchMisses++;
            return;
        }
        _lookUntil = Time.time + 1.5f;
        if (AtPoint(LastKnown) && Grid is null) _searchUntil = Math.Min(_searchUntil, Time.time + 1.5f);
    }

    /// <summary>Where he last knew the player first, then the rooms round it; round himself when those are out of reach.</summary>
    Vector3 NextSearchPoint()
    {
        if (Flat(LastKnown - _searchedAround).Length() > 1f)
        {
            _searchedAround = LastKnown;
            return LastKnown;
        }
        var around = _searchMisses >= 2 ? Transform.Position : LastKnown;
        return Grid is not null && Grid.TryPointNear(around, SearchRadius, GameObject.World.Random, out var point) ? point : around;
    }

    void WalkRoute()
    {
        if (Waypoints.Length == 0 || !Patrol && !_provoked && !_hunting)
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
        if (Flat(goal - Transform.Position).Length() <= Arrived || GoTo(goal, Stride) == Going.There) NextWaypoint();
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
