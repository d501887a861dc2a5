using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.Play;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>
/// On every menu screen and settings page, at 16:9, 16:10 and 4:3, the banner covers nothing that
/// takes the pointer: it covers no control or panel, nor sits against one. It may go to the other edge or stay off, but on the
/// main menu there is room for it.
/// </summary>
public sealed class MenuBannerTests : IDisposable
{
    readonly HeadlessHost _host = new(HushmoorContent.Register);
    readonly PlayScreen _screen = new();
    readonly SettingsPagesHost _pages;

    public MenuBannerTests()
    {
        HeadlessAdNetworks.Install();
        _host.World.Prefs.SetInt("consetGDPR", 1);
        _host.World.Prefs.SetFloat(DesktopSettings.Brightness.Key, 1f);
        _pages = new SettingsPagesHost(new ActionMap(_host.World.Prefs), KeyboardLayout.Qwerty, () => null, askBrightness: false);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1280, 800 }, { 800, 600 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_banner_keeps_off_every_menu_screens_panels_and_controls(int w, int h)
    {
        var canvas = Canvas.SizeFor(w, h);
        _host.Input.CanvasSize = canvas;
        _host.Boot(SceneIndex.Splash);
        for (var i = 0; i < 600 && !MainMenu(); i++) Step(1);
        Assert.True(MainMenu(), "the main menu");

        Assert.NotNull(Check("the main menu", canvas));
        foreach (var screen in new[] { "LevelsBtn", "CharacterSelectionBtn", "ShopBtn" })
        {
            Open(screen);
            Check(screen, canvas);
            Open("BackBtn");
        }
        Open("SettingsBtn");
        Check("the settings screen", canvas);
        foreach (var page in new[] { SettingsPagesHost.ControlsButton, SettingsPagesHost.DisplayButton, SettingsPagesHost.AccessibilityButton })
        {
            Open(page);
            Check(page, canvas);
            _host.PressKey(KeyCode.Escape);
            Step(90);
        }
    }

    static bool MainMenu() =>
        SceneManager.ActiveSceneBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading && Component.IsLive(MenuHandler.menuHandler.SpawnedMainMenu);

    void Step(int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            _host.Step();
            _pages.Update(_host.World, overlayUp: false);
        }
    }

    // Clicks and waits out the screens' slides and fades.
    void Open(string button)
    {
        _host.Click(button);
        Step(120);
    }

    RectF? Check(string where, Vector2 canvas)
    {
        _screen.Update(_host.World);
        var banner = BannerPlacement.Place(HouseAdPainter.BannerRect(AdSize.Banner, AdPosition.Bottom, canvas), canvas, true, _screen.KeepClear);
        if (banner is not { } b) return null;
        // Touching counts: a banner against a panel's foot hides its edge.
        var touching = new RectF(b.X - 1f, b.Y - 1f, b.Width + 2f, b.Height + 2f);
        foreach (var (name, rect) in Blocking())
            Assert.False(BannerPlacement.Overlap(touching, rect), $"at {canvas} on {where} the banner at {b} covers or touches {name} at {rect}");
        return banner;
    }

    // Every shown control and every panel that stops a click (the flat shades behind screens are not panels).
    List<(string Name, RectF Rect)> Blocking()
    {
        var found = new List<(string, RectF)>();
        void Walk(GameObject obj)
        {
            if (!obj.ActiveInHierarchy || (_host.World.UI.Hidden?.Invoke(obj) ?? false)) return;
            var takesPointer = obj.GetComponent<Selectable>() is { IsActiveAndEnabled: true }
                || obj.GetComponent<Image>() is { Shape: ImageShape.RoundedRectangle, RaycastTarget: true, IsActiveAndEnabled: true, EffectiveAlpha: > 0.01f };
            if (takesPointer && obj.GetComponent<UIRect>() is { } rect) found.Add((obj.Name, rect.Resolve()));
            foreach (var child in obj.Transform.Children) Walk(child.GameObject);
        }
        foreach (var c in _host.World.UI.Canvases) Walk(c.GameObject);
        return found;
    }
}
