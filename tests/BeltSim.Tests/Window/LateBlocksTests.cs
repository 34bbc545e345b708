using BeltSim.Window;

namespace BeltSim.Tests.Window;

/// <summary>What an audio device's late blocks say, without a device: a dropout or a hiccup.</summary>
public class LateBlocksTests
{
    private const long Second = 1000;   // ticks per second in these cases

    [Theory]
    // the moments (in ms from the opening) when blocks came late, and whether the device dropped out
    [InlineData(new long[] { }, false)]
    [InlineData(new long[] { 500 }, false)]                    // one hiccup
    [InlineData(new long[] { 500, 1900 }, true)]               // two within 2 s
    [InlineData(new long[] { 500, 2600, 4700, 6800 }, false)]  // hiccups, each more than 2 s after the last
    [InlineData(new long[] { 500, 2600, 3000 }, true)]
    public void Two_late_blocks_close_together_drop_out_and_hiccups_far_apart_do_not(long[] lateAt, bool droppedOut)
    {
        var blocks = new LateBlocks(Second);
        foreach (long at in lateAt)
            blocks.Late(at);
        Assert.Equal(droppedOut, blocks.DroppedOut);
    }
}
