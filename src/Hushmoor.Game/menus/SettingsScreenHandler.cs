using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// What both settings screens share: graphics quality, post-processing, sound and music levels,
/// applied and saved, and a Back that closes the screen after its panels' animation. The two
/// handlers differ in how they mark the chosen quality and when they write it to storage.
/// </summary>
public abstract class SettingsScreenHandler : Behaviour
{
    const string FirstCreationPrefs = "Firsteeee";

    // Settings
    public Dropdown GraphicsSettingsDropDown = null!;
    public Toggle PostProcessingToggle = null!;
    public Slider SoundSlider = null!;
    public Slider MusicSlider = null!;
    public Button BackBtn = null!;
    public GameObject PageHeader = null!;
    public GameObject DialogueBox = null!;

    protected static int SavedQuality => Prefs.GetInt(Constants.Quality, 0);

    protected override void Awake()
    {
        if (Prefs.GetInt(FirstCreationPrefs, 0) == 0) WriteFirstCreationDefaults(FirstCreationPrefs);
        SetQualityIndicator(SavedQuality);
        QualitySettings.SetQualityLevel(SavedQuality);
    }

    protected override void Start()
    {
        LogSavedQuality();
        GraphicsSettingsDropDown.OnValueChanged.Add(_ => WithClick(ChangeGraphicsState));
        PostProcessingToggle.OnValueChanged.Add(_ => WithClick(ChangePostProcessingStatus));
        SoundSlider.OnValueChanged.Add(_ => WithClick(SoundSliderValue));
        MusicSlider.OnValueChanged.Add(_ => WithClick(MusicSliderValue));
        BackBtn.OnClick.Add(() => WithClick(BackToMainMenu));
        SoundSlider.Value = GameConstants.ReturnFloatPrefsData(GameConstants.SoundPrefs, 1f);
        MusicSlider.Value = GameConstants.ReturnFloatPrefsData(GameConstants.MusicPrefs, 1f);
        SoundManager.soundManager.SetMusicVolume(GameConstants.ReturnFloatPrefsData(GameConstants.MusicPrefs, 1f));
        GameConstants.PostProcessingStatus = PostProcessingToggle.IsOn;
    }

    /// <summary>A quality button: chooses level <paramref name="temp"/>, marks it and saves it.</summary>
    public abstract void GraphicsSettingsHighBtn(int temp);

    /// <summary>Stores "Quality" = 1 and the first-creation flag under <paramref name="flagKey"/>.</summary>
    protected abstract void WriteFirstCreationDefaults(string flagKey);

    protected abstract void SetQualityIndicator(int quality);

    protected abstract void HidePanels();

    protected static void LogSavedQuality() => Debug.Log(SavedQuality.ToString());

    // Drop-down entries run from the best level to the lowest; the indicator and the saved value stay.
    public void ChangeGraphicsState()
    {
        var level = GraphicsSettingsDropDown.Value switch
        {
            0 => 2,
            1 => 1,
            2 => 0,
            _ => -1,
        };
        if (level >= 0) QualitySettings.SetQualityLevel(level);
    }

    public void ChangePostProcessingStatus() => GameConstants.PostProcessingStatus = !GameConstants.PostProcessingStatus;

    public void SoundSliderValue()
    {
        GameConstants.SavePrefsData(GameConstants.SoundPrefs, SoundSlider.Value);
        AudioListener.Volume = SoundSlider.Value;
    }

    public void MusicSliderValue()
    {
        GameConstants.SavePrefsData(GameConstants.MusicPrefs, MusicSlider.Value);
        SoundManager.soundManager.SetMusicVolume(MusicSlider.Value);
    }

    // One press only: a second one during the closing animation would build a second main menu.
    public void BackToMainMenu()
    {
        BackBtn.Interactable = false;
        HidePanels();
        StartCoroutine(Hide());
    }

    IEnumerator Hide()
    {
        yield return Wait.Seconds(1.2f);
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        MenuScreen.Close(this);
        MenuScreen.RecreateMainMenu(Transform.Position);
    }

    static void WithClick(Action action)
    {
        SoundManager.soundManager.PlayButtonSound();
        action();
    }
}
