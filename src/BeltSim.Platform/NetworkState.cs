using System.Net.NetworkInformation;

namespace BeltSim.Platform;

/// <summary>Network reachability: read from the machine's network interfaces, or set (the scenario runner does).</summary>
public sealed class NetworkState
{
    // Reading the interfaces costs the better part of a millisecond; once a second is plenty.
    private const long ReadEveryMilliseconds = 1000;

    private bool? setTo;
    private bool lastRead;
    private long lastReadAt = long.MinValue;

    public bool Reachable
    {
        get => setTo ?? Cached();
        set => setTo = value;
    }

    /// <summary>Reachable when an interface other than loopback is up.</summary>
    public static bool ReadMachine()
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

    private bool Cached()
    {
        long now = Environment.TickCount64;
        if (lastReadAt == long.MinValue || now - lastReadAt >= ReadEveryMilliseconds)
        {
            lastRead = ReadMachine();
            lastReadAt = now;
        }
        return lastRead;
    }
}
