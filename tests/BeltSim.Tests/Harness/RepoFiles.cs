namespace BeltSim.Tests.Harness;

/// <summary>Files of the repository that the tests read, found from the test assembly's folder upwards.</summary>
public static class RepoFiles
{
    public static readonly string Root = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BeltSim.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (BeltSim.slnx) is not above the test assembly");
    }
}
