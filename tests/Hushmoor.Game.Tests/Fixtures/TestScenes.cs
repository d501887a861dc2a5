/*
 * Builds the scenes, screens and levels that the game runs on in the tests. Register hands the
 * world one builder per scene plus two resource templates, and the Main scene in turn gives
 * MenuHandler the gameplay canvas template, which carries the level and end screen templates.
 * Objects inside a template come into being when it is instantiated, so each spawn gets its own
 * set. Components are filled through object initializers, which means their references are set
 * before AddComponent receives them. The small helpers at the end make the hidden objects,
 * buttons, views and points that the templates share.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

/// <summary>The three scenes and the templates the game code needs, built as small as the code allows.</summary>
public static class TestScenes
{
    /// <summary>
    /// These points lie well apart, so a test can tell from the player's position alone which one
    /// was used.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(-8f, -0.5f, -16f);
    /// <summary>
    /// Ordered by lives lost: the entry at lives - 1 is where the player returns, so the first
    /// death leads to the first point.
    /// </summary>
    public static readonly Vector3[] RespawnPoints = [new(12f, -0.5f, -20f), new(-2f, -0.5f, -36f), new(8f, -0.5f, -30f)];
    /// <summary>
    /// Differs from the positions the hammer takes after a death, so a test can see whether it was
    /// moved.
    /// </summary>
    public static readonly Vector3 HammerStart = new(1f, -0.4f, -24f);

    /// <summary>
    /// Registers builders instead of finished objects, so a scene's contents are made anew when it
    /// is loaded. The settings object is captured by reference, and values changed on it later show
    /// up in scenes built after that.
    /// </summary>
    public static void Register(World world, TestSettings settings)
    {
        world.Scenes.Register(SceneIndex.Splash, "Splash", () => Splash(settings));
        world.Scenes.Register(SceneIndex.Main, "Main", () => MainScene(settings));
        world.Scenes.Register(SceneIndex.Loader, "Loader", () => new GameObject("LoaderScene").AddComponent<LoaderScene>());
        world.Scenes.RegisterResource(new Template("Loading-Screen", root =>
        {
            var bar = new GameObject("Bar", root).AddComponent<ProgressBar>();
            root.AddComponent(new LoadingHandler { ProgressBar = bar });
        }));
        // Sort order 20 puts the popup above the gameplay canvas at 0 and the pause and end
        // screens at 10.
        world.Scenes.RegisterResource(new Template("Dialoug Popup", root =>
        {
            OnCanvas(root, 20);
            var panel = View(root, "DialougRef");
            root.AddComponent(new DialougPopupHandler
            {
                DialougRef = panel,
                HeadingText = new GameObject("Heading", panel).AddComponent<Text>(),
                MessageText = new GameObject("Message", panel).AddComponent<Text>(),
                OkBtn = ButtonOn(panel, "OkBtn"),
            });
        }));
    }

    /// <summary>
    /// GameManager and AdsManager are created here and not in the Main scene, so a test has to pass
    /// through the splash before it uses GameManager.gameManager.
    /// </summary>
    static void Splash(TestSettings settings)
    {
        new GameObject("GameManager").AddComponent(new GameManager { ShowNoAds = settings.ShowNoAds });
        new GameObject("AdsManager").AddComponent(new AdsManager());
        new GameObject("VideoSplashScreen").AddComponent<VideoSplashScreen>();
    }

    static void MainScene(TestSettings settings)
    {
        // The object is created ahead of its component because the audio sources made in the
        // initializer become its children.
        var sounds = new GameObject("SoundManager");
        sounds.AddComponent(new SoundManager
        {
            ButtonSoundAudioClip = new AudioClip("Click", 0.1f, "click"),
            LevelCompleteClip = new AudioClip("Complete", 3f, "jingle-complete"),
            LevelFailClip = new AudioClip("Fail", 3f, "jingle-fail"),
            MenuMusicClip = new AudioClip("MenuMusic", 60f, "music-menu"),
            GameplayMusicClip = new AudioClip("GameplayMusic", 60f, "music-gameplay"),
            ButtonAudioSource = Source(sounds, "ButtonSource", false),
            LevelCompleteAudioSource = Source(sounds, "CompleteSource", false),
            LevelFailAudioSource = Source(sounds, "FailSource", false),
            GameMusicAudioSource = Source(sounds, "MusicSource", true),
        });
        new GameObject("StoreManager").AddComponent(new StoreManager
        {
            RewardPerLevel = settings.RewardPerLevel,
            CostOfProduct = [0, 500, 1500, 3000],
            VideoReward = 100,
        });
        // One crosshair object is shared: the player rig receives it, and it is also the last
        // entry of cfButtons, so showing or hiding the controls touches it too.
        var crosshair = Hidden("Crosshair");
        var names = Enumerable.Range(0, WeaponSlots.Count).Select(i => $"Weapon{i}").ToArray();
        var player = PlayerRig.Build(new GameObject("Player"), names, crosshair);
        var gate = new GameObject("MainGate");
        // The gate starts inactive, which lets the cutscene test see it switched on when the
        // player gets control.
        gate.SetActive(false);
        // The order of cfButtons matters, because TestGame.ControlsShown looks at entry 0, the
        // joystick. The gameplay canvas is passed as a template, so no GameplayHandler exists
        // until gameplay starts.
        new GameObject("MenuHandler").AddComponent(new MenuHandler
        {
            MainMenuCanvas = new Template("MainMenu", root => root.AddComponent<Canvas>()),
            CanvasCam = new Template("MenuCam", root => root.AddComponent(new Camera { Depth = 10f })),
            GameplayCanvas = GameplayCanvas(settings),
            CharacterSelection = new GameObject("CharacterStage"),
            MainGate = gate,
            Player = player,
            cfButtons = [Hidden("Joystick"), Hidden("Fire"), crosshair],
            JoystickSides = [Hidden("Side0"), Hidden("Side1"), Hidden("Side2"), Hidden("Side3")],
        });
    }

    static Template GameplayCanvas(TestSettings settings)
    {
        // One template per level, with the array position as the level index that
        // GameConstants.CurrentLevel selects. Names follow the index, so index 4 is "Level4".
        var levels = Enumerable.Range(0, GameConstants.TotalLevelsInGame).Select(i => Level(i, settings)).ToArray();
        return new Template("GameplayCanvas", root =>
        {
            OnCanvas(root, 0);
            // The pause button is made before the handler because it is used twice, as PauseBtn
            // and as the only entry of gpButtons, which ControlsShown reads.
            var pause = ButtonOn(root, "PauseBtn");
            var fade = new GameObject("FadeImage", root).AddComponent(new Image { Color = Color.Black });
            // The fade image covers the view in black, so it stays inactive until a death or a
            // cutscene needs it.
            fade.GameObject.SetActive(false);
            root.AddComponent(new GameplayHandler
            {
                PauseBtn = pause,
                PauseMenu = PauseMenu(),
                LevelCompleteMenu = CompleteMenu(),
                LevelFailMenu = FailMenu(),
                Levels = levels,
                gpButtons = [pause.GameObject],
                FadeImage = fade,
                ChickenHeadFreeze_Text = Hidden("ChickenHeadFreeze_Text", root),
                PadLockDoorTriggerText = Hidden("PadLockDoorTriggerText", root),
                LeaveHouseText = Hidden("LeaveHouseText", root),
                StoryOfTheGameText = Hidden("StoryOfTheGameText", root),
                BunkerDoorLockText = Hidden("BunkerDoorLockText", root),
                BreakableObjectsText = Hidden("BreakableObjectsText", root),
                MainDoorEnterText = Hidden("MainDoorEnterText", root),
                PlayerLifesHeart = [new GameObject("Heart0", root), new GameObject("Heart1", root), new GameObject("Heart2", root)],
            });
        });
    }

    /// <summary>
    /// Builds a level whose cutscene, delay and objectives come from the settings at the time it is
    /// spawned. Cutscene objects start hidden so that a test can see which one the game switches
    /// on, while MournwickNPC starts visible because the fourth-death test watches it disappear.
    /// </summary>
    static Template Level(int index, TestSettings settings) => new($"Level{index}", root =>
    {
        var hammer = new GameObject("Hammer_PickUp", root);
        hammer.Transform.Position = HammerStart;
        root.AddComponent(new LevelManager
        {
            SecondaryObjectives = settings.Objectives,
            ContainsCutScene = settings.CutScene,
            CutSceneDelay = settings.CutSceneDelay,
            PlayerSpawnPoint = Point(root, "Spawn", SpawnPoint),
            PlayerRespawnLocations = RespawnPoints.Select((p, i) => Point(root, $"Respawn{i}", p)).ToArray(),
            Hammer_PickUp = hammer,
            StartCutScene = Hidden("StartCutScene", root),
            FamilyCutScene = Hidden("FamilyCutScene", root),
            FamilyCutSceneWithPlayer = Hidden("FamilyCutSceneWithPlayer", root),
            GameEndCutScene = Hidden("GameEndCutScene", root),
            FamilyMembers = Hidden("FamilyMembers", root),
            MournwickNPC = new GameObject("MournwickNPC", root),
        });
    });

    /// <summary>
    /// The canvas sits on the root and the handler on a child object, the same shape as the two end
    /// screens. Sort order 10 places it over the gameplay canvas.
    /// </summary>
    static Template PauseMenu() => new("PauseMenu", root =>
    {
        OnCanvas(root, 10);
        var screen = new GameObject("PauseMenuUI", root);
        screen.AddComponent(new PauseMenuUIHandler
        {
            DialougRef = View(screen, "DialougRef"),
            Header = View(screen, "Header"),
            ResumeBtn = ButtonOn(screen, "ResumeBtn"),
            RestartBtn = ButtonOn(screen, "RestartBtn"),
            HomeBtn = ButtonOn(screen, "HomeBtn"),
            PauseTexts = [Hidden("PauseText0", screen), Hidden("PauseText1", screen)],
        });
    });

    /// <summary>
    /// Both texts in GameCompleteTexts start hidden, so after the screen has opened the number of
    /// active ones shows how many the handler picked.
    /// </summary>
    static Template CompleteMenu() => new("LevelCompleteMenu", root =>
    {
        OnCanvas(root, 10);
        var screen = new GameObject("LevelCompleteMenuUI", root);
        screen.AddComponent(new LevelCompleteMenuUIHandler
        {
            DialougRef = View(screen, "DialougRef"),
            Header = View(screen, "Header"),
            NextBtn = ButtonOn(screen, "NextBtn"),
            RestartBtn = ButtonOn(screen, "RestartBtn"),
            HomeBtn = ButtonOn(screen, "HomeBtn"),
            CoinsEarned = new GameObject("CoinsEarned", screen).AddComponent<Text>(),
            TotalCoinEarned = new GameObject("TotalCoinEarned", screen).AddComponent<Text>(),
            GameCompleteTexts = [Hidden("CompleteText0", screen), Hidden("CompleteText1", screen)],
        });
    });

    /// <summary>
    /// Has no NextBtn, unlike the complete screen: a failed level offers restart and home.
    /// </summary>
    static Template FailMenu() => new("LevelFailMenu", root =>
    {
        OnCanvas(root, 10);
        var screen = new GameObject("LevelFailMenuUI", root);
        screen.AddComponent(new LevelFailMenuUIHandler
        {
            DialougRef = View(screen, "DialougRef"),
            Header = View(screen, "Header"),
            RestartBtn = ButtonOn(screen, "RestartBtn"),
            HomeBtn = ButtonOn(screen, "HomeBtn"),
            CoinsEarned = new GameObject("CoinsEarned", screen).AddComponent<Text>(),
            TotalCoinEarned = new GameObject("TotalCoinEarned", screen).AddComponent<Text>(),
            GameFailTexts = [Hidden("FailText0", screen), Hidden("FailText1", screen)],
        });
    });

    /// <summary>
    /// The 0.3 s animation fits within the one second that a screen takes to close.
    /// </summary>
    static GameObject View(GameObject parent, string name)
    {
        var view = new GameObject(name, parent);
        view.AddComponent(new AnimatedView { Duration = 0.3f });
        return view;
    }

    // Each button has a place of its own on screen, so the pointer can reach every one of them.
    static readonly string[] ButtonPlaces = ["PauseBtn", "ResumeBtn", "RestartBtn", "HomeBtn", "NextBtn", "OkBtn"];

    /// <summary>
    /// The column comes from the name's place in ButtonPlaces: PauseBtn lands at x = 100, ResumeBtn
    /// at 350 and OkBtn at 1350. Steps of 250 with a width of 200 leave a gap of 50. An unlisted
    /// name gives column -1 and x = -150, so a new button needs its name added to the list.
    /// </summary>
    static Button ButtonOn(GameObject parent, string name)
    {
        var button = new GameObject(name, parent);
        var column = Array.IndexOf(ButtonPlaces, name);
        button.AddComponent(UIRect.At(Vector2.Zero, new Vector2(100f + 250f * column, 100f), new Vector2(200f, 80f)));
        return button.AddComponent<Button>();
    }

    /// <summary>
    /// The rect is stretched so that the buttons below have a full-size parent to be placed in.
    /// </summary>
    static void OnCanvas(GameObject root, int sortOrder)
    {
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        root.AddComponent(UIRect.Stretch());
    }

    /// <summary>
    /// Makes an object that is inactive from the start, so that a later ActiveSelf of true proves
    /// the game switched it on. Without a parent it becomes a root object of the scene.
    /// </summary>
    static GameObject Hidden(string name, GameObject? parent = null)
    {
        var o = new GameObject(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The position is set after parenting and through Position, the same property the tests
    /// compare against.
    /// </summary>
    static Transform Point(GameObject parent, string name, Vector3 position)
    {
        var p = new GameObject(name, parent);
        p.Transform.Position = position;
        return p.Transform;
    }

    static AudioSource Source(GameObject parent, string name, bool loop) =>
        new GameObject(name, parent).AddComponent(new AudioSource { Loop = loop });
}
