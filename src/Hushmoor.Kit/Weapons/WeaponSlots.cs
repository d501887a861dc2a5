namespace Hushmoor.Kit;

/// <summary>The weapon order's fixed slots: the game's locks want the axe, its obstacles the hammer.</summary>
public static class WeaponSlots
{
    public const int Axe = 15;
    public const int Hammer = 16;
    public const int Count = 17;
}
