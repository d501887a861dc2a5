/*
 * Feeds recordings to `Engine.Recording.Read` through real files, because its size, line length
 * and file kind limits only show on disk. One test reads a good file and asks for its state by
 * tick; the theory builds a bad file for each named shape and expects a `FormatException` whose
 * message contains the given fragment. The test runner makes a new instance for each case, so each
 * has its own folder, which `Dispose` removes with whatever the case left there.
 */
using System.Diagnostics;

namespace Hushmoor.Engine.Tests.Recording;

/// <summary>A recording may come from anywhere: a bad one is one message naming what is wrong, never a hang, a trace or a run without end.</summary>
public sealed class RecordingReadTests : IDisposable
{
    const string Header = "{\"hushmoor-recording\": 1, \"seed\": 5, \"scripted\": false}";
    const string Input = "{\"b\": [], \"k\": [\"W\"], \"a\": {\"Joystick Move X\": 0.5}, \"h\": false}";

    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-recordings-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string Write(params string[] lines)
    {
        var path = Path.Combine(_dir, "run.jsonl");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void A_recording_reads_its_seed_input_events_and_end()
    {
        // The ticks leave gaps on purpose: input at 3, an event at 4, the end at 9.
        var recording = Engine.Recording.Read(Write(Header, $"{{\"t\": 3, \"in\": {Input}}}", "{\"t\": 4, \"adclose\": \"\"}", "{\"t\": 9, \"end\": \"abc\"}"));

        Assert.Equal(5, recording.Seed);
        Assert.Equal((9, "abc"), recording.End);
        Assert.Equal("adclose", Assert.Single(recording.EventsAt(4)).Kind);
        var input = new RawInput();
        // Tick 8 has no line of its own, so the W key and the 0.5 axis must carry over from the
        // input given at tick 3.
        recording.InputAt(8, input);
        Assert.Equal([KeyCode.W], input.Keys);
        Assert.Equal(0.5f, input.Axes["Joystick Move X"]);
    }

    [Theory]
    [InlineData("empty", "is empty")]
    [InlineData("not a recording", "line 1")]
    [InlineData("an end tick of 2e9", "line 2: tick 2000000000 is outside")]
    [InlineData("a tick that is no int", "line 2")]
    [InlineData("a negative tick", "line 2: tick -1 is outside")]
    [InlineData("1e308 in an axis", "line 2: 1e308 is not a finite number")]
    [InlineData("1e308 in the pointer", "line 2: 1e308 is not a finite number")]
    [InlineData("a canvas of no size", "line 2: the canvas")]
    [InlineData("an unknown key", "line 2: unknown key")]
    [InlineData("an event with no text", "line 2: event 'dialog' has no text")]
    [InlineData("a line too long", "line 2 is longer than")]
    [InlineData("a file too large", "is larger than 64 MB")]
    [InlineData("a FIFO", "is a FIFO, not a recording file")]
    [InlineData("a folder", "is a folder, not a recording file")]
    public void A_bad_recording_is_refused_with_what_is_wrong(string shape, string message)
    {
        var path = Path.Combine(_dir, "bad.jsonl");
        string Line(string body) => Header + "\n" + body + "\n";
        switch (shape)
        {
            case "empty": File.WriteAllText(path, ""); break;
            case "not a recording": File.WriteAllText(path, "{\"seed\": 5}\n"); break;
            case "an end tick of 2e9": File.WriteAllText(path, Line("{\"t\": 2000000000, \"end\": \"x\"}")); break;
            // 1e12 is valid JSON but too large for a 32-bit int, so this fails on reading the
            // number and not on the range check that 2000000000 meets.
            case "a tick that is no int": File.WriteAllText(path, Line("{\"t\": 1e12, \"end\": \"x\"}")); break;
            case "a negative tick": File.WriteAllText(path, Line("{\"t\": -1, \"end\": \"x\"}")); break;
            case "1e308 in an axis": File.WriteAllText(path, Line("{\"t\": 1, \"in\": {\"b\": [], \"k\": [], \"a\": {\"x\": 1e308}, \"h\": false}}")); break;
            case "1e308 in the pointer": File.WriteAllText(path, Line("{\"t\": 1, \"in\": {\"b\": [], \"k\": [], \"a\": {}, \"p\": [1e308, 0], \"h\": false}}")); break;
            case "a canvas of no size": File.WriteAllText(path, Line("{\"t\": 1, \"in\": {\"b\": [], \"k\": [], \"a\": {}, \"h\": false, \"c\": [0, 0]}}")); break;
            case "an unknown key": File.WriteAllText(path, Line("{\"t\": 1, \"in\": {\"b\": [], \"k\": [\"Teleport\"], \"a\": {}, \"h\": false}}")); break;
            case "an event with no text": File.WriteAllText(path, Line("{\"t\": 1, \"dialog\": null}")); break;
            // The filler alone is `MaxLineChars` long, so the JSON around it takes the line over
            // the limit.
            case "a line too long": File.WriteAllText(path, Line("{\"t\": 1, \"dialog\": \"" + new string('x', Engine.Recording.MaxLineChars) + "\"}")); break;
            case "a file too large":
                // Setting the length gives a file one byte over the limit without writing its
                // content.
                using (var f = File.Create(path)) f.SetLength(Engine.Recording.MaxBytes + 1);
                break;
            case "a FIFO":
                // Nothing ever opens the other end, so a plain blocking open for reading would
                // wait for ever; the case passes only if the kind of file is noticed without that
                // wait.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            // Takes "a folder", and would also take any new shape added to the theory without a
            // case here.
            default: Directory.CreateDirectory(path); break;
        }

        // `Assert.Throws` wants exactly this type, so an `IOException` from a folder or a FIFO
        // would fail the test too.
        var refused = Assert.Throws<FormatException>(() => Engine.Recording.Read(path));

        Assert.Contains(message, refused.Message);
    }
}
