using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Poses a figure by turning its joints each frame: walking or running by how fast it moves,
/// for an enemy what its state calls for (the blow as it strikes, the look round as it searches),
/// and otherwise the figure's own rest pose (the family bound or cowering). A cutscene may set
/// <see cref="Override"/> to hold a pose. Whatever the pose, the body is let down until the
/// lowest point of its legs rests on the floor: a crouch or a kneel sinks it, never floats it.
/// An enemy's figure then keeps clear of the view (<see cref="FigureClearance"/>).
/// </summary>
public sealed class FigureAnimator : Behaviour
{
    const float WalkAbove = 0.25f;
    const float RunAbove = 2.1f;

    public Transform[] Joints = [];
    public FigurePose Rest = FigurePose.Idle;
    public FigurePose? Override;

    static readonly Vector3[] Corners = [new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f),
        new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f)];

    readonly Vector3[] _angles = new Vector3[JointLimits.Count];
    Transform[] _legParts = [];
    Vector3 _hipsRest;
    NPCAI? _enemy;
    FigureClearance? _clearance;
    Vector3 _last;
    float _speed;
    float _clock;

    public FigurePose Current { get; private set; }

    protected override void Start()
    {
        _enemy = GetComponentInParent<NPCAI>();
        _last = Transform.Position;
        var hips = Joints[(int)FigureJoint.Hips];
        _hipsRest = hips.LocalPosition;
        _legParts = [.. Leg(FigureJoint.HipLeft), .. Leg(FigureJoint.HipRight)];
        if (_enemy is not null) _clearance = new FigureClearance(Transform, hips, [.. GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Transform)]);
        // Each figure starts its cycles at its own point, so the family does not breathe as one.
        _clock = (GameObject.Name.Length * 0.37f) % 3f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        if (dt > 0f) _speed = Vector3.Distance(position, _last) / dt * 0.3f + _speed * 0.7f;
        _last = position;
        _clock += dt;
        Current = Choose();
        FigurePoses.Sample(Current, _clock, _angles);
        for (var i = 0; i < Joints.Length; i++) Joints[i].LocalEulerAngles = _angles[i];
        Ground();
        if (_clearance is not null && GameObject.World.Rendering.ActiveCamera is { } view) _clearance.Keep(view.Transform.Position);
    }

    IEnumerable<Transform> Leg(FigureJoint hip) =>
        Joints[(int)hip].GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Transform);

    // The hips hang from the figure's origin, which stands on the floor: lower them by as much as
    // the lowest corner of the legs' parts sits above it (or raise them by as much as it sinks).
    void Ground()
    {
        var hips = Joints[(int)FigureJoint.Hips];
        hips.LocalPosition = _hipsRest;
        if (_legParts.Length == 0 || !Matrix4x4.Invert(Transform.LocalToWorld, out var toFigure)) return;
        var lowest = float.MaxValue;
        foreach (var part in _legParts)
        {
            var m = part.LocalToWorld * toFigure;
            foreach (var c in Corners) lowest = MathF.Min(lowest, Vector3.Transform(c, m).Y);
        }
        hips.LocalPosition = _hipsRest - new Vector3(0f, lowest, 0f);
    }

    FigurePose Choose()
    {
        if (Override is { } held) return held;
        if (_enemy is { IsWindingUp: true }) return FigurePose.Strike;
        if (_speed > RunAbove) return FigurePose.Run;
        if (_speed > WalkAbove) return FigurePose.Walk;
        if (_enemy is { State: Awareness.Search or Awareness.Suspicious }) return FigurePose.Search;
        return _enemy is null ? Rest : FigurePose.Idle;
    }
}
