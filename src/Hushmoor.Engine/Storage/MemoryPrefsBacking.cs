namespace Hushmoor.Engine;

/// <summary>Saved preferences held in memory: survives a new headless process, not the test run.</summary>
public sealed class MemoryPrefsBacking : IPrefsBacking
{
    public string? Text { get; set; }
    public List<string> SetAsideTexts { get; } = new();
    public int Writes { get; private set; }

    public string? Read() => Text;

    public void Write(string text)
    {
        Text = text;
        Writes++;
    }

    public string SetAside()
    {
        if (Text is not null) SetAsideTexts.Add(Text);
        Text = null;
        return $"memory #{SetAsideTexts.Count}";
    }
}
