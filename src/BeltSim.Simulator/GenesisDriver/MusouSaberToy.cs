using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The Musou Saber as the app lists it: its scene, its blade and hilt on its menu card, and its cues: the
/// lock-seed rules and the charge attacks. Its lock-on sounds are the Sengoku Driver's, the
/// Genesis Driver's (made as those belts make them, to their longer waits) and the DJ Ju's own.
/// </summary>
public static class MusouSaberToy
{
    private static readonly Dictionary<string, double> LockOnWaits = new(StringComparer.Ordinal)
    {
        ["Lock_On"] = SengokuDriverToy.LockOnWaits["Lock_On"],
        ["ELS_Lock_On"] = GenesisDriverToy.LockOnWaits["ELS_Lock_On"],
        ["DJ_Ju_Lock_On"] = MusouSaber.DJJuStandbySeconds,
    };

    private static readonly CueRules Own = new()
    {
        Patterns = [new(@"(?:.+_)?Charge_(Attack|Shoot|Slash)(?:_\d)?", CueRole.Finisher, "Charge {1}!", 5.0)],
    };

    public static readonly Toy Definition = new(MusouSaberScene.Name, MusouSaberScene.Make,
        Picture, CueRules.Join(LockSeedCues.With(LockOnWaits), Own));

    // The blade, its guard and grip, and the seed in its hilt.
    private static void Picture(ObjectDef picture, float w, float h)
    {
        picture.AddChild($"{picture.Name}_Blade").Draw(Shape.Polygon, "#d9dee6", w * 0.3f, h * 0.3f, w * 0.68f, h * 0.4f).Metal(w * 0.68f, h * 0.4f)
            .Restyle(l => l with { Points = [new(0, 0.15f), new(0.86f, 0), new(1, 0.5f), new(0.86f, 1), new(0, 0.85f)] });
        MenuPictures.Body(picture, "Guard", "#c0392b", w * 0.22f, h * 0.1f, w * 0.1f, h * 0.8f, octagon: true);
        MenuPictures.Body(picture, "Grip", "#2b2f36", w * 0.02f, h * 0.36f, w * 0.22f, h * 0.28f, octagon: false);
        MenuPictures.Seed(picture, "Seed", "#d4ac0d", w * 0.24f, h * 0.3f, w * 0.06f, h * 0.4f);
    }
}
