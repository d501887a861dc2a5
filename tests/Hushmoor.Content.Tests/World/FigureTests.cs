/*
 * Checks the built figures in two ways: as numbers and as bodies standing in a world. The first
 * two tests call FigurePoses.Sample directly and look at the joint angles it fills in, with no
 * world at all. The floor and size tests build real figures in a HeadlessHost, step it, and
 * measure the renderers that result. Lowest and Measure turn those renderers into metres for the
 * assertions.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Content.Tests.WorldChecks;

public class FigureTests
{
    [Fact]
    public void Every_pose_keeps_every_joint_within_its_limits_through_its_whole_motion()
    {
        // One buffer serves all the samples, so the angles must be read before the next call to
        // Sample overwrites them.
        var angles = new Vector3[JointLimits.Count];
        foreach (var pose in Enum.GetValues<FigurePose>())
            for (var t = 0f; t < 12f; t += 1f / 60f)
            {
                FigurePoses.Sample(pose, t, angles);
                for (var j = 0; j < angles.Length; j++)
                {
                    var (min, max) = JointLimits.Of((FigureJoint)j);
                    var a = angles[j];
                    // Clamp leaves a vector unchanged only when each component is inside its
                    // range, ends included, so equality tests all three axes at once. A NaN angle
                    // fails too, as it equals nothing.
                    Assert.True(Vector3.Clamp(a, min, max) == a, $"{pose} at {t:F2} s turns {(FigureJoint)j} to {a}, outside {min}..{max}");
                }
            }
    }

    [Theory]
    [InlineData(FigurePose.Walk)]
    [InlineData(FigurePose.Run)]
    public void A_stride_swings_the_legs_and_arms_against_each_other_and_bends_the_leading_knee(FigurePose pose)
    {
        var angles = new Vector3[JointLimits.Count];
        var seen = 0;
        for (var t = 0.01f; t < 3f; t += 0.05f)
        {
            FigurePoses.Sample(pose, t, angles);
            var left = angles[(int)FigureJoint.HipLeft].X;
            Assert.Equal(-left, angles[(int)FigureJoint.HipRight].X, 3);
            // Near the middle of the swing both signs can be zero and so equal, which is why a hip
            // angle under 0.001 is let through.
            Assert.True(MathF.Sign(angles[(int)FigureJoint.ShoulderLeft].X) != MathF.Sign(left) || MathF.Abs(left) < 1e-3f, $"{pose}: left arm and leg swing together at {t:F2} s");
            // About 60 samples are taken, and more than 20 must pass 5 on the left hip; a
            // motionless pose would satisfy the mirror checks above.
            if (MathF.Abs(left) > 5f) seen++;
        }
        Assert.True(seen > 20, "the legs hardly move");
    }

    [Fact]
    public void In_every_pose_every_figure_rests_on_the_floor_as_far_as_its_legs_reach()
    {
        using var host = new HeadlessHost();
        var looks = Figures.Family.Append(Figures.Rescuer).Append(Figures.Mournwick).Append(Figures.ChickenHead).ToArray();
        var animators = new Dictionary<(FigurePose, string), FigureAnimator>();
        host.World.Build(() =>
        {
            var root = new GameObject("Root");
            foreach (var pose in Enum.GetValues<FigurePose>())
                foreach (var look in looks)
                    animators[(pose, look.Name)] = Figures.Build(root, look.Name, look).GetComponent<FigureAnimator>()!;
        });
        foreach (var ((pose, _), animator) in animators) animator.Override = pose;
        var faults = new List<string>();
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step();
            foreach (var ((pose, name), animator) in animators)
            {
                var lowest = animator.GameObject.GetComponentsInChildren<MeshRenderer>()
                    .Where(r => r.GameObject.Name is "Thigh" or "Shin" or "Boot").Min(r => Lowest(r.Transform));
                // The tolerance works both ways: a figure floating 2 cm up is as wrong as one sunk
                // 2 cm in.
                if (MathF.Abs(lowest) > 0.01f) faults.Add($"{name} {pose} at frame {frame}: legs reach {lowest:F3} m");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    static float Lowest(Transform part)
    {
        var lowest = float.MaxValue;
        // The bits of i choose the corner of a unit cube: 5 gives (0.5, -0.5, 0.5). Transforming
        // all eight keeps the result right when the part is tilted.
        for (var i = 0; i < 8; i++)
            lowest = MathF.Min(lowest, part.TransformPoint(new Vector3(i % 2 - 0.5f, i / 2 % 2 - 0.5f, i / 4 - 0.5f)).Y);
        return lowest;
    }

    static (float Height, float Width, bool Light) Measure(FigureLook look)
    {
        using var host = new HeadlessHost();
        GameObject? figure = null;
        host.World.Build(() => figure = Figures.Build(new GameObject("Root"), look.Name, look));
        host.Step(1);
        var renderers = figure!.GetComponentsInChildren<MeshRenderer>();
        var top = renderers.Max(r => r.Transform.Position.Y + MathF.Abs(r.Transform.LossyScale.Y) / 2f);
        // Width is the furthest reach from X = 0, doubled, so the figure must stand at the origin.
        // A part at 0.3 with scale 0.2 reaches 0.4 and gives 0.8.
        var width = renderers.Max(r => MathF.Abs(r.Transform.Position.X) + MathF.Abs(r.Transform.LossyScale.X) / 2f) * 2f;
        return (top, width, figure.GetComponentInChildren<PointLight>() is not null);
    }

    [Fact]
    public void The_killer_stands_taller_and_broader_than_anyone_and_carries_the_only_light()
    {
        var killer = Measure(Figures.Mournwick);
        Assert.True(killer.Light, "no lantern light");
        foreach (var other in Figures.Family.Append(Figures.Rescuer).Append(Figures.ChickenHead))
        {
            var m = Measure(other);
            Assert.True(killer.Height > m.Height + 0.1f, $"{other.Name} is {m.Height:F2} m against the killer's {killer.Height:F2} m");
            Assert.True(killer.Width >= m.Width, $"{other.Name} is broader");
            Assert.False(m.Light, $"{other.Name} carries a light");
        }
    }
}
