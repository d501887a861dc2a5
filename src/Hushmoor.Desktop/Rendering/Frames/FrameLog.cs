/*
 * Stores frame samples as CSV and reads them back. The constructor replaces the file and writes
 * the header, Write appends a row, and Dispose flushes what is still buffered, so the file is
 * complete only after it. The header, the row format and the indexes in Parse share one column
 * order and must change together.
 */
using System.Globalization;
using System.Text;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// Writes every frame as a line of comma-separated values (header first), formatted into a
/// reused buffer so logging adds no garbage to the frames it measures.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Header = "frame,kind,play,input_ms,update_ms,world_ms,ui_ms,present_ms,total_ms,draw_calls,triangles,alloc_bytes,update_alloc_bytes,bot_alloc_bytes";

    readonly StreamWriter _writer;
    readonly char[] _line = new char[256];

    public FrameLog(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(path, false, new UTF8Encoding(false), 1 << 16);
        _writer.WriteLine(Header);
    }

    public void Write(in FrameSample s)
    {
        // TryWrite returns false when a row needs more than the buffer's 256 characters; that row
        // is dropped whole, not cut short.
        var ok = _line.AsSpan().TryWrite(CultureInfo.InvariantCulture,
            $"{s.Frame},{(s.Anchor ? "anchor" : "game")},{(s.InPlay ? 1 : 0)},{s.InputMs:F3},{s.UpdateMs:F3},{s.WorldMs:F3},{s.UiMs:F3},{s.PresentMs:F3},{s.TotalMs:F3},{s.DrawCalls},{s.Triangles},{s.AllocatedBytes},{s.UpdateAllocatedBytes},{s.BotAllocatedBytes}\n",
            out var written);
        if (ok) _writer.Write(_line, 0, written);
    }

    public static FrameSample Parse(string line)
    {
        var f = line.Split(',');
        float F(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
        // Skips f[8], total_ms: the sample is rebuilt from its five phase times.
        return new FrameSample(long.Parse(f[0], CultureInfo.InvariantCulture), f[1] == "anchor", f[2] == "1", F(3), F(4), F(5), F(6), F(7),
            int.Parse(f[9], CultureInfo.InvariantCulture), int.Parse(f[10], CultureInfo.InvariantCulture), long.Parse(f[11], CultureInfo.InvariantCulture),
            long.Parse(f[12], CultureInfo.InvariantCulture), long.Parse(f[13], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Rows are parsed during enumeration, so a malformed one throws there, not at this call.
    /// </summary>
    public static IEnumerable<FrameSample> Read(string path) => File.ReadLines(path).Skip(1).Where(l => l.Length > 0).Select(Parse);

    public void Dispose() => _writer.Dispose();
}
