using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The use action ("Use", the E key): a ray from the eye, <see cref="Reach"/> metres long. A
/// pickup it meets gets <see cref="IPickup.PickUpItem"/>; a "Usable" door opens or closes. Walls
/// stop the ray; trigger volumes do not, except a pickup's own.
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

    /// <summary>Uses what the eye looks at; the object used, or null.</summary>
    public GameObject? Use()
    {
        _player ??= GetComponent<FPSPlayer>();
        if (_player is { HidingIn: { } hidden })
        {
            hidden.Leave();
            return hidden.GameObject;
        }
        var eye = Eye ?? Transform;
        var hit = GameObject.World.Physics.Raycast(eye.Position, eye.Forward, Reach, OwnBody, _accept);
        if (hit is not { } h) return null;
        if (h.Collider.GetComponentInParent<IPickup>() is { } pickup)
        {
            pickup.PickUpItem();
            NoiseBus.PostAt(h.Point, Loudness.Pickup);
            return h.Collider.GameObject;
        }
        if (h.Collider.GetComponentInParent<HingedDoor>() is { } door && door.Toggle()) return door.GameObject;
        if (h.Collider.GetComponentInParent<HidingPlace>() is { } place && _player is not null && place.Enter(_player)) return place.GameObject;
        return null;
    }
}
