/*
 * Holds the fixed list of characters from which the stage builder makes one figure and one
 * attribute record per entry, in the same order.
 */
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The playable characters in browsing order, as the stage shows them; prices come from <see cref="Economy.CostOfProduct"/>.</summary>
public static class CharacterRoster
{
    public sealed record Character(string Name, string Info, Color Coat, Color Skin, Color Hair);

    /// <summary>
    /// Entry 0 is the figure showing first. The index also picks the stage outline, modulo the four
    /// there, so a fifth entry would reuse the first outline (4 % 4 = 0).
    /// </summary>
    public static readonly IReadOnlyList<Character> All =
    [
        new("Tom Hale", "Home for the holidays.\nHe knows every creaking\nboard of this house.",
            Color.FromHex(0x3B4A5C), Color.FromHex(0xC9A48A), Color.FromHex(0x3A2A1E)),
        new("Nora Vance", "A paramedic used to dark\ncorners. She keeps her head\nwhen others run.",
            Color.FromHex(0x7A1F24), Color.FromHex(0xB88468), Color.FromHex(0x1B1410)),
        new("Jonah Creel", "The neighbour's boy who saw\nthe lantern in the window.\nHe can hide anywhere.",
            Color.FromHex(0x4E5A2E), Color.FromHex(0xD9B596), Color.FromHex(0x8A5A2B)),
        new("Mara Quill", "A retired detective. She has\nwaited twenty years for\nMournwick to come back.",
            Color.FromHex(0x2B2B30), Color.FromHex(0xA87A5E), Color.FromHex(0xB8B4AC)),
    ];
}
