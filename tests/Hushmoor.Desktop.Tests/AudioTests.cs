/*
 * Checks the made-up sounds as plain sample arrays, their WAV form, and the loudness worked out
 * from distance, all without playing anything.
 */
using System.Numerics;
using Hushmoor.Desktop.Audio;

namespace Hushmoor.Desktop.Tests;

public class AudioTests
{
    [Fact]
    public void Every_recipe_makes_a_sound_of_its_length_that_never_clips()
    {
        foreach (var (recipe, length) in Synthesiser.Lengths)
        {
            var s = Synthesiser.Make(recipe);
            // The cast cuts off any part of a sample, so the recipe must round its length down in
            // the same way.
            Assert.Equal((int)(length * Synthesiser.SampleRate), s.Length);
            Assert.All(s, x => Assert.InRange(x, -1f, 1f));
            Assert.True(s.Max(MathF.Abs) > 0.05f, $"{recipe} is silent");
        }
    }

    [Fact]
    public void Recipes_are_the_same_on_every_start()
    {
        // The two arrays are compared sample by sample, so any noise in a recipe has to come from
        // a fixed seed.
        Assert.Equal(Synthesiser.Make("glass"), Synthesiser.Make("glass"));
        Assert.Throws<ArgumentException>(() => Synthesiser.Make("no-such-sound"));
    }

    [Fact]
    public void Wav_header_describes_16_bit_mono()
    {
        var wav = Synthesiser.ToWav(new float[100]);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The header takes 44 bytes and 100 samples of two bytes take 200; the sample rate stands
        // at byte 24.
        Assert.Equal(44 + 200, wav.Length);
        Assert.Equal(Synthesiser.SampleRate, BitConverter.ToInt32(wav, 24));
    }

    [Theory]
    [InlineData(0f, 100f, 1f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(1f, 5.5f, 0.5f)]
    [InlineData(1f, 20f, 0f)]
    [InlineData(0.5f, 20f, 0.5f)]
    public void Positional_sounds_fade_with_distance_by_their_blend(float blend, float distance, float expected)
    {
        // Full gain holds up to distance 1 and falls in a straight line to nothing at 10, so 5.5
        // gives 0.5. A blend of 0.5 at distance 20 mixes full gain with none, again 0.5.
        var gain = RaylibAudioBackend.Gain(1f, Vector3.Zero, new Vector3(distance, 0f, 0f), 1f, blend, 1f, 10f);
        Assert.Equal(expected, gain, 3);
        // The two volumes multiply, so halving both leaves a quarter.
        Assert.Equal(expected * 0.25f, RaylibAudioBackend.Gain(0.5f, Vector3.Zero, new Vector3(distance, 0f, 0f), 0.5f, blend, 1f, 10f), 3);
    }
}
