/*
 * Fills in the steps the base screen leaves open: its Awake stores the defaults if the flag is
 * unset, then lights the saved level's dot, and a quality button saves, marks and applies its own.
 */
using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>The settings screen that marks the chosen quality level with a filled dot.</summary>
public class SettingsUIHandler : SettingsScreenHandler
{
    // Settings
    [MinLength(3)]
    public GameObject[] FilledDots = [];

    public override void GraphicsSettingsHighBtn(int temp)
    {
        Prefs.SetInt(Constants.Quality, temp);
        SetQualityIndicator(temp);
        QualitySettings.SetQualityLevel(temp);
        // Reads the preference back, so it has to follow the write above.
        LogSavedQuality();
    }

    protected override void WriteFirstCreationDefaults(string flagKey)
    {
        Prefs.SetInt(Constants.Quality, 1);
        Prefs.SetInt(flagKey, 1);
    }

    protected override void SetQualityIndicator(int quality)
    {
        // Clearing every dot first leaves exactly one lit.
        foreach (var dot in FilledDots) dot.SetActive(false);
        FilledDots[quality].SetActive(true);
    }

    protected override void HidePanels()
    {
        PageHeader.GetComponent<AnimatedView>()!.Hide();
        DialogueBox.GetComponent<AnimatedView>()!.Hide();
    }
}
