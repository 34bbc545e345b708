using System.Collections;
using BeltSim.Platform;
using BeltSim.Simulator.SengokuDriver;
using CueOf = System.Func<BeltSim.Simulator.GenesisDriver.GenesisDriverController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.GenesisDriver.GenesisDriverController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The Genesis Driver belt: lock-on with its standby loop, the Active sounds, the transformation that
/// pours the set seed's coloured liquid before its sound, and the Squash and Sparking finishers.
/// Which seed is set is read from the key presence flags at the moment each test is reached; the
/// controller keeps nothing of its own between presses.
/// </summary>
public sealed partial class GenesisDriverController : Behaviour
{
    // The reference fields are made from GenesisDriverController.fields and the lock-seed roster when the class is built.

    private static readonly Wait ZipWait = Wait.Seconds(1);
    /// <summary>The wait from the lock-on sound to the standby loop.</summary>
    public static Wait StandbyWait { get; } = Wait.Seconds(4.3);
    private static readonly Wait FinisherWait = Wait.Seconds(1.5);

    /// <summary>
    /// One accepted seed: its presence flag, the liquid shown and the wait before its transformation
    /// cue (and whether a zip, with its extra pause, follows that wait), and its cues; LS_00 has no
    /// finisher cues.
    /// </summary>
    public sealed record KeyRow(
        LockSeed Seed,
        FlagOf Flag,
        FlagOf Liquid,
        Wait Wait,
        bool PlaysZip,
        CueOf Active,
        CueOf? Squash,
        CueOf? Sparking);

    /// <summary>How a seed's transformation pours: the liquid it shows, the wait before its cue, and the zip.</summary>
    private sealed record Pour(string Liquid, double Wait, bool PlaysZip = false);

    /// <summary>Every seed but those below pours the clear liquid and sounds 3.5 s later.</summary>
    private static readonly Pour ClearPour = new("ELS_Liquid", 3.5);

    /// <summary>The seeds that pour otherwise: the energy seeds of their own colour, LS_Golden early with its zip.</summary>
    private static readonly Dictionary<string, Pour> OwnPours = new()
    {
        ["ELS_01"] = new("ELS_Yellow_Liquid", 4.7),
        ["ELS_02"] = new("ELS_Magenta_Liquid", 4.7),
        ["ELS_03"] = new("ELS_Pink_Liquid", 4.7),
        ["ELS_04"] = new("ELS_Orange_Liquid", 4.7),
        ["ELS_HEX"] = new("ELS_Red_Liquid", 4.7),
        ["LS_Golden"] = new("ELS_Liquid", 0.75, PlaysZip: true),
    };

    /// <summary>
    /// The seconds a liquid takes to pour before the transformation sound: the wait of the seeds
    /// that usually show it, and each seed that pours it over a time of its own (LS_Golden pours
    /// the clear liquid early).
    /// </summary>
    public static (double Usual, IReadOnlyList<(string Seed, double Seconds)> OwnTimes) PourSeconds(string liquid)
    {
        var own = OwnPours.Where(pour => pour.Value.Liquid == liquid).Select(pour => (Seed: pour.Key, Seconds: pour.Value.Wait)).ToList();
        double usual = liquid == ClearPour.Liquid ? ClearPour.Wait : own[0].Seconds;
        return (usual, [.. own.Where(pour => pour.Seconds != usual)]);
    }

    /// <summary>The one accepted seed without finisher cues.</summary>
    private const string SeedWithoutFinishers = "LS_00";

    /// <summary>Every accepted seed in the order the sequences test them: the ELS_ seeds first, then the
    /// LS_ seeds in roster order from LS_00 to LS_Drive. The sequences walk the array itself, which
    /// takes no enumerator.</summary>
    private static readonly KeyRow[] Keys =
    [
        .. LockSeedRoster.OfFamily(LockSeedFamily.Energy)
            .Concat(LockSeedRoster.Seeds.Where(seed => seed.HasTransformationCue))
            .Select(KeyRowOf),
    ];

    /// <summary>The accepted seeds, for the scene that shows them.</summary>
    public static IReadOnlyList<KeyRow> KeyTable { get; } = Array.AsReadOnly(Keys);

    private static KeyRow KeyRowOf(LockSeed seed)
    {
        var pour = OwnPours.GetValueOrDefault(seed.Key, ClearPour);
        bool hasFinishers = seed.Key != SeedWithoutFinishers;
        return new KeyRow(seed, Flag(seed.Key), Flag(pour.Liquid), Wait.Seconds(pour.Wait), pour.PlaysZip,
            Cue(seed.TransformationCue),
            hasFinishers ? Cue(seed.FinisherCue(Finisher.Squash)) : null,
            hasFinishers ? Cue(seed.FinisherCue(Finisher.Sparking)) : null);
    }

    private static FlagOf Flag(string name) => FieldGetter.Of<GenesisDriverController, SceneObject>(name);

    private static CueOf Cue(string name) => FieldGetter.Of<GenesisDriverController, SoundCue>(name);

    /// <summary>A control flag of Active_Impact with the sound it plays.</summary>
    private sealed record ActiveRow(FlagOf Flag, CueOf Sound);

    /// <summary>The control flags of Active_Impact with the sound each one plays, in test order.</summary>
    private static readonly ActiveRow[] ActiveSounds =
    [
        new(c => c.Soda_Control, c => c.Soda),
        new(c => c.Soda_2_Control, c => c.Soda_2),
        new(c => c.Liquid_Control, c => c.Liquid),
    ];

    /// <summary>Lock-on: the lock-on sound whatever seed is set, or none, then the standby loop.</summary>
    public void LockOn_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            ELS_Lock_On!.Play();
            Loop_Header!.Show();
            yield return StandbyWait;
            Loop_Standby!.Play();
        }
    }

    /// <summary>Plays the sound of every control flag that is set, each tested in turn; acts at once.</summary>
    public void Active_Impact()
    {
        foreach (var row in ActiveSounds)
            if (row.Flag(this)!.ActiveInScene)
                row.Sound(this)!.Play();
    }

    /// <summary>
    /// The transformation: every set seed pours its liquid and sounds after its wait. A match never
    /// ends the run, and a matched seed's cue plays without its flag being read again.
    /// </summary>
    public void Henshin_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Liquid_Header!.Show();
            Loop_Standby!.Stop();
            Loop_Header!.Hide();
            Sound_Header!.Show();
            foreach (var row in Keys)
            {
                if (!row.Flag(this)!.ActiveInScene)
                    continue;
                row.Liquid(this)!.Show();
                yield return row.Wait;
                if (row.PlaysZip)
                {
                    Zip!.Play();
                    yield return ZipWait;
                }
                row.Active(this)!.Play();
            }
        }
    }

    /// <summary>The Squash finisher: the Squash header, then each set seed's Squash cue.</summary>
    public void Squash_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sound_Header!.Hide();
            Squash_Header!.Show();
            Sparking_Header!.Hide();
            foreach (var row in Keys)
            {
                if (row.Squash is not { } squash || !row.Flag(this)!.ActiveInScene)
                    continue;
                yield return FinisherWait;
                squash(this)!.Play();
            }
        }
    }

    /// <summary>The Sparking finisher: like Squash, but it leaves Sound_Header as it is.</summary>
    public void Sparking_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sparking_Header!.Show();
            Squash_Header!.Hide();
            foreach (var row in Keys)
            {
                if (row.Sparking is not { } sparking || !row.Flag(this)!.ActiveInScene)
                    continue;
                yield return FinisherWait;
                sparking(this)!.Play();
            }
        }
    }
}
