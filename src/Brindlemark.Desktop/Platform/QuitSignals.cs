using System.Runtime.InteropServices;

namespace Brindlemark.Desktop;

/// <summary>Turns Ctrl-C, a closed terminal and the system's request to end into an orderly quit, which saves.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;
    private volatile bool endAtOnce;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool Received => received;

    /// <summary>
    /// Runs something that holds the main thread, such as a system message box, during which a signal ends the process
    /// at once: nothing would ever read it otherwise.
    /// </summary>
    public void EndAtOnceDuring(Action blocking)
    {
        endAtOnce = true;
        try
        {
            blocking();
        }
        finally
        {
            endAtOnce = false;
        }
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext context)
    {
        // Not cancelled, the signal takes its usual course and ends the process.
        context.Cancel = !endAtOnce;
        received = true;
    }
}
