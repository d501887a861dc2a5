namespace Hushmoor.Engine;

/// <summary>
/// What the renderer needs to know: the shown mesh renderers, cameras and lamps, and the scene's
/// sky and fog. <see cref="StaticVersion"/> changes whenever the static geometry does, so a
/// renderer knows when to rebuild its merged meshes.
/// </summary>
public sealed class RenderingSystem
{
    readonly List<MeshRenderer> _renderers = new(1024);
    readonly List<Camera> _cameras = new();
    readonly List<PointLight> _lights = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<PointLight> Lights => _lights;
    public int StaticVersion { get; private set; }

    public Color SkyColor { get; set; } = new(0.02f, 0.02f, 0.05f);
    public Color AmbientColor { get; set; } = new(0.12f, 0.12f, 0.16f);
    public Color FogColor { get; set; } = new(0.03f, 0.03f, 0.06f);
    public float FogStart { get; set; } = 8f;
    public float FogEnd { get; set; } = 40f;

    /// <summary>Below this height (a cellar, a basement) the fog closes in: its distances are scaled by <see cref="LowFogScale"/>.</summary>
    public float LowFogBelow { get; set; } = float.NegativeInfinity;
    public float LowFogScale { get; set; } = 1f;

    internal void Add(MeshRenderer r)
    {
        _renderers.Add(r);
        if (r.Static) StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        _renderers.Remove(r);
        if (r.Static) StaticVersion++;
    }

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(PointLight l) => _lights.Add(l);
    internal void Remove(PointLight l) => _lights.Remove(l);

    /// <summary>The enabled camera of highest depth (the last created wins a tie), or null.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras)
                if (best is null || c.Depth >= best.Depth) best = c;
            return best;
        }
    }
}
