/*
 * Reads looks and button keys from YAML text, good and broken. The good scene goes straight
 * through SceneFileReader, is compared value by value, and is then opened in EngineHarness, so
 * that the checks made on loading run too. Each broken one is written to bad.yaml and opened by a
 * scenario, which must exit 2 with exactly the errors listed and no output.
 */
using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>The drawing keys of a look and a button's key, read from a scene file and checked when the scene loads.</summary>
public class LookKeysTests
{
    /// <summary>
    /// The cue Boost_Set and the object Press are named by the motions and sounds of Buckle, so the
    /// scene opens only while both are defined. Press may come later in the list than the motion
    /// that waits on it.
    /// </summary>
    private const string Drawn = """
        scene: Drawn
        cues:
          - { name: Boost_Set }
        objects:
          - name: Buckle
            look:
              shape: polygon
              colour: "#d04030"
              rect: [100, 100, 80, 120]
              points: [[0, 0], [1, 0], [0.5, 1]]
              outline: { colour: "#ffffff", width: 3 }
              gradient: { to: "#401010", direction: radial }
              glow: { radius: 20 }
              rotation: 15
              pivot: [0.5, 1]
              motions:
                - { kind: slide, from: [0, -200], to: [0, 0], seconds: 0.4 }
                - { kind: grow, from: 0.5, to: 1, seconds: 1, delay: 0.2, repeat: bounce, cue: Boost_Set, when: Press }
              sounds: { cues: [Boost_Set], show: pulse }
          - name: Press
            button: { text: Press, key: Space }
        """;

    [Fact]
    public void Every_drawing_key_reads_into_the_look_and_the_scene_opens()
    {
        var read = SceneFileReader.Read("drawn.yaml", new StringReader(Drawn));

        Assert.Empty(read.Errors);
        var look = read.Scene!.Objects[0].Look!;
        var red = Colour.FromHex("#d04030")!.Value;
        Assert.Equal((Shape.Polygon, red), (look.Shape, look.Colour));
        Assert.Equal([new(0, 0), new(1, 0), new(0.5f, 1)], look.Points);
        Assert.Equal(new Outline(Colour.White, 3), look.Outline);
        Assert.Equal(new Gradient(Colour.FromHex("#401010")!.Value, GradientDirection.Radial), look.Gradient);
        // The glow in the text has only a radius; it takes the look's own colour.
        Assert.Equal(new Glow(red, 20), look.Glow);
        Assert.Equal((15f, new Vector2(0.5f, 1)), (look.Rotation, look.Pivot));
        // A grow given as one number applies to both axes, so 0.5 becomes (0.5, 0.5) and 1 becomes
        // (1, 1). The slide names no delay or repeat and is compared with a Motion left at its
        // defaults.
        Assert.Equal(
            [
                new Motion(MotionKind.Slide, new(0, -200), Vector2.Zero, 0.4f),
                new Motion(MotionKind.Grow, new(0.5f), Vector2.One, 1) { Delay = 0.2f, Repeat = MotionRepeat.Bounce, Cue = "Boost_Set", When = "Press" },
            ],
            look.Motions);
        Assert.Equal(["Boost_Set"], look.Sounds!.Cues);
        Assert.Equal(CueShow.Pulse, look.Sounds.Show);

        // Opens the very scene that was read, which shows that its cue, its 'when' and the key
        // Space also pass the checks on loading.
        var scene = new EngineHarness(fixtures: read.Scene).Open("Drawn").Scene;
        Assert.Equal("Space", scene.Find("Press")!.Button!.Key);
    }

    public static TheoryData<string, string, string[]> Broken => new()
    {
        {
            "a polygon without enough points",
            "    look: { shape: polygon, points: [[0, 0], [1, 1]] }\n",
            ["bad.yaml:3: look of 'Box': a polygon needs at least 3 points"]
        },
        {
            "a point that is not a pair",
            "    look: { shape: path, points: [[0, 0], [1]] }\n",
            ["bad.yaml:3: look of 'Box': a path needs at least 2 points", "bad.yaml:4: 'points' takes [x, y]: two numbers"]
        },
        {
            "a motion without a kind and one with a bad repeat",
            "    look:\n      motions:\n        - { seconds: 1 }\n        - { kind: turn, to: 90, seconds: 1, repeat: twice }\n",
            [
                "bad.yaml:6: a motion needs a 'kind' (slide, turn, fade, grow, pulse)",
                "bad.yaml:7: unknown repeat 'twice' (it takes once, loop, bounce)",
            ]
        },
        {
            "a fade beyond full and a negative time",
            "    look:\n      motions: [{ kind: fade, from: 0, to: 2, seconds: -1 }]\n",
            [
                "bad.yaml:3: look of 'Box': fade: seconds and delay cannot be negative",
                "bad.yaml:3: look of 'Box': fade: runs from 0 to 1",
            ]
        },
        {
            "sounds and a motion naming cues the scene lacks",
            "    look:\n      sounds: { cues: [Ghost] }\n      motions: [{ kind: pulse, to: 1, seconds: 1, cue: Phantom }]\n",
            ["bad.yaml:3: look of 'Box': unknown cue 'Ghost'", "bad.yaml:3: look of 'Box': unknown cue 'Phantom'"]
        },
        {
            "a motion that waits on an object the scene lacks",
            "    look:\n      motions: [{ kind: grow, from: 0, to: 1, seconds: 1, when: Nobody }]\n",
            ["bad.yaml:3: look of 'Box': a motion's 'when' names no object of the scene ('Nobody')"]
        },
        {
            "a negative glow and an unknown gradient direction",
            "    look: { glow: { radius: -4 }, gradient: { to: \"#000000\", direction: up } }\n",
            ["bad.yaml:3: look of 'Box': a glow's radius cannot be negative", "bad.yaml:4: unknown direction 'up' (it takes down, right, radial)"]
        },
        {
            "a key no button can carry",
            "    button: { text: Go, key: Escape }\n",
            [$"bad.yaml:4: button of 'Box': unknown key 'Escape' (keys: {string.Join(", ", ButtonKeys.Names)})"]
        },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_look_or_key_is_reported_with_its_line_and_nothing_runs(string what, string objectKeys, string[] expected)
    {
        // The object keys are joined on as they are, so each case must bring its own indent and
        // closing line break.
        using var folder = new TempSceneFolder().With("bad.yaml", "scene: Bad\nobjects:\n  - name: Box\n" + objectKeys);

        var (exit, output, errors) = ScenarioHarness.Run("scene Bad", "--scenes", folder.Path);

        Assert.True(exit == 2, what);
        Assert.Equal("", output);
        // The whole array is compared, so an extra error, a missing one or another order fails the
        // case.
        Assert.Equal(expected, folder.Relative(errors));
    }
}
