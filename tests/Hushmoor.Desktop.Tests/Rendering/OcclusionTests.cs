using System.Numerics;
using Hushmoor.Desktop.Rendering;

namespace Hushmoor.Desktop.Tests.Rendering;

/// <summary>
/// A room's worth of walls seen from the eye at the origin, looking down -z (Raylib's space): a
/// wall 5 m ahead with a doorway and a crack in it, and a long wall on the left that runs past
/// the eye, so it has to be cut at the near plane.
/// </summary>
public class OcclusionTests
{
    const float Near = 0.05f;
    static readonly float FieldOfView = 55f * MathF.PI / 180f;

    static Matrix4x4 Box(Vector3 min, Vector3 max) => Matrix4x4.CreateScale(max - min) * Matrix4x4.CreateTranslation((min + max) / 2f);

    static readonly Matrix4x4[] Walls =
    {
        // Ahead, from x = -8 to 4, with a 4 cm crack at x = 0.5 and a doorway from 2.5 to 3.5.
        Box(new(-8f, -1.5f, -5.1f), new(0.48f, 1.5f, -4.9f)),
        Box(new(0.52f, -1.5f, -5.1f), new(2.5f, 1.5f, -4.9f)),
        Box(new(3.5f, -1.5f, -5.1f), new(4f, 1.5f, -4.9f)),
        // On the left, from behind the eye to far ahead.
        Box(new(-1.2f, -1.5f, -30f), new(-1f, 1.5f, 3f)),
    };

    static OcclusionPicture Picture()
    {
        var picture = new OcclusionPicture();
        picture.Begin(Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY),
            Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView, 16f / 9f, Near, 100f), Near);
        foreach (var wall in Walls) picture.AddBox(wall, Vector3.Zero);
        return picture;
    }

    public static TheoryData<string, Vector3, Vector3, bool> Crates => new()
    {
        { "behind the wall ahead", new(1.5f, -1f, -9f), new(2.5f, 0f, -8f), true },
        { "behind the wall ahead, nearly as tall as it", new(1.2f, -1.4f, -7f), new(2.2f, 1.4f, -6f), true },
        { "behind the long wall on the left", new(-3f, -1f, -4.5f), new(-2.5f, 0f, -4f), true },
        { "in front of the wall ahead", new(1.5f, -1f, -4f), new(2.5f, 0f, -3f), false },
        { "behind the doorway", new(4.6f, -1f, -9f), new(5f, 0f, -8f), false },
        { "behind the crack, narrower than a pixel", new(0.9f, -1f, -10.5f), new(1.2f, 0f, -10f), false },
        { "over the top of the wall ahead", new(1.5f, 1f, -9f), new(2.5f, 3f, -8f), false },
        { "beside the wall ahead, past its end", new(8f, -1f, -9f), new(9f, 0f, -8f), false },
        { "across the near plane", new(1.5f, -1f, -9f), new(2.5f, 0f, 1f), false },
        { "in the wall's own face", new(1f, -1f, -5.1f), new(2f, 0f, -4.9f), false },
    };

    [Theory]
    [MemberData(nameof(Crates))]
    public void Only_boxes_wholly_behind_the_walls_are_hidden(string what, Vector3 min, Vector3 max, bool hidden) =>
        Assert.True(hidden == Picture().Hides(min, max), what);

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(30f, false)]
    public void Sight_draws_no_picture_when_the_boxes_in_view_cover_too_little_of_it(float distance, bool hidden)
    {
        var sight = new Sight();
        // A 1 m panel, and a crate too small to hide anything, which is no occluder.
        sight.Occluders.Add(Box(new(-0.5f, -0.5f, -distance - 0.1f), new(0.5f, 0.5f, -distance)));
        sight.Occluders.Add(Box(new(3f, -1f, -3f), new(3.5f, 0f, -2.5f)));
        Assert.Equal(1, sight.Occluders.Count);
        sight.Begin(Vector3.Zero, Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY),
            Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView, 16f / 9f, Near, 100f), Near, FieldOfView);
        // A crate straight behind the panel, smaller on the screen than it.
        var crate = -distance * 1.5f;
        Assert.Equal(!hidden, sight.Sees(new(-0.1f, -0.1f, crate - 0.2f), new(0.1f, 0.1f, crate)));
        Assert.Equal(hidden ? 1 : 0, sight.Hidden);
    }
}
