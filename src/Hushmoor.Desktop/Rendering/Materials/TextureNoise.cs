namespace Hushmoor.Desktop.Rendering.Materials;

/// <summary>Seeded, tileable value noise and hashes for painting textures that repeat without seams.</summary>
public static class TextureNoise
{
    /// <summary>A repeatable number in 0..1 for integer coordinates and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise in 0..1 at (u, v) in 0..1, on a lattice of <paramref name="cells"/> that wraps at the edges.</summary>
    public static float Value(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float At(int i, int j) => Hash(Wrap(i, cells), Wrap(j, cells), seed);
        var top = Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Three octaves of <see cref="Value"/>, still in 0..1.</summary>
    public static float Fractal(float u, float v, int cells, int seed) =>
        (Value(u, v, cells, seed) * 0.57f + Value(u, v, cells * 2, seed + 1) * 0.29f + Value(u, v, cells * 4, seed + 2) * 0.14f);

    public static int Wrap(int i, int n) => ((i % n) + n) % n;

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
