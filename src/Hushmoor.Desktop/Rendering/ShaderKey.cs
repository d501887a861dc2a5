using System.Globalization;
using System.Numerics;
using Hushmoor.Desktop.Rendering.Materials;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Which world program a draw needs: whether its material has a texture, whether the flashlight
/// reaches it, whether it glows, and whether the brightness setting bends the colours.
/// </summary>
public readonly record struct ShaderKey(bool Textured, bool Flashlight, bool Emissive, bool Gamma)
{
    /// <summary>Colour levels a channel is cut to before the dither.</summary>
    public const float Levels = 28f;

    /// <summary>The program for a surface; glowing surfaces are plain colour and ignore the flashlight.</summary>
    public static ShaderKey For(bool textured, bool emissive, bool flashlight, bool gamma) =>
        new(textured && !emissive, flashlight && !emissive, emissive, gamma);

    public string Defines() =>
        "#version 330\n"
        + string.Create(CultureInfo.InvariantCulture, $"#define LEVELS {Levels:F1}\n#define HEADROOM {MaterialPainter.Headroom:F3}\n#define HIGHLIGHTS {Highlights.Glsl}\n")
        + (Textured ? "#define TEXTURED\n" : "") + (Flashlight ? "#define FLASH\n" : "") + (Emissive ? "#define EMISSIVE\n" : "")
        + (Gamma ? "#define GAMMA\n" : "");
}

/// <summary>
/// The frame's light that every program gets once: eye, view direction, ambient, fog, the
/// flashlight's reach, and the look (grain strength per step of the noise, vignette strength,
/// the dither's offset that centres the grain, 1 / gamma), the frame's grain seed and the size of
/// a pixel on screen.
/// </summary>
public readonly record struct SceneLight(Vector3 Eye, Vector3 Forward, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange, float FlashlightRange,
    float FlashlightIntensity, Vector4 Look, int Seed, Vector2 ScreenInverse);
