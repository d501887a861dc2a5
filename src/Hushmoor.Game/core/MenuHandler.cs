using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game;

/// <summary>
/// The main scene's orchestrator. On every start of the main scene it decides from the run-time
/// flags whether to show the main menu or to go straight into gameplay, swaps the menu and
/// gameplay canvases behind a loading screen, and holds the scene objects through which level
/// objects, cutscenes and menus reach each other.
/// </summary>
public class MenuHandler : Behaviour
{
    public static readonly Vector3 MenuCameraPosition = new(3.26f, -3.16f, -19.6f);
    public static readonly Vector3 MenuCameraEuler = new(0f, -90f, 0f);

    public Template MainMenuCanvas = null!;
    public Template CanvasCam = null!;
    public GameObject CharacterSelection = null!;
    public Template GameplayCanvas = null!;
    [MinLength(1)]
    public GameObject[] cfButtons = [];
    public GameObject MainGate = null!;
    public FPSPlayer Player = null!;
    [MinLength(4)]
    public GameObject[] JoystickSides = [];

    [RunTimeState]
    public GameObject? SpawnedMainMenu;
    [RunTimeState]
    public GameObject? SpawnedCam;
    [RunTimeState]
    public GameObject? SpawnedGameplay;
    [RunTimeState]
    public GameplayHandler? gameplayHandler;
    [RunTimeState]
    public LevelSelectionUIHandler? LevelSelectionUI;
    [RunTimeState]
    public Button[] Levels = [];

    public static MenuHandler menuHandler = null!;

    ControlGroup? _touchControls;

    /// <summary>The touch-control buttons as a group, so the pause screen can hold them.</summary>
    public ControlGroup TouchControls => _touchControls ??= new ControlGroup(() => cfButtons);

    static MenuHandler() => GameProcess.RegisterStaticReset(() => menuHandler = null!);

    protected override void Awake()
    {
        if (!IsLive(menuHandler)) menuHandler = this;
        Prefs.KeepInRange(GameConstants.LevelsUnlockedPrefs, 1, GameConstants.TotalLevelsInGame);
        DecideStartUp();
    }

    // Lost lives resume the level; a restart through the loader scene replays it; otherwise the menu.
    void DecideStartUp()
    {
        if (GameConstants.PlayerLifes >= 1 || GameConstants.Restart == 1) StartGameplay();
        else DisplayMainMenu();
    }

    public void StartGameplay()
    {
        LoadingHandler.CreateLoadingScreen();
        if (SpawnedMainMenu is not null) Destroy(SpawnedMainMenu);
        if (SpawnedCam is not null) Destroy(SpawnedCam);
        GameConstants.Restart = 0;
        GameManager.gameManager.ChangeGameState(GameState.Gameplay);
        SpawnedGameplay = Instantiate(GameplayCanvas, Transform.Position, Quaternion.Identity);
        SoundManager.soundManager.PlayGameplayMusic(0.25f);
    }

    public void DisplayMainMenu()
    {
        LoadingHandler.CreateLoadingScreen();
        if (SpawnedGameplay is not null) Destroy(SpawnedGameplay);
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        SpawnedMainMenu = Instantiate(MainMenuCanvas, Transform.Position, Quaternion.Identity);
        SpawnMenuCamera();
        SoundManager.soundManager.PlayMainMenuMusic(1f);
    }

    /// <summary>Places a new menu camera rig at the menu camera pose; the pause and failed screens use it too.</summary>
    public void SpawnMenuCamera()
    {
        var rotation = EulerMath.FromEuler(MenuCameraEuler.X, MenuCameraEuler.Y, MenuCameraEuler.Z);
        SpawnedCam = Instantiate(CanvasCam, MenuCameraPosition, rotation);
    }

    public void InitLevelSelection()
    {
        GameConstants.TotalLevelsUnlocked = Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, GameConstants.TotalLevelsUnlocked);
        for (var i = 0; i < GameConstants.TotalLevelsUnlocked; i++)
            if (i < GameConstants.TotalLevelsInGame) Levels[i].Interactable = true;
    }

    public void CFhideButtons() => TouchControls.Hide();

    public void CFshowButtons() => TouchControls.Show();

    public void SetLevelSelectionUI(LevelSelectionUIHandler levelSelectionUIHandler) => LevelSelectionUI = levelSelectionUIHandler;

    public void SetLevels(Button[] allLevels) => Levels = allLevels;
}
