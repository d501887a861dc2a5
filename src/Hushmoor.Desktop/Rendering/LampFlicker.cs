namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// How a flickering lamp's strength goes, from the engine's clock so a frame is reproducible: a
/// faint glow that barely moves, and one to three sharp dips per five seconds, each lamp at its
/// own places. Dips start at least <see cref="MinDipGap"/> apart, so no lamp flashes more than
/// twice in any second (photosensitive players are safe up to three). With flicker reduced a
/// lamp burns steady.
/// </summary>
public static class LampFlicker
{
    public const float Period = 5f;
    public const float MinDipGap = 0.8f;
    public const float Steady = 0.85f;
    const float DipLength = 0.16f, DipDepth = 0.5f, Glow = 0.04f;

    public static float At(double time, int seed, bool reduced)
    {
        if (reduced) return Steady;
        var t = (float)(((time % Period) + Period) % Period);
        var h = (uint)seed * 2654435761u;
        var value = Steady + Glow * MathF.Sin(t * 2f * MathF.Tau / Period + (h % 628) / 100f);
        var dips = 1 + (int)(h % 3);
        var slot = Period / dips;
        for (var i = 0; i < dips; i++)
        {
            var jitter = ((h >> (8 + i * 7)) & 127) / 127f;
            var start = i * slot + jitter * (slot - MinDipGap);
            var into = t - start;
            if (into is >= 0f and < DipLength) value -= DipDepth * (1f - MathF.Abs(into / DipLength * 2f - 1f));
        }
        return Math.Clamp(value, 0.3f, 1f);
    }
}
