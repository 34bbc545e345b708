/*
 * Makes a scene's cues from the SoundCue fields of two controller types and checks their names,
 * order and looping. The fixtures only declare fields, which ControllerCues.Add is given by type;
 * each row of LoopRules then runs the one test with its own loop rule.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.Toys;

/// <summary>A toy scene's cues made from its controllers' sound fields, over two small controllers of our own.</summary>
public sealed class ControllerCuesTests
{
    public sealed class CueFixtureBelt : Behaviour
    {
        public SoundCue? Lock_On;
        /// <summary>
        /// Not a SoundCue, so it makes no cue.
        /// </summary>
        public SceneObject? Lock_On_Flag;
        public SoundCue? Loop_Standby;
        /// <summary>
        /// Listed in wiredElsewhere, so it makes no cue despite its type.
        /// </summary>
        public SoundCue? Pair_Loop_Sound;
    }

    public sealed class CueFixtureGadget : Behaviour
    {
        /// <summary>
        /// Repeats the belt's field name: the two yield one cue, in the first one's place.
        /// </summary>
        public SoundCue? Lock_On;
        public SoundCue? Beep_Loop_Shot;
        public SoundCue? Beep;
    }

    public static TheoryData<Func<string, bool>?, string[]> LoopRules => new()
    {
        // By default a cue whose name says Loop loops.
        { null, ["Loop_Standby", "Beep_Loop_Shot"] },
        { _ => false, [] },
        { name => name == "Beep", ["Beep"] },
    };

    [Theory]
    [MemberData(nameof(LoopRules))]
    public void Every_sound_field_makes_one_cue_in_field_order_and_the_rule_says_which_loop(Func<string, bool>? loops, string[] looping)
    {
        var scene = new SceneDef("Fixture");
        ControllerCues.Add(scene, [typeof(CueFixtureBelt), typeof(CueFixtureGadget)], loops, wiredElsewhere: ["Pair_Loop_Sound"]);
        Assert.Equal(["Lock_On", "Loop_Standby", "Beep_Loop_Shot", "Beep"], scene.Cues.Select(c => c.Name));
        Assert.Equal(looping, scene.Cues.Where(c => c.Loop).Select(c => c.Name));
    }
}
