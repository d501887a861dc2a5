using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// The faces that make a box read as a cupboard: doors standing a little proud of its front with
/// a gap between them, a handle on each, and on tall pieces a cornice and a plinth. Decoration
/// only, laid on a box that keeps its own collider, so nobody walks or sees any differently.
/// Every part takes the surface of the piece it is laid on (a handle is too small to show the
/// grain), so it merges into the mesh that piece is drawn in and costs no draw call of its own.
/// </summary>
public static class Cabinetry
{
    const float Inset = 0.035f;
    const float Proud = 0.015f;
    const float Gap = 0.012f;

    static readonly Color DoorWood = Color.FromHex(0x5A4230);
    static readonly Color Brass = Color.FromHex(0x8A7442);

    /// <summary>
    /// Doors on the face of the box <paramref name="min"/>..<paramref name="max"/> that looks
    /// along <paramref name="front"/> (a unit axis): <paramref name="doors"/> side by side, the
    /// handles where they meet (or at the far edge of a single door).
    /// </summary>
    public static void Doors(GameObject parent, string name, Vector3 min, Vector3 max, Vector3 front, int doors, SurfacePattern surface = SurfacePattern.Wood)
    {
        var face = new Face(min, max, front);
        var tall = max.Y - min.Y > 1.5f;
        var bottom = tall ? 0.09f : Inset;
        var top = max.Y - min.Y - (tall ? 0.08f : Inset);
        var width = (face.Width - Inset * 2f - Gap * (doors - 1)) / doors;
        var handleY = tall ? MathF.Min(1.05f, top - 0.2f) : top - 0.12f;
        for (var i = 0; i < doors; i++)
        {
            var a0 = Inset + i * (width + Gap);
            face.Box(parent, $"{name} Door {i}", a0, a0 + width, bottom, top, 0f, Proud, DoorWood, surface);
            var edge = doors == 1 ? a0 + width - 0.07f : i % 2 == 0 ? a0 + width - 0.06f : a0 + 0.03f;
            face.Box(parent, $"{name} Handle {i}", edge, edge + 0.03f, handleY - (tall ? 0.09f : 0.015f), handleY + (tall ? 0.09f : 0.015f), Proud, Proud + 0.03f,
                Brass, surface);
        }
        if (!tall) return;
        face.Box(parent, name + " Cornice", -0.03f, face.Width + 0.03f, top + 0.02f, max.Y - min.Y + 0.05f, -face.Depth, 0.04f, WorldPalette.DarkWood, surface);
        face.Box(parent, name + " Plinth", 0f, face.Width, 0f, 0.08f, 0f, 0.008f, WorldPalette.DarkWood, surface);
    }

    /// <summary>One handle on the face of the box looking along <paramref name="front"/>, at <paramref name="along"/> and <paramref name="up"/> from its lower corner, long upright or across.</summary>
    public static void Handle(GameObject parent, string name, Vector3 min, Vector3 max, Vector3 front, float along, float up, float length, bool upright,
        SurfacePattern surface)
    {
        var face = new Face(min, max, front);
        var (da, dy) = upright ? (0.025f, length) : (length, 0.025f);
        face.Box(parent, name, along - da / 2f, along + da / 2f, up - dy / 2f, up + dy / 2f, 0f, 0.035f, WorldPalette.Metal, surface);
    }

    /// <summary>A box on the face of <paramref name="min"/>..<paramref name="max"/> that looks along <paramref name="front"/>, in the face's own measures.</summary>
    public static void OnFace(GameObject parent, string name, Vector3 min, Vector3 max, Vector3 front, float a0, float a1, float y0, float y1, float d0, float d1,
        Color colour, SurfacePattern pattern = SurfacePattern.Flat, bool emissive = false)
    {
        var box = new Face(min, max, front).Box(parent, name, a0, a1, y0, y1, d0, d1, colour, pattern);
        box.GetComponent<MeshRenderer>()!.Emissive = emissive;
    }

    /// <summary>
    /// The face of a box that looks along a unit axis: along runs across it from its lower
    /// corner, up from the box's bottom, out away from the face (negative goes into the box).
    /// </summary>
    readonly struct Face(Vector3 min, Vector3 max, Vector3 front)
    {
        bool AlongX => MathF.Abs(front.Z) > 0.5f;
        public float Width => AlongX ? max.X - min.X : max.Z - min.Z;
        public float Depth => AlongX ? max.Z - min.Z : max.X - min.X;

        public GameObject Box(GameObject parent, string name, float a0, float a1, float y0, float y1, float d0, float d1, Color colour, SurfacePattern pattern)
        {
            var sign = AlongX ? MathF.Sign(front.Z) : MathF.Sign(front.X);
            var plane = sign > 0f ? (AlongX ? max.Z : max.X) : (AlongX ? min.Z : min.X);
            var (c0, c1) = (plane + sign * d0, plane + sign * d1);
            var (lo, hi) = (MathF.Min(c0, c1), MathF.Max(c0, c1));
            var start = AlongX ? min.X : min.Z;
            var from = AlongX ? new Vector3(start + a0, min.Y + y0, lo) : new Vector3(lo, min.Y + y0, start + a0);
            var to = AlongX ? new Vector3(start + a1, min.Y + y1, hi) : new Vector3(hi, min.Y + y1, start + a1);
            return WorldBoxes.Decor(parent, name, from, to, colour, pattern);
        }
    }
}
