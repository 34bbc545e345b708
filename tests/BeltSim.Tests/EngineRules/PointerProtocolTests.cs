using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.EngineRules;

/// <summary>Writes the pointer's down and up on its button to the log, so tests see what the object heard.</summary>
public sealed class PointerLogger : Behaviour
{
    protected override void OnPointerDown() => Log($"down {Self.Name}");
    protected override void OnPointerUp() => Log($"up {Self.Name}");
}

/// <summary>
/// The one pointer protocol that the window, the scenario runner and the tests press buttons with:
/// down on an active button holds it; the release is heard by the held button, and is a click only
/// over that button, while it is active and interactable.
/// </summary>
public class PointerProtocolTests
{
    // Btn and Other click into their own cues; Dead is not interactable; Hidden is not active.
    private static SceneDef Scene()
    {
        var s = new SceneDef("Pointer");
        foreach (string name in new[] { "Btn", "Other", "Dead", "Hidden" })
        {
            s.AddCue($"{name}_Click");
            var obj = s.AddObject(name, active: name != "Hidden");
            obj.AddButton(name, $"{name}/SoundAwake.Sounder").Interactable = name != "Dead";
            obj.AddBehaviour<SoundAwake>().Set("run", $"{name}_Click");
            obj.AddBehaviour<PointerLogger>();
        }
        return s;
    }

    [Theory]
    [InlineData("press Btn", "log down Btn|log up Btn|play Btn_Click")]
    [InlineData("down Btn|up Btn", "log down Btn|log up Btn|play Btn_Click")]
    [InlineData("down Btn|up -", "log down Btn|log up Btn")]                                    // released over no button
    [InlineData("down Btn|up Other", "log down Btn|log up Btn")]                                // released over another button
    [InlineData("down Dead|up Dead", "log down Dead|log up Dead")]                              // not interactable: heard, no click
    [InlineData("down Hidden|up Hidden|press Hidden", "")]                                      // not active: nothing at all
    [InlineData("up Btn", "")]                                                                  // nothing held
    [InlineData("down Btn|hide Btn|up Btn", "log down Btn|hide Btn")]                           // gone before the release
    [InlineData("down Btn|down Other|up Other", "log down Btn|log up Btn|log down Other|log up Other|play Other_Click")]
    public void A_press_is_a_click_only_when_released_over_the_active_button_it_went_down_on(string actions, string expected)
    {
        var h = new EngineHarness(60, 0, Scene()).Open("Pointer");
        int mark = h.Trace.Count;
        foreach (string action in actions.Split('|'))
        {
            var (verb, name) = (action.Split(' ')[0], action.Split(' ')[1]);
            h.Input(() =>
            {
                var obj = name == "-" ? null : h.Find(name);
                _ = verb switch
                {
                    "press" => h.Engine.Press(obj!),
                    "down" => h.Engine.PointerDown(obj!),
                    "hide" => Hidden(obj!),
                    _ => Released(h.Engine, obj),
                };
            }).Frames(1);
        }
        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries), h.Trace.Skip(mark).Select(l => l[(l.IndexOf(' ') + 1)..]));
        Assert.Null(h.Engine.Input.Held);
        Assert.DoesNotContain(h.Scene.Objects, o => o.Button is { IsPressed: true });
    }

    [Fact]
    public void The_input_taken_is_told_in_order_and_a_button_of_a_scene_that_is_gone_is_let_go_silently()
    {
        var h = new EngineHarness(60, 0, Scene()).Open("Pointer");
        var told = new List<string>();
        h.Engine.InputTaken += e => told.Add($"{e.Kind} {e.Button?.Name}");
        h.Input(() => h.Engine.Press(h.Find("Btn")))
            .Input(() => h.Engine.PointerDown(h.Find("Other")))
            .Input(() => h.Engine.PointerUp(null))
            .Input(h.Engine.PressBack)
            .Input(() => h.Engine.PointerDown(h.Find("Dead")))
            .Frames(1);
        h.Open("Pointer").Input(() => h.Engine.PointerUp(h.Find("Dead"))).Frames(1);

        Assert.Equal(["Down Btn", "UpOn Btn", "Down Other", "UpOff Other", "Back ", "Down Dead"], told);
        Assert.Null(h.Engine.Input.Held);
    }

    private static bool Hidden(SceneObject obj)
    {
        obj.Hide();
        return true;
    }

    private static bool Released(Engine engine, SceneObject? over)
    {
        engine.PointerUp(over);
        return true;
    }
}
