namespace Hushmoor.Desktop.Audio;

/// <summary>
/// Makes every sound of the game from a recipe name: mono samples in -1..1 at
/// <see cref="SampleRate"/>. Noise is seeded per recipe, so a sound is the same on every start.
/// Each sound is mastered as a mixing desk would: no DC offset, its loudness brought to one
/// target (music and the ambient beds <see cref="MusicBelow"/> LU under it), peaks held under −1 dBFS.
/// </summary>
public static class Synthesiser
{
    public const int SampleRate = 22050;

    /// <summary>The loudness every effect is brought to, in LUFS.</summary>
    public const double EffectLoudness = -18.0;

    /// <summary>How far music and ambient beds sit under the effects, in LU.</summary>
    public const double MusicBelow = 6.0;

    /// <summary>The highest sample allowed: −1 dBFS with a little room for rounding to 16 bits.</summary>
    public const float PeakLimit = 0.88f;

    const float LoopSeamSeconds = 0.25f;

    public static bool IsMusic(string recipe) => recipe.StartsWith("music-", StringComparison.Ordinal) || recipe.StartsWith("ambient-", StringComparison.Ordinal);

    public static bool Loops(string recipe) => IsMusic(recipe);

    /// <summary>Recipe names and how long each sound is, in seconds; "music-" recipes loop seamlessly.</summary>
    public static readonly IReadOnlyDictionary<string, float> Lengths = new Dictionary<string, float>
    {
        ["click"] = 0.08f,
        ["coin"] = 0.45f,
        ["pickup"] = 0.35f,
        ["unlock"] = 0.5f,
        ["jingle-win"] = 1.6f,
        ["jingle-lose"] = 1.8f,
        ["music-menu"] = 8f,
        ["music-level"] = 8f,
        ["music-chase"] = 4f,
        ["car-engine"] = 2f,
        ["gear"] = 0.4f,
        ["door-open"] = 1.1f,
        ["door-close"] = 0.6f,
        ["gate"] = 1.4f,
        ["footstep"] = 0.18f,
        ["glass"] = 0.9f,
        ["wood"] = 0.6f,
        ["chains"] = 1f,
        ["hit"] = 0.25f,
        ["swing"] = 0.3f,
        ["scream"] = 1.4f,
        ["roar"] = 1.6f,
        ["heartbeat"] = 1f,
        ["breath"] = 2.4f,
        ["hum"] = 3f,
        ["ambient-house"] = 12f,
        ["ambient-basement"] = 8f,
        ["footstep-wood"] = 0.22f,
        ["footstep-tile"] = 0.16f,
        ["footstep-stone"] = 0.18f,
        ["footstep-grass"] = 0.24f,
        ["footstep-gravel"] = 0.26f,
        ["footstep-plain"] = 0.18f,
        ["tread-wood"] = 0.4f,
        ["tread-tile"] = 0.32f,
        ["tread-stone"] = 0.34f,
        ["tread-grass"] = 0.36f,
        ["tread-gravel"] = 0.4f,
        ["creak"] = 1.2f,
        ["thump"] = 0.8f,
    };

    public static float[] Make(string recipe)
    {
        var length = Lengths.TryGetValue(recipe, out var l) ? l : throw new ArgumentException($"No sound recipe '{recipe}'", nameof(recipe));
        var count = (int)(length * SampleRate);
        // A loop is made a little longer and its tail faded into its head, so it repeats without a seam.
        var s = new float[Loops(recipe) && !recipe.StartsWith("music-", StringComparison.Ordinal) ? count + Sec(LoopSeamSeconds) : count];
        var noise = new Random(recipe.Aggregate(17, (h, c) => h * 31 + c));
        switch (recipe)
        {
            case "click": Tone(s, 0, s.Length, 1400f, 0.5f, 60f); Noise(s, noise, 0, 300, 0.3f, 200f); break;
            case "coin": Tone(s, 0, Sec(0.1f), 988f, 0.4f, 8f); Tone(s, Sec(0.08f), s.Length, 1319f, 0.4f, 6f); break;
            case "pickup": for (var i = 0; i < 3; i++) Tone(s, Sec(i * 0.09f), s.Length, 660f * (1f + i * 0.25f), 0.3f, 9f); break;
            case "unlock": Noise(s, noise, 0, Sec(0.05f), 0.6f, 80f); Noise(s, noise, Sec(0.25f), Sec(0.32f), 0.7f, 60f); Tone(s, Sec(0.25f), s.Length, 220f, 0.3f, 12f); break;
            case "jingle-win": Melody(s, new[] { 523f, 659f, 784f, 1047f }, 0.3f, 0.35f); break;
            case "jingle-lose": Melody(s, new[] { 392f, 370f, 349f, 262f }, 0.4f, 0.35f); break;
            case "music-menu": Drone(s, new[] { 55f, 82.4f, 110f }, 0.16f); Arp(s, new[] { 220f, 261.6f, 329.6f, 261.6f }, 1f, 0.06f); break;
            case "music-level": Drone(s, new[] { 49f, 73.4f, 98f }, 0.16f); Pulse(s, 1.2f, 41f, 0.25f); break;
            case "music-chase": Drone(s, new[] { 65.4f, 69.3f }, 0.12f); Pulse(s, 0.33f, 55f, 0.35f); Arp(s, new[] { 523f, 554f }, 0.125f, 0.05f); break;
            case "car-engine": Engine(s, noise); break;
            case "gear": Noise(s, noise, 0, s.Length, 0.5f, 20f); Tone(s, 0, s.Length, 90f, 0.4f, 6f); break;
            case "door-open": Creak(s, 0, s.Length, 180f, 420f, 0.35f); Noise(s, noise, 0, Sec(0.06f), 0.5f, 50f); break;
            case "door-close": Noise(s, noise, 0, s.Length, 0.8f, 12f); Tone(s, 0, s.Length, 70f, 0.6f, 10f); break;
            case "gate": Creak(s, 0, Sec(1.1f), 260f, 620f, 0.3f); Noise(s, noise, Sec(1.1f), s.Length, 0.7f, 25f); break;
            case "footstep" or "footstep-plain": Noise(s, noise, 0, s.Length, 0.6f, 35f); Tone(s, 0, s.Length, 80f, 0.3f, 30f); break;
            case "glass": for (var i = 0; i < 6; i++) Tone(s, Sec(i * 0.04f), s.Length, 2200f + noise.Next(2400), 0.18f, 9f); Noise(s, noise, 0, s.Length, 0.45f, 10f); break;
            case "wood": Noise(s, noise, 0, s.Length, 0.8f, 14f); Tone(s, 0, s.Length, 140f, 0.5f, 16f); break;
            case "chains": for (var i = 0; i < 8; i++) Tone(s, Sec(i * 0.11f), s.Length, 1800f + noise.Next(900), 0.2f, 40f); break;
            case "hit": Noise(s, noise, 0, s.Length, 0.9f, 25f); Tone(s, 0, s.Length, 60f, 0.7f, 18f); break;
            case "swing": Whoosh(s, noise, 0.6f); break;
            case "scream": Creak(s, 0, s.Length, 700f, 1100f, 0.35f); Noise(s, noise, 0, s.Length, 0.12f, 1.5f); break;
            case "roar": Creak(s, 0, s.Length, 110f, 190f, 0.6f); Noise(s, noise, 0, s.Length, 0.3f, 1.2f); break;
            case "heartbeat": Pulse(s, 1f, 48f, 0.6f); break;
            case "breath": Noise(s, noise, 0, Sec(1f), 0.25f, 1.2f); Noise(s, noise, Sec(1.2f), s.Length, 0.18f, 1.6f); break;
            case "hum": Melody(s, new[] { 196f, 220f, 174.6f, 196f }, 0.7f, 0.12f); break;
            case "ambient-house": HouseBed(s, noise); break;
            case "ambient-basement": BasementBed(s, noise); break;
            case "footstep-wood": Noise(s, noise, 0, s.Length, 0.6f, 30f); Tone(s, 0, s.Length, 110f, 0.45f, 22f); Creak(s, Sec(0.04f), s.Length, 300f, 340f, 0.05f); break;
            case "footstep-tile": Noise(s, noise, 0, s.Length, 0.35f, 60f); Tone(s, 0, s.Length, 1900f, 0.12f, 70f); Tone(s, 0, s.Length, 140f, 0.3f, 45f); break;
            case "footstep-stone": Noise(s, noise, 0, s.Length, 0.5f, 45f); Tone(s, 0, s.Length, 90f, 0.35f, 35f); break;
            case "footstep-grass": Hiss(s, noise, 0, s.Length, 0.5f, 18f, 0.6f); break;
            case "footstep-gravel": for (var i = 0; i < 9; i++) Noise(s, noise, Sec(i * 0.018f), s.Length, 0.35f, 70f); break;
            case "tread-wood": Tread(s, noise, 62f, 0.5f); Noise(s, noise, 0, s.Length, 0.4f, 20f); Creak(s, Sec(0.05f), Sec(0.3f), 170f, 210f, 0.08f); break;
            case "tread-tile": Tread(s, noise, 85f, 0.4f); Tone(s, 0, s.Length, 1700f, 0.1f, 60f); Tone(s, Sec(0.07f), s.Length, 1500f, 0.07f, 70f); break;
            case "tread-stone": Tread(s, noise, 58f, 0.45f); Noise(s, noise, 0, s.Length, 0.35f, 28f); break;
            case "tread-grass": Tread(s, noise, 50f, 0.4f); Hiss(s, noise, 0, s.Length, 0.45f, 12f, 0.5f); break;
            case "tread-gravel": Tread(s, noise, 55f, 0.35f); for (var i = 0; i < 12; i++) Noise(s, noise, Sec(i * 0.02f), s.Length, 0.3f, 45f); break;
            case "creak": Creak(s, 0, s.Length, 140f, 260f, 0.3f); break;
            case "thump": Tone(s, 0, s.Length, 48f, 0.8f, 7f); Noise(s, noise, 0, Sec(0.2f), 0.4f, 20f); break;
        }
        if (s.Length > count) Seam(s, count);
        Master(s, IsMusic(recipe) ? EffectLoudness - MusicBelow : EffectLoudness);
        return s.Length > count ? s[..count] : s;
    }

    /// <summary>Fades the part past <paramref name="count"/> into the start, so sample count−1 runs on into sample 0.</summary>
    static void Seam(float[] s, int count)
    {
        var fade = s.Length - count;
        for (var i = 0; i < fade; i++)
        {
            var w = i / (float)fade;
            s[i] = s[i] * w + s[count + i] * (1f - w);
        }
    }

    /// <summary>
    /// Removes any DC offset, brings the loudness to <paramref name="target"/> LUFS and keeps the
    /// peaks under <see cref="PeakLimit"/> with a soft clip, measuring again after each pass
    /// because the clip takes some loudness back.
    /// </summary>
    static void Master(float[] s, double target)
    {
        for (var pass = 0; pass < 6; pass++)
        {
            RemoveDc(s);
            var loudness = Loudness.Integrated(s, SampleRate);
            if (double.IsNegativeInfinity(loudness)) return;
            var gain = (float)Math.Pow(10.0, (target - loudness) / 20.0);
            if (Math.Abs(target - loudness) < 0.25) gain = 1f;
            for (var i = 0; i < s.Length; i++) s[i] = PeakLimit * MathF.Tanh(s[i] * gain / PeakLimit);
            if (gain == 1f) break;
        }
        RemoveDc(s);
        for (var i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -PeakLimit, PeakLimit);
    }

    static void RemoveDc(float[] s)
    {
        var mean = 0.0;
        foreach (var x in s) mean += x;
        mean /= Math.Max(1, s.Length);
        for (var i = 0; i < s.Length; i++) s[i] -= (float)mean;
    }

    /// <summary>Wind round the house, a board creaking now and then, something heavy moving far off.</summary>
    static void HouseBed(float[] s, Random noise)
    {
        var seconds = s.Length / (float)SampleRate;
        var low = 0f;
        var band = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var gust = 0.55f + 0.45f * MathF.Sin(MathF.Tau * t / seconds * 2f + 1f) * MathF.Sin(MathF.Tau * t / seconds * 3f);
            low += ((float)noise.NextDouble() * 2f - 1f - low) * (0.02f + 0.03f * gust);
            band += (low - band) * 0.3f;
            s[i] += 0.9f * gust * (low - band * 0.5f);
        }
        Creak(s, Sec(2.1f), Sec(3.2f), 150f, 230f, 0.08f);
        Creak(s, Sec(7.4f), Sec(8.1f), 190f, 260f, 0.06f);
        Tone(s, Sec(5f), Sec(6.2f), 45f, 0.3f, 6f);
        Tone(s, Sec(5.35f), Sec(6.4f), 42f, 0.22f, 7f);
        Tone(s, Sec(10.2f), Sec(11.4f), 50f, 0.2f, 6f);
    }

    /// <summary>The basement: mains hum with its overtone, a slow beat in it, and water dripping.</summary>
    static void BasementBed(float[] s, Random noise)
    {
        var seconds = s.Length / (float)SampleRate;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var beat = 0.8f + 0.2f * MathF.Sin(MathF.Tau * t / seconds * 3f);
            s[i] += beat * (0.35f * MathF.Sin(MathF.Tau * 50f * t) + 0.2f * MathF.Sin(MathF.Tau * 100f * t) + 0.06f * MathF.Sin(MathF.Tau * 150f * t));
        }
        foreach (var at in new[] { 0.7f, 2.9f, 3.6f, 6.1f }) Tone(s, Sec(at), Sec(at + 0.4f), 1300f + noise.Next(500), 0.25f, 30f);
        Noise(s, noise, 0, s.Length, 0.03f, 0f);
    }

    /// <summary>A heavy boot coming down: the heel's low thud with a scuff, the sole landing a moment after.</summary>
    static void Tread(float[] s, Random noise, float freq, float amp)
    {
        Tone(s, 0, s.Length, freq, amp, 16f);
        Noise(s, noise, 0, Sec(0.05f), amp * 0.5f, 60f);
        Tone(s, Sec(0.07f), s.Length, freq * 0.85f, amp * 0.6f, 20f);
    }

    /// <summary>Brushed, airy noise: grass under a foot.</summary>
    static void Hiss(float[] s, Random noise, int from, int to, float amp, float decay, float brightness)
    {
        var low = 0f;
        for (var i = from; i < Math.Min(to, s.Length); i++)
        {
            var t = (i - from) / (float)SampleRate;
            var white = (float)noise.NextDouble() * 2f - 1f;
            low += (white - low) * brightness;
            s[i] += amp * MathF.Exp(-decay * t) * (white - low);
        }
    }

    static int Sec(float seconds) => (int)(seconds * SampleRate);

    /// <summary>A sine from <paramref name="from"/> with an exponential decay of rate <paramref name="decay"/> per second.</summary>
    static void Tone(float[] s, int from, int to, float freq, float amp, float decay)
    {
        for (var i = from; i < Math.Min(to, s.Length); i++)
        {
            var t = (i - from) / (float)SampleRate;
            s[i] += amp * MathF.Exp(-decay * t) * MathF.Sin(MathF.Tau * freq * t);
        }
    }

    static void Noise(float[] s, Random noise, int from, int to, float amp, float decay)
    {
        var low = 0f;
        for (var i = from; i < Math.Min(to, s.Length); i++)
        {
            var t = (i - from) / (float)SampleRate;
            low += ((float)noise.NextDouble() * 2f - 1f - low) * 0.35f;
            s[i] += amp * MathF.Exp(-decay * t) * low;
        }
    }

    /// <summary>Air cut by a blade: soft noise swelling to a peak a third of the way in, then dying away.</summary>
    static void Whoosh(float[] s, Random noise, float amp)
    {
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var k = i / (float)s.Length;
            var swell = k < 0.35f ? k / 0.35f : MathF.Exp(-(k - 0.35f) * 9f);
            low += ((float)noise.NextDouble() * 2f - 1f - low) * (0.08f + 0.25f * swell);
            s[i] += amp * swell * low;
        }
    }

    /// <summary>A rough, wavering saw-like tone gliding between two pitches: hinges, gates, screams.</summary>
    static void Creak(float[] s, int from, int to, float f0, float f1, float amp)
    {
        var phase = 0f;
        var n = Math.Max(1, to - from);
        for (var i = from; i < Math.Min(to, s.Length); i++)
        {
            var k = (i - from) / (float)n;
            var f = f0 + (f1 - f0) * MathF.Sin(k * MathF.PI) + 25f * MathF.Sin(k * 60f);
            phase += f / SampleRate;
            var saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            s[i] += amp * MathF.Sin(k * MathF.PI) * saw * (0.6f + 0.4f * MathF.Sin(k * 90f));
        }
    }

    static void Melody(float[] s, float[] notes, float step, float amp)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Tone(s, Sec(i * step), s.Length, notes[i], amp, last ? 2.5f : 7f);
            Tone(s, Sec(i * step), s.Length, notes[i] * 2f, amp * 0.25f, last ? 3f : 9f);
        }
    }

    /// <summary>Sustained low notes whose periods fit the loop, so it repeats without a click.</summary>
    static void Drone(float[] s, float[] freqs, float amp)
    {
        var seconds = s.Length / (float)SampleRate;
        foreach (var f in freqs)
        {
            var fitted = MathF.Round(f * seconds) / seconds;
            for (var i = 0; i < s.Length; i++)
            {
                var t = i / (float)SampleRate;
                s[i] += amp * (0.7f + 0.3f * MathF.Sin(MathF.Tau * t / seconds)) * MathF.Sin(MathF.Tau * fitted * t);
            }
        }
    }

    static void Arp(float[] s, float[] notes, float step, float amp)
    {
        var count = (int)(s.Length / (step * SampleRate));
        for (var i = 0; i < count; i++) Tone(s, Sec(i * step), Sec((i + 1) * step), notes[i % notes.Length], amp, 5f);
    }

    /// <summary>A heartbeat-like thump every <paramref name="period"/> seconds.</summary>
    static void Pulse(float[] s, float period, float freq, float amp)
    {
        var count = (int)(s.Length / (period * SampleRate));
        for (var i = 0; i < count; i++)
        {
            Tone(s, Sec(i * period), Sec((i + 1) * period), freq, amp, 14f);
            Tone(s, Sec(i * period + 0.18f), Sec((i + 1) * period), freq * 0.9f, amp * 0.7f, 16f);
        }
    }

    static void Engine(float[] s, Random noise)
    {
        var seconds = s.Length / (float)SampleRate;
        var firing = MathF.Round(32f * seconds) / seconds;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var phase = firing * t;
            var thump = MathF.Exp(-8f * (phase - MathF.Floor(phase)));
            s[i] += 0.45f * thump * MathF.Sin(MathF.Tau * firing * 2f * t) + 0.08f * ((float)noise.NextDouble() * 2f - 1f);
        }
    }

    /// <summary>16-bit mono PCM.</summary>
    public static short[] ToPcm(float[] samples) => samples.Select(x => (short)(Math.Clamp(x, -1f, 1f) * short.MaxValue)).ToArray();

    /// <summary>A WAV file in memory, for Raylib's music streams.</summary>
    public static byte[] ToWav(float[] samples)
    {
        var pcm = ToPcm(samples);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + pcm.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(pcm.Length * 2);
        foreach (var x in pcm) w.Write(x);
        w.Flush();
        return stream.ToArray();
    }
}
