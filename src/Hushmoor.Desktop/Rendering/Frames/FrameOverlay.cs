using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering.Frames;

/// <summary>
/// The F3 overlay: the last second's frames at a glance (mean, worst, each phase, draw calls,
/// triangles, bytes allocated by the update and by the drawing). The text is rewritten a few times a second into a reused buffer,
/// so showing it does not disturb what it shows.
/// </summary>
public sealed unsafe class FrameOverlay
{
    const int Window = 60;
    const int RefreshEvery = 15;
    const int FontSize = 20;

    readonly FrameSample[] _recent = new FrameSample[Window];
    readonly char[] _chars = new char[512];
    readonly byte[][] _lines = { new byte[256], new byte[256], new byte[256] };
    int _count;
    int _next;
    /// <summary>
    /// Starts full, so the first sample added while the overlay is shown fills the lines at once.
    /// </summary>
    int _sinceRefresh = RefreshEvery;

    public bool Shown { get; set; }

    public void Add(in FrameSample sample)
    {
        _recent[_next] = sample;
        _next = (_next + 1) % Window;
        _count = Math.Min(_count + 1, Window);
        if (++_sinceRefresh >= RefreshEvery && Shown) Refresh();
    }

    void Refresh()
    {
        _sinceRefresh = 0;
        double total = 0, worst = 0, input = 0, update = 0, world = 0, ui = 0, present = 0;
        long calls = 0, triangles = 0, allocated = 0, updateAllocated = 0;
        for (var i = 0; i < _count; i++)
        {
            var s = _recent[i];
            total += s.TotalMs;
            worst = Math.Max(worst, s.TotalMs);
            input += s.InputMs;
            update += s.UpdateMs;
            world += s.WorldMs;
            ui += s.UiMs;
            present += s.PresentMs;
            calls += s.DrawCalls;
            triangles += s.Triangles;
            allocated += s.AllocatedBytes;
            updateAllocated += s.UpdateAllocatedBytes;
        }
        var n = Math.Max(1, _count);
        var c = CultureInfo.InvariantCulture;
        _chars.AsSpan().TryWrite(c, $"frame {total / n:F2} ms  worst {worst:F1}  ({1000.0 * n / Math.Max(total, 0.001):F0} fps)", out var w0);
        Store(0, w0);
        _chars.AsSpan().TryWrite(c, $"input {input / n:F2}  update {update / n:F2}  world {world / n:F2}  ui {ui / n:F2}  present {present / n:F2}", out var w1);
        Store(1, w1);
        _chars.AsSpan().TryWrite(c, $"draw calls {calls / n}  triangles {triangles / n}  alloc B/frame update {updateAllocated / n} draw {allocated / n}", out var w2);
        Store(2, w2);
    }

    /// <summary>The first <paramref name="written"/> characters as line <paramref name="index"/>, NUL-ended for Raylib.</summary>
    void Store(int index, int written)
    {
        // One byte is held back so the NUL fits; the NUL also hides what a longer earlier text
        // left behind it.
        var bytes = Encoding.UTF8.GetBytes(_chars.AsSpan(0, written), _lines[index].AsSpan(0, _lines[index].Length - 1));
        _lines[index][bytes] = 0;
    }

    public void Draw()
    {
        if (!Shown) return;
        // Three rows of 26 and the margin of 12 put top 90 pixels above the bottom edge; the box
        // ends 8 above it.
        var top = Raylib.GetScreenHeight() - 3 * (FontSize + 6) - 12;
        Raylib.DrawRectangle(8, top - 6, 640, 3 * (FontSize + 6) + 10, new Raylib_cs.Color(0, 0, 0, 170));
        for (var i = 0; i < _lines.Length; i++)
            fixed (byte* text = _lines[i])
                Raylib.DrawText((sbyte*)text, 16, top + i * (FontSize + 6), FontSize, new Raylib_cs.Color(200, 230, 200, 255));
    }
}
