using System.Runtime.InteropServices;

namespace Hushmoor.Desktop.Video;

/// <summary>
/// The process groups of the programs the game starts (the video player and whatever it starts
/// in turn). Each is ended as a whole, so nothing is left running after a skip, an exit or a crash.
/// </summary>
public static class ProcessGroups
{
    const int Kill = 9;
    static readonly HashSet<int> Live = new();

    public static void Add(int group)
    {
        lock (Live) Live.Add(group);
    }

    /// <summary>Sends SIGKILL to every process of the group.</summary>
    public static void End(int group)
    {
        bool live;
        lock (Live) live = Live.Remove(group);
        if (live && group > 1) _ = Native.kill(-group, Kill);
    }

    /// <summary>Ends every group still running (at exit and from the crash handler).</summary>
    public static void EndAll()
    {
        int[] groups;
        lock (Live) groups = Live.ToArray();
        foreach (var g in groups) End(g);
    }

    static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int kill(int pid, int signal);
    }
}
