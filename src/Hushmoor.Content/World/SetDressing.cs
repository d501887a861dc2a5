using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// What makes the house's boxes read as rooms: frames round every doorway, frames, crosses and
/// sills on the windows with cold moonlight falling in through the dark ones, and a rail up the
/// basement stairs. Decoration only, never solid, so nothing here changes where anyone can walk.
/// </summary>
public static class SetDressing
{
    const float Frame = 0.08f;
    const float Proud = 0.03f;
    static readonly Color Moon = new(0.42f, 0.5f, 0.75f);
    static readonly Vector3 HouseCentre = new((West + East) / 2f, 0f, (South + North) / 2f);

    public static void Build(GameObject house)
    {
        var dressing = new GameObject("Set Dressing", house);
        foreach (var door in Openings.Where(o => o.Sill == 0f && o.Glazing == Glazing.None)) DoorFrame(dressing, door);
        foreach (var window in NorthWallOpenings.Concat(WestWallOpenings).Concat(SouthWallOpenings).Concat(EastWallOpenings).Where(o => o.Glazing != Glazing.None))
            WindowFrame(dressing, window);
        StairRail(dressing, Stairs);
    }

    /// <summary>
    /// Fittings for the lamps: a cord and a shade for those hung under a ceiling, a stand and a
    /// shade for the floor lamp, a bracket for those on a wall or a post.
    /// </summary>
    public static void Fittings(GameObject lamps)
    {
        foreach (var light in lamps.GetComponentsInChildren<PointLight>())
        {
            var lamp = light.GameObject;
            var p = lamp.Transform.Position;
            var ceiling = MathF.Abs(p.Y - WallTop) < 0.5f ? WallTop : MathF.Abs(p.Y - SlabBottom) < 0.6f ? SlabBottom : float.NaN;
            if (!float.IsNaN(ceiling))
            {
                WorldBoxes.Shape(lamp, "Cord", MeshShape.Cylinder, new Vector3(0f, (ceiling - p.Y) / 2f + 0.06f, 0f), new Vector3(0.015f, ceiling - p.Y - 0.12f, 0.015f),
                    Color.FromHex(0x181818));
                WorldBoxes.Shape(lamp, "Shade", MeshShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.34f, 0.14f, 0.34f), Color.FromHex(0x3A3026),
                    pattern: SurfacePattern.Fabric);
            }
            else if (lamp.Name == "Living Lamp")
            {
                WorldBoxes.Shape(lamp, "Stand", MeshShape.Cylinder, new Vector3(0f, (FloorY - p.Y) / 2f, 0f), new Vector3(0.04f, p.Y - FloorY, 0.04f), WorldPalette.Metal);
                WorldBoxes.Shape(lamp, "Shade", MeshShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.4f, 0.3f, 0.4f), Color.FromHex(0x6A5030),
                    pattern: SurfacePattern.Fabric);
            }
            else if (lamp.Name is "Porch Lamp" or "Gate Lamp")
                WorldBoxes.Shape(lamp, "Bracket", MeshShape.Box, new Vector3(0f, 0.12f, 0f), new Vector3(0.12f, 0.06f, 0.12f), WorldPalette.Metal);
        }
    }

    /// <summary>A box in the opening's own frame: <paramref name="along"/> on the wall, <paramref name="up"/> from the floor, through the wall plus the frame's depth.</summary>
    static void Piece(GameObject parent, string name, WallOpening o, float a0, float a1, float y0, float y1, Color colour, float depth)
    {
        var half = o.Thickness / 2f + depth;
        var c = o.Centre;
        var min = o.Axis == WallAxis.AlongX ? new Vector3(c.X + a0, c.Y + y0, c.Z - half) : new Vector3(c.X - half, c.Y + y0, c.Z + a0);
        var max = o.Axis == WallAxis.AlongX ? new Vector3(c.X + a1, c.Y + y1, c.Z + half) : new Vector3(c.X + half, c.Y + y1, c.Z + a1);
        WorldBoxes.Decor(parent, name, min, max, colour, SurfacePattern.Wood);
    }

    static void DoorFrame(GameObject parent, WallOpening o)
    {
        var w = o.Width / 2f;
        var top = o.Sill + o.Height;
        Piece(parent, o.Name + " Jamb A", o, -w - Frame, -w, 0f, top + Frame, WorldPalette.DarkWood, Proud);
        Piece(parent, o.Name + " Jamb B", o, w, w + Frame, 0f, top + Frame, WorldPalette.DarkWood, Proud);
        Piece(parent, o.Name + " Head", o, -w, w, top, top + Frame, WorldPalette.DarkWood, Proud);
    }

    static void WindowFrame(GameObject parent, WallOpening o)
    {
        var w = o.Width / 2f;
        var (bottom, top) = (o.Sill, o.Sill + o.Height);
        Piece(parent, o.Name + " Frame A", o, -w - Frame, -w, bottom - Frame, top + Frame, WorldPalette.FenceWood, Proud);
        Piece(parent, o.Name + " Frame B", o, w, w + Frame, bottom - Frame, top + Frame, WorldPalette.FenceWood, Proud);
        Piece(parent, o.Name + " Head", o, -w, w, top, top + Frame, WorldPalette.FenceWood, Proud);
        Piece(parent, o.Name + " Sill", o, -w - Frame, w + Frame, bottom - Frame, bottom, WorldPalette.FenceWood, Proud + 0.05f);
        // The cross of glazing bars sits in the pane, a little proud of it on both sides.
        Piece(parent, o.Name + " Bar Upright", o, -0.02f, 0.02f, bottom, top, WorldPalette.FenceWood, -o.Thickness / 2f + 0.04f);
        Piece(parent, o.Name + " Bar Across", o, -w, w, (bottom + top) / 2f - 0.02f, (bottom + top) / 2f + 0.02f, WorldPalette.FenceWood, -o.Thickness / 2f + 0.04f);
        if (o.Glazing == Glazing.Dark) Moonlight(parent, o);
    }

    // Moonlight: a cold, dim glow just inside the glass, reaching a few metres into the room.
    static void Moonlight(GameObject parent, WallOpening o)
    {
        var inward = Vector3.Dot(HouseCentre - o.Centre, o.Normal) > 0f ? o.Normal : -o.Normal;
        var at = o.Centre + inward * 0.7f + Vector3.UnitY * (o.Sill + o.Height * 0.7f);
        var moon = new GameObject(o.Name + " Moonlight", parent);
        moon.Transform.LocalPosition = at;
        moon.AddComponent(new PointLight { Color = Moon, Range = 3.6f, Intensity = 0.55f });
    }

    static void StairRail(GameObject parent, StairFlight flight)
    {
        var (zTop, _) = flight.TreadZ(1);
        var (_, zBottom) = flight.TreadZ(flight.Count);
        var x = flight.X0 + 0.04f;
        for (var i = 1; i <= flight.Count; i += 3)
        {
            var (z0, z1) = flight.TreadZ(i);
            var foot = flight.TreadTop(i);
            WorldBoxes.Decor(parent, $"{flight.Name} Baluster {i}", new Vector3(x, foot, (z0 + z1) / 2f - 0.02f), new Vector3(x + 0.04f, foot + 0.9f, (z0 + z1) / 2f + 0.02f),
                WorldPalette.DarkWood, SurfacePattern.Wood);
        }
        var rise = flight.TreadTop(1) - flight.TreadTop(flight.Count);
        var run = MathF.Abs(zBottom - zTop);
        var angle = MathF.Atan2(rise, run) * EulerMath.RadToDeg * MathF.Sign(zBottom - zTop);
        var mid = new Vector3(x + 0.02f, (flight.TreadTop(1) + flight.TreadTop(flight.Count)) / 2f + 0.92f, (zTop + zBottom) / 2f);
        WorldBoxes.Shape(parent, $"{flight.Name} Rail", MeshShape.Box, mid, new Vector3(0.06f, 0.05f, MathF.Sqrt(rise * rise + run * run)), WorldPalette.DarkWood,
            new Vector3(angle, 0f, 0f), pattern: SurfacePattern.Wood);
    }
}
