using System.Runtime.CompilerServices;

namespace BeltSim.Tests.Harness;

/// <summary>
/// The folders a person keeps belts, recordings and pictures in are never read or written by the
/// tests: before any test runs, XDG_DATA_HOME names an empty folder of this run's own, which every
/// run in this process and every app process the tests start reads. BELTSIM_TESTS_DATA_HOME names
/// another, to show that what a person keeps there (a broken file, a belt) changes no test.
/// </summary>
internal static class TestDataHome
{
    public static string Folder { get; private set; } = "";

    [ModuleInitializer]
    internal static void Set()
    {
        if (Environment.GetEnvironmentVariable("BELTSIM_TESTS_DATA_HOME") is { Length: > 0 } given)
            Folder = given;
        else
        {
            Folder = Directory.CreateTempSubdirectory("beltsim-data-home-").FullName;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(Folder, recursive: true);
        }
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Folder);
    }
}
