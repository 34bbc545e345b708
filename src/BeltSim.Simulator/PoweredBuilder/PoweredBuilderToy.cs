using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.PoweredBuilder;

/// <summary>
/// The Powered Builder as the app lists it: its scene, a grey gadget on its menu card, and its
/// cues; the calls fill the waits of <see cref="PoweredBuilderController"/>.
/// </summary>
public static class PoweredBuilderToy
{
    private const double Gap = CueRule.GapBeforeNext;

    /// <summary>The Gigant finishers and All Mighty, which the Desire Driver's gadget slot plays too.</summary>
    public static readonly CueRules GigantCues = new()
    {
        Patterns =
        [
            new(@"Gigant_(Strike|Victory|Finisher)(?:_Sound)?", CueRole.Finisher, "Gigant {1}!", 5.0),
            new(@"Gigant_All_?Mighty(?:_Sound)?", CueRole.Transformation, "Gigant all mighty!", 4.5),
        ],
    };

    private static readonly CueRules Own = new()
    {
        Named =
        [
            new("Set_Buckle_Sound", CueRole.Set, "", PoweredBuilderController.NameCallWait.Duration - Gap),
            new("Warning_Loop_Shot_Sound", CueRole.Effect, "", PoweredBuilderController.NameCallWait.Duration - Gap),
            new("Hybrid_Sound", CueRole.Announcement, "Hybrid!", PoweredBuilderController.ModeCallWait.Duration - Gap),
            new("AllMighty_Sound", CueRole.Announcement, "All mighty!", PoweredBuilderController.ModeCallWait.Duration - Gap),
            new("WouldYourLikeACustonSelection_Sound", CueRole.Announcement, "Would you like a custom selection?", 2.6),
        ],
        Patterns =
        [
            new(@"Gigant_(Sword|Hammer|Blaster|Shooter|Dueler|Breaker|Arms)_Sound", CueRole.Announcement, "Gigant {1}", PoweredBuilderController.NameCallWait.Duration - Gap),
            new(@"Active_Gigant_(.+)_Sound", CueRole.Transformation, "Gigant {1}, active!", 4.5),
            new(@"Deploy_Power_Systems_Gigant_(.+)_Sound", CueRole.Transformation, "Deploy power systems, Gigant {1}", 4.5),
        ],
    };

    public static readonly Toy Definition = new(PoweredBuilderScene.Name, PoweredBuilderScene.Make,
        new(MenuPictureKind.Gadget, "#7f8c8d", "#f1c40f"), CueRules.Join(Own, GigantCues));
}
