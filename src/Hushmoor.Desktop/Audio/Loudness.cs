namespace Hushmoor.Desktop.Audio;

/// <summary>
/// Loudness as broadcast meters measure it, in LUFS: the signal through the K-weighting filter
/// (a high shelf for the head, a high pass for the ear), mean square over 400 ms blocks that
/// overlap by three quarters, blocks under −70 LUFS and then those 10 LU under the mean left out.
/// A sound shorter than a block is one block. Also its peak in dBFS and its DC offset.
/// </summary>
public static class Loudness
{
    public static double Integrated(float[] samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        var block = Math.Min(weighted.Length, (int)(0.4 * sampleRate));
        var hop = Math.Max(1, block / 4);
        var powers = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++) sum += weighted[i] * weighted[i];
            powers.Add(sum / Math.Max(1, block));
        }
        var loud = powers.Where(p => Lufs(p) > -70.0).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        var relative = Lufs(loud.Average()) - 10.0;
        var gated = loud.Where(p => Lufs(p) > relative).ToList();
        return Lufs(gated.Average());
    }

    public static double PeakDbfs(float[] samples) => 20.0 * Math.Log10(Math.Max(1e-9, samples.Max(s => Math.Abs((double)s))));

    public static double DcOffset(float[] samples) => samples.Average(s => (double)s);

    static double Lufs(double meanSquare) => -0.691 + 10.0 * Math.Log10(Math.Max(1e-12, meanSquare));

    static double[] KWeighted(float[] samples, int rate)
    {
        var shelf = HighShelf(rate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
        var pass = HighPass(rate, 38.13547087602444, 0.5003270373238773);
        var x = samples.Select(s => (double)s).ToArray();
        return Filter(Filter(x, shelf), pass);
    }

    readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2);

    static Biquad HighShelf(int rate, double f0, double gainDb, double q)
    {
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10.0, gainDb / 20.0);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1.0 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0);
    }

    static Biquad HighPass(int rate, double f0, double q)
    {
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1.0 + k / q + k * k;
        return new Biquad(1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0);
    }

    static double[] Filter(double[] x, Biquad f)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var v = f.B0 * x[i] + f.B1 * x1 + f.B2 * x2 - f.A1 * y1 - f.A2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, v);
            y[i] = v;
        }
        return y;
    }
}
