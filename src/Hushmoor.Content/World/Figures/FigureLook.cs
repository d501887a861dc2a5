using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>What a figure wears and carries.</summary>
public enum FigureExtra
{
    None,
    /// <summary>The killer: wide-brimmed hat, a pale mask for a face, a lantern in his right hand.</summary>
    Lantern,
    ChickenMask,
    Cap,
    LongHair,
    Hood,
    Hat,
}

/// <summary>The look of one person of the cast, built by <see cref="Figures"/>; <paramref name="Build"/> widens or narrows the frame.</summary>
public sealed record FigureLook(string Name, Color Coat, Color Trousers, Color Skin, Color Hair, float Height = 1.8f,
    FigureExtra Extra = FigureExtra.None, bool LongCoat = false, float Build = 1f, FigurePose Rest = FigurePose.Idle);
