using BeltSim.Tests.Window;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// A person's data home of a test's own (XDG_DATA_HOME), with their `BeltSim/scenes`, `sounds` and
/// `pictures` folders, and the app started as a separate process that reads it.
/// </summary>
public sealed class OwnHome : IDisposable
{
    public static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");

    public string Folder { get; } = Directory.CreateTempSubdirectory("beltsim-own-home-").FullName;

    public string Scenes => Path.Combine(Folder, "BeltSim", "scenes");

    public string Sounds => Path.Combine(Folder, "BeltSim", "sounds");

    public string Pictures => Path.Combine(Folder, "BeltSim", "pictures");

    public Dictionary<string, string> Environment => new() { ["XDG_DATA_HOME"] = Folder };

    /// <summary>Writes a file under the home's BeltSim folder (`scenes/x.yaml`), making its folders.</summary>
    public string Put(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Folder, "BeltSim", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string Put(string relativePath, string text) => Put(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>`BeltSim ARGS` in a process of its own that reads this home.</summary>
    public (int Exit, string Output, string Errors) Run(params string[] args) =>
        ExternalProcess.Run("dotnet", [App, .. args], TimeSpan.FromSeconds(120), Environment);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
