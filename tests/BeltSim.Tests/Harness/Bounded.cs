using System.Diagnostics;

namespace BeltSim.Tests.Harness;

/// <summary>
/// Runs a piece of work and checks that it stayed within a time and a memory bound: hostile input
/// must be refused quickly and cheaply, not after it has eaten the machine. The memory counted is
/// what the calling thread allocated, so tests running beside it do not count.
/// </summary>
public static class Bounded
{
    public static T Run<T>(Func<T> work, double seconds = 20, long megabytes = 400)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        T result = work();
        double took = clock.Elapsed.TotalSeconds;
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - before) >> 20;
        Assert.True(took < seconds, $"took {took:0.0} s, more than {seconds} s");
        Assert.True(allocated < megabytes, $"allocated {allocated} MB, more than {megabytes} MB");
        return result;
    }
}
