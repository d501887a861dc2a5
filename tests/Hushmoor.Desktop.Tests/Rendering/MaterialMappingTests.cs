/*
 * Checks how surface patterns are scaled, painted and stored as texture layers. The first test
 * compares the texture coordinates of a box merged by StaticBatcher with those of a moving box
 * mapped by MappedAt, and both with the box's size in metres. The others look at the pixels from
 * MaterialPainter: their brightness and contrast, and whether a texture smaller than its layer
 * survives being placed there and halved again.
 */
using System.Numerics;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Desktop.Rendering.Materials;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests.Rendering;

public class MaterialMappingTests
{
    /// <summary>The texture-coordinate extent of each face of a mesh, keyed by the face's normal.</summary>
    static Dictionary<Vector3, Vector2> FaceSpans(MeshData mesh)
    {
        var spans = new Dictionary<Vector3, (Vector2 Min, Vector2 Max)>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Rounded so that tiny float errors don't split one face over several keys. This suits
            // boxes square to the axes only.
            var n = Vector3.Round(mesh.Normals[i]);
            var uv = mesh.TexCoords[i];
            spans[n] = spans.TryGetValue(n, out var s) ? (Vector2.Min(s.Min, uv), Vector2.Max(s.Max, uv)) : (uv, uv);
        }
        return spans.ToDictionary(kv => kv.Key, kv => kv.Value.Max - kv.Value.Min);
    }

    /// <summary>
    /// Each size has three different sides, so a face that mixed up two axes would show a wrong
    /// span.
    /// </summary>
    public static TheoryData<SurfacePattern, Vector3> Pieces => new()
    {
        { SurfacePattern.Bricks, new Vector3(4f, 3f, 0.2f) },
        { SurfacePattern.Planks, new Vector3(1.2f, 2.1f, 0.07f) },
        { SurfacePattern.Wallpaper, new Vector3(0.3f, 2.6f, 7f) },
        { SurfacePattern.Tiles, new Vector3(6f, 0.3f, 5f) },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_face_shows_its_material_at_the_same_metres_per_repeat_merged_or_moving(SurfacePattern material, Vector3 size)
    {
        var tile = SurfaceMapping.TileMetres(material);
        var piece = new StaticBatcher.Piece(MeshShape.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(3f, 1f, -7f), 0xFFFFFFFFu, material);
        // A lone piece must give a single batch, so each normal stands for one face of it.
        var merged = FaceSpans(Assert.Single(StaticBatcher.Build(new[] { piece })).Mesh);
        var moving = FaceSpans(ShapeMeshes.Box().MappedAt(size, tile));

        foreach (var (normal, span) in merged)
        {
            // Floors and ceilings lie in x–z, walls stand upright: u along the wall, v up it.
            var expected = normal.Y != 0f ? new Vector2(size.X, size.Z) : normal.X != 0f ? new Vector2(size.Z, size.Y) : new Vector2(size.X, size.Y);
            // Spans count repeats, not metres: if a repeat measured 2 m, a face of 4 by 3 m would
            // span 2 by 1.5. The box's position drops out, since a span is a difference.
            Assert.True(Vector2.Distance(expected / tile, span) < 1e-3f, $"{material} face {normal}: {span * tile} m, not {expected} m");
            Assert.True(Vector2.Distance(span, moving[normal]) < 1e-3f, $"{material} face {normal} moves with another scale");
        }
    }

    [Theory]
    [InlineData(SurfacePattern.Planks)]
    [InlineData(SurfacePattern.Bricks)]
    [InlineData(SurfacePattern.Tiles)]
    [InlineData(SurfacePattern.Grass)]
    [InlineData(SurfacePattern.Wallpaper)]
    [InlineData(SurfacePattern.Plaster)]
    [InlineData(SurfacePattern.Concrete)]
    [InlineData(SurfacePattern.Shingles)]
    [InlineData(SurfacePattern.Gravel)]
    [InlineData(SurfacePattern.Fabric)]
    [InlineData(SurfacePattern.Metal)]
    [InlineData(SurfacePattern.Wood)]
    public void A_texture_keeps_the_designers_colour_on_average_and_adds_detail(SurfacePattern material)
    {
        var pixels = MaterialPainter.Paint(material);
        // Four bytes a pixel, of which the first three are averaged and the fourth is skipped.
        // Scaling by Headroom lets a value go above 1, and a white pixel comes out as Headroom
        // itself.
        var values = Enumerable.Range(0, pixels.Length / 4).Select(i => (pixels[i * 4] + pixels[i * 4 + 1] + pixels[i * 4 + 2]) / 3f / 255f * MaterialPainter.Headroom).ToList();
        var mean = values.Average();
        var spread = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
        Assert.InRange(mean, 0.7, 1.1);
        // The standard deviation: the lower limit rejects a flat colour, the upper one a pattern
        // too harsh for the colour beneath.
        Assert.InRange(spread, 0.01, 0.35);
    }

    [Fact]
    public void A_smaller_texture_fills_its_layer_texel_for_texel_and_its_mipmaps_give_it_back()
    {
        var size = MaterialPainter.SizeOf(SurfacePattern.Fabric);
        var pixels = MaterialPainter.Paint(SurfacePattern.Fabric);
        var layerBytes = MaterialTextures.LayerSize * MaterialTextures.LayerSize * 4;
        // All layers lie back to back in one array, zeroed to begin with, and a pattern's enum
        // value is its layer number.
        var level = new byte[layerBytes * MaterialTextures.Layers];
        var layer = (int)SurfacePattern.Fabric;
        MaterialTextures.Place(pixels, size, level.AsSpan(layer * layerBytes, layerBytes));
        // HalfSize shrinks all the layers at once and needs the side it starts from. The loop
        // stops exactly at size only if LayerSize is size times a power of two.
        for (var side = MaterialTextures.LayerSize; side > size; side /= 2) level = MaterialTextures.HalfSize(level, side);
        // Layers are now size × size × 4 bytes, so the offset is worked out anew. The match is
        // byte for byte, leaving no room for neighbouring texels to blend.
        Assert.Equal(pixels, level.AsSpan(layer * size * size * 4, size * size * 4).ToArray());
        // Nothing was placed in the first layer, so a non-zero byte there would mean that layers
        // run into each other.
        Assert.All(level.AsSpan(0, size * size * 4).ToArray(), b => Assert.Equal(0, b));
    }
}
