namespace Hushmoor.Engine;

/// <summary>
/// prefs.json in the data folder, and prefs.json.bak, the copy before it. A save writes a
/// temporary file, flushes it to disk and reads it back; only then does the current file become
/// the backup and the temporary file the current one, and the folder is flushed. A kill at any
/// moment leaves the new or the previous file readable. No file is opened through a symbolic link.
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

    public string NameOf(PrefsCopy copy) => System.IO.Path.GetFileName(PathOf(copy));

    public byte[]? Read(PrefsCopy copy)
    {
        var path = PathOf(copy);
        if (!File.Exists(path) && !NoFollowFile.IsLink(path)) return null;
        using var stream = NoFollowFile.OpenRead(path);
        if (stream.Length > PrefsFormat.MaxBytes) throw new IOException($"{NameOf(copy)} is larger than {PrefsFormat.MaxBytes} bytes");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    public string? Write(byte[] data, Func<byte[], bool> isValid)
    {
        Directory.CreateDirectory(DataDir);
        WriteTemp(data);
        string? refused = null;
        if (Exists(Path))
        {
            if (ReadsValid(PrefsCopy.Current, isValid)) File.Move(Path, BackupPath, overwrite: true);
            else refused = SetAside(PrefsCopy.Current);
        }
        File.Move(TempPath, Path, overwrite: true);
        NoFollowFile.SyncFolder(DataDir);
        return refused;
    }

    public string SetAside(PrefsCopy copy)
    {
        var stem = copy == PrefsCopy.Current ? "prefs" : "prefs.bak";
        for (var n = 1; ; n++)
        {
            var target = System.IO.Path.Combine(DataDir, $"{stem}.damaged-{n}.json");
            if (Exists(target)) continue;
            File.Move(PathOf(copy), target, overwrite: false);
            return System.IO.Path.GetFileName(target);
        }
    }

    void WriteTemp(byte[] data)
    {
        // A stale temporary file (or a link planted in its place) is removed, never written through.
        if (Exists(TempPath)) File.Delete(TempPath);
        using (var stream = NoFollowFile.CreateNew(TempPath))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }
        using var check = NoFollowFile.OpenRead(TempPath);
        var back = new byte[data.Length + 1];
        var read = check.ReadAtLeast(back, back.Length, throwOnEndOfStream: false);
        if (read != data.Length || !back.AsSpan(0, read).SequenceEqual(data))
            throw new IOException($"{System.IO.Path.GetFileName(TempPath)} did not read back as written");
    }

    bool ReadsValid(PrefsCopy copy, Func<byte[], bool> isValid)
    {
        try
        {
            return Read(copy) is { } bytes && isValid(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    string PathOf(PrefsCopy copy) => copy == PrefsCopy.Current ? Path : BackupPath;

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || NoFollowFile.IsLink(path);
}
