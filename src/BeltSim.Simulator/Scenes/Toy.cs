using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// One shipped toy, as the rest of the app sees it: the name its scene opens by, the scene it
/// builds, the picture on its menu card and the rules by which its cues sound. Each toy's folder
/// holds its own; <see cref="ShippedScenes.Toys"/> lists them, in menu order.
/// </summary>
public sealed record Toy(string Name, Func<SceneDef> Make, MenuPicture Picture, CueRules Cues);
