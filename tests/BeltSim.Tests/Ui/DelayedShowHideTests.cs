/*
 * Checks when delayed show and hide methods act on their object, through the trace lines an engine
 * harness leaves. Each test opens a scene at 60 frames a second, calls methods by a "Class.Method"
 * name, runs frames past the delays, then compares the "show", "hide" or "fault" lines with their
 * times. Calls made between runs of frames take effect at the time reached so far, so the order of
 * Call, Frames and Seconds sets the expected times.
 */
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Ui;

public class DelayedShowHideTests
{
    // One object "Obj" carrying the class, hidden for a delayed show and shown for a delayed hide.
    private static EngineHarness Open(string className, bool shown)
    {
        var s = new SceneDef("Delayed");
        s.AddObject("Obj", active: shown).AddBehaviour(className);
        return new EngineHarness(60, 0, s).Open("Delayed");
    }

    // Called in frame 0; at 60 fps an effect lands in the first frame at or after its delay.
    [Theory]
    [InlineData("CreateObj", "Cre_obj_0_01", "0.017 show Obj")]
    [InlineData("CreateObj", "Cre_obj_0_5", "0.500 show Obj")]
    [InlineData("CreateObj", "Cre_obj", "3.000 show Obj")]
    [InlineData("CreateObj", "Cre_obj_3", "3.000 show Obj")]
    [InlineData("CreateObj", "Cre_obj_3_5", "3.500 show Obj")]
    [InlineData("CreateObj", "Cre_obj_4_5", "4.500 show Obj")]
    [InlineData("CreateObj", "Cre_PoweredLever", "0.167 show Obj")]
    [InlineData("CreateObj", "Cre_obj7", "7.000 show Obj")]
    [InlineData("CreateObj_01S", "Cre_obj1S", "0.100 show Obj")]
    [InlineData("CreateObj_025S", "Cre_obj1S", "0.250 show Obj")]
    [InlineData("CreateObj_1S", "Cre_obj1S", "1.000 show Obj")]
    [InlineData("Createfang", "Cre_fang", "2.000 show Obj")]
    [InlineData("DestroyObj", "Des_obj_0_01", "0.017 hide Obj")]
    [InlineData("DestroyObj", "Des_obj_1", "1.000 hide Obj")]
    [InlineData("DestroyObj", "Des_obj_0_5", "0.500 hide Obj")]
    [InlineData("DestroyObj", "Des_obj", "3.000 hide Obj")]
    [InlineData("DestroyObj", "Des_obj_3", "3.000 hide Obj")]
    [InlineData("DestroyObj", "Des_4_obj", "4.000 hide Obj")]
    [InlineData("DestroyObj", "Des_4_5obj", "4.500 hide Obj")]
    [InlineData("DestroyObj", "Des_PoweredLever", "0.167 hide Obj")]
    [InlineData("DestroyObj", "Des_obj7", "7.000 hide Obj")]
    [InlineData("DestroyObj_025S", "Des_obj1S", "0.250 hide Obj")]
    [InlineData("DestroyObj_1S", "Des_obj1S", "1.000 hide Obj")]
    public void Each_method_shows_or_hides_its_object_after_its_own_delay(string className, string method, string expected)
    {
        // Starts in the opposite state to the expected one, so that the effect really changes the
        // object.
        var h = Open(className, shown: expected.Contains("hide"));
        // Eight seconds outlast the longest delay here, 7 s, and leave room for a second, unwanted
        // effect to appear.
        h.Call($"{className}.{method}").Seconds(8);
        Assert.Equal([expected], h.Lines("show", "hide"));
        Assert.Empty(h.Lines("fault"));
    }

    [Theory]
    [InlineData("DestroyObj")]
    [InlineData("DestroyObj_025S")]
    [InlineData("DestroyObj_1S")]
    public void ActivateMe_shows_at_once(string className)
    {
        var h = Open(className, shown: false);
        // Three frames put the call at 3/60 = 0.050 s, so a show at that same time proves there
        // was no wait.
        h.Frames(3).Call($"{className}.ActivateMe").Frames(1);
        Assert.Equal(["0.050 show Obj"], h.Lines("show", "hide"));
        Assert.True(h.Find("Obj").ActiveSelf);
    }

    [Fact]
    public void Earlier_presses_are_not_cancelled_by_later_ones()
    {
        var show = Open("CreateObj", shown: false);
        // Twelve frames are 0.2 s, so the second call's 0.5 s ends at 0.7 s, while the first still
        // ends at 0.5 s.
        show.Call("CreateObj.Cre_obj_0_5").Frames(12).Call("CreateObj.Cre_obj_0_5").Seconds(1);
        Assert.Equal(["0.500 show Obj", "0.700 show Obj"], show.Lines("show", "hide"));

        // Shown at once, then shown again within the first hide's wait: the first hide still lands.
        var hide = Open("DestroyObj", shown: false);
        hide.Call("DestroyObj.ActivateMe").Call("DestroyObj.Des_obj_0_5").Frames(12)
            .Call("DestroyObj.ActivateMe").Call("DestroyObj.Des_obj_0_5").Seconds(1);
        // A line is traced even when the state stays the same: the show at 0.200 finds the object
        // shown, and the hide at 0.700 finds it hidden.
        Assert.Equal(["0.000 show Obj", "0.200 show Obj", "0.500 hide Obj", "0.700 hide Obj"], hide.Lines("show", "hide"));
        Assert.False(hide.Find("Obj").ActiveSelf);
    }

    [Theory]
    // Each name a scene knows the class by is the name its calls and fault lines give; a name with
    // no delay of its own refuses the method that waits as long as the name says.
    [InlineData("CreateObj", "Cre_obj1S", "0.000 fault CreateObj Cre_obj1S InvalidOperationException: CreateObj has no delay of its own; its methods say theirs")]
    [InlineData("DestroyObj", "Des_obj1S", "0.000 fault DestroyObj Des_obj1S InvalidOperationException: DestroyObj has no delay of its own; its methods say theirs")]
    public void A_delay_named_by_the_class_name_is_refused_under_a_name_without_one(string className, string method, string fault)
    {
        var h = Open(className, shown: false);
        // The fault carries time 0.000, so the refusal comes at the call and not after a wait; the
        // two seconds would reveal a late effect.
        h.Call($"{className}.{method}").Seconds(2);
        Assert.Equal([fault], h.Lines("fault"));
        Assert.Empty(h.Lines("show", "hide"));
    }

    [Fact]
    public void The_scene_reaches_each_class_by_the_name_it_was_given()
    {
        var s = new SceneDef("Delayed");
        s.AddObject("A", active: false).AddBehaviour("CreateObj_1S");
        s.AddObject("B", active: false).AddBehaviour("CreateObj_025S");
        var h = new EngineHarness(60, 0, s).Open("Delayed");
        // The part before the slash picks the object. Both calls use one method name in the same
        // frame, so only the class name sets the delay: B shows first, at 0.25 s, though A was
        // called first.
        h.Call("A/CreateObj_1S.Cre_obj1S").Call("B/CreateObj_025S.Cre_obj1S").Seconds(2);
        Assert.Equal(["0.250 show B", "1.000 show A"], h.Lines("show", "hide"));
        Assert.Empty(h.Lines("fault"));
    }
}
