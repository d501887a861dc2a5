namespace Hushmoor.Engine;

/// <summary>
/// prefs.json in the data folder, and prefs.json.bak, the copy before it. A save writes a
/// temporary file, flushes it to disk and reads it back; only then does the current file become
/// the backup and the temporary file the current one, and the folder is flushed. A kill at any
/// moment leaves the new or the previous file readable. No file is opened through a symbolic link.
/// A save that fails (a full disk) leaves the current file and the backup as they were and no
/// temporary file behind; a copy that cannot be read (see <see cref="UnreadableFileException"/>)
/// fails the save rather than being set aside.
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
        FileStream stream;
        try
        {
            stream = NoFollowFile.OpenRead(PathOf(copy));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        using var _ = stream;
        if (stream.Length > PrefsFormat.MaxBytes) throw new IOException($"{NameOf(copy)} is larger than {PrefsFormat.MaxBytes} bytes");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    public string? Write(byte[] data, Func<byte[], bool> isValid)
    {
        Directory.CreateDirectory(DataDir);
        // Judged first: a current copy that cannot be read fails the save before anything is written.
        bool? currentValid = Exists(Path) ? ReadsValid(PrefsCopy.Current, isValid) : null;
        WriteTemp(data);
        string? refused = null;
        if (currentValid == true) File.Move(Path, BackupPath, overwrite: true);
        else if (currentValid == false) refused = SetAside(PrefsCopy.Current);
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
        try
        {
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
        catch (IOException)
        {
            // A full disk leaves a short or empty temporary file: it is no copy of anything.
            if (File.Exists(TempPath)) File.Delete(TempPath);
            throw;
        }
    }

    bool ReadsValid(PrefsCopy copy, Func<byte[], bool> isValid)
    {
        try
        {
            return Read(copy) is { } bytes && isValid(bytes);
        }
        catch (Exception e) when (e is (IOException and not UnreadableFileException) or UnauthorizedAccessException)
        {
            return false;
        }
    }

    string PathOf(PrefsCopy copy) => copy == PrefsCopy.Current ? Path : BackupPath;

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || NoFollowFile.IsLink(path);
}
