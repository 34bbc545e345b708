/*
 * Checks the order, timing and flag rules of one belt scene by running short text scenarios and
 * comparing what they trace. Cases holds the data; Sequences_play_as_written takes one row at a
 * time, puts the command that opens the scene in front, runs it through ScenarioHarness and
 * reduces the output to belt effects with IsOfTheBelt. What remains must equal the expected text
 * line by line, so a changed delay, an extra sound or a swapped pair fails the row. Times count
 * from 0.000 of the row's own run.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SengokuDriver;

/// <summary>
/// The belt's sequences through the scenario runner: each case sets flags, presses handlers and
/// compares the whole trace after the scene opens with the lines written here.
/// </summary>
public class SengokuDriverSequenceTests
{
    /// <summary>
    /// Each row is a title, the commands to run and the trace expected from them. The expected text
    /// repeats the scenario's own show and hide commands, since these are traced like the belt's
    /// effects. The roster, not the order of setting, decides who plays first: LS_Drive is set
    /// before LS_03, yet LS_03 plays first. A matching row costs its wait and an unset one costs
    /// nothing, so the six cues of the first transformation, 1.5 s apart, end at 6 x 1.5 = 9.0 s.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        {
            "transformation: seeds of five families at once, in roster order, with the Zip and Kiwami_LS rows",
            """
            show ELS_01
            show LS_Drive
            show LS_Kiwami
            show LS_V2
            show LS_Kachidoki
            show LS_Darkness
            show LS_Golden
            show LS_03
            call SengokuDriverController.Henshin_Impact
            wait 12
            """,
            """
            0.000 show ELS_01
            0.000 show LS_Drive
            0.000 show LS_Kiwami
            0.000 show LS_V2
            0.000 show LS_Kachidoki
            0.000 show LS_Darkness
            0.000 show LS_Golden
            0.000 show LS_03
            0.000 stop Loop_1
            0.000 stop Loop_2
            0.000 stop Loop_3
            0.000 stop Loop_4
            0.000 hide Loop_Header
            0.000 show Sound_Header
            1.500 play LS_03_Active
            1.750 play Zip
            3.000 play LS_Golden_Active
            3.250 play Zip
            4.500 play LS_Darkness_Active
            4.500 show Kiwami_LS
            6.000 play LS_Kachidoki_Active
            7.500 play LS_V2_Active
            9.000 play LS_Drive_Active
            """
        },
        {
            "transformation with no seed: loops stopped, headers switched, nothing else",
            """
            call SengokuDriverController.Henshin_Impact
            wait 3
            """,
            """
            0.000 stop Loop_1
            0.000 stop Loop_2
            0.000 stop Loop_3
            0.000 stop Loop_4
            0.000 hide Loop_Header
            0.000 show Sound_Header
            """
        },
        {
            "lock-on with all four loops: 3.5 s apart, none stopping the others",
            """
            show Loop_4_Control
            show Loop_1_Control
            show Loop_3_Control
            show Loop_2_Control
            call SengokuDriverController.LockOn_Impact
            wait 20
            """,
            """
            0.000 show Loop_4_Control
            0.000 show Loop_1_Control
            0.000 show Loop_3_Control
            0.000 show Loop_2_Control
            0.000 play Lock_On
            0.000 show Loop_Header
            3.500 play Loop_1
            7.000 play Loop_2
            10.500 play Loop_3
            14.000 play Loop_4
            """
        },
        {
            "lock-on, then a transformation and flag changes during its waits",
            """
            show Loop_1_Control
            show Loop_2_Control
            show Loop_3_Control
            show LS_Sliver
            call SengokuDriverController.LockOn_Impact
            wait 4
            call SengokuDriverController.Henshin_Impact
            wait 2
            hide Loop_3_Control
            show Loop_4_Control
            wait 10
            """,
            """
            0.000 show Loop_1_Control
            0.000 show Loop_2_Control
            0.000 show Loop_3_Control
            0.000 show LS_Sliver
            0.000 play Lock_On
            0.000 show Loop_Header
            3.500 play Loop_1
            4.000 stop Loop_1
            4.000 stop Loop_2
            4.000 stop Loop_3
            4.000 stop Loop_4
            4.000 hide Loop_Header
            4.000 show Sound_Header
            5.500 play LS_Sliver_Active
            6.000 hide Loop_3_Control
            6.000 show Loop_4_Control
            7.000 play Loop_2
            10.500 play Loop_4
            """
        },
        {
            "the special lock-ons: each plays its loop only with its seed set",
            """
            call SengokuDriverController.Fake_Loop_Impact
            call SengokuDriverController.Zakuro_Loop_Impact
            wait 4
            show LS_Fake_03
            show LS_Messian
            call SengokuDriverController.Zakuro_Loop_Impact
            call SengokuDriverController.Fake_Loop_Impact
            wait 4
            """,
            """
            0.000 play Lock_On
            0.000 show Loop_Header
            0.000 play Lock_On
            0.000 show Loop_Header
            4.000 show LS_Fake_03
            4.000 show LS_Messian
            4.000 play Lock_On
            4.000 show Loop_Header
            4.000 play Lock_On
            4.000 show Loop_Header
            7.500 play Zakuro_Loop
            7.500 play Fake_Loop
            """
        },
        {
            "Active: each set flag's sound, Splash after the loops, Bank and Hie only",
            """
            show Wizard_Knife_Control
            show Hie_Control
            show Loop_1_Control
            show W_Knife_Control
            call SengokuDriverController.Active_Impact
            wait 1
            """,
            """
            0.000 show Wizard_Knife_Control
            0.000 show Hie_Control
            0.000 show Loop_1_Control
            0.000 show W_Knife_Control
            0.000 play Suiya
            0.000 play Splash
            0.000 play Hie_Knife
            0.000 play Splash
            0.000 play W_Knife
            0.000 play Wizard_Knife
            """
        },
        {
            "Squash: its headers, then LS_01 and LS_Kiwami; LS_00, ELS_ and Jinba flags are not read",
            """
            show LS_Kiwami
            show LS_00
            show ELS_01
            show LS_Gaim_Jinba_Control
            show LS_01
            call SengokuDriverController.Squash_Impact
            wait 4
            """,
            """
            0.000 show LS_Kiwami
            0.000 show LS_00
            0.000 show ELS_01
            0.000 show LS_Gaim_Jinba_Control
            0.000 show LS_01
            0.000 hide Sound_Header
            0.000 show Squash_Header
            0.000 hide Sparking_Header
            0.000 hide Au_Lait_Header
            1.500 play LS_01_Squash
            3.000 play LS_Kiwami_Squash
            """
        },
        {
            "Au Lait and Sparking: their headers, Sound_Header untouched, a seed set during the run counts",
            """
            show LS_V10
            call SengokuDriverController.Au_Lait_Impact
            wait 1
            show LS_Drive
            call SengokuDriverController.Sparking_Impact
            wait 4
            """,
            """
            0.000 show LS_V10
            0.000 show Au_Lait_Header
            0.000 hide Squash_Header
            0.000 hide Sparking_Header
            1.000 show LS_Drive
            1.000 show Sparking_Header
            1.000 hide Squash_Header
            1.000 hide Au_Lait_Header
            1.500 play LS_V10_Au_Lait
            2.500 play LS_V10_Sparking
            3.000 play LS_Drive_Au_Lait
            4.000 play LS_Drive_Sparking
            """
        },
        {
            "Jinba: an ELS_ seed and a lock seed together, the ELS_ seed first; the plain flag is ignored",
            """
            show LS_Gaim
            show LS_Gaim_Jinba_Control
            show ELS_01
            call SengokuDriverController.Jinba_Impact
            wait 14
            """,
            """
            0.000 show LS_Gaim
            0.000 show LS_Gaim_Jinba_Control
            0.000 show ELS_01
            1.000 play Mix_Sound
            9.500 play Jinba_Lemon_Sound
            12.500 play LS_Gaim_Jinba_Active_Sound
            """
        },
        {
            "Jinba: two ELS_ seeds mix once each; LS_00 has a Jinba transformation cue",
            """
            show ELS_HEX
            show ELS_02
            show LS_00_Jinba_Control
            call SengokuDriverController.Jinba_Impact
            wait 23
            """,
            """
            0.000 show ELS_HEX
            0.000 show ELS_02
            0.000 show LS_00_Jinba_Control
            1.000 play Mix_Sound
            9.500 play Jinba_Cherry_Sound
            10.500 play Mix_Sound
            19.000 play Jinba_DragonFruits_Sound
            22.000 play LS_00_Jinba_Active_Sound
            """
        },
        {
            "the Jinba finishers: 3 s per matching row, LS_00 not tested, no header switched",
            """
            show LS_00_Jinba_Control
            show LS_OOO_Putotyra_Jinba_Control
            show ELS_06
            call SengokuDriverController.Jinba_Squash_Impact
            wait 7
            call SengokuDriverController.Jinba_Au_Lait_Impact
            wait 7
            call SengokuDriverController.Jinba_Sparking_Impact
            wait 7
            """,
            """
            0.000 show LS_00_Jinba_Control
            0.000 show LS_OOO_Putotyra_Jinba_Control
            0.000 show ELS_06
            3.000 play Jinba_Marroon_Squash_Sound
            6.000 play LS_OOO_Putotyra_Jinba_Squash_Sound
            10.000 play Jinba_Marroon_Au_Lait_Sound
            13.000 play LS_OOO_Putotyra_Jinba_Au_Lait_Sound
            17.000 play Jinba_Marroon_Sparking_Sound
            20.000 play LS_OOO_Putotyra_Jinba_Sparking_Sound
            """
        },
        {
            "opening: V and character seeds at once in roster order; numbered, named, Kiwami and ELS_ have none",
            """
            call LockseedActive.Lockseed_Impact
            show LS_Drive
            show LS_01
            show LS_Golden
            show LS_Kiwami
            show ELS_HEX
            show LS_V1
            call LockseedActive.Lockseed_Impact
            wait 1
            """,
            """
            0.000 show LS_Drive
            0.000 show LS_01
            0.000 show LS_Golden
            0.000 show LS_Kiwami
            0.000 show ELS_HEX
            0.000 show LS_V1
            0.000 play LS_V1_On
            0.000 play LS_Drive_On
            """
        },
        {
            "lock-off: only while Lock_On is active in the scene, restarting on a second press",
            """
            call LockOff.Lock_Off_Impact
            show LockOff.Lock_On
            call LockOff.Lock_Off_Impact
            call LockOff.Lock_Off_Impact
            hide Lock_State
            call LockOff.Lock_Off_Impact
            wait 1
            """,
            """
            0.000 show Lock_On
            0.000 play Lock_Off
            0.000 play Lock_Off
            0.000 hide Lock_State
            """
        },
    };

    /// <summary>
    /// Flags are read when a sequence reaches their row, not when it starts. In the lock-on joined
    /// by a transformation, Loop_3_Control is hidden and Loop_4_Control shown at 6.000, so after
    /// Loop_2 at 7.000 Loop_3 is passed over and Loop_4 plays at 7.0 + 3.5 = 10.500. The same row
    /// shows that the stop lines at 4.000 do not end the running lock-on. Keep the waits of a new
    /// row longer than its last expected cue, or the run ends before that cue is traced.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Sequences_play_as_written(string title, string commands, string expected)
    {
        // The runner starts in the menu, so the scene command must come first; the row's commands
        // then begin at 0.000 in the belt. Sequences started by separate calls run side by side:
        // Au Lait called at 0.0 plays LS_V10 at 1.500 and LS_Drive at 3.000, while Sparking called
        // at 1.0 plays them at 2.500 and 4.000. In Jinba an ELS_ seed takes 1.0 s to Mix_Sound and
        // 8.5 s more to its own cue, and a lock seed adds 3.0 s: 1.000, 9.500, 12.500.
        var (exit, output, errors) = ScenarioHarness.Run("scene Sengoku Driver\n" + commands);
        // Tested before the trace, so that a failed run is reported with its exit code and error
        // text and not as a difference in lines. The title serves only to tell which row failed.
        Assert.True(exit == 0 && errors == "", $"{title}: exit {exit}, {errors}");
        // Drops everything up to and including the line that opens the scene, and with it what the
        // menu traced before. The whole line must match, time included; without it nothing would
        // be left and the comparison below would fail. Faults are kept by the filter, so an
        // unexpected one shows up as an extra line.
        var trace = output.Lines().SkipWhile(l => l != "0.000 scene Sengoku Driver").Skip(1).Where(IsOfTheBelt);
        // Compares ordered text, so effects of one moment must also come in the written order, as
        // with Splash directly after Suiya and after Hie_Knife. A silent press is proved by
        // absence: in the lock-off row only two of four calls leave a line, because Lock_On is not
        // yet shown at the first and Lock_State is hidden before the last.
        Assert.Equal(expected.Lines(), trace);
    }

    /// <summary>Sounds, switches and faults, leaving out the shared frame that every belt scene has.</summary>
    private static bool IsOfTheBelt(string line) => ToyEffects.IsToyEffect(line, "play", "stop", "show", "hide", "fault");
}
