using BeltSim.Platform;

namespace BeltSim.Packs;

/// <summary>
/// `import FILE.beltpack [--replace]`: the whole pack is checked, then installed (<see cref="PackImport"/>);
/// a refused pack is one message and exit 1, and nothing is written.
/// </summary>
internal static class ImportCommand
{
    public static int Run(ImportOptions options, TextWriter output, TextWriter errorOutput)
    {
        var (installed, line) = PackImport.Install(options.Pack, options.Replace);
        (installed ? output : errorOutput).WriteLine(Echo.Line(line));
        return installed ? 0 : 1;
    }
}
