namespace Hushmoor.Engine;

/// <summary>
/// Scenes by build index, each a builder registered by the content. A load requested during a
/// tick (at once or "in the background") takes effect at the end of that tick: every object not
/// kept across loads is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManagerCore
{
    readonly World _world;
    readonly Dictionary<int, (string Name, Action Build)> _scenes = new();
    readonly Dictionary<string, Template> _resources = new();
    int? _pending;
    AsyncOperation? _pendingOperation;

    internal SceneManagerCore(World world) => _world = world;

    public int ActiveBuildIndex { get; private set; } = -1;
    public string ActiveName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public int ReleaseAssetsCount { get; private set; }

    public void Register(int buildIndex, string name, Action build) => _scenes[buildIndex] = (name, build);

    public void RegisterResource(Template template) => _resources[template.Name] = template;

    public Template? LoadResource(string name) => _resources.GetValueOrDefault(name);

    public IEnumerable<Template> Resources => _resources.Values;

    public void Load(int buildIndex)
    {
        if (!_scenes.ContainsKey(buildIndex)) throw new ArgumentException($"Scene {buildIndex} is not in the build");
        _pending = buildIndex;
    }

    public AsyncOperation LoadAsync(int buildIndex)
    {
        Load(buildIndex);
        _pendingOperation = new AsyncOperation();
        return _pendingOperation;
    }

    /// <summary>Builds a scene right away (boot, and the end-of-tick load).</summary>
    public void LoadNow(int buildIndex)
    {
        var (name, build) = _scenes[buildIndex];
        _world.UnloadSceneObjects();
        ActiveBuildIndex = buildIndex;
        ActiveName = name;
        LoadCount++;
        _world.Build(build);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } index) return;
        _pending = null;
        var operation = _pendingOperation;
        _pendingOperation = null;
        LoadNow(index);
        if (operation is not null)
        {
            operation.Progress = 1f;
            operation.IsDone = true;
        }
    }

    internal void ReleaseUnusedAssets() => ReleaseAssetsCount++;
}

/// <summary>Progress of a background scene load.</summary>
public sealed class AsyncOperation
{
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }
}

/// <summary>Scene loading as game scripts call it.</summary>
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => World.Current.Scenes.Load(buildIndex);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);
    public static int ActiveSceneBuildIndex => World.Current.Scenes.ActiveBuildIndex;
}

/// <summary>Templates loaded by resource name ("Loading-Screen", "Dialoug Popup").</summary>
public static class Resources
{
    public static Template? Load(string name) => World.Current.Scenes.LoadResource(name);

    /// <summary>Asks the engine to release assets nothing references any more.</summary>
    public static void UnloadUnusedAssets() => World.Current.Scenes.ReleaseUnusedAssets();
}
