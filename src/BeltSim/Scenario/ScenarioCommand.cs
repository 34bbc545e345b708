/*
 * Takes a scenario from its arguments to an exit code. The public Run goes through the command
 * line's parser, which hands the parsed options to the internal Run. That one gathers problems in
 * a single error list and builds the engine only when the list is empty. Optional WAV and timeline
 * recorders are attached before the steps run and completed after them, from the engine's last
 * frame and time.
 */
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
    /// <summary>`scenario ARGS` as the command line runs it.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errorOutput) =>
        AppCommandLine.Run(["scenario", .. args], output, errorOutput);

    /// <summary>
    /// Returns 2 for a problem found before the run, 1 when the run finished but its timeline could
    /// not be written, and 0 otherwise.
    /// </summary>
    internal static int Run(ScenarioOptions options, TextWriter output, TextWriter errorOutput)
    {
        var errors = new List<string>();
        if (!File.Exists(options.File))
            return Fail([$"no scenario file '{options.File}'"], errorOutput);

        var registry = ShippedScenes.Registry();
        var catalog = ShippedScenes.Catalog();
        var folderProblems = options.ScenesDir is { } folder ? SceneFolder.AddTo(registry, folder, catalog) : [];
        // The steps are read before the folder's problems are sorted because the sorting takes
        // them as input.
        var (steps, lastFrame) = ReadScenario(options, errors);
        SceneFileProblems.Sort(folderProblems, steps, ShippedScenes.MainMenu, errors, errorOutput);
        // Steps from a file with errors may be incomplete, so they are checked against the scenes
        // only when nothing has failed yet.
        if (errors.Count == 0)
            new ScenarioCheck(registry, catalog).Check(steps, ShippedScenes.MainMenu, errors);
        if (errors.Count > 0)
            return Fail(errors, errorOutput);

        Engine? engine = null;
        // The callback reads the engine variable when it is called, not here, so nothing may log
        // through it before the assignment below.
        var clips = new ClipLibrary(options.SoundsDir ?? Environment.GetEnvironmentVariable("BELTSIM_SOUNDS"), line => engine!.Log(line))
        {
            MakeAhead = false,
        };
        engine = new Engine(registry, catalog, new VirtualClock(options.Fps), options.Seed, clips)
        {
            TraceSink = new TextTraceSink(output),
        };
        // The recorder takes the text sink as its next sink and then replaces it on the engine, so
        // the trace is still printed. The text sink must therefore be set first.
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
        using (recorder)
        {
            new ScenarioRun(engine, steps, lastFrame, errorOutput, () => recorder?.RenderUntil(engine.Mixer.NowSample)).Run(ShippedScenes.MainMenu);
            // The file ends with the last frame that ran.
            recorder?.Finish((long)Math.Round(engine.Clock.TimeOfFrame(engine.Frame + 1) * AudioClip.SampleRate));
        }
        // The trace goes out before any timeline error is reported.
        output.Flush();
        if (timeline is not null && WriteTimeline(timeline, engine, steps, options) is { } failure)
        {
            errorOutput.WriteLine(failure);
            return 1;
        }
        return 0;
    }

    private static string? WriteTimeline(TimelineRecorder recorder, Engine engine, List<ScenarioStep> steps, ScenarioOptions options)
    {
        var commands = steps.Select(s => new Command(engine.Clock.TimeOfFrame(s.Frame), s.Text)).ToList();
        // Finish closes the cues still sounding at the engine's time, so it belongs after the last
        // frame.
        var timeline = recorder.Finish(engine.Time, commands);
        return TimelineFiles.Write(timeline, options.TimelineFile, options.SvgFile);
    }

    private static (List<ScenarioStep> Steps, long LastFrame) ReadScenario(ScenarioOptions options, List<string> errors)
    {
        // A file that exists may still be unreadable; that becomes an ordinary error with no
        // steps. Parse goes through all the lines before it returns, so the reader can be closed
        // on leaving.
        try
        {
            using var reader = new StreamReader(options.File);
            return ScenarioFile.Parse(ScenarioLines.Read(reader), options.Fps, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add($"cannot read the scenario file '{options.File}': {e.Message}");
            return ([], 0);
        }
    }

    private static int Fail(IEnumerable<string> errors, TextWriter errorOutput)
    {
        foreach (string e in errors)
            errorOutput.WriteLine(Echo.Line(e));
        return AppCommandLine.UsageError;
    }
}
