using System.Runtime.InteropServices;

namespace Hushmoor.Desktop;

/// <summary>
/// SIGTERM, SIGINT, SIGHUP and SIGQUIT ask the window to close as its close button does: the loop ends,
/// the preferences are saved, and the process exits 0.
/// </summary>
public sealed class StopSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile bool _requested;

    public StopSignals()
    {
        _registrations = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT }
            .Select(signal => PosixSignalRegistration.Create(signal, Request))
            .ToArray();
    }

    public bool Requested => _requested;

    void Request(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
