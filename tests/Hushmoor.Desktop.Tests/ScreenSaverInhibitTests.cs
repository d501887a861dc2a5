/*
 * Runs ScreenSaverInhibit against a private dbus-daemon, started by the constructor and killed by
 * Dispose, so the desktop's own session bus is not involved. The daemon's printed address goes
 * both to the code under test and, through ServiceOnTheBus, to a fake screensaver service that
 * records the calls it receives. Hold only asks for a change, so the tests wait on Settled before
 * they read Held. One test puts the service on the bus; the other leaves its name unowned to see
 * how the failure is reported.
 */
using System.Diagnostics;
using Hushmoor.Desktop.Settings;
using Tmds.DBus.Protocol;

namespace Hushmoor.Desktop.Tests;

/// <summary>A test that needs a D-Bus daemon of its own; skipped where dbus-daemon is not installed, as the game then goes on without it.</summary>
public sealed class DbusFactAttribute : FactAttribute
{
    public DbusFactAttribute()
    {
        // xUnit runs a test whose Skip is null and reports any other text as the reason for
        // skipping it.
        Skip = Tools.Find("dbus-daemon") is null ? "dbus-daemon is not installed" : null;
    }
}

/// <summary>The screensaver service on a private session bus: held in play, released on pause and at exit, and no harm where none answers.</summary>
public sealed class ScreenSaverInhibitTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly Process _daemon;
    readonly string _address;
    readonly List<string> _logged = new();

    public ScreenSaverInhibitTests()
    {
        // With --nofork the daemon stays the very process held in _daemon, so killing that ends
        // the bus; the address goes to descriptor 1, the redirected output.
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, ArgumentList = { "--session", "--nofork", "--print-address=1" } };
        _daemon = Process.Start(start)!;
        // Blocks until the daemon has printed its address, so no connection is tried before there
        // is one to use.
        _address = _daemon.StandardOutput.ReadLine()!;
    }

    public void Dispose()
    {
        _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
    }

    async Task<FakeScreenSaver> ServiceOnTheBus()
    {
        var connection = new DBusConnection(_address);
        await connection.ConnectAsync();
        var service = new FakeScreenSaver(connection);
        // The handler goes in before the name is requested: a call sent as soon as the name is
        // owned must find it there.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync("org.freedesktop.ScreenSaver");
        return service;
    }

    [DbusFact]
    public async Task Play_holds_the_screensaver_off_and_a_pause_and_the_exit_let_it_go()
    {
        using var service = await ServiceOnTheBus();
        var inhibit = new ScreenSaverInhibit(_logged.Add, _address);

        inhibit.Hold(true);
        Assert.True(inhibit.Settled.Wait(Patience));
        Assert.True(inhibit.Held);
        // Asking again while held must send nothing: a second Inhibit here would take cookie 2 and
        // break the list of calls expected below.
        inhibit.Hold(true);
        inhibit.Hold(false);
        Assert.True(inhibit.Settled.Wait(Patience));
        Assert.False(inhibit.Held);
        // Play again, then the window closes mid-level.
        inhibit.Hold(true);
        Assert.True(inhibit.Settled.Wait(Patience));
        Assert.True(inhibit.Held);
        // Disposing while held must itself send the UnInhibit, since nothing calls Hold(false) or
        // waits on Settled before the calls are compared.
        inhibit.Dispose();

        Assert.False(inhibit.Held);
        Assert.Equal(["Inhibit Hushmoor 1", "UnInhibit 1", "Inhibit Hushmoor 2", "UnInhibit 2"], service.Calls);
        Assert.Empty(_logged);
    }

    [DbusFact]
    public void Where_no_service_answers_it_says_so_once_and_asks_no_more()
    {
        var inhibit = new ScreenSaverInhibit(_logged.Add, _address);

        inhibit.Hold(true);
        Assert.True(inhibit.Settled.Wait(Patience));
        // After the first failure, letting go and asking again must not add a second copy of the
        // message.
        inhibit.Hold(false);
        inhibit.Hold(true);
        inhibit.Dispose();

        Assert.False(inhibit.Held);
        Assert.Single(_logged, l => l.StartsWith("The screensaver cannot be held off through D-Bus here", StringComparison.Ordinal));
    }

    sealed class FakeScreenSaver(DBusConnection connection) : IPathMethodHandler, IDisposable
    {
        readonly List<string> _calls = new();
        uint _last;

        public string Path => "/org/freedesktop/ScreenSaver";
        public bool HandlesChildPaths => false;

        public List<string> Calls
        {
            get
            {
                // Returns a copy made under the lock, as the handler can add a call from another
                // thread while the test reads.
                lock (_calls) return [.. _calls];
            }
        }

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            if (request.InterfaceAsString != "org.freedesktop.ScreenSaver")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var body = request.GetBodyReader();
            if (request.MemberAsString == "Inhibit")
            {
                var application = body.ReadString();
                body.ReadString();
                // Cookies count up from 1, so the test can tell which hold each UnInhibit
                // releases.
                var cookie = ++_last;
                lock (_calls) _calls.Add($"Inhibit {application} {cookie}");
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(cookie);
                context.Reply(writer.CreateMessage());
            }
            else if (request.MemberAsString == "UnInhibit")
            {
                var cookie = body.ReadUInt32();
                lock (_calls) _calls.Add($"UnInhibit {cookie}");
                using var writer = context.CreateReplyWriter(null!);
                context.Reply(writer.CreateMessage());
            }
            else
            {
                context.ReplyUnknownMethodError();
            }
            return ValueTask.CompletedTask;
        }

        public void Dispose() => connection.Dispose();
    }
}
