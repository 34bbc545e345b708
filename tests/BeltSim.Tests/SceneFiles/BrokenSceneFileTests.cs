/*
 * A table of faulty scene files, each paired with the exact messages it must produce, drives a
 * single test. Each row's YAML is written as bad.yaml into a temporary folder, and a one-line
 * scenario asks for the scene "Bad" from it. Problems in a scene that could be named are errors
 * that stop the run by themselves. Where the file gives only a warning, the run stops because the
 * scenario finds no scene called "Bad", so a second message follows. Both ways end with exit code
 * 2 and an empty trace.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>
/// Broken scene files: every problem with its file and line, and a scenario that opens the scene
/// exits 2 before running. A file that cannot be read as far as its scene's name is a warning: the
/// scenario's own `scene Bad` then finds no such scene.
/// </summary>
public class BrokenSceneFileTests
{
    /// <summary>
    /// The keys an object takes, in the order the message lists them. Messages are compared whole,
    /// so a key added, renamed or moved in the reader's list must be changed here too, or the
    /// "unknown key" row fails.
    /// </summary>
    private const string ObjectKeys = "name, active, look, button, slider, label, rows, picture, animator, behaviours, children";
    /// <summary>
    /// The kit sounds in the order the messages list them. The scene's fill, a look and a button
    /// must all offer this same list, as one row checks the three together. Names are matched with
    /// their case: "Click" is refused although "click" is listed.
    /// </summary>
    private const string KitSounds = "click, insert, remove, lever, turn, cut, pour, snap, hum, charge, bubble";
    /// <summary>
    /// The wording shared by two messages. A text that is no colour, such as "#c0404" with its five
    /// digits, "is not" this form, and a list of the wrong length, such as [1, 1, 1], makes the key
    /// "take" this form. A list of four with a component out of range, such as [1, 1, 2, 1], gets a
    /// message of its own about 0 to 1.
    /// </summary>
    private const string ColourForm = "a colour: \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] from 0 to 1";

    public static TheoryData<string, string, string[]> Cases => new()
    {
        {
            "unknown key",
            "scene: Bad\nobjects:\n  - name: Box\n    colour: \"#ffffff\"\n",
            [$"bad.yaml:4: unknown key 'colour' in object 'Box' (it takes {ObjectKeys})"]
        },
        {
            "unknown key of a look",
            "scene: Bad\nobjects:\n  - name: Box\n    look: { shape: rect, color: \"#ffffff\" }\n",
            ["bad.yaml:4: unknown key 'color' in a look (it takes shape, colour, rect, text, points, stroke, outline, gradient, glow, shadow, bevel, when, pause, rotation, pivot, motions, sounds, kit)"]
        },
        {
            "unknown kit sound of a button, of a look and of the scene",
            "scene: Bad\nkit: { fill: buzz }\nobjects:\n  - name: Box\n    look: { shape: rect, kit: slam }\n    button: { text: Go, kit: Click }\n",
            [
                $"bad.yaml:2: unknown kit sound 'buzz' (it takes {KitSounds})",
                $"bad.yaml:5: unknown kit sound 'slam' (it takes {KitSounds})",
                $"bad.yaml:6: unknown kit sound 'Click' (it takes {KitSounds})",
            ]
        },
        {
            "unknown key of the scene's kit",
            "scene: Bad\nkit: { hum: hum }\n",
            ["bad.yaml:2: unknown key 'hum' in the scene's kit (it takes fill)"]
        },
        {
            "a shadow, a bevel and a look that follows no object",
            "scene: Bad\nobjects:\n  - name: Box\n    look: { shape: rect, shadow: { blur: -2 }, bevel: { width: -1, shine: 1 } }\n" +
            "  - name: Mark\n    look: { shape: rect, when: Nothing }\n",
            ["bad.yaml:3: look of 'Box': a shadow's blur cannot be negative, and its offset is two finite numbers",
             "bad.yaml:3: look of 'Box': a bevel's width cannot be negative",
             "bad.yaml:4: unknown key 'shine' in a bevel (it takes width, light, dark)",
             "bad.yaml:5: look of 'Mark': 'when' names no object of the scene ('Nothing')"]
        },
        {
            "a row list of no lines",
            "scene: Bad\nobjects:\n  - name: Box\n    rows: { lines: 0, empty: Nothing }\n",
            ["bad.yaml:4: 'lines' takes a whole number from 1 to 100"]
        },
        {
            "unknown class",
            "scene: Bad\nobjects:\n  - name: Box\n    behaviours:\n      - class: DestroyObject\n",
            ["bad.yaml:5: unknown class 'DestroyObject'"]
        },
        {
            "unknown field",
            "scene: Bad\nobjects:\n  - name: Box\n    behaviours:\n      - class: HideObject\n        fields: { target: Box }\n",
            ["bad.yaml:6: HideObject has no reference field 'target'"]
        },
        {
            "unknown object",
            "scene: Bad\nobjects:\n  - name: Box\n    behaviours:\n      - class: HideObject\n        fields: { targetObject: Ghost }\n",
            ["bad.yaml:6: HideObject.targetObject: unknown object 'Ghost'"]
        },
        {
            "unknown cue",
            "scene: Bad\ncues:\n  - { name: Ding }\nobjects:\n  - name: Box\n    behaviours:\n      - class: SoundAwake\n        fields: { run: Dong }\n",
            ["bad.yaml:8: SoundAwake.run: unknown cue 'Dong'"]
        },
        {
            "unknown method",
            "scene: Bad\nobjects:\n  - name: Box\n    behaviours: [{ class: DestroyObj }]\n  - name: Go\n    button: { text: Go, onClick: [\"Box/DestroyObj.Explode\"] }\n",
            ["bad.yaml:6: DestroyObj has no public parameterless method 'Explode'"]
        },
        {
            "a list where one value belongs",
            "scene: Bad\nobjects:\n  - name: Box\n    active: [false]\n",
            ["bad.yaml:4: 'active' takes one value, not a list"]
        },
        {
            "a list for a number field",
            "scene: Bad\nobjects:\n  - name: Hold\n    button: { text: Hold }\n    behaviours:\n      - class: LongPressButton\n        fields: { holdDuration: [1, 2] }\n",
            ["bad.yaml:7: LongPressButton.holdDuration takes one value, not a list"]
        },
        {
            "not a number",
            "scene: Bad\ncues:\n  - { name: Ding, volume: loud }\n",
            ["bad.yaml:3: 'volume': 'loud' is not a number"]
        },
        {
            "not a flag",
            "scene: Bad\ncues:\n  - { name: Ding, loop: often }\n",
            ["bad.yaml:3: 'loop': 'often' is not true or false"]
        },
        {
            "objects as a mapping",
            "scene: Bad\nobjects:\n  Box: {}\n",
            ["bad.yaml:3: 'objects' takes a list, not a mapping"]
        },
        {
            "duplicate names",
            "scene: Bad\ncues:\n  - { name: Ding }\n  - { name: Ding }\nobjects:\n  - name: Box\n  - name: Ding\n    children:\n      - name: Box\n",
            ["bad.yaml:4: duplicate cue name 'Ding'", "bad.yaml:9: duplicate object name 'Box'"]
        },
        {
            "hold duration out of its range",
            "scene: Bad\nobjects:\n  - name: Hold\n    button: { text: Hold }\n    behaviours:\n      - class: LongPressButton\n        fields: { holdDuration: 0.2 }\n",
            ["bad.yaml:7: LongPressButton.holdDuration (Hold duration in seconds): 0.2 is outside 0.3..5"]
        },
        {
            "names with a space",
            "scene: Bad\ncues:\n  - { name: Big Bang }\nobjects:\n  - name: Big Box\n",
            ["bad.yaml:3: cue name 'Big Bang' has a space; names have none", "bad.yaml:5: object name 'Big Box' has a space; names have none"]
        },
        {
            "LongPressButton without a button",
            SceneFileFixtures.Example,
            ["warning: bad.yaml:26: LongPressButton needs a button on its object 'Lists'", "line 1: unknown scene 'Bad'"]
        },
        {
            "bad colours",
            "scene: Bad\nobjects:\n  - name: Box\n    look: { colour: \"#c0404\" }\n    picture: { colour: [1, 1, 2, 1] }\n  - name: Dot\n    picture: { colour: [1, 1, 1] }\n",
            [
                $"bad.yaml:4: 'colour': '#c0404' is not {ColourForm}",
                "bad.yaml:5: 'colour': components run from 0 to 1",
                $"bad.yaml:7: 'colour' takes {ColourForm}",
            ]
        },
        {
            "bad rects",
            "scene: Bad\nobjects:\n  - name: Box\n    look: { rect: [0, 0, 10] }\n  - name: Dot\n    look: { rect: [0, 0, -5, 10] }\n  - name: Bar\n    look: { rect: [0, x, 5, 10] }\n",
            [
                "bad.yaml:4: 'rect' takes [x, y, w, h]: four numbers",
                "bad.yaml:6: 'rect': width and height cannot be negative",
                "bad.yaml:8: 'rect': 'x' is not a number",
            ]
        },
        {
            "no scene name",
            "objects:\n  - name: Box\n",
            ["warning: bad.yaml:1: the scene file has no 'scene' key naming the scene", "line 1: unknown scene 'Bad'"]
        },
        {
            "objects without names",
            "scene: Bad\nobjects:\n  - active: false\n  - name:\n",
            ["bad.yaml:3: an object has no 'name'", "bad.yaml:4: an object has an empty 'name'"]
        },
        {
            "a behaviour without a class",
            "scene: Bad\nobjects:\n  - name: Box\n    behaviours:\n      - fields: { a: 1 }\n",
            ["bad.yaml:5: a behaviour has no 'class'"]
        },
        {
            "unclosed quote",
            "scene: Bad\nobjects:\n  - name: \"Box\n  - name: Go\n",
            ["warning: bad.yaml:3: YAML: While scanning a multi-line double-quoted scalar, found wrong indentation.", "line 1: unknown scene 'Bad'"]
        },
        {
            "unclosed bracket",
            "scene: Bad\nobjects:\n  - name: Box\n    look: { rect: [0, 0, 1, 1 }\n",
            ["warning: bad.yaml:4: YAML: While parsing a flow sequence, did not find expected ',' or ']'.", "line 1: unknown scene 'Bad'"]
        },
        {
            "unclosed bracket before the next key",
            "scene: Bad\nobjects:\n  - name: Box\n    look: { rect: [0, 0, 1, 1\n    label: {}\n",
            ["warning: bad.yaml:4: YAML: a bracket or quote is not closed", "line 1: unknown scene 'Bad'"]
        },
        {
            "two documents",
            "scene: One\n---\nscene: Two\n",
            ["warning: bad.yaml:3: a scene file holds one scene; this is a second document", "line 1: unknown scene 'Bad'"]
        },
        {
            "tab indentation",
            "scene: Bad\nobjects:\n  - name: Box\n\n\t  active: false\n",
            ["warning: bad.yaml:5: YAML: a tab in the indentation; indent with spaces", "line 1: unknown scene 'Bad'"]
        },
        {
            "duplicate key",
            "scene: Bad\nobjects:\n  - name: Box\n    name: Box2\n",
            ["warning: bad.yaml:4: YAML: Duplicate key name", "line 1: unknown scene 'Bad'"]
        },
        {
            "an empty file",
            "# nothing yet\n",
            ["warning: bad.yaml:1: the scene file is empty; it needs at least 'scene: NAME'", "line 1: unknown scene 'Bad'"]
        },
        {
            "several problems at once",
            """
            scene: Bad
            cues:
              - { name: Ding, volume: 2 }
            objects:
              - name: Box
                look: { shape: star, rect: [0, 0, 10] }
                behaviours:
                  - class: Nope
              - name: Go
                button: { text: Go, onClick: ["Box/DestroyObj.ActivateMe"] }
                label: Go
            """,
            [
                "bad.yaml:3: cue 'Ding': volume 2 is outside 0..1",
                "bad.yaml:6: unknown shape 'star' (it takes rect, rounded, circle, text, ellipse, polygon, path)",
                "bad.yaml:6: 'rect' takes [x, y, w, h]: four numbers",
                "bad.yaml:8: unknown class 'Nope'",
                "bad.yaml:10: no behaviour DestroyObj on object 'Box'",
                "bad.yaml:11: a label takes keys (text), not 'Go'",
            ]
        },
    };

    /// <summary>
    /// Runs once for each row. Some rows also show what is allowed: in "duplicate names" an object
    /// may share the name Ding with a cue, but two objects may not both be Box, even when one is a
    /// child of another. In "several problems at once" the unknown class leaves Box without
    /// behaviours, and the button's call to it is still checked and reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_problem_is_reported_with_file_and_line_and_nothing_runs(string what, string yaml, string[] expected)
    {
        // The name bad.yaml is part of the expected messages, so the two must change together.
        using var folder = new TempSceneFolder().With("bad.yaml", yaml);

        var (exit, output, errors) = ScenarioHarness.Run("scene Bad", "--scenes", folder.Path);

        // The label is passed as the failure message, so a wrong exit code names its row.
        Assert.True(exit == 2, what);
        // Not even the main menu's line at 0.000 is traced, so the scene files are checked before
        // the run begins.
        Assert.Equal("", output);
        // The whole list is compared, so a missing, additional or reordered message fails the row
        // as surely as a wrong text. Going through the folder's Relative lets the rows name plain
        // bad.yaml, although the folder's own path differs from run to run.
        Assert.Equal(expected, folder.Relative(errors));
    }
}
