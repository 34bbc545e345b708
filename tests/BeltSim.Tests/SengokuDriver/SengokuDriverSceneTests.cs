/*
 * Opens the Sengoku Driver scene in an engine harness and compares what its behaviours refer to
 * with what is shown. ReferenceFields lists a behaviour's fields by reflection, and SetFlags reads
 * through them which flags are on, so most tests press buttons, advance a frame and compare that
 * list. The static tables say which tab, knife and loop go with a seed and must keep step with
 * LockSeedRoster. Each test opens its own harness, but within a test the presses build on each
 * other.
 */
using System.Reflection;
using BeltSim.Platform;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SengokuDriver;

/// <summary>The "Sengoku Driver" scene: its wiring, its state at open, and its picker.</summary>
public class SengokuDriverSceneTests
{
    private static EngineHarness Opened() => new EngineHarness().Open("Sengoku Driver");

    /// <summary>
    /// Reflection promises no order for fields, so they are sorted by metadata token, which follows
    /// declaration order within a type. The index cases and the order of SetFlags both rest on
    /// this.
    /// </summary>
    private static FieldInfo[] ReferenceFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>
    /// Compares the exact type, so a subclass does not count, and fails if the scene holds none or
    /// more than one.
    /// </summary>
    private static Behaviour Only(EngineHarness h, Type type) => Assert.Single(h.Scene.Behaviours, b => b.GetType() == type);

    [Fact]
    public void The_three_behaviours_hold_1029_references()
    {
        // Counts public instance fields, filled or not, so adding a public field to one of the
        // three classes changes the sum.
        Assert.Equal(1029, new[] { typeof(SengokuDriverController), typeof(LockseedActive), typeof(LockOff) }
            .Sum(t => ReferenceFields(t).Length));
    }

    // Places in the controller's declaration order (0-based), counted from the order of its field list.
    [Theory]
    [InlineData(0, "Loop_1_Control")]
    [InlineData(10, "Wizard_Knife_Control")]
    [InlineData(11, "Lock_On")]
    [InlineData(23, "Splash")]
    [InlineData(24, "Kiwami_LS")]
    [InlineData(25, "Sound_Header")]
    [InlineData(29, "Sparking_Header")]
    [InlineData(36, "Zip")]
    [InlineData(37, "LS_00")]
    [InlineData(54, "LS_Sliver")]
    [InlineData(129, "ELS_HEX")]
    [InlineData(130, "LS_00_Jinba_Control")]
    [InlineData(215, "LS_00_Active")]
    [InlineData(300, "Mix_Sound")]
    [InlineData(306, "Jinba_Marroon_Sound")]
    [InlineData(307, "Jinba_DragonFruits_Sound")]
    [InlineData(308, "LS_00_Jinba_Active_Sound")]
    [InlineData(393, "Jinba_Lemon_Squash_Sound")]
    [InlineData(400, "LS_01_Jinba_Squash_Sound")]
    [InlineData(484, "Jinba_Lemon_Au_Lait_Sound")]
    [InlineData(575, "Jinba_Lemon_Sparking_Sound")]
    [InlineData(665, "LS_Drive_Jinba_Sparking_Sound")]
    [InlineData(666, "LS_01_Squash")]
    [InlineData(750, "LS_Kiwami_Squash")]
    [InlineData(751, "LS_01_Au_Lait")]
    [InlineData(920, "LS_Kiwami_Sparking")]
    public void Controller_fields_are_declared_in_the_order_of_the_field_list(int index, string name) =>
        Assert.Equal(name, ReferenceFields(typeof(SengokuDriverController))[index].Name);

    [Fact]
    public void It_opens_with_every_flag_and_display_hidden_under_active_parents_and_nothing_sounding()
    {
        // A second is played first, so that anything a behaviour does shortly after opening is in
        // the trace as well.
        var h = Opened().Seconds(1);
        var controller = Only(h, typeof(SengokuDriverController));
        var lockOff = (LockOff)Only(h, typeof(LockOff));
        // OfType drops cues and empty fields, so an object field left unwired lowers the count.
        // The 196 are 195 objects from the controller and the one flag held by LockOff.
        var objects = ReferenceFields(typeof(SengokuDriverController))
            .Select(f => f.GetValue(controller)).OfType<SceneObject>().Append(lockOff.Lock_On!).ToList();
        Assert.Equal(196, objects.Count);
        Assert.All(objects, o =>
        {
            // The flag itself is off while its parents are on, so switching that one object is
            // enough to make it show; under a hidden parent it would stay out of sight.
            Assert.False(o.ActiveSelf, $"{o.Name} is shown at open");
            Assert.True(o.Parent is null || o.Parent.ActiveInScene, $"{o.Name} has a hidden parent");
        });
        var names = objects.Select(o => o.Name).ToHashSet();
        Assert.DoesNotContain(h.Trace, l => l.Split(' ') is [_, "play" or "stop", ..]);
        // The end state alone would miss a flag shown and hidden again while opening, so the trace
        // must not mention these names at all.
        Assert.DoesNotContain(h.Trace, l => l.Split(' ') is [_, "show" or "hide", var name] && names.Contains(name));
        Assert.NotSame(lockOff.Lock_On, h.Scene.Find("Lock_On")!.Parent);
        Assert.Equal("Lock_On", h.Scene.Cue("Lock_On")!.Name);
    }

    [Fact]
    public void A_seed_flag_and_its_Jinba_flag_are_apart()
    {
        var h = Opened();
        // If one flag lay inside the other, hiding the outer one would also hide the inner one,
        // and the two could not be set independently.
        foreach (var seed in LockSeedRoster.Seeds.Where(s => s.HasJinbaFlag))
        {
            SceneObject flag = h.Find(seed.Key), jinba = h.Find(seed.JinbaFlag);
            Assert.False(IsWithin(flag, jinba) || IsWithin(jinba, flag), seed.Key);
        }
    }

    /// <summary>
    /// Starts at the parent, so an object is not within itself, and climbs until the root's null
    /// parent.
    /// </summary>
    private static bool IsWithin(SceneObject inner, SceneObject outer)
    {
        for (var p = inner.Parent; p is not null; p = p.Parent)
            if (p == outer)
                return true;
        return false;
    }

    /// <summary>
    /// Only the seeds that bring a knife are listed; for any other seed a knife that is set counts
    /// as an error.
    /// </summary>
    private static readonly Dictionary<string, string> KnifeOfSeed = new()
    {
        ["LS_V1"] = "V1_Knife_Control", ["LS_W"] = "W_Knife_Control", ["LS_OOO"] = "OOO_Knife_Control",
        ["LS_Fourze"] = "Fourze_Knife_Control", ["LS_Wizard"] = "Wizard_Knife_Control",
    };

    /// <summary>
    /// Looked up by index for every seed in the roster, so a new family needs its entry here or the
    /// test throws.
    /// </summary>
    private static readonly Dictionary<LockSeedFamily, string> TabOf = new()
    {
        [LockSeedFamily.Numbered] = "Tab_Numbered", [LockSeedFamily.Named] = "Tab_Named", [LockSeedFamily.V] = "Tab_V",
        [LockSeedFamily.Character] = "Tab_Character", [LockSeedFamily.Kiwami] = "Tab_Kiwami", [LockSeedFamily.Energy] = "Tab_Energy",
    };

    /// <summary>Every flag the picker switches that is set now.</summary>
    private static List<string> SetFlags(EngineHarness h)
    {
        var controller = Only(h, typeof(SengokuDriverController));
        // Headers and Kiwami_LS are left out, as they are not flags a pick chooses. Lock_On is
        // read from the scene and appended as null when hidden, which OfType then removes. The
        // result runs in field order with Lock_On last, and tests that compare without sorting
        // depend on that.
        return ReferenceFields(typeof(SengokuDriverController)).Select(f => f.GetValue(controller)).OfType<SceneObject>()
            .Where(o => o.ActiveInScene && !o.Name.EndsWith("_Header") && o.Name != "Kiwami_LS")
            .Select(o => o.Name).Append(h.Find("Lock_On").ActiveInScene ? "Lock_On" : null).OfType<string>().ToList();
    }

    /// <summary>The standby loop a seed chooses: the first one but for these; the seeds with a lock-on of their own choose none.</summary>
    private static readonly Dictionary<string, string?> LoopOfSeed = new()
    {
        ["LS_Baron"] = "Loop_2_Control", ["LS_Ryugen"] = "Loop_3_Control", ["LS_Fake_03"] = null, ["LS_Messian"] = null,
    };

    /// <summary>
    /// An entry holding null differs from no entry: LS_Messian gives no loop, LS_Baron gives
    /// Loop_2_Control, and LS_Gaim, which is not listed, gives Loop_1_Control.
    /// </summary>
    private static IEnumerable<string> LoopOf(string key) =>
        (LoopOfSeed.TryGetValue(key, out var loop) ? loop : "Loop_1_Control") is { } flag ? [flag] : [];

    /// <summary>Two clicks reach any seed; a pick sets it (with its knife and loop) and clears the seed before it.</summary>
    [Fact]
    public void Every_seed_is_reached_from_its_familys_tab_and_a_pick_sets_that_seed_alone()
    {
        var h = Opened();
        // Begins with a seed locked on, so the first pick of the loop already has a seed and a
        // lock to clear.
        h.PressPart("Pick_LS_Gaim").Press("Btn_LockOn").Frames(1);
        Assert.Equal(["Loop_1_Control", "LS_Gaim", "Lock_On"], SetFlags(h));
        // The scene is not reopened between seeds: each pick has to clear what the one before it
        // set, or the leftover appears in the next comparison.
        foreach (var seed in LockSeedRoster.Seeds)
        {
            var path = TrayPath.To(h.Scene, $"Pick_{seed.Key}");
            Assert.Equal(TabOf[seed.Family], path[0]);
            // The last step of the path is the pick itself; it is held back so that its button can
            // first be checked to be in view.
            foreach (string press in path.SkipLast(1))
                h.Press(press).Frames(1);
            Assert.True(h.Find($"Pick_{seed.Key}").ActiveInScene, seed.Key);
            h.Press($"Pick_{seed.Key}").Frames(1);
            List<string> expected = [seed.Key, .. LoopOf(seed.Key), .. KnifeOfSeed.TryGetValue(seed.Key, out var knife) ? [knife] : Array.Empty<string>()];
            // Both sides are sorted because the expected list starts with the seed while SetFlags
            // follows field order. Lock_On is not expected, so a pick must leave the belt
            // unlocked.
            Assert.Equal(expected.Order(), SetFlags(h).Order());
        }
    }

    [Fact]
    public void Under_the_Jinba_switch_a_lock_seed_sets_its_Jinba_flag_beside_one_energy_seed()
    {
        var h = Opened();
        // Pressing Jinba_Switch_Off is what enters the Jinba state, and Jinba_Switch_On leaves it
        // again. The seed picked beforehand shows that entering clears the plain flags.
        h.PressPart("Pick_LS_Golden").Press("Jinba_Switch_Off").Frames(1);
        Assert.Empty(SetFlags(h));
        // The switch brings out the Jinba tray, with the Jinba presses in the strip.
        Assert.True(h.Find("Tray_Jinba").ActiveInScene && h.Find("Jinba_Presses").ActiveInScene);
        Assert.False(h.Find("Tray").ActiveInScene || h.Find("Plain_Presses").ActiveInScene);

        // Two picks of each kind: ELS_04 replaces ELS_01 and Gaim replaces Wizard, yet the energy
        // seed survives the lock seeds picked after it.
        h.PressPart("Pick_Jinba_ELS_01").PressPart("Pick_Jinba_ELS_04").PressPart("Pick_Jinba_LS_Wizard").PressPart("Pick_Jinba_LS_Gaim").Frames(1);
        Assert.Equal(["Loop_1_Control", "ELS_04", "LS_Gaim_Jinba_Control"], SetFlags(h));

        h.Press("Jinba_Switch_On").Frames(1);
        Assert.Empty(SetFlags(h));
        Assert.True(h.Find("Tray").ActiveInScene && h.Find("Plain_Presses").ActiveInScene);
        Assert.False(h.Find("Pick_Jinba_LS_Gaim").ActiveInScene);
    }

    [Fact]
    public void The_mode_drawer_switches_each_loop_flag_on_and_off_and_lock_off_clears_the_lock()
    {
        var h = Opened();
        // Two modes are set side by side with no seed in place, so the loop flags seen here come
        // from the drawer alone.
        h.Press("Frame_Inspector_Open").Press("Mode_Loop_2_Control_On").Press("Mode_Hie_Control_On").Frames(1);
        Assert.Equal(["Loop_2_Control", "Hie_Control"], SetFlags(h));
        h.Press("Mode_Loop_2_Control_Off").Press("Frame_Inspector_Close").Press("Btn_LockOn").Frames(1);
        Assert.Equal(["Hie_Control", "Lock_On"], SetFlags(h));
        // Lock-off takes away Lock_On but leaves Hie_Control, which was set by hand in the drawer,
        // and sounds its cue exactly once.
        h.Press("Btn_Lock_Off").Frames(1);
        Assert.Equal(["Hie_Control"], SetFlags(h));
        Assert.Single(h.Lines("play"), l => l.EndsWith(" play Lock_Off"));
        Assert.False(h.Find("Frame_Inspector").ActiveInScene);
    }
}
