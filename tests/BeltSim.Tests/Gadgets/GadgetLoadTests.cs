using BeltSim.Platform;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

[Collection(nameof(AloneOnTheHeap))]
public class GadgetLoadTests
{
    /// <summary>Counts faults and drops every other trace line, so that the trace itself holds no memory.</summary>
    private sealed class FaultCounter : ITraceSink
    {
        public int Faults { get; private set; }

        public void Write(double time, string verb, string name, string? values)
        {
            if (verb == "fault")
                Faults++;
        }
    }

    // Every flag that makes the runs long, and the buttons of every handler of the scene.
    [Theory]
    [InlineData("Powered Builder",
        "Buckle_Creation Hybrid_Buckle PoweredBuilder_First PoweredBuilder_Fight PoweredBuilder_FirstBuckle PoweredBuilder_Hybrid " +
        "PoweredBuilder_AllMighty PoweredBuilder_Strike Gigant_Sword_Buckle Gigant_Hammer_Buckle Gigant_Blaster_Buckle " +
        "Gigant_Shooter_Buckle Gigant_Dueler_Buckle Gigant_Breaker_Buckle Gigant_Arms_Buckle",
        "Action_Set Action_Buckle Action_Warning Action_Creation Action_Finisher Action_Holder Action_Creat_GigantHolder")]
    [InlineData("Laser Raise Riser",
        "Ziin_Card Beroba_Card Kekera_Card Kyuun_Card Premium_Beroba_Card Premium_Kekera_Card",
        "Action_Set Action_LaserOn")]
    [InlineData("Vision Driver",
        "Gazer_Controller Glare_Controller Glare2_Controller Glare_Hacking_UI",
        "Action_Install Action_UI")]
    public void A_hundred_presses_a_second_for_a_minute_all_finish_and_leave_memory_as_it_was(string scene, string flags, string buttons)
    {
        var h = GadgetRun.Open(scene, flags);
        var counter = new FaultCounter();
        h.Engine.TraceSink = counter;
        string[] handlers = buttons.Split(' ');

        // One round first, so that everything made once (code, tables, lists grown to size) is there before measuring.
        PressFor(h, handlers, seconds: 60);
        RunUntilIdle(h);
        long before = AloneOnTheHeap.Settled();

        PressFor(h, handlers, seconds: 60);
        RunUntilIdle(h);
        long after = AloneOnTheHeap.Settled();

        Assert.Equal(0, counter.Faults);
        Assert.Equal(0, h.Scene.WaitingSequences);
        Assert.True(after - before < 256 * 1024, $"memory grew by {after - before} bytes");
    }

    /// <summary>Presses the buttons in turn, 100 presses a second spread over the frames.</summary>
    private static void PressFor(EngineHarness h, string[] buttons, int seconds)
    {
        int pressed = 0;
        for (int frame = 1; frame <= seconds * 60; frame++)
        {
            for (int due = frame * 100 / 60; pressed < due; pressed++)
                h.Press(buttons[pressed % buttons.Length]);
            h.Frames(1);
        }
    }

    /// <summary>Runs on until no run is waiting any more; the longest run of these gadgets lasts well under two minutes.</summary>
    private static void RunUntilIdle(EngineHarness h)
    {
        for (int frame = 0; frame < 120 * 60 && h.Scene.WaitingSequences > 0; frame++)
            h.Frames(1);
    }
}
