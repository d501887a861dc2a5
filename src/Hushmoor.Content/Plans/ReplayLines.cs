/*
 * Turns a sense entry into one sentence chosen by its kind, with helpers that word the noise and
 * the distance; CatchReplay.Make calls it for each entry it copies.
 */
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>The short line a replay shows for each thing the killer perceived.</summary>
public static class ReplayLines
{
    /// <summary>
    /// Noise matters only for Heard and Light only for Saw; a kind without its own arm reads as the
    /// chase beginning.
    /// </summary>
    public static string For(in SenseEntry e) => e.Kind switch
    {
        SenseKind.Heard => $"He heard {Sound(e.Noise)} at {Metres(e.Distance)}",
        SenseKind.Saw => e.Light switch
        {
            SightLight.Lamp => $"He saw you under the lamp at {Metres(e.Distance)}",
            SightLight.Flashlight => $"He saw your flashlight at {Metres(e.Distance)}",
            _ => $"He saw you in the dark at {Metres(e.Distance)}",
        },
        SenseKind.SawHide => "He saw you hide",
        _ => "The chase began",
    };

    static string Sound(NoiseKind kind) => kind switch
    {
        NoiseKind.Door => "the door",
        NoiseKind.Landing => "you land",
        NoiseKind.Pickup => "you pick something up",
        NoiseKind.Hiding => "the hiding place creak",
        NoiseKind.Swing => "your swing",
        _ => "your steps",
    };

    /// <summary>
    /// Whole metres, halves going to the even number, and at least 1: 0.3 gives "1 m", 2.5 gives "2
    /// m".
    /// </summary>
    static string Metres(float d) => $"{MathF.Max(1f, MathF.Round(d)):0} m";
}
