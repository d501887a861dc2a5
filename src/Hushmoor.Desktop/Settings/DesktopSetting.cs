using Hushmoor.Engine;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// One desktop-only setting in the saved preferences: its key beside `hushmoor.desktop.quality`,
/// its default and its range. Ints are switches and choices; floats are levels. A value outside
/// the range (a hand-edited file) reads as the nearest end.
/// </summary>
public sealed record DesktopSetting(string Name, float Default, float Min, float Max, bool IsFloat = false)
{
    // Made once: the settings are read every frame.
    public string Key { get; } = "hushmoor.desktop." + Name;

    public static DesktopSetting Switch(string name, bool on) => new(name, on ? 1f : 0f, 0f, 1f);

    public static DesktopSetting Choice(string name, int value, int last) => new(name, value, 0f, last);

    public static DesktopSetting Level(string name, float value, float min, float max) => new(name, value, min, max, IsFloat: true);

    public float Read(PreferenceStore prefs) =>
        Math.Clamp(IsFloat ? prefs.GetFloat(Key, Default) : prefs.GetInt(Key, (int)Default), Min, Max);

    public int ReadInt(PreferenceStore prefs) => (int)Read(prefs);

    public bool IsOn(PreferenceStore prefs) => Read(prefs) >= 0.5f;

    public void Write(PreferenceStore prefs, float value)
    {
        var v = Math.Clamp(value, Min, Max);
        if (IsFloat) prefs.SetFloat(Key, v);
        else prefs.SetInt(Key, (int)MathF.Round(v));
    }
}
