using BeltSim.Tests.Window;

namespace BeltSim.Tests.Harness;

/// <summary>
/// A PulseAudio server whose only sink is a null sink, in a runtime folder of its own: what a test
/// plays on it, records from it, kills or stalls touches no other server.
/// </summary>
public sealed class PulseServer(string sink) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("beltsim-pulse-").FullName;
    private System.Diagnostics.Process? tethered;

    /// <summary>What a program needs to find this server (and no other).</summary>
    public Dictionary<string, string> Environment => new()
    {
        ["XDG_RUNTIME_DIR"] = folder,
        ["PULSE_SERVER"] = $"unix:{folder}/pulse/native",
    };

    private string[] Arguments(bool daemon) =>
        [$"--daemonize={(daemon ? "yes" : "no")}", "--system=false", "--exit-idle-time=-1", "-n", "--load=module-native-protocol-unix",
         $"--load=module-null-sink sink_name={sink}"];

    /// <summary>Starts the server on its own, so that a test can kill it and start it again.</summary>
    public void Start()
    {
        var (exit, _, errors) = ExternalProcess.Run("pulseaudio", Arguments(daemon: true), TimeSpan.FromSeconds(20), Environment);
        Assert.True(exit == 0, errors);
        WaitToAnswer();
    }

    /// <summary>Starts the server for as long as the test run lasts (<see cref="Tether"/>).</summary>
    public void StartTethered()
    {
        tethered = Tether.Start("pulseaudio", Arguments(daemon: false), Environment);
        WaitToAnswer();
    }

    private void WaitToAnswer()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (ExternalProcess.Run("pactl", ["info"], TimeSpan.FromSeconds(5), Environment).Exit != 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the test's PulseAudio server did not answer");
            Thread.Sleep(100);
        }
    }

    public void Kill() => ExternalProcess.Run("pulseaudio", ["--kill"], TimeSpan.FromSeconds(10), Environment);

    /// <summary>Stops the server for a while, as a busy machine may: the device's blocks come late.</summary>
    public void Stall(TimeSpan time)
    {
        string pid = File.ReadAllText(Path.Combine(folder, "pulse", "pid")).Trim();
        ExternalProcess.Run("kill", ["-STOP", pid], TimeSpan.FromSeconds(5));
        Thread.Sleep(time);
        ExternalProcess.Run("kill", ["-CONT", pid], TimeSpan.FromSeconds(5));
    }

    public void Dispose()
    {
        if (tethered is null)
            Kill();
        else
            Tether.Stop(tethered);
        Directory.Delete(folder, recursive: true);
    }
}
