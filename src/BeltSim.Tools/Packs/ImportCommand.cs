using BeltSim.Platform;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Packs;

/// <summary>
/// `import FILE.beltpack [--replace]`: the whole pack is checked (<see cref="PackCheck"/>), then
/// installed (<see cref="PackInstall"/>); a refused pack is one message and exit 1, and nothing is written.
/// </summary>
internal static class ImportCommand
{
    public static int Run(ImportOptions options, TextWriter output, TextWriter errorOutput)
    {
        var catalog = ShippedScenes.Catalog();
        if (PackCheck.Read(options.Pack, catalog, out string? problem) is not { } pack
            || PackInstall.Install(pack, options.Replace, new RunReads().File("the pack", options.Pack), catalog, out problem) is not { } installed)
        {
            errorOutput.WriteLine(Echo.Line($"{options.Pack}: not installed: {problem}"));
            return 1;
        }
        output.WriteLine(Echo.Line($"installed '{pack.SceneName}' in {installed}, with {pack.Files.Count} recording and picture file(s)"));
        return 0;
    }
}
