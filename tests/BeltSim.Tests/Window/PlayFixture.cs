namespace BeltSim.Tests.Window;

/// <summary>
/// The scene that the play and record tests press: Bell rings Ding and lights Lamp for 0.25 s; Hold
/// hums when a press of it ends over it. Its buttons sit where a click at their middle finds them.
/// </summary>
public static class PlayFixture
{
    public const string Scene = "Play Fixture";
    public static readonly (int X, int Y) Bell = (250, 260), Hold = (650, 460), Empty = (1000, 600);

    public const string Yaml = """
        scene: Play Fixture
        cues:
          - { name: Ding, loop: false, volume: 1 }
          - { name: Hum, loop: false, volume: 1 }
        objects:
          - name: Lamp
            active: false
            look: { shape: circle, colour: "#f0c040", rect: [600, 100, 80, 80] }
            behaviours:
              - class: DestroyObj_025S
          - name: Bell
            look: { shape: rounded, colour: "#c04040", rect: [100, 200, 300, 120] }
            button: { text: "Ring", onClick: ["Bell/SoundAwake.Sounder", "Lamp/DestroyObj_025S.ActivateMe", "Lamp/DestroyObj_025S.Des_obj1S"] }
            behaviours:
              - class: SoundAwake
                fields: { run: Ding }
          - name: Hold
            look: { shape: rounded, colour: "#4060c0", rect: [500, 400, 300, 120] }
            button: { text: "Hold", onClick: ["Hold/SoundAwake.Sounder"] }
            behaviours:
              - class: SoundAwake
                fields: { run: Hum }
        """;

    /// <summary>Every kind of pointer command, with waits that keep each press clear of Lamp's 0.25 s.</summary>
    public const string Scenario = """
        scene Play Fixture
        wait 0.5
        press Bell
        wait 0.7
        down Hold
        wait 0.8
        up Hold
        wait 0.3
        down Bell
        wait 0.2
        up
        wait 0.4
        press Bell
        wait 1
        """;

    /// <summary>The trace lines from the fixture's opening on, without the times, the platform log and the shared menu's.</summary>
    public static List<string> Events(IEnumerable<string> trace) =>
        Timed(trace).Select(l => l.Event).ToList();

    /// <summary>The same lines, each with its time.</summary>
    public static List<(double Time, string Event)> Timed(IEnumerable<string> trace)
    {
        var lines = trace.Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
        int from = lines.FindIndex(l => l.EndsWith($" scene {Scene}", StringComparison.Ordinal));
        return lines.Skip(Math.Max(from, 0))
            .Select(l => (Time: double.Parse(l[..l.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture), Event: l[(l.IndexOf(' ') + 1)..]))
            .Where(l => !l.Event.StartsWith("log ", StringComparison.Ordinal))
            .ToList();
    }
}
