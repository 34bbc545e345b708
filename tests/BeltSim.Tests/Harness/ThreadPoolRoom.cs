using System.Runtime.CompilerServices;

namespace BeltSim.Tests.Harness;

/// <summary>
/// Window tests wait for a free desk, and tests that run apps wait for them, each holding a thread
/// of the pool; the pool adds threads only slowly beyond its minimum, so the background work that
/// other tests time (clips made ahead, a device closing) would queue behind them. A minimum well
/// above the threads that can wait at once keeps that work running.
/// </summary>
internal static class ThreadPoolRoom
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 128), Math.Max(ports, 32));
    }
}
