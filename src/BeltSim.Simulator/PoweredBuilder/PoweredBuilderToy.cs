using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.PoweredBuilder;

/// <summary>
/// The Powered Builder as the app lists it: its scene, its screen and lever on its menu card, and its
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
        Picture, CueRules.Join(Own, GigantCues));

    // The body with its screen, its lever and its light.
    private static void Picture(ObjectDef picture, float w, float h)
    {
        MenuPictures.Body(picture, "Body", "#7f8c8d", w * 0.18f, h * 0.14f, w * 0.56f, h * 0.76f, octagon: true);
        picture.AddChild($"{picture.Name}_Screen").Draw(Shape.Rounded, "#0b1016", w * 0.26f, h * 0.26f, w * 0.3f, h * 0.3f).Glass(w * 0.3f, h * 0.3f);
        picture.AddChild($"{picture.Name}_Lever").Draw(Shape.Rounded, "#f1c40f", w * 0.76f, h * 0.06f, w * 0.07f, h * 0.6f).Moulded(lift: 3)
            .Restyle(l => l with { Rotation = 18 });
        ToyPaint.Lens(picture, $"{picture.Name}_Light", "#f1c40f", new LayoutRect(w * 0.62f, h * 0.66f, h * 0.14f, h * 0.14f), shown: true);
    }
}
