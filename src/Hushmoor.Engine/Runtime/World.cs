using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// One running game "process": its objects, clock, systems and the lifecycle dispatcher.
///
/// Lifecycle, in the one place it is dispatched:
/// - Awake then OnEnable run when a component's object is (or becomes) active in the hierarchy:
///   at AddComponent, or, for a template or scene being built, object by object in creation
///   order once the whole tree exists.
/// - Start runs once, at the start of the next tick, before the component's first Update.
/// - One tick (fixed 1/60 s): input edges, UI clicks, then the menus' focus keys; pending Starts; physics step and trigger
///   enter/stay/exit (only while the time scale is above 0); Update; sequences whose wait is
///   over; tweens; UI and audio upkeep; end of tick: deferred and timed destroys, then a pending
///   scene load.
/// - Deactivation calls OnDisable at once and stops the object's sequences and tweens.
///   Destroy is deferred to the end of the tick (OnDisable, then OnDestroy).
/// An exception from a callback is logged with the object's name and stops that call only.
/// </summary>
public sealed class World
{
    static World? _current;

    readonly List<GameObject> _objects = new(1024);
    readonly List<Behaviour?> _updating = new(512);
    readonly List<Behaviour> _pendingStart = new(64);
    readonly List<Behaviour> _startBatch = new(64);
    readonly List<ITickable?> _tickables = new(64);
    readonly List<GameObject> _destroyQueue = new(32);
    readonly List<(GameObject Obj, double At)> _timedDestroys = new();
    readonly List<Component> _wakeQueue = new(256);
    int _building;
    bool _updatingHoles;
    bool _tickableHoles;

    public World(EngineOptions options)
    {
        Options = options;
        Log = new DebugLog(options.LogSink);
        Prefs = new PreferenceStore(options.PrefsBacking, Log);
        Random = new GameRandom(options.RandomSeed);
        Clock = new Clock();
        Coroutines = new CoroutineRunner(this);
        Tweens = new TweenRunner();
        Scenes = new SceneManagerCore(this);
        Input = new InputState(options.InputSource);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(options.AudioBackend);
        Services = options.Services;
        Dialogs = options.Dialogs;
        Video = options.Video;
        UI = new UISystem(this);
        Analytics = options.Analytics;
    }

    /// <summary>The world the static facades (Time, Input, SceneManager, ...) speak to.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No game process is running");

    public static bool HasCurrent => _current is not null;

    public EngineOptions Options { get; }
    public DebugLog Log { get; }
    public PreferenceStore Prefs { get; }
    public GameRandom Random { get; }
    public Clock Clock { get; }
    public CoroutineRunner Coroutines { get; }
    public TweenRunner Tweens { get; }
    public SceneManagerCore Scenes { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public IPlatformServices Services { get; }
    public IDialogService Dialogs { get; }
    public IVideoPlayback Video { get; }
    public UISystem UI { get; }
    public RenderingSystem Rendering { get; } = new();
    public ListView<GameObject> Objects => new(_objects);
    public int QualityLevel { get; internal set; } = QualitySettings.DefaultLevel;
    public IAnalyticsSink Analytics { get; }

    /// <summary>Raised for every exception a callback threw (after it is logged); hosts may fail on it.</summary>
    public event Action<GameObject, Exception>? CallbackFailed;

    internal static void MakeCurrent(World? world) => _current = world;

    internal void MakeCurrentForHost() => _current = this;

    // ---- creation ---------------------------------------------------------------------------

    internal void Register(GameObject obj) => _objects.Add(obj);

    /// <summary>Runs <paramref name="build"/> with lifecycle calls held until the whole tree exists.</summary>
    public void Build(Action build)
    {
        _building++;
        try
        {
            build();
        }
        finally
        {
            _building--;
        }
        if (_building == 0) DrainWakeQueue();
    }

    internal GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        GameObject root = null!;
        Build(() =>
        {
            root = new GameObject(template.Name);
            if (!template.Active) root.SetActive(false);
            template.Build(root);
            if (parent is not null) root.Transform.SetParent(parent, false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        });
        return root;
    }

    internal void ComponentAdded(Component c)
    {
        if (_building > 0) _wakeQueue.Add(c);
        else if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    void DrainWakeQueue()
    {
        for (var i = 0; i < _wakeQueue.Count; i++)
        {
            var c = _wakeQueue[i];
            if (!c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
        }
        _wakeQueue.Clear();
    }

    void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, static x => x.Awake());
        }
        RefreshLive(c);
    }

    // ---- activation ---------------------------------------------------------------------------

    /// <summary>Brings a component's live state (active and enabled) up to date, calling OnEnable or OnDisable.</summary>
    internal void RefreshLive(Component c)
    {
        if (_building > 0 && !c.Awoken) return;
        var shouldLive = c.Enabled && !c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy;
        if (shouldLive == c.Live) return;
        if (shouldLive)
        {
            if (!c.Awoken)
            {
                c.Awoken = true;
                Call(c, static x => x.Awake());
                if (c.Live || !c.Enabled || !c.GameObject.ActiveInHierarchy) return;
            }
            c.Live = true;
            if (c is Behaviour b)
            {
                b.UpdateIndex = _updating.Count;
                _updating.Add(b);
                if (!b.Started) _pendingStart.Add(b);
            }
            Call(c, static x => x.OnEnable());
        }
        else Unlive(c);
    }

    /// <summary>Takes a live component out of the update list and calls its OnDisable.</summary>
    void Unlive(Component c)
    {
        c.Live = false;
        if (c is Behaviour b && b.UpdateIndex >= 0)
        {
            _updating[b.UpdateIndex] = null;
            b.UpdateIndex = -1;
            _updatingHoles = true;
        }
        Call(c, static x => x.OnDisable());
    }

    internal void HierarchyActivationChanged(GameObject root)
    {
        if (_building > 0 && !root.ActiveInHierarchy) return;
        var active = root.ActiveInHierarchy;
        Visit(root, active);
    }

    void Visit(GameObject obj, bool active)
    {
        if (active && !obj.ActiveSelf) return;
        if (!active)
        {
            Coroutines.StopAllOn(obj);
            Tweens.KillFor(obj);
        }
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++) RefreshLive(comps[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, active);
    }

    // ---- destruction --------------------------------------------------------------------------

    internal void Destroy(GameObject? obj, float seconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (seconds > 0f)
        {
            _timedDestroys.Add((obj, Clock.ScaledTime + seconds));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys at once (scene unload and end-of-tick processing use this).</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        DisableTree(obj);
        DestroyTree(obj);
        obj.Transform.DetachFromParent();
    }

    void DisableTree(GameObject obj)
    {
        if (obj.ActiveInHierarchy)
        {
            Coroutines.StopAllOn(obj);
            Tweens.KillFor(obj);
        }
        foreach (var c in obj.Components.ToArray())
            if (c.Live) Unlive(c);
        foreach (var child in obj.Transform.Children.ToArray()) DisableTree(child.GameObject);
    }

    void DestroyTree(GameObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in obj.Components.ToArray())
            if (c.Awoken) Call(c, static x => x.OnDestroy());
        obj.IsDestroyed = true;
    }

    // ---- ticking ----------------------------------------------------------------------------

    internal void AddTickable(ITickable t)
    {
        if (t.TickIndex >= 0) return;
        t.TickIndex = _tickables.Count;
        _tickables.Add(t);
    }

    internal void RemoveTickable(ITickable t)
    {
        if (t.TickIndex < 0) return;
        _tickables[t.TickIndex] = null;
        t.TickIndex = -1;
        _tickableHoles = true;
    }

    /// <summary>One fixed tick of the whole game, in the order of the class comment.</summary>
    public void Tick()
    {
        var previous = _current;
        _current = this;
        try
        {
            Clock.Advance();
            Input.BeginTick();
            UI.ProcessPointer();
            UI.ProcessNavigation();
            Input.DeriveJoystickKeys();
            RunStarts();
            if (Clock.TimeScale > 0f) Physics.Step(Time.FixedDeltaTime);
            RunUpdates();
            Coroutines.Tick();
            Tweens.Tick(Time.DeltaTime);
            RunTickables();
            Audio.Backend.Update(Audio);
            EndOfTick();
        }
        finally
        {
            _current = previous ?? this;
        }
    }

    void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _startBatch)
        {
            if (b.Started || !b.Live) continue;
            b.Started = true;
            Call(b, static x => ((Behaviour)x).Start());
        }
        _startBatch.Clear();
    }

    void RunUpdates()
    {
        var count = _updating.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _updating[i];
            if (b is null || !b.Started || !b.Live) continue;
            try
            {
                b.Update();
            }
            catch (Exception e)
            {
                ReportException(b.GameObject, e);
            }
        }
        if (!_updatingHoles) return;
        Compact(_updating, static (b, i) => b.UpdateIndex = i);
        _updatingHoles = false;
    }

    /// <summary>Closes the holes left by removals during iteration, telling each item its new slot.</summary>
    static void Compact<T>(List<T?> list, Action<T, int> setIndex) where T : class
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var item = list[r];
            if (item is null) continue;
            setIndex(item, w);
            list[w++] = item;
        }
        list.RemoveRange(w, list.Count - w);
    }

    void RunTickables()
    {
        var count = _tickables.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tickables[i];
            if (t is null) continue;
            try
            {
                t.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception e)
            {
                ReportException((t as Component)?.GameObject, e);
            }
        }
        if (!_tickableHoles) return;
        Compact(_tickables, static (t, i) => t.TickIndex = i);
        _tickableHoles = false;
    }

    void EndOfTick()
    {
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _timedDestroys[i];
            if (Clock.ScaledTime < at - 1e-9) continue;
            _timedDestroys.RemoveAt(i);
            Destroy(obj, 0f);
        }
        if (_destroyQueue.Count > 0)
        {
            for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
            _destroyQueue.Clear();
            _objects.RemoveAll(static o => o.IsDestroyed);
        }
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Destroys every object not kept across loads (the first half of a scene load).</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var obj in _objects.ToArray())
            if (obj.Transform.Parent is null && !obj.IsDestroyed && !obj.SurvivesLoads) DestroyNow(obj);
        _objects.RemoveAll(static o => o.IsDestroyed);
        _timedDestroys.RemoveAll(static d => d.Obj.IsDestroyed);
    }

    // ---- queries ----------------------------------------------------------------------------

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every component of type T on an active object.</summary>
    internal void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t) results.Add(t);
        }
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    internal List<GameObject> FindByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    // ---- failures ---------------------------------------------------------------------------

    void Call(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            ReportException(c.GameObject, e);
        }
    }

    internal void ReportException(GameObject? obj, Exception e)
    {
        var name = obj?.Name ?? "(engine)";
        Log.Error($"{e.GetType().Name} in {name}: {e.Message}");
        if (obj is not null) CallbackFailed?.Invoke(obj, e);
    }
}
