using BeltSim.Platform;

namespace BeltSim.Tests.SceneFiles;

public static class SceneFileFixtures
{
    /// <summary>The example scene file of the design notes, as written there.</summary>
    public const string Example = """
        scene: Fixture                    # the scene's name; scenes are opened by it
        cues:
          - { name: Ding, loop: false, volume: 1 }        # clip synthesized unless a sound folder has one
        objects:                          # a tree; list order is child order and drawing order
          - name: Box
            active: false                 # own flag at load; default true
            look: { shape: rect, colour: "#c04040", rect: [100, 100, 80, 40], text: "Box" }
            behaviours:
              - class: DestroyObj
          - name: Go
            look: { shape: rect, colour: "#304050", rect: [300, 100, 120, 40] }
            button: { text: "Go", interactable: true, onClick: ["Box/DestroyObj.ActivateMe", "Box/DestroyObj.Des_obj_0_5"] }
          - name: Level
            slider: { min: 0, max: 1, value: 0.5 }
          - name: Percent
            label: { text: "" }
          - name: Wallpaper
            picture: { colour: [1, 1, 1, 1] }
            animator: { spin: 90 }        # degrees per second at speed 1
            children:
              - name: Inner
          - name: Lists
            behaviours:
              - class: ShowAndHideList
                fields: { List_Show: [Box], List_Hide: [Go] }
              - class: LongPressButton    # needs a button on its object: a scene error otherwise
                fields: { holdDuration: 0.5, onLongPress: ["Box/DestroyObj.ActivateMe"] }
        """;

    /// <summary>
    /// The example with the button its LongPressButton needs (line 23), so that it opens; every
    /// line after 22 is one further down.
    /// </summary>
    public static readonly string ExampleWithButton =
        Example.Replace("  - name: Lists\n", "  - name: Lists\n    button: { text: \"Hold\" }\n");
}

/// <summary>A scene folder in the temp directory, removed again when the test is done.</summary>
public sealed class TempSceneFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("beltsim-scenes-").FullName;

    public TempSceneFolder With(string fileName, string text)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, fileName), text);
        return this;
    }

    /// <summary>Problem lines with this folder taken out of the file names, so tests read `bad.yaml:3: ...`.</summary>
    public string[] Relative(string lines) =>
        lines.Replace(Path + System.IO.Path.DirectorySeparatorChar, "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>A behaviour with a reference field of every kind, for the wiring report.</summary>
public sealed class WiringProbe : Behaviour
{
    public SceneObject? Target;
    public SoundCue? Ding;
    public SceneObject[]? Group;
    public Button? Go;
    public Slider? Level;
    public Label? Percent;
    public Picture? Wallpaper;
    public SceneEvent? Done;
    public int Count;
    public double Delay;
    public string? Title;

    public void Fire() { }

    public void Say(string text) { }
}
