using System.Globalization;

namespace BeltSim.Platform;

/// <summary>Numbers as the trace writes them: invariant culture, up to three decimals, no trailing zeros.</summary>
public static class TraceNumber
{
    public static string Format(double value)
    {
        double rounded = Math.Round(value, 3, MidpointRounding.AwayFromZero);
        if (rounded == 0)
            rounded = 0; // no "-0"
        return rounded.ToString("0.###", CultureInfo.InvariantCulture);
    }

    public static string Time(double seconds) =>
        Math.Round(seconds, 3, MidpointRounding.AwayFromZero).ToString("0.000", CultureInfo.InvariantCulture);
}
