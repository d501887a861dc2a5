/*
 * Checks how many sides a round shape gets for its size and its distance from the eye.
 * RoundDetail.Segments picks the number, ShapeMeshes builds the shape with it, and Stray measures
 * how far the flat faces cut inside the true curve. That error may grow in step with distance,
 * because the same gap looks smaller from further off.
 */
using System.Numerics;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests.Rendering;

public class RoundDetailTests
{
    [Theory]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Cylinder)]
    public void A_round_part_strays_from_its_curve_by_at_most_the_tolerance_seen_from_where_it_is_cut(MeshShape shape)
    {
        // A daughter's neck, a man's head, the killer's hat brim.
        foreach (var radius in new[] { 0.03f, 0.125f, 0.3f })
            foreach (var distance in new[] { 0.3f, 1f, 2.5f, 4f, 7f, 12f, 30f })
            {
                var segments = RoundDetail.Segments(shape, radius, distance);
                // Stray is for a radius of 0.5, so doubling the radius scales it to metres: 0.01
                // at a radius of 0.3 is 6 mm.
                var stray = Stray(ShapeMeshes.Build(shape, segments)) * 2f * radius;
                // A part already at the full number of sides passes whatever its error, since it
                // can't be cut finer.
                Assert.True(segments == ShapeMeshes.Segments || stray <= RoundDetail.Tolerance * distance,
                    $"radius {radius} at {distance} m: {segments} sides stray {stray * 1000f:F1} mm");
            }
    }

    [Fact]
    public void A_head_keeps_every_side_at_arms_length_and_has_a_fraction_of_them_across_a_room()
    {
        Assert.Equal(ShapeMeshes.Segments, RoundDetail.Segments(MeshShape.Sphere, 0.125f, 1f));
        // Apparent folds the field of view into the distance, so Segments needs only one number
        // for both.
        var far = ShapeMeshes.Sphere(RoundDetail.Segments(MeshShape.Sphere, 0.125f, RoundDetail.Apparent(10f, 60f)));
        Assert.True(far.Indices.Count * 4 <= ShapeMeshes.Sphere().Indices.Count, $"{far.Indices.Count / 3} triangles");
        // Through a narrower view it looks nearer, so it keeps more.
        Assert.True(RoundDetail.Segments(MeshShape.Sphere, 0.125f, RoundDetail.Apparent(10f, 20f)) > RoundDetail.Segments(MeshShape.Sphere, 0.125f, RoundDetail.Apparent(10f, 60f)));
    }

    /// <summary>How far inside the unit shape's true curve (radius 0.5 round its axis) its flattest face lies.</summary>
    static float Stray(MeshData m)
    {
        var stray = 0f;
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            // Skips triangles with no area, which have no normal to speak of, and those facing
            // almost straight up or down, such as a cylinder's flat ends.
            if (normal.LengthSquared() < 1e-10f || MathF.Abs(Vector3.Normalize(normal).Y) > 0.99f) continue;
            // The dot is the distance from the centre to the face's plane, given an outward
            // normal. With 8 sides it is 0.5 × cos 22.5°, about 0.462, a stray of 0.038.
            stray = MathF.Max(stray, 0.5f - Vector3.Dot(Vector3.Normalize(normal), a));
        }
        return stray;
    }
}
