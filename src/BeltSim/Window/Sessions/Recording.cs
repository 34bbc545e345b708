using System.Diagnostics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Scenario;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Window.Sessions;

/// <summary>
/// The window's recording. The Record button of a belt scene starts a session: the scene starts
/// afresh, so that the recording replays the same, and what is played is recorded until Stop, which
/// saves the session's scenario and its sound under a dated name in the recording folder (the sound
/// is rendered off the frame thread; the window says where both went). With --record FILE a session
/// runs from the moment the window opens, and its scenario also goes to FILE.
/// </summary>
internal sealed class Recording
{
    private readonly Engine engine;
    private readonly WindowOptions options;
    private readonly TextWriter errorOutput;
    private readonly List<Task> renders = [];
    private SessionRecorder? session;
    private string? sessionScene;
    private DateTime sessionStarted;
    private OutputFile? sessionFile;
    private bool toggle;
    private Scene? shownIn;
    private volatile string? notice;
    private long noticeSince;

    public Recording(Engine engine, WindowOptions options, TextWriter errorOutput)
    {
        this.engine = engine;
        this.options = options;
        this.errorOutput = errorOutput;
        engine.InputTaken += e => toggle |= e is { Kind: InputKind.UpOn, Button.Name: RecordControl.Name };
    }

    /// <summary>How long the window shows what the recording said last.</summary>
    private static readonly TimeSpan NoticeShown = TimeSpan.FromSeconds(10);

    /// <summary>What the window shows about the recording (where it was saved, or why it was not), for a while after it was said; or null.</summary>
    public string? Notice => notice is not null && Stopwatch.GetElapsedTime(noticeSince) < NoticeShown ? notice : null;

    /// <summary>Said in the window, and on standard error, where a terminal keeps it.</summary>
    private string? Said
    {
        set
        {
            notice = value;
            noticeSince = Stopwatch.GetTimestamp();
            errorOutput.WriteLine(Echo.Line(value!.Replace('\n', ' ')));
        }
    }

    /// <summary>For --record FILE: a session from the first frame, in the scene the window opened on; FILE was opened before the window.</summary>
    public void StartAtOpen(string firstScene, OutputFile file)
    {
        Start(engine.Scene?.Name ?? firstScene);
        sessionFile = file;
    }

    /// <summary>A played command that is no input joins the session, if one runs.</summary>
    public void Ran(ScenarioStep step) => session?.Ran(step);

    /// <summary>At the end of the input phase: a press of the Record button starts or stops a session; the button shows which.</summary>
    public void AfterInput()
    {
        if (toggle)
        {
            toggle = false;
            if (session is null)
                StartAfresh();
            else
                Stop();
        }
        if (engine.Scene != shownIn)
        {
            shownIn = engine.Scene;
            if (shownIn?.Find(RecordControl.Name) is { } control)
                RecordControl.ShowState(control, session is not null);
        }
    }

    /// <summary>When the window closes: a session still running is kept (its scenario, without its sound), and sounds being made are finished.</summary>
    public void Close()
    {
        if (session is not null)
        {
            bool toFile = sessionFile is not null;
            string text = Finish();
            // A --record FILE that cannot be written keeps the session in the recording folder instead.
            if (!toFile || !WriteSessionFile(text))
                Save(text, withSound: false);
        }
        Task.WaitAll([.. renders]);
    }

    private void Start(string sceneName)
    {
        sessionStarted = DateTime.Now;
        session = new SessionRecorder(engine, sceneName, sessionStarted);
        sessionScene = sceneName;
        shownIn = null;
    }

    private void StartAfresh()
    {
        string name = engine.Scene!.Name;
        try
        {
            engine.Open(name);
        }
        catch (SceneErrorsException e)
        {
            // A scene file changed on disk since the scene opened, and no longer builds.
            Said = $"Could not start recording: \"{name}\" does not open again ({e.Message})";
            return;
        }
        Start(name);
        Said = $"Recording \"{name}\": press Stop to save it with its sound\nThe scene started afresh, so the recording replays the same";
    }

    private void Stop()
    {
        string text = Finish();
        WriteSessionFile(text);
        Save(text, withSound: true);
    }

    private string Finish()
    {
        string text = session!.Finish();
        session = null;
        shownIn = null;
        return text;
    }

    /// <summary>The --record FILE of the first session, if this is it; false (and a notice) when it cannot be written.</summary>
    private bool WriteSessionFile(string text)
    {
        if (sessionFile is not { } file)
            return false;
        sessionFile = null;
        if (file.WriteText(writer => writer.Write(text)) is { } problem)
        {
            Said = $"Could not save the recording to {Shown(file.Shown)}: {problem}";
            return false;
        }
        Said = $"Recording saved to {Shown(file.Shown)}";
        return true;
    }

    private void Save(string text, bool withSound)
    {
        string folder = options.RecordDirectory;
        string path;
        try
        {
            path = SessionFiles.SaveNew(folder, sessionScene!, sessionStarted, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Said = $"Could not save the recording in {Shown(folder)}: {e.Message}";
            return;
        }
        if (!withSound)
        {
            Said = $"Recording saved to {Shown(path)} (the window closed before its sound was made)";
            return;
        }
        Said = $"Saved {Path.GetFileName(path)}; making its sound...\nin {Shown(folder)}";
        renders.Add(Task.Run(() =>
        {
            string? problem;
            try
            {
                problem = SessionFiles.RenderWav(path, options.ScenesDirectory, options.SoundsDirectory);
            }
            catch (Exception e)
            {
                // Off the frame thread nothing else would catch it: told, and the window goes on.
                problem = $"{e.GetType().Name}: {e.Message}";
            }
            Said = problem is null
                ? $"Saved {Path.GetFileName(path)} and its sound {Path.GetFileName(SessionFiles.WavOf(path))}\nin {Shown(folder)}"
                : $"Saved {Path.GetFileName(path)} in {Shown(folder)}\nbut its sound could not be made: {problem}";
        }));
    }

    /// <summary>A path as a person reads it: the home folder as ~.</summary>
    private static string Shown(string path)
    {
        string full = Path.GetFullPath(path), home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 && full.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + full[home.Length..] : full;
    }
}
