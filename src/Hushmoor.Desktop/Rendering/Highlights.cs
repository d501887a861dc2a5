using System.Globalization;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// The soft shoulder on a lit colour: a channel up to <see cref="Knee"/> stays as it is, and above
/// it bends towards 1, leaving the knee at the same slope, so a pale surface close in the
/// flashlight keeps its shading and texture instead of flattening to white. The world shader runs
/// <see cref="Glsl"/>; <see cref="Apply"/> is the same curve for one channel on the CPU.
/// </summary>
public static class Highlights
{
    public const float Knee = 0.8f;

    /// <summary>How fast the rest of the way to 1 is used up: the shoulder's slope at the knee stays 1.</summary>
    const float Softness = 1f / (1f - Knee);

    public static float Apply(float channel)
    {
        var over = MathF.Max(channel - Knee, 0f);
        return channel - over + over / (1f + Softness * over);
    }

    /// <summary>The curve on the shader's <c>color</c>, channel by channel.</summary>
    public static string Glsl { get; } = string.Create(CultureInfo.InvariantCulture,
        $"vec3 over = max(color - {Knee:F3}, 0.0); color -= over - over / (1.0 + {Softness:F3} * over);");
}
