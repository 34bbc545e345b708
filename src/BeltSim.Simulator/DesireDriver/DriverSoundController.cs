using System.Collections;
using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.DesireDriver.DriverSoundController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.DesireDriver.DriverSoundController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The belt itself. A press plays the set cue of every buckle found in a slot, then the
/// two-buckle transformation of each left and right pair that is set, then the Super buckle
/// reactions. The run is one flat list of blocks; each reads its flags when it is reached, so
/// the waits of the blocks that ran before it decide when it looks.
/// </summary>
public sealed partial class DriverSoundController : Behaviour
{
    // The reference fields are made from DriverSoundController.fields and the raise buckle roster when the class is built.

    /// <summary>Starts a new run of the transformation; runs of earlier presses go on beside it.</summary>
    public void DesireSoundController() => StartSequence(RemoveAfterSeconds());

    private IEnumerator RemoveAfterSeconds()
    {
        // Stage 1: the set cue of every buckle found in a slot.
        foreach (var block in SetCueBlocks)
        {
            if (!block.Flag(this)!.ActiveInScene)
                continue;
            if (block.Wait is { } wait)
                yield return wait;
            block.Steps(this);
        }

        // Stage 2: the two-buckle transformation of every pair that is set.
        foreach (var block in PairBlocks)
        {
            if (!(block.Flag(this)!.ActiveInScene && block.Partner(this)!.ActiveInScene))
                continue;
            foreach (var setCue in block.Stops)
                setCue(this)!.Stop();
            if (block.Opening is { } opening)
                opening(this)!.Play();
            yield return block.FirstWait;
            block.First(this)!.Play();
            if (block.Second is not { } second)
                continue;
            yield return block.SecondWait!;
            second(this)!.Play();
        }

        // Stage 3: the reactions to a Super buckle in the other slot.
        foreach (var block in SuperBuckleBlocks)
        {
            if (!(block.Kind(this)!.ActiveInScene && block.Super(this)!.ActiveInScene))
                continue;
            block.Reaction(this)!.Play();
            block.SetCue(this)!.Stop();
        }
    }

    /// <summary>Stage 1: if the flag is set, wait (when the block has a wait), then do the steps.</summary>
    private sealed record SetCueBlock(FlagOf Flag, Wait? Wait, Action<DriverSoundController> Steps);

    /// <summary>
    /// Stage 2: if both flags are set, stop the set cues, play the opening cue (when there is one),
    /// wait, play the first announcement, and, when there is a second one, wait and play it.
    /// </summary>
    /// <param name="Announcer">The kind whose first announcement the block plays first, when it plays one.</param>
    private sealed record PairBlock(
        FlagOf Flag, FlagOf Partner, CueOf[] Stops, CueOf? Opening,
        Wait FirstWait, CueOf First, Wait? SecondWait, CueOf? Second, PairKind? Announcer = null);

    /// <summary>Stage 3: a kind set beside a Super buckle plays its bare cue and stops its set cue.</summary>
    private sealed record SuperBuckleBlock(FlagOf Kind, FlagOf Super, CueOf Reaction, CueOf SetCue);

    // Stage 1, right slot before left for each kind; the Boost Mark II takes a second for its
    // set cue, the Mark IX and Mark III none at all.
    private static readonly SetCueBlock[] SetCueBlocks =
    [
        .. RaiseBuckleRoster.RegularStems.Concat(["Jet", "Jyamato"]).SelectMany(stem => BothSlots(stem, Wait.NextFrame)),
        .. BothSlots("BoostMK2", Wait.Seconds(1)),
        // A Mark IX on the right pushes the Mark III out of the left slot before it is looked for.
        new(b => b.R_BoostMK_IX, null, b =>
        {
            b.L_BoostMK_III!.Hide();
            b.BoostMK_IX_On!.Play();
            b.BoostMK_III_On!.Stop();
        }),
        new(b => b.L_BoostMK_III, null, b => b.BoostMK_III_On!.Play()),
        .. BothSlots("Fantasy", Wait.NextFrame),
    ];

    /// <summary>The set cue of kind X, `X_On`, played for a buckle in the right slot and then for one in the left.</summary>
    private static SetCueBlock[] BothSlots(string stem, Wait wait)
    {
        var setCue = Cue(stem + "_On");
        return [new(Flag("R_" + stem), wait, b => setCue(b)!.Play()), new(Flag("L_" + stem), wait, b => setCue(b)!.Play())];
    }

    private static FlagOf Flag(string name) => FieldGetter.Of<DriverSoundController, SceneObject>(name);

    private static CueOf Cue(string name) => FieldGetter.Of<DriverSoundController, SoundCue>(name);

    /// <summary>One buckle kind as the pair blocks see it.</summary>
    /// <param name="Combination">The cue that replaces both announcements when this kind meets a Boost.</param>
    /// <param name="Announces">The stem X of its first announcement `L_X_On`.</param>
    private sealed record PairKind(
        FlagOf Left, FlagOf Right, CueOf SetCue, CueOf First, CueOf Second, string Announces,
        bool IsBoost = false, CueOf? Combination = null);

    /// <summary>A pair that announces in its own way: its two kinds, then each announcement after its wait.</summary>
    private sealed record IrregularPair(PairKind Left, PairKind Right, double FirstWait, PairKind First, double SecondWait, CueOf Second);

    private static class Kinds
    {
        public static readonly PairKind Magnum = Of("Magnum", combination: "BoostAndMagnum_On");
        public static readonly PairKind Boost = Of("Boost", isBoost: true);
        public static readonly PairKind Zombie = Of("Zombie", combination: "ZombieAndBoost_On");
        public static readonly PairKind Hammer = Of("Hammer");
        public static readonly PairKind Arrow = Of("Arrow");
        public static readonly PairKind Water = Of("Water");
        public static readonly PairKind Shied = Of("Shied");
        public static readonly PairKind Ninja = Of("Ninja", combination: "NinjaAndBoost_On");
        public static readonly PairKind Chain = Of("Chain");
        public static readonly PairKind Claw = Of("Claw");
        public static readonly PairKind Drill = Of("Drill");
        public static readonly PairKind Propeller = Of("Propeller");
        public static readonly PairKind Monster = Of("Monster", combination: "MonsterAndBoost_On");
        public static readonly PairKind Beat = Of("Beat", combination: "BeatAndBoost_On");
        public static readonly PairKind Jet = Of("Jet");
        public static readonly PairKind Jyamato = Of("Jyamato");
        public static readonly PairKind BoostMK2 = Of("BoostMK2", isBoost: true);
        // The Mark III sits in the left slot only and announces with the Boost's cues.
        public static readonly PairKind BoostMK_III = new(b => b.L_BoostMK_III, _ => null, b => b.BoostMK_III_On, b => b.L_Boost_On, b => b.R_Boost_On, "Boost", IsBoost: true);
        public static readonly PairKind Fantasy = Of("Fantasy", combination: "FantasyAndBoost_On");

        /// <summary>Kind X: its slot flags `L_X` and `R_X`, its set cue `X_On` and its announcements `L_X_On` and `R_X_On`.</summary>
        private static PairKind Of(string stem, bool isBoost = false, string? combination = null) =>
            new(Flag("L_" + stem), Flag("R_" + stem), Cue(stem + "_On"), Cue("L_" + stem + "_On"), Cue("R_" + stem + "_On"), stem,
                isBoost, combination is null ? null : Cue(combination));

        /// <summary>The order in which a family tests the right slot.</summary>
        public static readonly PairKind[] RightOrder =
            [Magnum, Boost, Zombie, Hammer, Arrow, Water, Shied, Ninja, Chain, Claw, Drill, Propeller, Monster, Beat, Jet, Jyamato, BoostMK2, Fantasy];

        /// <summary>The left Boost Mark II tests its own kind first, and the Zombie after the Shied.</summary>
        public static readonly PairKind[] BoostMK2RightOrder =
            [BoostMK2, Boost, Magnum, Hammer, Arrow, Water, Shied, Zombie, Ninja, Chain, Claw, Drill, Propeller, Monster, Beat, Jet, Jyamato, Fantasy];

        /// <summary>The five pairs that announce in their own way, with their waits and cues.</summary>
        public static readonly IrregularPair[] Irregular =
        [
            new(Arrow, Magnum, 2.3, Magnum, 6.0, Arrow.Second),
            new(Beat, Jet, 0.8, Jet, 4.4, Beat.Second),
            new(Jet, Boost, 2.3, Jet, 0.8, Boost.First),
            new(Jet, BoostMK2, 2.3, Jet, 4.4, BoostMK2.Second),
            new(BoostMK2, Jet, 2.3, Jet, 8.2, BoostMK2.Second),
        ];
    }

    /// <summary>The wait from the dual-on cue to a pair's first announcement, where the pair keeps to the rule.</summary>
    public static Wait DualOnWait { get; } = Wait.Seconds(2.3);

    // Stage 2: one family per left flag with its announcement time; the two Laser blocks sit
    // between the Jet and the Boost Mark II families.
    private static readonly PairBlock[] PairBlocks =
    [
        .. Family(Kinds.Boost, 8.0, Kinds.RightOrder),
        .. Family(Kinds.Magnum, 6.5, Kinds.RightOrder),
        .. Family(Kinds.Zombie, 6.0, Kinds.RightOrder),
        .. Family(Kinds.Hammer, 4.1, Kinds.RightOrder),
        .. Family(Kinds.Arrow, 6.0, Kinds.RightOrder),
        .. Family(Kinds.Shied, 4.3, Kinds.RightOrder),
        .. Family(Kinds.Water, 4.8, Kinds.RightOrder),
        .. Family(Kinds.Ninja, 4.0, Kinds.RightOrder),
        .. Family(Kinds.Chain, 5.8, Kinds.RightOrder),
        .. Family(Kinds.Claw, 4.1, Kinds.RightOrder),
        .. Family(Kinds.Drill, 5.2, Kinds.RightOrder),
        .. Family(Kinds.Propeller, 4.1, Kinds.RightOrder),
        .. Family(Kinds.Monster, 5.7, Kinds.RightOrder),
        .. Family(Kinds.Beat, 4.4, Kinds.RightOrder),
        .. Family(Kinds.Jet, 0.8, Kinds.RightOrder),
        LaserBlock(b => b.L_Laser, b => b.R_BoostMK2),
        LaserBlock(b => b.R_Laser, b => b.L_BoostMK2),
        .. Family(Kinds.BoostMK2, 8.2, Kinds.BoostMK2RightOrder),
        .. Family(Kinds.BoostMK_III, 8.0, Kinds.RightOrder),
        .. Family(Kinds.Fantasy, 5.4, Kinds.RightOrder),
    ];

    private static IEnumerable<PairBlock> Family(PairKind left, double announcementTime, PairKind[] rightOrder)
    {
        var announcementWait = Wait.Seconds(announcementTime);
        foreach (var right in rightOrder)
            yield return Pair(left, right, announcementWait);
    }

    /// <summary>
    /// The block of one pair: one of the five irregular pairs as listed; a combination cue when a
    /// Boost meets one of the kinds that have one (two Boosts are no combination); the Jet first
    /// when it is on the right of another kind; or else the left kind's first announcement, its
    /// announcement time, and the right kind's second announcement.
    /// </summary>
    private static PairBlock Pair(PairKind left, PairKind right, Wait announcementWait)
    {
        CueOf[] stops = left == right ? [left.SetCue] : [left.SetCue, right.SetCue];
        CueOf dualOn = b => b.Dual_On;

        foreach (var irregular in Kinds.Irregular)
            if (irregular.Left == left && irregular.Right == right)
                return new(left.Left, right.Right, stops, dualOn,
                    Wait.Seconds(irregular.FirstWait), irregular.First.First, Wait.Seconds(irregular.SecondWait), irregular.Second, irregular.First);

        var combination = left.IsBoost ? right.Combination : right.IsBoost ? left.Combination : null;
        if (combination is not null)
            return new(left.Left, right.Right, stops, dualOn, DualOnWait, combination, null, null);

        if (right == Kinds.Jet && left != Kinds.Jet)
            return new(left.Left, right.Right, stops, dualOn, DualOnWait, Kinds.Jet.First, Wait.Seconds(0.8), left.Second, Kinds.Jet);

        return new(left.Left, right.Right, stops, dualOn, DualOnWait, left.First, announcementWait, right.Second, left);
    }

    /// <summary>A Laser with a Boost Mark II in the other slot: no opening cue, one second, then the pair's cue.</summary>
    private static PairBlock LaserBlock(FlagOf laser, FlagOf boostMk2) =>
        new(laser, boostMk2, [b => b.LaserBoostMK_Loop_Sound, b => b.BoostMK2_On], null,
            Wait.Seconds(1), b => b.LaserAndBoost_On, null, null);

    /// <summary>
    /// The wait that most of the pairs have after each kind's first announcement `L_X_On` that is
    /// followed by a second one, by X: the clip of the announcement fills it (the Jet's 0.8 s, not
    /// the 8.2 s of the one pair that waits longer, which it would run over in all the others).
    /// </summary>
    public static IReadOnlyDictionary<string, double> FirstAnnouncementWaits { get; } = PairBlocks
        .Where(block => block.Announcer is not null && block.SecondWait is not null)
        .GroupBy(block => block.Announcer!.Announces)
        .ToDictionary(kind => kind.Key, kind => kind.GroupBy(block => block.SecondWait!.Duration).MaxBy(wait => wait.Count())!.Key, StringComparer.Ordinal);

    // Stage 3, Boost before Magnum; neither block waits.
    private static readonly SuperBuckleBlock[] SuperBuckleBlocks =
    [
        .. BesideSuper("Boost"),
        .. RaiseBuckleRoster.RegularStems.Where(stem => stem != "Boost").Concat(["Jet", "Fantasy"]).SelectMany(BesideSuper),
    ];

    /// <summary>Kind X in either slot with a Super buckle in the other: its bare cue `X` and its set cue `X_On`.</summary>
    private static SuperBuckleBlock[] BesideSuper(string stem)
    {
        CueOf reaction = Cue(stem), setCue = Cue(stem + "_On");
        return [new(Flag("L_" + stem), b => b.R_Super_Buckle, reaction, setCue), new(Flag("R_" + stem), b => b.L_Super_Buckle, reaction, setCue)];
    }
}
