using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>Which world program a draw needs: its surface pattern, whether the flashlight reaches it, whether it glows.</summary>
public readonly record struct ShaderKey(int Pattern, bool Flashlight, bool Emissive)
{
    /// <summary>The program for a surface (pattern, emissive flag) and the flashlight; glowing surfaces ignore the flashlight.</summary>
    public static ShaderKey For(Vector2 surface, bool flashlight)
    {
        var emissive = surface.Y > 0.5f;
        var pattern = (int)(surface.X + 0.5f);
        return new ShaderKey(pattern is >= 1 and <= 4 ? pattern : 0, flashlight && !emissive, emissive);
    }

    public string Defines() =>
        "#version 330\n" + $"#define PATTERN {Pattern}\n" + (Flashlight ? "#define FLASH\n" : "") + (Emissive ? "#define EMISSIVE\n" : "");
}

/// <summary>
/// The frame's light that every program gets once: eye, view direction, ambient, fog, the
/// flashlight's reach, and the player's brightness as the gamma the world is drawn with.
/// </summary>
public readonly record struct SceneLight(Vector3 Eye, Vector3 Forward, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange, float FlashlightRange,
    float FlashlightIntensity, float Gamma = 1f);
