/*
 * Drives RenderProgress with a StringWriter as the terminal and a clock set by hand, so the timing
 * is exact and no test has to wait.
 */
using BeltSim.Scenario;

namespace BeltSim.Tests.Sound;

/// <summary>The progress line of a long WAV render on a terminal.</summary>
public class RenderProgressTests
{
    [Fact]
    public void Nothing_shows_for_the_first_second_then_a_line_a_few_times_a_second_cleared_at_the_end()
    {
        var terminal = new StringWriter();
        var elapsed = TimeSpan.Zero;
        var progress = new RenderProgress(terminal, 100, () => elapsed);

        // elapsed seconds, scene seconds rendered
        foreach (var (at, rendered) in new[] { (0.0, 0.0), (0.99, 10.0), (1.0, 10.5), (1.1, 11.0), (1.3, 13.0), (1.31, 14.0) })
        {
            // The update at 1.1 s comes only 0.1 s after the last line and is dropped; 1.3 s is
            // shown, and 1.31 s is dropped again.
            elapsed = TimeSpan.FromSeconds(at);
            progress.Rendered(rendered);
        }
        progress.Done();

        Assert.Equal("\rrendering the WAV file: 10.500 s of 100.000 s (11 %)" +
                     "\rrendering the WAV file: 13.000 s of 100.000 s (13 %)" +
                     "\r\u001b[K", terminal.ToString());
    }

    /// <summary>
    /// Done must not send the clearing sequence when no line was ever shown.
    /// </summary>
    [Fact]
    public void A_render_within_a_second_leaves_the_terminal_alone()
    {
        var terminal = new StringWriter();
        var progress = new RenderProgress(terminal, 100, () => TimeSpan.FromSeconds(0.5));

        progress.Rendered(100);
        progress.Done();

        Assert.Equal("", terminal.ToString());
    }
}
