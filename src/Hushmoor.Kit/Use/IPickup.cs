namespace Hushmoor.Kit;

/// <summary>An item the use action collects: the kit calls <see cref="PickUpItem"/> by that name.</summary>
public interface IPickup : IPrompting
{
    void PickUpItem();
}
