using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Window.Audio;

namespace BeltSim.Takes;

/// <summary>
/// `record SCENE CUE`: listens to the microphone through the sound server, showing a level meter
/// and the seconds left, until Enter or the time is up; the take is shaped (<see cref="TakeShaper"/>)
/// to the cue's role and saved (<see cref="TakeFile"/>), so the cue plays it from the next time it
/// sounds. Without a microphone or sound server, the reason, and nothing changes.
/// </summary>
internal static class RecordCommand
{
    public static int Run(RecordOptions options, TextWriter output, TextWriter errorOutput)
    {
        var registry = ShippedScenes.Registry();
        SceneFolder.AddEach(registry, UserFolders.SceneFolders(options.ScenesDir), ShippedScenes.Catalog());
        if (!registry.Contains(options.Scene))
            return Fail($"unknown scene '{options.Scene}'", AppCommandLine.UsageError, errorOutput);
        if (registry.Make(options.Scene).Cues.FirstOrDefault(c => c.Name == options.Cue) is not { } cue)
            return Fail($"scene '{options.Scene}' has no cue '{options.Cue}'", AppCommandLine.UsageError, errorOutput);
        using var microphone = PulseRecorder.Open(null, options.Source, out string? problem);
        if (microphone is null)
            return Fail(problem!, 1, errorOutput);
        var heard = Listen(microphone, options.Seconds, errorOutput);
        var (saved, line) = CueTake.Keep(options.Scene, options.Cue, cue.SoundIn(options.Scene).Role, heard);
        if (!saved)
            return Fail(line, 1, errorOutput);
        output.WriteLine(Echo.Line(line));
        return 0;
    }

    /// <summary>What the microphone hears until Enter or <paramref name="seconds"/>, a meter line every block.</summary>
    private static float[] Listen(PulseRecorder microphone, double seconds, TextWriter meter)
    {
        var enter = Task.Run(() => Console.In.ReadLine());
        var heard = Listening.Until(microphone, seconds, () => enter.IsCompleted && enter.Result is not null, (level, left) =>
        {
            int filled = (int)(level * 30);
            meter.Write($"\rrecording: [{new string('#', filled)}{new string(' ', 30 - filled)}] {left:0.0} s left, Enter stops ");
        });
        meter.WriteLine();
        return heard;
    }

    private static int Fail(string line, int exit, TextWriter errorOutput)
    {
        errorOutput.WriteLine(Echo.Line(line));
        return exit;
    }
}
