/*
 * Checks that the trace sink gathers lines into large pieces without changing a character, and
 * that the formatter writes times as plain rounding would. Reference builds the expected line the
 * simple way, and both the sink's output and TraceLine.Format are held against it. PieceCounter
 * shows how often the sink really writes. A fault line is the exception to gathering: it goes out
 * at once.
 */
using System.Globalization;
using BeltSim.Platform;

namespace BeltSim.Tests.Runner;

/// <summary>The trace as text: the same lines as ever, handed to the writer in large pieces.</summary>
public class TraceOutputTests
{
    /// <summary>The line as the trace has always written it: the time rounded to three places, then the parts.</summary>
    private static string Reference(double time, string verb, string name, string? values)
    {
        // Rounding comes before formatting so that halves go away from zero, and the invariant
        // culture keeps the decimal point whatever the machine's settings.
        string line = $"{Math.Round(time, 3, MidpointRounding.AwayFromZero).ToString("0.000", CultureInfo.InvariantCulture)} {verb}";
        // An empty name or empty values add no space either, so "quit" at 84 reads "84.000 quit"
        // with nothing after it.
        if (name.Length > 0)
            line += $" {name}";
        return string.IsNullOrEmpty(values) ? line : $"{line} {values}";
    }

    /// <summary>A writer that counts the pieces handed to it.</summary>
    private sealed class PieceCounter : StringWriter
    {
        /// <summary>
        /// Goes up in both overrides below, so the count does not depend on whether the sink hands
        /// over an array or a string.
        /// </summary>
        public int Pieces { get; private set; }

        public override void Write(char[] buffer, int index, int count)
        {
            Pieces++;
            base.Write(buffer, index, count);
        }

        public override void Write(string? value)
        {
            Pieces++;
            base.Write(value);
        }
    }

    [Fact]
    public void Lines_are_gathered_into_pieces_and_read_as_they_always_did()
    {
        // 5000 frames of two lines, 50 scale lines and the three at the end: 10,053 lines in all.
        // Among them are null and empty values, an empty name and a text longer than a piece.
        var lines = new List<(double, string, string, string?)>();
        for (int frame = 0; frame < 5000; frame++)
        {
            lines.Add((frame / 60.0, "hide", "Frame_NoInternet", null));
            lines.Add((frame / 60.0, "log", "internet connection!", ""));
            if (frame % 100 == 0)
                lines.Add((frame / 60.0, "scale", "Belt", "1 0.5 1"));
        }
        lines.Add((84, "quit", "", null));
        lines.Add((84, "log", new string('x', 40_000), null));   // longer than a piece
        lines.Add((84, "stop", "Ding", null));
        var output = new PieceCounter();
        var sink = new TextTraceSink(output);

        foreach (var (time, verb, name, values) in lines)
            sink.Write(time, verb, name, values);
        // Read before the flush, so it counts only what the sink handed over by itself.
        int beforeFlush = output.Pieces;
        sink.Flush();

        Assert.Equal(string.Concat(lines.Select(l => Reference(l.Item1, l.Item2, l.Item3, l.Item4) + "\n")), output.ToString());
        // At least one piece must have gone out unasked, and at most 100 (10,053 / 100 in whole
        // numbers), or the lines were not gathered.
        Assert.InRange(beforeFlush, 1, lines.Count / 100);
    }

    [Fact]
    public void A_fault_line_is_handed_over_at_once()
    {
        var output = new StringWriter();
        var sink = new TextTraceSink(output);

        sink.Write(0.5, "play", "Ding", null);
        // An ordinary line is held back, so the writer is still empty. The fault then takes the
        // held line out ahead of itself, which keeps the order.
        Assert.Equal("", output.ToString());
        sink.Write(1, "fault", "Faulty", "RunSequence NullReferenceException: gone");

        Assert.Equal("0.500 play Ding\n1.000 fault Faulty RunSequence NullReferenceException: gone\n", output.ToString());
    }

    /// <summary>
    /// Edges of the time format: halves, values just under a half, very large times, negatives and
    /// values that are not finite. Each must match Reference, including the sign of a negative that
    /// rounds to zero.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.0005)]        // half a thousandth: away from zero
    [InlineData(0.00049999)]
    [InlineData(1.0 / 60)]
    [InlineData(299.9995)]
    [InlineData(86400.0)]
    [InlineData(1e12 + 0.25)]
    [InlineData(1e15)]          // past the digit by digit path
    [InlineData(-0.0004)]       // rounds to minus zero
    [InlineData(-1.5)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Times_read_as_rounding_to_three_places_would_write_them(double seconds) =>
        Assert.Equal(Reference(seconds, "v", "", null), TraceLine.Format(seconds, "v", "", null));

    [Fact]
    public void Every_frame_time_of_a_day_reads_the_same_at_the_usual_rates()
    {
        // Taking each seventh frame keeps the count down: at 60 a second a day has 5,184,000
        // frames, of which 740,572 are compared. Seven shares no factor with 24, 30, 60 or 144, so
        // the steps still land on each position within a second at those rates.
        foreach (double fps in new[] { 24, 30, 59.94, 60, 144 })
            for (long frame = 0; frame <= 86_400 * fps; frame += 7)
            {
                double time = frame / fps;
                Assert.Equal(Reference(time, "v", "", null), TraceLine.Format(time, "v", "", null));
            }
    }
}
