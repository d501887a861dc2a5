namespace Hushmoor.Engine;

/// <summary>The built-in meshes, each of unit size centred on the object (the plane lies in XZ).</summary>
public enum MeshShape
{
    Box,
    Plane,
    Cylinder,
    Sphere,
}

/// <summary>
/// What a surface is made of. The renderer gives each its own texture, laid in world metres so
/// every face of a material shows it at the same scale; <see cref="Flat"/> is plain colour.
/// </summary>
public enum SurfacePattern
{
    Flat,
    /// <summary>Floorboards and plank walls, doors and crates.</summary>
    Planks,
    Bricks,
    Tiles,
    Grass,
    Glass,
    Wallpaper,
    Plaster,
    Concrete,
    Shingles,
    Gravel,
    Fabric,
    Metal,
    /// <summary>Smooth grained wood: furniture, frames, handles' plates.</summary>
    Wood,
}
