using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The object a screen shows when it is done without a Back press (the character selection's
/// Select): it puts a fresh main menu on screen and closes that screen, so none is left behind.
/// </summary>
public class MainMenuReturn : Behaviour
{
    // Settings
    public GameObject Screen = null!;

    protected override void OnEnable()
    {
        MenuScreen.RecreateMainMenu(Transform.Position);
        Destroy(Screen);
    }
}
