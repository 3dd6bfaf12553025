using System.Runtime.InteropServices;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.App;

/// <summary>
/// SIGTERM, SIGHUP, SIGINT and SIGQUIT quit the game as its Quit button does, at the start of the next frame: every
/// component hears of the quit (an open options panel saves), the final save is waited for, and the exit code is the
/// quit's. They used to end the process at once. A second signal, or a quit that has not ended within half a minute (the final save waits at most 10 s),
/// ends it the old way.
/// </summary>
internal sealed class QuitOnSignal : IHostSystem, IDisposable
{
    /// <summary>How long a signalled quit may take before the process ends without it.</summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(30);

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;
    private Timer? _bound;
    private bool _quitting;

    private QuitOnSignal()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT])
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>Listens for the signals while <paramref name="host"/> runs; dispose once it has shut down.</summary>
    public static QuitOnSignal Attach(GameHost host)
    {
        var listener = new QuitOnSignal();
        host.AddSystem(SystemSlot.Script, listener);
        return listener;
    }

    public void PreUpdate(GameHost host)
    {
        if (_received is { } signal && !_quitting)
        {
            _quitting = true;
            host.Log.Info($"{signal} received: quitting.");
            host.Application.Quit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _bound?.Dispose();
    }

    // On a thread of the runtime's: only note it; the game's thread quits.
    private void OnSignal(PosixSignalContext context)
    {
        if (_received is not null)
        {
            return; // not cancelled: a second signal ends the process as before
        }

        context.Cancel = true;
        _received = context.Signal.ToString();
        var code = 128 + SignalNumber(context.Signal);
        _bound = new Timer(_ => Environment.Exit(code), null, s_bound, Timeout.InfiniteTimeSpan);
    }

    private static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        _ => 15,
    };
}
