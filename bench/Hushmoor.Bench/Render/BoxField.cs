using System.Numerics;
using Hushmoor.Desktop.Rendering.Frames;
using Hushmoor.Engine;

namespace Hushmoor.Bench.Render;

/// <summary>
/// The yardstick's 2,000 boxes as the engine's static geometry, for our renderer's side of the
/// comparison: the same field, materials, lamps and fog as <see cref="AnchorField"/>, seen from two
/// places: as the player sees a level, from inside it at eye height, and from above with the
/// whole field in view.
/// </summary>
public static class BoxField
{
    public static readonly (string Name, Vector3 Eye, Vector3 Angles)[] Views =
    {
        ("first person, inside the field", AnchorField.View.Eye, AnchorField.View.Angles),
        ("overview, whole field in view", new Vector3(0f, 7f, -8f), new Vector3(22f, 0f, 0f)),
    };

    public static void Register(World world) => world.Scenes.Register(0, "Box field", Build);

    static void Build()
    {
        var rendering = World.Current.Rendering;
        rendering.FogStart = AnchorField.Fog.Start;
        rendering.FogEnd = AnchorField.Fog.End;
        rendering.FogColor = AnchorField.FogColor;
        rendering.AmbientColor = AnchorField.Ambient;
        rendering.SkyColor = AnchorField.Sky;
        var camera = new GameObject("Camera");
        camera.Transform.Position = Views[0].Eye;
        camera.Transform.LocalEulerAngles = Views[0].Angles;
        camera.AddComponent(new Camera { FieldOfView = 60f, Flashlight = true, FarClip = 200f });
        foreach (var (position, range, intensity) in AnchorField.Lamps)
        {
            var lamp = new GameObject("Lamp");
            lamp.Transform.Position = position;
            lamp.AddComponent(new PointLight { Range = range, Intensity = intensity, Color = AnchorField.LampColor });
        }
        foreach (var (position, size, colour, material) in AnchorField.Boxes())
        {
            var box = new GameObject("Box");
            box.Transform.Position = position;
            box.Transform.LocalScale = size;
            box.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = colour, Pattern = material, Static = true });
        }
    }
}
