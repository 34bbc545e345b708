using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Toys;

/// <summary>
/// A minute of a hundred presses a second on every toy, spread over its handlers, with the flags
/// that make its runs long: every run ends, none faults, and the heap comes back to its level.
/// </summary>
[Collection(nameof(AloneOnTheHeap))]
public class LoadTests
{
    private const int Fps = 60;
    private const int PressesPerSecond = 100;
    private const int PressSeconds = 60;

    /// <summary>Every run of these toys ends well within this long after the last press.</summary>
    private const int LongestRunSeconds = 120;

    /// <summary>
    /// Each toy: its scene, the flags set, the handlers pressed in turn (a binding `Class.Method`,
    /// or the name of a button, pressed as a person would), whether its runs wait (so that under
    /// load many are in flight at once), and, where there is one, the cue that every run of the
    /// first handler ends with.
    /// </summary>
    public static TheoryData<string, string, string, bool, string?> Toys => new()
    {
        {
            "Desire Driver", "L_Magnum R_Zombie L_Super_Buckle R_BoostMK2 VicObj L_Main_Hyper",
            "DriverSoundController.DesireSoundController Victory.VictoryData GrandVictoryController.GrandVictoryData " +
            "RemoveBuckleSet.SetRemover SetController.Set_Impact",
            true,
            // The Zombie's reaction to the Super buckle is the last step of the belt's run.
            "Zombie"
        },
        {
            "Sengoku Driver",
            "LS_01 LS_Golden LS_Kachidoki LS_Fake_03 LS_Messian LS_V3 LS_W LS_Kiwami ELS_01 LS_Gaim_Jinba_Control " +
            "Loop_1_Control Loop_4_Control Hie_Control W_Knife_Control Lock_On",
            "SengokuDriverController.LockOn_Impact SengokuDriverController.Fake_Loop_Impact " +
            "SengokuDriverController.Zakuro_Loop_Impact SengokuDriverController.Henshin_Impact " +
            "SengokuDriverController.Active_Impact SengokuDriverController.Squash_Impact " +
            "SengokuDriverController.Au_Lait_Impact SengokuDriverController.Sparking_Impact " +
            "SengokuDriverController.Jinba_Impact SengokuDriverController.Jinba_Squash_Impact " +
            "SengokuDriverController.Jinba_Au_Lait_Impact SengokuDriverController.Jinba_Sparking_Impact " +
            "LockseedActive.Lockseed_Impact LockOff.Lock_Off_Impact",
            true, null
        },
        {
            "Genesis Driver", "ELS_01 LS_Golden LS_Drive Soda_Control Liquid_Control",
            "GenesisDriverController.LockOn_Impact GenesisDriverController.Active_Impact GenesisDriverController.Henshin_Impact " +
            "GenesisDriverController.Squash_Impact GenesisDriverController.Sparking_Impact",
            true, null
        },
        {
            "Musou Saber", "Musou_Saber Separate_Weapone Connect_Weapone DJ_Ju DJ_Ju_Musou_Saber_Connect Sonic_Arrow LS_Kachidoki LS_00 ELS_HEX",
            "MusouSaber.Musou_Saber_Lock_On_Impact MusouSaber.Charge_Impact MusouSaber.Power_Impact WeaponeLockOff.Lock_Off_Impact",
            true, null
        },
        {
            "Powered Builder",
            "Buckle_Creation Hybrid_Buckle PoweredBuilder_First PoweredBuilder_Fight PoweredBuilder_FirstBuckle PoweredBuilder_Hybrid " +
            "PoweredBuilder_AllMighty PoweredBuilder_Strike Gigant_Sword_Buckle Gigant_Hammer_Buckle Gigant_Blaster_Buckle " +
            "Gigant_Shooter_Buckle Gigant_Dueler_Buckle Gigant_Breaker_Buckle Gigant_Arms_Buckle",
            "Action_Set Action_Buckle Action_Warning Action_Creation Action_Finisher Action_Holder Action_Creat_GigantHolder",
            true, null
        },
        {
            "Laser Raise Riser", "Ziin_Card Beroba_Card Kekera_Card Kyuun_Card Premium_Beroba_Card Premium_Kekera_Card",
            "Action_Set Action_LaserOn",
            false, null
        },
        {
            "Vision Driver", "Gazer_Controller Glare_Controller Glare2_Controller Glare_Hacking_UI",
            "Action_Install Action_UI",
            true, null
        },
    };

    [Theory]
    [MemberData(nameof(Toys))]
    public void A_minute_of_a_hundred_presses_a_second_ends_every_run_and_leaves_the_heap_as_it_was(
        string scene, string flags, string handlers, bool runsWait, string? lastCueOfFirstHandler)
    {
        var sink = new CountingTraceSink(lastCueOfFirstHandler);
        var h = SceneRig.Open(scene, flags);
        h.Engine.TraceSink = sink;
        string[] presses = handlers.Split(' ');

        // One round first, so that everything made once (code, tables, lists grown to size) is there before measuring.
        PressAMinute(h, presses);
        RunUntilIdle(h);
        long before = AloneOnTheHeap.Settled();
        (int plays, int lastSteps) = (sink.Plays, sink.WatchedPlays);

        int waitingUnderLoad = PressAMinute(h, presses);
        int idleAfter = RunUntilIdle(h);
        long after = AloneOnTheHeap.Settled();

        int pressCount = PressesPerSecond * PressSeconds;
        Assert.Equal(0, sink.Faults);
        // Every press did some work; where runs wait, many are in flight under load, yet they end
        // while the presses go on rather than pile up, and they are all over soon after.
        Assert.True(sink.Plays - plays >= pressCount, $"{sink.Plays - plays} plays for {pressCount} presses");
        int least = runsWait ? 1 : 0;
        Assert.InRange(waitingUnderLoad, least, pressCount / 2);
        Assert.InRange(idleAfter, least, LongestRunSeconds * Fps - 1);
        Assert.Equal(0, h.Scene.WaitingSequences);
        if (lastCueOfFirstHandler is not null)
            Assert.Equal(pressCount / presses.Length, sink.WatchedPlays - lastSteps);
        Assert.True(after - before < 256 * 1024, $"the heap grew by {after - before} bytes");
    }

    /// <summary>Presses the handlers in turn, 100 presses a second spread over the frames; returns the runs waiting at the end.</summary>
    private static int PressAMinute(EngineHarness h, string[] presses)
    {
        int pressed = 0;
        for (int frame = 1; frame <= PressSeconds * Fps; frame++)
        {
            for (int due = frame * PressesPerSecond / Fps; pressed < due; pressed++)
            {
                string press = presses[pressed % presses.Length];
                if (press.Contains('.'))
                    h.Call(press);
                else
                    h.Press(press);
            }
            h.Frames(1);
        }
        return h.Scene.WaitingSequences;
    }

    /// <summary>Runs frames until no run is waiting any more, or the longest run is over; returns the frames run.</summary>
    private static int RunUntilIdle(EngineHarness h)
    {
        int frames = 0;
        for (; frames < LongestRunSeconds * Fps && h.Scene.WaitingSequences > 0; frames++)
            h.Frames(1);
        return frames;
    }
}
