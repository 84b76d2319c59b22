using System.Runtime.InteropServices;

namespace Vitrail.Desktop;

/// <summary>Turns Ctrl-C, SIGTERM and a closed terminal into one request to stop. A second Ctrl-C ends the process at once.</summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;
    private bool _isStopping;

    public StopSignals(Action stop)
    {
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Handle))];

        void Handle(PosixSignalContext context)
        {
            var isFirst = !Interlocked.Exchange(ref _isStopping, true);
            context.Cancel = isFirst || context.Signal != PosixSignal.SIGINT;
            if (isFirst)
                stop();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
