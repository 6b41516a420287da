using System.Runtime.InteropServices;

namespace Zeth;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly end. A second signal ends the process at once.</summary>
sealed class StopSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    bool isStopping;

    /// <param name="stop">Runs on another thread, with the signal that asked.</param>
    public StopSignals(Action<PosixSignal> stop)
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];

        void Handle(PosixSignalContext signal)
        {
            signal.Cancel = !Interlocked.Exchange(ref isStopping, true);
            stop(signal.Signal);
        }
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
