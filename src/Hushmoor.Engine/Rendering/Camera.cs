namespace Hushmoor.Engine;

/// <summary>A view into the world. The enabled camera of highest <see cref="Depth"/> is the one drawn.</summary>
public sealed class Camera : Component
{
    public float Depth { get; set; }
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 200f;

    /// <summary>Casts the player's flashlight cone along the view.</summary>
    public bool Flashlight { get; set; }

    protected internal override void OnEnable() => GameObject.World.Rendering.Add(this);
    protected internal override void OnDisable() => GameObject.World.Rendering.Remove(this);
}
