using BeltSim.Platform;

namespace BeltSim.Tests.Sound;

/// <summary>The soft limiter every output runs the mix through: it keeps the mix below -1 dBFS.</summary>
public class LimiterTests
{
    private static float Limited(float x)
    {
        Span<float> one = [x];
        Mixer.Limit(one);
        return one[0];
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-0.5f)]
    [InlineData(0.7f)]
    [InlineData(-0.7f)]
    public void Samples_up_to_the_knee_pass_unchanged(float x) => Assert.Equal(x, Limited(x));

    [Fact]
    public void Louder_samples_bend_smoothly_towards_the_ceiling_and_never_past_it()
    {
        const float Step = 0.001f;
        float previous = Limited(-40);
        for (float x = -40 + Step; x <= 40; x += Step)
        {
            float y = Limited(x);
            Assert.InRange(y, -Mixer.LimitCeiling, Mixer.LimitCeiling);
            Assert.Equal(-y, Limited(-x));   // both halves of the wave alike
            // Never louder for a quieter input, and never steeper than the input: no jump, no gain.
            Assert.InRange(y - previous, 0f, Step * 1.0001f);
            previous = y;
        }
    }

    [Fact]
    public void The_knee_has_no_corner_and_full_scale_input_is_bent_below_minus_1_dBFS()
    {
        // Just past the knee the curve still follows the input (a slope of 1: nothing audible at the bend).
        Assert.Equal(0.701f, Limited(0.701f), 1e-6f);
        // Two cues at full scale together (2) come out louder than one (1), and both below -1 dBFS (0.891).
        Assert.InRange(Limited(1), 0.8f, Mixer.LimitCeiling - 0.01f);
        Assert.InRange(Limited(2), Limited(1) + 0.01f, Mixer.LimitCeiling);
        Assert.InRange(Mixer.LimitCeiling, 0.85f, 0.891f);
        Assert.Equal((Mixer.LimitCeiling, -Mixer.LimitCeiling), (Limited(float.PositiveInfinity), Limited(float.NegativeInfinity)));
    }
}
