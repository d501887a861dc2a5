using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// Browses the characters one at a time on the 3D stage, buys a locked one with coins and
/// chooses the one to play. Every opening starts on the first character.
/// </summary>
public class CharacterSelectionUIHandler : Behaviour
{
    const string UnlockedCharacterPrefs = "UnlockedCharacter";

    // Settings
    public Button LeftBtn = null!;
    public Button RightBtn = null!;
    public Button SelectBtn = null!;
    public Button BackBtn = null!;
    public Button UnlockCharacterBtn = null!;
    public Text CharacterInfo = null!;
    public Text CharacterName = null!;
    public Text CharacterCost = null!;
    public GameObject MainMenu = null!;

    // Run-time state
    public int CurrentSelectedCharacter;
    GameObject Bg = null!;

    static SelectedCharacterTraits Traits => SelectedCharacterTraits.CharacterTraits;

    GameObject PricePanel => CharacterCost.Transform.Parent!.GameObject;

    protected override void Awake() => Bg = Transform.Parent!.Find("Bg")!.GameObject;

    protected override void OnEnable()
    {
        MenuHandler.menuHandler.CharacterSelection.SetActive(true);
        Traits.SelectionCamera.SetActive(true);
        Bg.SetActive(false);
        ShowOnlyTheCharacterOnDisplay();
    }

    // Browsing in an earlier opening leaves its last model showing on the shared stage; an
    // opening shows the character on display and no other.
    void ShowOnlyTheCharacterOnDisplay()
    {
        for (var i = 0; i < Traits._CharacterAttributes.Length; i++) Traits.CharacterDisplayStatus(i, i == CurrentSelectedCharacter);
    }

    protected override void Start()
    {
        CurrentSelectedCharacter = 0;
        LeftBtn.OnClick.Add(() => Browse(false));
        RightBtn.OnClick.Add(() => Browse(true));
        UnlockCharacterBtn.OnClick.Add(() =>
        {
            SoundManager.soundManager.PlayButtonSound();
            UnlockCharacter(CurrentSelectedCharacter);
        });
        SelectBtn.OnClick.Add(Select);
        BackBtn.OnClick.Add(Back);
        ShowLabels();
        ScrollState();
        CheckCharacterUnlockState();
    }

    public void SelectionStateHandler(bool temp)
    {
        Traits.CharacterDisplayStatus(CurrentSelectedCharacter, false);
        CurrentSelectedCharacter += temp ? 1 : -1;
        ScrollState();
        Traits.CharacterDisplayStatus(CurrentSelectedCharacter, true);
        ShowLabels();
        CheckCharacterUnlockState();
    }

    public int GetCurrentSelectedCharacter() => CurrentSelectedCharacter;

    /// <summary>The reward of this screen's rewarded video.</summary>
    public void RewardedVideoCompleteAction()
    {
        var store = StoreManager.storeManager;
        store.SetTotalEarnedCoins(StoreManager.Sum(store.GetTotalEarnedCoins(), store.VideoReward));
    }

    // The arrows keep the index in range: there is no other bounds check.
    public void ScrollState()
    {
        LeftBtn.GameObject.SetActive(CurrentSelectedCharacter > 0);
        RightBtn.GameObject.SetActive(CurrentSelectedCharacter < Traits._CharacterAttributes.Length - 1);
    }

    public void CheckCharacterUnlockState()
    {
        var unlocked = IsUnlocked(CurrentSelectedCharacter);
        SelectBtn.GameObject.SetActive(unlocked);
        PricePanel.SetActive(!unlocked);
        UnlockCharacterBtn.GameObject.SetActive(!unlocked);
        if (!unlocked) CharacterCost.Value = Traits.ReturnCharacterPrice(CurrentSelectedCharacter).ToString();
    }

    // Buying does not choose the character; the player presses Select afterwards.
    public void UnlockCharacter(int CharacterIndex)
    {
        var store = StoreManager.storeManager;
        if (!store.BuyCurrentProduct(CharacterIndex))
        {
            GameManager.gameManager.CreateDialoug("Not Enough Coins", "You do not have enough coins to buy this product.");
            return;
        }
        // The character first, so the one write of the new balance carries both.
        Prefs.SetInt(UnlockedCharacterPrefs + CharacterIndex, 1);
        store.SetTotalEarnedCoins(store.GetTotalEarnedCoins() - store.ReturnCostOfProduct(CharacterIndex));
        PricePanel.SetActive(false);
        SelectBtn.GameObject.SetActive(true);
        UnlockCharacterBtn.GameObject.SetActive(false);
    }

    static bool IsUnlocked(int index) => Prefs.GetInt(UnlockedCharacterPrefs + index, 0) == 1;

    void Browse(bool next)
    {
        SoundManager.soundManager.PlayButtonSound();
        SelectionStateHandler(next);
    }

    void ShowLabels()
    {
        CharacterInfo.Value = Traits.ReturnCharacterInfo(CurrentSelectedCharacter);
        CharacterName.Value = Traits.ReturnCharacterName(CurrentSelectedCharacter);
    }

    void Select()
    {
        SoundManager.soundManager.PlayButtonSound();
        GameConstants.CurrentSelectedCharacter = CurrentSelectedCharacter;
        Traits.SelectionCamera.SetActive(false);
        Bg.SetActive(true);
        MainMenu.SetActive(true);
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        GameObject.SetActive(false);
    }

    void Back()
    {
        SoundManager.soundManager.PlayButtonSound();
        Bg.SetActive(true);
        Traits.SelectionCamera.SetActive(false);
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        MenuScreen.Close(this);
        MenuScreen.RecreateMainMenu(Transform.Position);
    }
}
