/*
 * Turns corner coordinates and wall descriptions into game objects with renderers and, where
 * asked, colliders. Solid and Decor both end in Box. Wall walks a run from one end to the other
 * and hands each stretch to Piece or Pane, which get their corners from Span and build through
 * Solid. Box and Shape pass their pattern through WorldMaterials.Of, so the pattern drawn may
 * differ from the one requested.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// Builders for the world's fixed pieces: boxes between two corners (solid ones carry a box
/// collider), other shapes, walls with their openings, flights of steps and lamps.
/// </summary>
public static class WorldBoxes
{
    /// <summary>
    /// Thinner than the fence's 0.1 walls; Span centres it on the wall's line, so the pane sits in
    /// the middle of the opening.
    /// </summary>
    const float PaneThickness = 0.05f;

    public static GameObject Solid(GameObject parent, string name, Vector3 min, Vector3 max, Color colour,
        SurfacePattern pattern = SurfacePattern.Flat) => Box(parent, name, min, max, colour, pattern, solid: true);

    public static GameObject Decor(GameObject parent, string name, Vector3 min, Vector3 max, Color colour,
        SurfacePattern pattern = SurfacePattern.Flat) => Box(parent, name, min, max, colour, pattern, solid: false);

    /// <summary>
    /// Corners are in the parent's space, and min must not exceed max on any axis, or the scale
    /// turns negative. Corners (0, 0, 0) and (2, 1, 4) give centre (1, 0.5, 2) and scale (2, 1, 4).
    /// </summary>
    public static GameObject Box(GameObject parent, string name, Vector3 min, Vector3 max, Color colour, SurfacePattern pattern, bool solid)
    {
        var box = new GameObject(name, parent);
        box.Transform.LocalPosition = (min + max) / 2f;
        box.Transform.LocalScale = max - min;
        box.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = colour, Pattern = WorldMaterials.Of(colour, pattern), Static = true });
        if (solid) box.AddComponent(new BoxCollider());
        return box;
    }

    /// <summary>A fixed shape centred at <paramref name="centre"/>, turned by <paramref name="euler"/>; never solid.</summary>
    public static GameObject Shape(GameObject parent, string name, MeshShape shape, Vector3 centre, Vector3 size, Color colour,
        Vector3 euler = default, bool emissive = false, SurfacePattern pattern = SurfacePattern.Flat)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Shape = shape, Color = colour, Pattern = WorldMaterials.Of(colour, pattern), Emissive = emissive, Static = true });
        return o;
    }

    /// <summary>A wall cut into solid pieces around its openings; glazed openings get a solid pane.</summary>
    public static void Wall(GameObject parent, WallRun run, Color paneDark, Color paneLit)
    {
        // The cursor marks how far the wall is built, so openings are taken in order of Along.
        // They must lie within the run and not overlap.
        var cursor = run.From;
        var index = 0;
        foreach (var o in run.Openings.OrderBy(o => o.Along))
        {
            var a0 = o.Along - o.Width / 2f;
            var a1 = o.Along + o.Width / 2f;
            // Full-height wall before the opening. The test skips empty pieces, and a skipped
            // piece uses up no number. For the front fence, from -13.2 with a 1.8 m gap at -11.5,
            // this builds -13.2 to -12.4.
            if (a0 > cursor) Piece(parent, run, $"{run.Name} {index++}", cursor, a0, run.Bottom, run.Top);
            var sillTop = o.Floor + o.Sill;
            var lintel = sillTop + o.Height;
            // Sill and lintel appear only where wall is left below or above the opening, so a gap
            // as tall as its wall stays clear.
            if (sillTop > run.Bottom) Piece(parent, run, $"{run.Name} {o.Name} Sill", a0, a1, run.Bottom, sillTop);
            if (lintel < run.Top) Piece(parent, run, $"{run.Name} {o.Name} Lintel", a0, a1, lintel, run.Top);
            if (o.Glazing != Glazing.None) Pane(parent, run, o, o.Glazing == Glazing.Lit ? paneLit : paneDark);
            cursor = a1;
        }
        if (run.To > cursor) Piece(parent, run, $"{run.Name} {index}", cursor, run.To, run.Bottom, run.Top);
    }

    static void Piece(GameObject parent, WallRun run, string name, float a0, float a1, float y0, float y1)
    {
        // Span leaves Y at 0 in both corners; the heights are filled in on the next line.
        var (min, max) = Span(run, a0, a1, run.Thickness);
        Solid(parent, name, min with { Y = y0 }, max with { Y = y1 }, run.Colour, run.Pattern);
    }

    static void Pane(GameObject parent, WallRun run, WallOpening o, Color colour)
    {
        var (min, max) = Span(run, o.Along - o.Width / 2f, o.Along + o.Width / 2f, PaneThickness);
        var pane = Solid(parent, $"{run.Name} {o.Name} Pane", min with { Y = o.Floor + o.Sill }, max with { Y = o.Floor + o.Sill + o.Height },
            colour, o.Glazing == Glazing.Lit ? SurfacePattern.Flat : SurfacePattern.Glass);
        // Box has no setting for glow, so it is switched on afterwards.
        if (o.Glazing == Glazing.Lit) pane.GetComponent<MeshRenderer>()!.Emissive = true;
    }

    /// <summary>
    /// Puts the stretch a0 to a1 on the wall's own axis and the thickness, half to each side of
    /// Line, on the other.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Span(WallRun run, float a0, float a1, float thickness)
    {
        var c0 = run.Line - thickness / 2f;
        var c1 = run.Line + thickness / 2f;
        return run.Axis == WallAxis.AlongX
            ? (new Vector3(a0, 0f, c0), new Vector3(a1, 0f, c1))
            : (new Vector3(c0, 0f, a0), new Vector3(c1, 0f, a1));
    }

    /// <summary>Solid steps, each a block from <see cref="StairFlight.Base"/> up to its tread.</summary>
    public static void Steps(GameObject parent, StairFlight flight, Color colour)
    {
        // Steps count from 1, and TreadZ and TreadTop are asked with that same number.
        for (var i = 1; i <= flight.Count; i++)
        {
            var (z0, z1) = flight.TreadZ(i);
            Solid(parent, $"{flight.Name} Step {i}", new Vector3(flight.X0, flight.Base, z0), new Vector3(flight.X1, flight.TreadTop(i), z1),
                colour, SurfacePattern.Planks);
        }
    }

    /// <summary>A lamp with a glowing bulb; <paramref name="flicker"/> makes it dim at random.</summary>
    public static GameObject Lamp(GameObject parent, string name, Vector3 position, Color colour, float range, float intensity = 1f,
        bool flicker = false, float bulb = 0.14f)
    {
        var lamp = new GameObject(name, parent);
        lamp.Transform.LocalPosition = position;
        lamp.AddComponent(new PointLight { Color = colour, Range = range, Intensity = intensity, Flicker = flicker });
        // A child at the lamp's own origin, so it moves with the light. It has no collider.
        Shape(lamp, "Bulb", MeshShape.Sphere, Vector3.Zero, new Vector3(bulb), colour, emissive: true);
        return lamp;
    }
}
