using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hushmoor.Desktop.Platform;

/// <summary>
/// The native libraries the window needs, checked before the first call into them, so a missing
/// one is a line naming the file and how to get it rather than a crash with a trace.
/// </summary>
public static class NativeLibraries
{
    public static string? Problem() => Problem(CanLoad);

    /// <summary>The same check over a given loader (the name as the game asks for it, whether it loads).</summary>
    public static string? Problem(Func<string, bool> canLoad)
    {
        if (!canLoad("raylib"))
            return $"the Raylib library (libraylib.so) is missing from {Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native")}; build the game again (dotnet build) or reinstall it";
        if (!canLoad("libGL.so.1"))
            return "the OpenGL library (libGL.so.1) is not installed: sudo apt-get install libgl1 libgl1-mesa-dri";
        return null;
    }

    static bool CanLoad(string name)
    {
        var loaded = name == "raylib"
            ? NativeLibrary.TryLoad(name, typeof(Raylib).Assembly, null, out var handle)
            : NativeLibrary.TryLoad(name, out handle);
        if (loaded) NativeLibrary.Free(handle);
        return loaded;
    }
}
