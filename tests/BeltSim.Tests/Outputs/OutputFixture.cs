using System.Diagnostics;

namespace BeltSim.Tests.Outputs;

/// <summary>
/// A folder holding what a run reads (a scenario, a played scenario, a scene, a sound and a picture
/// folder) and the targets its outputs are pointed at; each output option as the command that writes it.
/// </summary>
public sealed class OutputFixture : IDisposable
{
    public const string Scene = "Output Fixture";

    /// <summary>Each output option with the extension its file takes.</summary>
    public static readonly (string Option, string Extension)[] Options =
        [("--wav", ".wav"), ("--timeline", ".png"), ("--svg", ".svg"), ("--out", ".yaml"), ("--record", ".scenario"), ("--screenshot", ".png")];

    /// <summary>The options whose commands run headless, to the end.</summary>
    public static readonly string[] Headless = ["--wav", "--timeline", "--svg", "--out"];

    public OutputFixture()
    {
        Root = Directory.CreateTempSubdirectory("beltsim-outputs-").FullName;
        File.WriteAllText(At("run.scenario"), "wait 0.1\n");
        File.WriteAllText(At("play.scenario"), "wait 0.1\n");
        Directory.CreateDirectory(At("scenes"));
        File.WriteAllText(At("scenes/fixture.yaml"), $"# kept as it is\nscene: {Scene}\nobjects:\n  - name: Box\n");
        Directory.CreateDirectory(At("sounds"));
        File.WriteAllText(At("sounds/Menu_Click.wav"), "a recording of the user's");
        Directory.CreateDirectory(At("pictures"));
        File.WriteAllText(At("pictures/Box.png"), "a picture of the user's");
        File.CreateSymbolicLink(At("links"), At("scenes"));
    }

    public string Root { get; }

    public string At(string relative) => Path.Combine(Root, relative);

    /// <summary>The command line that writes <paramref name="option"/> to <paramref name="target"/>, reading all the fixture's inputs it can.</summary>
    public string[] Command(string option, string target) => option switch
    {
        "--out" => ["export", Scene, "--scenes", At("scenes"), "--out", target],
        "--record" or "--screenshot" =>
            ["--play", At("play.scenario"), "--scenes", At("scenes"), "--sounds", At("sounds"), "--pictures", At("pictures"), option, target],
        _ => ["scenario", At("run.scenario"), "--scenes", At("scenes"), "--sounds", At("sounds"), option, target],
    };

    public void Pipe(string relative) => Run("mkfifo", At(relative));

    public void Link(string relative, string target) => File.CreateSymbolicLink(At(relative), target);

    public static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)}: exit {process.ExitCode}");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
