using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>The prompt of an item on the floor, named from its object: "Axe_PickUp" and "CablePickup(Clone)" read as "Pick up axe" and "Pick up cable".</summary>
public static class PickupPrompt
{
    public static UsePrompt Of(GameObject item) => new(PromptControl.Use, "Pick up " + ItemName(item.Name));

    public static string ItemName(string objectName)
    {
        var name = objectName.Replace("(Clone)", "");
        var cut = name.IndexOf("_", StringComparison.Ordinal);
        if (cut < 0) cut = name.IndexOf("Pickup", StringComparison.OrdinalIgnoreCase);
        if (cut > 0) name = name[..cut];
        return name.ToLowerInvariant();
    }
}
