using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// The Sengoku Driver as the app lists it: its scene, a lock seed and the blade on its menu
/// card, and its cues: the lock-seed rules with the waits of <see cref="SengokuDriverController"/>,
/// the cutting blade, the Jinba cues and the seeds' openings.
/// </summary>
public static class SengokuDriverToy
{
    private static readonly CueRules Own = new()
    {
        Named =
        [
            new("Mix_Sound", CueRole.Combination, "Mix!", SengokuDriverController.AfterMixWait.Duration - CueRule.GapBeforeNext),
            new("Splash", CueRole.Splash, "", 1.0),
            new("Suiya", CueRole.Call, "Suiya!", 0.8),
            new("Come_On", CueRole.Call, "Come on!", 0.9),
            new("Hai", CueRole.Call, "Hai!", 0.6),
            new("Rock_Guitar", CueRole.Effect, "", 1.6),
        ],
        Patterns =
        [
            new(@".*_Knife", CueRole.Knife, "", 0.6),
            new(@"(?:LS_)?(.+?)_Jinba_(Squash|Au_Lait|Sparking)_Sound", CueRole.Finisher, "Jinba {1} {2}!", 5.0),
            new(@"Jinba_(.+?)_(Squash|Au_Lait|Sparking)_Sound", CueRole.Finisher, "Jinba {1} {2}!", 5.0),
            new(@"(?:LS_)?(.+?)_Jinba_Active_Sound", CueRole.Transformation, "Jinba {1}!", 6.0),
            new(@"Jinba_([A-Za-z]+)_Sound", CueRole.Transformation, "Jinba {1}!", 6.0),
            new(@"LS_(.+)_On", CueRole.Opening, "{1}!", 1.3),
        ],
    };

    /// <summary>The wait from the Sengoku Driver's lock-on sound to its first standby loop.</summary>
    public static readonly IReadOnlyDictionary<string, double> LockOnWaits =
        new Dictionary<string, double>(StringComparer.Ordinal) { ["Lock_On"] = SengokuDriverController.LoopWait.Duration };

    public static readonly Toy Definition = new(SengokuDriverScene.Name, SengokuDriverScene.Make,
        Picture, CueRules.Join(LockSeedCues.With(LockOnWaits), Own));

    // A lock seed on the body, the blade beside it.
    private static void Picture(ObjectDef picture, float w, float h)
    {
        MenuPictures.Strap(picture, w, h, "#1c1c1c");
        MenuPictures.Body(picture, "Body", "#2b2f36", w * 0.28f, h * 0.08f, w * 0.44f, h * 0.84f, octagon: false);
        MenuPictures.Body(picture, "Plate", "#922b21", w * 0.18f, h * 0.26f, w * 0.14f, h * 0.48f, octagon: true);
        MenuPictures.Seed(picture, "Seed", "#e67e22", w * 0.38f, h * 0.1f, w * 0.24f, h * 0.78f);
        picture.AddChild($"{picture.Name}_Blade").Draw(Shape.Polygon, "#d5dbdb", w * 0.66f, h * 0.06f, w * 0.06f, h * 0.86f).Metal(w * 0.06f, h * 0.86f)
            .Restyle(l => l with { Points = [new(0, 0.1f), new(1, 0), new(1, 1), new(0, 0.9f)] });
    }
}
