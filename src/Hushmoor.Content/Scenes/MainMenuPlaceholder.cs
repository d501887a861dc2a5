using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>A bare main menu until the real one is built: the title and Play.</summary>
public static class MainMenuPlaceholder
{
    public static Template Build() => new("MainMenuCanvas", root =>
    {
        Ui.Canvas(root, sortOrder: 30);
        Ui.Label(root, "Title", "HUSHMOOR", Ui.At(Ui.Top, 0f, 120f, 1400f, 200f), 150f, Palette.Bone, bold: true);
        var play = Ui.Button(root, "PlayBtn", "PLAY", Ui.At(Ui.Bottom, 0f, -160f, 460f, 130f), Palette.Blood);
        play.OnClick.Add(() =>
        {
            SoundManager.soundManager.PlayButtonSound();
            MenuHandler.menuHandler.StartGameplay();
        });
    });
}
