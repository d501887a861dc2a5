using System.Numerics;
using Hushmoor.Desktop.Rendering.Frames;
using Hushmoor.Engine;

namespace Hushmoor.Bench.Render;

/// <summary>
/// The same 2,000 boxes for both sides of the comparison: a seeded field of crates and pillars
/// (80 × 64 m) as the engine's static geometry, seen from two places: as the player sees a
/// level, from inside it at eye height, and from above with the whole field in view.
/// </summary>
public static class BoxField
{
    public const int Count = CubeAnchor.Count;

    public static readonly (string Name, Vector3 Eye, Vector3 Angles)[] Views =
    {
        ("first person, inside the field", new Vector3(0f, 1.7f, 20f), new Vector3(4f, 0f, 0f)),
        ("overview, whole field in view", new Vector3(0f, 7f, -8f), new Vector3(22f, 0f, 0f)),
    };

    public static (Vector3 Position, Vector3 Size, Color Color)[] Boxes() => CubeAnchor.Boxes();

    public static void Register(World world) => world.Scenes.Register(0, "Box field", Build);

    static void Build()
    {
        var rendering = World.Current.Rendering;
        rendering.FogStart = 20f;
        rendering.FogEnd = 70f;
        rendering.AmbientColor = new Color(0.35f, 0.33f, 0.35f);
        var camera = new GameObject("Camera");
        camera.Transform.Position = Views[0].Eye;
        camera.Transform.LocalEulerAngles = Views[0].Angles;
        camera.AddComponent(new Camera { FieldOfView = 60f, Flashlight = true, FarClip = 200f });
        for (var i = 0; i < 3; i++)
        {
            var lamp = new GameObject("Lamp " + i);
            lamp.Transform.Position = new Vector3(-20f + i * 20f, 4f, 20f);
            lamp.AddComponent(new PointLight { Range = 18f, Intensity = 1.5f, Flicker = i == 1 });
        }
        foreach (var (position, size, colour) in Boxes())
        {
            var box = new GameObject("Box");
            box.Transform.Position = position;
            box.Transform.LocalScale = size;
            box.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = colour, Static = true });
        }
    }
}
