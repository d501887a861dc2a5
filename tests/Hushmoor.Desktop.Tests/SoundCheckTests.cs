/*
 * Renders all sounds to WAV files and measures peak, DC offset and loudness, then checks the
 * loudness meter itself against a sine of known level. The second test matters to the first, whose
 * loudness figures are only as good as the meter.
 */
using Hushmoor.Desktop.Audio;

namespace Hushmoor.Desktop.Tests;

/// <summary>Nobody here can listen, so every sound is measured from the WAV files the render tool writes.</summary>
public sealed class SoundCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own folder and Dispose removes
    /// it.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("hushmoor-sounds-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_sound_keeps_under_minus_one_dbfs_has_no_dc_and_sits_at_its_loudness()
    {
        var files = SoundRender.WriteAll(_folder);
        Assert.Equal(Synthesiser.Lengths.Count, files.Count);
        // Collected rather than asserted one by one, so a single run reports every fault.
        var faults = new List<string>();
        foreach (var file in files)
        {
            var recipe = Path.GetFileNameWithoutExtension(file);
            var s = SoundRender.Read(file);
            // Music sits MusicBelow under the effects and is held to 1 LU, effects to 3.
            var target = Synthesiser.IsMusic(recipe) ? Synthesiser.EffectLoudness - Synthesiser.MusicBelow : Synthesiser.EffectLoudness;
            var tolerance = Synthesiser.IsMusic(recipe) ? 1.0 : 3.0;
            if (Loudness.PeakDbfs(s) > -1.0) faults.Add($"{recipe} peaks at {Loudness.PeakDbfs(s):F2} dBFS");
            if (Math.Abs(Loudness.DcOffset(s)) > 1e-3) faults.Add($"{recipe} has a DC offset of {Loudness.DcOffset(s):F4}");
            var loudness = Loudness.Integrated(s, Synthesiser.SampleRate);
            if (Math.Abs(loudness - target) > tolerance) faults.Add($"{recipe} is at {loudness:F1} LUFS, not {target:F0} ± {tolerance:F0}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_meter_reads_a_full_scale_1_khz_sine_at_minus_3_lufs_and_halving_it_at_6_lu_less()
    {
        float[] Sine(float amplitude) => Enumerable.Range(0, Synthesiser.SampleRate * 2).Select(i => amplitude * MathF.Sin(MathF.Tau * 1000f * i / Synthesiser.SampleRate)).ToArray();
        // A full-scale sine has a mean square of one half, which is -3.01 dB; half the amplitude
        // takes off another 6.02.
        Assert.Equal(-3.01, Loudness.Integrated(Sine(1f), Synthesiser.SampleRate), 1);
        Assert.Equal(-9.03, Loudness.Integrated(Sine(0.5f), Synthesiser.SampleRate), 1);
    }
}
