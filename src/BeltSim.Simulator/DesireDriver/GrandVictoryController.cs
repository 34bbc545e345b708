using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.DesireDriver.GrandVictoryController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.DesireDriver.GrandVictoryController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The Grand Victory finisher: in one press the Grand Victory call (or the Grand Strike when a
/// Boost meets the other slot's set flag), the voice of every buckle set in either slot, and the
/// Hyper call for each kind that a Hyper mode meets on the other side.
/// </summary>
public sealed partial class GrandVictoryController : Behaviour
{
    // The reference fields are made from GrandVictoryController.fields and the raise buckle roster when the class is built.

    /// <summary>Plays the finisher at once; every block whose flags are on runs, in this order.</summary>
    public void GrandVictoryData()
    {
        // A Grand Strike hides the Grand Victory flag, so the call below stays silent, now and
        // on later presses until the scene shows the flag again.
        if (L_Boost!.ActiveInScene && Set_R!.ActiveInScene)
        {
            GVicObj!.Hide();
            GrandStrike_Sound!.Play();
            L_Boost_V!.Stop();
        }

        if (R_Boost!.ActiveInScene && Set_L!.ActiveInScene)
        {
            GVicObj!.Hide();
            GrandStrike_Sound!.Play();
            R_Boost_V!.Stop();
        }

        if (GVicObj!.ActiveInScene)
            GVicSound!.Play();

        foreach (var kind in Kinds.Roster)
            if (kind.Left(this)!.ActiveInScene)
                kind.LeftVoice(this)!.Play();

        foreach (var kind in Kinds.Roster)
            if (kind.Right(this)!.ActiveInScene)
                kind.RightVoice(this)!.Play();

        // Either Hyper ends on the right voice of the kind it meets, the left voice stopped.
        foreach (var kind in Kinds.HyperOrder)
            if (L_Hyper!.ActiveInScene && kind.Right(this)!.ActiveInScene)
            {
                Hyper!.Play();
                kind.LeftVoice(this)!.Stop();
                kind.RightVoice(this)!.Play();
            }

        foreach (var kind in Kinds.HyperOrder)
            if (R_Hyper!.ActiveInScene && kind.Left(this)!.ActiveInScene)
            {
                Hyper!.Play();
                kind.LeftVoice(this)!.Stop();
                kind.RightVoice(this)!.Play();
            }
    }

    /// <summary>One kind: its slot flags and its voices.</summary>
    private sealed record Finisher(string Stem, FlagOf Left, FlagOf Right, CueOf LeftVoice, CueOf RightVoice);

    private static class Kinds
    {
        /// <summary>The regular kinds, then the Jet and the Fantasy.</summary>
        public static readonly Finisher[] Roster = [.. RaiseBuckleRoster.RegularStems.Concat(["Jet", "Fantasy"]).Select(Of)];

        /// <summary>The kinds that answer a Hyper mode, Boost first.</summary>
        public static readonly Finisher[] HyperOrder =
            [.. new[] { "Boost", "Magnum", "Zombie", "Ninja", "Monster", "Beat", "Jet", "Fantasy" }.Select(stem => Roster.Single(k => k.Stem == stem))];

        /// <summary>Kind X: its slot flags L_X and R_X and its voices L_X_V and R_X_V.</summary>
        private static Finisher Of(string stem) =>
            new(stem, Flag("L_" + stem), Flag("R_" + stem), Cue("L_" + stem + "_V"), Cue("R_" + stem + "_V"));

        private static FlagOf Flag(string name) => FieldGetter.Of<GrandVictoryController, SceneObject>(name);

        private static CueOf Cue(string name) => FieldGetter.Of<GrandVictoryController, SoundCue>(name);
    }
}
