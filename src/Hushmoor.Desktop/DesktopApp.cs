using System.Collections;
using System.Diagnostics;
using Hushmoor.Content;
using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Audio;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.Platform;
using Hushmoor.Desktop.Play;
using Hushmoor.Desktop.Rendering;
using Hushmoor.Desktop.Rendering.Frames;
using Hushmoor.Desktop.Settings;
using Hushmoor.Desktop.UI;
using Hushmoor.Desktop.Video;
using Hushmoor.Engine;
using Hushmoor.Game;
using Raylib_cs;

namespace Hushmoor.Desktop;

/// <summary>
/// The window and its loop: each frame samples the devices, runs the engine ticks real time asks
/// for, and draws the world, the canvases, a playing video and the dialogs. Preferences are saved
/// when the window loses focus, is minimised or closes; F11 switches full screen (remembered),
/// F12 keeps a screenshot in the data folder. The graphics quality last chosen is remembered too,
/// so a run starts on it rather than on the engine's default.
/// </summary>
public sealed class DesktopApp
{
    const int WalkthroughFailed = 3;

    readonly CommandLineOptions _options;
    readonly string _dataDir;
    readonly string _screenshotDir;
    readonly OnceLog _once = new();
    readonly StopSignals _signals = new();
    readonly SaveFailureNotice _saveNotice = new();

    DesktopApp(CommandLineOptions options)
    {
        _options = options;
        _dataDir = DataFolder.Resolve(options.DataDir);
        _screenshotDir = Path.Combine(_dataDir, "screenshots");
    }

    /// <summary>
    /// Runs the game; a data folder that cannot be used is one line and exit 1 (2 when --data-dir
    /// named it). A folder another game holds, or a file in it that cannot be read, is one line and exit 1.
    /// </summary>
    public static int Run(CommandLineOptions options, Action<World> registerContent)
    {
        var dir = DataFolder.TryResolve(options.DataDir);
        if ((dir is null ? DataFolder.NoHome : DataFolder.Problem(dir)) is { } problem)
        {
            Console.Error.WriteLine($"Hushmoor: {problem}");
            return options.DataDir is null ? 1 : 2;
        }
        using var claim = DataFolderLock.TryTake(dir!, out var busy);
        if ((busy ?? DataFolder.FileProblem(dir!)) is { } refused)
        {
            Console.Error.WriteLine($"Hushmoor: {refused}");
            return 1;
        }
        return new DesktopApp(options).Run(registerContent);
    }

    int Run(Action<World> registerContent)
    {
        var scriptedPad = _options.PadScript is { } padScript ? ReadPadScript(padScript) : null;
        if (_options.PadScript is not null && scriptedPad is null) return 2;
        Directory.CreateDirectory(_screenshotDir);
        // Raylib writes its F12 captures into the working folder; this makes that folder ours.
        Directory.SetCurrentDirectory(_screenshotDir);
        using var logSink = new FileLogSink(_dataDir);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The level bench measures frames as fast as they come, so nothing may wait for the screen.
        var measuring = _options.AnchorEvery > 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (measuring ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(_options.Width, _options.Height, AppInfo.DefaultProductName);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Hushmoor: the window could not be opened (no usable OpenGL 3.3 display)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(measuring ? 0 : 144);

        var dialogs = new DesktopDialogs();
        // A walkthrough ends on its end screen, never on an interstitial.
        var houseAds = new HouseAdNetworks(cap: BotScript() is null ? null : InterstitialCap.Never);
        var video = new FfmpegVideoPlayback(Path.Combine(AppContext.BaseDirectory, "Videos"), _once.Warn,
            () => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        var input = new RaylibInputSource(dialogs, houseAds, () => video.IsPlaying, scriptedPad);
        // A walkthrough plays through the virtual controls itself; the devices only serve dialogs and ads.
        var botControls = BotScript() is null ? null : new ScriptedInput();
        var services = new DesktopPlatformServices(_once.Warn, dialogs, Raylib.SetClipboardText);
        var audio = new RaylibAudioBackend(_once.Warn);
        using var journal = new RunJournal(_options);
        var world = GameProcess.Start(new EngineOptions
        {
            PrefsBacking = journal.Prefs(new FilePrefsBacking(_dataDir)),
            LogSink = logSink,
            InputSource = journal.Input(botControls ?? (IInputSource)input, dialogs, houseAds),
            AudioBackend = audio,
            Services = journal.Services(services),
            Dialogs = journal.Dialogs(dialogs),
            Video = journal.Video(video),
            Analytics = new JsonlAnalyticsSink(Path.Combine(_dataDir, "analytics.jsonl"), _once.Warn),
            RandomSeed = journal.Seed,
        });
        journal.Begin(world, scripted: BotScript() is not null);
        _once.Attach(world.Log);
        if (scriptedPad is not null) scriptedPad.Log = world.Log;
        CrashLog.Attach(logSink, world.Prefs.Save, Path.Combine(_dataDir, "player.log"));
        LostDisplay.Watch(() =>
        {
            world.Log.Warning("The display was lost; the game saved and ended");
            world.Prefs.Save();
        });
        input.Actions = new ActionMap(world.Prefs);
        WindowKeeper.Restore(world.Prefs, _options.SizeGiven, world.Log.Warning);
        WindowKeeper.SetIcon();
        input.GameUI = world.UI;
        houseAds.Install();
        TickRules.Start(world);
        try
        {
            using var painter = new UIPainter(_once.Warn);
            using var renderer = new WorldRenderer(_once.Warn);
            using var probe = new FrameProbe(_options.FrameLog, _options.AnchorEvery);
            if (!_options.Windowed && DesktopSettings.FullScreen.IsOn(world.Prefs))
            {
                if (LargerThanScreen() is { } screen)
                {
                    Console.Error.WriteLine($"Hushmoor: --size {_options.Width}x{_options.Height} is larger than the screen ({screen}) in full screen; add --windowed or ask for a smaller size");
                    return 2;
                }
                Raylib.ToggleBorderlessWindowed();
            }
            registerContent(world);
            world.Scenes.LoadNow(SceneIndex.Splash);
            var bot = BotScript() is { } script ? WalkthroughRunner.Begin(botControls!, script, dialogs.Press) : null;
            if (bot is not null) probe.BotAllocated = () => bot.AllocatedBytes;
            var pages = new SettingsPagesHost(input.Actions, KeyboardLayouts.Detect(), PadName, askBrightness: !journal.Scripted(bot is not null));
            using var keeper = new WindowKeeper(_once.Warn);
            Loop(world, input, dialogs, houseAds, services, video, painter, renderer, probe, bot, pages, keeper, audio, journal);
            var replayed = journal.Finish(world, bot?.GameObject);
            houseAds.RunPendingNotifications();
            WindowKeeper.Remember(world.Prefs);
            world.Prefs.Save();
            return replayed ?? (bot is null || bot.Succeeded ? 0 : WalkthroughFailed);
        }
        finally
        {
            CrashLog.Detach();
            LostDisplay.Forget();
            _signals.Dispose();
            GameProcess.End();
            // GPU and device resources go before the window that owns them.
            video.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The --pad-script file's steps; a file that cannot be read or holds a wrong step is one line, and null.</summary>
    static ScriptedPad? ReadPadScript(string path)
    {
        try
        {
            var (pad, error) = ScriptedPad.Parse(File.ReadAllLines(path));
            if (error is not null) Console.Error.WriteLine($"Hushmoor: --pad-script {path}: {error}");
            return pad;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hushmoor: --pad-script {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The screen's size when --size asked for more than it has, else null.</summary>
    string? LargerThanScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return _options.SizeGiven && w > 0 && (_options.Width > w || _options.Height > h) ? $"{w}x{h}" : null;
    }

    /// <summary>The bot asked for on the command line, a winning or a losing one, if any.</summary>
    Func<BotDriver, IEnumerator>? BotScript() =>
        _options.Bot ?? (_options.LosingWalkthrough is { } lost ? Walkthroughs.Losing(lost)
        : _options.Walkthrough is { } level ? Walkthroughs.For(level)
        : null);

    void Loop(World world, RaylibInputSource input, DesktopDialogs dialogs, HouseAdNetworks houseAds, DesktopPlatformServices services, FfmpegVideoPlayback video,
        UIPainter painter, WorldRenderer renderer, FrameProbe probe, WalkthroughRunner? bot, SettingsPagesHost pages, WindowKeeper keeper, RaylibAudioBackend audio,
        RunJournal journal)
    {
        var playScreen = new PlayScreen(new PromptKeys(input.Actions, pages.Layout, () => input.PadInUse ? PadName() ?? "" : null));
        var rules = new TickRules(houseAds, playScreen, pages, () => dialogs.IsOpen || houseAds.Covering || world.Video.IsPlaying);
        using var hud = new HudPainter(painter, playScreen);
        var ui = new UIRenderer(painter)
        {
            Hidden = playScreen.IsHidden,
            ScreensFrom = PlayScreen.ScreenSortOrder,
            BeneathScreens = hud.Draw,
            FocusCovered = () => dialogs.IsOpen || houseAds.Covering || video.IsPlaying,
        };
        var devicesBesideBot = new RawInput();
        var scheduler = new TickScheduler();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var focused = true;
        var menuReached = new MenuReached();
        var focusTrail = new FocusTrail();
        var runEnd = new RunEnd(_options.ExitAfter, bot is not null);
        var frameRate = -1;
        var display = new DisplayMode();
        // The level bench measures frames as fast as they come: V-sync stays off for it.
        var measuringFrames = _options.AnchorEvery > 0;
        while (true)
        {
            probe.Begin(mayAnchor: !video.IsPlaying);
            var now = clock.Elapsed;
            var elapsed = (now - last).TotalSeconds;
            last = now;
            var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The game's canvas takes the window's shape; a replay keeps the canvas it recorded.
            input.Screen = ScreenScale.ForWindow(w, h);
            input.Overlay = ScreenScale.For(w, h);
            if (bot is not null) bot.Controls.CanvasSize = input.Screen.Canvas;
            painter.Screen = ScreenScale.For(w, h, world.UI.CanvasSize);
            FrameSettings.Apply(world.Prefs, input, renderer, audio, painter);
            input.Sample();
            input.FeedCapture(world.UI);
            if (input.Pressed(GameAction.FullScreen)) ToggleFullScreen(world);
            if (!measuringFrames) display.Frame(world.Prefs);
            var screenshotKey = input.Pressed(GameAction.Screenshot);
            var raylibCapture = Raylib.IsKeyPressed(KeyboardKey.F12);
            probe.Lap(FramePhase.Input);

            focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            keeper.Frame(world, input, focused, playScreen.InPlay, playScreen.PopupUp, now.TotalSeconds);
            services.Frame();

            playScreen.Skip.Held = bot is null && SkipHeld();
            var skipping = playScreen.Skip.Skipping;
            var ticks = skipping ? CutsceneSkip.TicksPerFrame : scheduler.TicksFor(elapsed);
            for (var i = 0; i < ticks && !journal.ReplayOver(world); i++)
            {
                // The bot drives the game; the devices still answer the dialogs and ads on screen.
                if (bot is not null) input.Poll(devicesBesideBot);
                world.Tick();
                rules.AfterTick(world);
                // A skip stops on the tick that hands back control, before any tick of play.
                if (skipping && !playScreen.Skip.Skipping) break;
            }
            // After the ticks, so the press that skips the video reaches nothing beneath it.
            if (video.IsPlaying && SkipInput.Pressed()) video.Skip();
            menuReached.Check(world.Log);
            focusTrail.Check(world.Log, world.UI, dialogs.Shown);
            _saveNotice.Frame(world.Prefs, dialogs);
            var capture = PointerCapture.Wanted(focused, world.Input.IsBoundAndShown(Engine.Input.Fire), playScreen.PopupUp,
                dialogs.IsOpen || houseAds.Covering || video.IsPlaying);
            if (capture != input.CursorCaptured)
            {
                if (capture) Raylib.DisableCursor();
                else Raylib.EnableCursor();
                input.CursorCaptured = capture;
            }
            if (world.Rendering.ActiveCamera is { } camera)
            {
                world.Audio.ListenerPosition = camera.GameObject.Transform.Position;
                world.Audio.ListenerForward = camera.GameObject.Transform.Forward;
            }
            hud.Awareness.Update(world);
            hud.OnMenu = BannerPlacement.OnMenu(world.UI);
            frameRate = PaceFrames(world, playScreen, video, focused, frameRate);

            var finalFrame = runEnd.Reached(services.QuitRequested || Raylib.WindowShouldClose() || _signals.Requested, journal.ReplayOver(world),
                world.Clock.UnscaledTime, bot is { Succeeded: true } or { Failed: true });
            probe.Lap(FramePhase.Update);
            Raylib.BeginDrawing();
            if (finalFrame && _options.PortraitOfKiller) KillerPortrait.Frame(world);
            if (probe.IsAnchorFrame && !finalFrame) DrawAnchor(probe, w, h);
            else DrawFrame(world, w, h, ui, hud, video, dialogs, houseAds, painter, renderer, probe);
            if (finalFrame && _options.ScreenshotPath is { } path) SaveScreenshot(path);
            // Raylib itself captures on F12; the player's own screenshot key is served here.
            if (screenshotKey && !raylibCapture) SaveScreenshot(DatedScreenshot());
            Raylib.EndDrawing();
            probe.Lap(FramePhase.Present);
            probe.End(GameConstants.isInGameplay, renderer.DrawCalls, renderer.Triangles);
            if (raylibCapture) KeepRaylibCaptures(screenshotKey);
            if (finalFrame) return;
        }
    }

    static bool SkipHeld() =>
        Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter)
        || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight));

    static void DrawFrame(World world, int w, int h, UIRenderer ui, HudPainter hud, FfmpegVideoPlayback video, DesktopDialogs dialogs, HouseAdNetworks houseAds,
        UIPainter painter, WorldRenderer renderer, FrameProbe probe)
    {
        renderer.Draw(world, w, h);
        probe.Lap(FramePhase.World);
        ui.Draw(world.UI);
        hud.DrawAboveScreens(world);
        video.Draw(w, h);
        // The dialogs and the ad card keep the reference, centred in the window.
        var canvas = painter.Screen;
        painter.Screen = ScreenScale.For(w, h);
        // A full-screen video covers the dialogs too (the consent dialog opens during the splash).
        if (!video.IsPlaying) dialogs.Draw(painter);
        painter.Screen = canvas;
        houseAds.Painter.DrawBanner(painter, canvas.Canvas, hud.PlaceBanner);
        painter.Screen = ScreenScale.For(w, h);
        houseAds.Painter.DrawCard(painter);
        painter.Screen = canvas;
        probe.DrawOverlay();
        probe.Lap(FramePhase.UI);
    }

    /// <summary>Sets the frame rate for what is on screen when it changes; the level bench measures frames uncapped.</summary>
    int PaceFrames(World world, PlayScreen playScreen, FfmpegVideoPlayback video, bool focused, int current)
    {
        if (_options.AnchorEvery > 0) return current;
        var idle = (!GameConstants.isInGameplay || playScreen.ScreenUp) && !video.IsPlaying;
        var target = FrameRate.Target(FrameRate.Caps[DesktopSettings.FrameCap.ReadInt(world.Prefs)], focused, idle);
        if (target != current) Raylib.SetTargetFPS(target);
        return target;
    }

    static void DrawAnchor(FrameProbe probe, int w, int h)
    {
        probe.DrawAnchor(w, h);
        probe.Lap(FramePhase.World);
    }

    static string? PadName() => Raylib.IsGamepadAvailable(0) ? Raylib.GetGamepadName_(0) : null;

    /// <summary>F11 switches the window and keeps the choice as the Display page's window mode.</summary>
    static void ToggleFullScreen(World world)
    {
        Raylib.ToggleBorderlessWindowed();
        DesktopSettings.FullScreen.Write(world.Prefs, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 1f : 0f);
    }

    void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!Raylib.ExportImage(image, path)) _once.Warn($"The screenshot {path} could not be written");
        Raylib.UnloadImage(image);
    }

    string DatedScreenshot() => Path.Combine(_screenshotDir, $"hushmoor-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>
    /// Gives Raylib's numbered captures dated names, so a later run never overwrites them, or drops
    /// them when the player has bound F12 to something else.
    /// </summary>
    void KeepRaylibCaptures(bool wanted)
    {
        foreach (var file in Directory.GetFiles(_screenshotDir, "screenshot*.png"))
        {
            if (wanted) File.Move(file, DatedScreenshot(), overwrite: false);
            else File.Delete(file);
        }
    }
}
