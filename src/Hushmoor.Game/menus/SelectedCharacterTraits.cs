using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>The characters in browsing order with their stage models, and the camera that looks at the stage.</summary>
public class SelectedCharacterTraits : Behaviour
{
    // Settings
    [MinLength(4)]
    public CharacterAttributes[] _CharacterAttributes = [];
    public GameObject SelectionCamera = null!;

    public static SelectedCharacterTraits CharacterTraits = null!;

    static SelectedCharacterTraits() => GameProcess.RegisterStaticReset(() => CharacterTraits = null!);

    protected override void Awake()
    {
        if (!IsLive(CharacterTraits)) CharacterTraits = this;
    }

    // The coin store's cost list prices the characters, so the designers' prices never show.
    protected override void OnEnable()
    {
        for (var i = 0; i < _CharacterAttributes.Length; i++)
            _CharacterAttributes[i].CharacterPrice = StoreManager.storeManager.ReturnCostOfProduct(i);
    }

    public void CharacterDisplayStatus(int CharacterIndex, bool DisplayStatus) =>
        _CharacterAttributes[CharacterIndex].CharacterObjectReference.SetActive(DisplayStatus);

    public string ReturnCharacterInfo(int CharacterIndex) => _CharacterAttributes[CharacterIndex].CharacterInfo;

    public string ReturnCharacterName(int CharacterIndex) => _CharacterAttributes[CharacterIndex].CharacterName;

    public int ReturnCharacterPrice(int CharacterIndex) => _CharacterAttributes[CharacterIndex].CharacterPrice;
}
