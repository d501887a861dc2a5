using System.Globalization;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>Beside a character's price, while it is for sale and dearer than the coins the player has: how many more he needs.</summary>
public sealed class CoinsShortLine : Behaviour
{
    public CharacterSelectionUIHandler? Screen;
    public Text? Line;

    protected override void Update()
    {
        if (Screen is null || Line is null) return;
        var price = SelectedCharacterTraits.CharacterTraits.ReturnCharacterPrice(Screen.CurrentSelectedCharacter);
        var missing = price - StoreManager.storeManager.GetTotalEarnedCoins();
        var forSale = Screen.UnlockCharacterBtn.GameObject.ActiveSelf;
        var line = forSale && missing > 0 ? $"{missing.ToString(CultureInfo.InvariantCulture)} more coins needed" : "";
        if (Line.Value != line) Line.Value = line;
    }
}
