using System.Globalization;

namespace Hushmoor.Desktop.Audio;

/// <summary>Every sound of the game written out as a 16-bit WAV file, for ears and for the sound check.</summary>
public static class SoundRender
{
    /// <summary>Writes <c>RECIPE.wav</c> for every recipe into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var files = new List<string>();
        foreach (var recipe in Synthesiser.Lengths.Keys)
        {
            var path = Path.Combine(folder, recipe + ".wav");
            File.WriteAllBytes(path, Synthesiser.ToWav(Synthesiser.Make(recipe)));
            files.Add(path);
        }
        return files;
    }

    /// <summary>The samples of a 16-bit mono WAV file as this game writes them.</summary>
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var count = BitConverter.ToInt32(bytes, 40) / 2;
        var samples = new float[count];
        for (var i = 0; i < count; i++) samples[i] = BitConverter.ToInt16(bytes, 44 + i * 2) / (float)short.MaxValue;
        return samples;
    }

    /// <summary>One line per file: peak, loudness and DC offset, as the sound check judges them.</summary>
    public static string Describe(string path)
    {
        var s = Read(path);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Path.GetFileNameWithoutExtension(path),-18} peak {Loudness.PeakDbfs(s),6:F2} dBFS  loudness {Loudness.Integrated(s, Synthesiser.SampleRate),6:F1} LUFS  DC {Loudness.DcOffset(s):0.00000}");
    }
}
