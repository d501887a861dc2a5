/*
 * Builds the damaged preferences files that CorpusCheck writes to disk as prefs.json before
 * booting the store on them. Cases whose fault lies in the JSON text go through Text, which
 * encodes them as UTF-8; cases whose fault lies in the bytes or the encoding build their arrays
 * directly. The list is made once, and its arrays serve both as the file written and as the
 * reference the set-aside copy is compared with, so they must not be changed after that.
 */
using System.Text;

namespace Hushmoor.Faults;

/// <summary>One damaged prefs.json: what is wrong with it, and its exact bytes.</summary>
public sealed record DamagedSave(string Name, byte[] Bytes)
{
    /// <summary>
    /// Replaces the text a record makes for itself, which would show the array only as
    /// System.Byte[], so a case prints as its bare name.
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>Every kind of damage a saved preferences file has been seen with, or could plausibly get.</summary>
public static class DamagedSaves
{
    /// <summary>
    /// Each entry must be something the store refuses at boot, because CorpusCheck reports a
    /// failure unless exactly one error is logged. The number cases sit just past a limit:
    /// 2147483648 is int.MaxValue plus one, and 1e39 is above the largest float, about 3.4e38. Coin
    /// amounts used here, such as 5, 100 and 900, differ from the 0 and 250 that CorpusCheck
    /// expects, so a value taken from a damaged file shows up as a wrong total. Keep new amounts
    /// clear of those two.
    /// </summary>
    public static IReadOnlyList<DamagedSave> All { get; } =
    [
        Text("empty file", ""),
        Text("cut off mid-write", "{\"version\": 1, \"ints\": {\"coi"),
        Text("not JSON", "{ not json"),
        Text("trailing comma", "{\"version\": 1, \"ints\": {\"a\": 1,}, \"floats\": {}}"),
        Text("comment", "{\"version\": 1, /* x */ \"ints\": {}, \"floats\": {}}"),
        Text("text after the object", "{\"version\": 1, \"ints\": {}, \"floats\": {}} garbage"),
        Text("array at the top", "[1, 2]"),
        Text("null at the top", "null"),
        Text("unknown version", "{\"version\": 99, \"ints\": {}, \"floats\": {}}"),
        Text("no version", "{\"ints\": {}, \"floats\": {}}"),
        Text("version as text", "{\"version\": \"1\", \"ints\": {}, \"floats\": {}}"),
        Text("missing ints", "{\"version\": 1, \"floats\": {}}"),
        Text("missing floats", "{\"version\": 1, \"ints\": {}}"),
        Text("ints is null", "{\"version\": 1, \"ints\": null, \"floats\": {}}"),
        Text("ints is an array", "{\"version\": 1, \"ints\": [1, 2], \"floats\": {}}"),
        Text("floats is a string", "{\"version\": 1, \"ints\": {}, \"floats\": \"1.0\"}"),
        Text("int is null", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": null}, \"floats\": {}}"),
        Text("int is a string", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": \"100\"}, \"floats\": {}}"),
        Text("int is an array", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": [100]}, \"floats\": {}}"),
        Text("int is an object", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": {}}, \"floats\": {}}"),
        Text("int is a boolean", "{\"version\": 1, \"ints\": {\"FirstTimeEntry\": true}, \"floats\": {}}"),
        Text("int has a fraction", "{\"version\": 1, \"ints\": {\"UnlockedLevel\": 1.5}, \"floats\": {}}"),
        Text("int above the int range", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": 2147483648}, \"floats\": {}}"),
        Text("int below the int range", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": -2147483649}, \"floats\": {}}"),
        Text("int with a huge exponent", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": 1e400}, \"floats\": {}}"),
        Text("float is null", "{\"version\": 1, \"ints\": {}, \"floats\": {\"SoundLevel\": null}}"),
        Text("float is a string", "{\"version\": 1, \"ints\": {}, \"floats\": {\"SoundLevel\": \"0.5\"}}"),
        Text("float is NaN text", "{\"version\": 1, \"ints\": {}, \"floats\": {\"SoundLevel\": \"NaN\"}}"),
        Text("float is a bare NaN", "{\"version\": 1, \"ints\": {}, \"floats\": {\"SoundLevel\": NaN}}"),
        Text("float is a bare Infinity", "{\"version\": 1, \"ints\": {}, \"floats\": {\"MusicLevel\": -Infinity}}"),
        Text("float beyond the float range", "{\"version\": 1, \"ints\": {}, \"floats\": {\"MusicLevel\": 1e39}}"),
        Text("float is an array", "{\"version\": 1, \"ints\": {}, \"floats\": {\"MusicLevel\": [0.5]}}"),
        Text("duplicate int key", "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": 5, \"TotalCoinsEarned\": 900}, \"floats\": {}}"),
        Text("duplicate table", "{\"version\": 1, \"ints\": {}, \"ints\": {\"a\": 1}, \"floats\": {}}"),
        Text("key both int and float", "{\"version\": 1, \"ints\": {\"SoundLevel\": 1}, \"floats\": {\"SoundLevel\": 0.5}}"),
        Text("nested too deep", "{\"version\": 1, \"ints\": {}, \"floats\": {}, \"x\": " + new string('[', 40) + new string(']', 40) + "}"),
        new("not UTF-8", [(byte)'{', 0xff, 0xfe, (byte)'}']),
        new("binary zeros", new byte[64]),
        new("UTF-16 with its byte order mark", Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(Valid)).ToArray()),
        new("UTF-16 big-endian without a mark", Encoding.BigEndianUnicode.GetBytes(Valid)),
        new("UTF-32 with its byte order mark", Encoding.UTF32.GetPreamble().Concat(Encoding.UTF32.GetBytes(Valid)).ToArray()),
        new("two UTF-8 byte order marks", Encoding.UTF8.Preamble.ToArray().Concat(Encoding.UTF8.Preamble.ToArray()).Concat(Encoding.UTF8.GetBytes(Valid)).ToArray()),
    ];

    // A well-formed file: only its encoding is wrong in the cases that use it.
    const string Valid = "{\"version\": 1, \"ints\": {\"TotalCoinsEarned\": 5}, \"floats\": {}}";

    /// <summary>
    /// GetBytes adds no byte order mark, so the file holds just the given characters, and an empty
    /// string gives a file of zero bytes. It cannot produce invalid UTF-8, since a lone surrogate
    /// is replaced by EF BF BD; that is why the 0xff, 0xfe case lists its bytes itself.
    /// </summary>
    static DamagedSave Text(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));
}
