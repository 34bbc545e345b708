using System.Collections.Concurrent;

namespace BeltSim.Tests.Window;

/// <summary>
/// The desks of one test run: a test takes a free one or a new one, and gives it back when it ends.
/// At most one for every two cores are taken at once (BELTSIM_TEST_DESKS sets another number):
/// each app under test draws in software and takes a core, and a window starved of the processor
/// starts its frames late, which the tests that time them would read as a fault. A desk is given
/// back once its app's window is gone. They close when the test run ends, and end with
/// the test process however it ends (<see cref="BeltSim.Tests.Harness.Tether"/>).
/// </summary>
public static class DeskPool
{
    private static readonly SemaphoreSlim InUse = new(AtOnce());

    private static int AtOnce() =>
        int.TryParse(Environment.GetEnvironmentVariable("BELTSIM_TEST_DESKS"), out int desks) && desks > 0 ? desks
        : Math.Max(1, Environment.ProcessorCount / 2);

    private static readonly ConcurrentBag<Desk> Free = [];
    private static readonly ConcurrentBag<Desk> All = [];

    static DeskPool() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Parallel.ForEach(All, desk => desk.Dispose());

    public static Desk Take()
    {
        InUse.Wait();
        if (Free.TryTake(out var desk))
            return desk;
        desk = new Desk();
        All.Add(desk);
        return desk;
    }

    public static void GiveBack(Desk desk)
    {
        desk.WaitUntilNoAppWindow();
        Free.Add(desk);
        InUse.Release();
    }
}
