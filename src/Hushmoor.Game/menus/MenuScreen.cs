using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// How menu screens open and close: a screen is a template whose handler sits on a direct
/// child of its root; screens open at the world origin, and closing one destroys that root.
/// </summary>
public static class MenuScreen
{
    public static GameObject Open(Template screen) => Component.Instantiate(screen, Vector3.Zero, Quaternion.Identity);

    public static void Close(Component handler) => Component.Destroy(handler.Transform.Parent?.GameObject);

    /// <summary>Builds a new main menu canvas at <paramref name="position"/> and makes it the live one.</summary>
    public static void RecreateMainMenu(Vector3 position)
    {
        var menu = MenuHandler.menuHandler;
        menu.SpawnedMainMenu = Component.Instantiate(menu.MainMenuCanvas, position, Quaternion.Identity);
    }
}
