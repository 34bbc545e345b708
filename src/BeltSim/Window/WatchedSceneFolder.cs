using BeltSim.Platform.SceneFiles;

namespace BeltSim.Window;

/// <summary>A scene folder that live reload follows: its watch, where it is, and which of its files gives each scene name.</summary>
internal sealed record WatchedSceneFolder(SceneFileWatch Watch, string Path, SceneFileNames Names);
