using System.Diagnostics;
using BeltSim.Platform;
using BeltSim.Platform.SceneFiles;
using BeltSim.Scenario;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
using BeltSim.Timeline;

namespace BeltSim;

/// <summary>
/// `scenario FILE`: runs the engine headless on the virtual clock and prints the trace. Every line is
/// checked before anything runs; a bad one prints `line N: reason` and exits 2.
/// </summary>
public static class ScenarioCommand
{
    /// <param name="pictures">Makes the canvas of a `--timeline` picture, of a width and height.</param>
    internal static int Run(ScenarioOptions options, TextWriter output, TextWriter errorOutput, Func<int, int, IPictureCanvas> pictures)
    {
        var errors = new List<string>();
        var registry = ShippedScenes.Registry();
        var catalog = ShippedScenes.Catalog();
        var folderProblems = options.ScenesDir is { } folder ? SceneFolder.AddTo(registry, folder, catalog) : [];
        var scenario = CheckedScenario.Read(options.File, options.Fps, registry, catalog, folderProblems, errors, errorOutput);
        if (scenario is null)
            return Fail(errors, errorOutput);
        var (steps, lastFrame) = scenario;
        if (options.WavFile is { } wavPath && WavProblem(wavPath, options, lastFrame) is { } wavProblem)
            return Fail([$"--wav {wavPath}: {wavProblem}"], errorOutput);
        foreach (var (option, path) in new[] { ("--timeline", options.TimelineFile), ("--svg", options.SvgFile) })
            if (path is not null && OutputPath.Problem(path, inputs: options.File) is { } pathProblem)
                return Fail([$"{option} {path}: {pathProblem}"], errorOutput);

        Engine? engine = null;
        var clips = new ClipLibrary(options.SoundsDir ?? Environment.GetEnvironmentVariable("BELTSIM_SOUNDS"), line => engine!.Log(line))
        {
            MakeAhead = false,
        };
        var trace = new TextTraceSink(output);
        engine = new Engine(registry, catalog, new VirtualClock(options.Fps), options.Seed, clips)
        {
            TraceSink = trace,
        };
        var timeline = options.TimelineFile is not null || options.SvgFile is not null ? new TimelineRecorder(engine, engine.TraceSink) : null;
        engine.TraceSink = timeline ?? engine.TraceSink;
        engine.Network.Reachable = true;
        WavRecorder? recorder;
        try
        {
            recorder = options.WavFile is { } wav ? new WavRecorder(wav, engine.Mixer) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail([$"--wav {options.WavFile}: {e.Message}"], errorOutput);
        }
        using var signals = new StopSignals();
        var renderTime = Stopwatch.StartNew();
        var progress = recorder is not null && IsTerminal(errorOutput)
            ? new RenderProgress(errorOutput, engine.Clock.TimeOfFrame(lastFrame), () => renderTime.Elapsed)
            : null;
        using (recorder)
        {
            try
            {
                new ScenarioRun(engine, steps, errorOutput).Run(ShippedScenes.MainMenu, lastFrame, () =>
                {
                    recorder?.RenderUntil(engine.Mixer.NowSample);
                    progress?.Rendered(engine.Time);
                }, signals.Token);
            }
            finally
            {
                trace.Flush();
            }
            // The file ends with the last frame that ran.
            recorder?.Finish((long)Math.Round(engine.Clock.TimeOfFrame(engine.Frame + 1) * AudioClip.SampleRate));
            progress?.Done();
        }
        if (recorder?.Problem is { } problem)
        {
            errorOutput.WriteLine($"--wav {options.WavFile}: cannot write the file: {problem}; it holds the first {TraceNumber.Time(recorder.Seconds)} s");
            return 1;
        }
        if (timeline is not null && WriteTimeline(timeline, engine, steps, options, pictures) is { } failure)
        {
            errorOutput.WriteLine(failure);
            return 1;
        }
        if (signals.Received is { } signal)
        {
            errorOutput.WriteLine($"stopped by {signal} at {TraceNumber.Time(engine.Time)} s");
            return signals.ExitCode;
        }
        return 0;
    }

    /// <summary>A WAV file that cannot be made, would overwrite the scenario, or could not hold the whole run.</summary>
    private static string? WavProblem(string path, ScenarioOptions options, long lastFrame) =>
        OutputPath.Problem(path, inputs: options.File) ?? WavRecorder.TooLong((lastFrame + 1) / options.Fps);

    /// <summary>True for the process's own standard error when it is a terminal (not a file or a pipe).</summary>
    private static bool IsTerminal(TextWriter errorOutput) =>
        ReferenceEquals(errorOutput, Console.Error) && !Console.IsErrorRedirected;

    private static string? WriteTimeline(TimelineRecorder recorder, Engine engine, List<ScenarioStep> steps, ScenarioOptions options, Func<int, int, IPictureCanvas> pictures)
    {
        var commands = steps.Select(s => new Command(engine.Clock.TimeOfFrame(s.Frame), s.Text)).ToList();
        var timeline = recorder.Finish(engine.Time, commands);
        return TimelineFiles.Write(timeline, options.TimelineFile, options.SvgFile, pictures);
    }

    private static int Fail(IEnumerable<string> errors, TextWriter errorOutput)
    {
        foreach (string e in errors)
            errorOutput.WriteLine(Echo.Line(e));
        return CommandExit.UsageError;
    }
}
