using BeltSim.Platform;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class GadgetLookTests
{
    /// <summary>Each gadget's main plays from its own buttons, as a person does them: presses with the seconds to wait after each.</summary>
    public static TheoryData<string, string> MainPlays => new()
    {
        { "Powered Builder", "Pick_Gigant_Sword 0.5 Action_Set 0.5 Action_Buckle 3 Action_Warning 8 Action_Creation 8 Action_Finisher 8" },
        { "Laser Raise Riser", "Pick_Ziin 0.5 Action_Set 2 Action_LaserOn 4 Tab_Premium 0 Pick_Premium_Beroba 0.5 Action_Set 2 LaserOn_button 4" },
        { "Vision Driver", "Pick_Gazer 0.5 Action_Install 2 Action_UI 1 Pick_Glare2 0.5 Action_Install 2" },
    };

    // The toy shows its sound: whenever a cue starts, some part of the toy in sight links it, so
    // that something on the toy lights or pulses with it.
    [Theory]
    [MemberData(nameof(MainPlays))]
    public void Every_cue_of_the_main_play_is_shown_by_a_part_in_sight(string scene, string play)
    {
        var h = new EngineHarness().Open(scene);
        var unshown = new List<string>();
        int seen = 0;
        string[] steps = play.Split(' ');
        for (int i = 0; i < steps.Length; i += 2)
        {
            h.Press(steps[i]);
            for (int frame = 0; frame < double.Parse(steps[i + 1]) * 60; frame++)
            {
                h.Frames(1);
                foreach (string line in h.Trace.Skip(seen))
                    if (line.Split(' ') is [var t, "play", var cue] && !ShownInSight(h.Scene, cue))
                        unshown.Add($"{t} {cue}");
                seen = h.Trace.Count;
            }
        }
        Assert.Contains(h.Trace, line => line.Contains(" play "));
        Assert.Empty(unshown);
    }

    private static bool ShownInSight(Scene scene, string cue) =>
        scene.Objects.Any(o => o.ActiveInScene && o.Look?.Sounds?.Cues.Contains(cue) == true);

    // The drawer is drawn over the toy and its controls and takes the clicks on it, so no button
    // of the toy may come after it: that one would be drawn over the open drawer and pressed
    // through it. Only the shared frame (the back button, the sound panel) goes over the drawer.
    [Theory]
    [InlineData("Powered Builder")]
    [InlineData("Laser Raise Riser")]
    public void No_button_of_the_scene_lies_over_the_mode_drawer(string scene)
    {
        var objects = new EngineHarness().Open(scene).Scene.Objects.ToList();
        var drawer = objects.Single(o => o.Name == "Frame_Inspector");
        var frame = objects.Single(o => o.Name == "Frame_Overlay");
        var over = objects.Skip(objects.IndexOf(drawer) + 1)
            .Where(o => o.Button is not null && !IsIn(o, drawer) && !IsIn(o, frame))
            .Select(o => o.Name);
        Assert.Empty(over);
    }

    private static bool IsIn(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor)
                return true;
        return false;
    }
}
