using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// Furniture that looks like furniture: a table is a top on four legs, a chair has a seat, legs
/// and a back, a shelf unit has sides, boards and things on them. Each keeps one plain box
/// collider over its whole extent, so walking, the walk grid and the bots meet the same block as
/// before; only the drawn parts are finer. All of it is static and merges with the house.
/// </summary>
public static class FurniturePieces
{
    const float Leg = 0.06f;
    const float Top = 0.05f;
    const float Board = 0.03f;

    static readonly Color[] Spines = [Color.FromHex(0x5A2420), Color.FromHex(0x24384A), Color.FromHex(0x3A4A2A), Color.FromHex(0x6A5A3A), Color.FromHex(0x3A2A3A)];

    /// <summary>An invisible solid block: what the body, the walk grid and the enemies meet.</summary>
    public static void Block(GameObject parent, string name, Vector3 min, Vector3 max)
    {
        var box = new GameObject(name, parent);
        box.Transform.LocalPosition = (min + max) / 2f;
        box.Transform.LocalScale = max - min;
        box.AddComponent(new BoxCollider());
    }

    /// <summary>A top on four legs, drawn in <paramref name="surface"/> (a bench among planks takes theirs, so it merges with them).</summary>
    public static void Table(GameObject parent, string name, Vector3 min, Vector3 max, Color colour, SurfacePattern surface = SurfacePattern.Wood)
    {
        var o = new GameObject(name, parent);
        Block(o, name + " Block", min, max);
        WorldBoxes.Decor(o, "Top", new Vector3(min.X, max.Y - Top, min.Z), max, colour, surface);
        Legs(o, min, max with { Y = max.Y - Top }, colour, surface);
    }

    public static void Chair(GameObject parent, string name, Vector3 min, Vector3 max, float seat, Color colour, Vector3 backSide)
    {
        var o = new GameObject(name, parent);
        Block(o, name + " Block", min, max with { Y = seat });
        WorldBoxes.Decor(o, "Seat", new Vector3(min.X, seat - Top, min.Z), max with { Y = seat }, colour, SurfacePattern.Wood);
        Legs(o, min, max with { Y = seat - Top }, colour, SurfacePattern.Wood);
        var back = backSide.X switch
        {
            > 0f => (new Vector3(max.X - Leg, seat, min.Z), max with { Y = seat + 0.5f }),
            < 0f => (min with { Y = seat }, new Vector3(min.X + Leg, seat + 0.5f, max.Z)),
            _ => backSide.Z > 0f ? (new Vector3(min.X, seat, max.Z - Leg), max with { Y = seat + 0.5f }) : (min with { Y = seat }, new Vector3(max.X, seat + 0.5f, min.Z + Leg)),
        };
        WorldBoxes.Decor(o, "Back", back.Item1, back.Item2, colour, SurfacePattern.Wood);
    }

    /// <summary>
    /// A shelf unit open on the side facing <paramref name="front"/> (a unit axis), with books,
    /// jars and boxes on its boards. A store's or a workshop's holds no books, only jars, tins and
    /// boxes, and is drawn all in <paramref name="store"/>, the surface of the planks round it.
    /// </summary>
    public static void Shelves(GameObject parent, string name, Vector3 min, Vector3 max, Color colour, Vector3 front, int seed, SurfacePattern? store = null)
    {
        var wood = store ?? SurfacePattern.Wood;
        var o = new GameObject(name, parent);
        Block(o, name + " Block", min, max);
        var alongX = MathF.Abs(front.Z) > 0.5f;
        var back = alongX ? (front.Z > 0f ? (min, max with { Z = min.Z + Board }) : (min with { Z = max.Z - Board }, max))
            : (front.X > 0f ? (min, max with { X = min.X + Board }) : (min with { X = max.X - Board }, max));
        WorldBoxes.Decor(o, "Back", back.Item1, back.Item2, colour, wood);
        if (alongX)
        {
            WorldBoxes.Decor(o, "Side A", min, new Vector3(min.X + Board, max.Y, max.Z), colour, wood);
            WorldBoxes.Decor(o, "Side B", new Vector3(max.X - Board, min.Y, min.Z), max, colour, wood);
        }
        else
        {
            WorldBoxes.Decor(o, "Side A", min, new Vector3(max.X, max.Y, min.Z + Board), colour, wood);
            WorldBoxes.Decor(o, "Side B", new Vector3(min.X, min.Y, max.Z - Board), max, colour, wood);
        }
        var random = new Scatter(seed);
        var levels = Math.Max(2, (int)((max.Y - min.Y) / 0.42f));
        for (var i = 0; i <= levels; i++)
        {
            var y = min.Y + (max.Y - min.Y - Board) * i / levels;
            WorldBoxes.Decor(o, $"Board {i}", min with { Y = y }, max with { Y = y + Board }, colour, wood);
            if (i < levels) Things(o, min, max, y + Board, (max.Y - min.Y) / levels - Board, alongX, random, store);
        }
    }

    /// <summary>
    /// How far apart things on a board stand. A thing is drawn wide enough to touch the next one
    /// when their colours differ, as the colour marks where one ends, and only the taller one's
    /// side between them is drawn; two of one colour keep the thin dark gap that tells them apart.
    /// </summary>
    const float Spacing = 0.005f;

    readonly record struct Thing(string Name, Vector3 Min, Vector3 Size, Color Colour, SurfacePattern Pattern);

    // A row of books with gaps, now and then a jar or a box, standing on one board.
    static void Things(GameObject o, Vector3 min, Vector3 max, float y, float clearance, bool alongX, Scatter random, SurfacePattern? store)
    {
        var length = alongX ? max.X - min.X : max.Z - min.Z;
        var depth = (alongX ? max.Z - min.Z : max.X - min.X) - Board * 2f;
        var closing = (alongX ? Vector3.UnitX : Vector3.UnitZ) * Spacing;
        var at = 0.05f;
        Thing? waiting = null;
        var touching = false;
        while (at < length - 0.1f)
        {
            var kind = store is null ? random.Next(10) : 7 + random.Next(3);
            var width = kind < 7 ? 0.03f + (float)random.NextDouble() * 0.04f : 0.12f;
            var height = Math.Min(clearance - 0.04f, kind < 7 ? 0.18f + (float)random.NextDouble() * 0.12f : 0.1f + (float)random.NextDouble() * 0.08f);
            var deep = Math.Min(depth * 0.9f, kind < 7 ? 0.16f : 0.1f);
            Thing? thing = null;
            if (random.Next(6) > 0 && height > 0.05f)
            {
                var colour = kind < 7 ? Spines[random.Next(Spines.Length)] : kind < 9 ? WorldPalette.PaneDark with { A = 1f } : WorldPalette.Wood;
                var centreAcross = (alongX ? (min.Z + max.Z) : (min.X + max.X)) / 2f;
                var c0 = alongX ? new Vector3(min.X + at, y, centreAcross - deep / 2f) : new Vector3(centreAcross - deep / 2f, y, min.Z + at);
                var size = alongX ? new Vector3(width, height, deep) : new Vector3(deep, height, width);
                thing = new Thing(kind < 7 ? "Book" : kind < 9 ? "Jar" : "Box", c0, size, colour, store ?? (kind < 7 ? SurfacePattern.Fabric : SurfacePattern.Flat));
            }
            if (waiting is { } w) Put(o, w, touching && thing is { } next && next.Colour != w.Colour ? closing : Vector3.Zero);
            waiting = thing;
            touching = random.Next(5) != 0;
            at += width + Spacing + (touching ? 0f : 0.06f);
        }
        if (waiting is { } last) Put(o, last, Vector3.Zero);
    }

    static void Put(GameObject o, Thing thing, Vector3 widen) =>
        WorldBoxes.Decor(o, thing.Name, thing.Min, thing.Min + thing.Size + widen, thing.Colour, thing.Pattern);

    /// <summary>A fixed sequence of numbers from a seed, so the same shelves get the same books on every run.</summary>
    sealed class Scatter(int seed)
    {
        uint _state = (uint)seed * 2654435761u + 1013904223u;

        public double NextDouble()
        {
            _state = _state * 1664525u + 1013904223u;
            return (_state >> 8) / (double)(1 << 24);
        }

        public int Next(int below) => (int)(NextDouble() * below);
    }

    static void Legs(GameObject o, Vector3 min, Vector3 top, Color colour, SurfacePattern surface)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? min.X : top.X - Leg;
            var z = i < 2 ? min.Z : top.Z - Leg;
            WorldBoxes.Decor(o, $"Leg {i}", new Vector3(x, min.Y, z), new Vector3(x + Leg, top.Y, z + Leg), colour, surface);
        }
    }
}
