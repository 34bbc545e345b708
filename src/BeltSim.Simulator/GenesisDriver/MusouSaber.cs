using System.Collections;
using BeltSim.Platform;
using BeltSim.Simulator.SengokuDriver;
using CueOf = System.Func<BeltSim.Simulator.GenesisDriver.MusouSaber, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.GenesisDriver.MusouSaber, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The Musou Saber and the weapons that share its scene (DJ Ju, the two joined, Sonic Arrow): the
/// lock-on with each set-up's standby loop, the charge finisher with the seed's charge sound and the
/// weapon's attack, and the power finisher. Every flag is read when its step is reached; nothing is
/// kept between presses.
/// </summary>
public sealed partial class MusouSaber : Behaviour
{
    // The reference fields are made from MusouSaber.fields and the lock-seed roster when the class is built.

    /// <summary>One accepted seed: its presence flag, its Charge cue and its Power cue; LS_00 and
    /// LS_Fake_03 have no Power cue, and the power finisher plays their Charge cue instead.</summary>
    public sealed record KeyRow(LockSeed Seed, FlagOf Flag, CueOf Charge, CueOf? Power);

    /// <summary>The accepted seeds without a Power cue.</summary>
    private static readonly string[] SeedsWithoutPower = ["LS_00", "LS_Fake_03"];

    /// <summary>The accepted seeds in test order: the LS_ seeds of the roster from LS_00 to LS_Xmas_07,
    /// then LS_Kiwami, then the ELS_ seeds. The finishers walk the array itself, which takes no enumerator.</summary>
    private static readonly KeyRow[] Keys =
    [
        .. new[] { LockSeedFamily.Numbered, LockSeedFamily.Named, LockSeedFamily.Kiwami, LockSeedFamily.Energy }
            .SelectMany(LockSeedRoster.OfFamily)
            .Select(seed => new KeyRow(seed, Flag(seed.Key), Cue(seed.Key + "_Charge"),
                SeedsWithoutPower.Contains(seed.Key) ? null : Cue(seed.Key + "_Power"))),
    ];

    /// <summary>The accepted seeds, for the scene that shows them.</summary>
    public static IReadOnlyList<KeyRow> KeyTable { get; } = Array.AsReadOnly(Keys);

    private static FlagOf Flag(string name) => FieldGetter.Of<MusouSaber, SceneObject>(name);

    private static CueOf Cue(string name) => FieldGetter.Of<MusouSaber, SoundCue>(name);

    /// <summary>A block's test: the weapon flag first, the second flag only when the weapon holds.</summary>
    private delegate bool Condition(MusouSaber c);

    private static readonly Condition SaberSeparated = c => c.Musou_Saber!.ActiveInScene && c.Separate_Weapone!.ActiveInScene;
    private static readonly Condition SaberConnected = c => c.Musou_Saber!.ActiveInScene && c.Connect_Weapone!.ActiveInScene;
    private static readonly Condition DJJuWithKachidoki = c => c.DJ_Ju!.ActiveInScene && c.LS_Kachidoki!.ActiveInScene;
    private static readonly Condition DJJuWithoutKachidoki = c => c.DJ_Ju!.ActiveInScene && !c.LS_Kachidoki!.ActiveInScene;
    private static readonly Condition JoinedWithKachidoki = c => c.DJ_Ju_Musou_Saber_Connect!.ActiveInScene && c.LS_Kachidoki!.ActiveInScene;
    private static readonly Condition JoinedWithoutKachidoki = c => c.DJ_Ju_Musou_Saber_Connect!.ActiveInScene && !c.LS_Kachidoki!.ActiveInScene;
    private static readonly Condition ArrowSet = c => c.Sonic_Arrow!.ActiveInScene;

    /// <summary>A lock-on block: what it shows and hides, then the wait before its standby loop.</summary>
    private sealed record StandbyBlock(
        Condition Holds,
        FlagOf[] Shown,
        FlagOf[] Hidden,
        double Seconds,
        CueOf Loop)
    {
        public Wait Wait { get; } = Wait.Seconds(Seconds);
    }

    /// <summary>The wait from the DJ Ju's lock-on sound to its standby loop, with or without the saber joined.</summary>
    public const double DJJuStandbySeconds = 3.25;

    private static readonly StandbyBlock[] StandbyBlocks =
    [
        new(SaberSeparated, [c => c.Finisher_header, c => c.Charge_Trigger], [c => c.Power_Trigger], 3, c => c.Loop_1),
        new(SaberConnected, [c => c.Finisher_header, c => c.Charge_Trigger], [c => c.Power_Trigger], 3, c => c.Loop_2),
        new(DJJuWithKachidoki, [c => c.DJ_JU_Finisher_Trigger_header, c => c.DJ_JU_Charge_Trigger], [c => c.DJ_JU_Power_Trigger], DJJuStandbySeconds, c => c.DJ_JU_Loop_Standby_1),
        new(DJJuWithoutKachidoki, [c => c.DJ_JU_Finisher_Trigger_header, c => c.DJ_JU_Charge_Trigger], [c => c.DJ_JU_Power_Trigger], DJJuStandbySeconds, c => c.DJ_JU_Loop_Standby_2),
        new(JoinedWithKachidoki, [c => c.DJ_JU_MusouSaber_Connect_Finisher_Trigger_header, c => c.DJ_JU_MusouSaber_Connect_Charge_Trigger], [c => c.DJ_JU_MusouSaber_Connect_Power_Trigger], DJJuStandbySeconds, c => c.DJ_JU_Musou_Saber_Connect_Loop_Standby_1),
        new(JoinedWithoutKachidoki, [c => c.DJ_JU_MusouSaber_Connect_Finisher_Trigger_header, c => c.DJ_JU_MusouSaber_Connect_Charge_Trigger], [c => c.DJ_JU_MusouSaber_Connect_Power_Trigger], DJJuStandbySeconds, c => c.DJ_JU_Musou_Saber_Connect_Loop_Standby_2),
        new(ArrowSet, [c => c.Sonic_Arrow_Finisher_header, c => c.Sonic_Arrow_Charge_Trigger], [], 3.5, c => c.Sonic_Arrow_Loop),
    ];

    /// <summary>A charge block: the wait before the weapon's attack cue.</summary>
    private sealed record AttackBlock(Condition Holds, double Seconds, CueOf Attack)
    {
        public Wait Wait { get; } = Wait.Seconds(Seconds);
    }

    private static readonly AttackBlock[] AttackBlocks =
    [
        new(SaberSeparated, 3.5, c => c.Charge_Attack_1),
        new(SaberConnected, 3.5, c => c.Charge_Attack_2),
        new(DJJuWithKachidoki, 3.5, c => c.DJ_Ju_Charge_Shoot_1),
        new(DJJuWithoutKachidoki, 3.5, c => c.DJ_Ju_Charge_Shoot_2),
        new(JoinedWithKachidoki, 1.5, c => c.DJ_Ju_Charge_Slash_1),
        new(JoinedWithoutKachidoki, 3.5, c => c.DJ_Ju_Charge_Slash_2),
        new(ArrowSet, 2.5, c => c.Sonic_Arrow_Charge_Attack),
    ];

    /// <summary>A weapon set-up's flag and its lock-on sound.</summary>
    private sealed record LockOnRow(FlagOf Flag, CueOf Sound);

    /// <summary>The lock-on sound of each weapon set-up, each tested in turn; the two DJ Ju set-ups share one.</summary>
    private static readonly LockOnRow[] LockOnSounds =
    [
        new(c => c.Musou_Saber, c => c.Lock_On),
        new(c => c.DJ_Ju, c => c.DJ_Ju_Lock_On),
        new(c => c.DJ_Ju_Musou_Saber_Connect, c => c.DJ_Ju_Lock_On),
        new(c => c.Sonic_Arrow, c => c.ELS_Lock_On),
    ];

    /// <summary>Every standby loop the lock-on may have started, in the order the charge stops them.</summary>
    private static readonly CueOf[] StandbyLoops =
    [
        c => c.Loop_1, c => c.Loop_2, c => c.DJ_JU_Loop_Standby_1, c => c.DJ_JU_Loop_Standby_2,
        c => c.DJ_JU_Musou_Saber_Connect_Loop_Standby_1, c => c.DJ_JU_Musou_Saber_Connect_Loop_Standby_2, c => c.Sonic_Arrow_Loop,
    ];

    /// <summary>
    /// Lock-on: lights the three standby headers at once, then plays the set-up's lock-on sound,
    /// switches its triggers and starts its standby loop. Among the seeds only LS_Kachidoki matters,
    /// and no seed cue plays.
    /// </summary>
    public void Musou_Saber_Lock_On_Impact()
    {
        Loop_Header_Sound!.Show();
        DJ_Ju_Loop_Header_Sound!.Show();
        Sonic_Arrow_Loop_Header_Sound!.Show();
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var row in LockOnSounds)
                if (row.Flag(this)!.ActiveInScene)
                    row.Sound(this)!.Play();
            foreach (var block in StandbyBlocks)
            {
                if (!block.Holds(this))
                    continue;
                foreach (var shown in block.Shown)
                    shown(this)!.Show();
                foreach (var hidden in block.Hidden)
                    hidden(this)!.Hide();
                yield return block.Wait;
                block.Loop(this)!.Play();
            }
        }
    }

    /// <summary>
    /// The charge finisher: ends every standby loop, switches the headers, plays each set seed's
    /// Charge cue at once and then the attack of every set-up that holds, each after its wait.
    /// </summary>
    public void Charge_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var loop in StandbyLoops)
                loop(this)!.Stop();
            Loop_Header_Sound!.Hide();
            DJ_Ju_Loop_Header_Sound!.Hide();
            Sonic_Arrow_Loop_Header_Sound!.Hide();
            Charge_Header_Sound!.Show();
            DJ_JU_Charge_Trigger!.Show();
            DJ_JU_MusouSaber_Connect_Charge_Trigger!.Show();
            Sonic_Arrow_Charge_Trigger!.Show();
            Power_Header_Sound!.Hide();
            DJ_JU_Power_Trigger!.Hide();
            DJ_JU_MusouSaber_Connect_Power_Trigger!.Hide();
            Finisher_header_Sound!.Show();
            foreach (var row in Keys)
                if (row.Flag(this)!.ActiveInScene)
                    row.Charge(this)!.Play();
            foreach (var block in AttackBlocks)
            {
                if (!block.Holds(this))
                    continue;
                yield return block.Wait;
                block.Attack(this)!.Play();
            }
        }
    }

    /// <summary>Switches the power headers and plays every set seed's power sound; no weapon is read and
    /// no loop is stopped.</summary>
    public void Power_Impact()
    {
        Charge_Header_Sound!.Hide();
        Power_Header_Sound!.Show();
        foreach (var row in Keys)
            if (row.Flag(this)!.ActiveInScene)
                (row.Power ?? row.Charge)(this)!.Play();
    }
}
