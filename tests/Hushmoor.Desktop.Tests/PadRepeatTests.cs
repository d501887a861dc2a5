/*
 * Feeds a timed series of stick positions to one PadRepeat and compares the move it gives for
 * each. In the second case the held stick moves at 0, is silent at 0.39, repeats at 0.4 and again
 * by 0.52.
 */
using System.Numerics;
using Hushmoor.Desktop.Input;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public class PadRepeatTests
{
    /// <summary>Frames of (time, x, y): a move when a way is first held, again after the delay, then at the rate.</summary>
    [Theory]
    [InlineData("0:0,0 0.1:0,1", "None Down")]
    [InlineData("0:0,1 0.2:0,1 0.39:0,1 0.4:0,1 0.45:0,1 0.52:0,1", "Down None None Down None Down")]
    [InlineData("0:0.4,0 0.1:0.8,0.3 0.2:0.3,-0.9", "None Right Up")]
    [InlineData("0:-1,0 0.1:0,0 0.2:-1,0", "Left None Left")]
    public void A_held_direction_moves_once_then_repeats_like_a_held_key(string frames, string moves)
    {
        var pad = new PadRepeat();
        var got = frames.Split(' ').Select(f =>
        {
            var (time, xy) = (f.Split(':')[0], f.Split(':')[1].Split(','));
            var at = double.Parse(time, System.Globalization.CultureInfo.InvariantCulture);
            var way = new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
            // Positive y is down. Select runs as Join reads it, once and in order, so each frame
            // sees the state the last one left.
            return pad.Update(way, at).ToString();
        });
        Assert.Equal(moves, string.Join(' ', got));
    }
}
