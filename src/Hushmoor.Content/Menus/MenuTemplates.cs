using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// The menu screens as the main scene needs them: the main menu canvas (which opens the shop,
/// the settings and the character selection) and the 3D character stage in the sealed cellar.
/// </summary>
public static class MenuTemplates
{
    /// <summary>The main menu canvas with its screens; <paramref name="newSettings"/> picks the settings screen that hides the chosen quality button.</summary>
    public static Template MainMenuCanvas(bool newSettings = false) =>
        MainMenuTemplate.Build(ShopTemplate.Build(), SettingsTemplate.Build(newSettings), CharacterSelectionTemplate.Build());

    /// <summary>Builds the character stage under <paramref name="parent"/>, hidden until character selection opens.</summary>
    public static GameObject CharacterStage(GameObject parent) => CharacterStageBuilder.Build(parent);
}
