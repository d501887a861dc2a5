/*
 * Holds a colour as four floats compared by value, without clamping; FromHex splits out one byte
 * per channel, so 0xFF8000 becomes R 1, G 128/255 (about 0.502) and B 0.
 */
namespace Hushmoor.Engine;

/// <summary>An RGBA colour with components 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(0.8f, 0.1f, 0.1f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Returns a copy; this value stays unchanged.
    /// </summary>
    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>From 0xRRGGBB and an alpha.</summary>
    public static Color FromHex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);
}
