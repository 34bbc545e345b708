using System.Diagnostics;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Window;

/// <summary>
/// A virtual screen (Xvfb on a display number of its own) and a PulseAudio server with a null sink
/// of its own: a window test on a desk finds only its own app's window, sends input only to it and
/// hears only its sound, so window tests run side by side, each on its own desk.
/// </summary>
public sealed class Desk : IDisposable
{
    private static readonly AsyncLocal<Desk?> Taken = new();

    private readonly Process screen;
    private readonly PulseServer sound = new("desk");

    public Desk()
    {
        screen = Tether.Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"]);
        // Xvfb picks a free display number itself and writes it once it takes connections.
        string? number = screen.StandardOutput.ReadLine();
        Assert.True(number is not null, "Xvfb did not start");
        Display = ":" + number.Trim();
        sound.StartTethered();
    }

    /// <summary>The desk of the test that runs now, or null for a test on the machine's own display and sound server.</summary>
    public static Desk? Current
    {
        get => Taken.Value;
        set => Taken.Value = value;
    }

    public string Display { get; }

    /// <summary>What every program that a test on this desk starts is given, so that it uses this desk's screen and sound.</summary>
    public Dictionary<string, string> Environment => new(sound.Environment) { ["DISPLAY"] = Display };

    /// <summary>
    /// Waits, up to 10 s, until no app window is left on the screen. An app that a test has just
    /// ended can leave its window for a moment, and the X server hands its ids to the next client:
    /// the next test on this desk would find that window and lose it under its first click.
    /// </summary>
    public void WaitUntilNoAppWindow()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline
               && ExternalProcess.Run("xdotool", ["search", "--name", "^Belt Simulator$"], TimeSpan.FromSeconds(5), Environment).Exit == 0)
            Thread.Sleep(100);
    }

    public void Dispose()
    {
        sound.Dispose();
        Tether.Stop(screen);
    }
}
