/*
 * Sets up a small furnished room as scene 0, which the render benchmark registers, loads and
 * draws. Build sets fog and ambient light, places the camera, and makes all its meshes through
 * Shape, with Box adding a surface pattern. Shape marks every mesh static, so anything that moves
 * or needs another material setting is adjusted after it returns. The canvas is built last, into
 * the same scene.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Bench.Showroom;

/// <summary>
/// The render benchmark's fixed scene, every kind of thing the desktop draws in one view:
/// patterned boxes and shapes under a flickering lamp and the flashlight, glass, a spinning box,
/// a canvas with every UI element, and a dialog opened after a second.
/// </summary>
public static class ShowroomScene
{
    public const string Title = "Hushmoor showroom";

    public static void Register(World world) => world.Scenes.Register(0, "Showroom", Build);

    static void Build()
    {
        var rendering = World.Current.Rendering;
        // The back wall is about 15 units from the camera, between the two fog distances, so fog
        // plays a part in the view.
        rendering.FogStart = 6f;
        rendering.FogEnd = 30f;
        rendering.AmbientColor = new Color(0.3f, 0.28f, 0.3f);

        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 1.8f, -6.5f);
        camera.Transform.LocalEulerAngles = new Vector3(12f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 60f, Flashlight = true });

        // Centred half its thickness below zero, so the floor's top is at y 0 and an object stands
        // on it when its centre is at half its height.
        Box("Floor", new Vector3(0f, -0.05f, 4f), new Vector3(16f, 0.1f, 22f), Color.FromHex(0x6b6258), SurfacePattern.Tiles);
        Box("Back wall", new Vector3(0f, 2f, 9f), new Vector3(16f, 4f, 0.3f), Color.FromHex(0x8a4b3a), SurfacePattern.Bricks);
        Box("Left wall", new Vector3(-6f, 2f, 4f), new Vector3(0.3f, 4f, 22f), Color.FromHex(0x7a5a3a), SurfacePattern.Planks);
        Box("Right wall", new Vector3(6f, 2f, 4f), new Vector3(0.3f, 4f, 22f), Color.FromHex(0x7a5a3a), SurfacePattern.Planks);
        Box("Crate", new Vector3(-2.6f, 0.5f, 2f), Vector3.One, Color.FromHex(0x9c7a4a), SurfacePattern.Planks);
        // Spans y 1 to 2, resting on the first crate, whose top is at 1.
        Box("Crate 2", new Vector3(-2.2f, 1.5f, 2.3f), new Vector3(0.8f, 1f, 0.8f), Color.FromHex(0x8c6a3a), SurfacePattern.Planks);
        // Its top is 0.04 above the floor, which keeps the two surfaces from coinciding.
        Box("Lawn", new Vector3(3f, 0.02f, 5f), new Vector3(3f, 0.04f, 3f), Color.FromHex(0x3f6b2f), SurfacePattern.Grass);
        Shape("Barrel", MeshShape.Cylinder, new Vector3(2.4f, 0.6f, 1.5f), new Vector3(0.9f, 1.2f, 0.9f), Color.FromHex(0x4a5a6a));
        Shape("Ball", MeshShape.Sphere, new Vector3(0.9f, 0.45f, 0.6f), new Vector3(0.9f), Color.FromHex(0xb03a2e));
        // The pane's back is at z 8.825 and the wall's face at 8.85, so the glass hangs just in
        // front of the bricks; moved further back it would sink into them.
        var glass = Shape("Window", MeshShape.Box, new Vector3(0f, 1.6f, 8.8f), new Vector3(2.4f, 1.6f, 0.05f), Color.FromHex(0x9fc7d8));
        glass.GetComponent<MeshRenderer>()!.Pattern = SurfacePattern.Glass;

        var spinner = Shape("Spinner", MeshShape.Box, new Vector3(-0.6f, 1.2f, 3.5f), new Vector3(0.7f), Color.FromHex(0xd9c36a));
        // Undoes the static flag from Shape, since ShowroomSpinner turns this box on every update
        // and fixed geometry must not move.
        spinner.GetComponent<MeshRenderer>()!.Static = false;
        spinner.AddComponent<ShowroomSpinner>();

        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(0.5f, 3.2f, 3f);
        lamp.AddComponent(new PointLight { Color = new Color(1f, 0.8f, 0.55f), Range = 10f, Intensity = 2.2f, Flicker = true });
        // Shares the lamp's position, giving the light a visible source. Move both together.
        var bulb = Shape("Bulb", MeshShape.Sphere, new Vector3(0.5f, 3.2f, 3f), new Vector3(0.2f), new Color(1f, 0.9f, 0.6f));
        bulb.GetComponent<MeshRenderer>()!.Emissive = true;

        ShowroomCanvas.Build();
    }

    static void Box(string name, Vector3 position, Vector3 size, Color color, SurfacePattern pattern)
    {
        var box = Shape(name, MeshShape.Box, position, size, color);
        box.GetComponent<MeshRenderer>()!.Pattern = pattern;
    }

    static GameObject Shape(string name, MeshShape shape, Vector3 position, Vector3 size, Color color)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        // Size goes straight into the scale, so width, height and depth are given in world units
        // for these parentless objects.
        obj.Transform.LocalScale = size;
        obj.AddComponent(new MeshRenderer { Shape = shape, Color = color, Static = true });
        return obj;
    }
}
