using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.PoweredBuilder;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The Desire Driver as the app lists it: its scene, its two buckles round the core on its menu card, and its cues,
/// with the Gigant cues of the Powered Builder that its gadget slot plays. The announcements fill
/// the waits of <see cref="DriverSoundController"/>.
/// </summary>
public static class DesireDriverToy
{
    private const double Gap = CueRule.GapBeforeNext;

    private static readonly CueRules Own = new()
    {
        Named =
        [
            new("Dual_On", CueRole.Opening, "Dual on!", DriverSoundController.DualOnWait.Duration - Gap),
            new("Hyper", CueRole.Hyper, "", 1.2),
            new("WouldYourLikeACustomSelection", CueRole.Announcement, "Would you like a custom selection?", 2.6),
            new("VicSound", CueRole.Finisher, "Victory!", 4.0),
            new("GVicSound", CueRole.Finisher, "Grand victory!", 4.5),
            new("GrandStrike_Sound", CueRole.Finisher, "Grand strike!", 4.5),
        ],
        Patterns =
        [
            // The kinds' parts of the Victory finisher sound with its call ("Victory!"), all at once: they say nothing over it.
            new(@"[LR]_(.+)_V", CueRole.Finisher, "", 3.5),
            new(@"(?:[LR]_)?(.+)_S", CueRole.Finisher, "{1} strike!", 5.0),
            new(@"([A-Z][A-Za-z0-9]*)And([A-Z][A-Za-z0-9]*)_On", CueRole.Combination, "{1} and {2}!", 7.5),
            new(@"L_(.+)_Fever_On|R_(.+)_Fever_On", CueRole.Set, "", 0.9),
            new(@"L_(.+)_On", CueRole.Announcement, "{1}", 4.0 - Gap, DriverSoundController.FirstAnnouncementWaits),
            new(@"R_(.+)_On", CueRole.Announcement, "{1}", 3.0),
            new(@"Gigant_(.+)_Active", CueRole.Transformation, "Gigant {1}!", 4.5),
            new(@"Gigant_(.+)_Creation", CueRole.Transformation, "Gigant {1}, creation!", 4.5),
            new(@".+_Creation", CueRole.Transformation, "Creation!", 4.5),
            new(@"Magnum|Boost|Zombie|Hammer|Arrow|Water|Shied|Ninja|Chain|Claw|Drill|Propeller|Monster|Beat|Jet|Fantasy", CueRole.Reaction, "", 1.4),
        ],
        SameKind = new Dictionary<string, string>(StringComparer.Ordinal) { ["ChainArray"] = "Chain" },
    };

    public static readonly Toy Definition = new(DesireDriverScene.Name, DesireDriverScene.Make,
        Picture, CueRules.Join(Own, PoweredBuilderToy.GigantCues));

    // Two buckles round a gold core on an eight-sided body.
    private static void Picture(ObjectDef picture, float w, float h)
    {
        MenuPictures.Strap(picture, w, h, "#23262e");
        MenuPictures.Body(picture, "Body", "#59606e", w * 0.14f, h * 0.04f, w * 0.72f, h * 0.9f, octagon: true);
        PartLooks.Buckle(picture, $"{picture.Name}_Left", "#3a7d44", 0, new LayoutRect(w * 0.19f, h * 0.14f, w * 0.2f, h * 0.72f), "");
        PartLooks.Buckle(picture, $"{picture.Name}_Right", "#6c3483", 2, new LayoutRect(w * 0.61f, h * 0.14f, w * 0.2f, h * 0.72f), "");
        MenuPictures.Core(picture, "Core", w * 0.5f, h * 0.42f, h * 0.28f, "#ffe9a0", "#8a5a08");
    }
}
