using System.Diagnostics;

namespace Hushmoor.Desktop.Input;

/// <summary>The letter layouts whose keys print other letters than a US keyboard's at the same place.</summary>
public enum KeyboardLayout
{
    Qwerty,
    Azerty,
    Qwertz,
}

/// <summary>
/// Which layout the desktop uses, for the names the Controls page shows: the X keyboard's layout
/// as `setxkbmap -query` reports it, else the system's default keyboard file, else a US keyboard.
/// Keys are bound by position either way; only their names depend on this.
/// </summary>
public static class KeyboardLayouts
{
    static readonly string[] AzertyLayouts = ["fr", "be"];
    static readonly string[] QwertzLayouts = ["de", "ch", "at", "cz", "hu", "sk", "si", "hr", "rs", "pl(qwertz)"];

    /// <summary>The layout of an XKB layout name such as "fr", "de" or "us,fr" (the first one counts).</summary>
    public static KeyboardLayout FromXkb(string? layouts)
    {
        var first = (layouts ?? "").Split(',', StringSplitOptions.TrimEntries)[0].ToLowerInvariant();
        if (AzertyLayouts.Contains(first)) return KeyboardLayout.Azerty;
        return QwertzLayouts.Contains(first) ? KeyboardLayout.Qwertz : KeyboardLayout.Qwerty;
    }

    public static KeyboardLayout Detect() => FromXkb(FromSetxkbmap() ?? FromDefaultKeyboardFile());

    static string? FromSetxkbmap()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("setxkbmap", "-query") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(2000)) return null;
            return LayoutLine(output.Split('\n'), "layout:");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    static string? FromDefaultKeyboardFile()
    {
        const string path = "/etc/default/keyboard";
        return File.Exists(path) ? LayoutLine(File.ReadAllLines(path), "XKBLAYOUT=")?.Trim('"') : null;
    }

    static string? LayoutLine(IEnumerable<string> lines, string prefix) =>
        lines.Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..].Trim();
}
