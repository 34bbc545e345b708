using System.Diagnostics;
using BeltSim.Platform;
using BeltSim.Platform.Files;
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
        var folderProblems = SceneFolder.AddEach(registry, UserFolders.SceneFolders(options.ScenesDir), catalog);
        var scenario = CheckedScenario.Read(options.File, options.Fps, registry, catalog, folderProblems, errors, errorOutput);
        if (scenario is null)
            return Fail(errors, errorOutput);
        var (steps, lastFrame) = scenario;
        string? soundsDir = options.SoundsDir ?? Environment.GetEnvironmentVariable("BELTSIM_SOUNDS");
        if (options.WavFile is { } wavPath && WavRecorder.TooLong((lastFrame + 1) / options.Fps) is { } tooLong)
            return Fail([$"--wav {wavPath}: {tooLong}"], errorOutput);
        using var outputs = new RunOutputs(new RunReads()
            .File("the scenario", options.File)
            .Folder("a file of the scene folder", options.ScenesDir)
            .Folder("a file of the sound folder", soundsDir)
            .OwnFolders());
        var wavFile = outputs.Open("--wav", options.WavFile);
        var pngFile = outputs.Open("--timeline", options.TimelineFile, ([".png"], "a PNG picture"));
        var svgFile = outputs.Open("--svg", options.SvgFile);
        if (outputs.Problems.Count > 0)
            return Fail(outputs.Problems, errorOutput);

        Engine? engine = null;
        var clips = new ClipLibrary(soundsDir, line => engine!.Log(line))
        {
            OwnFolder = UserFolders.Sounds,
            MakeAhead = false,
        };
        var trace = new TextTraceSink(output);
        engine = new Engine(registry, catalog, new VirtualClock(options.Fps), options.Seed, clips)
        {
            TraceSink = trace,
        };
        var timeline = pngFile is not null || svgFile is not null ? new TimelineRecorder(engine, engine.TraceSink) : null;
        engine.TraceSink = timeline ?? engine.TraceSink;
        engine.Network.Reachable = true;
        using var signals = new StopSignals();
        var renderTime = Stopwatch.StartNew();
        using var recorder = wavFile is not null ? new WavRecorder(wavFile, engine.Mixer) : null;
        var progress = recorder is not null && IsTerminal(errorOutput)
            ? new RenderProgress(errorOutput, engine.Clock.TimeOfFrame(lastFrame), () => renderTime.Elapsed)
            : null;
        CancellationToken afterRun;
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
            // Taken before the trace is handed over: a signal from then on stops what follows the run.
            afterRun = signals.Next;
            trace.Flush();
        }
        // The file ends with the last frame that ran.
        recorder?.Finish((long)Math.Round(engine.Clock.TimeOfFrame(engine.Frame + 1) * AudioClip.SampleRate));
        progress?.Done();
        if (recorder?.Problem is { } problem)
        {
            string kept = recorder.Kept ? $"it holds the first {TraceNumber.Time(recorder.Seconds)} s" : "nothing was written";
            errorOutput.WriteLine(Echo.Line($"--wav {options.WavFile}: cannot write the file: {problem}; {kept}"));
            return 1;
        }
        if (timeline is not null && DrawTimeline(timeline, engine, steps, (pngFile, svgFile, pictures), signals, afterRun) is { } failure)
        {
            errorOutput.WriteLine(Echo.Line(failure));
            return signals.Received is null ? 1 : signals.ExitCode;
        }
        if (signals.Received is { } signal)
        {
            errorOutput.WriteLine($"stopped by {signal} at {TraceNumber.Time(engine.Time)} s");
            return signals.ExitCode;
        }
        return 0;
    }

    /// <summary>True for the process's own standard error when it is a terminal (not a file or a pipe).</summary>
    private static bool IsTerminal(TextWriter errorOutput) =>
        ReferenceEquals(errorOutput, Console.Error) && !Console.IsErrorRedirected;

    /// <summary>
    /// Draws the timeline into its files off this thread, so that a signal that comes while it is
    /// drawn (a long run takes a while) ends the command at once, leaving no file behind.
    /// </summary>
    private static string? DrawTimeline(TimelineRecorder recorder, Engine engine, List<ScenarioStep> steps,
        (OutputFile? Png, OutputFile? Svg, Func<int, int, IPictureCanvas> Pictures) files, StopSignals signals, CancellationToken stop)
    {
        var (png, svg, pictures) = files;
        var drawing = Task.Run(() =>
        {
            var commands = steps.Select(s => new Command(engine.Clock.TimeOfFrame(s.Frame), s.Text)).ToList();
            return TimelineFiles.Write(recorder.Finish(engine.Time, commands), png, svg, pictures);
        }, CancellationToken.None);
        try
        {
            drawing.Wait(stop);
            return drawing.Result;
        }
        catch (OperationCanceledException)
        {
            png?.Dispose();
            svg?.Dispose();
            string names = string.Join(" and ", new[] { svg, png }.OfType<OutputFile>().Where(f => !f.IsInPlace).Select(f => f.Shown));
            return $"stopped by {signals.Received} while the timeline was drawn; {names} not written";
        }
    }

    private static int Fail(IEnumerable<string> errors, TextWriter errorOutput)
    {
        foreach (string e in errors)
            errorOutput.WriteLine(Echo.Line(e));
        return CommandExit.UsageError;
    }
}
