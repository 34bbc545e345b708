using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Stage;

/// <summary>
/// A press that does nothing now says why in the line under the toy, read from the flags as they
/// stand at the press; a press that acts says nothing of the kind; the words leave after a while;
/// and the toy's trace is the same as without the words.
/// </summary>
public class PressNoteTests
{
    /// <summary>The presses, in order, and what the line under the toy reads after the last ("" for nothing).</summary>
    public static TheoryData<string, string[], string> Presses => new()
    {
        { "Desire Driver", ["Victory_Open_Button"], "Victory open needs a buckle in each slot" },
        { "Desire Driver", ["Pick_L_Magnum", "Victory_Open_Button"], "Victory open needs a buckle in each slot" },
        { "Desire Driver", ["Pick_L_Magnum", "Tab_R1", "Pick_R_Zombie", "Victory_Open_Button"], "" },
        { "Desire Driver", ["Remove_Buckles"], "No buckle to take out" },
        { "Desire Driver", ["Tab_L1"], "The Left slot 1 page is open" },
        { "Sengoku Driver", ["Tab_Energy", "Pick_ELS_01", "Btn_LockOn", "Btn_Henshin"], "An energy seed sounds only with Jinba arms on, beside a lock seed" },
        { "Sengoku Driver", ["Btn_Henshin"], "Henshin needs a lock seed in the slot" },
        { "Sengoku Driver", ["Pick_LS_01", "Btn_Henshin"], "" },
        { "Sengoku Driver", ["Btn_Lock_Off"], "Lock off comes after lock on" },
        { "Laser Raise Riser", ["Action_Set"], "Set needs a card in the slot" },
        { "Laser Raise Riser", ["Pick_Ziin", "Pick_Ziin"], "Ziin is in already" },
        { "Powered Builder", ["Pick_Gigant_Arms", "Action_Holder"], "Gigant Arms has no holder of its own" },
        { "Vision Driver", ["Pick_Glare", "Action_UI", "Clear_Screens", "Clear_Screens"], "No screen is lit" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_that_does_nothing_now_says_why_under_the_toy(string scene, string[] presses, string words)
    {
        var h = new EngineHarness().Open(scene).Frames(1);
        foreach (string press in presses)
            h.Press(press).Frames(1);
        var line = h.Find("Frame_Subtitle").RowList!.Rows.Select(r => r.Text).ToList();
        if (words.Length > 0)
            Assert.Equal([words], line);
        else
            Assert.DoesNotContain(line, NotesOf(h).Contains);
    }

    [Fact]
    public void The_words_leave_after_a_while_and_add_no_trace_line()
    {
        var h = new EngineHarness().Open("Laser Raise Riser").Frames(1);
        int from = h.Trace.Count;
        h.Press("Action_Set").Frames(1);
        var line = h.Find("Frame_Subtitle").RowList!;
        Assert.Single(line.Rows);
        Assert.Empty(h.Effects().Skip(from));
        h.Seconds(3.1);
        Assert.Empty(line.Rows);
    }

    /// <summary>Every note's words in the scene.</summary>
    private static HashSet<string> NotesOf(EngineHarness h) =>
        [.. h.Scene.Objects.SelectMany(o => o.Behaviours).OfType<PressNote>().Select(n => n.words!)];
}
