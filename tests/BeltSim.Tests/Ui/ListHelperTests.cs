/*
 * Checks the small behaviours that show, hide or pick objects from a wired target or list. Each
 * test builds a scene in code, wires fields by name with Set, opens it in a harness at 60 frames a
 * second and calls methods by name. Results are read either as the objects' own active flags, for
 * the end state, or as trace lines, for order and timing.
 */
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Ui;

public class ListHelperTests
{
    /// <summary>
    /// The seed defaults to 0, so the tests that pick at random run from the same seed each time.
    /// </summary>
    private static EngineHarness Open(SceneDef s, int seed = 0) => new EngineHarness(60, seed, s).Open(s.Name);

    /// <summary>
    /// Reads each object's own flag, which stays true under a hidden parent, in the order the names
    /// are given.
    /// </summary>
    private static bool[] Flags(EngineHarness h, params string[] names) => names.Select(n => h.Find(n).ActiveSelf).ToArray();

    [Fact]
    public void AwakeUI_hides_its_panel_4_s_after_each_creation_of_its_object()
    {
        var s = new SceneDef("Awake");
        s.AddObject("Panel");
        s.AddObject("Starter").AddBehaviour<AwakeUI>().Set("UI", "Panel");
        // Seven seconds run in all. A hide left over from the first opening would appear at 4.000,
        // so the single line at 1 + 4 = 5.000 shows that it ended with its scene.
        var h = Open(s);
        // Reopened at t = 1: the first run ends with its scene, the new one hides 4 s later.
        h.Seconds(1).Input(() => h.Engine.Open("Awake")).Seconds(6);
        Assert.Equal(["5.000 hide Panel"], h.Lines("hide"));
    }

    [Fact]
    public void HideAndShowUI_switches_its_own_object()
    {
        var s = new SceneDef("Toggle");
        s.AddObject("Panel").AddBehaviour<HideAndShowUI>();
        var h = Open(s);
        h.Call("HideAndShowUI.HideUI").Frames(1).Call("HideAndShowUI.ShowUI").Frames(1);
        Assert.Equal(["0.000 hide Panel", "0.017 show Panel"], h.Lines("show", "hide"));
    }

    [Fact]
    public void HideObject_hides_only_the_direct_children_of_its_target()
    {
        var s = new SceneDef("HideKids");
        var target = s.AddObject("Target");
        // B starts hidden and the children differ in depth, so the test covers a child that needs
        // no change as well as grandchildren that must be left alone.
        target.AddChild("A");
        target.AddChild("B", active: false).AddChild("Deep");
        target.AddChild("C").AddChild("Deeper");
        s.AddObject("Leaf");
        s.AddObject("Hider").AddBehaviour<HideObject>();                               // targetObject wired to nothing
        s.AddObject("LeafHider").AddBehaviour<HideObject>().Set("targetObject", "Leaf"); // a target without children
        s.AddObject("KidsHider").AddBehaviour<HideObject>().Set("targetObject", "Target");
        var h = Open(s);
        // The object name before the slash chooses among the three HideObject behaviours. A
        // missing target and a target without children must both pass without a hide or a fault.
        h.Call("Hider/HideObject.Hide_Impact").Call("LeafHider/HideObject.Hide_Impact").Frames(1);
        Assert.Empty(h.Lines("hide", "fault"));

        h.Call("KidsHider/HideObject.Hide_Impact").Frames(1);
        // Deep and Deeper keep their own flags although their parents are hidden, and Target
        // itself stays shown.
        Assert.Equal([true, false, false, false, true, true], Flags(h, "Target", "A", "B", "C", "Deep", "Deeper"));
    }

    [Fact]
    public void ShowList_shows_its_list_in_order_and_an_empty_list_shows_nothing()
    {
        var s = new SceneDef("Shower");
        s.AddObject("A", active: false);
        s.AddObject("B", active: false);
        // The list is in the reverse of the scene's order, so the trace shows that the list's
        // order is followed.
        s.AddObject("Both").AddBehaviour<ShowList>().Set("List_Show", ["B", "A"]);
        s.AddObject("None").AddBehaviour<ShowList>().Set("List_Show", Array.Empty<string>());
        var h = Open(s);
        // The empty list is run in frame 0 and the full one in frame 1, so both expected lines
        // carry 0.017 and a line at 0.000 would give the empty one away.
        h.Call("None/ShowList.Show_Impact").Frames(1).Call("Both/ShowList.Show_Impact").Frames(1);
        Assert.Equal(["0.017 show B", "0.017 show A"], h.Lines("show", "hide", "fault"));
    }

    [Theory]
    [InlineData("ShowAndHideList")]
    [InlineData("ShowAndHideBuckleList")]
    public void ListImpact_shows_one_list_and_hides_the_other(string className)
    {
        var s = new SceneDef("Lists");
        // Each list mixes shown and hidden members, so setting flags is told apart from toggling
        // them.
        s.AddObject("S1", active: false);
        s.AddObject("S2");
        s.AddObject("H1");
        s.AddObject("H2", active: false);
        s.AddObject("H3");
        s.AddObject("Picker").AddBehaviour(className).Set("List_Show", ["S1", "S2"]).Set("List_Hide", ["H1", "H2", "H3"]);
        var h = Open(s);
        h.Call($"{className}.ListImpact").Frames(1);
        Assert.Equal([true, true, false, false, false], Flags(h, "S1", "S2", "H1", "H2", "H3"));
    }

    [Fact]
    public void RandomImpact_leaves_exactly_one_member_shown_and_picks_among_all()
    {
        var s = new SceneDef("Random");
        foreach (string n in new[] { "M1", "M2", "M3", "M4" })
            s.AddObject(n);
        s.AddObject("Picker").AddBehaviour<RandomList>().Set("ListRandom", ["M1", "M2", "M3", "M4"]);
        var h = Open(s);
        var picked = new HashSet<string>();
        // The scene is kept open between presses, so each press must also hide the member picked
        // before it; Assert.Single fails on none or on two.
        for (int press = 0; press < 12; press++)
        {
            h.Call("RandomList.RandomImpact").Frames(1);
            var shown = new[] { "M1", "M2", "M3", "M4" }.Where(n => h.Find(n).ActiveSelf);
            picked.Add(Assert.Single(shown));
        }
        // Twelve presses from a fixed seed need only give two different members; an even spread is
        // not checked.
        Assert.True(picked.Count > 1, "every press showed the same member");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RandomImpact_with_one_member_shows_it(bool shownBefore)
    {
        var s = new SceneDef("RandomOne");
        s.AddObject("Only", active: shownBefore);
        s.AddObject("Picker").AddBehaviour<RandomList>().Set("ListRandom", ["Only"]);
        var h = Open(s);
        h.Call("RandomList.RandomImpact").Frames(1);
        Assert.True(h.Find("Only").ActiveSelf);
        // Only the last line is compared, because a hide may come before the show when the member
        // was already visible.
        Assert.Equal("0.000 show Only", h.Lines("show", "hide").Last());
    }

    [Fact]
    public void RandomImpact_with_an_empty_list_shows_nothing()
    {
        var s = new SceneDef("RandomNone");
        s.AddObject("Picker").AddBehaviour<RandomList>().Set("ListRandom", Array.Empty<string>());
        var h = Open(s);
        h.Call("RandomList.RandomImpact").Frames(1);
        // Hide lines are not checked here; the call only has to get through an empty list without
        // showing anything.
        Assert.Empty(h.Lines("show"));
    }

    [Fact]
    public void SlotRandom_pressed_twice_within_3_s_shows_a_member_at_the_end_of_each_wait()
    {
        var s = new SceneDef("Slot");
        string[] members = ["object1", "object2", "object3", "object4", "object5", "object6"];
        foreach (string n in members)
            s.AddObject(n);
        s.AddObject("Slots").AddBehaviour<RandomSlot>();   // object1..object6 wired by name
        var h = Open(s);
        // Presses fall at 0 and 1 s, with object2 shown by hand at 0.5 s and object3 at 2 s. The
        // flags are read at 2.5 s, while both waits are still running: the second press has hidden
        // object2, and object3 came after it.
        h.Call("RandomSlot.SlotRandom").Seconds(0.5)
            .Show("object2").Seconds(0.5)
            .Call("RandomSlot.SlotRandom").Seconds(1)
            .Show("object3").Seconds(0.5);
        Assert.Equal(new bool[] { false, false, true, false, false, false }, Flags(h, members));
        h.Seconds(3);

        var lines = h.Lines("show", "hide");
        Assert.Equal(
            ["0.000 hide object1", "0.000 hide object2", "0.000 hide object3", "0.000 hide object4", "0.000 hide object5",
             "0.000 hide object6", "0.500 show object2", "1.000 hide object2", "2.000 show object3"],
            lines.Take(9));
        // The picks are random, so the time and verb, the first 10 characters, are compared
        // exactly, while the name from character 11 on need only be one of the members.
        var shownLater = lines.Skip(9).ToList();
        Assert.Equal(["3.000 show", "4.000 show"], shownLater.Select(l => l[..10]));
        Assert.All(shownLater, l => Assert.Contains(l[11..], members));
        // object3 was shown by hand during the waits and is still shown, so the end of a wait adds
        // its pick without hiding the others.
        Assert.True(h.Find("object3").ActiveSelf);
    }
}
