namespace Hushmoor.Engine;

/// <summary>The built-in meshes, each of unit size centred on the object (the plane lies in XZ).</summary>
public enum MeshShape
{
    Box,
    Plane,
    Cylinder,
    Sphere,
}

/// <summary>Simple surface patterns the renderer can draw procedurally.</summary>
public enum SurfacePattern
{
    Flat,
    Planks,
    Bricks,
    Tiles,
    Grass,
    Glass,
}
