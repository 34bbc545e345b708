namespace BeltSim.Window;

/// <summary>
/// Reads the machine's network interfaces once a second on a thread of its own, so that frames
/// never wait for it; the frame loop hands the latest answer to the engine in its input phase.
/// Reachable means an interface other than loopback is up, as the engine itself decides it.
/// </summary>
internal sealed class NetworkWatch : IDisposable
{
    private readonly Timer timer;
    private volatile bool reachable = true;

    public NetworkWatch() => timer = new Timer(_ => reachable = Platform.NetworkState.ReadMachine(), null, TimeSpan.Zero, TimeSpan.FromSeconds(1));

    public bool Reachable => reachable;

    public void Dispose() => timer.Dispose();
}
