/*
 * Writes two names' StableHash values modulo 2 to the test output, asserting nothing, so only an
 * exception fails it.
 */
using BeltSim.Simulator.Sound;
using Xunit.Abstractions;
namespace BeltSim.Tests.Sound;
public sealed class ZzProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        foreach (var n in new[] { "L_Magnum_On", "R_Magnum_On" })
            output.WriteLine($"{n} {StableHash.Of(n) % 2}");
    }
}
