namespace Hushmoor.Engine;

/// <summary>
/// A named builder that makes a fresh object tree with its settings wired (there is no cloning).
/// <see cref="Active"/> false gives inactive instances, as a template saved inactive does.
/// </summary>
public sealed class Template
{
    readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build, bool active = true)
    {
        Name = name;
        _build = build;
        Active = active;
    }

    public string Name { get; }
    public bool Active { get; }

    internal void Build(GameObject root) => _build(root);

    public override string ToString() => Name;
}
