namespace Hushmoor.Engine;

/// <summary>
/// prefs.json in the data folder. A write goes to a temporary file that is flushed to disk and
/// then renamed over the old one, whose previous copy is kept as prefs.json.bak; an interrupted
/// write therefore leaves the last complete file in place.
/// </summary>
public sealed class FilePrefsBacking : IPrefsBacking
{
    public FilePrefsBacking(string dataDir)
    {
        DataDir = dataDir;
        Path = System.IO.Path.Combine(dataDir, "prefs.json");
    }

    public string DataDir { get; }
    public string Path { get; }
    string TempPath => Path + ".tmp";
    string BackupPath => Path + ".bak";

    public string? Read() => File.Exists(Path) ? File.ReadAllText(Path) : null;

    public void Write(string text)
    {
        Directory.CreateDirectory(DataDir);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(Path)) File.Copy(Path, BackupPath, overwrite: true);
        File.Move(TempPath, Path, overwrite: true);
    }

    public string SetAside()
    {
        var stamp = 1;
        string target;
        do target = System.IO.Path.Combine(DataDir, $"prefs.damaged-{stamp++}.json");
        while (File.Exists(target));
        File.Move(Path, target);
        return target;
    }
}
