using System.Runtime.InteropServices;

namespace Runner.Desktop.Hosting;

/// <summary>
/// A stop asked for by a signal (Ctrl+C, a terminal closed, a service stopping the program) ends the
/// run the way its end does: the loop finishes its frame and the program tidies up after itself (a
/// replay's scratch folder, a recording's temporary file), where the system's default would end it
/// on the spot. A kill cannot be caught; what it leaves is removed at a later start.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile int signal;

    private StopSignals()
    {
        foreach (var asked in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(asked, Asked));
            }
            catch (Exception ex) when (ex is PlatformNotSupportedException or IOException)
            {
                // That signal does not exist here (Windows has no SIGHUP or SIGQUIT): nothing to catch.
            }
        }
    }

    /// <summary>True once a signal asked the program to stop.</summary>
    public bool Requested => signal != 0;

    /// <summary>The signal that asked, for the run's last line.</summary>
    public string Name => ((PosixSignal)signal).ToString();

    public static StopSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Asked(PosixSignalContext context)
    {
        // A second signal while the first is handled ends the program the system's way.
        if (signal != 0)
        {
            return;
        }

        signal = (int)context.Signal;
        context.Cancel = true;
    }
}
