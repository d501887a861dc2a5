/*
 * Pins down two conversions: engine space to Raylib space in 3D, and the 1920x1080 reference
 * canvas to a window of another size in 2D. The 3D tests reach the same point or rotation by two
 * routes and compare the results, which catches a sign or order changed in one route alone. The 2D
 * tests build a ScreenScale with For and push points and rectangles through ToWindow, with Bleed
 * or Pin applied first where a rectangle touches the canvas edge.
 */
using System.Numerics;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public class CoordinateConversionTests
{
    /// <summary>
    /// Largest distance allowed between two 3D vectors; the 2D overload of AssertClose allows 0.01
    /// because it mostly compares pixels.
    /// </summary>
    const float Eps = 1e-4f;

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, 1f)]
    public void Forward_of_an_engine_rotation_points_the_same_way_on_screen(float x, float y, float z, float fx, float fy, float fz)
    {
        var q = EulerMath.FromEuler(x, y, z);
        // Forward is +Z in the engine and -Z on screen, so each route starts from its own axis.
        // With no rotation, the engine's (0, 0, 1) has to come out as (0, 0, -1).
        var viaQuaternion = Vector3.Transform(Vector3.UnitZ * -1f, CoordinateConversion.Rotation(q));
        var viaDirection = CoordinateConversion.Direction(Vector3.Transform(Vector3.UnitZ, q));
        AssertClose(new Vector3(fx, fy, fz), viaQuaternion);
        AssertClose(new Vector3(fx, fy, fz), viaDirection);
    }

    [Fact]
    public void Converted_matrix_moves_mirrored_mesh_points_where_the_engine_puts_them()
    {
        var rotation = EulerMath.FromEuler(25f, -70f, 10f);
        // System.Numerics uses row vectors, so this product scales first, then rotates, then
        // moves. The uneven scale and three different angles make a swapped order or a missed sign
        // visible.
        var world = Matrix4x4.CreateScale(1.5f, 0.5f, 2f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(3f, -1f, 7f);
        var toRaylib = CoordinateConversion.Transform(world);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -0.5f, 0.5f), new Vector3(-0.2f, 0.3f, -0.4f) })
        {
            // The expected point is moved by the engine and then converted; the actual one is
            // converted first and then moved by the converted matrix. Both must meet.
            var expected = CoordinateConversion.Position(Vector3.Transform(local, world));
            // Raylib multiplies column vectors, so apply the transpose in System.Numerics' row form.
            var actual = Vector3.Transform(CoordinateConversion.Position(local), Matrix4x4.Transpose(toRaylib));
            AssertClose(expected, actual);
        }
        // The scales multiply to 1.5, so the determinant should be positive. A mirror left in the
        // matrix would make it negative and turn the triangles inside out.
        Assert.True(Matrix4x4.Transpose(toRaylib).GetDeterminant() > 0f, "a proper rotation keeps the meshes' winding");
    }

    [Fact]
    public void Converted_rotation_matches_the_converted_matrix()
    {
        var q = EulerMath.FromEuler(-30f, 120f, 45f);
        // Transform returns Raylib's column layout, so it is transposed back before the
        // comparison. Comparing matrices also avoids the two signs a quaternion can have for one
        // rotation.
        var viaMatrix = Matrix4x4.Transpose(CoordinateConversion.Transform(Matrix4x4.CreateFromQuaternion(q)));
        var viaQuaternion = Matrix4x4.CreateFromQuaternion(CoordinateConversion.Rotation(q));
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                Assert.Equal(viaQuaternion[i, j], viaMatrix[i, j], 4);
    }

    /// <summary>
    /// The scale is the smaller of width/1920 and height/1080, and the space left over is split
    /// evenly. For 1000x1000 the scale is 1000/1920 = 0.5208, the picture is 562.5 high, and half
    /// of the remaining 437.5 gives the offset 218.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 0.6666667f, 0f, 0f)]
    [InlineData(1000, 1000, 0.5208333f, 0f, 218.75f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    public void Screen_scale_fits_the_reference_and_round_trips(int w, int h, float scale, float offsetX, float offsetY)
    {
        var s = ScreenScale.For(w, h);
        Assert.Equal(scale, s.Scale, 4);
        AssertClose(new Vector2(offsetX, offsetY), s.ToWindow(Vector2.Zero));
        AssertClose(new Vector2(w / 2f, h / 2f), s.ToWindow(new Vector2(960f, 540f)));
        var p = new Vector2(123f, 456f);
        AssertClose(p, s.ToReference(s.ToWindow(p)));
    }

    /// <summary>On a 4:3 window the reference sits in a band; a full-screen shade must still cover the whole window.</summary>
    [Fact]
    public void Rects_at_the_reference_edge_bleed_to_the_window_edge_and_others_stay()
    {
        // Here the scale is 1024/1920 = 0.5333, so the picture is 576 high with a bar of 96 above
        // and below.
        var s = ScreenScale.For(1024, 768);

        var shade = s.ToWindow(s.Bleed(new RectF(0f, 0f, 1920f, 1080f)));
        AssertClose(Vector2.Zero, new Vector2(shade.X, shade.Y));
        AssertClose(new Vector2(1024f, 768f), new Vector2(shade.X + shade.Width, shade.Y + shade.Height));
        // This panel touches the left, top and bottom edges but not the right one, so it grows
        // over both bars while its right side stays at 820 times the scale.
        var sidePanel = s.ToWindow(s.Bleed(new RectF(0f, 0f, 820f, 1080f)));
        AssertClose(Vector2.Zero, new Vector2(sidePanel.X, sidePanel.Y));
        AssertClose(new Vector2(820f * s.Scale, 768f), new Vector2(sidePanel.X + sidePanel.Width, sidePanel.Y + sidePanel.Height));
        var inside = new RectF(100f, 200f, 300f, 400f);
        Assert.Equal(inside, s.Bleed(inside));
    }

    /// <summary>At 4:3 and 16:10 the banner sits at the window's edge as at 16:9, its size unchanged.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    public void A_banner_at_the_reference_edge_is_pinned_to_the_window_edge(int w, int h)
    {
        var s = ScreenScale.For(w, h);
        // The banner ends at 960 + 120 = 1080, the bottom of the canvas. Pin moves such a
        // rectangle to the window edge where Bleed would stretch it, hence the height check below.
        var bottom = s.ToWindow(s.Pin(new RectF(576f, 960f, 768f, 120f)));
        var top = s.ToWindow(s.Pin(new RectF(576f, 0f, 768f, 120f)));
        Assert.Equal(h, bottom.Y + bottom.Height, 1);
        Assert.Equal(0f, top.Y, 1);
        Assert.Equal(120f * s.Scale, bottom.Height, 1);
        // A rectangle that touches neither the top nor the bottom must come back exactly as it
        // went in.
        var middle = new RectF(576f, 480f, 768f, 120f);
        Assert.Equal(middle, s.Pin(middle));
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
