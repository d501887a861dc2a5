namespace Hushmoor.Engine;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Heart,
    Icon,
}

/// <summary>A coloured panel or icon; when filled, only <see cref="FillAmount"/> of it (left to right) shows.</summary>
public sealed class Image : Graphic
{
    float _fill = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Optional name of a drawn icon (the desktop knows how to draw it).</summary>
    public string? Icon { get; set; }

    public bool Filled { get; set; }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }
}
