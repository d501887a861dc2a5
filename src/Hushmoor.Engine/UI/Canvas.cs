namespace Hushmoor.Engine;

/// <summary>
/// Root of a screen-space UI tree laid out against a 1920×1080 reference and scaled to the
/// window. Canvases draw and take clicks in <see cref="SortOrder"/> (higher on top).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public int SortOrder { get; set; }

    /// <summary>When the canvas was last shown, counted up across all canvases: a later one was shown after.</summary>
    public int ShownOrder { get; internal set; }

    protected internal override void OnEnable() => GameObject.World.UI.Add(this);
    protected internal override void OnDisable() => GameObject.World.UI.Remove(this);
}
