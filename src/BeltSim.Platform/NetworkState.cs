using System.Net.NetworkInformation;

namespace BeltSim.Platform;

/// <summary>Network reachability: read from the machine's network interfaces, or set (the scenario runner does).</summary>
public sealed class NetworkState
{
    private bool? setTo;

    public bool Reachable
    {
        get => setTo ?? ReadInterfaces();
        set => setTo = value;
    }

    /// <summary>Reachable when an interface other than loopback is up.</summary>
    private static bool ReadInterfaces()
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
