/*
 * Checks that the two shipped scenes are wired so that their buttons, flags and scripts act on the
 * right objects. Each test opens a scene of its own in an EngineHarness, presses buttons by name
 * and reads which flag objects are active. Presses only queue up until Frames or Seconds runs, so
 * a check must come after one of those. The expected seeds come from the controllers' key tables,
 * so a seed added there is tested without a change here.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.GenesisDriver;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

public class SceneWiringTests
{
    private static readonly string[] GenesisFlags = ["Soda_Control", "Soda_2_Control", "Liquid_Control"];
    private static readonly string[] WeaponFlags =
        ["Musou_Saber", "DJ_Ju", "DJ_Ju_Musou_Saber_Connect", "Sonic_Arrow", "Separate_Weapone", "Connect_Weapone"];

    /// <summary>
    /// The mode or weapon flags together with one flag for each row of the key table; KeyFlags
    /// gives the rows alone. A name other than "Genesis Driver" is taken as the saber scene.
    /// </summary>
    private static IEnumerable<string> PresenceFlags(string scene) => scene == "Genesis Driver"
        ? GenesisFlags.Concat(GenesisDriverController.KeyTable.Select(r => r.Seed.Key))
        : WeaponFlags.Concat(MusouSaber.KeyTable.Select(r => r.Seed.Key));

    private static IEnumerable<string> KeyFlags(string scene) => scene == "Genesis Driver"
        ? GenesisDriverController.KeyTable.Select(r => r.Seed.Key)
        : MusouSaber.KeyTable.Select(r => r.Seed.Key);

    /// <summary>
    /// The two scripts spell some of these fields differently (Musou_Saber and Musou_saber), so the
    /// test compares the objects themselves, by reference. With separate objects, a weapon set for
    /// one script would stay unset for the other.
    /// </summary>
    [Fact]
    public void The_saber_and_the_lock_off_read_the_very_same_weapon_objects()
    {
        var h = new EngineHarness().Open("Musou Saber");
        var saber = h.Scene.Behaviours.OfType<MusouSaber>().Single();
        var lockOff = h.Scene.Behaviours.OfType<WeaponeLockOff>().Single();

        Assert.Same(saber.Musou_Saber, lockOff.Musou_saber);
        Assert.Same(saber.DJ_Ju, lockOff.DJ_Ju);
        Assert.Same(saber.DJ_Ju_Musou_Saber_Connect, lockOff.DJ_Ju_Connect_Musou_Saber);
        Assert.Same(saber.Sonic_Arrow, lockOff.Sonic_Arrow);
    }

    [Theory]
    [InlineData("Genesis Driver")]
    [InlineData("Musou Saber")]
    public void The_scene_opens_with_every_presence_flag_hidden_under_active_parents_and_stays_quiet_without_input(string scene)
    {
        Assert.Empty(SceneBuilder.Check(ShippedScenes.Registry().Make(scene), ShippedScenes.Catalog()));
        var h = new EngineHarness().Open(scene);

        foreach (string name in PresenceFlags(scene))
        {
            var flag = h.Find(name);
            Assert.False(flag.ActiveSelf, $"{name} is set at open");
            // A flag under a hidden parent would stay inactive in the scene even after its own
            // Show, so each parent must already be active.
            Assert.True(flag.Parent is null || flag.Parent.ActiveInScene, $"{name} has a hidden parent");
        }
        // Drops the lines written while opening, so that the ten seconds below are judged alone.
        h.Trace.Clear();
        h.Seconds(10);
        Assert.Empty(h.ToyLines("play", "stop", "show", "hide"));
    }

    [Theory]
    [InlineData("Genesis Driver")]
    [InlineData("Musou Saber")]
    public void Every_drawn_object_lies_in_the_content_area_with_readable_text(string scene)
    {
        var h = new EngineHarness().Open(scene);

        // A toy on the stage has the window under the top bar; the bursts of its effects reach past the stage's edges.
        var (right, top, bottom) = (1280, 52, 720);
        foreach (var obj in h.Scene.Objects.Where(o => o.Rect is not null && !o.Name.EndsWith("Title") && !InFrame(o) && !o.Name.StartsWith("Fx_")))
        {
            var r = obj.CanvasRect!.Value;
            // The edges themselves are allowed: a box at y 700 with height 20 ends at 720 and
            // passes, with height 22 it ends at 722 and fails.
            Assert.True(r.X >= 0 && r.X + r.W <= right && r.Y >= top && r.Y + r.H <= bottom, $"{obj.Name} lies outside the content area: {r}");
            // The name printed on a part in the tray is part of its drawing, sized with it.
            if (obj.Look?.Text is { Length: > 0 } && !InTray(obj))
                Assert.True(r.H >= 22, $"{obj.Name}'s text is too small");
        }
    }

    private static bool InTray(SceneObject obj)
    {
        // Starts at the object itself, so the tray counts as being in the tray.
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Name == "Tray")
                return true;
        return false;
    }

    /// <summary>The shared frame's objects and everything in them (the inspector's pages) have their own places.</summary>
    private static bool InFrame(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (ToyEffects.IsFrame(o.Name))
                return true;
        return false;
    }

    [Theory]
    [InlineData("Genesis Driver", "Seed_Slot")]
    [InlineData("Musou Saber", "Weapon_Seed_Slot")]
    public void Each_seed_button_sets_its_seed_alone_and_the_remove_button_takes_it_out(string scene, string remove)
    {
        var h = new EngineHarness().Open(scene);
        var keys = KeyFlags(scene).ToList();

        // The seed of the previous round is still set when the next one is picked, so each round
        // also shows that a pick clears the one before.
        foreach (string key in keys)
        {
            // A button on a tab page is reached by that page's tab: a parent named Page_Named
            // needs Tab_Named. Otherwise TrayPath gives the presses that lead to it, without the
            // last, as the pick itself is pressed below.
            var pick = h.Find("Pick_" + key);
            if (pick.Parent!.Name.StartsWith("Page_", StringComparison.Ordinal))
                h.Press("Tab_" + pick.Parent.Name["Page_".Length..]).Frames(1);
            else
                foreach (string press in TrayPath.To(h.Scene, pick.Name).SkipLast(1))
                    h.Press(press).Frames(1);
            Assert.True(pick.ActiveInScene, $"the button of {key} is not on the open page");
            h.Press(pick.Name).Frames(1);
            Assert.Equal([key], keys.Where(k => h.Find(k).ActiveInScene));
        }
        h.Press(remove).Frames(1);
        // ActiveSelf is stricter than ActiveInScene here: a key still set under a hidden parent
        // would fail.
        Assert.DoesNotContain(keys, k => h.Find(k).ActiveSelf);
    }

    [Theory]
    [InlineData("Set_Up_Saber_separated", "Musou_Saber Separate_Weapone")]
    [InlineData("Set_Up_Saber_connected", "Musou_Saber Connect_Weapone")]
    [InlineData("Set_Up_DJ_Ju", "DJ_Ju")]
    [InlineData("Set_Up_DJ_Ju_Saber", "DJ_Ju_Musou_Saber_Connect")]
    [InlineData("Set_Up_Sonic_Arrow", "Sonic_Arrow")]
    [InlineData("Weapon_Dock", "")]
    public void Each_set_up_button_leaves_exactly_its_weapon_flags_set(string button, string flags)
    {
        var h = new EngineHarness().Open("Musou Saber");

        // Two other set-ups go first, so the button under test has old flags to clear; Weapon_Dock
        // must leave none. Each press gets a frame of its own.
        h.Press("Set_Up_Saber_connected").Frames(1).Press("Set_Up_DJ_Ju").Frames(1).Press(button).Frames(1);

        Assert.Equal(flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), WeaponFlags.Where(f => h.Find(f).ActiveInScene).Order());
    }

    [Fact]
    public void The_mode_buttons_switch_each_control_flag_on_and_off_alone()
    {
        // This press is still waiting when the loop starts. It runs in the same frame as the first
        // mode press, ahead of it, so the inspector is opened before its button is pressed.
        var h = new EngineHarness().Open("Genesis Driver").Press("Frame_Inspector_Open");

        foreach (string flag in GenesisFlags)
        {
            h.Press($"Mode_{flag}_On").Frames(1);
            Assert.Equal([flag], GenesisFlags.Where(f => h.Find(f).ActiveInScene));
            h.Press($"Mode_{flag}_Off").Frames(1);
            Assert.DoesNotContain(GenesisFlags, f => h.Find(f).ActiveInScene);
        }
    }

    [Fact]
    public void Choosing_another_seed_drains_the_liquid_the_last_one_poured()
    {
        var h = new EngineHarness().Open("Genesis Driver");

        // The five seconds give the handler time to pour; the check below makes sure there is
        // liquid to drain before another seed is chosen.
        h.Press("Pick_ELS_01").Frames(1).Press("Press_Henshin_Impact").Seconds(5);
        Assert.True(h.Find("ELS_Yellow_Liquid").ActiveInScene);
        h.PressPart("Pick_LS_01").Frames(1);

        Assert.False(h.Find("ELS_Yellow_Liquid").ActiveSelf);
        Assert.True(h.Find("LS_01").ActiveInScene);
    }
}
