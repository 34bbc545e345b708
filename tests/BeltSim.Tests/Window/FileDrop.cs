using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Window;

/// <summary>
/// Drops a file onto the app's window as a file manager does, by the X drag-and-drop protocol
/// (xdotool has no drop of its own): a small X client of ours (FileDrop.c), built once a run with clang.
/// </summary>
public static class FileDrop
{
    private static readonly Lazy<string> Program = new(Build);

    /// <summary>Drops <paramref name="file"/> onto the middle of <paramref name="window"/>; the exit is 0 once the window took it.</summary>
    public static (int Exit, string Errors) Onto(string window, string file)
    {
        var (exit, _, errors) = ExternalProcess.Run(Program.Value, [window, file], TimeSpan.FromSeconds(30));
        return (exit, errors);
    }

    private static string Build()
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-file-drop-").FullName, program = Path.Combine(folder, "file-drop");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var (exit, _, errors) = ExternalProcess.Run("clang", ["-O1", "-o", program, RepoFiles.PathOf("tests/BeltSim.Tests/Window/FileDrop.c"), "-lX11"], TimeSpan.FromSeconds(60));
        Assert.True(exit == 0, $"the file-drop client did not build (clang and libx11-dev are needed): {errors}");
        return program;
    }
}
