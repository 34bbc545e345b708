namespace BeltSim.Tests.Harness;

/// <summary>
/// The heap is shared by the whole test run, so tests that measure it run in this collection:
/// alone, with no other test beside them.
/// </summary>
[CollectionDefinition(nameof(AloneOnTheHeap), DisableParallelization = true)]
public sealed class AloneOnTheHeap
{
    /// <summary>The bytes the heap holds once every collectable thing is collected.</summary>
    public static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
