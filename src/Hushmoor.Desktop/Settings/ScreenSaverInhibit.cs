using Hushmoor.Engine;
using Tmds.DBus.Protocol;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Asks the desktop's screensaver service (org.freedesktop.ScreenSaver on the session bus) to
/// stay away while held, and lets it go when released and at exit. Calls go out only when the
/// wish changes, one after another off the game's thread; each takes the wish as it is by then,
/// so quick changes fold into one. Where no bus or no such service answers, it logs once and
/// asks no more (the X11 reset still holds the screensaver off there).
/// </summary>
public sealed class ScreenSaverInhibit(Action<string> logOnce, string? busAddress = null) : IDisposable
{
    const string Service = "org.freedesktop.ScreenSaver";
    const string ObjectPath = "/org/freedesktop/ScreenSaver";
    static readonly TimeSpan ReleaseAtExit = TimeSpan.FromSeconds(2);

    readonly object _gate = new();
    Task _calls = Task.CompletedTask;
    DBusConnection? _connection;
    bool _wanted;
    bool _unavailable;
    uint? _cookie;

    /// <summary>Whether the service holds the screensaver off for us now.</summary>
    public bool Held
    {
        get
        {
            lock (_gate) return _cookie is not null;
        }
    }

    /// <summary>The calls asked for so far, finished: for a test, or the exit.</summary>
    public Task Settled
    {
        get
        {
            lock (_gate) return _calls;
        }
    }

    public void Hold(bool wanted)
    {
        lock (_gate)
        {
            if (wanted == _wanted || _unavailable) return;
            _wanted = wanted;
            _calls = _calls.ContinueWith(_ => Apply(), TaskScheduler.Default).Unwrap();
        }
    }

    async Task Apply()
    {
        bool wanted;
        uint? cookie;
        lock (_gate) (wanted, cookie) = (_wanted, _cookie);
        try
        {
            if (wanted && cookie is null)
            {
                var granted = await Call("Inhibit", AppInfo.DefaultProductName, "Playing a level").ConfigureAwait(false);
                lock (_gate) _cookie = granted;
            }
            else if (!wanted && cookie is { } held)
            {
                await Call("UnInhibit", held).ConfigureAwait(false);
                lock (_gate) _cookie = null;
            }
        }
        // Whatever the bus answers (no bus, no service, an error reply), the game goes on without it.
        catch (Exception e)
        {
            lock (_gate) _unavailable = true;
            logOnce($"The screensaver cannot be held off through D-Bus here ({e.Message})");
        }
    }

    async Task<uint> Call(string member, string application, string reason)
    {
        var connection = await Connect().ConfigureAwait(false);
        return await connection.CallMethodAsync(Message(), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);

        MessageBuffer Message()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: member, signature: "ss");
            writer.WriteString(application);
            writer.WriteString(reason);
            return writer.CreateMessage();
        }
    }

    async Task Call(string member, uint cookie)
    {
        var connection = await Connect().ConfigureAwait(false);
        await connection.CallMethodAsync(Message()).ConfigureAwait(false);

        MessageBuffer Message()
        {
            using var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: member, signature: "u");
            writer.WriteUInt32(cookie);
            return writer.CreateMessage();
        }
    }

    async Task<DBusConnection> Connect()
    {
        if (_connection is { } open) return open;
        var address = busAddress ?? DBusAddress.Session ?? throw new InvalidOperationException("no session bus");
        var connection = new DBusConnection(address);
        await connection.ConnectAsync().ConfigureAwait(false);
        return _connection = connection;
    }

    /// <summary>Lets the screensaver go before the game ends, waiting a moment for the bus at most.</summary>
    public void Dispose()
    {
        Hold(false);
        Settled.Wait(ReleaseAtExit);
        _connection?.Dispose();
    }
}
