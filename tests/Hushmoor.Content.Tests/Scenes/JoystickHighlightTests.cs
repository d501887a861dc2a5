/*
 * Boots the game into its second level, pushes the stick through the move axes or the pointer, and
 * reads which joystick sides are lit. InPlay returns a host that already accepts control, and Lit
 * gives the names of the active sides. Each test then lets go of the input and expects every side
 * to go dark.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Scenes;

/// <summary>The on-screen joystick's side highlights follow the direction pushed in play.</summary>
public class JoystickHighlightTests
{
    /// <summary>
    /// Sorted by name, so the expected arrays must be alphabetical too: SideRight comes before
    /// SideUp.
    /// </summary>
    static string[] Lit => MenuHandler.menuHandler.JoystickSides.Where(s => s.ActiveSelf).Select(s => s.Name).Order().ToArray();

    /// <summary>
    /// The caller owns the host and must dispose it. The unlock is stored before the boot and the
    /// level chosen before StartGameplay; index 1 is the second level.
    /// </summary>
    static HeadlessHost InPlay()
    {
        var host = new HeadlessHost(HushmoorContent.Register);
        Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, 2);
        host.Boot(SceneIndex.Splash);
        host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 10f, "main menu");
        GameConstants.CurrentLevel = 1;
        MenuHandler.menuHandler.StartGameplay();
        host.RunUntil(() => MenuHandler.menuHandler.cfButtons[0].ActiveSelf, 10f, "control in level 2");
        return host;
    }

    // The keyboard's W A S D and arrows and the gamepad's stick reach the game as these move axes.
    [Theory]
    [InlineData(0f, 1f, new[] { "SideUp" })]
    [InlineData(1f, 0f, new[] { "SideRight" })]
    [InlineData(-1f, 0f, new[] { "SideLeft" })]
    [InlineData(0f, -1f, new[] { "SideDown" })]
    [InlineData(1f, 1f, new[] { "SideRight", "SideUp" })]
    [InlineData(-1f, 1f, new[] { "SideLeft", "SideUp" })]
    [InlineData(-0.7f, -0.7f, new[] { "SideDown", "SideLeft" })]
    [InlineData(0.7f, -0.7f, new[] { "SideDown", "SideRight" })]
    public void Pushing_the_move_axes_lights_the_sides_of_that_direction_and_letting_go_puts_them_out(float x, float y, string[] sides)
    {
        using var host = InPlay();
        host.Input.SetAxis(Input.MoveX, x);
        host.Input.SetAxis(Input.MoveY, y);
        host.Step(3);
        Assert.Equal(sides, Lit);

        host.Input.SetAxis(Input.MoveX, 0f);
        host.Input.SetAxis(Input.MoveY, 0f);
        host.Step(3);
        Assert.Empty(Lit);
    }

    [Fact]
    public void Holding_the_on_screen_stick_above_its_centre_lights_the_upper_side()
    {
        using var host = InPlay();
        var stick = GameObject.Find("Joystick")!.GetComponent<UIRect>()!.Resolve();
        // Screen y grows downward, so subtracting moves up. With a centre at 300 and a height of
        // 200 the pointer lands at 220, still inside the top edge at 200.
        host.Input.Pointer = stick.Center - new Vector2(0f, stick.Height * 0.4f);
        host.Input.PointerHeld = true;
        host.Step(3);
        Assert.Equal(["SideUp"], Lit);

        host.Input.PointerHeld = false;
        host.Step(3);
        Assert.Empty(Lit);
    }
}
