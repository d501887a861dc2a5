namespace Hushmoor.Kit;

/// <summary>What a hiding place is, which decides the view from inside.</summary>
public enum HidingKind
{
    /// <summary>Stand inside; a thin slit between the doors.</summary>
    Wardrobe,
    /// <summary>Lie under it; a wide low gap above the floor.</summary>
    Bed,
    /// <summary>Crouch inside; a slit at knee height.</summary>
    Cupboard,
}
