using System.Numerics;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Where the world is drawn: straight to the window up to <see cref="FullHeight"/> pixels high,
/// and in a taller window into a picture a whole number of times smaller, laid over the window
/// with its pixels kept square and sharp. Software OpenGL pays for every pixel the world shades,
/// and the low-fi look (dither, grain) reads the same in bigger pixels; the interface is drawn
/// over it at the window's own size.
/// </summary>
public sealed class WorldTarget : IDisposable
{
    /// <summary>The tallest window whose world is drawn pixel for pixel.</summary>
    public const int FullHeight = 900;

    RenderTexture2D _picture;
    bool _made;

    /// <summary>How many window pixels across one world pixel takes at this window height.</summary>
    public static int Divisor(int height) => height <= FullHeight ? 1 : (int)Math.Ceiling(height / 720.0);

    /// <summary>Draws the world through <paramref name="draw"/> (given the size it draws at) for a window of this size.</summary>
    public void Draw(int width, int height, Action<int, int> draw)
    {
        var divisor = Divisor(height);
        if (divisor == 1)
        {
            draw(width, height);
            return;
        }
        var (w, h) = (Math.Max(1, width / divisor), Math.Max(1, height / divisor));
        if (!_made || _picture.Texture.Width != w || _picture.Texture.Height != h) Make(w, h);
        Raylib.BeginTextureMode(_picture);
        draw(w, h);
        Raylib.EndTextureMode();
        // Render textures are stored bottom up. The picture covers the whole window, so a size
        // that does not divide evenly leaves no row or column of an older frame at its edge.
        Raylib.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    void Make(int width, int height)
    {
        if (_made) Raylib.UnloadRenderTexture(_picture);
        _picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Point);
        _made = true;
    }

    public void Dispose()
    {
        if (_made) Raylib.UnloadRenderTexture(_picture);
        _made = false;
    }
}
