using BeltSim.Platform;
using BeltSim.Simulator.Sound;

namespace BeltSim.Tests.Sound;

public sealed class AnnouncerChainTests
{
    [Fact]
    public void The_room_answers_an_impulse_with_each_reflection_once_and_an_echo_that_falls_by_its_feedback()
    {
        var x = new float[AudioClip.SampleRate];
        x[0] = 1;
        AnnouncerChain.Room(x);
        // The dry impulse, the five reflections (11 to 41 ms) and the echo every 53 ms, each 0.3 of
        // the one before; nothing else, so no reflection is itself reflected.
        var taps = new Dictionary<int, float> { [0] = 1, [528] = 0.22f, [816] = 0.18f, [1104] = 0.15f, [1488] = 0.12f, [1968] = 0.09f };
        for (int k = 1; k * 2_544 < x.Length; k++)
            taps[k * 2_544] = 0.12f * MathF.Pow(0.3f, k - 1);
        var wrong = Enumerable.Range(0, x.Length)
            .Where(i => Math.Abs(x[i] - taps.GetValueOrDefault(i)) > 1e-6f * Math.Max(1e-4f, taps.GetValueOrDefault(i)))
            .Select(i => $"{i}: {x[i]}")
            .ToList();
        Assert.Empty(wrong);
    }
}
