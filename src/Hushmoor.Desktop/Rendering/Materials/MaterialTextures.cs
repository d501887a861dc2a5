/*
 * Builds one GPU texture per textured material on construction and holds them in a dictionary
 * until Dispose. Load reads the image from the disk cache or, failing that, has it painted and
 * passed to Keep, then uploads it and frees the CPU copy. Raylib's window must be open first, as
 * the uploads need its graphics context.
 */
using Hushmoor.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Hushmoor.Desktop.Rendering.Materials;

/// <summary>
/// The materials' textures on the GPU: painted by <see cref="MaterialPainter"/> the first time and
/// kept as PNG files in <c>$XDG_CACHE_HOME/Hushmoor</c> (else <c>~/.cache/Hushmoor</c>) for later
/// starts; mipmapped, repeating, sampled nearest for the coarse-pixel look that costs least.
/// </summary>
public sealed unsafe class MaterialTextures : IDisposable
{
    /// <summary>Part of the cache's folder name; raised whenever the painting changes, so old files are not used.</summary>
    public const int Version = 1;

    readonly Dictionary<SurfacePattern, Texture2D> _textures = new();

    public MaterialTextures(Action<string> logOnce)
    {
        var folder = CacheFolder();
        foreach (var material in Enum.GetValues<SurfacePattern>())
            if (SurfaceMapping.Textured(material)) _textures[material] = Load(material, folder, logOnce);
    }

    /// <summary>
    /// Flat and Glass have no entry, so asking for them throws KeyNotFoundException;
    /// SurfaceMapping.Textured tells which materials do.
    /// </summary>
    public Texture2D this[SurfacePattern material] => _textures[material];

    public static string CacheFolder()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "Hushmoor", $"textures-{Version}");
    }

    static Texture2D Load(SurfacePattern material, string folder, Action<string> logOnce)
    {
        var path = Path.Combine(folder, material.ToString().ToLowerInvariant() + ".png");
        var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
        // A missing or unreadable file leaves Width at 0, so it is repainted just like one of
        // another width, say 128 pixels for Planks, which needs 256.
        if (image.Width != MaterialPainter.SizeOf(material))
        {
            if (image.Width > 0) Raylib.UnloadImage(image);
            image = Painted(material);
            Keep(image, folder, path, logOnce);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Comes before the filter because Raylib picks the mipmapped form of point sampling only
        // when the texture already has more than one level.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    static Image Painted(SurfacePattern material)
    {
        var size = MaterialPainter.SizeOf(material);
        var pixels = MaterialPainter.Paint(material);
        var image = Raylib.GenImageColor(size, size, Raylib_cs.Color.White);
        fixed (byte* source = pixels) Buffer.MemoryCopy(source, image.Data, pixels.Length, pixels.Length);
        return image;
    }

    static void Keep(Image image, string folder, string path, Action<string> logOnce)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Exported beside the target and then moved, so an interrupted write leaves no partial
            // file at path; the name ends in .png because ExportImage picks the format by
            // extension.
            var temporary = path + ".tmp.png";
            if (Raylib.ExportImage(image, temporary)) File.Move(temporary, path, overwrite: true);
        }
        catch (IOException e)
        {
            logOnce($"textures are not cached ({e.Message}); they are painted at every start");
        }
        catch (UnauthorizedAccessException e)
        {
            logOnce($"textures are not cached ({e.Message}); they are painted at every start");
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
