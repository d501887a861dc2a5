/*
 * Pins down the tick in which object callbacks, destruction and scene changes happen, and what
 * survives an exception or a new process. A test creates a HeadlessHost first, because objects are
 * then made through calls that take no host, and moves time with Step. Probe components write
 * label, callback and frame number to a journal, which is compared with the expected order. Frame
 * 0 is the time before the first step.
 */
using Hushmoor.Engine;

namespace Hushmoor.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Instantiation_wakes_in_creation_order_and_starts_on_the_next_tick()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var template = new Template("Pair", root =>
        {
            root.AddComponent(new Probe { Journal = journal, Label = "root" });
            var child = new GameObject("child", root);
            child.AddComponent(new Probe { Journal = journal, Label = "child" });
        });

        Component.Instantiate(template);
        // The root finishes both Awake and OnEnable before the child begins, and this happens
        // inside Instantiate, with no tick run.
        Assert.Equal(new[] { "root.Awake@0", "root.OnEnable@0", "child.Awake@0", "child.OnEnable@0" }, journal);

        journal.Clear();
        host.Step();
        // Both Start calls come before the first Update, so an Update can rely on its neighbours
        // having started.
        Assert.Equal(new[] { "root.Start@1", "child.Start@1", "root.Update@1", "child.Update@1" }, journal);
    }

    [Fact]
    public void Deactivation_disables_at_once_and_stops_sequences_and_updates()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new GameObject("o");
        var probe = obj.AddComponent(new Probe { Journal = journal });
        var steps = 0;
        probe.StartCoroutine(Forever(() => steps++));
        host.Step();
        // A baseline is kept instead of a fixed count, so the test does not depend on how often
        // the sequence ran in the first tick.
        var stepsBefore = steps;

        journal.Clear();
        obj.SetActive(false);
        // Still frame 1: OnDisable runs inside SetActive and does not wait for a step.
        Assert.Equal(new[] { "probe.OnDisable@1" }, journal);
        host.Step(3);
        Assert.Equal(new[] { "probe.OnDisable@1" }, journal);
        Assert.Equal(stepsBefore, steps);

        obj.SetActive(true);
        host.Step();
        // Showing the object again does not resume the sequence that was stopped.
        Assert.Equal(stepsBefore, steps);
        // One step and then three make frame 4, where OnEnable runs at once; the first Update
        // follows in frame 5.
        Assert.Contains("probe.OnEnable@4", journal);
        Assert.Contains("probe.Update@5", journal);
    }

    /// <summary>
    /// Calls tick once per resumption and never ends by itself, so a steady count proves that the
    /// engine stopped it.
    /// </summary>
    static System.Collections.IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Inactive_template_gives_an_inactive_instance_that_wakes_when_shown()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var template = new Template("Hidden", root => root.AddComponent(new Probe { Journal = journal }), active: false);

        var instance = Component.Instantiate(template);
        Assert.False(instance.ActiveSelf);
        // While hidden the instance does not even get Awake; that call comes with the first
        // SetActive(true).
        Assert.Empty(journal);

        instance.SetActive(true);
        Assert.Equal(new[] { "probe.Awake@0", "probe.OnEnable@0" }, journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_tick_and_timed_destroy_for_its_time()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new GameObject("o");
        obj.AddComponent(new Probe { Journal = journal });
        var later = new GameObject("later");
        host.Step();

        Component.Destroy(obj);
        Component.Destroy(later, 0.5f);
        // The object outlives the Destroy call, so code later in the same tick can still use it.
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.True(obj.IsDestroyed);
        Assert.Equal(new[] { "probe.OnDisable@2", "probe.OnDestroy@2" }, journal.Skip(journal.Count - 2));

        // Half a second is 30 ticks at 60 a second. The step above and these 28 make 29, so the
        // object is still there until one more.
        host.Step(28);
        Assert.False(later.IsDestroyed);
        host.Step();
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void Scene_load_happens_at_the_end_of_the_tick_and_keeps_survivors()
    {
        using var host = new HeadlessHost(world =>
        {
            world.Scenes.Register(0, "first", () => new GameObject("first-thing"));
            world.Scenes.Register(1, "second", () => new GameObject("second-thing"));
        });
        host.Boot(0);
        var keeper = new GameObject("keeper");
        Component.DontDestroyOnLoad(keeper);
        var first = GameObject.Find("first-thing")!;

        SceneManager.LoadScene(1);
        // LoadScene only asks for the change; the old scene's objects stay until the step ends.
        Assert.False(first.IsDestroyed);
        host.Step();

        Assert.True(first.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("second-thing"));
        Assert.Equal(1, SceneManager.ActiveSceneBuildIndex);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_object_name_and_the_rest_goes_on()
    {
        // Without AllowErrors the step itself would throw, as the next test shows.
        using var host = new HeadlessHost { AllowErrors = true };
        var journal = new List<string>();
        // The faulty object is created first, so the other one's Update shows that the tick went
        // on after the exception.
        new GameObject("faulty").AddComponent<Thrower>();
        new GameObject("fine").AddComponent(new Probe { Journal = journal });

        host.Step();

        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("faulty"));
        Assert.Contains("probe.Update@1", journal);
    }

    [Fact]
    public void The_host_fails_a_step_on_an_unexpected_exception()
    {
        using var host = new HeadlessHost();
        new GameObject("faulty").AddComponent<Thrower>();
        Assert.Throws<AggregateException>(() => host.Step());
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_new_process_resets_registered_statics_and_keeps_saved_preferences()
    {
        GameProcess.RegisterStaticReset(() => Counter.Value = 0);
        using var host = new HeadlessHost();
        // A value other than the default, so that the reset can be seen.
        Counter.Value = 5;
        Prefs.SetInt("kept", 7);
        // Saved before the restart, since the test covers only preferences that were written out.
        Prefs.Save();

        host.NewProcess();

        Assert.Equal(0, Counter.Value);
        Assert.Equal(7, Prefs.GetInt("kept"));
    }

    static class Counter
    {
        public static int Value;
    }
}
