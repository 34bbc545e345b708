using System.Collections.Concurrent;

namespace BeltSim.Tests.Window;

/// <summary>
/// The desks of one test run: a test takes a free one or, when all are taken, a new one, and gives
/// it back when it ends; so there are as many as tests on desks ever ran at once. They close when
/// the test run ends.
/// </summary>
public static class DeskPool
{
    private static readonly ConcurrentBag<Desk> Free = [];
    private static readonly ConcurrentBag<Desk> All = [];

    static DeskPool() => AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseAll();

    public static Desk Take()
    {
        if (Free.TryTake(out var desk))
            return desk;
        desk = new Desk();
        All.Add(desk);
        return desk;
    }

    public static void GiveBack(Desk desk) => Free.Add(desk);

    private static void CloseAll()
    {
        foreach (var desk in All)
            desk.Dispose();
    }
}
