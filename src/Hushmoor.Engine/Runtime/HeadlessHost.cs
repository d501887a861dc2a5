namespace Hushmoor.Engine;

/// <summary>
/// Runs a game process with no display, on the same tick function the window calls. Tests build
/// content, boot a scene, step time in whole ticks, drive the virtual controls, click buttons and
/// read logs, dialogs and recorded platform calls. An exception thrown by a game callback fails
/// the step unless <see cref="AllowErrors"/> is set, so faults are not swallowed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly Action<World>? _registerContent;
    readonly List<Exception> _failures = new();
    readonly int _randomSeed;

    public HeadlessHost(Action<World>? registerContent = null, MemoryPrefsBacking? savedPrefs = null, int randomSeed = 12345)
    {
        _registerContent = registerContent;
        _randomSeed = randomSeed;
        SavedPrefs = savedPrefs ?? new MemoryPrefsBacking();
        World = StartProcess();
    }

    public World World { get; private set; }
    public MemoryPrefsBacking SavedPrefs { get; }
    public ScriptedInput Input { get; private set; } = null!;
    public HeadlessPlatformServices Services { get; private set; } = null!;
    public HeadlessDialogs Dialogs { get; private set; } = null!;
    public HeadlessVideoPlayback Video { get; private set; } = null!;
    public RecordingAnalytics Analytics { get; private set; } = null!;
    public NullAudioBackend Audio { get; private set; } = null!;
    public bool AllowErrors { get; set; }
    public IReadOnlyList<Exception> Failures => _failures;
    public DebugLog Log => World.Log;
    public Clock Clock => World.Clock;

    World StartProcess()
    {
        Input = new ScriptedInput();
        Services = new HeadlessPlatformServices();
        Dialogs = new HeadlessDialogs();
        Video = new HeadlessVideoPlayback();
        Analytics = new RecordingAnalytics();
        Audio = new NullAudioBackend();
        var world = GameProcess.Start(new EngineOptions
        {
            PrefsBacking = SavedPrefs,
            InputSource = Input,
            Services = Services,
            Dialogs = Dialogs,
            Video = Video,
            Analytics = Analytics,
            AudioBackend = Audio,
            RandomSeed = _randomSeed,
        });
        world.CallbackFailed += (_, e) => _failures.Add(e);
        _registerContent?.Invoke(world);
        return world;
    }

    /// <summary>Ends this process and starts a fresh one: statics reset, saved preferences kept.</summary>
    public World NewProcess()
    {
        World = StartProcess();
        return World;
    }

    /// <summary>Builds the scene of this build index at once, as the engine does at launch.</summary>
    public void Boot(int buildIndex)
    {
        World.Scenes.LoadNow(buildIndex);
        ThrowFailures();
    }

    public void Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            World.Tick();
            ThrowFailures();
        }
    }

    /// <summary>Runs whole ticks covering <paramref name="seconds"/> of unscaled time.</summary>
    public void RunFor(float seconds) => Step((int)Math.Ceiling(seconds * 60f - 1e-4f));

    /// <summary>Steps until the condition holds; fails when it has not after <paramref name="limitSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds, string? what = null)
    {
        var limit = (int)Math.Ceiling(limitSeconds * 60f);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"Not reached within {limitSeconds} s: {what ?? "condition"}");
    }

    public void Press(string button) => Input.Press(button);
    public void Hold(string button) => Input.Hold(button);
    public void Release(string button) => Input.Release(button);
    public void PressKey(KeyCode key) => Input.PressKey(key);

    /// <summary>
    /// Clicks a button as a player does: the pointer goes to the button where it is on screen, is
    /// held for a tick and let go (two ticks in all). Fails when the pointer's hit test there finds
    /// something else, or the release does not reach the button.
    /// </summary>
    public void Click(Button button) => ClickThroughPointer(button);

    /// <summary>Clicks any element through the pointer (a drop-down opens or closes, a toggle flips).</summary>
    public void ClickThroughPointer(Selectable target)
    {
        var point = World.UI.Aim(target);
        var before = World.UI.LastClick;
        Input.PressPointer(point);
        Step();
        Input.ReleasePointer();
        Step();
        if (World.UI.LastClick == before || World.UI.LastClick?.Element != target)
            throw new InvalidOperationException($"The click on '{target.GameObject.Name}' did not reach it");
    }

    /// <summary>Opens a drop-down and chooses the option at <paramref name="index"/> with the pointer.</summary>
    public void Choose(Dropdown dropdown, int index)
    {
        if (!dropdown.IsOpen) ClickThroughPointer(dropdown);
        var point = ViewTransform.Of(dropdown.GameObject).Apply(dropdown.OptionRect(index)).Center;
        if (World.UI.HitTest(point) != dropdown) throw new InvalidOperationException($"The option {index} of '{dropdown.GameObject.Name}' is not under the pointer");
        Input.PressPointer(point);
        Step();
        Input.ReleasePointer();
        Step();
    }

    /// <summary>The first shown button with this object name.</summary>
    public Button FindButton(string name) =>
        World.Objects.Where(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b is not null)
        ?? throw new InvalidOperationException($"No shown button '{name}'");

    public void Click(string buttonName) => Click(FindButton(buttonName));

    void ThrowFailures()
    {
        if (AllowErrors || _failures.Count == 0) return;
        var failures = _failures.ToArray();
        _failures.Clear();
        throw new AggregateException("A game callback threw", failures);
    }

    public void Dispose() => GameProcess.End();
}
