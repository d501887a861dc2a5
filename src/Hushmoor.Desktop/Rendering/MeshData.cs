using System.Numerics;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Triangles on the CPU, in Raylib's space: positions, normals, vertex colours and texture
/// coordinates, indexed with 16-bit indices as Raylib's meshes are.
/// </summary>
public sealed class MeshData
{
    public const int MaxVertices = ushort.MaxValue + 1;

    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<uint> Colors { get; } = new();
    public List<Vector2> TexCoords { get; } = new();
    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    /// <summary>Empties the mesh and keeps its room, for one rebuilt every frame.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        TexCoords.Clear();
        Indices.Clear();
    }

    public bool Fits(int moreVertices) => Positions.Count + moreVertices <= MaxVertices;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(0xFFFFFFFFu);
        TexCoords.Add(Vector2.Zero);
        return Positions.Count - 1;
    }

    /// <summary>A counter-clockwise triangle (Raylib's front face).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>
    /// Appends <paramref name="shape"/> moved by <paramref name="transform"/> (Raylib space, row
    /// vectors) and coloured, its texture laid in world metres for a tile of <paramref name="tileMetres"/>.
    /// </summary>
    public void Append(MeshData shape, Matrix4x4 transform, uint color, float tileMetres = 1f)
    {
        if (!Fits(shape.VertexCount)) throw new InvalidOperationException("Mesh is full");
        var first = Positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < shape.VertexCount; i++)
        {
            var p = Vector3.Transform(shape.Positions[i], transform);
            var n = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            Positions.Add(p);
            Normals.Add(n);
            Colors.Add(color);
            TexCoords.Add(Materials.SurfaceMapping.Uv(p, n, tileMetres));
        }
        // A mirroring transform turns triangles inside out; swap two corners to keep them facing out.
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i < shape.Indices.Count; i += 3)
        {
            var a = shape.Indices[i] + first;
            var b = shape.Indices[i + 1] + first;
            var c = shape.Indices[i + 2] + first;
            if (mirrored) AddTriangle(a, c, b);
            else AddTriangle(a, b, c);
        }
    }

    /// <summary>
    /// A copy of a unit shape with its texture laid as it would be at <paramref name="scale"/>, for
    /// a moving object of that size, and every vertex coloured <paramref name="color"/>.
    /// </summary>
    public MeshData MappedAt(Vector3 scale, float tileMetres, uint color = 0xFFFFFFFFu)
    {
        var m = new MeshData();
        m.Positions.AddRange(Positions);
        m.Normals.AddRange(Normals);
        m.Colors.AddRange(Enumerable.Repeat(color, Positions.Count));
        m.Indices.AddRange(Indices);
        for (var i = 0; i < Positions.Count; i++) m.TexCoords.Add(Materials.SurfaceMapping.Uv(Positions[i] * scale, Normals[i], tileMetres));
        return m;
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Colour packed as Raylib stores it in memory: R, G, B, A bytes.</summary>
    public static uint Pack(Engine.Color c) =>
        (uint)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f)
        | ((uint)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f) << 8)
        | ((uint)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f) << 16)
        | ((uint)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f) << 24);
}
