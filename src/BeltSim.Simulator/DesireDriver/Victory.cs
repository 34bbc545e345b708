using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.DesireDriver.Victory, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.DesireDriver.Victory, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The Victory finisher: in one press the finisher's call, the voice of every buckle set in
/// either slot (each stopping its finisher cue), and the Hyper call for each kind that a Main
/// Hyper mode meets on the other side.
/// </summary>
public sealed partial class Victory : Behaviour
{
    // The reference fields are made from Victory.fields and the raise buckle roster when the class is built.

    /// <summary>Plays the finisher at once; every block whose flags are on runs, in this order.</summary>
    public void VictoryData()
    {
        if (VicObj!.ActiveInScene)
            VicSound!.Play();

        foreach (var kind in Kinds.Roster)
            if (kind.Left(this)!.ActiveInScene)
            {
                kind.LeftVoice(this)!.Play();
                kind.LeftCue(this)!.Stop();
            }

        foreach (var kind in Kinds.Roster)
            if (kind.Right(this)!.ActiveInScene)
            {
                kind.RightVoice(this)!.Play();
                kind.RightCue(this)!.Stop();
            }

        // Either Main Hyper ends on the right voice of the kind it meets, the left voice stopped.
        foreach (var kind in Kinds.HyperOrder)
            if (L_Main_Hyper!.ActiveInScene && kind.Right(this)!.ActiveInScene)
            {
                Hyper!.Play();
                kind.LeftVoice(this)!.Stop();
                kind.RightVoice(this)!.Play();
                kind.RightCue(this)!.Stop();
            }

        foreach (var kind in Kinds.HyperOrder)
            if (R_Main_Hyper!.ActiveInScene && kind.Left(this)!.ActiveInScene)
            {
                Hyper!.Play();
                kind.LeftVoice(this)!.Stop();
                kind.RightVoice(this)!.Play();
                kind.LeftCue(this)!.Stop();
            }
    }

    /// <summary>One kind: its slot flags, its voices, and the finisher cue stopped with each voice.</summary>
    private sealed record Finisher(string Stem, FlagOf Left, FlagOf Right, CueOf LeftVoice, CueOf RightVoice, CueOf LeftCue, CueOf RightCue);

    private static class Kinds
    {
        /// <summary>The regular kinds, then the Jet, whose finisher cue is one per slot, and the Fantasy.</summary>
        public static readonly Finisher[] Roster =
            [.. RaiseBuckleRoster.RegularStems.Select(stem => Of(stem)), Of("Jet", "L_Jet_S", "R_Jet_S"), Of("Fantasy")];

        /// <summary>The kinds that answer a Hyper mode, Boost first.</summary>
        public static readonly Finisher[] HyperOrder =
            [.. new[] { "Boost", "Magnum", "Zombie", "Ninja", "Monster", "Beat", "Jet", "Fantasy" }.Select(stem => Roster.Single(k => k.Stem == stem))];

        /// <summary>Kind X: its slot flags L_X and R_X, its voices L_X_V and R_X_V, and its finisher cue X_S unless it has one per slot.</summary>
        private static Finisher Of(string stem, string? leftCue = null, string? rightCue = null) =>
            new(stem, Flag("L_" + stem), Flag("R_" + stem), Cue("L_" + stem + "_V"), Cue("R_" + stem + "_V"),
                Cue(leftCue ?? stem + "_S"), Cue(rightCue ?? stem + "_S"));

        private static FlagOf Flag(string name) => FieldGetter.Of<Victory, SceneObject>(name);

        private static CueOf Cue(string name) => FieldGetter.Of<Victory, SoundCue>(name);
    }
}
