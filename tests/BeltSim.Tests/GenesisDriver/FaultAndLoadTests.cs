/*
 * Checks how the driver scenes behave with a missing reference and under a long burst of input.
 * The fault tests empty one field on a live controller, press two handlers and expect a single
 * fault line while the other run still sounds. The load test drives the engine frame by frame: it
 * idles, takes a memory baseline, presses handlers in rotation, lets the runs drain, then checks
 * waiting runs and memory growth.
 */
using BeltSim.Platform;
using BeltSim.Simulator.GenesisDriver;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

public class FaultAndLoadTests
{
    [Fact]
    public void An_empty_cue_ends_only_the_transformation_that_reaches_it()
    {
        var h = Rig.Open("Genesis Driver", "LS_01 LS_02");
        h.Scene.Behaviours.OfType<GenesisDriverController>().Single().LS_01_Active = null;

        h.Call("GenesisDriverController.Henshin_Impact").Call("GenesisDriverController.Squash_Impact").Seconds(10);

        // LS_01's wait ends at 3.500, where its empty cue faults. Only the start of the line is
        // compared, which leaves the message text open.
        Assert.StartsWith("3.500 fault GenesisDriverController RemoveAfterSeconds NullReferenceException", Assert.Single(h.Lines("fault")));
        // The transformation stops at LS_01 and never reaches LS_02; the Squash run goes on.
        Assert.Equal(["1.500 play LS_01_Squash", "3.000 play LS_02_Squash"], h.Lines("play"));
    }

    [Fact]
    public void An_empty_header_ends_only_that_press_of_power_and_the_lock_off_still_sounds()
    {
        var h = Rig.Open("Musou Saber", "Sonic_Arrow LS_01");
        h.Scene.Behaviours.OfType<MusouSaber>().Single().Charge_Header_Sound = null;

        h.Call("MusouSaber.Power_Impact").Call("WeaponeLockOff.Lock_Off_Impact").Seconds(1);

        // Power hides Charge_Header_Sound as its first step, so the fault comes inside the handler
        // at 0.000, before LS_01's power sound.
        Assert.StartsWith("0.000 fault MusouSaber Power_Impact NullReferenceException", Assert.Single(h.Lines("fault")));
        Assert.Equal(["0.000 play ELS_Lock_Off"], h.Lines("play"));
    }

    /// <summary>
    /// Set together, the saber flags give lock-on waits of 3, 3, 3.25, 3.25 and 3.5 s, which add up
    /// to 16 s.
    /// </summary>
    public static TheoryData<string, string, string[]> Handlers => new()
    {
        { "Genesis Driver", "ELS_01 LS_Golden LS_Drive Soda_Control Liquid_Control",
            ["LockOn_Impact", "Active_Impact", "Henshin_Impact", "Squash_Impact", "Sparking_Impact"] },
        { "Musou Saber", "Musou_Saber Separate_Weapone Connect_Weapone DJ_Ju DJ_Ju_Musou_Saber_Connect Sonic_Arrow LS_Kachidoki LS_00 ELS_HEX",
            ["MusouSaber.Musou_Saber_Lock_On_Impact", "MusouSaber.Charge_Impact", "MusouSaber.Power_Impact", "WeaponeLockOff.Lock_Off_Impact"] },
    };

    // 100 presses a second across every handler for a minute of scene time, untraced as in the
    // window: every run ends once the presses stop, and what the runs took is given back.
    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_minute_of_presses_at_a_hundred_a_second_leaves_no_run_and_no_memory_behind(string scene, string flags, string[] handlers)
    {
        var engine = new Engine(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock(60));
        engine.Open(scene);
        foreach (string flag in flags.Split(' '))
            engine.Scene!.Find(flag)!.Show();
        var calls = handlers
            .Select(name => Bindings.Resolve(engine.Scene!, name.Contains('.') ? name : "GenesisDriverController." + name, out _)!)
            .ToArray();
        int presses = 0;
        void RunSeconds(int seconds, bool pressing)
        {
            // Integer division spreads the presses as 1, 2, 2 over three frames, so 3600 frames
            // give exactly 6000.
            for (int frame = 1; frame <= seconds * 60; frame++)
                engine.RunFrame(() =>
                {
                    // 100 a second at 60 frames a second: five presses every three frames.
                    for (int due = presses + (frame * 100 / 60 - (frame - 1) * 100 / 60); pressing && presses < due; presses++)
                        calls[presses % calls.Length].Invoke();
                });
        }

        // Idling first puts what the opened scene itself takes into the baseline.
        RunSeconds(15, pressing: false);
        long before = Settled();
        RunSeconds(60, pressing: true);
        // Read before the drain: a count above zero shows that the load did leave runs waiting, so
        // the later zero means something.
        int waitingUnderLoad = engine.Scene!.WaitingSequences;
        // The longest run, the lock-on with every set-up and mode set, lasts 16 s.
        RunSeconds(30, pressing: false);

        Assert.Equal(6000, presses);
        Assert.True(waitingUnderLoad > 0);
        Assert.Equal(0, engine.Scene.WaitingSequences);
        Assert.InRange(Settled() - before, long.MinValue, 512 * 1024);
    }

    /// <summary>
    /// The second collection frees objects whose finalizers ran after the first, so the two
    /// readings compare live memory.
    /// </summary>
    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
