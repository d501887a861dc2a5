/*
 * Checks that ShippedFont.Find returns a path only for a font file identical to the shipped one,
 * and otherwise a null path with the reason. The real fonts are looked up beside the program,
 * while altered copies go into a temporary folder that Dispose deletes.
 */
using Hushmoor.Desktop.UI;

namespace Hushmoor.Desktop.Tests;

/// <summary>Only the shipped font's own bytes reach the native loader, which may crash on a damaged file.</summary>
public sealed class ShippedFontTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-fonts-").FullName;

    [Fact]
    public void The_fonts_beside_the_program_are_the_shipped_ones()
    {
        foreach (var font in new[] { ShippedFont.Regular, ShippedFont.Bold })
            Assert.Equal((Path.Combine(AppContext.BaseDirectory, ShippedFont.Folder, font.File), null), font.Find(AppContext.BaseDirectory));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, ShippedFont.Folder, "LICENSE-DejaVu.txt")), "the licence travels with the fonts");
    }

    [Theory]
    [InlineData("one byte changed", "damaged")]
    [InlineData("cut short", "damaged")]
    [InlineData("missing", "cannot be read")]
    public void A_font_that_is_not_the_shipped_one_is_refused_with_the_reason(string how, string reason)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, ShippedFont.Folder, ShippedFont.Regular.File));
        Directory.CreateDirectory(Path.Combine(_dir, ShippedFont.Folder));
        var copy = Path.Combine(_dir, ShippedFont.Folder, ShippedFont.Regular.File);
        // Flips a single bit in the middle and keeps the length, so a check of size or header
        // alone would miss it.
        if (how == "one byte changed") bytes[bytes.Length / 2] ^= 0x20;
        if (how == "cut short") bytes = bytes[..1000];
        // For the missing case the folder exists but stays empty, so it is the file itself that
        // cannot be read.
        if (how != "missing") File.WriteAllBytes(copy, bytes);

        var (path, problem) = ShippedFont.Regular.Find(_dir);

        Assert.Null(path);
        Assert.Contains(reason, problem);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
