/*
 * Holds the fixed set of promotions that the service deals out in turn to cards and banners.
 */
namespace Hushmoor.Desktop.Ads;

/// <summary>One of the publisher's own games, as its promotion card shows it.</summary>
public sealed record HousePromotion(string Title, string Tagline, Hushmoor.Engine.Color Accent)
{
    /// <summary>
    /// List order is rotation order: after the fifth entry the service wraps to the first. It must
    /// not be empty, as the service takes a remainder by its count.
    /// </summary>
    public static readonly IReadOnlyList<HousePromotion> All =
    [
        new("Marrow Lane", "Something walks the lane after midnight. Don't look back.", new(0.55f, 0.12f, 0.1f)),
        new("The Lantern Keeper", "Keep the light burning until dawn.", new(0.85f, 0.6f, 0.2f)),
        new("Ashfall Motel", "Check in. Try to check out.", new(0.35f, 0.3f, 0.45f)),
        new("Quiet Acres", "A farm, a fog and a family that never left.", new(0.3f, 0.45f, 0.3f)),
        new("Cellar Door", "Twelve locks. One way out.", new(0.2f, 0.35f, 0.5f)),
    ];
}
