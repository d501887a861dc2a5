/*
 * Holds a label's string and style; the constructor turns raycasts off so that text does not block
 * the pointer.
 */
namespace Hushmoor.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text label.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}
