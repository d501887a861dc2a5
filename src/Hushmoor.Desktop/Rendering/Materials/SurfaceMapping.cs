using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Rendering.Materials;

/// <summary>
/// How textures lie on faces: each face takes the plane its normal is closest to (floors and
/// ceilings x–z, walls along x x–y, walls along z z–y, so a wall's texture stands upright), in
/// metres divided by the material's tile, so one metre of brick is the same size on a garden wall
/// and on a chimney, on merged walls and on a door that swings.
/// </summary>
public static class SurfaceMapping
{
    /// <summary>Metres of surface one repeat of each material's texture covers.</summary>
    public static float TileMetres(SurfacePattern material) => material switch
    {
        SurfacePattern.Planks => 2.4f,
        SurfacePattern.Bricks => 1f,
        SurfacePattern.Tiles => 1f,
        SurfacePattern.Grass => 2f,
        SurfacePattern.Wallpaper => 1f,
        SurfacePattern.Plaster => 2f,
        SurfacePattern.Concrete => 2f,
        SurfacePattern.Shingles => 1f,
        SurfacePattern.Gravel => 1f,
        SurfacePattern.Fabric => 0.5f,
        SurfacePattern.Metal => 1f,
        SurfacePattern.Wood => 1f,
        _ => 1f,
    };

    /// <summary>Whether a material is drawn with a texture (plain colour and glass are not).</summary>
    public static bool Textured(SurfacePattern material) => material is not (SurfacePattern.Flat or SurfacePattern.Glass);

    /// <summary>Texture coordinates of a point (in metres) on a face with this normal.</summary>
    public static Vector2 Uv(Vector3 metres, Vector3 normal, float tileMetres)
    {
        var a = Vector3.Abs(normal);
        var uv = a.Y >= a.X && a.Y >= a.Z ? new Vector2(metres.X, metres.Z)
            : a.X >= a.Z ? new Vector2(metres.Z, -metres.Y)
            : new Vector2(metres.X, -metres.Y);
        return uv / tileMetres;
    }
}
