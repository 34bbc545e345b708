using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;
using BeltSim.Window;

namespace BeltSim.Tests.Window;

/// <summary>Where Tab and the arrows take the keyboard's focus on a grid of buttons, and what it lets go of.</summary>
public class KeyboardFocusTests
{
    /// <summary>A 3×2 grid, A B C over D E F, with a hidden G and a disabled H after them.</summary>
    private static EngineHarness Grid()
    {
        var scene = new SceneDef("Grid");
        string[] names = ["A", "B", "C", "D", "E", "F"];
        for (int i = 0; i < names.Length; i++)
            scene.AddObject(names[i]).Draw(Shape.Rounded, "#304060", 100 + 200 * (i % 3), 100 + 150 * (i / 3), 150, 100).AddButton(names[i]);
        scene.AddObject("G", active: false).Draw(Shape.Rounded, "#304060", 700, 100, 150, 100).AddButton("G");
        scene.AddObject("H").Draw(Shape.Rounded, "#304060", 700, 250, 150, 100).AddButton("H").Interactable = false;
        return new EngineHarness(fixtures: scene).Open("Grid").Frames(1);
    }

    [Theory]
    [InlineData("A", FocusStep.Right, "B")]
    [InlineData("C", FocusStep.Right, "C")]   // nothing further: the focus stays (H is disabled)
    [InlineData("B", FocusStep.Down, "E")]
    [InlineData("E", FocusStep.Left, "D")]
    [InlineData("F", FocusStep.Up, "C")]
    [InlineData("D", FocusStep.Up, "A")]
    public void An_arrow_goes_to_the_nearest_button_that_way(string from, FocusStep step, string to)
    {
        var h = Grid();
        var focus = new KeyboardFocus();
        while (focus.Focused?.Name != from)
            focus.Cycle(h.Scene, forwards: true);

        focus.Move(h.Scene, step);

        Assert.Equal(to, focus.Focused!.Name);
    }

    [Fact]
    public void Tab_goes_round_the_buttons_that_can_be_pressed_and_the_focus_lets_go_of_a_hidden_one()
    {
        var h = Grid();
        var focus = new KeyboardFocus();
        var order = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            focus.Cycle(h.Scene, forwards: true);
            order.Add(focus.Focused!.Name);
        }
        Assert.Equal(["A", "B", "C", "D", "E", "F", "A"], order);
        focus.Cycle(h.Scene, forwards: false);
        Assert.Equal("F", focus.Focused!.Name);

        h.Hide("F").Frames(1);
        focus.Check(h.Scene);
        Assert.Null(focus.Focused);
    }
}
