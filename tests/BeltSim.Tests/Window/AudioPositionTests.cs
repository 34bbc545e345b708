using BeltSim.Window;

namespace BeltSim.Tests.Window;

/// <summary>The audio device's place in the mix, without a device: blocks in a row, silence, stalls and the measured lead.</summary>
public class AudioPositionTests
{
    private const int Block = 240;   // 5 ms at 48 kHz

    [Fact]
    public void The_first_block_starts_at_the_clock_and_while_a_cue_sounds_each_next_one_where_the_last_ended_despite_jitter()
    {
        var position = new AudioPosition();
        Assert.Equal(1000, position.Take(1000, Block, sounding: false));
        // The device's callbacks come a little early or late; a sounding cue must run on without a gap.
        Assert.Equal(1240, position.Take(1240 + 300, Block, sounding: true));
        Assert.Equal(1480, position.Take(1480 - 300, Block, sounding: true));
        Assert.Equal(1720, position.Take(1720 + 900, Block, sounding: true));
    }

    [Theory]
    // how far the clock is from where the next block would start, whether a cue sounds, and whether the position follows the clock
    [InlineData(30, false, true)]                                 // silent: every block starts at the clock
    [InlineData(-30, false, true)]                                // the other way too
    [InlineData(AudioPosition.StallLimit / 2, true, false)]       // a cue sounds: it is not shifted
    [InlineData(AudioPosition.StallLimit, true, false)]
    [InlineData(AudioPosition.StallLimit + 1, true, true)]        // a stall is closed even while a cue sounds
    [InlineData(-(AudioPosition.StallLimit + 1), true, true)]
    public void The_position_follows_the_clock_in_silence_and_after_a_stall(long gap, bool sounding, bool follows)
    {
        var position = new AudioPosition();
        position.Take(48_000, Block, sounding: false);
        long expected = 48_000 + Block;
        long clock = expected + gap;
        Assert.Equal(follows ? clock : expected, position.Take(clock, Block, sounding));
    }

    [Fact]
    public void The_lead_is_the_furthest_ahead_of_the_clock_over_the_measured_blocks_and_unknown_before()
    {
        // Block n (counted from 1) takes samples [(n - 1) × Block, n × Block); asking when the clock
        // is at n × Block - lead puts it lead samples ahead. The first blocks come in a burst, far
        // ahead, and so may the ones after the measured stretch: neither counts.
        static long LeadOf(long n) => n <= AudioPosition.FirstMeasured || n > AudioPosition.LastMeasured ? 5000 : n == 10 ? 900 : 600;
        var position = new AudioPosition();
        position.Take(0, Block, sounding: true);
        for (long n = 2; n <= AudioPosition.LastMeasured + 1; n++)
        {
            Assert.Null(position.MeasuredLead);
            Assert.Equal((n - 1) * Block, position.Take(n * Block - LeadOf(n), Block, sounding: true));
        }
        Assert.Equal(900, position.MeasuredLead);
    }
}
