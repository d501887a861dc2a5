using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>What a figure wears and carries.</summary>
public enum FigureExtra
{
    None,
    Lantern,
    ChickenMask,
    Cap,
    LongHair,
}

/// <summary>The look of one person of the cast, built by <see cref="Figures"/>.</summary>
public sealed record FigureLook(string Name, Color Coat, Color Trousers, Color Skin, Color Hair, float Height = 1.8f,
    FigureExtra Extra = FigureExtra.None, bool LongCoat = false);
