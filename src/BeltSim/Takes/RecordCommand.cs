using BeltSim.Platform;
using BeltSim.Platform.Audio;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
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
    private const int Block = AudioClip.SampleRate / 20;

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
        var role = cue.SoundIn(options.Scene).Role;
        if (TakeShaper.Shape(heard, role) is not { } take)
            return Fail("only silence was heard; nothing was saved", 1, errorOutput);
        if (TakeFile.Save(options.Scene, options.Cue, take, out problem) is not var (path, kept))
            return Fail($"the take was not saved: {problem}", 1, errorOutput);
        output.WriteLine(Echo.Line($"saved {path} ({take.Length / (double)AudioClip.SampleRate:0.0} s){(kept is null ? "" : $"; the take before is kept as {kept}")}"));
        return 0;
    }

    /// <summary>What the microphone hears until Enter or <paramref name="seconds"/>, a meter line every block.</summary>
    private static float[] Listen(PulseRecorder microphone, double seconds, TextWriter meter)
    {
        var enter = Task.Run(() => Console.In.ReadLine());
        var heard = new List<float>();
        var block = new float[Block];
        int blocks = (int)Math.Ceiling(seconds * AudioClip.SampleRate / Block);
        for (int i = 0; i < blocks && !(enter.IsCompleted && enter.Result is not null) && microphone.Read(block); i++)
        {
            heard.AddRange(block);
            meter.Write($"\rrecording: {Meter(block)} {(blocks - i) * Block / (double)AudioClip.SampleRate:0.0} s left, Enter stops ");
        }
        meter.WriteLine();
        return [.. heard];
    }

    /// <summary>The block's peak on a bar of 30, from -60 dBFS to full scale.</summary>
    private static string Meter(float[] block)
    {
        double db = 20 * Math.Log10(Math.Max(1e-6, block.Max(Math.Abs)));
        int filled = (int)Math.Clamp((db + 60) / 2, 0, 30);
        return $"[{new string('#', filled)}{new string(' ', 30 - filled)}]";
    }

    private static int Fail(string line, int exit, TextWriter errorOutput)
    {
        errorOutput.WriteLine(Echo.Line(line));
        return exit;
    }
}
