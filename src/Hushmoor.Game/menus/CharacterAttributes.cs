using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>One playable character as the designers describe it; the price is replaced from the coin store.</summary>
public sealed class CharacterAttributes
{
    public string CharacterName = "";
    public string CharacterInfo = "";
    public int CharacterPrice;
    public GameObject CharacterObjectReference = null!;
}
