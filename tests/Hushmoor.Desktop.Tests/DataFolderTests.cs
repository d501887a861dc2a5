/*
 * Tests the checks on where the game reads and writes: DataFolder picks the folder and looks for
 * faults in it, DataFolderLock keeps a second game out, and OutputFile judges paths for results.
 * The problem finders return null when nothing is wrong and otherwise a message to show. Most
 * tests build a broken state on the real disk, ask for the problem, then make sure the check
 * itself changed nothing. xUnit creates a new instance for each case, so each one has its own
 * temporary folder, removed by Dispose.
 */
namespace Hushmoor.Desktop.Tests;

/// <summary>A data folder or screenshot path that cannot be used is found before the game starts, and said in one line.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFolderTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-folder-").FullName;

    public void Dispose()
    {
        // The read-only case leaves a folder without write permission, and entries inside such a
        // folder cannot be deleted. Mode 775 gives that permission back before the recursive
        // delete.
        foreach (var d in Directory.GetDirectories(_dir, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(d, (UnixFileMode)0b111_111_101);
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The order is XDG_DATA_HOME, then HOME, then the user's home from the last delegate, the
    /// latter two with .local/share added. An empty or relative value is passed over, since it
    /// would resolve against the current folder; when no candidate is left the result is null.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/p", "/etc/p", "/xdg/Hushmoor")]
    [InlineData("", "/home/p", "/etc/p", "/home/p/.local/share/Hushmoor")]
    [InlineData("relative", "/home/p", "/etc/p", "/home/p/.local/share/Hushmoor")]
    [InlineData(null, null, "/etc/p", "/etc/p/.local/share/Hushmoor")]
    [InlineData(null, "relative", "/etc/p", "/etc/p/.local/share/Hushmoor")]
    [InlineData(null, null, "", null)]
    [InlineData(null, "", null, null)]
    public void The_folder_follows_the_xdg_rules_and_never_falls_into_the_current_folder(string? xdg, string? home, string? userHome, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The environment comes in as a lookup, so the process's own variables stay untouched. The
        // dictionary throws on a missing key, so reading any other variable would fail the test.
        Assert.Equal(expected, DataFolder.TryResolve(null, k => env[k], () => userHome));
        // A folder given explicitly wins in each row, even where the environment yields nothing.
        Assert.Equal("/given", DataFolder.TryResolve("/given", k => env[k], () => userHome));
    }

    [Theory]
    [InlineData("a file", "is a file, not a folder")]
    [InlineData("under a file", "cannot be made")]
    [InlineData("screenshots a file", "screenshots is a file")]
    [InlineData("screenshots a link", "is a symbolic link")]
    [InlineData("read-only", "is not writable")]
    [InlineData("fine", null)]
    public void A_folder_that_cannot_hold_the_game_is_named_with_what_is_wrong(string setup, string? problem)
    {
        // Permission bits do not hold root back, so the folder would be writable and no problem
        // would be found.
        if (setup == "read-only" && Environment.UserName == "root") return;
        var dir = Path.Combine(_dir, "data");
        switch (setup)
        {
            case "a file":
                File.WriteAllText(dir, "");
                break;
            case "under a file":
                File.WriteAllText(dir, "");
                // The parent is now a regular file, so no folder can be created below it.
                dir = Path.Combine(dir, "inner");
                break;
            case "screenshots a file":
                Directory.CreateDirectory(dir);
                File.WriteAllText(Path.Combine(dir, "screenshots"), "");
                break;
            case "screenshots a link":
                Directory.CreateDirectory(dir);
                // The target exists and is writable, so it is the link itself that has to be
                // refused, not a broken target.
                Directory.CreateSymbolicLink(Path.Combine(dir, "screenshots"), _dir);
                break;
            case "read-only":
                Directory.CreateDirectory(dir);
                File.SetUnixFileMode(dir, (UnixFileMode)0b101_101_101);
                break;
        }

        var found = DataFolder.Problem(dir);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
        // Testing for write access must not leave its file behind. In the first two cases dir is
        // not a folder, so there is nothing to list.
        Assert.Empty(Directory.Exists(dir) ? Directory.GetFiles(dir, ".write-check-*") : []);
    }

    [Fact]
    public void A_second_game_on_one_folder_is_refused_until_the_first_has_gone()
    {
        // The returned object holds the lock until it is disposed at the end of this block. The
        // second attempt comes from the same process, so the lock must also refuse there, by
        // returning null with a message and not by throwing.
        using (var first = DataFolderLock.TryTake(_dir, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Null(DataFolderLock.TryTake(_dir, out var busy));
            Assert.Contains($"another Hushmoor is already running on the data folder {_dir}", busy);
        }
        using var again = DataFolderLock.TryTake(_dir, out _);
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData("prefs.json", "folder", "is a folder, not a regular file")]
    [InlineData("prefs.json", "fifo", "is a FIFO, not a regular file")]
    [InlineData("prefs.json.bak", "fifo", "is a FIFO, not a regular file")]
    [InlineData("prefs.json.tmp", "folder", "is a folder, not a regular file")]
    [InlineData("analytics.jsonl", "fifo", "is a FIFO, not a regular file")]
    [InlineData("player.log", "fifo", "is a FIFO, not a regular file")]
    [InlineData("player.prev.log", "folder", "is a folder, not a regular file")]
    [InlineData("prefs.json", "unreadable", "may not be read")]
    [InlineData("prefs.json", "file", null)]
    public void A_file_of_the_folder_that_cannot_be_read_is_named_with_why_and_left_alone(string name, string kind, string? problem)
    {
        // Root can read a file even with no permission bits set, so the case would find no
        // problem.
        if (kind == "unreadable" && Environment.UserName == "root") return;
        var path = Path.Combine(_dir, name);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                // Opening a FIFO for reading normally blocks until a writer appears, so a check
                // that simply opened the path would hang here; the kind of file has to be found
                // out first.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            default:
                File.WriteAllText(path, "{}");
                if (kind == "unreadable") File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }

        var found = DataFolder.FileProblem(_dir);

        // The message is cut to the length of path, space and problem before comparing, so it must
        // begin exactly so but may go on with advice.
        if (problem is null) Assert.Null(found);
        else Assert.Equal($"{path} {problem}", found![..(path.Length + 1 + problem.Length)]);
        Assert.DoesNotContain('\n', found ?? "");
        Assert.True(File.Exists(path) || Directory.Exists(path) || kind == "fifo");
    }

    /// <summary>
    /// A null extension accepts any name, and case is ignored, as shot.PNG shows. /proc is an
    /// existing folder that takes no new files, so finding the parent folder is not enough to pass.
    /// </summary>
    [Theory]
    [InlineData("folder", ".png", "is a folder")]
    [InlineData("file/shot.png", ".png", "cannot be written: there is no folder")]
    [InlineData("missing/shot.png", ".png", "cannot be written: there is no folder")]
    [InlineData("shot.jpg", ".png", "only .png files are written")]
    [InlineData("/dev/full", null, "is a device, not a file")]
    [InlineData("/dev/null", null, "is a device, not a file")]
    [InlineData("/proc/run.jsonl", null, "cannot be written")]
    [InlineData("shot.PNG", ".png", null)]
    [InlineData("existing.csv", null, null)]
    public void An_output_path_is_checked_before_the_run_without_leaving_anything_behind(string name, string? extension, string? problem)
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        File.WriteAllText(Path.Combine(_dir, "existing.csv"), "kept");
        Directory.CreateDirectory(Path.Combine(_dir, "folder"));
        // Path.Combine drops _dir when the name is rooted, so the /dev and /proc rows reach the
        // real paths.
        var path = Path.Combine(_dir, name);
        // Taken after the setup and sorted, because the file system promises no order of entries.
        var before = Directory.GetFileSystemEntries(_dir).Order().ToArray();

        var found = OutputFile.Problem("--out", path, extension);

        if (problem is null) Assert.Null(found);
        else Assert.StartsWith($"--out {path}", found);
        if (problem is not null) Assert.Contains(problem, found);
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir).Order().ToArray());
        // Catches a check that opens an existing file in a mode that empties it; the list of names
        // alone would not show that.
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_dir, "existing.csv")));
    }
}
