/*
 * Checks how sequences started on a behaviour pause, resume, stop and fail as the headless host
 * advances tick by tick. A sequence runs up to its first yield inside StartCoroutine, and later
 * parts run during host steps. Tests record frame numbers or count calls and compare them with
 * exact values, which rest on a tick of 1/60 second. Runner serves as the owner whose object the
 * sequences live and die with.
 */
using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Runtime;

public class WaitTests
{
    sealed class Runner : Behaviour
    {
        public List<int> Marks { get; } = new();

        /// <summary>
        /// Goes through one kind of wait after another and notes the frame at which each part
        /// starts. The frame numbers expected by the test depend on the order of these yields.
        /// </summary>
        public IEnumerator Sequence()
        {
            Marks.Add(Time.FrameCount);
            yield return null;
            Marks.Add(Time.FrameCount);
            yield return Wait.Seconds(0.5f);
            Marks.Add(Time.FrameCount);
            yield return Wait.Seconds(0.001f);
            Marks.Add(Time.FrameCount);
            yield return Wait.Until(() => Time.FrameCount >= 40);
            Marks.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Waits_resume_on_the_first_tick_at_or_past_their_time()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        // Moves the clock to frame 1, so the first mark shows that the sequence began at once and
        // not on the next tick.
        host.Step();

        runner.StartCoroutine(runner.Sequence());
        Assert.Equal(new[] { 1 }, runner.Marks);
        // Ends at frame 46, past the last condition at frame 40.
        host.Step(45);

        // one tick; 0.5 s = 30 ticks; a fraction of a tick waits a whole tick; until the condition holds
        Assert.Equal(new[] { 1, 2, 32, 33, 40 }, runner.Marks);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_waits_do_not()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var scaledDone = false;
        var realDone = false;
        runner.StartCoroutine(Then(Wait.Seconds(0.1f), () => scaledDone = true));
        runner.StartCoroutine(Then(Wait.RealSeconds(0.1f), () => realDone = true));

        Time.TimeScale = 0f;
        // At scale zero a second of ticks passes without moving scaled time, while the 0.1 s real
        // wait runs out.
        host.RunFor(1f);
        Assert.False(scaledDone);
        Assert.True(realDone);

        Time.TimeScale = 1f;
        // Six ticks are 0.1 s, the whole scaled wait, since none of it was used up while time
        // stood still.
        host.Step(6);
        Assert.True(scaledDone);
    }

    /// <summary>
    /// Turns the end of a wait into a callback, so a test can see whether that wait has finished.
    /// </summary>
    static IEnumerator Then(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void A_sequence_is_stopped_by_its_object_destruction_and_by_StopCoroutine()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Runner>();
        var a = 0;
        var b = 0;
        owner.StartCoroutine(Count(() => a++));
        var stopped = owner.StartCoroutine(Count(() => b++));
        host.Step(2);
        owner.StopCoroutine(stopped);
        host.Step(2);
        // One call on starting and two from the steps make 3; the two steps after the stop add
        // none.
        Assert.Equal(3, b);

        Component.Destroy(owner.GameObject);
        host.Step(3);
        // The count stood at 5 before the destroy. Destruction happens at the end of the tick, so
        // the first of these three steps still counts once and the others do not.
        Assert.Equal(6, a);
    }

    /// <summary>
    /// Calls tick once on starting and once per tick from then on. It has no end of its own, so it
    /// runs until stopped from outside.
    /// </summary>
    static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void An_exception_stops_only_its_own_sequence()
    {
        // This test provokes a logged error on purpose, which the host is told to allow.
        using var host = new HeadlessHost { AllowErrors = true };
        var owner = new GameObject("owner").AddComponent<Runner>();
        var survivor = 0;
        owner.StartCoroutine(Count(() => survivor++));
        owner.StartCoroutine(Failing());
        host.Step(3);
        // One call on starting plus three steps: the sibling kept running through the tick in
        // which the other one threw.
        Assert.Equal(4, survivor);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("owner"));
    }

    static IEnumerator Failing()
    {
        // Yields first so that the exception is thrown during a host step and not inside
        // StartCoroutine.
        yield return null;
        throw new InvalidOperationException("missing reference");
    }

    /// <summary>A nested iterator runs in place; a yielded sequence or background load holds its caller until it is done.</summary>
    [Fact]
    public void Nested_and_awaited_sequences_and_background_loads_resume_their_caller_when_they_end()
    {
        using var host = new HeadlessHost(world =>
        {
            world.Scenes.Register(0, "first", () => { });
            world.Scenes.Register(1, "second", () => { });
        });
        host.Boot(0);
        var holder = new GameObject("holder");
        // The load of scene 1 would otherwise take the holder away, and the outer sequence with
        // it, before its last mark.
        Component.DontDestroyOnLoad(holder);
        var runner = holder.AddComponent<Runner>();
        var marks = new List<string>();
        void Mark(string what) => marks.Add($"{what}@{Time.FrameCount}");

        IEnumerator Nested()
        {
            Mark("nested");
            yield return Wait.Seconds(0.1f);
            Mark("nested done");
        }

        IEnumerator Other()
        {
            yield return Wait.Seconds(0.05f);
            Mark("other done");
        }

        IEnumerator Outer()
        {
            Mark("outer");
            // Yielding the iterator itself runs it as part of this sequence, so the code after it
            // continues in the same tick, at frame 6.
            yield return Nested();
            Mark("after nested");
            // Other is started as a sequence of its own. It ends at frame 9 and this one resumes a
            // tick later, at 10.
            yield return runner.StartCoroutine(Other());
            Mark("after other");
            yield return SceneManager.LoadSceneAsync(1);
            Mark($"after load of {SceneManager.ActiveSceneBuildIndex}");
        }

        runner.StartCoroutine(Outer());
        host.Step(20);

        // 0.1 s is 6 ticks, 0.05 s is 3; the load lands at the end of the tick that asked for it.
        Assert.Equal(new[] { "outer@0", "nested@0", "nested done@6", "after nested@6", "other done@9", "after other@10", "after load of 1@11" }, marks);
    }

    [Fact]
    public void An_unknown_yield_value_is_warned_of_once_and_waits_one_tick()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("owner").AddComponent<Runner>();
        var resumed = new List<int>();

        IEnumerator Odd()
        {
            // An int is no kind of wait. It holds the sequence for one tick, as null would, giving
            // frames 1 and 2.
            yield return 42;
            resumed.Add(Time.FrameCount);
            yield return 7;
            resumed.Add(Time.FrameCount);
        }

        runner.StartCoroutine(Odd());
        host.Step(3);

        Assert.Equal(new[] { 1, 2 }, resumed);
        // Two ints were yielded, but a single warning may appear, naming the owner and the type.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'owner'") && e.Text.Contains("Int32"));
    }
}
