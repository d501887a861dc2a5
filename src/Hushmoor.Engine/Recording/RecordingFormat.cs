using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Hushmoor.Engine;

/// <summary>The names and the input encoding of a recording's lines.</summary>
public static class RecordingFormat
{
    public const string Header = "hushmoor-recording";
    /// <summary>
    /// Recording.Read refuses a file whose header has any other number, so raising it shuts out
    /// existing recordings.
    /// </summary>
    public const int Version = 1;
    public const string Dialog = "dialog";
    public const string Dismiss = "dismiss";
    public const string Video = "video";
    public const string Playing = "playing";
    public const string Reachability = "reach";

    /// <summary>The player closed the ad card on screen (the desktop's house ads take their clicks before the game).</summary>
    public const string AdClosed = "adclose";

    public static string WriteInput(RawInput input)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartArray("b");
            foreach (var b in input.Buttons.Order(StringComparer.Ordinal)) w.WriteStringValue(b);
            w.WriteEndArray();
            w.WriteStartArray("k");
            foreach (var k in input.Keys.Order()) w.WriteStringValue(k.ToString());
            w.WriteEndArray();
            w.WriteStartObject("a");
            foreach (var (name, value) in input.Axes.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(name, value);
            w.WriteEndObject();
            if (input.Pointer is { } p)
            {
                w.WriteStartArray("p");
                w.WriteNumberValue(p.X);
                w.WriteNumberValue(p.Y);
                w.WriteEndArray();
            }
            w.WriteBoolean("h", input.PointerHeld);
            if (input.Navigation != UINavigation.None) w.WriteString("n", input.Navigation.ToString());
            // The canvas only when the window's shape is not the reference's, so a replay lays the UI out the same.
            if (input.CanvasSize != Canvas.ReferenceSize)
            {
                w.WriteStartArray("c");
                w.WriteNumberValue(input.CanvasSize.X);
                w.WriteNumberValue(input.CanvasSize.Y);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads an input as written; a number that is not finite, a canvas of no size or an unknown key is a FormatException.</summary>
    public static void ReadInput(JsonElement e, RawInput into)
    {
        into.Clear();
        foreach (var b in e.GetProperty("b").EnumerateArray()) into.Buttons.Add(b.GetString() ?? throw new FormatException("a button has no name"));
        foreach (var k in e.GetProperty("k").EnumerateArray())
            into.Keys.Add(Enum.TryParse<KeyCode>(k.GetString(), out var key) && Enum.IsDefined(key) ? key : throw new FormatException($"unknown key {k.GetRawText()}"));
        foreach (var a in e.GetProperty("a").EnumerateObject()) into.Axes[a.Name] = Finite(a.Value);
        into.Pointer = e.TryGetProperty("p", out var p) ? new Vector2(Finite(p[0]), Finite(p[1])) : null;
        into.PointerHeld = e.GetProperty("h").GetBoolean();
        into.Navigation = e.TryGetProperty("n", out var n)
            ? Enum.TryParse<UINavigation>(n.GetString(), out var way) && Enum.IsDefined(way) ? way : throw new FormatException($"unknown navigation {n.GetRawText()}")
            : UINavigation.None;
        into.CanvasSize = e.TryGetProperty("c", out var c) ? new Vector2(Finite(c[0]), Finite(c[1])) : Canvas.ReferenceSize;
        if (!(into.CanvasSize.X >= 1f && into.CanvasSize.Y >= 1f)) throw new FormatException($"the canvas {into.CanvasSize} has no size");
    }

    static float Finite(JsonElement number)
    {
        var value = number.GetSingle();
        return float.IsFinite(value) ? value : throw new FormatException($"{number.GetRawText()} is not a finite number");
    }
}
