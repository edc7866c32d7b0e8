using System.Runtime.InteropServices;

namespace Spades.Desktop;

/// <summary>
/// Turns SIGTERM and SIGINT into a quit that the frame loop carries out, so that the game exits cleanly.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public QuitSignals(Action wake)
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];

        void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            Interlocked.Exchange(ref received, 1);
            wake();
        }
    }

    public bool IsReceived => Volatile.Read(ref received) != 0;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
