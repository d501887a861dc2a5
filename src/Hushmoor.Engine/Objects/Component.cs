using System.Numerics;

namespace Hushmoor.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. Built-ins (renderers, colliders,
/// UI elements, audio sources) derive from this directly; game scripts derive from
/// <see cref="Behaviour"/>. The lifecycle hooks are called by <see cref="World"/> only.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    internal bool Awoken { get; set; }
    internal bool Live { get; set; }

    /// <summary>Disabled components get no callbacks; toggling runs OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.World.RefreshLive(this);
        }
    }

    /// <summary>True while the object is active in the hierarchy and the component is enabled.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool IsDestroyed => GameObject.IsDestroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public static GameObject Instantiate(Template template) => World.Current.Instantiate(template, null, null, null);
    public static GameObject Instantiate(Template template, Transform parent) => World.Current.Instantiate(template, null, null, parent);
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) => World.Current.Instantiate(template, position, rotation, null);
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent) => World.Current.Instantiate(template, position, rotation, parent);
    public static void Destroy(GameObject? obj) => World.Current.Destroy(obj, 0f);
    public static void Destroy(GameObject? obj, float seconds) => World.Current.Destroy(obj, seconds);
    public static void DontDestroyOnLoad(GameObject obj) => obj.SurvivesLoads = true;
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();
    public static List<T> FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();

    /// <summary>The same search into the caller's list (cleared first), for searches made every frame.</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : class => World.Current.FindObjectsOfType(results);

    /// <summary>A destroyed or missing reference reads as "not live", as static singleton slots expect.</summary>
    public static bool IsLive(Component? c) => c is not null && !c.GameObject.IsDestroyed;
    public static bool IsLive(GameObject? o) => o is not null && !o.IsDestroyed;
}
