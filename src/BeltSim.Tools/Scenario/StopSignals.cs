using System.Runtime.InteropServices;

namespace BeltSim.Scenario;

/// <summary>
/// Turns SIGINT and SIGTERM into a request to stop, so that the runner ends at the next frame
/// boundary the way it ends at the last one (its trace handed over, its WAV file closed) instead of
/// being cut off with its output still in memory. Work after the run (drawing its timeline) stops
/// at the next signal, through <see cref="Next"/>.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Lock gate = new();
    private CancellationTokenSource next = new();
    private readonly PosixSignalRegistration[] registrations;
    private volatile string? received;

    public StopSignals() =>
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];

    public CancellationToken Token => stop.Token;

    /// <summary>Cancelled by the first signal that comes after this is read.</summary>
    public CancellationToken Next
    {
        get
        {
            lock (gate)
                return next.Token;
        }
    }

    /// <summary>The signal that stopped the run, by name; null while none came.</summary>
    public string? Received => received;

    /// <summary>The exit code of a run stopped by a signal: 128 and the signal's number, as a shell reports it.</summary>
    public int ExitCode => received == "SIGINT" ? 130 : 143;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        stop.Dispose();
        next.Dispose();
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;   // the run ends by itself at the end of its frame
        received ??= context.Signal == PosixSignal.SIGINT ? "SIGINT" : "SIGTERM";
        stop.Cancel();
        lock (gate)
        {
            next.Cancel();
            next = new CancellationTokenSource();
        }
    }
}
