/*
 * Checks when trigger volumes report enter, stay and exit as objects move, vanish or get disabled.
 * Volume and Mover build overlapping or distant objects, each with a Recorder that logs its
 * callbacks in order. A test then changes the scene, steps the host and compares the log with the
 * exact sequence expected. Changes made between steps show up in the log only once a later physics
 * step has judged them.
 */
using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Writes every trigger callback its object receives as "enter Other", "stay Other", "exit Other".</summary>
    sealed class Recorder : Behaviour
    {
        public List<string> Events { get; } = new();

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
        protected override void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);
        protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    /// <summary>
    /// Builds a trigger box 2 units wide, reaching 1 unit each way from its centre. The recorder
    /// sits on the same object as the collider, which is how it gets that collider's callbacks.
    /// </summary>
    static (GameObject Volume, Recorder Events) Volume(Vector3 at, string name = "Volume")
    {
        var o = new GameObject(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f) });
        return (o, o.AddComponent<Recorder>());
    }

    /// <summary>
    /// Builds a solid box 0.5 wide. Without the kinematic body it cannot start a contact with a
    /// volume that has no body either.
    /// </summary>
    static (GameObject Mover, Recorder Events) Mover(Vector3 at, bool withBody = true)
    {
        var o = new GameObject("Mover");
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        if (withBody) o.AddComponent(new Rigidbody { IsKinematic = true });
        return (o, o.AddComponent<Recorder>());
    }

    [Fact]
    public void Enter_once_then_stay_every_physics_step_then_exit_once_on_both_sides()
    {
        var (_, volume) = Volume(Vector3.Zero);
        var (mover, moverEvents) = Mover(new Vector3(5f, 0f, 0f));
        _host.Step(2);
        Assert.Empty(volume.Events);

        // At x 0.5 the mover spans 0.25 to 0.75, inside the volume's -1 to 1. Three steps give one
        // enter and two stays; of the two steps after it leaves, the first gives the exit and the
        // second nothing.
        mover.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _host.Step(3);
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Step(2);
        Assert.Equal(["enter Mover", "stay Mover", "stay Mover", "exit Mover"], volume.Events);
        Assert.Equal(["enter Volume", "stay Volume", "stay Volume", "exit Volume"], moverEvents.Events);
    }

    [Fact]
    public void No_contact_is_judged_while_the_time_scale_is_zero()
    {
        var (_, volume) = Volume(Vector3.Zero);
        Mover(Vector3.Zero);
        // The two boxes overlap from the start, so the empty log comes from the stopped clock and
        // not from distance.
        Time.TimeScale = 0f;
        _host.Step(3);
        Assert.Empty(volume.Events);
        Time.TimeScale = 1f;
        _host.Step();
        Assert.Equal(["enter Mover"], volume.Events);
    }

    /// <summary>
    /// These strings select the arms of the switch in the test below. "disable collider" has no arm
    /// of its own and takes the default one, so a new entry needs its own arm too.
    /// </summary>
    public static TheoryData<string> WaysToLeave => new() { "destroy", "deactivate", "deactivate parent", "disable collider" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void An_object_destroyed_or_disabled_inside_a_volume_leaves_it_and_comes_back_in_when_enabled_again(string way)
    {
        var (_, volume) = Volume(Vector3.Zero);
        var parent = new GameObject("Parent");
        var (mover, _) = Mover(Vector3.Zero);
        // The parent sits at the origin as well, so the mover still overlaps the volume; the link
        // lets the "deactivate parent" case reach it.
        mover.Transform.SetParent(parent.Transform);
        _host.Step(2);

        Action leave = way switch
        {
            "destroy" => () => Component.Destroy(mover),
            "deactivate" => () => mover.SetActive(false),
            "deactivate parent" => () => parent.SetActive(false),
            _ => () => mover.GetComponent<BoxCollider>()!.Enabled = false,
        };
        leave();
        _host.Step(3);
        if (way == "destroy")
        {
            // Destruction waits for the end of the tick, after that tick's physics step.
            Assert.Equal(["enter Mover", "stay Mover", "stay Mover", "exit Mover"], volume.Events);
            return;
        }
        // The first two steps gave enter and stay. The change takes hold before the next physics
        // step, so that one gives the exit and the remaining two add nothing.
        Assert.Equal(["enter Mover", "stay Mover", "exit Mover"], volume.Events);

        volume.Events.Clear();
        // Undoes the three reversible ways together, so the test need not know which one ran. The
        // contact must then start afresh with an enter, not resume with a stay.
        mover.SetActive(true);
        parent.SetActive(true);
        mover.GetComponent<BoxCollider>()!.Enabled = true;
        _host.Step();
        Assert.Equal(["enter Mover"], volume.Events);
    }

    [Fact]
    public void A_disabled_volume_sends_exit_and_judges_nothing_until_enabled()
    {
        var (volumeObject, volume) = Volume(Vector3.Zero);
        Mover(Vector3.Zero);
        _host.Step();
        var box = volumeObject.GetComponent<BoxCollider>()!;
        box.Enabled = false;
        // The first step delivers the exit for the contact that was open; the second shows that it
        // is not repeated.
        _host.Step(2);
        Assert.Equal(["enter Mover", "exit Mover"], volume.Events);
        box.Enabled = true;
        _host.Step();
        Assert.Equal(["enter Mover", "exit Mover", "enter Mover"], volume.Events);
    }

    [Fact]
    public void A_contact_needs_a_body_on_one_side_and_two_touching_triggers_make_one_contact()
    {
        var (_, volume) = Volume(Vector3.Zero);
        // Spans x 0 to 2 and so overlaps the first volume, but neither has a body, and the
        // bodiless mover does not supply one.
        var (_, other) = Volume(new Vector3(1f, 0f, 0f), "Other");
        Mover(Vector3.Zero, withBody: false);
        _host.Step(2);
        Assert.Empty(volume.Events);
        Assert.Empty(other.Events);

        var carrier = new GameObject("Carrier");
        // Spans x 0.75 to 1.25, touching both volumes. It is a trigger itself, yet each pair must
        // log a single enter, not one per trigger.
        carrier.Transform.Position = new Vector3(1f, 0f, 0f);
        carrier.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f) });
        carrier.AddComponent(new Rigidbody { IsKinematic = true });
        _host.Step();
        Assert.Equal(["enter Carrier"], volume.Events);
        Assert.Equal(["enter Carrier"], other.Events);
    }

    [Fact]
    public void A_callback_that_disables_another_toucher_does_not_leave_a_stale_contact()
    {
        var (_, volume) = Volume(Vector3.Zero);
        var (first, _) = Mover(Vector3.Zero);
        var second = new GameObject("Second");
        second.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        second.AddComponent(new Rigidbody { IsKinematic = true });
        // When the first mover enters the volume, its callback switches off Second in the middle
        // of the same round of contacts.
        first.AddComponent(new DisableOnEnter { Target = second });
        _host.Step(3);
        Assert.DoesNotContain("stay Second", volume.Events);
        // Second may be switched off before or after its own enter was sent, so the counts are
        // compared instead of a fixed list: 0 and 0, or 1 and 1, both pass.
        Assert.Equal(volume.Events.Count(e => e == "enter Second"), volume.Events.Count(e => e == "exit Second"));
    }

    sealed class DisableOnEnter : Behaviour
    {
        /// <summary>
        /// When null, the callback does nothing.
        /// </summary>
        public GameObject? Target;

        protected override void OnTriggerEnter(Collider other) => Target?.SetActive(false);
    }
}
