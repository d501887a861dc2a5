using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Poses a figure by turning its joints each frame: walking or running by how fast it moves,
/// for an enemy what its state calls for (the blow as it strikes, the look round as it searches),
/// and otherwise the figure's own rest pose (the family bound or cowering). A cutscene may set
/// <see cref="Override"/> to hold a pose.
/// </summary>
public sealed class FigureAnimator : Behaviour
{
    const float WalkAbove = 0.25f;
    const float RunAbove = 2.1f;

    public Transform[] Joints = [];
    public FigurePose Rest = FigurePose.Idle;
    public FigurePose? Override;

    readonly Vector3[] _angles = new Vector3[JointLimits.Count];
    NPCAI? _enemy;
    Vector3 _last;
    float _speed;
    float _clock;

    public FigurePose Current { get; private set; }

    protected override void Start()
    {
        _enemy = GetComponentInParent<NPCAI>();
        _last = Transform.Position;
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
