using System.Numerics;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// A <see cref="MeshData"/> uploaded to the GPU as a Raylib mesh, with its bounds for culling and
/// whether it is textured and glows. A dynamic one takes new vertices of the same shape each frame.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    Mesh _mesh;

    public GpuMesh(MeshData data, bool textured = false, bool emissive = false, bool dynamic = false)
    {
        var n = data.VertexCount;
        var mesh = new Mesh { VertexCount = n, TriangleCount = data.Indices.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort)));
        _mesh = mesh;
        CopyVertices(data);
        for (var i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref _mesh, dynamic);
        (Min, Max) = data.Bounds();
        Textured = textured;
        Emissive = emissive;
    }

    public Mesh Mesh => _mesh;
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public Vector3 Centre => (Min + Max) / 2f;
    public bool Textured { get; }
    public bool Emissive { get; }

    /// <summary>For a static mesh: its triangles' runs by facing, so those facing away from the eye can be left out.</summary>
    public Facings? Facings { get; init; }

    /// <summary>Moves the vertices of a dynamic mesh: <paramref name="data"/> has the same vertices and triangles, in new places.</summary>
    public void Refill(MeshData data)
    {
        if (data.VertexCount != _mesh.VertexCount || data.Indices.Count != _mesh.TriangleCount * 3)
            throw new ArgumentException("A refill keeps the mesh's vertex and triangle counts", nameof(data));
        CopyVertices(data);
        var n = data.VertexCount;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, n * 4, 0);
        (Min, Max) = data.Bounds();
    }

    void CopyVertices(MeshData data)
    {
        var mesh = _mesh;
        for (var i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i];
            var q = data.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = q.X;
            mesh.Normals[i * 3 + 1] = q.Y;
            mesh.Normals[i * 3 + 2] = q.Z;
            ((uint*)mesh.Colors)[i] = data.Colors[i];
            mesh.TexCoords[i * 2] = data.TexCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = data.TexCoords[i].Y;
        }
    }

    /// <summary>
    /// Releases the GPU buffers and the arrays, which copies handed out by Mesh share, so none may
    /// be drawn afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
