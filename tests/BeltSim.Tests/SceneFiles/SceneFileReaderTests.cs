/*
 * Pins down what SceneFileReader makes of scene text, without building or running the scene. One
 * test reads the shared example and compares values together with the line each part came from,
 * since later error messages quote those lines. The other reads a scene that leaves out nearly
 * everything and checks the values filled in. Adding or removing a line in the shared example
 * shifts the numbers expected here.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;

namespace BeltSim.Tests.SceneFiles;

public class SceneFileReaderTests
{
    [Fact]
    public void The_example_reads_into_the_scene_model_with_its_lines()
    {
        var read = SceneFileReader.Read("example.yaml", new StringReader(SceneFileFixtures.Example));

        // The example lacks the button its LongPressButton needs, yet reading gives no error: what
        // a behaviour requires of its object is not the reader's concern.
        Assert.Empty(read.Errors);
        var scene = read.Scene!;
        Assert.Equal(("Fixture", "example.yaml", 1), (scene.Name, scene.SourceFile, read.SceneLine));

        var cue = Assert.Single(scene.Cues);
        Assert.Equal(("Ding", false, 1f, 3), (cue.Name, cue.Loop, cue.Volume, cue.Line));

        // Top-level objects only, in file order; Inner is reached through the children of
        // Wallpaper.
        Assert.Equal(["Box", "Go", "Level", "Percent", "Wallpaper", "Lists"], scene.Objects.Select(o => o.Name));
        Assert.Equal([5, 10, 13, 15, 17, 22], scene.Objects.Select(o => o.Line));
        var (box, go, level, percent, wallpaper, lists) =
            (scene.Objects[0], scene.Objects[1], scene.Objects[2], scene.Objects[3], scene.Objects[4], scene.Objects[5]);

        Assert.False(box.Active);
        Assert.True(go.Active);
        // Hex channels are scaled by 255, so c0 becomes 192 / 255, about 0.753, and alpha is 1
        // when the text gives six digits. The rect is written inside the look but is kept on the
        // object.
        Assert.Equal(new Look(Shape.Rect, new Colour(0xc0 / 255f, 0x40 / 255f, 0x40 / 255f, 1), "Box"), box.Look);
        Assert.Equal(new LayoutRect(100, 100, 80, 40), box.Rect);
        Assert.Equal(("DestroyObj", 9), (box.Behaviours[0].ClassName, box.Behaviours[0].Line));

        // A look without text holds null, whereas the label with an empty text further down holds
        // an empty string.
        Assert.Null(go.Look!.Text);
        Assert.Equal(new LayoutRect(300, 100, 120, 40), go.Rect);
        Assert.Equal(("Go", true, 12), (go.Button!.Text, go.Button.Interactable, go.Button.Line));
        Assert.Equal(["Box/DestroyObj.ActivateMe", "Box/DestroyObj.Des_obj_0_5"], go.Button.OnClick);

        Assert.Equal(new SliderDef(0, 1, 0.5f), level.Slider);
        Assert.Equal("", percent.LabelText);
        Assert.Equal(new Colour(1, 1, 1, 1), wallpaper.PictureColour);
        Assert.Equal(90f, wallpaper.AnimatorSpin);
        Assert.Equal(("Inner", 21), (wallpaper.Children[0].Name, wallpaper.Children[0].Line));
        Assert.Null(wallpaper.Look);

        Assert.Equal([("ShowAndHideList", 24), ("LongPressButton", 26)], lists.Behaviours.Select(b => (b.ClassName, b.Line)));
        var show = lists.Behaviours[0].Fields["List_Show"];
        Assert.Equal(["Box"], show.Items);
        Assert.Equal(25, show.Line);
        var hold = lists.Behaviours[1].Fields["holdDuration"];
        // The value stays the text "0.5" at this stage, with its line kept beside it.
        Assert.Equal(("0.5", 27), (hold.Scalar, hold.Line));
        Assert.Equal(["Box/DestroyObj.ActivateMe"], lists.Behaviours[1].Fields["onLongPress"].Items);
    }

    [Fact]
    public void Defaults_fill_what_a_file_leaves_out()
    {
        // A key with no value (label), an empty map (picture, animator, button) and a partly
        // filled map (slider) are all accepted, and each still gives the object that part.
        const string text = """
            scene: Defaults
            cues:
              - name: Hum
            objects:
              - name: Spot
                look: { text: "hi" }
                slider: { max: 4 }
                label:
                picture: {}
                animator: {}
                button: {}
              - name: Frame
                look: { rect: [1, 2, 3, 4] }
            """;
        var read = SceneFileReader.Read("d.yaml", new StringReader(text));

        Assert.Empty(read.Errors);
        var cue = read.Scene!.Cues[0];
        Assert.Equal((false, 1f), (cue.Loop, cue.Volume));
        var spot = read.Scene.Objects[0];
        Assert.Equal(new Look(Shape.Rect, Colour.White, "hi"), spot.Look);
        Assert.Null(spot.Rect);
        // Only max is given, so min and value both fall back to 0.
        Assert.Equal(new SliderDef(0, 4, 0), spot.Slider);
        Assert.Equal("", spot.LabelText);
        Assert.Equal(Colour.White, spot.PictureColour);
        Assert.Equal(0f, spot.AnimatorSpin);
        Assert.Equal(("", true), (spot.Button!.Text, spot.Button.Interactable));
        var frame = read.Scene.Objects[1];
        // A look that holds nothing but a rect places the object without giving it anything to
        // draw, so the look is null while the rect is kept.
        Assert.Null(frame.Look);
        Assert.Equal(new LayoutRect(1, 2, 3, 4), frame.Rect);
    }
}
