using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Platform;

/// <summary>
/// The machine's services: identity, reachability from the network interfaces (looked up at most
/// every few seconds), links opened with xdg-open (http and https only, the address passed as one
/// argument, never through a shell) or, where it is missing or fails, shown in a dialog to copy;
/// quit as a request the window loop honours.
/// </summary>
public sealed class DesktopPlatformServices(Action<string> logOnce, IDialogService? dialogs = null, Action<string>? copy = null,
    string opener = "xdg-open") : IPlatformServices
{
    static readonly TimeSpan ReachabilityRefresh = TimeSpan.FromSeconds(5);

    readonly Stopwatch _sinceLookup = new();
    readonly ConcurrentQueue<string> _failedLinks = new();
    NetworkReachability _reachability;

    public string Identifier => AppInfo.DefaultIdentifier;
    public string ProductName => AppInfo.DefaultProductName;
    public bool QuitRequested { get; private set; }
    public bool ScreenNeverSleeps { get; set; }
    public int QualityLevel { get; private set; } = QualitySettings.DefaultLevel;

    public NetworkReachability Reachability
    {
        get
        {
            if (!_sinceLookup.IsRunning || _sinceLookup.Elapsed > ReachabilityRefresh)
            {
                _reachability = FromInterfaces(NetworkInterface.GetAllNetworkInterfaces());
                _sinceLookup.Restart();
            }
            return _reachability;
        }
    }

    /// <summary>A working non-loopback interface with a routable address means the network is reachable.</summary>
    public static NetworkReachability FromInterfaces(IEnumerable<NetworkInterface> interfaces)
    {
        var result = NetworkReachability.NotReachable;
        foreach (var nic in interfaces)
        {
            if (nic.OperationalStatus != OperationalStatus.Up) continue;
            if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
            var routable = nic.GetIPProperties().UnicastAddresses.Any(a =>
                !System.Net.IPAddress.IsLoopback(a.Address) && !a.Address.IsIPv6LinkLocal
                && !a.Address.ToString().StartsWith("169.254.", StringComparison.Ordinal));
            if (!routable) continue;
            if (nic.NetworkInterfaceType is NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
            {
                if (result == NetworkReachability.NotReachable) result = NetworkReachability.ReachableViaCarrierDataNetwork;
                continue;
            }
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        return result;
    }

    public bool OpenLink(string url)
    {
        if (!LinkPolicy.IsOpenable(url)) return false;
        var process = new Process { StartInfo = new ProcessStartInfo(opener) { UseShellExecute = false }, EnableRaisingEvents = true };
        process.StartInfo.ArgumentList.Add(url);
        // It reports later, on its own thread: a failure becomes the dialog on the next frame.
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0) _failedLinks.Enqueue(url);
            process.Dispose();
        };
        try
        {
            process.Start();
            return true;
        }
        catch (Win32Exception)
        {
            process.Dispose();
            logOnce($"{opener} is not installed; links are shown to copy instead");
            return ShowDialog(url, $"the program {opener} is not installed");
        }
    }

    /// <summary>Once a frame, on the game's thread: a link whose opener ran and failed is shown to copy.</summary>
    public void Frame()
    {
        while (_failedLinks.TryDequeue(out var url))
        {
            logOnce($"{opener} could not open a link; it is shown to copy instead");
            ShowDialog(url, $"{opener} found no browser to open it");
        }
    }

    bool ShowDialog(string url, string why)
    {
        if (dialogs is null) return false;
        dialogs.Show(LinkDialog.For(url, why, copy ?? (static _ => { })));
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void SetQualityLevel(int level) => QualityLevel = level;
}
