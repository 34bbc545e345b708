using System.Collections;
using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.SengokuDriver.SengokuDriverController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.SengokuDriver.SengokuDriverController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// The Sengoku Driver belt: lock-on with its standby loops, the transformation, the Active sounds,
/// the three cutting-blade finishers and Jinba mode. Every test reads its flag from the scene when
/// it is reached; the controller keeps nothing of its own beyond its references. Each press starts
/// a run of its own that nothing cancels, and no run stops the special loops or hides Kiwami_LS.
/// </summary>
public sealed partial class SengokuDriverController : Behaviour
{
    // The reference fields are made from SengokuDriverController.fields and the lock-seed roster when the class is built.

    /// <summary>The wait from the lock-on sound to the first standby loop, and between the loops.</summary>
    public static Wait LoopWait { get; } = Wait.Seconds(3.5);
    private static readonly Wait SeedWait = Wait.Seconds(1.5);
    private static readonly Wait ZipWait = Wait.Seconds(0.25);
    private static readonly Wait AfterZipWait = Wait.Seconds(1.25);
    private static readonly Wait JinbaSeedWait = Wait.Seconds(3);
    private static readonly Wait MixWait = Wait.Seconds(1);
    /// <summary>The wait from the mix sound to an energy seed's Jinba transformation cue.</summary>
    public static Wait AfterMixWait { get; } = Wait.Seconds(8.5);

    /// <summary>Lock-on: the lock-on sound, then each set loop flag's standby loop 3.5 s after the one before.</summary>
    public void LockOn_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in LockOnSteps(StandbyLoops))
                yield return wait;
        }
    }

    /// <summary>Lock-on for LS_Fake_03: its special loop instead of the standby loops.</summary>
    public void Fake_Loop_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in LockOnSteps(FakeLoop))
                yield return wait;
        }
    }

    /// <summary>Lock-on for LS_Messian: its special loop instead of the standby loops.</summary>
    public void Zakuro_Loop_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in LockOnSteps(ZakuroLoop))
                yield return wait;
        }
    }

    /// <summary>
    /// Transformation: stops the standby loops (not the special ones), switches the headers, then
    /// plays each set seed's transformation cue in roster order.
    /// </summary>
    public void Henshin_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Loop_1!.Stop();
            Loop_2!.Stop();
            Loop_3!.Stop();
            Loop_4!.Stop();
            Loop_Header!.Hide();
            Sound_Header!.Show();
            foreach (var row in Transformations)
            {
                if (!row.Flag(this)!.ActiveInScene)
                    continue;
                switch (row.Step)
                {
                    case TransformationStep.Zip:
                        yield return ZipWait;
                        Zip!.Play();
                        yield return AfterZipWait;
                        break;
                    case TransformationStep.ShowsKiwami:
                        Kiwami_LS!.Show();
                        yield return SeedWait;
                        break;
                    default:
                        yield return SeedWait;
                        break;
                }
                row.Cue(this)!.Play();
            }
        }
    }

    /// <summary>The Active action, at once: each set loop or knife flag plays its sound, the loops and two knives with a splash.</summary>
    public void Active_Impact()
    {
        foreach (var row in ActiveSounds)
        {
            if (!row.Flag(this)!.ActiveInScene)
                continue;
            row.Sound(this)!.Play();
            if (row.Splash)
                Splash!.Play();
        }
    }

    /// <summary>Squash finisher: the only one that hides Sound_Header.</summary>
    public void Squash_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sound_Header!.Hide();
            Squash_Header!.Show();
            Sparking_Header!.Hide();
            Au_Lait_Header!.Hide();
            foreach (var wait in FinisherSteps(Finisher.Squash))
                yield return wait;
        }
    }

    public void Au_Lait_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Au_Lait_Header!.Show();
            Squash_Header!.Hide();
            Sparking_Header!.Hide();
            foreach (var wait in FinisherSteps(Finisher.AuLait))
                yield return wait;
        }
    }

    public void Sparking_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sparking_Header!.Show();
            Squash_Header!.Hide();
            Au_Lait_Header!.Hide();
            foreach (var wait in FinisherSteps(Finisher.Sparking))
                yield return wait;
        }
    }

    /// <summary>
    /// Jinba transformation: each set ELS_ seed mixes (1 s, Mix_Sound, 8.5 s) and plays its fruit
    /// cue, then each lock seed set by its Jinba flag plays its cue 3 s after the step before.
    /// </summary>
    public void Jinba_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var row in JinbaRows)
            {
                if (!row.Flag(this)!.ActiveInScene)
                    continue;
                if (row.IsEnergySeed)
                {
                    yield return MixWait;
                    Mix_Sound!.Play();
                    yield return AfterMixWait;
                }
                else
                {
                    yield return JinbaSeedWait;
                }
                row.Transformation(this)!.Play();
            }
        }
    }

    public void Jinba_Squash_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in JinbaFinisherSteps(Finisher.Squash))
                yield return wait;
        }
    }

    public void Jinba_Au_Lait_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in JinbaFinisherSteps(Finisher.AuLait))
                yield return wait;
        }
    }

    public void Jinba_Sparking_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in JinbaFinisherSteps(Finisher.Sparking))
                yield return wait;
        }
    }

    private IEnumerable<Wait> LockOnSteps(IReadOnlyList<LoopRow> loops)
    {
        Lock_On!.Play();
        Loop_Header!.Show();
        foreach (var row in loops)
        {
            if (!row.Flag(this)!.ActiveInScene)
                continue;
            yield return LoopWait;
            row.Loop(this)!.Play();
        }
    }

    private IEnumerable<Wait> FinisherSteps(Finisher finisher)
    {
        foreach (var row in Finishers)
        {
            if (!row.Flag(this)!.ActiveInScene)
                continue;
            yield return SeedWait;
            row.Cues[(int)finisher](this)!.Play();
        }
    }

    /// <summary>The Jinba finishers test every Jinba row that has a cue of the finisher (all but LS_00's).</summary>
    private IEnumerable<Wait> JinbaFinisherSteps(Finisher finisher)
    {
        foreach (var row in JinbaRows)
        {
            if (row.FinisherCues is not { } cues || !row.Flag(this)!.ActiveInScene)
                continue;
            yield return JinbaSeedWait;
            cues[(int)finisher](this)!.Play();
        }
    }

    private enum TransformationStep
    {
        /// <summary>Wait 1.5 s, play the cue.</summary>
        Plain,
        /// <summary>Wait 0.25 s, play Zip, wait 1.25 s, play the cue.</summary>
        Zip,
        /// <summary>Show Kiwami_LS, wait 1.5 s, play the cue.</summary>
        ShowsKiwami,
    }

    private sealed record LoopRow(FlagOf Flag, CueOf Loop);

    private sealed record ActiveRow(FlagOf Flag, CueOf Sound, bool Splash);

    private sealed record TransformationRow(FlagOf Flag, CueOf Cue, TransformationStep Step);

    /// <summary>A finisher test: the seed's flag and its cue of each finisher, indexed by <see cref="Finisher"/>.</summary>
    private sealed record FinisherRow(FlagOf Flag, CueOf[] Cues);

    /// <summary>A row of the Jinba sequences: an ELS_ flag or a Jinba flag, and the finisher cues indexed
    /// by <see cref="Finisher"/>; LS_00's row has none.</summary>
    private sealed record JinbaRow(FlagOf Flag, bool IsEnergySeed, CueOf Transformation, CueOf[]? FinisherCues);

    private static FlagOf Flag(string name) => FieldGetter.Of<SengokuDriverController, SceneObject>(name);

    private static CueOf Cue(string name) => FieldGetter.Of<SengokuDriverController, SoundCue>(name);

    /// <summary>One cue per finisher, in the finishers' own order, so that a finisher is its index.</summary>
    private static CueOf[] FinisherCues(Func<Finisher, string> cueName) =>
        [.. Enum.GetValues<Finisher>().Select(finisher => Cue(cueName(finisher)))];

    private static readonly LoopRow[] StandbyLoops =
    [
        new(c => c.Loop_1_Control, c => c.Loop_1),
        new(c => c.Loop_2_Control, c => c.Loop_2),
        new(c => c.Loop_3_Control, c => c.Loop_3),
        new(c => c.Loop_4_Control, c => c.Loop_4),
    ];

    private static readonly LoopRow[] FakeLoop = [new(c => c.LS_Fake_03, c => c.Fake_Loop)];

    private static readonly LoopRow[] ZakuroLoop = [new(c => c.LS_Messian, c => c.Zakuro_Loop)];

    private static readonly ActiveRow[] ActiveSounds =
    [
        new(c => c.Loop_1_Control, c => c.Suiya, Splash: true),
        new(c => c.Loop_2_Control, c => c.Come_On, Splash: true),
        new(c => c.Loop_3_Control, c => c.Hai, Splash: true),
        new(c => c.Loop_4_Control, c => c.Rock_Guitar, Splash: true),
        new(c => c.Loop_Bank_Control, c => c.Bank_Knife, Splash: true),
        new(c => c.Hie_Control, c => c.Hie_Knife, Splash: true),
        new(c => c.V1_Knife_Control, c => c.V1_Knife, Splash: false),
        new(c => c.W_Knife_Control, c => c.W_Knife, Splash: false),
        new(c => c.OOO_Knife_Control, c => c.OOO_Knife, Splash: false),
        new(c => c.Fourze_Knife_Control, c => c.Fourze_Knife, Splash: false),
        new(c => c.Wizard_Knife_Control, c => c.Wizard_Knife, Splash: false),
    ];

    /// <summary>The seeds whose transformation does more than wait and play; every other seed is plain.</summary>
    private static readonly Dictionary<string, TransformationStep> TransformationSteps = new()
    {
        ["LS_Golden"] = TransformationStep.Zip,
        ["LS_Darkness"] = TransformationStep.Zip,
        ["LS_Kachidoki"] = TransformationStep.ShowsKiwami,
    };

    /// <summary>The transformation's tests, LS_00 to LS_Drive in roster order.</summary>
    private static readonly TransformationRow[] Transformations =
    [
        .. LockSeedRoster.Seeds.Where(seed => seed.HasTransformationCue).Select(seed => new TransformationRow(
            Flag(seed.Key), Cue(seed.TransformationCue),
            TransformationSteps.GetValueOrDefault(seed.Key, TransformationStep.Plain))),
    ];

    /// <summary>The finishers' tests, LS_01 to LS_Kiwami in roster order.</summary>
    private static readonly FinisherRow[] Finishers =
    [
        .. LockSeedRoster.Seeds.Where(seed => seed.HasFinisherCues)
            .Select(seed => new FinisherRow(Flag(seed.Key), FinisherCues(seed.FinisherCue))),
    ];

    /// <summary>The Jinba sequences' tests: the ELS_ seeds first, then the Jinba flags in roster order.</summary>
    private static readonly JinbaRow[] JinbaRows =
    [
        .. LockSeedRoster.OfFamily(LockSeedFamily.Energy).Select(seed => JinbaRowOf(seed, Flag(seed.Key), isEnergySeed: true)),
        .. LockSeedRoster.Seeds.Where(seed => seed.HasJinbaFlag).Select(seed => JinbaRowOf(seed, Flag(seed.JinbaFlag), isEnergySeed: false)),
    ];

    private static JinbaRow JinbaRowOf(LockSeed seed, FlagOf flag, bool isEnergySeed) => new(
        flag, isEnergySeed, Cue(seed.JinbaTransformationCue),
        seed.HasJinbaFinisherCues ? FinisherCues(seed.JinbaFinisherCue) : null);
}
