using System.Buffers.Binary;
using System.Text;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// Looks at a TrueType file before the native font loader sees it, which trusts the file and may
/// crash on a damaged one: the header, a sane table count, every table inside the file, and the
/// tables a font cannot draw without.
/// </summary>
public static class FontFileCheck
{
    const int MaxBytes = 64 << 20;
    static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Why the file is not a usable font, or null when it looks sound.</summary>
    public static string? Problem(string path)
    {
        byte[] data;
        try
        {
            if (new FileInfo(path).Length > MaxBytes) return "larger than any font";
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        return Problem(data);
    }

    public static string? Problem(byte[] data)
    {
        if (data.Length < 12) return "too short for a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x74727565)) return "not a TrueType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        if (tables is 0 or > 64 || 12 + tables * 16 > data.Length) return "its table directory is damaged";
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var entry = data.AsSpan(12 + i * 16, 16);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            var name = Encoding.ASCII.GetString(entry[..4]);
            if (offset + length > data.Length) return $"its table '{name}' runs past the end of the file";
            names.Add(name);
        }
        if (Needed.FirstOrDefault(n => !names.Contains(n)) is { } missing) return $"it has no '{missing}' table";
        if (!names.Contains("glyf") || !names.Contains("loca")) return "it has no glyph outlines";
        return null;
    }
}
