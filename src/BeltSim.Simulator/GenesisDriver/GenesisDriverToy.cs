using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The Genesis Driver as the app lists it: its scene, the energy seed's cup on its menu
/// card, and its cues: the lock-seed rules with the wait of <see cref="GenesisDriverController"/>
/// and the Active button's three calls.
/// </summary>
public static class GenesisDriverToy
{
    /// <summary>The wait from the Genesis Driver's lock-on sound to its standby loop.</summary>
    public static readonly IReadOnlyDictionary<string, double> LockOnWaits =
        new Dictionary<string, double>(StringComparer.Ordinal) { ["ELS_Lock_On"] = GenesisDriverController.StandbyWait.Duration };

    private static readonly CueRules Own = new()
    {
        Named =
        [
            new("Soda", CueRole.Splash, "", 1.1),
            new("Soda_2", CueRole.Splash, "", 1.3),
            new("Liquid", CueRole.Splash, "", 1.5),
        ],
    };

    public static readonly Toy Definition = new(GenesisDriverScene.Name, GenesisDriverScene.Make,
        Picture, CueRules.Join(LockSeedCues.With(LockOnWaits), Own));

    // The energy seed's cup over a white body with its lens.
    private static void Picture(ObjectDef picture, float w, float h)
    {
        MenuPictures.Strap(picture, w, h, "#2a2a30");
        MenuPictures.Body(picture, "Body", "#e8ecf0", w * 0.3f, h * 0.3f, w * 0.4f, h * 0.64f, octagon: false);
        picture.AddChild($"{picture.Name}_Cup").Draw(Shape.Rounded, "#e84393", w * 0.42f, h * 0.04f, w * 0.16f, h * 0.5f).Moulded(lift: 3)
            .Restyle(l => l with { Colour = new Colour(0.95f, 0.35f, 0.65f, 0.85f) }).Gloss(w * 0.16f, h * 0.5f, 0.3f);
        MenuPictures.Core(picture, "Lens", w * 0.5f, h * 0.68f, h * 0.14f, "#ffc2e0", "#a0205c");
    }
}
