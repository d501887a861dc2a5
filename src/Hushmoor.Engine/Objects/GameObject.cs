namespace Hushmoor.Engine;

/// <summary>
/// A node of the scene: name, tag, active flag, a <see cref="Transform"/> and components in the
/// order they were added. Objects are created in <see cref="World.Current"/>; while a template
/// or scene is being built, lifecycle calls wait until the whole tree is made.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> _components = new(2);
    bool _activeSelf = true;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        World = World.Current;
        Transform = new Transform(this);
        World.Register(this);
        if (parent is not null) Transform.SetParent(parent.Transform, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    public Transform Transform { get; }
    public World World { get; }
    public ListView<Component> Components => new(_components);
    public bool IsDestroyed { get; internal set; }
    internal bool SurvivesLoads { get; set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Whether it or an ancestor is to be destroyed at the end of this tick: still live, but on its way out.</summary>
    public bool IsBeingDestroyed
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.DestroyQueued) return true;
            return false;
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (wasActive != ActiveInHierarchy) World.HierarchyActivationChanged(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (so designer settings can be set first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.GameObject = this;
        _components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first active object with this name, as the engine's find-by-name does.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindByTag(tag);

    public static GameObject? FindWithTag(string tag)
    {
        var all = FindGameObjectsWithTag(tag);
        return all.Count > 0 ? all[0] : null;
    }

    public override string ToString() => Name;
}
