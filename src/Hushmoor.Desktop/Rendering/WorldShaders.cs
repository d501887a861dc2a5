namespace Hushmoor.Desktop.Rendering;

/// <summary>The world's program variants, each compiled the first time a draw asks for it.</summary>
public sealed class WorldShaders : IDisposable
{
    readonly Dictionary<ShaderKey, WorldShader> _programs = new();

    public WorldShader this[ShaderKey key]
    {
        get
        {
            if (!_programs.TryGetValue(key, out var program)) _programs[key] = program = new WorldShader(key);
            return program;
        }
    }

    public int Count => _programs.Count;

    public void Dispose()
    {
        foreach (var program in _programs.Values) program.Dispose();
        _programs.Clear();
    }
}
