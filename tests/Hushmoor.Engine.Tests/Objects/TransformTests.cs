/*
 * Checks a transform's rotation, parenting and visibility through a headless host, which has to
 * exist before the objects do. Angles are in degrees; an unturned object faces +Z, positive yaw
 * turns it towards +X and positive pitch tips it down towards -Y.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Float rotations leave tiny remainders where zero is expected, so points closer than 0.0001
    /// count as equal.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_as_yaw_and_pitch_say(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    /// <summary>
    /// The values lie between 0 and 360 because they must come back in that form: 270 as 270, not
    /// as -90.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 45f, 5f)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_pose()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);

        var kept = new GameObject("kept").Transform;
        kept.Position = new Vector3(1f, 2f, 3f);
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1f, 2f, 3f), kept.Position);

        var local = new GameObject("local").Transform;
        local.LocalPosition = new Vector3(0f, 0f, 1f);
        local.SetParent(parent, worldPositionStays: false);
        // The parent's 90 degree yaw turns the local (0, 0, 1) into (1, 0, 0), and its position
        // adds 10 to X.
        Near(new Vector3(11f, 0f, 0f), local.Position);
        Near(new Vector3(1f, 0f, 0f), local.Forward);
    }

    [Fact]
    public void Hiding_a_parent_hides_its_children_in_the_hierarchy()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        parent.SetActive(false);
        // The child's own flag stays set, so it would show again with its parent; only its state
        // in the hierarchy changes.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(GameObject.Find("child"));
    }
}
