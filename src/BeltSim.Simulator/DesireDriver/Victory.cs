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
    private sealed record Finisher(FlagOf Left, FlagOf Right, CueOf LeftVoice, CueOf RightVoice, CueOf LeftCue, CueOf RightCue);

    private static class Kinds
    {
        public static readonly Finisher Magnum = new(v => v.L_Magnum, v => v.R_Magnum, v => v.L_Magnum_V, v => v.R_Magnum_V, v => v.Magnum_S, v => v.Magnum_S);
        public static readonly Finisher Boost = new(v => v.L_Boost, v => v.R_Boost, v => v.L_Boost_V, v => v.R_Boost_V, v => v.Boost_S, v => v.Boost_S);
        public static readonly Finisher Zombie = new(v => v.L_Zombie, v => v.R_Zombie, v => v.L_Zombie_V, v => v.R_Zombie_V, v => v.Zombie_S, v => v.Zombie_S);
        public static readonly Finisher Hammer = new(v => v.L_Hammer, v => v.R_Hammer, v => v.L_Hammer_V, v => v.R_Hammer_V, v => v.Hammer_S, v => v.Hammer_S);
        public static readonly Finisher Arrow = new(v => v.L_Arrow, v => v.R_Arrow, v => v.L_Arrow_V, v => v.R_Arrow_V, v => v.Arrow_S, v => v.Arrow_S);
        public static readonly Finisher Water = new(v => v.L_Water, v => v.R_Water, v => v.L_Water_V, v => v.R_Water_V, v => v.Water_S, v => v.Water_S);
        public static readonly Finisher Shied = new(v => v.L_Shied, v => v.R_Shied, v => v.L_Shied_V, v => v.R_Shied_V, v => v.Shied_S, v => v.Shied_S);
        public static readonly Finisher Ninja = new(v => v.L_Ninja, v => v.R_Ninja, v => v.L_Ninja_V, v => v.R_Ninja_V, v => v.Ninja_S, v => v.Ninja_S);
        public static readonly Finisher Chain = new(v => v.L_Chain, v => v.R_Chain, v => v.L_Chain_V, v => v.R_Chain_V, v => v.Chain_S, v => v.Chain_S);
        public static readonly Finisher Claw = new(v => v.L_Claw, v => v.R_Claw, v => v.L_Claw_V, v => v.R_Claw_V, v => v.Claw_S, v => v.Claw_S);
        public static readonly Finisher Drill = new(v => v.L_Drill, v => v.R_Drill, v => v.L_Drill_V, v => v.R_Drill_V, v => v.Drill_S, v => v.Drill_S);
        public static readonly Finisher Propeller = new(v => v.L_Propeller, v => v.R_Propeller, v => v.L_Propeller_V, v => v.R_Propeller_V, v => v.Propeller_S, v => v.Propeller_S);
        public static readonly Finisher Monster = new(v => v.L_Monster, v => v.R_Monster, v => v.L_Monster_V, v => v.R_Monster_V, v => v.Monster_S, v => v.Monster_S);
        public static readonly Finisher Beat = new(v => v.L_Beat, v => v.R_Beat, v => v.L_Beat_V, v => v.R_Beat_V, v => v.Beat_S, v => v.Beat_S);
        public static readonly Finisher Jet = new(v => v.L_Jet, v => v.R_Jet, v => v.L_Jet_V, v => v.R_Jet_V, v => v.L_Jet_S, v => v.R_Jet_S);
        public static readonly Finisher Fantasy = new(v => v.L_Fantasy, v => v.R_Fantasy, v => v.L_Fantasy_V, v => v.R_Fantasy_V, v => v.Fantasy_S, v => v.Fantasy_S);

        public static readonly Finisher[] Roster =
            [Magnum, Boost, Zombie, Hammer, Arrow, Water, Shied, Ninja, Chain, Claw, Drill, Propeller, Monster, Beat, Jet, Fantasy];

        /// <summary>The kinds that answer a Hyper mode, Boost first.</summary>
        public static readonly Finisher[] HyperOrder = [Boost, Magnum, Zombie, Ninja, Monster, Beat, Jet, Fantasy];
    }
}
