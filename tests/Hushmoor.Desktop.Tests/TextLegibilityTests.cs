/*
 * Works out how many pixels high a small letter comes out on screen, by multiplying the design
 * size, the text-size step, the window's scale and the font's own x-height ratio. The ratio is
 * read straight from the font file: Table finds a table, Glyph maps the character to its glyph,
 * and XHeightRatio reads that glyph's top. Numbers in the file are big-endian, hence the small
 * readers.
 */
using System.Buffers.Binary;
using System.Text;
using Hushmoor.Desktop.Settings;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

/// <summary>
/// Body text is legible in a 1280×800 window at the default text size: its x-height is at least
/// 10 pixels, worked out from the shipped font's own letter x (the loader sizes a font by its
/// ascender to descender height).
/// </summary>
public class TextLegibilityTests
{
    /// <summary>
    /// In design units, before the text-size step and the window scale are applied.
    /// </summary>
    const float SmallestBodyText = 26f;

    /// <summary>The height of the letter x over the ascender-to-descender height, read from the font's tables.</summary>
    static float XHeightRatio()
    {
        var font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, ShippedFont.Folder, ShippedFont.Regular.File));
        var hhea = Table(font, "hhea");
        var ascender = Int16(font, hhea + 4);
        var descender = Int16(font, hhea + 6);
        var glyph = Glyph(font, 'x');
        var longOffsets = Int16(font, Table(font, "head") + 50) == 1;
        var loca = Table(font, "loca");
        // The short form stores half of each offset in two bytes, so it is doubled; the long form
        // stores it whole in four.
        var at = longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + glyph * 4)) : UInt16(font, loca + glyph * 2) * 2;
        var yMax = Int16(font, Table(font, "glyf") + at + 8);
        // The descender is negative when it lies below the baseline, so subtracting it adds its
        // depth to the height.
        return yMax / (float)(ascender - descender);
    }

    /// <summary>The glyph of a character through the Windows Unicode map (format 4).</summary>
    static int Glyph(byte[] font, char c)
    {
        var cmap = Table(font, "cmap");
        for (var i = 0; i < UInt16(font, cmap + 2); i++)
        {
            var record = cmap + 4 + i * 8;
            if (UInt16(font, record) != 3 || UInt16(font, record + 2) != 1) continue;
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            // The file stores twice the number of segments, which is also the length in bytes of
            // each of the arrays that follow.
            var segments = UInt16(font, sub + 6) / 2;
            var ends = sub + 14;
            // Two bytes of padding lie between the end codes and the start codes.
            var starts = ends + segments * 2 + 2;
            var deltas = starts + segments * 2;
            var ranges = deltas + segments * 2;
            for (var s = 0; s < segments; s++)
            {
                if (c > UInt16(font, ends + s * 2) || c < UInt16(font, starts + s * 2)) continue;
                var range = UInt16(font, ranges + s * 2);
                // A nonzero range offset counts from its own position in the file, so that
                // position is part of the sum. With zero, the character code itself is the
                // starting value.
                var id = range == 0 ? c : UInt16(font, ranges + s * 2 + range + (c - UInt16(font, starts + s * 2)) * 2);
                // The delta is added modulo 65536, so a sum that is negative or too large wraps
                // round to the right glyph.
                return (id + Int16(font, deltas + s * 2)) & 0xFFFF;
            }
        }
        throw new InvalidOperationException($"no glyph for {c}");
    }

    static int UInt16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    static short Int16(byte[] font, int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));

    static int Table(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
            if (Encoding.ASCII.GetString(font, 12 + i * 16, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + i * 16 + 8));
        throw new InvalidOperationException($"no {tag} table");
    }

    [Theory]
    [InlineData("the game's canvas")]
    [InlineData("dialogs and ad cards")]
    public void The_smallest_body_text_has_an_x_height_of_ten_pixels_at_1280x800(string where)
    {
        // The game's canvas and the dialogs are scaled by different rules, so each is checked with
        // its own.
        var scale = where == "dialogs and ad cards" ? ScreenScale.For(1280, 800).Scale : ScreenScale.ForWindow(1280, 800).Scale;
        var prefs = new PreferenceStore(new MemoryPrefsBacking(), new DebugLog(null));
        float XHeight(float step) => SmallestBodyText * step * scale * XHeightRatio();

        Assert.True(XHeight(TextScale.Of(prefs)) >= 10f, $"{where}: {XHeight(TextScale.Of(prefs)):0.0} px at the default size");
        // Guards the reason for the default: if the smallest step also reached 10 pixels, this
        // would fail and the larger default would no longer be needed.
        Assert.True(XHeight(TextScale.Steps[0]) < 10f, "as designed it is not, which is why the default is a step larger");
    }
}
