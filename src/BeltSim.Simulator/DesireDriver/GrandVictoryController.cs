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
    private sealed record Finisher(FlagOf Left, FlagOf Right, CueOf LeftVoice, CueOf RightVoice);

    private static class Kinds
    {
        public static readonly Finisher Magnum = new(g => g.L_Magnum, g => g.R_Magnum, g => g.L_Magnum_V, g => g.R_Magnum_V);
        public static readonly Finisher Boost = new(g => g.L_Boost, g => g.R_Boost, g => g.L_Boost_V, g => g.R_Boost_V);
        public static readonly Finisher Zombie = new(g => g.L_Zombie, g => g.R_Zombie, g => g.L_Zombie_V, g => g.R_Zombie_V);
        public static readonly Finisher Hammer = new(g => g.L_Hammer, g => g.R_Hammer, g => g.L_Hammer_V, g => g.R_Hammer_V);
        public static readonly Finisher Arrow = new(g => g.L_Arrow, g => g.R_Arrow, g => g.L_Arrow_V, g => g.R_Arrow_V);
        public static readonly Finisher Water = new(g => g.L_Water, g => g.R_Water, g => g.L_Water_V, g => g.R_Water_V);
        public static readonly Finisher Shied = new(g => g.L_Shied, g => g.R_Shied, g => g.L_Shied_V, g => g.R_Shied_V);
        public static readonly Finisher Ninja = new(g => g.L_Ninja, g => g.R_Ninja, g => g.L_Ninja_V, g => g.R_Ninja_V);
        public static readonly Finisher Chain = new(g => g.L_Chain, g => g.R_Chain, g => g.L_Chain_V, g => g.R_Chain_V);
        public static readonly Finisher Claw = new(g => g.L_Claw, g => g.R_Claw, g => g.L_Claw_V, g => g.R_Claw_V);
        public static readonly Finisher Drill = new(g => g.L_Drill, g => g.R_Drill, g => g.L_Drill_V, g => g.R_Drill_V);
        public static readonly Finisher Propeller = new(g => g.L_Propeller, g => g.R_Propeller, g => g.L_Propeller_V, g => g.R_Propeller_V);
        public static readonly Finisher Monster = new(g => g.L_Monster, g => g.R_Monster, g => g.L_Monster_V, g => g.R_Monster_V);
        public static readonly Finisher Beat = new(g => g.L_Beat, g => g.R_Beat, g => g.L_Beat_V, g => g.R_Beat_V);
        public static readonly Finisher Jet = new(g => g.L_Jet, g => g.R_Jet, g => g.L_Jet_V, g => g.R_Jet_V);
        public static readonly Finisher Fantasy = new(g => g.L_Fantasy, g => g.R_Fantasy, g => g.L_Fantasy_V, g => g.R_Fantasy_V);

        public static readonly Finisher[] Roster =
            [Magnum, Boost, Zombie, Hammer, Arrow, Water, Shied, Ninja, Chain, Claw, Drill, Propeller, Monster, Beat, Jet, Fantasy];

        /// <summary>The kinds that answer a Hyper mode, Boost first.</summary>
        public static readonly Finisher[] HyperOrder = [Boost, Magnum, Zombie, Ninja, Monster, Beat, Jet, Fantasy];
    }
}
