using System.Globalization;

namespace BeltSim.Platform.Trace;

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

    /// <summary>A time in seconds with exactly three decimals, rounded half away from zero: `1.250`.</summary>
    public static string Time(double seconds)
    {
        Span<char> text = stackalloc char[MaxFastTimeLength];
        return TryWriteTime(seconds, text, out int length) ? new string(text[..length]) : SlowTime(seconds);
    }

    // Whole thousandths below 10^15 have at most 16 digits, and a point.
    private const int MaxFastTimeLength = 17;

    /// <summary>
    /// Writes <see cref="Time"/>'s text into <paramref name="into"/>; false when it does not fit.
    /// Every line of the trace starts with a time, so the usual case (a time from 0 up to some
    /// thousands of years) is written digit by digit from the whole number of thousandths, which
    /// gives the same text as rounding to three places and formatting with "0.000".
    /// </summary>
    public static bool TryWriteTime(double seconds, Span<char> into, out int written)
    {
        double thousandths = Math.Round(seconds * 1000, MidpointRounding.AwayFromZero);
        if (double.IsNegative(thousandths) || !(thousandths < 1e15))
        {
            string slow = SlowTime(seconds);   // "-0.000", a negative or a huge time, NaN, infinity
            written = slow.TryCopyTo(into) ? slow.Length : 0;
            return written > 0;
        }

        long whole = (long)thousandths;
        int digits = Math.Max(4, CountDigits(whole));   // at least "0.000"
        written = digits + 1;
        if (written > into.Length)
            return false;
        for (int i = written - 1; i >= 0; i--)
        {
            if (i == written - 4)
            {
                into[i] = '.';
                continue;
            }
            into[i] = (char)('0' + whole % 10);
            whole /= 10;
        }
        return true;
    }

    private static string SlowTime(double seconds) =>
        Math.Round(seconds, 3, MidpointRounding.AwayFromZero).ToString("0.000", CultureInfo.InvariantCulture);

    private static int CountDigits(long value)
    {
        int digits = 1;
        for (; value >= 10; value /= 10)
            digits++;
        return digits;
    }
}
