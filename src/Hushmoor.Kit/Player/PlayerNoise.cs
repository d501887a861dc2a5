using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The player's footsteps and landings, posted to the world's noise bus: a step every
/// <see cref="StepLength"/> metres walked, as loud as the pace; creeping is nearly silent. Each
/// step is raised as <see cref="Stepped"/> too, so what the player hears keeps time with what the
/// killer hears.
/// </summary>
public sealed class PlayerNoise : Behaviour
{
    const float Teleport = 1f;
    const float LandingAfter = 0.35f;

    public float StepLength = 0.75f;
    public FPSWalker? Walker;
    public NoiseBus? Bus;

    Vector3 _last;
    float _walked;
    float _airborne;

    /// <summary>The pace of the last tick, m/s, for the player's noise gauge.</summary>
    public float Speed { get; private set; }

    /// <summary>A step landed: where, and whether the player was creeping.</summary>
    public event Action<Vector3, bool>? Stepped;

    /// <summary>How far the player's steps carry right now, metres (0 standing still).</summary>
    public float Carry => Walker is null || Speed < 0.05f ? 0f : Loudness.Footstep(Speed, Walker.IsCrouching);

    protected override void Awake()
    {
        Walker ??= GetComponent<FPSWalker>();
        Bus ??= GetComponent<NoiseBus>();
        _last = Transform.Position;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || Walker is null || Bus is null) return;
        var position = Transform.Position;
        var moved = new Vector2(position.X - _last.X, position.Z - _last.Z).Length();
        _last = position;
        if (moved > Teleport || !Walker.Enabled || Walker.Frozen)
        {
            Speed = 0f;
            return;
        }
        Speed = moved / dt;
        Land(dt, position);
        if (!Walker.IsGrounded) return;
        _walked += moved;
        if (_walked < StepLength) return;
        _walked = 0f;
        Bus.Post(position, Loudness.Footstep(Speed, Walker.IsCrouching));
        Stepped?.Invoke(position, Walker.IsCrouching);
    }

    void Land(float dt, Vector3 position)
    {
        if (!Walker!.IsGrounded)
        {
            _airborne += dt;
            return;
        }
        if (_airborne >= LandingAfter) Bus!.Post(position, Loudness.Landing, NoiseKind.Landing);
        _airborne = 0f;
    }
}
