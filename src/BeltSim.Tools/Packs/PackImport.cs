using BeltSim.Platform;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Packs;

/// <summary>
/// A belt pack checked (<see cref="PackCheck"/>) and installed (<see cref="PackInstall"/>), told in
/// one line: what was installed where, or why nothing was. `import` and a pack dropped on the window
/// both go this way.
/// </summary>
internal static class PackImport
{
    public static (bool Installed, string Line) Install(string packPath, bool replace)
    {
        var catalog = ShippedScenes.Catalog();
        if (PackCheck.Read(packPath, catalog, out string? problem) is not { } pack
            || PackInstall.Install(pack, replace, new RunReads().File("the pack", packPath), catalog, out problem) is not { } installed)
            return (false, $"{packPath}: not installed: {problem}");
        return (true, $"installed '{pack.SceneName}' in {installed}, with {pack.Files.Count} recording and picture file(s)");
    }
}
