namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// How bright a flickering lamp is at a moment, from the engine's clock so a frame is
/// reproducible: a slow waver, and now and then a short dip. Dips may only start at the beginning
/// of slots a little longer than a third of a second, so no second ever holds more than three
/// flashes (the limit for light that flashes at people); with reduce-flicker on the lamp only wavers.
/// </summary>
public static class LampFlicker
{
    public const int MaxFlashesPerSecond = 3;
    const double Slot = 1.05 / MaxFlashesPerSecond;
    const double DipSeconds = 0.08;
    const float DipChance = 0.3f;

    public static float At(double time, int seed, bool steady = false)
    {
        var waver = 0.9f + 0.08f * (float)Math.Sin(time * 1.7 + seed % 17);
        if (steady) return waver;
        var slot = (long)Math.Floor(time / Slot);
        var into = time - slot * Slot;
        if (into >= DipSeconds || Chance(slot, seed) >= DipChance) return waver;
        return 0.3f + 0.25f * (float)(into / DipSeconds);
    }

    static float Chance(long slot, int seed) => Materials.TextureNoise.Hash((int)slot, (int)(slot >> 31), seed);
}
