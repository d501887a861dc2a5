/*
 * Gives FontFileCheck.Problem sound and damaged font bytes, expecting null for the first and a
 * reason for the second. The damaged cases start from an installed font if there is one and
 * otherwise from the smallest font built here, so the tests run on any machine.
 */
using Hushmoor.Desktop.UI;

namespace Hushmoor.Desktop.Tests;

/// <summary>A damaged font file is caught before the native loader, which trusts what it reads.</summary>
public class FontFileCheckTests
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// The first text picks the damage in the switch below, the second is a fragment of the
    /// expected reason. "table count" has no arm of its own and falls to the default.
    /// </summary>
    public static TheoryData<string, string> Damage() => new()
    {
        { "empty", "too short" },
        { "zeros", "not a TrueType font" },
        { "html", "not a TrueType font" },
        { "cut in half", "runs past the end" },
        { "table count", "table directory is damaged" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_font_is_refused_with_the_reason(string damage, string reason)
    {
        var font = File.Exists(DejaVu) ? File.ReadAllBytes(DejaVu) : MinimalFont();
        var bytes = damage switch
        {
            "empty" => [],
            "zeros" => new byte[4096],
            "html" => "<html>404 Not Found</html>"u8.ToArray(),
            "cut in half" => font[..(font.Length / 2)],
            _ => TableCount(font, 9999),
        };
        Assert.Contains(reason, FontFileCheck.Problem(bytes));
    }

    [Fact]
    public void A_sound_font_passes()
    {
        Assert.Null(FontFileCheck.Problem(MinimalFont()));
        if (File.Exists(DejaVu)) Assert.Null(FontFileCheck.Problem(DejaVu));
    }

    /// <summary>
    /// The count is a big-endian 16-bit number at bytes 4 and 5, so 9999 is stored as 39 and 15.
    /// Working on a clone leaves the caller's font untouched.
    /// </summary>
    static byte[] TableCount(byte[] font, int count)
    {
        var copy = (byte[])font.Clone();
        copy[4] = (byte)(count >> 8);
        copy[5] = (byte)count;
        return copy;
    }

    /// <summary>A header and directory naming the needed tables, each four bytes long, after it.</summary>
    static byte[] MinimalFont()
    {
        string[] names = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];
        // 12 header bytes, 16 for each of 7 directory entries and 4 of data per table: 12 + 112 +
        // 28 = 152.
        var data = new byte[12 + names.Length * 16 + names.Length * 4];
        data[1] = 1;
        data[5] = (byte)names.Length;
        for (var i = 0; i < names.Length; i++)
        {
            // An entry holds the tag, checksum, offset and length, four bytes each. The checksum
            // stays zero. Offsets run from 124 to 148, so the last table ends exactly at byte 152.
            var entry = 12 + i * 16;
            System.Text.Encoding.ASCII.GetBytes(names[i]).CopyTo(data, entry);
            var offset = 12 + names.Length * 16 + i * 4;
            data[entry + 11] = (byte)offset;
            data[entry + 10] = (byte)(offset >> 8);
            data[entry + 15] = 4;
        }
        return data;
    }
}
