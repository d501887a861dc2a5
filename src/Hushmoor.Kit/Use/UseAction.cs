using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The use action ("Use", the E key): a ray from the eye, <see cref="Reach"/> metres long. A
/// pickup it meets gets <see cref="IPickup.PickUpItem"/>; a "Usable" door opens or closes; a
/// hiding place takes the player in, and inside, a press lets him out. Walls stop the ray;
/// trigger volumes do not, except a pickup's own. <see cref="Target"/> is what a press would
/// act on, so what the player is told and what the press does are one answer.
/// </summary>
public sealed class UseAction : Behaviour
{
    public float Reach = 2.5f;
    public Transform? Eye;
    public Collider? OwnBody;

    Predicate<Collider>? _accept;
    FPSPlayer? _player;

    protected override void Awake()
    {
        OwnBody ??= GetComponent<Collider>();
        _accept = c => !c.IsTrigger || c.GetComponentInParent<IPickup>() is not null;
    }

    protected override void Update()
    {
        if (Input.GetButtonDown(Input.Use)) Use();
    }

    FPSPlayer? Player => _player ??= GetComponent<FPSPlayer>();

    /// <summary>
    /// What a press would be for: the hiding place the player is in, else the pickup, door,
    /// hiding place or shut door the ray meets first, with where it met it; null when the ray meets nothing of these.
    /// </summary>
    public (IPrompting Thing, RaycastHit? Hit)? Target()
    {
        if (Player is { HidingIn: { } hidden }) return (hidden, null);
        var eye = Eye ?? Transform;
        var hit = GameObject.World.Physics.Raycast(eye.Position, eye.Forward, Reach, OwnBody, _accept);
        if (hit is not { } h) return null;
        IPrompting? thing = h.Collider.GetComponentInParent<IPickup>();
        thing ??= h.Collider.GetComponentInParent<HingedDoor>();
        thing ??= h.Collider.GetComponentInParent<HidingPlace>();
        thing ??= h.Collider.GetComponentInParent<ShutDoor>();
        return thing is null ? null : (thing, h);
    }

    /// <summary>What a press would do now, as the thing itself tells it; null when it would meet nothing usable.</summary>
    public UsePrompt? Prompt() => Player is { } player && Target() is var (thing, _) ? thing.PromptFor(player) : null;

    /// <summary>Uses what the eye looks at; the object used, or null.</summary>
    public GameObject? Use()
    {
        switch (Target())
        {
            case (HidingPlace place, null):
                place.Leave();
                return place.GameObject;
            case (IPickup pickup, { } hit):
                pickup.PickUpItem();
                NoiseBus.PostAt(hit.Point, Loudness.Pickup, NoiseKind.Pickup);
                return hit.Collider.GameObject;
            case (HingedDoor door, _):
                return door.Toggle() ? door.GameObject : null;
            case (HidingPlace place, _):
                return Player is { } player && place.Enter(player) ? place.GameObject : null;
            default:
                return null;
        }
    }
}
