namespace Hushmoor.Engine;

/// <summary>A lamp: light falling off over <see cref="Range"/> metres; a flickering one dims at random.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = new(1f, 0.85f, 0.6f);
    public float Range { get; set; } = 8f;
    public float Intensity { get; set; } = 1f;
    public bool Flicker { get; set; }

    protected internal override void OnEnable() => GameObject.World.Rendering.Add(this);
    protected internal override void OnDisable() => GameObject.World.Rendering.Remove(this);
}
