/*
 * Checks line wrapping with a fixed-width measure, so the expected breaks can be counted by hand.
 */
using Hushmoor.Desktop.UI;

namespace Hushmoor.Desktop.Tests;

public class TextWrapTests
{
    // Ten units a character, so a width of 100 holds ten characters.
    static float Measure(string text) => text.Length * 10f;

    [Theory]
    [InlineData("Find the axe.", "Find the\naxe.")]
    [InlineData("short", "short")]
    [InlineData("one two\nthree four five", "one two\nthree four\nfive")]
    [InlineData("unbreakableword here", "unbreakableword\nhere")]
    public void Lines_break_at_spaces_before_they_run_past_the_width(string text, string fitted)
    {
        // "Find the axe." measures 130, so it breaks after "Find the" at 80. A 15-letter word
        // measures 150 and stays whole.
        Assert.Equal(fitted, TextWrap.Fit(text, 100f, Measure));
    }

    [Fact]
    public void A_popup_message_wider_than_its_panel_is_kept_inside_it()
    {
        const string message = "Someone else is in this house. Find something that cuts through a chain. Try the kitchen.";
        var lines = TextWrap.Fit(message, 300f, Measure).Split('\n');

        Assert.True(lines.Length > 1);
        Assert.All(lines, l => Assert.True(Measure(l) <= 300f, l));
        // Each break replaces one space, so joining with spaces must restore the message.
        Assert.Equal(message, string.Join(' ', lines));
    }
}
