using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Desktop.Rendering.Materials.TextureNoise;

namespace Hushmoor.Desktop.Rendering.Materials;

/// <summary>
/// Paints each material's texture, pixel by pixel, as a tint around 1 that the surface's own
/// colour is multiplied by (the shader scales it back up), so designers keep choosing colours and
/// the texture adds boards, mortar, grout, weave and wear. Every texture repeats without a seam.
/// </summary>
public static class MaterialPainter
{
    /// <summary>Texture values are stored divided by this, so details can be brighter than the colour too.</summary>
    public const float Headroom = 1.25f;

    public static int SizeOf(SurfacePattern material) => material is SurfacePattern.Planks ? 256 : material is SurfacePattern.Fabric ? 64 : 128;

    /// <summary>RGBA bytes, row by row, of the material's texture.</summary>
    public static byte[] Paint(SurfacePattern material)
    {
        var size = SizeOf(material);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var c = Vector3.Clamp(Texel(material, x, y, size) / Headroom, Vector3.Zero, Vector3.One);
                var i = (y * size + x) * 4;
                pixels[i] = (byte)(c.X * 255f + 0.5f);
                pixels[i + 1] = (byte)(c.Y * 255f + 0.5f);
                pixels[i + 2] = (byte)(c.Z * 255f + 0.5f);
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    static Vector3 Texel(SurfacePattern material, int x, int y, int size)
    {
        var u = x / (float)size;
        var v = y / (float)size;
        return material switch
        {
            SurfacePattern.Planks => Planks(x, y, u, v),
            SurfacePattern.Bricks => Bricks(x, y, u, v),
            SurfacePattern.Tiles => Tiles(x, y, u, v),
            SurfacePattern.Grass => Grey(0.7f + 0.45f * Fractal(u, v, 8, 11) + 0.25f * (Hash(x, y, 12) - 0.5f)) * new Vector3(0.95f, 1.05f, 0.9f),
            SurfacePattern.Wallpaper => Wallpaper(x, u, v),
            SurfacePattern.Plaster => Grey(0.86f + 0.2f * Fractal(u, v, 4, 31) + 0.06f * (Hash(x, y, 32) - 0.5f)),
            SurfacePattern.Concrete => Grey(0.8f + 0.22f * Fractal(u, v, 6, 41) + 0.18f * (Hash(x, y, 42) - 0.5f) - (y % 64 == 0 ? 0.15f : 0f)),
            SurfacePattern.Shingles => Shingles(x, y, u, v),
            SurfacePattern.Gravel => Gravel(x, y, u, v),
            SurfacePattern.Fabric => Grey(0.9f + 0.12f * ((x + y) % 4 < 2 ? 1f : -1f) * ((x / 2 + y / 2) % 2 == 0 ? 1f : 0.5f) + 0.1f * Fractal(u, v, 4, 61)),
            SurfacePattern.Metal => Metal(x, y, u, v),
            SurfacePattern.Wood => Grey(0.85f + 0.18f * MathF.Sin((v * 9f + 0.9f * Fractal(u, v, 4, 71)) * MathF.Tau) * 0.5f + 0.1f * Value(u, v, 16, 72)),
            _ => Vector3.One,
        };
    }

    static Vector3 Grey(float value) => new(value);

    // 16 boards of 0.15 m across a 2.4 m tile, each with one butt joint and its own shade and grain.
    static Vector3 Planks(int x, int y, float u, float v)
    {
        var board = y / 16;
        var joint = (int)(Hash(board, 0, 1) * 256);
        var piece = (x - joint + 256) % 256 < 128 ? 0 : 1;
        var shade = 0.78f + 0.32f * Hash(board, piece, 2);
        var grain = 0.88f + 0.24f * Value(u, (v * 16f + Hash(board, piece, 3)) % 1f, 8, 4 + board);
        var seam = y % 16 == 0 || (x - joint + 256) % 128 == 0 ? 0.45f : 1f;
        return new Vector3(1.02f, 1f, 0.96f) * shade * grain * seam;
    }

    // Bricks of 0.25 × 0.0625 m in stretcher bond, 1 px of mortar.
    static Vector3 Bricks(int x, int y, float u, float v)
    {
        var row = y / 8;
        var shifted = x + (row % 2) * 16;
        var brick = (shifted / 32) % 4;
        var mortar = y % 8 == 0 || shifted % 32 == 0;
        if (mortar) return new Vector3(1.05f, 1.02f, 0.98f) * (0.95f + 0.1f * Hash(x, y, 21));
        var shade = 0.75f + 0.35f * Hash(brick, row, 22);
        return new Vector3(1f, 0.97f, 0.95f) * shade * (0.9f + 0.2f * Fractal(u, v, 16, 23));
    }

    // Square tiles of 0.25 m with 2 px grout.
    static Vector3 Tiles(int x, int y, float u, float v)
    {
        if (x % 32 < 2 || y % 32 < 2) return Grey(0.55f);
        return Grey(0.95f + 0.1f * Hash(x / 32, y / 32, 51) + 0.05f * Fractal(u, v, 8, 52));
    }

    // Stripes 0.125 m apart with a small motif between them, browned by damp low down.
    static Vector3 Wallpaper(int x, float u, float v)
    {
        var stripe = x % 16 < 2 ? 0.82f : 1f;
        var cx = x % 16 - 8f;
        var cy = (v * 128f % 16f) - 8f;
        var motif = cx * cx + cy * cy < 6f ? 0.88f : 1f;
        var damp = 0.92f + 0.12f * Fractal(u, v, 4, 81);
        return new Vector3(1f, 0.98f, 0.94f) * stripe * motif * damp;
    }

    // Rows of 0.125 m, tabs of 0.25 m staggered, each tab darker towards its lower edge.
    static Vector3 Shingles(int x, int y, float u, float v)
    {
        var row = y / 16;
        var tab = (x + (row % 2) * 16) / 32;
        var gap = (x + (row % 2) * 16) % 32 == 0;
        var shade = (0.8f + 0.3f * Hash(tab, row, 91)) * (1.05f - 0.3f * (y % 16) / 16f);
        return Grey(gap ? 0.45f : shade * (0.92f + 0.16f * Fractal(u, v, 16, 92)));
    }

    // Stones of about 3–5 cm: the nearest of a few random points per cell sets the shade.
    static Vector3 Gravel(int x, int y, float u, float v)
    {
        const int cell = 8;
        var cx = x / cell;
        var cy = y / cell;
        var best = float.MaxValue;
        var second = float.MaxValue;
        var shade = 1f;
        for (var j = -1; j <= 1; j++)
            for (var i = -1; i <= 1; i++)
            {
                var gx = Wrap(cx + i, 128 / cell);
                var gy = Wrap(cy + j, 128 / cell);
                var px = (cx + i) * cell + Hash(gx, gy, 101) * cell;
                var py = (cy + j) * cell + Hash(gx, gy, 102) * cell;
                var d = (px - x) * (px - x) + (py - y) * (py - y);
                if (d < best)
                {
                    second = best;
                    best = d;
                    shade = 0.7f + 0.5f * Hash(gx, gy, 103);
                }
                else if (d < second) second = d;
            }
        var edge = MathF.Sqrt(second) - MathF.Sqrt(best) < 1.2f ? 0.6f : 1f;
        return Grey(shade * edge * (0.94f + 0.12f * Value(u, v, 16, 104)));
    }

    // Brushed along u, with rust blooming where the low noise runs high.
    static Vector3 Metal(int x, int y, float u, float v)
    {
        var brushed = 0.92f + 0.12f * Hash(0, y, 111) + 0.05f * Hash(x, y, 112);
        var rust = Math.Clamp((Fractal(u, v, 4, 113) - 0.62f) * 4f, 0f, 1f);
        return Vector3.Lerp(Grey(brushed), new Vector3(1.15f, 0.75f, 0.5f), rust * 0.7f);
    }
}
