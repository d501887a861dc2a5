/*
 * Calls the system's OpenGL library directly, on whichever context is current on the calling
 * thread. TexParameter and TexImage3D act on the texture bound to the active unit, so
 * ActiveTexture and BindTexture come first.
 */
using System.Runtime.InteropServices;

namespace Hushmoor.Desktop.Rendering;

/// <summary>The few OpenGL calls Raylib does not wrap: a 2D texture array for the materials.</summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// Units count up from here: unit 2 is Texture0 + 2, 0x84C2.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int Texture2DArray = 0x8C1A;
    public const int Rgba8 = 0x8058;
    public const int Rgba = 0x1908;
    public const int UnsignedByte = 0x1401;
    public const int MinFilter = 0x2801;
    public const int MagFilter = 0x2800;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    /// <summary>
    /// Defaults to 1000, so with a mipmapped MinFilter a shorter chain is incomplete unless this
    /// names its last level.
    /// </summary>
    public const int MaxLevel = 0x813D;
    public const int Nearest = 0x2600;
    public const int NearestMipmapNearest = 0x2700;
    public const int Repeat = 0x2901;

    /// <summary>
    /// A Linux library name; where it can't be resolved, the first call throws
    /// DllNotFoundException.
    /// </summary>
    const string Library = "libGL.so.1";

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    public static partial void GenTextures(int count, uint* textures);

    [LibraryImport(Library, EntryPoint = "glDeleteTextures")]
    public static partial void DeleteTextures(int count, uint* textures);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint texture);

    [LibraryImport(Library, EntryPoint = "glActiveTexture")]
    public static partial void ActiveTexture(int unit);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);

    /// <summary>
    /// For an array, depth counts layers and stays the same at each mip level, while width and
    /// height halve.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glTexImage3D")]
    public static partial void TexImage3D(int target, int level, int internalFormat, int width, int height, int depth, int border, int format, int type, void* pixels);
}
