using System.Numerics;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering;

/// <summary>A <see cref="MeshData"/> uploaded to the GPU as a Raylib mesh, with its bounds for culling and whether it is textured and glows.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    Mesh _mesh;

    public GpuMesh(MeshData data, bool textured = false, bool emissive = false)
    {
        var n = data.VertexCount;
        var mesh = new Mesh { VertexCount = n, TriangleCount = data.Indices.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort)));
        for (var i = 0; i < n; i++)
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
        for (var i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        _mesh = mesh;
        (Min, Max) = data.Bounds();
        Textured = textured;
        Emissive = emissive;
    }

    public Mesh Mesh => _mesh;
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public Vector3 Centre => (Min + Max) / 2f;
    public bool Textured { get; }
    public bool Emissive { get; }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
