using System.Runtime.InteropServices;

namespace Zelvo.Poker.Desktop;

/// <summary>Makes Ctrl+C and a request to terminate end the game in order, as closing its window does.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(Application application)
    {
        var asked = false;
        registrations = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, context =>
            {
                // A second signal is let through, so that a game that hangs can still be ended.
                context.Cancel = !Interlocked.Exchange(ref asked, true);
                application.Post(application.Quit);
            }));
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
