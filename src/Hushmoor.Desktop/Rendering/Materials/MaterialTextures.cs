using Hushmoor.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Hushmoor.Desktop.Rendering.Materials;

/// <summary>
/// The materials' textures on the GPU as one texture array, a layer per material (numbered as
/// <see cref="SurfacePattern"/>), so a whole cell of different materials is one draw and a frame
/// binds one texture: the software renderer flushes its frame early when a frame refers to many
/// textures. Painted by <see cref="MaterialPainter"/> the first time and kept as PNG files in
/// <c>$XDG_CACHE_HOME/Hushmoor</c> (else <c>~/.cache/Hushmoor</c>) for later starts; mipmapped,
/// repeating, sampled nearest for the coarse-pixel look that costs least. Plain colour and glass
/// get a layer that leaves the colour as it is.
/// </summary>
public sealed unsafe class MaterialTextures : IDisposable
{
    /// <summary>Part of the cache's folder name; raised whenever the painting changes, so old files are not used.</summary>
    public const int Version = 1;

    /// <summary>Side of every layer, the largest painted size; smaller textures are repeated texel for texel, which samples the same.</summary>
    public const int LayerSize = 256;

    public static readonly int Layers = Enum.GetValues<SurfacePattern>().Length;

    uint _id;

    public MaterialTextures(Action<string> logOnce)
    {
        var folder = CacheFolder();
        var level = new byte[LayerSize * LayerSize * 4 * Layers];
        foreach (var material in Enum.GetValues<SurfacePattern>())
        {
            var (pixels, size) = SurfaceMapping.Textured(material) ? Load(material, folder, logOnce) : Plain();
            Place(pixels, size, level.AsSpan((int)material * LayerSize * LayerSize * 4, LayerSize * LayerSize * 4));
        }
        _id = Upload(level);
    }

    /// <summary>The vertex colour's alpha byte names the layer a textured surface samples.</summary>
    public static uint WithLayer(uint packedColour, SurfacePattern material) => (packedColour & 0x00FFFFFFu) | ((uint)material << 24);

    public static string CacheFolder()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "Hushmoor", $"textures-{Version}");
    }

    /// <summary>Binds the array to the first texture unit, where the world's programs sample it.</summary>
    public void Bind()
    {
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2DArray, _id);
    }

    public static void Unbind() => Gl.BindTexture(Gl.Texture2DArray, 0);

    static (byte[] Pixels, int Size) Plain()
    {
        var value = (byte)MathF.Round(255f / MaterialPainter.Headroom);
        var pixels = new byte[16];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = i % 4 == 3 ? (byte)255 : value;
        return (pixels, 2);
    }

    /// <summary>Repeats each texel of a <paramref name="size"/>-square texture to fill a layer.</summary>
    public static void Place(byte[] pixels, int size, Span<byte> layer)
    {
        var repeat = LayerSize / size;
        for (var y = 0; y < LayerSize; y++)
            for (var x = 0; x < LayerSize; x++)
                pixels.AsSpan(((y / repeat) * size + x / repeat) * 4, 4).CopyTo(layer[((y * LayerSize + x) * 4)..]);
    }

    static uint Upload(byte[] level)
    {
        uint id;
        Gl.GenTextures(1, &id);
        Gl.BindTexture(Gl.Texture2DArray, id);
        var levels = 0;
        for (var size = LayerSize; size >= 1; size /= 2, levels++)
        {
            fixed (byte* data = level) Gl.TexImage3D(Gl.Texture2DArray, levels, Gl.Rgba8, size, size, Layers, 0, Gl.Rgba, Gl.UnsignedByte, data);
            if (size > 1) level = HalfSize(level, size);
        }
        Gl.TexParameter(Gl.Texture2DArray, Gl.MinFilter, Gl.NearestMipmapNearest);
        Gl.TexParameter(Gl.Texture2DArray, Gl.MagFilter, Gl.Nearest);
        Gl.TexParameter(Gl.Texture2DArray, Gl.WrapS, Gl.Repeat);
        Gl.TexParameter(Gl.Texture2DArray, Gl.WrapT, Gl.Repeat);
        Gl.TexParameter(Gl.Texture2DArray, Gl.MaxLevel, levels - 1);
        Gl.BindTexture(Gl.Texture2DArray, 0);
        return id;
    }

    /// <summary>The next mipmap level of every layer: each texel the rounded mean of a 2 × 2 block.</summary>
    public static byte[] HalfSize(byte[] level, int size)
    {
        var half = size / 2;
        var next = new byte[half * half * 4 * Layers];
        for (var layer = 0; layer < Layers; layer++)
            for (var y = 0; y < half; y++)
                for (var x = 0; x < half; x++)
                    for (var c = 0; c < 4; c++)
                    {
                        int At(int dx, int dy) => level[(((layer * size) + y * 2 + dy) * size + x * 2 + dx) * 4 + c];
                        next[(((layer * half) + y) * half + x) * 4 + c] = (byte)((At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1) + 2) / 4);
                    }
        return next;
    }

    static (byte[] Pixels, int Size) Load(SurfacePattern material, string folder, Action<string> logOnce)
    {
        var size = MaterialPainter.SizeOf(material);
        var path = Path.Combine(folder, material.ToString().ToLowerInvariant() + ".png");
        var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
        try
        {
            if (image.Width == size && image.Height == size)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                return (new ReadOnlySpan<byte>(image.Data, size * size * 4).ToArray(), size);
            }
        }
        finally
        {
            if (image.Width > 0) Raylib.UnloadImage(image);
        }
        var pixels = MaterialPainter.Paint(material);
        Keep(pixels, size, folder, path, logOnce);
        return (pixels, size);
    }

    static void Keep(byte[] pixels, int size, string folder, string path, Action<string> logOnce)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var image = Raylib.GenImageColor(size, size, Raylib_cs.Color.White);
            fixed (byte* source = pixels) Buffer.MemoryCopy(source, image.Data, pixels.Length, pixels.Length);
            var temporary = path + ".tmp.png";
            var written = Raylib.ExportImage(image, temporary);
            Raylib.UnloadImage(image);
            if (written) File.Move(temporary, path, overwrite: true);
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
        if (_id == 0) return;
        var id = _id;
        Gl.DeleteTextures(1, &id);
        _id = 0;
    }
}
