/*
 * Makes the objects WorldPlaceholder is put together from: boxes given by centre and full size,
 * and point lights with a visible bulb. Positions are local to the parent, so they equal world
 * positions only under an unmoved, unscaled parent.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>Builders for the world's static boxes and lamps.</summary>
public static class Geometry
{
    /// <summary>A static box centred at <paramref name="center"/>; solid unless <paramref name="solid"/> is false.</summary>
    public static GameObject Box(GameObject parent, string name, Vector3 center, Vector3 size, Color color,
        SurfacePattern pattern = SurfacePattern.Flat, bool solid = true)
    {
        var box = new GameObject(name, parent);
        box.Transform.LocalPosition = center;
        // The size becomes the object's scale, so anything parented to the box would be stretched
        // with it.
        box.Transform.LocalScale = size;
        box.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = color, Pattern = pattern, Static = true });
        if (solid) box.AddComponent(new BoxCollider());
        return box;
    }

    public static GameObject Lamp(GameObject parent, string name, Vector3 position, Color color, float range, bool flicker = false)
    {
        var lamp = new GameObject(name, parent);
        lamp.Transform.LocalPosition = position;
        lamp.AddComponent(new PointLight { Color = color, Range = range, Flicker = flicker });
        // The bulb is a child so that its small scale leaves the lamp object at full scale. It has
        // no collider and can't block the player.
        var bulb = new GameObject("Bulb", lamp);
        bulb.Transform.LocalScale = new Vector3(0.15f);
        bulb.AddComponent(new MeshRenderer { Shape = MeshShape.Sphere, Color = color, Emissive = true });
        return lamp;
    }
}
