using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

[Collection(nameof(AloneOnTheHeap))]
public class LoadTests
{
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
            for (int frame = 1; frame <= seconds * 60; frame++)
                engine.RunFrame(() =>
                {
                    // 100 a second at 60 frames a second: five presses every three frames.
                    for (int due = presses + (frame * 100 / 60 - (frame - 1) * 100 / 60); pressing && presses < due; presses++)
                        calls[presses % calls.Length].Invoke();
                });
        }

        RunSeconds(15, pressing: false);
        long before = AloneOnTheHeap.Settled();
        RunSeconds(60, pressing: true);
        int waitingUnderLoad = engine.Scene!.WaitingSequences;
        // The longest run, the lock-on with every set-up and mode set, lasts 16 s.
        RunSeconds(30, pressing: false);

        Assert.Equal(6000, presses);
        Assert.True(waitingUnderLoad > 0);
        Assert.Equal(0, engine.Scene.WaitingSequences);
        Assert.InRange(AloneOnTheHeap.Settled() - before, long.MinValue, 512 * 1024);
    }
}
