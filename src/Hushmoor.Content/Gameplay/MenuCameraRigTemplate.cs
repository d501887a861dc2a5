using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The menu camera rig: a camera drawn above the player's while it exists, with a dim lamp on the backdrop.</summary>
public static class MenuCameraRigTemplate
{
    public static Template Build() => new("MenuCameraRig", root =>
    {
        root.AddComponent(new Camera { Depth = 10f, FieldOfView = 55f });
        var lamp = new GameObject("RigLamp", root);
        lamp.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.6f, 1.2f);
        lamp.AddComponent(new PointLight { Color = Palette.Lantern, Range = 7f, Intensity = 0.9f });
    });
}
