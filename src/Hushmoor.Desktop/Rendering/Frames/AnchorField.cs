using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// The field of boxes every frame cost is measured against: 2,000 crates over 80 × 64 m, seen
/// from inside it at eye height, in the light of three lamps and a fog. <see cref="MergedAnchor"/>
/// draws it as the yardstick; the render benchmark draws it with our renderer and as a bare loop
/// of one <c>DrawCube</c> call per box too.
/// </summary>
public static class AnchorField
{
    public const int Count = 2000;

    /// <summary>Where the anchor is seen from, in the engine's space: eye and Euler angles.</summary>
    public static readonly (Vector3 Eye, Vector3 Angles) View = (new Vector3(0f, 1.7f, 20f), new Vector3(4f, 0f, 0f));

    /// <summary>The field's light: sky, ambient, fog colour and range, and its lamps (all of one colour, none flickering in the yardstick).</summary>
    public static readonly Engine.Color Sky = new(0.02f, 0.02f, 0.05f);
    public static readonly Engine.Color Ambient = new(0.35f, 0.33f, 0.35f);

    public static readonly Engine.Color FogColor = new(0.03f, 0.03f, 0.06f);
    public static readonly (float Start, float End) Fog = (20f, 70f);
    public static readonly Engine.Color LampColor = new(1f, 0.85f, 0.6f);

    public static readonly (Vector3 Position, float Range, float Intensity)[] Lamps =
    {
        (new Vector3(-20f, 4f, 20f), 18f, 1.5f), (new Vector3(0f, 4f, 20f), 18f, 1.5f), (new Vector3(20f, 4f, 20f), 18f, 1.5f),
    };

    static readonly SurfacePattern[] Materials = { SurfacePattern.Planks, SurfacePattern.Wood, SurfacePattern.Plaster, SurfacePattern.Bricks, SurfacePattern.Concrete, SurfacePattern.Metal };

    /// <summary>The field in the engine's space: centre, size, colour and material of each box, the same on every run.</summary>
    public static (Vector3 Position, Vector3 Size, Engine.Color Color, SurfacePattern Material)[] Boxes()
    {
        var random = new Random(7);
        var boxes = new (Vector3, Vector3, Engine.Color, SurfacePattern)[Count];
        for (var i = 0; i < Count; i++)
        {
            var x = (i % 50 - 24.5f) * 1.6f;
            var z = (i / 50) * 1.6f;
            var size = new Vector3(0.5f + (float)random.NextDouble() * 0.7f, 0.4f + (float)random.NextDouble() * 2f, 0.5f + (float)random.NextDouble() * 0.7f);
            var colour = new Engine.Color(0.3f + (float)random.NextDouble() * 0.6f, 0.3f + (float)random.NextDouble() * 0.5f, 0.25f + (float)random.NextDouble() * 0.4f);
            boxes[i] = (new Vector3(x, size.Y / 2f, z), size, colour, Materials[i % Materials.Length]);
        }
        return boxes;
    }
}
