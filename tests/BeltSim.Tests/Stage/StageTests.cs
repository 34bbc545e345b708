using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Stage;

/// <summary>
/// The stage of the toys drawn on the stage kit: the toy large in the middle, few buttons at open,
/// the tray's mark and the slot's picture worked out from the scene's state, and parts dragged into
/// and off their slots through the pointer protocol.
/// </summary>
public class StageTests
{
    /// <summary>The toys on the stage kit, and the object that is the toy.</summary>
    public static TheoryData<string, string> StagedToys => new()
    {
        { "Desire Driver", "Belt" },
        { "Sengoku Driver", "Sengoku_Driver" },
        { "Genesis Driver", "Belt" },
        { "Musou Saber", "Weapon" },
        { "Laser Raise Riser", "Laser_Raise_Riser" },
        { "Vision Driver", "Vision_Driver" },
        { "Powered Builder", "Powered_Builder" },
    };

    [Theory]
    [MemberData(nameof(StagedToys))]
    public void The_toy_takes_at_least_two_fifths_of_the_window_and_at_most_30_buttons_show_at_open(string scene, string toy)
    {
        var h = new EngineHarness().Open(scene);
        var r = h.Find(toy).CanvasRect!.Value;
        Assert.True(r.W * r.H >= 0.4 * 1280 * 720, $"{toy} at {r} takes {r.W * r.H / (1280 * 720):P0} of the window");
        var shown = h.Scene.Objects.Where(o => o.Button is not null && PictureState.Shows(o)).Select(o => o.Name).ToList();
        Assert.True(shown.Count <= 30, $"{shown.Count} buttons at open: {string.Join(", ", shown)}");
        Assert.False(h.Find("Frame_Inspector").ActiveInScene);
    }

    [Theory]
    [MemberData(nameof(StagedToys))]
    public void Nothing_of_the_toy_and_no_control_stands_where_the_window_writes_its_notices(string scene, string toy)
    {
        var h = new EngineHarness().Open(scene);
        var notice = BeltFrame.Notice;
        // Every object of the toy that draws or can be pressed, shown now or later; the shared frame and the inspector (a
        // drawer over the stage) keep that place free themselves, the effects fly across the whole picture for a moment,
        // and the title's words stand in the middle of the bar.
        var under = h.Scene.Objects.Where(o => (o.Look is not null || o.Button is not null) && !InFrame(o)
                && !o.Name.StartsWith("Fx_", StringComparison.Ordinal) && o.Name != "Title"
                && o.CanvasRect is { } r && r.X < notice.X + notice.W && notice.X < r.X + r.W && r.Y < notice.Y + notice.H && notice.Y < r.Y + r.H)
            .Select(o => o.Name).ToList();
        Assert.True(under.Count == 0, $"{toy}'s scene draws under the notices: {string.Join(", ", under)}");
    }

    private static bool InFrame(SceneObject obj) => ToyEffects.IsFrame(obj.Name) || obj.Parent is { } parent && InFrame(parent);

    /// <summary>What sets a part (a handler call, or the runner's show of its flag), the tray part it marks and the slot picture it fills.</summary>
    public static TheoryData<string, string, string, string> PartsSetWithoutTheirButton => new()
    {
        { "Desire Driver", "call Pick_R_Zombie/ShowAndHideBuckleList.ListImpact", "Pick_R_Zombie", "R_Zombie" },
        { "Desire Driver", "show L_Magnum", "Pick_L_Magnum", "L_Magnum" },
        { "Desire Driver", "show L_Jet", "Pick_L_Jet", "L_Jet" },
        { "Sengoku Driver", "call Pick_LS_Gaim/ShowList.Show_Impact", "Pick_LS_Gaim", "LS_Gaim" },
        { "Sengoku Driver", "show ELS_01", "Pick_ELS_01", "ELS_01" },
        { "Sengoku Driver", "show LS_Kachidoki", "Pick_LS_Kachidoki", "LS_Kachidoki" },
        { "Genesis Driver", "call Pick_LS_01/ShowList.Show_Impact", "Pick_LS_01", "LS_01" },
        { "Genesis Driver", "show ELS_01", "Pick_ELS_01", "ELS_01" },
        { "Genesis Driver", "show LS_Kachidoki", "Pick_LS_Kachidoki", "LS_Kachidoki" },
        { "Musou Saber", "show LS_Kachidoki", "Pick_LS_Kachidoki", "LS_Kachidoki" },
        { "Musou Saber", "call Set_Up_Sonic_Arrow/ShowAndHideBuckleList.ListImpact", "Set_Up_Sonic_Arrow", "Sonic_Arrow" },
        { "Laser Raise Riser", "call Pick_Ziin/ShowAndHideList.ListImpact", "Pick_Ziin", "Ziin_Card" },
        { "Laser Raise Riser", "show Premium_Kekera_Card", "Pick_Premium_Kekera", "Premium_Kekera_Card" },
        { "Vision Driver", "call Pick_Glare/ShowAndHideList.ListImpact", "Pick_Glare", "Glare_Controller" },
        { "Vision Driver", "show Glare2_Controller", "Pick_Glare2", "Glare2_Controller" },
        { "Powered Builder", "call Pick_Gigant_Hammer/ShowAndHideBuckleList.ListImpact", "Pick_Gigant_Hammer", "Gigant_Hammer_Buckle" },
        { "Powered Builder", "show Gigant_Arms_Buckle", "Pick_Gigant_Arms", "Gigant_Arms_Buckle" },
    };

    [Theory]
    [MemberData(nameof(PartsSetWithoutTheirButton))]
    public void A_part_set_without_its_button_marks_its_tray_part_alone_and_fills_its_slot(string scene, string command, string part, string flag)
    {
        var h = new EngineHarness().Open(scene);
        var marks = h.Scene.Objects.Where(o => o.Name.EndsWith("_Chosen", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(marks, m => PictureState.Shows(m) || m.Look?.When is null);

        var words = command.Split(' ', 2);
        (words[0] == "show" ? h.Show(words[1]) : h.Call(words[1])).Frames(1);

        // Marked on whichever tray page it waits on: the mark is drawn when its page is open.
        var mark = h.Find(part + "_Chosen");
        Assert.True(PictureState.Followed(mark) && mark.ActiveSelf, $"{part} is not marked");
        // Alone among the marks of the tray in sight (a toy may keep a second tray, such as the Jinba seeds).
        Assert.Equal([mark.Name], marks.Where(m => PictureState.Followed(m) && m.Parent!.Parent!.ActiveInScene).Select(m => m.Name));
        Assert.True(PictureState.Shows(h.Find(flag)), $"{flag} is not drawn in its slot");
    }

    [Fact]
    public void A_buckle_dragged_onto_its_slot_goes_in_and_dragged_off_comes_out_and_the_other_slot_takes_nothing()
    {
        var (exit, output, errors) = ScenarioHarness.Run("""
            scene Desire Driver
            down Pick_L_Magnum
            up Slot_R_Frame
            frames 1
            down Pick_L_Magnum
            up Slot_L_Frame
            frames 1
            down Slot_L_Frame
            up
            frames 1
            """);
        Assert.Equal((0, ""), (exit, errors));
        var magnum = output.Lines().Where(l => l.EndsWith(" L_Magnum", StringComparison.Ordinal)).ToList();
        // Dropped on the other slot: nothing (frame 0); on its own: in (frame 1); dragged off: out (frame 2).
        Assert.Equal(["0.017 show L_Magnum", "0.033 hide L_Magnum"], Moves(magnum));
    }

    /// <summary>A seed first clears its slot (a hide of what is not set) and then goes in; a weapon shows at once.</summary>
    [Theory]
    [InlineData("Sengoku Driver", "Pick_LS_00", "Seed_Slot", "LS_00", "0.000 hide|0.000 show|0.017 hide")]
    [InlineData("Genesis Driver", "Pick_ELS_01", "Seed_Slot", "ELS_01", "0.000 hide|0.000 show|0.017 hide")]
    [InlineData("Musou Saber", "Set_Up_DJ_Ju", "Weapon_Dock", "DJ_Ju", "0.000 show|0.017 hide")]
    [InlineData("Laser Raise Riser", "Pick_Kekera", "Card_Slot", "Kekera_Card", "0.000 show|0.017 hide")]
    [InlineData("Vision Driver", "Pick_Gazer", "Variant_Slot", "Gazer_Controller", "0.000 show|0.017 hide")]
    [InlineData("Powered Builder", "Pick_Gigant_Dueler", "Gigant_Slot", "Gigant_Dueler_Buckle", "0.000 show|0.017 hide")]
    public void A_part_dragged_onto_its_slot_goes_in_and_dragged_off_comes_out(string scene, string part, string slot, string flag, string moves)
    {
        var (exit, output, errors) = ScenarioHarness.Run($"""
            scene {scene}
            down {part}
            up {slot}
            frames 1
            down {slot}
            up
            frames 1
            """);
        Assert.Equal((0, ""), (exit, errors));
        Assert.Equal(moves.Split('|').Select(m => $"{m} {flag}"), Moves([.. output.Lines().Where(l => l.EndsWith($" {flag}", StringComparison.Ordinal))]));
    }

    /// <summary>The changes of a flag: each line whose verb differs from the line before.</summary>
    private static IEnumerable<string> Moves(List<string> lines)
    {
        string? last = null;
        foreach (string line in lines)
        {
            string verb = line.Split(' ')[1];
            if (verb != last)
                yield return line;
            last = verb;
        }
    }
}
