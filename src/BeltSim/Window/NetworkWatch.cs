using System.Net.NetworkInformation;

namespace BeltSim.Window;

/// <summary>
/// Reads the machine's network interfaces once a second on a thread of its own, so that frames
/// never wait for it (a read costs the better part of a millisecond); the frame loop hands the
/// latest answer to the engine in its input phase.
/// </summary>
internal sealed class NetworkWatch : IDisposable
{
    private readonly Timer timer;
    private volatile bool reachable = true;

    public NetworkWatch() => timer = new Timer(_ => reachable = ReadMachine(), null, TimeSpan.Zero, TimeSpan.FromSeconds(1));

    public bool Reachable => reachable;

    public void Dispose() => timer.Dispose();

    /// <summary>Reachable when an interface other than loopback is up.</summary>
    private static bool ReadMachine()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
