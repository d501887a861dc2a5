/*
 * Fills in the steps the base screen leaves open: its Awake writes the defaults on a first run and
 * marks the saved level, while a quality button's level is marked, applied and saved in turn.
 */
using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>The settings screen that hides the button of the chosen quality level.</summary>
public class NewSettingsUIHandler : SettingsScreenHandler
{
    // Settings
    [MinLength(3)]
    public GameObject[] GraphicsButton = [];

    public override void GraphicsSettingsHighBtn(int temp)
    {
        SetQualityIndicator(temp);
        QualitySettings.SetQualityLevel(temp);
        GameConstants.SavePrefsData(Constants.Quality, temp);
        LogSavedQuality();
    }

    protected override void WriteFirstCreationDefaults(string flagKey)
    {
        GameConstants.SavePrefsData(Constants.Quality, 1);
        GameConstants.SavePrefsData(flagKey, 1);
    }

    protected override void SetQualityIndicator(int quality)
    {
        // Showing all first brings back the button hidden earlier; quality 1 then leaves 0 and 2
        // visible.
        foreach (var button in GraphicsButton) button.SetActive(true);
        GraphicsButton[quality].SetActive(false);
    }

    protected override void HidePanels() => DialogueBox.GetComponent<AnimatedView>()!.Hide();
}
