using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// Build index 1, where everything after the splash happens. Objects wake in the order they are
/// made here: the world, the controls, the player, the sound manager and the coin store come before the
/// orchestrator, whose creation already plays music and opens the menu or a level.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(Template[] levels)
    {
        var world = HouseWorld.Build(new GameObject(HouseWorld.Name));
        var controls = TouchControls.Build();
        var player = PlayerObject.Build(controls.Crosshair);
        SoundManagerObject.Build();
        new GameObject("StoreManager").AddComponent(new StoreManager
        {
            RewardPerLevel = Economy.RewardPerLevel(),
            CostOfProduct = Economy.CostOfProduct(),
            VideoReward = Economy.VideoReward,
        });
        new GameObject("MenuHandler").AddComponent(new MenuHandler
        {
            MainMenuCanvas = MenuTemplates.MainMenuCanvas(),
            CanvasCam = MenuCameraRigTemplate.Build(),
            GameplayCanvas = GameplayCanvasTemplate.Build(levels),
            CharacterSelection = world.CharacterStage,
            MainGate = world.MainGate,
            Player = player,
            cfButtons = controls.Buttons,
            JoystickSides = controls.JoystickSides,
        });
        // After the orchestrator, so a level it starts is in place when the trail first looks.
        new GameObject("Run Recorder").AddComponent(new RunRecorder());
    }
}
