namespace Hushmoor.Engine;

/// <summary>
/// Draws a built-in mesh scaled by the object's transform. <see cref="Static"/> geometry never
/// moves after the scene is built, so the renderer may merge it into batched meshes.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;
    public Color Color { get; set; } = Color.Gray;
    public SurfacePattern Pattern { get; set; } = SurfacePattern.Flat;
    public bool Static { get; set; }

    /// <summary>Glows without lighting (lamps, indicator lights, screens).</summary>
    public bool Emissive { get; set; }

    /// <summary>The surface as one value, to hand from one renderer to another.</summary>
    public MeshMaterial Material
    {
        get => new(Color, Pattern, Emissive);
        set
        {
            Color = value.Color;
            Pattern = value.Pattern;
            Emissive = value.Emissive;
        }
    }

    protected internal override void OnEnable() => GameObject.World.Rendering.Add(this);
    protected internal override void OnDisable() => GameObject.World.Rendering.Remove(this);
}
